/*
 * Turns one fight step of an event script into ships around the player's ship. SpawnEnemyShip
 * checks the inputs, sets the shared state of the fight and then takes one of two ways: a listed
 * fleet when the step has codes in param_int_extra1, otherwise a fleet bought from a hull budget
 * that follows the player's own hull. Both ways search for open water with Place, fill a FleetShip
 * and hand it to Launch. A fight met from the map is spawned there and then, while one at sea is
 * written into the static init_ arrays of Events under a shared counter.
 */
namespace Orvalis.Game.EventScript;

/// <summary>Makes the fleet of a fight step and sets it around the player's ship, at once or through the queue.</summary>
public sealed partial class EventShipSpawner : Component
{
    /// <summary>
    /// The step's numbers are read up to index 4, so a shorter list would fail on the read.
    /// </summary>
    const int MinSteps = 5;
    const float NearFromMap = 23,
        FarAtSea = 32;
    const int ScriptedSpread = 8,
        GeneratedSpread = 13;
    /// <summary>
    /// Place turns through at most 21 steps of 7 degrees, 147 in all, before it gives up.
    /// </summary>
    const int Tries = 21,
        TryStep = 7;
    /// <summary>
    /// From 10 above zero the ray runs 12 down, so it ends 2 below zero; anything it meets on the
    /// way makes the point taken.
    /// </summary>
    const float RayHeight = 10,
        RayLength = 12;
    const float Weakening = 0.7f;
    const float SpawnSails = 0.7f;
    const float TwoSidedFactor = 1.35f;
    /// <summary>
    /// Added to the strength, not multiplied: at a strength of 0.4 the side gets 0.51 of the hull
    /// base.
    /// </summary>
    const float RaisedBudget = 0.11f;
    const float LimitShare = 0.9f;
    const float FarEastPoolChance = 0.85f;
    const int FarEastMap = 3;
    const string RegularPoolEnd = "Titanic",
        FarEastPoolStart = "Junk1";

    /// <summary>One ship of the fleet, ready to be spawned or queued.</summary>
    readonly record struct FleetShip(
        ShipParams Type,
        int Faction,
        int InitialFaction,
        Loot? Loot,
        Vector2 Point,
        float Bearing,
        float HeadingOffset,
        bool Generated,
        bool? NoRepair,
        bool? NoRecruits
    );

    /// <summary>
    /// The guards come before any write, so a refused call leaves the state of the current fight as
    /// it was. Being in town ends the call silently, while bad inputs are logged by HasGoodInputs.
    /// </summary>
    public static void SpawnEnemyShip(NewEvent localEVE, int localEx, bool MapOpenedPass)
    {
        if (Events.InTown || !HasGoodInputs(localEVE, localEx))
            return;
        var me = V_Core.MyShip;
        var step = localEVE.SCR[localEx];
        float hull = me.case_HP,
            maxHull = me.Max_HP_case;
        Events.FightBarEventCurrent = localEVE;

        int own = me.FracIndex,
            f = step.param_int[3],
            p = step.param_int[4];
        var (side1, side2) = Sides(own, f, p, MapOpenedPass);
        // The share of the hull base that a side may spend. With param_int[2] at 100, a roll of
        // 0.35 and a difficulty of 1 it is 0.35, or 0.4725 when there is a second side.
        float strength =
            Rng.Range(0.3f, 0.4f)
            * step.param_int[2]
            * 0.01f
            * (side2 == null ? 1 : TwoSidedFactor)
            * SavesManager.Instance.Settings.difficulty;

        if (MapOpenedPass)
        {
            NewControlling.singletone.Set_spd_Icon(100);
            me.Ship_CurrentSpeed = 0.6f;
            me.Ship_TargetSpeed = 1;
        }
        // In a tournament the current event and the speeds are already set by now, but no fleet is
        // made and the escape flags stay untouched.
        if (Q_Network.TournamentMode)
            return;
        (Events.RequestEscape, Events.EnemyLeftBehind, Events.ToldToClose) = (1, false, false);

        bool quest = localEVE.HAVE_QWEST || localEVE.IS_LEGEND;
        // One code is enough to choose the listed fleet; the numbers for strength and sides then
        // play no part in it.
        if (step.param_int_extra1.Count > 0)
            MakeScriptedFleet(localEVE, step, MapOpenedPass, quest);
        else
            MakeGeneratedFleet(
                localEVE,
                (maxHull + 3 * hull) * 0.25f,
                strength,
                own,
                f,
                p,
                side1,
                side2,
                MapOpenedPass,
                quest
            );
    }

