/*
 * Exercises the save system: the map chart's byte layout, the repair of profiles and settings, the
 * writing and loading of events, and what the player is told when a file is damaged, missing or
 * cannot be written. The first tests call the decoders and repairers directly. Most others run
 * inside WholeGame.Test, where they start a game, change live state, save through Q_Core.SaveNow,
 * spoil files on disk, load again and compare. SaveFolders.All lists the newest save folder first,
 * so index 0 is the one that tests damage. Since many checks concern static state, a test sets
 * live values away from the saved ones before it loads, and puts back flags and devices that it
 * changed.
 */
using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Orvalis.Tests.Game.Data.Saves;

public class SaveFileTests
{
    /// <summary>
    /// Encoded, this chart takes 23 bytes: five four-byte numbers and the three fog bytes. The
    /// tests that patch or decode it count on those offsets.
    /// </summary>
    static readonly MapSaveFile Map = new(new Vector2(1.5f, -2)) { FogResolution = 256, Fog = [1, 2, 3] };

    [Fact]
    public void AMapFileHasItsFixedLayoutAndTheOlderTextIsStillRead()
    {
        // Little-endian numbers: 1 at offset 0, the marker's 1.5 and -2 at 4 and 8, the fog
        // resolution 256 at 12, the fog length 3 at 16, and the fog itself from 20. Charts already
        // on a disk have this layout, so a change in the order or width of a field must fail here.
        Assert.Equal(
            "01000000" + "0000C03F" + "000000C0" + "00010000" + "03000000" + "010203",
            Convert.ToHexString(Map.Encode())
        );
        Assert.Equivalent(Map.Fog, MapSaveFile.Decode(Map.Encode()).Fog);

        // The older form is lines of text. It mixes a decimal comma with a point, and both kinds
        // of line ending, and all of them have to be read alike whatever the machine's culture is.
        var older = MapSaveFile.Decode(
            Encoding.ASCII.GetBytes("1,5\r\n-2\r\n" + string.Concat(Enumerable.Repeat("0.5\n", 512)))
        );
        // 512 values of 0.5 add up to 256, so a line lost or misread shows in the sum. Both forms
        // must give the same marker.
        Assert.Equal((Map.Marker, 256f), (older.Marker, older.OlderFog!.Sum()));
    }

    /// <summary>
    /// Each case spoils one field of a good chart: the leading number at 0, the marker's X at 4,
    /// the fog resolution at 12 and the fog length at 16. At offset 4 the bits of -1 read as a
    /// float that is NaN. At 16 the length is negative, or far more than the three bytes that
    /// follow.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, -1_991_588_786)]
    [InlineData(4, -1)]
    [InlineData(12, 100_000)]
    [InlineData(16, -1)]
    [InlineData(16, int.MaxValue)]
    public void AMapFileWithAnImpossibleNumberIsBroken(int offset, int value)
    {
        var bytes = Map.Encode();
        // Overwrites four bytes in place and leaves the length at 23, so the number is the only
        // thing wrong with the chart.
        BitConverter.TryWriteBytes(bytes.AsSpan(offset), value);
        Assert.Throws<InvalidDataException>(() => MapSaveFile.Decode(bytes));
    }

    // Random bytes whose first four happen to read as a large number are no text of numbers, nor a chart of zeros.
    [Fact]
    public void AMapFileOfBytesThatNoTextHoldsIsBroken() =>
        Assert.Throws<InvalidDataException>(() =>
            MapSaveFile.Decode([.. Encoding.ASCII.GetBytes("1,5\n"), 0x00, 0x9C, 0x01, 0xFF])
        );

    // A reader may hand the bytes over a few at a time: they are gathered until all are in, or it runs dry.
    [Fact]
    public void BytesReadInPiecesComeWholeOrTheReadingFails()
    {
        var reader = new BinaryReader(new Trickle([1, 2, 3, 4, 5]));
        // The stream gives one byte at a time, so a single read would return 1 and stop. Four
        // reads are needed to fill the array.
        Assert.Equal([1, 2, 3, 4], SaveLoadUtils.ReadBytesFromBinaryReader(reader, 4));
        // One byte, the 5, is left where two are asked for. The shortfall must throw and not
        // return a short or zero-filled array.
        Assert.Throws<EndOfStreamException>(() => SaveLoadUtils.ReadBytesFromBinaryReader(reader, 2));
    }

    /// <summary>
    /// A stream that hands over at most one byte per read, as the Stream contract allows. In a
    /// class derived from MemoryStream the span overload of Read goes through this array overload
    /// too, so overriding one is enough.
    /// </summary>
    sealed class Trickle(byte[] bytes) : MemoryStream(bytes)
    {
        /// <summary>
        /// Taking the smaller of count and 1 leaves a request for zero bytes at zero.
        /// </summary>
        public override int Read(byte[] buffer, int offset, int count) => base.Read(buffer, offset, Math.Min(count, 1));
    }

    [Fact]
    public void AProfileFromAnotherSourceIsMadeWhole()
    {
        // Breaks a different rule in each field: numbers out of range (morale -5, respawnMap 7,
        // year 1600, time 30), arrays that are null, empty or too short, and the same faults
        // inside nested objects.
        const string json = """
            {"morale":-5,"respawnMap":7,"allSlotsEqIndx":null,"itemProduct":null,"itemCount":[1,2],"itemWhere":[],
             "shipCaseHP":[5,5,5,5,5,5,5,5,5,5,5,5,5,5,5,5,5,5,5,5,5,5,5],"map":{"year":1600,"time":30},
             "achievements":{"achievementValues":[0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,30],
                             "landGameplayTasksTypesCompletedForAchieve":[true]},
             "town":{"QuestsDone":[]},"fractions":{"fractionToPlayer":[5]}}
            """;
        var profile = JsonConvert.DeserializeObject<SaveDataProfile>(json)!;
        profile.CheckValues();
        // The repaired profile is kept as text and repaired a second time. Repair has to settle at
        // once: a value that shifted on each pass would drift with every load.
        string once = JsonConvert.SerializeObject(profile);
        profile.CheckValues();

        Assert.Equal(once, JsonConvert.SerializeObject(profile));
        // Morale goes from -5 to 70, the map from 7 to 3, the year from 1600 to 1700 and the time
        // from 30 to 24.
        Assert.Equal((70f, 3, 1700, 24f), (profile.morale, profile.respawnMap, profile.map.year, profile.map.time));
        // A null array becomes the default one, compared with a fresh profile so that the test
        // follows a change of the defaults.
        Assert.Equal(new SaveDataProfile().allSlotsEqIndx, profile.allSlotsEqIndx);
        Assert.Equal(new SaveDataProfile().itemProduct, profile.itemProduct);
        // A short array keeps what it has and is filled up with zeros: 2 given values and 1198
        // zeros make 1200.
        Assert.Equal([1, 2, .. new int[1198]], profile.itemCount);
        Assert.Equal((1200, 23), (profile.itemWhere.Length, profile.shipCaseHP.Length));
        Assert.Equal(0, profile.achievements.achievementValues[SaveDataAchievements.OlderMoraleLoss]);
        // The given arrays held one, none and one entry. Code that indexes them up to their full
        // length would run past the end if the repair stopped at the outer object.
        Assert.Equal(
            (9, 10, 9),
            (
                profile.achievements.landGameplayTasksTypesCompletedForAchieve.Length,
                profile.town.QuestsDone.Length,
                profile.fractions.fractionToPlayer.Length
            )
        );
    }

