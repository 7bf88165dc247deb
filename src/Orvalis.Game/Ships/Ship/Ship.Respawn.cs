namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    const float LossNoticeSeconds = 10;

    /// <summary>Books the player's defeat, at sea or on foot, and sends the map's marker back to the last safe place.</summary>
    public static void PlayerRespawn()
    {
        bool onFoot = Explore.Singletone.FREE_EXPLORE || Explore.AbordageMode || Explore.ExploreMode;
        if (Auto_camera.FirstPerson && !onFoot)
            Q_camera.CurCamera.Exit_firstPerson();

        ReturnToRespawnPoint(SavesManager.Profile);
        NewGlobalMap.AnyMapMovement = NewGlobalMap.AllowSpounLoot = true;
        V_Core.MyShip.WasDestroyed = true;
        SavesManager.Statictics.lose++;
        NewControlling.singletone.ChangeMorale(valEasy: -20, valNorm: -28, valHard: -35);
        ChargeDeathPenalty(removeOnlyItemPrem: true);
        NewGlobalMap.ClearMapTrack();
        SaveEverything();
    }

    /// <summary>Takes from the hold what a defeat costs.</summary>
    /// <param name="removeOnlyItemPrem">Only what is lost altogether; otherwise also a third of all that can be lost.</param>
    public static void ChargeDeathPenalty(bool removeOnlyItemPrem)
    {
        var profile = SavesManager.Profile;
        for (int cell = 0; cell < profile.itemCount.Length; cell++)
        {
            int held = profile.itemCount[cell];
            if (held < 1 || profile.itemWhere[cell] != SaveDataProfile.Hold)
                continue;
            if (profile.ItemInCell(cell) is not { _LostOnDefeat: true } item)
                continue;
            if (removeOnlyItemPrem && !item._LostOnDefeatPrem)
                continue;

            int lost = item._LostOnDefeatPrem ? held : Math.Max(1, held / 3);
            profile.DecTowarUNIVERSAL(item._SysIndex, lost);
            if (ConfigPanel.GetIconTovar(item) is { } icon)
                Q_Notify.AddChange(icon, LossNoticeSeconds, -lost, suffix: "");
        }
    }

    static void ReturnToRespawnPoint(SaveDataProfile profile)
    {
        if (profile.respawnMap == SaveDataProfile.None)
            return;
        if (profile.respawnMap != profile.map.currentMapNumber)
        {
            // The map is left for good: its fog and the ship's place on it must not wait for a later save.
            Q_Core.GLOBAL_SAVE(
                save_settings: false,
                save_base: false,
                save_map: true,
                save_quests: false,
                ignoreCooldown: true
            );
            MapLoader.singletone.LOAD_MAP(profile.respawnMap);
        }
        var map = NewGlobalMap.singletone;
        map.ShipPoint.Position = map.ShipPointVirtual = new(profile.respawnPosX, 0, profile.respawnPosY);
    }

    static void SaveEverything() =>
        Q_Core.GLOBAL_SAVE(save_settings: true, save_base: true, save_map: true, save_quests: true);
}
