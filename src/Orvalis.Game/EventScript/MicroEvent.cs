namespace Orvalis.Game.EventScript;

/// <summary>A task at a place in the open sea: a circle to reach, marked ships to sink, ships that appear as the player nears.</summary>
public sealed class MicroEvent : Component
{
    const string CircleName = "StarsTarget(Clone)";
    const string UnicornName = "UNICORN(Clone)";
    const string UnicornType = "SYS_unicorn";
    const int UnicornShip = 3;

    /// <summary>The child of a tower's marker that marks it as a target of the task.</summary>
    const int TowerTargetMark = 7;

    const float CheckEvery = 1.1f;

    /// <summary>Squared distances: to reach the circle, for spawn points to wake, and for the start gates to show the circle.</summary>
    const float CircleReach = 2,
        SpawnReach = 1500,
        GateReach = 12;

    /// <summary>Squared distances within which enemies are seen, and fought.</summary>
    const float VisionReach = 1800,
        AttackReach = 400;

    const float EnemySpeed = 0.6f,
        DriftSpeed = 0.6f;

    /// <summary>The compass round the ship: its stars, the brightness of the one that points and of its two neighbours, and how fast they change a second.</summary>
    public const int StarCount = 16;
    const float PointingStar = 1.4f,
        NeighbourStar = 0.22f,
        StarFade = 0.5f;
    const string StarTint = "_Tint";

    /// <summary>One of them is active.</summary>
    public static bool ANY_MICRO_EVENT;

    /// <summary>The circle must still be reached; marked ships must still be sunk.</summary>
    public bool CHECK_VISIT,
        CHECK_KILL;
    public SceneObject? MyCircle;

    /// <summary>The event, and the index of its step, that the place belongs to.</summary>
    public NewEvent? MyEvent;
    public int MyCMDindex = -1;

    /// <summary>Since the last check; the first check runs at once.</summary>
    public float UpdateStars = 3;
    public Ship[] ReqToKill = [];

    /// <summary>How bright each star of the compass is, and how bright it is becoming.</summary>
    public float[] StarsAlpha = new float[StarCount],
        StarsTargetAlpha = new float[StarCount];
    public bool wasPassedQwest,
        passedQwest,
        EnabledQuest;

    /// <summary>A task that was done while the leviathan attacked, to be answered once it has gone.</summary>
    bool doneDuringAttack;

    static Ship MyShip => V_Core.MyShip;
    static bool LeviathanAttacks => ColossusAttack.AttackCount >= 1;
    bool IsCurrent => !passedQwest && EnabledQuest;

    protected override void Start()
    {
        if (MyEvent is not { } eve)
            return;
        EnabledQuest = eve.IsRunning;
        passedQwest = MyCMDindex != eve.EXE;
        wasPassedQwest = !passedQwest;
        bool behind = passedQwest && MyCMDindex < eve.EXE;
        foreach (var child in Owner.Children.ToList())
        {
            if (child.Name == CircleName)
            {
                MyCircle = child;
                if (IsCurrent)
                    CHECK_VISIT = true;
                else
                    child.Active = false;
            }
            if (behind)
                Open(child);
            if (ShipOf(child) is { } ship)
            {
                ReqToKill = [.. ReqToKill, ship];
                if (IsCurrent)
                    Mark(ship, takesFlag: true);
                else
                {
                    if (ship.MyShootPoints.ChildCount <= 1)
                        child.Active = false;
                    if (ship.IsTower && ship.MyMarker != null)
                        ship.MyMarker.Child(TowerTargetMark).Active = false;
                }
            }
        }
        if (CHECK_KILL)
            FindEnemies();
        if (IsCurrent && (CHECK_VISIT || CHECK_KILL))
            ANY_MICRO_EVENT = true;
    }

    protected override void Step()
    {
        if (NewGlobalMap.MapShowed || NewGlobalMap.MapTargetShowed)
            return;
        UpdateStars += Clock.Delta;
        if (UpdateStars >= CheckEvery)
            Check();
        if (CHECK_VISIT)
            FadeStars();
    }

    protected override void OnDestroy() => ANY_MICRO_EVENT = false;

