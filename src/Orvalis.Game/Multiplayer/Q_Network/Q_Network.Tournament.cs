namespace Orvalis.Game.Multiplayer;

// Tournament mode: a shared sea of tournament players only, over a frozen world. The game is saved on the way in
// and that save is loaded again on the way out, so nothing that happens in the tournament stays. A player of the
// tournament may also only watch, without a ship.
public sealed partial class Q_Network
{
    const float HiddenFightBar = -145;
    const int MapPointBadges = 4;

    /// <summary>The tournament mark, and the spectator button with its "on" mark; none until the panel has them.</summary>
    public SceneObject? Tournament_V,
        ON_SpactatorBTN,
        ON_Spactator;

    /// <summary>The all-allies toggle and its "on" mark, which the tournament withdraws.</summary>
    public SceneObject? ON_alliesBTN,
        ON_allies;

    /// <summary>Saving is off (a lesson, a load, the way out), so the state that leaving would restore cannot be kept.</summary>
    static bool IsSavingDisabled => SaveLoadUtils.isDisabledSave || Q_Core.IsSavingForbidden;

    /// <summary>The tournament button: enters the mode, or leaves it and restores the game as it was.</summary>
    public void ToggleTournament()
    {
        Show(ON_SpactatorBTN, false);
        if (TournamentMode)
            LeaveTournament();
        else
            EnterTournament();
    }

    /// <summary>The info button of the tournament.</summary>
    public void TournInfoMsg() => Q_Message.ShowMessage("Tournament_Info", "Close");

    /// <summary>The spectator button: the player's ship leaves the sea while the player watches.</summary>
    public void Toggle_Spectat()
    {
        TournamentSpectator = !TournamentSpectator;
        Show(ON_Spactator, TournamentSpectator);
        if (V_Core.MyShip is { } ship && ship != null)
        {
            ship.Owner.Active = !TournamentSpectator;
            ship.DEFEATED = TournamentSpectator;
        }
    }

    void EnterTournament()
    {
        if (IsSavingDisabled)
        {
            Q_Message.ShowMessage("Tournament_NoSave", "Close");
            return;
        }
        SavesManager.Instance.Settings.networkAllAlly = false;
        Show(ON_allies, false);
        Show(ON_alliesBTN, false);
        Show(ON_Spactator, false);
        Show(ON_SpactatorBTN, true);
        MAIN_List.Active = false;
        Q_blackScreen.CallBlackScreen(StartTournamentAtBlack);
    }

    void StartTournamentAtBlack()
    {
        // The save on entry is what leaving restores; it must be written whatever the cool-down says.
        if (IsSavingDisabled || !Q_Core.SaveNow())
        {
            Show(ON_SpactatorBTN, false);
            Show(ON_alliesBTN, true);
            Q_Message.ShowMessage("Tournament_NoSave", "Close");
            return;
        }
        TournamentMode = true;
        Show(Tournament_V, true);
        HideEventMapPoints();
        HideFightBars();
        MAIN_List.Active = true;
        DisconnectFromService();
        Array.Clear(SavesManager.Profile.totemBuffs);
        ConfigPanel.Singleton.RefreshBufs();
    }

    void LeaveTournament()
    {
        StepOutOfTournament();
        // Until the screen is black no save may store the tournament's state; then the mode ends just before the reload.
        Q_blackScreen.CallBlackScreen(() =>
        {
            TournamentMode = false;
            Q_Core.STRICT_LOAD_INSTANT(
                LoadTutor: false,
                LoadReset: false,
                resetAllTutor: true,
                callFromCloudLoad: false
            );
        });
    }

    /// <summary>
    /// A progress reset ends the tournament where it stands: the new game takes the place of the one that leaving
    /// would have restored, and is saved and played as the player's own.
    /// </summary>
    public void EndTournamentForReset()
    {
        if (!TournamentMode)
            return;
        Show(ON_SpactatorBTN, false);
        StepOutOfTournament();
        TournamentMode = false;
    }

    /// <summary>The chats, the spectator's view, the panel's tournament rows and the connection go.</summary>
    void StepOutOfTournament()
    {
        DisableChats();
        TournamentSpectator = false;
        Show(ON_Spactator, false);
        if (V_Core.MyShip is { } ship && ship != null)
        {
            ship.Owner.Active = true;
            ship.DEFEATED = false;
        }
        MAIN_List.Active = false;
        Show(ON_alliesBTN, true);
        Show(Tournament_V, false);
        DisconnectFromService();
    }

    static void DisconnectFromService()
    {
        var service = Outside.Get<IMultiplayer>();
        if (service.IsConnected || service.IsConnecting)
            service.Disconnect();
    }

    /// <summary>Only towns, forts and the way to another chart keep their points on the chart.</summary>
    static void HideEventMapPoints()
    {
        foreach (var eve in Events.NewEventsList)
        {
            if (eve.ENABLE != 1)
                continue;
            for (int index = Math.Max(eve.EXE, 0); index < eve.SCR.Count; index++)
            {
                var step = eve.SCR[index];
                if (step.visualComponent is not { } point || point == null)
                    continue;
                if (!KeepsItsPoint(eve.SCR, index))
                    point.Active = false;
                if (point.ChildCount > MapPointBadges)
                {
                    point.Child(3).Active = false;
                    point.Child(4).Active = false;
                }
            }
        }
    }

    static bool KeepsItsPoint(List<CMD> steps, int index) =>
        steps[index].type switch
        {
            CommandTypes.Fort or CommandTypes.Town => true,
            CommandTypes.IfVisitLocationInOpenWorld => index + 2 < steps.Count
                && steps[index + 1].type == CommandTypes.LoadMap,
            _ => false,
        };

    static void HideFightBars()
    {
        var script = Events.Singletone;
        for (int bar = 0; bar < script.FightBAR.Length; bar++)
            if (script.FightBAR[bar].Active)
            {
                script.FightBAR_appearTARG[bar] = HiddenFightBar;
                script.FightBAR[bar].Active = false;
            }
    }

    static void Show(SceneObject? part, bool shown)
    {
        if (part != null)
            part.Active = shown;
    }
}
