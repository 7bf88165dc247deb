namespace Orvalis.Game.SettingsUi;

/// <summary>Takes the loot button and the map's fight bars out of the way of a window, and puts back just those.</summary>
public static class FightBarPickupHiderUI
{
    /// <summary>The bars it hid. A second hiding before the showing adds to them, so none stays hidden for good.</summary>
    static readonly List<SceneObject> fightBars = [];

    /// <summary>It hid the loot button.</summary>
    static bool pickupDisabled;

    public static void Hide()
    {
        var pickup = NEW_UI_aditional.singletne.UI_fight_pickup;
        if (pickup.Active)
            (pickup.Active, pickupDisabled) = (false, true);
        foreach (var bar in Events.Singletone.FightBAR)
            if (bar.Active)
            {
                bar.Active = false;
                fightBars.Add(bar);
            }
    }

    public static void Show()
    {
        if (pickupDisabled)
            (pickupDisabled, NEW_UI_aditional.singletne.UI_fight_pickup.Active) = (false, true);
        fightBars.ForEach(bar => bar.Active = true);
        fightBars.Clear();
    }
}
