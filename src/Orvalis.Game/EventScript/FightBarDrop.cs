namespace Orvalis.Game.EventScript;

/// <summary>
/// A fight bar's board under the place that the bar's heights move: at the shown height it stands on the place, and
/// below it it sinks further, in proportion, so that at the hidden height the whole board is under the screen's foot,
/// however much taller it is than the slide's reach.
/// </summary>
public sealed class FightBarDrop : Component
{
    public required UiRect Board;

    /// <summary>How far the board stands over the screen's foot at the shown height, its top included, in the interface's units.</summary>
    public required float Reach;

    protected override void LateStep()
    {
        float below = Events.BarShown - Owner.Rect.AnchoredPosition.Y;
        float sink = below * (Reach / (Events.BarShown - Events.BarHidden) - 1);
        var place = new Vector2(0, -sink);
        if (Board.AnchoredPosition != place)
            Board.AnchoredPosition = place;
    }
}
