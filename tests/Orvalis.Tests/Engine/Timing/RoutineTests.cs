/*
 * Checks when routines begin, wait and end. A host component on the stage starts them, and Note
 * logs a line on either side of a single wait, so the log shows which waits have passed.
 */
using Orvalis.Tests.Engine.Scenes;

namespace Orvalis.Tests.Engine.Timing;

public class RoutineTests : EngineTest
{
    sealed class Host : Component;

    readonly CallLog log = new();
    readonly Host host = new();

    public RoutineTests() => Stage.Add(new SceneObject("host").With(host));

    [Fact]
    public void ARoutineRunsAtOnceAndOnlyItsRealWaitsPassWhilePaused()
    {
        Clock.Scale = 0;
        host.StartRoutine(Note("scaled", () => Wait.Seconds(1)));
        host.StartRoutine(Note("real", () => Wait.RealSeconds(1)));
        Assert.Equal("scaled began, real began", log.Take());

        RunSeconds(1.1);
        Assert.Equal("real ended", log.Take());

        // At scale 2, 0.55 real seconds make 1.1 scaled ones, just past the wait of 1; the pause
        // added nothing.
        Clock.Scale = 2;
        RunSeconds(0.55);
        Assert.Equal("scaled ended", log.Take());
    }

    [Fact]
    public void OneThatWaitsForAnotherGoesOnInTheFrameInWhichThatEnds()
    {
        host.StartRoutine(Note("outer", () => Wait.For(host.StartRoutine(Note("inner", () => Wait.EndOfFrame)))));
        RunFrames();
        Assert.Equal("outer began, inner began, inner ended, outer ended", log.Take());
    }

    [Fact]
    public void DisablingTheComponentLetsItRunButDeactivatingTheObjectEndsItForGood()
    {
        host.StartRoutine(Note("short", () => Wait.Frame));
        host.StartRoutine(Note("long", () => Wait.Seconds(1)));
        host.Enabled = false;
        RunFrames();
        // Off and on again without a frame between is enough to end "long", though two more
        // seconds run.
        host.Owner.Active = false;
        host.Owner.Active = true;
        RunSeconds(2);

        Assert.Equal("short began, long began, short ended", log.Take());
    }

    IEnumerator<Wait> Note(string name, Func<Wait> wait)
    {
        log.Write($"{name} began");
        // The wait is made only here, after "began" is logged, so a routine started inside it logs
        // after its outer one.
        yield return wait();
        log.Write($"{name} ended");
    }
}
