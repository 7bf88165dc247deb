using Orvalis.Content.Geography;
using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// A ship calls at the towns of the home sea from the chart: welcome, refused until she pays, dunned by her crew; she
/// beats a fort's towers until it falls; and the own town grows by a level while she lies there.
/// </summary>
static class TownsScenario
{
    static SaveDataProfile Profile => SavesManager.Profile;
    static NewGlobalMap Map => singletone;

    [Scenario("towns")]
    static async Task ArrivingPayingFallingAndGrowing(Player player)
    {
        await player.StartGame();
        SavesManager.Instance.Settings.cinematicCameraDuration = 0;
        await OpenChart(player);

        Profile.teamPay = 0;
        await CallAt(player, Towns.MothersHaven);
        await player.Until(() => Events.InTown, "the ship to be let into Mother's Haven", 20);
        Assert.Equal(Towns.MothersHaven.Id, Events.Town_Event?.ID);
        Assert.Equal(0.9f, Events.InTown_serv_OFFER, 3);
        Assert.True(Events.InTown_serv_market && Events.InTown_serv_tabern && Events.InTown_serv_repair);
        Assert.Equal(Towns.MothersHaven.Id, Profile.lastVisitedTown);
        Assert.Contains(Events.InTown_sale_list ?? [], item => item._ID == "Grain");
        player.CheckLabels();
        player.Shot("arrival");
        await PhotographTown(player, Towns.MothersHaven, "arrival-town");

        await RefusedUntilPaid(player);
        await DunnedByTheCrew(player);
        await FortFalls(player);
        await OwnTownGrows(player);
    }

    /// <summary>A town whose nation thinks badly of the captain keeps her out until the harbour master is paid.</summary>
    static async Task RefusedUntilPaid(Player player)
    {
        var kingdom = (int)Faction.Kingdom;
        Profile.fractions.fractionToPlayer[kingdom] = AdvCnfg.Frac_town_access - 1;
        Profile.ChangePiastres(2000 - Profile.piastresAmount);
        await AskedForTheFee(player);
        player.CheckLabels();
        player.Shot("entry-fee");

        // Turned down, the harbour master asks no more while the ship stays; he asks again when she comes back.
        await player.Click(Text("cancel"));
        await player.Seconds(3);
        Assert.False(Events.InTown || Q_Message.singletone.IsOpened());
        await AskedForTheFee(player);
        await player.Click(Text("pay"));
        await player.Until(() => Events.InTown, "the paid entry", 5);
        Assert.Equal(Towns.Kingsferry.Id, Events.Town_Event?.ID);
        Assert.Equal(1.2f, Events.InTown_serv_OFFER, 3);
        Assert.DoesNotContain(Events.InTown_sale_list ?? [], item => item._ID == "Grain");
        Assert.Equal(2000 - AdvCnfg.PortEnterPrice, Profile.piastresAmount);
    }

    static async Task AskedForTheFee(Player player)
    {
        await CallAt(player, Towns.Kingsferry);
        await player.UntilSees(Text("cant_enter_town"), 20);
        Assert.False(Events.InTown);
        player.Shot("refused");
        await player.Press(Key.Enter);
        await player.UntilSees(Text("pay_to_enter").Replace("777", $"{AdvCnfg.PortEnterPrice}"), 5);
    }

    /// <summary>Wages owed for long enough are asked for on arrival; paid, they cheer the crew.</summary>
    static async Task DunnedByTheCrew(Player player)
    {
        Profile.ChangePiastres(2000 - Profile.piastresAmount);
        Profile.teamPay = 400;
        NewControlling.singletone.CurrentMorale = 50;
        await CallAt(player, Towns.Saltmarket);
        await player.UntilSees(Text("Morale_esc").Replace("777", "400"), 20);
        player.CheckLabels();
        player.Shot("crew-pay");
        await player.Click(Text("pay"));
        await player.Until(() => Profile.teamPay == 0, "the wages to be paid", 5);
        Assert.Equal(1600, Profile.piastresAmount);
        Assert.True(NewControlling.singletone.CurrentMorale > 50);
        Assert.True(Events.InTown);
    }

