/*
 * Runs scripted steps in a started game and checks what they do to the profile, to the event's
 * step number EXE and to the notices on screen. All tests but the one for saving build an event
 * with Running and hand it to Events.NEW_DisablingEnablingEventsPoint, which carries out steps
 * until one holds the event. Waiting makes such a holding step, so EXE tells whether the action
 * before it was passed. Profile and the event list are static state, so a test starts the game
 * before it touches them.
 */
using static Orvalis.Tests.Game.EventScript.ScriptFixtures;

namespace Orvalis.Tests.Game.EventScript;

public sealed class ActionTests
{
    static SaveDataProfile Profile => SavesManager.Profile;

    static CMD Do(CommandTypes type, params int[] ints) =>
        new()
        {
            type = type,
            DO = true,
            param_int = [.. ints],
        };

    static CMD Waiting() => new() { type = CommandTypes.WaitForNextScriptStep, WAIT = true };

    static int Count(string id) => Profile.GetTowarCountUNIVERSAL(id);

    static int Index(string id) => TowarListLoad.singletone.Tovars.WithId(id)!._SysIndex;

    [Fact]
    public Task RewardStepsGiveOnlyTheChosenRewardAndMoneyGoesToThePurse() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Profile.piastresAmount = 1000;
            var eve = Running(
                "rewards",
                Do(CommandTypes.ChangeItemAmount, -2, 10),
                Do(CommandTypes.ChangeItemAmount, -2, 200),
                Do(CommandTypes.ChangeItemAmount, -2, 3000),
                Waiting()
            );

            M_Event_ResultWin.RequireChoose = true;
            // The index counts from 0, so 1 picks the reward of 200: 1000 + 200 = 1200. The steps
            // for 10 and 3000 are passed without paying, and EXE comes to rest on step 3.
            M_Event_ResultWin.singletone.SelectedTrophy = 1;
            Events.NEW_DisablingEnablingEventsPoint(eve);
            Assert.Equal((3, 1200), (eve.EXE, Profile.piastresAmount));