    /// <summary>
    /// The first three are not standard JSON, yet Json.NET reads them as floating-point values.
    /// 1e309 is well-formed but beyond the largest double, about 1.8e308, so it can turn into an
    /// infinity without the word ever standing in the file.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("1e309")]
    public void ANumberThatIsNoNumberTakesItsDefault(string bad)
    {
        // No clamp stops these, and the chart and the calendar are computed from them.
        var settings = JsonConvert.DeserializeObject<SaveDataSettings>(
            $$"""{"mapTimeSpeed":{{bad}},"musicVolume":{{bad}},"difficulty":{{bad}},"soundVolume":0.25}"""
        )!;
        var profile = JsonConvert.DeserializeObject<SaveDataProfile>(
            $$"""{"morale":{{bad}},"respawnPosX":{{bad}},"map":{"time":{{bad}} },"purchases":{"starterPackTimeStamp":{{bad}} } }"""
        )!;
        settings.CheckValues();
        profile.CheckValues();

        // Untouched objects supply the expected values, so no default is written down a second
        // time here.
        var fresh = (Settings: new SaveDataSettings(), Profile: new SaveDataProfile());
        Assert.Equal(
            (fresh.Settings.mapTimeSpeed, fresh.Settings.musicVolume, fresh.Settings.difficulty, 0.25f),
            (settings.mapTimeSpeed, settings.musicVolume, settings.difficulty, settings.soundVolume)
        );
        Assert.Equal(
            (fresh.Profile.morale, fresh.Profile.respawnPosX, fresh.Profile.map.time, 0.0),
            (profile.morale, profile.respawnPosX, profile.map.time, profile.purchases.starterPackTimeStamp)
        );
    }

    /// <summary>
    /// First a hand-edited file with out-of-range values is read at the start of the game, then one
    /// that names a type to be created is loaded by a direct call.
    /// </summary>
    [Fact]
    public Task EditedSettingsAreRepairedAndCannotNameAForeignType() =>
        WholeGame.Test(game =>
        {
            string path = SaveLoadUtils.GetPersistentFilePath("settings.osf", "Settings");
            // Written before StartPlaying, because the game reads its settings as it starts. The
            // OSF line carries no hash and ends in a Windows line break, as an editor might leave
            // it, and the file must still be read.
            File.WriteAllText(
                path,
                "OSF\r\n"
                    + """{"language":9,"difficulty":2,"soundVolume":0.4,"waterQuality":4,"keys":null,"gamepadMap":[7,999,-3,2,3,1,26,40,39,25,10,11,4,999]}"""
            );
            game.StartPlaying();
            var settings = SavesManager.Instance.Settings;
            // Language 9 falls back to English, while difficulty 2 comes down to 1.4 and water
            // quality 4 to 3.
            Assert.Equal(
                (GameLanguage.English, 1.4f, 3),
                (settings.language, settings.difficulty, settings.waterQuality)
            );
            // The null key list is replaced by one of the default length, and the 14 pad entries
            // are filled up to 24.
            Assert.Equal((SaveDataSettings.defaultKeys.Length, 24), (settings.keys.Length, settings.gamepadMap.Length));
            // A button that the pad does not have takes the default's, or reading the pad would fail every frame.
            Assert.Equal([7, 9, 0, 6], [.. settings.gamepadMap[..3], settings.gamepadMap[13]]);
            // The volume has to reach the listener as well as the settings object, or the game
            // would sound different from what its settings say.
            Assert.Equal((0.4f, 0.4f), (settings.soundVolume, SoundListener.Volume));

            // A $type property asks a Json.NET serializer that heeds type names to create the
            // named type. The name has to fail to resolve, with one error logged and the game
            // still running.
            File.WriteAllText(path, "OSF\n" + """{"$type":"System.IO.FileInfo, System.Private.CoreLib"}""");
            SavesManager.Instance.LoadSettings();
            Assert.Contains("Error resolving type", Assert.Single(game.Errors));
            game.Errors.Clear();
        });

    [Fact]
    public Task TheEventsFileLeavesOutDefaultsAndRestoresOnlyProgress() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // counter and choice carry the same flag but differ in type, since the load treats
            // param_bool differently for the two.
            CMD counter = new() { param_int_save = 0, param_bool = [true] },
                choice = new() { type = CommandTypes.ShowChoiceWindow, param_bool = [true] };
            var quest = new NewEvent { ID = "q", SCR = [counter, choice, new CMD()] };
            var lesson = new NewEvent
            {
                ID = "l",
                ENABLE = 1,
                SCR = [new CMD { type = CommandTypes.CreateQuestPrefab }],
            };
            Events.NewEventsList.Clear();
            Events.NewEventsList.AddRange(quest, lesson);
            Q_Core.SaveNow();

