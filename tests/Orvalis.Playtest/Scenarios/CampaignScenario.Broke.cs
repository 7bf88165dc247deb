using Orvalis.Content.Geography;
using static Orvalis.Game.Data.Catalogues.ZUR_global;
using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Playtest.Scenarios;

// A captain ruined and on his feet again. With his new schooner bought, he puts every coin he has left into the
// town's dearest goods and carries them along the pirates' coast, where the fort at Black Tooth sinks him and the
// cargo goes down with the ship. He comes back to the last harbour with a tavern with an empty purse, a battered hull
// and a thinned crew, and earns his repairs with a board errand that asks for nothing he has lost. What is left buys
// seasoned hands for the boarding deck, landsmen take the rest of the places of the men he lost, and he sails for
// Kingsferry, where the story goes on: with that crew he boards the pirate patrol for her captain's papers.
static partial class CampaignScenario
{
    static async Task RuinedAndBack(Player player, Logbook log)
    {
        var harbour = Events.Town_Event!;
        var (crew, boarders) = (CrewRules.Total, CrewRules.Count(CrewRole.Boarding));
        Muster();
        await SpendEverything(player);
        log.Write("all in cargo");
        await SunkUnderTheFort(player, Forts.BlackTooth);
        log.Write("beaten");
        Muster();
        Assert.Equal(harbour.ID, Profile.lastVisitedTown);
        await WorkUntilMended(player, log);
        await RaiseACrew(player, crew, boarders);
        log.Write("crew raised");
        Muster();
        await Reach(player, Towns.Kingsferry);
        log.Write("back on course");
        Muster();
    }

    /// <summary>Buys the town's goods, the dearest first, until neither coin nor room is left for another unit.</summary>
    static async Task SpendEverything(Player player)
    {
        var goods = TownGoods().OrderByDescending(item => item._Price).ToList();
        foreach (var item in goods)
            if (Affordable(item) is > 0 and var count)
                await Buy(player, item._ID, count);
        int cheapest = goods.Min(item => ConfigPanel.BuyingPrice(item, 1));
        Assert.True(Profile.piastresAmount < cheapest, $"{Profile.piastresAmount} was left unspent.");
    }

    static IEnumerable<Tovar> TownGoods() =>
        (Events.InTown_sale_list ?? []).Where(item => item._Type == SlotType.NONE && item._Price > 0);

    /// <summary>How many units the purse pays for and the hold has room for.</summary>
    static int Affordable(Tovar item)
    {
        int room = (ConfigPanel.__TrumExtension * 100 - ConfigPanel.__Mass) / Math.Max(1, item._Mass);
        int count = 0;
        while (count < room && ConfigPanel.BuyingPrice(item, count + 1) <= Profile.piastresAmount)
            count++;
        return count;
    }

