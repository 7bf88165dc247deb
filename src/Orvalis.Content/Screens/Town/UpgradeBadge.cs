namespace Orvalis.Content.Screens;

/// <summary>The mark in a tile's corner that tells an upgrade from gear, and which kind of gear it upgrades.</summary>
static class UpgradeBadge
{
    const float Size = 22;

    // By the order of SmallItemImageSetup.images: hull, sails, cannons, artefact, spyglass, pistols.
    static readonly string[] SlotIcons = ["hull", "sail", "cannon", "bolt", "spyglass", "pistol"];

    /// <summary>Puts the mark on a tile; the tile finds its item from <paramref name="source"/>.</summary>
    public static SmallItemImageSetup On(SceneObject tile, SmallItemImageSetup.InfoSource source)
    {
        var mark = Theme.Picture(ThemeArt.Blank, Size, Size).Named("Upgrade badge").At(Alignment.TopRight, -3, -3);
        tile.AddChild(mark.Owner);
        return tile.Add(
            new SmallItemImageSetup
            {
                image = mark,
                infoSource = source,
                images = [.. SlotIcons.Select(Icons.Get)],
            }
        );
    }
}
