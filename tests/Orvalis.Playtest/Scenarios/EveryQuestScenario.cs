using Orvalis.Content.Story;
using Orvalis.Playtest.Running;
using static Orvalis.Game.EventScript.CommandTypes;
using Passages = Orvalis.Content.Geography.Gates;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// Every quest and legend of the script, driven from its first step to its end down each of its ways: each page read
/// and answered by its buttons, each offer both taken and declined, each question answered every way it can be. Towns
/// are called at and their message buttons pressed; where a step waits for the ship somewhere, for goods or for a
/// standing, the ship is set there or given them, and fights and landings are settled on the spot. A quest that gets
/// stuck is named with the step that it waits at.
/// </summary>
static class EveryQuestScenario
{
    /// <summary>Quests known to be unfinished, with what they still lack. They are passed over, and named as passed over.</summary>
    static readonly Dictionary<string, string> Unfinished = new();

    /// <summary>How many ways through one quest are driven at most; a quest with more is named, as not every way was driven.</summary>
    const int MostWays = 12;

    /// <summary>How often one step may be worked at before its quest counts as stuck there.</summary>
    const int MostTriesAtAStep = 4;

    const int MostTurns = 120;
    const double PageSeconds = 6;

    static M_Event_ResultWin Window => M_Event_ResultWin.singletone;
    static ConfigPanel Port => ConfigPanel.Singleton;
    static SaveDataProfile Profile => SavesManager.Profile;
    static Q_Message Box => Q_Message.singletone;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static Journal Book => Journal.singletone;

    /// <summary>The academy's lessons, which their own playtests play through with the lessons' screens.</summary>
    static bool IsLesson(NewEvent eve) => eve.ID.StartsWith("t_quest_", StringComparison.Ordinal);

    static bool IsStory(NewEvent eve) => eve.HAVE_QWEST || eve.IS_LEGEND;

    /// <summary>Towns, forts and the passages between the maps stand for good and are left running.</summary>
    static bool IsPlace(NewEvent eve) =>
        eve.SCR is [{ type: CommandTypes.Town or CommandTypes.Fort }, ..]
        || eve.SCR is [{ type: IfVisitLocationInOpenWorld }, { type: CommandTypes.LoadMap }, ..];

    [Scenario("every-quest")]
    static async Task DrivingEveryQuestDownEveryWay(Player player)
    {
        await player.StartAtSea();
        V_Core.MyShip.Owner.Position += SeaFightScenario.OpenWater;
        Profile.teamPay = 0;
        var quests = Events.NewEventsList.Where(eve => IsStory(eve) && !IsLesson(eve)).ToList();
        Assert.NotEmpty(quests);

        var faults = new List<string>();
        int ways = 0;
        foreach (var quest in quests)
        {
            if (Unfinished.TryGetValue(quest.ID, out var lack))
            {
                Console.WriteLine($"every-quest: {quest.ID} passed over, as it is unfinished: {lack}");
                continue;
            }
            var routes = new Queue<List<int>>([
                [],
            ]);
            for (int tried = 0; tried < MostWays && routes.TryDequeue(out var route); tried++)
            {
                var driver = new Drive(player, quest, route);
                string? fault = await driver.Run();
                ways++;
                if (fault is not null)
                {
                    faults.Add($"{quest.ID} ({Way(driver.Taken)}): {fault}");
                    break;
                }
                foreach (var other in driver.OtherWays(route.Count))
                    routes.Enqueue(other);
            }
            if (routes.Count > 0 && !faults.Exists(fault => fault.StartsWith(quest.ID + " ", StringComparison.Ordinal)))
                faults.Add($"{quest.ID}: has more than {MostWays} ways, and {routes.Count} were not driven");
        }
        // The main story's pages and notes are read again in the languages that take the most room.
        foreach (var language in (GameLanguage[])[GameLanguage.German, GameLanguage.Russian, GameLanguage.Japanese])
        {
            Q_Localization.SetLang(language);
            foreach (string chapter in MainStory.Chapters)
                if (await new Drive(player, EventOf(chapter), [], $"{language}").Run() is { } fault)
                    faults.Add($"{chapter} in {language}: {fault}");
        }
        Q_Localization.SetLang(GameLanguage.English);
        await Quiet(player);
        Console.WriteLine($"every-quest: {quests.Count} quests and legends, {ways} ways driven");
        if (faults.Count > 0)
            throw new PlaytestFailure($"{faults.Count} quests went wrong:\n" + string.Join('\n', faults));
    }

