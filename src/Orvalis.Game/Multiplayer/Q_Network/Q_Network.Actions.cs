namespace Orvalis.Game.Multiplayer;

// Single events that every player of a room sees alike: broadsides, artefacts, the end of a boarding, the share of a
// kill, the leviathan, rain, gates, the tornadoes and the meeting of a holder of the meet achievement. A receiver
// replays the event with its own sending off, and only when the ship that acts is one the sending player made here.
public sealed partial class Q_Network
{
    const float ZoneCooldownAfterShot = 7;
    const float HighestPrecision = 100;

    /// <summary>
    /// A kill's share still counts this long after the fight has ended here: the last ship of a fight is beaten on
    /// this side by its hull's last pose, a tick or two before its killer's share arrives.
    /// </summary>
    const float KillShareGrace = 1;

    float sinceFight = float.PositiveInfinity;

    /// <summary>The chart's two tornadoes, which follow the master client's.</summary>
    public Tornado? torn1,
        torn2;

    /// <summary>The names already counted for the meet achievement, for the whole run.</summary>
    public static readonly List<string> reciverNames = [];

    /// <summary>Both tornadoes of the shared sea are out.</summary>
    public static bool AreBothTornadoesUp =>
        InRoom
        && singletone != null
        && singletone.torn1 != null
        && singletone.torn2 != null
        && singletone.torn1.showed
        && singletone.torn2.showed;

    /// <summary>The most experience that one kill of any ship type gives.</summary>
    static int LargestKillExperience =>
        ShipListLoader.SingletoneEnemy.ShipParams.Select(type => type.XP_and_POP).DefaultIfEmpty(0).Max();

    /// <summary>Tells the room's other players of a broadside fired to port.</summary>
    public static void ShootRPC_call_Left(
        int UniqueID_from,
        int UniqueID_to,
        int CanonTovarIndx,
        int ZoneTeleg,
        float Precission,
        int countZalp
    ) => Send(RemoteCalls.ShootLeft, UniqueID_from, UniqueID_to, CanonTovarIndx, ZoneTeleg, Precission, countZalp);

    /// <summary>Tells the room's other players of a broadside fired to starboard.</summary>
    public static void ShootRPC_call_Right(
        int UniqueID_from,
        int UniqueID_to,
        int CanonTovarIndx,
        int ZoneTeleg,
        float Precission,
        int countZalp
    ) => Send(RemoteCalls.ShootRight, UniqueID_from, UniqueID_to, CanonTovarIndx, ZoneTeleg, Precission, countZalp);

    /// <summary>Tells the room's other players of an artefact used; <see cref="Ship.NoArtefactTarget"/> for no target.</summary>
    public static void ArtefCaller(
        int WhoUseID,
        int slotUse,
        float power,
        int OctTargID,
        int LotTargID,
        int flameTargID
    ) => Send(RemoteCalls.ArtefactUse, WhoUseID, slotUse, power, OctTargID, LotTargID, flameTargID);

    /// <summary>Tells the peers of a ship's hull and crew and whether she is beaten; nothing outside a room.</summary>
    public static void ShpFrmClnt(int unqid, int hp_c, int hp_t, bool def) =>
        Send(RemoteCalls.BoardingResult, unqid, hp_c, hp_t, def);

    /// <summary>Shares the experience of a kill with the room's other players.</summary>
    public static void GainXP_call(int cnt)
    {
        if (V_Core.MyShip != null)
            Send(RemoteCalls.Experience, cnt, V_Core.MyShip.UniqueID);
    }

    /// <summary>Tells the room's other players that the leviathan strikes at this point, in global coordinates.</summary>
    public static void CallCollosus(Vector3 coord, int cntAttak) => Send(RemoteCalls.Leviathan, coord, cntAttak);

