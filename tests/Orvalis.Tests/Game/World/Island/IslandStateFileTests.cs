/*
 * Writes the state of island locations to a file and reads it back whole, damaged and absent. Each
 * location takes five lines and no name, so a reader must pass its locations in the order in which
 * they were written. game.Errors gathers what a read reports and is emptied after each damaged
 * case.
 */
namespace Orvalis.Tests.Game.World.Island;

public class IslandStateFileTests
{
    static IslLocation Place(string name, bool revealed = false, int chests = 0) =>
        Stage
            .Add(new SceneObject(name).With(new IslLocation { RevealedOnMap = revealed, OpenedChestsHere = chests }))
            .Get<IslLocation>();

    /// <summary>
    /// The fields stand in the order of the file's lines.
    /// </summary>
    static (bool, bool, int, int, int) State(IslLocation l) =>
        (l.RevealedOnMap, l.VisitedMark, l.OpenedChestsHere, l.OpenedCagesHere, l.KilledEnemiesHere);

    [Fact]
    public Task AnIslandRemembersItsLocationsAndADamagedFileCostsOnlyTheLocationsItNoLongerHolds() =>
        WholeGame.Test(game =>
        {
            game.Start();
            string path = SaveLoadUtils.GetPersistentFilePath(IslandStateFile.FileName(1));
            Assert.EndsWith("land2.save", path);

            var camp = Place("Camp");
            var town = Place("Town");
            (camp.RevealedOnMap, camp.VisitedMark, camp.OpenedChestsHere, camp.OpenedCagesHere) = (true, true, 2, 1);
            // A negative count must come back unchanged.
            town.KilledEnemiesHere = -3;
            Assert.True(IslandStateFile.Write(path, [camp, town]));
            Assert.Equal("True\nTrue\n2\n1\n0\nFalse\nFalse\n0\n0\n-3\n", File.ReadAllText(path));
            Assert.False(File.Exists(path + ".tmp"));
            // The second town starts out revealed, so the False in the file has to overwrite it.
            var (camp2, town2) = (Place("Camp"), Place("Town", revealed: true));
            Assert.True(IslandStateFile.Read(path, [camp2, town2]));
            Assert.Equal(State(camp), State(camp2));
            Assert.Equal(State(town), State(town2));
            Assert.Empty(game.Errors);

            // What a file broken off or spoilt holds, and which of the two locations may take their state from it.
            (string text, bool first, bool second)[] damaged =
            [
                (" true \nFALSE\n+4\n0\n1\nfalse\nTRUE\n0\n0\n7\n", true, true),
                ("True\nFalse\n4\n0\n1\nFalse\nTr", true, false),
                ("True\nFalse\n4\n0\n1\n", true, false),
                ("True\nTrue\nfour\n0\n1\nFalse\nTrue\n0\n0\n7\n", false, true),
                ("True\nyes\n4\n0\n1\nFalse\nTrue\n0\n0\n99999999999\n", false, false),
                ("", false, false),
            ];
            // Spaces, letter case and a plus sign do no harm. One bad line, be it cut off, no
            // number or too large for an int, costs its location all five values, while the other
            // is judged by its own lines.
            foreach (var (text, first, second) in damaged)
            {
                File.WriteAllText(path, text);
                // The starting values differ from those in the texts, so a location that kept its
                // state can be told from one that was read.
                var (a, b) = (Place("Camp", revealed: true, chests: 9), Place("Town", chests: 5));
                Assert.True(IslandStateFile.Read(path, [a, b]));
                Assert.Equal(first ? (true, false, 4, 0, 1) : (true, false, 9, 0, 0), State(a));
                Assert.Equal(second ? (false, true, 0, 0, 7) : (false, false, 5, 0, 0), State(b));
                // A read reports one error, even when both locations are lost.
                Assert.Equal(first && second ? 0 : 1, game.Errors.Count);
                game.Errors.Clear();
            }

            File.Delete(path);
            var fresh = Place("Camp", revealed: true);
            // False means that there is no file; an empty one still gives true.
            Assert.False(IslandStateFile.Read(path, [fresh]));
            Assert.True(fresh.RevealedOnMap);
        });
}
