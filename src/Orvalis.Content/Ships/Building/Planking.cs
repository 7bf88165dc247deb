/*
 * Covers the ship's sides in strakes stacked from the keel to the rail, with painted bands at the
 * gun decks. Build carries the top of the last strake in planked, so the next begins exactly there
 * and no gap opens. An inner skin and a rail then finish the bulwark. Mouldings and cabin windows
 * come last, lying slightly proud of the strakes, and are left out at Far.
 */
namespace Orvalis.Content.Ships.Building;

/// <summary>The sides of a hull, from the keel to the rail.</summary>
static class Planking
{
    const float BandHalfHeight = 0.0195f;
    const float SideThickness = 0.008f;

    public static void Build(Slipway slip)
    {
        var (form, palette) = (slip.Form, slip.Palette);
        float bootTop = form.Waterline + 0.014f;
        slip.Strake(_ => form.Keel, _ => bootTop, palette.Bottom, rows: 3);

        Func<float, float> planked = _ => bootTop;
        // Bands must come lowest first, because the timber of each pass fills the space from
        // planked up to the band.
        foreach (float band in BandLevels(slip))
        {
            var (bottom, top) = (slip.Line(band - BandHalfHeight), slip.Line(band + BandHalfHeight));
            slip.Strake(planked, bottom, slip.Design.GunDecks > 1 ? palette.Timber.Shaded(0.5f) : palette.Timber);
            slip.Strake(bottom, top, palette.Paint);
            if (slip.Detail > Detail.Far)
                slip.Wale(slip.Line(band - BandHalfHeight - 0.004f), 0.0062f, ShipPalette.Tar);
            planked = top;
        }
        slip.Strake(planked, form.WaistAt, palette.Timber);
        slip.Strake(form.WaistAt, form.RailAt, palette.Trim);
        slip.Strake(z => form.DeckAt(z) - HullForm.Bulwark, form.RailAt, palette.Inboard, -SideThickness);
        // The rail is centred halfway between the outer skin and the inner one at -0.008, so it
        // caps the gap between them.
        slip.Wale(form.RailAt, 0.0062f, palette.Spar, -SideThickness / 2);
        if (slip.Detail == Detail.Far)
            return;
        AddMouldings(slip);
        if (slip.Design.Style != ShipStyle.Junk)
            AddCabinLights(slip);
    }

    /// <summary>From the lowest up. A ship without covered guns is painted along its bulwarks.</summary>
    static IEnumerable<float> BandLevels(Slipway slip) =>
        slip.Design.GunDecks == 0
            ? [slip.Design.MainDeck + 0.004f]
            : Enumerable.Range(0, slip.Design.GunDecks).Reverse().Select(slip.Mounts.GunDeckLevel);

    /// <summary>A row of small framed windows wherever the after decks stand high enough for a cabin.</summary>
    static void AddCabinLights(Slipway slip)
    {
        const float Spacing = 0.072f;
        const float LeastCabin = 0.042f;
        var form = slip.Form;
        float aftmost = slip.Design.Stern - (slip.Design.GunDecks > 0 ? 0.135f : 0.05f);
        // The row runs forward from the stern and ends at the first place that is too low. The
        // rail is measured 0.02 ahead of the middle, past the frame's half width of 0.015, so a
        // frame does not run over a step down in the rail.
        for (float z = aftmost; form.RailAt(z - 0.02f) - form.WaistAt(z) > LeastCabin; z -= Spacing)
        {
            var middle = new Vector2(z, form.WaistAt(z) + 0.019f);
            AddPane(slip, middle, new(0.03f, 0.025f), 0.0015f, slip.Palette.Gilt);
            // The smaller lit pane lies 0.0015 outside the gilt one, which leaves a gilt border
            // 0.0035 wide round it.
            AddPane(slip, middle, new(0.023f, 0.018f), 0.003f, new(slip.Palette.Lamp, Finish.Glow, new(2, 2)));
        }
    }

    /// <param name="middle">As (z, y).</param>
    static void AddPane(Slipway slip, Vector2 middle, Vector2 size, float outset, Skin skin)
    {
        // X is a distance along the ship, so a middle at z = 1 and a width of 0.03 start the pane
        // at 0.985.
        var corner = middle - size / 2;
        foreach (int side in Shaping.Sides)
            slip.Mesh.Surface(
                1,
                1,
                (u, v) => slip.Form.Side(corner.X + u * size.X, corner.Y + v * size.Y, side, outset),
                skin
            );
    }

    static void AddMouldings(Slipway slip)
    {
        // This strip lies over the seam where the timber meets the trim.
        slip.Wale(z => slip.Form.WaistAt(z) - 0.002f, 0.0032f, slip.Palette.Gilt, 0.001f);
        if (slip.Design.GunDecks > 0)
            slip.Wale(z => slip.Form.RailAt(z) - 0.011f, 0.0024f, slip.Palette.Gilt, 0.001f);
    }
}
