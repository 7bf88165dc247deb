using Orvalis.Engine.Input;

namespace Orvalis.Game.WorldMap;

// The chart's own input: a drag pans the chart, a tap plans a route, a pad moves the target, and the camera comes back
// to the marker, or holds the route's middle in view while it is sailed.
public sealed partial class NewGlobalMap
{
    const float PadTargetSpeed = 0.25f;

    /// <summary>How far one tap of an arrow moves the target: about a cell and a half of the chart.</summary>
    const float TapStep = 0.05f;
    const float NearLastCursor = 0.02f;

    // The pad's slots for the target: up, down, left, right, and the one that confirms it.
    const int PadUp = 16,
        PadDown = 17,
        PadLeft = 18,
        PadRight = 19,
        PadConfirm = 4;

    /// <summary>A one-time request to centre the chart on <see cref="PointToShow"/>.</summary>
    public static bool ShowPoint;
    public static Vector2 PointToShow;

    /// <summary>The main interface, which must take input for the chart to.</summary>
    public CanvasGroup? MainUIenablCheck;

    /// <summary>0.5 while a pad direction was held in the previous frame.</summary>
    public float WasLStickSumm;

    /// <summary>Where the cursor's list of quests was last filled; (0, 100, 0) matches no point of the chart.</summary>
    public Vector3 LastCursorVec3 = new(0, 100, 0);

    /// <summary>The cursor's list of quests is up.</summary>
    public bool ShowedQwestListNow;

    protected override void Step()
    {
        if (MapShowed)
            MapFrame();
    }

    /// <summary>One frame of the chart: its input, the route, and the voyage.</summary>
    public void MapFrame()
    {
        GlobalMapCameraSet();
        if (!isDisabledMapMovement && CanGetTouchOnMap())
        {
            if (Q_input.Down[0])
                GetPointInSea();
            TimeLongPress();
            GamePadMapControl();
            if (IsUnderWay && KeyAction.Fire.WasPressed() && !KeysOwnedByWindow)
                StopCreatingPath();
            if (Q_input.Up[0])
                OnRelease();
            MapFindWay();
            if (!GainEnding)
                MapCreatePath();
            if (testDiscountOnMove)
                TestDiscountOnMove();
            GlobalMapSwimming();
        }
        CameraFollowShip();
    }

    /// <summary>A press lets the player pan the chart himself.</summary>
    public void GlobalMapCameraSet()
    {
        if ((Q_input.Down[0] || Q_input.Down[1]) && !Q_input.OnGui)
            FallowShip = false;
        if (Q_camera.CurCamera is not { } camera || camera == null)
            return;
        if (Q_input.Down[0] || (Q_input.Downed[0] && !isShipSelected))
            (camera.Pan_By_LMB_or_Finger, camera.Pan_2D) = (true, false);
    }

    /// <summary>Whether the chart may take input: it is shown, and no window, dialog or fade is in the way.</summary>
    public bool CanGetTouchOnMap()
    {
        var hud = NEW_UI_aditional.singletne;
        return hud.UI_map.Active
            && (MainUIenablCheck == null || MainUIenablCheck.Interactable)
            && !hud.UI_evnt_revard.Active
            && !Q_Core.Pause
            && !Q_Settings.singletone.SettingsWindow.Active
            && !Q_Message.singletone.MsgWin.Active
            && !hud.UI_slot_predlog.Active
            && (!Q_blackScreen.singletone.Owner.Active || Q_blackScreen.ShowingPeek)
            && !hud.UI_Journal.Active
            && !hud.UI_faction_change_mobile.Active
            && !hud.townInfo.Active;
    }

