namespace Orvalis.Game.Tutorials;

// The battle, one state a late step. A state that waits for a window, a timed wait or a broadside is None meanwhile.
public sealed partial class TutorialQuest0
{
    const float PlayerHeading = 122;
    const float EnemySpawnHeading = 45,
        EnemyHeading = -45,
        EnemySail = 0.5f;

    /// <summary>Where the pirate and the kraken come up, from the player's ship.</summary>
    static readonly Vector2 EnemyOffset = new(-9, -1);
    static readonly Vector3 KrakenOffset = new(2, 0, -2);

    const float CameraTurnSeconds = 3;
    const float CameraYawSpeed = -50,
        CameraPitchSpeed = 4;

    /// <summary>The wide ring that closes in on the pirate while the aim fills.</summary>
    const float RingStart = 600,
        RingEnd = 200,
        RingShrinkSpeed = 600;

    /// <summary>What is left of a hull, the pirate's when the aim is full and the player's when the kraken comes.</summary>
    const int HullLeft = 200;

    // Set from the second call to fire until the broadside, while the state rests at None.
    bool isWaitingForSecondBroadside;

    void QuestLogic()
    {
        if (isWaitingForSecondBroadside)
            HoldTheSeaForABroadside();
        if (
            isWaitingForSecondBroadside || state is (>= States.WaitForEnemyInTelegraf and <= States.WaitForFullAccuracy)
        )
            BringHerBackWhenLost();
        else
            outOfReachFor = 0;
        switch (state)
        {
            case States.SpawnEnemy:
                StartBattle();
                break;
            case States.QuestPreparation:
                if (V_Core.MyShip == null)
                    break;
                PrepareBattle();
                WaitSeconds(2, States.CameraRotation);
                break;
            case States.CameraRotation:
                TurnCamera();
                break;
            case States.LegendInformation:
                ShowWindow("t_mobile_start", [], States.WaitForEnemyInTelegraf);
                SendTutorialStep("_tut_legend");
                break;
            case States.WaitForEnemyInTelegraf:
                if (
                    Enemy(nameof(States.WaitForEnemyInTelegraf)) is { } inSight
                    && IsAimedAt(inSight)
                    && IsInReach(inSight)
                )
                {
                    ShowTheGuns(true);
                    SelectShootButton();
                    state = States.ShootInformation;
                }
                break;
            case States.ShootInformation:
                ShowWindow("", [("t_mobile_1_0", 1)], States.WaitForPlayetShootFirstTime);
                SendTutorialStep("_tut_1st_shoot");
                Listen(InGameEvents.OnPlayerShoot, PlayerShooted);
                break;
            case States.WaitForPlayetShootFirstTime:
                HoldTheSeaForABroadside();
                break;
            case States.WaitAfterShoot:
                StopListening(InGameEvents.OnPlayerShoot, PlayerShooted);
                WaitSeconds(2, States.ShowReloadInformation);
                break;
            case States.ShowReloadInformation:
                ShowWindow("t_mobile_1", [("t_mobile_1_1", 0), ("t_mobile_1_2", 1)], States.WaitForAccuracy);
                SendTutorialStep("_tut_reload");
                break;
            case States.WaitForAccuracy:
                if (
                    Enemy(nameof(States.WaitForAccuracy)) is { PrecisionImage.FillAmount: > 0 } aimed
                    && IsInReach(aimed)
                )
                {
                    Q_Core.SetSlowMo(0);
                    SelectShootButton();
                    state = States.None;
                    isWaitingForSecondBroadside = true;
                    Listen(InGameEvents.OnPlayerShoot, PlayerShootedSecondTime);
                }
                break;
            case States.WaitForPlayerShootSecondTime:
                AfterSecondBroadside();
                break;
            case States.WaitForReload:
                if (Enemy(nameof(States.WaitForReload)) is { } reloaded && IsAimedAt(reloaded))
                {
                    ShowWindow("", [("t_mobile_2_1", 2), ("t_mobile_2_2", 3)], States.WaitForFullAccuracy);
                    SendTutorialStep("_tut_accuracy");
                }
                break;
            case States.WaitForFullAccuracy:
                CloseInOnTheAim();
                break;
            case States.AutoShoot:
                var settings = SavesManager.Instance.Settings;
                autoshootBefore ??= settings.autoshoot;
                settings.autoshoot = true;
                state = States.KillEnemyAndWait3Sec;
                break;
            case States.KillEnemyAndWait3Sec:
                if (enemyShip != null)
                    enemyShip.case_HP = 0;
                ShowTheGuns(false);
                WaitSeconds(3, States.PreparationForKraken);
                break;
            case States.PreparationForKraken:
                if (Mine(nameof(States.PreparationForKraken)) is not { } drifting)
                    break;
                NewControlling.singletone.SetParusSpeed(0);
                NewControlling.singletone.PickUP();
                drifting.lockOnTarget = false;
                Ship.isEnableFixedUpdate = false;
                WaitSeconds(1, States.WaitForKraken);
                break;
            case States.WaitForKraken:
                ShowWindow("t29_2", [], States.SpawnKraken);
                SendTutorialStep("_tut_waitKraken");
                Analytics.singletone.SendAppsFlyerEvent("af_tutorial_completion");
                break;
            case States.SpawnKraken:
                if (Mine(nameof(States.SpawnKraken)) is { } prey)
                    RaiseKraken(prey);
                break;
            case States.WaitForShipDestroyed:
                if (Mine(nameof(States.WaitForShipDestroyed)) is { } sinking)
                    WatchTheShipGoDown(sinking);
                break;
            case States.ExitTutorial:
                EndTheLesson();
                break;
        }
    }

