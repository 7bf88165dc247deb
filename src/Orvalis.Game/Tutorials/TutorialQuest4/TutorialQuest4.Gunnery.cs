namespace Orvalis.Game.Tutorials;

// The lesson's steps, one a late step; a state that waits for a window, a routine or a transition is None meanwhile.
public sealed partial class TutorialQuest4
{
    const string EnemyType = "Пират_туториал",
        RoundShot = "AmmoB02",
        Shrapnel = "AmmoS02",
        ChainShot = "AmmoK02";

    /// <summary>How much of each kind of shot the hold is given.</summary>
    const int ShotGiven = 250;

    /// <summary>How far ahead the pirate is put, which way she heads and how fast she drifts.</summary>
    const float EnemyDistance = 6,
        EnemyHeading = 15,
        EnemySpeed = 0.1f;

    /// <summary>The player's heading once the pirate lies on the water.</summary>
    const float PlayerHeading = 180;

    /// <summary>What the pirate keeps of her sails and crew, and of her sails once the chain shot has struck.</summary>
    const float EnemyShare = 0.2f,
        SailsAfterChainShot = 0.05f;

    /// <summary>How long a broadside is watched before the next page, and the boarding's end before the prize.</summary>
    const float ShotAnimationSeconds = 3,
        AfterBoardingSeconds = 2;

    static SaveDataProfile Profile => SavesManager.Profile;
    static NewControlling Controls => NewControlling.singletone;

    void QuestLogic()
    {
        ReportLeftState(ref lastState, state, Lesson, LessonNumber);
        KeepThePirateInReach();
        switch (state)
        {
            case States.SpawnEnemy:
                enemyShip = SpawnEnemyShip();
                state = States.SetupPlayerAndEnemy;
                break;
            case States.SetupPlayerAndEnemy:
                SetUpPlayerAndEnemy();
                break;
            case States.ChooseAmmunitionShrapnel:
                if (NEW_UI_aditional.singletne.UI_fight.Active)
                {
                    AskForAmmunitionChoice();
                    state = States.ChooseShrapnel;
                }
                break;
            case States.ChooseShrapnel:
                if (isAmmunitionMenuOpen)
                {
                    ChooseSpecificCannonBall(Shrapnel);
                    state = States.ShowMessageShootShrapnel;
                }
                break;
            case States.ShowMessageShootShrapnel:
                if (!isAmmunitionMenuOpen)
                {
                    SetInteractibleButton(btnChooseAmmunition?.Owner, false);
                    highlight.Set(false, null, need_resize_effect: false, scale_param: 1);
                    AskForTheShot("t_quest_4_shoot_shrapnel", States.WaitForTheShotShrapnel);
                }
                break;
            case States.WaitForTheShotShrapnel:
                if (TakeTheShot())
                    WaitEndOfShotAnimation(ShotAnimationSeconds, States.ShowMessageChooseKnippel);
                break;
            case States.ShowMessageChooseKnippel:
                ShowInformation("t_quest_4_knippeli", States.ChooseAmmunitionKnippel);
                break;
            case States.ChooseAmmunitionKnippel:
                SetInteractibleButton(btnChooseAmmunition?.Owner, true);
                DisableSpecialButtons(true);
                AskForAmmunitionChoice();
                state = States.ChooseKnippel;
                break;
            case States.ChooseKnippel:
                if (isAmmunitionMenuOpen)
                {
                    ChooseSpecificCannonBall(ChainShot);
                    state = States.ShowMessageShootKnippel;
                }
                break;
            case States.ShowMessageShootKnippel:
                if (!isAmmunitionMenuOpen)
                {
                    highlight.Set(false, null, need_resize_effect: false, scale_param: 1);
                    SetInteractibleButton(btnChooseAmmunition?.Owner, false);
                    AskForTheShot("t_quest_4_shoot_knippel", States.WaitForTheShotKnippel);
                }
                break;
            case States.WaitForTheShotKnippel:
                if (TakeTheShot())
                {
                    isLockedEnemyShipParusHP = false;
                    chainShotStruck = true;
                    CrippleTheEnemy();
                    WaitEndOfShotAnimation(ShotAnimationSeconds, States.ShowMessageForBoarding);
                    isLockExitArea = true;
                }
                break;
            case States.ShowMessageForBoarding:
                ShowInformation("t_quest_4_start_abordage", States.BoardingProcess);
                break;
            case States.BoardingProcess:
                if (Explore.AbordageMode && Explore.BoardingFinished)
                {
                    pirateInPlay = false;
                    HideAllNotify();
                    WaitTime(AfterBoardingSeconds, HighlightTrophyShip);
                    state = States.None;
                }
                break;
            case States.WaitForPlayerSelectReward:
                if (!Controls.BoardingResult.Active)
                {
                    highlight.Set(false, null, need_resize_effect: false, scale_param: 1);
                    HideAllNotify();
                    Q_input.Show_Cursor();
                    Q_input.SetCursorLockState();
                    ShowInformation("t_quest_4_leave_ship", States.OpenMap);
                }
                break;
            case States.OpenMap:
                LeaveTheDeck();
                break;
            case States.RestoreProfile:
                GiveTheGameBack();
                state = States.EnterToTown;
                break;
            default:
                state = Homeward(state, States.EnterToTown, States.WaitForTown, States.GiveReward);
                break;
        }
    }

