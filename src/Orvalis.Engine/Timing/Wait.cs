namespace Orvalis.Engine.Timing;

/// <summary>What a <see cref="Routine"/> yields. All but the end of the frame and a routine last at least until the next frame.</summary>
public readonly struct Wait
{
    readonly double scaledUntil;
    readonly double realUntil;

    Wait(double scaledUntil = 0, double realUntil = 0, IPending? work = null)
    {
        this.scaledUntil = scaledUntil;
        this.realUntil = realUntil;
        Work = work;
    }

    public static Wait Frame => default;
    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    internal bool IsEndOfFrame { get; private init; }
    internal IPending? Work { get; }

    internal bool IsOver =>
        Clock.ExactTime >= scaledUntil && Clock.ExactUnscaledTime >= realUntil && (Work?.IsDone ?? true);

    public static Wait Seconds(float seconds) => new(scaledUntil: Clock.ExactTime + seconds);

    public static Wait RealSeconds(float seconds) => new(realUntil: Clock.ExactUnscaledTime + seconds);

    /// <summary>Waits for another routine or a load.</summary>
    public static Wait For(IPending work) => new(work: work);
}
