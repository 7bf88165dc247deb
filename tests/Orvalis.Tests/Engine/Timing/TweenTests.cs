/*
 * Checks delayed moves, timed calls and curves. The first two tests start tweens and let
 * RunSeconds carry them on; the curve test only evaluates values and needs no frames.
 */
namespace Orvalis.Tests.Engine.Timing;

public class TweenTests : EngineTest
{
    [Fact]
    public void ADelayedMoveStartsFromWhereTheObjectIsThenAndLeavesOtherAxesFree()
    {
        var arrow = Stage.Add(new SceneObject("Arrow"));
        int completions = 0;
        Tween.MoveLocal(arrow, Axis3.Z, to: 4, seconds: 1).After(0.5f).Then(() => completions++);

        RunSeconds(0.25);
        // This falls inside the delay, so the move must start from Z 2: at 1 second it is halfway
        // from 2 to 4, at 3.
        arrow.LocalPosition = new Vector3(7, 0, 2);
        RunSeconds(0.75);
        Assert.Equal(3, arrow.LocalPosition.Z, 0.01f);

        RunSeconds(2);
        Assert.Equal((new Vector3(7, 0, 4), 1), (arrow.LocalPosition, completions));
    }

    [Fact]
    public void OnlyRealTimeCallsComeDuringAPauseAndNeverForACancelledOrDestroyedObject()
    {
        var (cancelled, destroyed) = (Stage.Add(new SceneObject("A")), Stage.Add(new SceneObject("B")));
        List<string> calls = [];
        Tween.Call(0.1f, () => calls.Add("scaled"));
        // The inner call is made during the pause with no delay, and still has to come.
        Tween.Call(0.1f, () => Tween.Call(0, () => calls.Add("chained")).InRealTime()).InRealTime();
        Tween.Call(cancelled, 0.1f, () => calls.Add("cancelled")).InRealTime();
        Tween.Call(destroyed, 0.1f, () => calls.Add("destroyed")).InRealTime();

        Clock.Scale = 0;
        Tween.Cancel(cancelled);
        destroyed.DestroyNow();
        RunSeconds(1);

        Assert.Equal(["chained"], calls);
    }

    [Fact]
    public void ACurveMeetsItsKeysWithoutOvershootingThem()
    {
        var curve = new Curve((0, 0), (0.1f, 0.9f), (0.5f, 1), (1, 0));

        // Times before the first key or after the last give that key's value.
        Assert.Equal([0, 0.9f, 1, 0], new[] { -1, 0.1f, 0.5f, 2 }.Select(curve.At));
        // A smooth curve through 0.9 and 1 could easily swing above 1 between them.
        Assert.All(Enumerable.Range(0, 100), i => Assert.InRange(curve.At(i / 100f), 0, 1));
        Assert.Equal(3, Curve.Line(2, 6).At(0.25f), 1e-5f);
    }
}
