namespace Orvalis.Game.EventScript;

// Waiting steps. They never move on by themselves: each pass only offers again what the step waits for.
public sealed partial class Events
{
    /// <summary>How far, in map units on either axis, the ship may be from a fight's point to meet it at sea.</summary>
    const float FightPointReach = 0.21f;

    /// <summary>How far a town's page stands aside at sea, clear of the town's buttons.</summary>
    const float InTownOffset = -164f;
    const float TextWindowDelay = 1.5f;

    /// <summary>A multi-phase fight is under way.</summary>
    public bool mtsfStarted;

    /// <summary>The ship that a fight against another player's ship copies; none until something provides one.</summary>
    public static PlayerShipConfig? playerShipConfig;

    void CheckWait(NewEvent eve, int ex, CommandTypes itType, PassRights rights)
    {
        var step = eve.SCR[ex];
        switch (itType)
        {
            case CommandTypes.Town or CommandTypes.Fort:
                RefreshMapObject(eve, ex, withIcons: true);
                break;
            case CommandTypes.IfVisitLocationInOpenWorld:
                RefreshMapObject(eve, ex, withIcons: false);
                break;
            case CommandTypes.WaitForNextScriptStep:
                eve.HideMapObjects(before: ex);
                break;
            case CommandTypes.Fight:
                WaitForFight(eve, ex, rights);
                break;
            case CommandTypes.PlayerFight:
                WaitForPlayerFight(eve, ex, rights);
                break;
            case CommandTypes.GhostPlayerFight:
                WaitForGhostFight(eve, ex, rights);
                break;
            case CommandTypes.MultiPhaseSeaBattle:
                WaitForMultiPhaseFight(eve, ex);
                break;
            case CommandTypes.ShowWindow
            or CommandTypes.ShowChoiceWindow
            or CommandTypes.ShowWindowWithMultipleStrings
            or CommandTypes.ShowMultiOptionalWindow
            or CommandTypes.ShowChoiceWinMessage:
                if (MayOpenWindow())
                    OpenWindow(eve, ex, step, rights);
                break;
            case CommandTypes.TreasureLandGameplay or CommandTypes.GoQuestLanding or CommandTypes.GoLandingArena:
                SignalLanding(eve, itType);
                break;
        }
    }

    /// <summary>Shows the step's point on its own map, hiding those of the steps before it; hides it on any other.</summary>
    void RefreshMapObject(NewEvent eve, int ex, bool withIcons)
    {
        var step = eve.SCR[ex];
        if (step.visualComponent == null)
            return;
        if (step.param_int[0] != CurrentMap)
        {
            step.ShowMapObject(false);
            return;
        }
        eve.HideMapObjects(before: ex);
        step.ShowMapObject(eve.ShowOnMap);
        if (withIcons)
            RefreshBadgesAfterPass(eve);
    }

    /// <summary>A fight with a point is met at sea only at that point; one without a point is met anywhere.</summary>
    static bool IsAtFightPoint(CMD step)
    {
        if (step.visualComponent == null)
            return true;
        if (NewGlobalMap.MapShowed || step.param_int[0] != CurrentMap)
            return false;
        var at = (V_Core.MyShip.Owner.Position + NewGlobalMap.OFFSET) / NewGlobalMap.SCALE_COORD;
        return MathF.Abs(at.X - step.param_flo[0]) < FightPointReach
            && MathF.Abs(at.Z - step.param_flo[1]) < FightPointReach;
    }

    /// <summary>What a fight step does before it may offer its fight: false when it must wait for a later pass.</summary>
    bool MayMeetFight(NewEvent eve, int ex, PassRights rights)
    {
        var step = eve.SCR[ex];
        if (V_Core.MyShip.InMapTown)
            return false;
        RefreshMapObject(eve, ex, withIcons: true);
        if (!IsAtFightPoint(step))
            return false;
        bool gate = !eve.ShowOnMap || rights.MayFight && !DoneOneFightPerCheck && step.param_int[0] == CurrentMap;
        return gate && !KeepOrHideOwnFightBar(eve);
    }

