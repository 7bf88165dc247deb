using Orvalis.Content.Catalogues;
using Orvalis.Content.Places.Isles;
using Orvalis.Content.Story;
using Orvalis.Content.Texts;
using static Orvalis.Game.Data.Catalogues.ZUR_global;
using static Orvalis.Game.EventScript.CommandTypes;
using LandTaskTypes = Orvalis.Game.Landing.LandTaskTypes;

namespace Orvalis.Playtest.Checks;

/// <summary>
/// Whether the story can be met in ordinary play: the events that the game looks up by id and by step, a use for
/// every kind of step the runner serves, a way to start every event, a way to come by every item, and a text for
/// every key that the story shows.
/// </summary>
static class StoryChecks
{
    static List<NewEvent> All => StoryBook.Write().Events;

    /// <summary>The island camps that a quest waits for at a step, and the chart mark that shows the island meanwhile.</summary>
    static readonly (string Quest, int Step, int Camp, string Mark)[] LandVisits =
    [
        ("LegPrinc", 18, 20, "IslOskolok"),
        ("LegPrinc", 21, 58, "Land_Title_1"),
        ("LegPrinc", 24, 20, "IslOskolok"),
        ("LegPrinc", 55, 29, "IslForgotten"),
        ("DLCFrac_7_3", 2, 6, "IslOskolok__DLCFrac_7_3"),
        ("DLCFrac_7_3", 5, 72, "IslLost__DLCFrac_7_3"),
        ("DLCFrac_7_5", 2, 5, "IslOskolok__DLCFrac_7_5"),
        ("DLCFrac_7_5", 5, 45, "IslForgotten__DLCFrac_7_5"),
        ("DLCFrac_7_6", 10, 70, "IslLost__DLCFrac_7_6"),
        ("DLCFrac_7_7", 2, 39, "IslForgotten__DLCFrac_7_7"),
        ("DLCFrac_7_9", 2, 0, "IslOskolok__DLCFrac_7_9"),
        ("DLCFrac_7_9", 5, 24, "IslForgotten__DLCFrac_7_9"),
    ];

    /// <summary>The ways between the seas that the journal's go-to link sends the player to.</summary>
    static readonly string[] Exits =
    [
        "map_GoTo_1",
        "map_GoTo_2",
        "DLC_Chine_Portal",
        "map_GoTo_0",
        "map_GoTo_0_from_2",
        "DLC_Chine_Portal_back",
    ];

    /// <summary>Every id that the rules, the journal, the chart and the boards look up, besides the board quests.</summary>
    static IEnumerable<string> NamedByTheGame() =>
        [
            HeronPrincess.Id,
            .. LandVisits.Select(visit => visit.Mark).Distinct(),
            "IslLost",
            .. Exits,
            "DLC_Land_INTO",
            .. Enumerable.Range(1, 12).Select(TreasureLandings.Id),
            TreasureLandings.PowerGot,
            TreasureLandings.PowerLost,
            "DLC_Town_Arena",
            "DLC_Town_Arena_battle",
            "OurTown",
            "DLC_Town_VisitTown",
            "Grim_Reaper",
            "t_quest_1_rail",
            .. Enumerable.Range(1, 10).Select(number => $"t_quest_{number}"),
            "SYS_TOWN_1",
            "SYS_TOWN_2",
        ];

    /// <summary>The ten quests of every board that the towns open: factions, the New World's factions and the own town.</summary>
    static IEnumerable<string> BoardQuests(List<NewEvent> events)
    {
        var boards = events
            .Where(eve => eve.SCR is [{ type: Town } town, ..] && eve.ID != "OurTown" && town.param_int.Count > 1)
            .Select(eve => (Map: eve.SCR[0].param_int[0], Faction: eve.SCR[0].param_int[1]))
            .Where(board => board.Faction >= 0 && board.Faction != (int)Content.Geography.Faction.Returned)
            .Select(board => board.Map == (int)MapTypes.NewWorld ? $"DLCFrac_{board.Faction}" : $"Frac_{board.Faction}")
            .Append("DLC_Town_Quest")
            .Distinct()
            .Order(StringComparer.Ordinal);
        return boards.SelectMany(board => Enumerable.Range(1, 10).Select(number => $"{board}_{number}"));
    }

