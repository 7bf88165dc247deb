namespace Orvalis.Game.EventScript;

// The runner. It has no timer: the game calls it at checkpoints, and it takes each event as far as that can go.
public sealed partial class Events
{
    const int MostStepsInAPass = 1001;
    const float FightLockMargin = 0.1f;

    /// <summary>This pass has started or offered its one fight.</summary>
    public bool DoneOneFightPerCheck;

    static bool IsEventWindowOpen => M_Event_ResultWin.singletone.MySelf.Active;

    static bool AreFightsBarred =>
        Q_Message.singletone.MsgWin.Active
        || InTown && !NewGlobalMap.MapShowed && !PointOnMap.ClickedTown
        || LockFightInOpenWorld > FightLockMargin && !NewGlobalMap.MapShowed
        || Q_Network.TournamentMode
        || Explore.ExploreMode
        || Explore.AbordageMode
        // A fight in phases keeps the sea to itself.
        || Singletone.mtsfStarted;

    /// <summary>One pass of the script runner. To answer a waiting step, set the event's answer flag and call this.</summary>
    /// <param name="Focus">The only event to run; none for all.</param>
    /// <param name="AllowDecline">A window opened in this pass may be declined.</param>
    /// <param name="OverrideTextAccept">If not empty, it replaces that window's text.</param>
    /// <param name="OverrideTextTitle">If not empty, it replaces that window's title.</param>
    public static void NEW_DisablingEnablingEventsPoint(
        NewEvent? Focus = null,
        bool CanExecuteFight = false,
        bool AllowDecline = false,
        string OverrideTextAccept = "",
        string OverrideTextTitle = ""
    )
    {
        if (V_Core.MyShip == null || !V_Core.MyShip.DEFEATED)
        {
            bool mayFight = CanExecuteFight && !AreFightsBarred;
            Singletone.RunPass(Focus, new(mayFight, AllowDecline, OverrideTextAccept, OverrideTextTitle));
        }
        if (Q_Network.TournamentMode)
            Singletone.HideWhatATournamentForbids();
    }

    /// <summary>Moves the event to the first of the conditions directly before a step; false if there are none.</summary>
    public static bool Back_TO_First_IF(NewEvent eve, int EXE)
    {
        int first = EXE;
        for (; first > 0 && eve.SCR[first - 1] is { IF: true } condition; first--)
            if (condition.type is CommandTypes.WaitHours or CommandTypes.IfVisitAnyTown)
                condition.param_int_save = 0;
        if (first == EXE)
            return false;
        eve.GoTo(first);
        eve.SCR[first].ShowMapObject(eve.ShowOnMap);
        return true;
    }

    void RunPass(NewEvent? focus, PassRights rights)
    {
        DoneOneFightPerCheck = false;
        if (IsEventWindowOpen && focus != ShowText_Event)
            return;
        passDepth++;
        try
        {
            // A focus is looked for among the events loaded now: one held on from before a reset is not run.
            foreach (var eve in NewEventsList)
                if (focus is null || eve == focus)
                    Run(eve, rights);
        }
        finally
        {
            if (--passDepth == 0)
                RefreshDueBadges();
        }
    }

    void Run(NewEvent eve, PassRights rights)
    {
        if (!eve.IsRunning)
            return;
        if (Q_Core.DEV_MODE && eve.SET_EXE != None)
        {
            eve.GoTo(eve.SET_EXE);
            eve.SET_EXE = None;
        }
        PassOnShowOnMap(eve);

        for (int taken = 0; taken < MostStepsInAPass; taken++)
            if (eve.CurrentStep is not { } step || !TakeStep(eve, step, rights))
                return;
        Q_Message.ShowMessage("INFINITY BREAKED in" + eve.NAME, "OK");
    }

    /// <summary>The quests and legends that an event still names are on the map exactly if it is.</summary>
    static void PassOnShowOnMap(NewEvent eve)
    {
        for (int i = Math.Max(eve.EXE, 0); i < eve.SCR.Count; i++)
            foreach (var named in eve.SCR[i].param_event)
                if (named is { HAVE_QWEST: true } or { IS_LEGEND: true })
                    named.ShowOnMap = eve.ShowOnMap;
    }

    /// <summary>Whether the event may take another step in this pass.</summary>
    bool TakeStep(NewEvent eve, CMD step, PassRights rights)
    {
        if (step.WAIT)
            return TakeAnswer(eve, step, rights);
        if (step.IF)
        {
            if (PassIF(eve, eve.EXE, step.type))
                return MoveOn(eve, step);
            Back_TO_First_IF(eve, eve.EXE);
            return false;
        }
        return !step.DO || Do_it(eve, eve.EXE, step.type) && MoveOn(eve, step);
    }

    bool TakeAnswer(NewEvent eve, CMD step, PassRights rights)
    {
        var (forward, back) = (eve.Answer_FORVARD, eve.Answer_BACK);
        eve.Answer_FORVARD = eve.Answer_BACK = false;
        if (forward)
        {
            eve.HideMapObjects(before: eve.EXE + 1);
            return MoveOn(eve, step);
        }
        if (back)
        {
            step.ShowMapObject(false);
            if (!Back_TO_First_IF(eve, eve.EXE))
                eve.GoTo(Math.Max(eve.EXE - 1, 0));
            return true;
        }
        CheckWait(eve, eve.EXE, step.type, rights);
        return false;
    }

    bool MoveOn(NewEvent eve, CMD done)
    {
        bool wasLast = eve.EXE >= eve.SCR.Count - 1;
        if (wasLast)
            End(eve, done);
        else
            eve.Advance();
        return !wasLast;
    }

    /// <summary>A tournament shows only the points that lead to a town, a fort or another map.</summary>
    void HideWhatATournamentForbids()
    {
        foreach (var eve in NewEventsList)
            for (int i = Math.Max(eve.EXE, 0); eve.IsRunning && i < eve.SCR.Count; i++)
                if (eve.SCR[i].type == CommandTypes.GhostPlayerFight)
                    HideGhostShips(eve);
                else if (IsForbiddenPoint(eve.SCR, i))
                    eve.SCR[i].ShowMapObject(false);
    }

    static bool IsForbiddenPoint(List<CMD> steps, int index) =>
        steps[index].type switch
        {
            CommandTypes.Fight or CommandTypes.PlayerFight => index + 1 < steps.Count,
            CommandTypes.IfVisitLocationInOpenWorld => index + 2 < steps.Count,
            _ => false,
        } && steps[index + 1].type is not (CommandTypes.LoadMap or CommandTypes.Town or CommandTypes.Fort);

    /// <summary>What the caller of a pass allows its waiting steps.</summary>
    readonly record struct PassRights(bool MayFight, bool MayDecline, string Text, string Title);
}
