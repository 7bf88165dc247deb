/*
 * Watches the sea round the player's ship on two timers that KeepWatch advances. The slower one
 * searches for enemies, removes an AI ship left far behind and spawns one from the events' queue;
 * the faster one tests whether two ships touch and starts a boarding. The two are linked by
 * MyShip.NearestEnemyShip, which each search overwrites and the boarding test reads, so the order
 * of the searches matters.
 */
namespace Orvalis.Game.WorldMap;

// The lookout. All distances here are squared.
public sealed partial class NewControlling
{
    const float WatchInterval = 0.5f,
        ContactInterval = 0.1f;
    /// <summary>
    /// As plain distances these are about 42, 20, 44 and 0.55. Removal lies a little beyond sight,
    /// so a ship is not taken away while the lookout can still see her.
    /// </summary>
    const float SightDistance = 1800,
        CloseDistance = 400,
        RemovalDistance = 1900,
        ContactDistance = 0.3f;
    const string ReaperType = "Grim_Reaper";
    const int ReaperHull = 13;
    const float SpawnSails = 0.7f;

    /// <summary>The nearest enemy within the search radius. A sea fight is on while there is one.</summary>
    public static Ship? EnemyInAGR;

    /// <summary>The nearest enemy in sight that is not a tower.</summary>
    public static Ship? EnemyInVISION;

    /// <summary>Seconds since the last look round, and since the last test for a boarding.</summary>
    static float timer05,
        timer01;

    /// <summary>Has the next frame at sea look round at once.</summary>
    public static void ResetTimers() => timer05 = timer01 = 1;

    /// <summary>
    /// The search leaves its result on the player's ship, so a later call replaces what an earlier
    /// one found; callers that need it longer must keep the returned value.
    /// </summary>
    static Ship? NearestEnemy(float within, bool towers, bool skipHeld = false, bool escaped = true)
    {
        MyShip.FindNearesShip(towers, within, skipHeld, escaped);
        return MyShip.NearestEnemyShip;
    }

    static void LookForFight() => EnemyInAGR = NearestEnemy(Ship.searchRadius, towers: true);

    static void RemoveFarShip()
    {
        var far = MyShip.FindFarShip(RemovalDistance);
        // Only AI ships are removed, and only where no other player would see them vanish.
        if (far == null || far.Get<Ship>() is not { is_AI: true } ship || IsNearAnotherPlayer(far.Position))
            return;
        Events.LetGoFarShip(ship);
        far.Destroy();
    }

    static bool IsNearAnotherPlayer(Vector3 place)
    {
        foreach (var marker in Ship.MapShipsArray)
        {
            if (marker == null)
                continue;
            // The markers stand in map coordinates and must be turned back into world ones; height
            // is left out of the comparison.
            var atSea = NewGlobalMap.MapToWorld(marker.Position);
            if (Vector2.DistanceSquared(atSea.XZ, place.XZ) < SightDistance)
                return true;
        }
        return false;
    }

    static void SpawnQueuedShip()
    {
        // The queue is a stack: init_count is the index of its top entry and falls below zero when
        // it is empty. One entry is handled per call.
        int top = Events.init_count;
        if (top < 0 || top >= Events.init_param.Length - 1)
            return;
        if (!Q_Network.TournamentMode && !isDisabledEnemyShipSpawning && !IsSecondReaper(Events.init_param[top]))
            Spawn(top);
        // The entry is dropped even if it was not spawned, so a barred ship neither waits for
        // later nor blocks those beneath her.
        Events.init_count--;
    }

    static bool IsSecondReaper(ShipParams type) =>
        type.ID == ReaperType
        && Array.Exists(Ship.ShipsArray, ship => ship != null && !ship.is_Me && ship.CaseIndex == ReaperHull);

    static void Spawn(int entry)
    {
        // The init arrays run in parallel, and one index picks the same ship's data from each.
        var ship = V_Core.MySelf.InitShipAsPlayer(
            Events.init_param[entry],
            _UniqueID: 0,
            Events.init_frac[entry],
            Events.init_coord[entry].X,
            Events.init_coord[entry].Y,
            Events.init_angle[entry],
            isMy: false,
            isAI: true,
            SpawnSails,
            Events.init_as_quest[entry],
            Events.init_as_questChangeTeam[entry],
            Events.init_initial_frac[entry],
            Events.init_loot[entry]
        );
        ship.isDisabledRecruitment = Events.init_boarding_reward_recruitment[entry];
        ship.isDisabledRepair = Events.init_boarding_reward_repair[entry];
        ship.InitedFromHere = Events.Singletone.initEventThis;
    }

    static void CheckBoardingContact()
    {
        // Found by the last close search, so it can be about half a second old.
        var enemy = MyShip.NearestEnemyShip;
        if (IsGrappled || enemy == null)
            return;
        // Whoever has been boarded once is out of the fight.
        if (enemy.BoardedOnce && MyShip.case_HP >= 1)
            enemy.DEFEATED = true;
        if (enemy.DEFEATED || enemy.BoardedOnce || enemy.UnderAbordage != null)
            return;

        bool weCanBoard = MyShip.team_HP >= 1 && MyShip.case_HP >= 1 && IsOpenToBoarding(enemy);
        bool theyCanBoard = enemy.MultiplayerName.Length <= 1 && IsOpenToBoarding(MyShip);
        // If we are able to board, only our reaching her boarding area counts. Her reaching ours
        // is tested only when we cannot, for example when our crew is below 1.
        if (weCanBoard ? Touches(MyShip, enemy) : theyCanBoard && Touches(enemy, MyShip))
            Grapple(enemy);
    }

    static bool IsOpenToBoarding(Ship ship) =>
        (ship.BoardingArea1 != null && ship.BoardingArea1.Active)
        || (ship.BoardingArea2 != null && ship.BoardingArea2.Active);

    static bool Touches(Ship boarder, Ship prey) =>
        IsAt(boarder, prey.BoardingArea1) || IsAt(boarder, prey.BoardingArea2);

    static bool IsAt(Ship ship, SceneObject? area) =>
        area != null && Vector3.DistanceSquared(ship.Owner.Position, area.Position) < ContactDistance;

    static void Grapple(Ship enemy)
    {
        // Both ships are linked before the screen goes black. IsGrappled is true from here on,
        // which stops this test from starting the same boarding again and locks sails and
        // spyglass.
        MyShip.UnderAbordage = enemy;
        enemy.UnderAbordage = enemy.lastHitedBy = MyShip;
        enemy.BoardedOnce = true;
        Q_blackScreen.CallBlackScreen(Explore.Singletone.InitBoarding);
    }

    void KeepWatch()
    {
        // The look round comes before the contact test, so when both fall due in one frame the
        // test uses a fresh result. ResetTimers sets 1, which is past both intervals.
        if ((timer05 += Clock.Delta) > WatchInterval)
        {
            timer05 = 0;
            Update2PerSec();
        }
        if ((timer01 += Clock.Delta) > ContactInterval)
        {
            timer01 = 0;
            CheckBoardingContact();
        }
    }

    void Update2PerSec()
    {
        LookForFight();
        if (EnemyInAGR != null)
        {
            if (Hud.UI_Journal.Active)
                Journal.singletone.Close_Journal();
            ShowEnemyHulls();
        }
        EnemyInVISION = NearestEnemy(SightDistance, towers: false);
        // The ship remembers the last search, and the test for a boarding goes by that.
        NearestEnemy(CloseDistance, towers: false);
        RemoveFarShip();
        SpawnQueuedShip();
    }
}
