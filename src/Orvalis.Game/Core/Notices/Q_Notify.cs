namespace Orvalis.Game.Core;

/// <summary>The notices that slide in from the top of the screen: in with game time, out with real time.</summary>
public sealed class Q_Notify : Component
{
    public const int AnySlot = -1;
    const int MostSlots = 9;
    const int TextChild = 4;
    const float TurnedIconDegrees = 270;

    // Heights of a slot above the top edge.
    const float Rest = 46;
    const float AchievementRest = 150;
    const float Shown = -41;
    const float OutOfSight = 40;

    static readonly Colour PlainTint = Colour.Bytes(255, 192, 79, 240);

    // The yellow that the red and the green are mixed with, a shade warmer than the engine's own.
    static readonly Colour TintYellow = Colour.Bytes(255, 235, 4);
    static readonly Colour RedTint = (Colour.Red * 2 + TintYellow) * 0.333f;
    static readonly Colour GreenTint = (Colour.Green * 2 + TintYellow) * 0.333f;

    /// <summary>The seconds for which each slot stays; 0 sends its notice away.</summary>
    public static readonly float[] HideNotify = new float[MostSlots];

    public static Q_Notify singletone { get; private set; } = null!;

    /// <summary>The slots' panels; child 4 of each is its text.</summary>
    public required Image[] Notify;

    /// <summary>The slots' icons; one without a picture marks a free slot.</summary>
    public required Image[] NotifyIcon;
    public SoundClip? NotifySound;

    public required Sprite Piastr_Icon,
        xp_icon_mobile;
    public required Sprite No_targ,
        No_rain,
        Debuf_reload,
        Overload,
        Escape,
        Fire,
        Slower,
        Freez,
        Poisoned,
        Blinded;

    public readonly bool[] isAchievement = new bool[MostSlots];

    /// <summary>Where each slot's place stands in the row, as laid out.</summary>
    readonly Vector2[] places = new Vector2[MostSlots];

    /// <summary>How much higher than the spot that it slides to a slot is drawn, so that a shown slot fills its place.</summary>
    readonly float[] lifts = new float[MostSlots];

    /// <summary>How far each slot has slid, from hidden at the rest to shown.</summary>
    readonly float[] heights = new float[MostSlots];

    // The row's own corners as laid out, which a shift moves together.
    Vector2 usualMin,
        usualMax;

    // The columns the slots are laid out in instead of the row, while some window leaves only its sides free.
    float[]? columns;

    // How many rows, from the top, have room for their notices while a window takes the rest; none, all of them.
    int? rowsWithRoom;

    // The slots whose places would cover a box, a window or an offer that has to stay in sight.
    readonly bool[] heldBack = new bool[MostSlots];

    /// <summary>The room that a slot's place takes: the slot, and its shadow about it.</summary>
    public Vector2 PlaceSize => Notify[0].Owner.Parent!.Rect.Size;

    Vector2 PlaceOf(int slot) =>
        columns is { } across
            ? new Vector2(across[slot % across.Length], -(slot / across.Length) * PlaceSize.Y)
            : places[slot];

    int RowOf(int slot) => (int)MathF.Round(-PlaceOf(slot).Y / PlaceSize.Y);

    /// <summary>
    /// The middle of the top edge of a slot's place, in interface units from the middle of the row's top edge: across,
    /// and down.
    /// </summary>
    public Vector2 PlaceTopOf(int slot) => new(PlaceOf(slot).X, -PlaceOf(slot).Y);

    // An achievement slides down the middle of the screen, over whatever is open.
    bool HasRoom(int slot) =>
        isAchievement[slot] || !heldBack[slot] && (rowsWithRoom is not { } rows || RowOf(slot) < rows);

    public Sprite XP_Icon => xp_icon_mobile;

    /// <summary>Some slot is free for a new notice.</summary>
    public static bool HasFreeSlot => singletone.FreeSlot() != null;

