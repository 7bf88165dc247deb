/*
 * Checks which badges a town's map point shows once the event script has looked at stock, prices
 * and quests. Each test starts play, adds towns to the shared Events.NewEventsList through Town,
 * changes what the script looks at, triggers a refresh and reads the badges back through Shows.
 * The list and the save profile are reached through statics, so the towns use separate warehouse
 * numbers, 701 to 709, to keep their goods apart. A refresh must come after the change and before
 * the check, as nothing here sets a badge directly.
 */
namespace Orvalis.Tests.Game.EventScript;

public sealed class MarkerTests
{
    /// <summary>
    /// Evaluated at each use rather than stored, so a test works with whatever profile SavesManager
    /// holds at that moment.
    /// </summary>
    static SaveDataProfile Profile => SavesManager.Profile;

    /// <summary>A running town at its point, with a point that has all the badges.</summary>
    internal static NewEvent Town(string id, int warehouse, int prices, int map = 0)
    {
        var point = new SceneObject(id + " point");
        // One child per enum value, named after it and switched off, so a badge found active later
        // was lit after Town returned.
        foreach (var part in Enum.GetValues<PointPart>())
            point.AddChild(part.ToString()).Active = false;
        // SaveIndex is the number that the tests pass as "where" when they put goods into this
        // town.
        var town = new NewEvent
        {
            ID = id,
            ENABLE = 1,
            SaveIndex = warehouse,
            SCR =
            [
                new()
                {
                    type = CommandTypes.Town,
                    WAIT = true,
                    param_int = [map, 0],
                    param_int_save = prices,
                    visualComponent = point,
                },
            ],
        };
        // Appended, so the town stands behind events already listed; a test that needs a quest
        // ahead of it inserts that quest at 0.
        Events.NewEventsList.Add(town);
        return town;
    }

    /// <summary>
    /// Works only for an event whose first command carries the point, as Town builds it; without a
    /// visualComponent it throws.
    /// </summary>
    internal static bool Shows(NewEvent town, PointPart part) => town.SCR[0].visualComponent!.Part(part).Active;

    [Fact]
    public Task EveryTownGetsItsOwnBadges() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // Prices of 130 and 70 lie on either side of 100, at which neither price badge is
            // expected.
            var (dear, cheap, plain) = (Town("dear", 701, 130), Town("cheap", 702, 70), Town("plain", 703, 100));
            Profile.AddTovarUNIVERSAL(TowarListLoad.TEAM_rank_C2._SysIndex, 4, where: 702);
            Profile.AddTovarUNIVERSAL(TowarListLoad.TEAM_rank_P3._SysIndex, 1, where: 703);
            // Nine of this rank lie in the dear town, yet its crew badge is expected to stay dark,
            // so the rank matters and not just the stock.
            Profile.AddTovarUNIVERSAL(TowarListLoad.TEAM_rank_A1._SysIndex, 9, where: 701);

            Events.Singletone.Refresh_small_icons();
            // The badges are read after six seconds of play, so they must outlast the frames that
            // follow the refresh.
            game.RunSeconds(6);

