/*
 * Takes landings through to `Explore.ExitBoarding` and checks what the player and the sea get
 * back: wave scale, window size, quest follow-up, treasure answer and shadow distance. Where a
 * landing is needed, `OnFootTests.Ashore` makes it, and the test then leaves either by calling the
 * exit itself or by standing on the way out. Quests and settings are static state, so a test that
 * depends on them starts at sea, writes them, and then goes ashore with `startAtSea: false`.
 */
namespace Orvalis.Tests.Game.Landing;

public class LeavingTests
{
    [Fact]
    public Task EveryLandingGivesTheSeaItsOwnScaleBackAndTheNextOneKeepsIt() =>
        WholeGame.Test(game =>
        {
            var explore = OnFootTests.Ashore(game);
            var ocean = Ocean.Instance!;
            Assert.Equal(Explore.landingOceanScale, ocean.WaveScale);
            float own = explore.originalOceanScale;
            // Guards the checks below: if the two scales were equal, an exit that restored nothing
            // would still pass.
            Assert.NotEqual(Explore.landingOceanScale, own);

            explore.ExitBoarding(ChangeCamera: true, Victory: false);
            Assert.Equal(own, ocean.WaveScale);

            // A profile load at sea runs the exit again and leaves the sea as it is.
            explore.ExitBoarding(ChangeCamera: false, Victory: true);
            Assert.Equal(own, ocean.WaveScale);

            game.RunSeconds(1);
            OnFootTests.Ashore(game, startAtSea: false);
            // Had the second landing saved the landing scale in place of the sea's own, this value
            // would differ from the first one.
            Assert.Equal(own, explore.originalOceanScale);
        });

    [Fact]
    public Task TheExitAfterAProfileLoadAtSeaLeavesThePlayersWindowSize() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var settings = Q_Settings.singletone;
            settings.SetResolution(3);
            // Takes the request left by `SetResolution(3)`, so that a request found after the exit
            // could come from the exit alone.
            Screen.TakeRequest();

            Explore.Singletone.ExitBoarding(ChangeCamera: false, Victory: true);
            Assert.Null(Screen.TakeRequest());
            Assert.Equal(3, settings.currentResolutionNumber);
        });

    [Fact]
    public Task LeavingAQuestLandingEarlyKeepsItsFollowUpForTheNextTry() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var step = new CMD { landTasks = new TasksForLandQuests { nextQuest = "Followed up" } };
            var quest = new NewEvent { ID = "Ashore", SCR = [step] };
            Explore.QuestExploreAnsver = quest;
            var explore = OnFootTests.Ashore(game, startAtSea: false);
            // Overwrites the follow-up once the landing is under way, so the check below passes
            // only if the exit puts the earlier text back.
            step.landTasks.nextQuest = "";

            explore.ExitBoarding(ChangeCamera: true, Victory: false);
            Assert.Equal("Followed up", step.landTasks.nextQuest);
            Assert.Equal(0, quest.EXE);
            Assert.Null(Explore.QuestExploreAnsver);
        });

    [Fact]
    public Task ACaptainWhoFallsAsTheScreenDarkensOverTheWayOutHasNotWonTheTreasure() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var treasure = new NewEvent { ID = "Treasure", SCR = [new CMD()] };
            Explore.ExploreAnsver = treasure;
            var explore = OnFootTests.Ashore(game, startAtSea: false);
            explore.ExitAreaInited = Stage.Add(new SceneObject("Way out") { Position = explore.Personague!.Position });
            // Stops in the gap where the way out has been taken but `ExploreMode` is still on; the
            // deadly blow has to fall inside it.
            game.RunUntil(() => explore.ExitAreaInited == null);
            explore.DamagePlayer(1000, IsShoot: true, Ouch: true);
            game.RunUntil(() => !Explore.ExploreMode);
            Assert.False(treasure.Answer_FORVARD);
            Assert.Null(Explore.ExploreAnsver);
        });

    [Fact]
    public Task ShadowsOnLandAreDrawnAshoreOnlyWhileTheSettingIsOnAndAlwaysAtSea() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var settings = Q_Settings.singletone;
            settings.SetShadowsOnLand(false);
            var explore = OnFootTests.Ashore(game, startAtSea: false);
            Assert.Equal(0, Sky.ShadowDistance);

            settings.SetShadowsOnLand(true);
            Assert.Equal(Explore.AshoreShadowDistance, Sky.ShadowDistance);
            settings.SetShadowsOnLand(false);
            Assert.Equal(0, Sky.ShadowDistance);

            explore.ExitBoarding(ChangeCamera: true, Victory: false);
            // The setting is still off here, so a positive distance shows that the sea ignores it.
            Assert.True(Sky.ShadowDistance > 0);
            settings.SetShadowsOnLand(true);
        });
}
