namespace Orvalis.Game.Tutorials;

// The lesson's steps, one a late step; a state that waits for a window or a transition is None meanwhile.
public sealed partial class TutorialQuest1
{
    /// <summary>How far ahead the two rings lie, and how near the ship must come to their middle.</summary>
    const float FirstAreaDistance = 4.5f,
        SecondAreaDistance = 7,
        ReachRadius = 0.9f;

    /// <summary>How far from the wind the ship starts; the camera looks from this far round.</summary>
    const float LeastStartAngle = 145,
        MostStartAngle = 160,
        CameraBehind = 165;

    /// <summary>How near to running dead before the wind counts, as a share of a half turn.</summary>
    const float WindTolerance = 0.01f;

    /// <summary>The sail setting that counts as sail set.</summary>
    const double SailSet = 0.4;

    const float ArrowFrameScale = 2.65f;
    const int FullSailIcon = 100;

    void QuestLogic()
    {
        ReportLeftState(ref lastState, state, Lesson, LessonNumber);
        switch (state)
        {
            case States.QuestPreparation:
                SetQuestParametrsState(true);
                SpawnShip();
                isDisabledShipRotation = false;
                ShowWindInformation(States.ShipRotate);
                break;
            case States.ShipRotate:
                SteerBeforeTheWind();
                break;
            case States.ClosedInstructionForSails:
                isDisabledShipSails = false;
                SetInteractibleButton(btnSails?.Owner, true);
                if (btnSails?.Owner.Children.FirstOrDefault() is { } sails)
                {
                    highlight.Set(true, sails, need_resize_effect: true, scale_param: 1);
                    Say(SailTask, sails);
                }
                targetArea = SpawnAreaInFrontOfShip(FirstAreaDistance);
                state =
                    targetArea == null
                        ? NoArea("QUEST 1: First blue area didn't spawned")
                        : States.WaitForPlayerSetSail;
                break;
            case States.WaitForPlayerSetSail:
                if ((double)V_Core.MyShip.Ship_TargetSpeed > SailSet)
                {
                    SetQuestParametrsState(true);
                    highlight.Owner.Active = false;
                    task_wnd.SetCurrentTask(null, null);
                    state = States.WaitForPlayerReachFirstArea;
                }
                break;
            case States.WaitForPlayerReachFirstArea:
                if (ReachedTarget())
                {
                    targetArea!.Destroy();
                    targetArea = null;
                    ShowInformationWindow("t_quest_1_sea_speedUP", States.ClosedInstructionForSpeedUPSea);
                }
                break;
            case States.ClosedInstructionForSpeedUPSea:
                AskForSpeedUpAtSea();
                break;
            case States.ClickSpeedUPSea:
                Q_Core.Pause = true;
                if (isSpeedUpClicked)
                {
                    StopListening(InGameEvents.OnSpeedUpToogle, SpeedUpClicked);
                    task_wnd.SetCurrentTask(null, null);
                    Q_Core.Pause = false;
                    SetQuestParametrsState(true);
                    highlight.Owner.Active = false;
                    state = States.WaitingForPlayerReachSecondArea;
                }
                break;
            case States.WaitingForPlayerReachSecondArea:
                if (ReachedTarget())
                {
                    targetArea!.Destroy();
                    targetArea = null;
                    state = States.None;
                    Q_blackScreen.ShowBlackScreen(CloseSea);
                }
                break;
            case States.ClosedInstructionForSpeedUPGlobalMap:
                PointAtSpeedUp();
                SetQuestParametrsState(true);
                SetInteractibleButtonSpeedUP(true);
                isSpeedUpClicked = false;
                ShowSpeedUpGlow();
                Listen(InGameEvents.OnSpeedUpToogle, SpeedUpClicked);
                state = States.ClickSpeedUPSeaGlobalMap;
                break;
            case States.ClickSpeedUPSeaGlobalMap:
                if (isSpeedUpClicked)
                    GiveTheGameBack();
                break;
            case States.WaitingForTownMode:
                // The map's action sets the reward; where a shared sea has dropped it, the closed map is enough.
                if (MapHasClosed)
                    state = States.GiveRewards;
                break;
            case States.GiveRewards:
                GiveReward();
                state = States.None;
                break;
        }
    }

    States NoArea(string error)
    {
        Log.OutError(error);
        return States.None;
    }