    /// <summary>
    /// Sails by the chart to a hostile fort, puts out before it and lies under the nearest tower's guns, his own
    /// quiet, until they have sunk him; the chart then opens on the harbour where he comes back.
    /// </summary>
    static async Task SunkUnderTheFort(Player player, Place fort)
    {
        await OpenTheChart(player);
        await player.ClickOnChart(new(fort.Position.X, 0, fort.Position.Y), Player.IsClearOfTheChartHud);
        await player.Until(() => IsUnderWay, "the voyage to the fort", 5);
        await player.Until(() => !IsUnderWay, "the ship off the fort", 480);
        await ReadPagesUp(player);
        await player.Press(KeyAction.Map.BoundKey);
        await player.Until(() => !MapShowed && !Q_blackScreen.singletone.Owner.Active, "the sea off the fort");
        player.Shot("off-the-fort");
        await player.Press(Key.W);
        for (double end = Clock.ExactTime + 600; !Me.DEFEATED; )
        {
            Assert.True(Clock.ExactTime < end, "The fort never sank the ship.");
            var tower = Ship
                .ShipsArray.Where(ship => ship.IsTower && ship.IsEnemy && !ship.DEFEATED)
                .MinBy(ship => Vector3.Distance(ship.Owner.Position, Me.Owner.Position));
            if (tower == null)
            {
                await player.Seconds(0.5);
                continue;
            }
            bool near = Vector3.Distance(tower.Owner.Position, Me.Owner.Position) < Me.Telegraph_LEFT!.Radius / 2;
            if (near && Me.Ship_TargetSpeed > 0)
                await player.Press(Key.S);
            var key = BoardingScenario.Helm(tower.Owner.Position, abeam: false);
            await (!near && key is { } turn ? player.Hold(turn, 0.3) : player.Seconds(0.3));
        }
        player.Shot("sunk");
        await player.Until(() => MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart after the wreck", 60);
        await player.Seconds(0.5);
        await ReadPagesUp(player);
    }

    static ConfigTeamMobile CrewWindow => ConfigTeamMobile.Instance;
    static TeamManageShipMobile Decks => CrewWindow.teamManageShip;
    static TeamManageTavernMobile Tavern => CrewWindow.teamManageTavern;

    /// <summary>What the captain keeps back from the hiring for the crew's pay on the way.</summary>
    const int KeptForPay = 300;

    /// <summary>
    /// Signs on the best hands the tavern offers, as many as the purse pays for with the crew's pay kept back, and
    /// landsmen for nothing until the ship has as many hands as she had; then sends the seasoned men to the boarding
    /// deck, and landsmen after them until it is manned as it was.
    /// </summary>
    static async Task RaiseACrew(Player player, int crew, int boarders)
    {
        await CloseWindows(player);
        await player.Click(Port.ButtonOf(TownButton.Crew));
        await player.Until(() => Hud.UI_conf_team_mobile.Active && Decks.Owner.ActiveInHierarchy, "the crew");
        await player.Click(Decks.tavernButton.Owner);
        await player.Until(() => Tavern.Owner.ActiveInHierarchy, "the tavern");
        player.Shot("tavern");
        int seasoned = Enumerable
            .Range(2, 3)
            .LastOrDefault(rank => Tavern.teamHirable[rank - 1].Owner.ActiveInHierarchy);
        if (seasoned > 0)
            while (CrewRules.FreePlaces > 0 && Profile.piastresAmount - CrewRules.HirePrice(seasoned) >= KeptForPay)
                await SignOn(player, Tavern.teamHirable[seasoned - 1]);
        while (CrewRules.Total < crew && Profile.piastresAmount >= CrewRules.HirePrice(1))
            await SignOn(player, Tavern.teamHirable[0]);
        await player.Press(Key.Escape);
        await player.Until(() => Decks.Owner.ActiveInHierarchy && !Tavern.Owner.ActiveInHierarchy, "the decks");
        if (seasoned > 0)
            while (await ToTheBoardingDeck(player, seasoned)) { }
        while (CrewRules.Count(CrewRole.Boarding) < boarders && await ToTheBoardingDeck(player, 1)) { }
        player.Shot("crew-raised");
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_conf_team_mobile.Active, "the crew window to close");
    }

    static async Task SignOn(Player player, CrewmanShipMobile card)
    {
        int before = CrewRules.Total;
        await player.Click(card.actionButton.Owner);
        await player.Until(() => CrewRules.Total == before + 1, "one more hand");
    }

    /// <summary>Drags a man of the rank from the sails or the guns to the boarding deck; false when neither has one.</summary>
    static async Task<bool> ToTheBoardingDeck(Player player, int rank)
    {
        var card = new[] { Decks.teamParu[rank - 1], Decks.teamCanon[rank - 1] }.FirstOrDefault(card =>
            CrewRules.Count(card == Decks.teamParu[rank - 1] ? CrewRole.Sail : CrewRole.Cannon, rank) > 0
        );
        if (card == null)
            return false;
        var boarding = Decks.decksStats[1].Owner.Parent!;
        int manned = CrewRules.Count(CrewRole.Boarding);
        await player.Drag(await player.Locate(card.bodyButton.Owner), await player.Locate(boarding));
        await player.Until(() => CrewRules.Count(CrewRole.Boarding) == manned + 1, "a hand on the boarding deck");
        return true;
    }

