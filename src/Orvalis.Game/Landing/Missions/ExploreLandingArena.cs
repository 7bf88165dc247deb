using System.Globalization;

namespace Orvalis.Game.Landing;

/// <summary>
/// The arena: waves of foes that grow with each wave, points for every wave beaten, and at the checkpoints the choice
/// of taking the points as piastres or fighting on. A fallen captain is paid what his last whole block of waves was
/// worth, and a run is paid once at most.
/// </summary>
public sealed class ExploreLandingArena : ExploreLandingQuest
{
    /// <summary>The scene by which the arena is known once it is loaded.</summary>
    public const string SceneName = "LOCATION_LAND_arena";

    /// <summary>The invitation to the arena, closed whenever a run begins.</summary>
    public const string InvitationId = "DLC_Town_Arena";

    public const string LostText = "DLC_Town_Arena_Lost";

    const string RewardSource = "ArenaReward";

    /// <summary>Seconds that the fallen captain lies before the arena tells him what he won.</summary>
    const float LoseMessageDelay = 3;

    /// <summary>The wave under way, from 1, and the points of the waves beaten in this run.</summary>
    public static int waveNumber,
        pointsTotal;

    public static readonly int incPointsPerWave = 200;

    /// <summary>The points of whole blocks of this many waves are kept when the captain falls.</summary>
    public static readonly int checkPointWaves = 5;

    public bool deathAnimationStarted;
    public bool pauseBetweenWaves;
    public float pauseDuration = 1.5f;

    /// <summary>The run has been paid, by the choice or by the fall.</summary>
    public bool rewardGiven;

    public ArenaVariableStore? arenaVariableStore;

    protected override NewEvent? Record => Explore.ArenaAnsver;

    /// <summary>The arena sets no level root of its own.</summary>
    public override SceneObject? GetMainLand() => null;

    public override IEnumerator<Wait> Prepare(TerrianIniter? currentIsland_)
    {
        pointsTotal = 0;
        waveNumber = 1;
        explore = Explore.Singletone;
        explore.arenaUI?.Active = true;
        explore.arenaPointsText?.Text = "0";
        explore.arenaTimeLeftText?.Text = "1";
        explore.Totems?.Active = false;
        RestartProgram();
        // The first wait starts from its own seconds.
        timerWaitLandQuest = -1;
        Explore.AgrRadius = 2.42f;
        explore.LandQwestWin?.Active = false;
        var load = LoadScene(Command?.param_strLOC);
        while (load.MoveNext())
            yield return load.Current;

        Explore.Level_Type = 1;
        explore.mainlandScene = SceneName;
        ActivateScene();
        arenaVariableStore = Stage.Find<ArenaVariableStore>();
        if (arenaVariableStore?.playerSpawnPoint is { } start)
            explore.Personague!.Position = start.Position;
        Explore.MoorShipOffShore();
        explore.SoundsOfTheShore();
        CompleteArenaMainQuest();
        Explore.GatherFighters();
        Explore.HideSeaMarks();
        WeatherController.SetWeather(hourpass: false);
    }

    /// <summary>Closes the invitation. It counts as done once, when the first run closes it.</summary>
    public static void CompleteArenaMainQuest()
    {
        if (Events.NewEventsList.Find(eve => eve.ID == InvitationId) is not { } invitation)
            return;
        bool wasOpen = invitation.ENABLE != 0;
        invitation.ENABLE = 0;
        if (wasOpen && invitation.IS_LEGEND)
            SavesManager.Statictics.legendsDone++;
        if (wasOpen && invitation.HAVE_QWEST)
            SavesManager.Statictics.questsDone++;
        Events.ResetEventParams(invitation);
        if (invitation.NewQwestInJournal)
        {
            invitation.NewQwestInJournal = false;
            Events.Singletone.CheckNewJournalMessage();
        }
    }

    protected override void Step()
    {
        if (explore.PlayerDied && !deathAnimationStarted)
        {
            deathAnimationStarted = true;
            StartRoutine(ShowLoseMessage());
        }
        QuestsUpdate();
    }

