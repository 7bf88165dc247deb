/*
 * Checks the story's event scripts as data, without running them, and yields one line of text for
 * each fault found. The checks share no changing state and can run in any order; each reads the
 * events afresh through All. One holds every step against the Needs table, another looks at how
 * steps follow one another within an event, and the rest look at ids and at the links between
 * events. A new step type needs a row in Needs, or each use of it is reported as having no
 * handler.
 */
using Orvalis.Content.Story;
using static Orvalis.Game.EventScript.CommandTypes;

namespace Orvalis.Playtest.Checks;

/// <summary>Shapes of events that would crash the runner or hold an event for good without a word.</summary>
static class EventChecks
{
    /// <summary>
    /// The first three match the WAIT, IF and DO flags of a step, of which exactly one may be set.
    /// </summary>
    enum Kind
    {
        Condition,
        Wait,
        Action,
        /// <summary>
        /// Stands in the Needs table alone, for a type that may carry either flag; KindOf never
        /// returns it.
        /// </summary>
        ConditionOrWait,
    }

    /// <summary>The kind that each handled type must have, and the fewest entries that its handler reads.</summary>
    static readonly Dictionary<
        CommandTypes,
        (Kind Kind, int Ints, int Strings, int Events, int Items, int Floats)
    > Needs = new()
    {
        [WaitHours] = (Kind.ConditionOrWait, 1, 0, 0, 0, 0),
        [IfHourInInterval] = (Kind.Condition, 2, 0, 0, 0, 0),
        [IfEnemyDestroyedInPreviousFight] = (Kind.Condition, 1, 0, 0, 0, 0),
        [IfBoardedInPreviousFight] = (Kind.Condition, 1, 0, 0, 0, 0),
        [IfHasItem] = (Kind.Condition, 2, 0, 0, 0, 0),
        [IfEventDisabled] = (Kind.Condition, 0, 0, 1, 0, 0),
        [IfDayInInterval] = (Kind.Condition, 2, 0, 0, 0, 0),
        [IfMonthInInterval] = (Kind.Condition, 2, 0, 0, 0, 0),
        [IfFactionReputationInInterval] = (Kind.Condition, 3, 0, 0, 0, 0),
        [IfItemEquipped] = (Kind.Condition, 0, 0, 0, 1, 0),
        [IfStatisticsReached] = (Kind.Condition, 0, 0, 0, 0, 0),
        [IfSkillLevelReached] = (Kind.Condition, 0, 0, 0, 0, 0),
        [IfDoneBoardings] = (Kind.Condition, 2, 0, 0, 0, 0),
        [IfDoneEnemyDestructions] = (Kind.Condition, 2, 0, 0, 0, 0),
        [IfDestroyedForts] = (Kind.Condition, 2, 0, 0, 0, 0),
        [IfTownWarehouseHasItems] = (Kind.Condition, 1, 0, 1, 1, 0),
        [IfVisitOneTown] = (Kind.Condition, 0, 0, 1, 0, 0),
        [IfVisitSomeTowns] = (Kind.Condition, 1, 0, 1, 0, 0),
        [IfVisitArea] = (Kind.Condition, 2, 0, 0, 0, 0),
        [IfLeaveArea] = (Kind.Condition, 1, 0, 0, 0, 0),
        [IfVisitAnyFractionTown] = (Kind.Condition, 1, 0, 0, 0, 0),
        [IfShipCaseHPisLower] = (Kind.Condition, 0, 0, 0, 0, 1),
        [IfVisitTownWithOffer] = (Kind.Condition, 1, 0, 0, 0, 0),
        [MultiChice] = (Kind.Condition, 0, 0, 0, 0, 0),
        [IfVisitAnyTown] = (Kind.Condition, 0, 0, 0, 0, 0),
        [IfSpecialShipBoarded] = (Kind.Condition, 0, 0, 0, 0, 0),
        [CheckAllInAllAmmount] = (Kind.Condition, 1, 0, 0, 0, 0),
        [GhostPlayerFightWaitHours] = (Kind.Condition, 0, 0, 0, 0, 0),
        [ChangeItemAmount] = (Kind.Action, 2, 0, 0, 0, 0),
        [ChangeFactionReputation] = (Kind.Action, 2, 0, 0, 0, 0),
        [ChangeItemAmountForWarehouse] = (Kind.Action, 2, 0, 1, 0, 0),
        [EnableEvent] = (Kind.Action, 0, 1, 0, 0, 0),
        [DisableEvent] = (Kind.Action, 0, 1, 0, 0, 0),
        [LoadMap] = (Kind.Action, 1, 0, 0, 0, 0),
        [MakeNoteInJournal] = (Kind.Action, 0, 0, 0, 0, 0),
        [SetPriceInTown] = (Kind.Action, 1, 0, 1, 0, 0),
        [CreateQuestPrefab] = (Kind.Action, 0, 1, 0, 0, 0),
        [RemoveAnyNoteFromJournal] = (Kind.Action, 0, 0, 0, 0, 0),
        [GoToBeginning] = (Kind.Action, 0, 0, 0, 0, 0),
        [EndQuest] = (Kind.Action, 0, 1, 0, 0, 0),
        [RemoveSailsmans] = (Kind.Action, 2, 0, 0, 0, 0),
        [GetAchievement] = (Kind.Action, 2, 0, 0, 0, 0),
        [ChangeMoral] = (Kind.Action, 1, 0, 0, 0, 0),
        [EnableEventRandom] = (Kind.Action, 0, 1, 0, 0, 0),
        [GhostPlayerFightInitPrefab] = (Kind.Action, 0, 0, 0, 0, 0),
        [GhostPlayerFightDeletePrefab] = (Kind.Action, 0, 0, 0, 0, 0),
        [ShowWindow] = (Kind.Wait, 0, 1, 0, 0, 0),
        [TreasureLandGameplay] = (Kind.Wait, 0, 0, 0, 0, 0),
        [Town] = (Kind.Wait, 1, 0, 0, 0, 2),
        [Fort] = (Kind.Wait, 1, 0, 0, 0, 2),
        [IfVisitLandLocation] = (Kind.Wait, 1, 0, 0, 0, 0),
        [WaitForNextScriptStep] = (Kind.Wait, 0, 0, 0, 0, 0),
        [Fight] = (Kind.Wait, 5, 0, 0, 0, 0),
        [IfVisitLocationInOpenWorld] = (Kind.Wait, 1, 1, 0, 0, 2),
        [ShowChoiceWindow] = (Kind.Wait, 0, 6, 0, 0, 0),
        [ShowWindowWithMultipleStrings] = (Kind.Wait, 0, 1, 0, 0, 0),
        [ShowMultiOptionalWindow] = (Kind.Wait, 0, 0, 0, 0, 0),
        [GoQuestLanding] = (Kind.Wait, 0, 0, 0, 0, 0),
        [MultiPhaseSeaBattle] = (Kind.Wait, 1, 0, 0, 0, 2),
        [ShowChoiceWinMessage] = (Kind.Wait, 0, 5, 0, 0, 0),
        [GoLandingArena] = (Kind.Wait, 0, 0, 0, 0, 0),
        [GhostPlayerFight] = (Kind.Wait, 0, 0, 0, 0, 0),
    };

