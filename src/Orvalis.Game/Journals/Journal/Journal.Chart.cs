/*
 * Turns the task chosen in the journal into a mark on the chart and brings it into view.
 * ShowQuestOnMap hands the quest to FindHighLightComponent, which finds the step that names a goal
 * and passes it to the check for its type. The checks look up place events or chart points and
 * return a highlight, or that of an exit when the goal lies in another sea. A mark without a
 * highlight travels through justCenterCamera instead, which ActivateHighlightComponentOnMap reads
 * and clears, so the search must come just before it.
 */
using static Orvalis.Game.EventScript.CommandTypes;

namespace Orvalis.Game.Journals;

// From a task to the place on the chart where it waits: a town, a fort, an area, an island, a ghost ship, or the way out
// of this sea towards another one.
public sealed partial class Journal
{
    /// <summary>The highlight of a step's map mark is its ninth child.</summary>
    public const int HighlightChild = 8;
    const float HighlightSeconds = 5;
    /// <summary>
    /// The starting best distance of the nearest-place searches; a place this far away or farther
    /// is not picked.
    /// </summary>
    const float FarAway = 1e8f;
    const string OwnTownQuest = "DLC_Town_Quest";
    const string LandQuests = "DLC_Land_INTO";
    const string ArenaQuest = "DLC_Town_Arena";
    const string NewWorldOrderQuests = "DLCFrac_7";

    /// <summary>A mark without a highlight that the camera is only to be centred on.</summary>
    SceneObject? justCenterCamera;

    /// <summary>
    /// Filters the side events of own-town quests only. A type added to the switch in
    /// FindHighLightComponent is not found for those side events until it stands here too.
    /// </summary>
    static readonly CommandTypes[] TargetTypes =
    [
        IfHasItem,
        IfVisitOneTown,
        IfVisitSomeTowns,
        IfVisitArea,
        IfVisitLandLocation,
        IfVisitAnyFractionTown,
        Fight,
        IfVisitLocationInOpenWorld,
        IfVisitAnyTown,
        MultiPhaseSeaBattle,
    ];

    // The islands that some quests land on, by the quest and the step that waits there.
    static readonly Dictionary<(string Quest, int Step), string> Islands = new()
    {
        [("LegPrinc", 18)] = "IslOskolok",
        [("LegPrinc", 24)] = "IslOskolok",
        [("LegPrinc", 21)] = "Land_Title_1",
        [("LegPrinc", 55)] = "IslForgotten",
        [("DLCFrac_7_3", 5)] = "IslLost__DLCFrac_7_3",
        [("DLCFrac_7_3", 2)] = "IslOskolok__DLCFrac_7_3",
        [("DLCFrac_7_9", 5)] = "IslForgotten__DLCFrac_7_9",
        [("DLCFrac_7_9", 2)] = "IslOskolok__DLCFrac_7_9",
    };

    /// <summary>
    /// Asked only when the exact pair of quest and step is not in Islands.
    /// </summary>
    static readonly Dictionary<string, string> IslandsAtAnyStep = new()
    {
        ["DLCFrac_7_6"] = "IslLost__DLCFrac_7_6",
        ["DLCFrac_7_7"] = "IslForgotten__DLCFrac_7_7",
    };

    static int CurrentMap => SavesManager.Profile.map.currentMapNumber;

    /// <summary>The go-to link: closes the journal and shows on the chart where the chosen task waits.</summary>
    public void ShowQuestOnMap()
    {
        // With the chart closed nothing can be marked, so the hint by the map button lights up for
        // a while and the player has to open the chart first.
        if (!NewGlobalMap.MapShowed)
        {
            var hint = Hud.UI_SwitchToMap.Child(1);
            hint.Active = true;
            StartRoutine(DisableSceneObjectSeconds(hint, HighlightSeconds));
            Close_Journal();
            return;
        }
        if (currentTaskIndex == -1 || OnThisPage[currentTaskIndex] is not { } quest)
            return;
        Log.OutDebug($"{quest.ID} step {quest.EXE}-{quest.CurrentStep?.type}");
        // May return null and still have set justCenterCamera, so the result is passed on below
        // without a null check.
        var highlight = FindHighLightComponent(quest);
        Close_Journal();
        NewGlobalMap.FallowShip = false;
        NewGlobalMap.ClearMapTrack();
        ActivateHighlightComponentOnMap(highlight);
    }

    public static bool ValidEventType(CommandTypes type) => TargetTypes.Contains(type);

