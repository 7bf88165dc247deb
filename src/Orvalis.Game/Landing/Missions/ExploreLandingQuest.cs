using System.Globalization;

namespace Orvalis.Game.Landing;

/// <summary>
/// A landing run by the steps of a quest event. Each frame the step under the landing step's counter runs: a step
/// that is done at once moves the counter to the step it names, and one that waits is tried again next frame. The
/// captain leaves by walking onto the escape point with the sword put away.
/// </summary>
public partial class ExploreLandingQuest : AbstractExploreLogic
{
    /// <summary>Squared distance from the escape point at which the captain leaves.</summary>
    const float EscapeReach = 0.0025f;

    /// <summary>Squared distance within which a living foe keeps a fight step waiting.</summary>
    const float FoesNearSq = 10;

    /// <summary>Where a quest landing puts the captain ashore.</summary>
    public static readonly Vector3 HeroStart = new(0.209f, 0.023011f, 0.9085f);

    /// <summary>The first item is money; -200 takes the sum, and -201 or below the item, of the event window's first reward.</summary>
    public const int MoneyId = Tovar.PiastresIndex,
        WindowMoneyId = Tovar.RandomPiastresIndex;

    const string RewardSource = "ExploreReward";

    protected Explore explore = null!;

    /// <summary>The landing scene's first root.</summary>
    public SceneObject? mainland;

    /// <summary>The way back to the boat.</summary>
    public SceneObject? escaper;

    /// <summary>Seconds left of a waiting step; -1 while none runs.</summary>
    public float timerWaitLandQuest = -1;

    /// <summary>The event whose landing step holds the script.</summary>
    protected virtual NewEvent? Record => Explore.QuestExploreAnsver;

    /// <summary>The landing step of the event, with its program and counter.</summary>
    protected CMD? Command => Record is { } record ? record.SCR.ElementAtOrDefault(record.EXE) : null;

    protected List<LandTaskCondition> Steps => Command?.landTasks?.conditions ?? [];

    /// <summary>The step under the counter, or none when the counter is off the list.</summary>
    public LandTaskCondition? CurrentStep =>
        Command is { } command && command.param_int_save >= 0 && command.param_int_save < Steps.Count
            ? Steps[command.param_int_save]
            : null;

    public override SceneObject? GetMainLand() => mainland;

    public override IEnumerator<Wait> Prepare(TerrianIniter? currentIsland_)
    {
        explore = Explore.Singletone;
        explore.arenaUI?.Active = false;
        explore.Totems?.Active = false;
        RestartProgram();
        timerWaitLandQuest = -1;
        // Foes stand idle until the script rouses them.
        Explore.AgrRadius = -0.42f;
        explore.LandQwestWin?.Active = false;
        var load = LoadScene(Command?.param_strLOC);
        while (load.MoveNext())
            yield return load.Current;

        Explore.Level_Type = 1;
        mainland = ActivateScene()?.Roots.FirstOrDefault();
        escaper ??= Stage.Find("EscapeLand");
        Explore.LandQwestKeys = Explore.LandQwestWaves = 0;
        Explore.LandFortHP = 100;
        Explore.LocationBG_Type = Rng.Range(0, 3);
        Explore.AllFoliageDestr = [.. Stage.All<FoliageDestr>()];
        explore.Personague!.Position = HeroStart;
        Explore.MoorShipOffShore();
        GenerateFoliage(1, 3);
        explore.SoundsOfTheShore();
        Explore.GatherFighters();
        Explore.HideSeaMarks();
        WeatherController.SetWeather(hourpass: false);
    }

    /// <summary>Every landing runs its program from the first step.</summary>
    protected void RestartProgram()
    {
        if (Command is { } command)
        {
            command.param_int_save = 0;
            command.landTasks?.lvlOfLandGameplay = 0;
        }
    }

    /// <summary>Loads the landing's scene on top of the game's and waits until it is in.</summary>
    protected IEnumerator<Wait> LoadScene(string? name)
    {
        explore.mainlandScene = name;
        if (name == null || !Stage.IsRegistered(name))
        {
            Log.OutError(Log.Lvl.GamePlayEvent, $"There is no landing scene {name}");
            yield break;
        }
        var load = Stage.Load(name, additive: true);
        while (!load.IsDone)
            yield return Wait.Frame;
    }

    /// <summary>Makes the landing's scene the one that new objects go to.</summary>
    protected Scene? ActivateScene()
    {
        var scene = explore.mainlandScene is { } name ? Stage.FindScene(name) : null;
        if (scene == null)
        {
            Log.OutError(Log.Lvl.GamePlayEvent, "exploreSceneNotLoaded");
            return null;
        }
        Stage.ActiveScene = scene;
        return scene;
    }