    /// <summary>Shows the circle when the player comes close to the place's gates, unless a fight is on.</summary>
    public void EnableStartGates()
    {
        if (CHECK_KILL || NewControlling.EnemyInAGR != null || ColossusAttack.AttackCount > 0 || MyShip == null)
            return;
        if (SquaredDistanceToShip() < GateReach && MyCircle != null)
        {
            MyCircle.Active = true;
            CHECK_VISIT = true;
        }
    }

    void Check()
    {
        if (MyEvent is not { } eve)
        {
            Log.OutError(Log.Lvl.GamePlayEvent, "MicroEvent.Update()  MicroEvent.MyEvent is null");
            UpdateStars = 0;
            return;
        }
        passedQwest = MyCMDindex != eve.EXE;
        EnabledQuest = eve.IsRunning;
        if (IsCurrent && wasPassedQwest)
            Arm();
        bool spawned = IsCurrent && !Q_Network.TournamentMode && SpawnNearby();
        UpdateStars = 0;
        wasPassedQwest = passedQwest;

        bool running = CHECK_KILL || CHECK_VISIT;
        bool attacked = running && LeviathanAttacks;
        if (CHECK_KILL)
        {
            ANY_MICRO_EVENT = true;
            if (Array.TrueForAll(ReqToKill, static ship => ship == null || ship.DEFEATED))
                CHECK_KILL = false;
        }
        if (CHECK_VISIT)
            TestCircle();

        if (spawned && (!running || LeviathanAttacks))
            eve.Answer_FORVARD = true;
        // A task done while the leviathan attacks is answered at the first check without it.
        if (running && !CHECK_KILL && !CHECK_VISIT && attacked)
            doneDuringAttack = true;
        if ((running || doneDuringAttack) && !LeviathanAttacks && !CHECK_KILL && !CHECK_VISIT)
        {
            doneDuringAttack = false;
            ANY_MICRO_EVENT = false;
            // An event that has gone on meanwhile waits on another step, which this task must not answer.
            if (IsCurrent)
                Answer(eve);
        }
    }

    void Arm()
    {
        if (MyCircle != null)
        {
            MyCircle.Active = true;
            CHECK_VISIT = true;
        }
        if (ReqToKill.Length == 0)
            return;
        CHECK_KILL = true;
        foreach (var ship in ReqToKill)
            if (ship != null)
            {
                ship.Owner.Active = true;
                if (ship.ParamsLink.ID == UnicornType && ship.Owner.Parent is { } unicorn)
                    unicorn.Active = true;
                // Ships that the place held back keep their own colours; a tower takes the task's.
                Mark(ship, takesFlag: ship.IsTower);
            }
        Ship.RecalcShipList();
        if (MyShip != null)
            FindEnemies();
    }

    void Mark(Ship ship, bool takesFlag)
    {
        CHECK_KILL = true;
        ship.IsQwest = true;
        if (ship.IsTower && ship.MyMarker != null)
            ship.MyMarker.Child(TowerTargetMark).Active = true;
        if (ship.MyMarker != null)
            ship.MyMarker.Active = true;
        if (takesFlag && MyEvent?.CurrentStep?.param_int.ElementAtOrDefault(1) is { } flag)
        {
            ship.SetFlag(flag, frac: false);
            ship.SetFlag(flag + Ship.Hostile, frac: true);
        }
    }

    static void FindEnemies()
    {
        MyShip.FindNearesShip(false, VisionReach, false, true);
        NewControlling.EnemyInVISION = MyShip.NearestEnemyShip;
        MyShip.FindNearesShip(true, AttackReach, false, true);
        NewControlling.EnemyInAGR = MyShip.NearestEnemyShip;
    }

    bool SpawnNearby()
    {
        bool spawned = false;
        foreach (var point in Owner.Children.Select(child => child.Find<ShipSpoun>()).OfType<ShipSpoun>().ToList())
        {
            if (point.AlreadySpouned || MyShip == null)
                continue;
            var at = point.Owner.Position;
            if (Q_math.FindDistance2D_opt(at.XZ, MyShip.Owner.Position.XZ) >= SpawnReach)
                continue;
            if (ShipListLoader.SingletoneEnemy.ShipParams.Find(type => type.ID == point.ShipID) is not { } type)
                continue;
            var ship = V_Core.MySelf.InitShipAsPlayer(
                type,
                0,
                type.Fraction,
                at.X,
                at.Z,
                point.Owner.Euler.Y,
                isMy: false,
                isAI: true,
                point.Allay ? 0 : EnemySpeed,
                isqwest: !point.Allay,
                isQwestChangeTeam: !point.Allay,
                type.Fraction,
                Loot_Index: null
            );
            if (!point.Allay)
                ReqToKill = [.. ReqToKill, ship];
            point.AlreadySpouned = spawned = true;
        }
        if (spawned)
        {
            Ship.RecalcShipList();
            if (MyShip != null)
                FindEnemies();
        }
        return spawned;
    }

