namespace Orvalis.Game.WorldMap;

// A lesson on trade sends the marker to a town whose point shows a cheap or a dear price, and on to the next such town
// whenever that mark goes out.
public sealed partial class NewGlobalMap
{
    const int DearPriceChild = 5,
        CheapPriceChild = 6;

    /// <summary>The lesson's move is armed; to a cheap price or a dear one; the mark watched.</summary>
    public bool testDiscountOnMove,
        testLowPrice;
    public SceneObject? testDiscountUI;

    public void SetTestDiscountOnMove(bool test, bool lowPrice, SceneObject? testUI) =>
        (testDiscountOnMove, testLowPrice, testDiscountUI) = (test, lowPrice, testUI);

    /// <summary>
    /// Sends the marker to a point that shows the price mark asked for: the town given when it shows it, else the first
    /// that does; none shows it, nothing happens.
    /// </summary>
    public void FindDiscountAndMove(bool lowOffer, NewEvent? town = null)
    {
        int child = lowOffer ? CheapPriceChild : DearPriceChild;
        var marked = PointsOnMap.Where(point =>
            point.Owner.Children.Count > child && point.Owner.Children[child].ActiveInHierarchy
        );
        if (
            (marked.FirstOrDefault(point => town != null && point.MyEvent == town) ?? marked.FirstOrDefault())
            is not { } goal
        )
            return;
        if (goal.MapHighlight != null && goal.MapHighlight.Find<Map_HL_autohide>() is { } highlight)
            highlight.SetEnable(autohide: false);
        SetTestDiscountOnMove(test: true, lowOffer, goal.Owner.Children[child]);
        ShipGotoCoords(goal.mypos.X, goal.mypos.Y);
        if (ButtonSpeedUpDown.singletone != null)
            ButtonSpeedUpDown.singletone.SetSlowMo_nonstatc(2);
    }

    /// <summary>Once the watched mark is gone from its point, the marker goes on to another that still shows one.</summary>
    public void TestDiscountOnMove()
    {
        if (testDiscountUI == null)
            testDiscountOnMove = false;
        else if (!testDiscountUI.Active)
            FindDiscountAndMove(testLowPrice);
    }
}
