namespace Orvalis.Game.Ships;

public sealed partial class V_Core
{
    const int GreatestGhostId = 666;

    /// <summary>
    /// Spawns a ghost: another player's ship, at half her hit points, sailed by the AI. Gives none without a
    /// configuration, or for a hull that does not exist.
    /// </summary>
    /// <param name="eve">The event that the fight belongs to.</param>
    public Ship? SpawnPlayerShipFromConfig(
        PlayerShipConfig? shipConfig,
        NewEvent? eve,
        float spawnX,
        float spawnY,
        bool isQuest,
        float angle
    )
    {
        if (shipConfig is null || !HasHull(shipConfig.shipTovarIndex))
            return null;

        var ship = Launch(shipConfig.shipTovarIndex, spawnX, spawnY, angle);
        int id = Maths.RoundToInt(Rng.Value * GreatestGhostId);
        Commission(ship, GhostType(shipConfig), id, isMy: false, isAI: true, isQuest, sail: 1);
        ship.is_PlayerAI = true;
        ship.InitedFromHere = eve;
        ship.MultiplayerName = ship.ParamsLink.NameLang;
        ship.TakeHitPointsFrom(ship.ParamsLink);
        ship.AI_surrender_value = ship.AI_surrender_value_team = 0;

        DressGhost(ship, shipConfig);
        ArmGhost(ship, shipConfig);
        Log.Out(Log.Lvl.GamePlayEvent, $"SpawnPlayerShipFromConfig Ship spawned.{ship.MultiplayerName}");
        return ship;
    }

    /// <summary>Each ghost has a type of her own, since the player's ship and those of a room share the original.</summary>
    static ShipParams GhostType(PlayerShipConfig config)
    {
        var type = NetworkType.Copy();
        type.NameLang = config.playerName ?? "";
        type.Base_MaxHP_Case = config.Max_HP_case / 2;
        type.Base_MaxHP_Paru = config.Max_HP_parus / 2;
        type.Base_MaxHP_Team = config.Max_HP_team / 2;
        type.Base_Speed = config.Base_Speed;
        type.Base_Parus_Open = config.Base_Parus_Open;
        type.Base_Maneur = config.Base_Maneur;
        type.Base_Reload = config.Base_Reload;
        type.Base_Precission = config.Base_Precission;
        type.Base_Width = config.Base_Width;
        type.Base_Shoot_count = Math.Clamp(config.Base_Shoot_count, 0, Ship.LargestVolley);
        type.Base_Abord_min = config.Base_Abord_min;
        type.Base_Abord_max = config.Base_Abord_max;
        type.Base_Abord_rel = config.Base_Abord_rel;
        type.Base_Range = config.Base_Range;
        type.Base_DefCase = config.Base_DefCase;
        type.Base_DefTeam = config.Base_DefTeam;
        type.Base_DefParu = config.Base_DefParu;
        return type;
    }

    static void DressGhost(Ship ship, PlayerShipConfig config)
    {
        ship.SetFlag(config.flagIndex, frac: false);
        ship.FracIndex = config.fracIndex;
        ship.SetHerb(config.herbIndex);
        ship.SetCaseColor(config.caseColorIndex);
        ship.SetDecor(
            config.decorIndexNose,
            config.decorIndexBort,
            config.decorIndexAura,
            config.decorIndexWater,
            config.decorIndexPatch
        );
    }

    static void ArmGhost(Ship ship, PlayerShipConfig config)
    {
        ship.DefenceCase = config.defenceCase;
        ship.DefenceParus = config.defenceParus;
        ship.DefenceTeam = config.defenceTeam;
        ship.ShootPrecission_z = config.shootPrecission;
        ship.ZalpCnt = Math.Clamp(config.zalpCnt, 0, Ship.LargestVolley);
        // A download may have left out the list, or any of its entries.
        foreach (var (slot, item) in (config.artefactSlots ?? []).Take(Ship.ArtefactSlots).Index())
            ship.ArtefactOnBoard[slot] = item?._UnvrsalSysIndex ?? 0;
        ship.ResetMyArtefacts();
    }
}
