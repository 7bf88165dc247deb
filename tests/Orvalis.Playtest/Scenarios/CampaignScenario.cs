using System.Globalization;
using Orvalis.Content.Geography;
using Orvalis.Content.Scenes;
using Orvalis.Content.Story;
using Orvalis.Playtest.Running;
using static Orvalis.Game.WorldMap.NewGlobalMap;
using Passages = Orvalis.Content.Geography.Gates;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// The story played through from a new profile by a captain who has only the mouse and the keys: he sails by the
/// chart, buys and sells at the towns' prices, fits what he can pay for, mends his ship at the yards and fights every
/// fight himself. Nothing is given to him. At each chapter's end he writes down the game's date, his money, his hull
/// and his ship, which is what the story's prices and rewards are tuned by.
/// </summary>
static partial class CampaignScenario
{
    static SaveDataProfile Profile => SavesManager.Profile;
    static Ship Me => V_Core.MyShip;
    static ConfigPanel Port => ConfigPanel.Singleton;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static M_Event_ResultWin Window => M_Event_ResultWin.singletone;
    static Q_Message Box => Q_Message.singletone;
    static List<Tovar> Catalogue => TowarListLoad.singletone.Tovars;

    [Scenario("campaign")]
    static async Task FromANewProfileToTheStorysEnd(Player player)
    {
        var log = new Logbook(player);
        await player.StartAtSea();
        log.Write("start");

        // The first cruise, as the main road sails it.
        await MainRoadScenario.OpenTheChart(player);
        await MainRoadScenario.SailToTheFight(player);
        await MainRoadScenario.PutOutToTheFight(player);
        await Fight(player, EventOf(FirstCruise.Id));
        log.Write("first cruise");

        // The first call at the academy shows its board, as it does every new captain, and the board's first lesson
        // is sailed there and then.
        await Chapter(
            player,
            1,
            async () =>
            {
                await CallAt(player, Towns.Academy, readPages: false);
                await Academy.AcademyScenario.TheBoardLesson(player);
                var lesson = Academy.AcademyScenario.InBoardOrder.First();
                await lesson.Play(player);
                await Academy.Academy.TakeReward(player, lesson, replay: false);
                await CallAt(player, Towns.Academy);
            }
        );
        log.Write(MainStory.Chapter(1));

        await Chapter(
            player,
            2,
            async () =>
            {
                await CallAt(player, Towns.Saltmarket);
                await Buy(player, "Salt", 20);
                await CallAt(player, Towns.Kingsferry);
            }
        );
        log.Write(MainStory.Chapter(2));

        // The gunsmith at Kingsferry sells the steel guns he asks for.
        await Chapter(
            player,
            3,
            async () =>
            {
                await CallAt(player, Towns.Kingsferry);
                await Buy(player, "Cannons02", 1, tab: "trade_cannons");
                await Fit(player, "Cannons02");
            }
        );
        log.Write(MainStory.Chapter(3));

        await Chapter(
            player,
            4,
            async () =>
            {
                await FightAtItsPoint(player, EventOf(MainStory.Chapter(4)));
                await CallAt(player, Towns.MothersHaven);
            }
        );
        log.Write(MainStory.Chapter(4));

        // The convoy's reward buys the first ship a size up, at the Dominion's yard, and the old one is sold there.
        await CallAt(player, Towns.SanTelmo);
        await BuyShip(player, "ShipSchooner");
        log.Write("new ship");
        // A ruined captain works his way back from here first, and goes on with the story as far as the prize taken.
        if (player.Options.Broke)
            await RuinedAndBack(player, log);

        // The crown's work against the pirates off Kingsferry is where a ship is boarded for her captain's papers.
        await Chapter(
            player,
            5,
            async () =>
            {
                await CallAt(player, Towns.Kingsferry);
                var patrol = await TakeFromTheBoard(player, 3);
                await FightAtItsPoint(player, patrol, boardOne: true);
                await CallAt(player, Towns.Academy);
            }
        );
        log.Write(MainStory.Chapter(5));
        if (player.Options.Broke)
        {
            log.Print();
            return;
        }

        // The crown's trust: two more of its errands, both to Port Amity, one with Kingsferry's powder aboard.
        await Chapter(
            player,
            6,
            async () =>
            {
                await CallAt(player, Towns.Kingsferry);
                var letters = await TakeFromTheBoard(player, 1);
                // The harbour master's letters are collected here before they are carried.
                await TakeTheMessage(player);
                await TakeFromTheBoard(player, 2);
                await Buy(player, "Gunpowder", 20);
                await CallAt(player, Towns.PortAmity);
                await TakeTheMessage(player);
                // The letters' message, left behind by the powder's, comes up when the harbour is entered again.
                if (letters.IsRunning)
                {
                    await OpenTheChart(player);
                    await player.ClickOnChart(
                        new(Towns.PortAmity.Position.X, 0, Towns.PortAmity.Position.Y),
                        Player.IsClearOfTheChartHud
                    );
                    await player.Until(
                        () => Events.InTown && !Q_blackScreen.singletone.Owner.Active,
                        "the harbour of Port Amity again",
                        60
                    );
                    await player.Seconds(1);
                    await TakeTheMessage(player);
                }
                await CallAt(player, Towns.Kingsferry);
            }
        );
        log.Write(MainStory.Chapter(6));

        // The Seeker is held by armed men: a sword alone is not enough, so the captain buys a pistol at Kingsferry's
        // gunsmith and fits it before he sails.
        await Chapter(
            player,
            7,
            async () =>
            {
                await Buy(player, "Guns02", 1, tab: "trade_equipment");
                await Fit(player, "Guns02");
                await CallAt(player, Towns.SaintBrannock);
                await TakeTheMessage(player);
                await FreeTheSeeker(player, EventOf(MainStory.Chapter(7)));
            }
        );
        log.Write(MainStory.Chapter(7));

        // The Eastern Waters: the chart is buried on a treasure shore off Westwatch.
        await Chapter(
            player,
            8,
            async () =>
            {
                await SailThrough(player, Passages.ToEasternWaters);
                await CallAt(player, Towns.Westwatch);
                await TakeTheMessage(player);
                await DigUpTheChart(player, EventOf(MainStory.Chapter(8)));
            }
        );
        log.Write(MainStory.Chapter(8));

        // The keeper reads the chart only for a captain who knows an old tale: the lantern's, which is told at
        // Lanternwick and followed to Mother's Haven and Saltmarket.
        await Chapter(
            player,
            9,
            async () =>
            {
                await SailThrough(player, Passages.HomeFromEasternWaters);
                await CallAt(player, Towns.Lanternwick);
                await TakeTheMessage(player);
                await CallAt(player, Towns.MothersHaven);
                await TakeTheMessage(player);
                await CallAt(player, Towns.Saltmarket);
                await TakeTheMessage(player);
                await CallAt(player, Towns.Lanternwick);
            }
        );
        log.Write(MainStory.Chapter(9));

        // The New World, and the Red Lantern's junks in the Jade Deep.
        await Chapter(
            player,
            10,
            async () =>
            {
                await SailThrough(player, Passages.ToNewWorld);
                await CallAt(player, Towns.JadeLanding);
                await TakeTheMessage(player);
                await FightAtItsPoint(player, EventOf(MainStory.Chapter(10)));
                await CallAt(player, Towns.JadeLanding);
            }
        );
        log.Write(MainStory.Chapter(10));

        // Home, with timber for the own town's wharf.
        await Chapter(
            player,
            11,
            async () =>
            {
                await SailThrough(player, Passages.HomeFromNewWorld);
                await CallAt(player, Towns.MothersHaven);
                await Buy(player, "Timber", 30);
                await CallAt(player, Towns.OwnTown);
            }
        );
        log.Write(MainStory.Chapter(11));
        // The finale is long: the test run stops before it, and the whole story is played on asking for it.
        if (!player.Options.Whole)
        {
            if (player.Options.Markets)
                await TryTheMarkets(player);
            log.Print();
            return;
        }
        await TheBell(player, log);

        if (player.Options.Markets)
            await TryTheMarkets(player);
        log.Print();
    }

