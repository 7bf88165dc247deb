/*
 * Carries out the perk buttons of the quest board: CALL_SPEC takes a button's number and runs one
 * perk. Crew and goods are alike catalogue items, counted by _SysIndex in Profile, so training,
 * healing and expeditions are moves of stock from one item to another. A crew item is picked by
 * role and rank, and the wounded are a role of their own. Nothing is remembered here between
 * presses; results go to Profile, the ship and the board's own labels.
 */
using static Orvalis.Game.Data.Catalogues.TowarListLoad;
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Journals;

// What a nation does for its friends, one button each: repairs, free shot, artefact power, training, healing, the bank
// and a good word with another nation. A perk that cannot be had says why.
public sealed partial class QWEST_window
{
    const float RepairedShare = 0.7f;
    const int FreePirateShot = 200,
        FreeDominionShot = 30;
    /// <summary>
    /// Twelve men of rank 2 or above must be held and nine leave, so at least three seasoned men
    /// stay behind.
    /// </summary>
    const int LeastSeasoned = 12,
        ExpeditionMen = 9;
    const int ExpeditionOdds = 99,
        FindingOdds = 10,
        ArtefactDraws = 10000;
    const int BankStep = 1000,
        BankMost = 15000;
    /// <summary>
    /// The gain in standing is drawn from 15 up to the bound of 75, and WellLiked shuts out nations
    /// at 950 or more.
    /// </summary>
    const int GoodWordPrice = 500,
        GoodWordLeast = 15,
        GoodWordBeyond = 75,
        OrderGrudge = -5,
        WellLiked = 950;
    const int TheOrder = 7;
    /// <summary>
    /// Not a head count: RoleInNeed compares it with the Efective_ figures, as a marker that the
    /// boarders come first.
    /// </summary>
    const int BoardersKeptFew = 70;
    /// <summary>
    /// The list pattern in InAllWarehouses needs a constant, hence the cast kept here as a const.
    /// </summary>
    const int TownStep = (int)CommandTypes.Town;

    // The crew's roles, the boarders first, then the gunners, then the topmen.
    static readonly SlotType[] Roles = [SlotType.Team_Abordage, SlotType.Team_Canon, SlotType.Team_Parus];

    /// <summary>Runs perk <paramref name="func"/> of the nation's buttons.</summary>
    public void CALL_SPEC(int func)
    {
        // A number without a case changes nothing, yet still reaches the log line below.
        switch (func)
        {
            case 0:
                RepairAndFreeShot();
                break;
            case 1:
                CrewExpedition();
                break;
            case 2:
                Profile.currentArtefactPower = ConfigPanel.__ArtefMagicMax;
                Artef_energy.Value = 1;
                NewControlling.singletone.CheckArtefactEnabing();
                break;
            case 3:
                TrainCrew();
                break;
            case 5:
                Deposit();
                break;
            case 6:
                TopUp(Free_ammo_dominion, FreeDominionShot, InAllWarehouses(Free_ammo_dominion));
                break;
            case 7:
                BuyGoodWord();
                break;
            case 8:
                HealWounded();
                break;
            case 55:
                Withdraw();
                break;
        }
        Log.Out(Log.Lvl.GamePlayEvent, "Call Fraction Special Button");
    }

    static void RepairAndFreeShot()
    {
        var ship = V_Core.MyShip;
        // The perk only ever raises: with a maximum of 500, a hull at 200 goes to 350 and one at
        // 400 stays as it is.
        int hull = Maths.RoundToInt(ship.Max_HP_case * RepairedShare),
            sails = Maths.RoundToInt(ship.Max_HP_parus * RepairedShare);
        if (ship.Max_HP_case * RepairedShare > ship.case_HP)
            ship.case_HP = hull;
        if (ship.Max_HP_parus * RepairedShare > ship.parus_HP)
            ship.parus_HP = sails;
        // The ship and the profile each hold these figures, so both are written. CaseIndex counts
        // from 1 and the arrays from 0.
        Profile.shipCaseHP[ship.CaseIndex - 1] = ship.case_HP;
        Profile.shipSailsHP[ship.CaseIndex - 1] = ship.parus_HP;
        ConfigPanel.CalculateShipParametrs(true, true);
        Services_Repair.ProgerssbarChanging();

        var shot = Free_ammo_pirates;
        // Only the present town's store counts against the pirates' shot, whereas the dominion's
        // shot is weighed against every town's. Without a town event the index falls back to the
        // hold.
        int town = Events.Town_Event?.SaveIndex ?? SaveDataProfile.Hold;
        TopUp(shot, FreePirateShot, Profile.GetTowarCountUNIVERSAL(shot._SysIndex, town));
        InGameEventManager.SendEvent(InGameEvents.OnFracPiratePerkClicked);
    }

