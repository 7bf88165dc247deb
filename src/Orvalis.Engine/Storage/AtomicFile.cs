using System.Text;

namespace Orvalis.Engine.Storage;

/// <summary>Writes a file so that, whenever the process dies, it holds either all of the old content or all of the new.</summary>
public static class AtomicFile
{
    /// <summary>The sub-folder of the data folder where damaged files are kept. Nothing in it is ever deleted.</summary>
    public const string DamagedFolder = "Damaged";

    public static void WriteText(string path, string text) => WriteBytes(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Creates the folder if need be. A failure throws and leaves the old file as it was.</summary>
    public static void WriteBytes(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = path + ".tmp";
        try
        {
            using (var file = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(draft, path, overwrite: true);
        }
        catch when (File.Exists(draft))
        {
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>
    /// Renames a damaged file, or a folder that stands in a file's place, without replacing one that was set aside
    /// earlier, and returns its new path.
    /// </summary>
    /// <param name="newPath">What the new name is made from, when the file is to leave its folder.</param>
    public static string SetAside(string path, string? newPath = null)
    {
        newPath ??= path;
        var aside = newPath + ".damaged";
        for (var number = 2; File.Exists(aside) || Directory.Exists(aside); number++)
            aside = $"{newPath}.damaged{number}";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(aside))!);
        if (Directory.Exists(path))
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        return aside;
    }

    /// <summary>Whether an exception is the file system's refusal rather than a fault of ours.</summary>
    public static bool IsRefusal(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
