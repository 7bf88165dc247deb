/*
 * Checks when condition steps let an event go on. Running adds an event to the game's list, and
 * Events.NEW_DisablingEnablingEventsPoint checks it from its current step; once its last step has
 * passed, the event is switched off, so ENABLE 0 or IsRunning false means success. Choices are
 * asked through Events.CheckMultChoice instead, which gives the index of the option taken, or -1.
 * The clock, the purse and the town belong to the whole game, so a test sets the ones it needs
 * before a check.
 */
namespace Orvalis.Tests.Game.EventScript;

public sealed class ConditionTests
{
    static SaveDataProfile Profile => SavesManager.Profile;

    /// <summary>A running event that no other code knows, added at the end of the list.</summary>
    static NewEvent Running(params CMD[] steps)
    {
        // The ID comes from the length of the list, which the Add below raises, so two events made
        // in a row get different IDs.
        var eve = new NewEvent
        {
            ID = "test_" + Events.NewEventsList.Count,
            ENABLE = 1,
            SCR = [.. steps],
        };
        Events.NewEventsList.Add(eve);
        return eve;
    }

    static CMD If(CommandTypes type, params int[] ints) =>
        new()
        {
            type = type,
            IF = true,
            param_int = [.. ints],
        };

    static bool Passes(CMD step)
    {
        var eve = Running(step);
        Events.NEW_DisablingEnablingEventsPoint(eve);
        return !eve.IsRunning;
    }

    [Fact]
    public Task ConditionsReadTheCalendarTheHoldAndTheClock() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            (float Time, int From, int To, bool Holds)[] hours =
            [
                (8.4f, 6, 8, true),
                (8.6f, 6, 8, false),
                (6.5f, 7, 8, false),
                (7.5f, 8, 8, true),
            ];
            // The answers fit rounding to the nearest hour, halves to the even one, with both ends
            // included: 8.4 counts as 8 and holds, 8.6 as 9 and fails, 6.5 as 6 and fails, 7.5 as
            // 8 and holds.
            foreach (var (time, from, to, holds) in hours)
            {
                Profile.map.time = time;
                Assert.True(holds == Passes(If(CommandTypes.IfHourInInterval, from, to)), $"{time} in {from}..{to}");
            }

            // The day is left alone; for the same interval the month by itself turns the answer.
            Profile.map.month = 2;
            Assert.False(Passes(If(CommandTypes.IfDayInInterval, 1, 31)));
            Profile.map.month = 7;
            Assert.True(Passes(If(CommandTypes.IfDayInInterval, 1, 31)));

            Profile.piastresAmount = 300;
            // Item -1 asks for nothing, so even the largest amount passes; -2 is the purse, and
            // having exactly the amount is enough.
            Assert.True(Passes(If(CommandTypes.IfHasItem, -1, int.MaxValue)));
            Assert.False(Passes(If(CommandTypes.IfHasItem, -2, 500)));
            Assert.True(Passes(If(CommandTypes.IfHasItem, -2, 300)));