    public override void UpdateBackgroundMechanics() { }

    protected override void Step()
    {
        if (ReachedEscape())
        {
            Escape();
            return;
        }
        QuestsUpdate();
    }

    bool ReachedEscape() =>
        escaper is { ActiveInHierarchy: true }
        && !explore.Weapon
        && Vector3.DistanceSquared(explore.Personague!.Position, escaper.Position) < EscapeReach;

    void Escape()
    {
        escaper!.Active = false;
        Explore.PlayerExitFromLocation = true;
        Q_camera.ChangeCamera(Q_camera.Sea);
        explore.ExitBoarding(ChangeCamera: true, Victory: false);
        Events.NEW_DisablingEnablingEventsPoint(null, false, false, "", "");
    }

    /// <summary>Runs the step under the counter. A fallen captain's script stands still.</summary>
    public virtual void QuestsUpdate()
    {
        if (Record == null || explore.PlayerDied || CurrentStep is not { } step)
            return;
        switch (step.type)
        {
            case LandTaskTypes.SpounEnemy:
                LandQuestSpounEnemy(step);
                break;
            case LandTaskTypes.SpecialSpoun:
                LandQuestSpecialSpount(step);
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
                if (!CheckForEnemies())
                    LandQuestNextStep();
                break;
            case LandTaskTypes.AddItem:
                LandQuestAddItem(step);
                break;
            case LandTaskTypes.ShowMultiChoiceWindow:
                LandQuestShowMultiChoiceWindkw(step);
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
        }
    }

    /// <summary>Rouses the foes: they now take on the captain when he comes near.</summary>
    public virtual void LandQuestAgroEnemies()
    {
        Explore.AgrRadius = 0.42f;
        LandQuestNextStep();
    }

    /// <summary>Raises a number of fighters of one template in a row along z.</summary>
    public virtual void LandQuestSpounEnemy(LandTaskCondition step)
    {
        if (Template(step) is { } template && Place(step) is { } at)
            for (int i = 0; i < step.valueCount; i++)
                template.Copy(at + new Vector3(0, 0, 0.1f * i), Q_math.ZeroAngle);
        Explore.GatherFighters();
        LandQuestNextStep();
    }

    public virtual void LandQuestNextStep(int index)
    {
        if (Command is { } command)
            command.param_int_save = index;
    }

    /// <summary>Moves on to the step that the current one names.</summary>
    public virtual void LandQuestNextStep()
    {
        if (CurrentStep is { } step)
            LandQuestNextStep(step.nextTask);
    }

    /// <summary>One fighter of the given template, strength and hit points.</summary>
    public void LandQuestSpecialSpount(LandTaskCondition step)
    {
        if (Template(step) is { } template && Place(step) is { } at && Needs(step, step.intParams, 3))
        {
            var fighter = template.Copy(at, Q_math.ZeroAngle).Get<Skeleton>();
            fighter.dmgBuff = step.intParams[1] / 100f;
            fighter.HP = step.intParams[2];
        }
        Explore.GatherFighters();
        LandQuestNextStep();
    }

    public void LandQuestMessage(LandTaskCondition step)
    {
        if (Q_Message.singletone.IsOpened())
            return;
        FootInput.FreeCursor();
        Q_Message.ShowMessage(step.valueName, "ok", OnAcceptBtnMessageClick);
    }

    public void OnAcceptBtnMessageClick()
    {
        FootInput.HoldCursor();
        LandQuestNextStep();
    }

    /// <summary>Goes on once the captain stands within the circle, whatever his height.</summary>
    public void LandQuestVisitPoint(LandTaskCondition step)
    {
        if (!Needs(step, step.floatParams, 3))
        {
            LandQuestNextStep();
            return;
        }
        var (r, x, z) = (step.floatParams[0], step.floatParams[1], step.floatParams[2]);
        var hero = explore.Personague!.Position;
        if ((hero.X - x) * (hero.X - x) + (hero.Z - z) * (hero.Z - z) < r * r)
            LandQuestNextStep();
    }

    /// <summary>A living foe stands near enough to the captain to keep the fight going.</summary>
    public bool CheckForEnemies()
    {
        var hero = explore.Personague!.Position;
        foreach (var fighter in Explore.AllEnemOrAllay)
            if (
                fighter != null
                && !fighter.IsDestroyed
                && fighter.Owner.ActiveInHierarchy
                && !fighter.Allay
                && fighter.HP > 0
                && Vector3.DistanceSquared(fighter.Owner.Position, hero) < FoesNearSq
            )
                return true;
        return false;
    }