            M_Event_ResultWin.RequireChoose = false;
            // With no choice to make, the same three steps all pay: 10 + 200 + 3000 = 3210 on top
            // of the 1200.
            eve.GoTo(0);
            Events.NEW_DisablingEnablingEventsPoint(eve);
            Assert.Equal(1200 + 3210, Profile.piastresAmount);
        });

    [Fact]
    public Task AGiftOrALossIsToldOfOnlyWhenTheHoldChanged() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var (wine, powder) = (Index("Wine"), Index("Gunpowder"));
            ShownNotices.ClearOf(wine, powder);

            var trade = Running(
                "wine_trade",
                Do(CommandTypes.ChangeItemAmount, wine, -3),
                Do(CommandTypes.ChangeItemAmount, wine, 2),
                Waiting()
            );
            // The loss of 3 finds no wine to take and so raises no notice; the gift of 2 then
            // makes the count 2.
            Events.NEW_DisablingEnablingEventsPoint(trade);
            Assert.Equal((2, 2), (trade.EXE, Count("Wine")));
            // The notice names what came aboard under its amount.
            Assert.Equal(["+2\n" + Q_Localization.GetTextLang("Wine")], ShownNotices.Texts());

            Array.Clear(Q_Notify.HideNotify);
            ShownNotices.FillEveryCell();
            // A copy is needed: comparing the live array with itself would hold whatever the gifts
            // did.
            var full = Profile.itemCount.ToArray();
            var gift = Running("powder_gift", Do(CommandTypes.ChangeItemAmount, powder, 5), Waiting());
            Events.NEW_DisablingEnablingEventsPoint(gift);
            Events.GiveGhostShipsReward([powder], [4]);
            // The gift step is passed though nothing fitted in, so a full hold does not stop a
            // script.
            Assert.Equal(1, gift.EXE);
            Assert.Equal(full, Profile.itemCount);
            Assert.DoesNotContain(ShownNotices.Texts(), text => text.StartsWith('+'));
        });

    [Fact]
    public Task ATownSwitchedOffAndOnKeepsItsPrices() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var town = Running(
                "test_town",
                new CMD
                {
                    type = CommandTypes.Town,
                    WAIT = true,
                    param_int_save = 100,
                }
            );
            town.SaveIndex = 4;
            var counter = Do(CommandTypes.GoToBeginning);
            var hours = new CMD
            {
                type = CommandTypes.WaitHours,
                IF = true,
                param_int = [1000],
                param_int_save = 7,
            };
            // Sets the price and switches the town off in one pass, so the 130 must outlive both
            // the switch-off and the later EnableQuest.
            var trader = Running(
                "test_trader",
                new CMD
                {
                    type = CommandTypes.SetPriceInTown,
                    DO = true,
                    param_int = [130],
                    param_event = [town],
                },
                new CMD
                {
                    type = CommandTypes.DisableEvent,
                    DO = true,
                    param_str = ["test_town"],
                },
                Waiting()
            );
            Events.NEW_DisablingEnablingEventsPoint(trader);
            Assert.Equal((0, 130), (town.ENABLE, town.SCR[0].param_int_save));

            Events.Singletone.EnableQuest("test_town");
            Assert.Equal(130, town.SCR[0].param_int_save);

            // Going back to the beginning forgets what was counted, but not a price.
            var restart = Running("test_restart", hours, counter);
            // Starts on the GoToBeginning step and so skips the wait. The run goes back to step 0,
            // where 0 of 1000 hours holds the event; the 7 is gone, but the 80 of the Town step at
            // index 2 stays.
            restart.GoTo(1);
            restart.SCR.Add(
                new CMD
                {
                    type = CommandTypes.Town,
                    WAIT = true,
                    param_int_save = 80,
                }
            );
            Events.NEW_DisablingEnablingEventsPoint(restart);
            Assert.Equal((0, 0, 80), (restart.EXE, hours.param_int_save, restart.SCR[2].param_int_save));
        });

    [Fact]
    public Task TakingMoreCrewThanAreAboardTakesThemAllAndStops() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            string[] healthy =
            [
                .. from rank in Enumerable.Range(1, 5) from role in new[] { "TA_", "TP_", "TC_" } select role + rank,
            ];
            int aboard = healthy.Sum(Count);
            // With nobody aboard, the check for zero below would pass without anything being
            // taken.
            Assert.True(aboard > 0);
            // Three TW_ men join the crew; the step's second number takes 1 of them and leaves 2,
            // apart from the healthy ones.
            Profile.AddTovarUNIVERSAL(TowarListLoad.singletone.GetTypeByID("TW_2"), 3);

            var eve = Running("press_gang", Do(CommandTypes.RemoveSailsmans, aboard + 50, 1), Waiting());
            Events.NEW_DisablingEnablingEventsPoint(eve);

            Assert.Equal(0, healthy.Sum(Count));
            Assert.Equal(2, Enumerable.Range(1, 5).Sum(rank => Count("TW_" + rank)));
            Assert.Equal(1, eve.EXE);
            game.RunFrames();
        });

    [Fact]
    public Task ARandomChoiceNeverDrawsTheLastPieceOfItsList() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var (a, b, c) = (Running("draw_a", Waiting()), Running("draw_b", Waiting()), Running("draw_c", Waiting()));
            a.ENABLE = b.ENABLE = c.ENABLE = 0;
            var draw = new CMD
            {
                type = CommandTypes.EnableEventRandom,
                DO = true,
                param_str = ["draw_a;draw_b;draw_c"],
            };
            var eve = Running("drawer", draw, Waiting());
            for (int round = 0; round < 40; round++)
            {
                // The draw step was passed in the round before and must be stood on again. ENABLE
                // is not cleared between rounds, so the forty draws add up.
                eve.GoTo(0);
                Events.NEW_DisablingEnablingEventsPoint(eve);
            }
            Assert.Equal((1, 1, 0), (a.ENABLE, b.ENABLE, c.ENABLE));
        });

    [Fact]
    public Task ASaveThatMustNotBeLostIsWrittenWithinTheCoolDown() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // Saves once beforehand, so that the next save falls within the cool-down and needs
            // ignoreCooldown to be written.
            Q_Core.SaveNow();
            Profile.piastresAmount = 4321;
            Q_Core.GLOBAL_SAVE(true, true, true, true, ignoreCooldown: true);
            Assert.True(Q_Core.save_culldown_1sec > 0);
            // Spoils the value in memory, so the 4321 found after the load must come from the
            // written save.
            Profile.piastresAmount = 0;
            Q_Core.GLOBAL_LOAD(false, true, false, false);
            Assert.Equal(4321, SavesManager.Profile.piastresAmount);
        });
}
