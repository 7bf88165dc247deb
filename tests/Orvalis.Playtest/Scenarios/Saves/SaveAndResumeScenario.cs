using static Orvalis.Playtest.Scenarios.Saves.SavedGames;

namespace Orvalis.Playtest.Scenarios.Saves;

static class SaveAndResumeScenario
{
    const string Captain = "Žofie 海";
    const int Traders = 4;

    static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    static int Rum => Profile.GetTowarCountUNIVERSAL(TowarListLoad.Rum._SysIndex);

    [Scenario("save-and-resume")]
    public static async Task EarnAndQuit(Player player)
    {
        await Start(player);
        Q_profile.NameCaptain(Captain);
        Profile.ChangePiastres(550, ShowNotify: true);
        Profile.AddTovarUNIVERSAL(TowarListLoad.Rum._SysIndex, 7);
        Profile.ChangeXpPoints(30, showNotify: true);
        Profile.fractions.ChangeFrac2Player(Traders, -12);
        (Quest.ENABLE, Quest.EXE) = (1, 1);
        Settings.musicVolume = 0.3f;
        await player.Seconds(1);
        Assert.All(["+550", "+30", "-12"], notice => Assert.True(player.Sees(notice), notice));
        player.Shot("notices");

        // Closing the window saves, even straight after another save.
        Q_Core.SaveNow();
        Profile.ChangePiastres(-50);
        await player.Restart(ResumeAndShare);

        await player.Finish(player.Launch(TakeOverFromTheCloud, player.Folder("second installation")));
        await player.Finish(player.Launch(RotateAndReset));
        await player.Finish(player.Launch(ConvertOlderFiles, player.Folder("older files")));
    }

    static async Task ResumeAndShare(Player player)
    {
        Outside.Settings.CloudFolder = player.Folder("cloud");
        await Start(player);
        AssertEarnings();
        Assert.Equal(0.3f, Settings.musicVolume);
        await player.Until(() => Q_Core.cloudSaveCooldown < 0, seconds: 31);
    }

    static async Task TakeOverFromTheCloud(Player player)
    {
        Outside.Settings.CloudFolder = player.Folder("cloud");
        await Start(player);
        AssertEarnings();

        // It is now this installation's own game.
        Mark(0);
        LoadEverything();
        AssertEarnings();
    }

    static void AssertEarnings()
    {
        Assert.Equal((Captain, 1200, 12), (Profile.playerName, Profile.piastresAmount, Rum));
        Assert.Equal(30, Profile.GetTowarCountUNIVERSAL(TowarListLoad.XP_pointTowar._SysIndex));
        Assert.Equal(30, Profile.fractions.fractionToPlayer[Traders]);
        Assert.Equal((1, 1), (Quest.ENABLE, Quest.EXE));
    }

    static async Task RotateAndReset(Player player)
    {
        await Start(player);
        string first = Assert.Single(SaveFolders.All());
        LetPass(Hour / 2);
        Q_Core.SaveNow();
        Assert.Single(SaveFolders.All());

        // A new folder is whole even when it is made by a save of the events alone.
        for (int hour = 0; hour < 4; hour++)
        {
            LetPass(Hour);
            SavesManager.Instance.SaveEvents(SaveLoadUtils.GetEventsSaveData());
            Assert.True(File.Exists(PathOf(ProfileFile)));
        }
        Q_Core.SaveNow();
        Assert.Equal(3, SaveFolders.All().Length);
        Assert.False(Directory.Exists(first));

        await ResetProgress(player);
    }