    void WaitForFight(NewEvent eve, int ex, PassRights rights)
    {
        // The step waits until its fight is over; a pass meanwhile must not send a second fleet after the first.
        if (FightBarEventCurrent == eve && RequestEscape != 0)
            return;
        // Nor does another event send its fleet into a fight under way at sea: the fight on hand keeps its event, which
        // it answers when it ends, and the other fleet comes when the sea is clear.
        if (FightBarEventCurrent != null && RequestEscape != 0 && !NewGlobalMap.MapShowed)
            return;
        if (!MayMeetFight(eve, ex, rights) || !eve.ShowOnMap)
            return;
        DoneOneFightPerCheck = true;
        if (NewGlobalMap.MapShowed)
            OfferFightBar(eve, ex, () => EventShipSpawner.SpawnEnemyShip(eve, ex, MapOpenedPass: true));
        else
            EventShipSpawner.SpawnEnemyShip(eve, ex, MapOpenedPass: false);
    }

    void WaitForPlayerFight(NewEvent eve, int ex, PassRights rights)
    {
        ChangeFightPosition(eve, ex);
        if (!MayMeetFight(eve, ex, rights) || !eve.ShowOnMap)
            return;
        DoneOneFightPerCheck = true;
        if (NewGlobalMap.MapShowed)
            return;
        Log.OutDebug(Log.Lvl.GamePlayEvent, "PlayerFight Launch");
        Log.Out(Log.Lvl.GamePlayEvent, "PlayerFight Try To Launch");
        if (playerShipConfig is { } config)
            LaunchShipCopy(eve, config);
    }

    void WaitForMultiPhaseFight(NewEvent eve, int ex)
    {
        var step = eve.SCR[ex];
        if (V_Core.MyShip.InMapTown)
            return;
        RefreshMapObject(eve, ex, withIcons: true);
        if (!IsAtFightPoint(step) || NewGlobalMap.MapShowed || mtsfStarted || step.waterMultiPhase is not { } program)
            return;
        initEventThis = eve;
        program.stepNumber = 0;
        mtsfStarted = true;
        program.FillEmptyStatistics();
    }

    /// <summary>Only one of the script's texts is on screen at a time.</summary>
    bool MayOpenWindow()
    {
        // A choice box that was closed without an answer holds nothing back, and is offered again.
        if (
            ShowText_Event is { } shown
            && shown.CurrentStep?.type == CommandTypes.ShowChoiceWindow
            && ShowText_EXE == shown.EXE
            && !Q_Message.singletone.MsgWin.Active
        )
            ShowText_Event = null;
        return !IsEventWindowOpen && ShowText_Event is null && !isDisabledEvents && !Q_Network.TournamentMode;
    }

    static bool IsFreeLanding => Explore.Singletone != null && Explore.Singletone.FREE_EXPLORE;

    void OpenWindow(NewEvent eve, int ex, CMD step, PassRights rights)
    {
        bool inTownAtSea = InTown && !NewGlobalMap.MapShowed;
        float offset = inTownAtSea && !(step.type == CommandTypes.ShowWindow && IsFreeLanding) ? InTownOffset : 0;
        var window = M_Event_ResultWin.singletone;
        switch (step.type)
        {
            case CommandTypes.ShowWindow:
                Showing(eve, ex);
                window.SHOW_TEXT_WIN(
                    offset,
                    rights.MayDecline,
                    rights.Text,
                    rights.Title,
                    true,
                    true,
                    false,
                    TextWindowDelay
                );
                break;
            case CommandTypes.ShowChoiceWindow:
                Showing(eve, ex);
                AskChoice(step);
                break;
            case CommandTypes.ShowWindowWithMultipleStrings:
                Showing(eve, ex);
                string lines =
                    rights.Text + string.Concat(step.param_str.Select(key => Q_Localization.GetTextLang(key) + "\n"));
                window.SHOW_TEXT_WIN(offset, rights.MayDecline, lines, rights.Title, true, true, false, 0);
                break;
            case CommandTypes.ShowMultiOptionalWindow:
                if (!ShowChosenOption(eve, ex, step, rights, offset))
                    return;
                break;
            case CommandTypes.ShowChoiceWinMessage:
                Showing(eve, ex);
                window.SHOW_TEXT_WIN_CHOICE(
                    step.param_str[2],
                    step.param_str[4],
                    offset,
                    rights.MayDecline,
                    step.param_str[0],
                    rights.Title,
                    moveForward: false,
                    step.param_bool.ElementAtOrDefault(0) ? OnMultiChoiceFirstChoiceBtn : null,
                    step.param_bool.ElementAtOrDefault(1) ? OnMultiChoiceSecondChioceBtn : null
                );
                break;
        }
        if (IsFreeLanding)
            return;
        if (inTownAtSea && PirateAnimation.singletone != null)
        {
            PirateAnimation.singletone.Owner.Active = true;
            Q_camera.ChangeCamera(Q_camera.Town);
        }
        Explore.DestroySeaContent();
    }

