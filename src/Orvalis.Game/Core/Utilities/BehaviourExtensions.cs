namespace Orvalis.Game.Core;

public static class BehaviourExtensions
{
    /// <summary>Runs the action at the end of this frame, unless the component's object is switched off first.</summary>
    public static void ActionAfterFrame(this Component behaviour, Action action) =>
        behaviour.StartRoutine(AfterFrame(action));

    static IEnumerator<Wait> AfterFrame(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }
}
