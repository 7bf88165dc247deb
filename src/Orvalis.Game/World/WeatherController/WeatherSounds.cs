namespace Orvalis.Game.World;

/// <summary>
/// What is heard of the sea, the wind and the rain. All of it dies away over the chart. While the captain is on foot,
/// ashore or on a boarded deck, the landing says how loud the sea is.
/// </summary>
public sealed class WeatherSounds : Component
{
    const float FadeRate = 0.35f;
    const float SeaVolume = 0.6f;
    const float BreezeVolume = 0.12f;
    const float WindVolume = 0.5f;
    const float RainVolume = 0.55f;
    const float ThunderVolume = 0.6f;
    const float GullVolume = 0.3f;

    /// <summary>Three loops, and the source of single sounds.</summary>
    public required SoundSource Sea,
        Wind,
        Rain,
        Calls;
    public required SoundClip[] Thunder,
        Gulls;

    float gullCountdown;

    static bool IsOutdoors => !NewGlobalMap.MapShowed;
    static bool HasWeather => IsOutdoors && Q_Core.Main_Gameplay;

    /// <summary>Thunder follows its lightning, and is the fainter the later it comes.</summary>
    public void RollThunder() => StartRoutine(ThunderAfter(Rng.Range(0.2f, 1.6f)));

    protected override void Step()
    {
        float roughness = IsOutdoors && Ocean.Instance is { } ocean ? ocean.Roughness : 0;
        if (Q_camera.IsOnFoot)
            PlayWhileAudible(Sea);
        else
            FadeTo(Sea, SeaVolume * roughness);
        FadeTo(Wind, HasWeather ? (WeatherController.WIND ? WindVolume : BreezeVolume) : 0);
        FadeTo(Rain, HasWeather && WeatherController.RAIN ? RainVolume : 0);

        if (!HasWeather || (gullCountdown -= Clock.Delta) > 0)
            return;
        gullCountdown = Rng.Range(14f, 40f);
        if (!WeatherController.RAIN && !SavesManager.Profile.map.IsNightTime())
            Calls.PlayOnce(Rng.Pick(Gulls), GullVolume);
    }

    static void FadeTo(SoundSource loop, float volume)
    {
        loop.Volume = Maths.MoveTowards(loop.Volume, volume, FadeRate * Q_math.UnscaledDeltaTime);
        PlayWhileAudible(loop);
    }

    static void PlayWhileAudible(SoundSource loop)
    {
        if (loop.Volume == 0)
            loop.Pause();
        else if (!loop.IsPlaying && !SoundListener.Paused)
            loop.Play();
    }

    IEnumerator<Wait> ThunderAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Calls.PlayOnce(Rng.Pick(Thunder), ThunderVolume / (1 + seconds));
    }
}
