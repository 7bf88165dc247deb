/*
 * Plays a captain's game through a fight, a catch of goods and a party, then checks that it
 * outlives a restart, a move to a second installation through the cloud folder, the pruning of
 * save folders, a new start and the conversion of older files. EarnAndQuit leads, and hands the
 * later games what the captain had as the text of Books, in their start argument. The steps run
 * one after another because they build on what earlier ones left on disk. Where a check is about
 * storage, the values in memory are first spoiled with Mark and then loaded again.
 */
using static Orvalis.Playtest.Scenarios.Saves.SavedGames;

namespace Orvalis.Playtest.Scenarios.Saves;

static class SaveAndResumeScenario
{
    /// <summary>
    /// Letters beyond ASCII, so that the name also tests the encoding on its way through typing,
    /// the save files, the start argument and the cloud.
    /// </summary>
    const string Captain = "Žofie 海";
    const string PirateBrig = "pirates_5";
    const int RumAfloat = 6;

    static readonly TimeSpan Hour = TimeSpan.FromHours(1);

    static int Rum => Profile.GetTowarCountUNIVERSAL(TowarListLoad.Rum._SysIndex);

    [Scenario("save-and-resume")]
    public static async Task EarnAndQuit(Player player)
    {
        await Start(player);
        await player.PutToSea();
        await NameTheCaptain(player);
        (Quest.ENABLE, Quest.EXE) = (1, 1);
        // Taken after the captain is named and before the first shot, so the differences below
        // come from the fight, the goods and the party.
        var before = Books.Now;

        await SinkAHulk(player);
        await SailIntoFloatingGoods(player);
        await ThrowAParty(player);

        // The goods were saved as they came aboard, and the party comes too soon after for a save of its own.
        Assert.True(Q_Core.save_culldown_1sec > 0);
        await player.UntilSees($"+{RumAfloat}");
        // The party's cost is in these books but not yet in a save, so the restarted game can
        // match them only if quitting saves too.
        var earned = Books.Now;
        Assert.NotEqual(before.Reputation, earned.Reputation);
        Assert.True(earned.Shot < before.Shot && earned.Money > before.Money);
        await player.Seconds(0.5);
        player.CheckLabels();
        player.Shot("notices");
        await player.Restart(ResumeAndShare, argument: earned.ToString());

        // A folder of its own means this installation has no local game, and what it shows must
        // have come through the cloud folder that ResumeAndShare filled.
        await player.Finish(
            player.Launch(TakeOverFromTheCloud, player.Folder("second installation"), earned.ToString())
        );
        // ResetProgress expects the captain's name at its end, so this start has to find the game
        // that was named above.
        await player.Finish(player.Launch(RotateAndReset));
        await player.Finish(player.Launch(ConvertOlderFiles, player.Folder("older files")));
    }

    static async Task NameTheCaptain(Player player)
    {
        await player.Press(Key.Escape);
        await player.Click("Captain’s name");
        // Selecting the whole text first makes the typed name replace the old one instead of
        // adding to it.
        await player.Press(Key.LeftControl, Key.A);
        await player.Type(Captain);
        await player.Press(Key.Enter);
        await player.Click("Resume");
        await player.Until(() => !Q_Core.Pause, "the game to go on");
    }

    // A brig whose sails are gone and whose hull is all but holed, alongside to port.
    static async Task SinkAHulk(Player player)
    {
        var me = V_Core.MyShip;
        // Four units to the side and on the same heading, she lies parallel to the player's ship,
        // where a broadside bears without any steering.
        var hulk = player.SpawnShip(PirateBrig, me.Owner.DirectionToWorld(new(4, 0, 0)).XZ, heading: me.Owner.Euler.Y);
        // A copy, because the fight changes the live array and the differences are reckoned
        // against this one.
        int[] reputation = [.. Profile.fractions.fractionToPlayer];
        await player.Frames(2);
        // So holed, she would strike her colours before the broadside that sinks her.
        (hulk.parus_HP, hulk.case_HP, hulk.AI_surrender_value) = (0, 1, 0);
        // The health was written straight into the fields, so the effects that depend on it are
        // brought up to date by hand.
        hulk.RefreshDebuffs();

        await player.Until(() => NEW_UI_aditional.singletne.UI_fight.Active, "the fight");
        // Fire as soon as the guns are loaded.
        for (int tries = 0; !hulk.DEFEATED; tries++)
        {
            Assert.True(tries < 60, "The broadsides went on missing.");
            await player.Press(Key.Space);
            await Within(player, seconds: 0.5, () => hulk.DEFEATED);
        }

        // The notices are up for a few seconds only.
        int[] Changes() => [.. Profile.fractions.fractionToPlayer.Zip(reputation, (now, was) => now - was)];
        // The result is not checked here. Should nothing change, the loop below has nothing to
        // look for, and the comparison of reputations in EarnAndQuit fails instead.
        await Within(player, seconds: 3, () => Changes().Any(change => change != 0));
        // The notice must carry its sign: a standing that went from 10 to 7 is looked for as "-3",
        // one from 10 to 13 as "+3".
        foreach (int change in Changes().Where(change => change != 0))
            Assert.True(await Within(player, 3, () => player.Sees($"{change:+0;-0}")), $"No notice of {change}");
        await player.Seconds(0.8);
        player.Shot("sunk");
    }

