/*
 * Checks the rules by which a town opens, sells its goods and loses the ship's crew, and how the
 * ship enters and leaves it. The theories call TownDetector's static methods directly with
 * hand-made values. The tests that use PlaceTown instead let a detector run for some frames and
 * then read what it left in the shared Events and Profile state, so a change shows only once
 * frames have passed.
 */
namespace Orvalis.Tests.Game.World;

public class TownTests
{
    static SaveDataProfile Profile => SavesManager.Profile;

    [Theory]
    [InlineData(1, -900, true)]
    [InlineData(-1, -900, true)]
    [InlineData(3, -500, true)]
    [InlineData(3, -501, false)]
    public void AStandingOfMinusFiveHundredStillOpensTheTown(int faction, int standing, bool opens)
    {
        var standings = new int[SaveDataFractions.FactionCount];
        // A negative faction has no slot in the standings, so its row writes -900 into slot 0 and
        // still expects an open town.
        standings[faction < 0 ? 0 : faction] = standing;
        Assert.Equal(opens, TownDetector.MayEnter(faction, standings));
    }

    /// <summary>
    /// Owing exactly 150 is still tolerated. With 40 aboard, 151 sends 10 away, and with 3 aboard
    /// even 500 sends nobody; both fit a quarter of the crew rounded down.
    /// </summary>
    [Theory]
    [InlineData(150, 40, 0)]
    [InlineData(151, 40, 10)]
    [InlineData(500, 3, 0)]
    public void TheCrewClaimsItsPayOnlyAboveAHundredAndFiftyAndWhenSomeoneWouldLeave(int owed, int crew, int leaving) =>
        Assert.Equal(leaving, TownDetector.DesertersDue(owed, crew));

    [Theory]
    [InlineData(3, 9, false)]
    [InlineData(3, 10, true)]
    [InlineData(4, 15, true)]
    [InlineData(5, 2, true)]
    [InlineData(5, 3, false)]
    public void ASaleWindowHoldsFromItsFirstDayToItsLast(int month, int day, bool onSale)
    {
        // The window runs from 10 March to 2 May, both included. 15 April holds although 15 is
        // past the closing day 2, so the day counts only in the first and last month.
        var spring = new Tovar
        {
            _AlwaysInStockFromMonth = 3,
            _AlwaysInStockFromDay = 10,
            _AlwaysInStockTillMonth = 5,
            _AlwaysInStockTillDay = 2,
        };
        Assert.Equal(onSale, TownDetector.IsInSale(month, day, spring));
    }

    [Fact]
    public void ASaleWindowOverTheNewYearNeverHolds()
    {
        var winter = new Tovar
        {
            _AlwaysInStockFromMonth = 11,
            _AlwaysInStockTillMonth = 2,
            _AlwaysInStockTillDay = 28,
        };
        // With the start month at 11 and the end month at 2, no month is both late enough and
        // early enough, so even December and January fail.
        Assert.DoesNotContain(Enumerable.Range(1, 12), month => TownDetector.IsInSale(month, 15, winter));
    }

    [Fact]
    public void AnItemThatIsSoldAndAlwaysInStockIsListedOnce()
    {
        var rum = new Tovar { _ID = "Rum", _AlwaysInStock = true };
        var tea = new Tovar { _ID = "Tea" };
        var list = TownDetector.SaleList([rum], [tea, rum], new SaveDataMap());
        Assert.Equal([rum], list);
    }

    [Fact]
    public Task AnotherTownNearByDoesNotSendTheShipOutOfHers() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            Profile.teamPay = 0;
            var ship = V_Core.MyShip.Owner.Position;
            var (here, hereEvent) = PlaceTown("Town_Here", ship);
            // Both detectors write to the same Events fields, so this one, 40 units off, could
            // clear or replace what the nearer one set.
            var (_, thereEvent) = PlaceTown("Town_There", ship + new Vector3(40, 0, 0));
            game.RunFrames(3);

            Assert.True(Events.InTown);
            Assert.Same(hereEvent, Events.Town_Event);
            Assert.True(Events.InTown_serv_market && Events.InTown_serv_tabern && !Events.InTown_serv_repair);
            Assert.Equal(0.9f, Events.InTown_serv_OFFER, 3);
            Assert.Equal(hereEvent.ID, Profile.lastVisitedTown);
            game.RunSeconds(3);
            Assert.True(Events.InTown);
            Assert.NotSame(thereEvent, Events.Town_Event);

