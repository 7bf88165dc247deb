/*
 * Adds the small things on deck to the slipway's mesh, placed by the hull form and the mounts so
 * that they follow the deck's height. Build chooses by style and detail: hatches come even at Far,
 * while rails, helm and stores need more detail. The hands are drawn at Sea alone, and at Close
 * the helm's post stands without its wheel. AddWheel is therefore public and works about the
 * origin, so that a wheel can also be built by itself.
 */
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships.Building;

/// <summary>What stands on deck: hatches, stores, rails, the helm and the hands.</summary>
static class DeckFurniture
{
    const float WheelRadius = 0.016f;
    const float RailHeight = 0.026f;

    static readonly Colour Teak = Colour.Hex(0x7a4626);
    static readonly Skin Brass = new(Colour.Hex(0xdca844), Finish.Metal);
    static readonly Colour Duck = Colour.Hex(0xe8e0cc);
    static readonly Colour Tan = Colour.Hex(0xe0a67c);
    /// <summary>
    /// Duck is read here, so it has to be declared above this array; static fields are set in the
    /// order written.
    /// </summary>
    static readonly Colour[] Jackets = [Colour.Hex(0x1f4c7a), Colour.Hex(0xa3362a), Duck, Colour.Hex(0x2f5a48)];

    public static void Build(Slipway slip)
    {
        if (slip.Design.Style != ShipStyle.Fireship)
            AddHatches(slip);
        if (slip.Detail == Detail.Far)
            return;
        AddStairRails(slip);
        AddHelm(slip);
        AddStores(slip);
        if (slip.Detail == Detail.Sea && slip.Design.Style != ShipStyle.Reaper)
            AddHands(slip);
    }

    /// <summary>A wheel about the origin whose axle is the y axis.</summary>
    public static void AddWheel(MeshBuilder mesh, Detail detail)
    {
        const int Spokes = 8;
        bool isClose = detail == Detail.Close;
        // The rim is a torus: u goes round the wheel and v round the rim's own section, 0.0013 in
        // radius.
        mesh.Surface(
            isClose ? 24 : 8,
            isClose ? 6 : 3,
            (u, v) => Ring(u) * (WheelRadius + 0.0013f * Ring(v).X) + Up * 0.0013f * Ring(v).Z,
            Teak
        );
        // The counter is a float so that spoke / Spokes keeps its fraction, as in 1 / 8 = 0.125 of
        // a turn.
        for (float spoke = 0; spoke < Spokes; spoke++)
        {
            // The spoke ends at 0.016 * 1.38 = 0.022. The rim crosses it at about 0.72 of its
            // length, and the swelling at 0.95 forms the grip outside.
            var handle = Ring(spoke / Spokes) * WheelRadius * 1.38f;
            if (isClose)
                mesh.Lathe(
                    default,
                    handle,
                    6,
                    Teak.Shaded(1.25f),
                    (0, 0.0006f),
                    (0.4f, 0.001f),
                    (0.8f, 0.0005f),
                    (0.95f, 0.0011f),
                    (1, 0)
                );
            else
                mesh.Tube(default, handle, 0.001f, 0.001f, Teak, sides: 3);
        }
        mesh.Ball(default, new(0.0032f, 0.002f, 0.0032f), Brass, isClose ? 5 : 2);
    }

    static void AddHatches(Slipway slip)
    {
        const float Length = 0.07f;
        var (mesh, design) = (slip.Mesh, slip.Design);
        var grating = new Skin(slip.Palette.Timber.Colour, Finish.Masonry, new(130));
        // The cast drops the fraction: a length of 1.2 gives 5.4, so 5 places are tried. Fewer
        // hatches may result, since places on a slope or near a mast are passed over.
        foreach (float t in Spread((int)(design.Length * 4.5f)))
        {
            float z = slip.Form.Along(Mix(0.25f, 0.68f, t));
            if (!slip.Form.IsLevel(z, Length) || design.Masts.Any(mast => MathF.Abs(mast.Z - z) < Length))
                continue;
            // Both boxes start 0.004 below the deck, which hides any gap under them. The grating
            // is 0.001 taller than its frame, so it shows inside the frame's border.
            var foot = slip.Form.OnDeck(z) - Up * 0.004f;
            mesh.Box(foot, new(design.Beam * 0.19f + 0.01f, 0.007f, Length + 0.01f), slip.Palette.Spar);
            mesh.Box(foot, new(design.Beam * 0.19f, 0.008f, Length), grating);
        }
    }