    /// <summary>A copy of a type with its aim, speed, guns and hit points cut to seven tenths.</summary>
    public static ShipParams DecreaseShipParams(ShipParams type)
    {
        var weak = type.Copy();
        weak._PrecissionOnUs = Weaken(type._PrecissionOnUs);
        weak.Base_Speed = Weaken(type.Base_Speed);
        weak.Base_Shoot_count = Weaken(type.Base_Shoot_count);
        weak.Base_Precission = Weaken(type.Base_Precission);
        weak.Base_MaxHP_Case = Weaken(type.Base_MaxHP_Case);
        weak.Base_MaxHP_Team = Weaken(type.Base_MaxHP_Team);
        return weak;
    }

    /// <summary>
    /// Rounds down, so 15 becomes 10 and a value of 1 becomes 0.
    /// </summary>
    static int Weaken(int value) => (int)MathF.Floor(value * Weakening);

    /// <summary>
    /// The codes of the two sides. At sea the player's own faction sails with him; met from the map it is hostile.
    /// The second side is marked apart from both, so that it fights everyone.
    /// </summary>
    public static (int Side1, int? Side2) Sides(int own, int f, int p, bool fromMap)
    {
        // Either value of p means that there is no second side. With own and f both 2 the side is
        // plain 2 at sea and 2 + Ship.Hostile from the map.
        if (p is -1 or -1 - Ship.HostileFort)
            return (!fromMap && f == own ? f : f + Ship.Hostile, null);
        // With a second side present fromMap is not consulted: the player's own faction stays
        // unmarked on the map too.
        if (f == own)
            return (f, p + Ship.HostileFort);
        return (f + Ship.Hostile, p == own ? p : p + Ship.HostileFort);
    }

    static bool HasGoodInputs(NewEvent eve, int ex)
    {
        string name = eve.NAME;
        if (V_Core.MyShip == null)
            return Fail("V_Core.MyShip == null; localEVE.name: " + name);
        if (eve.SCR.Count <= ex)
            return Fail("localEVE.SCR.Count <= localEx; localEVE.name: " + name);
        var step = eve.SCR[ex];
        if (step.param_int.Count < MinSteps)
            return Fail("localEVE.SCR[localEx].param_int.Count < 5; localEVE.name: " + name);
        int codes = step.param_int_extra1.Count;
        // Ships and loot are read at the same index as the codes, so neither list may be shorter.
        // The repair and recruitment lists may be, as they are checked ship by ship.
        if (step.param_ship.Count < codes || step.param_loot.Count < codes)
            return Fail(
                "localEVE.SCR[localEx].param_ship.Count: "
                    + step.param_ship.Count
                    + "\nlocalEVE.SCR[localEx].param_loot.Count: "
                    + step.param_loot.Count
                    + "\nlocalEVE.SCR[localEx].param_int_extra1.Count: "
                    + codes
                    + "\nlocalEVE.name: "
                    + name
            );
        return true;
    }

    static bool Fail(string message)
    {
        EngineLog.Error(message);
        return false;
    }

