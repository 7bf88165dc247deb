using static Orvalis.Game.SettingsUi.PopupInfoMobile;

namespace Orvalis.Content.Screens;

/// <summary>The round buttons at the edges of the screen. Where a button has a holder, it is the holder's child 0.</summary>
public static class HudButtons
{
    public const float Size = 52;

    /// <summary>From one button of a column to the next, with room for its key.</summary>
    public const float Pitch = 68;

    /// <summary>How far from the left edge a panel starts that keeps clear of the column of round buttons.</summary>
    public const float ClearOfColumn = 84;

    const float Margin = HudFrame.Margin;
    const float CornerSize = 44;
    const float JournalHeight = 166;

    // Where the map puts the journal button within its holder.
    static readonly Vector2 JournalOffset = new(36.4f, 132.6f);

    /// <summary>A round button that shows the key bound to its action, and its name when the pointer rests on it.</summary>
    public static Button Keyed(string icon, string nameKey, KeyAction action, PopupPositions side) =>
        Keyed(icon, nameKey, new KeyCaption { Action = action }, side);

    static Button Keyed(string icon, string nameKey, KeyCaption caption, PopupPositions side)
    {
        var button = Theme.RoundButton(icon, size: Size).Named(nameKey).WithTip(side, nameKey);
        button.Label.Owner.Add(caption);
        return button;
    }

    /// <summary>Shows the action's key on the button's rim, and the key presses the button.</summary>
    public static Button PressedBy(this Button button, KeyAction action)
    {
        button.Label.Owner.Add(new KeyCaption { Action = action });
        button.Owner.Add(new KeyPress { Action = action });
        return button;
    }

    public static SceneObject Journal()
    {
        var button = Keyed("journal", "hud_journal", KeyAction.Journal, PopupPositions.Right)
            .At(Alignment.BottomLeft, JournalOffset.X, JournalOffset.Y)
            .Doing(() => NEW_UI_aditional.singletne.Call_Journal());
        return new SceneObject("Journal button")
            .Sized(0)
            .At(Alignment.BottomLeft, Margin - JournalOffset.X, JournalHeight - JournalOffset.Y)
            .Holding(button);
    }

    /// <summary>Child 1 is the hint that a lesson shows.</summary>
    public static SceneObject ToMap() =>
        AboveJournal("Map button", "map", "hud_map", () => ConfigPanel.Singleton.Call_Exit())
            .Holding(Theme.Highlight().Hidden());

    /// <summary>Its name says whether it puts to sea or goes in to the place beside the ship.</summary>
    public static SceneObject ToSea()
    {
        var holder = AboveJournal("Sea button", "helm", "hud_to_sea", NEW_UI_aditional.Ship_Map_TimeGoStop_nodelegat);
        return holder.With(new HelmTip { Tip = holder.Child(0).Get<PopupInfoMobile>() });
    }

    public static SceneObject Menu() =>
        Layout
            .Area("Menu button", InCorner("menu", "hud_menu", "Esc").Doing(() => ConfigPanel.Singleton.CallSettings()))
            .With(new Escape_key());

    /// <summary>It takes the place of the menu button, as it takes its key.</summary>
    public static Button Back() =>
        InCorner("back", "hud_back", "Esc")
            .Named("BACK_BUTTON_MOBILE")
            .Hidden()
            .Doing(() => ConfigPanel.Singleton.Call_BACK());

    public static Button Help() =>
        InCorner("question", "hud_help", column: 1)
            .PressedBy(KeyAction.Help)
            .Hidden()
            .Doing(() => ConfigPanel.Singleton.HelpButtonMobileOnClick());

    public static EquipSlot_new Faction(EquipSlot_new slot)
    {
        slot.Owner.Get<Image>().Sprite = ThemeArt.RoundButton;
        var flag = slot.Owner.Child(0).Get<Image>();
        (flag.Colour, flag.Greyness) = (Colour.White, 0);
        slot.Owner.Get<Button>().Doing(() => ConfigPanel.Singleton.CallFactionChange());
        slot.Owner.Holding(Theme.KeyHint().Showing(KeyAction.ChangeFlag).At(Alignment.Bottom, 0, -8));
        slot.Owner.Add(new KeyPress { Action = KeyAction.ChangeFlag });
        return slot.Sized(CornerSize)
            .At(Alignment.TopLeft, Margin + 14, -ShipPlate.Foot)
            .WithTip(PopupPositions.Right, "hud_faction");
    }

    static SceneObject AboveJournal(string name, string icon, string nameKey, Action action) =>
        new SceneObject(name)
            .Sized(Size)
            .At(Alignment.BottomLeft, Margin, JournalHeight + Pitch)
            .Holding(Keyed(icon, nameKey, ChartKey, PopupPositions.Right).At(Alignment.Centre).Doing(action));

    // The chart's key is the pickup's while there is loot to gather, and the pickup button shows it then.
    static KeyCaption ChartKey => new() { Action = KeyAction.Map, KeyActs = () => !NewControlling.MapKeyPicksUp };

    static Button InCorner(string icon, string nameKey, string key = "", int column = 0) =>
        Theme
            .RoundButton(icon, key, CornerSize)
            .Named(nameKey)
            .At(Alignment.TopRight, -Margin - column * (CornerSize + Layout.Spacing), -Margin)
            .WithTip(PopupPositions.Bottom, nameKey);
}
