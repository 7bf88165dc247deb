/*
 * Entering a town runs through here in two steps, both started by Enter_TOWN: AskForCrewPay puts
 * up the pay claim, then SysEnterTown copies one step of the town's event into the static Events
 * fields that the town screens read. The answer to the claim arrives through the message box's
 * callbacks, which end in PayCrew or IgnoreCrew and change the profile's money, debt, morale and
 * hold. SysEnterTown does not check its arguments: the index must lie within the event's steps and
 * the step must hold at least two integers, which Near makes sure of beforehand. SaleList,
 * IsInSale and DesertersDue only compute from what they are given, apart from the Halloween
 * settings that SaleList reads.
 */
namespace Orvalis.Game.World;

// The part of entering that fills the town state, the seasonal sale window, and the crew's claim on their pay.
public sealed partial class TownDetector
{
    /// <summary>Pay owed above this makes the crew ask for it on arrival.</summary>
    public const int PayClaimedAbove = 150;

    const float DesertionNoticeSeconds = 3.7f;
    const int SunkByTown = 10000;
    const int TownPeace = 10;
    /// <summary>
    /// Faction numbers from 100 to 199 are a faction plus this mark, so 104 goes back to 4. From
    /// 200 up there is no faction to go back to, and the ship gets TownPeace instead.
    /// </summary>
    const int HostileMark = 100;
    const int HostileMarkEnd = 200;
    const int Tavern = 6;

    /// <summary>The order in which deserters leave the hold, each with its rank.</summary>
    static (Tovar Item, int Rank)[] DesertionOrder =>
        [
            (TowarListLoad.TEAM_rank_C4, 4),
            (TowarListLoad.TEAM_rank_P3, 3),
            (TowarListLoad.TEAM_rank_A2, 2),
            (TowarListLoad.TEAM_rank_Wund4, 4),
            (TowarListLoad.TEAM_rank_C2, 2),
            (TowarListLoad.TEAM_rank_P2, 2),
            (TowarListLoad.TEAM_rank_Wund2, 2),
            (TowarListLoad.TEAM_rank_A1, 1),
            (TowarListLoad.TEAM_rank_A3, 3),
            (TowarListLoad.TEAM_rank_A5, 5),
            (TowarListLoad.TEAM_rank_P5, 5),
            (TowarListLoad.TEAM_rank_C5, 5),
            (TowarListLoad.TEAM_rank_Wund3, 3),
            (TowarListLoad.TEAM_rank_C1, 1),
            (TowarListLoad.TEAM_rank_Wund5, 5),
            (TowarListLoad.TEAM_rank_C3, 3),
            (TowarListLoad.TEAM_rank_P1, 1),
            (TowarListLoad.TEAM_rank_A4, 4),
            (TowarListLoad.TEAM_rank_P4, 4),
            (TowarListLoad.TEAM_rank_Wund1, 1),
        ];

    /// <summary>
    /// Indexed by rank less one. One icon serves a whole rank, whichever kind of crew left, so the
    /// entries must match the five counts that Desert returns.
    /// </summary>
    static Tovar[] RankIcons =>
        [
            TowarListLoad.TEAM_rank_A1,
            TowarListLoad.TEAM_rank_A2,
            TowarListLoad.TEAM_rank_A3,
            TowarListLoad.TEAM_rank_A4,
            TowarListLoad.TEAM_rank_A5,
        ];

    /// <summary>How many would desert if the pay owed were refused now; none when the pay is not claimed.</summary>
    public static int DesertersDue(int payOwed, int crew) => payOwed > PayClaimedAbove ? crew / 4 : 0;

    static void AskForCrewPay()
    {
        // The number is fixed here and handed to both answers. With 151 owed and 40 crew it is 10;
        // with 150 owed it is 0. A crew of 3 also gives 0 by whole division, so no question is
        // asked however much is owed.
        int deserters = DesertersDue(Profile.teamPay, Team_managment_new.cnt_summ);
        if (deserters < 1)
            return;
        var box = Q_Message.ShowMessage(
            Q_Localization.GetTextLang("Morale_esc").Replace("777", $"{Profile.teamPay}"),
            "pay",
            "ignore",
            () => PayCrew(deserters),
            () => IgnoreCrew(deserters)
        );
        box.DisableBackButtonOnce();
    }

