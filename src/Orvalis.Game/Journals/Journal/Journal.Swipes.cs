/*
 * Step weighs the pointer's delta against two thresholds, and TurnPages runs the open list's own
 * page action, with swiped blocking repeats until the next press.
 */
namespace Orvalis.Game.Journals;

// A sideways drag across a list turns its page: leftwards forward, rightwards back, at most one page a touch.
public sealed partial class Journal
{
    const float SwipeLength = 0.12f,
        SwipeSlant = 0.05f;

    bool swiped;

    protected override void Step()
    {
        Task_go_to.Owner.Active = NewGlobalMap.MapTargetShowed;
        if (!Hud.UI_Journal.Active)
            return;
        if (Q_input.Down[0])
            swiped = false;
        var (dx, dy) = (Q_input.delta[0].X, Q_input.delta[0].Y);
        // Too steep a drag is ignored but not spent, so it can still turn the page later.
        if (swiped || MathF.Abs(dy) >= SwipeSlant)
            return;
        if (dx > SwipeLength)
            TurnPages(forward: true);
        else if (dx < -SwipeLength)
            TurnPages(forward: false);
    }

    void TurnPages(bool forward)
    {
        // The button's visibility is the bound: refreshing shows next only when more rows follow,
        // and Task_next_ACT checks no upper limit.
        if (Task.Active && (forward ? Task_next : Task_prev).Owner.Active)
            (forward ? (Action)Task_next_ACT : Task_prev_ACT)();
        if (Legend.Active && (forward ? Legend_next : Legend_prev).Owner.Active)
            (forward ? (Action)Legend_next_act : Legend_prev_act)();
        if (Goods.Active && (forward ? Goods_next : Goods_prev).Owner.Active)
            (forward ? (Action)Goods_next_act : Goods_prev_act)();
        // Spent even when no page turned, as at the list's end.
        swiped = true;
    }
}
