namespace Orvalis.Game.EventScript;

// A sea fight in phases: the step's own little program spawns ships and monsters, speaks, waits and branches on what
// the player has done, one phase check a frame at sea, until it reaches its end. Opening the chart breaks it off, and
// it starts anew at the point.
public sealed partial class Events
{
    const float MonsterDistance = 8,
        PhaseShipDistance = 23;
    const int PhaseSpread = 8,
        PhaseTries = 21,
        PhaseTryStep = 65;
    const float PhaseHeading = 20;
    const float PhaseSails = 0.7f;

    /// <summary>The squared reach within which a phase that waits for the enemies' defeat still sees one.</summary>
    const float EnemyWatchReach = 400;

    /// <summary>The monsters that a phase can raise, with their location template and size.</summary>
    static readonly Dictionary<string, (int Template, float Scale)> Monsters = new()
    {
        ["SYS_kraken"] = (88, 1),
        ["SYS_kraken_qween"] = (88, 1.16f),
        ["SYS_kraken_small"] = (88, 0.82f),
        ["SYS_kraken_child"] = (88, 0.72f),
        ["SYS_crab"] = (55, 1),
        ["SYS_crab_small"] = (55, 0.82f),
        ["SYS_unicorn"] = (87, 1),
        ["SYS_dragon"] = (123, 1),
    };

    /// <summary>The monsters that the debug button raises, in turn.</summary>
    static readonly string[] DebugMonsters =
    [
        "SYS_kraken",
        "SYS_unicorn",
        "SYS_kraken_qween",
        "SYS_kraken_small",
        "SYS_kraken_child",
        "SYS_dragon",
    ];

    /// <summary>The next monster of the debug button.</summary>
    public static int currentMonster;

    /// <summary>Runs the present phase of the fight. Without its event the fight is over, and said so once.</summary>
    public void mtsfChecker()
    {
        if (initEventThis is not { } eve)
        {
            EngineLog.Error("Events.mtsfChecker() initEventThis is null");
            mtsfStarted = false;
            return;
        }
        if (eve.CurrentStep is not { } scr)
        {
            EngineLog.Error("Events.mtsfChecker() initEventThis.SCR[initEventThis.EXE] is null");
            return;
        }
        if (scr.waterMultiPhase?.tasks.ElementAtOrDefault(scr.waterMultiPhase.stepNumber) is not { } task)
        {
            EngineLog.Error("Events.mtsfChecker() scr.waterMultiPhase.tasks[scr.waterMultiPhase.stepNumber] is null");
            return;
        }
        switch (task.type)
        {
            case WaterFightTasksType.End:
                mtsfCheckForComlite();
                break;
            case WaterFightTasksType.SpounEnemy:
                mtsbSpounEnemy(task);
                break;
            case WaterFightTasksType.ShowMessage:
                mtsbShowMessage(task);
                break;
            case WaterFightTasksType.Branching:
                mtsbBranshing(task);
                break;
            case WaterFightTasksType.WaitTime:
                mtsbWaitTime(task);
                break;
            case WaterFightTasksType.WaitForDestroingEnemies:
                mtsbWaitForDestroingEnemies(task);
                break;
            case WaterFightTasksType.ClearField:
                mtsbClearField();
                mtsbNextStep();
                break;
        }
    }

    WaterMultiPhase? RunningProgram => initEventThis?.CurrentStep?.waterMultiPhase;

    /// <summary>
    /// Ends the fight: as won at its end phase, else broken off, also when its event has left the fight's step. A fight
    /// without its event is only over.
    /// </summary>
    public void mtsfCheckForComlite()
    {
        if (initEventThis is not null)
        {
            if (
                RunningProgram is { } program
                && program.tasks.ElementAtOrDefault(program.stepNumber)?.type == WaterFightTasksType.End
            )
                mtsfCompleteMTSF();
            else
                clearMTSF();
        }
        mtsfStarted = false;
    }

