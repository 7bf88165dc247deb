using Orvalis.Content.Sounds;

namespace Orvalis.Content.Screens;

/// <summary>
/// The notices, which slide in from under the compass into two rows of three, the first row's from the middle
/// outwards. Three side by side keep clear of the ship's plate on the left and of the purse and the town's offers on
/// the right. Each slot has a place of its own, its shadow included, that clips it: a notice sliding in shows only
/// where it comes to rest, and never passes over another one or over the compass.
/// </summary>
public static class Notices
{
    const int SlotCount = 6;
    const int SlotsInRow = 3;

    // Wide enough for a short name under the amount, and three still clear of the ship's plate and the town's offers.
    const float SlotWidth = 170;

    /// <summary>The compass strip hangs 6 below the top edge and is 32 high.</summary>
    const float BelowCompass = 44;
    const float SlotHeight = 64;
    const float IconSize = 42;
    const float IconMargin = 10;

    /// <summary>How far the plate's shadow reaches outside it.</summary>
    static readonly float Shadow =
        ThemeArt.Plate.Overhang * Image.ReferencePixelsPerUnit / ThemeArt.Plate.PixelsPerUnit;

    public static SceneObject Build(int order = 0)
    {
        var icons = new Image[SlotCount];
        var slots = new Image[SlotCount];
        var places = new SceneObject[SlotCount];
        for (int i = 0; i < SlotCount; i++)
        {
            icons[i] = Theme.Picture(null, IconSize, IconSize).Named("Icon");
            slots[i] = Slot(i, icons[i]);
            places[i] = Place(i, slots[i].Owner);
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
        var row = Layout.Area("Notices", places).With(new Mask()).With(notices);
        row.Rect.Stretch(new Padding(0, 0, BelowCompass, 0));
        return row;
    }

    // The first row's middle, left and right, then the second row's; the places touch, and their shadows meet.
    static SceneObject Place(int index, SceneObject slot)
    {
        var size = new Vector2(SlotWidth, SlotHeight) + new Vector2(2 * Shadow);
        int column = index % SlotsInRow;
        float side =
            column == 0 ? 0
            : column == 1 ? -1
            : 1;
        var place = new SceneObject($"Notice place {index + 1}").With(new Mask()).Holding(slot);
        place.Rect.Pin(Alignment.Top, new Vector2(side * size.X, -(index / SlotsInRow) * size.Y), size);
        return place;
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
        // An item's name may take two lines under its amount.
        text.MinFontSize = 10;
        var slot = Theme
            .Plate()
            .Named($"Notice {index + 1}")
            .Holding(OnIconPlace(glow), OnIconPlace(ring), OnIconPlace(icon), rule.At(Alignment.Left, TextLeft), text)
            .Untouchable();

        // Built where it is shown, filling its place; an achievement's slot is scaled about its middle.
        slot.Rect.Pin(Alignment.Top, Vector2.Zero, new Vector2(SlotWidth, SlotHeight));
        slot.Rect.Pivot = Alignment.Centre.Point;
        slot.Rect.AnchoredPosition = new Vector2(0, -Shadow - SlotHeight / 2);
        return slot.Get<Image>();
    }

    // Centred on its place, because a flag is shown turned.
    static Image OnIconPlace(Image picture) => picture.At(Alignment.Centre, IconMargin + IconSize / 2 - SlotWidth / 2);
}
