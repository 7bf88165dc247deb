/*
 * Checks when a game from the cloud replaces the local one and when the local one is uploaded. A
 * folder named cloud under the data folder plays the part of the cloud. The first test hands
 * payloads straight to LoadCloudSave, while the others go through the file in that folder. Uploads
 * forces a save and reports whether the file appeared; Unhashed rewrites a real payload so that
 * its maps can be changed. The flags isDisabledSave and TournamentMode are shared state that holds
 * uploads back, so the tests switch them in a set order.
 */
using Newtonsoft.Json.Linq;

namespace Orvalis.Tests.Game.Data.Saves;

public class CloudSaveTests
{
    static SavesManager Saves => SavesManager.Instance;
    static string CloudFile => Path.Combine(App.DataFolder, "cloud", AndroidCloudSave.SAVE_NAME + ".sav");

    [Fact]
    public Task ACloudGameIsTakenWholeOrNotAtAll() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            SavesManager.Profile.piastresAmount = 111;
            string cloud = Saves.CreateCloudSave();
            SavesManager.Profile.piastresAmount = 222;

            // The amount is changed but the hash is not, so the payload no longer matches it. The
            // odd sum of 111 makes the number easy to find in the text.
            Assert.False(Saves.LoadCloudSave(cloud.Replace(":111,", ":999,")));
            Assert.False(Saves.LoadCloudSave(Unhashed(cloud, mapsIDs: [1], maps: ["not Base64"])));
            Assert.Equal(2, game.Errors.RemoveAll(error => error.Contains("Cloud save data is broken")));
            // One tick more play time here than in the cloud game is enough to refuse it. Equal
            // times, restored below, let it load.
            Saves.Settings.timeInGame += TimeSpan.FromTicks(1);
            Assert.False(Saves.LoadCloudSave(cloud));
            Assert.Equal(222, SavesManager.Profile.piastresAmount);

            Saves.Settings.timeInGame -= TimeSpan.FromTicks(1);
            // Writes the local 222 to disk first, so that the 111 read back below can only have
            // come from the cloud game.
            Q_Core.SaveNow();
            // AQID is Base64 for the bytes 1, 2, 3. Map 1 is written to its file, while map 7 gets
            // none and does not make the load fail.
            Assert.True(Saves.LoadCloudSave(Unhashed(cloud, mapsIDs: [1, 7], maps: ["AQID", "AQID"])));
            Assert.Equal(111, SaveFolders.ReadProgress().Profile?.piastresAmount);
            Assert.Equal([1, 2, 3], File.ReadAllBytes(SaveLoadUtils.GetPersistentFilePath("nw_save11.save")));
            Assert.False(File.Exists(SaveLoadUtils.GetPersistentFilePath("nw_save17.save")));

            // A broken map of its own is no broken cloud game: the ship starts from the map's starting place.
            int map = SavesManager.Profile.map.currentMapNumber;
            Assert.True(Saves.LoadCloudSave(Unhashed(cloud, mapsIDs: [map], maps: ["AQID"])));
            Assert.DoesNotContain(game.Errors, error => error.Contains("map section"));
            Assert.Single(game.Errors, error => error.Contains("broken"));
            game.Errors.Clear();
            var point = NewGlobalMap.singletone.ShipPointVirtual;
            Assert.Equal(Q_Core.GetDefaultShipPosition(map), new Vector2(point.X, point.Z));
        });

    [Fact]
    public Task ACloudGameThatCouldNotBeReadIsNeverOverwritten() =>
        WholeGame.Test(game =>
        {
            Outside.Settings.CloudFolder = "cloud";
            // A directory in the file's place makes reading the cloud fail. It has to be there
            // before play starts, and it is removed afterwards so that the later refusal comes
            // from the failed read and not from a blocked path.
            Directory.CreateDirectory(CloudFile);
            game.StartPlaying();
            Directory.Delete(CloudFile);
            Assert.False(Uploads());
        });

    [Fact]
    public Task OnlyTheRealGameIsUploadedAndAResetLeavesTheCloudEmpty() =>
        WholeGame.Test(game =>
        {
            Outside.Settings.CloudFolder = "cloud";
            game.StartPlaying();
            SaveLoadUtils.isDisabledSave = true;
            Assert.False(Uploads());
            (SaveLoadUtils.isDisabledSave, Q_Network.TournamentMode) = (false, true);
            Assert.False(Uploads());
            Q_Network.TournamentMode = false;
            // With neither flag set the same call does upload, which shows that the two refusals
            // above came from the flags.
            Assert.True(Uploads());

            AndroidCloudSave.ResetCloudSaves();
            game.RunFrames();
            // Makes an upload due at once, so that quitting would fill the file again if the reset
            // did not hold it back. A length of 0 shows that it stayed empty.
            Q_Core.cloudSaveCooldown = -1;
            App.ReportQuit();
            Assert.Equal((0, 0), (App.ExitCode, new FileInfo(CloudFile).Length));
        });

    [Fact]
    public Task ASignInDuringALessonTakesTheCloudGameOnlyOnceTheLessonIsOver() =>
        WholeGame.Test(game =>
        {
            Outside.Settings.CloudFolder = "cloud";
            game.StartPlaying();
            SavesManager.Profile.piastresAmount = 111;
            // The extra hour lasts just while the cloud payload is made. The cloud game then has
            // more play time than the local one and is fit to replace it.
            Saves.Settings.timeInGame += TimeSpan.FromHours(1);
            Directory.CreateDirectory(Path.GetDirectoryName(CloudFile)!);
            File.WriteAllText(CloudFile, Saves.CreateCloudSave());
            Saves.Settings.timeInGame -= TimeSpan.FromHours(1);
            SavesManager.Profile.piastresAmount = 222;

            // A lesson holds the saves while it plays.
            SaveLoadUtils.isDisabledSave = true;
            Q_Menu.singletone.OnSocialLoginResult(success: true, callback: null);
            game.RunSeconds(6);
            Assert.Equal(222, SavesManager.Profile.piastresAmount);

            SaveLoadUtils.isDisabledSave = false;
            // There is no second sign-in here: the first one is still waiting and goes through
            // once saving is allowed again.
            game.RunSeconds(6);
            Assert.Equal(111, SavesManager.Profile.piastresAmount);
        });

    static bool Uploads()
    {
        // The old file goes first, so a file found at the end must have been written by this save.
        File.Delete(CloudFile);
        Q_Core.cloudSaveCooldown = -1;
        Q_Core.SaveEverything();
        return File.Exists(CloudFile);
    }

    // A profile of the first version is taken without a hash.
    static string Unhashed(string payload, int[] mapsIDs, string[] maps)
    {
        // The first line of a payload is its heading and the second holds the whole JSON. The
        // result is printed over many lines, so it cannot be passed through here again.
        var game = JObject.Parse(payload.Split('\n')[1]);
        (game["profile"]!["version"], game["mapsIDs"], game["maps"]) = (1, new JArray(mapsIDs), new JArray(maps));
        return $"OSF\n{game}";
    }
}
