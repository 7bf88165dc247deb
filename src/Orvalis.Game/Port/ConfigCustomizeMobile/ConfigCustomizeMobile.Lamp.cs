namespace Orvalis.Game.Port;

public sealed partial class ConfigCustomizeMobile
{
    const int DimFromHour = 11,
        DimToHour = 19;
    const float LampFade = 5,
        LampCheck = 10;

    /// <summary>Lights the ship outside the middle of the day, fading over a few seconds when the hour turns.</summary>
    public IEnumerator<Wait> LightCoroutine()
    {
        if (lightInstance == null)
            yield break;
        var lamp = lightInstance;
        float full = lamp.Range;
        while (Enabled)
        {
            float hour = Profile.map.time;
            float target = hour > DimFromHour && hour < DimToHour ? 0 : full;
            if (lamp.Range != target)
                StartRoutine(Fade(lamp, target));
            yield return Wait.Seconds(LampCheck);
        }
    }

    // The fade runs beside the check, which keeps its ten seconds.
    static IEnumerator<Wait> Fade(Light lamp, float target)
    {
        float from = lamp.Range;
        for (float t = 0; t < LampFade; t += Clock.Delta)
        {
            lamp.Range = from + (target - from) * t / LampFade;
            yield return Wait.Frame;
        }
        lamp.Range = target;
    }
}
