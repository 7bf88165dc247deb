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

    /// <summary>Sends the marker to the first point that shows the price mark asked for; none shows it, nothing happens.</summary>
    public void FindDiscountAndMove(bool lowOffer)
    {
        int child = lowOffer ? CheapPriceChild : DearPriceChild;
        foreach (var point in PointsOnMap)
        {
            if (point.Owner.Children.Count <= child || !point.Owner.Children[child].ActiveInHierarchy)
                continue;
            if (point.MapHighlight != null && point.MapHighlight.Find<Map_HL_autohide>() is { } highlight)
                highlight.SetEnable(autohide: false);
            SetTestDiscountOnMove(test: true, lowOffer, point.Owner.Children[child]);
            ShipGotoCoords(point.mypos.X, point.mypos.Y);
            if (ButtonSpeedUpDown.singletone != null)
                ButtonSpeedUpDown.singletone.SetSlowMo_nonstatc(2);
            return;
        }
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