    /// <summary>Runs the step under the counter. Nothing runs once the captain has fallen: the fall pays the run.</summary>
    public override void QuestsUpdate()
    {
        if (Record == null || explore.PlayerDied || CurrentStep is not { } step)
            return;
        switch (step.type)
        {
            case LandTaskTypes.SpounEnemy:
                LandQuestSpounEnemy(step);
                break;
            case LandTaskTypes.ShowMessage:
                LandQuestMessage(step);
                break;
            case LandTaskTypes.AgroEnemies:
                LandQuestAgroEnemies();
                break;
            case LandTaskTypes.VisitPoint:
                LandQuestVisitPoint(step);
                break;
            case LandTaskTypes.BranchingToDifOptions:
                LandQuestBranchingToDifOptions(step.options);
                break;
            case LandTaskTypes.DefeatEnemies:
                if (!CheckForEnemies() && !pauseBetweenWaves)
                {
                    pauseBetweenWaves = true;
                    StartRoutine(WaitAfterWave());
                }
                break;
            case LandTaskTypes.AddItem:
                LandQuestAddItem(step);
                break;
            case LandTaskTypes.ShowMultiChoiceWindow:
                LandQuestShowMultiChoiceWindow(step);
                break;
            case LandTaskTypes.HealPlayer:
                LandQuestHealPlayer(step);
                break;
            case LandTaskTypes.WaitTime:
                LandQuestWaitTime(step);
                break;
            case LandTaskTypes.KillEnemies:
                LandQuestKillEnemies();
                break;
            case LandTaskTypes.ArenaWave:
                LandQuestSpounForArena(step);
                break;
            case LandTaskTypes.EndWave:
                ArenaEndWave(step);
                break;
        }
    }

    public override void LandQuestAgroEnemies()
    {
        Explore.AgrRadius = 3.42f;
        LandQuestNextStep();
    }

    /// <summary>One foe of the step's rank, facing the captain, with the step's shots, guard and reload.</summary>
    public override void LandQuestSpounEnemy(LandTaskCondition step)
    {
        var rank = explore.EnemiesTypes.Find(entry => entry.Rank == step.enemyRank);
        if (rank is { Prefabs.Count: > 0 } && step.floatParams.Count >= 3 && step.intParams.Count >= 3)
        {
            var at = new Vector3(step.floatParams[0], step.floatParams[1], step.floatParams[2]);
            var fighter = Raise(Rng.Pick(rank.Prefabs), at);
            fighter.Shoots = step.intParams[0];
            fighter.BlockChance = step.intParams[1];
            fighter.FastReload = step.intParams[2] != 0;
            Explore.GatherFighters();
        }
        LandQuestNextStep();
    }

    /// <summary>Fills a wave and moves on to the fight.</summary>
    public void LandQuestSpounForArena(LandTaskCondition step)
    {
        LandQuestSpounWave(step);
        Explore.GatherFighters();
        LandQuestNextStep();
    }

    /// <summary>
    /// Spends the wave's budget on foes: each time a type that the wave allows and the budget affords, drawn at
    /// random, at a spawn point drawn at random, stronger by a hundredth for every wave before this one.
    /// </summary>
    public void LandQuestSpounWave(LandTaskCondition step)
    {
        var points = arenaVariableStore?.enemySpawnPoints ?? [];
        if (points.Count == 0)
        {
            Log.OutError(Log.Lvl.GamePlayEvent, "The arena has no spawn points");
            return;
        }
        int budget = waveNumber * 4 + 5;
        var types = explore.ArenaEnemyList;
        while (LandQuestGetMaxUnitRang(budget) is { Count: > 0 } candidates)
        {
            var type = types[Rng.Pick(candidates)];
            var fighter = Raise(type.GetRandomModel(), Rng.Pick(points).Position);
            if (fighter.IsCrabe)
                fighter.Owner.LocalScale *= 0.8f;
            fighter.dmgBuff = 1 + (waveNumber - 1) / 100f;
            fighter.HP = type.HP + type.HP * (waveNumber - 1) / 100f;
            fighter.BlockChance = type.BlockChance;
            fighter.Shoots = type.Shots;
            fighter.FastReload = type.FastReload;
            budget -= type.CostPoints;
        }
    }

