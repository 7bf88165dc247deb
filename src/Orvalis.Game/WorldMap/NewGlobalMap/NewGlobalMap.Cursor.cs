/*
 * Gathers the names of events and quests that want the player near a chart point, and times the
 * long press that opens a town's card. ShowUnderCursorInfo walks the event list once, and for each
 * event tests its own step, then the other quests that may ask for that place, then the fixed
 * table of island landings. These add names to one shared text, which ShowList cuts short and puts
 * up, or hides the list when it is empty. The clamped point is kept in LastCursorVec3, which the
 * release handling compares with the next tap. TimeLongPress has to run each frame, since it keeps
 * its state between calls in checkTouchTime and touchDownTime.
 */
using System.Text.RegularExpressions;

namespace Orvalis.Game.WorldMap;

// Where a tap ends on the chart, a little list names the events, quests and legends that want the player there.
public sealed partial class NewGlobalMap
{
    /// <summary>
    /// A squared distance in map units, compared without a root: 0.014 is a reach of about 0.118,
    /// or some 3.7 columns of the grid.
    /// </summary>
    const float ReachSquared = 0.014f;
    const int MostCursorLines = 3;
    const float LongPressSeconds = 0.7f,
        LongPressStillness = 0.01f;

    /// <summary>
    /// AddIslandLines turns away an event whose ID is not listed here, so an island named in
    /// LandingQuests must stand here too or its entry has no effect.
    /// </summary>
    static readonly string[] IslandEvents =
    [
        "IslOskolok",
        "IslLost",
        "Land_Title_1",
        "IslForgotten",
        "IslOskolok__DLCFrac_7_3",
        "IslLost__DLCFrac_7_3",
        "IslOskolok__DLCFrac_7_5",
        "IslForgotten__DLCFrac_7_5",
        "IslForgotten__DLCFrac_7_7",
        "IslOskolok__DLCFrac_7_9",
        "IslForgotten__DLCFrac_7_9",
        "IslLost__DLCFrac_7_6",
    ];

    // The quests that wait for a landing on an island: at which of their steps, and for which location.
    static readonly (string Quest, (string Island, int Step, int Location)[] Waits)[] LandingQuests =
    [
        (
            "LegPrinc",
            [("IslOskolok", 18, 20), ("Land_Title_1", 21, 58), ("IslOskolok", 24, 20), ("IslForgotten", 55, 29)]
        ),
        ("DLCFrac_7_3", [("IslOskolok__DLCFrac_7_3", 2, 6), ("IslLost__DLCFrac_7_3", 5, 72)]),
        ("DLCFrac_7_5", [("IslOskolok__DLCFrac_7_5", 2, 5), ("IslForgotten__DLCFrac_7_5", 5, 45)]),
        ("DLCFrac_7_7", [("IslForgotten__DLCFrac_7_7", 2, 39)]),
        ("DLCFrac_7_9", [("IslOskolok__DLCFrac_7_9", 2, 0), ("IslForgotten__DLCFrac_7_9", 5, 24)]),
        ("DLCFrac_7_6", [("IslLost__DLCFrac_7_6", 10, 70)]),
    ];

    /// <summary>The list under the cursor, its shadow and its text.</summary>
    public SceneObject? QwestList,
        QwestListShadow;
    public WorldText? QwestListText;

    bool QwestListShown => QwestList != null && QwestList.Active;

    /// <summary>Fills the list for a point of the chart and shows it, or hides it when nothing wants the player there.</summary>
    public void ShowUnderCursorInfo(Vector2 cursorPos)
    {
        var clamped = ClampToChart(cursorPos);
        var (x, y) = (clamped.X, clamped.Y);
        // The clamped point is stored, not the raw one, because GetCurrentPos clamps its own point
        // before it measures the distance between the two.
        LastCursorVec3 = new(x, 0, y);
        var text = new System.Text.StringBuilder();
        if (QwestList != null)
            QwestList.Position = new(x, 0.12f, y + 0.08f);
        if (QwestListShadow != null)
            QwestListShadow.Position = new(x, 0, y + 0.18f);

        var cursor = new Vector2(x, y);
        foreach (var eve in Events.NewEventsList)
        {
            if (eve is { ENABLE: 1, ShowOnMap: true } && eve.ID != "Frac_5_A2")
            {
                // A script that has run past its end has no step to read. The continue also skips
                // the island lines for that event.
                if (eve.EXE >= eve.SCR.Count)
                    continue;
                // The next step is read in place of the current one when it is a visit in the open
                // world and is not the script's last. With 3 steps, EXE 0 may look ahead (1 < 2),
                // but EXE 1 may not (2 < 2 fails).
                bool lookAhead =
                    eve.EXE + 1 < eve.SCR.Count - 1
                    && eve.SCR[eve.EXE + 1].type == CommandTypes.IfVisitLocationInOpenWorld;
                var step = eve.SCR[lookAhead ? eve.EXE + 1 : eve.EXE];
                if ((step.IF || step.WAIT) && WantsPlayerAt(eve, step, cursor))
                    AddLine(text, NameOf(eve));
                // An event that is looked ahead in does not serve as a place for other quests.
                if (!lookAhead)
                    ScanQuestsFor(eve, cursor, text);
            }
            // Stands outside the ENABLE and ShowOnMap test, so an island counts even when its own
            // event is off or kept from the map.
            AddIslandLines(eve, cursor, text);
        }
        ShowList(text.ToString());
    }