    /// <summary>Takes the first way whose needs are all met; with none, tries again next frame.</summary>
    public void LandQuestBranchingToDifOptions(List<OptionsForTask> options)
    {
        foreach (var option in options)
        {
            if (!option.conditions.TrueForAll(Holds))
                continue;
            Command?.landTasks?.nextQuest = option.nextQuest;
            LandQuestNextStep(option.nextStepInLandQuest);
            return;
        }
    }

    static bool Holds(TaskCondition condition)
    {
        var profile = SavesManager.Profile;
        return condition.type switch
        {
            TaskTypes.IfHasItem => profile.GetTowarCountUNIVERSAL(condition.valueName) >= condition.valueCount,
            TaskTypes.IfHasPiastrs => profile.piastresAmount >= condition.valueCount,
            TaskTypes.IfFactionReputationMoreThan => Number(condition, SavesManager.Fractions.fractionToPlayer.Length)
                is int faction
                && SavesManager.Fractions.fractionToPlayer[faction] > condition.valueCount,
            TaskTypes.IfFactionReputationLessThan => Number(condition, SavesManager.Fractions.fractionToPlayer.Length)
                is int faction
                && SavesManager.Fractions.fractionToPlayer[faction] < condition.valueCount,
            TaskTypes.IfStatisticsReached => Number(condition, int.MaxValue) is int statistic
                && SavesManager.Statictics.GetStatisticValue((StatisticParameters)statistic) >= condition.valueCount,
            TaskTypes.IfSkillLevelReached => Number(condition, int.MaxValue) is int skill
                && SavesManager.Skills.GetSkillLevel((SkillTypes)skill) >= condition.valueCount,
            TaskTypes.IfAspidum => Journal.snake > 99,
            TaskTypes.IfGoat => Journal.ram > 99,
            _ => true,
        };
    }