    static void PayCrew(int deserters)
    {
        // Kept aside because the debt is cleared below; the check, the charge and the analytics
        // must all use the same sum.
        int owed = Profile.teamPay;
        if (!Profile.IsEnoughPiastres(owed))
        {
            Q_Message.ShowMessage("Morale_nomoney", "ok");
            // A captain who agrees to pay but cannot bears the same consequences as one who
            // refuses.
            IgnoreCrew(deserters);
            return;
        }
        Profile.ChangePiastres(-owed, ShowNotify: true);
        Analytics.singletone.EventPiastrOut("TeamPay", owed);
        Profile.teamPay = 0;
        var controls = NewControlling.singletone;
        controls.TeamPayment.Text = "0";
        controls.ChangeMorale(14, 11, 8);
    }

    /// <summary>The crew's answer to unpaid wages: morale and standing fall, half the debt is written off, and some leave.</summary>
    public static void IgnoreCrew(int deserters)
    {
        var controls = NewControlling.singletone;
        controls.ChangeMorale(-3, -4, -5);
        Profile.fractions.ChangeFrac2Player(4, -100);
        // Whole division: 301 becomes 150, which is no longer claimed, while 400 becomes 200 and
        // is claimed again at the next arrival.
        Profile.teamPay /= 2;
        controls.TeamPayment.Text = $"{Profile.teamPay}";
        var lost = Desert(deserters);
        // Ranks count from 1 and the array from 0. A rank without an icon gets no notice, though
        // its men are already gone.
        for (int rank = 1; rank <= lost.Length; rank++)
            if (lost[rank - 1] > 0 && ConfigPanel.GetIconTovar(RankIcons[rank - 1]) is { } icon)
                Q_Notify.AddNotify(
                    icon,
                    DesertionNoticeSeconds,
                    ReplaceSame: false,
                    text: $"-{lost[rank - 1]}",
                    ColorRed: true
                );
    }

    /// <summary>Takes deserters from the hold in their fixed order; returns how many left of each rank.</summary>
    public static int[] Desert(int deserters)
    {
        // With 5 to leave, 3 of C4 and 4 of P3 aboard, all three C4 go, then two P3, giving 0, 0,
        // 2, 3, 0. If the hold runs out first, fewer leave than asked.
        var lost = new int[5];
        foreach (var (item, rank) in DesertionOrder)
        {
            if (deserters <= 0)
                break;
            int leaving = Math.Min(deserters, Profile.GetTowarCountUNIVERSAL(item._SysIndex));
            if (leaving <= 0)
                continue;
            Profile.DecTowarUNIVERSAL(item._SysIndex, leaving);
            lost[rank - 1] += leaving;
            deserters -= leaving;
        }
        return lost;
    }

    /// <summary>Fills the town state from one town step: peace in the harbour, services, goods, prices.</summary>
    public static void SysEnterTown(NewEvent link, int exer)
    {
        MakePeaceInHarbour();
        var step = link.SCR[exer];
        Events.Town_Event = link;
        Events.Town_EXE = exer;
        Events.InTown = true;
        // The step stores a percentage: 120 becomes 1.2, which TownPanel shows as +20%, and 100
        // shows no badge.
        Events.InTown_serv_OFFER = step.param_int_save * 0.01f;
        Events.InTown_SAVEINDEX = link.SaveIndex;
        Events.InFortBatllt = false;
        Events.InTownFortFraction = step.param_int[1];
        Events.InTown_sale_list = SaleList(step.param_tovar, TowarListLoad.singletone.Tovars, Profile.map);

        bool ownTown = OurTownScript.Singleton?.InOurTown() == true;
        // The code is added to the event's own step, so it is still there on the next entry, and
        // the check keeps it from being added twice. This must come before SetServices reads the
        // list.
        if (ownTown && !step.param_str.Contains($"{Tavern}"))
            step.param_str.Add($"{Tavern}");
        SetServices(step.param_str);
        MarkVisit(link.SaveIndex);

        var screens = ConfigPanel.Singleton;
        screens.buyShopPartButton.Active = Events.InTownFortFraction != -2 && PartInShopManager.ShouldShowBuyButton();
        screens.townUpgradeBtn.Active = screens.townUpgradeBtnBack.Active =
            ownTown && Profile.town.TownLevel < OurTownScript.TopLevel;
        Q_Network.SetChatButtonActivityMobile(false);
    }