    static string Way(List<int> taken) =>
        taken.Count == 0 ? "no questions" : "answers " + string.Join('-', taken.Select(answer => answer + 1));

    /// <summary>Switches every story off, closes what is open and leaves the town, so that one quest is on its own.</summary>
    static async Task Quiet(Player player)
    {
        foreach (var eve in Events.NewEventsList.Where(eve => !IsPlace(eve)))
            if (eve.ENABLE == 1)
            {
                eve.ENABLE = 0;
                Events.ResetEventParams(eve);
            }
        for (int tries = 0; tries < 6 && (Window.MySelf.Active || Box.IsOpened()); tries++)
        {
            await CloseWhatIsOpen(player);
            await player.Frames(3);
        }
        Events.ShowText_Event = null;
        Events.DropEncounter();
        Events.Singletone.mtsfStarted = false;
        await LeaveTown(player);
        await GoToMap(player, MapTypes.CalmWaters);
    }

    static MapTypes CurrentMap => (MapTypes)Profile.map.currentMapNumber;

    /// <summary>
    /// Sails to another map through its gate, the way a captain does: the gate's passage is taken, the chart of the
    /// other sea comes up, and the ship puts to sea there, clear of the gate she came by.
    /// </summary>
    static async Task GoToMap(Player player, MapTypes to)
    {
        if (CurrentMap == to)
            return;
        await LeaveTown(player);
        if (CurrentMap != MapTypes.CalmWaters && to != MapTypes.CalmWaters)
            await GoToMap(player, MapTypes.CalmWaters);
        var gate =
            Passages.All.FirstOrDefault(gate => gate.Map == CurrentMap && gate.LeadsTo == to)
            ?? throw new PlaytestFailure($"No gate leads from the {CurrentMap} to the {to}.");
        var passage = EventOf(gate.Id);
        int crossing = passage.SCR.FindIndex(step => step.type == CommandTypes.LoadMap);
        passage.EXE = passage.debug_EXE = crossing;
        Events.NEW_DisablingEnablingEventsPoint(passage);
        await player.Until(
            () => CurrentMap == to && NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active,
            $"the chart of the {to}",
            30
        );
        await player.PutToSea();
        V_Core.MyShip.Owner.Position += SeaFightScenario.OpenWater;
        await player.Frames(3);
    }

    static async Task CloseWhatIsOpen(Player player)
    {
        if (Box.IsOpened())
            await player.Press(Key.Escape);
        else if (Window.MySelf.Active)
        {
            if (M_Event_ResultWin.RequireChoose && Window.SelectedTrophy < 0)
                await player.Click("Reward 1");
            await player.Click(player.CanClick("Accept") ? await player.Locate("Accept") : player.At(0.5f, 0.3f));
        }
    }

    static SceneObject? harbour;

    /// <summary>Calls at a town: its harbour is laid by the ship, which enters it as it would any other.</summary>
    static async Task CallAt(Player player, NewEvent town)
    {
        if (Events.InTown && Events.Town_Event == town)
            return;
        await LeaveTown(player);
        int faction = town.SCR[0].param_int[1];
        var standings = SavesManager.Fractions.fractionToPlayer;
        if (faction >= 0 && faction < standings.Length && !TownDetector.MayEnter(faction, standings))
            standings[faction] = AdvCnfg.Frac_town_access;
        harbour = Stage.Add(new SceneObject("Harbour") { Position = V_Core.MyShip.Owner.Position });
        harbour.Add(new TownDetector { eventLink = town, eventLinkEXE = 0 });
        await player.Until(() => Events.InTown && Events.Town_Event == town, $"the call at {town.ID}", 10);
        await player.Frames(5);
    }

