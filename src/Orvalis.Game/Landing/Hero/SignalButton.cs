namespace Orvalis.Game.Landing;

/// <summary>A button of the land HUD that gives the captain a signal when it is pressed, and another when let go.</summary>
public sealed class SignalButton : Component, IPointerDown, IPointerUp
{
    /// <summary>Given nothing on release.</summary>
    public const int None = int.MinValue;

    public int OnPress;
    public int OnRelease = None;

    public void OnPointerDown(PointerEvent pointer)
    {
        Q_input.singletone.SetTouchDownHere();
        Explore.Singletone.SetUISignal(OnPress);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (OnRelease != None)
            Explore.Singletone.SetUISignal(OnRelease);
    }
}
