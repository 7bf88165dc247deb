namespace Orvalis.Playtest.Scenarios;

static class SoundScenario
{
    const float FadePerSecond = 0.15f;

    static Q_Sound_Music Music => Q_Sound_Music.singletone;

    /// <summary>With a window and a sound device this is also a test for the ear: the music must not stumble.</summary>
    [Scenario("sound", RealTime = true)]
    static async Task TheMusicFollowsTheFight(Player player)
    {
        await player.StartAtSea();
        Ship.isDisabledEnemyFiring = true;

        // Putting to sea sets the tune for peaceful sailing, or leaves the sea to be heard alone. Either way the
        // chart's tune fades out first: when the sea is silent, nothing else says how far it has gone.
        float full = SavesManager.Instance.Settings.musicVolume;
        await player.Until(
            () =>
                (Music.PlayIt == Q_Sound_Music.Silence || Playing(Music.PlayIt)?.Volume == full)
                && Music.AllTracks.Where((_, track) => track != Music.PlayIt).All(other => !other.IsPlaying),
            "the sea's tune to come in and the chart's to stop",
            15
        );
        var voyage = Playing(Music.PlayIt);

        var abeam = V_Core.MyShip.Owner.Right.XZ.Normalised;
        var foe = player.SpawnShip("pirates_5", abeam * 5, heading: V_Core.MyShip.Owner.Euler.Y);
        var battle = await HearTrackRise(player, voyage);
        await FireAndHearTheGuns(player);
        await KeepPlayingThroughSlowFrames(player, battle);
        await SilenceAndRestoreInThePauseMenu(player, battle);

        foe.Owner.Destroy();
        await player.Until(() => !battle.IsPlaying, "the battle music to fade out and stop", 12);
        Assert.Equal(0, battle.Volume);
        Assert.NotEqual(Array.IndexOf(Music.AllTracks, battle), Music.PlayIt);
        await player.Until(() => Stage.Find("s") == null, "the sounds' objects to go");
    }

    /// <summary>The fight's tune comes in from silence at a steady pace, while the sea's own tune, if any, goes.</summary>
    static async Task<SoundSource> HearTrackRise(Player player, SoundSource? voyage)
    {
        await player.Until(() => Playing(Music.PlayIt) is { } wanted && wanted != voyage, "battle music", 15);
        var track = Music.AllTracks[Music.PlayIt];
        Assert.InRange(track.Volume, 0, 0.2f);
        Assert.DoesNotContain(Music.AllTracks, other => other != track && other != voyage && other.IsPlaying);

        var (rising, falling) = (track.Volume, voyage?.Volume ?? 0);
        double began = Clock.ExactTime;
        await player.Seconds(1);
        float seconds = (float)(Clock.ExactTime - began);
        Assert.InRange((track.Volume - rising) / seconds, FadePerSecond * 0.8f, FadePerSecond * 1.2f);
        if (voyage is not null)
            Assert.InRange((falling - voyage.Volume) / seconds, FadePerSecond * 0.8f, FadePerSecond * 1.2f);
        return track;
    }

    static SoundSource? Playing(int track) =>
        track >= 0 && track < Music.AllTracks.Length && Music.AllTracks[track].IsPlaying
            ? Music.AllTracks[track]
            : null;

    static async Task FireAndHearTheGuns(Player player)
    {
        var guns = V_Core.MySelf.Shooting;
        int fired = Soundscape.TimesPlayed(guns);
        // As a player does, who keeps on calling for the guns until they are loaded.
        for (var call = 0; call < 20 && Soundscape.TimesPlayed(guns) == fired; call++)
        {
            await player.Press(Key.Space);
            await player.Seconds(0.5);
        }
        Assert.True(Soundscape.TimesPlayed(guns) > fired, "The guns were not heard.");

        // Each report comes from a muzzle of the player's ship, and carries no further than a few hundred yards.
        var reports = Soundscape.Playing.Where(playback => guns.Contains(playback.Clip)).ToList();
        Assert.NotEmpty(reports);
        Assert.All(
            reports,
            report =>
            {
                Assert.InRange(Vector3.Distance(report.Source.Owner.Position, V_Core.MyShip.Owner.Position), 0, 3);
                Assert.True(report.Clip.IsPositional && report.Source.SpatialBlend > 0.5f);
            }
        );
    }

    // The music is made a few seconds ahead on another thread, so stalls of the game must not be heard.
    static async Task KeepPlayingThroughSlowFrames(Player player, SoundSource track)
    {
        var playback = Soundscape.Playing.Single(playback => playback.Source == track);
        for (var frame = 0; frame < 5; frame++)
        {
            Thread.Sleep(200);
            await player.Frames(1);
        }
        Assert.True(track.IsPlaying && !playback.IsOver);
    }

    /// <summary>While paused the fades wait; the music switch acts at once on what is playing.</summary>
    static async Task SilenceAndRestoreInThePauseMenu(Player player, SoundSource track)
    {
        await player.Pause();
        float held = track.Volume;
        await player.Seconds(1);
        Assert.Equal(held, track.Volume);

        await player.Click("Music");
        Assert.Equal((0f, true), (track.Volume, track.IsPlaying));
        player.Shot("music-off");
        await player.Click("Music");
        Assert.Equal(1, track.Volume);
        await player.Click("Resume");
        await player.Until(() => !Q_Core.Pause, "play to go on");
    }
}