    static async Task LeaveTown(Player player)
    {
        if (harbour is null)
            return;
        harbour.Position += new Vector3(0, 0, 120);
        await player.Until(() => !Events.InTown, "the ship to leave the town", 10);
        harbour.Destroy();
        harbour = null;
    }

    static NewEvent EventOf(string id) => Events.FindEvent(id) ?? throw new PlaytestFailure($"There is no event {id}.");

    static int IndexOf(string id) => TowarListLoad.singletone.Tovars.FindIndex(item => item._ID == id);

    static void Hold(int item, int count)
    {
        int lacking = count - Profile.GetTowarCountUNIVERSAL(item);
        if (lacking > 0)
            Profile.AddTovarUNIVERSAL(item, lacking);
    }

    static void Afford(int piastres)
    {
        if (Profile.piastresAmount < piastres)
            Profile.piastresAmount = piastres;
    }

    /// <summary>Puts an item into its slot, as the equipment screen would.</summary>
    static void Equip(string id)
    {
        int index = IndexOf(id);
        Hold(index, 1);
        int cell = Array.IndexOf(Profile.itemProduct, index);
        var item = TowarListLoad.singletone.Tovars[index];
        var slot = Array.Find(
            Port.AllSlots_New,
            slot => slot.EquipType == item._Type && slot.Auto_InedxNumber == slot.MyMainLink
        );
        if (slot is not null && cell >= 0)
            Profile.allSlotsEqIndx[slot.Auto_InedxNumber] = cell;
    }

    static void Reach(StatisticParameters counter, int value)
    {
        var counts = SavesManager.Statictics;
        if (counts.GetStatisticValue(counter) >= value)
            return;
        switch (counter)
        {
            case StatisticParameters.DistanceCovered:
                counts.distancePassed = value;
                break;
            case StatisticParameters.QuestsCompleted:
                counts.questsDone = value;
                break;
            case StatisticParameters.LegendsRevealed:
                counts.legendsDone = value;
                break;
            case StatisticParameters.PiastresGained:
                counts.totalGold = value;
                break;
            case StatisticParameters.ValuesSold:
                counts.totalTrade = value;
                break;
            case StatisticParameters.CanonballsUsed:
                counts.canonballsShoot = value;
                break;
            case StatisticParameters.EnemiesDestroyed:
                counts.kills = value;
                break;
            case StatisticParameters.TimesSunk:
                counts.lose = value;
                break;
            case StatisticParameters.BoardingWins:
                counts.abordagesTotal = value;
                break;
            case StatisticParameters.BoardingDefeats:
                counts.abordagesFailed = value;
                break;
            case StatisticParameters.Escaped:
                counts.timesEscaped = value;
                break;
            case StatisticParameters.TowersDestroyed:
                counts.towersDestroyed = value;
                break;
            case StatisticParameters.MonsterKilled:
                counts.monstersKilled = value;
                break;
            default:
                throw new PlaytestFailure($"A story waits for {counter}, which no captain can raise by sailing.");
        }
    }

    static void SetStanding(int faction, int value) => SavesManager.Fractions.fractionToPlayer[faction] = value;

