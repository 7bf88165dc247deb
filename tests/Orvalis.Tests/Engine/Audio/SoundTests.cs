/*
 * Checks sound sources from their playback clock to the mixed frames. Play puts a source on the
 * stage and starts it, after which tests read its position, its gain in Soundscape, or what the
 * mixer produces. The mixer works in two steps: Follow takes up what is now playing, and Mix fills
 * a block with it.
 */
namespace Orvalis.Tests.Engine.Audio;

public sealed class SoundTests : EngineTest
{
    readonly Mixer mixer = new();

    [Fact]
    public void A_source_keeps_real_time_through_pitch_pauses_and_loops()
    {
        var source = Play(new SoundSource { Clip = Hum(), Pitch = 2 });
        Clock.Scale = 0;
        RunSeconds(0.2);
        source.Pause();
        RunSeconds(1);
        source.Play();
        SoundListener.Paused = true;
        RunSeconds(1);
        // 0.2 seconds at pitch 2 make 0.4, in spite of the stopped game clock. Neither pause may
        // add to it.
        Assert.Equal(0.4f, source.Position, 0.001f);

        SoundListener.Paused = false;
        source.Loop = true;
        RunSeconds(1);
        // Two more seconds of sound pass round the one-second clip twice and end where they began.
        Assert.Equal(0.4f, source.Position, 0.001f);

        source.Loop = false;
        // 0.4 + 0.35 * 2 = 1.1 runs past the clip's end, so without the loop the source stops.
        RunSeconds(0.35);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_copy_has_its_own_playback_and_an_inactive_source_is_silent()
    {
        var source = Play(new SoundSource { Clip = Hum(), PlayOnEnable = true });
        var copy = source.Owner.Copy().Get<SoundSource>();
        source.PlayOnce(Hum());
        source.Owner.Active = false;
        source.Play();
        // The copy started by itself on being enabled. The original's clip, its one-off sound and
        // the later Play are silenced with its inactive owner.
        Assert.Same(copy, Soundscape.Playing.Single().Source);
    }

    /// <summary>
    /// Gain falls as MinDistance over distance, 2 / 8 = 0.25, and is 0 beyond MaxDistance. Facing
    /// east puts -z on the right, hence the louder right ear. A clip that is not positional ignores
    /// where it stands.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, 1, 1)]
    [InlineData(8, 0, true, 0.25f, 0.25f)]
    [InlineData(0, -2, true, 0.5f, 1.32f)]
    [InlineData(20, 0, true, 0, 0)]
    [InlineData(20, 0, false, 1, 1)]
    public void Distance_and_side_set_what_each_ear_hears(float x, float z, bool positional, float left, float right)
    {
        Stage.Add(new SceneObject("Facing east") { Euler = new Vector3(0, 90, 0) }.With(new SoundListener()));
        // The clip has no samples, as the gain is read from Soundscape and nothing is mixed.
        var clip = new EffectClip("call", 1, () => []) { IsPositional = positional };
        Play(
            new SoundSource
            {
                Clip = clip,
                SpatialBlend = 1,
                MinDistance = 2,
                MaxDistance = 10,
            }
        ).Owner.Position = new Vector3(x, 0, z);
        Assert.InRange(Vector2.Distance(new Vector2(left, right), Soundscape.Playing[0].Gain), 0, 0.01f);
    }

    [Fact]
    public void A_din_neither_clips_nor_loses_its_loudest_sound_and_voices_come_free_again()
    {
        var sources = Enumerable
            .Range(0, 100)
            .Select(_ => Play(new SoundSource { Clip = Hum(), Volume = 0.2f }))
            .ToList();
        var loudest = Play(new SoundSource { Clip = Hum() });
        // A hundred sounds of 0.1 and one of 0.5 add up to 10.5, which must be held just below 1.
        Assert.All(Mix(), frame => Assert.InRange(frame.X, 0.9f, 1));
        Assert.Equal(Mixer.MostVoices, mixer.VoiceCount);

        sources.ForEach(source => source.Muted = true);
        // With the others muted, what is left is the loudest, so it got a voice although it was
        // started last.
        Assert.True(Mix()[^1].X > 0);

        RunSeconds(2);
        Assert.False(loudest.IsPlaying);
        // Lets the mixer take in that the sounds have ended; silence is required from the next
        // block.
        Mix();
        Assert.All(Mix(), frame => Assert.Equal(Vector2.Zero, frame));
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void A_stream_arrives_whole_and_in_order_while_no_frame_runs()
    {
        const int Frames = 50_000;
        // The values rise from 0.00001 to 0.5, so a lost, repeated or misplaced frame shows, and
        // none is 0.
        var ramp = Enumerable.Range(1, Frames).Select(n => new Vector2(n * 1e-5f)).ToList();
        Play(
            new SoundSource
            {
                Clip = new StreamedClip("ramp", Frames / (float)SoundClip.SampleRate, () => ramp.Chunk(777)),
            }
        );
        // Called once: from here on the stream must be refilled without another Follow.
        mixer.Follow();

        var heard = new List<Vector2>();
        var block = new Vector2[1000];
        SpinWait.SpinUntil(
            () =>
            {
                mixer.Mix(block);
                // Zeros are the silence mixed while the stream has nothing ready, and they are not
                // part of the ramp.
                heard.AddRange(block.Where(frame => frame.X > 0));
                return heard.Count >= Frames;
            },
            TimeSpan.FromSeconds(30)
        );
        Assert.Equal(ramp, heard);
    }

    static EffectClip Hum()
    {
        var clip = new EffectClip("hum", 1, () => [.. Enumerable.Repeat(0.5f, SoundClip.SampleRate)]);
        // Makes the samples now, so that they are ready when the mixer first wants them.
        clip.GetSamples();
        return clip;
    }

    static SoundSource Play(SoundSource source)
    {
        Stage.Add(new SceneObject("Source").With(source));
        source.Play();
        return source;
    }

    Vector2[] Mix()
    {
        var frames = new Vector2[256];
        mixer.Follow();
        mixer.Mix(frames);
        return frames;
    }
}
