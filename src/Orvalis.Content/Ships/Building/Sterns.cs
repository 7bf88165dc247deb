/*
 * Builds the back of the hull straight into the slipway's mesh and keeps no state of its own.
 * Build works out how many cabins fit between waterline and deck, stacks the panels to suit, then
 * adds windows, corner posts, crest, rudder and lanterns. Most of these are placed through
 * Transom, which turns a position across the stern, from -1 to 1, and a height into a point on its
 * curved face. Windows, balconies and crest pass it a proud offset, which moves them aft of the
 * panels.
 */
using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Ships.Building;

/// <summary>The transom with its windows and galleries, the rudder and the lanterns.</summary>
static class Sterns
{
    const float CabinHeight = 0.074f;
    const float WindowHeight = 0.036f;

    /// <summary>How far the stern rounds out aft, at a point between its corners.</summary>
    public static float Bulge(HullForm form, float side) => (1 - side * side) * form.Design.Beam * 0.05f;

    public static void Build(Slipway slip)
    {
        var (form, palette) = (slip.Form, slip.Palette);
        float deck = form.DeckAt(slip.Design.Stern);
        float rail = form.RailAt(slip.Design.Stern);
        // Rounds down to whole cabins, keeping 0.035 free above the waterline. A deck 0.2 above
        // the water gives 0.165 / 0.074 = 2.2, so two cabins, and the counter lies 0.148 below the
        // deck.
        int cabins = (int)((deck - form.Waterline - 0.035f) / CabinHeight);
        float counter = cabins > 0 ? deck - cabins * CabinHeight : deck - 0.015f;

        // The three panels share their edges, so the stern has no gaps from keel to rail. The
        // mouldings below cover the two upper seams.
        AddPanel(slip, form.Keel, form.Waterline + 0.014f, palette.Bottom);
        AddPanel(slip, form.Waterline + 0.014f, counter, palette.Timber);
        AddPanel(slip, counter, rail, palette.Trim);
        AddMoulding(slip, counter, 0.005f);
        AddMoulding(slip, rail, 0.006f);
        // Counts downwards from the deck, so cabin 1 is the topmost and the balconies go to the
        // highest cabins, one for each gun deck. With no cabins the loop does not run.
        for (int cabin = 1; cabin <= cabins; cabin++)
            AddCabin(
                slip,
                deck - cabin * CabinHeight,
                hasBalcony: slip.Design.GunDecks > 0 && cabin <= slip.Design.GunDecks
            );
        foreach (int side in Sides)
            slip.Mesh.Tube(
                Transom(form, side, counter),
                Transom(form, side, rail + 0.008f),
                0.006f,
                0.0065f,
                palette.Gilt,
                slip.Roundness
            );
        AddCrest(slip, Mix(deck, rail, 0.55f));
        AddRudder(slip, counter);
        AddLanterns(slip);
    }

    /// <summary>
    /// The bulge is 0 at the corners and 0.05 of the beam in the middle. The camber grows from
    /// nothing at the waterline to its full height at the rail, where the middle stands 0.05 * 0.8
    /// = 0.04 of the beam higher than the corners.
    /// </summary>
    static Vector3 Transom(HullForm form, float side, float y, float proud = 0)
    {
        float stern = form.Design.Stern;
        float camber = Bulge(form, side) * Maths.SmoothStep(form.Waterline, form.RailAt(stern), y);
        return form.Side(stern, y, side) + new Vector3(0, camber * 0.8f, Bulge(form, side) + proud);
    }

    /// <summary>
    /// The canvas of planks repeats in proportion to the height, so planks look equally wide on
    /// tall and short panels.
    /// </summary>
    static void AddPanel(Slipway slip, float bottom, float top, Skin skin) =>
        slip.Mesh.Surface(
            6,
            3,
            (u, v) => Transom(slip.Form, u * 2 - 1, Mix(bottom, top, v)),
            skin.Repeated(1, Slipway.Planks(top - bottom)),
            (_, v) => Shade(Mix(0.78f, 1, v))
        );

    static void AddMoulding(Slipway slip, float y, float radius) =>
        slip.Mesh.Sweep(6, 4, t => Transom(slip.Form, t * 2 - 1, y), _ => radius, slip.Palette.Gilt);