    /// <summary>Makes a need of a branch or a told version hold, or, when <paramref name="holds"/> is false, fail where it can.</summary>
    static void Meet(TaskCondition need, bool holds)
    {
        int Number() => int.Parse(need.valueName, System.Globalization.CultureInfo.InvariantCulture);
        switch (need.type)
        {
            case TaskTypes.IfDestroyedInPreviousFight or TaskTypes.IfBoardedInPreviousFight:
                need.counterForTask = holds ? need.valueCount : 0;
                break;
            case TaskTypes.IfBoardedSpecialShipInPreviousFight or TaskTypes.IfDestroyedSpecialShipInPreviousFight:
                need.counterForTask = holds ? 1 : 0;
                break;
            case TaskTypes.IfHasItem:
                if (holds)
                    Hold(IndexOf(need.valueName), need.valueCount);
                else if (Profile.GetTowarCountUNIVERSAL(need.valueName) is var held and > 0)
                    Profile.DecTowarUNIVERSAL(IndexOf(need.valueName), held);
                break;
            case TaskTypes.IfHasPiastrs:
                Profile.piastresAmount = holds ? Math.Max(Profile.piastresAmount, need.valueCount) : 0;
                break;
            case TaskTypes.IfFactionReputationMoreThan:
                SetStanding(Number(), holds ? need.valueCount + 1 : need.valueCount);
                break;
            case TaskTypes.IfFactionReputationLessThan:
                SetStanding(Number(), holds ? need.valueCount - 1 : need.valueCount);
                break;
            case TaskTypes.IfItemEquipped when holds:
                Equip(need.valueName);
                break;
            case TaskTypes.IfStatisticsReached when holds:
                Reach((StatisticParameters)Number(), need.valueCount);
                break;
            case TaskTypes.IfSkillLevelReached when holds:
                ref int level = ref SavesManager.Skills.Level((SkillTypes)Number());
                level = Math.Max(level, need.valueCount);
                break;
            case TaskTypes.IfTimeIsMoreThan:
                Profile.map.time = holds ? need.valueCount : 0;
                break;
            case TaskTypes.IfTimeIsLessThan:
                Profile.map.time = holds ? need.valueCount : 23;
                break;
            case TaskTypes.IfHaveInjuredSailsmens when holds:
                Hold(IndexOf("TW_1"), need.valueCount);
                break;
            case TaskTypes.IfHaveAmmountOfDifferntItems when holds && need.paramsString.Count > 0:
                Hold(IndexOf(need.paramsString[0]), need.valueCount);
                break;
        }
    }

    /// <summary>One way through one quest: the answers to take at its questions, in order, and what was met on the way.</summary>
    sealed class Drive(Player player, NewEvent quest, List<int> answers, string? lookingIn = null)
    {
        /// <summary>The answer taken at each question, and how many answers each question had.</summary>
        public readonly List<int> Taken = [];
        readonly List<int> offered = [];

        /// <summary>The ways that part from this one at a question it met after the ones it was told how to answer.</summary>
        public IEnumerable<List<int>> OtherWays(int told)
        {
            for (int question = told; question < offered.Count; question++)
            for (int answer = 1; answer < offered[question]; answer++)
                yield return [.. Taken.Take(question), answer];
        }

        int Ask(int choices)
        {
            int question = Taken.Count;
            int answer = question < answers.Count ? answers[question] : 0;
            Taken.Add(answer);
            offered.Add(choices);
            return answer;
        }

        public async Task<string?> Run()
        {
            await Quiet(player);
            Afford(50_000);
            V_Core.MyShip.case_HP = V_Core.MyShip.Max_HP_case;
            Start();
            var (lastStep, tries) = (-1, 0);
            for (int turn = 0; turn < MostTurns; turn++)
            {
                await player.Frames(2);
                if (!quest.IsRunning)
                    return Followed();
                if (Journal.IsListedTask(quest))
                {
                    if (lookingIn is not null && !listed && quest.CurrentStep is { IF: true } or { WAIT: true })
                        await LookInTheJournal();
                    listed = true;
                }
                else if (listed && quest.CurrentStep is { IF: true } or { WAIT: true, type: not ShowWindow })
                    return $"leaves the journal at step {quest.EXE} ({quest.CurrentStep!.type}), with no next step to show";
                if (quest.CurrentStep is not { } step)
                    return $"step {quest.EXE} lies beyond its last";
                (tries, lastStep) = quest.EXE == lastStep ? (tries + 1, lastStep) : (0, quest.EXE);
                string at = $"step {quest.EXE} ({step.type})";
                if (tries >= MostTriesAtAStep)
                    return $"stuck at {at}";
                try
                {
                    // A page of a story that this one has started holds it back until the page is answered.
                    if ((Window.MySelf.Active || Box.IsOpened()) && Events.ShowText_Event != quest)
                    {
                        await CloseWhatIsOpen(player);
                        continue;
                    }
                    if (await Work(step) is { } fault)
                        return $"{at}: {fault}";
                    if (quest.IsRunning && quest.CurrentStep is { } now && IsIdle(now))
                        return null;
                }
                catch (PlaytestFailure failure)
                {
                    return $"{at}: {failure.Message}";
                }
            }
            return $"still running after {MostTurns} turns, at step {quest.EXE}";
        }