            // Ghost ships wait out their interval after a win, but a win dated ahead of the clock holds nothing back.
            RemoteGameSettings.ghostShipsHoursInterval = 6;
            var now = UTCTime.CurrentUTCTime();
            (double HoursAgo, bool Due)[] ghosts = [(1, false), (7, true), (-3, true)];
            foreach (var (ago, due) in ghosts)
            {
                Profile.lastTimeGhostShipsGenerate = now - TimeSpan.FromHours(ago);
                Assert.True(
                    due == Passes(new() { type = CommandTypes.GhostPlayerFightWaitHours, IF = true }),
                    $"{ago} h ago"
                );
            }
        });

    [Fact]
    public Task AFailingConditionSendsTheEventBackAndCountsTheHoursAnew() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Profile.piastresAmount = 100;
            var hours = If(CommandTypes.WaitHours, 2);
            // Two of two hours are counted, so the wait passes at once and the purse stops the
            // event: 100 is below 500, which sends it back to step 0.
            hours.param_int_save = 2;
            var eve = Running(hours, If(CommandTypes.IfHasItem, -2, 500), If(CommandTypes.IfHasItem, -1, 0));

            Events.NEW_DisablingEnablingEventsPoint(eve);
            Assert.Equal((0, 0, 1), (eve.EXE, hours.param_int_save, eve.ENABLE));

            // The failed run cleared the counter; without this the event would be held at step 0
            // and not reach the purse check.
            hours.param_int_save = 2;
            Profile.piastresAmount = 600;
            Events.NEW_DisablingEnablingEventsPoint(eve);
            Assert.Equal(0, eve.ENABLE);
        });

    [Fact]
    public Task AnAreaMustHoldTheShipForItsChecksAndCountsDoubleAtSea() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var marker = NewGlobalMap.singletone.ShipPoint.Position;
            var area = new CMD
            {
                type = CommandTypes.IfVisitArea,
                IF = true,
                param_int = [Profile.map.currentMapNumber, 3],
                param_vec3 = [new(marker.X, marker.Z, 0.1f)],
                param_int_save = 0,
            };
            var eve = Running(area, If(CommandTypes.IfHasItem, -1, 0));
            var answers = new List<(bool, int)>();
            // The step asks for 3 and a check adds 2, but it compares before adding: 0 becomes 2,
            // 2 becomes 4, and the third check finds 4, passes and clears the counter.
            for (int check = 0; check < 3; check++)
            {
                Events.NEW_DisablingEnablingEventsPoint(eve);
                answers.Add((area.PassThisIF, area.param_int_save));
            }
            Assert.False(NewGlobalMap.MapShowed);
            Assert.Equal([(false, 2), (false, 4), (true, 0)], answers);

            // The same step under the ID t_quest_2 counts nothing: one check leaves 0 where the
            // event above got 2.
            var quest = Running(area);
            quest.ID = "t_quest_2";
            area.param_int_save = 0;
            Events.NEW_DisablingEnablingEventsPoint(quest);
            Assert.Equal((false, 0), (area.PassThisIF, area.param_int_save));
        });

    [Fact]
    public Task AChoiceTakesTheFirstOptionThatHolds() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            TaskCondition Money(int atLeast) => new() { type = TaskTypes.IfHasPiastrs, valueCount = atLeast };
            // The second option has no conditions and holds whenever it is reached, so 300 falls
            // through to index 1, while 600 takes index 0.
            var step = new CMD
            {
                type = CommandTypes.MultiChice,
                IF = true,
                multiChoice = [new() { conditions = [Money(500)] }, new()],
            };
            var eve = Running(step);
            (int Money, int Chosen)[] cases = [(300, 1), (600, 0)];
            foreach (var (money, chosen) in cases)
            {
                Profile.piastresAmount = money;
                Assert.Equal(chosen, Events.CheckMultChoice(eve, 0));
            }

            Profile.map.time = 5.67f;
            Profile.piastresAmount = 500;
            // All conditions of an option must hold: 500 covers Money(100), but 5.67 is not less
            // than 5, and with no further option the answer is -1.
            step.multiChoice =
            [
                new() { conditions = [new() { type = TaskTypes.IfTimeIsLessThan, valueCount = 5 }, Money(100)] },
            ];
            Assert.Equal(-1, Events.CheckMultChoice(eve, 0));
            step.multiChoice = [new() { conditions = [new() { type = TaskTypes.IfAspidum }] }];
            Assert.Equal(0, Events.CheckMultChoice(eve, 0));
            // An empty list gives 0, the same as a first option that holds, and not -1.
            step.multiChoice = [];
            Assert.Equal(0, Events.CheckMultChoice(eve, 0));
        });

    [Fact]
    public Task TwoMessagesOfOneHarbourComeUpInTurn() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var port = ConfigPanel.Singleton;
            var town = Events.FindEvent("Mothers_CAP")!;
            (Events.InTown, Events.Town_Event) = (true, town);
            // Errands made here wait for the same town, so they compete for one mail button.
            NewEvent Errand() =>
                Running(
                    new CMD
                    {
                        type = CommandTypes.IfVisitAnyTown,
                        IF = true,
                        param_event_ids = [town.ID],
                    }
                );
            var (first, second) = (Errand(), Errand());
            // The repeated check of first must not take the slot back from second.
            foreach (var eve in (NewEvent[])[first, second, first])
                Events.NEW_DisablingEnablingEventsPoint(eve);
            Assert.True(port.Twn_Btn_MAIL.Active);

            // With the button up, the first errand leaves it to the second, which took the slot last.
            port.Call_MAIL();
            Assert.Equal((1, 0), (first.ENABLE, second.ENABLE));
            // Nothing was there to read, so the town's screen is not left dimmed.
            Assert.False(port.AnyBackButtonsActive);

            // The call used up the slot, so first has to be checked again to claim it before its
            // own mail can be opened.
            Events.NEW_DisablingEnablingEventsPoint(first);
            Assert.True(port.Twn_Btn_MAIL.Active);
            port.Call_MAIL();
            Assert.Equal(0, first.ENABLE);
        });
}