    [ContentCheck]
    static IEnumerable<string> EveryEventTheGameLooksUpExists()
    {
        var events = All;
        var ids = events.Select(eve => eve.ID).ToHashSet();
        return NamedByTheGame()
            .Concat(BoardQuests(events))
            .Distinct()
            .Where(id => !ids.Contains(id))
            .Select(id => $"The game looks up {id}, which no event has.");
    }

    [ContentCheck]
    static IEnumerable<string> StepsTheGameFindsByPositionStandThere()
    {
        var events = All;
        var camps = IsleDetail.Places.SelectMany(island => island).Select(place => place.Quest).ToHashSet();
        foreach (var (questId, step, camp, markId) in LandVisits)
        {
            if (events.Find(eve => eve.ID == questId) is not { } quest)
            {
                if (questId == HeronPrincess.Id)
                    yield return $"There is no legend {questId}.";
                continue;
            }
            if (
                quest.SCR.ElementAtOrDefault(step)
                    is not {
                        type: IfVisitLandLocation,
                        WAIT: true,
                        param_int: [var location, ..],
                        param_event_ids: [var mark, ..]
                    }
                || location != camp
                || mark != markId
            )
                yield return $"{questId} must wait at step {step} for the camp {camp}, shown by {markId}.";
            if (!camps.Contains(camp))
                yield return $"No island camp knows the number {camp} that {questId} waits for.";
        }
        foreach (var markId in LandVisits.Select(visit => visit.Mark).Append("IslLost").Distinct())
            if (
                events.Find(eve => eve.ID == markId) is { } mark
                && mark.SCR is not [{ type: IfVisitLocationInOpenWorld, param_int: [(int)MapTypes.NewWorld, ..] }, ..]
            )
                yield return $"{markId} must begin with a point on the New World's chart.";
        foreach (var treasure in Enumerable.Range(1, 12).Select(TreasureLandings.Id))
            if (
                events.Find(eve => eve.ID == treasure) is { } landing
                && landing.SCR.FindIndex(found => found is { type: TreasureLandGameplay, WAIT: true }) is var at
                && (at < 1 || landing.SCR[at - 1].type != IfVisitLocationInOpenWorld)
            )
                yield return $"{treasure} must go ashore for its treasure just after its point at sea.";
        foreach (var exitId in Exits)
            if (
                events.Find(eve => eve.ID == exitId) is { } exit
                && !exit
                    .SCR.Index()
                    .Any(entry =>
                        entry.Item.type == IfVisitLocationInOpenWorld
                        && exit.SCR.ElementAtOrDefault(entry.Index + 1)?.type == CommandTypes.LoadMap
                        && entry.Index + 2 < exit.SCR.Count
                    )
            )
                yield return $"{exitId} must wait at a point, load its map and go on.";
    }

    /// <summary>
    /// Conditions on the fight just fought, which no story uses. A failing one holds its story for good: the way back
    /// from a failing condition stops at the fight, which waits, and the fight counts into the condition only while it
    /// is on. So the stories branch on the fight instead, and a captain who ran is told so.
    /// </summary>
    static readonly CommandTypes[] LeftToTheBranches =
    [
        IfEnemyDestroyedInPreviousFight,
        IfBoardedInPreviousFight,
        IfSpecialShipBoarded,
    ];

    [ContentCheck]
    static IEnumerable<string> EveryKindOfStepTheRunnerServesIsUsed()
    {
        var used = All.SelectMany(eve => eve.SCR).Select(step => step.type).ToHashSet();
        return EventChecks
            .Handled.Except(LeftToTheBranches)
            .Where(type => !used.Contains(type))
            .Select(type => $"No event uses a {type} step, which the runner serves.");
    }

    /// <summary>Events that the game itself switches on: quest boards, lessons, ghost ships and those it keeps on.</summary>
    static bool StartedByTheGame(string id) =>
        id.StartsWith("Frac_", StringComparison.Ordinal)
        || id.StartsWith("DLCFrac_", StringComparison.Ordinal)
        || id.StartsWith("DLC_Town_Quest_", StringComparison.Ordinal)
        || id.StartsWith("t_quest_", StringComparison.Ordinal)
        || id.Contains("GhostShips", StringComparison.Ordinal)
        || id is "DLC_Land_INTO" or "LegPrinc" or "OurTown" or "DLC_Town_VisitTown" or "Grim_Reaper" or "DLC_Town_Arena"
        || id.StartsWith("DLC_Land_", StringComparison.Ordinal);

