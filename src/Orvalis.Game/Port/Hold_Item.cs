namespace Orvalis.Game.Port;

/// <summary>A tile of the trade window's grid. Its offer tile says which item it stands for.</summary>
public sealed class Hold_Item : Component
{
    public required PredlogItem Offer;
    public required Image Icon;

    /// <summary>Shows while the tile is chosen.</summary>
    public required SceneObject Highlight;

    /// <summary>The amount's plate, and the amount left at the place, which the window counts down after a trade.</summary>
    public required SceneObject itemAmountBG;
    public required Label itemAmount;

    public Tovar? t_curr;
    public bool updateDescription;
    public Tovar? prevTovar,
        nextTovar;

    /// <summary>Chooses the tile. After a trade the amount stays where the tile still holds that many.</summary>
    public void SelectItem(bool buyEvent) => UI_Hold.singletne.Choose(this, buyEvent);

    /// <summary>A tap: the tile, then its offer.</summary>
    public void Tap()
    {
        SelectItem(buyEvent: false);
        Offer.ClickOnMe();
    }

    protected override void OnEnable()
    {
        if (UI_Hold.singletne == null || Offer.MyIndex_Slot < 0)
            return;
        t_curr = UI_Hold.singletne.ItemOf(this) ?? t_curr;
        if (t_curr is { NeedRotateIcon: true })
            Icon.Owner.LocalEuler = new Vector3(0, 0, -90);
    }

    protected override void LateStep()
    {
        if (!updateDescription)
            return;
        updateDescription = false;
        UI_Hold.singletne.SplitParameters();
    }
}