    /// <summary>Shows a notice for <paramref name="HideTime"/> seconds, unless every slot is busy.</summary>
    /// <param name="ReplaceSame">A shown notice with the same icon takes the new text.</param>
    /// <param name="text">A key or a plain text.</param>
    /// <param name="isAch">An achievement, which slides to the middle of the screen.</param>
    public static void AddNotify(
        Sprite view,
        float HideTime,
        bool ReplaceSame,
        string text = "",
        bool RotIcon = false,
        bool ColorRed = false,
        bool ColorGreen = false,
        int overrideSlot = AnySlot,
        bool isAch = false
    )
    {
        var notices = singletone;
        int? refilled = ReplaceSame && overrideSlot == AnySlot ? notices.SlotShowing(view) : null;
        if ((overrideSlot == AnySlot ? refilled ?? notices.FreeSlot() : overrideSlot) is not { } slot)
            return;

        HideNotify[slot] = HideTime;
        notices.isAchievement[slot] = isAch;
        notices.Write(slot, text, TintOf(ColorRed, ColorGreen));
        if (refilled is null)
            notices.ShowIcon(slot, view, RotIcon);
        if (overrideSlot != AnySlot)
            notices.MoveTo(slot, notices.RestOf(slot));
        if (notices.NotifySound is { } sound)
            Q_Sound_Music.PlayClipAt(sound, Vector3.Zero);
    }

    /// <summary>Shows a gain in green with its plus sign, or a loss, or no change at all, in red.</summary>
    public static void AddChange(Sprite icon, float seconds, int change, string suffix = " ", bool turnIcon = false) =>
        AddNotify(
            icon,
            seconds,
            ReplaceSame: false,
            $"{change:+0;-0;0}{suffix}",
            turnIcon,
            ColorRed: change < 1,
            ColorGreen: change >= 1
        );

    /// <summary>
    /// Lays the slots out in columns at these places across, measured from the middle, filled a row at a time; none
    /// gives back the usual row. Slots already shown move over at once.
    /// </summary>
    public void ArrangeInColumns(float[]? across)
    {
        if (across is { Length: 0 })
            across = null;
        if (columns == across || (columns != null && across != null && columns.SequenceEqual(across)))
            return;
        columns = across;
        for (int slot = 0; slot < Notify.Length; slot++)
            Place(slot);
    }

    /// <summary>
    /// Leaves room for only the first so many rows, while a window takes the screen below them; none gives it back to
    /// all. A notice of a row without room waits out of sight with its seconds running, and comes in if the room comes
    /// back before they run out.
    /// </summary>
    public void KeepToRows(int? rows) => rowsWithRoom = rows;

    /// <summary>
    /// Keeps a slot's notice out of sight, its seconds running, while its place would cover something that has to stay
    /// in sight; it comes in once the place is clear again.
    /// </summary>
    public void HoldBack(int slot, bool held) => heldBack[slot] = held;

    /// <summary>How far below the top edge the row's top stands now, where its slots slide in from.</summary>
    public float Depth => -Owner.Rect.OffsetMax.Y;

    /// <summary>How far below the top edge the row's top stands in its usual place.</summary>
    public float UsualDepth => -usualMax.Y;

    /// <summary>Moves the whole row, its slots and the edge that they slide in from, this far from its usual place.</summary>
    public void ShiftRow(Vector2 offset)
    {
        var rect = Owner.Rect;
        if (rect.OffsetMin != usualMin + offset || rect.OffsetMax != usualMax + offset)
            (rect.OffsetMin, rect.OffsetMax) = (usualMin + offset, usualMax + offset);
    }

    /// <summary>
    /// Lifts the row so that its slots slide in from the screen's top edge itself, where no compass or plate hangs
    /// for them to slide out from under.
    /// </summary>
    public void ShiftRowToEdge() => ShiftRowTo(0);

    /// <summary>Moves the row so that its top, where its slots slide in from, stands this far below the top edge.</summary>
    public void ShiftRowTo(float depth) => ShiftRow(new Vector2(0, -depth - usualMax.Y));

    /// <summary>
    /// Lowers the row, when it has to, so that its slots slide in no higher than this far below the top edge, under
    /// whatever hangs above them.
    /// </summary>
    public void ShiftRowBelow(float depth) => ShiftRow(new Vector2(0, Math.Min(0, -depth - usualMax.Y)));

