/*
 * Follows location files from their text to the objects built from them. The first class checks
 * LocationFile.Parse alone; the second registers a text as a resource and has Location_Load.LOAD
 * build it inside a whole game. A text holds seven arrival lines, a count, and that many records
 * of kind, position, rotation, scale and sometimes an extra word. The building tests read the
 * result from the children of the returned root, from the shared Location_Load.PlayerSpawn and
 * from game.Errors.
 */
namespace Orvalis.Tests.Game.World;

public class LocationLoaderTests
{
    /// <summary>
    /// Seven arrivals; the second has an x for its yaw, which does no harm until that yaw is read.
    /// </summary>
    const string Arrivals =
        "1 0 2 0 90 0\n0 0 0 0 x 0\n0 0 0 0 0 0\n0 0 0 0 0 0\n0 0 0 0 0 0\n0 0 0 0 0 0\n7 0 7 0 45 0\n";

    /// <summary>
    /// Position (1, 2, 3), rotation (0, 90, 0) and scale 1 follow the kind, with the extra word
    /// last.
    /// </summary>
    static string Record(int kind, string? extra = null) =>
        $"{kind} 1 2 3 0 90 0 1 1 1" + (extra is null ? "" : " " + extra);

    /// <summary>
    /// The line break goes before each record, so the text has no empty last line, and with no
    /// records it ends in the count 0.
    /// </summary>
    static string File(params string[] records) =>
        Arrivals + records.Length + string.Concat(records.Select(record => "\n" + record));

    [Fact]
    public void ReadsTheArrivalsAndTheObjectsWithTheirExtraWordsOnlyWhereTheKindHasATemplate()
    {
        // With 110 kinds, 120 and 150 lie outside the range and are skipped; 79 is skipped though
        // it lies inside. The word after 120 is passed over, so its Extra stays null, while 55 and
        // 100 keep theirs.
        var file = LocationFile.Parse(
            File(
                Record(5),
                Record(55, "SYS_crab"),
                Record(150),
                Record(79),
                Record(100, "pirates_3"),
                Record(120, "ignored")
            ),
            kindCount: 110
        );

        Assert.Equal(new Vector3(1, 0, 2), file.Spawns[0].Position);
        Assert.Equal(90, file.Spawns[0].Yaw);
        Assert.Equal(45, file.Spawns[6].Yaw);
        Assert.Equal([5, 55, 150, 79, 100, 120], file.Records.Select(record => record.Kind));
        Assert.Equal([null, "SYS_crab", null, null, "pirates_3", null], file.Records.Select(record => record.Extra));
        Assert.Equal([false, false, true, true, false, true], file.Records.Select(record => record.Skipped));
        Assert.Equal(new Vector3(1, 2, 3), file.Records[1].Position);
        Assert.Equal(new Vector3(0, 90, 0), file.Records[1].Rotation);
    }

    [Fact]
    public void AnUnreadYawDoesNoHarmButAUsedOneMustBeANumber()
    {
        var file = LocationFile.Parse(File(), kindCount: 10);
        Assert.Empty(file.Records);
        // Yaw is turned into a number only when asked for, which is why Parse went through.
        Assert.Throws<FormatException>(() => file.Spawns[1].Yaw);
    }

    /// <summary>
    /// The arrivals are the same readable ones each time, so each refusal comes from the part after
    /// them. The first argument only names the case.
    /// </summary>
    [Theory]
    [InlineData("a file that ends inside a record", "1\n5 1 2 3 0 0")]
    [InlineData("a count that is no number", "two")]
    [InlineData("a position that is no number", "1\n5 1 north 3 0 0 0 1 1 1")]
    [InlineData("a negative kind", "1\n-4 1 2 3 0 0 0 1 1 1")]
    [InlineData("two separators in a row, which make an empty token", "1\n5  1 2 3 0 0 0 1 1 1")]
    public void RefusesAFileThatCannotBeRead(string _, string objects) =>
        Assert.Throws<FormatException>(() => LocationFile.Parse(Arrivals + objects, kindCount: 10));

    [Fact]
    public void AcceptsEitherDecimalMark()
    {
        // 1,5 and 0.25 are read alike, so a comma can never separate two values.
        var file = LocationFile.Parse(Arrivals + "1\n5 1,5 0.25 -3 0 0 0 1 1 1", kindCount: 10);
        Assert.Equal(new Vector3(1.5f, 0.25f, -3), file.Records[0].Position);
    }

    /// <summary>
    /// Quality 1 keeps every second piece (0, 2, 4), quality 0 every third (1, 4).
    /// </summary>
    [Theory]
    [InlineData(1, new[] { true, false, true, false, true })]
    [InlineData(0, new[] { false, true, false, false, true })]
    public void ThinsTheWaterByItsQuality(int quality, bool[] made)
    {
        // The counter lives outside the calls and each call moves it on, so the sequence has to be
        // walked once and in order.
        int counter = 0;
        Assert.Equal(made, Enumerable.Range(0, 5).Select(_ => LocationFile.KeepsWater(ref counter, quality)));
    }
}