    /// <summary>
    /// Codes match as whole strings. Each flag is assigned either way, so nothing carries over from
    /// the town visited before.
    /// </summary>
    static void SetServices(List<string> codes)
    {
        Events.InTown_serv_repair = codes.Contains("1");
        Events.InTown_serv_reconfig = codes.Contains("2");
        Events.InTown_serv_storage = codes.Contains("4");
        Events.InTown_serv_market = codes.Contains("5");
        Events.InTown_serv_tabern = codes.Contains("6");
    }

    /// <summary>
    /// A single marker item in the town's warehouse records the visit. If adding it fails, the
    /// count stays at zero and the next entry tries again.
    /// </summary>
    static void MarkVisit(int warehouse)
    {
        var visit = TowarListLoad.I_was_Here;
        if (Profile.GetTowarCountUNIVERSAL(visit._SysIndex, warehouse) > 0)
            return;
        bool added = Profile.AddTovarUNIVERSAL(visit._SysIndex, 1, warehouse);
        EngineLog.Info(added ? "ADDED VISIT TOWN!" : "FAILED TO ADD VISIT TOWN!");
    }

    static void MakePeaceInHarbour()
    {
        foreach (var ship in Ship.ShipsArray)
        {
            if (ship == V_Core.MyShip)
            {
                StopPlayerShip(ship);
                continue;
            }
            // Towers keep their faction, hostile or not.
            if (ship.IsTower)
                continue;
            if (ship.FracIndex >= HostileMarkEnd)
                ship.FracIndex = TownPeace;
            else if (ship.FracIndex >= HostileMark)
            {
                // Ships below 100 never get here: they skip the view refresh too, as nothing about
                // them changed.
                ship.FracIndex -= HostileMark;
                if (ship.is_PlayerAI)
                {
                    ship.IsQwest = false;
                    ship.DamageShip(SunkByTown, SunkByTown, SunkByTown, 0, RefreshView: true, FromUs: false);
                    Events.GhostSunkInTown();
                }
                else
                    ship.DetectEnemyExitFromTown = true;
            }
            else
                continue;
            ship.SetAllayOrEnemyView();
        }
    }

    static void StopPlayerShip(Ship ship)
    {
        var controls = NewControlling.singletone;
        controls.SetParusSpeed(0);
        controls.Set_spd_Icon(0);
        ship.lockOnTarget = false;
        ship.Ship_CurrentSpeed = ship.Ship_TargetSpeed = 0;
        Q_camera.CurCamera.Rot_As_Fallow_Active = false;
        NewControlling.LinkIt = -1;
    }

    /// <summary>The town's goods, then the season's herbs, the goods always in stock and those of the date's sale window.</summary>
    public static Tovar[] SaleList(IEnumerable<Tovar> goods, IReadOnlyList<Tovar> catalogue, SaveDataMap date)
    {
        // A copy, so that seasonal goods do not pile up in the event's own list.
        var list = new List<Tovar>(goods);
        // Adds in catalogue order and skips what is already listed, so an item that fits several
        // rules appears once.
        void Add(Func<Tovar, bool> which)
        {
            foreach (var item in catalogue)
                if (which(item) && !list.Contains(item))
                    list.Add(item);
        }
        if (RemoteGameSettings.halloweenIsActive || RemoteGameSettings.halloweenSellHerbs)
            Add(item => item._ID.StartsWith("HalloweenHerb", StringComparison.Ordinal));
        Add(item => item._AlwaysInStock);
        Add(item => IsInSale(date.month, date.day, item));
        return [.. list];
    }

    /// <summary>Whether an item's sale window holds this date. The window does not run over the new year.</summary>
    public static bool IsInSale(int currentMonth, int currentDay, Tovar t)
    {
        // A zero month at either end means the item has no window, whatever its days say.
        if (t._AlwaysInStockFromMonth == 0 || t._AlwaysInStockTillMonth == 0)
            return false;
        // Both end days count. For a window from 20 October to 5 November, 19 October fails here
        // and 20 October passes; 5 November passes the last test and 6 November fails it.
        if (
            currentMonth < t._AlwaysInStockFromMonth
            || currentMonth == t._AlwaysInStockFromMonth && currentDay < t._AlwaysInStockFromDay
        )
            return false;
        if (currentMonth > t._AlwaysInStockTillMonth)
            return false;
        return currentMonth != t._AlwaysInStockTillMonth || currentDay <= t._AlwaysInStockTillDay;
    }
}
