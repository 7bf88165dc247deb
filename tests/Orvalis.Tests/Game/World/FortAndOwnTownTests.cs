/*
 * Checks that a fallen fort is counted in event scripts and that the player's own town follows the
 * level kept in the saved profile. The fort tests call FortDetector directly on events made by
 * hand. The town tests run a whole game, set Profile.town.TownLevel, and then let a reload, a
 * Revalidate, a start over or an upgrade carry it further. What came of it is read mostly from the
 * first script step of the event OurTownScript.EventId, which holds the town's location, services,
 * icon and goods.
 */
namespace Orvalis.Tests.Game.World;

public class FortAndOwnTownTests
{
    static SaveDataProfile Profile => SavesManager.Profile;

    /// <summary>
    /// The bound is strict: 7 of 10 is just seven tenths and the fort stands, while 8 of 10 or 3 of
    /// 4 (0.75) brings it down. With 0 of 0 there is no share to work out, and the answer must be
    /// false.
    /// </summary>
    [Theory]
    [InlineData(10, 7, false)]
    [InlineData(10, 8, true)]
    [InlineData(4, 3, true)]
    [InlineData(1, 1, true)]
    [InlineData(0, 0, false)]
    public void AFortFallsOnceMoreThanSevenInTenTowersAreBeaten(int towers, int defeated, bool falls) =>
        Assert.Equal(falls, FortDetector.Falls(towers, defeated));

    [Fact]
    public void AFallenFortCountsOnlyTowardsThePresentConditionsOfItsFaction()
    {
        // The faction stands first in param_int, and param_int_save is the count that a fallen
        // fort raises from 0.
        static CMD Forts(int faction) =>
            new()
            {
                type = CommandTypes.IfDestroyedForts,
                IF = true,
                param_int = [faction, 1],
                param_int_save = 0,
            };
        // Two like conditions in a row: one fort raises only the first, so it cannot meet both at
        // once.
        var twice = new NewEvent
        {
            ID = "twice",
            ENABLE = 1,
            SCR = [Forts(2), Forts(2)],
        };
        // The WAIT in front does not keep the condition at index 1 from counting, but the one at
        // index 3, behind a second WAIT, stays at 0.
        var waiting = new NewEvent
        {
            ID = "waiting",
            ENABLE = 1,
            SCR = [new CMD { WAIT = true }, Forts(2), new CMD { WAIT = true }, Forts(2)],
        };
        var other = new NewEvent
        {
            ID = "other",
            ENABLE = 1,
            SCR = [Forts(5)],
        };
        // The faction matches here, so ENABLE = 0 alone keeps the count at 0.
        var stopped = new NewEvent
        {
            ID = "stopped",
            ENABLE = 0,
            SCR = [Forts(2)],
        };

        FortDetector.CountFallenFort([twice, waiting, other, stopped], faction: 2);

        Assert.Equal([1, 0], twice.SCR.Select(step => step.param_int_save));
        Assert.Equal([1, 0], new[] { waiting.SCR[1], waiting.SCR[3] }.Select(step => step.param_int_save));
        Assert.Equal(0, other.SCR[0].param_int_save);
        Assert.Equal(0, stopped.SCR[0].param_int_save);
    }

    [Fact]
    public Task TheOwnTownListsTheQuestsOfItsNextUpgradeAndCountsThoseDoneInAnyOrder() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var town = OurTownScript.Singleton;
            // Both lists are read by the town's level. They are set here so that the sums below do
            // not hang on the game's own data.
            town.questsRequirdForNextLevel = [2, 5, 9];
            town.piastrsForUpgrade = [100, 200, 300];
            foreach (
                string id in (string[])
                    ["DLC_Town_Quest_1", "DLC_Town_Quest_7", "DLC_Town_Quest_11", "DLC_Town_Quest_x", "Other_3"]
            )
                town.CheckQuest(id);
            // Quest ids count from 1 and the list from 0, so 1 and 7 mark entries 0 and 6. The ids
            // ending in 11 and x and the one with another prefix mark nothing and must not throw.
            Assert.Equal(
                [0, 6],
                Profile.town.QuestsDone.Index().Where(quest => quest.Item).Select(quest => quest.Index)
            );

            // ChangePiastres takes a difference, so this leaves exactly 100, the first price. With
            // the two quests asked for done, the exact sum is enough and 99 is not.
            Profile.ChangePiastres(100 - Profile.piastresAmount);
            Assert.True(town.CanUpgradeTown());
            Profile.ChangePiastres(-1);
            Assert.False(town.CanUpgradeTown());

