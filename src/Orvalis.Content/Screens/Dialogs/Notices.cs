using Orvalis.Content.Sounds;

namespace Orvalis.Content.Screens;

/// <summary>
/// The notices, which fill a row from the middle outwards. They slide in from under the compass. A row holds four,
/// clear of the ship's plate and the purse; a fifth and a sixth are shown in a second row below the middle.
/// </summary>
public static class Notices
{
    const int SlotCount = 6;
    const int SlotsInRow = 4;
    const float SlotWidth = 150;
    const float BelowCompass = 86;
    const float SlotHeight = 64;
    const float SlotGap = 5;
    const float IconSize = 42;
    const float IconMargin = 10;

    public static SceneObject Build(int order = 0)
    {
        var icons = new Image[SlotCount];
        var slots = new Image[SlotCount];
        for (int i = 0; i < SlotCount; i++)
        {
            icons[i] = Theme.Picture(null, IconSize, IconSize).Named("Icon");
            slots[i] = Slot(i, icons[i]);
        }
        var notices = new Q_Notify
        {
            Order = order,
            Notify = slots,
            NotifyIcon = icons,
            NotifySound = Sfx.Notice,
            Piastr_Icon = Icons.Get("coins"),
            xp_icon_mobile = Icons.Get("star"),
            No_targ = Icons.Get("target"),
            No_rain = Icons.Get("no-rain"),
            Debuf_reload = Icons.Get("slow-reload"),
            Overload = Icons.Get("weight"),
            Escape = Icons.Get("white-flag"),
            Fire = Icons.Get("fire"),
            Slower = Icons.Get("torn-sail"),
            Freez = Icons.Get("frost"),
            Poisoned = Icons.Get("poison"),
            Blinded = Icons.Get("blinded"),
        };
        var row = Layout.Area("Notices", slots).With(new Mask()).With(notices);
        row.Rect.Stretch(new Padding(0, 0, BelowCompass, 0));
        return row;
    }

    static Image Slot(int index, Image icon)
    {
        const float TextLeft = 2 * IconMargin + IconSize;
        var glow = Theme.Picture(ThemeArt.Glow, SlotHeight, SlotHeight).Coloured(Palette.Gold.WithAlpha(0.3f));
        var ring = Theme.Picture(ThemeArt.Ring, IconSize + 8, IconSize + 8).Coloured(Palette.Gold.WithAlpha(0.35f));
        var rule = Theme.Picture(null, 1, IconSize).Coloured(Palette.Muted.WithAlpha(0.25f));
        var text = Theme
            .Overlay()
            .InSize(Theme.HeadingSize)
            .Styled(TextStyle.Bold)
            .Shrinking()
            .Stretched(new Padding(TextLeft + 4, 8, 5, 5));
        var slot = Theme
            .Plate()
            .Named($"Notice {index + 1}")
            .Holding(OnIconPlace(glow), OnIconPlace(ring), OnIconPlace(icon), rule.At(Alignment.Left, TextLeft), text)
            .Untouchable();

        // Across, its place from the middle; down, how much lower than the first row it is shown.
        float side = index % 2 == 0 ? -1 : 1;
        int row = index / SlotsInRow;
        int fromMiddle = index % SlotsInRow / 2;
        var place = new Vector2(side * (fromMiddle + 0.5f) * (SlotWidth + SlotGap), -row * (SlotHeight + SlotGap));
        slot.Rect.Pin(Alignment.Top, place, new Vector2(SlotWidth, SlotHeight));
        slot.Rect.Pivot = Alignment.Centre.Point;
        slot.Rect.AnchoredPosition = place;
        return slot.Get<Image>();
    }

    // Centred on its place, because a flag is shown turned.
    static Image OnIconPlace(Image picture) => picture.At(Alignment.Centre, IconMargin + IconSize / 2 - SlotWidth / 2);
}
