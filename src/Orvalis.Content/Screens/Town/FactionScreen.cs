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
        // Nine factions need a third row; the list scrolls rather than grow the window.
        var list = Theme.Scroll(Layout.Column(Layout.CentredRow(flags))).Named("Flag list").FillHeight();
        window.Body.Holding(name, list, hint);
        window.Backdrop.Add(
            new FactionChangeMobile
            {
                factionTitleText = name,
                factionsPanel = flags.Add(new ToggleGroup()),
                factionItemPrefab = new Template(Flag),
                emptyFactionSprite = ThemeArt.Blank,
                factionEquipSlot = slots[SlotNumbers.Faction],
                selectionPrefab = new Template(() => Theme.Highlight().Named("Chosen flag").Owner),
            }
        );
    }

    // The shipyard's kind of tile: a flag with the badge of its state, chosen by a click, a key or the pad.
    static SceneObject Flag() => ShipyardWindow.Tile(FlagSize, "Flag");
}