        /// <summary>Opens the journal at the quest's notes, which must fit their panel, and closes it again.</summary>
        async Task LookInTheJournal()
        {
            await player.Click("hud_journal");
            await player.Until(() => Hud.UI_Journal.Active && Book.Task.Active, "the journal");
            int row = Array.IndexOf(Journal.OnThisPage, quest);
            if (row < 0)
                throw new PlaytestFailure("The journal's first page does not list the quest.");
            await player.Click($"Task {row + 1}");
            await player.Until(() => Book.Task_describe.Active, "the quest's notes");
            await player.Frames(2);
            player.CheckLabels();
            player.Shot($"{quest.ID}-journal-{lookingIn}");
            await player.Press(Key.Escape);
            await player.Until(() => !Hud.UI_Journal.Active, "the journal to close");
        }

        /// <summary>The journal has listed the quest, which must stay there until it is done.</summary>
        bool listed;

        /// <summary>A chapter of the main story that is over has started the next one.</summary>
        string? Followed()
        {
            int chapter = Array.IndexOf(MainStory.Chapters, quest.ID);
            if (chapter < 0 || chapter == MainStory.Chapters.Length - 1 || Taken.Contains(1))
                return null;
            return EventOf(MainStory.Chapters[chapter + 1]).IsRunning
                ? null
                : $"ends without starting {MainStory.Chapters[chapter + 1]}";
        }

        /// <summary>A quest that waits for itself to be switched off is done with, until the event that ends it comes.</summary>
        bool IsIdle(CMD step) => step is { type: IfEventDisabled, param_event_ids: [var self] } && self == quest.ID;

        /// <summary>As the board takes its quests, declinable; any other story as another event switches it on.</summary>
        void Start()
        {
            if (quest.SCR[0].param_bool.Count > 0 && IsBoardQuest(quest.ID))
            {
                (quest.ENABLE, quest.EXE, quest.debug_EXE) = (1, 0, 0);
                Events.NEW_DisablingEnablingEventsPoint(quest, false, AllowDecline: true);
            }
            else
                Events.Singletone.EnableQuest(quest.ID);
            Pass();
        }

        static bool IsBoardQuest(string id) =>
            id.StartsWith("Frac_", StringComparison.Ordinal)
            || id.StartsWith("DLCFrac_", StringComparison.Ordinal)
            || id.StartsWith(OurTownScript.QuestPrefix, StringComparison.Ordinal);

        static readonly CommandTypes[] Settled =
        [
            Fight,
            PlayerFight,
            GhostPlayerFight,
            MultiPhaseSeaBattle,
            IfVisitLocationInOpenWorld,
            IfVisitLandLocation,
            TreasureLandGameplay,
            GoQuestLanding,
            GoLandingArena,
            WaitForNextScriptStep,
        ];

        static readonly CommandTypes[] TownVisits =
        [
            IfVisitOneTown,
            IfVisitAnyTown,
            IfVisitSomeTowns,
            IfVisitAnyFractionTown,
            IfVisitTownWithOffer,
        ];

