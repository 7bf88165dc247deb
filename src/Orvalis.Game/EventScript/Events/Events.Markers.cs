namespace Orvalis.Game.EventScript;

// The badges of map points: prices, stored goods, crew for hire, fights, and the marks of legends and quests that lead there.
public sealed partial class Events
{
    const string AcademyTown = "t_academy_name";

    /// <summary>The kinds of stored goods that mark a town's warehouse, from ordinary goods to cannonballs.</summary>
    const int StoredKinds = 8;

    /// <summary>Island places and the quests that send the player there: the quest's step, and the place's number it waits for.</summary>
    static readonly (
        string Quest,
        (string Place, int Step, int Location, bool ShowPoint, bool Legend)[] Rows
    )[] LandVisits =
    [
        (
            "LegPrinc",
            [
                ("IslOskolok", 18, 20, false, true),
                ("Land_Title_1", 21, 58, true, true),
                ("IslOskolok", 24, 20, false, true),
                ("IslForgotten", 55, 29, true, true),
            ]
        ),
        ("DLCFrac_7_3", [("IslOskolok__DLCFrac_7_3", 2, 6, true, false), ("IslLost__DLCFrac_7_3", 5, 72, true, false)]),
        (
            "DLCFrac_7_5",
            [("IslOskolok__DLCFrac_7_5", 2, 5, true, false), ("IslForgotten__DLCFrac_7_5", 5, 45, true, false)]
        ),
        ("DLCFrac_7_7", [("IslForgotten__DLCFrac_7_7", 2, 39, true, false)]),
        (
            "DLCFrac_7_9",
            [("IslOskolok__DLCFrac_7_9", 2, 0, true, false), ("IslForgotten__DLCFrac_7_9", 5, 24, true, false)]
        ),
        ("DLCFrac_7_6", [("IslLost__DLCFrac_7_6", 10, 70, true, false)]),
    ];

    /// <summary>The island place that stays on the map while no quest is waiting there.</summary>
    const string AlwaysShownIsland = "IslOskolok";

    static readonly HashSet<string> LandVisitPlaces =
    [
        .. LandVisits.SelectMany(static quest => quest.Rows.Select(static row => row.Place)),
    ];

    /// <summary>Sets the badges of the current point of one event, or of all and the island places too.</summary>
    public void Refresh_small_icons(NewEvent? concret_check = null)
    {
        var sources = new BadgeSources();
        foreach (var ico in concret_check is null ? NewEventsList : [concret_check])
            RefreshBadges(ico, sources);
        if (concret_check is null)
            foreach (var ico in NewEventsList)
                CheckLegPrincQuestMarkers(ico);
    }

    /// <summary>Points whose badges a waiting step asked for during the pass under way.</summary>
    readonly List<NewEvent> badgesDue = [];

    /// <summary>How deep the runner's passes are nested; 0 outside any pass.</summary>
    int passDepth;

    /// <summary>
    /// Sets an event's badges, or, during a pass, once the outermost pass is over. Every point on the map is offered again on
    /// every pass, and its badges read the warehouses and every running event, so all the points of a pass are done together,
    /// on the state the player then sees.
    /// </summary>
    void RefreshBadgesAfterPass(NewEvent eve)
    {
        if (passDepth == 0)
            Refresh_small_icons(eve);
        else if (!badgesDue.Contains(eve))
            badgesDue.Add(eve);
    }

    void RefreshDueBadges()
    {
        if (badgesDue.Count == 0)
            return;
        var sources = new BadgeSources();
        foreach (var ico in badgesDue)
            RefreshBadges(ico, sources);
        badgesDue.Clear();
    }

    /// <summary>What the badges of many points read, looked up once for all of them and only when one needs it.</summary>
    sealed class BadgeSources
    {
        HashSet<int>? stocked;
        List<NewEvent>? guides;
        bool? academyOpen;

        /// <summary>Whether a warehouse holds goods or gear of any kind up to cannonballs.</summary>
        public bool HoldsStoredGoods(int warehouse)
        {
            if (stocked is null)
            {
                stocked = [];
                var profile = Profile;
                for (int cell = 0; cell < SaveDataProfile.itemArrayCount; cell++)
                    if (profile.itemCount[cell] > 0 && profile.ItemInCell(cell) is { } item && IsStoredKind(item._Type))
                        stocked.Add(profile.itemWhere[cell]);
            }
            return stocked.Contains(warehouse);
        }

        static bool IsStoredKind(ZUR_global.SlotType kind) => (int)kind is >= 0 and < StoredKinds;

        /// <summary>The running events, in their order, whose steps looked at for a visit name some place.</summary>
        public List<NewEvent> Guides =>
            guides ??= [.. NewEventsList.Where(static eve => eve.IsRunning && NamesAPlace(eve))];

        public bool AcademyOpen => academyOpen ??= !IsTutorialQuest10Completed();

        static bool NamesAPlace(NewEvent eve)
        {
            int from = Math.Max(eve.EXE, 0);
            for (int j = from; j < eve.SCR.Count && !EndsVisitSearch(eve.SCR[j], j, from); j++)
                if (
                    eve.SCR[j].type
                    is CommandTypes.IfVisitOneTown
                        or CommandTypes.IfVisitLandLocation
                        or CommandTypes.IfVisitSomeTowns
                        or CommandTypes.IfVisitAnyTown
                        or CommandTypes.IfVisitAnyFractionTown
                )
                    return true;
            return false;
        }
    }