    /// <summary>Waits at most so long for something that may not happen, and tells whether it did.</summary>
    static async Task<bool> Within(Player player, double seconds, Func<bool> condition)
    {
        // Sixty frames count as a second, so 0.5 allows 30. The condition is asked before each
        // frame, and one that already holds costs no time.
        for (int frame = 0; frame < seconds * 60 && !condition(); frame++)
            await player.Frames(1);
        // Asked once more, because the last frame allowed may be the one that made it true.
        return condition();
    }

    // Goods afloat a few lengths ahead: the bow is towards -z.
    static async Task SailIntoFloatingGoods(Player player)
    {
        var me = V_Core.MyShip.Owner;
        // Read before the goods are put in the water, so that taking them aboard shows as a rise
        // in both.
        var (money, rum) = (Profile.piastresAmount, Rum);
        foreach (
            var (item, count, ahead) in ((int, int, float)[])
                [(PickUp.Money, 80, 2), (TowarListLoad.Rum._SysIndex, RumAfloat, 3)]
        )
            V_Core.MySelf.Put_PickUp(
                me.PointToWorld(new(0, 0, -ahead)),
                item,
                count,
                localPickup: false,
                ItParent: null
            );
        await player.Click("Sails");
        // Both kinds must be aboard before going on: the rum lies farther off than the money, and
        // EarnAndQuit looks for its notice.
        await player.Until(() => Profile.piastresAmount > money && Rum > rum, "the goods to come aboard", 60);
        await player.Click("Sails");
    }

    static async Task ThrowAParty(Player player)
    {
        NewControlling.singletone.CurrentMorale = 40;
        NewControlling.singletone.CheckRumAvailable();
        int rum = Rum;
        await player.Click("hud_rum");
        await player.UntilSees("Throw the crew a party?");
        player.CheckLabels();
        player.Shot("party");
        await player.Click("Yes");
        Assert.True(Rum < rum);
        // The amount is worked out from the hold, not fixed here: from 11 down to 8 the notice
        // must read "-3".
        Assert.True(await Within(player, 1, () => player.Sees($"-{rum - Rum}")), "No notice of the rum");
    }

    static async Task ResumeAndShare(Player player)
    {
        // The cloud folder is set before the start, so that it is known by the time the game
        // loads.
        Outside.Settings.CloudFolder = player.Folder("cloud");
        await Start(player);
        Assert.Equal(player.Options.Argument, Books.Now.ToString());
        // The game stays up until the wait for a cloud save has run out, because
        // TakeOverFromTheCloud needs a copy in that folder.
        await player.Until(() => Q_Core.cloudSaveCooldown < 0, seconds: 31);
    }

    static async Task TakeOverFromTheCloud(Player player)
    {
        Outside.Settings.CloudFolder = player.Folder("cloud");
        await Start(player);
        Assert.Equal(player.Options.Argument, Books.Now.ToString());
        Assert.Equal((1, 1), (Quest.ENABLE, Quest.EXE));

        // It is now this installation's own game.
        Mark(0);
        // The mark has just overwritten the money in memory, so the books match again only if
        // loading brings the stored game back.
        LoadEverything();
        Assert.Equal(player.Options.Argument, Books.Now.ToString());
    }

    /// <summary>What the captain has, as the restarted game can be told it.</summary>
    sealed record Books(string Name, int Money, int Rum, int Shot, int Experience, int[] Reputation)
    {
        public static Books Now =>
            new(
                Profile.playerName,
                Profile.piastresAmount,
                Count(TowarListLoad.Rum),
                Profile.GetTowarCountTypeUNIVERSAL(ZUR_global.SlotType.Canonballs),
                Count(TowarListLoad.XP_pointTowar),
                [.. Profile.fractions.fractionToPlayer]
            );

        public override string ToString() => $"{Name}|{Money}|{Rum}|{Shot}|{Experience}|{string.Join(',', Reputation)}";

        static int Count(Tovar item) => Profile.GetTowarCountUNIVERSAL(item._SysIndex);
    }

