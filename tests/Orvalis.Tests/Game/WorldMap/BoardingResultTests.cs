/*
 * Checks what the player can do with a ship beaten in boarding: sink her, take her as a trophy,
 * repair from her or recruit from her crew. Beaten sets up such a ship with the result window
 * open, and the tests then call a choice on the NewControlling singleton and compare hold, purse,
 * hit points and notices with what went before. A choice that goes through closes the window, so
 * the next one needs a new call of Beaten, which also clears old notices from the count.
 */
using Orvalis.Tests.Game.Ships;

namespace Orvalis.Tests.Game.WorldMap;

public class BoardingResultTests
{
    static Ship Me => V_Core.MyShip;
    static SaveDataProfile Profile => SavesManager.Profile;
    static NewControlling Controls => NewControlling.singletone;

    /// <summary>Lets every notice on screen run out and slide away.</summary>
    static void ClearNotices(WholeGame game)
    {
        Array.Clear(Q_Notify.HideNotify);
        game.RunUntil(() => Q_Notify.singletone.NotifyIcon.All(icon => icon.Sprite is null));
    }

    /// <summary>A ship beaten on her own deck, with the result open.</summary>
    static Ship Beaten(WholeGame game)
    {
        // Both ships point at each other through UnderAbordage, and only hers is DEFEATED. The
        // refusal markers are put out, so a test that wants a refusal has to light them itself.
        var beaten = game.Launch(faction: 0);
        (Me.UnderAbordage, beaten.UnderAbordage, beaten.DEFEATED) = (beaten, Me, true);
        Controls.BoardingResult.Active = true;
        Controls.BRcannotRepair.Active = Controls.BRcannotDobor.Active = false;
        ClearNotices(game);
        return beaten;
    }

    static int Count(Tovar? item) => Profile.GetTowarCountUNIVERSAL(item!._SysIndex);

    [Fact]
    public Task SinkingPaysMoneyAndTheBeatenShipsShotAndLaysTheWayBack() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var beaten = Beaten(game);
            var kind = beaten.ParamsLink!;
            var (money, hullShot, sailShot) = (
                Profile.piastresAmount,
                Count(kind.Amunition_case),
                Count(kind.Amunition_paru)
            );

            Controls.EndBoardingWithDestroy();
            Assert.InRange(Profile.piastresAmount - money, 100, 299);
            Assert.InRange(Count(kind.Amunition_case) - hullShot, 30, 39);
            Assert.InRange(Count(kind.Amunition_paru) - sailShot, 20, 29);
            // A sunk ship ends with no hull but with team_HP 1, whereas one taken as a trophy ends
            // with team_HP 0.
            Assert.Equal((0, 1, false), (beaten.case_HP, beaten.team_HP, beaten.DEFEATED));
            Assert.False(Controls.BoardingResult.Active);
            Assert.True(Q_input.HideCursor);
            Assert.Equal(0, Explore.Singletone.ExitTimer);
            // One notice each for the money, the hull shot and the sail shot.
            Assert.Equal(3, ShownNotices.Texts().Count(text => text.StartsWith('+')));
        });

    [Fact]
    public Task AFullHoldTakesNoShotOrTrophyAndShowsNoGainOfThem() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var beaten = Beaten(game);
            var kind = beaten.ParamsLink!;
            // Both kinds of shot are emptied out before the cells are filled, so the counts of 0
            // below mean that none was taken in.
            foreach (var shot in (Tovar?[])[kind.Amunition_case, kind.Amunition_paru])
                if (Count(shot) > 0)
                    Assert.True(Profile.DecTowarUNIVERSAL(shot!._SysIndex, Count(shot)));
            ShownNotices.FillEveryCell();

            Controls.EndBoardingWithDestroy();
            Assert.Equal((0, 0), (Count(kind.Amunition_case), Count(kind.Amunition_paru)));
            // The one gain left is the money, which takes no cell.
            Assert.Single(ShownNotices.Texts(), text => text.StartsWith('+'));
            Assert.False(Controls.BoardingResult.Active);

            var taken = Beaten(game);
            var trophy = NewControlling.TrophyOf(taken);
            Assert.NotNull(trophy);
            int ships = Count(trophy);
            Controls.AfterBoarTrophyShip();
            Assert.Equal(ships, Count(trophy));
            Assert.DoesNotContain(ShownNotices.Texts(), text => text.StartsWith('+'));
            Assert.Equal((0, false), (taken.team_HP, Controls.BoardingResult.Active));
        });

    [Fact]
    public Task RepairAndRecruitsAreRefusedUnderTheirMarkersAndOtherwiseFillUpToTheMaximum() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            Beaten(game);
            Controls.BRcannotRepair.Active = Controls.BRcannotDobor.Active = true;
            Me.case_HP = Me.Max_HP_case - 100;
            int money = Profile.piastresAmount;
            Controls.AfterBoardRepair();
            Controls.AfterBoardTeam();
            Assert.Equal(
                (Me.Max_HP_case - 100, money, true),
                (Me.case_HP, Profile.piastresAmount, Controls.BoardingResult.Active)
            );

            Controls.BRcannotRepair.Active = false;
            Controls.AfterBoardRepair();
            Assert.Equal(Me.Max_HP_case, Me.case_HP);
            // CaseIndex counts from 1 and the saved arrays from 0.
            Assert.Equal(Me.case_HP, Profile.shipCaseHP[Me.CaseIndex - 1]);
            Assert.Equal(Me.parus_HP, Profile.shipSailsHP[Me.CaseIndex - 1]);
            Assert.False(Controls.BoardingResult.Active);

            Beaten(game);
            var sailors = TowarListLoad.Crew(ZUR_global.SlotType.Team_Parus, 1);
            // Brings the crew to three short of the maximum. With 5 places free, 3 are added and 1
            // is taken away, leaving 3; adding one too many and taking it back means that no call
            // has to add 0 when exactly 3 are free. With 1 free, 2 are dismissed.
            int free = ConfigPanel.__TeamMAX - CrewRules.Total;
            Assert.True(
                free >= 3
                    ? Profile.AddTovarUNIVERSAL(sailors._SysIndex, free - 3 + 1)
                        && Profile.DecTowarUNIVERSAL(sailors._SysIndex, 1)
                    : Profile.DecTowarUNIVERSAL(sailors._SysIndex, 3 - free)
            );
            Assert.Equal(3, ConfigPanel.__TeamMAX - CrewRules.Total);
            Controls.AfterBoardTeam();
            Assert.Equal(ConfigPanel.__TeamMAX, CrewRules.Total);
            // Recruits are announced one by one, not as a single +3.
            Assert.Equal(3, ShownNotices.Texts().Count(text => text == "+1"));
        });

    [Fact]
    public Task AGalleonIsAlwaysTakenAsItsOwnItem() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var galleon = Beaten(game);
            // The CaseIndex is set by hand after the launch, and 10 must lead to item 350 of the
            // catalogue whichever ship was launched.
            galleon.CaseIndex = 10;
            Assert.Same(TowarListLoad.singletone.Tovars[350], NewControlling.TrophyOf(galleon));
        });
}