    static void MakeScriptedFleet(NewEvent eve, CMD step, bool fromMap, bool quest)
    {
        // Drawn once for the whole fleet, so its ships share one spacing and one heading offset.
        int spread = Rng.Range(10, 90),
            offset = Rng.Range(-30, 70);
        float bearing = BaseBearing(fromMap);
        int hostiles = 0,
            allies = 0;
        for (int k = 0; k < step.param_int_extra1.Count; k++)
        {
            int code = step.param_int_extra1[k];
            int direction;
            if (code != 0)
            {
                // The bearing runs on from ship to ship, and the gap grows by 5 for each earlier
                // ship of the same kind. From 180 with a spread of 30, the codes 1, 1, 0 aim at
                // 210, 245 and 215 if the first try is free each time.
                bearing += spread + 5 * hostiles++;
                direction = TryStep;
            }
            else
            {
                bearing -= spread + 5 * allies++;
                direction = -TryStep;
            }
            var (point, placed) = Place(bearing, direction, ScriptedSpread, fromMap);
            // The next ship is measured from where this one ended up, not from where it was aimed;
            // otherwise a ship pushed aside by land could be overtaken by the next.
            bearing = placed;
            var type = step.param_ship[k];
            int faction =
                type.Fraction
                + code switch
                {
                    1 => Ship.Hostile,
                    2 => Ship.HostileFort,
                    _ => 0,
                };
            // Both lists must reach this ship, or neither is used. The null that results leaves a
            // spawned ship's flags alone and is queued as false.
            bool hasSwitches = k < step.param_reward_repair.Count && k < step.param_reward_recruitment.Count;
            Launch(
                eve,
                new FleetShip(
                    type,
                    faction,
                    faction,
                    step.param_loot[k],
                    point,
                    bearing,
                    offset,
                    Generated: false,
                    hasSwitches ? step.param_reward_repair[k] : null,
                    hasSwitches ? step.param_reward_recruitment[k] : null
                ),
                fromMap,
                quest
            );
        }
    }

    static void MakeGeneratedFleet(
        NewEvent eve,
        float budgetBase,
        float strength,
        int own,
        int f,
        int p,
        int side1,
        int? side2,
        bool fromMap,
        bool quest
    )
    {
        float plain = budgetBase * strength,
            raised = budgetBase * (strength + RaisedBudget);
        // The side that faces the player's own faction gets the raised budget, to make up for the
        // player fighting beside its enemy. The same test is made the other way round for the
        // second side.
        float budget1 = side2 == own || side2 == own + Ship.HostileFort ? raised : plain;
        // The initial faction carries the hostile mark even where the side itself sails unmarked
        // with the player.
        MakeSide(
            eve,
            side1,
            f + Ship.Hostile,
            MathF.Round(budget1, MidpointRounding.ToEven),
            first: true,
            fromMap,
            quest
        );
        if (side2 is int code2)
        {
            float budget2 = side1 == own || side1 == own + Ship.Hostile ? raised : plain;
            MakeSide(
                eve,
                code2,
                p + Ship.HostileFort,
                MathF.Round(budget2, MidpointRounding.ToEven),
                first: false,
                fromMap,
                quest
            );
        }
    }

