/*
 * Checks that starting over clears the player's progress only after it is confirmed. The test lays
 * down traces of a played game (an island file, two map marks and changed money), answers the
 * question first with 1 for no and then with 0 for yes, and compares what is left after each
 * answer.
 */
namespace Orvalis.Tests.Game.SettingsUi;

public sealed class StartingOverTests
{
    [Fact]
    public Task StartingOverForgetsTheIslandsAndTheChosenTownButNotOtherMarks() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            string island = SaveLoadUtils.GetPersistentFilePath("land2.save");
            File.WriteAllText(island, "explored");
            var points = NewGlobalMap.singletone.PointsOnMap;
            var (town, fight) = (points.First(point => point.IsTown), points.First(point => !point.IsTown));
            town.ClickHighlight.Active = fight.ClickHighlight.Active = true;
            SavesManager.Profile.ChangePiastres(777);
            // Read back after the change, since the later checks need the actual amount and not
            // the 777.
            int money = SavesManager.Profile.piastresAmount;

            // "No" leaves everything as it was.
            Q_Settings.singletone.ConfirmReset(1);
            game.RunFrames(2);
            Assert.False(Q_blackScreen.singletone.Owner.Active);
            Assert.Equal((money, true), (SavesManager.Profile.piastresAmount, File.Exists(island)));

            Q_Settings.singletone.ConfirmReset(0);
            // The reset takes some frames, and the changed money is the sign that it has happened.
            game.RunUntil(() => SavesManager.Profile.piastresAmount != money);
            Assert.False(File.Exists(island));
            Assert.False(town.ClickHighlight.Active);
            Assert.True(fight.ClickHighlight.Active);
            // A fresh captain was never asked about the academy, so the first lesson begins.
            Assert.NotNull(TutorialQuest0.Running);
        });
}