        /// <summary>
        /// One pass of the runner for this quest. Whatever it then waits at that is settled rather than played is
        /// settled in the same frame, before a landing's signal is taken or a fleet is sent out for it.
        /// </summary>
        void Pass()
        {
            Events.NEW_DisablingEnablingEventsPoint(quest);
            for (int settled = 0; settled < 10 && quest.IsRunning && quest.CurrentStep is { } step; settled++)
            {
                Explore.ExploreSignal = Explore.QuestExploreSignal = Explore.ArenaSignal = false;
                if (!Settled.Contains(step.type))
                    return;
                if (Events.FightBarEventCurrent == quest)
                    Events.DropEncounter();
                if (Events.Singletone.mtsfStarted && Events.Singletone.initEventThis == quest)
                    Events.Singletone.mtsfStarted = false;
                quest.Answer_FORVARD = true;
                Events.NEW_DisablingEnablingEventsPoint(quest);
            }
            Explore.ExploreSignal = Explore.QuestExploreSignal = Explore.ArenaSignal = false;
        }

        /// <summary>Does what the step waits for, and says what went wrong if anything did.</summary>
        async Task<string?> Work(CMD step)
        {
            switch (step.type)
            {
                case ShowWindow
                or ShowWindowWithMultipleStrings
                or ShowMultiOptionalWindow
                or ShowChoiceWinMessage when step.WAIT:
                    return await Read(step);
                case ShowChoiceWindow:
                    return await Answer(step);
                case EndQuest:
                    // The other event, moved to its last step, ends this one there.
                    var ended = EventOf(step.param_str[0]);
                    ended.ENABLE = 1;
                    Events.NEW_DisablingEnablingEventsPoint(ended);
                    Pass();
                    return null;
                case WaitHours when step.WAIT:
                    quest.Answer_FORVARD = true;
                    Pass();
                    return null;
                case var _ when step.IF:
                    return await MeetAll(RunOfConditions());
                default:
                    Pass();
                    return null;
            }
        }

        /// <summary>The conditions that must all hold in one pass, from the current step on.</summary>
        List<CMD> RunOfConditions() => [.. quest.SCR.Skip(quest.EXE).TakeWhile(step => step.IF)];

        /// <summary>Makes every condition of the run hold, then calls at the town that the run waits for, if any.</summary>
        async Task<string?> MeetAll(List<CMD> run)
        {
            // A place to be reached on another map is sailed to through that map's gate first.
            if (run.Find(step => step.type is IfVisitArea or IfLeaveArea) is { } area)
                await GoToMap(player, (MapTypes)area.param_int[0]);
            foreach (var step in run)
                switch (step.type)
                {
                    case MultiChice:
                        Choose(step.multiChoice);
                        break;
                    case IfEventDisabled when !IsIdle(step):
                        var other = EventOf(step.param_event_ids[0]);
                        if (other.IsRunning && !IsStory(other) && other.CurrentStep?.type == Fight)
                            WinAgain(other);
                        else
                            other.ENABLE = 0;
                        break;
                    default:
                        Arrange(step);
                        break;
                }
            if (run.Find(step => TownVisits.Contains(step.type)) is not { } visit)
            {
                Pass();
                return null;
            }
            switch (visit.type)
            {
                case IfVisitOneTown or IfVisitAnyTown:
                    return await CallAndPress(EventOf(visit.param_event_ids[0]), "hud_message");
                case IfVisitSomeTowns:
                    return await CallAtSome(visit);
                case IfVisitAnyFractionTown:
                    await CallAt(player, TownOf(town => town.param_int[1] == visit.param_int[0]));
                    break;
                default:
                    await CallAt(
                        player,
                        TownOf(town => visit.param_int[0] == 1 ? town.param_int_save > 100 : town.param_int_save < 100)
                    );
                    break;
            }
            Pass();
            return null;
        }

        /// <summary>A fight that a captain who ran finds waiting again, won this time: a ship is sunk and the fight ends.</summary>
        static void WinAgain(NewEvent retry)
        {
            var ways = retry.SCR[retry.EXE + 1].multiChoice;
            foreach (var (index, way) in ways.Index())
                way.conditions.ForEach(need => Meet(need, holds: index == 0));
            if (Events.FightBarEventCurrent == retry)
                Events.DropEncounter();
            retry.Answer_FORVARD = true;
            Events.NEW_DisablingEnablingEventsPoint(retry);
            if (retry.IsRunning)
                throw new PlaytestFailure($"{retry.ID} did not end with its fight won.");
        }