    /// <summary>The unit types that the wave allows and the budget affords, by their place in the list.</summary>
    /// <remarks>A type that costs nothing would never use the budget up, so it is never offered.</remarks>
    public List<int> LandQuestGetMaxUnitRang(int budget)
    {
        var types = explore.ArenaEnemyList;
        var fitting = new List<int>();
        for (int i = 0; i < types.Count; i++)
            if (types[i].CostPoints >= 1 && types[i].CanGetThisUnit(waveNumber, budget))
                fitting.Add(i);
        return fitting;
    }

    Skeleton Raise(Template template, Vector3 at)
    {
        var body = template.Copy(at, Q_math.ZeroAngle);
        body.LookAt(explore.Personague!.Position with { Y = at.Y });
        return body.Get<Skeleton>();
    }

    /// <summary>The next wave: its number on the panel, and the captain's health made whole.</summary>
    public void ArenaEndWave(LandTaskCondition step)
    {
        waveNumber++;
        explore.arenaTimeLeftText?.Text = waveNumber.ToString(CultureInfo.InvariantCulture);
        LandQuestHealPlayer(step);
    }

    IEnumerator<Wait> WaitAfterWave()
    {
        yield return Wait.Seconds(pauseDuration);
        // A wave is not won by a captain who fell as it ended.
        if (explore.PlayerDied)
            yield break;
        AddPoints();
        LandQuestNextStep();
        pauseBetweenWaves = false;
    }

    /// <summary>The points of waves 1 to w, the n-th being worth n times the points of a wave.</summary>
    public static int GetPointsForWave(int wave) => incPointsPerWave * (wave * (wave + 1) / 2);

    /// <summary>
    /// What the run is worth now: all its points once the script has reached its end, and otherwise the points of
    /// the last whole block of waves, not counting a wave in which the captain fell.
    /// </summary>
    public static int GetPoints()
    {
        if (Explore.Singletone.exploreLogic is ExploreLandingArena { CurrentStep.type: LandTaskTypes.End })
            return pointsTotal;
        int wave = waveNumber;
        if (Explore.Singletone.PlayerDied)
            wave--;
        return GetPointsForWave(wave - wave % checkPointWaves);
    }

