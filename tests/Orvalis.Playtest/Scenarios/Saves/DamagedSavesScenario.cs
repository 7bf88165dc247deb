using Orvalis.Playtest.Running;
using static Orvalis.Playtest.Scenarios.Saves.SavedGames;

namespace Orvalis.Playtest.Scenarios.Saves;

static class DamagedSavesScenario
{
    const int Older = 1000,
        Newer = 2000;
    const int GamesKilled = 5;
    const int MomentsPerGame = 40;
    const int MostSavesPerGame = 20_000;
    const string LastFinishedSave = "finished.txt";

    static readonly string MapFile = SaveLoadUtils.MAP_FILES[0];
    static readonly Vector2 OlderPlace = new(0.5f, 0.5f),
        NewerPlace = Vector2.One;
    static readonly string[] Files = [ProfileFile, EventsFile, SettingsFile, MapFile];

    static readonly Dictionary<string, Action<string>> Damages = new()
    {
        ["truncated"] = path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^9]),
        ["bit-flipped"] = FlipABit,
        ["emptied"] = path => File.WriteAllBytes(path, []),
        ["deleted"] = File.Delete,
    };

    [Scenario("damaged-saves")]
    public static async Task NothingLosesTheGame(Player player)
    {
        await Start(player);
        Mark(Older);
        PlaceShip(OlderPlace);
        Q_Core.SaveNow();
        LetPass(TimeSpan.FromHours(1));
        Mark(Newer);
        PlaceShip(NewerPlace);
        Q_Core.SaveNow();

        foreach (string file in Files)
            await StartWithEachDamageTo(player, file);
        await SaveIntoUnwritableFiles(player);
        await SaveOntoAFullDisk(player);
        KillWhileSaving(player);
    }

    static async Task StartWithEachDamageTo(Player player, string file)
    {
        var games = Damages
            .Keys.Select(damage => $"{file} {damage}")
            .Select(name => player.Launch(StartDamaged, CopyFolder(App.DataFolder, player.Folder(name)), name))
            .ToList();
        foreach (var game in games)
            await player.Finish(game);
    }

    static async Task StartDamaged(Player player)
    {
        var words = player.Options.Argument.Split(' ');
        var (file, damage) = (words[0], words[1]);
        string path = PathOf(file);
        Damages[damage](path);
        var badBytes = File.Exists(path) ? File.ReadAllBytes(path) : null;
        player.Log.Expect($"Save file {path} broken");

        await Start(player);
        // A start reads no map file: that waits for the world map to open.
        LoadEverything();

        // Profile and events go back together. The other two have no second copy, and start from their defaults. A
        // record of the quests that is not there is no damage: the newest game stands, its quests begun afresh.
        bool questsAfresh = file == EventsFile && badBytes is null;
        int progress = file is ProfileFile or EventsFile && !questsAfresh ? Older : Newer;
        var marks = Marks;
        Assert.Equal((progress, file == SettingsFile ? 0 : Newer), (marks.Profile, marks.Settings));
        if (questsAfresh)
            Assert.True(marks.Events is not Older and not Newer, $"the quests kept {marks.Events}");
        else
            Assert.Equal(progress, marks.Events);
        var point = NewGlobalMap.singletone.ShipPointVirtual;
        // Where the ship is belongs to the save that was loaded; a damaged chart gives way to the copy kept with it.
        var place =
            file != MapFile ? (progress == Older ? OlderPlace : NewerPlace)
            : badBytes is null ? Q_Core.GetDefaultShipPosition(0)
            : NewerPlace;
        Assert.Equal(place, new(point.X, point.Z));
        if (badBytes is not null)
            Assert.Equal(
                badBytes,
                File.ReadAllBytes(Assert.Single(Damaged, kept => Path.GetFileName(kept).Contains(file)))
            );

        // A map without a file is merely one that has not been sailed yet.
        Assert.True(player.Log.Mentions(path) || (file == MapFile && badBytes is null));

        // Going back an hour must not pass unnoticed, nor quests begun afresh; the other two have nothing to go back to.
        string told = questsAfresh ? "so the quests begin again" : "play goes on from the earlier save";
        if (progress == Older || questsAfresh)
        {
            await player.UntilSees(told);
            player.CheckLabels();
            await player.Press(Key.Enter);
            await player.Until(() => !player.Sees(told));
            Assert.True(questsAfresh || !player.Sees("quests begin again"), "quests told afresh beside a going back");
        }
        else
        {
            await player.Frames(2);
            Assert.False(player.Sees("earlier save"), "a going back that did not happen");
        }
    }

    static void PlaceShip(Vector2 place) => NewGlobalMap.singletone.ShipPointVirtual = new Vector3(place.X, 0, place.Y);

    // Only the hashed files can notice a flip wherever it falls; in the others it has to hit the structure.
    static void FlipABit(string path)
    {
        const int openingBrace = 4,
            fogResolution = 13;
        var bytes = File.ReadAllBytes(path);
        int at =
            path.EndsWith(SettingsFile) ? openingBrace
            : path.EndsWith(MapFile) ? fogResolution
            : bytes.Length / 2;
        bytes[at] ^= 1;
        File.WriteAllBytes(path, bytes);
    }

    static async Task SaveIntoUnwritableFiles(Player player)
    {
        const string Told = "stands where a save file belongs";
        player.Log.Expect("Could not save");
        foreach (string file in Files)
        {
            // Permissions would not stop root, but a folder in the place of the file stops anyone.
            string path = PathOf(file);
            var before = File.ReadAllBytes(path);
            File.Move(path, path + ".kept");
            var obstacle = Directory.CreateDirectory(path);
            for (int attempt = 0; attempt < 2; attempt++)
            {
                Mark(Profile.piastresAmount + 1);
                if (file == MapFile)
                    SaveLoadUtils.WriteMapFile(0, []);
                else
                    Assert.False(Q_Core.SaveNow());
                Assert.True(player.Log.Mentions($"Could not save {file}"));
                // Told once for each cause, however often the save is tried again.
                if (attempt == 0)
                {
                    await player.UntilSees(Told);
                    player.Shot($"unwritable {file}");
                    await player.Press(Key.Enter);
                }
                await player.Frames(3);
                Assert.False(player.Sees(Told), $"{file} told twice");
            }
            obstacle.Delete();
            File.Move(path + ".kept", path);
            Assert.Equal(before, File.ReadAllBytes(path));
        }
        Mark(Newer);
        Assert.True(Q_Core.SaveNow());
    }

    static async Task SaveOntoAFullDisk(Player player)
    {
        var device = Outside.Get<IDevice>();
        Outside.Provide<IDevice>(new FullDisk(device.Facts));
        player.Log.Expect("AvailableSpace: 19Mb");
        Mark(Newer + 1);
        Assert.False(Q_Core.SaveNow());
        await player.UntilSees("cannot be saved");
        await player.Seconds(0.5);
        player.CheckLabels();
        player.Shot("disk-full");
        await player.Press(Key.Enter);
        await player.Until(() => !player.Sees("cannot be saved"));

        Outside.Provide(device);
        // The game goes back to what is stored; the settings chosen meanwhile, which could not be written, stay.
        LoadEverything();
        Assert.Equal((Newer, Newer, Newer + 1), Marks);
        // Written, they are what the next load reads.
        Assert.True(Q_Core.SaveNow());
    }

    // A frozen process has left on disk just what it would if it were killed there, so one start serves many moments.
    static void KillWhileSaving(Player player)
    {
        var random = new Random(player.Options.Seed);
        string own = App.DataFolder;
        for (int number = 0; number < GamesKilled; number++)
        {
            string folder = player.Folder($"killed {number}");
            var game = player.Launch(SaveWithoutEnd, folder);
            SpinWait.SpinUntil(() => game.HasExited || File.Exists(Path.Combine(folder, LastFinishedSave)));
            for (int moment = 1; moment < MomentsPerGame; moment++)
            {
                string copy = player.Folder($"killed {number} at {moment}");
                Assert.False(game.HasExited, game.Errors);
                Thread.Sleep(random.Next(10));
                game.WhileFrozen(() => CopyFolder(folder, copy));
                AssertOnlyTheSaveUnderWayIsLost(copy);
            }
            game.Kill();
            AssertOnlyTheSaveUnderWayIsLost(folder);
        }
        App.DataFolder = own;
    }

    static async Task SaveWithoutEnd(Player player)
    {
        await Start(player);
        for (int number = 1; number < MostSavesPerGame; number++)
        {
            // Every third save starts a folder and prunes another.
            LetPass(TimeSpan.FromMinutes(20));
            Mark(number);
            Assert.True(Q_Core.SaveNow());
            AtomicFile.WriteText(PathOf(LastFinishedSave), $"{number}");
        }
    }

    static void AssertOnlyTheSaveUnderWayIsLost(string folder)
    {
        App.DataFolder = folder;
        int finished = int.Parse(File.ReadAllText(PathOf(LastFinishedSave)));
        Mark(0);
        LoadEverything();
        Assert.All([Marks.Profile, Marks.Events, Marks.Settings], mark => Assert.InRange(mark, finished, finished + 1));
        // The game comes back as it was at one moment, never part of one save beside part of the one before.
        Assert.Equal(Marks.Profile, Marks.Events);
        Assert.Empty(Damaged);
    }

    sealed record FullDisk(DeviceFacts Facts) : IDevice
    {
        public long FreeMegabytes(string folder) => 19;

        public void KeepAwake() { }

        public void Restart() => throw new PlaytestFailure("A full disk must not restart the game.");
    }
}
