namespace Orvalis.Game.Core;

public sealed partial class Q_Core
{
    const float FirstFrameTime = 0.016f;
    const float ShortestFrameTime = 0.001f;
    const float LongestFrameTime = 0.05f;
    const float TimeScaleEasing = 45;

    /// <summary>The game's frame time: real seconds since the last frame, within 0.001..0.05.</summary>
    public static float TF = 0.017f;

    /// <summary>Stops the world, from the end of this frame.</summary>
    public static bool Pause;

    /// <summary>The time scale that is asked for.</summary>
    public static float UserSlowMo = 1;

    // The time scale in effect, on its way to the one asked for.
    static float SystemSlowMo = 1;
    static double PrevTime;

    public static event Action? UserSlowMoChanged;

    /// <summary>Real seconds since the game scene started, pauses included.</summary>
    public static float SessionTime { get; private set; }

    public static void SetSlowMo(float TargetTimeScale)
    {
        UserSlowMo = TargetTimeScale;
        UserSlowMoChanged?.Invoke();
        InGameEventManager.SendEvent(InGameEvents.OnSpeedUpToogle);
    }

    /// <summary>Back to normal speed, and out of a pause.</summary>
    public static void DisableTimeScale()
    {
        SetSlowMo(1);
        Pause = false;
    }

    /// <summary>Pauses, or resumes.</summary>
    public static void ToggleSlowMo() => Pause = !Pause;

    static void StartClocks() => (PrevTime, TF) = (Clock.Source.Seconds, FirstFrameTime);

    static void AdvanceClocks()
    {
        double now = Clock.Source.Seconds;
        TF = Math.Clamp((float)(now - PrevTime), ShortestFrameTime, LongestFrameTime);
        PrevTime = now;
        SessionTime += Clock.UnscaledDelta;
        SavesManager.Instance.Settings.timeInGame += TimeSpan.FromSeconds(Clock.Delta);
    }

    // Once the wanted scale is reached nothing is written, so a scale that other code sets directly stands.
    static void ApplyTimeScale()
    {
        if (Pause)
        {
            Clock.Scale = SystemSlowMo = 0;
        }
        else if (SystemSlowMo != UserSlowMo)
        {
            Q_math.FadeTF(ref SystemSlowMo, UserSlowMo, TimeScaleEasing * Clock.UnscaledDelta);
            Clock.Scale = SystemSlowMo;
        }
    }
}
