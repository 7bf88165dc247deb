namespace Orvalis.Content.Screens;

/// <summary>The flags of factions aboard, as tiles; the chosen one is hoisted at once.</summary>
static class FactionScreen
{
    const float FlagSize = 76;

    public static void Build(WindowParts window, EquipSlot_new[] slots)
    {
        var name = Theme.Heading().Aligned(Alignment.Centre).Named("Faction's name");
        var flags = Layout.Grid(FlagSize, FlagSize, columns: 4).Spaced(12).Aligned(Alignment.Top).Named("Flags");
        var hint = Theme.Aside("faction_hint").Aligned(Alignment.Centre).Named("Faction hint");
        var selection = Theme.Highlight().Named("Chosen flag").Hidden();
        // Nine factions need a third row; the list scrolls rather than grow the window.
        var list = Theme.Scroll(Layout.Column(Layout.CentredRow(flags))).Named("Flag list").FillHeight();
        window.Body.Holding(name, list, hint);
        window.Backdrop.Holding(selection);
        window.Backdrop.Add(
            new FactionChangeMobile
            {
                factionTitleText = name,
                factionsPanel = flags,
                factionItemPrefab = new Template(Flag),
                emptyFactionSprite = ThemeArt.Blank,
                factionEquipSlot = slots[SlotNumbers.Faction],
                selection = selection.Owner,
            }
        );
    }

    static SceneObject Flag()
    {
        var tile = Theme.Tile(size: FlagSize).Named("Flag");
        var padlock = Theme.Icon("lock", 26).At(Alignment.Centre).Named("Lock").Hidden();
        tile.Button.Holding(padlock);
        return tile.Owner.With(
            new FactionTile
            {
                button = tile.Button,
                iconImage = tile.Icon,
                lockImage = padlock,
                selectionPlace = tile.Button.Owner,
            }
        );
    }
}