    static async Task ResetProgress(Player player)
    {
        Profile.achievements.achievementValues[(int)Achievement.Forts] = 4;
        Profile.analitics.battlesStarted = 9;
        Profile.purchases.rateMeShowCount = 2;
        File.WriteAllText(PathOf(SaveLoadUtils.MAP_FILES[1]), "explored");

        Q_Core.STRICT_LOAD(LoadTutor: false, LoadReset: true, resetAllTutor: false);
        await player.Until(() => Profile.piastresAmount == SaveDataProfile.STARTING_PIASTRES);
        LoadEverything();
        Assert.Equal((SaveDataProfile.STARTING_PIASTRES, 5), (Profile.piastresAmount, Rum));
        Assert.False(File.Exists(PathOf(SaveLoadUtils.MAP_FILES[1])));
        Assert.Equal((Captain, 0.3f), (Profile.playerName, Settings.musicVolume));
        Assert.Equal(4, Profile.achievements.achievementValues[(int)Achievement.Forts]);
        Assert.Equal((9, 2), (Profile.analitics.battlesStarted, Profile.purchases.rateMeShowCount));
    }

    static async Task ConvertOlderFiles(Player player)
    {
        await Start(player);
        File.WriteAllLines(PathOf("nw_settings.save"), OlderGame.SettingsLines());
        File.WriteAllLines(
            PathOf("nw_save0.save"),
            [.. OlderGame.Files.ProfileFields(), .. new string[160].Select(_ => "0")]
        );
        File.WriteAllLines(PathOf("nw_save2.save"), OlderGame.Files.QuestFields());
        LoadEverything();
        Assert.Empty(Directory.GetFiles(App.DataFolder, "nw_s*.save"));

        Mark(0);
        LoadEverything();
        OlderGame.AssertLoaded();
        Assert.Equal(("Old Salt", 10000, 0), (Profile.playerName, Profile.shipCaseHP[10], Profile.shipSailsHP[19]));
        Assert.Equal((0.25f, 0.4f, true), (Settings.mainCameraSensitivity, Settings.soundVolume, Settings.autoshoot));
        Assert.Equal((113, 98, 5), (Settings.keys[39], Settings.keys[43], Settings.gamepadMap[23]));
        Assert.Equal(2 * Hour, Settings.timeInGame);

        KeepTheGameWhenAnOlderFileFails(player);
        await ConvertOlderCloudGame(player);
    }

    static void KeepTheGameWhenAnOlderFileFails(Player player)
    {
        player.Log.Expect("nw_save0.save broken");
        File.WriteAllLines(PathOf("nw_save0.save"), OlderGame.Files.ProfileFields()[..500]);
        Mark(0);
        LoadEverything();
        OlderGame.AssertLoaded();
        Assert.Contains("nw_save0.save", Assert.Single(Damaged));
    }

    static async Task ConvertOlderCloudGame(Player player)
    {
        player.Log.Expect("older cloud profile");
        Mark(1);
        Assert.False(OldCloudSaves.LoadCloudData(Record("01:00:00", OlderGame.Cloud.ProfileFields())));
        Assert.False(OldCloudSaves.LoadCloudData(Record("03:00:00", OlderGame.Cloud.ProfileFields()[..500])));
        Assert.Equal(((1, 1, 1), 2 * Hour), (Marks, Settings.timeInGame));

        Outside.Settings.CloudFolder = player.Folder("older cloud");
        File.WriteAllText(
            Path.Combine(Outside.Settings.CloudFolder, AndroidCloudSave.OLD_SAVE_NAME + ".sav"),
            string.Join(';', Record("03:00:00", OlderGame.Cloud.ProfileFields()))
        );
        await player.Restart(TakeOverOlderCloudGame, player.Folder("new installation"));
    }

    static async Task TakeOverOlderCloudGame(Player player)
    {
        Outside.Settings.CloudFolder = player.Folder("older cloud");
        await Start(player);
        OlderGame.AssertLoaded();
        Assert.True(Settings.timeInGame >= 3 * Hour);
        Assert.Equal("not Base64", File.ReadAllText(PathOf(SaveLoadUtils.MAP_FILES[1])));
    }

    static string[] Record(string playTime, string[] profile) =>
        [
            playTime,
            "",
            string.Join('/', profile),
            "",
            string.Join('/', OlderGame.Cloud.QuestFields()),
            "",
            "not Base64",
        ];
}
