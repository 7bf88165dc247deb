using Orvalis.Content.Sounds;

namespace Orvalis.Playtest.Scenarios;

static class SoundScenario
{
    const int BattleTrack = 0;
    const int ChartTrack = 2;

    /// <summary>With a window and a sound device this is also a test for the ear: the music must not stumble.</summary>
    [Scenario("sound", RealTime = true)]
    static async Task GunsAndMusicThroughSlowFrames(Player player)
    {
        Stage.Add(new SceneObject("Ears").With(new SoundListener(), new SavesManager()));
        var music = Stage.Add(Music.Player()).Get<Q_Sound_Music>();
        music.StartMusicAfterSeconds = 0;
        Q_Sound_Music.playTrack(ChartTrack);
        await player.Seconds(2);

        for (var frame = 0; frame < 5; frame++)
        {
            Thread.Sleep(200);
            await player.Frames(1);
        }

        Q_Sound_Music.playTrack(BattleTrack);
        foreach (var cannon in Sfx.Cannon)
        {
            Q_Sound_Music.PlayClipAt(cannon, new Vector3(-4, 0, 0));
            await player.Seconds(0.2f);
        }

        await player.Until(() => Soundscape.Playing.Count == 1, "the guns and the first tune to die away");
        Assert.Same(Music.Tracks[BattleTrack], Soundscape.Playing[0].Clip);
        Assert.Equal(Sfx.Cannon.Length, Soundscape.TimesPlayed(Sfx.Cannon));
    }
}