public class LocationBuildingTests
{
    const string Place = "Test_place";

    /// <summary>
    /// Only the first and last arrivals differ from zero, so a test can tell from the spawn which
    /// of the two was used.
    /// </summary>
    static readonly string Arrivals =
        "1 0 2 0 90 0\n" + string.Concat(Enumerable.Repeat("0 0 0 0 0 0\n", 5)) + "0 0 5 0 180 0\n";

    static SceneObject? Load(string objects, float yaw = 0, bool arrive = false, bool asQuest = false)
    {
        string path = $"{Location_Load.FileFolder}/{Place}";
        // Every load uses the same path, so the previous text is taken off before the new one is
        // registered.
        Resources.Unregister<string>(path);
        Resources.Register(path, () => Arrivals + objects);
        return Location_Load.LOAD(Place, new Vector3(0.5f, 9, 0.25f), yaw, arrive, asQuest);
    }

    /// <summary>
    /// Looks under each direct child and takes at most one pickup from it.
    /// </summary>
    static IEnumerable<PickUp> Pickups(SceneObject root) =>
        root.Children.Select(child => child.Find<PickUp>()).OfType<PickUp>();

    [Fact]
    public Task BuildsAPlaceTurnedAboutItsRootAtItsPointOfTheChart() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var offset = NewGlobalMap.OFFSET;
            var root = Load(
                "3\n0 1 0 0 0 0 0 2 2 2\n999 0 0 0 0 0 0 1 1 1\n58 0 0 -1 0 0 0 1 1 1",
                yaw: 90,
                arrive: true,
                asQuest: true
            )!;

