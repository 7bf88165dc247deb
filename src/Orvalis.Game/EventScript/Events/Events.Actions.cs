/*
 * Carries out steps of an event script that change the game: rewards, reputation, prices, journal
 * notes, crew, map changes and the state of other events. Do_it picks the action by command type,
 * hands the step's parameters to a helper by position and reports whether the event may move on.
 * Rewards depend on the static state of the M_Event_ResultWin window, and changes to items aboard
 * are told through Notify. TeamInTaver stands apart from that switch: it starts a delayed routine
 * that looks through the crew lists by rank, with tavernChecksPending holding back a second check
 * of the same town.
 */
namespace Orvalis.Game.EventScript;

// Actions. True lets the event go on; false holds it at the step until the next pass.
public sealed partial class Events
{
    /// <summary>Item codes of a reward step: money, money of the window's reward, and the window's reward itself.</summary>
    const int MoneyOfReward = -200;
    const int NoticeSeconds = 5;
    const string ScriptSpending = "QuestScript";

    /// <summary>The ranks of the crew, and the catalogue prefixes of their roles.</summary>
    const int LowestRank = 1,
        HighestRank = 5;
    /// <summary>
    /// A rank is appended to make a catalogue ID, as in "TA_3".
    /// </summary>
    static readonly string[] HealthyCrew = ["TA_", "TP_", "TC_"];
    const string WoundedCrew = "TW_";

    const float TavernCheckDelay = 5,
        FullMorale = 100;
    const string LessonTen = "t_quest_10";

    /// <summary>The towns whose tavern is being looked into; each town has its own check.</summary>
    readonly HashSet<NewEvent> tavernChecksPending = [];

    /// <summary>
    /// Ordered by rank, with rank 1 at index 0; LookIntoTavern reads the matching index lists at
    /// rank - 1, so the order must stay. The array is built anew at each read, as are the other
    /// lists here.
    /// </summary>
    public static Tovar[] ParuTovars =>
        [
            TowarListLoad.TEAM_rank_P1,
            TowarListLoad.TEAM_rank_P2,
            TowarListLoad.TEAM_rank_P3,
            TowarListLoad.TEAM_rank_P4,
            TowarListLoad.TEAM_rank_P5,
        ];
    public static Tovar[] AboardTovars =>
        [
            TowarListLoad.TEAM_rank_A1,
            TowarListLoad.TEAM_rank_A2,
            TowarListLoad.TEAM_rank_A3,
            TowarListLoad.TEAM_rank_A4,
            TowarListLoad.TEAM_rank_A5,
        ];
    public static Tovar[] CanonTovars =>
        [
            TowarListLoad.TEAM_rank_C1,
            TowarListLoad.TEAM_rank_C2,
            TowarListLoad.TEAM_rank_C3,
            TowarListLoad.TEAM_rank_C4,
            TowarListLoad.TEAM_rank_C5,
        ];
    public static Tovar[] WoundedTovars =>
        [
            TowarListLoad.TEAM_rank_Wund1,
            TowarListLoad.TEAM_rank_Wund2,
            TowarListLoad.TEAM_rank_Wund3,
            TowarListLoad.TEAM_rank_Wund4,
            TowarListLoad.TEAM_rank_Wund5,
        ];
    public static int[] ParuIndexes => [.. ParuTovars.Select(static item => item._SysIndex)];
    public static int[] AboardIndexes => [.. AboardTovars.Select(static item => item._SysIndex)];
    public static int[] CanonIndexes => [.. CanonTovars.Select(static item => item._SysIndex)];
    public static int[] WoundedIndexes => [.. WoundedTovars.Select(static item => item._SysIndex)];

    /// <summary>A tavern check is under way for some town.</summary>
    public bool teamInTavernStarted => tavernChecksPending.Count > 0;

