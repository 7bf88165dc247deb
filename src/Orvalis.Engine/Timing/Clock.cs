namespace Orvalis.Engine.Timing;

/// <summary>Scaled, unscaled and real time, in seconds, all from one source.</summary>
public static class Clock
{
    public const float PhysicsInterval = 0.02f;

    // After a hitch the world falls behind rather than leaping.
    const float LongestFrame = 1f / 3;
    const int MostPhysicsSteps = 16;

    static ITimeSource source = new SystemTime();
    static double frameBegan;
    static double physicsDebt;
    static float frameDelta;

    public static ITimeSource Source
    {
        get => source;
        set => (source, frameBegan) = (value, value.Seconds);
    }

    /// <summary>0 stops the world, 1 is normal speed. A change counts from the next frame.</summary>
    public static float Scale
    {
        get;
        set => field = Math.Max(0, value);
    } = 1;

    /// <summary>The scaled length of this frame; inside a physics step, that step's.</summary>
    public static float Delta => InPhysicsStep ? PhysicsInterval : frameDelta;
    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled time at the beginning of this frame.</summary>
    public static float Time => (float)ExactTime;
    public static double ExactTime { get; private set; }

    /// <summary>Real time at the beginning of this frame.</summary>
    public static float UnscaledTime => (float)frameBegan;

    /// <summary>Real time at this very moment.</summary>
    public static float RealTime => (float)source.Seconds;

    /// <summary>The calendar and the wall clock, in the local time zone.</summary>
    public static DateTime Now => source.Now.DateTime;
    public static DateTime UtcNow => source.Now.UtcDateTime;

    public static int FrameCount { get; private set; }
    public static bool InPhysicsStep { get; internal set; }

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    public static float PhysicsFraction => Math.Clamp((float)physicsDebt / PhysicsInterval, 0, 1);

    internal static double ExactUnscaledTime => frameBegan;

    internal static void BeginFrame()
    {
        double now = source.Seconds;
        UnscaledDelta = (float)(now - frameBegan);
        frameBegan = now;
        frameDelta = Math.Min(UnscaledDelta, LongestFrame) * Scale;
        ExactTime += frameDelta;
        physicsDebt = Math.Min(physicsDebt + frameDelta, MostPhysicsSteps * PhysicsInterval);
        FrameCount++;
    }

    internal static bool TakePhysicsStep()
    {
        // The margin keeps rounding from putting off a step that is due exactly now.
        if (physicsDebt < PhysicsInterval - 1e-6)
            return false;
        physicsDebt -= PhysicsInterval;
        return true;
    }

    internal static void Reset(ITimeSource newSource)
    {
        Source = newSource;
        Scale = 1;
        ExactTime = physicsDebt = frameDelta = UnscaledDelta = FrameCount = 0;
        InPhysicsStep = false;
    }
}
