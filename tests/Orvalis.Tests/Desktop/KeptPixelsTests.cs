/*
 * Checks that painted pixels survive on disk from one start to the next, and that a damaged,
 * outdated or unwritable copy is treated as no copy. Each test works in a temporary folder of its
 * own. Clouds builds a new KeptPixels at each call, standing for a new start, so what one instance
 * wrote can reach another through the folder alone.
 */
using Orvalis.Desktop.Rendering.Gpu;

namespace Orvalis.Tests.Desktop;

public class KeptPixelsTests
{
    /// <summary>
    /// The 64 bytes run 0, 3, 6 up to 189, all different, so a shifted or reversed copy cannot pass
    /// for the right one.
    /// </summary>
    static readonly byte[] Pixels = [.. Enumerable.Range(0, 64).Select(each => (byte)(each * 3))];

    static KeptPixels Clouds(TempFolder folder, string source = "clouds shader") =>
        new(folder.Path, "clouds", source, Pixels.Length);

    [Fact]
    public void PixelsKeptByOneStartAreReadByTheNext()
    {
        using var folder = new TempFolder();
        Assert.Null(Clouds(folder).Read());
        Clouds(folder).Write(Pixels);
        Assert.Equal(Pixels, Clouds(folder).Read());
    }

    public static TheoryData<string, Action<string>> Damages =>
        new()
        {
            { "cut short", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..40]) },
            { "empty", path => File.WriteAllBytes(path, []) },
            { "one pixel changed", path => Change(path, at: 10) },
            { "its check changed", path => Change(path, at: -1) },
            { "grown", path => File.AppendAllText(path, "more") },
            {
                "a folder",
                path =>
                {
                    File.Delete(path);
                    Directory.CreateDirectory(path);
                }
            },
        };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedCopyIsNotShownAndIsReplacedWhenPaintedAgain(string damage, Action<string> spoil)
    {
        using var folder = new TempFolder();
        var kept = Clouds(folder);
        kept.Write(Pixels);
        spoil(kept.Path);
        // The damage is passed as the message, so a failure says which one was let through.
        Assert.True(kept.Read() is null, damage);

        // A folder in the file's place is cleared by the test itself; the other damages must be
        // overwritten by Write.
        if (Directory.Exists(kept.Path))
            Directory.Delete(kept.Path);
        kept.Write(Pixels);
        Assert.Equal(Pixels, kept.Read());
    }

    [Fact]
    public void ACopyPaintedFromOtherSourcesIsNotReadAndGoesWhenTheNewOneIsKept()
    {
        using var folder = new TempFolder();
        Clouds(folder, "the old shader").Write(Pixels);
        var changed = Clouds(folder, "the new shader");
        Assert.Null(changed.Read());

        // Reversed pixels prove that the later read returns the new picture and not the old one.
        changed.Write([.. Pixels.Reverse()]);
        Assert.Equal([changed.Path], Directory.GetFiles(folder.Path));
        Assert.Equal(Pixels.Reverse(), changed.Read());
    }

    [Fact]
    public void AFileWhereTheFolderShouldBeLeavesThePictureUnkept()
    {
        using var folder = new TempFolder();
        var blocked = new KeptPixels(folder.File("Cache"), "clouds", "source", Pixels.Length);
        File.WriteAllText(folder.File("Cache"), "not a folder");
        // Write must swallow the failure, since a picture that cannot be kept is no reason to
        // stop.
        blocked.Write(Pixels);
        Assert.Null(blocked.Read());
    }

    static void Change(string path, int at)
    {
        var bytes = File.ReadAllBytes(path);
        // Flipping all eight bits is sure to change the byte. A negative position counts from the
        // end, so -1 is the last byte.
        bytes[at < 0 ? bytes.Length + at : at] ^= 0xff;
        File.WriteAllBytes(path, bytes);
    }
}