    /// <summary>Whether a quest waits at a landing step for that location of that island.</summary>
    public static bool CheckConditionVisitLandLocationWait(
        NewEvent eve,
        NewEvent quest,
        string id,
        int step,
        int locationId
    ) =>
        eve.ID == id
        && quest.debug_EXE == step
        && step >= 0
        && step < quest.SCR.Count
        && quest.SCR[step] is { type: CommandTypes.IfVisitLandLocation, WAIT: true } waiting
        && waiting.param_int is [var location, ..]
        && location == locationId;

    static bool InReach(SceneObject? point, Vector2 cursor)
    {
        if (point == null || !point.Active)
            return false;
        var at = point.Position;
        // Height counts as well, so a point raised above the chart's plane has a smaller reach
        // across it.
        return (at.X - cursor.X) * (at.X - cursor.X) + at.Y * at.Y + (at.Z - cursor.Y) * (at.Z - cursor.Y)
            < ReachSquared;
    }

    static SceneObject? TownPoint(NewEvent town) => town.SCR.Count > 0 ? town.SCR[0].visualComponent : null;

    /// <summary>
    /// Each entry of param_vec3 is a circle on the chart: X and Y give the centre, Z the radius,
    /// and the rim counts as inside.
    /// </summary>
    static bool InAnyCircle(CMD step, Vector2 cursor) =>
        step.param_vec3.Any(circle => Q_math.FindDistance2D(cursor, new(circle.X, circle.Y)) <= circle.Z);

    /// <summary>
    /// Decides by the step's type whether it wants the player at the cursor; types not named give
    /// false. For several towns, param_bool runs parallel to param_event, and a town whose flag is
    /// true, or that has no flag, is passed over.
    /// </summary>
    static bool WantsPlayerAt(NewEvent eve, CMD step, Vector2 cursor)
    {
        var towns = step.param_event;
        return step.type switch
        {
            CommandTypes.IfVisitOneTown => towns.Count > 0 && InReach(TownPoint(towns[0]), cursor),
            CommandTypes.IfVisitSomeTowns => Enumerable
                .Range(0, towns.Count)
                .Any(j => j < step.param_bool.Count && !step.param_bool[j] && InReach(TownPoint(towns[j]), cursor)),
            CommandTypes.IfVisitArea => IsShown(step.visualComponent) && InAnyCircle(step, cursor),
            CommandTypes.IfVisitAnyTown => (step.param_bool.Count == 0 || !step.param_bool[0])
                && towns.Any(town => InReach(TownPoint(town), cursor)),
            CommandTypes.GhostPlayerFight => Events.Singletone.ghostControllers.Any(ghost =>
                ghost.eve?.ID == eve.ID && ghost.TestPosition(new(cursor.X, 0, cursor.Y))
            ),
            CommandTypes.Fight
            or CommandTypes.IfVisitLocationInOpenWorld
            or CommandTypes.MultiPhaseSeaBattle
            or CommandTypes.PlayerFight => InReach(step.visualComponent, cursor),
            _ => false,
        };
    }

    // The quests whose coming steps ask for a visit to this place, or to an area under the cursor.
    static void ScanQuestsFor(NewEvent place, Vector2 cursor, System.Text.StringBuilder text)
    {
        foreach (var quest in Events.NewEventsList.Where(quest => quest is { ENABLE: 1, ShowOnMap: true }))
        {
            string line = "";
            // Starts at the current step, or at 0 when EXE is negative.
            for (int j = Math.Max(0, quest.EXE); j < quest.SCR.Count; j++)
            {
                var step = quest.SCR[j];
                // The current step is read whatever its flags, but a later one that waits or acts
                // ends the scan. With EXE 4 and a WAIT at 7, steps 4, 5 and 6 are looked at.
                if (j > quest.EXE && (step.WAIT || step.DO))
                    break;
                // A later step counts for towns only if the condition just before it has passed;
                // the current step has no such demand.
                bool previousFailed = j != quest.EXE && j > 0 && !quest.SCR[j - 1].PassThisIF;
                var towns = step.param_event;
                switch (step.type)
                {
                    case CommandTypes.IfVisitOneTown when towns.Count > 0 && towns[0] == place:
                        if (towns.Any(town => InReach(TownPoint(town), cursor)) && !previousFailed)
                            line = NameOf(quest);
                        break;
                    case CommandTypes.IfVisitSomeTowns when !previousFailed:
                        bool underCursor = Enumerable
                            .Range(0, towns.Count)
                            .Any(k =>
                                k < step.param_bool.Count && !step.param_bool[k] && InReach(TownPoint(towns[k]), cursor)
                            );
                        if (
                            underCursor
                            && Enumerable
                                .Range(0, towns.Count)
                                .Any(k => towns[k] == place && k < step.param_bool.Count && !step.param_bool[k])
                        )
                            line = NameOf(quest);
                        break;
                    case CommandTypes.IfVisitArea when InAnyCircle(step, cursor) && IsShown(step.visualComponent):
                        line = NameOf(quest);
                        break;
                }
            }
            // One name at most per quest, however many steps matched. The scan runs again for each
            // place, and AddLine drops the repeats.
            AddLine(text, line);
        }
    }