    static async Task RotateAndReset(Player player)
    {
        await Start(player);
        string first = Assert.Single(SaveFolders.All());
        // Half an hour is too short for a new folder, so this save must go into the one already
        // there.
        LetPass(Hour / 2);
        Q_Core.SaveNow();
        Assert.Single(SaveFolders.All());

        // A new folder is whole even when it is made by a save of the events alone.
        for (int hour = 0; hour < 4; hour++)
        {
            // An hour is enough for a new one. With the first, the four rounds make five folders,
            // of which three must remain, the first not among them.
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
        // The achievement, the two counters and the music volume must outlast the new start, while
        // the map file must go. Their values are chosen here to be recognised afterwards.
        Profile.achievements.achievementValues[(int)Achievement.Forts] = 4;
        Profile.analitics.sessionNumber = 9;
        Profile.purchases.rateMeShowCount = 2;
        File.WriteAllText(PathOf(SaveLoadUtils.MAP_FILES[1]), "explored");
        Settings.musicVolume = 0.3f;

        // Straight after a save, which must not hold back the fresh profile's.
        Assert.True(Q_Core.SaveNow());
        await player.Press(Key.Escape);
        await player.Click("Start over");
        await player.Click("Yes");
        await player.Until(() => Profile.piastresAmount == SaveDataProfile.STARTING_PIASTRES, "the new game");
        // Loading again makes the checks below speak of what was stored, not just of what the
        // reset left in memory.
        LoadEverything();
        Assert.Equal((SaveDataProfile.STARTING_PIASTRES, 5), (Profile.piastresAmount, Rum));
        Assert.False(File.Exists(PathOf(SaveLoadUtils.MAP_FILES[1])));
        Assert.Equal((Captain, 0.3f), (Profile.playerName, Settings.musicVolume));
        Assert.Equal(4, Profile.achievements.achievementValues[(int)Achievement.Forts]);
        Assert.Equal((9, 2), (Profile.analitics.sessionNumber, Profile.purchases.rateMeShowCount));
    }

    static async Task ConvertOlderFiles(Player player)
    {
        // The start comes first: it registers the quest that the older file knows only by its
        // place, and sets up the slots that OlderGame reads.
        await Start(player);
        File.WriteAllLines(PathOf("nw_settings.save"), OlderGame.SettingsLines());
        File.WriteAllLines(
            PathOf("nw_save0.save"),
            [.. OlderGame.Files.ProfileFields(), .. new string[160].Select(_ => "0")]
        );
        File.WriteAllLines(PathOf("nw_save2.save"), OlderGame.Files.QuestFields());
        LoadEverything();
        // The per-map files keep their old names; the older game's other files are gone.
        Assert.Empty(
            Directory
                .GetFiles(App.DataFolder, "nw_s*.save")
                .Where(file => !SaveLoadUtils.MAP_FILES.Contains(Path.GetFileName(file)))
        );

        Mark(0);
        // The older files are gone by now, so this second load can only find the game in its
        // converted form.
        LoadEverything();
        OlderGame.AssertLoaded();
        Assert.Equal(("Old Salt", 10000, 0), (Profile.playerName, Profile.shipCaseHP[10], Profile.shipSailsHP[19]));
        Assert.Equal((0.25f, 0.4f, true), (Settings.mainCameraSensitivity, Settings.soundVolume, Settings.autoshoot));
        // These are the ends of runs: forty fields of 113 fill keys 0 to 39, four of 98 fill 40 to
        // 43, and twenty-four of 5 fill the gamepad map.
        Assert.Equal((113, 98, 5), (Settings.keys[39], Settings.keys[43], Settings.gamepadMap[23]));
        Assert.Equal(2 * Hour, Settings.timeInGame);

        KeepTheGameWhenAnOlderFileFails(player);
        await ConvertOlderCloudGame(player);
    }

    static void KeepTheGameWhenAnOlderFileFails(Player player)
    {
        player.Log.Expect("nw_save0.save broken");
        // Cut off after 500 fields, the file cannot be converted. The game converted before must
        // stand, and the bad file be kept aside as damaged.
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
        // One hour of play is less than the two already here, so this record is refused for its
        // age alone. The next has three hours but a profile cut short. Neither may touch the marks
        // or the play time.
        Assert.False(OldCloudSaves.LoadCloudData(Record("01:00:00", OlderGame.Cloud.ProfileFields())));
        Assert.False(OldCloudSaves.LoadCloudData(Record("03:00:00", OlderGame.Cloud.ProfileFields()[..500])));
        Assert.Equal(((1, 1, 1), 2 * Hour), (Marks, Settings.timeInGame));

        Outside.Settings.CloudFolder = player.Folder("older cloud");
        // Semicolons part the fields of the record, while slashes part the values inside the
        // profile and the quests. With three hours of play and a whole profile, this one is fit to
        // be taken over.
        File.WriteAllText(
            Path.Combine(Outside.Settings.CloudFolder, AndroidCloudSave.OLD_SAVE_NAME + ".sav"),
            string.Join(';', Record("03:00:00", OlderGame.Cloud.ProfileFields()))
        );
        await player.Restart(TakeOverOlderCloudGame, player.Folder("new installation"));
    }

    static async Task TakeOverOlderCloudGame(Player player)
    {
        Outside.Settings.CloudFolder = player.Folder("older cloud");
        // The game that quit to start this one may have copied itself there; only the older game is to be found.
        File.Delete(Path.Combine(Outside.Settings.CloudFolder, AndroidCloudSave.SAVE_NAME + ".sav"));
        await Start(player);
        OlderGame.AssertLoaded();
        // At least, not exactly, because the play time runs on once the game has started.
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
