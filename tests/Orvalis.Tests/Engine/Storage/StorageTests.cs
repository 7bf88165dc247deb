/*
 * Checks how preferences and resources are kept and found again. The preference tests work on a
 * real file in a temporary folder that Dispose releases after each test. Opening the same folder a
 * second time plays the part of a restart, as the values then have to come from the file. The
 * resource test touches no file and counts how often a factory is called.
 */
using Orvalis.Engine.Storage;

namespace Orvalis.Tests.Engine.Storage;

public sealed class StorageTests : EngineTest, IDisposable
{
    readonly TempFolder folder = new();

    string PreferenceFile => folder.File(Preferences.FileName);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void PreferencesComeBackWithTheirTypes()
    {
        Preferences.Open(folder.Path);
        Preferences.SetInt("count", -3);
        // A text that looks like a date must come back letter for letter, not parsed and written
        // anew.
        Preferences.SetText("date", "1753-10-26T07:00:00Z");
        Preferences.SetInt("gone", 1);
        Preferences.Delete("gone");
        Preferences.Save();

        Preferences.Open(folder.Path);

        Assert.Equal(-3, Preferences.GetInt("count"));
        Assert.Equal("1753-10-26T07:00:00Z", Preferences.GetText("date"));
        // The key exists but holds text, so asking for a number gives the fallback.
        Assert.Equal(5, Preferences.GetInt("date", fallback: 5));
        Assert.False(Preferences.Has("gone"));
    }

    [Fact]
    public void AFirstTimeIsWrittenBesideTheFramesAndComesOnlyOnce()
    {
        Preferences.Open(folder.Path);
        Assert.True(Preferences.TakeFirstTime("journal"));
        Assert.False(Preferences.TakeFirstTime("journal"));

        // Save is not called before this, so the answer below holds only if TakeFirstTime wrote
        // the file itself.
        Preferences.Open(folder.Path);

        Assert.False(Preferences.TakeFirstTime("journal"));
        Assert.Contains("journal", File.ReadAllText(PreferenceFile));
    }

    /// <summary>
    /// The cases are an empty file, an object cut off before its closing brace, valid JSON whose
    /// root is an array, and a file of NUL characters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"count\": 3")]
    [InlineData("[3]")]
    [InlineData("\0\0\0\0")]
    public void DamagedPreferencesAreSetAsideEveryTime(string damaged)
    {
        string kept = folder.File(Path.Combine(AtomicFile.DamagedFolder, Preferences.FileName));
        // The same damage is done twice: the second file set aside gets the next suffix, so it
        // does not overwrite the first.
        foreach (var aside in (string[])[".damaged", ".damaged2"])
        {
            File.WriteAllText(PreferenceFile, damaged);
            Preferences.Open(folder.Path);
            Assert.False(Preferences.Has("count"));
            Assert.Equal(damaged, File.ReadAllText(kept + aside));
        }
    }

    [Fact]
    public void AFolderInThePlaceOfThePreferencesIsSetAsideSoThatAnswersAreKept()
    {
        // The inner folder makes the obstacle non-empty, and finding it again below shows that it
        // was moved whole.
        Directory.CreateDirectory(Path.Combine(PreferenceFile, "inside"));
        Preferences.Open(folder.Path);
        Preferences.SetBool("accepted", true);
        Preferences.Save();

        Preferences.Open(folder.Path);
        Assert.True(Preferences.GetBool("accepted"));
        Assert.True(
            Directory.Exists(
                folder.File(Path.Combine(AtomicFile.DamagedFolder, Preferences.FileName + ".damaged", "inside"))
            )
        );
    }

    [Fact]
    public void ARefusedSaveIsReportedKeepsTheOldFileAndIsMadeGoodLater()
    {
        using var log = new OwnLogLines();
        File.WriteAllText(PreferenceFile, "{ \"count\": 1 }");
        Preferences.Open(folder.Path);
        // A folder under the temporary file's name makes the save fail before the real file is
        // touched.
        var obstacle = Directory.CreateDirectory(PreferenceFile + ".tmp");

        Preferences.SetInt("count", 2);
        Preferences.Save();
        Assert.Equal((1, "{ \"count\": 1 }"), (log.Errors.Length, File.ReadAllText(PreferenceFile)));

        obstacle.Delete();
        // The value 2 was set before the refused save and is not set again, so it must have stayed
        // in memory.
        Preferences.Save();
        Preferences.Open(folder.Path);
        Assert.Equal(2, Preferences.GetInt("count"));
        Assert.Equal([PreferenceFile], Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void AResourceIsMadeOnceWhenFirstLoadedAndFoundByTypeAndFolder()
    {
        var made = 0;
        // The counter becomes part of the text, so a second run of the factory would show as "text
        // 2".
        Resources.Register("Maps/b", () => $"text {++made}");
        Resources.Register("Maps/b", () => new byte[2]);
        Resources.Register("Maps/a/deep", () => "deep");
        Resources.Register("MapsOld/c", () => "other");
        // The result is sorted, reaches into subfolders, lists only paths with a string, and
        // matches whole folder names, so "MapsOld" stays out.
        Assert.Equal(["Maps/a/deep", "Maps/b"], Resources.PathsIn<string>("Maps"));

        var load = Resources.LoadAsync<string>("Maps/b");
        Assert.Equal((false, 0), (load.IsDone, made));
        RunFrames();

        Assert.Equal((true, "text 1", "text 1"), (load.IsDone, load.Asset, Resources.Load<string>("Maps/b")));
        Assert.Equal(2, Resources.Load<byte[]>("Maps/b")!.Length);
        Assert.Null(Resources.Load<byte[]>("Maps/a/deep"));
        // One path may hold a string and a byte array side by side, but not two of the same type.
        Assert.Throws<InvalidOperationException>(() => Resources.Register("Maps/b", () => "again"));
    }
}