    /// <summary>Tells the room's other players whether it rains now; not from the chart.</summary>
    public static void SendRain()
    {
        if (!NewGlobalMap.MapShowed)
            Send(RemoteCalls.Rain, WeatherController.RAIN);
    }

    /// <summary>Tells the room's other players that the gate at these rounded global coordinates has opened.</summary>
    public static void SetOpenDoor(int x, int z) => Send(RemoteCalls.Gate, x, z);

    /// <summary>A gate's place as every player of a room names it: its global x and z, rounded.</summary>
    public static (int X, int Z) GatePlace(Vector3 worldPosition)
    {
        var global = worldPosition + NewGlobalMap.OFFSET;
        return ((int)MathF.Round(global.X), (int)MathF.Round(global.Z));
    }

    /// <summary>The meet achievement's holder names itself, and the master client steers the tornadoes.</summary>
    void SendMeetAndTornadoes()
    {
        if (Q_Achieves.IsAchUnlocked(Achievement.MeetDev))
            Send(RemoteCalls.HolderMet, Q_profile.SENDPlayerName);
        if (!IsMasterClient() || torn1 == null || torn2 == null)
            return;
        Send(RemoteCalls.FirstTornado, torn1.globalRootation);
        Send(RemoteCalls.SecondTornado, torn2.globalRootation);
    }

    /// <summary>Replays another player's broadside, when both ships are here and the shooter is that player's.</summary>
    public void ShootL(
        int sender,
        int UniqueID_from,
        int UniqueID_to,
        int CanonTovarIndx,
        int TargZone,
        float Precission,
        int ZalpCount
    ) =>
        ReplayBroadside(
            isPort: true,
            MadeBy(sender, UniqueID_from),
            UniqueID_to,
            CanonTovarIndx,
            TargZone,
            Precission,
            ZalpCount
        );

    public void ShootR(
        int sender,
        int UniqueID_from,
        int UniqueID_to,
        int CanonTovarIndx,
        int TargZone,
        float Precission,
        int ZalpCount
    ) =>
        ReplayBroadside(
            isPort: false,
            MadeBy(sender, UniqueID_from),
            UniqueID_to,
            CanonTovarIndx,
            TargZone,
            Precission,
            ZalpCount
        );

    static void ReplayBroadside(bool isPort, Ship? shooter, int to, int shotIndex, int band, float precision, int count)
    {
        if (shooter == null || Registered(to) is not { } target)
            return;
        var items = TowarListLoad.singletone.Tovars;
        if (shotIndex < 0 || shotIndex >= items.Count || items[shotIndex]._Type != ZUR_global.SlotType.Canonballs)
            return;
        var zone = isPort ? shooter.Telegraph_LEFT : shooter.Telegraph_RIGHT;
        if (zone == null)
            return;

        (zone.MyTargets[0], zone.MyTargZone[0]) = (target, Math.Clamp(band, Telegraph.Near, Telegraph.Far));
        shooter.CTRL_Shoot(
            items[shotIndex],
            LeftBort: isPort,
            RightBort: !isPort,
            Prec_mul: 1,
            SendMultiplayer: false,
            MultiplayerPrecission: Math.Clamp(precision, 0, HighestPrecision),
            // The ship holds a described volley to its largest size itself.
            ShootCount: count
        );
        zone.SetVisible(false);
        if (isPort)
            shooter.telegrCulldownL = ZoneCooldownAfterShot;
        else
            shooter.telegrCulldownR = ZoneCooldownAfterShot;
    }

    /// <summary>Replays another player's artefact on its user, a ship that player made here.</summary>
    public void Artef_USE(
        int sender,
        int WhoUseID,
        int slotUse,
        float power,
        int OctTargID,
        int LotTargID,
        int flameTargID
    )
    {
        if (slotUse is < 0 or >= Ship.ArtefactSlots || MadeBy(sender, WhoUseID) is not { } user)
            return;
        if (user.ArtefactTovar[slotUse] == null)
            return;
        user.RunArtefact(
            slotUse,
            Math.Clamp(power, 0, Ship.GreatestArtefactPower),
            TargetOf(OctTargID),
            TargetOf(LotTargID),
            TargetOf(flameTargID),
            AnyEnemyFar: false,
            SendNetwork: false
        );

        static Ship? TargetOf(int id) => id == Ship.NoArtefactTarget ? null : Registered(id);
    }

