using Orvalis.Content.Sounds.Synthesis;
using static Orvalis.Content.Sounds.Synthesis.Instruments;

namespace Orvalis.Content.Sounds.Composition;

/// <summary>
/// How a bar is accompanied. Each pattern spans one bar in equal steps: 1, 3, 5, 8 and T (the tenth) are notes of the
/// chord, X strikes hard (a whole chord, or a drum), x softly, a dash holds and a dot rests.
/// </summary>
public sealed record Groove(int Quavers, string Bass, string Chords, params (Instrument Drum, string Pattern)[] Drums)
{
    public static readonly Groove Air = new(6, "1-----", "158T85");
    public static readonly Groove SlowAir = new(8, "1---5---", "158T-858");
    public static readonly Groove Swell = new(6, "1--5--", "158T85", (FrameDrum, "X..x.x")) { Beat = 3 };
    public static readonly Groove Minuet = new(6, "1---5-", "1-x-x-");
    public static readonly Groove Waltz = new(6, "1---..", "..X-x-", (Tambourine, "..x.x."));
    public static readonly Groove Shanty = new(
        8,
        "1--.5--.",
        "1-X-5-Xx",
        (FrameDrum, "X...X..x"),
        (Tambourine, "..x...x.")
    );
    public static readonly Groove Jig = new(6, "1-.5-.", "X-xX-x", (FrameDrum, "X.xXxx"), (Tambourine, "...x.."))
    {
        Beat = 3,
    };
    public static readonly Groove Reel = new(8, "1-.55-.3", "x-Xxx-Xx", (FrameDrum, "X.xxX.xx"), (Bones, "..x...xx"));
    public static readonly Groove Hornpipe = Reel with { Bass = "1-3-5-3-", Chords = "..X-..Xx", Swing = 0.26f };
    public static readonly Groove Island = new(8, "1--5--8-", "1.58.5T8", (FrameDrum, "X..x..X."), (Bones, "..x..x.x"));

    public static readonly Groove March = new(
        8,
        "1-115-15",
        "X-xxX-xx",
        (GreatDrum, "X...X..x"),
        (SideDrum, "x.xxX.x.x.xxX.xx")
    );
    public static readonly Groove Gallop = new(6, "1-11-5", "XxxXxx", (GreatDrum, "X..X.x"), (SideDrum, "x.xxx.X.x.x."))
    {
        Beat = 3,
    };
    public static readonly Groove Brawl = new(
        6,
        "1-15-1",
        "X-xXxx",
        (GreatDrum, "X....."),
        (FrameDrum, "xxxXxx"),
        (Tambourine, "...X.x")
    )
    {
        Beat = 3,
    };
    public static readonly Groove Ambush = new(
        8,
        "1-.1-.15",
        "X-xX-xXx",
        (GreatDrum, "X..X..x."),
        (FrameDrum, "..x.x..xx.x.X.xx"),
        (Bones, "..x..x.x")
    );

    /// <summary>How late every second quaver comes, as a share of a quaver.</summary>
    public float Swing { get; init; }

    /// <summary>Quavers to a beat.</summary>
    public int Beat { get; init; } = 2;
}
