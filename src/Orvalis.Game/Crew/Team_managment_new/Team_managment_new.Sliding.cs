namespace Orvalis.Game.Crew;

// The panel is wider than its window: it slides between the tavern beside the ship and the ship alone, by a swipe,
// or when asked. While men are dragged a small box counts them against what may be dragged.
public sealed partial class Team_managment_new
{
    /// <summary>Where the panel stands for the tavern beside the ship, and for the ship alone.</summary>
    public const float TavernView = 0,
        ShipOnlyView = 410;

    const float SwipeShare = 0.03f;

    /// <summary>How far the panel stands aside, and where it is heading.</summary>
    public static float OffsetX,
        TargOffsetX;

    /// <summary>The backgrounds of the tavern's half, hidden where the town has no tavern.</summary>
    public SceneObject? TabernBG,
        TabernBG_2,
        TabernBG_3;

    /// <summary>The box shown while men are dragged: how many, out of how many may go, and of what.</summary>
    public required SceneObject DraggerPricer;
    public required Slider Drag_Slider;
    public required Label Drag_Count;
    public required Image Drag_TovIcon;

    /// <summary>No swipe moves the panel.</summary>
    public bool lock_swipe;

    /// <summary>A press began that may become a swipe.</summary>
    public bool SlideDetection;

    public static bool InTabern() => TargOffsetX == TavernView;

    public static bool InShip() => TargOffsetX == ShipOnlyView;

    /// <summary>
    /// Shows how many are being dragged, out of <paramref name="limitDrag"/>; the bar runs a little ahead of the whole
    /// count, towards the share still being dragged. The item's picture is put in only as the box comes up.
    /// </summary>
    public void ShowDragPricer(float CountFloat, int Count, Tovar TovarLink, Sprite? TovSprite, int limitDrag)
    {
        Drag_Slider.Axis = Axis.Horizontal;
        Drag_Slider.Max = limitDrag;
        Drag_Slider.Value = (Count + 3 * CountFloat) / 4;
        Drag_Count.Text = Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!DraggerPricer.Active)
        {
            Drag_TovIcon.Owner.Active = true;
            Drag_TovIcon.Sprite = ConfigPanel.GetIconTovar(TovarLink);
        }
        DraggerPricer.Active = true;
    }

    public void HideDraggingPricer() => DraggerPricer.Active = false;

    protected override void Step()
    {
        if (!lock_swipe && Events.Singletone != null && Events.InTown && Events.InTown_serv_tabern)
            DetectSwipe();
        if (SetTabern)
            (SetTabern, TargOffsetX) = (false, TavernView);
        if (SetShipOnly)
            (SetShipOnly, TargOffsetX) = (false, ShipOnlyView);
        if (OffsetX == TargOffsetX)
            return;
        Q_math.Flow(ref OffsetX, TargOffsetX, mul: 1, div: 2);
        Q_math.Flow(ref OffsetX, TargOffsetX, mul: 1, div: 2);
        Q_math.Fade(ref OffsetX, TargOffsetX, 5);
        Owner.Rect.AnchoredPosition = Owner.Rect.AnchoredPosition with { X = OffsetX };
    }

    void DetectSwipe()
    {
        if (Q_input.Down[0])
            SlideDetection = true;
        if (NEW_UI_aditional.singletne.FF_ProgressbarSlider.Owner.ActiveInHierarchy)
            SlideDetection = false;
        else if (SlideDetection && Q_input.delta[0].X > SwipeShare)
            (SetTabern, SetShipOnly, SlideDetection) = (true, false, false);
        else if (SlideDetection && Q_input.delta[0].X < -SwipeShare)
            (SetShipOnly, SetTabern, SlideDetection) = (true, false, false);
    }
}