    void StartBattle()
    {
        if (NewGlobalMap.MapShowed)
            return;
        if (Events.Singletone != null)
            foreach (var bar in Events.Singletone.FightBAR)
                bar.Active = false;
        SetCameraRotation(on: false);
        if (M_Event_ResultWin.singletone.MySelf.Active)
            M_Event_ResultWin.singletone.CloseLessonWindow();
        SetUpSkipButton();
        FitTheLessonShip();
        SetInteractibleButton(btnShoot?.Owner, true);
        isDisabledShooting = false;
        var ship = V_Core.MyShip;
        ship.Owner.Euler = new Vector3(0, PlayerHeading, 0);
        ship.Ship_RotationCurr360 = PlayerHeading;
        isHudHidden = true;
        ConfigPanel.Singleton.CurrentHelpDataMobile = null;
        SpawnEnemy();
        state = States.QuestPreparation;
    }

    // The sandbox's ship takes the place of the player's own, and her guns are run out as on leaving the chart.
    static void FitTheLessonShip()
    {
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: false);
        var controls = NewControlling.singletone;
        controls.RunOutGuns();
        controls.SetPrecission();
    }

    /// <summary>The pirate comes up off the player's bow; without its type there is no battle, only logged errors.</summary>
    void SpawnEnemy()
    {
        if (ShipListLoader.SingletoneEnemy.ShipParams.WithId(EnemyType) is not { } type)
        {
            Log.OutError($"TutorialQuest0: no ship type {EnemyType}");
            return;
        }
        var me = V_Core.MyShip.Owner.Position;
        enemyShip = V_Core.MySelf.InitShipAsPlayer(
            type,
            _UniqueID: -1,
            Flag: 0,
            SpounX: me.X + EnemyOffset.X,
            SpounY: me.Z + EnemyOffset.Y,
            Angle: EnemySpawnHeading,
            isMy: false,
            isAI: true,
            TargetSpped: EnemySail,
            isqwest: true,
            isQwestChangeTeam: true,
            initialFracIndex: 0,
            Loot_Index: null
        );
        PlaceEnemy();
    }

    void PlaceEnemy()
    {
        if (enemyShip == null)
            return;
        var me = V_Core.MyShip.Owner.Position;
        var enemy = enemyShip.Owner;
        enemy.Position = new Vector3(me.X + EnemyOffset.X, enemy.Position.Y, me.Z + EnemyOffset.Y);
    }

    /// <summary>Game seconds for which the pirate has been out of every firing zone while the lesson waits for her.</summary>
    float outOfReachFor;

    const float ReachPatience = 12;

    /// <summary>How far off she may stray: well short of the distance at which the sea lets a ship go.</summary>
    const float StrayDistance = 25;

    /// <summary>
    /// The lesson waits for the pirate to come within reach, and she may sail off instead, far enough for the sea to
    /// let her go: then nothing could ever be fired and only the skip button would be left. A while out of reach, or
    /// too far off, she is set back where the battle began, off the player's bow as he now lies, and comes on again
    /// as she did then.
    /// </summary>
    void BringHerBackWhenLost()
    {
        if (enemyShip == null || V_Core.MyShip is not { } me || IsInReach(enemyShip))
        {
            outOfReachFor = 0;
            return;
        }
        outOfReachFor += Clock.Delta;
        bool faraway = Vector3.Distance(me.Owner.Position, enemyShip.Owner.Position) > StrayDistance;
        if (outOfReachFor < ReachPatience && !faraway)
            return;
        outOfReachFor = 0;
        float turned = me.Ship_RotationCurr360 - PlayerHeading;
        var offset = Vector3.Transform(
            new Vector3(EnemyOffset.X, 0, EnemyOffset.Y),
            Quaternion.FromEuler(0, turned, 0)
        );
        var enemy = enemyShip.Owner;
        var at = me.Owner.Position + offset;
        enemy.Position = new Vector3(at.X, enemy.Position.Y, at.Z);
        enemy.Euler = new Vector3(0, EnemyHeading + turned, 0);
        enemyShip.Ship_TargetSpeed = enemyShip.Ship_CurrentSpeed = EnemySail;
        Log.Out("TutorialQuest0: the pirate had sailed out of reach and comes on again");
    }

    void PrepareBattle()
    {
        PlaceEnemy();
        ConfigPanel.Singleton.CurrentHelpDataMobile = null;
        var ship = V_Core.MyShip;
        ship.Ship_TargetSpeed = ship.Ship_CurrentSpeed = 1;
        if (enemyShip != null)
            enemyShip.Ship_TargetSpeed = enemyShip.Ship_CurrentSpeed = EnemySail;
        if (Q_camera.CurCamera is { } camera)
            camera.Rot_X = camera.Rot_Z = 360;
        NewControlling.PointTarget = false;
        NewControlling.singletone.TrackHlight.Stop();
        ship.lockOnTarget = true;
        Ship.isEnableFixedUpdate = true;
    }

    // The view swings round from astern to show the pirate.
    void TurnCamera()
    {
        if (timer >= CameraTurnSeconds)
        {
            state = States.LegendInformation;
            return;
        }
        float step = Clock.Delta;
        if (Q_camera.CurCamera is { } camera)
        {
            camera.Rot_Z += CameraYawSpeed * step;
            camera.Rot_X += CameraPitchSpeed * step;
            camera.Zoom += step;
        }
        if (enemyShip != null)
            enemyShip.Owner.Euler = new Vector3(0, EnemyHeading, 0);
        timer += step;
    }

    void PlayerShooted(object? notice)
    {
        Q_Core.SetSlowMo(1);
        if (enemyShip != null)
            enemyShip.parus_HP -= enemyShip.parus_HP + 1;
        HighlightOff();
        state = States.WaitAfterShoot;
    }

    void PlayerShootedSecondTime(object? notice)
    {
        isWaitingForSecondBroadside = false;
        Q_Core.SetSlowMo(1);
        state = States.WaitForPlayerShootSecondTime;
    }

    void AfterSecondBroadside()
    {
        StopListening(InGameEvents.OnPlayerShoot, PlayerShootedSecondTime);
        HighlightOff();
        if (Enemy(nameof(States.WaitForPlayerShootSecondTime)) is not { } enemy)
            return;
        if (btnShoot is not { } shoot)
        {
            Log.OutError("TutorialQuest0.QuestLogic() WaitForPlayerShootSecondTime  btnShoot is null");
            return;
        }
        if (SecondRing(enemy) is { } ring)
            ring.Size = new Vector2(RingStart);
        SetInteractibleButton(shoot.Owner, false);
        isDisabledShooting = true;
        state = States.WaitForReload;
    }

    // A second, wide ring closes in while the aim fills; a full aim leaves the pirate one broadside from sinking.
    void CloseInOnTheAim()
    {
        if (enemyShip is not { PrecisionImage: { } aim } enemy || !IsAimedAt(enemy))
            return;
        var ring = SecondRing(enemy);
        if (ring != null)
            ring.Owner.Active = true;
        if (aim.FillAmount < 1)
        {
            if (ring != null && ring.Size.X > RingEnd)
                ring.Size -= new Vector2(RingShrinkSpeed * Clock.Delta);
            return;
        }
        enemy.case_HP = HullLeft;
        state = States.AutoShoot;
    }

    void RaiseKraken(Ship prey)
    {
        var rotation = Quaternion.FromEuler(0, EnemyHeading, 0);
        krakenInited = kraken.Copy(prey.Owner.Position + KrakenOffset, rotation);
        krakenInited.Active = true;
        prey.DamageShip(prey.case_HP - HullLeft, 0, 0, 0, RefreshView: true, FromUs: false);
        state = States.WaitForShipDestroyed;
    }

    void WatchTheShipGoDown(Ship sinking)
    {
        sinking.Telegraph_LEFT?.SetVisible(false);
        sinking.Telegraph_RIGHT?.SetVisible(false);
        if (krakenInited != null && krakenInited.FindInTree<Ship>() is { MyMarker: not null } monster)
            monster.PartOfMarker(Ship.MarkerPart.AimRing).Active = false;
        if (!sinking.DEFEATED)
            return;
        ShowSkipButton(false);
        WaitSeconds(6, States.ExitTutorial);
    }

    // The fight HUD, and the guns without the helm, which the lesson holds.
    void ShowTheGuns(bool shown)
    {
        var hud = NEW_UI_aditional.singletne;
        hud.hideFight = hud.hideFight_Controll = !shown;
        isHelmHidden = shown;
    }

    /// <summary>
    /// Points the player at the fire button, with the view free to turn. The frame has its words beside it once no
    /// page stands over it: the page that explained it may have been clicked away unread, and the sea stands still
    /// until the guns speak.
    /// </summary>
    void SelectShootButton()
    {
        SetCameraRotation(on: true);
        SetInteractibleButton(btnShoot?.Owner, true);
        var icon = NewControlling.singletone.CANON_SHOOT_BUTTON_ICON.Owner;
        highlight.Set(true, icon, need_resize_effect: true, 1);
        isFireFramed = true;
    }

    public const string FireTask = "t_mobile_fire_task";

    bool isFireFramed;

    // The language that the words were last given in: they name the key as its cap does.
    GameLanguage? fireTaskIn;

    void KeepTheFireWords()
    {
        var task = NEW_UI_aditional.singletne.taskWindow;
        bool wanted = isFireFramed && !M_Event_ResultWin.singletone.MySelf.Active;
        bool shown = task.last_task_string == FireTask;
        if (wanted && (!shown || fireTaskIn != Q_Localization.Language))
        {
            task.SetSizeInTheSea();
            task.SetCurrentTask(FireTask, [KeyAction.Fire.KeyName]);
            // Beside the whole gauge round the button, clear of the sides' readouts above it.
            var icon = NewControlling.singletone.CANON_SHOOT_BUTTON_ICON.Owner;
            task.SetNewPosition(btnShoot?.Owner.Parent ?? icon, PositionAnchor.LeftTopCorner);
            fireTaskIn = Q_Localization.Language;
        }
        else if (!wanted && shown)
        {
            task.SetCurrentTask(null);
            task.SetSizeInTown();
        }
    }

    void HighlightOff()
    {
        highlight.Set(false, null, need_resize_effect: false, 1);
        isFireFramed = false;
        KeepTheFireWords();
    }

    static void SetCameraRotation(bool on)
    {
        if (Q_camera.CurCamera is { } camera)
            camera.Rot_By_LMB_or_Finger = camera.Rot_By_RMB_or_TwoFingers = on;
    }

    static bool IsAimedAt(Ship enemy) => V_Core.MyShip is { } me && me.IsAimingAt(enemy);

    // The aim ring lingers on a pirate that has just slipped out of the firing zone, while its aim fades.
    static bool IsInReach(Ship enemy) =>
        V_Core.MyShip is { } me
        && (
            me.Telegraph_LEFT is { } port && port.Holds(enemy)
            || me.Telegraph_RIGHT is { } starboard && starboard.Holds(enemy)
        );

    /// <summary>
    /// The sea stands still while the player is to fire, but only with the pirate in a firing zone: the zones look for
    /// their targets as time passes, so a pirate that had slipped out of reach as the sea stopped could never be fired
    /// at, and the lesson would wait for ever. Out of reach, the sea runs on until she is back.
    /// </summary>
    void HoldTheSeaForABroadside()
    {
        bool isWithinReach = enemyShip != null && IsInReach(enemyShip);
        Q_Core.SetSlowMo(isWithinReach ? 0 : 1);
    }

    static UiRect? SecondRing(Ship enemy) =>
        enemy.MyMarker == null ? null : enemy.PartOfMarker(Ship.MarkerPart.SecondAimRing).Find<UiRect>();

    Ship? Enemy(string inState)
    {
        if (enemyShip == null)
            Log.OutError($"TutorialQuest0.QuestLogic() {inState}  enemyShip is null");
        return enemyShip;
    }

    static Ship? Mine(string inState)
    {
        if (V_Core.MyShip == null)
            Log.OutError($"TutorialQuest0.QuestLogic() {inState}  MyShip is null");
        return V_Core.MyShip;
    }

    /// <summary>Shows a lesson window; the state rests at None until it is answered.</summary>
    void ShowWindow(string text, (string key, int picture)[] rows, States next)
    {
        state = States.None;
        M_Event_ResultWin.ShowTutorialTextWindowMobile(
            text,
            [.. rows.Select(row => row.key)],
            [.. rows.Select(row => sprites.ElementAtOrDefault(row.picture))],
            tutorType: "",
            title: Title,
            callback: () => state = next,
            tovarTypes: [],
            tovarCount: []
        );
    }

    /// <summary>Rests for some seconds of game time, then goes on.</summary>
    public void WaitSeconds(float time, States nextState)
    {
        state = States.None;
        StartRoutine(Waiting(time, nextState));
    }

    IEnumerator<Wait> Waiting(float time, States nextState)
    {
        yield return Wait.Seconds(time);
        state = nextState;
    }

    /// <summary>Opens the world map. No state of the lesson calls it.</summary>
    public void ShowMap() => NewGlobalMap.ShowMap(Show: true);
}
