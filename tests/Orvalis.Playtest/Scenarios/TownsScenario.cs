namespace Orvalis.Playtest.Scenarios;

/// <summary>A ship comes into towns: welcome, refused until she pays, dunned by her crew; a fort falls; the own town grows.</summary>
static class TownsScenario
{
    static Ship Me => V_Core.MyShip;
    static SaveDataProfile Profile => SavesManager.Profile;

    [Scenario("towns")]
    static async Task ArrivingPayingFallingAndGrowing(Player player)
    {
        await player.StartGame();
        Me.Owner.Position += SeaFightScenario.OpenWater;
        Profile.teamPay = 0;

        var friendly = PlaceTown(player, "Town_Friendly", faction: 1);
        await player.Until(() => Events.InTown, "the ship to enter the friendly town", 10);
        Assert.True(Events.InTown_serv_market);
        player.Shot("arrival");
        await SailAway(player, friendly);

        Profile.fractions.fractionToPlayer[3] = -900;
        Profile.ChangePiastres(2000 - Profile.piastresAmount);
        var hostile = PlaceTown(player, "Town_Hostile", faction: 3);
        await player.UntilSees(Q_Localization.GetTextLang("cant_enter_town")[..20], 10);
        Assert.False(Events.InTown);
        player.Shot("refused");
        await player.Click(player.At(0.5f, 0.5f));
        await player.UntilSees("500");
        player.Shot("entry-fee");
        await player.Click("Pay");
        await player.Until(() => Events.InTown, "the paid entry", 5);
        Assert.Equal(1500, Profile.piastresAmount);
        await SailAway(player, hostile);

        Profile.teamPay = 400;
        Team_managment_new.cnt_summ = Math.Max(Team_managment_new.cnt_summ, 8);
        PlaceTown(player, "Town_Dunning", faction: 1);
        await player.UntilSees("400", 10);
        player.Shot("crew-pay");
        await player.Click("Ignore");
        await player.Frames(5);
        Assert.Equal(200, Profile.teamPay);

        await FortFalls(player);
    }

    static async Task FortFalls(Player player)
    {
        var siege = new NewEvent
        {
            ID = "Playtest_Siege",
            ENABLE = 1,
            SCR =
            [
                new CMD
                {
                    type = CommandTypes.IfDestroyedForts,
                    IF = true,
                    param_int = [5, 1],
                    param_int_save = 0,
                },
            ],
        };
        Events.NewEventsList.Add(siege);
        var fort = Stage.Add(new SceneObject("Fort") { Position = Me.Owner.Position + new Vector3(30, 0, 30) });
        var towers = Enumerable
            .Range(0, 3)
            .Select(i => player.SpawnShip("pirates_5", new(30 + 4 * i, 30), hostile: false))
            .ToList();
        await player.Frames(3);
        foreach (var tower in towers)
            tower.Owner.Parent = fort;
        var detector = fort.Add(new FortDetector { Fraction = 5 });
        await player.Frames(2);
        foreach (var tower in towers.Take(2))
            tower.DEFEATED = true;
        await player.Seconds(2);
        Assert.False(detector.Destroyed);
        towers[2].DEFEATED = true;
        await player.Until(() => detector.Destroyed, "the fort to fall", 5);
        Assert.Equal(1, siege.SCR[0].param_int_save);
    }

    static SceneObject PlaceTown(Player player, string id, int faction)
    {
        var town = new NewEvent
        {
            ID = id,
            ENABLE = 1,
            SaveIndex = 600 + Events.NewEventsList.Count,
            SCR =
            [
                new CMD
                {
                    type = CommandTypes.Town,
                    IF = true,
                    param_int = [0, faction, (int)EventIcons.Town],
                    param_str = ["1", "5", "6"],
                    param_int_save = 100,
                },
            ],
        };
        Events.NewEventsList.Add(town);
        var root = Stage.Add(new SceneObject(id) { Position = Me.Owner.Position + new Vector3(2, 0, 2) });
        root.Add(new TownDetector { eventLink = town, eventLinkEXE = 0 });
        return root;
    }

    static async Task SailAway(Player player, SceneObject town)
    {
        town.Position += new Vector3(0, 0, 80);
        await player.Until(() => !Events.InTown, "the ship to leave the town", 5);
        town.Destroy();
        await player.Frames(2);
    }
}