    void TestCircle()
    {
        ANY_MICRO_EVENT = true;
        bool free = !CHECK_KILL && NewControlling.EnemyInAGR == null && !LeviathanAttacks && MyShip != null;
        if (free && SquaredDistanceToShip() < CircleReach)
        {
            if (MyCircle != null)
                MyCircle.Destroy();
            CHECK_VISIT = false;
            HideStars();
            foreach (var child in Owner.Children)
                Open(child);
        }
        PointStars();
    }

    void Answer(NewEvent eve)
    {
        eve.Answer_FORVARD = true;
        if (NEW_UI_aditional.singletne.UI_fight.Active || ColossusAttack.AttackCount != 0)
            return;
        NewControlling.singletone.Set_spd_Icon(0);
        if (MyShip == null)
            return;
        MyShip.Ship_CurrentSpeed = DriftSpeed;
        MyShip.Ship_TargetSpeed = 0;
        Events.NEW_DisablingEnablingEventsPoint(eve);
    }

    static void Open(SceneObject child)
    {
        if (child.Find<Gates>() is { } gates)
            gates.Opened = true;
        if (child.Find<ParticleSystem>() is { } particles)
            particles.IsEmitting = true;
    }

    static Ship? ShipOf(SceneObject child) =>
        child.Find<Ship>()
        ?? (child.Name == UnicornName && child.ChildCount > UnicornShip ? child.Child(UnicornShip).Find<Ship>() : null);

    float SquaredDistanceToShip() => Q_math.FindDistance2D_opt(Owner.Position.XZ, MyShip.Owner.Position.XZ);

    /// <summary>Lights the compass star that points from the ship to the place, and dims its neighbours.</summary>
    void PointStars()
    {
        Array.Clear(StarsTargetAlpha);
        if (MyShip == null)
            return;
        var ship = MyShip.Owner.Position;
        int star = StarTowards(Q_math.GetAngle2D(ship.X, ship.Z, Owner.Position.X, Owner.Position.Z));
        StarsTargetAlpha[star] = PointingStar;
        StarsTargetAlpha[(star + 1) % StarCount] = StarsTargetAlpha[(star + StarCount - 1) % StarCount] = NeighbourStar;
    }

    /// <summary>
    /// The star that points to the place, given the bearing of the ship as seen from the place in radians: star 0
    /// points along +z, and the others follow clockwise.
    /// </summary>
    public static int StarTowards(float bearingOfShip)
    {
        float turn = (bearingOfShip + MathF.PI) / (2 * MathF.PI);
        if (turn < 0)
            turn += 1;
        return (int)MathF.Round(turn * StarCount, MidpointRounding.ToEven) % StarCount;
    }

    void FadeStars()
    {
        // The compass goes with the ship.
        if (Stars is not { } compass)
            return;
        if (MyShip != null)
            compass.Position = MyShip.Owner.Position;
        for (int i = 0; i < StarCount; i++)
        {
            Q_math.Fade(ref StarsAlpha[i], StarsTargetAlpha[i], StarFade);
            ShowStar(compass, i, StarsAlpha[i]);
        }
    }

    void HideStars()
    {
        Array.Clear(StarsAlpha);
        Array.Clear(StarsTargetAlpha);
        if (Stars is { } compass)
            for (int i = 0; i < StarCount; i++)
                ShowStar(compass, i, 0);
    }

    static SceneObject? Stars =>
        WeatherController.Singleton == null ? null : WeatherController.Singleton.starsTransform;

    static void ShowStar(SceneObject compass, int index, float alpha)
    {
        var star = compass.Child(index + 1);
        star.Active = alpha > 0;
        if (star.Find<Renderer>() is { } look)
            look.OwnMaterial.SetColour(StarTint, look.OwnMaterial.GetColour(StarTint).WithAlpha(alpha));
    }
}