    /// <summary>
    /// Parameters are read by fixed position, so a step must carry as many as its command uses; the
    /// optional ones are guarded by a count or a default. A command without a case here gives
    /// false.
    /// </summary>
    bool Do_it(NewEvent eve, int ex, CommandTypes itType)
    {
        var step = eve.SCR[ex];
        var ints = step.param_int;
        switch (itType)
        {
            case CommandTypes.ChangeItemAmount:
                GiveReward(eve, ex);
                return true;
            case CommandTypes.ChangeFactionReputation:
                SavesManager.Fractions.ChangeFrac2Player(ints[0], ints[1]);
                return true;
            case CommandTypes.ChangeItemAmountForWarehouse:
                StoreInWarehouse(step);
                return true;
            case CommandTypes.EnableEvent:
                // A step without numbers passes 0.
                EnableQuest(step.param_str[0], ints.ElementAtOrDefault(0));
                return true;
            case CommandTypes.EnableEventRandom:
                string drawn = DrawOne(step.param_str[0]);
                Log.OutDebug(Log.Lvl.GamePlayEvent, "EnableEventRandom: " + drawn);
                EnableQuest(drawn, ints.ElementAtOrDefault(0));
                return true;
            case CommandTypes.DisableEvent:
                if (FindEvent(step.param_str[0]) is { } off)
                {
                    off.ENABLE = 0;
                    ResetEventParams(off);
                    // Written after the reset, so the step's number of days is what stands. An
                    // unknown event is passed over and the script goes on.
                    if (ints.Count > 0)
                        off.DaysTo_Unblock = ints[0];
                }
                return true;
            case CommandTypes.LoadMap:
                LoadMap(ints[0]);
                return true;
            case CommandTypes.MakeNoteInJournal:
                MakeNote(eve, ex);
                return true;
            case CommandTypes.SetPriceInTown:
                SetPrice(step.param_event[0], ints[0]);
                return true;
            case CommandTypes.CreateQuestPrefab:
                // False while the lesson factory is not available, so the step is tried again on
                // the next pass.
                return StartLesson(eve, step.param_str[0]);
            case CommandTypes.RemoveAnyNoteFromJournal:
                MarkNoteRead(eve);
                return true;
            case CommandTypes.GoToBeginning:
                eve.HideMapObjects();
                ResetProgress(eve);
                MarkNoteRead(eve);
                eve.GoTo(None);
                return true;
            case CommandTypes.EndQuest:
                // Jumps the named event to its last step: index 3 of 4. The answer is false
                // whether or not the event was found, so the script does not run on from this
                // step.
                if (FindEvent(step.param_str[0]) is { } ended)
                    ended.GoTo(ended.SCR.Count - 1);
                return false;
            case CommandTypes.RemoveSailsmans:
                RemoveCrew(ints[0], ints[1]);
                return true;
            case CommandTypes.GetAchievement:
                // A number outside the enum is logged and holds the event here instead of reaching
                // the achievements.
                if (!Enum.IsDefined((Achievement)ints[0]))
                {
                    Log.OutError(Log.Lvl.GamePlayEvent, "Achievement not defined: " + ints[0]);
                    return false;
                }
                Profile.achievements.UpdateAchievement((Achievement)ints[0], ints[1]);
                return true;
            case CommandTypes.ChangeMoral:
                var controls = NewControlling.singletone;
                // Capped at the upper end: 95 plus 10 gives 100. The new value is stored before
                // ChangeMorale is called with no change of its own.
                controls.CurrentMorale = Math.Min(controls.CurrentMorale + ints[0], FullMorale);
                controls.ChangeMorale(0, 0, 0);
                return true;
            case CommandTypes.GhostPlayerFightInitPrefab:
                GhostPlayerFightInitPrefab(eve);
                return true;
            case CommandTypes.GhostPlayerFightDeletePrefab:
                DeleteGhostFight(eve);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Every piece but the last can be drawn, so a list that ends in ";" never draws its empty end.</summary>
    static string DrawOne(string ids)
    {
        var pieces = ids.Split(';');
        // "a;b;" splits into "a", "b" and an empty piece, and the draw is between the first two. A
        // list of several needs the closing ";" for its last ID to have a chance; a single ID
        // without one is returned as it is.
        return pieces.Length == 1 ? pieces[0] : pieces[Rng.Range(0, pieces.Length - 1)];
    }

    /// <summary>A run of reward steps after a window gives what the window showed, or only the reward chosen there.</summary>
    static void GiveReward(NewEvent eve, int ex)
    {
        if (M_Event_ResultWin.WillReciveGlobal)
            return;
        int position = 0;
        // Counts the reward steps directly before this one, which gives its place in the window:
        // with rewards at steps 4, 5 and 6, step 6 has position 2. Any other command in between
        // starts a new run at 0.
        for (int before = ex - 1; before >= 0 && eve.SCR[before].type == CommandTypes.ChangeItemAmount; before--)
            position++;
        // Every step of the run still comes through here; those not chosen give nothing but let
        // the event go on.
        if (M_Event_ResultWin.RequireChoose && position != M_Event_ResultWin.singletone.SelectedTrophy)
            return;

        var (code, amount) = (eve.SCR[ex].param_int[0], eve.SCR[ex].param_int[1]);
        var window = M_Event_ResultWin.singletone;
        // Codes from 0 up index the catalogue and use the step's own amount; -200 and below take
        // the amount from the window, and below -200 the item as well. A negative code above -200
        // other than Money matches no case and changes nothing.
        switch (code)
        {
            case Money:
                ChangeMoney(amount);
                break;
            case MoneyOfReward:
                ChangeMoney(window.GetTovarCountByIndex(position));
                break;
            case < MoneyOfReward:
                ChangeItem(window.GetTovarByIndex(position), window.GetTovarCountByIndex(position));
                break;
            case >= 0:
                ChangeItem(TowarListLoad.singletone.Tovars[code], amount);
                break;
        }
    }

    static void ChangeMoney(int amount)
    {
        Profile.ChangePiastres(amount, ShowNotify: true, UnderBuff: false);
        // Analytics gets a positive figure in either direction: a change of -50 is reported as 50
        // going out.
        if (amount >= 1)
            Analytics.singletone.EventPiastrIn(ScriptSpending, amount);
        else
            Analytics.singletone.EventPiastrOut(ScriptSpending, -amount);
        OfferRating();
    }

    /// <summary>
    /// The sign of the amount picks the direction: -3 takes 3 from the hold. A null item, as the
    /// window may yield, is ignored.
    /// </summary>
    static void ChangeItem(Tovar? item, int amount)
    {
        if (item is null)
            return;
        bool gain = amount >= 1;
        // A full hold refuses a gift, and what is not aboard cannot be taken: then there is nothing to tell.
        bool done = gain
            ? Profile.AddTovarUNIVERSAL(item._SysIndex, amount, AUTOEQUIP: item.IsOfficer)
            : Profile.DecTowarUNIVERSAL(item._SysIndex, -amount);
        // A loss already carries its minus sign, so only a gain gets one added.
        if (done)
            Notify(item, gain ? $"+{amount} " : $"{amount} ", gain);
        if (gain)
            OfferRating();
    }

    // The item's name goes under the amount: a row of bare numbers beside small pictures, as a settled fight leaves,
    // does not say what was won or lost.
    internal static void Notify(Tovar item, string text, bool gain)
    {
        // Without an icon for the item there is no notice at all.
        if (ConfigPanel.GetIconTovar(item) is { } icon)
            Q_Notify.AddNotify(
                icon,
                NoticeSeconds,
                ReplaceSame: false,
                $"{text.TrimEnd()}\n{Q_Localization.GetTextLang(item._ID)}",
                RotIcon: item.NeedRotateIcon,
                ColorRed: !gain,
                ColorGreen: gain
            );
    }

    static void OfferRating()
    {
        if (RateMeDialog.isReadyToShow())
            RateMeDialog.Show("reward");
    }

    static void StoreInWarehouse(CMD step)
    {
        if (M_Event_ResultWin.RequireChoose)
            return;
        // The town comes from the step's event parameter, and its SaveIndex selects the warehouse.
        // As with the hold, a negative amount is turned round before it is taken out.
        var (item, amount, town) = (step.param_int[0], step.param_int[1], step.param_event[0].SaveIndex);
        if (amount >= 1)
            Profile.AddTovarUNIVERSAL(item, amount, town);
        else
            Profile.DecTowarUNIVERSAL(item, -amount, town);
    }

    /// <summary>Moves the player to another map. Neither save may be dropped for coming too soon after the other.</summary>
    static void LoadMap(int map)
    {
        // Only prepared here; it runs under the black screen or once the map is being opened. The
        // order matters: track and open world are cleared and a save is made before the load, and
        // the second save, the title, the event points and the respawn data come after it, so that
        // they belong to the new map.
        Q_Core.Q_delegate action = () =>
        {
            NewGlobalMap.ClearMapTrack();
            NewGlobalMap.ClearOpenWorld();
            Q_Core.GLOBAL_SAVE(false, false, true, false, ignoreCooldown: true);
            MapLoader.singletone.LOAD_MAP(map);
            Q_Core.GLOBAL_SAVE(true, true, true, true, ignoreCooldown: true);
            var hud = NEW_UI_aditional.singletne;
            hud.UI_map.Active = hud.UI_journBtn.Active = hud.UI_base_down.Active = hud.UI_base_MENU_HELP.Active = true;
            NewGlobalMap.singletone.ShowMapTitle(map);
            NEW_DisablingEnablingEventsPoint();
            NewGlobalMap.singletone.SaveRespawnParameters();
        };
        // With the map already showing, a black screen covers the change; otherwise the action is
        // handed to the opening of the map.
        if (NewGlobalMap.MapShowed)
            Q_blackScreen.CallBlackScreen(action);
        else
            NewGlobalMap.ShowMap(true, action, ItsMapChanging: true);
    }

    void MakeNote(NewEvent eve, int ex)
    {
        // The flag is set at the end of the method, so a script that comes through here again
        // neither reports the quest's start twice nor shows the badges twice.
        if (eve.NewQwestInJournal)
            return;
        Analytics.singletone.EventQuestStarted(eve);
        if (eve.IS_LEGEND)
            for (int at = ex; at >= 0; at--)
                if (eve.SCR[at].type == CommandTypes.ShowWindow)
                {
                    Analytics.singletone.EventQuestStepComplete(eve.ID, "00_" + eve.SCR[at].param_str[0]);
                    break;
                }
        ShowNewTaskBadges(true);
        eve.NewQwestInJournal = true;
    }

    static void SetPrice(NewEvent town, int level)
    {
        if (town.SCR.Find(static step => step.type == CommandTypes.Town) is not { } step)
            return;
        // Stored before the marker is looked at, so a town without a visible point still keeps its
        // price level.
        step.param_int_save = level;
        // The pattern rejects a null reference but calls no equality operator; the second test
        // lets the type's own operator decide, if it has one.
        if (step.visualComponent is not { } point || point == null)
            return;
        // At the normal level both markers are off; otherwise exactly one of them is on.
        point.Part(PointPart.HighPrices).Active = level > NormalPrices;
        point.Part(PointPart.LowPrices).Active = level < NormalPrices;
    }

    static bool StartLesson(NewEvent eve, string asset)
    {
        if (RecourcesFactoriesManager.GetTutorialQuestsFactory() is not { } lessons)
            return false;
        // The asset must exist under this name, as the "!" makes no check at run time. The lesson
        // works on the object that Copy returns.
        var lesson = lessons.GetAsset(asset, preload: true)!.Copy();
        lesson.Active = true;
        var quest = lesson.Get<AbstractQuest>();
        // The event has to be set before the launch, so that the lesson knows it from its start.
        quest.SetEvent(eve);
        quest.Launch();
        return true;
    }

    void DeleteGhostFight(NewEvent eve)
    {
        // Matched by event ID, not by reference. Without a controller for it nothing happens, and
        // the active list is left as it is.
        if (ghostControllers.Find(controller => controller.Eve?.ID == eve.ID) is not { } ghosts)
            return;
        ghosts.Owner.Destroy();
        ghostControllers.Remove(ghosts);
        Log.OutDebug(Log.Lvl.GamePlayEvent, "GhostShipEventController delete self");
        GhostShipsActiveList.Delete(eve.ID);
    }

    /// <summary>Takes crew from the hold: -1 for all of the kind, a number for that many of random ranks, as far as there are any.</summary>
    static void RemoveCrew(int healthy, int wounded)
    {
        TakeCrew(healthy, HealthyCrew);
        TakeCrew(wounded, [WoundedCrew]);
    }

    static void TakeCrew(int count, string[] roles)
    {
        // None stands for all; zero or any other negative number takes nobody, since the loop
        // below needs a positive count.
        if (count == None)
        {
            for (int rank = LowestRank; rank <= HighestRank; rank++)
                foreach (string role in roles)
                    RemoveAllSailsmans(role + rank);
            return;
        }
        // Each round draws one rank and goes through the roles in order. With 5 to take, rank 2
        // drawn, 3 of "TA_2" and 4 of "TP_2" aboard, it takes 3 and then 2. A rank with nobody
        // aboard costs a round, and AnyAboard ends the loop when the hold runs out first.
        while (count > 0 && AnyAboard(roles))
        {
            int rank = Rng.Range(LowestRank, HighestRank + 1);
            foreach (string role in roles)
                RemoveSomeSailsmans(role + rank, ref count);
        }
    }

    static bool AnyAboard(string[] roles)
    {
        for (int rank = LowestRank; rank <= HighestRank; rank++)
            foreach (string role in roles)
                if (Profile.GetTowarCountUNIVERSAL(role + rank) > 0)
                    return true;
        return false;
    }

    public static void RemoveAllSailsmans(string name)
    {
        // No stock can exceed this count, so the minimum in RemoveSomeSailsmans is the whole
        // stock.
        int all = int.MaxValue;
        RemoveSomeSailsmans(name, ref all);
    }

    public static void RemoveSomeSailsmans(string name, ref int count)
    {
        // An ID missing from the catalogue leaves the count unchanged.
        if (TowarListLoad.singletone.Tovars.WithId(name) is not { } crew)
            return;
        int taken = Math.Min(count, Profile.GetTowarCountUNIVERSAL(crew._SysIndex));
        // Lowered whether or not the removal below succeeds, which keeps the loop in TakeCrew
        // moving towards its end. The notice does wait for success.
        count -= taken;
        if (taken > 0 && Profile.AddTovarUNIVERSAL(crew._SysIndex, -taken))
            Notify(crew, $"-{taken} ", gain: false);
    }

    /// <summary>Whether the tenth lesson has given its reward.</summary>
    public static bool IsTutorialQuest10Completed() =>
        NewEventsList.Find(static eve => eve.NAME == LessonTen && eve.SCR.Exists(IsLesson)) is { } lesson
        && lesson.SCR.Find(IsLesson)!.param_int_save >= 0;

    static bool IsLesson(CMD step) => step.type == CommandTypes.CreateQuestPrefab;

    /// <summary>Marks a town's point when its tavern has crew of rank 2 or more for hire. Each town is checked on its own.</summary>
    public void TeamInTaver(CMD scr, NewEvent ico)
    {
        // Add gives false for a town already waiting, so repeated calls during the delay start no
        // second routine.
        if (tavernChecksPending.Add(ico))
            StartRoutine(LookIntoTavern(scr, ico));
    }

    IEnumerator<Wait> LookIntoTavern(CMD scr, NewEvent ico)
    {
        yield return Wait.Seconds(TavernCheckDelay);
        bool hiring = false;
        // Starts at rank 2 and stops at the first rank with anyone for hire. The wounded are not
        // counted.
        for (int rank = LowestRank + 1; rank <= HighestRank && !hiring; rank++)
            hiring =
                Profile.GetTowarCountUNIVERSAL(ParuIndexes[rank - 1], ico.SaveIndex)
                    + Profile.GetTowarCountUNIVERSAL(AboardIndexes[rank - 1], ico.SaveIndex)
                    + Profile.GetTowarCountUNIVERSAL(CanonIndexes[rank - 1], ico.SaveIndex)
                > 0;
        // Tested after the delay, because the point may have gone in the meantime.
        if (scr.visualComponent is { } point && point != null)
            point.Part(PointPart.CrewForHire).Active = hiring;
        // Frees the town for its next check; without this, later calls for it would be ignored.
        tavernChecksPending.Remove(ico);
    }
}
