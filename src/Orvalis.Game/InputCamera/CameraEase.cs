namespace Orvalis.Game.InputCamera;

/// <summary>
/// The cameras' smoothing. Each step closes a share of the gap that grows with the frame's length, and the rig takes
/// two such steps a frame. On a frame long enough for one step's share to reach the whole gap (a slow machine drawing
/// a big window may take more than a fifth of a second over one) the step ends on the wanted value: taken whole, it
/// would land past it and leave a wider gap on the other side, wider again at the next step, until the view swung out
/// and sank under the sea. On shorter frames the steps are the game's shared eases, unchanged.
/// </summary>
static class CameraEase
{
    /// <summary>The shared eases close ten times their share of the gap a second.</summary>
    const float Rate = 10;

    /// <summary>A speed-form ease closes half its speed's worth of the gap a second.</summary>
    const float SpeedShare = 0.5f;

    /// <summary>Eases toward <paramref name="to"/>, closing 10 / (power + 1) of the gap a second.</summary>
    public static void Flow(ref float who, float to, int power, bool isUnscaledTime)
    {
        if (FrameTime(isUnscaledTime) * Rate / (power + 1) >= 1)
            who = to;
        else
            Q_math.Flow(ref who, to, power, power + 1, isUnscaledTime);
    }

    /// <summary>Eases degrees the short way round in real time, closing 10 / (power + 1) of the gap a second.</summary>
    public static void AngularFlow(ref float who, float to, int power)
    {
        float time = Q_math.UnscaledDeltaTime;
        if (time * Rate / (power + 1) >= 1)
            Q_math.AngularFlow_GRAD(ref who, to, WholeGapIn(time), isUnscaledTime: true);
        else
            Q_math.AngularFlow_GRAD(ref who, to, power, power + 1, isUnscaledTime: true);
    }

    /// <summary>Eases degrees the short way round in real time, closing half of <paramref name="speed"/> of the gap a second.</summary>
    public static void AngularFlow(ref float who, float to, float speed)
    {
        float time = Q_math.UnscaledDeltaTime;
        Q_math.AngularFlow_GRAD(ref who, to, MathF.Min(speed, WholeGapIn(time)), isUnscaledTime: true);
    }

    /// <summary>The speed at which one step of this length closes the whole gap, and no more.</summary>
    static float WholeGapIn(float time) => time > 0 ? 1 / (time * SpeedShare) : float.PositiveInfinity;

    static float FrameTime(bool isUnscaledTime) => isUnscaledTime ? Q_math.UnscaledDeltaTime : Clock.Delta;
}