        /// <summary>Makes a condition hold by what the captain has, where he is or what he has done.</summary>
        void Arrange(CMD step)
        {
            var ints = step.param_int;
            switch (step.type)
            {
                case WaitHours:
                    step.param_int_save = ints[0];
                    break;
                case IfHourInInterval:
                    Profile.map.time = ints[0];
                    break;
                case IfDayInInterval:
                    (Profile.map.month, Profile.map.day) = (1, ints[0]);
                    break;
                case IfMonthInInterval:
                    Profile.map.month = ints[0];
                    break;
                case IfHasItem when ints[0] == Tovar.PiastresIndex:
                    Afford(ints[1]);
                    break;
                case IfHasItem when ints[0] >= 0:
                    Hold(ints[0], ints[1]);
                    break;
                case CheckAllInAllAmmount:
                    Hold(ints[1], ints[0]);
                    break;
                case IfItemEquipped:
                    Equip(step.param_tovar_ids[0]);
                    break;
                case IfTownWarehouseHasItems:
                    Profile.AddTovarUNIVERSAL(
                        IndexOf(step.param_tovar_ids[0]),
                        ints[0],
                        EventOf(step.param_event_ids[0]).SaveIndex
                    );
                    break;
                case IfFactionReputationInInterval:
                    SetStanding(
                        ints[0],
                        Math.Clamp(SavesManager.Fractions.fractionToPlayer[ints[0]], ints[1], ints[2])
                    );
                    break;
                case IfStatisticsReached:
                    foreach (var (counter, value) in ints.Zip(step.param_int_extra1))
                        Reach((StatisticParameters)counter, value);
                    break;
                case IfSkillLevelReached:
                    foreach (var (skill, value) in ints.Zip(step.param_int_extra1))
                    {
                        ref int level = ref SavesManager.Skills.Level((SkillTypes)skill);
                        level = Math.Max(level, value);
                    }
                    break;
                case IfShipCaseHPisLower:
                    V_Core.MyShip.case_HP = Math.Max(1, (int)(V_Core.MyShip.Max_HP_case * step.param_flo[0] / 100) - 1);
                    break;
                case IfDoneEnemyDestructions or IfDoneBoardings or IfDestroyedForts:
                    step.param_int_save = ints[1];
                    break;
                case IfEnemyDestroyedInPreviousFight or IfBoardedInPreviousFight:
                    step.param_int_save = ints[0];
                    break;
                case IfSpecialShipBoarded:
                    step.param_int_save = 1;
                    break;
                case IfVisitArea:
                    // The ship is set down in the first circle; the check and the runner follow in the same frame.
                    step.param_int_save = ints[1];
                    var circle = step.param_vec3[0];
                    var point = NewGlobalMap.singletone.ShipPoint;
                    point.Position = new Vector3(circle.X, point.Position.Y, circle.Y);
                    break;
                case IfLeaveArea:
                    var away = step.param_vec3[0];
                    var marker = NewGlobalMap.singletone.ShipPoint;
                    marker.Position = new Vector3(away.X + away.Z + 0.3f, marker.Position.Y, away.Y);
                    break;
            }
        }

        /// <summary>Takes the way of a branch that this drive is to take, by meeting its needs and failing the others'.</summary>
        void Choose(List<OptionsForTask> ways)
        {
            if (ways.Count < 2)
            {
                ways.SelectMany(way => way.conditions).ToList().ForEach(need => Meet(need, holds: true));
                return;
            }
            int chosen = Ask(ways.Count);
            foreach (var (index, way) in ways.Index())
                if (index != chosen)
                    way.conditions.ForEach(need => Meet(need, holds: false));
            ways[chosen].conditions.ForEach(need => Meet(need, holds: true));
        }

        async Task<bool> PageShown(Func<bool> shown)
        {
            if (await player.Within(PageSeconds, shown))
                return true;
            // Another story's page may stand in the way of this one.
            if ((Window.MySelf.Active || Box.IsOpened()) && Events.ShowText_Event != quest)
                await CloseWhatIsOpen(player);
            Pass();
            return await player.Within(PageSeconds, shown);
        }

