/*
 * Shapes the fore end of a ship. A junk gets a flat board across the bow, and other styles get a
 * stem on the centreline; a Western ship also gets a projecting head that carries a gilt figure.
 * Anchors follow on both sides unless the detail is Far. Points are taken from the hull form,
 * where side runs from -1 to 1 with 0 on the centreline, and forward is towards smaller z.
 */
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships.Building;

/// <summary>The stem, the head with its figure, and the anchors.</summary>
static class Bows
{
    public static void Build(Slipway slip)
    {
        if (slip.Design.Style == ShipStyle.Junk)
            AddHeadboard(slip);
        else
            AddStem(slip);
        if (slip.Design.Style == ShipStyle.Western)
            AddHead(slip);
        if (slip.Detail == Detail.Far)
            return;
        foreach (int side in Sides)
            AddAnchor(slip, side);
    }

    static void AddStem(Slipway slip)
    {
        var (form, bow) = (slip.Form, slip.Design.Bow);
        slip.Mesh.Sweep(
            4,
            4,
            t => form.Side(bow, Mix(form.Keel, form.RailAt(bow) + 0.008f, t), 0),
            _ => 0.009f,
            slip.Palette.Timber.Colour
        );
    }

    static void AddHeadboard(Slipway slip)
    {
        var (form, bow) = (slip.Form, slip.Design.Bow);
        // The board spans the beam at one z. The texture repeats with the board's height, so
        // planks keep their width in both the lower and the upper part.
        void Board(float bottom, float top, Skin skin) =>
            slip.Mesh.Surface(
                1,
                3,
                (u, v) => form.Side(bow, Mix(bottom, top, v), u * 2 - 1),
                skin.Repeated(1, Slipway.Planks(top - bottom))
            );

        float middle = form.Sheered(bow, slip.Design.MainDeck - 0.015f);
        Board(form.Keel, middle, slip.Palette.Timber);
        Board(middle, form.RailAt(bow), slip.Palette.Inboard);
        slip.Mesh.Tube(form.OnRail(bow, -1, 0.015f), form.OnRail(bow, 1, 0.015f), 0.007f, 0.007f, slip.Palette.Gilt);
        slip.Mesh.Ball(
            form.Side(bow, Mix(middle, form.RailAt(bow), 0.45f), 0),
            new(0.02f, 0.02f, 0.012f),
            slip.Palette.Gilt
        );
    }

    static void AddHead(Slipway slip)
    {
        var (mesh, form, design, palette) = (slip.Mesh, slip.Form, slip.Design, slip.Palette);
        var figure = slip.Mounts.Figurehead;
        Vector3 Stem(float t) => form.Side(design.Bow, Mix(form.Waterline - 0.02f, figure.Y - 0.012f, t), 0);
        // The cube keeps the cutwater near the stem low down and throws it forward near the top.
        // The share of the full reach is 0.15 at t = 0, about 0.26 at 0.5 and 1 at the figure.
        Vector3 Cutwater(float t) => Stem(t) + Vector3.UnitZ * (figure.Z - Stem(1).Z) * Mix(0.15f, 1, t * t * t);

        mesh.Surface(1, 5, (u, v) => Mix(Stem(v), Cutwater(v), u), palette.Timber.Repeated(1, 6));
        mesh.Sweep(5, 4, Cutwater, _ => 0.006f, ShipPalette.Tar);
        // The figure's body, its head and the sag of the rails below all scale with this size, so
        // they stay in proportion on longer ships.
        float size = design.Length * 0.011f;
        mesh.Ball(figure, new Vector3(0.8f, 1.5f, 1) * size, palette.Gilt);
        mesh.Ball(figure + new Vector3(0, 1.7f, -0.6f) * size, new(size * 0.65f), palette.Gilt);
        foreach (int side in Sides)
        foreach (float drop in (float[])[0, 0.022f])
        {
            float z = form.Along(0.045f);
            var root = form.Side(z, form.WaistAt(z) - drop, side);
            // Arch vanishes at the ends, so the rail sags between them yet still meets both the
            // hull and the figure.
            mesh.Sweep(4, 4, t => Mix(root, figure, t) - Up * size * 1.3f * Arch(t), _ => 0.0034f, palette.Gilt);
        }
    }

    static void AddAnchor(Slipway slip, int side)
    {
        var mesh = slip.Mesh;
        float z = slip.Form.Along(0.1f);
        float size = 0.03f + slip.Design.Length * 0.025f;
        // The ring hangs 0.024 outside the rail, clear of the planking, under a beam that starts
        // 0.012 inboard.
        var ring = slip.Form.OnRail(z, side, 0.024f);
        var crown = ring - Up * size;
        mesh.Tube(slip.Form.OnRail(z, side, -0.012f), ring + Up * 0.004f, 0.005f, 0.005f, slip.Palette.Spar, sides: 4);
        mesh.Tube(ring, crown, 0.0026f, 0.003f, ShipPalette.Iron, sides: 4);
        // The arms pass through the crown at mid-sweep. Their tips end 0.3 of the size higher and
        // 0.375 of it fore and aft, thinning from 0.0036 to 0.0012.
        mesh.Sweep(
            4,
            4,
            t => crown + new Vector3(0, 0.3f * (1 - Arch(t)), (t - 0.5f) * 0.75f) * size,
            t => 0.0012f + 0.0024f * Arch(t),
            ShipPalette.Iron
        );
    }
}