    /// <summary>The Ghostly Seas: the bell and its keepers, and home to the academy.</summary>
    static async Task TheBell(Player player, Logbook log)
    {
        await Chapter(
            player,
            12,
            async () =>
            {
                // The finale is fought in a brig: the old schooner is sold at Kingsferry.
                await CallAt(player, Towns.Kingsferry);
                await BuyShip(player, "ShipBrig");
                await Buy(player, "Cannons02", 1, tab: "trade_cannons");
                await FillTheBerths(player, keep: 1200);
                // Steel shot, as much as the purse allows after the yard, for the long fight in waves.
                await Buy(player, SteelShot, Math.Min(300, (Profile.piastresAmount - 300) / 8), tab: "trade_all");
                log.Write("brig");
                await SailThrough(player, Passages.ToGhostlySeas);
                await CallAt(player, Towns.Whalebone);
                await StockShot(player);
                await TakeTheMessage(player);
                await FightInPhases(player, EventOf(MainStory.Chapter(12)));
                // The long way home is begun with a mended hull, new canvas and the lockers filled again.
                await CallAt(player, Towns.Whalebone);
                await StockShot(player);
                await SailThrough(player, Passages.HomeFromGhostlySeas);
                await CallAt(player, Towns.Academy);
            }
        );
        log.Write(MainStory.Chapter(12));
    }

    /// <summary>Plays one chapter: its offer is read, the work done, and its end reached.</summary>
    static async Task Chapter(Player player, int number, Func<Task> work)
    {
        var chapter = EventOf(MainStory.Chapter(number));
        await player.Until(() => chapter.IsRunning, $"chapter {number} to begin", 10);
        if (number > 1)
            await ReadPages(player);
        await work();
        await TakeTheMessage(player);
        await player.Until(() => !chapter.IsRunning, $"chapter {number} to end", 10);
    }

    static NewEvent EventOf(string id) => Events.FindEvent(id) ?? throw new PlaytestFailure($"There is no event {id}.");

    static Tovar Item(string id) => Catalogue.WithId(id) ?? throw new PlaytestFailure($"There is no item {id}.");

    // ---- Pages and messages --------------------------------------------------------------------------------------

    /// <summary>
    /// The rating dialog pays for a rating, which would be money from outside the voyage: the captain closes it.
    /// </summary>
    static async Task CloseTheRating(Player player)
    {
        if (RateMeDialog.Instance is not { IsOpen: true })
            return;
        await player.Click("Close");
        await player.Until(() => !RateMeDialog.Instance.IsOpen, "the rating dialog to close", 5);
    }

    /// <summary>Reads every page that is up, taking its first answer or its first prize.</summary>
    static async Task ReadPages(Player player)
    {
        await CloseTheRating(player);
        for (int pages = 0; await player.Within(1.5, () => Window.MySelf.Active || Box.IsOpened()); pages++)
        {
            Assert.True(pages < 12, "The pages never end.");
            await player.Frames(3);
            if (Box.IsOpened())
            {
                await player.Press(Key.Enter);
                await player.Frames(3);
                continue;
            }
            if (M_Event_ResultWin.RequireChoose && Window.SelectedTrophy < 0)
                await player.Click("Reward 1");
            await player.Click(player.CanClick("Accept") ? await player.Locate("Accept") : player.At(0.5f, 0.3f));
            await player.Frames(5);
        }
    }

    /// <summary>In a town, takes what the errand and message buttons hold for the captain.</summary>
    static async Task TakeTheMessage(Player player)
    {
        if (!Events.InTown)
            return;
        await player.Within(2, () => player.CanClick("hud_errand") || player.CanClick("hud_message"));
        for (int taken = 0; taken < 6; taken++)
        {
            string? button =
                player.CanClick("hud_errand") ? "hud_errand"
                : player.CanClick("hud_message") ? "hud_message"
                : null;
            if (button is null)
                return;
            await player.Click(button);
            await player.Within(3, () => Window.MySelf.Active || Box.IsOpened());
            await ReadPages(player);
            await player.Frames(5);
        }
    }

    // ---- The chart ------------------------------------------------------------------------------------------------

