/*
 * Takes the start past the expansion file by going on, downloading or restarting. CheckObb passes
 * to the terms when the file is there and to Download when it is missing. Once a download has been
 * started, OnFocus repeats the check when the game regains focus, and a file found then leads to a
 * restart instead.
 */
namespace Orvalis.Game.Core;

public sealed partial class Q_logos
{
    /// <summary>Megabytes that the download of the expansion file takes.</summary>
    const int needFreeSpace = 220;

    bool isWaitingForDownloader;

    public void OnDiskFullOkClick()
    {
        messageWindow.Active = false;
        App.Quit();
    }

    protected override void OnFocus(bool focused)
    {
        Note($"OnApplicationFocus:{focused};  isWaitingForDownloader: {isWaitingForDownloader}");
        if (!focused || !isWaitingForDownloader)
            return;
        Note($"OnApplicationFocus focus:{focused}");
        // Cleared before the check, because CheckObb sets it again through Download if the file is
        // still missing; cleared afterwards, that second wait would be lost.
        isWaitingForDownloader = false;
        CheckObb(needRestartAppAfterDownload: true);
    }

    /// <summary>The build label lies in the expansion file, so the one can be read when the other can.</summary>
    static bool OBB_IsReady()
    {
        if (!BuildVersionHolder.isLoaded)
        {
            // The flag is read afresh after this call, so a label that loads during it counts at
            // once. If it stays false, the next call tries again, as WaitAndShowTerms does every
            // half second.
            string label = BuildVersionHolder.GetBuildVersion();
            Log.OutDebug(
                Log.Lvl.Logo,
                $"OBB_IsReady()... GetBuildVersion(): {label}\nBuildVersionHolder.IsLoaded():{BuildVersionHolder.isLoaded}"
            );
        }
        return BuildVersionHolder.isLoaded;
    }

    /// <summary>The second gate.</summary>
    void CheckObb(bool needRestartAppAfterDownload = false)
    {
        var expansion = Outside.Get<IExpansionFile>();
        if (expansion.Folder is not { } folder)
        {
            Log.OutError(Log.Lvl.Logo, "External storage is not available!");
            return;
        }

        string? file = expansion.MainFile;
        Note(file is null ? " NOT AVAILABLE" : Path.GetRelativePath(folder, file));
        if (file is null)
        {
            Download(expansion, folder);
        }
        else if (needRestartAppAfterDownload)
        {
            Note("Obb file found. Restart game...");
            Outside.Get<IDevice>().Restart();
        }
        else
        {
            Note("Obb file found. Loading game...");
            CheckTermsOfUseAccepted();
        }
    }

    void Download(IExpansionFile expansion, string folder)
    {
        long free = Outside.Get<IDevice>().FreeMegabytes(folder);
        // With 219 free the player gets the message and no download starts; 220 is enough.
        if (free < needFreeSpace)
        {
            EngineLog.Error($"AvailableSpace: {free}Mb, need {needFreeSpace}Mb for download OBB");
            ShowMessage("Loading", "disk_full_obb", SaveDataSettings.SelectLanguage(), (buttonOK, "OK"));
            quitOnBack.Enabled = true;
            return;
        }
        Note("Obb file is missing. Starting downloader...");
        // Set before the downloader starts, so that a focus change during the call already finds
        // it.
        isWaitingForDownloader = true;
        expansion.StartDownload();
    }
}