    /// <summary>The ship lies still at the middle of the water, turned 145 to 160 degrees off the wind to one side.</summary>
    public void SpawnShip()
    {
        ResetShipTransform();
        var ship = V_Core.MyShip;
        ship.Ship_TargetSpeed = ship.Ship_CurrentSpeed = 0;
        int side = Rng.Range(0, 2) == 0 ? -1 : 1;
        float heading = ship.GetWindDirection() - side * Rng.Range(LeastStartAngle, MostStartAngle);
        ship.Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * Maths.DegreesToRadians);
        ship.Ship_RotationCurr360 = heading;
        Q_camera.CurCamera.Rot_Z = heading - CameraBehind;
    }

    void SteerBeforeTheWind()
    {
        if (IsShipDirectedByTheWind())
        {
            isDisabledShipRotation = true;
            task_wnd.SetCurrentTask(null, null);
            highlight.Owner.Active = false;
            StopShipRotation();
            ShowInformationWindow("t_quest_1_set_sail", States.ClosedInstructionForSails);
            return;
        }
        int needed = NeedShipDirectionByTheWind();
        if (needed == currentShipDirection)
            return;
        currentShipDirection = needed;
        var controls = NewControlling.singletone;
        var arrow = needed == -1 ? controls.Arrow1_area : controls.Arrow2_area;
        highlight.Set(true, arrow, need_resize_effect: true, scale_param: ArrowFrameScale);
        Say(TurnTask, arrow);
    }

    /// <summary>The ship runs dead before the wind, to within 1.8 degrees.</summary>
    public bool IsShipDirectedByTheWind() => 1 - MathF.Abs(OffTheWind) / 180 < WindTolerance;

    /// <summary>Which way to turn: -1 to port, 1 to starboard.</summary>
    public int NeedShipDirectionByTheWind() => OffTheWind > 0 ? -1 : 1;

    static float OffTheWind => Maths.AngleBetween(V_Core.MyShip.Ship_RotationCurr360, V_Core.MyShip.GetWindDirection());

    /// <summary>A ring on the water this far ahead of the bow, at the ship's height.</summary>
    public SceneObject? SpawnAreaInFrontOfShip(float distance)
    {
        var ship = V_Core.MyShip.Owner;
        var ahead = ship.Position - distance * ship.Forward;
        return areaPrefab.Copy(ahead with { Y = ship.Position.Y }, Quaternion.Identity);
    }

    public static bool IsPlayerReachedArea(Vector3 player, Vector3 target) =>
        Vector3.DistanceSquared(player, target) < ReachRadius * ReachRadius;

    bool ReachedTarget() =>
        targetArea != null && IsPlayerReachedArea(V_Core.MyShip.Owner.Position, targetArea.Position);

    void AskForSpeedUpAtSea()
    {
        isIgnoreDisableSpeedUpInRoom = true;
        Q_Core.Pause = true;
        var controls = NewControlling.singletone;
        controls.Set_spd_Icon(FullSailIcon);
        controls.SetParusSpeed(1);
        PointAtSpeedUp();
        SetQuestParametrsState(true);
        SetInteractibleButtonSpeedUP(true);
        ShowSpeedUpGlow();
        targetArea = SpawnAreaInFrontOfShip(SecondAreaDistance);
        if (targetArea == null)
        {
            state = NoArea("QUEST 1: Second blue area didn't spawned");
            return;
        }
        isSpeedUpClicked = false;
        Listen(InGameEvents.OnSpeedUpToogle, SpeedUpClicked);
        state = States.ClickSpeedUPSea;
    }

    /// <summary>The frame goes round the speed-up button, and the task beside it says what the frame asks for.</summary>
    void PointAtSpeedUp()
    {
        var speedUp = NEW_UI_aditional.singletne.UI_fight_victory_speedUP;
        highlight.Set(true, speedUp, need_resize_effect: true, scale_param: 1);
        Say(SpeedUpTask, speedUp);
    }

    // Every frame of the lesson has its words beside it: the window that explained it may have been clicked away
    // unread, and a bare frame would leave the player guessing what is wanted.
    void Say(string task, SceneObject? beside)
    {
        task_wnd.SetCurrentTask(task, null);
        task_wnd.SetNewPosition(beside, PositionAnchor.LeftBottomCorner);
    }

    public const string SpeedUpTask = "t_quest_1_speedUP_task",
        TurnTask = "t_quest_1_turn_task",
        SailTask = "t_quest_1_sail_task";

    static void ShowSpeedUpGlow()
    {
        if (NEW_UI_aditional.singletne.speedUpHighLight is { } glow)
            glow.Active = true;
    }

    /// <summary>The chart's press was seen: the player's own game comes back and the ship puts to sea.</summary>
    void GiveTheGameBack()
    {
        StopListening(InGameEvents.OnSpeedUpToogle, SpeedUpClicked);
        isIgnoreDisableSpeedUpInRoom = false;
        highlight.Set(false, null, need_resize_effect: false, scale_param: 1);
        task_wnd.SetCurrentTask(null, null);
        SetQuestParametrsState(false);
        Q_Core.GLOBAL_LOAD(load_settings: false, load_base: true, load_map: false, load_quests: false);
        RestoreTime(savedTime);
        task_wnd.SetSizeInTown();
        state = States.WaitingForTownMode;
        SavesManager.Profile.analitics.lastTimeOnAcademyQuest1 = SavesManager.Profile.analitics.absGameplayTime;
        NEW_UI_aditional.Ship_Map_TimeGoStop(() => state = States.GiveRewards);
    }

    void ShowInformationWindow(string text, States next)
    {
        state = States.None;
        ShowLessonText(text, () => state = next);
    }

    void ShowWindInformation(States next)
    {
        state = States.None;
        ShowLessonText(
            "",
            () => state = next,
            rows: ["t_quest_1_wind_marker_mobile", "t_quest_1_wind"],
            pictures: [questSprites.ElementAtOrDefault(0), null]
        );
    }
}