    /// <summary>The highlight of the place where a quest's next goal lies, or none.</summary>
    public SceneObject? FindHighLightComponent(NewEvent eve)
    {
        // An own-town quest is swapped for its waiting side event first, so that the checks below
        // see that event's id and step; without one the quest itself is searched.
        if (eve.ID.Contains(OwnTownQuest, StringComparison.Ordinal))
            eve = OwnTownSideEvent(eve) ?? eve;
        if (eve.ID == LandQuests)
            return CheckLandDLCLocations();
        if (eve.ID == ArenaQuest)
            return CheckMaximus();

        // Steps that only test a condition or offer a choice name no place, so the search reads
        // past them. With EXE at 4, IfHasItem at 4, MultiChice at 5 and IfVisitOneTown at 6, the
        // goal is step 6. A script that ends first has no goal to show.
        int at = eve.EXE;
        while (at < eve.SCR.Count && eve.SCR[at].type is IfHasItem or IfFactionReputationInInterval or MultiChice)
            at++;
        if (at >= eve.SCR.Count)
            return null;
        return eve.SCR[at].type switch
        {
            IfDestroyedForts => CheckFortDestruction(eve, at),
            IfVisitOneTown => CheckVisitOneTown(eve, at),
            IfVisitSomeTowns => CheckVisitSomeTowns(eve, at, checkAny: false),
            IfVisitAnyTown => CheckVisitAnyTown(eve, at),
            IfVisitAnyFractionTown => CheckVisitAnyFractionTown(eve, at),
            IfVisitArea or Fight or IfVisitLocationInOpenWorld or MultiPhaseSeaBattle or PlayerFight => CheckVisitArea(
                eve,
                at
            ),
            IfVisitLandLocation => CheckVisitLandLocation(eve, at),
            GhostPlayerFight => CheckGhostPlayerFight(eve, at),
            _ => null,
        };
    }

    /// <summary>
    /// Whether an event belongs to an own-town quest: its id holds the quest's, and not as the start of a longer number,
    /// so that quest 10 and what belongs to it are not taken for quest 1's.
    /// </summary>
    public static bool IsSideEventOf(string candidate, string quest)
    {
        if (candidate == quest)
            return false;
        // Each occurrence is tried, as an early one may run on into a longer number. For quest
        // "Quest1" in "Quest10_Quest1a", the match at 0 is followed by a digit and fails, and the
        // one at 8 is followed by "a" and counts.
        for (
            int at = candidate.IndexOf(quest, StringComparison.Ordinal);
            at >= 0;
            at = candidate.IndexOf(quest, at + 1, StringComparison.Ordinal)
        )
            if (at + quest.Length == candidate.Length || !char.IsAsciiDigit(candidate[at + quest.Length]))
                return true;
        return false;
    }

    /// <summary>An own-town quest that waits on an event of its own: the first such that stands at a goal.</summary>
    static NewEvent? OwnTownSideEvent(NewEvent quest)
    {
        Log.OutDebug($"Search Pirate Town Quest...{quest.ID}");
        foreach (var other in Events.NewEventsList)
        {
            // Only an enabled event counts, and below it must also stand at a target type; the
            // first that passes both wins, by list order and not by distance.
            if (!IsSideEventOf(other.ID, quest.ID) || other.ENABLE != 1)
                continue;
            Log.OutDebug($"Pirate Town Quest Finded: {other.ID} step: {other.EXE} type: {other.CurrentStep?.type}");
            if (other.CurrentStep is { } step && ValidEventType(step.type))
                return other;
        }
        return null;
    }

    public SceneObject? CheckVisitOneTown(NewEvent eve, int ex)
    {
        // The town is an event of its own: the first number of its present step is the sea it lies
        // in, and that step also carries the mark.
        if (eve.SCR[ex].param_event is not [var town, ..] || town.CurrentStep is not { param_int: [var map, ..] } step)
            return null;
        return map != CurrentMap ? FindMapExitLocation(map) : HighlightOf(step.visualComponent);
    }

    public SceneObject? CheckVisitSomeTowns(NewEvent eve, int ex, bool checkAny)
    {
        var step = eve.SCR[ex];
        var towns = new List<NewEvent>();
        // A true flag takes a town out of the search, and a town without a flag stays in. For
        // towns A, B, C with flags true, false, that leaves B and C; checkAny ignores the flags
        // and keeps all three.
        for (int k = 0; k < step.param_event_ids.Count; k++)
            if (checkAny || k >= step.param_bool.Count || !step.param_bool[k])
                towns.AddRange(Events.NewEventsList.Where(other => other.ID == step.param_event_ids[k]));
        return NearestOrExit(towns);
    }

    public SceneObject? CheckVisitAnyTown(NewEvent eve, int ex) => CheckVisitSomeTowns(eve, ex, checkAny: true);

    /// <summary>
    /// The step's first number is the faction, which PlacesOfFaction compares with the second
    /// number of each place's step.
    /// </summary>
    public SceneObject? CheckVisitAnyFractionTown(NewEvent eve, int ex) =>
        NearestOrExit(PlacesOfFaction(Town, eve.SCR[ex]));