    /// <summary>Opens the chart from the sea or from a town.</summary>
    static async Task OpenTheChart(Player player)
    {
        await CloseTheRating(player);
        if (MapShowed && !Q_blackScreen.singletone.Owner.Active)
        {
            await ReadPagesUp(player);
            return;
        }
        if (Events.InTown)
        {
            while (Hud.UI_Hold_Window.Active || Hud.UI_conf_equip.Active || Hud.UI_conf_decor_mobile.Active)
            {
                await player.Press(Key.Escape);
                await player.Frames(3);
            }
            player.Shot("leaving-town");
            await player.Click("hud_map");
        }
        else
        {
            // A fleet that the sea's chance brought along while the ship was out is fought off before she sails on.
            if (Hostiles().Any())
                await FightOff(player, "The fight with a chance fleet", "met-at-sea");
            await DrawOff(player);
            await GatherWhatFloats(player);
            await player.Click("hud_map");
        }
        await player.Until(() => MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart", 10);
        await player.Seconds(0.5);
        await ReadPagesUp(player);
    }

    /// <summary>Once the sea is quiet after a fight, gathers what floats from it.</summary>
    static async Task GatherWhatFloats(Player player)
    {
        // With a foe still about, one that was let go, there is no gathering.
        if (!await player.Within(60, () => !Hud.UI_fight.Active) || !player.CanClick("hud_pick_up"))
            return;
        await player.Click("hud_pick_up");
        await player.Seconds(2);
        await ReadPages(player);
    }

    /// <summary>Reads the pages already up, such as a new sea's first word, before a course is set.</summary>
    static async Task ReadPagesUp(Player player)
    {
        if (Window.MySelf.Active || Box.IsOpened())
            await ReadPages(player);
    }

    /// <summary>Sails by the chart to a town of this sea, whose harbour the ship enters at the route's end.</summary>
    static async Task CallAt(Player player, Place town, bool readPages = true)
    {
        if (Events.InTown && Events.Town_Event?.ID == town.Id)
            return;
        await OpenTheChart(player);
        await player.ClickOnChart(new(town.Position.X, 0, town.Position.Y), Player.IsClearOfTheChartHud);
        await Voyage(
            player,
            () => Events.InTown && Events.Town_Event?.ID == town.Id && !Q_blackScreen.singletone.Owner.Active,
            $"the harbour of {town.Id}",
            // A battered ship with her crew thinned and fleets about sails slowly, and a harbour may lie far off.
            480
        );
        await player.Seconds(1);
        if (readPages)
            await ReadPages(player);
        await Mend(player);
    }

    /// <summary>Has the shipwright mend all the damage, when the town has one and the purse allows.</summary>
    static async Task Mend(Player player)
    {
        if (!await player.Within(1, () => Hud.UI_RepairServ.Active) || !player.CanClick("Repair"))
            return;
        // A price in red is more than the purse holds: the shipwright is sent away.
        if (Services_Repair.singletone!.RepairPrice > Profile.piastresAmount)
        {
            await player.Click("Close");
            await player.Until(() => !Hud.UI_RepairServ.Active, "the shipwright to go");
            return;
        }
        int hull = Me.case_HP;
        await player.Click("Repair");
        await player.Within(2, () => Me.case_HP > hull);
        await player.Within(2, () => !Hud.UI_RepairServ.Active);
    }

    /// <summary>Sails by the chart to a gate between the seas, puts out there and steers through it.</summary>
    static async Task SailThrough(Player player, Place gate)
    {
        var passage = EventOf(gate.Id);
        var point = passage.SCR[0].visualComponent!.Get<PointOnMap>();
        await OpenTheChart(player);
        // A page that comes up as the chart opens is read before the course is set.
        await player.Within(3, () => Window.MySelf.Active || Box.IsOpened());
        await ReadPages(player);
        player.Shot($"chart-for-{gate.Id}");
        // A gate lies at the chart's edge, which is not dragged into the middle: the ship sails to open water a few
        // cells short of it first, away from the nearer edge, and the gate is clicked from there.
        int column = (int)gate.Column,
            row = (int)gate.Row;
        var (shortColumn, shortRow) =
            Math.Min(column, GridColumns - 1 - column) < Math.Min(row, GridRows - 1 - row)
                ? (column + (column > GridColumns / 2 ? -5 : 5), row)
                : (column, row + (row > GridRows / 2 ? -5 : 5));
        var shortOf = CellCentre(shortColumn, shortRow);
        Vector3 Off(int cells) =>
            CellCentre(
                shortColumn + Math.Sign(shortColumn - column) * cells,
                shortRow + Math.Sign(shortRow - row) * cells
            );
        await SailTo(player, shortOf, "the ship short of the gate", 480);
        var onChart = new Vector3(point.mypos.X, 0, point.mypos.Y);
        // A fleet that came out on the way is met at the gate, for a ship that puts to sea while its bar is up sails
        // to its fight, and is fought there. The Reaper, whom no ship of his could sink, is let go: he stands off and
        // on until her time has run out, farther out, where the fleets' bars at the chart's foot leave the sea bare.
        // Should she come up while he closes the gate, he stands off again before he puts out.
        for (int tack = 0; ; )
        {
            for (; ReaperBarUp; tack++)
            {
                Assert.True(tack < 16, "The Reaper's bar never ran out before the gate.");
                player.Shot("letting-a-fleet-go");
                await SailTo(player, Off(tack % 2 == 0 ? 5 : 9), "a tack off the gate", 120);
            }
            // Any other fleet's bar, at the foot of the chart, may hide a gate that lies there: that fleet is met
            // first.
            if (!await player.TryClickOnChart(onChart, IsOpenSea))
            {
                Assert.True(FleetBarUp, $"The gate {gate.Id} never came into view.");
                await player.Press(KeyAction.Map.BoundKey);
                await player.Until(
                    () => !MapShowed && !Q_blackScreen.singletone.Owner.Active,
                    "the sea short of the gate"
                );
                if (Events.FightBarEventCurrent is { } fleet)
                {
                    await player.Until(() => Hostiles().Any(), $"the fleet of {fleet.ID}", 60);
                    await FightOff(player, $"The fight with {fleet.ID}", "met-short-of-the-gate");
                    await GatherWhatFloats(player);
                }
                await OpenTheChart(player);
                await player.ClickOnChart(onChart, IsOpenSea);
            }
            await Voyage(player, () => point.ClickHighlight.ActiveInHierarchy, $"the gate {gate.Id}", 240);
            if (!ReaperBarUp)
                break;
        }
        await player.Press(KeyAction.Map.BoundKey);
        await player.Until(() => !MapShowed && !Q_blackScreen.singletone.Owner.Active, "the sea at the gate");
        var circle = passage.SCR[0].microLocation!.Children.First(child => child.Name == "StarsTarget(Clone)");
        var to = gate.LeadsTo!.Value;
        await SteerInto(
            player,
            circle,
            () => MapShowed && CurrentMap == to && !Q_blackScreen.singletone.Owner.Active,
            $"the gate to the {to}"
        );
        await player.Seconds(1);
    }

    /// <summary>Sails by the chart to the point where a quest's fight or landing waits.</summary>
    static async Task SailToTheFight(Player player, NewEvent quest)
    {
        var point = quest.SCR[quest.EXE].visualComponent!.Get<PointOnMap>();
        await SailTo(player, new(point.mypos.X, 0, point.mypos.Y), $"the point of {quest.ID}", 300);
        await player.Until(() => point.ClickHighlight.ActiveInHierarchy, $"the ship at the point of {quest.ID}", 10);
    }

    /// <summary>
    /// Where a click on the chart sets a course: clear of the chart's HUD and with nothing under it, such as a fleet's
    /// bar, which would take the click for itself.
    /// </summary>
    static bool IsOpenSea(Vector2 point) =>
        Player.IsClearOfTheChartHud(point) && ColliderPointer.HitTest(point) is null;

    /// <summary>Sets a course on the chart and waits out the voyage, reading what is said on the way and at its end.</summary>
    static async Task SailTo(Player player, Vector3 onChart, string what, double seconds)
    {
        await player.ClickOnChart(onChart, IsOpenSea);
        await player.Until(() => IsUnderWay, $"the voyage for {what}", 5);
        await Voyage(player, () => !IsUnderWay, what, seconds);
        await ReadPages(player);
    }

    /// <summary>
    /// Waits out a voyage on the chart until the ship has arrived, reading what is said on the way: a page that comes
    /// up while she is under way stops her until it is read.
    /// </summary>
    static async Task Voyage(Player player, Func<bool> arrived, string what, double seconds)
    {
        for (double waited = 0; !arrived(); waited += 0.5)
        {
            Assert.True(waited < seconds, $"Waited {seconds} s in vain for: {what}");
            if (MapShowed && IsUnderWay)
                await ReadPagesUp(player);
            await player.Within(0.5, arrived);
        }
    }

    /// <summary>Whether the Reaper's bar is up on the chart: she hunts battered ships in the Ghostly Seas.</summary>
    static bool ReaperBarUp =>
        Enumerable
            .Range(0, Events.FightBarCount)
            .Any(bar => Events.Singletone.FightBAR[bar].Active && Events.Singletone.FightBar_event[bar]?.ID == Reaper);

    const string Reaper = "Grim_Reaper";

    /// <summary>Whether any fleet's bar is up on the chart.</summary>
    static bool FleetBarUp =>
        Enumerable.Range(0, Events.FightBarCount).Any(bar => Events.Singletone.FightBAR[bar].Active);

    // ---- Trade ----------------------------------------------------------------------------------------------------

    static async Task OpenTheMarket(Player player, string tab = "trade_goods")
    {
        if (Hud.UI_Hold_Window.Active)
        {
            await player.Press(Key.Escape);
            await player.Until(() => !Hud.UI_Hold_Window.Active && Hud.UI_trum_storage_market.Active, "the tabs");
        }
        if (!Hud.UI_trum_storage_market.Active)
        {
            await player.Click(Port.ButtonOf(TownButton.Hold));
            await player.Until(() => Hud.UI_trum_storage_market.Active, "the trade tabs");
        }
        await player.Click("town_market");
        await player.Until(() => Hud.UI_Hold_Window.Active, "the market");
        await player.Frames(2);
        await player.Click(tab);
        await player.Frames(2);
    }

    static async Task CloseWindows(Player player)
    {
        for (int tries = 0; tries < 4 && (Hud.UI_Hold_Window.Active || Hud.UI_trum_storage_market.Active); tries++)
        {
            await player.Press(Key.Escape);
            await player.Frames(3);
        }
    }

    /// <summary>Buys goods by the market's buttons, ten at a time and then one at a time.</summary>
    internal static async Task Buy(Player player, string id, int count, string tab = "trade_goods")
    {
        var item = Item(id);
        int wanted = Held(item) + count;
        await OpenTheMarket(player, tab);
        await MarketScenario.Choose(player, item);
        for (int clicks = 0; Held(item) < wanted; clicks++)
        {
            Assert.True(clicks < count + 4, $"{id} could not be bought.");
            int before = Held(item);
            await player.Click("SellOneBTN");
            await player.Frames(2);
            Assert.True(Held(item) > before, $"{id} could not be bought.");
        }
        await CloseWindows(player);
    }

    /// <summary>
    /// Fills the shot lockers with plain round shot, which every market keeps, before a long fight, as far as the purse
    /// allows with the crew's pay kept back.
    /// </summary>
    static async Task StockShot(Player player)
    {
        var shot = Item(RoundShot);
        int short_ = RoundShotAboard - Held(shot);
        while (short_ > 0 && ConfigPanel.BuyingPrice(shot, short_) > Profile.piastresAmount - KeptForPay)
            short_--;
        if (short_ > 0)
            await Buy(player, RoundShot, short_, tab: "trade_all");
    }

    const string RoundShot = "AmmoB02";
    const string SteelShot = "AmmoB03";

    /// <summary>The heaviest round shot in the lockers: steel, then iron, then the free shot that never runs out.</summary>
    static string BestRoundShot =>
        new[] { SteelShot, RoundShot }.FirstOrDefault(id => Held(Item(id)) > 0) ?? "AmmoB01_free";

    const int RoundShotAboard = 200;

    static int Held(Tovar item) => Profile.GetTowarCountUNIVERSAL(item._SysIndex);

    static UI_Equip Fitting => UI_Equip.singleton!;
    static ConfigCustomizeMobile Yard => ConfigCustomizeMobile.singleton!;

    static CustomizeItemMobile HullTile(Tovar hull) =>
        Yard.ScrollItems.First(tile => tile.TovarData.Tovar == hull && tile.State != CustomizeItemMobile.States.Locked);

    /// <summary>At the shipyard, buys a hull, sails her and sells the one she replaces.</summary>
    static async Task BuyShip(Player player, string id)
    {
        var hull = Item(id);
        var old = Port.GetMyShipTovar()!;
        await CloseWindows(player);
        await player.Click(Port.ButtonOf(TownButton.Ship));
        await player.Until(() => Hud.UI_conf_decor_mobile.Active && Yard.ScrollItems.Count > 0, "the shipyard");
        await player.Click(HullTile(hull).Owner);
        await player.Click("Buy or sell");
        await player.Until(() => Held(hull) == 1, $"{id} to be bought");
        await player.Click("Sail her");
        await player.Until(() => Port.GetMyShipTovar() == hull, $"{id} to be sailed");
        await player.Frames(3);
        await player.Click(HullTile(old).Owner);
        await player.Click("Buy or sell");
        await player.Until(() => Held(old) == 0, "the old hull to be sold");
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_conf_decor_mobile.Active, "the shipyard to close");
    }