    static void AddCabin(Slipway slip, float floor, bool hasBalcony)
    {
        var (mesh, form, palette) = (slip.Mesh, slip.Form, slip.Palette);
        // Within a cabin's 0.074 the windows run from 0.021 to 0.057 above the floor and the
        // moulding sits at 0.064. Raising WindowHeight soon pushes it into the cabin above.
        float sill = floor + 0.021f;
        // One window per 0.048 of width at the sill, but at least three: a stern 0.26 wide gives
        // 5.
        int windows = Math.Max(3, (int)(form.Side(slip.Design.Stern, sill, 1).X * 2 / 0.048f));
        for (int i = 0; i < windows; i++)
        {
            // A pane fills the middle 68% of its bay. Of five, the first runs from about -0.86 to
            // -0.61 across the stern.
            float Across(float u) => Mix(-0.92f, 0.92f, (i + Mix(0.16f, 0.84f, u)) / windows);
            mesh.Surface(
                1,
                1,
                (u, v) => Transom(form, Across(u), sill + v * WindowHeight, proud: 0.003f),
                new Skin(palette.Lamp, Finish.Glow, new(2, 3)),
                (_, v) => new(1, Mix(1, 0.8f, v), Mix(1, 0.6f, v))
            );
        }
        AddMoulding(slip, sill + WindowHeight + 0.007f, 0.0036f);
        if (slip.Detail == Detail.Far || !hasBalcony)
            return;

        // Shared by the balcony's floor and its railing, so that the railing stands on the outer
        // edge.
        const float Depth = 0.026f;
        mesh.Surface(6, 1, (u, v) => Transom(form, u * 2 - 1, floor, v * Depth), palette.Spar);
        mesh.Balustrade(t => Transom(form, t * 2 - 1, floor, Depth), windows * 2 + 1, 0.02f, palette.Gilt);
        if (slip.Design.Style != ShipStyle.Junk)
            foreach (int side in Sides)
                AddQuarterGallery(slip, form.Side(slip.Design.Stern - 0.055f, sill, side));
    }

    static void AddQuarterGallery(Slipway slip, Vector3 sill)
    {
        var (mesh, gilt) = (slip.Mesh, slip.Palette.Gilt);
        // The scale comes before the placing, so it stretches the round gallery about its own
        // centre, narrow across and long fore and aft, and leaves its position alone.
        mesh.At(
            Matrix4x4.CreateScale(0.7f, 1, 1.4f) * Place(sill),
            () =>
            {
                var head = Up * WindowHeight;
                mesh.Tube(default, head, 0.024f, 0.024f, new Skin(slip.Palette.Lamp, Finish.Glow, new(12, 2)));
                mesh.Tube(head, head + Up * 0.024f, 0.03f, 0, gilt);
                mesh.Tube(default, -Up * 0.034f, 0.03f, 0, gilt);
            }
        );
    }

    static void AddCrest(Slipway slip, float y)
    {
        // The count has to be odd: only then does a share land on exactly 0.5 and give the crest
        // its larger middle ball.
        foreach (float t in Spread(slip.Design.GunDecks > 0 ? 5 : 3))
        {
            var size = new Vector3(0.01f, 0.006f, 0.003f) * (t == 0.5f ? 1.8f : 1);
            // Standing proud by its own depth keeps the larger ball from sinking into the panel.
            slip.Mesh.Ball(Transom(slip.Form, Mix(-0.6f, 0.6f, t), y, proud: size.Z), size, slip.Palette.Gilt);
        }
    }

    static void AddRudder(Slipway slip, float counter)
    {
        var (heel, head) = (Transom(slip.Form, 0, slip.Form.Keel), Transom(slip.Form, 0, counter - 0.008f));
        // With this as the unit, the blade is 0.075 of the ship's length at the heel and narrows
        // to 0.0125 at the head.
        var blade = Vector3.UnitZ * slip.Design.Length * 0.05f;
        slip.Mesh.Quad(heel, heel + blade * 1.5f, head, head + blade * 0.25f, ShipPalette.Tar);
        slip.Mesh.Tube(heel + blade * 1.5f, head + blade * 0.2f, 0.005f, 0.006f, ShipPalette.Tar, sides: 4);
    }

    static void AddLanterns(Slipway slip)
    {
        foreach (var foot in slip.Mounts.Lanterns)
        {
            // The bracket starts below and forward of the lantern's foot, on the ship's side of
            // it, and widens up to meet it.
            slip.Mesh.Tube(foot - new Vector3(0, 0.03f, 0.012f), foot, 0.002f, 0.005f, slip.Palette.Gilt, sides: 4);
            slip.Mesh.Lantern(foot, 0.02f + slip.Design.Length * 0.014f, slip.Palette.Lamp, ShipPalette.Tar);
        }
    }
}