    /// <summary>The fight is won: the event it names starts, and its own event moves past the fight.</summary>
    public void mtsfCompleteMTSF()
    {
        var eve = initEventThis!;
        if (RunningProgram is { nextQuest: { Length: > 0 } next })
            EnableQuest(next);
        clearMTSF();
        eve.CurrentStep?.ShowMapObject(false);
        eve.EXE++;
        eve.debug_EXE++;
    }

    /// <summary>Forgets the fight's progress and clears the sea.</summary>
    public void clearMTSF()
    {
        RunningProgram?.ClearTasks();
        initEventThis = null;
        mtsbClearField();
    }

    /// <summary>Removes every ship but the player's.</summary>
    public void mtsbClearField()
    {
        foreach (var ship in Stage.AllTagged("Ship"))
            if (V_Core.MyShip == null || ship != V_Core.MyShip.Owner)
                ship.Destroy();
        Ship.RecalcShipList();
    }

    public void mtsbNextStep()
    {
        if (RunningProgram is { } program)
            program.stepNumber = program.tasks[program.stepNumber].nextStep;
    }

    public void mtsbNextStep(int step)
    {
        if (RunningProgram is { } program)
            program.stepNumber = step;
    }

    public void mtsbSpounEnemy(WaterFightTasks task)
    {
        for (int made = 0; made < task.paramInt[0]; made++)
            SpawnShipForTask(task);
        mtsbNextStep();
    }

    public void mtsbShowMessage(WaterFightTasks task)
    {
        if (Q_Message.singletone.IsOpened())
            return;
        Q_Message.ShowMessage(task.paramString[0], "ok", OnAcceptBtnMessageClick);
        Q_Core.Pause = true;
    }

    /// <summary>The fight's message is read: the game goes on, and so does the fight.</summary>
    public void OnAcceptBtnMessageClick()
    {
        Q_Core.Pause = false;
        mtsbNextStep();
    }

    public void mtsbBranshing(WaterFightTasks task)
    {
        var program = RunningProgram!;
        foreach (var option in task.options)
        {
            if (!option.conditions.TrueForAll(condition => Holds(condition, program.statistics)))
                continue;
            if (option.nextQuest is { Length: > 0 } next)
                program.nextQuest = next;
            program.stepNumber = option.nextStep;
            return;
        }
    }

    /// <summary>Whether a condition of a branch holds; a time condition counts the frame in as it is asked.</summary>
    static bool Holds(WaterFightCondition condition, Dictionary<WaterFightCondiotonType, int> statistics)
    {
        int counted(WaterFightCondiotonType counter) => statistics.GetValueOrDefault(counter);
        switch (condition.conditionType)
        {
            case WaterFightCondiotonType.ShipsDestroid:
                return counted(WaterFightCondiotonType.ShipsDestroid) >= condition.value;
            case WaterFightCondiotonType.ShotsMade:
                bool fired = counted(WaterFightCondiotonType.ShotsMade) > 0;
                return condition.value != 0 ? fired : !fired;
            case WaterFightCondiotonType.WaitForSec:
                int waited = counted(WaterFightCondiotonType.WaitForSec) + (int)(Clock.Delta * 1000);
                statistics[WaterFightCondiotonType.WaitForSec] = waited;
                return waited >= condition.value * 1000;
            default:
                return true;
        }
    }

    /// <summary>Counts a copy of its time down, and lets the copy go at the end so that the phase can be met again.</summary>
    public void mtsbWaitTime(WaterFightTasks task)
    {
        if (task.paramFloat.Count == 1)
            task.paramFloat.Add(task.paramFloat[0]);
        task.paramFloat[1] -= Clock.Delta;
        if (task.paramFloat[1] >= 0)
            return;
        task.paramFloat.RemoveAt(task.paramFloat.IndexOf(task.paramFloat[1]));
        mtsbNextStep();
    }

