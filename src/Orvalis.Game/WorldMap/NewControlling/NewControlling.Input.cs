/*
 * Turns keyboard, mouse and gamepad input into actions at sea and on the chart. ProcessControlls
 * first runs the general controls, then, while the player is in command, the ship's own. The order
 * matters to the guns' swing: SwingGuns uses and clears the key flags in the first half, and
 * ReadSwingKeys sets them in the second, so a held key acts on the next pass. Typing, open
 * windows, the free camera and the isDisabled flags each shut off part of the reading.
 */
using Orvalis.Engine.Input;

namespace Orvalis.Game.WorldMap;

public sealed partial class NewControlling
{
    const float SpectatorSpeed = 20;
    /// <summary>
    /// Multiplied by SpectatorSpeed, a held key moves the ship 20 × 0.005 = 0.1 units along an axis
    /// per call.
    /// </summary>
    const float SpectatorKeyStep = 0.005f;

    /// <summary>The gamepad's list of links while it walks the port panels, which it does with two artefact buttons.</summary>
    const int PortLinkList = 8;

    /// <summary>
    /// The position in this array is the slot number that ReadArtefactKeys uses for Artefact_ICON
    /// and DownArtefacet, so the order must match the slots.
    /// </summary>
    static readonly (KeyAction Key, Pad Button)[] ArtefactControls =
    [
        (KeyAction.Artefact1, Pad.Artefact1),
        (KeyAction.Artefact2, Pad.Artefact2),
        (KeyAction.Artefact3, Pad.Artefact3),
        (KeyAction.Artefact4, Pad.Artefact4),
    ];

    /// <summary>The entries of <see cref="SaveDataSettings.gamepadMap"/> that work the ship.</summary>
    enum Pad
    {
        /// <summary>
        /// The numbers serve as indices into the map, so renumbering an entry makes it read another
        /// binding, while reordering the lines changes nothing.
        /// </summary>
        Artefact3 = 2,
        Artefact1 = 3,
        Artefact4 = 4,
        Artefact2 = 5,
        SwingLeft = 8,
        SwingRight = 9,
        LookAstern = 0,
        NextAmmunition = 12,
        FireOrMap = 13,
        Spyglass = 14,
        Sails = 15,
        Forward = 16,
        Back = 17,
        Left = 18,
        Right = 19,
    }

    /// <summary>The keys belong to the chat's line, its phrases or the list of rooms.</summary>
    static bool IsTyping => NewGlobalMap.KeysOwnedByWindow;

    /// <summary>
    /// The frame in which the result window was answered still counts as open, so that the same
    /// press does not also work the ship.
    /// </summary>
    static bool IsWindowOpen =>
        Q_Menu.singletone.Menu.ActiveInHierarchy
        || Hud.UI_evnt_revard.Active
        || M_Event_ResultWin.AnsweredInFrame == Clock.FrameCount
        || Q_Message.singletone.MsgWin.Active
        || ConfigPanel.Singleton.BackBtn.Active;

    /// <summary>Gives the cursor back after looking round with the mouse.</summary>
    public void ExitMouseLook()
    {
        if (!Q_input.MouseMoveCam_ON)
            return;
        Q_input.MouseMoveCam_ON = false;
        foreach (var rig in (ReadOnlySpan<Q_camera>)[Q_Settings.singletone.zoomCam, Q_Settings.singletone.mainCam])
            rig.Rot_By_MouseMove = rig.Rot_By_MouseMove_lock_cursor = false;
        Q_input.Show_Cursor();
        Q_input.SetCursorLockState();
    }

    static bool WasPressed(Pad entry) => Q_input.Gamepad_Down[Settings.gamepadMap[(int)entry]];

    /// <summary>
    /// Reads Gamepad_Downed, not the Gamepad_Down of WasPressed, for actions that go on while the
    /// button is down, such as swinging the guns.
    /// </summary>
    static bool IsHeld(Pad entry) => Q_input.Gamepad_Downed[Settings.gamepadMap[(int)entry]];

    void ProcessControlls()
    {
        if (Q_Core.Main_Gameplay && !Q_Menu.singletone.Menu.ActiveInHierarchy)
            ReadGeneralControls();
        if (IsInCommand)
            ReadShipControls();
    }

    void ReadGeneralControls()
    {
        if (MyShip != null)
        {
            if (Q_Network.TournamentSpectator)
                MoveSpectator();
            if (Auto_camera.FirstPerson)
                SlideDeckChart();
            // Comes before the typing check, so that flags left by the last ReadSwingKeys are used
            // up and cleared even while text is being edited.
            SwingGuns();
        }
        if (IsTyping || InputField.IsAnyEditing)
            return;
        ReadViewKeys();
        if (MyShip != null && !NewGlobalMap.MapShowed && !IsWindowOpen)
            LookRound();
        if (KeyAction.Journal.WasPressed() && Hud.UI_journBtn.Active && !isDisabledJournalCall)
            Hud.Call_Journal();
        // The same pad button also fires in ReadFightKeys, which comes later in the pass.
        if (KeyAction.Map.WasPressed() || WasPressed(Pad.FireOrMap))
            PickUpOrSwitchMode();
    }

    static void ReadViewKeys()
    {
        if (KeyAction.HideHud.WasPressed())
            NEW_UI_aditional.ToggleUiDisplay();
        // Hiding the HUD works on the chart too; slow motion and the free camera do not.
        if (NewGlobalMap.MapShowed)
            return;
        if (KeyAction.SlowMotion.WasPressed() && !Q_Network.InRoom)
        {
            Q_Core.ToggleSlowMo();
            // Copies the state after the toggle, so it must follow ToggleSlowMo.
            IsTimeHeldByKey = Q_Core.Pause;
        }
        if (KeyAction.FreeCamera.WasPressed())
            Q_camera.ToggleFreeCamera();
    }