    void RefreshBadges(NewEvent ico, BadgeSources sources)
    {
        if (!ico.IsRunning || ico.CurrentStep is not { } step || step.visualComponent is not { } point || point == null)
            return;
        if (
            step.type
            is not (
                CommandTypes.Town
                or CommandTypes.Fight
                or CommandTypes.IfVisitLocationInOpenWorld
                or CommandTypes.MultiPhaseSeaBattle
                or CommandTypes.PlayerFight
            )
        )
            return;
        if (step.type == CommandTypes.Town)
        {
            point.Part(PointPart.HighPrices).Active = step.param_int_save > NormalPrices;
            point.Part(PointPart.LowPrices).Active = step.param_int_save < NormalPrices;
            point.Part(PointPart.StoredGoods).Active = sources.HoldsStoredGoods(ico.SaveIndex);
            TeamInTaver(step, ico);
        }
        if (step.type is CommandTypes.Fight or CommandTypes.MultiPhaseSeaBattle or CommandTypes.PlayerFight)
            point.Part(PointPart.Fight).Active = true;

        var (shown, legend, quest) = (false, false, false);
        int exe = ico.EXE;
        if (exe + 1 < ico.SCR.Count - 1 && ico.SCR[exe + 1].type == CommandTypes.IfVisitLocationInOpenWorld)
            (shown, legend, quest) = (ico.ShowOnMap, ico.IS_LEGEND, !ico.IS_LEGEND);
        if (
            step.type == CommandTypes.IfVisitLocationInOpenWorld
            && step.param_int.ElementAtOrDefault(2) == (int)EventIcons.Fort
        )
            (shown, quest) = (ico.ShowOnMap, true);

        // Events that name no place in the steps looked at would leave the marks as they are, so only the others are asked.
        if (!legend && !quest)
            foreach (var eve in sources.Guides)
            {
                (shown, legend, quest) = LeadsHere(eve, ico, step, shown, sources);
                if (legend || quest)
                    break;
            }

        bool tournament = Q_Network.TournamentMode;
        point.Part(PointPart.Legend).Active = !tournament && shown && legend;
        point.Part(PointPart.Quest).Active = !tournament && shown && quest;
    }

    /// <summary>The steps looked at for a visit are the current one and the conditions after it; a land visit does not end them.</summary>
    static bool EndsVisitSearch(CMD step, int index, int from) =>
        index > from && (step.WAIT || step.DO) && step.type != CommandTypes.IfVisitLandLocation;

    /// <summary>Whether a running event's current step, or the conditions right after it, send the player to this point.</summary>
    static (bool Shown, bool Legend, bool Quest) LeadsHere(
        NewEvent eve,
        NewEvent ico,
        CMD point,
        bool shown,
        BadgeSources sources
    )
    {
        int from = Math.Max(eve.EXE, 0);
        for (int j = from; j < eve.SCR.Count; j++)
        {
            var step = eve.SCR[j];
            if (EndsVisitSearch(step, j, from))
                break;
            bool reachable = j == from || eve.SCR[j - 1].PassThisIF;
            switch (step.type)
            {
                case CommandTypes.IfVisitOneTown
                or CommandTypes.IfVisitLandLocation when step.param_event.FirstOrDefault() == ico:
                    return (
                        shown || eve.ShowOnMap,
                        reachable && eve.IS_LEGEND,
                        reachable && !eve.IS_LEGEND || ico.NAME == AcademyTown && sources.AcademyOpen
                    );
                case CommandTypes.IfVisitSomeTowns when reachable && StillToVisit(step, ico):
                    return (shown || eve.ShowOnMap, eve.IS_LEGEND, !eve.IS_LEGEND);
                case CommandTypes.IfVisitAnyTown
                    when reachable
                        && (step.param_bool.Count == 0 || !step.param_bool[0])
                        && step.param_event.Contains(ico):
                    return (shown || eve.ShowOnMap, eve.IS_LEGEND, !eve.IS_LEGEND);
                case CommandTypes.IfVisitAnyFractionTown
                    when step.param_int[0] == point.param_int.ElementAtOrDefault(1):
                    return (shown || eve.ShowOnMap, false, true);
            }
        }
        return (shown, false, false);
    }

    /// <summary>Whether the town is named at some place of the list that is not yet ticked off as visited.</summary>
    static bool StillToVisit(CMD towns, NewEvent town)
    {
        for (int at = 0; at < towns.param_event.Count; at++)
            if (towns.param_event[at] == town && !towns.param_bool.ElementAtOrDefault(at))
                return true;
        return false;
    }

    /// <summary>Shows the island places that a waiting quest sends the player to.</summary>
    public void CheckLegPrincQuestMarkers(NewEvent ico)
    {
        if (!LandVisitPlaces.Contains(ico.ID) || ico.SCR.Count == 0 || ico.SCR[0].visualComponent == null)
            return;
        if (ico.ID != AlwaysShownIsland)
            ico.SCR[0].ShowMapObject(false);
        foreach (var (questId, rows) in LandVisits)
        {
            if (FindEvent(questId) is not { IsRunning: true } quest)
                continue;
            foreach (var row in rows)
                CheckConditionVisitLandLocationWait(
                    ico,
                    quest,
                    row.Place,
                    row.Step,
                    row.Location,
                    row.ShowPoint,
                    row.Legend
                );
        }
    }
}
