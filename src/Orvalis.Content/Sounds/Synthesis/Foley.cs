using static Orvalis.Content.Sounds.Synthesis.Envelope;

namespace Orvalis.Content.Sounds.Synthesis;

/// <summary>The noises of wood, water, powder and metal that many effects share. A size of 1 is the ordinary one.</summary>
public static class Foley
{
    extension(Waveform wave)
    {
        /// <summary>Powder going off: a crack, a thump in the chest, and the roll that follows.</summary>
        public Waveform Blast(float size, float gain = 1) =>
            wave.Hiss(wave.About(2600), 900, Blow(0.018f * size), 0.9f * gain)
                .Tone(wave.About(150) / MathF.Sqrt(size), 44, Blow(0.11f * size), 1.2f * gain)
                .Rumble(wave.About(1700), 170, Blow(0.13f * size), 1.3f * gain)
                .Rumble(wave.About(420), 90, new(0.06f, 0.42f * size), 0.45f * gain);

        public Waveform Knock(float hertz, float gain = 1) =>
            wave.Ring(wave.About(hertz), 7 / hertz, [1, 1.6f, 2.4f, 3.7f], gain)
                .Hiss(hertz * 5, hertz * 3, Blow(0.006f), 0.5f * gain);

        public Waveform Splinters(int count, float seconds, float gain = 1) =>
            wave.Scatter(
                count,
                seconds,
                left =>
                    wave.Hiss(wave.Random.Between(900, 3400), 900, Blow(0.009f), gain * left, sharpness: 3)
                        .Knock(wave.Random.Between(280, 800), 0.4f * gain * left)
            );

        public Waveform Bubbles(int count, float seconds, float hertz, float gain = 1) =>
            wave.Scatter(
                count,
                seconds,
                left =>
                {
                    var pitch = hertz * wave.Random.Between(0.5f, 1.8f);
                    wave.Tone(pitch, pitch * 1.7f, new(0.002f, 11 / pitch), gain * (0.2f + 0.8f * left));
                }
            );

        public Waveform Splash(float size, float gain = 1) =>
            wave.Tone(wave.About(190) / size, 70, Blow(0.05f * size), 0.7f * gain)
                .Hiss(wave.About(900), 2400, new(0.015f, 0.11f * size), gain, sharpness: 0.7f)
                .Hiss(3600, 2200, new(0.2f * size, 0.22f * size), 0.35f * gain)
                .Bubbles((int)(22 * size), 0.8f * size, 900, 0.16f * gain);

        public Waveform Whoosh(float hertz, float seconds, float gain = 1) =>
            wave.Hiss(wave.About(hertz) * 1.8f, hertz * 0.5f, new(seconds * 0.4f, seconds * 0.14f), gain, sharpness: 2);

        public Waveform Clang(float hertz, float decay, float gain = 1) =>
            wave.Ring(wave.About(hertz), decay, [1, 1.47f, 2.09f, 2.56f, 3.39f, 4.63f], gain)
                .Hiss(5200, 3400, Blow(0.01f), 0.8f * gain);

        public Waveform Bell(float hertz, float gain = 1) =>
            wave.Ring(hertz, 0.65f, [1, 2, 1.19f, 0.5f, 1.004f, 1.5f, 2.67f, 4.07f], gain)
                .Hiss(4000, 3000, Blow(0.005f), 0.4f * gain);

        public Waveform Coins(int count, float seconds, float gain = 1) =>
            wave.Scatter(
                count,
                seconds,
                left => wave.Ring(wave.Random.Between(2500, 4100), 0.05f, [1, 1.59f, 2.3f], gain * (0.3f + 0.7f * left))
            );

        /// <summary>Timber or rope under strain, slipping so many times a second.</summary>
        public Waveform Creak(float slips, float seconds, float gain = 1) =>
            wave.Cry(
                Throat.Timber.Raised(wave.About(1)),
                (slips * 0.5f, wave.About(slips), slips * 0.7f),
                seconds,
                3 * gain
            );

        public Waveform Crackle(int count, float seconds, float gain = 1) =>
            wave.Scatter(
                count,
                seconds,
                _ =>
                    wave.Hiss(
                        wave.Random.Between(1400, 5200),
                        2000,
                        Blow(0.003f),
                        gain * MathF.Pow(wave.Random.NextSingle(), 3)
                    )
            );

        public Waveform Flames(Envelope envelope, float gain = 1) =>
            wave.Rumble(380, 260, envelope, gain).Hiss(1300, 900, envelope, 0.3f * gain).Waver(13, 0.5f);

        /// <summary>Men calling out together, each in a voice and at a moment of his own.</summary>
        public Waveform Crowd(Throat vowel, int men, float seconds, float lift, float gain = 1) =>
            wave.Scatter(
                men,
                seconds * 0.25f,
                _ =>
                {
                    var hertz = wave.Random.Between(125, 215);
                    wave.Cry(
                        vowel.Raised(wave.About(1)),
                        (hertz, hertz * lift, hertz * 0.9f),
                        wave.About(seconds),
                        gain
                    );
                }
            );

        public Waveform Birdsong(float hertz, int notes, float gain = 1) =>
            wave.Repeat(
                notes,
                wave.About(0.13f),
                () => wave.Tone(wave.About(hertz), wave.About(hertz * 1.2f), new(0.02f, 0.014f, 0.02f), gain)
            );
    }
}