    protected override void SetUp() => (usualMin, usualMax) = (Owner.Rect.OffsetMin, Owner.Rect.OffsetMax);

    protected override void Start()
    {
        singletone = this;
        for (int slot = 0; slot < Notify.Length; slot++)
        {
            HideNotify[slot] = 0;
            places[slot] = Notify[slot].Owner.Parent!.Rect.AnchoredPosition;
            lifts[slot] = Notify[slot].Rect.AnchoredPosition.Y - Shown;
            MoveTo(slot, Rest);
            NotifyIcon[slot].Sprite = null;
        }
    }

    protected override void Step()
    {
        for (int slot = 0; slot < Notify.Length; slot++)
        {
            Place(slot);
            if (HideNotify[slot] > 0 && !HasRoom(slot))
                Wait(slot);
            else if (HideNotify[slot] > 0)
                SlideIn(slot);
            else if (NotifyIcon[slot].Sprite is not null)
                SlideOut(slot);
        }
    }

    static Colour TintOf(bool red, bool green) =>
        red ? RedTint
        : green ? GreenTint
        : PlainTint;

    int? SlotShowing(Sprite icon)
    {
        for (int slot = Notify.Length - 1; slot >= 0; slot--)
            if (NotifyIcon[slot].Sprite == icon && HeightOf(slot) < OutOfSight)
                return slot;
        return null;
    }

    int? FreeSlot()
    {
        for (int slot = 0; slot < Notify.Length; slot++)
            if (NotifyIcon[slot].Sprite is null && HeightOf(slot) > OutOfSight)
                return slot;
        return null;
    }

    void Write(int slot, string text, Colour tint)
    {
        var label = Notify[slot].Owner.Child(TextChild).Get<Label>();
        label.Text = Q_Localization.GetTextLang(text, text);
        label.Colour = tint;
    }

    void ShowIcon(int slot, Sprite icon, bool turned)
    {
        NotifyIcon[slot].Sprite = icon;
        NotifyIcon[slot].Owner.LocalEuler = new Vector3(0, 0, turned ? TurnedIconDegrees : 0);
    }

    // An achievement borrows a slot, enlarged, and takes it out of its place to slide down the middle of the screen.
    void Place(int slot)
    {
        var (panel, place) = (Notify[slot].Rect, Notify[slot].Owner.Parent!);
        bool achievement = isAchievement[slot];
        if (place.Get<Mask>() is { } clip)
            clip.Enabled = !achievement;
        place.Rect.AnchoredPosition = achievement ? Vector2.Zero : PlaceOf(slot);
        if (achievement)
            return;
        panel.Owner.LocalScale = Vector3.One;
        panel.AnchoredPosition = panel.AnchoredPosition with { X = 0 };
    }

    void SlideIn(int slot)
    {
        HideNotify[slot] -= Clock.UnscaledDelta;
        float target = isAchievement[slot] ? -Q_UI_Resizer.singletone.Canvas.Rect.Height / 2 : Shown;
        Slide(slot, target, inRealTime: false);
    }

    // Out of sight at once, so that it is not seen over the window while it slides away.
    void Wait(int slot)
    {
        HideNotify[slot] -= Clock.UnscaledDelta;
        MoveTo(slot, RestOf(slot));
    }

    void SlideOut(int slot)
    {
        // Aims beyond the rest, which it would otherwise only approach.
        Slide(slot, RestOf(slot) + 1, inRealTime: true);
        if (HeightOf(slot) > RestOf(slot))
            NotifyIcon[slot].Sprite = null;
    }

    void Slide(int slot, float target, bool inRealTime)
    {
        float height = HeightOf(slot);
        Q_math.Flow(ref height, target, 1, 2, inRealTime);
        MoveTo(slot, height);
    }

    float RestOf(int slot) => isAchievement[slot] ? AchievementRest : Rest;

    float HeightOf(int slot) => heights[slot];

    void MoveTo(int slot, float height)
    {
        heights[slot] = height;
        float lift = isAchievement[slot] ? 0 : lifts[slot];
        var rect = Notify[slot].Rect;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = height + lift };
    }
}