    /// <summary>Fills the hold's free shot up to a number, counting what is stored as well.</summary>
    static void TopUp(Tovar shot, int upTo, int stored)
    {
        // With a limit of 200, 50 in the hold and 30 stored, 120 are added. Once the two together
        // reach the limit nothing happens, so pressing again yields no more.
        int missing = upTo - Profile.GetTowarCountUNIVERSAL(shot._SysIndex) - stored;
        if (missing < 1)
            return;
        Q_Notify.AddNotify(Icon(shot), 5, false, $"+{missing} ", ColorGreen: true);
        Profile.AddTovarUNIVERSAL(shot._SysIndex, missing);
    }

    /// <summary>
    /// A town is an event whose script begins with a Town step; its SaveIndex is the key to its
    /// store. An event with an empty script does not match.
    /// </summary>
    static int InAllWarehouses(Tovar item) =>
        Events
            .NewEventsList.Where(eve => eve.SCR is [{ cmd: TownStep }, ..])
            .Sum(town => Profile.GetTowarCountUNIVERSAL(item._SysIndex, town.SaveIndex));

    /// <summary>Up to nine seasoned men go ashore, the best first; now and then they come back with an artefact.</summary>
    static void CrewExpedition()
    {
        // Range(2, 4) means four ranks from 2, that is 2 to 5; rank 1 never counts.
        int seasoned = Roles.Sum(role => Enumerable.Range(2, 4).Sum(rank => Held(TowarListLoad.Crew(role, rank))));
        if (seasoned < LeastSeasoned)
        {
            Q_Message.ShowMessage("no_xp_team", "ok");
            return;
        }
        // Indexed by rank itself, so six places serve ranks up to 5.
        var spent = new int[6];
        int left = ExpeditionMen;
        for (int rank = 5; rank >= 2 && left > 0; rank--)
            foreach (var role in Roles)
            {
                // Once left is 0 the remaining roles of this rank get a going of 0 and are
                // skipped. With four men of rank 5 and eight of rank 4, four and then five go.
                int going = Math.Min(Held(TowarListLoad.Crew(role, rank)), left);
                if (going > 0 && Profile.DecTowarUNIVERSAL(TowarListLoad.Crew(role, rank)._SysIndex, going))
                {
                    spent[rank] += going;
                    left -= going;
                }
            }
        // Losses are summed by rank over the three roles, so the boarders' icon stands for them
        // all.
        for (int rank = 2; rank <= 5; rank++)
            if (spent[rank] > 0)
                Q_Notify.AddNotify(
                    Icon(TowarListLoad.Crew(SlotType.Team_Abordage, rank)),
                    3.7f,
                    false,
                    $"-{spent[rank]}",
                    ColorRed: true
                );

        // A draw of 1 to 10 brings a find. The men are already spent by now, whatever the draw.
        if (Rng.Range(1, ExpeditionOdds + 1) > FindingOdds)
        {
            Q_Message.ShowMessage("nothing_found", "ok");
            return;
        }
        Q_Message.ShowMessage("found_something", "ok");
        if (DrawArtefact() is { } found)
        {
            Profile.AddTovarUNIVERSAL(found._SysIndex, 1);
            Q_Notify.AddNotify(Icon(found), 7, false, "+1", ColorGreen: true);
        }
    }

    /// <summary>An artefact drawn at random; a catalogue without one gives none rather than drawing for ever.</summary>
    static Tovar? DrawArtefact()
    {
        var catalogue = TowarListLoad.singletone.Tovars;
        // Draws from the whole catalogue until an artefact turns up, and the bound ends the
        // search. The caller adds nothing on null.
        for (int draw = 0; draw < ArtefactDraws; draw++)
        {
            var item = catalogue[Rng.Range(0, catalogue.Count - 1)];
            if (item._Type == SlotType.Artefact)
                return item;
        }
        return null;
    }

    /// <summary>Every man of ranks 1 and 2 becomes one of rank 3 in his role.</summary>
    static void TrainCrew()
    {
        int trained = 0;
        foreach (var role in Roles)
            for (int rank = 1; rank <= 2; rank++)
            {
                int men = Held(TowarListLoad.Crew(role, rank));
                // The men are taken away first, and the rank 3 men are added only if that
                // succeeded, so a refused removal cannot create crew.
                if (men <= 0 || !Profile.DecTowarUNIVERSAL(TowarListLoad.Crew(role, rank)._SysIndex, men))
                    continue;
                Profile.AddTovarUNIVERSAL(TowarListLoad.Crew(role, 3)._SysIndex, men, Upd_MainPanel: true);
                trained += men;
            }
        if (trained == 0)
        {
            Q_Message.ShowMessage("no_slabak", "ok");
            return;
        }
        Q_Notify.AddNotify(Icon(TEAM_rank_C3), 3, false, $"+{trained}", ColorGreen: true);
        RefreshCrewPanel();
    }

    void Deposit()
    {
        int amount = Math.Min(Profile.piastresAmount, BankStep);
        // With 14600 on deposit and 1000 offered, only 400 go in. An empty purse or a full deposit
        // leaves 0 and ends the call before any money moves.
        if (Profile.depositAmount + amount > BankMost)
            amount = BankMost - Profile.depositAmount;
        if (amount == 0)
            return;
        Profile.ChangePiastres(-amount);
        Analytics.singletone.EventPiastrOut("OnDeposit", amount);
        Profile.depositAmount += amount;
        Bank_output.Text = Profile.depositAmount.ToString();
    }