    static void Showing(NewEvent eve, int ex) => (ShowText_Event, ShowText_EXE) = (eve, ex);

    /// <summary>The message box of two answers, or of three when the step has a third caption; the step says which answers act.</summary>
    void AskChoice(CMD step)
    {
        Action? Button(int index, Action act) => step.param_bool.ElementAtOrDefault(index) ? act : null;
        var (first, second, third) = (
            Button(0, OnMultiChoiceFirstChoiceBtn),
            Button(1, OnMultiChoiceSecondChioceBtn),
            Button(2, OnMultiChoiceThirdChioceBtn)
        );
        if (step.param_str.ElementAtOrDefault(6) is { Length: > 0 } thirdCaption)
            Q_Message.ShowMessageChoice(
                step.param_str[0],
                step.param_str[2],
                step.param_str[4],
                thirdCaption,
                first,
                second,
                third
            );
        else
            Q_Message.ShowMessageChoice(step.param_str[0], step.param_str[2], step.param_str[4], first, second);
    }

    /// <summary>
    /// The text of the first option whose conditions hold. False while none holds, and when that option has no text:
    /// then the step is passed over.
    /// </summary>
    bool ShowChosenOption(NewEvent eve, int ex, CMD step, PassRights rights, float offset)
    {
        int option = CheckMultChoice(eve, ex);
        if (option == None)
            return false;
        if (step.param_str.ElementAtOrDefault(option) is not { Length: > 0 } text)
        {
            eve.Advance();
            NEW_DisablingEnablingEventsPoint();
            return false;
        }
        Showing(eve, ex);
        M_Event_ResultWin.singletone.SHOW_TEXT_WIN(
            offset,
            rights.MayDecline,
            text,
            rights.Title,
            step.param_bool[option],
            true,
            false,
            0
        );
        return true;
    }

    /// <summary>Asks the landing for its part; on the map, or just after leaving the place, the event steps back.</summary>
    static void SignalLanding(NewEvent eve, CommandTypes type)
    {
        bool leaving = NewGlobalMap.MapShowed || Explore.PlayerExitFromLocation;
        if (leaving)
            eve.Answer_BACK = true;
        else if (!Explore.ExploreMode && !Q_Network.TournamentMode)
            switch (type)
            {
                case CommandTypes.TreasureLandGameplay:
                    (Explore.ExploreAnsver, Explore.ExploreSignal) = (eve, true);
                    break;
                case CommandTypes.GoQuestLanding:
                    (Explore.QuestExploreAnsver, Explore.QuestExploreSignal) = (eve, true);
                    break;
                case CommandTypes.GoLandingArena:
                    (Explore.ArenaAnsver, Explore.ArenaSignal) = (eve, true);
                    NewGlobalMap.singletone.PrepareOFFSET();
                    break;
            }
        Explore.PlayerExitFromLocation = false;
    }

    /// <summary>Whether a land-location visit waits on this map at the island point of <paramref name="ico"/>.</summary>
    public static bool CheckConditionVisitLandLocationWait(
        NewEvent ico,
        NewEvent quest,
        string id,
        int step,
        int locationId,
        bool activateComponent,
        bool isLegend
    )
    {
        if (
            ico.ID != id
            || quest.debug_EXE != step
            || step < 0
            || step >= quest.SCR.Count
            || quest.SCR[step] is not { type: CommandTypes.IfVisitLandLocation, WAIT: true } visit
            || visit.param_int.ElementAtOrDefault(0) != locationId
            || ico.SCR.Count == 0
            || ico.SCR[0].visualComponent is not { } point
            || point == null
            || ico.SCR[0].param_int[0] != CurrentMap
        )
            return false;
        if (activateComponent)
            point.Active = true;
        if (isLegend)
            point.Part(PointPart.Legend).Active = true;
        return true;
    }
}
