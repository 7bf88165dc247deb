namespace Orvalis.Game.SettingsUi;

/// <summary>Takes the loot button and the map's fight bars out of the way of a window, and puts back just those.</summary>
public static class FightBarPickupHiderUI
{
    static readonly List<SceneObject> Hidden = [];

    public static void Hide()
    {
        SceneObject[] parts = [NEW_UI_aditional.singletne.UI_fight_pickup, .. Events.Singletone.FightBAR];
        Hidden.AddRange(parts.Where(part => part.Active));
        Hidden.ForEach(part => part.Active = false);
    }

    public static void Show()
    {
        Hidden.ForEach(part => part.Active = true);
        Hidden.Clear();
    }
}
