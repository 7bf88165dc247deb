/*
 * Plays the part of a server: it draws a random player and reads a player's ship from a zip
 * archive, after a random wait. Initialise settles where the archive comes from, a file on disk, a
 * built-in resource or a download, and leaves the result in dbPath, builtIn and
 * isServerEmuInitialized. Draw and Read look at that flag, so until Initialise has found an
 * archive both end in their failure callback. Each request opens the archive through Attempt and
 * reports success by OnActionUserIdOk or OnActionUserDataOk.
 */
using System.IO.Compression;
using System.Text;
using Newtonsoft.Json;

namespace Orvalis.Game.Services;

// The archive itself: finding or fetching it, and reading players out of it. It is opened anew for every request.
public sealed partial class TWSClient
{
    /// <summary>A ship's configuration is a few kilobytes; anything much larger is no ship.</summary>
    public const int LargestEntry = 256 << 10;

    const float LeastWait = 0.5f,
        LongestWait = 3;

    /// <summary>
    /// Type names in the JSON are not followed, so an entry cannot choose which class is built.
    /// Nesting deeper than 16 throws a JsonException, which ShipOf turns into "no ship".
    /// </summary>
    static readonly JsonSerializerSettings ShipReading = new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        MaxDepth = 16,
    };

    IEnumerator<Wait> Initialise()
    {
        if (Instance == null)
        {
            Log.Out(Log.Lvl.TWSClient, "Instance is null...");
            yield break;
        }
        dbPath = SaveLoadUtils.GetPersistentFilePath(dbFile);
        Log.Out(Log.Lvl.TWSClient, "dbPath: " + dbPath);
        // A file that does not open is deleted, so that the checks below can go on to the built-in
        // archive or the download.
        if (File.Exists(dbPath) && !OpensAsArchive(() => File.OpenRead(dbPath)))
        {
            Log.OutError(Log.Lvl.TWSClient, "not an archive, deleted... dbPath: " + dbPath);
            Forget(dbPath);
        }
        if (File.Exists(dbPath))
        {
            isServerEmuInitialized = true;
            Log.Out(Log.Lvl.TWSClient, "initialized dbPath: " + dbPath);
            yield break;
        }
        if (dbURL.Length == 0)
        {
            builtIn = isServerEmuInitialized = Resources.Exists<byte[]>(BuiltInArchive);
            Log.Out(Log.Lvl.TWSClient, isServerEmuInitialized ? "built-in archive" : "no archive");
            yield break;
        }
        Log.OutError(Log.Lvl.TWSClient, "file not found... dbPath: " + dbPath);
        var call = Outside.Get<IWebClient>().Get(dbURL);
        yield return Wait.For(call);
        // The body is stored only after it has opened as an archive, so an error page sent with a
        // success status does not become the file at dbPath.
        if (call.ConnectionError is not null)
            Log.OutError(Log.Lvl.TWSClient, "CommonUtils::LoadFileFromURL - ConnectionError");
        else if (call.Succeeded && OpensAsArchive(() => new MemoryStream(call.Body)) && Store(call.Body))
            Log.Out(Log.Lvl.TWSClient, "CommonUtils LoadFileFromURL - File Loaded");
        if (File.Exists(dbPath))
        {
            isServerEmuInitialized = true;
            Log.Out(Log.Lvl.TWSClient, "downloaded dbPath: " + dbPath);
        }
        else
            Log.Out(Log.Lvl.TWSClient, "dbFile not found... dbPath: " + dbPath);
    }

    bool Store(byte[] body)
    {
        try
        {
            AtomicFile.WriteBytes(dbPath, body);
            return true;
        }
        catch (Exception problem) when (AtomicFile.IsRefusal(problem))
        {
            Log.OutError(Log.Lvl.TWSClient, $"{dbPath} was not stored: {problem.Message}");
            return false;
        }
    }

    static void Forget(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception problem) when (AtomicFile.IsRefusal(problem))
        {
            Log.OutError(Log.Lvl.TWSClient, $"{path} cannot be deleted: {problem.Message}");
        }
    }

    /// <summary>Whether the bytes are a zip archive whose list of entries can be read.</summary>
    static bool OpensAsArchive(Func<Stream> open)
    {
        try
        {
            using var archive = new ZipArchive(open(), ZipArchiveMode.Read);
            // The list of entries is read only when asked for; without this line a damaged list
            // would pass unnoticed until a request.
            _ = archive.Entries.Count;
            return true;
        }
        catch (Exception problem) when (problem is InvalidDataException || AtomicFile.IsRefusal(problem))
        {
            Log.OutError(Log.Lvl.TWSClient, "the archive cannot be opened: " + problem.Message);
            return false;
        }
    }

    /// <summary>
    /// The caller disposes the archive, which closes the stream beneath it.
    /// </summary>
    ZipArchive OpenArchive() =>
        new(
            builtIn ? new MemoryStream(Resources.Load<byte[]>(BuiltInArchive)!) : File.OpenRead(dbPath),
            ZipArchiveMode.Read
        );

    /// <summary>The players of the archive: every entry that is a file.</summary>
    static List<ZipArchiveEntry> Players(ZipArchive archive) =>
        [.. archive.Entries.Where(entry => entry.Name.Length > 0 && entry.FullName == entry.Name)];

    static Wait AsIfOverTheNetwork() => Wait.Seconds(Rng.Range(LeastWait, LongestWait));

    IEnumerator<Wait> Draw()
    {
        yield return AsIfOverTheNetwork();
        string? drawn = null;
        if (isServerEmuInitialized)
        {
            Log.OutDebug(Log.Lvl.TWSClient, dbPath);
            drawn = Attempt(archive =>
            {
                var players = Players(archive);
                // A task that asks for more players than there are could never end.
                int wanted = taskState == TaskState.None ? 1 : Math.Max(1, dictFinalSize);
                // Names count once, since a zip may hold the same name twice: a, a, b with 3
                // wanted counts 2 and fails. At least one is wanted, so Rng.Pick is not given an
                // empty list.
                if (players.Select(entry => entry.Name).Distinct().Count() < wanted)
                    return null;
                return Rng.Pick(players).Name;
            });
        }
        if (drawn is not null)
        {
            OnActionUserIdOk(drawn);
            yield break;
        }
        yield return Wait.Frame;
        OnActionUserIdFail(UserIdFailure);
    }

    IEnumerator<Wait> Read(string userId)
    {
        yield return AsIfOverTheNetwork();
        // An unknown id, an unreadable archive and an entry that is no ship all come out as null,
        // and so as the same failure.
        string? ship = isServerEmuInitialized
            ? Attempt(archive =>
                Players(archive).Find(entry => entry.Name == userId) is { } entry ? ShipOf(entry) : null
            )
            : null;
        if (ship is not null)
        {
            OnActionUserDataOk(ship);
            yield break;
        }
        yield return Wait.Frame;
        OnActionUserDataFail(UserDataFailure);
    }

    /// <summary>What the archive answers; none when it cannot be read.</summary>
    string? Attempt(Func<ZipArchive, string?> question)
    {
        // The answer is a string because entries cannot be opened once the archive is disposed.
        // Damaged data found while an entry is unpacked is caught here too, not in ShipOf.
        try
        {
            using var archive = OpenArchive();
            return question(archive);
        }
        catch (Exception problem) when (problem is InvalidDataException || AtomicFile.IsRefusal(problem))
        {
            Log.OutError(Log.Lvl.TWSClient, "the archive cannot be read: " + problem.Message);
            return null;
        }
    }

    /// <summary>The entry as a ship's configuration and nothing else; none when it is too large, empty or no ship.</summary>
    static string? ShipOf(ZipArchiveEntry entry)
    {
        if (entry.Length is 0 or > LargestEntry)
            return null;
        // The size in the archive's list may lie: no more is unpacked than a ship may take.
        var bytes = new byte[LargestEntry + 1];
        // The buffer has 262145 bytes, one above the limit, so an entry that is too large fills it
        // and read ends beyond LargestEntry. The loop is needed because Read may return fewer
        // bytes than asked for.
        int read = 0;
        using (var content = entry.Open())
            for (int got; read < bytes.Length && (got = content.Read(bytes, read, bytes.Length - read)) > 0; )
                read += got;
        if (read is 0 or > LargestEntry)
            return null;
        try
        {
            var config = JsonConvert.DeserializeObject<PlayerShipConfig>(
                Encoding.UTF8.GetString(bytes, 0, read),
                ShipReading
            );
            // The text is written afresh from the parsed object, not copied from the entry; a JSON
            // null gives no object and so null.
            return config?.SaveToJsonString();
        }
        catch (JsonException problem)
        {
            Log.OutError(Log.Lvl.TWSClient, $"{entry.Name} is no ship: {problem.Message}");
            return null;
        }
    }
}