    /// <summary>Every kind of step that the runner serves.</summary>
    internal static IEnumerable<CommandTypes> Handled => Needs.Keys;

    /// <summary>
    /// Steps that need another after them; EventsHoldAndLoopOnlyWhereTheyCan reports an event that
    /// ends on one.
    /// </summary>
    static readonly CommandTypes[] NeverLast =
    [
        ShowChoiceWindow,
        ShowChoiceWinMessage,
        ShowMultiOptionalWindow,
        MultiPhaseSeaBattle,
    ];
    /// <summary>
    /// Kept out of Needs and tested before it, so that these are reported as doing nothing rather
    /// than as having no handler.
    /// </summary>
    static readonly CommandTypes[] DoNothing = [PlayerFight, IfSpecialShipDestroyed];
    /// <summary>
    /// Each of these must come straight after an IfVisitLocationInOpenWorld step.
    /// </summary>
    static readonly CommandTypes[] Landings = [TreasureLandGameplay, GoQuestLanding, GoLandingArena];

    /// <summary>
    /// Calls StoryBook.Write on each read, so a check that compares events with one another keeps
    /// one result in a local.
    /// </summary>
    static List<NewEvent> All => StoryBook.Write().Events;

    /// <summary>
    /// A shared id gives one line however often it recurs: three events with the same id are one
    /// fault, "used 3 times".
    /// </summary>
    [ContentCheck]
    static IEnumerable<string> EveryEventHasItsOwnId() =>
        All.GroupBy(eve => eve.ID)
            .Where(same => same.Count() > 1)
            .Select(same => $"{same.Key} is used {same.Count()} times");