    /// <summary>Writes down the crew aboard by deck and rank.</summary>
    static void Muster()
    {
        string Deck(CrewRole role) => string.Join(" ", CrewRules.Ranks.Select(rank => CrewRules.Count(role, rank)));
        Console.WriteLine(
            $"campaign: crew {CrewRules.Total}/{ConfigPanel.__TeamMAX}: boarders {Deck(CrewRole.Boarding)}, "
                + $"gunners {Deck(CrewRole.Cannon)}, topmen {Deck(CrewRole.Sail)}, wounded {Deck(CrewRole.Wounded)}; "
                + $"morale {Profile.morale:F0}, pay owed {Profile.teamPay}"
        );
    }

    /// <summary>
    /// Sails to a town of this sea as <see cref="CallAt"/> does, but reads what the voyage brings up on the way, such
    /// as the word that comes to a battered ship, and sets the course again.
    /// </summary>
    static async Task Reach(Player player, Place town)
    {
        for (int legs = 0; !(Events.InTown && Events.Town_Event?.ID == town.Id); legs++)
        {
            Assert.True(legs < 6, $"The voyage to {town.Id} never ended.");
            // A page still coming up is read before the chart is opened.
            await player.Within(
                5,
                () => player.CanClick("hud_map") || MapShowed || Window.MySelf.Active || Box.IsOpened()
            );
            await ReadPages(player);
            await OpenTheChart(player);
            await player.ClickOnChart(new(town.Position.X, 0, town.Position.Y), Player.IsClearOfTheChartHud);
            await player.Until(
                () =>
                    (Events.InTown && Events.Town_Event?.ID == town.Id && !Q_blackScreen.singletone.Owner.Active)
                    || Window.MySelf.Active
                    || Box.IsOpened(),
                $"the harbour of {town.Id}",
                240
            );
            await player.Seconds(1);
            await ReadPages(player);
            await player.Within(
                5,
                () => Events.InTown && Events.Town_Event?.ID == town.Id && !Q_blackScreen.singletone.Owner.Active
            );
        }
        await player.Seconds(1);
        await ReadPages(player);
        await Mend(player);
    }

    /// <summary>What mending every hit point costs here and now.</summary>
    static int MendingPrice => Services_Repair.PriceFor(Me, 100);

    /// <summary>Takes the board's work that asks for nothing, and does it, until the purse pays for a whole hull.</summary>
    static async Task WorkUntilMended(Player player, Logbook log)
    {
        await CallAt(player, Towns.SanTelmo);
        Console.WriteLine($"campaign: mending costs {MendingPrice}, the purse holds {Profile.piastresAmount}");
        log.Write("back in port");
        for (int errands = 0; Profile.piastresAmount < MendingPrice; errands++)
        {
            Assert.True(errands < 4, "The board's work never paid for the repairs.");
            var errand = await TakeFromTheBoard(player, 1);
            await TakeTheMessage(player);
            if (errand.IsRunning)
            {
                await Reach(player, Towns.PuertoAlba);
                await TakeTheMessage(player);
                await Reach(player, Towns.SanTelmo);
                await TakeTheMessage(player);
            }
            log.Write("errand");
        }
        // The shipwright, sent away while the purse was empty, comes back once a town screen has been and gone.
        if (!Hud.UI_RepairServ.Active)
        {
            await player.Click(Port.ButtonOf(TownButton.Hold));
            await player.Until(() => Hud.UI_trum_storage_market.Active, "the trade tabs");
            await CloseWindows(player);
        }
        await Mend(player);
        Assert.Equal((Me.Max_HP_case, Me.Max_HP_parus), (Me.case_HP, Me.parus_HP));
        log.Write("mended");
    }
}