    [ContentCheck]
    static IEnumerable<string> EveryEventCanBeStarted()
    {
        var events = All;
        var started = events.SelectMany(eve => eve.SCR).SelectMany(Starts).ToHashSet();
        // Chart marks never run: the chart shows their point while a quest waits at their island.
        var shown = events
            .SelectMany(eve => eve.SCR)
            .Where(step => step.type == IfVisitLandLocation)
            .SelectMany(step => step.param_event_ids)
            .Concat(LandVisits.Select(visit => visit.Mark))
            .Append("IslLost")
            .ToHashSet();
        return events
            .Where(eve => !eve.IsRunning && !started.Contains(eve.ID) && !shown.Contains(eve.ID))
            .Where(eve =>
                !StartedByTheGame(eve.ID) && eve.ID != TreasureLandings.PowerGot && eve.ID != TreasureLandings.PowerLost
            )
            .Select(eve => $"Nothing starts {eve.ID}.");
    }

    /// <summary>The events that a step may switch on.</summary>
    static IEnumerable<string> Starts(CMD step)
    {
        IEnumerable<string> named = step.type switch
        {
            EnableEvent => step.param_str.Take(1),
            EnableEventRandom => step.param_str.Take(1).SelectMany(list => list.Split(';')),
            ShowChoiceWindow or ShowChoiceWinMessage => step.param_str.Where((_, i) => i % 2 == 1),
            _ => [],
        };
        named = named.Concat(step.multiChoice.Select(way => way.nextQuest ?? ""));
        if (step.waterMultiPhase is { } phases)
            named = named.Concat(phases.tasks.SelectMany(phase => phase.options).Select(exit => exit.nextQuest ?? ""));
        if (step.landTasks is { } program)
            named = named
                .Append(program.nextQuest ?? "")
                .Concat(program.conditions.SelectMany(task => task.options).Select(way => way.nextQuest ?? ""))
                .Concat(
                    program
                        .conditions.Where(task => task.type == LandTaskTypes.ShowMultiChoiceWindow)
                        .SelectMany(task => task.stringParams.Where((_, i) => i % 2 == 1))
                );
        return named.Where(id => id.Length > 0);
    }

    /// <summary>
    /// Items that the random rewards of the event window and of treasure chests hand out by their catalogue
    /// number, and the starter pack of a new captain.
    /// </summary>
    static readonly int[] DrawnByNumber =
    [
        .. Span(23, 32),
        34,
        35,
        36,
        41,
        42,
        44,
        51,
        57,
        59,
        .. Span(197, 202),
        220,
        262,
        263,
        .. Span(276, 279),
        .. Span(285, 291),
        305,
        306,
        313,
        314,
        319,
        326,
        .. Span(336, 348),
    ];

    static readonly string[] StarterPack = ["ShipS3", "Hull03", "Sails02", "Guns02", "Zoom03", "ShipL1"];

    /// <summary>Kinds that the crew screens make from one another: men are hired at the first rank and rise.</summary>
    static readonly SlotType[] MadeAboard =
    [
        SlotType.Team_Canon,
        SlotType.Team_Parus,
        SlotType.Team_Abordage,
        SlotType.Team_wunded,
        SlotType.XP_poin,
    ];

    /// <summary>
    /// Items that the rules hand out themselves: skill points on rising a level, the leviathan's claw in a shared sea,
    /// the free shot of the faction perks, the trading lesson's goods, and the holiday arms sold at Halloween.
    /// </summary>
    static readonly string[] GivenByTheRules =
    [
        // What a ship carries low in her hold to stand upright: never a prize.
        "Ballast",
        TowarListLoad.ID_skill_point,
        "leviatans_claw",
        "AmmoB01_free",
        "AmmoX01_free",
        TutorialQuest9.QuestGoods,
    ];

    static bool ComesOtherwise(Tovar item) =>
        MadeAboard.Contains(item._Type)
        || GivenByTheRules.Contains(item._ID)
        || item._ID.StartsWith("HalloweenHerb", StringComparison.Ordinal)
        // The looks screen sells every look that has a price, and the others are what a ship wears when she has none;
        // the shipyard sells every hull that has a price.
        || item.IsDecor
        || item._Type == SlotType.SHIP && item._Price >= 1;

