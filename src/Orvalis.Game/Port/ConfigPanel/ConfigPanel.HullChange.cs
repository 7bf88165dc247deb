namespace Orvalis.Game.Port;

public sealed partial class ConfigPanel
{
    static Tovar? WasShip;

    /// <summary>After a change of hull in a town, takes off the gear and the crew that it has no room for. True if there was any.</summary>
    bool UnloadWhatTheHullCannotCarry()
    {
        var hull = GetMyShipTovar();
        if (hull != null)
            SetIconTovar(hull, ConfigShipBtn_icon, false);
        if (!NewGlobalMap.MapShowed && !Events.InTown)
            return false;

        // A hull taken off and put back counts as a change, so that what it cannot carry goes again.
        bool changed = hull != WasShip;
        WasShip = hull;
        if (!changed || !Events.InTown || hull is null)
            return false;
        RefreshAllSlotsIcons();
        bool gearTakenOff = EmptyMissingSlots();
        return CrewRules.PutAshoreAllBut(hull._TeamMAX) || gearTakenOff;
    }

    bool EmptyMissingSlots()
    {
        var missing = Array.FindAll(
            AllSlots_New,
            slot => (!slot.Enabled || !slot.Visible) && Profile.allSlotsEqIndx[slot.Auto_InedxNumber] >= 0
        );
        foreach (var slot in missing)
            Profile.allSlotsEqIndx[slot.Auto_InedxNumber] = SaveDataProfile.None;
        return missing.Length > 0;
    }
}