    /// <summary>
    /// Buys up to four ships for one side, strongest first within what is left of the budget. The
    /// first side is laid out towards smaller bearings and the second towards larger ones, which
    /// keeps them apart.
    /// </summary>
    static void MakeSide(NewEvent eve, int code, int initialFaction, float budget, bool first, bool fromMap, bool quest)
    {
        int spread = Rng.Range(10, 90),
            offset = Rng.Range(-30, 70);
        bool fallback = true;
        float limitBase = MathF.Round(LimitShare * budget, MidpointRounding.ToEven);
        for (int m = 0; m < 4; m++)
        {
            // The first two ships are tried without a roll; the third and the fourth are each
            // skipped 71 times in 100, independently of each other.
            if (m >= 2 && Rng.Range(0, 100) < 71)
                continue;
            // Counted from the base bearing afresh for each ship: a spread of 40 gives turns of
            // 40, 45, 50 and 55, and a skipped ship leaves its place empty.
            float turn = spread + 5 * m;
            float bearing = first ? BaseBearing(fromMap) - turn : BaseBearing(fromMap) + turn;
            // The pool is rolled again for each ship, so on the far eastern map one side can mix
            // both pools.
            var pool = CurrentPool();
            // The share counts twice for the first ship and once for later ones. A budget of 1000
            // gives a limit base of 900 and a limit of 810; after a ship of 800 hull, 200 is left
            // and the next limit is 180.
            var type = Strongest(pool.Types, code, LimitShare * limitBase);
            if (type != null)
                fallback = false;
            else if (fallback)
            {
                // Runs at most once, and only when the first search found nothing, so that a small
                // budget still yields a ship. This type is taken without regard to the limit and
                // may overdraw the budget, which usually ends the side at the next search.
                type = pool.Regular ? FirstOfFaction(pool.Types, code) : null;
                type ??= FirstOfFaction(FarEastTypes, code);
                fallback = false;
            }
            if (type == null)
                return;
            var (point, placed) = Place(bearing, first ? -TryStep : TryStep, GeneratedSpread, fromMap);
            Launch(
                eve,
                new FleetShip(type, code, initialFaction, null, point, placed, offset, Generated: true, null, null),
                fromMap,
                quest
            );
            budget -= type.Base_MaxHP_Case;
            limitBase = budget;
        }
    }

    static List<ShipParams> AllTypes => ShipListLoader.SingletoneEnemy.ShipParams;

    /// <summary>
    /// Everything listed before the border ID. The order of the list decides who belongs, and the
    /// ID must be present: FindIndex gives -1 otherwise and the slice throws. The same holds for
    /// the far eastern pool, which runs to the end of the list.
    /// </summary>
    static List<ShipParams> RegularTypes => AllTypes[..AllTypes.FindIndex(type => type.ID == RegularPoolEnd)];

    static List<ShipParams> FarEastTypes => AllTypes[AllTypes.FindIndex(type => type.ID == FarEastPoolStart)..];

    static (List<ShipParams> Types, bool Regular) CurrentPool() =>
        SavesManager.Profile.map.currentMapNumber == FarEastMap && Rng.Value <= FarEastPoolChance
            ? (FarEastTypes, false)
            : (RegularTypes, true);

    /// <summary>
    /// The code may carry a mark while the types are listed under plain factions, so it is compared
    /// as it stands and with either mark taken off.
    /// </summary>
    static bool OfFaction(ShipParams type, int code) =>
        type.Fraction == code || type.Fraction == code - Ship.Hostile || type.Fraction == code - Ship.HostileFort;

    static ShipParams? FirstOfFaction(List<ShipParams> types, int code) => types.Find(type => OfFaction(type, code));

    /// <summary>The type of the side with the most hull within the limit; the first of equals.</summary>
    public static ShipParams? Strongest(List<ShipParams> types, int code, float limit)
    {
        ShipParams? best = null;
        foreach (var type in types)
            if (
                OfFaction(type, code)
                && type.Base_MaxHP_Case <= limit
                && type.Base_MaxHP_Case > (best?.Base_MaxHP_Case ?? int.MinValue)
            )
                best = type;
        return best;
    }

    static float BaseBearing(bool fromMap) =>
        fromMap ? 90 - NewGlobalMap.singletone.ShipPoint.LocalEuler.Z : V_Core.MyShip.Ship_RotationCurr360 + 180;

    /// <summary>
    /// The first free bearing from the given one, stepping to one side; after the last try the ship is put at the
    /// bearing reached, untested.
    /// </summary>
    static (Vector2 Point, float Bearing) Place(float bearing, int direction, int spread, bool fromMap)
    {
        // Also the distance of the test points, so the ship is checked on the circle where it will
        // stand.
        float distance = fromMap ? NearFromMap : FarAtSea;
        var origin = V_Core.MyShip.Owner.Position.XZ;
        for (int attempt = 0; attempt < Tries; attempt++)
        {
            // The points to either side must be free as well, which keeps a ship from being set
            // right beside an obstacle.
            if (
                IsFree(origin, bearing - spread, distance)
                && IsFree(origin, bearing, distance)
                && IsFree(origin, bearing + spread, distance)
            )
                return (PointAt(origin, bearing, distance), bearing);
            bearing += direction;
        }
        return (PointAt(origin, bearing, distance), bearing);
    }