    /// <summary>The number that a condition names, or none, with an error, when it names nothing below the bound.</summary>
    static int? Number(TaskCondition condition, int bound)
    {
        if (
            int.TryParse(condition.valueName, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
            && number >= 0
            && number < bound
        )
            return number;
        Log.OutError(Log.Lvl.GamePlayEvent, $"A landing's branch names no {condition.type}: {condition.valueName}");
        return null;
    }

    /// <summary>
    /// Gives or takes money or an item, and tells of it only when the hold really changed. The step goes on either
    /// way, so that a full hold never holds the landing up.
    /// </summary>
    public void LandQuestAddItem(LandTaskCondition step)
    {
        if (Needs(step, step.intParams, 2))
        {
            var (id, amount) = (step.intParams[0], step.intParams[1]);
            var window = M_Event_ResultWin.singletone;
            switch (id)
            {
                case MoneyId:
                    GiveMoney(amount);
                    break;
                case WindowMoneyId:
                    if (window.rewards.Length > 0)
                        GiveMoney(window.GetTovarCountByIndex(0));
                    break;
                case < WindowMoneyId:
                    GiveItem(window.rewards.Length > 0 ? window.GetTovarByIndex(0) : null, amount);
                    break;
                default:
                    GiveItem(TowarListLoad.singletone.Tovars.ElementAtOrDefault(id), amount);
                    break;
            }
        }
        LandQuestNextStep();
    }

    static void GiveMoney(int amount)
    {
        // A sum taken away is reported as a negative reward, under the reward's own source.
        SavesManager.Profile.ChangePiastres(amount, ShowNotify: true, UnderBuff: false);
        Analytics.singletone.EventPiastrIn(RewardSource, amount);
    }

    static void GiveItem(Tovar? item, int amount)
    {
        if (item == null)
            return;
        var profile = SavesManager.Profile;
        bool gain = amount >= 1;
        bool changed = gain
            ? profile.AddTovarUNIVERSAL(
                item._SysIndex,
                amount,
                SaveDataProfile.Hold,
                AUTOEQUIP: item.IsOfficer,
                Upd_MainPanel: false
            )
            : profile.DecTowarUNIVERSAL(item._SysIndex, -amount, SaveDataProfile.Hold);
        if (!changed)
            return;
        if (ConfigPanel.GetIconTovar(item) is { } icon)
            Q_Notify.AddNotify(
                icon,
                5,
                ReplaceSame: false,
                gain ? $"+{amount} " : $"{amount} ",
                RotIcon: item.NeedRotateIcon,
                ColorRed: !gain,
                ColorGreen: gain
            );
    }

    /// <summary>A choice of two or three answers; an answer that the step leaves dead is shown greyed out.</summary>
    public void LandQuestShowMultiChoiceWindkw(LandTaskCondition step)
    {
        if (Q_Message.singletone.IsOpened())
            return;
        if (!Needs(step, step.stringParams, 7))
        {
            LandQuestNextStep();
            return;
        }
        FootInput.FreeCursor();
        var texts = step.stringParams;
        Action? first = Live(step, 0) ? OnMultiChoiceFirstChoiceBtn : null;
        Action? second = Live(step, 1) ? OnMultiChoiceSecondChioceBtn : null;
        Action? third = Live(step, 2) ? OnMultiChoiceThirdChioceBtn : null;
        if (texts[6].Length > 0)
            Q_Message.ShowMessageChoice(texts[0], texts[2], texts[4], texts[6], first, second, third);
        else
            Q_Message.ShowMessageChoice(texts[0], texts[2], texts[4], first, second);
    }

    /// <summary>A button acts when the step says so and names a step to go to.</summary>
    static bool Live(LandTaskCondition step, int button) =>
        step.boolParams.ElementAtOrDefault(button) && button < step.intParams.Count;

    public virtual void OnMultiChoiceFirstChoiceBtn() => Choose(1);

    public virtual void OnMultiChoiceSecondChioceBtn() => Choose(2);

    public virtual void OnMultiChoiceThirdChioceBtn() => Choose(3);

    /// <summary>The answer switches on the event it names, if any, and leads to its own step.</summary>
    void Choose(int button)
    {
        if (ChoiceTarget(button) is not null && CurrentStep is { } step && Command is { } command)
        {
            if (step.stringParams.ElementAtOrDefault(2 * button - 1) is { Length: > 0 } next)
                command.landTasks?.nextQuest = next;
            LandQuestNextStep(step.intParams[button - 1]);
        }
        FootInput.HoldCursor();
    }

    /// <summary>The step that an answer of the choice under way leads to; none when no choice is under way.</summary>
    protected int? ChoiceTarget(int button) =>
        CurrentStep is { type: LandTaskTypes.ShowMultiChoiceWindow } step && button - 1 < step.intParams.Count
            ? step.intParams[button - 1]
            : null;

    public void LandQuestHealPlayer(LandTaskCondition step)
    {
        explore.UI_HP.Value = 100;
        LandQuestNextStep();
    }

    /// <summary>Waits the step's seconds of game time.</summary>
    public void LandQuestWaitTime(LandTaskCondition step)
    {
        if (timerWaitLandQuest == -1)
            timerWaitLandQuest = step.floatParams.ElementAtOrDefault(0);
        timerWaitLandQuest -= Clock.Delta;
        if (timerWaitLandQuest > 0)
            return;
        timerWaitLandQuest = -1;
        LandQuestNextStep();
    }

    /// <summary>Every living foe falls at once.</summary>
    public void LandQuestKillEnemies()
    {
        foreach (var fighter in Explore.AllEnemOrAllay)
            if (
                fighter != null
                && !fighter.IsDestroyed
                && fighter.Owner.ActiveInHierarchy
                && !fighter.Allay
                && fighter.HP > 0
            )
                fighter.DamageIt(fighter.HP, IsShoot: true, SwordSound: false, FromWho: Owner, Ouch: true);
        LandQuestNextStep();
    }

    Template? Template(LandTaskCondition step)
    {
        if (!Needs(step, step.intParams, 1))
            return null;
        // The script raises foes: the crews of the list that a boarded ship's crew comes from.
        if (explore.EnemyCrewPrefab.ElementAtOrDefault(step.intParams[0]) is { } template)
            return template;
        Log.OutError(Log.Lvl.GamePlayEvent, $"A landing raises a fighter {step.intParams[0]} that there is not");
        return null;
    }

    static Vector3? Place(LandTaskCondition step) =>
        Needs(step, step.floatParams, 3)
            ? new Vector3(step.floatParams[0], step.floatParams[1], step.floatParams[2])
            : null;

    /// <summary>A step that lacks parameters is a fault of the script: it is logged and passed over.</summary>
    static bool Needs<T>(LandTaskCondition step, List<T> values, int count)
    {
        if (values.Count >= count)
            return true;
        Log.OutError(Log.Lvl.GamePlayEvent, $"A landing's {step.type} step has {values.Count} of its {count} values");
        return false;
    }
}