    /// <summary>A pad's directions move the route's target; letting go shows what lies there.</summary>
    public void GamePadMapControl()
    {
        var pad = SavesManager.Instance.Settings.gamepadMap;
        // While the keys work the chart's buttons, the pad's directions walk them too and leave the target alone.
        bool Held(int slot) =>
            !KeysOwnedByWindow && !Selection.IsShown && Q_input.Gamepad_Downed[pad[slot]] || IsArrowHeld(slot);
        if (!Held(PadUp) && !Held(PadDown) && !Held(PadLeft) && !Held(PadRight))
        {
            if (WasLStickSumm > 0)
            {
                if (DraggingFlag && !GainEnding)
                    FallowShip = true;
                DraggingFlag = false;
                HintOnMapGamepad();
            }
            WasLStickSumm = 0;
            return;
        }
        if (WasLStickSumm == 0)
        {
            // The pad starts its target at the marker; the arrows go on from a target already on the chart.
            bool isMarked = MySelection.Find<Renderer>() is { Enabled: true };
            ClearMapTrack();
            DraggingFlag = true;
            Drag_curr = ShipPointVirtual.XZ;
            Drag_targ = ClampToChart(isMarked && ByArrows ? Drag_targ : Drag_curr);
        }
        if (DraggingFlag)
        {
            // A short tap moves the target a step of its own, so that no press is lost to a quick hand.
            float step = PadTargetSpeed * Clock.Delta;
            float Towards(int slot) => (Held(slot) ? step : 0) + (IsArrowPressed(slot) ? TapStep : 0);
            var move = new Vector2(Towards(PadRight) - Towards(PadLeft), Towards(PadUp) - Towards(PadDown));
            Drag_targ = ClampToChart(Drag_targ + move);
            ShowTarget();
            if (ByArrows)
                KeepTargetInView();
        }
        WasLStickSumm = 0.5f;
    }

    // A touch that ends on the chart, not on its buttons, sets the route's target and shows what wants the player there.
    void OnRelease()
    {
        if (!Q_input.OnGui && !TownCardShown)
        {
            GetCurrentPos();
            HintOnMap();
            checkTouchTime = false;
            touchDownTime = Clock.Time;
        }
        ShowedQwestListNow = false;
    }

    /// <summary>
    /// A press starts the route from where the marker is. A marker that has come to stand on land is then moved to the
    /// nearest corner of a sea cell beside it, so that it can sail again.
    /// </summary>
    public void GetPointInSea()
    {
        Drag_curr = ShipPointVirtual.XZ;
        int column = RealWrldToGridX(ShipPointVirtual.X),
            row = RealWrldToGridY(ShipPointVirtual.Z);
        if (grid[column, row] is not (CoastCell or BareLandCell))
            return;
        Vector3? nearest = null;
        for (int across = -1; across <= 1; across++)
        for (int up = -1; up <= 1; up++)
        {
            if (!IsOnGrid(column + across, row + up) || grid[column + across, row + up] != SeaCell)
                continue;
            var corner = new Vector3(GridToWrldX(column + across), 0, GridToWrldY(row + up));
            if (
                nearest is not { } best
                || Vector3.DistanceSquared(corner, ShipPointVirtual) < Vector3.DistanceSquared(best, ShipPointVirtual)
            )
                nearest = corner;
        }
        if (nearest is { } sea)
            ShipPointVirtual = sea;
    }

    /// <summary>A release sets the route's target, and shows what lies there unless it was just shown.</summary>
    public void GetCurrentPos()
    {
        var point = ClampToChart(new(Q_input.PlaneIntersect[0].X, Q_input.PlaneIntersect[0].Z));
        bool sameAsShown = Vector3.DistanceSquared(LastCursorVec3, new(point.X, 0, point.Y)) <= NearLastCursor;
        if (!(QwestListShown && sameAsShown))
        {
            HintOnMap();
            ShowedQwestListNow = QwestListShown;
        }
        Drag_targ = point;
    }

    public void HintOnMap()
    {
        if (!Q_Network.TournamentMode)
            ShowUnderCursorInfo(new(Q_input.PlaneIntersect[0].X, Q_input.PlaneIntersect[0].Z));
    }