    [ContentCheck]
    static IEnumerable<string> EveryStepIsOfItsKindAndHasWhatItsHandlerReads()
    {
        foreach (var eve in All)
        foreach (var (index, step) in eve.SCR.Index())
        {
            string at = $"{eve.ID} step {index} ({step.type})";
            if (DoNothing.Contains(step.type))
                yield return $"{at} does nothing";
            else if (!Needs.TryGetValue(step.type, out var needs))
                yield return $"{at} has no handler";
            else
            {
                // A step with no flag or several has a null kind and fails before Fits is asked.
                if (KindOf(step) is not { } kind || !Fits(kind, needs.Kind))
                    yield return $"{at} must be {needs.Kind}, not {KindOf(step)?.ToString() ?? "of no kind"}";
                // The counts are minimums, so extra entries pass. A Town step, for instance, needs
                // at least one int and two floats.
                if (
                    step.param_int.Count < needs.Ints
                    || step.param_str.Count < needs.Strings
                    || step.param_event_ids.Count < needs.Events
                    || step.param_tovar_ids.Count < needs.Items
                    || step.param_flo.Count < needs.Floats
                )
                    yield return $"{at} lacks parameters";
            }
            // Needs has no column for flags, so this rule stands apart from the table.
            if (step.type == ShowChoiceWindow && step.param_bool.Count < 3)
                yield return $"{at} needs a flag for each of its three buttons";
            // These lists may be of any length, so Needs asks for 0 ints and the rule is a
            // pairing: three counters with two thresholds are a fault, while two empty lists pass.
            if (
                step.type is IfStatisticsReached or IfSkillLevelReached
                && step.param_int_extra1.Count < step.param_int.Count
            )
                yield return $"{at} needs a threshold for each counter";
        }
    }

    static Kind? KindOf(CMD step) =>
        (step.WAIT, step.IF, step.DO) switch
        {
            (true, false, false) => Kind.Wait,
            (false, true, false) => Kind.Condition,
            (false, false, true) => Kind.Action,
            _ => null,
        };

    /// <summary>
    /// WaitHours is the one type listed as ConditionOrWait: it passes with IF or WAIT set, and
    /// fails with DO.
    /// </summary>
    static bool Fits(Kind kind, Kind wanted) =>
        kind == wanted || wanted == Kind.ConditionOrWait && kind is Kind.Condition or Kind.Wait;

    [ContentCheck]
    static IEnumerable<string> EventsHoldAndLoopOnlyWhereTheyCan()
    {
        foreach (var eve in All)
        {
            var steps = eve.SCR;
            // An empty event is reported and left here, because the checks below read its first
            // and last steps.
            if (steps.Count == 0)
            {
                yield return $"{eve.ID} has no steps";
                continue;
            }
            if (NeverLast.Contains(steps[^1].type))
                yield return $"{eve.ID} ends on a {steps[^1].type}, which can never be answered there";
            for (int i = 0; i < steps.Count; i++)
            {
                var step = steps[i];
                // Applies to WaitHours used as a condition; with WAIT set it may stand anywhere.
                // It passes as the first step or after a step that is not a condition, so IF then
                // WaitHours is a fault, and WaitHours then IF is not.
                if (step is { type: WaitHours, IF: true } && i > 0 && steps[i - 1].IF)
                    yield return $"{eve.ID} step {i} counts hours only while current, so it must begin its run of conditions";
                // Looks just at the step straight after the fight. A condition there passes if it
                // is a MultiChice whose last way has no conditions, since that way can be taken
                // whatever the outcome.
                if (
                    step.type == Fight
                    && i + 1 < steps.Count
                    && steps[i + 1] is { IF: true } after
                    && !IsOpenBranch(after)
                )
                    yield return $"{eve.ID} step {i + 1} follows a fight with a condition that may wait for good";
                // One earlier wait or condition is enough. Without it the script would run round
                // with nothing to stop it, so a GoToBeginning at step 0 is reported too.
                if (step.type == GoToBeginning && !steps.Take(i).Any(earlier => earlier.WAIT || earlier.IF))
                    yield return $"{eve.ID} loops without a step that holds it";
                if (Landings.Contains(step.type) && (i == 0 || steps[i - 1].type != IfVisitLocationInOpenWorld))
                    yield return $"{eve.ID} step {i} lands without an open-sea point before it";
            }
            // A town or fort at the start needs GoToBeginning as its second step, no quest, and to
            // be running from the outset. The rule below keeps such points out of every later
            // place.
            if (
                steps[0].type is Town or Fort
                && (steps.Count < 2 || steps[1].type != GoToBeginning || eve.HAVE_QWEST || !eve.IsRunning)
            )
                yield return $"{eve.ID} is a town or fort that does not stand running and return to its point";
            if (steps.Skip(1).Any(step => step.type is Town or Fort))
                yield return $"{eve.ID} has a town or fort point after its first step";
        }
    }