    /// <summary>
    /// Waits while an enemy is in reach, and while a ship of this fight still sails unbeaten out of reach: they come
    /// from farther off than the reach.
    /// </summary>
    public void mtsbWaitForDestroingEnemies(WaterFightTasks task)
    {
        var me = V_Core.MyShip;
        me.FindNearesShip(AlsoSearchTowersAndForts: true, EnemyWatchReach, IgnoreOctopused: false, SearchEscaped: true);
        if (me.NearestEnemyShip != null || Array.Exists(Ship.ShipsArray, IsUnbeatenOfThisFight))
            return;
        mtsbNextStep();
    }

    bool IsUnbeatenOfThisFight(Ship? ship) =>
        ship != null
        && ship != V_Core.MyShip
        && ship.InitedFromHere == initEventThis
        && ship.IsEnemy
        && !ship.DEFEATED
        && !ship.ESC_SURREND;

    /// <summary>Puts one ship or monster of a phase on the sea ahead of the player, on the first free bearing found.</summary>
    public void SpawnShipForTask(WaterFightTasks task)
    {
        var me = V_Core.MyShip;
        var origin = me.Owner.Position;
        string id = task.shipParams?.ID ?? "";
        bool isMonster = Monsters.TryGetValue(id, out var monster);
        float distance = isMonster ? MonsterDistance : PhaseShipDistance;
        float bearing = 90 - NewGlobalMap.singletone.ShipPoint.LocalEuler.Z;
        for (int attempt = 0; attempt < PhaseTries; attempt++)
        {
            if (
                EventShipSpawner.IsFree(origin.XZ, bearing - PhaseSpread, distance)
                && EventShipSpawner.IsFree(origin.XZ, bearing, distance)
                && EventShipSpawner.IsFree(origin.XZ, bearing + PhaseSpread, distance)
            )
                break;
            bearing += PhaseTryStep;
        }
        if (isMonster)
            RaiseMonster(id, monster, origin, bearing);
        else if (task.shipParams is { } type)
            LaunchPhaseShip(type, task.paramBool[0], origin, bearing);
    }

    void RaiseMonster(string id, (int Template, float Scale) monster, Vector3 origin, float bearing)
    {
        if (Location_Load.Instance.LoadPrefab(monster.Template) is not { } template)
            return;
        var onWater = EventShipSpawner.PointAt(origin.XZ, bearing, MonsterDistance);
        var point = new Vector3(onWater.X, origin.Y, onWater.Y);
        var raised = template.Copy(point, Quaternion.Identity);
        raised.LocalScale = new Vector3(monster.Scale);
        if (raised.Find<Ship>() is { } hull)
            (hull.Sys_config, hull.InitedFromHere) = (id, initEventThis);
    }

    void LaunchPhaseShip(ShipParams type, bool thirdSide, Vector3 origin, float bearing)
    {
        int faction = type.Fraction + (thirdSide ? Ship.HostileFort : Ship.Hostile);
        bool quest = initEventThis is { HAVE_QWEST: true } or { IS_LEGEND: true };
        var point = EventShipSpawner.PointAt(origin.XZ, bearing, PhaseShipDistance);
        var ship = V_Core.MySelf.InitShipAsPlayer(
            type,
            _UniqueID: 0,
            faction,
            point.X,
            point.Y,
            bearing + PhaseHeading,
            isMy: false,
            isAI: true,
            PhaseSails,
            quest,
            isQwestChangeTeam: false,
            faction,
            Loot_Index: null
        );
        ship.InitedFromHere = initEventThis;
    }

    /// <summary>Raises the next of the debug monsters beside the player.</summary>
    public void CallMonsterDebug()
    {
        var task = new WaterFightTasks
        {
            type = WaterFightTasksType.SpounEnemy,
            shipParams = new ShipParams { ID = DebugMonsters[currentMonster] },
        };
        currentMonster = currentMonster >= DebugMonsters.Length - 1 ? 0 : currentMonster + 1;
        SpawnShipForTask(task);
    }
}