    public SceneObject? CheckFortDestruction(NewEvent eve, int ex) => NearestOrExit(PlacesOfFaction(Fort, eve.SCR[ex]));

    public SceneObject? CheckVisitArea(NewEvent eve, int ex)
    {
        var step = eve.SCR[ex];
        if (step.param_int is not [var map, ..])
            return null;
        // The sea is compared before the mark is looked at, so a goal elsewhere leads to an exit
        // even when its step has no mark.
        if (map != CurrentMap)
            return FindMapExitLocation(map);
        if (step.visualComponent == null)
            return null;
        if (step.visualComponent.ChildCount > HighlightChild)
            return step.visualComponent.Child(HighlightChild);
        // The caller gets null, but the mark is kept so that the camera can still be moved to it.
        justCenterCamera = step.visualComponent;
        return null;
    }

    public SceneObject? CheckVisitLandLocation(NewEvent eve, int ex)
    {
        // The exact step is looked up before the quest alone: LegPrinc at step 24 gives
        // IslOskolok, while DLCFrac_7_6 gives its island at any step. The names found are event
        // ids, matched below against the points on the chart.
        string? island =
            eve.ID.Contains(NewWorldOrderQuests, StringComparison.Ordinal) || eve.ID == "LegPrinc"
                ? Islands.GetValueOrDefault((eve.ID, ex)) ?? IslandsAtAnyStep.GetValueOrDefault(eve.ID)
                : null;
        if (island is null)
            return null;
        var point = NewGlobalMap.singletone.PointsOnMap.FirstOrDefault(point => point.MyEvent?.ID == island);
        if (point == null || point.MyEvent?.CurrentStep is not { param_int: [var map, ..] })
            return null;
        return map == CurrentMap ? point.MapHighlight : FindMapExitLocation(map);
    }

    public SceneObject? CheckGhostPlayerFight(NewEvent eve, int ex)
    {
        // The ghost ships are found through the controller that runs this same event, matched by
        // id; the step itself is not read.
        var controller = Events.Singletone.ghostControllers.Find(ghosts => ghosts != null && ghosts.Eve?.ID == eve.ID);
        if (controller == null || controller.ships.Count == 0)
            return null;
        var ship = NewGlobalMap.singletone.ShipPointVirtual;
        PointOnMap? nearest = null;
        float best = FarAway;
        foreach (var marker in controller.ships)
        {
            // Entries that are null or have no chart point are passed over, so the result may
            // still be null when the list is not empty.
            if (marker == null || marker.Find<PointOnMap>() is not { } point)
                continue;
            float distance = Vector2.Distance(point.mypos, ship.XZ);
            if (distance < best)
                (best, nearest) = (distance, point);
        }
        return nearest?.MapHighlight;
    }

    public SceneObject? CheckLandDLCLocations() =>
        NearestOrExit(
            Events.NewEventsList.Where(eve =>
                eve.ID != LandQuests
                && eve.ID.Contains("DLC_Land_", StringComparison.Ordinal)
                && eve.CurrentStep?.type == IfVisitLocationInOpenWorld
            )
        );

    public SceneObject? CheckMaximus()
    {
        // Where several events share this id, the last in the list is taken.
        var battle = Events.NewEventsList.LastOrDefault(eve => eve.ID == "DLC_Town_Arena_battle");
        if (battle?.CurrentStep is not { param_int: [var map, ..] } step)
            return null;
        return map != CurrentMap ? FindMapExitLocation(map) : HighlightOf(step.visualComponent);
    }

    /// <summary>The highlight of the way out of this sea that leads towards another one.</summary>
    public static SceneObject? FindMapExitLocation(int mapNumber)
    {
        // Seas 1, 2 and 3 lead only back to sea 0, so a longer way is shown one stage at a time:
        // from 2 towards 3 the mark is the exit to 0, and from there the portal. Sea 0 as its own
        // target, or an unlisted sea, has no exit.
        string? exit = (CurrentMap, mapNumber) switch
        {
            (0, 1) => "map_GoTo_1",
            (0, 2) => "map_GoTo_2",
            (0, 3) => "DLC_Chine_Portal",
            (0, _) => null,
            (1, _) => "map_GoTo_0",
            (2, _) => "map_GoTo_0_from_2",
            (3, _) => "DLC_Chine_Portal_back",
            _ => null,
        };
        return exit is null ? null : FindVisualHighLightByName(exit);
    }

    /// <summary>
    /// Events of this id that have no highlight are passed over, so a later one with the same id
    /// can still supply it.
    /// </summary>
    public static SceneObject? FindVisualHighLightByName(string eventID) =>
        Events
            .NewEventsList.Where(eve => eve.ID == eventID)
            .Select(eve => HighlightOf(eve.CurrentStep?.visualComponent))
            .FirstOrDefault(highlight => highlight != null);