    static void AddStairRails(Slipway slip)
    {
        var (form, decks) = (slip.Form, slip.Design.Decks);
        foreach (var (from, to) in decks.Zip(decks.Skip(1)))
        {
            // Low flights get no rails: a change of 0.02 is skipped, and one of 0.03 is railed.
            if (!form.IsStair(from.Z, to.Z) || MathF.Abs(to.Rise - from.Rise) < RailHeight)
                continue;
            // The rail across the ship belongs at the top of the flight, which may be its fore or
            // its after end.
            float head = to.Rise > from.Rise ? to.Z : from.Z;
            slip.Mesh.Balustrade(t => form.OnDeck(head, Mix(-0.36f, 0.36f, t)), 7, RailHeight, slip.Palette.Spar);
            foreach (int side in Sides)
                slip.Mesh.Balustrade(
                    t => form.OnDeck(Mix(from.Z, to.Z, t), side * 0.36f),
                    3,
                    RailHeight,
                    slip.Palette.Spar
                );
        }
    }

    static void AddHelm(Slipway slip)
    {
        var (mesh, wheel) = (slip.Mesh, slip.Mounts.Wheel);
        var foot = slip.Form.OnDeck(wheel.Position.Z - 0.007f);
        // The post stands 0.007 forward of the wheel and reaches 0.003 above the axle, whatever
        // the deck's height there.
        mesh.Box(foot, new(0.008f, wheel.Position.Y - foot.Y + 0.003f, 0.008f), Teak.Shaded(0.8f));
        mesh.Box(foot, new(0.018f, 0.004f, 0.014f), Teak.Shaded(0.8f));
        if (slip.Detail < Detail.Close)
            mesh.At(wheel.Matrix, () => AddWheel(mesh, slip.Detail));
    }

    static void AddStores(Slipway slip)
    {
        var (mesh, mounts) = (slip.Mesh, slip.Mounts);
        int sides = slip.Detail == Detail.Close ? 12 : 6;
        mesh.Barrel(mounts.Standing(0.17f, -0.55f), 0.028f, sides);
        mesh.Barrel(mounts.Standing(0.96f, 0.7f), 0.028f, sides);
        mesh.Crate(mounts.Standing(0.17f, 0.6f), 0.022f);

        // Standing takes a share along the ship and then one across it, so 0 puts the capstan on
        // the centreline.
        var capstan = mounts.Standing(0.1f, 0);
        mesh.Lathe(
            capstan,
            capstan + Up * 0.026f,
            sides,
            slip.Palette.Inboard.Colour,
            (0, 0.015f),
            (0.7f, 0.009f),
            (0.72f, 0.015f),
            (0.95f, 0.015f),
            (1, 0)
        );
    }

    static void AddHands(Slipway slip)
    {
        var mesh = slip.Mesh;
        var helmsman = slip.Form.OnDeck(slip.Mounts.Wheel.Position.Z + 0.022f);
        // The helmsman comes first and takes index 0, so the crew start with the second jacket.
        // The remainder begins the colours again at index 4.
        foreach (var (i, feet) in slip.Mounts.Crew.Prepend(helmsman).Index())
        {
            var jacket = Jackets[i % Jackets.Length];
            mesh.Tube(feet, feet + Up * 0.028f, 0.005f, 0.0075f, Duck, sides: 4);
            // The coat starts at 0.026, below the top of the legs at 0.028, so no gap shows at the
            // waist.
            mesh.Lathe(feet + Up * 0.026f, feet + Up * 0.05f, 5, jacket, (0, 0.008f), (0.8f, 0.0105f), (1, 0.002f));
            mesh.Ball(feet + Up * 0.055f, new(0.0068f), Tan, detail: 2);
            mesh.Tube(feet + Up * 0.058f, feet + Up * 0.064f, 0.009f, 0, ShipPalette.Tar, sides: 3);
        }
    }
}