            Assert.Equal(
                [(true, false, false), (false, true, true), (false, false, true)],
                new[] { dear, cheap, plain }.Select(town =>
                    (
                        Shows(town, PointPart.HighPrices),
                        Shows(town, PointPart.LowPrices),
                        Shows(town, PointPart.CrewForHire)
                    )
                )
            );
            Assert.False(Events.Singletone.teamInTavernStarted);
        });

    [Fact]
    public Task AQuestThatSendsThePlayerToATownMarksIt() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var town = Town("harbour", 704, 100);
            // The int.MaxValue keeps this condition from passing, so the quest stands at step 0
            // until the test moves it.
            var before = new CMD
            {
                type = CommandTypes.IfHasItem,
                IF = true,
                param_int = [-2, int.MaxValue],
            };
            var visit = new CMD
            {
                type = CommandTypes.IfVisitOneTown,
                IF = true,
                param_event = [town],
                param_int_save = 0,
            };
            var quest = new NewEvent
            {
                ID = "errand",
                ENABLE = 1,
                HAVE_QWEST = true,
                SCR = [before, visit],
            };
            // Put ahead of the town, so a walk through the list meets the quest first.
            Events.NewEventsList.Insert(0, quest);

            Events.NEW_DisablingEnablingEventsPoint(quest);
            Events.Singletone.Refresh_small_icons(town);
            Assert.False(Shows(town, PointPart.Quest), "The condition before the visit has not passed.");

            // Steps over the condition by hand; the visit at index 1 is now the current step, and
            // only then may the town be marked.
            quest.GoTo(1);
            Events.Singletone.Refresh_small_icons(town);
            Assert.Equal((true, false), (Shows(town, PointPart.Quest), Shows(town, PointPart.Legend)));

            // The quest still waits for the visit, so only this switch can account for the mark
            // going out.
            quest.ShowOnMap = false;
            Events.Singletone.Refresh_small_icons(town);
            Assert.False(Shows(town, PointPart.Quest));
            game.RunSeconds(6);
        });

    [Fact]
    public Task ATourOfTownsMarksOnlyATownStillToBeVisited() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // The flags of the places at which the tour names the town, and whether the town is then marked. The last is
            // named twice and visited under its first name only.
            (bool[] Visited, bool Marked)[] cases = [([false], true), ([true], false), ([true, false], true)];
            // The index gives each case its own town, ID and warehouse. In the third case
            // param_event is [town, town] and param_bool is [true, false]: the second entry is
            // still open, so the town stays marked.
            foreach (var (index, (visited, marked)) in cases.Index())
            {
                var town = Town($"port_of_call_{index}", 707 + index, 100);
                var tour = new CMD
                {
                    type = CommandTypes.IfVisitSomeTowns,
                    IF = true,
                    param_event = [.. visited.Select(_ => town)],
                    param_bool = [.. visited],
                    param_int_save = 0,
                };
                // Tours from earlier cases stay in the list, but they name other towns and cannot
                // change this one's mark.
                Events.NewEventsList.Insert(
                    0,
                    new NewEvent
                    {
                        ID = $"tour_{index}",
                        ENABLE = 1,
                        SCR = [tour],
                    }
                );

                Events.Singletone.Refresh_small_icons(town);

                Assert.Equal((marked, false), (Shows(town, PointPart.Quest), Shows(town, PointPart.Legend)));
            }
            game.RunSeconds(6);
        });

    [Fact]
    public Task APassLeavesEachPointWithTheBadgesOfWhatHoldsWhenItIsOver() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // Both towns are placed on the map now in play instead of Town's default of 0.
            int map = Profile.map.currentMapNumber;
            var (near, far) = (Town("near", 705, 100, map), Town("far", 706, 100, map));
            var visit = new CMD
            {
                type = CommandTypes.IfVisitOneTown,
                IF = true,
                param_event = [far],
                param_int_save = 0,
            };
            // Listed after the towns: it comes to its visit in the same pass that offers their points.
            var quest = ScriptFixtures.Running(
                "errand",
                new CMD { type = CommandTypes.WaitForNextScriptStep, WAIT = true },
                visit
            );
            quest.HAVE_QWEST = true;
            // Goods of SlotType.NONE stand for ordinary cargo here, in contrast to the team rank
            // put into the far town below; First throws if no such item exists.
            var goods = TowarListLoad.singletone.Tovars.First(item => item._Type == ZUR_global.SlotType.NONE);
            (bool, bool, bool, bool) Badges(NewEvent town) =>
                (
                    Shows(town, PointPart.StoredGoods),
                    Shows(town, PointPart.HighPrices),
                    Shows(town, PointPart.Quest),
                    Shows(town, PointPart.Legend)
                );

            // Without an argument the pass covers the listed events. The quest is still on its
            // waiting step, so no badge has a cause yet.
            Events.NEW_DisablingEnablingEventsPoint();
            Assert.Equal([(false, false, false, false), (false, false, false, false)], [Badges(near), Badges(far)]);

            // Answers the waiting step, so the next pass moves the quest from EXE 0 to its visit
            // at 1.
            quest.Answer_FORVARD = true;
            Profile.AddTovarUNIVERSAL(goods._SysIndex, 3, where: 705);
            Profile.AddTovarUNIVERSAL(TowarListLoad.TEAM_rank_C2._SysIndex, 2, where: 706);
            near.SCR[0].param_int_save = 130;
            Events.NEW_DisablingEnablingEventsPoint();
            Assert.Equal(1, quest.EXE);
            // The two crew members in the far town do not light its StoredGoods badge; only the
            // quest marks it.
            Assert.Equal([(true, true, false, false), (false, false, true, false)], [Badges(near), Badges(far)]);

            // Each cause is taken back: 3 - 3 leaves no goods, the price returns to 100 and the
            // quest is disabled. The next pass must therefore put badges out as well as light
            // them.
            Profile.DecTowarUNIVERSAL(goods._SysIndex, 3, where: 705);
            near.SCR[0].param_int_save = 100;
            quest.ENABLE = 0;
            Events.NEW_DisablingEnablingEventsPoint();
            Assert.Equal([(false, false, false, false), (false, false, false, false)], [Badges(near), Badges(far)]);
            game.RunSeconds(6);
        });
}
