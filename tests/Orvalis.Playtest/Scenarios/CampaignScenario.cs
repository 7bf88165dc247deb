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
