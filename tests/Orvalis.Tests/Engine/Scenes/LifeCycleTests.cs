/*
 * Pins down when component callbacks come and in what order. Probes write each callback into a
 * shared CallLog, the tests move the engine on with RunFrames or RunSeconds, and Take returns the
 * lines written since the last Take and clears them. A Take whose result is dropped only empties
 * the log before the part under test.
 */
namespace Orvalis.Tests.Engine.Scenes;

public class LifeCycleTests : EngineTest
{
    readonly CallLog log = new();

    [Fact]
    public void ASceneIsSetUpWholeAndInItsStatedOrderBeforeAnythingStarts()
    {
        Stage.Register(
            "harbour",
            () => [Probed("late", order: 5), Probed("hidden").Inactive(), Probed("early", order: -5)],
            index: 1
        );
        Stage.Load(1);
        // Load only asks for the scene; no callback comes before a frame runs.
        Assert.Equal("", log.Take());

        RunFrames();

        // Order -5 puts "early" first though it is listed last, each object is enabled right after
        // its own set-up, and the inactive one writes nothing.
        Assert.Equal(
            "early set up, early enable, late set up, late enable, early start, late start, early step, late step, early late, late late",
            log.Take()
        );
    }

    [Fact]
    public void StartWaitsForTheFirstActiveFrameAndRunsOnce()
    {
        var thing = Stage.Add(Probed("a"));
        thing.Active = false;
        RunFrames();
        Assert.Equal("a set up, a enable, a disable", log.Take());

        thing.Active = true;
        // Setting the value it already has must not log a second enable.
        thing.Active = true;
        RunFrames();
        thing.Active = false;
        thing.Active = true;
        RunFrames();
        Assert.Equal("a enable, a start, a step, a late, a disable, a enable, a step, a late", log.Take());
    }

    [Fact]
    public void AParentThatSwitchesItselfOffWhileBeingEnabledNeverWakesItsChild()
    {
        var parent = Probed("parent");
        parent.AddChild(Probed("child"));
        // Active becomes true during "set up" and false in the "enable" that follows, so the
        // parent is off again before its child's turn comes.
        parent.Get<Probe>().Hook = callback => parent.Active = callback == "set up";

        Stage.Add(parent);
        RunFrames();

        Assert.Equal("parent set up, parent enable, parent disable", log.Take());
    }

    [Fact]
    public void DestructionWaitsUntilAfterTheStepsAndLeavesFieldsReadable()
    {
        var parent = Stage.Add(Probed("parent"));
        var child = parent.AddChild(Probed("child"));
        var probe = child.Get<Probe>();
        RunFrames();
        log.Take();

        parent.Destroy();
        Assert.True(child != null);
        RunFrames();

        // No "late" lines appear, since the destruction falls between Step and LateStep; both
        // disables come before the first destroy.
        Assert.Equal(
            "parent step, child step, parent disable, child disable, parent destroy, child destroy",
            log.Take()
        );
        // Comparing with null counts a destroyed object as null, yet the reference itself remains,
        // so Owner can still be read through it.
        Assert.True(child == null && probe == null);
        Assert.Equal("child", probe!.Owner.Name);
        Assert.Null(Stage.Find("parent"));
    }

    [Fact]
    public void TimedDestructionCountsScaledTimeWhileStepsGoOnAtScaleZero()
    {
        var thing = Stage.Add(Probed("a"));
        thing.Get<Probe>().Destroy(0.5f);
        Clock.Scale = 0;
        RunSeconds(1);
        // A whole second has run, but at scale 0 none of it counts towards the 0.5, so the probe
        // still steps.
        Assert.EndsWith("a step, a late", log.Take());

        Clock.Scale = 1;
        RunSeconds(0.6);
        // Destroy was called on the component, so the probe goes and its object stays.
        Assert.True(thing != null && thing.Find<Probe>() == null);
    }

    [Fact]
    public void AnExceptionGoesToTheHookAndTheOthersStillStep()
    {
        var thrown = new List<Exception>();
        EngineLog.ExceptionThrown += thrown.Add;
        // The assertion throws inside a's step, which plays the part of a failing component.
        Stage.Add(Probed("a")).Get<Probe>().Hook = callback => Assert.NotEqual("step", callback);
        Stage.Add(Probed("b"));

        RunFrames();

        Assert.Single(thrown);
        Assert.Contains("b step", log.Take());
    }

    [Fact]
    public void AGradualLoadCanBeHeldBackAndThenReplacesAllButKeptObjects()
    {
        Stage.Register("first", () => [new("old")]);
        Stage.Register("second", () => [new("new"), new("newer")]);
        Stage.Load("first");
        RunFrames();
        Stage.Keep(new SceneObject("kept"));
        Stage.Add(new SceneObject("stray"));

        var load = Stage.Load("second", gradual: true);
        // While this is false the load stops at SceneLoad.Built, even after five frames.
        load.MayShow = false;
        RunFrames(5);
        Assert.Equal((SceneLoad.Built, false), (load.Progress, load.IsDone));

        load.MayShow = true;
        RunFrames();
        Assert.Equal(["kept", "new", "newer"], Stage.Objects().Select(found => found.Name));
    }

    SceneObject Probed(string name, int order = 0) => new SceneObject(name).With(new Probe(log) { Order = order });
}
