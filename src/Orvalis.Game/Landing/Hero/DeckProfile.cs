namespace Orvalis.Game.Landing;

/// <summary>
/// The height of the planks along each of our hulls, for feet on a grappled deck. Heights and distances are in world
/// units; the distance along the ship runs from her middle, and the boarding line is where the two decks meet.
/// </summary>
public static class DeckProfile
{
    /// <summary>The main deck of most hulls.</summary>
    public const float Base = 0.2293f;

    /// <summary>Within this of the boarding line the deck rises to the rail.</summary>
    const float RampReach = 0.07f;
    const float RampSlope = 0.45f;

    /// <summary>The ramp lies only on decks this low; the raised decks fore and aft end at their bulwarks.</summary>
    const float HighestRamped = 0.2417f;

    /// <summary>The reaper's own low deck, and the plank laid across it to the boarding line.</summary>
    const float ReaperDeck = 0.222f;
    const float PlankTop = 0.25771f;
    const float PlankFullWidth = 0.03f;
    const float PlankReach = 0.08f;
    const float PlankStart = -0.226594f,
        PlankTopFrom = -0.211939f,
        PlankTopTo = -0.05423f,
        PlankEnd = -0.03966f;

    const int Reaper = 13;

    /// <summary>One stretch of a deck: open ends leave out the point itself.</summary>
    readonly record struct Span(
        float From,
        float To,
        Func<float, float> Height,
        bool OpenFrom = false,
        bool OpenTo = false
    )
    {
        public bool Holds(float v) => (OpenFrom ? v > From : v >= From) && (OpenTo ? v < To : v <= To);
    }

    static Span Below(float to, float height) => new(float.NegativeInfinity, to, _ => height, OpenTo: true);

    static Span Below(float to, Func<float, float> height) => new(float.NegativeInfinity, to, height, OpenTo: true);

    static Span Above(float from, float height) => new(from, float.PositiveInfinity, _ => height, OpenFrom: true);

    static Span Flat(float from, float to, float height) => new(from, to, _ => height, OpenFrom: true, OpenTo: true);

    static Span Slope(float from, float to, float start, float slope, float at) =>
        new(from, to, v => start + (v - at) * slope);

    // Stretches are tried in order, so that where two meet the earlier one holds; the gaps between are the main deck.
    static readonly Dictionary<int, Span[]> Hulls = new()
    {
        [2] = [Below(0.295f, Base), Slope(0.295f, 0.3416f, 0.2293f, 1.476394f, 0.295f), Above(0.3416f, 0.295f)],
        [3] = [Below(0.287f, Base), Slope(0.287f, 0.3545f, 0.2293f, 1.017778f, 0.287f), Above(0.3545f, 0.298f)],
        [4] = [Below(0.318f, Base), Slope(0.318f, 0.3832f, 0.2303f, 0.9769939f, 0.318f), Above(0.3832f, 0.294f)],
        [5] =
        [
            Below(-0.3802f, 0.275f),
            Slope(-0.3802f, -0.3303f, 0.229f, -0.9218438f, -0.3303f),
            Slope(0.3175f, 0.3879f, 0.229f, 0.9659089f, 0.3175f),
            Above(0.3879f, 0.297f),
        ],
        [6] =
        [
            Below(-0.4719f, 0.28f),
            Slope(-0.4719f, -0.4153f, 0.2285f, -0.9098945f, -0.4153f),
            Slope(0.3384f, 0.4153f, 0.2285f, 0.9947985f, 0.3384f),
            Flat(0.4153f, 0.5547f, 0.305f),
            Slope(0.5547f, 0.6091f, 0.305f, 0.9007357f, 0.5547f),
            Above(0.6091f, 0.354f),
        ],
        [7] =
        [
            Below(-0.54f, 0.2889f),
            Slope(-0.54f, -0.4727f, 0.2293f, -0.8855864f, -0.4727f),
            Slope(0.502f, 0.597f, 0.2293f, 0.8810522f, 0.502f),
            Flat(0.597f, 0.728f, 0.313f),
            Slope(0.728f, 0.797f, 0.313f, 0.7681159f, 0.728f),
            Above(0.797f, 0.366f),
        ],
        [8] =
        [
            Below(-0.5679f, 0.2913f),
            Slope(-0.5679f, -0.4992f, 0.2293f, -0.9024742f, -0.4992f),
            Slope(0.4949f, 0.5848f, 0.2293f, 0.9644048f, 0.4949f),
            Flat(0.5848f, 0.7226f, 0.316f),
            Slope(0.7226f, 0.7986f, 0.316f, 0.7197363f, 0.7226f),
            Above(0.7986f, 0.3707f),
        ],
        [10] =
        [
            Below(-0.4022f, 0.313f),
            Slope(-0.4022f, -0.3286f, 0.2263f, -1.177989f, -0.3286f),
            Slope(-0.0342f, 0.0388f, 0.2263f, 1.187671f, -0.0342f),
            Flat(0.0388f, 0.4271f, 0.313f),
            Slope(0.4271f, 0.4627f, 0.313f, 1.070225f, 0.4271f),
            Flat(0.4627f, 0.5208f, 0.3511f),
            Slope(0.5208f, 0.5862f, 0.3511f, 1.197248f, 0.5208f),
            Slope(0.5862f, 0.8243f, 0.4294f, 0.0583789f, 0.5862f),
            Above(0.8243f, 0.3511f),
        ],
        [11] =
        [
            Below(-0.4654f, 0.2461f),
            Slope(-0.4654f, -0.3673f, 0.2293f, -0.1712537f, -0.3673f),
            Slope(0.006f, 0.0165f, 0.2293f, 1.180951f, 0.006f),
            Flat(0.0165f, 0.2622f, 0.2417f),
            Slope(0.2622f, 0.2924f, 0.2417f, 2.192053f, 0.2622f),
            Above(0.2924f, 0.3079f),
        ],
        [12] =
        [
            Below(-0.5066f, v => 0.2869f - (v + 0.5066f) * 0.1656235f),
            Slope(-0.5066f, -0.0302f, 0.2293f, -0.1209068f, -0.0302f),
            Slope(0.187f, 0.3196f, 0.2293f, 0.6500754f, 0.187f),
            Above(0.3196f, 0.3155f),
        ],
    };