    /// <summary>
    /// Sine goes to X and cosine to the second part, which is the world's Z: bearing 0 lies along Z
    /// and bearing 90 along X.
    /// </summary>
    internal static Vector2 PointAt(Vector2 origin, float bearing, float distance) =>
        origin + distance * new Vector2(Q_math.GRADsin(bearing), Q_math.GRADcos(bearing));

    /// <summary>Open water at a bearing and distance: nothing stands below the point.</summary>
    internal static bool IsFree(Vector2 origin, float bearing, float distance)
    {
        var point = PointAt(origin, bearing, distance);
        return !PhysicsWorld.RayCast(new Vector3(point.X, RayHeight, point.Y), -Vector3.UnitY, out _, RayLength);
    }

    static void Launch(NewEvent eve, FleetShip ship, bool fromMap, bool quest)
    {
        if (fromMap)
            SpawnNow(eve, ship, quest);
        else
            Enqueue(eve, ship, quest);
    }

    static void SpawnNow(NewEvent eve, FleetShip ship, bool quest)
    {
        // Only generated ships are weakened, and only while the player's time in the game is below
        // the threshold; listed ships keep the values of their step.
        var type =
            ship.Generated && SavesManager.Profile.analitics.mainGameplayTime < Events.mobileDecreaseParamsTime
                ? DecreaseShipParams(ship.Type)
                : ship.Type;
        if (!ship.Generated)
            Events.Singletone.initEventThis = null;
        var spawned = V_Core.MySelf.InitShipAsPlayer(
            type,
            _UniqueID: 0,
            ship.Faction,
            ship.Point.X,
            ship.Point.Y,
            ship.Bearing + ship.HeadingOffset,
            isMy: false,
            isAI: true,
            SpawnSails,
            quest,
            isQwestChangeTeam: false,
            ship.InitialFaction,
            ship.Loot
        );
        if (ship.NoRepair is bool noRepair)
            spawned.isDisabledRepair = noRepair;
        if (ship.NoRecruits is bool noRecruits)
            spawned.isDisabledRecruitment = noRecruits;
        // Written for each ship in turn, so after a fleet both point to the last one spawned.
        NewControlling.EnemyInAGR = NewControlling.EnemyInVISION = spawned;
        if (NEW_UI_aditional.singletne.UI_Journal.Active)
            Journal.singletone.Close_Journal();
        spawned.InitedFromHere = eve;
    }

    /// <summary>
    /// Puts the ship into the next slot of the parallel queue arrays. Only the length of init_param
    /// is checked, so the other arrays must be at least as long.
    /// </summary>
    static void Enqueue(NewEvent eve, FleetShip ship, bool quest)
    {
        Events.Singletone.initEventThis = eve;
        // The counter is raised before use, so filling from zero starts at slot 1. With a length
        // of 10 the slots 1 to 8 are filled; at 9 the counter is put back and the ship is dropped.
        int top = ++Events.init_count;
        if (top >= Events.init_param.Length - 1)
        {
            Events.init_count--;
            return;
        }
        Events.init_param[top] = ship.Type;
        Events.init_frac[top] = ship.Faction;
        Events.init_initial_frac[top] = ship.InitialFaction;
        Events.init_coord[top] = ship.Point;
        // A queued ship gets a fixed 20 on top of its bearing; the random heading offset applies
        // to ships spawned at once.
        Events.init_angle[top] = ship.Bearing + 20;
        Events.init_as_quest[top] = quest;
        Events.init_as_questChangeTeam[top] = ship.Generated;
        Events.init_loot[top] = ship.Loot;
        Events.init_boarding_reward_repair[top] = ship.NoRepair ?? false;
        Events.init_boarding_reward_recruitment[top] = ship.NoRecruits ?? false;
    }
}
