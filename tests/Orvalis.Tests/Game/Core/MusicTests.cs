/*
 * Checks how music tracks start, cross-fade, repeat and fall silent, and how a single sound cleans
 * up after itself. The constructor builds a player with two sources and asks for track 0, so each
 * fact begins with the start delay running.
 */
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.Core;

public sealed class MusicTests : EngineTest
{
    /// <summary>
    /// Lasts 30 seconds and throws if its samples are asked for, which shows that the tests need
    /// only the bookkeeping of playback.
    /// </summary>
    static readonly SoundClip Tune = new EffectClip(
        "tune",
        30,
        () => throw new InvalidOperationException("Nobody listens.")
    );

    readonly SoundSource first = new() { Clip = Tune };
    readonly SoundSource second = new() { Clip = Tune };
    readonly SaveDataSettings settings;

    public MusicTests()
    {
        // The settings must exist before the music runs, as its volume is taken from them.
        SavesManager.Instance = Stage.Add(new SceneObject("Saves")).Add(new SavesManager());
        settings = SavesManager.Instance.Settings;
        Stage.Add(new SceneObject("Music").With(first, second, new Q_Sound_Music { AllTracks = [first, second] }));
        Q_Sound_Music.playTrack(0);
    }

    [Fact]
    public void Tracks_start_after_the_delay_cross_fade_in_game_time_and_stop_when_silent()
    {
        RunSeconds(2.9);
        Assert.False(first.IsPlaying);
        RunSeconds(8);
        Assert.Equal(1, first.Volume);

        Q_Sound_Music.playTrack(1);
        RunSeconds(2);
        // Two game seconds move the fade by 0.3; the two that pass with the clock stopped add
        // nothing.
        Clock.Scale = 0;
        RunSeconds(2);
        Assert.Equal(0.7f, first.Volume, 0.01f);
        Assert.Equal(0.3f, second.Volume, 0.01f);

        Clock.Scale = 1;
        Q_Sound_Music.playTrack(Q_Sound_Music.Silence);
        // At 0.15 a second the remaining 0.7 fades in about 4.7 seconds.
        RunSeconds(5);
        Assert.Empty(Soundscape.Playing);
    }

    [Fact]
    public void Music_follows_its_own_volume_and_comes_round_again()
    {
        settings.musicVolume = 0;
        RunSeconds(5);
        Assert.False(first.IsPlaying);

        settings.musicVolume = 0.5f;
        // The general volume is zero, yet the music keeps its own 0.5.
        SoundListener.Volume = 0;
        RunSeconds(40);
        Assert.Equal(2, Soundscape.TimesPlayed(Tune));
        Assert.Equal(new Vector2(0.5f), Soundscape.Playing.Single().Gain);
    }

    [Fact]
    public void A_single_sound_takes_its_object_away_with_it()
    {
        var shot = new EffectClip("shot", 1, () => []);
        Q_Sound_Music.PlayClipAt(shot, new Vector3(1, 2, 3));
        RunSeconds(0.9);
        Assert.Equal(new Vector3(1, 2, 3), Soundscape.Playing.Single().Source.Owner.Position);
        RunSeconds(0.2);
        Assert.True(Stage.Find("s") == null);
    }
}