    public void AddPoints()
    {
        pointsTotal += waveNumber * incPointsPerWave;
        explore.arenaPointsText?.Text = pointsTotal.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Pays the run as piastres and posts it to the leaderboard, once.</summary>
    public void GiveReward()
    {
        if (rewardGiven)
            return;
        rewardGiven = true;
        int amount = GetPoints();
        if (amount < 1)
            return;
        SavesManager.Profile.ChangePiastres(amount, ShowNotify: true, UnderBuff: false);
        Analytics.singletone.EventPiastrIn(RewardSource, amount);
        Q_Leaderboards.AddScoreToArenaLeaderboard(amount);
    }

    /// <summary>At a checkpoint: take the points and go, or fight the next wave for more.</summary>
    public void LandQuestShowMultiChoiceWindow(LandTaskCondition step)
    {
        if (Q_Message.singletone.IsOpened())
            return;
        if (step.stringParams.Count < 5 || step.boolParams.Count < 2)
        {
            Log.OutError(Log.Lvl.GamePlayEvent, "The arena's choice lacks its texts or its buttons");
            LandQuestNextStep();
            return;
        }
        FootInput.FreeCursor();
        var text = TextModify(step.stringParams[0], pointsTotal, GetPointsForWave(waveNumber + 1));
        Q_Message.ShowMessageChoice(
            text,
            step.stringParams[2],
            step.stringParams[4],
            step.boolParams[0] && step.intParams.Count >= 1 ? OnMultiChoiceFirstChoiceBtn : null,
            step.boolParams[1] && step.intParams.Count >= 2 ? OnMultiChoiceSecondChioceBtn : null
        );
    }

    /// <summary>The text of a key, with "#" as a line break, "@{ }@" in orange, and the numbers put in.</summary>
    public static string TextModify(string key, params int[] args)
    {
        var text = Q_Localization
            .GetTextLang(key, "")
            .Replace("#", "\n", StringComparison.Ordinal)
            .Replace("@{", "<color=#FF7700FF>", StringComparison.Ordinal)
            .Replace("}@", "</color>", StringComparison.Ordinal);
        if (args.Length == 0)
            return text;
        try
        {
            return string.Format(
                CultureInfo.InvariantCulture,
                text,
                [.. args.Select(arg => arg.ToString(CultureInfo.InvariantCulture))]
            );
        }
        catch (FormatException)
        {
            Log.OutError(Log.Lvl.GamePlayEvent, $"The arena's text {key} has a brace that is no number's place");
            return text;
        }
    }

    /// <summary>Takes the reward and leaves.</summary>
    public override void OnMultiChoiceFirstChoiceBtn()
    {
        if (!RecordHolds() || ChoiceTarget(1) is not { } target)
            return;
        LandQuestNextStep(target);
        GiveReward();
        GetRewardChoosen();
        FootInput.HoldCursor();
    }

    /// <summary>Fights on.</summary>
    public override void OnMultiChoiceSecondChioceBtn()
    {
        if (!RecordHolds() || ChoiceTarget(2) is not { } target)
            return;
        LandQuestNextStep(target);
        FootInput.HoldCursor();
    }

    bool RecordHolds()
    {
        if (Explore.ArenaAnsver is not { } record)
            OnMultiChoiceInternalError("Explore.ArenaAnsver is null");
        else if (record.SCR.ElementAtOrDefault(record.EXE) == null)
            OnMultiChoiceInternalError("Explore.ArenaAnsver.SCR[Explore.ArenaAnsver.EXE] is null");
        else
            return true;
        return false;
    }

    public void OnMultiChoiceInternalError(string text)
    {
        Log.OutError(Log.Lvl.GamePlayEvent, text);
        GetRewardChoosen();
        FootInput.HoldCursor();
    }

    /// <summary>Fades out of the arena and stays dark until the sea is back.</summary>
    public void GetRewardChoosen() => Q_blackScreen.ShowBlackScreen(ExitArena);

    public void ExitArena()
    {
        Explore.PlayerExitFromLocation = true;
        Q_camera.ChangeCamera(Q_camera.Sea);
        explore.ExitBoarding(ChangeCamera: true, Victory: false);
        Events.NEW_DisablingEnablingEventsPoint(null, false, false, "", "");
        Q_blackScreen.HideBlackScreen();
        Q_Leaderboards.ShowLeaderboardAfterBlackscreen();
    }

    /// <summary>The fallen captain is told what the run has won him, and paid it.</summary>
    IEnumerator<Wait> ShowLoseMessage()
    {
        yield return Wait.Seconds(LoseMessageDelay);
        Q_Core.Pause = true;
        FootInput.FreeCursor();
        Q_Message.ShowMessage(TextModify(LostText, GetPoints()), "OK", DisablePause);
        GiveReward();
        Q_Leaderboards.ShowLeaderboardAfterBlackscreen();
        // However the box is closed, the game must not stay paused under the fallen captain.
        while (Q_Message.singletone.IsOpened())
            yield return Wait.Frame;
        DisablePause();
    }

    public void DisablePause() => Q_Core.Pause = false;
}

/// <summary>The arena scene's own places: where foes come in, where the captain stands, the fire and the way out.</summary>
public sealed class ArenaVariableStore : Component
{
    public List<SceneObject> enemySpawnPoints = [];
    public SceneObject? playerSpawnPoint;
    public SceneObject? fireCamp;
    public SceneObject? escapeLand;
}
