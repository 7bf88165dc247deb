/*
 * Hide switches off the pickup button and the fight bars and notes which were on; Show brings back
 * only those, so without an earlier Hide it changes nothing.
 */
namespace Orvalis.Game.Ships;

/// <summary>Takes the pickup button and the fight bars away while a window covers them.</summary>
public static class FightBarPickupHiderUI
{
    static readonly List<SceneObject> fightBars = [];
    static bool pickupDisabled;

    static SceneObject Pickup => NEW_UI_aditional.singletne.UI_fight_pickup;

    public static void Hide()
    {
        // Or-ed, so that a second Hide, which finds the button already off, does not forget it.
        pickupDisabled |= Pickup.Active;
        Pickup.Active = false;
        fightBars.Clear();
        fightBars.AddRange(Events.Singletone.FightBAR.Where(bar => bar.Active));
        fightBars.ForEach(bar => bar.Active = false);
    }

    public static void Show()
    {
        if (pickupDisabled)
            Pickup.Active = true;
        pickupDisabled = false;
        fightBars.ForEach(bar => bar.Active = true);
        fightBars.Clear();
    }
}
