namespace Orvalis.Game.Core;

// Each of these moves "who" one frame's worth towards "to".
public static partial class Q_math
{
    const float FlowRate = 10;
    const float StallSeconds = 1;

    /// <summary>The real frame time, or the scaled one after a stall.</summary>
    public static float UnscaledDeltaTime => Clock.UnscaledDelta > StallSeconds ? Clock.Delta : Clock.UnscaledDelta;

    /// <summary>Eases. With <paramref name="mul"/> one below <paramref name="div"/> it closes 10 / div of the gap a second.</summary>
    public static void Flow(ref float who, float to, int mul, int div, bool isUnscaledTime = false) =>
        who += FrameTime(isUnscaledTime) * ((to + who * mul) / div - who) * FlowRate;

    public static void Flow(ref Vector2 who, Vector2 to, int mul, int div, bool isUnscaledTime = false) =>
        who += FrameTime(isUnscaledTime) * FlowRate * ((to + who * mul) / div - who);

    public static void Flow(ref Vector3 who, Vector3 to, int mul, int div, bool isUnscaledTime = false) =>
        who += FrameTime(isUnscaledTime) * FlowRate * ((to + who * mul) / div - who);

    /// <summary>Eases, closing half of <paramref name="speed"/> times the gap a second.</summary>
    public static void Flow(ref float who, float to, float speed, bool isUnscaledTime = false) =>
        who += FrameTime(isUnscaledTime) * ((who + to) * 0.5f - who) * speed;

    /// <summary>Eases by <see cref="Q_Core.TF"/>, so also while paused.</summary>
    public static void FlowTF(ref float who, float to, int mul, int div) =>
        who += ((to + who * mul) / div - who) * Q_Core.TF * FlowRate;

    /// <summary>Eases by the call, whatever the frame time.</summary>
    public static void FlowNoTimeFactor(ref float who, float to, int mul, int div) => who = (to + who * mul) / div;

    /// <summary>Moves at a steady rate a second and stops on the target.</summary>
    public static void Fade(ref float who, float to, float StepAutoTF, bool isUnscaledTime = false) =>
        who = Maths.MoveTowards(who, to, FrameTime(isUnscaledTime) * StepAutoTF);

    /// <summary>Moves steadily by <see cref="Q_Core.TF"/>, so also while paused.</summary>
    public static void FadeTF(ref float who, float to, float StepIndependTF) =>
        who = Maths.MoveTowards(who, to, Q_Core.TF * StepIndependTF);

    /// <summary>Eases degrees the short way round; the result may be whole turns away from 0..360.</summary>
    public static void AngularFlow_GRAD(ref float who, float to, float speed, bool isUnscaledTime = false)
    {
        Unwrap(ref who, ref to, 360);
        Flow(ref who, to, speed, isUnscaledTime);
    }

    public static void AngularFlow_GRAD(ref float who, float to, int mul, int div, bool isUnscaledTime = false)
    {
        Unwrap(ref who, ref to, 360);
        Flow(ref who, to, mul, div, isUnscaledTime);
    }

    public static void AngularFlow_GRAD_TF(ref float who, float to, int mul, int div)
    {
        Unwrap(ref who, ref to, 360);
        FlowTF(ref who, to, mul, div);
    }

    public static void AngularFlow_RAD(ref float who, float to, int mul, int div)
    {
        Unwrap(ref who, ref to, PI2);
        Flow(ref who, to, mul, div);
    }

    /// <summary>Turns radians the short way round at a steady rate a second.</summary>
    public static void AngularInterpol_RAD(ref float who, float to, float stepAutoTF, bool isUnscaledTime = false)
    {
        (who, to) = (WithinOneTurn(who), WithinOneTurn(to));
        float step = AngularInterpol_RAD_noTimeFactor(who, to, FrameTime(isUnscaledTime) * stepAutoTF);
        who = step == 0 ? to : who + step;
    }

    /// <summary>The signed step that turns the short way round, or 0 when the target is within one step or dead astern.</summary>
    public static float AngularInterpol_RAD_noTimeFactor(float who, float to, float noTimeFactor)
    {
        float turn = WithinOneTurn(to) - WithinOneTurn(who);
        if (MathF.Abs(turn) >= PI)
            turn -= MathF.CopySign(PI2, turn);
        return MathF.Abs(turn) < PI && MathF.Abs(turn) > noTimeFactor ? MathF.CopySign(noTimeFactor, turn) : 0;
    }

    static float FrameTime(bool isUnscaledTime) => isUnscaledTime ? UnscaledDeltaTime : Clock.Delta;

    static float WithinOneTurn(float radians) => radians - MathF.Floor(radians / PI2) * PI2;

    // Shifts both by whole turns until they are at most half a turn apart.
    static void Unwrap(ref float who, ref float to, float turn)
    {
        while (to < turn)
            to += turn;
        while (who > turn)
            who -= turn;
        while (to - who > turn / 2)
            who += turn;
    }
}