            // Her own town does let her go once she is away.
            here.Position = ship + new Vector3(0, 0, 60);
            game.RunSeconds(2);
            Assert.False(Events.InTown);
            Assert.Null(Events.Town_Event);
            Assert.Equal(1, Events.InTown_serv_OFFER);
        });

    [Fact]
    public Task ATownOfLowStandingRefusesAndLetsTheShipInForItsFee() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            Profile.teamPay = 0;
            Profile.fractions.fractionToPlayer[3] = -900;
            // ChangePiastres takes a difference, so this brings the purse to exactly 1000 whatever
            // it held, and the last check measures the fee alone.
            Profile.ChangePiastres(1000 - Profile.piastresAmount);
            PlaceTown("Town_Hostile", V_Core.MyShip.Owner.Position, faction: 3);
            game.RunFrames(3);
            Assert.False(Events.InTown);
            Assert.True(Q_Message.singletone.MsgWin.Active);

            // It takes two presses: the window is still up after the first, and the second pays
            // the fee and opens the town.
            Q_Message.singletone.Act_Btn_1();
            game.RunFrames(2);
            Assert.True(Q_Message.singletone.MsgWin.Active);
            Q_Message.singletone.Act_Btn_1();
            game.RunFrames(2);
            Assert.True(Events.InTown);
            Assert.Equal(1000 - AdvCnfg.PortEnterPrice, Profile.piastresAmount);
        });

    [Fact]
    public Task UnpaidDesertersLeaveInTheirOrderAndHalfTheDebtIsWrittenOff() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            foreach (var rank in new[] { TowarListLoad.TEAM_rank_C4, TowarListLoad.TEAM_rank_P3 })
                Profile.DecTowarUNIVERSAL(rank._SysIndex, Profile.GetTowarCountUNIVERSAL(rank._SysIndex));
            Profile.AddTovarUNIVERSAL(TowarListLoad.TEAM_rank_C4._SysIndex, 4);
            Profile.AddTovarUNIVERSAL(TowarListLoad.TEAM_rank_P3._SysIndex, 10);

            // All 4 of rank C4 go first and the remaining 10 - 4 = 6 come from P3, which keeps 4
            // of its 10.
            Assert.Equal([0, 0, 6, 4, 0], TownDetector.Desert(10));
            Assert.Equal(4, Profile.GetTowarCountUNIVERSAL(TowarListLoad.TEAM_rank_P3._SysIndex));

            Profile.teamPay = 301;
            TownDetector.IgnoreCrew(0);
            // Half of 301 is 150.5, and the debt that stays is rounded down.
            Assert.Equal(150, Profile.teamPay);
        });

    [Fact]
    public Task ATownPointAtHandIsEnteredFromTheChartWhileTheMainMenuLiesPutAway() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var town = Events.FindEvent("Mothers_CAP")!;
            var point = town.SCR[0].visualComponent!.Find<PointOnMap>()!;
            Assert.False(Q_Menu.singletone.Menu.ActiveInHierarchy);
            point.ClickHighlight.Active = true;

            point.Enter();

            Assert.True(PointOnMap.ClickedTown);
        });

    /// <summary>
    /// SaveIndex is taken from the list's length before the town is added, so towns placed one
    /// after another get different ones.
    /// </summary>
    static (SceneObject Root, NewEvent Town) PlaceTown(string id, Vector3 at, int faction = 1)
    {
        var town = new NewEvent
        {
            ID = id,
            ENABLE = 1,
            SaveIndex = 500 + Events.NewEventsList.Count,
            SCR =
            [
                new CMD
                {
                    type = CommandTypes.Town,
                    IF = true,
                    param_int = [0, faction, (int)EventIcons.Town],
                    param_str = ["5", "6"],
                    param_int_save = 90,
                },
            ],
        };
        Events.NewEventsList.Add(town);
        var root = Stage.Add(new SceneObject(id) { Position = at });
        root.Add(new TownDetector { eventLink = town, eventLinkEXE = 0 });
        return (root, town);
    }
}