    public void HintOnMapGamepad()
    {
        if (!Q_Network.TournamentMode)
            ShowUnderCursorInfo(Drag_targ);
    }

    /// <summary>Brings the chart back to the marker, or keeps the route's middle in view while it is sailed.</summary>
    public void CameraFollowShip()
    {
        if (!FallowShip || !MapShowed || Q_camera.CurCamera is not { } camera || camera == null)
            return;
        bool sailingRoute = SwimTo < lastPointWrite && !DraggingFlag && !wasBreakWhileDrag;
        if (!sailingRoute)
        {
            (camera.PaningX, camera.PaningX_targ) = (ShipPointVirtual.X, ShipPointVirtual.X);
            (camera.PaningZ, camera.PaningZ_targ) = (ShipPointVirtual.Z, ShipPointVirtual.Z);
            FallowShip = false;
        }
        else
        {
            camera.PaningX = (ShipPointVirtual.X + MySelection.Position.X) / 2;
            camera.PaningZ = (ShipPointVirtual.Z + MySelection.Position.Z) / 2;
        }
        if (!ShowPoint)
            return;
        FallowShip = ShowPoint = false;
        (camera.PaningX, camera.PaningZ) = (PointToShow.X, PointToShow.Y - 0.045f);
    }

    /// <summary>
    /// The shared sea's window, the chat line or the chat's list of phrases stands over the chart: its keys and the pad's are theirs, even while
    /// no control of theirs is chosen, so that nothing sets or ends a course beneath them.
    /// </summary>
    public static bool KeysOwnedByWindow =>
        Q_Network.singletone is { } network
        && (
            network.MAIN_List.Active
            || network.NewChatInput.Active
            || NEW_UI_aditional.singletne?.UI_chat_list is { ActiveInHierarchy: true }
        );

    // The arrow keys move the target as the pad's directions do, while they steer no control of the interface.
    static bool IsArrowHeld(int slot) =>
        !Selection.IsShown
        && !InputField.IsAnyEditing
        && !KeysOwnedByWindow
        && slot switch
        {
            PadUp => KeyAction.ArrowUp.IsHeld(),
            PadDown => KeyAction.ArrowDown.IsHeld(),
            PadLeft => KeyAction.ArrowLeft.IsHeld(),
            _ => KeyAction.ArrowRight.IsHeld(),
        };

    static bool ByArrows => IsArrowHeld(PadUp) || IsArrowHeld(PadDown) || IsArrowHeld(PadLeft) || IsArrowHeld(PadRight);

    static bool IsArrowPressed(int slot) =>
        !Selection.IsShown
        && !InputField.IsAnyEditing
        && !KeysOwnedByWindow
        && slot switch
        {
            PadUp => KeyAction.ArrowUp.WasPressed(),
            PadDown => KeyAction.ArrowDown.WasPressed(),
            PadLeft => KeyAction.ArrowLeft.WasPressed(),
            _ => KeyAction.ArrowRight.WasPressed(),
        };

    // The chart follows the target that the arrows move, so that it never runs out of sight.
    void KeepTargetInView()
    {
        if (Q_camera.CurCamera is not { } camera || camera == null)
            return;
        FallowShip = false;
        (camera.PaningX, camera.PaningZ) = (Drag_targ.X, Drag_targ.Y);
    }

    /// <summary>Enter, on the chart itself, plans the course to the target that the arrows have moved.</summary>
    bool IsCourseKeyPressed =>
        MySelection.Find<Renderer>() is { Enabled: true }
        && !Selection.IsShown
        && !InputField.IsAnyEditing
        && !KeysOwnedByWindow
        && (Keyboard.WasPressed(Key.Enter) || Keyboard.WasPressed(Key.KeypadEnter));

    void ShowTarget()
    {
        MySelection.Position = new(Drag_targ.X, 0, Drag_targ.Y);
        if (MySelection.Find<Renderer>() is { } mark)
            mark.Enabled = true;
    }
}