    void Withdraw()
    {
        // The last withdrawal takes what remains: 2500 comes out as 1000, 1000 and 500.
        int amount = Math.Min(Profile.depositAmount, BankStep);
        Profile.ChangePiastres(amount);
        Analytics.singletone.EventPiastrIn("FromDeposit", amount);
        Profile.depositAmount -= amount;
        Bank_output.Text = Profile.depositAmount.ToString();
    }

    /// <summary>500 piastres for a better name with a nation drawn at random, which the Order takes amiss.</summary>
    void BuyGoodWord()
    {
        var ratings = Profile.fractions.fractionToPlayer;
        bool Eligible(int faction) => faction is not (Returned or TheOrder) && ratings[faction] < WellLiked;
        // The Any test must come before the draw: the loop below repeats until it hits an eligible
        // nation and would not end if there were none. It also comes before the check of the
        // purse.
        if (Enumerable.Range(0, ratings.Length).Any(Eligible) && Profile.IsEnoughPiastres(GoodWordPrice, true))
        {
            int faction;
            do faction = Rng.Range(0, ratings.Length);
            while (!Eligible(faction));
            Profile.fractions.ChangeFrac2Player(faction, Rng.Range(GoodWordLeast, GoodWordBeyond));
            Profile.fractions.ChangeFrac2Player(TheOrder, OrderGrudge);
            Profile.ChangePiastres(-GoodWordPrice, ShowNotify: true);
            Analytics.singletone.EventPiastrOut("OnRateFaction", GoodWordPrice);
        }
        // CallWindow toggles, so on an open board the first call closes it and the second fills it
        // afresh with the new standing. This runs even when nothing was bought.
        CallWindow();
        CallWindow();
    }

    /// <summary>The wounded go back to duty where they are needed most: the boarders while few are left, else the weaker deck.</summary>
    static void HealWounded()
    {
        int healed = 0;
        for (int rank = 1; rank <= 5; rank++)
        {
            var wounded = TowarListLoad.Crew(SlotType.Team_wunded, rank);
            int men = Held(wounded);
            if (men == 0)
                continue;
            // Asked anew for each rank, since the men just returned can alter the answer: two
            // healed into three boarders make five, and the next rank goes to a deck. The rank
            // itself is kept.
            var role = RoleInNeed();
            Profile.AddTovarUNIVERSAL(TowarListLoad.Crew(role, rank)._SysIndex, men);
            Profile.DecTowarUNIVERSAL(wounded._SysIndex, men);
            Q_Notify.AddNotify(Icon(TowarListLoad.Crew(role, rank)), 3.7f, false, $"+{men}", ColorGreen: true);
            healed++;
        }
        if (healed == 0)
            Q_Message.ShowMessage("no_wunded", "ok");
        else
            RefreshCrewPanel();
    }

    static SlotType RoleInNeed()
    {
        // Figures below 0.01 are passed over, and 1000 stands for no usable figure.
        float weakest = 1000;
        if (ConfigPanel.Efective_Parus is >= 0.01f and < 1000)
            weakest = ConfigPanel.Efective_Parus;
        if (ConfigPanel.Efective_Case >= 0.01f && ConfigPanel.Efective_Case < weakest)
            weakest = ConfigPanel.Efective_Case;
        int boarders = Profile.GetTowarCountTypeUNIVERSAL(SlotType.Team_Abordage);
        // With one to four boarders the marker 70 replaces the weakest figure; with none, the
        // decks decide.
        float target = boarders is >= 1 and <= 4 ? BoardersKeptFew : weakest;
        // Exact equality works because target is a plain copy of one of these figures. At 40 for
        // Efective_Parus and 55 for Efective_Case, ten boarders give topmen and three give
        // boarders. A tie goes to the topmen.
        if (ConfigPanel.Efective_Parus == target)
            return SlotType.Team_Parus;
        // A deck may really stand at 70, so the marker alone does not prove that boarders are
        // wanted; an Efective_Case of exactly 70 goes on to the gunners.
        if (target == BoardersKeptFew && ConfigPanel.Efective_Case != BoardersKeptFew)
            return SlotType.Team_Abordage;
        return SlotType.Team_Canon;
    }

    // The crew panel may not have been made yet; the count of the crew is kept all the same.
    static void RefreshCrewPanel()
    {
        if (Team_managment_new.singletone != null)
            Team_managment_new.singletone.Refresh();
        else
            Team_managment_new.Recount();
    }

    /// <summary>
    /// An item without an icon gets the NullSprite, so notices always have a picture to pass on.
    /// </summary>
    static Sprite Icon(Tovar item) => ConfigPanel.GetIconTovar(item) ?? ConfigPanel.Singleton.NullSprite;

    static int Held(Tovar item) => Profile.GetTowarCountUNIVERSAL(item._SysIndex);
}
