/*
 * Checks what passing time does on the chart: the calendar, waiting events, artefact power,
 * healing and the crew's pay. The first tests start a game and step the clock or call the hourly
 * methods directly, then read the saved profile, which those methods change in place. Pay is
 * worked out from its arguments alone and needs no game.
 */
namespace Orvalis.Tests.Game.WorldMap;

public class GameClockTests
{
    static SaveDataMap Calendar => SavesManager.Profile.map;

    [Fact]
    public Task AnHourEndingOnMidnightIsAnnouncedFirstAndTheDayTurnsOnTheNextStep() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var map = NewGlobalMap.singletone;
            (Calendar.time, Calendar.day, Calendar.month, Calendar.year) = (23.9f, 31, 10, 1753);
            // The hour reaches 24 exactly: the timer already reads 0:00, but the day is still the
            // 31st until time moves past it.
            map.DayProcAdd(0.1f, CheckEvents: false);
            Assert.Equal(24f, Calendar.time, 3);
            Assert.Equal("0:00", map.Timer.Text);
            Assert.Equal(31, Calendar.day);

            map.DayProcAdd(0.5f, CheckEvents: false);
            Assert.Equal((1, 11), (Calendar.day, Calendar.month));
            Assert.Equal(0.5f, Calendar.time, 3);

            // A long step turns a day for each full day passed.
            map.DayProcAdd(50, CheckEvents: false);
            // 0.5 + 50 = 50.5 hours, which is two full days with 2.5 hours left.
            Assert.Equal((3, 11), (Calendar.day, Calendar.month));
            Assert.Equal(2.5f, Calendar.time, 3);
            game.Errors.Clear();
        });

    [Fact]
    public Task AWaitingStepCountsHoursDoubleAtSeaAndOnlyTheFirstPastItsLimitFiresInAnHour() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            NewEvent Waiting(string id) =>
                new()
                {
                    ID = id,
                    ENABLE = 1,
                    SCR =
                    [
                        new CMD
                        {
                            type = CommandTypes.WaitHours,
                            WAIT = true,
                            param_int = [10],
                            param_int_save = 0,
                        },
                    ],
                };
            var (first, second) = (Waiting("first"), Waiting("second"));
            Events.NewEventsList.AddRange([first, second]);
            // One hour at sea counts as two, so both go from 9 to 11 and pass their limit of 10 in
            // the same pass.
            first.SCR[0].param_int_save = second.SCR[0].param_int_save = 9;
            NewGlobalMap.ProcessQuests(CheckEvents: true);
            // The first has been answered and the runner has moved it on; the second waits for a later hour.
            Assert.NotEqual(11, first.SCR[0].param_int_save);
            Assert.Equal(11, second.SCR[0].param_int_save);
            Assert.False(second.Answer_FORVARD);
            Assert.Equal(0, second.EXE);
            game.Errors.Clear();
        });

    [Fact]
    public Task AnHourGivesArtefactPowerUpToTheMostAndTheHealIsTriedOnceAfterTheSmallHours() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var profile = SavesManager.Profile;
            // The first hour takes the power from 10 to 20, an hour without events leaves it, and
            // the next stops at the most, 28.
            ConfigPanel.__ArtefMagicMax = 28;
            profile.currentArtefactPower = 10;
            NewGlobalMap.OnNextHour(8, CheckEvents: true);
            Assert.Equal(20, profile.currentArtefactPower);
            NewGlobalMap.OnNextHour(9, CheckEvents: false);
            Assert.Equal(20, profile.currentArtefactPower);
            NewGlobalMap.OnNextHour(10, CheckEvents: true);
            Assert.Equal(28, profile.currentArtefactPower);

            (int Hour, bool Tried)[] hours = [(5, false), (6, true), (7, true), (2, false)];
            // The order matters, because the flag is kept between calls: hour 6 sets it, 7 leaves
            // it set and 2 clears it for the new day.
            foreach (var (hour, tried) in hours)
            {
                NewGlobalMap.OnNextHour(hour, CheckEvents: false);
                Assert.Equal(tried, NewGlobalMap.healToday);
            }
            game.Errors.Clear();
        });

    /// <summary>
    /// The figures fit half the crew, rounded down, times 1, 2 or 3 as morale falls: 7 men give 3,
    /// 6 and 9, and a single man gives 0.
    /// </summary>
    [Fact]
    public void TheCrewIsPaidMoreWhenItsSpiritsAreLow()
    {
        (int Crew, float Morale, int Pay)[] cases = [(7, 80, 3), (7, 50, 6), (7, 20, 9), (1, 20, 0)];
        foreach (var (crew, morale, pay) in cases)
            Assert.Equal(pay, NewGlobalMap.DailyPay(crew, morale));
    }
}