    // Behind the pause menu or a question the key does nothing: a switch would also end the pause beneath them.
    void PickUpOrSwitchMode()
    {
        if (Hud.UI_Journal.Active || M_Event_ResultWin.singletone.MySelf.Active)
            return;
        if (GUIWindowsController.Instance is { Count: > 0 })
            return;
        if (MapKeyPicksUp)
        {
            // PickUP only sets flags; LookForLoot gathers the loot when it next runs. Hiding the
            // button makes the next press switch between sea and chart again.
            PickUP();
            Hud.UI_fight_pickup.Active = false;
            return;
        }
        // The two differ while a switch is under way, and a press is then ignored.
        bool isSwitching = NewGlobalMap.MapShowed != NewGlobalMap.MapTargetShowed;
        if (isSwitching)
            return;
        if (!(HasLiveButton(Hud.UI_SwitchToMap) || HasLiveButton(Hud.UI_SwitchToWorld)))
        {
            // A button shown but held back by a lesson says why, as a click on it would.
            foreach (var group in (ReadOnlySpan<SceneObject>)[Hud.UI_SwitchToMap, Hud.UI_SwitchToWorld])
                if (group.ActiveInHierarchy && group.FindInTree<Button>() is { Owner.ActiveInHierarchy: true } held)
                {
                    held.Press();
                    return;
                }
            // The chart is shut while an enemy is near; the key says so rather than do nothing.
            if (!NewGlobalMap.MapShowed && EnemyInAGR != null)
                Q_Notify.AddNotify(
                    Q_Notify.singletone.No_targ,
                    3,
                    ReplaceSame: true,
                    "notf_no_chart_in_fight",
                    ColorRed: true
                );
            return;
        }
        if (NewGlobalMap.MapShowed)
            NEW_UI_aditional.Ship_Map_TimeGoStop_nodelegat();
        else
            ConfigPanel.Singleton.Call_Exit();
    }

    static bool HasLiveButton(SceneObject group) =>
        group.ActiveInHierarchy && group.FindInTree<Button>() is { Interactable: true };

    void ReadShipControls()
    {
        TurnCameraWithShip();
        WatchPress();
        // The free camera flies by the keys that steer.
        if (IsWindowOpen || Q_camera.FreeCameraMode)
        {
            // The steering below is not reached, so a turn already begun has to be stopped here.
            Rot_STOP();
            return;
        }
        ProcessPointToSwim();
        if (!PointTarget)
        {
            Steer();
            ReadSailKeys();
            TurnWheel();
        }
        // Stands outside the typing check because it makes its own, and sets both flags to false
        // when swinging is not allowed.
        ReadSwingKeys();
        if (!IsTyping)
            ReadFightKeys();
    }

    void ReadFightKeys()
    {
        if ((KeyAction.Fire.WasPressed() || WasPressed(Pad.FireOrMap)) && !IsGrappled)
            Manual_Shoot();
        if ((KeyAction.Spyglass.WasPressed() || WasPressed(Pad.Spyglass)) && !Hud.UI_Journal.Active)
            ToggleSpyglass();
        if ((KeyAction.NextAmmunition.WasPressed() || WasPressed(Pad.NextAmmunition)) && !isDisabledAmmmunitionSwitch)
            SelectNextAmmunition();
        if (!isDisabledArtefact && !IsGrappled)
            ReadArtefactKeys();
    }

    void ReadArtefactKeys()
    {
        for (int slot = 0; slot < ArtefactControls.Length; slot++)
        {
            var (key, button) = ArtefactControls[slot];
            // The "or" belongs to the pattern, so the list is tested for both buttons. With list 8
            // open, the pad's first two artefact buttons are ignored, but their keys and the other
            // two buttons still work.
            bool isPadBusy = button is Pad.Artefact1 or Pad.Artefact2 && GamepadAddon.CurrLinkList == PortLinkList;
            bool isAskedFor = key.WasPressed() || (WasPressed(button) && !isPadBusy);
            if (isAskedFor && Artefact_ICON[slot].Owner.Active && Artefact_ICON[slot].Interactable)
                DownArtefacet(slot);
        }
    }

    /// <summary>A spectator's ship is only a point of view, pushed about by dragging or by keys.</summary>
    static void MoveSpectator()
    {
        // Dragging counts only with the first pointer alone; with the second down as well, only
        // the keys push.
        var push = Q_input.Moving[0] && !Q_input.Moving[1] ? Q_input.Frame_delta[0] : Vector2.Zero;
        // The first control held wins: with D and A both down, D gives -0.005 and A is not asked.
        push.X += SpectatorPush(Key.D, Pad.Right, -1) ?? SpectatorPush(Key.A, Pad.Left, 1) ?? 0;
        push.Y += SpectatorPush(Key.S, Pad.Back, 1) ?? SpectatorPush(Key.W, Pad.Forward, -1) ?? 0;
        float sin = Q_math.GRADsin(Q_camera.CurCamera.Rot_Z);
        float cos = Q_math.GRADcos(Q_camera.CurCamera.Rot_Z);
        // Turns the push by the camera's heading and reverses it, so the view follows the drag. At
        // heading 0, W gives push.Y = -0.005 and so +0.1 on Z.
        MyShip.Owner.Position +=
            SpectatorSpeed * new Vector3(-(push.X * cos + push.Y * sin), 0, push.X * sin - push.Y * cos);
    }

    /// <summary>
    /// Null, unlike 0, lets the caller's ?? go on to the opposite key.
    /// </summary>
    static float? SpectatorPush(Key key, Pad button, int sign) =>
        Keyboard.IsHeld(key) || IsHeld(button) ? sign * SpectatorKeyStep : null;
}