            // The chart point (0.5, 0.25) times 320 gives 160 and 80. The height of 9 passed in is
            // not used, and the map's offset is taken off on all three axes.
            Assert.Equal(new Vector3(160 - offset.X, -offset.Y, 80 - offset.Z), root.Position);
            // Three records make two children, because kind 999 builds nothing.
            Assert.Equal(2, root.ChildCount);
            var (quay, tower) = (root.Child(0), root.Child(1));
            // A turn of 90 degrees takes the quay from (1, 0, 0) to (0, 0, -1).
            Assert.Equal(root.Position + new Vector3(0, 0, -1), quay.Position);
            Assert.Equal(new Vector3(2), quay.LocalScale);
            Assert.True(tower.Get<Ship>().IsQwest);
            var spawn = Location_Load.PlayerSpawn!;
            Assert.Null(spawn.Parent);
            // The first arrival, (1, 0, 2), turns with the place to (2, 0, -1), and its yaw
            // becomes 90 + 90 = 180.
            Assert.Equal(root.Position + new Vector3(2, 0, -1), spawn.Position);
            Assert.Equal(180, spawn.Euler.Y, 0.01f);
            root.DestroyNow();
        });

    [Fact]
    public Task TownsfolkStandHiddenAndMoveTheArrivalToTheLastPlace() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // These are the edges of the day: 6 is still night, 20 is still day, and just after 20
            // it is night again.
            foreach (var (hour, night) in new[] { (6f, true), (20f, false), (20.01f, true) })
            {
                SavesManager.Profile.map.time = hour;
                var root = Load("1\n53 1 0 1 0 0 0 1 1 1")!;
                var person = root.Child(0);
                Assert.False(person.Active);
                Assert.Equal(night ? "TownspersonNight(Clone)" : "Townsperson(Clone)", person.Name);
                // The person stands slightly off the record's (1, 0, 1), by a fixed shift.
                Assert.Equal(root.Position + new Vector3(0.949f, 0.007f, 0.837f), person.Position);
                // This is the last arrival, (0, 0, 5), and not the first at (1, 0, 2).
                Assert.Equal(root.Position + new Vector3(0, 0, 5), Location_Load.PlayerSpawn!.Position);
                root.DestroyNow();
            }
        });

    [Fact]
    public Task TheTownClerkWaitsOutOfSightAndPutsOutBuntingOnFeastDays() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // Two neighbouring days, of which only the first is a feast, so the bunting must hang
            // on the exact date.
            foreach (var (day, month, festive) in new[] { (29, 10, true), (28, 10, false) })
            {
                (SavesManager.Profile.map.day, SavesManager.Profile.map.month) = (day, month);
                var root = Load("1\n9 1 0 1 0 0 0 1 1 1")!;
                var clerk = PirateAnimation.singletone;
                Assert.True(clerk != null && clerk.Owner.IsWithin(root), "The town's clerk is the one that calls.");
                Assert.False(clerk.Owner.Active);
                // Frames run with the clerk hidden, to show that its camera does not take the view
                // from the ship.
                game.RunFrames(2);
                Assert.Equal(Q_camera.Sea, Q_camera.CurCamera.Owner.Name);

                clerk.Owner.Active = true;
                Q_camera.ChangeCamera(Q_camera.Town);
                game.RunFrames(2);
                Assert.Equal(festive, clerk.Owner.Child(0).Child(1).Active);
                Assert.True(Q_camera.CurCamera.Owner.IsWithin(clerk.Owner));
                // The current camera belongs to the clerk, so the view goes back to the sea before
                // the town is destroyed.
                Q_camera.ChangeCamera(Q_camera.Sea);
                root.DestroyNow();
            }
        });

    [Fact]
    public Task ATownDroppedWhileItsClerkHoldsTheViewGivesItBackToTheShip() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var root = Load("1\n9 1 0 1 0 0 0 1 1 1")!;
            PirateAnimation.singletone.Owner.Active = true;
            Q_camera.ChangeCamera(Q_camera.Town);
            game.RunFrames(2);
            // Here the town goes while its camera is still the current one. The view must return
            // to the sea camera, and that camera must be switched on again.
            root.Destroy();
            game.RunFrames(2);
            Assert.Equal(Q_camera.Sea, Q_camera.CurCamera.Owner.Name);
            Assert.True(Q_camera.CurCamera.CameraComponent.Enabled);
        });

    [Fact]
    public Task ChestsLeaveOnlyWhatTheyDrawAndSpawnersKnowTheirShip() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            NewGlobalMap.AllowSpounLoot = true;
            // Two of the four chests leave something: the piastres and the rum. The gold has 0 in
            // its last field and draws nothing, and NoSuchThing is no known item. The rum, given
            // as 2^3, comes to 2, its lower bound.
            var root = Load(
                "5\n82 0 0 0 0 0 0 1 1 1 Сундук_Пиастры^30^30^100\n82 0 0 0 0 0 0 1 1 1 Сундук_Золото^1^9^0\n"
                    + "82 0 0 0 0 0 0 1 1 1 byID^NoSuchThing^1^2^100\n82 0 0 0 0 0 0 1 1 1 byID^Rum^2^3^100\n"
                    + "100 0 0 0 0 0 0 1 1 1 pirates_3"
            )!;
            Assert.Equal(
                [(PickUp.Money, 30), (TowarListLoad.singletone.Tovars.Find(item => item._ID == "Rum")!._SysIndex, 2)],
                Pickups(root).Select(pickup => (pickup.Type, pickup.Count))
            );
            Assert.All(Pickups(root), pickup => Assert.True(pickup.spawnedFromLocation));
            // The spawner is the last record, and its extra word becomes the id of its ship.
            Assert.Equal("pirates_3", root.Children.Last().Get<ShipSpoun>().ShipID);
            root.DestroyNow();

            NewGlobalMap.AllowSpounLoot = false;
            root = Load("2\n82 0 0 0 0 0 0 1 1 1 Сундук_Пиастры^30^30^100\n0 0 0 0 0 0 0 1 1 1")!;
            Assert.Empty(Pickups(root));
            // With loot switched off a chest leaves no object at all, so only the child of kind 0
            // remains.
            Assert.Equal(1, root.ChildCount);
            root.DestroyNow();
        });

    [Fact]
    public Task AFileThatCannotBeBuiltLeavesNothingAndSaysSo() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            int objects = Stage.Objects().Count();
            Assert.Null(Location_Load.LOAD("No_such_place", default, 0, true, false));
            // The count promises two records but the second breaks off, so the whole place is
            // refused, including the record that could be read.
            Assert.Null(Load("2\n0 0 0 0 0 0 0 1 1 1\n0 0 0"));
            Assert.Equal(2, game.Errors.Count);
            game.Errors.Clear();
            // The loading flag must be down again after a failure, and the player's spawn must
            // still exist.
            Assert.False(V_Core.LocaLoad);
            Assert.True(Location_Load.PlayerSpawn != null);
            // A frame lets objects marked for destruction go before they are counted.
            game.RunFrames();
            Assert.Equal(objects, Stage.Objects().Count());
        });

    [Fact]
    public Task ATownStandsUnderItsFactionsFlagWithItsShipInReachAndComesDownWhole() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            game.RunFrames(2);
            int objects = Stage.Objects().Count();
            // Set before the load, because the flags take their index from it.
            Events.InTownFortFraction = 6;
            var root = Location_Load.LOAD("loc_Town_Kingsferry", new Vector3(1, 0, 1), 160, true, false)!;
            game.RunFrames();

            Assert.True(Vector3.Distance(Location_Load.PlayerSpawn!.Position, root.Position) < 5.9f);
            Assert.All(root.AllInTree<Q_Flag>(), flag => Assert.Equal(6, flag.FlagIndex));
            // The check of every flag would also pass with no flags at all.
            Assert.NotEmpty(root.AllInTree<Q_Flag>());
            root.Destroy();
            // Destroy takes effect with the next frame, unlike DestroyNow; the count must then
            // equal the one taken before the load, with the spawn included.
            game.RunFrames();
            Assert.Equal(objects, Stage.Objects().Count());
        });
}