            // Only values that differ from their defaults are written. counter's intP of 0 is
            // there because zero is not its default, and the empty step stays as {} because steps
            // are matched by position. The lesson's ENABLE of 1 is left out altogether.
            const string json =
                """{"events":[{"id":"q","commands":[{"intP":0,"boolP":[true]},{"boolP":[true]},{}]},{"id":"l","commands":[{}]}]}""";
            // The header's hash is the lower-case SHA-256 of the JSON bytes alone, without the OSF
            // mark or the line break.
            string hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(json)));
            Assert.Equal($"OSF{hash}\n{json}", File.ReadAllText(Path.Combine(SaveFolders.All()[0], "events.osf")));

            (quest.EXE, quest.ShowOnMap, counter.param_journ_save) = (2, false, 17531026);
            // Both flags are turned off although the file holds true for both. The load has to
            // bring back the counter's and leave the choice's as it is.
            counter.param_bool[0] = choice.param_bool[0] = false;
            choice.visualComponent = new SceneObject("Map point");
            // The file now holds three steps for a script that has two, so the load has to pass
            // over the surplus one without an index error.
            quest.SCR.RemoveAt(2);
            Q_Core.GLOBAL_LOAD(load_settings: false, load_base: false, load_map: false, load_quests: true);
            // None of these values is in the file, and a value that is left out means its default:
            // EXE returns from 2 to 0, ShowOnMap to true, and param_journ_save to -1. The live
            // values must not survive just because the file is silent about them.
            Assert.Equal((0, true, -1, 0), (quest.EXE, quest.ShowOnMap, counter.param_journ_save, lesson.ENABLE));
            // The choice's map point was set up as a new scene object and must be switched off by
            // the load, so that no marker from before it stays on the map.
            Assert.Equal(
                (true, false, false),
                (counter.param_bool[0], choice.param_bool[0], choice.visualComponent.Active)
            );
        });

    [Fact]
    public Task TheJournalsBadgesShowAnUnreadNoteAsSoonAsTheEventsAreLoaded() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var quest = new NewEvent
            {
                ID = "noted",
                ENABLE = 1,
                SCR = [new CMD()],
            };
            Events.NewEventsList.Clear();
            Events.NewEventsList.Add(quest);
            // Goes through both states in one game, so the badges have to be switched off by a
            // load as well as on.
            foreach (bool unread in (bool[])[true, false])
            {
                (quest.NewQwestInJournal, quest.ENABLE) = (unread, 1);
                Q_Core.SaveNow();

                // As after a restart: the script comes up from its asset with no marks, then the save is put onto it.
                (quest.NewQwestInJournal, quest.ENABLE) = (!unread, 0);
                // Refreshes the badges from the marks as they stand before the load. No other
                // refresh is called afterwards, so the load itself has to bring them up to date.
                Events.Singletone.CheckNewJournalMessage();
                Q_Core.GLOBAL_LOAD(load_settings: false, load_base: false, load_map: false, load_quests: true);
                Assert.Equal(unread, quest.NewQwestInJournal);
                Assert.Equal(unread, Events.Singletone.NewTask_main_btn.Active);
                Assert.Equal(unread, Events.Singletone.NewTask_journ_btn.Active);
            }
        });

    /// <summary>
    /// Holds the events writer to the output of Json.NET, so a field added to the save data but not
    /// to the writer shows up as a difference here, provided that the events below give it a value
    /// other than its default.
    /// </summary>
    [Fact]
    public Task EventsAreWrittenAsTheSerializerWouldWriteThem() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Events.NewEventsList.Clear();
            // The first event sets many fields away from their defaults and the second hardly any,
            // so both the writing and the leaving out of a field are covered.
            Events.NewEventsList.AddRange(
                new NewEvent
                {
                    ID = "a",
                    ENABLE = 1,
                    EXE = 2,
                    DaysTo_Block = 3,
                    NewQwestInJournal = true,
                    ShowOnMap = false,
                    SCR = [new() { param_int_save = 5, param_bool = [true, false] }, new() { param_journ_save = 9 }],
                },
                new NewEvent { ID = "b", DaysTo_Unblock = 4 }
            );
            // One snapshot feeds both the writer and the serializer, so the two texts can differ
            // only in how they were written.
            var snapshot = SaveLoadUtils.GetEventsSaveData();
            SavesManager.Instance.SaveEvents(snapshot);

            // The JSON stands on a single line after the header, so the second piece of the split
            // is all of it.
            string file = File.ReadAllText(Path.Combine(SaveFolders.All()[0], "events.osf")).Split('\n')[1];
            var withoutDefaults = new JsonSerializerSettings
            {
                DefaultValueHandling = DefaultValueHandling.IgnoreAndPopulate,
            };
            // A comparison of text, so the order of the fields and the spacing count too.
            Assert.Equal(JsonConvert.SerializeObject(snapshot, withoutDefaults), file);
            // The cloud copy is compared as a tree with the snapshot turned into JSON under the
            // default settings. Unlike the file, it therefore has to contain the default values
            // too.
            var cloud = JObject.Parse(SavesManager.Instance.CreateCloudSave().Split('\n')[1]);
            Assert.True(JToken.DeepEquals(JToken.FromObject(snapshot), cloud["events"]));
        });

    [Fact]
    public Task AFirstLoadMakesTheFolderThatItsFirstHourIsSavedInto() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // With no save folder left, the read below meets the disk as at a first start.
            foreach (string folder in SaveFolders.All())
                Directory.Delete(folder, recursive: true);
            // Called for its side effect: with nothing to read, it makes a folder.
            SaveFolders.ReadProgress();
            string first = Assert.Single(SaveFolders.All());

            ((ManualTime)Clock.Source).Advance(59 * 60);
            // 59 times 60 is 3540 seconds, a minute short of the hour after which the other tests
            // get a new folder. This save must still go into the folder made by the read.
            Assert.True(Q_Core.SaveNow());
            Assert.Equal(first, Assert.Single(SaveFolders.All()));
            Assert.True(File.Exists(Path.Combine(first, "profile.osf")));
        });

    /// <summary>
    /// A null in the list of steps still takes up its place, so the step after it must get its own
    /// values and not those of its neighbour.
    /// </summary>
    [Fact]
    public Task AnEmptyStepInAnEventsFileKeepsWhatTheStepHas() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            CMD first = new() { param_int_save = 4 },
                second = new() { param_int_save = 0 };
            Events.NewEventsList.Clear();
            Events.NewEventsList.Add(new NewEvent { ID = "q", SCR = [first, second] });
            const string json = """{"events":[{"id":"q","EXE":1,"commands":[null,{"intP":3}]}]}""";
            string hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(json)));
            // Makes a complete save first, so that just the events file has to be replaced by
            // hand.
            Assert.True(Q_Core.SaveNow());
            // The hash is computed from the edited text and matches it, which leaves the null step
            // as the one odd thing about the file.
            File.WriteAllText(Path.Combine(SaveFolders.All()[0], "events.osf"), $"OSF{hash}\n{json}");

            Q_Core.GLOBAL_LOAD(load_settings: false, load_base: false, load_map: false, load_quests: true);
            // The event's own EXE is taken over, the first step keeps its 4 where the file has
            // null, and the second goes from 0 to 3.
            Assert.Equal((1, 4, 3), (Events.NewEventsList[0].EXE, first.param_int_save, second.param_int_save));
        });

    [Fact]
    public Task AnOlderProfileThatBreaksOffKeepsWhatWasReadUnlessThereIsACurrentGame() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            string older = SaveLoadUtils.GetPersistentFilePath("nw_save0.save");
            // Puts a broken older profile in place, loads, and checks that the failure was logged
            // and the file moved away. It is called once without a current save and once with one,
            // and what the load leaves in the profile is the difference between the two.
            SaveDataProfile LoadBrokenOlderProfile()
            {
                // Two numbers can be read, one with a decimal comma and one with a point, and the
                // third line breaks the reading off.
                File.WriteAllText(older, "1,75\n-0.5\nno number\n");
                Q_Core.GLOBAL_LOAD(load_settings: true, load_base: true, load_map: false, load_quests: true);
                Assert.Contains(game.Errors, error => error.Contains("nw_save0.save broken"));
                game.Errors.Clear();
                Assert.False(File.Exists(older));
                return SavesManager.Profile;
            }

            foreach (string folder in SaveFolders.All())
                Directory.Delete(folder, recursive: true);
            // Without a current game, the 1.75 read before the break is better than nothing and is
            // kept.
            Assert.Equal(1.75f, LoadBrokenOlderProfile().respawnPosX);

            // These values differ from those in the older file, so the check after the second load
            // shows which of the two was used.
            SavesManager.Profile.piastresAmount = 7;
            SavesManager.Profile.respawnPosX = 0.5f;
            Assert.True(Q_Core.SaveNow());
            // The tuple is evaluated from left to right, so the load has run by the time
            // respawnPosX is read from the profile. It gives the saved 0.5 and not the 1.75 of the
            // broken file.
            Assert.Equal((7, 0.5f), (LoadBrokenOlderProfile().piastresAmount, SavesManager.Profile.respawnPosX));
            // Both broken files bore the same name. The second must not overwrite the first among
            // the damaged ones.
            Assert.Equal(
                2,
                Directory.GetFiles(SaveLoadUtils.GetPersistentFilePath(null, "Damaged"), "nw_save0*").Length
            );
        });

    [Fact]
    public Task AGoodProfileIsKeptWhenNoFolderHasGoodEvents() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            SavesManager.Profile.piastresAmount = 5;
            Q_Core.SaveNow();
            File.Delete(Path.Combine(SaveFolders.All()[0], "events.osf"));
            // Profile may be null when nothing was read. The null-conditional turns that into a
            // failed comparison with 5 instead of an exception.
            Assert.Equal(5, SaveFolders.ReadProgress().Profile?.piastresAmount);
        });

    // A file that is not there is no damage: nothing is set aside for it. The newest game without its quests' record
    // is loaded with its quests begun afresh; quests without their game lead back to the earlier save, told as missing.
    [Fact]
    public Task AMissingFileIsToldAsMissingAndSetsNothingAside() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            string damaged = SaveLoadUtils.GetPersistentFilePath(null, "Damaged");
            // Each case deletes one file of the newest save, which holds 7 piastres while the one
            // before it holds 3. The events case has to come first, because it also checks that
            // the folder of damaged files is empty.
            foreach (
                var (missing, money, words) in (ValueTuple<string, int, string>[])
                    [
                        ("events.osf", 7, "events.osf) is missing, so the quests begin again"),
                        ("profile.osf", 3, "profile.osf is missing), so play goes on from the earlier save"),
                    ]
            )
            {
                SaveAnHourApart(3, 7);
                string newest = SaveFolders.All()[0];
                File.Delete(Path.Combine(newest, missing));
                var read = SaveFolders.ReadProgress();
                game.Errors.Clear();
                Assert.Equal(money, read.Profile?.piastresAmount);
                // A missing events file leaves the events null beside the newest profile. With the
                // profile missing, both halves come from the earlier save, so that a game is not
                // joined to another save's quests.
                Assert.Equal(missing == "profile.osf", read.Events is not null);
                SaveTrouble.ShowWaiting();
                Assert.Contains(words, Q_Message.singletone.MessageText.Text);
                Assert.DoesNotContain("could not be read", Q_Message.singletone.MessageText.Text);
                Q_Message.singletone.Close();
                if (missing == "events.osf")
                {
                    Assert.True(File.Exists(Path.Combine(newest, "profile.osf")));
                    // The folder need not exist at all, and listing a folder that does not exist
                    // would throw, so its existence is asked first.
                    Assert.False(Directory.Exists(damaged) && Directory.EnumerateFileSystemEntries(damaged).Any());
                }
            }
        });

    /// <summary>
    /// A save writes its new files under names ending in .next, and saving.set lists them with a
    /// last line of end. The list decides at the next load: complete, it lets the new files replace
    /// the old ones, otherwise they are dropped.
    /// </summary>
    [Fact]
    public Task ASaveCutOffBeforeItsListIsDroppedAndOneCutOffAfterItIsFinished() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // Looked up at each call, because the newest folder may change between saves.
            string Profile() => Path.Combine(SaveFolders.All()[0], "profile.osf");
            string list = SaveLoadUtils.GetPersistentFilePath("saving.set");
            byte[] Saved(int piastres)
            {
                SavesManager.Profile.piastresAmount = piastres;
                Assert.True(Q_Core.SaveNow());
                return File.ReadAllBytes(Profile());
            }
            // Sets the disk up as a save cut short would leave it, with the old file in place, the
            // new one waiting beside it and the list as given, or none for null. Whatever the
            // outcome, neither the waiting file nor the list may remain, or the next load would
            // meet them again.
            int Loaded(byte[] written, byte[] waiting, string? listed)
            {
                File.WriteAllBytes(Profile(), written);
                File.WriteAllBytes(Profile() + ".next", waiting);
                if (listed is not null)
                    File.WriteAllText(list, listed);
                Q_Core.GLOBAL_LOAD(load_settings: false, load_base: true, load_map: false, load_quests: false);
                Assert.False(File.Exists(Profile() + ".next") || File.Exists(list));
                return SavesManager.Profile.piastresAmount;
            }
            // The tuple runs from left to right, so before holds the bytes with 5 piastres and
            // after those with 9.
            var (before, after) = (Saved(5), Saved(9));
            string name = Path.GetRelativePath(App.DataFolder, Profile());

            // No list means that the save never got all its files written, so the waiting 9 is
            // dropped.
            Assert.Equal(5, Loaded(before, after, listed: null));
            // With the closing line there, the waiting file is known to be part of a whole save
            // and takes the old one's place.
            Assert.Equal(9, Loaded(before, after, $"{name}\nend"));
            // A list that was cut off, or names anything but a save file, may not hold its whole save.
            string outside = App.DataFolder + ".outside";
            // The same file beside the data folder is named once by a relative path that climbs
            // out and once by its absolute path.
            string beside = $"../{Path.GetFileName(outside)}";
            File.WriteAllText(outside, "kept");
            // The first list lacks its end line, and the other two are complete but point outside
            // the data folder. Each is refused as a whole, so even the proper profile entry in it
            // is not carried out.
            foreach (string damaged in (string[])[name, $"{name}\n{beside}\nend", $"{name}\n{outside}\nend"])
            {
                // If the list were followed, this text would replace the word kept in the outside
                // file.
                File.WriteAllText(outside + ".next", "not ours");
                Assert.Equal(5, Loaded(before, after, damaged));
                Assert.Contains("saving.set broken", Assert.Single(game.Errors));
                game.Errors.Clear();
                Assert.Equal("kept", File.ReadAllText(outside));
            }
            File.Delete(outside);
            File.Delete(outside + ".next");
            // All three refused lists are kept, each under a name of its own.
            Assert.Equal(
                3,
                Directory.GetFiles(SaveLoadUtils.GetPersistentFilePath(null, "Damaged"), "saving.set*").Length
            );
        });

    [Fact]
    public Task ASaveWhoseProfileCannotBeWrittenLeavesTheWholeLastSave() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            CMD counter = new() { param_int_save = 0 };
            Events.NewEventsList.Clear();
            Events.NewEventsList.Add(new NewEvent { ID = "q", SCR = [counter] });
            // Puts one number into the profile, the events and the settings, so that after a load
            // each shows which save it came from.
            void Mark(int number) =>
                SavesManager.Profile.piastresAmount =
                    counter.param_int_save =
                    SavesManager.Instance.Settings.networkRegion =
                        number;
            Mark(5);
            Assert.True(Q_Core.SaveNow());

            // Room for the small files and none for the profile, as on a disk that fills up during the save.
            var obstacle = Directory.CreateDirectory(Path.Combine(SaveFolders.All()[0], "profile.osf.next.tmp"));
            Mark(9);
            Assert.False(Q_Core.SaveNow());
            game.Errors.Clear();
            obstacle.Delete();

            // Clears the live values, so that what is seen after the load was read from the disk.
            Mark(0);
            Q_Core.GLOBAL_LOAD(load_settings: true, load_base: true, load_map: false, load_quests: true);
            // Profile and events belong together and both stay at 5, although the new events could
            // be written. The settings do not depend on the game's progress, so their 9 is kept.
            Assert.Equal(
                (5, 5, 9),
                (
                    SavesManager.Profile.piastresAmount,
                    counter.param_int_save,
                    SavesManager.Instance.Settings.networkRegion
                )
            );
        });

    [Fact]
    public Task ASaveWhoseListCannotBeWrittenIsNotCalledSaved() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            SavesManager.Profile.piastresAmount = 5;
            Assert.True(Q_Core.SaveNow());
            // The list is written through a temporary file as well, and a folder under that name
            // blocks it while the save's other files have room.
            var obstacle = Directory.CreateDirectory(SaveLoadUtils.GetPersistentFilePath("saving.set.tmp"));
            SavesManager.Profile.piastresAmount = 9;
            Assert.False(Q_Core.SaveNow());
            Assert.Contains(game.Errors, error => error.Contains("Could not save saving.set"));
            game.Errors.Clear();
            obstacle.Delete();

            Q_Core.GLOBAL_LOAD(load_settings: false, load_base: true, load_map: false, load_quests: false);
            // Without its list, the new save was not complete, so the load returns to 5. That is
            // why SaveNow has to report false even though the profile itself could be written.
            Assert.Equal(5, SavesManager.Profile.piastresAmount);
        });

    [Fact]
    public void AFailedSaveIsToldOnceForEachCauseWhicheverFileMetIt()
    {
        (string, string, string) Told(Exception problem, string path) => SaveTrouble.CauseOf(problem, path);
        // The second argument of IOException becomes its HResult, where .NET on Unix keeps the
        // system's error number. The message also names the file, which has to be kept out of the
        // cause.
        var full = Told(new IOException("No space left on device : '/a/x.next.tmp'", 28), "/a/x");
        // The whole tuple must be equal for two files in two folders, or a full disk would be told
        // once per file.
        Assert.Equal(full, Told(new IOException("No space left on device : '/b/y.next.tmp'", 28), "/b/y"));
        Assert.Equal("disk_full", full.Item2);

        // A read-only file system arrives as an IOException too, but it counts as a refusal and
        // not as a failed write.
        Assert.Equal("save_refused", Told(new IOException("Read-only file system : '/a/x'", 30), "/a/x").Item2);
        // For a refusal the detail is the folder of the path that was passed in, since the
        // exception's own text does not name it.
        Assert.Equal(("save_refused", "/a"), Pair(Told(new UnauthorizedAccessException("denied"), "/a/x")));

        var failed = Told(new IOException("Input/output error : '/a/x.next.tmp'", 5), "/a/x");
        // Errors of no special kind are told in the system's words. The quoted path is cut off, so
        // the same error on two files stays one cause.
        Assert.Equal(failed, Told(new IOException("Input/output error : '/b/y.next.tmp'", 5), "/b/y"));
        Assert.Equal(("save_failed", "Input/output error"), Pair(failed));

        // Drops the first of the three parts, which these checks leave open.
        static (string, string) Pair((string, string Key, string Detail) told) => (told.Key, told.Detail);
    }

    [Fact]
    public Task AFailureThatComesBackAfterAGoodSaveIsToldAgain() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var obstacle = SaveLoadUtils.GetPersistentFilePath("saving.set.tmp");
            // Notes after each failed save whether a telling is waiting, two entries per outage.
            var refused = new List<bool>();
            // Whatever writes all it tries ends an outage: the whole game, the settings alone, or a save in a lesson,
            // which keeps the game back. The last outage only shows that the one before it was over.
            foreach (string goodSave in (string[])["whole", "settings", "lesson", ""])
            {
                Directory.CreateDirectory(obstacle);
                for (int save = 0; save < 2; save++)
                {
                    Assert.False(Q_Core.SaveNow());
                    // Has to be read before ShowWaiting, which puts the telling on the screen.
                    refused.Add(SaveTrouble.IsWaiting);
                    SaveTrouble.ShowWaiting();
                    if (Q_Message.singletone.IsOpened())
                        Q_Message.singletone.Close();
                }
                Directory.Delete(obstacle);
                // The flag is static and would hold back later saves as well, so it is cleared
                // again right after the save.
                SaveLoadUtils.isDisabledSave = goodSave == "lesson";
                // The second argument is true for the whole game alone, and the fourth is false
                // for the settings alone. ignoreCooldown keeps the save from being skipped for
                // coming so soon after the last one.
                SaveLoadUtils.Save(true, goodSave == "whole", false, goodSave != "settings", ignoreCooldown: true);
                SaveLoadUtils.isDisabledSave = false;
            }
            game.Errors.Clear();
            // Told at the first failure of each outage, and not again while it lasts.
            Assert.Equal([true, false, true, false, true, false, true, false], refused);
        });

    [Fact]
    public Task ATellingThatAnotherMessageTakesOverComesBackAfterIt() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            SaveTrouble.CouldNotWrite(new UnauthorizedAccessException("denied"), Path.Combine(App.DataFolder, "x"));
            SaveTrouble.ShowWaiting();
            string told = Q_Message.singletone.MessageText.Text;
            Q_Message.ShowMessage("exit_game", "yes", "no");
            // Called while the question stands in front. The telling was covered before anyone
            // closed it, so it must not count as seen.
            SaveTrouble.ShowWaiting();
            // The box was pushed twice, and shows the question again after the first close.
            while (Q_Message.singletone.IsOpened())
                Q_Message.singletone.Close();
            SaveTrouble.ShowWaiting();
            Assert.Equal(told, Q_Message.singletone.MessageText.Text);

            // Once it closes with the text in it, it has been seen.
            Q_Message.singletone.Close();
            SaveTrouble.ShowWaiting();
            Assert.False(Q_Message.singletone.IsOpened());
        });

    [Fact]
    public Task AFullDiskIsToldAgainWhenItFillsUpAgain() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var device = Outside.Get<IDevice>();
            // Takes over the real device's facts, so the free space is the difference that makes
            // the save fail.
            var full = new FullDisk(device.Facts);
            var shown = new List<bool>();
            for (int outage = 0; outage < 2; outage++)
            {
                Outside.Provide<IDevice>(full);
                Assert.False(Q_Core.SaveNow());
                // Nothing calls ShowWaiting here: the running frames have to bring the message up
                // by themselves.
                game.RunFrames();
                shown.Add(Q_Message.singletone.IsOpened());
                Q_Message.singletone.Close();
                // Puts the real device back, both for the save below and because the provided
                // device is shared.
                Outside.Provide(device);
                // The settings alone show that there is room again.
                Assert.True(SaveLoadUtils.Save(true, false, false, false, ignoreCooldown: true));
            }
            game.Errors.Clear();
            Assert.Equal([true, true], shown);
        });

    [Fact]
    public Task SettingsChosenInARunThatCannotBeSavedOutliveAReload() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // Blocks the list of the save, so SaveNow fails and the chosen settings are not
            // counted as saved.
            var obstacle = Directory.CreateDirectory(SaveLoadUtils.GetPersistentFilePath("saving.set.tmp"));
            SavesManager.Instance.Settings.musicVolume = 0;
            Q_Localization.SetLang(GameLanguage.German);
            Assert.False(Q_Core.SaveNow());
            Q_Core.GLOBAL_LOAD(load_settings: true, load_base: true, load_map: true, load_quests: true);
            var settings = SavesManager.Instance.Settings;
            // The reload must not replace unsaved choices with the older file, or the player would
            // lose them in the middle of a run.
            Assert.Equal((0f, GameLanguage.German), (settings.musicVolume, settings.language));

            // Once they are written, a reload reads the file again.
            obstacle.Delete();
            Assert.True(Q_Core.SaveNow());
            // The file now says 1 where the game last saved 0, so a 1 after the load can only have
            // come from the file.
            File.WriteAllText(
                SaveLoadUtils.GetPersistentFilePath("settings.osf", "Settings"),
                "OSF\n{\"musicVolume\":1}"
            );
            Q_Core.GLOBAL_LOAD(load_settings: true, load_base: false, load_map: false, load_quests: false);
            game.Errors.Clear();
            Assert.Equal(1f, SavesManager.Instance.Settings.musicVolume);
        });

    [Fact]
    public Task OneRefusalIsOneSentenceNamingTheFolderThatHoldsThem() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            string root = App.DataFolder;
            // Three refusals in three folders, of which the data folder is the nearest that holds
            // them all.
            foreach (
                string file in (string[])["Settings/settings.osf", "2026-01-01-00-00-00/profile.osf", "saving.set"]
            )
                SaveTrouble.CouldNotWrite(new UnauthorizedAccessException("denied"), Path.Combine(root, file));
            SaveTrouble.ShowWaiting();
            string told = Q_Message.singletone.MessageText.Text;
            // Splitting gives one piece more than there are matches, so this counts how often the
            // sentence occurs.
            Assert.Equal(1, told.Split("could not be saved").Length - 1);
            Assert.Contains($"folder {Path.GetFullPath(root).TrimEnd('/')} may not", told);
        });

    [Fact]
    public Task ADamagedChartIsKeptAsideAndTheLastSavesCopyTakesItsPlace() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // The marker is flat: it takes X and Z of this point and becomes (3, 4).
            NewGlobalMap.singletone.ShipPointVirtual = new Vector3(3, 0, 4);
            Assert.True(Q_Core.SaveNow());
            string chart = SaveLoadUtils.GetPersistentFilePath(SaveLoadUtils.MAP_FILES[0]);
            // Every save keeps a copy of the chart in its own folder, and this one stands in when
            // the main file is damaged.
            string copy = Path.Combine(SaveFolders.All()[0], SaveLoadUtils.MAP_FILES[0]);
            // Random bytes that begin like text, and then the copy damaged too.
            foreach (
                var (damaged, expected) in (ValueTuple<string[], Vector2>[])
                    [([chart], new(3, 4)), ([chart, copy], Q_Core.GetDefaultShipPosition(0))]
            )
            {
                foreach (string path in damaged)
                    File.WriteAllBytes(path, [.. Enumerable.Repeat((byte)'x', 64)]);
                SaveLoadUtils.LoadMap(out var marker);
                // With the chart alone damaged, the copy gives (3, 4). With both damaged, the ship
                // goes to the default position.
                Assert.Equal(expected, marker);
                Assert.True(SaveTrouble.IsWaiting);
                SaveTrouble.ShowWaiting();
                Q_Message.singletone.Close();
                // Writes the chart and its copy anew, so the second pass damages good files.
                Assert.True(Q_Core.SaveNow());
            }
            game.Errors.Clear();
            // The pattern matches names that begin with nw_save10. The chart was damaged in both
            // passes, and neither of the two may have overwritten the other.
            Assert.Equal(
                2,
                Directory.GetFiles(SaveLoadUtils.GetPersistentFilePath(null, "Damaged"), "nw_save10*").Length
            );
        });

    [Fact]
    public Task GoingBackToAnEarlierSaveTakesTheShipsPlaceOfThatSaveAndNamesWhatWasDamaged() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            SaveAnHourApart(3, 7);
            // A chart that is no text of numbers, and one of a form that holds nothing of a chart.
            foreach (
                byte[] chart in (byte[][])
                    [
                        [.. "garbage"u8],
                        [0xFF, 0xFF, 0xFF, 0xFF, 1, 2, 3],
                    ]
            )
            {
                // Looked up in each pass, because the save at the end of the one before may have
                // changed which folder is newest.
                string newest = Path.GetFileName(SaveFolders.All()[0]);
                // This is JSON that can be parsed, but it holds nothing of a game and has to be
                // treated as a damaged profile and not as a new player's.
                File.WriteAllText(Path.Combine(App.DataFolder, newest, "profile.osf"), "OSF\n{}");
                File.WriteAllBytes(SaveLoadUtils.GetPersistentFilePath(SaveLoadUtils.MAP_FILES[0]), chart);
                Q_Core.GLOBAL_LOAD(load_settings: true, load_base: true, load_map: true, load_quests: true);
                game.Errors.Clear();
                // Both values must come from the earlier save. The newest folder's copy of the
                // chart would put the ship at 7, in a place that does not belong to the loaded
                // game.
                Assert.Equal(
                    (3, 3f),
                    (SavesManager.Profile.piastresAmount, NewGlobalMap.singletone.ShipPointVirtual.X)
                );

                SaveTrouble.ShowWaiting();
                Assert.Contains($"({newest}/profile.osf, nw_save10.save)", Q_Message.singletone.MessageText.Text);
                Q_Message.singletone.Close();
                string[] kept = Directory.GetFiles(SaveLoadUtils.GetPersistentFilePath(null, "Damaged"));
                // Compares the bytes, since a damaged file is only of use to anyone later if it
                // was kept as it was.
                Assert.Contains(kept, path => File.ReadAllBytes(path).SequenceEqual(chart));
                Assert.True(Q_Core.SaveNow());
            }
        });

    [Fact]
    public Task AFolderInASaveFilesPlaceIsSetAsideAndTheSaveBeforeItTakesOver() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            SaveAnHourApart(3, 7);
            string newest = Path.GetFileName(SaveFolders.All()[0]);
            string chart = SaveLoadUtils.MAP_FILES[0];
            string damaged = SaveLoadUtils.GetPersistentFilePath(null, "Damaged");
            foreach (
                var (folder, expected) in (ValueTuple<string, string[]>[])
                    [
                        // The chart's copy kept with the newest save takes its place.
                        (chart, [$"{chart} was damaged", $"Damaged as {chart}.damaged."]),
                        // The earlier save is loaded whole, and the newest one's good events are kept beside the folder.
                        (
                            $"{newest}/profile.osf",
                            [
                                $"({newest}/profile.osf)",
                                $"Damaged: {newest}-profile.osf.damaged, {newest}-events.osf.damaged.",
                            ]
                        ),
                    ]
            )
            {
                File.Delete(Path.Combine(App.DataFolder, folder));
                // The inner folder makes the obstacle non-empty, so it cannot simply be deleted as
                // an empty folder. It also marks the obstacle, to be recognised once it is set
                // aside.
                Directory.CreateDirectory(Path.Combine(App.DataFolder, folder, "inside"));
                Q_Core.GLOBAL_LOAD(load_settings: true, load_base: true, load_map: true, load_quests: true);
                game.Errors.Clear();

                SaveTrouble.ShowWaiting();
                string told = Q_Message.singletone.MessageText.Text;
                Assert.All(expected, words => Assert.Contains(words, told));
                // What the message names is what lies in the folder.
                Assert.All(
                    Directory.GetFileSystemEntries(damaged),
                    kept => Assert.Contains(Path.GetFileName(kept), told)
                );
                Q_Message.singletone.Close();
                // File.Exists is false for a folder, so this shows that a real file has taken the
                // place again.
                Assert.True(File.Exists(Path.Combine(App.DataFolder, folder)));
                Assert.Single(
                    Directory.GetDirectories(damaged),
                    kept => Directory.Exists(Path.Combine(kept, "inside"))
                );
                // Clears the folder set aside, or the next pass would find it in Damaged without
                // its name in the new message.
                Directory.Delete(Assert.Single(Directory.GetDirectories(damaged)), recursive: true);
                Assert.True(Q_Core.SaveNow());
            }
            // The second case went back to the earlier save, so purse and ship both stand at 3 and
            // not at 7.
            Assert.Equal((3, 3f), (SavesManager.Profile.piastresAmount, NewGlobalMap.singletone.ShipPointVirtual.X));
        });

    [Fact]
    public Task AnUnreadableFileIsNamedToThePlayerAndNotPassedOverInSilence() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Assert.True(Q_Core.SaveNow());
            string newest = Path.GetFileName(SaveFolders.All()[0]);
            foreach (
                var (file, expected) in (ValueTuple<string, string>[])
                    [
                        ("Settings/settings.osf", "settings file Settings/settings.osf could not be read"),
                        ($"{newest}/events.osf", $"quests could not be read ({newest}/events.osf)"),
                        ($"{newest}/profile.osf", $"could not be read ({newest}/profile.osf), nor"),
                    ]
            )
            {
                // Makes the files good again after the pass before, so that each message is about
                // one damaged file.
                Assert.True(Q_Core.SaveNow());
                // The bytes are OSF, then 0xFF, which UTF-8 never contains, a line break and a
                // control character. The file starts like a save but can be read neither as text
                // nor as JSON.
                File.WriteAllBytes(Path.Combine(App.DataFolder, file), [0x4F, 0x53, 0x46, 0xFF, 0x0A, 0x01]);
                Q_Core.GLOBAL_LOAD(load_settings: true, load_base: true, load_map: true, load_quests: true);
                // Told once: a reload finds the file set aside, as at a first start.
                Q_Core.GLOBAL_LOAD(load_settings: true, load_base: true, load_map: true, load_quests: true);
                game.Errors.Clear();
                SaveTrouble.ShowWaiting();
                // Copies the lines before the box is closed. If no message came up the array is
                // empty, and the check of its length fails plainly.
                string[] told = [.. Told()];
                Assert.Equal(2, told.Length);
                Assert.Contains(expected, told[0]);
                // The second line names what was set aside, as it lies in the folder of damaged files.
                string kept = Assert.Single(told[1].Split("Damaged as ")[1..]).TrimEnd('.');
                Assert.True(File.Exists(SaveLoadUtils.GetPersistentFilePath(kept, "Damaged")), told[1]);
                Q_Message.singletone.Close();
            }

            IEnumerable<string> Told() =>
                Q_Message.singletone.IsOpened() ? Q_Message.singletone.MessageText.Text.Split('\n') : [];
        });

    [Fact]
    public Task ANameGivenInALessonOutlivesItsLoadsAndTheQuit() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Assert.True(Q_Core.SaveNow());
            // Holds back the saving of the game as in a lesson, so the name has to reach the disk
            // by way of KeepCaptainName alone.
            SaveLoadUtils.isDisabledSave = true;
            Q_profile.NameCaptain("Kestrel");
            SavesManager.Instance.KeepCaptainName();
            Q_Core.GLOBAL_LOAD(load_settings: false, load_base: true, load_map: false, load_quests: false);
            Assert.Equal("Kestrel", SavesManager.Profile.playerName);
            SaveLoadUtils.isDisabledSave = false;
            // Reads the files again and does not ask the live profile, since this is what the next
            // start will find.
            Assert.Equal("Kestrel", SaveFolders.ReadProgress().Profile?.playerName);
        });

    [Fact]
    public Task LeavingAGameThatCannotBeSavedAsksFirst() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var obstacle = Directory.CreateDirectory(SaveLoadUtils.GetPersistentFilePath("saving.set.tmp"));
            // The exit tries to save first, and the folder in the list's place makes that fail. It
            // has to ask and not leave, which the exit code of null shows.
            GUIWindowsController.ExitApp();
            Assert.Null(App.ExitCode);
            Assert.Contains("will be lost", Q_Message.singletone.MessageText.Text);

            // The second button stays in the game, so the exit code must still be null.
            Q_Message.singletone.Btns[1].Clicked.Raise();
            Assert.Null(App.ExitCode);
            obstacle.Delete();

            // With a folder standing where the only save's game lies, the next start can only begin anew, and says so.
            string profile = Path.Combine(SaveFolders.All()[0], "profile.osf");
            File.Delete(profile);
            Directory.CreateDirectory(profile);
            GUIWindowsController.ExitApp();
            Assert.Null(App.ExitCode);
            Assert.Contains("the next start begins a new game", Q_Message.singletone.MessageText.Text);
            Q_Message.singletone.Btns[1].Clicked.Raise();
            // With the profile's place free again, the save succeeds, and the last exit goes
            // through without a question.
            Directory.Delete(profile);
            game.Errors.Clear();
            GUIWindowsController.ExitApp();
            Assert.Equal(0, App.ExitCode);
        });

    /// <summary>
    /// A device with almost no room left. It does nothing when asked to restart or to stay awake,
    /// so no test can disturb the machine it runs on.
    /// </summary>
    sealed record FullDisk(DeviceFacts Facts) : IDevice
    {
        /// <summary>
        /// 19 has to stay below the free space that a save asks for. If that limit is lowered under
        /// it, the full-disk test no longer meets a refusal.
        /// </summary>
        public long FreeMegabytes(string folder) => 19;

        public void KeepAwake() { }

        public void Restart() { }
    }

    [Fact]
    public Task FoldersDatedAheadOfTheClockStillLetNewOnesBeMade() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Assert.True(Q_Core.SaveNow());
            // Copies the last listed folder, the oldest, to names far ahead of the clock, as a
            // wrongly set clock would leave them.
            foreach (string name in (string[])["2099-01-01-00-00-00", "2098-01-01-00-00-00"])
                CopyDirectory(SaveFolders.All()[^1], Path.Combine(App.DataFolder, name));
            // The newest come first, so after the copying the last entry is the folder with the
            // real date. Only the two from the future remain.
            Directory.Delete(SaveFolders.All()[^1], recursive: true);
            var time = (ManualTime)Clock.Source;

            for (int hour = 0; hour < 3; hour++)
            {
                SavesManager.Profile.piastresAmount = hour;
                Assert.True(Q_Core.SaveNow());
                time.Advance(3600);
            }

            var folders = SaveFolders.All();
            Assert.All(folders, folder => Assert.DoesNotContain("209", folder));
            // One folder for each of the three hours. Were a new folder made only when the newest
            // date lies an hour back, the future dates would block it for decades.
            Assert.Equal(3, folders.Length);
            // The third save, with 2 piastres, has to count as the newest one.
            Assert.Equal(2, SaveFolders.ReadProgress().Profile?.piastresAmount);
        });

    [Fact]
    public Task ThePlayTimeOutlivesTheSettingsFile() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            SavesManager.Instance.Settings.timeInGame = TimeSpan.FromHours(5);
            Assert.True(Q_Core.SaveNow());
            // Edited by hand, and cut off.
            foreach (string settings in (string[])["OSF\n{\"timeInGame\":\"00:00:01\"}", "OSF\n{\"timeIn"])
            {
                File.WriteAllText(SaveLoadUtils.GetPersistentFilePath("settings.osf", "Settings"), settings);
                Q_Core.GLOBAL_LOAD(load_settings: true, load_base: true, load_map: false, load_quests: true);
                game.Errors.Clear();
                // The file says one second in the first pass and is cut off in the second. Five
                // hours can therefore only come from what was saved outside the settings file.
                Assert.Equal(TimeSpan.FromHours(5), SavesManager.Instance.Settings.timeInGame);
            }
        });

    // Each save in a folder of its own, with the ship and the purse at the given number.
    static void SaveAnHourApart(params int[] places)
    {
        // The last number given ends up in the newest save. The cast needs the manual clock, so
        // this works only inside a game test that has put one in place.
        foreach (int place in places)
        {
            ((ManualTime)Clock.Source).Advance(3600);
            NewGlobalMap.singletone.ShipPointVirtual = new Vector3(place, 0, place);
            SavesManager.Profile.piastresAmount = place;
            Assert.True(Q_Core.SaveNow());
        }
    }

    /// <summary>
    /// Copies the files of one level and no subfolders. File.Copy throws if a file of that name is
    /// already there, so the target should be new.
    /// </summary>
    static void CopyDirectory(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
    }
}