        bool IsOwnPage => Window.MySelf.Active && Events.ShowText_Event == quest;

        async Task<string?> Read(CMD step)
        {
            if (step.type == ShowMultiOptionalWindow)
                Choose(step.multiChoice);
            int at = quest.EXE;
            Pass();
            if (!await PageShown(() => IsOwnPage || quest.EXE != at || !quest.IsRunning))
                return "its page never opened";
            if (quest.EXE != at || !quest.IsRunning)
                return null;
            await player.Frames(3);
            player.CheckLabels();
            if (lookingIn is not null)
                player.Shot($"{quest.ID}-{quest.EXE}-{lookingIn}");
            if (M_Event_ResultWin.RequireChoose)
                await player.Click("Reward 1");
            bool declinable = Window.Decline.Owner.ActiveInHierarchy;
            if (declinable && Ask(2) == 1)
            {
                await player.Click(Window.Decline.Owner);
                // In a window of two answers the second button is only the other answer, and the quest goes on.
                if (step.type == ShowChoiceWinMessage)
                {
                    await player.Until(() => !IsOwnPage || quest.EXE != at, "the answered page to close", 5);
                    return null;
                }
                await player.Until(() => !IsOwnPage, "the declined page to close", 5);
                await player.Frames(2);
                // A declined offer goes back to its board as it was, which ends this way.
                return quest.IsRunning ? "declining left the quest running" : null;
            }
            await player.Click(player.CanClick("Accept") ? await player.Locate("Accept") : player.At(0.5f, 0.3f));
            await player.Until(() => !IsOwnPage || quest.EXE != at, "the page to close", 5);
            return null;
        }

        async Task<string?> Answer(CMD step)
        {
            int at = quest.EXE;
            Pass();
            if (!await PageShown(() => Box.IsOpened() && Events.ShowText_Event == quest || quest.EXE != at))
                return "its question never opened";
            if (quest.EXE != at)
                return null;
            var buttons = Enumerable.Range(0, 3).Where(i => step.param_bool.ElementAtOrDefault(i)).ToList();
            if (buttons.Count == 0)
                return "its question has no answer to give";
            int button = buttons[Ask(buttons.Count)];
            await player.Frames(3);
            await player.Click(Q_Localization.GetTextLang(step.param_str[2 * button + 2]));
            await player.Until(() => !Box.IsOpened() || quest.EXE != at, "the question to close", 5);
            return null;
        }

        async Task<string?> CallAndPress(NewEvent town, string button)
        {
            await CallAt(player, town);
            Pass();
            var control = button == "hud_message" ? Port.Twn_Btn_MAIL : Port.Twn_Btn_MAIL_TownVisit;
            if (!await player.Within(5, () => control.ActiveInHierarchy))
                return $"the message button of {town.ID} never showed";
            int at = quest.EXE;
            await player.Click(button);
            await player.Until(() => quest.EXE != at || !quest.IsRunning || Window.MySelf.Active, "the message", 5);
            return null;
        }

        async Task<string?> CallAtSome(CMD step)
        {
            for (int i = 0; i < step.param_event_ids.Count && step.param_int_save < step.param_int[0]; i++)
            {
                if (step.param_bool[i])
                    continue;
                if (await CallAndPress(EventOf(step.param_event_ids[i]), "hud_errand") is { } fault)
                    return fault;
                // Every call but the one that completes the count tells its own page.
                await player.Frames(3);
                if (Window.MySelf.Active && step.param_int_save < step.param_int[0])
                    await CloseWhatIsOpen(player);
            }
            return null;
        }

        static NewEvent TownOf(Func<CMD, bool> fits) =>
            Events.NewEventsList.FirstOrDefault(eve =>
                eve.SCR is [{ type: CommandTypes.Town } town, ..] && eve.IsRunning && fits(town)
            ) ?? throw new PlaytestFailure("No town fits the step.");
    }
}