    /// <summary>
    /// Takes the end of a boarding that another player fought: the boarded ship's hull, crew and defeat. Only a ship
    /// of that player's sea, made here from their word, takes it; this game's own ships are beaten only here.
    /// </summary>
    public void ShpHPfromClient(int sender, int UniqueID, int HPmx_c, int HPmx_t, bool defeated)
    {
        if (MadeBy(sender, UniqueID) is not { } ship)
            return;
        ship.case_HP = Math.Clamp(HPmx_c, 0, ship.Max_HP_case);
        ship.team_HP = Math.Clamp(HPmx_t, 0, ship.Max_HP_team);
        ship.DEFEATED = defeated;
    }

    /// <summary>The experience share of a kill that another player made in this player's fight.</summary>
    public static int ExperienceShare(int amount) =>
        amount switch
        {
            <= 1 => amount,
            <= 3 => 1,
            _ => amount / 2,
        };

    public void giveXP(int sender, int cnt, int ID)
    {
        // No kill gives less than 1 or more than the richest ship type; anything else is not a kill.
        if (cnt < 1 || cnt > LargestKillExperience)
            return;
        // The killer's own ship must be here: one that the sender made.
        if (!IsInFight && sinceFight > KillShareGrace || MadeBy(sender, ID) == null)
            return;
        SavesManager.Profile.ChangeXpPoints(ExperienceShare(cnt), showNotify: true);
    }

    static bool IsInFight => NEW_UI_aditional.singletne is { } hud && hud.UI_fight.Active;

    /// <summary>Counts the ticks since this player was last in a fight.</summary>
    void WatchTheFight() => sinceFight = IsInFight ? 0 : sinceFight + fixedUpdateTime;

    public void Collosus(Vector3 coord, int cntAttack)
    {
        if (SynchromizeIT_collosus != null)
            SynchromizeIT_collosus.ReceiveStrike(coord, cntAttack);
    }

    public void Rain(bool setter) => WeatherController.TakeRainFrom(setter);

    /// <summary>Opens every gate that stands at the named global place.</summary>
    public void OpenDoor(int crdx, int crdz)
    {
        foreach (var gate in Stage.All<Gates>())
            if (GatePlace(gate.Owner.Position) == (crdx, crdz))
                gate.Opened = true;
    }

    public void Torn1(float rot)
    {
        if (torn1 != null)
            torn1.globalRootation = rot;
    }

    public void Torn2(float rot)
    {
        if (torn2 != null)
            torn2.globalRootation = rot;
    }

    /// <summary>Grants the meet achievement outright. Nothing in the game offers it; it is here for whoever will.</summary>
    public static void DevMet()
    {
        SavesManager.Profile.achievements.UpdateAchievement(
            Achievement.MeetDev,
            Q_Achieves.requirements[Achievement.MeetDev]
        );
        Q_Achieves.UnlockAchieve(Achievement.MeetDev, true, false);
    }

    /// <summary>
    /// Counts a holder of the meet achievement once per run; ten of them earn it. Once it is earned no name is kept,
    /// so that a peer who sends a new name every call cannot fill the memory with them.
    /// </summary>
    public void DevMeterMeet(string nameYouMeet)
    {
        if (Q_Achieves.IsAchUnlocked(Achievement.MeetDev) || reciverNames.Contains(nameYouMeet))
            return;
        reciverNames.Add(nameYouMeet);
        SavesManager.Profile.achievements.UpdateAchievement(Achievement.MeetDev, 1);
    }
}
