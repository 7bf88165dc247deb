namespace Orvalis.Game.Ships;

/// <summary>Says that the world stands still while the player holds it with the key, and with which key it runs on.</summary>
public sealed class TimeHeldSign : Component
{
    public required SceneObject Sign;

    protected override void LateStep()
    {
        if (!Q_Core.Pause)
            NewControlling.IsTimeHeldByKey = false;
        Sign.Active = NewControlling.IsTimeHeldByKey && !NewGlobalMap.MapShowed;
    }
}
