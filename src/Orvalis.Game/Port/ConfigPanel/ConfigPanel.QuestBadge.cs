/*
 * Counts the quests open on a town's board for the badge on its button, and leads the player from
 * an item in the journal to a seller on the chart. CountAvailableQwests settles which board
 * applies and leaves the slot by slot test to CountBoardQuests. Button_GoTo gathers the running
 * events that sell the item, picks a mark on the current map or an exit towards another, then
 * opens the chart and closes the journal. Both paths search Events.NewEventsList and read the
 * player's profile.
 */
namespace Orvalis.Game.Port;

public sealed partial class ConfigPanel
{
    const string LostIsland = "IslLost",
        SplinterIsland = "IslOskolok";

    /// <summary>The price badge of a town: how its prices stand against the usual. Its parent is the badge itself.</summary>
    public required Label OffersOutput;

    /// <summary>Counts the quests that the town's board offers now, shows the count on the board's button and returns it.</summary>
    public int CountAvailableQwests()
    {
        // With no town event the faction is -1, which makes CountBoardQuests go by town level
        // instead of a nation's reputation.
        int faction = Events.Town_Event != null ? Events.InTownFortFraction : -1;
        if (Q_Network.TournamentMode)
        {
            AvailableQwestsCounter.Owner.Active = false;
            return 0;
        }
        // The academy's board counts as exactly one quest, without a look at slots or events.
        int count = faction == QWEST_window.Academy ? 1 : CountBoardQuests(faction);
        // Only the badge depends on being in town; the count is returned either way.
        AvailableQwestsCounter.Owner.Active = count > 0 && Events.InTown;
        if (AvailableQwestsCounter.Owner.Active)
            AvailableQwestsCounter.GreenMarkerMobile();
        return count;
    }

    /// <summary>The quests of a nation's board, or of the own town's, that could be taken now.</summary>
    static int CountBoardQuests(int faction)
    {
        var profile = SavesManager.Profile;
        bool ownTown = faction < 0 && OurTownScript.Singleton.InOurTown();
        int count = 0;
        for (int slot = 1; slot <= QWEST_window.Slots; slot++)
        {
            // The sign of the faction picks the yardstick, and also keeps -1 from being used as an
            // index into the reputations.
            bool unlocked =
                faction >= 0
                    ? profile.fractions.fractionToPlayer[faction] >= ReputationNeeded(slot)
                    : profile.town.TownLevel >= LevelNeeded(slot);
            string id = QWEST_window.QuestId(faction, slot, ownTown);
            string rest = QWEST_window.RestId(faction, slot, ownTown);
            // Find gives null when no event has this ID, and the pattern below then fails, so such
            // a slot is not counted. A slot also drops out while its rest event is running.
            var quest = Events.NewEventsList.Find(eve => eve.ID == id);
            if (
                unlocked
                && quest is { ENABLE: not 1 }
                && !Events.NewEventsList.Exists(eve => eve.ID == rest && eve.IsRunning)
            )
                count++;
        }
        return count;
    }

    /// <summary>
    /// Thresholds rise with the slot number: a reputation of 300 opens slots 1 to 6, as slot 6
    /// needs 250 and slot 7 needs 500.
    /// </summary>
    static int ReputationNeeded(int slot) =>
        slot switch
        {
            <= 2 => -1000,
            <= 4 => 0,
            <= 6 => 250,
            <= 8 => 500,
            _ => 750,
        };

    /// <summary>
    /// The own town's counterpart, in town levels: level 1 opens slots 1 to 6, level 2 also 7 and
    /// 8.
    /// </summary>
    static int LevelNeeded(int slot) =>
        slot switch
        {
            <= 3 => 0,
            <= 6 => 1,
            <= 8 => 2,
            _ => 3,
        };

    /// <summary>The chart button of an item's description in the journal: shows the nearest town that sells it.</summary>
    public void Button_GoTo()
    {
        // Runs before any check, so the details close even when no item is selected or nobody
        // sells it.
        Hide(Hud.UI_slot_details, Hud.UI_slot_details_BG, Hud.UI_slot_predlog, Hud.FF_PANEL);
        if (Journal.selectedTovar is not { } item)
            return;

        var sellers = new List<NewEvent>();
        bool hereToo = false;
        // Index and type must both match. An event is added once for each matching entry, so the
        // logged number counts offers and not towns.
        foreach (var eve in Events.NewEventsList.Where(eve => eve.IsRunning))
        foreach (var step in eve.SCR.Where(step => step.type == CommandTypes.Town))
        foreach (
            var sold in step.param_tovar.Where(sold => sold._SysIndex == item._SysIndex && sold._Type == item._Type)
        )
        {
            Log.OutDebug($"{sold._UnvrsalSysIndex}");
            sellers.Add(eve);
            // The first number of the step is its map. A null or empty array does not match and
            // leaves the flag as it was.
            hereToo |= step.param_int is [var map, ..] && map == SavesManager.Profile.map.currentMapNumber;
        }
        EngineLog.Info($"AAA {sellers.Count}");
        if (sellers.Count == 0)
            return;

        SceneObject? highlight;
        // One seller on the current map is enough to search here; otherwise the first seller found
        // decides which map exit is lit.
        if (hereToo)
        {
            var near = Journal.ExcludeEventsFromOtherMaps(sellers);
            if (near.Count == 0)
                return;
            // The swaps come before the search for the nearest, so that distance is judged by the
            // island's event and not the town's.
            Substitute(near, "SYS_TOWN_1", LostIsland);
            Substitute(near, "SYS_TOWN_2", SplinterIsland);
            var nearest = Journal.FindNearestVisualEvent(near);
            Log.OutDebug($"Journal Find Item {nearest?.ID}");
            var mark = nearest?.CurrentStep?.visualComponent;
            // Stays null when there is no nearest event, no mark or too few children; the chart
            // still opens and null is handed on.
            highlight =
                mark != null && mark.ChildCount > Journal.HighlightChild ? mark.Child(Journal.HighlightChild) : null;
        }
        else
        {
            // First cannot fail here, since an event enters the list only through a Town step.
            var town = sellers[0].SCR.First(step => step.type == CommandTypes.Town);
            highlight = town.param_int is [var map, ..] ? Journal.FindMapExitLocation(map) : null;
        }

        if (!NewGlobalMap.MapShowed)
            NewGlobalMap.ShowMap(true, null, false);
        PopBackActionMobile();
        Journal.singletone.ActivateHighlightComponentOnMap(highlight);
        Journal.singletone.Close_Journal();
        NewGlobalMap.FallowShip = false;
        NewGlobalMap.ClearMapTrack();
    }

    // Two towns of the script stand on the chart as islands.
    static void Substitute(List<NewEvent> towns, string town, string island)
    {
        int at = towns.FindIndex(eve => eve.ID == town);
        if (at < 0)
            return;
        // The town leaves the list even when no event for the island is found, so the list may
        // come back shorter, or empty.
        towns.RemoveAt(at);
        if (Events.NewEventsList.Find(eve => eve.ID == island) is { } shown)
            towns.Add(shown);
    }
}