    [ContentCheck]
    static IEnumerable<string> EveryItemCanBeComeBy()
    {
        var items = TowarListLoad.GetTovars();
        var events = All;
        var sources = new HashSet<int>(DrawnByNumber);
        foreach (var step in events.SelectMany(eve => eve.SCR))
        {
            if (step.type is ChangeItemAmount && step.param_int is [var index, > 0, ..])
                sources.Add(index);
            if (step.type is CreateQuestPrefab && step.param_int is [var prize, > 0, ..])
                sources.Add(prize);
            foreach (var id in step.param_tovar_ids)
                if (items.WithId(id) is { } sold)
                    sources.Add(sold._SysIndex);
            foreach (var task in step.landTasks?.conditions ?? [])
                if (task.type == LandTaskTypes.AddItem && task.intParams is [var found, > 0, ..])
                    sources.Add(found);
        }
        var loot = TowarLootLoad.GetLootList(items);
        foreach (var table in loot)
            sources.UnionWith(table.TowarIndex);
        var types = ShipListLoader.GetShipParams(items, loot);
        var hulls = types.Select(type => type.CaseIndex).ToHashSet();
        foreach (var type in types)
            sources.UnionWith(type.ArtefactOnBoard.OfType<Tovar>().Select(item => item._SysIndex));
        sources.UnionWith(StarterPack.Select(id => items.WithId(id)?._SysIndex ?? -1));
        return items
            .Where(item => item._ID.Length > 0 && !sources.Contains(item._SysIndex) && !ComesOtherwise(item))
            // A hull taken by boarding: the trophy of every type built on it.
            .Where(item =>
                !(item._Type == SlotType.SHIP && item._SysIndex >= 30 && hulls.Contains(item._UnvrsalSysIndex))
            )
            .Select(item => $"Nothing gives {item._ID} ({item._SysIndex}).");
    }

    /// <summary>The text keys that the story shows: titles, pages, notes, answers and what is said ashore and in fights.</summary>
    static IEnumerable<(string Key, string Where)> KeysShown(NewEvent eve)
    {
        yield return (eve.NAME, $"{eve.ID}'s title");
        foreach (var (index, step) in eve.SCR.Index())
        {
            string at = $"{eve.ID} step {index}";
            IEnumerable<string> keys = step.type switch
            {
                ShowWindow or MakeNoteInJournal or ShowWindowWithMultipleStrings or ShowMultiOptionalWindow =>
                    step.param_str,
                ShowChoiceWindow or ShowChoiceWinMessage => step.param_str.Where((_, i) => i % 2 == 0),
                CreateQuestPrefab => step.param_str.Skip(1),
                _ => [],
            };
            keys = keys.Concat(
                step.waterMultiPhase?.tasks.Where(phase => phase.type == WaterFightTasksType.ShowMessage)
                    .SelectMany(phase => phase.paramString)
                    ?? []
            );
            if (step.landTasks is { } program)
                keys = keys.Concat(
                    program.conditions.SelectMany(task =>
                        task.type switch
                        {
                            LandTaskTypes.ShowMessage => [task.valueName],
                            LandTaskTypes.ShowMultiChoiceWindow => task.stringParams.Where((_, i) => i % 2 == 0),
                            _ => [],
                        }
                    )
                );
            foreach (var key in keys.Where(key => key.Length > 0))
                yield return (key, at);
        }
    }

    [ContentCheck]
    static IEnumerable<string> EveryTextTheStoryShowsIsWrittenInEveryLanguage()
    {
        var lines = Q_Localization
            .LocalizationFilenames.SelectMany(TextTables.LinesOf)
            .GroupBy(line => line.Key)
            .ToDictionary(same => same.Key, same => same.First());
        int languages = Enum.GetValues<GameLanguage>().Length;
        foreach (var (key, where) in All.SelectMany(KeysShown).DistinctBy(shown => shown.Key))
            if (!lines.TryGetValue(key, out var line))
                yield return $"{where} shows {key}, which no text table has.";
            else if (line.Texts.Length < languages || line.Texts.Any(text => text.Length == 0))
                yield return $"{key}, shown by {where}, is not written in every language.";
    }

    static IEnumerable<int> Span(int from, int to) => Enumerable.Range(from, to - from + 1);
}