    /// <summary>
    /// Signs on hands at the tavern for the berths that a bigger ship has left empty: the best the town offers first, as
    /// many as the purse pays for with what is kept back, then the next best, and landsmen for the rest.
    /// </summary>
    static async Task FillTheBerths(Player player, int keep)
    {
        if (CrewRules.FreePlaces < 1 || !Events.InTown_serv_tabern)
            return;
        await CloseWindows(player);
        await player.Click(Port.ButtonOf(TownButton.Crew));
        await player.Until(() => Hud.UI_conf_team_mobile.Active && Decks.Owner.ActiveInHierarchy, "the crew");
        await player.Click(Decks.tavernButton.Owner);
        await player.Until(() => Tavern.Owner.ActiveInHierarchy, "the tavern");
        foreach (int rank in new[] { 4, 3, 2, 1 })
            while (
                CrewRules.FreePlaces > 0
                && Tavern.teamHirable[rank - 1].Owner.ActiveInHierarchy
                && Profile.piastresAmount - CrewRules.HirePrice(rank) >= keep
            )
                await SignOn(player, Tavern.teamHirable[rank - 1]);
        player.Shot("berths-filled");
        await player.Press(Key.Escape);
        await player.Until(() => Decks.Owner.ActiveInHierarchy && !Tavern.Owner.ActiveInHierarchy, "the decks");
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_conf_team_mobile.Active, "the crew window to close");
    }

    /// <summary>Fits a piece of gear from the hold by dragging it onto the first slot of its kind.</summary>
    internal static async Task Fit(Player player, string id)
    {
        var item = Item(id);
        // Bought for an empty slot, a piece goes onto it at once.
        if (item._Type == ZUR_global.SlotType.Guns && Profile.ItemInSlot(SlotNumbers.Pistols) == item)
            return;
        await CloseWindows(player);
        await player.Click(Port.ButtonOf(TownButton.Equipment));
        await player.Until(() => Hud.UI_conf_equip.Active && Fitting.Tiles.Any(), "the equipment");
        var (slot, number) = item._Type switch
        {
            ZUR_global.SlotType.Canon => (Fitting.Cannon[0], SlotNumbers.Cannons[0]),
            ZUR_global.SlotType.Parus => (Fitting.Parus[0], SlotNumbers.Sails[0]),
            ZUR_global.SlotType.Case => (Fitting.Case[0], SlotNumbers.Plating[0]),
            ZUR_global.SlotType.Guns => (Fitting.Abordage, SlotNumbers.Pistols),
            _ => throw new PlaytestFailure($"{id} has no slot that the captain fits."),
        };
        var tile = Fitting.Tiles.First(tile => tile.CurrentTovar == item).Owner;
        await player.Drag(await player.Locate(tile), await player.Locate(slot));
        await player.Until(() => Profile.ItemInSlot(number) == item, $"{id} to be fitted");
        await player.Frames(3);
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_conf_equip.Active, "the equipment to close");
    }

    // ---- Fights ---------------------------------------------------------------------------------------------------

    /// <summary>Fights the fleet of a quest's fight with the helm and the broadsides until none of it is left.</summary>
    /// <summary>Sails by the chart to the point where a quest's fight waits, puts out and fights it.</summary>
    static async Task FightAtItsPoint(Player player, NewEvent quest, bool boardOne = false)
    {
        await OpenTheChart(player);
        await SailToTheFight(player, quest);
        await MainRoadScenario.PutOutToTheFight(player, quest);
        await Fight(player, quest, boardOne);
    }

    static async Task Fight(Player player, NewEvent fight, bool boardOne = false)
    {
        if (boardOne)
            await BoardOne(player, fight);
        if (Foes(fight).Any())
        {
            await player.Until(() => Hud.UI_fight.Active, "the fight to begin", 90);
            player.Shot("fight");
            await SinkEveryFoe(player, () => !Foes(fight).Any(), "The fight", 240);
            player.Shot("won");
        }
        // The wrecks are cleared before the fight's page comes up.
        await player.Until(() => Window.MySelf.Active || Box.IsOpened(), "the page after the fight", 30);
        await ReadPages(player);
    }

    /// <summary>
    /// Boards the nearest ship of the fleet: her sails shot away with chain shot, her open side touched, her deck
    /// fought for beside the crew, and the prize money taken; then round shot again for the rest.
    /// </summary>
    static async Task BoardOne(Player player, NewEvent fight)
    {
        await player.Until(() => Hud.UI_fight.Active, "the fight to begin", 90);
        await ChooseShot(player, ChainShot);
        var foe = Foes(fight).MinBy(ship => Vector3.Distance(ship.Owner.Position, Me.Owner.Position))!;
        for (double end = Clock.ExactTime + 180; !BoardingScenario.IsOpen(foe); )
        {
            Assert.True(Clock.ExactTime < end, "Her sails were never shot away.");
            Assert.False(Me.DEFEATED || foe.DEFEATED, "The ship to board was lost.");
            var key = BoardingScenario.Helm(foe.Owner.Position, abeam: true);
            await (key is { } turn ? player.Hold(turn, 0.3) : player.Seconds(0.3));
            if (
                MathF.Max(Me.PrecissionTime_LEFT, Me.PrecissionTime_RIGHT)
                >= NewControlling.PrecissionShootTime * 0.95f
            )
                await player.Press(KeyAction.Fire.BoundKey);
        }
        await BoardingScenario.Touch(player, foe);
        await FightOnDeck(player);
        if (Foes(fight).Any())
            await ChooseShot(player, "AmmoB03", RoundShot, "AmmoB01_free");
    }

    /// <summary>Goes over the rail of a ship that is boarded, fights for her deck, takes the prize money and leaves.</summary>
    static async Task FightOnDeck(Player player)
    {
        await player.Until(() => Explore.AbordageMode && Explore.ExploreMode, "the captain on the decks", 10);
        // A captain with no pistol of his own is offered none and goes over the rail with his sword.
        if (await player.Within(8, () => Explore.Singletone.Hero.PistolsPanel!.ActiveInHierarchy))
            await BoardingScenario.TakePistol(player, 1, expected: null);
        await player.Until(() => !Q_blackScreen.singletone.Owner.Active, "the decks", 30);
        await BoardingScenario.FightItOut(player, firePistol: false);
        await player.Press(Key.Digit1);
        await BoardingScenario.LeaveByTheExit(player);
    }

    /// <summary>
    /// Sails to a fight that comes in waves, puts out there and sinks each wave as it comes, reading what is said
    /// between them, until the last word is said.
    /// </summary>
    static async Task FightInPhases(Player player, NewEvent quest)
    {
        await OpenTheChart(player);
        await SailToTheFight(player, quest);
        await player.Press(KeyAction.Map.BoundKey);
        await player.Until(() => !MapShowed && !Q_blackScreen.singletone.Owner.Active, "the open sea");
        var program = quest.CurrentStep!.waterMultiPhase!;
        await SinkEveryFoe(
            player,
            () =>
                program.tasks[program.stepNumber].type == WaterFightTasksType.End
                || quest.CurrentStep?.waterMultiPhase != program,
            "The fight in waves",
            1200,
            heaviest: true
        );
        player.Shot("the-bell-silent");
    }

    /// <summary>
    /// Sails at whatever hostile ship is nearest and fires as the guns bear, reading what is said meanwhile, until the
    /// fight is done.
    /// </summary>
    static async Task SinkEveryFoe(Player player, Func<bool> done, string what, double seconds, bool heaviest = false)
    {
        await player.Press(Key.W);
        await player.Press(Key.W);
        // Kept by the player's own watch, which runs on while the sea is paused for a boarding.
        for (double end = Clock.Source.Seconds + seconds; ; )
        {
            Assert.True(Clock.Source.Seconds < end, $"{what} went on too long.");
            Assert.False(Me.DEFEATED, "The player's ship was beaten.");
            // A ship whose sails are gone and whose side the bow has touched is boarded: her deck is fought for.
            if (Me.UnderAbordage != null)
            {
                await FightOnDeck(player);
                await player.Press(Key.W);
                continue;
            }
            if (Box.IsOpened())
            {
                await player.Press(Key.Enter);
                await player.Frames(3);
                continue;
            }
            // A ship sunk may bring up the rating dialog in the middle of the fight, which holds the helm.
            if (RateMeDialog.Instance is { IsOpen: true })
            {
                await CloseTheRating(player);
                continue;
            }
            if (done())
                break;
            // An order given while a page holds the game is lost: sails short of full are set again.
            if (Me.Ship_TargetSpeed < 0.9f && !Q_Core.Pause)
                await player.Press(Key.W);
            // Chain shot, loaded for a boarding, and an empty locker are changed for round shot, which sinks; for a long
            // fight the heaviest ball aboard is loaded.
            string? wanted =
                heaviest ? BestRoundShot
                : NewControlling.SelectedAmunition?._ID is null or ChainShot ? "AmmoB03"
                : null;
            if (Hud.UI_fight.Active && wanted != null && NewControlling.SelectedAmunition?._ID != wanted)
                await ChooseShot(player, wanted, RoundShot, "AmmoB01_free");
            var foe = Hostiles().MinBy(ship => Vector3.Distance(ship.Owner.Position, Me.Owner.Position));
            if (foe == null)
            {
                await player.Seconds(0.5);
                continue;
            }
            await (MainRoadScenario.HelmKey(foe) is { } key ? player.Hold(key, 0.3) : player.Seconds(0.3));
            if (
                MathF.Max(Me.PrecissionTime_LEFT, Me.PrecissionTime_RIGHT)
                >= NewControlling.PrecissionShootTime * 0.95f
            )
                await player.Press(KeyAction.Fire.BoundKey);
        }
    }

    /// <summary>
    /// Fights the hostile ships about her until none is left, and reads what is said once the fight is over. A foe
    /// that keeps out of reach, past the edge of the sea or faster than she is, is let go after a while, as a player
    /// gives up a chase.
    /// </summary>
    /// <param name="leash">How far off a foe may draw before he is let go, if so.</param>
    /// <param name="roam">How far she may be drawn from where the fight began, chasing a foe who runs, if so.</param>
    static async Task FightOff(
        Player player,
        string what,
        string shot,
        float leash = float.MaxValue,
        float roam = float.MaxValue
    )
    {
        player.Shot(shot);
        double giveUp = Clock.Source.Seconds + ChaseSeconds;
        var began = Me.Owner.Position;
        await SinkEveryFoe(
            player,
            () =>
                !Hostiles().Any(ship => Vector3.Distance(ship.Owner.Position, Me.Owner.Position) < leash)
                || Clock.Source.Seconds > giveUp
                || Vector3.Distance(Me.Owner.Position, began) > roam,
            what,
            ChaseSeconds + 60
        );
        await player.Within(30, () => Window.MySelf.Active || Box.IsOpened());
        await ReadPages(player);
    }

    const double ChaseSeconds = 180;

    /// <summary>
    /// A foe let go that still hangs about at the edge of reach keeps the fight going and the chart shut: she stands
    /// away from him under full sail until he is out of reach and the fight is over. One who comes at her is fought.
    /// </summary>
    static async Task DrawOff(Player player)
    {
        for (double end = Clock.ExactTime + 120; Hud.UI_fight.Active && Hostiles().Any(); )
        {
            Assert.True(Clock.ExactTime < end, "She never drew off from the foes about her.");
            Assert.False(Me.DEFEATED, "The player's ship was beaten.");
            var foe = Hostiles().MinBy(ship => Vector3.Distance(ship.Owner.Position, Me.Owner.Position))!;
            var away = Me.Owner.Position - foe.Owner.Position;
            if (away.Length() < Close)
            {
                await FightOff(player, "The fight with a foe who came back", "met-again", leash: Close * 2);
                continue;
            }
            if (Me.Ship_TargetSpeed < 0.9f && !Q_Core.Pause)
                await player.Press(Key.W);
            float off = (-Me.Owner.Forward).Flat.SignedAngleTo(away.Flat, Vector3.UnitY);
            await (MathF.Abs(off) <= 6 ? player.Seconds(0.3) : player.Hold(off > 0 ? Key.D : Key.A, 0.3));
        }
    }

    /// <summary>How near a foe comes, in the sea's units, before she turns to fight him on her way somewhere.</summary>
    const float Close = 10;

    static IEnumerable<Ship> Hostiles() =>
        Ship.ShipsArray.Where(ship => ship != Me && ship.IsEnemy && !ship.IsTower && !ship.DEFEATED);

    const string ChainShot = "AmmoK02";

    static IEnumerable<Ship> Foes(NewEvent fight) =>
        Ship.ShipsArray.Where(ship => ship != Me && ship.IsEnemy && ship.InitedFromHere == fight && !ship.DEFEATED);

    /// <summary>Steps through the ammunition with its key until one of the wanted shots, the best first, is loaded.</summary>
    static async Task ChooseShot(Player player, params string[] ids)
    {
        foreach (string id in ids)
            for (int presses = 0; presses < 10; presses++)
            {
                if (NewControlling.SelectedAmunition?._ID == id)
                    return;
                await player.Press(Key.Tab);
            }
        throw new PlaytestFailure($"None of {string.Join(", ", ids)} is aboard.");
    }

    // ---- Ashore ---------------------------------------------------------------------------------------------------

    /// <summary>
    /// Lands at the ruins above Saints' Passage, walks up to the guards' fire, fights them with the sword and the
    /// pistol, and rows back to the ship with the Seeker.
    /// </summary>
    /// <remarks>
    /// Four armed men, each with a shot in his pistol, may cut down even a careful captain. He comes to aboard his
    /// ship, the Seeker still in their hands, and lands again as any player would.
    /// </remarks>
    static async Task FreeTheSeeker(Player player, NewEvent chapter)
    {
        for (int landing = 1; ; landing++)
        {
            await OpenTheChart(player);
            await RowAshore(player, chapter, Towns.SaintBrannock);
            if (await FreeTheSeekerAshore(player))
                return;
            Assert.True(landing < 3, "The guards cut the captain down at every landing.");
            Console.WriteLine($"campaign: the guards cut the captain down at landing {landing}; he lands again");
            await player.Until(
                () => !Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active,
                "the captain back aboard",
                30
            );
            await ReadPages(player);
            // He puts in at the harbour nearby to see to his ship before he makes for the anchorage again.
            await CallAt(player, Towns.SaintBrannock);
        }
    }

    /// <summary>
    /// Ashore at the ruins: the guards fought at their fire, and the Seeker brought back to the boat. Says whether the
    /// captain came through the fight.
    /// </summary>
    internal static async Task<bool> FreeTheSeekerAshore(Player player)
    {
        await TakeThePistol(player);
        var hands = new Hands(player);
        await Heed(player, "main_7_ashore", "ruins");
        await hands.GoTo(LandingScenes.RuinsFire, 0.12f, stopWhen: () => player.Sees(Said("main_7_guards")));
        await Heed(player, "main_7_guards", "guards");
        // He keeps the fight on the terrace of the ruins, off whose edges the guards would only come round by the
        // ramps.
        await hands.OutfightMen(new Hands.Ground(West: -0.55f, East: 0.35f, South: 2.05f, North: 2.92f));
        if (Explore.Singletone.PlayerDied)
            return false;
        await Heed(player, "main_7_freed", "freed");
        await hands.GoTo(LandingScenes.Boat, 0.03f, stopWhen: () => !Explore.ExploreMode);
        await player.Until(
            () => !Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active,
            "the ship after the ruins",
            30
        );
        await ReadPages(player);
        return true;
    }

    /// <summary>Lands on the treasure shore the quest marks, wins it whatever kind it is, and leaves by its gate.</summary>
    static async Task DigUpTheChart(Player player, NewEvent chapter)
    {
        await OpenTheChart(player);
        await RowAshore(player, chapter, Towns.Westwatch);
        if (Explore.Singletone.Hero.CaptainSwitch is { Active: true })
            await player.Press(Key.Digit1);
        await TakeThePistol(player);
        var hands = new Hands(player);
        int kind = Explore.Level_Type;
        player.Shot($"treasure-shore-{kind}");
        await TreasureScenario.Win(player, hands, kind);
        Assert.False(Explore.Singletone.PlayerDied, "The captain fell on the treasure shore.");
        await TreasureScenario.LeaveThroughTheGate(player, hands, kind);
        await ReadPages(player);
    }

    /// <summary>
    /// Sails by the chart to the quest's anchorage, puts out there and steers into its circle, where the boat puts off.
    /// A fleet that waits off the anchorage comes out to meet her as she puts out: it is fought off first, and a hull
    /// it leaves below half is mended at the harbour nearby before the anchorage is made for again.
    /// </summary>
    static async Task RowAshore(Player player, NewEvent quest, Place harbour)
    {
        SceneObject? circle = null;
        for (int approach = 1; ; approach++)
        {
            Assert.True(approach <= 3, "Fleets kept the ship from the anchorage.");
            if (approach > 1)
                await OpenTheChart(player);
            await SailToTheFight(player, quest);
            await player.Press(KeyAction.Map.BoundKey);
            await player.Until(() => !MapShowed && !Q_blackScreen.singletone.Owner.Active, "the open sea");
            if (Events.FightBarEventCurrent is { } fleet && fleet != quest)
            {
                await player.Until(() => Hostiles().Any(), $"the fleet of {fleet.ID}", 60);
                await FightOff(player, $"The fight with {fleet.ID}", "met-off-the-anchorage");
                await GatherWhatFloats(player);
                if (Me.case_HP * 2 < Me.Max_HP_case)
                {
                    await CallAt(player, harbour);
                    continue;
                }
            }
            // After a fight the anchorage may lie out of sight: she puts out at its point again.
            if (
                await player.Within(
                    20,
                    () =>
                        Explore.ExploreMode
                        || (circle = Stage.All<MicroEvent>().FirstOrDefault(task => task.MyCircle != null)?.MyCircle)
                            != null
                )
            )
                break;
        }
        if (circle != null)
            await SteerInto(player, circle, () => Explore.ExploreMode, "the anchorage");
        await player.Until(
            () => Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active,
            "the captain ashore",
            30
        );
    }

    /// <summary>Sets the sails and steers for a circle on the sea until what it brings about comes.</summary>
    static async Task SteerInto(Player player, SceneObject circle, Func<bool> until, string what)
    {
        player.Shot("circle-ahead");
        // A circle that lies inside the ship's turn is never reached by turning on: once she has come round a whole
        // turn without closing it, she stands on straight for a while to open the distance, and turns again.
        double turningSince = Clock.ExactTime;
        int fights = 0;
        for (double end = Clock.ExactTime + 150; !until(); )
        {
            Assert.True(
                Clock.ExactTime < end,
                $"The ship never reached {what} (at {Me.Owner.Position}, it at {circle.Position})."
            );
            // A circle is not drawn while a foe is near. One that comes at her on the way is fought until it is sunk
            // or has drawn off, and one who runs is not chased far from her way; one that keeps its distance is not
            // chased, and falls behind as she holds her course. She is given the time to come back from the fight.
            if (fights < 4 && Hostiles().Any(ship => Vector3.Distance(ship.Owner.Position, Me.Owner.Position) < Close))
            {
                fights++;
                await FightOff(player, "The fight on the way", "met-on-the-way", leash: Close * 2, roam: Close * 4);
                end = Clock.ExactTime + 150 + 3 * Vector3.Distance(Me.Owner.Position, circle.Position);
                turningSince = Clock.ExactTime;
                continue;
            }
            if (Me.Ship_TargetSpeed < 0.9f)
                await player.Press(Key.W);
            float off = (-Me.Owner.Forward).Flat.SignedAngleTo(
                (circle.Position - Me.Owner.Position).Flat,
                Vector3.UnitY
            );
            if (MathF.Abs(off) <= 6)
            {
                turningSince = Clock.ExactTime;
                await player.Seconds(0.3);
            }
            else if (Clock.ExactTime - turningSince > 30)
            {
                await player.Seconds(8);
                turningSince = Clock.ExactTime;
            }
            else
                await player.Hold(off > 0 ? Key.D : Key.A, 0.3);
        }
    }

    /// <summary>Waits for a message ashore and clicks it away; then the mouse looks round again.</summary>
    static async Task Heed(Player player, string key, string shot)
    {
        string text = Said(key);
        await player.UntilSees(text, 30);
        player.Shot(shot);
        Assert.False(FootInput.IsCursorHeld, $"The message {key} left the cursor held.");
        await player.Click("Message window");
        await player.Until(() => !player.Sees(text), $"the message {key} to close", 2);
        Assert.True(FootInput.IsCursorHeld, $"The cursor was not held again after the message {key}.");
    }

    static string Said(string key) => Q_Localization.GetTextLang(key)[..20];

    /// <summary>Takes the first pistol the landing offers, once its cards are laid.</summary>
    internal static async Task TakeThePistol(Player player)
    {
        var hero = Explore.Singletone.Hero;
        await player.Until(
            () => hero.PistolsPanel is not { Active: true } || hero.PistolCards?.ChildCount > 0,
            "the pistol cards"
        );
        if (hero.PistolsPanel is { Active: true })
            await player.Press(Key.Digit1);
        // A message that came up over the cards keeps the game waiting until it is answered.
        await player.Until(
            () => hero.PistolsPanel is not { Active: true } && (!Q_Core.Pause || Box.IsOpened()),
            "the pistol chosen"
        );
    }

    // ---- The quest board ------------------------------------------------------------------------------------------

    /// <summary>Takes a slot of the town's board and accepts its offer.</summary>
    static async Task<NewEvent> TakeFromTheBoard(Player player, int slot)
    {
        await CloseWindows(player);
        await QuestBoardScenario.OpenBoard(player);
        await player.Frames(2);
        for (int notch = 0; notch < 20 && !player.CanClick($"Take {slot}"); notch++)
        {
            await player.Scroll(player.At(0.5f, 0.55f), -1);
            await player.Seconds(0.2);
        }
        await player.Click($"Take {slot}");
        await player.Until(() => Window.MySelf.Active, "the offer", 5);
        var quest = EventOf(QWEST_window.QuestId(Events.InTownFortFraction, slot, ownTown: false));
        await ReadPages(player);
        await player.Until(() => quest.IsRunning, $"{quest.ID} to be taken", 5);
        await QuestBoardScenario.Back(player);
        return quest;
    }

    // ---- The logbook ----------------------------------------------------------------------------------------------

    /// <summary>The captain's log: one line at each chapter's end.</summary>
    sealed class Logbook(Player player)
    {
        readonly List<string> lines = [];
        readonly double started = Clock.Source.Seconds;

        public void Write(string stage)
        {
            var ship = Port.GetMyShipTovar();
            string line = string.Format(
                CultureInfo.InvariantCulture,
                "{0,-14} {1,6:F0} min {2,-14} {3,7} {4,5}/{5,-5} {6}",
                stage,
                (Clock.Source.Seconds - started) / 60,
                Profile.map.GetDate(),
                Profile.piastresAmount,
                Me.case_HP,
                Me.Max_HP_case,
                ship?._ID ?? "-"
            );
            lines.Add(line);
            Console.WriteLine($"campaign: {line}");
            player.Shot(stage);
        }

        public void Print()
        {
            Console.WriteLine(
                $"campaign: {"chapter", -14} {"played", 10} {"date", -14} {"money", 7} {"hull", 11} ship"
            );
            foreach (var line in lines)
                Console.WriteLine($"campaign: {line}");
        }
    }
}