    /// <summary>A branch after a fight that always takes some way.</summary>
    static bool IsOpenBranch(CMD step) => step.type == MultiChice && step.multiChoice is [.., { conditions: [] }];

    [ContentCheck]
    static IEnumerable<string> EveryNamedEventExists()
    {
        var events = All;
        var ids = events.Select(eve => eve.ID).ToHashSet();
        foreach (var eve in events)
        foreach (var (index, step) in eve.SCR.Index())
        {
            // For EnableEventRandom the first string is a list in which each id ends with a
            // semicolon, and what follows the last one is dropped: "a;b;" gives a and b. A string
            // without a semicolon leaves nothing after the drop, so it is taken whole as one id.
            IEnumerable<string> named = step.type switch
            {
                EnableEvent or DisableEvent or EndQuest => step.param_str.Take(1),
                EnableEventRandom => step
                    .param_str.Take(1)
                    .SelectMany(list => list.Split(';'))
                    .SkipLast(1)
                    .DefaultIfEmpty(step.param_str[0]),
                _ => [],
            };
            // Ids also come from the step's event list and from the ways of a choice, where an
            // empty nextQuest names no event and is passed over.
            foreach (
                string id in named
                    .Concat(step.param_event_ids)
                    .Concat(step.multiChoice.Select(way => way.nextQuest).Where(id => id.Length > 0))
            )
                if (!ids.Contains(id))
                    yield return $"{eve.ID} step {index} names {id}, which no event has";
            // If A ends B, the last step of B must be a DisableEvent that names A. An event that
            // ends itself is exempt, and an id that no event has was already reported above.
            if (
                step.type == EndQuest
                && step.param_str.Count > 0
                && events.Find(other => other.ID == step.param_str[0]) is { } ended
                && ended != eve
            )
                if (ended.SCR is not [.., { type: DisableEvent } last] || last.param_str.FirstOrDefault() != eve.ID)
                    yield return $"{eve.ID} ends {ended.ID}, whose last step must then switch {eve.ID} off";
        }
    }

    /// <summary>Events that switch each other on before either holds would run each other without end.</summary>
    [ContentCheck]
    static IEnumerable<string> NoEventsSwitchEachOtherOnInACircle()
    {
        var events = All;
        // Maps each event to those it enables before its first wait or condition. Enabling at
        // random is not followed. Ids serve as keys, so they must be unique here.
        var enablesAtOnce = events.ToDictionary(
            eve => eve.ID,
            eve =>
                eve.SCR.TakeWhile(step => !step.WAIT && !step.IF)
                    .Where(step => step.type == EnableEvent)
                    .Select(step => step.param_str[0])
                    .ToList()
        );
        // Follows the links from each event in turn, looking for a way back to it. If A enables B
        // and B enables A, the search from A pops B, pushes A, pops A and reports; the search from
        // B does the same, so each member of a circle gets its own line. An event that merely
        // leads into a circle is not reported.
        foreach (var eve in events)
        {
            var seen = new HashSet<string>();
            var next = new Stack<string>(enablesAtOnce[eve.ID]);
            while (next.TryPop(out var id))
                if (id == eve.ID)
                {
                    yield return $"{eve.ID} switches itself on again through others before anything holds it";
                    // One way back is enough, so an event is reported at most once.
                    break;
                }
                else if (seen.Add(id) && enablesAtOnce.TryGetValue(id, out var further))
                    further.ForEach(next.Push);
        }
    }
}
