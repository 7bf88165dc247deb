namespace Orvalis.Game.Multiplayer;

// Every player of a room describes the ships of their own sea to the others: what each ship is and wears at the
// slower interval, where she is and how she stands at the faster one.
public sealed partial class Q_Network
{
    const int TownLayer = 11;

    /// <summary>The seconds that every network tick stands for, whatever time really passed.</summary>
    const float NetworkTick = 0.02f;

    /// <summary>The most ships and chart markers that one other player may have made here at once.</summary>
    public const int MostShipsPerPlayer = 24,
        MostMarkersPerPlayer = 2;

    /// <summary>Seconds between the descriptions of the ships, and between their poses (set in the scene).</summary>
    public float SendDataFrequency1 = 1,
        SendDataFrequency2 = 0.2f;

    /// <summary>The send timers.</summary>
    float SendFrec1,
        SendFrec2;

    /// <summary>Which other player made each ship and marker here.</summary>
    readonly Dictionary<Ship, int> madeShips = [];
    readonly Dictionary<MapShip, int> madeMarkers = [];

    static int CurrentMap => SavesManager.Profile.map.currentMapNumber;

    static bool AllAllies => SavesManager.Instance.Settings.networkAllAlly;

    /// <summary>The chart point in global coordinates, and headings as the two messages give them.</summary>
    static Vector3 ChartPointGlobal => NewGlobalMap.singletone.ShipPointVirtual * NewGlobalMap.SCALE_COORD;
    static float ChartAngle => NewGlobalMap.singletone.ShipPoint.LocalEuler.Z;

    /// <summary>Primes the send timers so that the first pose goes out at once and the first description soon after.</summary>
    void PrimeShipStates()
    {
        SendFrec1 = SendDataFrequency1 - 0.1f;
        SendFrec2 = SendDataFrequency2 + 1;
    }

    /// <summary>The senders of one network tick in a room.</summary>
    void SendShipStates()
    {
        SendFrec1 += NetworkTick;
        if (SendFrec1 > SendDataFrequency1)
        {
            SendFrec1 = 0;
            SendMeetAndTornadoes();
            if (!TournamentSpectator)
                DescribeShips();
        }
        SendFrec2 += NetworkTick;
        if (SendFrec2 > SendDataFrequency2)
        {
            SendFrec2 = 0;
            if (!TournamentSpectator)
                PoseShips();
        }
    }

    static void DescribeShips()
    {
        if (V_Core.MyShip is { } me && me != null)
            Send(RemoteCalls.ShipState, DescriptionOfMine(me));
        foreach (var ship in Ship.ShipsArray)
            if (ship != null && ship.is_AI && IsDescribed(ship))
                Send(RemoteCalls.ShipState, DescriptionOfAi(ship));
    }

    // Fort towers stand on every player's sea alike; a monster's single tower is sent, beaten or not.
    static bool IsDescribed(Ship ship) => ship.IsTower ? ship.MyShootPoints.ChildCount <= 1 : !ship.DEFEATED;

    static void PoseShips()
    {
        if (V_Core.MyShip is { } me && me != null)
            Send(RemoteCalls.ShipPose, PoseOf(me));
        foreach (var ship in Ship.ShipsArray)
            if (ship != null && ship.is_AI)
                Send(RemoteCalls.ShipPose, PoseOf(ship));
    }

    static object[] DescriptionOfMine(Ship me)
    {
        bool onMap = NewGlobalMap.MapShowed;
        var place = onMap ? ChartPointGlobal : me.Owner.Position + NewGlobalMap.OFFSET;
        float heading = onMap ? 90 - ChartAngle : me.Ship_RotationCurr360;
        bool friendToAll = AllAllies || me.Owner.Layer == TownLayer;
        return Description(
            me,
            ConfigPanel.__SHIP_FROM_LIST,
            place,
            heading,
            (ConfigPanel.__Def_case, ConfigPanel.__Def_pars, ConfigPanel.__Def_team),
            Q_profile.SENDPlayerName,
            friendToAll
        );
    }

    static object[] DescriptionOfAi(Ship ship) =>
        Description(
            ship,
            -1 - ship.ParamsLink.MyArrayNumber,
            ship.Owner.Position + NewGlobalMap.OFFSET,
            ship.Ship_RotationCurr360,
            (ship.DefenceCase, ship.DefenceParus, ship.DefenceTeam),
            "",
            false
        );

    static object[] Description(
        Ship ship,
        int link,
        Vector3 place,
        float heading,
        (int Hull, int Sails, int Crew) defence,
        string name,
        bool friendToAll
    ) =>
        [
            link,
            ship.UniqueID,
            place,
            heading,
            NewGlobalMap.MapShowed,
            CurrentMap,
            ship.PoisonTimer,
            ship.FireOnShip,
            ship.BlindTimer,
            ship.ESC_SURREND,
            ship.FlagIndex,
            ship.FracIndex,
            ship.HerbIndex,
            ship.CaseColor,
            ship.Max_HP_case,
            ship.Max_HP_parus,
            ship.Max_HP_team,
            defence.Hull,
            defence.Sails,
            defence.Crew,
            ship.DecoInx_Aura,
            ship.DecoInx_Bort,
            ship.DecoInx_Nose,
            ship.DecoInx_Path,
            ship.DecoInx_Watr,
            name,
            friendToAll,
        ];

    static object[] PoseOf(Ship ship)
    {
        var partner = ship.UnderAbordage;
        bool isBoarding = partner != null && !ship.DEFEATED && !partner.DEFEATED;
        bool onChart = ship.is_Me && NewGlobalMap.MapShowed;
        return
        [
            ship.UniqueID,
            isBoarding,
            isBoarding ? partner!.UniqueID : 0,
            onChart ? ChartPointGlobal : ship.Owner.Position + NewGlobalMap.OFFSET,
            onChart ? 270 - ChartAngle : ship.Ship_RotationCurr360,
            NewGlobalMap.MapShowed,
            CurrentMap,
            ship.case_HP,
            ship.parus_HP,
            ship.team_HP,
            ship.Ship_TargetSpeed,
            ship.ArtefactOnBoard[0],
            ship.ArtefactOnBoard[1],
            ship.ArtefactOnBoard[2],
            ship.ArtefactOnBoard[3],
            ship.is_Me,
        ];
    }

    static bool IsAnyName(string name) => name.Length >= 2;
}