    static void AddIslandLines(NewEvent island, Vector2 cursor, System.Text.StringBuilder text)
    {
        // The island's first step holds its map number in param_int and its place in world units
        // in param_flo, hence the division: a world x of 160 is 0.5 on the chart.
        if (
            !IslandEvents.Contains(island.ID)
            || island.SCR.Count == 0
            || island.SCR[0] is not { param_int: [var map, ..], param_flo: [var x, var z, ..] }
            || map != SavesManager.Profile.map.currentMapNumber
            || Vector2.DistanceSquared(new(x / SCALE_COORD, z / SCALE_COORD), cursor) >= ReachSquared
        )
            return;
        foreach (var (id, waits) in LandingQuests)
            if (
                Events.FindEvent(id) is { ENABLE: 1 } quest
                && waits.Any(wait =>
                    CheckConditionVisitLandLocationWait(island, quest, wait.Island, wait.Step, wait.Location)
                )
            )
                text.Append(NameOf(quest)).Append('\n');
    }

    /// <summary>Puts up the card of the town whose point is in reach; of several, the last in the list.</summary>
    public void ShowTownInfo(Vector2 cursorPos)
    {
        var cursor = ClampToChart(cursorPos);
        foreach (var town in Events.NewEventsList)
        {
            // The current step must be a Town step, and its own point is tested here, whereas
            // TownPoint takes the point of the first step.
            if (town.EXE < 0 || town.EXE >= town.SCR.Count || town.SCR[town.EXE].type != CommandTypes.Town)
                continue;
            if (!InReach(town.SCR[town.EXE].visualComponent, cursor))
                continue;
            NEW_UI_aditional.singletne.townInfo.Active = true;
            TownInfoItems.singletone.SetCaption(NameOf(town));
            TownInfoItems.singletone.UpdateItems(town);
        }
    }

    static bool TownCardShown => NEW_UI_aditional.singletne.townInfo.Active;

    // A press held still for a while on a town's point brings up its card.
    void TimeLongPress()
    {
        // The start time is taken only when no press is being timed, and not while a card is up.
        if (Q_input.Down[0] && !checkTouchTime && !TownCardShown)
            (checkTouchTime, touchDownTime) = (true, Clock.Time);
        if (!checkTouchTime || !Q_input.Downed[0] || Clock.Time - touchDownTime <= LongPressSeconds)
            return;
        if (Q_Menu.UnderMainMenu)
            return;
        // Only the movement of the frame in which the time runs out is tested, not the whole path
        // of the finger.
        if (Q_input.Frame_delta[0].Length() < LongPressStillness && !TownCardShown)
            ShowTownInfo(new(Q_input.PlaneIntersect[0].X, Q_input.PlaneIntersect[0].Z));
        // Cleared whether or not a card came up, so one press gets one try.
        checkTouchTime = false;
    }

    static bool IsShown(SceneObject? point) => point != null && point.Active;

    static string NameOf(NewEvent eve) => Q_Localization.GetTextLang(eve.NAME, "");

    static void AddLine(System.Text.StringBuilder text, string line)
    {
        // Compares by substring, so a name that is part of one already listed is left out too.
        if (line.Length > 0 && !text.ToString().Contains(line, StringComparison.Ordinal))
            text.Append(line).Append('\n');
    }

    /// <summary>At most three names; more give the first two and a count of the rest.</summary>
    public static string Abridged(string text)
    {
        // Counts only lines that end in a newline, which is why every name is appended with one.
        var lines = Regex.Matches(text, ".*\n");
        // Five names give the first two and "+3..."; three are shown whole.
        if (lines.Count > MostCursorLines)
            text = lines[0].Value + lines[1].Value + "+" + (lines.Count - 2) + "...";
        return text.TrimEnd('\n');
    }

    void ShowList(string text)
    {
        if (text.Length == 0)
        {
            if (QwestList != null)
                QwestList.Active = false;
            if (QwestListShadow != null)
                QwestListShadow.Active = false;
            return;
        }
        if (QwestListText != null)
            QwestListText.Text = Abridged(text);
        if (QwestList != null)
        {
            QwestList.Active = false;
            QwestList.Active = true;
        }
        if (QwestListShadow != null)
            QwestListShadow.Active = true;
    }
}