    /// <summary>Once most of a fort's towers are beaten, the fort has fallen.</summary>
    static async Task FortFalls(Player player)
    {
        var fort = Forts.BlackTooth;
        int fallen = FortsFallen;
        await CallAt(player, fort);
        FortDetector? found = null;
        await player.Until(
            () => (found = Events.FindEvent(fort.Id)?.loadedLocation?.Find<FortDetector>()) != null,
            "the fort's towers",
            20
        );
        var detector = found!;
        Assert.NotEmpty(detector.ReqToKill);
        player.Shot("fort");
        // Every tower is beaten, so that the sea is quiet again; the fort falls once more than seven in ten are.
        var towers = detector.ReqToKill;
        for (int beaten = 1; beaten <= towers.Length; beaten++)
        {
            var tower = towers[beaten - 1];
            tower.case_HP = 1;
            await MonstersScenario.Beat(player, tower, tower.Owner.Name);
            await player.Seconds(1.5);
            Assert.Equal(FortDetector.Falls(towers.Length, beaten), detector.Destroyed);
        }
        Assert.True(FortsFallen == fallen + 1 || Q_Achieves.IsAchUnlocked(Achievement.Forts));
        player.Shot("fort-fallen");
    }

    /// <summary>With the quests done and the money in hand, the own town is raised a level while the ship lies there.</summary>
    static async Task OwnTownGrows(Player player)
    {
        var town = OurTownScript.Singleton;
        Profile.town.QuestsDone[0] = Profile.town.QuestsDone[1] = true;
        int price = town.piastrsForUpgrade[0];
        Profile.ChangePiastres(price + 500 - Profile.piastresAmount);
        await CallAt(player, Towns.OwnTown);
        await player.Until(() => town.InOurTown(), "the ship to lie in her own town", 20);
        var before = Events.FindEvent(OurTownScript.EventId)!.loadedLocation;
        Assert.True(before != null, "the own town stands on the sea");
        // The own town's board has no nation to tell of: its quests take the whole width, and no empty sheet stands.
        await QuestBoardScenario.OpenBoard(player);
        Assert.False(
            QWEST_window.singletone!.NationSheet!.ActiveInHierarchy,
            "The own town's board shows a bare sheet."
        );
        player.CheckLabels();
        player.Shot("own-board");
        await QuestBoardScenario.Back(player);

        await player.Click(Text("hud_upgrade_town"));
        await player.UntilSees(Text("DLC_town_can_upgrade"), 5);
        player.CheckLabels();
        player.Shot("upgrade-offer");
        await player.Click(Text("agree_upgrade"));
        await player.Until(() => Profile.town.TownLevel == 1, "the town to grow", 5);
        await player.Until(() => !Q_blackScreen.singletone.Owner.Active, "the new town to stand", 20);

        var ours = Events.FindEvent(OurTownScript.EventId)!;
        Assert.Equal(500, Profile.piastresAmount);
        Assert.Equal(town.townLocations[1], ours.SCR[0].param_strLOC);
        Assert.Equal((int)EventIcons.Town1, ours.SCR[0].param_int[2]);
        Assert.True(before == null && ours.loadedLocation != null, "the old town is gone and the new one stands");
        Assert.Single(Stage.All<TownDetector>(), detector => detector.eventLink == ours);
        Assert.True(town.InOurTown());
        Assert.Contains(town.townGoodsLists[1][0], Events.InTown_sale_list ?? []);
        await player.Seconds(1);
        player.Shot("upgraded");
        await PhotographTown(player, Towns.OwnTown, "upgraded-town");
    }

    static int FortsFallen => Profile.achievements.achievementValues[(int)Achievement.Forts];

    static Task PhotographTown(Player player, Place town, string name) =>
        MonstersScenario.Photograph(player, name, Events.FindEvent(town.Id)!.loadedLocation!.Position, distance: 14);

    static string Text(string key) => Q_Localization.GetTextLang(key);

    // Play opens on the chart.
    static Task OpenChart(Player player) =>
        player.Until(() => MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart", 10);

    static async Task OpenChartAgain(Player player)
    {
        await player.Press(Key.M);
        await player.Until(() => MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart", 10);
    }

    /// <summary>Brings the ship's marker to a place on the chart and puts to sea there, which enters its point.</summary>
    internal static async Task CallAt(Player player, Place place)
    {
        if (!MapShowed)
            await OpenChartAgain(player);
        var at = new Vector3(place.Position.X, 0, place.Position.Y);
        Map.ShipPoint.Position = Map.ShipPointVirtual = at;
        FallowShip = true;
        PointOnMap? point = null;
        await player.Until(
            () =>
                (
                    point = Map.PointsOnMap.Find(point =>
                        point.MyEvent?.ID == place.Id && point.ClickHighlight.ActiveInHierarchy
                    )
                ) != null,
            $"the point of {place.Id} to be in reach",
            10
        );
        await player.Click("hud_to_sea");
        await player.Until(() => !MapShowed && !Q_blackScreen.singletone.Owner.Active, $"the sea off {place.Id}", 20);
    }
}
