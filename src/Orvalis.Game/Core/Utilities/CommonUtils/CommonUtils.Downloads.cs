/*
 * Downloads files into the persistent folder and answers from two device blacklists. Each loader
 * starts a routine that requests the address, waits, and passes Store a function giving the bytes;
 * Store checks the name and writes. InitDownloadingBlacklistFile compares the remote settings with
 * two preferences that DownloadZip sets after a successful store. IsDevicesInDevicesBlacklist
 * reads the stored file, while the advert service's list comes straight from the settings.
 */
using System.IO.Compression;

namespace Orvalis.Game.Core;

public sealed partial class CommonUtils
{
    const string LastAddressKey = "blacklistUrl",
        LastFileKey = "blacklistFilename";
    /// <summary>
    /// 4 &lt;&lt; 20 is 4,194,304 bytes, compared with the unpacked length; an entry of exactly
    /// that size still passes.
    /// </summary>
    const int LargestEntry = 4 << 20;

    // The endings of the game's own files.
    static readonly string[] OwnEndings = [".osf", ".save", ".ghost", ".json", ".jsonl", ".ini", ".zip", ".tmp"];

    /// <summary>Whether a download may be stored under this name: a bare one, which is not the game's own.</summary>
    public static bool IsFreeFileName(string name) =>
        name.Length > 0
        && char.IsAsciiLetterOrDigit(name[0])
        && name[^1] != '.'
        && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '.' or '-' or '_')
        && !OwnEndings.Any(ending => name.Contains(ending, StringComparison.OrdinalIgnoreCase))
        && !Directory.Exists(Path.Combine(App.DataFolder, name));

    /// <summary>The answer on the first line of the stored blacklist for this device; empty when there is none.</summary>
    public static string IsDevicesInDevicesBlacklist(string model, int androidAPI)
    {
        string name = RemoteGameSettings.enabledDevicesBlacklistFilename;
        if (name.Length == 0 || !File.Exists(SaveLoadUtils.GetPersistentFilePath(name)))
            return "";
        foreach (string line in File.ReadAllText(SaveLoadUtils.GetPersistentFilePath(name)).Split('\n'))
        {
            // A row is model, level and answer, parted by tabs, with further fields ignored.
            // Shorter rows are skipped, among them the empty piece after a final line break.
            if (line.Trim('\r').Split('\t') is not [var listedModel, var listedLevel, var answer, ..])
                continue;
            if (!int.TryParse(listedLevel, out int level))
                break;
            if (level == androidAPI && listedModel == model)
            {
                Log.OutDebug($"IsDevicesInDevicesBlacklist: {answer}");
                return answer;
            }
        }
        return "";
    }

    /// <summary>Whether the advert service's blacklist is switched on and names this system level.</summary>
    public static bool IsDevicesInApplovineBlacklist(int androidAPI) =>
        RemoteGameSettings.enabledApplovinApiBlacklist.Split(',') is [var on, .. var levels]
        && on.Equals("true", StringComparison.OrdinalIgnoreCase)
        && levels.Any(level => int.Parse(level) == androidAPI);

    /// <summary>
    /// Stores the body as it came and, unlike the zip loader, leaves the remembered address and
    /// name alone.
    /// </summary>
    public Routine LoadFileFromURL(string url, string fileName) => StartRoutine(DownloadFile(url, fileName));

    /// <summary>Stores the archive's last entry under the name, and remembers where it came from.</summary>
    public Routine LoadZipFileFromURL(string url, string filename) => StartRoutine(DownloadZip(url, filename));

    /// <summary>Fetches the device blacklist, unless the stored copy is the one that the remote settings name.</summary>
    public void InitDownloadingBlacklistFile()
    {
        string url = RemoteGameSettings.enabledDevicesBlacklistURL,
            name = RemoteGameSettings.enabledDevicesBlacklistFilename;
        Log.OutDebug($"url: {url}");
        Log.OutDebug($"name: {name}");
        if (url.Length == 0 && name.Length == 0)
            return;

        string lastUrl = Preferences.GetText(LastAddressKey, ""),
            lastName = Preferences.GetText(LastFileKey, "");
        Log.OutDebug($"lastUrl: {lastUrl}");
        Log.OutDebug($"lastName: {lastName}");
        // All three must hold, so a new address, a new name or a missing file each cause a fetch.
        if (lastUrl == url && lastName == name && File.Exists(SaveLoadUtils.GetPersistentFilePath(name)))
            return;
        Log.OutDebug("needUpdate");
        LoadZipFileFromURL(url, name);
    }

    static IEnumerator<Wait> DownloadFile(string url, string fileName)
    {
        var call = Outside.Get<IWebClient>().Get(url);
        yield return Wait.For(call);
        if (call.ConnectionError is not null)
            Log.OutDebugError("CommonUtils::LoadFileFromURL - ConnectionError");
        // An error page is no file: storing it would be a failure told as a success.
        else if (!call.Succeeded)
            Log.OutDebugError($"CommonUtils::LoadFileFromURL - the answer was {call.Status}, and nothing was stored");
        else if (Store(fileName, () => call.Body))
            Log.OutDebug("CommonUtils LoadFileFromURL - File Loaded");
    }

    static IEnumerator<Wait> DownloadZip(string url, string fileName)
    {
        var call = Outside.Get<IWebClient>().Get(url);
        yield return Wait.For(call);
        if (!call.Succeeded)
        {
            Log.OutDebug("CommonUtils::LoadZipFileFromURL - connection Error");
        }
        else if (Store(fileName, () => LastEntryOf(call.Body)))
        {
            // Set only once the file is in place: after a failure the old pair stays, so the next
            // InitDownloadingBlacklistFile still sees a difference and tries again.
            Preferences.SetText(LastAddressKey, url);
            Preferences.SetText(LastFileKey, fileName);
            Preferences.Save();
            Log.OutDebug("CommonUtils LoadZipFileFromURL - File Loaded");
        }
    }

    static byte[] LastEntryOf(byte[] zip)
    {
        using var archive = new ZipArchive(new MemoryStream(zip));
        // Takes the last entry in the archive's own order: of a, b and c, it is c. The throw ends
        // in Store's catch, so nothing is written.
        if (archive.Entries is not [.., { Length: <= LargestEntry } entry])
            throw new InvalidDataException("The archive is empty, or its entry is too large.");
        using var content = entry.Open();
        // The check above keeps this allocation within LargestEntry. ReadExactly fills the whole
        // array or throws, so a short entry is never returned as a full one.
        var bytes = new byte[entry.Length];
        content.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// True only after the write. The content comes as a function so that unpacking runs inside the
    /// try, where a bad archive becomes a logged false.
    /// </summary>
    static bool Store(string fileName, Func<byte[]> content)
    {
        try
        {
            // Checked before content() is called, so a refused name costs no unpacking. An own
            // ending counts anywhere in the name: list.json.txt is refused just as list.json is.
            if (!IsFreeFileName(fileName))
                throw new InvalidDataException("A download may not have that name.");
            AtomicFile.WriteBytes(SaveLoadUtils.GetPersistentFilePath(fileName), content());
            return true;
        }
        catch (Exception problem) when (problem is InvalidDataException || AtomicFile.IsRefusal(problem))
        {
            Log.OutDebugError($"{fileName} was not stored: {problem.Message}");
            return false;
        }
    }
}
