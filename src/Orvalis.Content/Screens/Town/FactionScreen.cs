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
    static SceneObject Flag()
    {
        var tile = Theme.Tile(size: FlagSize);
        var owner = tile.Owner.Named("Flag");
        var badge = Theme.Picture(ThemeArt.Blank, 26, 26).Named("State");
        var symbol = Theme.Picture(null, 16, 16).Named("State symbol").At(Alignment.Centre);
        badge.Owner.Holding(symbol);
        var padlock = Theme.Icon("lock", 26).At(Alignment.Centre).Named("Lock").Hidden();
        var toggle = new Toggle { Mark = tile.Highlight.Get<Image>() };
        var group = new CanvasGroup();
        owner.Holding(badge.Owner, padlock.Owner).With(toggle, group);
        owner.Add(
            new CustomizeItemMobile
            {
                iconImage = tile.Icon,
                stateImage = badge,
                stateSubImage = symbol,
                lockImage = padlock,
                greenStateSprite = Icons.Get("check"),
                count = tile.Count,
                selectionPlace = owner,
                toggle = toggle,
                canvasGroup = group,
            }
        );
        return owner;
    }
}