    static readonly Span[] ReaperSpans =
    [
        Slope(0.08218f, 0.62f, 0.2947f, 0.0754899f, 0.08218f),
        Slope(0.065097f, 0.08218f, 0.2748f, 1.164900f, 0.065097f),
        new(0.023881f, 0.065097f, _ => 0.2748f),
        Slope(-0.0227f, 0.023881f, ReaperDeck, 1.1335094f, -0.0227f),
        Slope(-0.3f, -0.2462f, ReaperDeck, -1.442379f, -0.2462f),
        Slope(-0.51f, -0.3f, 0.2996f, -0.1057142f, -0.3f),
    ];

    /// <param name="hull">The hull type of the ship underfoot.</param>
    /// <param name="along">How far along the ship from her middle, toward the bow.</param>
    /// <param name="fromLine">How far across from the boarding line.</param>
    public static float Height(int hull, float along, float fromLine)
    {
        fromLine = MathF.Abs(fromLine);
        if (hull == Reaper)
            return ReaperHeight(along, fromLine);

        float height = Base;
        if (Hulls.TryGetValue(hull, out var spans))
            foreach (var span in spans)
                if (span.Holds(along))
                {
                    height = span.Height(along);
                    break;
                }
        if (height <= HighestRamped)
            height += MathF.Max(0, RampReach - fromLine) * RampSlope;
        return height;
    }

    static float ReaperHeight(float along, float fromLine)
    {
        foreach (var span in ReaperSpans)
            if (span.Holds(along) && span.Height(along) is var height && height != ReaperDeck)
                return height;
        return Plank(along, fromLine);
    }

    /// <summary>The reaper's plank: full height near the line, thinning out across, and sloping up and down at its ends.</summary>
    static float Plank(float along, float fromLine)
    {
        if (fromLine > PlankReach)
            return ReaperDeck;
        float top =
            fromLine <= PlankFullWidth
                ? PlankTop
                : PlankTop - (fromLine - PlankFullWidth) / (PlankReach - PlankFullWidth) * (PlankTop - ReaperDeck);
        float share = along switch
        {
            < PlankStart or > PlankEnd => 0,
            < PlankTopFrom => (along - PlankStart) / (PlankTopFrom - PlankStart),
            <= PlankTopTo => 1,
            _ => (PlankEnd - along) / (PlankEnd - PlankTopTo),
        };
        return ReaperDeck + share * (top - ReaperDeck);
    }
}
