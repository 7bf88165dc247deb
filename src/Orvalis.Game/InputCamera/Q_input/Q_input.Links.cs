namespace Orvalis.Game.InputCamera;

public sealed partial class Q_input
{
    /// <summary>
    /// The parts of the screen that the keys and the pad work on just now, as one of the lists below; none while the
    /// keys and the pad steer the ship.
    /// </summary>
    public SceneObject[]? Link;

    /// <summary>
    /// The parts of the screen of each kind of window, whose controls the keys and the pad walk: the menus, the rooms'
    /// list, the journal, the item's particulars, the message box, the event window, the chart's fight bars, the town
    /// screens and the boarding's outcome.
    /// </summary>
    public SceneObject[] LinkMenu = [],
        LinkNetwork = [],
        LinkJournal = [],
        LinkTowDescribe = [],
        LinkSysMegssage = [],
        LinkQwestMessage = [],
        LinkMapBattles = [],
        LinkCentralPanel = [],
        LinkBoarding = [];

    /// <summary>The control under that frame, by its kind, and the list that holds it; none when none.</summary>
    public Button? UnderCursorBtn;
    public ScrollView? UnderCursorRect;
    public Slider? UnderCursorSli;
    public Toggle? UnderCursorTog;

    public void ClearUnderCursor() =>
        (UnderCursorBtn, UnderCursorRect, UnderCursorSli, UnderCursorTog) = (null, null, null, null);

    /// <summary>Takes the control that the keys or the pad have chosen as the one under the frame.</summary>
    public void FollowChoice(Control? chosen)
    {
        ClearUnderCursor();
        if (chosen == null)
            return;
        UnderCursorBtn = chosen as Button;
        UnderCursorSli = chosen as Slider;
        UnderCursorTog = chosen as Toggle;
        UnderCursorRect = chosen.Owner.FindInParents<ScrollView>();
    }
}