    /// <summary>How far the practice pirate may lie before she is brought back ahead of the bow.</summary>
    const float PirateReach = 20;

    /// <summary>
    /// The lesson can always be won: a captain who sails off, or misses her, finds the pirate put back ahead of the bow,
    /// with a word, until the boarding has begun. Left behind, she would drop out of the fight and the lesson wait on a
    /// broadside that can never be fired at her.
    /// </summary>
    void KeepThePirateInReach()
    {
        if (!pirateInPlay || Explore.AbordageMode || V_Core.MyShip == null)
            return;
        if (enemyShip == null)
        {
            enemyShip = SpawnEnemyShip();
            SetEnemyParameters();
            if (chainShotStruck)
                CrippleTheEnemy();
            return;
        }
        var me = V_Core.MyShip.Owner;
        var her = enemyShip.Owner;
        if (Vector2.Distance(me.Position.XZ, her.Position.XZ) <= PirateReach)
            return;
        var ahead = me.Position - EnemyDistance * me.Forward;
        her.Position = new Vector3(ahead.X, her.Position.Y, ahead.Z);
        enemyShip.MustBeHere = enemyShip.PrevMustBeHere = her.Position;
        Q_Notify.AddNotify(Q_Notify.singletone.No_targ, 5, ReplaceSame: true, PirateBackNotice);
        Log.Out("The practice pirate is brought back ahead of the bow.");
    }

    const string PirateBackNotice = "t_quest_4_pirate_back";

    void SetUpPlayerAndEnemy()
    {
        pirateInPlay = true;
        SetEnemyParameters();
        ResetShipTransform();
        V_Core.MyShip.Owner.Euler = new Vector3(0, PlayerHeading, 0);
        ClearTrum();
        AddCannonBalls();
        if (enemyShip != null)
            Q_camera.LookAtTarget(enemyShip.Owner.Position);
        ShowInformation("t_quest_4_shrapnel", States.ChooseAmmunitionShrapnel);
        DisableSpecialButtons(true);
        SetInteractibleButton(btnCamAlign?.Owner, false);
    }

    /// <summary>The practice pirate, a ship's length or so ahead of the bow; none when the ship list lacks her.</summary>
    public Ship? SpawnEnemyShip()
    {
        if (ShipListLoader.SingletoneEnemy.ShipParams.Find(type => type.ID == EnemyType) is not { } type)
        {
            Log.OutError($"The ammunition lesson has no ship type {EnemyType}.");
            return null;
        }
        var ship = V_Core.MyShip.Owner;
        var ahead = ship.Position - EnemyDistance * ship.Forward;
        return SeaLessonShips.Spawn(type, ahead, EnemyHeading, EnemySpeed);
    }

    /// <summary>The pirate is left a fifth of her sails and crew, and no artefacts.</summary>
    public void SetEnemyParameters()
    {
        if (enemyShip == null)
            return;
        enemyShip.parus_HP = Maths.RoundToInt(EnemyShare * enemyShip.Max_HP_parus);
        enemyShip.team_HP = Maths.RoundToInt(EnemyShare * enemyShip.Max_HP_team);
        SeaLessonShips.DisarmArtefacts(enemyShip);
    }

    /// <summary>Her sails stand in rags after the chain shot, and she can be boarded.</summary>
    void CrippleTheEnemy()
    {
        if (enemyShip == null)
            return;
        enemyShip.parus_HP = Maths.RoundToInt(SailsAfterChainShot * enemyShip.Max_HP_parus);
        // A broadside that missed would leave her sailing, and the lesson waiting for a boarding that cannot begin.
        enemyShip.RefreshDebuffs();
    }

    /// <summary>Every item in the hold that is not fitted goes.</summary>
    public static void ClearTrum()
    {
        SeaLessonShips.EmptyHold(keep: _ => false);
        ConfigPanel.CalculateShipParametrs(DeepRefresh: false, RedGreenMechanic: true);
        ConfigPanel.RecalcMass();
        Trum_managment_new.singletone.RefreshTrum();
        Trum_managment_new.singletone.RefreshStorage();
    }

