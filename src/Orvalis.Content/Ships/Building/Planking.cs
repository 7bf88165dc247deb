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
        slip.Wale(form.RailAt, 0.0062f, palette.Spar, -SideThickness / 2);
        if (slip.Detail > Detail.Far)
            AddMouldings(slip);
    }

    /// <summary>From the lowest up. A ship without covered guns is painted along its bulwarks.</summary>
    static IEnumerable<float> BandLevels(Slipway slip) =>
        slip.Design.GunDecks == 0
            ? [slip.Design.MainDeck + 0.004f]
            : Enumerable.Range(0, slip.Design.GunDecks).Reverse().Select(slip.Mounts.GunDeckLevel);

    static void AddMouldings(Slipway slip)
    {
        slip.Wale(z => slip.Form.WaistAt(z) - 0.002f, 0.0032f, slip.Palette.Gilt, 0.001f);
        if (slip.Design.GunDecks > 0)
            slip.Wale(z => slip.Form.RailAt(z) - 0.011f, 0.0024f, slip.Palette.Gilt, 0.001f);
    }
}
