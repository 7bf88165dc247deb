using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships;

/// <summary>The lines of a hull. Every plank and fitting is placed through them, so all of it fits.</summary>
public sealed class HullForm(ShipDesign design)
{
    /// <summary>How far the side stands above the deck.</summary>
    public const float Bulwark = 0.03f;

    // The side steps up this far ahead of the stairs behind it.
    const float RailLead = 0.025f;
    const float StairSlope = 0.5f;
    const float Tumblehome = 0.36f;
    const float BowRake = 0.6f;
    const float SternRake = 0.3f;

    // A boarding lifts every main deck to 0.23 above the sea, and the keel must still be in the water then.
    const float LeastDepth = 0.25f;

    public ShipDesign Design => design;

    /// <summary>The height, in the ship's own space, at which it floats.</summary>
    public float Waterline => design.MainDeck - design.Freeboard;
    public float Keel => Min(Waterline - design.Beam * 0.3f, design.MainDeck - LeastDepth);

    /// <summary>The z that lies a share of the way from bow to stern.</summary>
    public float Along(float share) => Mix(design.Bow, design.Stern, share);

    /// <summary>The height at which feet stand.</summary>
    public float DeckAt(float z)
    {
        var decks = design.Decks;
        int next = Array.FindIndex(decks, point => point.Z > z);
        if (next <= 0)
            return design.MainDeck + decks[next == 0 ? 0 : ^1].Rise;
        var (from, to) = (decks[next - 1], decks[next]);
        return design.MainDeck + Mix(from.Rise, to.Rise, (z - from.Z) / (to.Z - from.Z));
    }

    public bool IsStair(float fromZ, float toZ) => Abs(DeckAt(toZ) - DeckAt(fromZ)) > StairSlope * (toZ - fromZ);

    /// <summary>Whether something that reaches this far fore and aft can stand here.</summary>
    public bool IsLevel(float z, float reach) => Abs(DeckAt(z + reach) - DeckAt(z - reach)) < reach * 0.4f;

    /// <summary>The height at z of the plank that lies at <paramref name="height"/> amidships.</summary>
    public float Sheered(float z, float height)
    {
        float fromMiddle = ShareAt(z) * 2 - 1;
        return height + design.Sheer * fromMiddle * fromMiddle * (fromMiddle < 0 ? 1 : 0.7f);
    }

    /// <summary>The top of the main deck's bulwark, carried on under the raised decks.</summary>
    public float WaistAt(float z) => Sheered(z, design.MainDeck + Bulwark);

    public float RailAt(float z) => Max(WaistAt(z), Max(DeckAt(z - RailLead), DeckAt(z + RailLead)) + Bulwark);

    /// <summary>A point of the skin at <paramref name="side"/> 1 (port) or -1, and across the hull between them.</summary>
    /// <param name="z">Exact at deck height; above and below it the ends of the ship lean outwards.</param>
    /// <param name="outset">How far it stands out from the skin.</param>
    public Vector3 Side(float z, float y, float side, float outset = 0)
    {
        float share = ShareAt(z);
        float rake = (y - DeckAt(z)) * (SternRake * Pow(share, 6) - BowRake * Pow(1 - share, 6));
        float halfWidth = Plan(share) * Section(share, y) * design.Beam / 2;
        return new(side * Max(0.003f, halfWidth + outset), y, z + rake);
    }

    public Vector3 OnDeck(float z, float side = 0) => Side(z, DeckAt(z), side);

    public Vector3 OnRail(float z, float side, float outset = 0) => Side(z, RailAt(z), side, outset);

    /// <summary>Where the hull is cut into panels: closely round the bow, and wherever the rail bends.</summary>
    public float[] Stations(int evenCount)
    {
        const float LeastGap = 0.02f;
        float[] bends =
        [
            .. design
                .Decks.Select(point => point.Z + (point.Z < Along(0.4f) ? RailLead : -RailLead))
                .Where(z => z > design.Bow + LeastGap && z < design.Stern - LeastGap),
        ];
        var even = Spread(evenCount).Select(t => Along(t * Mix(t, 1, Sqrt(t))));
        return [.. even.Where(z => bends.All(bend => Abs(bend - z) > LeastGap)).Concat(bends).Order()];
    }

    float ShareAt(float z) => Maths.Clamp01((z - design.Bow) / design.Length);

    float Plan(float share)
    {
        float fromMiddle = Abs(share * 2 - 1);
        if (share > 0.5f)
            return Mix(1, design.Transom, fromMiddle * fromMiddle);
        float taper = Pow(fromMiddle, design.Bluffness);
        // A junk ends in a flat headboard where other ships have a stem.
        return design.Style == ShipStyle.Junk ? Mix(1, 0.42f, taper) : Pow(1 - taper, 0.62f);
    }

    float Section(float share, float y)
    {
        float widest = Waterline + 0.04f;
        float body =
            y < widest
                ? Pow(Maths.Clamp01((y - Keel) / (widest - Keel)), 0.42f)
                : 1 - Tumblehome * (y - widest) / design.Beam;
        float run = Maths.SmoothStep(0.65f, 1, share) * Maths.SmoothStep(Waterline + 0.06f, Waterline - 0.06f, y);
        return body * (1 - 0.55f * run);
    }
}