    /// <summary>The events whose present step lies in this sea, in their order.</summary>
    public static List<NewEvent> ExcludeEventsFromOtherMaps(IEnumerable<NewEvent> tempEventList) =>
        [.. tempEventList.Where(eve => eve.CurrentStep is { param_int: [var map, ..] } && map == CurrentMap)];

    /// <summary>Of events whose present steps stand at places, the one nearest the ship; the first of equals.</summary>
    public static NewEvent? FindNearestVisualEvent(IEnumerable<NewEvent> tempEventList)
    {
        var ship = NewGlobalMap.singletone.ShipPointVirtual;
        NewEvent? nearest = null;
        float best = FarAway;
        foreach (var eve in tempEventList)
        {
            if (eve.CurrentStep is not { param_flo: [var x, var y, ..] } step)
                continue;
            // Steps of this type hold their position in another scale, so it is divided down
            // before being measured against the ship's place on the chart.
            if (step.type == IfVisitLocationInOpenWorld)
                (x, y) = (x / NewGlobalMap.SCALE_COORD, y / NewGlobalMap.SCALE_COORD);
            float distance = Vector2.Distance(new(x, y), ship.XZ);
            // The strict comparison keeps the earlier event when two are equally far.
            if (distance < best)
                (best, nearest) = (distance, eve);
        }
        return nearest;
    }

    /// <summary>Shows a highlight on the chart for a while and brings it into view.</summary>
    public void ActivateHighlightComponentOnMap(SceneObject? highLightComponent)
    {
        if (highLightComponent != null)
        {
            StartRoutine(ShowHighLightSeconds(highLightComponent, HighlightSeconds));
            PanTo(highLightComponent.Position);
        }
        else if (justCenterCamera != null)
        {
            PanTo(justCenterCamera.Position);
            justCenterCamera = null;
        }
    }

    public static IEnumerator<Wait> ShowHighLightSeconds(SceneObject highlight, float seconds)
    {
        // Without this component the highlight is not shown at all. It is switched off while the
        // highlight is held visible, and on again only after the highlight is hidden.
        if (highlight.Find<Map_HL_autohide>() is not { } blinking)
            yield break;
        blinking.SetEnable(false);
        highlight.Active = true;
        yield return Wait.RealSeconds(seconds);
        highlight.Active = false;
        blinking.SetEnable(true);
    }

    public static IEnumerator<Wait> DisableSceneObjectSeconds(SceneObject shown, float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        shown.Active = false;
    }

    /// <summary>Where several places would do: the nearest in this sea, or else the way out towards the first.</summary>
    static SceneObject? NearestOrExit(IEnumerable<NewEvent> candidates)
    {
        // Copied to a list because the candidates may be a lazy query, which would otherwise scan
        // the events again at each use below.
        var list = candidates.ToList();
        if (list.Count == 0)
            return null;
        // One candidate in this sea is enough to rule out the exits, even if the nearest one turns
        // out to have no highlight.
        if (list.Any(eve => eve.CurrentStep is { param_int: [var map, ..] } && map == CurrentMap))
            return HighlightOf(FindNearestVisualEvent(ExcludeEventsFromOtherMaps(list))?.CurrentStep?.visualComponent);
        // No candidate lies in this sea, so the first in the list alone decides the exit; if its
        // step names no sea, nothing is shown.
        return list[0].CurrentStep is { param_int: [var elsewhere, ..] } ? FindMapExitLocation(elsewhere) : null;
    }

    static IEnumerable<NewEvent> PlacesOfFaction(CommandTypes kind, CMD step) =>
        step.param_int is [var faction, ..]
            ? Events.NewEventsList.Where(eve =>
                eve.CurrentStep is { param_int: [_, var of, ..] } place && place.type == kind && of == faction
            )
            : [];

    /// <summary>
    /// Child numbers start at 0, so a mark needs at least nine children to have a highlight; one
    /// with eight gives null.
    /// </summary>
    static SceneObject? HighlightOf(SceneObject? mark) =>
        mark != null && mark.ChildCount > HighlightChild ? mark.Child(HighlightChild) : null;

    /// <summary>
    /// Sets the camera's present and target values alike, so that no distance is left between them.
    /// Without a camera PointToShow is left unchanged too.
    /// </summary>
    static void PanTo(Vector3 place)
    {
        var camera = Q_camera.CurCamera;
        if (camera == null)
            return;
        (camera.PaningX, camera.PaningX_targ) = (place.X, place.X);
        (camera.PaningZ, camera.PaningZ_targ) = (place.Z, place.Z);
        NewGlobalMap.PointToShow = place.XZ;
    }
}
