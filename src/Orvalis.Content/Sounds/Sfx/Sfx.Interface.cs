/*
 * Builds the sounds of buttons, notices, trade, the chart and the crew's comforts. All go through
 * Cue, where the sounds of the world use Sound, Takes or Loop. Each recipe layers sources on one
 * waveform, moves the start of later ones with At and ends with any echo, so that it covers the
 * whole clip.
 */
using Orvalis.Content.Sounds.Synthesis;
using static Orvalis.Content.Sounds.Synthesis.Envelope;
using static Orvalis.Content.Sounds.Synthesis.Instruments;
using static Orvalis.Content.Sounds.Synthesis.Waveform;

namespace Orvalis.Content.Sounds;

// Buttons, notices and the crew's comforts.
public static partial class Sfx
{
    /// <summary>
    /// Two knocks 28 milliseconds apart, the second higher and weaker, read as a press and release.
    /// Half of Quiet keeps a frequent sound low.
    /// </summary>
    public static readonly SoundClip Click = Cue(0.12f, Quiet / 2, w => w.Knock(620).At(0.028f).Knock(900, 0.35f));

    /// <summary>
    /// Two chime notes, the second 0.11 seconds after the first.
    /// </summary>
    public static readonly SoundClip Notice = Cue(1.4f, Quiet, w => w.Play(Chimes, 0.11f, [81, 86]).Echo(1, 0.3f));

    /// <summary>Played while the sound volume is being set.</summary>
    public static readonly SoundClip SoundTest = Cue(1.6f, Moderate, w => w.Bell(880));

    /// <summary>Buying, selling, hiring and healing.</summary>
    public static readonly SoundClip Coins = Cue(0.8f, Quiet, w => w.Knock(210, 0.7f).Coins(11, 0.4f));

    /// <summary>The chart being unrolled or put away.</summary>
    public static readonly SoundClip Chart = Cue(
        0.7f,
        Quiet,
        w => w.Hiss(1800, 3600, new(0.12f, 0.08f, 0.12f)).Waver(38, 0.85f).Crackle(26, 0.4f, 2)
    );

    /// <summary>
    /// The run has 15 notes of 0.16 seconds, which ends at 15 x 0.16 = 2.4, just where At places
    /// the two long closing notes. Adding a note or changing the pace means moving that time as
    /// well. The last two Play calls share one start and so sound together.
    /// </summary>
    public static readonly SoundClip Violin = Cue(
        4,
        Moderate,
        w =>
            w.Play(Fiddle, 0.16f, [69, 74, 76, 78, 76, 74, 79, 78, 76, 81, 78, 74, 76, 73, 69])
                .At(2.4f)
                .Play(Fiddle, 0.8f, [74])
                .Play(Fiddle, 0.8f, [66], 0.6f)
                .Echo(1.2f, 0.35f)
    );

    /// <summary>A cork, a pour, mugs and a cheer.</summary>
    public static readonly SoundClip Rum = Cue(
        2.8f,
        Moderate,
        w =>
            w.Tone(330, 760, Blow(0.02f), 2)
                .At(0.25f)
                .Repeat(6, 0.125f, () => w.Tone(w.About(210), 400, new(0.008f, 0.03f), 0.9f))
                .At(1.1f)
                .Clang(1300, 0.06f, 0.6f)
                .At(1.25f)
                .Crowd(Throat.Eh, 9, 0.9f, 1.45f, 0.3f)
                .Echo(0.8f, 0.25f)
    );
}