            Profile.town.TownLevel = 1;
            string quests = town.GetComplitedQuests();
            // The required totals go from 2 to 5, so level 1 lists 5 - 2 = 3 quests. The list
            // starts at quest 3, which is not done and so opens with the red colour tag.
            Assert.Equal(3, quests.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
            Assert.StartsWith("<color=#ff0000ff>" + Q_Localization.GetTextLang("DLC_Town_Quest_3"), quests);
        });

    [Fact]
    public Task AfterAResetTheOwnTownStandsAtItsLevelWithItsGoodsAndNoDoubleServices() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var town = OurTownScript.Singleton;
            var ours = Events.FindEvent(OurTownScript.EventId) ?? AddOwnTown();
            Profile.town.TownLevel = 2;
            // Loading saved progress, twice over.
            SavesManager.Instance.ApplyLoadedEvents(null);
            SavesManager.Instance.ApplyLoadedEvents(null);

            var step = ours.SCR[0];
            Assert.Equal(town.townLocations[2], step.param_strLOC);
            // A load that added its services without looking would leave two of each code after
            // the second pass; a count of exactly 1 also shows that the service is there at all.
            Assert.Equal(1, step.param_str.Count(code => code == "5"));
            Assert.Equal(1, step.param_str.Count(code => code == "6"));
            Assert.Equal((int)EventIcons.Town2, step.param_int[2]);
            // Goods add up over the levels: level 2 offers lists 0, 1 and 2, hence Take(3), and
            // nothing yet from list 3.
            var goods = town.townGoodsLists.Take(3).SelectMany(list => list).ToList();
            // Assert.All passes on an empty list, so the goods must first be shown to exist.
            Assert.NotEmpty(goods);
            Assert.All(goods, item => Assert.Contains(item, step.param_tovar));
            Assert.DoesNotContain(town.townGoodsLists[3], item => step.param_tovar.Contains(item));

            // A progress reset loads the script again; the town follows the new level at once.
            Profile.town.TownLevel = 0;
            SavesManager.Instance.ResetEvents();
            // The event is looked up anew because the reset loads the script again. Where that
            // script has no such event, as when AddOwnTown had put it in, there is nothing to
            // compare.
            if (Events.FindEvent(OurTownScript.EventId) is { } reset)
                Assert.Equal(town.townLocations[0], reset.SCR[0].param_strLOC);
        });

    [Fact]
    public Task StartingOverTakesTheOwnTownBackToTheGoodsOfItsFirstLevel() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var town = OurTownScript.Singleton;
            Profile.town.TownLevel = 2;
            // Carries level 2 into the script first, so that starting over has later goods and
            // another icon to take back.
            town.Revalidate();

            Q_Core.STRICT_LOAD_INSTANT(
                LoadTutor: false,
                LoadReset: true,
                resetAllTutor: false,
                callFromCloudLoad: false
            );

            var step = Events.FindEvent(OurTownScript.EventId)!.SCR[0];
            Assert.Equal(0, Profile.town.TownLevel);
            Assert.Equal(town.townLocations[0], step.param_strLOC);
            Assert.Equal((int)EventIcons.Town, step.param_int[2]);
            // The two lists must agree in order and length, so any goods left over from levels 1
            // and 2 would fail. They are compared by _ID, not by instance.
            Assert.Equal(town.townGoodsLists[0].Select(item => item._ID), step.param_tovar.Select(item => item._ID));
        });

    [Fact]
    public Task TheTopLevelPutsTheUpgradeButtonAwayForGood() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var (town, screens) = (OurTownScript.Singleton, ConfigPanel.Singleton);
            var ours = Events.FindEvent(OurTownScript.EventId)!;
            // Either of the two buttons counts as an offer, and their state is read afresh at each
            // call.
            bool UpgradeOffered() => screens.townUpgradeBtn.Active || screens.townUpgradeBtnBack.Active;
            Profile.town.TownLevel = 2;
            town.Revalidate();
            TownDetector.SysEnterTown(ours, 0);
            Assert.True(UpgradeOffered());

            town.UpgradeTown();
            Assert.False(UpgradeOffered());
            // Entering the town is what showed the button at level 2, so it is done again to see
            // that level 3 does not bring it back.
            TownDetector.SysEnterTown(ours, 0);
            Assert.Equal(3, Profile.town.TownLevel);
            Assert.False(UpgradeOffered());
        });

    [Fact]
    public Task AnUpgradeLeavesOnlyOneCopyOfTheTownOnTheSea() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var town = OurTownScript.Singleton;
            var ours = Events.FindEvent(OurTownScript.EventId) ?? AddOwnTown();
            town.Revalidate();
            // A bare object plays the copy already standing on the sea, so the test can follow
            // just this one through the replacement.
            var old = Stage.Add(new SceneObject("Old own town"));
            ours.loadedLocation = old;

            town.ReplaceLocation();

            Assert.True(old.IsDestroyed);
            Assert.NotSame(old, ours.loadedLocation);
        });

    /// <summary>
    /// Gives the tests an own town when the loaded script has none. The event goes on the list
    /// before UpdateTownEve is called, so the update runs with it in place.
    /// </summary>
    static NewEvent AddOwnTown()
    {
        var ours = new NewEvent
        {
            ID = OurTownScript.EventId,
            ENABLE = 1,
            SCR =
            [
                new CMD
                {
                    // The third entry of param_int is the one the tests read as the town's icon.
                    // Code "5" is there from the start, so a second one added by an update would
                    // show up as a double.
                    type = CommandTypes.Town,
                    IF = true,
                    param_int = [0, -1, 8],
                    param_str = ["1", "5"],
                },
            ],
        };
        Events.NewEventsList.Add(ours);
        OurTownScript.Singleton.UpdateTownEve();
        return ours;
    }
}
