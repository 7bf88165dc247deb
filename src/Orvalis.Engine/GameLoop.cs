/*
 * Drives the engine's services through a frame in a fixed order, so that each stage sees the
 * results of those before it. The clock decides how many physics steps a frame holds, from none
 * upwards. A guarded call that throws does not end the frame while the log has an exception
 * listener.
 */
using Orvalis.Engine.Input;
using Orvalis.Engine.Storage;

namespace Orvalis.Engine;

/// <summary>The order of a frame. Drawing comes after it, and is up to whoever runs the engine.</summary>
public static class GameLoop
{
    public static void RunFrame()
    {
        Clock.BeginFrame();
        InputFeed.BeginFrame();
        // Ahead of posted actions and steps, so a sound they begin stays at its start until the
        // next frame.
        Soundscape.Advance(Clock.UnscaledDelta);
        App.RunPosted();
        EngineLog.Guard(Stage.AdvanceLoads);
        Callbacks.RunStarts();

        while (Clock.TakePhysicsStep())
            RunPhysicsStep();
        PhysicsWorld.ShowBodiesAt(Clock.PhysicsFraction);

        EngineLog.Guard(UiSystem.DeliverInput);
        Callbacks.Steps.Run();
        Routine.RunAll();
        Tween.AdvanceAll();
        Destruction.Run();

        Callbacks.LateSteps.Run();
        Animated.AnimateAll();
        EngineLog.Guard(UiSystem.LayOut);

        Routine.RunEndOfFrame();
        Destruction.Run();
        EngineLog.Guard(LayoutPass.Flush);
    }

    /// <summary>Empties the stage and starts every engine service afresh.</summary>
    public static void Reset(ITimeSource time, int seed)
    {
        Stage.Reset();
        Callbacks.Reset();
        Routine.Reset();
        Tween.Reset();
        Animated.Reset();
        PhysicsWorld.Reset();
        Destruction.Reset();
        Clock.Reset(time);
        Rng.Seed(seed);
        Screen.Reset();
        Pipeline.Reset();
        Sky.Reset();
        Soundscape.Reset();
        InputFeed.Reset();
        Preferences.Reset();
        Resources.Reset();
        UiSystem.Reset();
        App.Reset();
        // Last, because it drops the listeners that anything reported during the resets above
        // would go to.
        EngineLog.Reset();
    }

    static void RunPhysicsStep()
    {
        Clock.InPhysicsStep = true;
        // Undoes the in-between placing of the last frame, so callbacks see bodies where the
        // simulation has them.
        PhysicsWorld.ShowBodiesAt(1);
        Callbacks.PhysicsSteps.Run();
        PhysicsWorld.Step(Clock.PhysicsInterval);
        FlatCollider.ReportOverlaps();
        Clock.InPhysicsStep = false;
    }
}