    /// <summary>Round shot, shrapnel and chain shot, and a full crew of the best men, round shot loaded.</summary>
    public static void AddCannonBalls()
    {
        foreach (string id in (string[])[RoundShot, Shrapnel, ChainShot])
            if (TowarListLoad.singletone.Tovars.WithId(id) is { } shot)
                Profile.AddTovarUNIVERSAL(
                    shot._SysIndex,
                    ShotGiven,
                    SaveDataProfile.Hold,
                    AUTOEQUIP: false,
                    Upd_MainPanel: true
                );
            else
                Log.OutError($"The ammunition lesson has no item {id}.");
        SeaLessonShips.SignOnCrew();
        Controls.SetAmunition(0, Auto: true);
        Controls.UpdatemainPanel();
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: true);
    }

    public bool isAmmunitionMenuOpen => Controls.AmunList_group.Active;

    /// <summary>The entry of the ammunition list that holds this shot; none when it is not listed.</summary>
    public SceneObject? GetTransformOfCannonBall(string cannonBallID)
    {
        var controls = Controls;
        for (int entry = 0; entry < controls.Potencial_Amun_Index.Length; entry++)
        {
            int cell = controls.Potencial_Amun_Index[entry];
            if (cell < 0 || cell >= Profile.itemProduct.Length || Profile.ItemInCell(cell)?._ID != cannonBallID)
                continue;
            if (entry < controls.AmunList.Length)
                return controls.AmunList[entry];
        }
        return null;
    }

    public void SetInteracrableAllAmmunition(bool status)
    {
        var controls = Controls;
        for (int entry = 0; entry < controls.Potencial_Amun_Index.Length && entry < controls.AmunList.Length; entry++)
            SetInteractibleButton(controls.AmunList[entry], status);
    }

    /// <summary>Only this shot can be taken from the open list, and the frame stands on it.</summary>
    public void ChooseSpecificCannonBall(string cannonBallID)
    {
        if (GetTransformOfCannonBall(cannonBallID) is not { } entry)
        {
            Log.OutError("cannonBall is null");
            return;
        }
        SetInteracrableAllAmmunition(false);
        if (btnChooseAmmunition is not { } choose)
        {
            Log.OutError("btnChooseAmmunition is null");
            return;
        }
        SetInteractibleButton(choose.Owner, false);
        SetInteractibleButton(entry, true);
        highlight.Set(true, entry, need_resize_effect: false, scale_param: 1);
    }

    /// <summary>The world stands still while the player opens the list of shot by its button.</summary>
    void AskForAmmunitionChoice()
    {
        Q_Core.SetSlowMo(0);
        stoppedTheWorld = true;
        isDisabledSpyGlass = true;
        highlight.Set(true, btnChooseAmmunition?.Owner, need_resize_effect: false, scale_param: 1);
    }

    /// <summary>The shot is loaded: the page asks for the broadside, and only a broadside fired after it counts.</summary>
    void AskForTheShot(string text, States next)
    {
        isDisabledSpyGlass = false;
        ShowInformation(text, next);
        isPlayerShot = false;
        Listen(InGameEvents.OnPlayerShoot, PlayerShot);
        DisableSpecialButtons(false);
    }

    bool TakeTheShot()
    {
        if (!isPlayerShot)
            return false;
        isPlayerShot = false;
        StopListening(InGameEvents.OnPlayerShoot, PlayerShot);
        return true;
    }

    /// <summary>The boarding's result is open: repair and recruits are barred, and the frame stands on the prize.</summary>
    public void HighlightTrophyShip()
    {
        var controls = Controls;
        controls.BRcannotRepair.Active = controls.BRcannotDobor.Active = true;
        if (controls.TrophyShipIcon?.Owner.Children.FirstOrDefault() is { } prize)
            highlight.Set(true, prize, need_resize_effect: true, scale_param: 1);
        state = States.WaitForPlayerSelectReward;
    }

    /// <summary>The way back aboard is open again; once the captain has taken it, the chart follows, once.</summary>
    void LeaveTheDeck()
    {
        isLockExitArea = false;
        // The page freed the cursor; held again, the mouse turns the captain's view on deck as before.
        if (!Q_input.HideCursor)
            FootInput.HoldCursor();
        if (Explore.AbordageMode || leavingTheDeck)
            return;
        leavingTheDeck = true;
        state = States.None;
        Q_blackScreen.ShowBlackScreen(CloseSea);
    }

    /// <summary>At the chart: the lesson lets go and the player's saved game is read back.</summary>
    void GiveTheGameBack()
    {
        SetQuestParametersState(false);
        DisableSpecialButtons(false);
        SetInteracrableAllAmmunition(true);
        SetInteractibleButton(btnChooseAmmunition?.Owner, true);
        SetInteractibleButton(btnCamAlign?.Owner, true);
        Q_Core.GLOBAL_LOAD(load_settings: false, load_base: true, load_map: false, load_quests: false);
        RestoreTime(savedTime);
    }

    public void ShowInformation(string text, States nextState)
    {
        state = States.None;
        ShowLessonText(text, () => state = nextState);
    }

    public void WaitEndOfShotAnimation(float animationTime, States nextState)
    {
        state = States.None;
        StartRoutine(Waiting(animationTime, () => state = nextState));
    }

    public void WaitTime(float time, Q_Core.Q_delegate LoadingMoment)
    {
        state = States.None;
        StartRoutine(Waiting(time, () => LoadingMoment()));
    }

    static IEnumerator<Wait> Waiting(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }
}
