namespace Orvalis.Game.Core;

public sealed partial class Q_Core
{
    public static bool isApplicationQuitting { get; private set; }

    // Set on the way out when the state in memory must not reach the disk.
    static bool savingForbidden;

    /// <summary>The game is on its way out without saving.</summary>
    public static bool IsSavingForbidden => savingForbidden;

    // These windows have paused the game in their own way.
    static bool IsJournalOrShopOpen => NEW_UI_aditional.singletne.UI_Journal.Active || ShopDialogNew.IsShopActive;

    /// <summary>Ends the game and leaves the save files as they are, whatever else happens in this frame.</summary>
    public static void QuitWithoutSaving(int exitCode = 0)
    {
        savingForbidden = true;
        App.Quit(exitCode);
    }

    protected override void OnBackground(bool inBackground)
    {
        Log.Out(Log.Lvl.Q_Core, $"OnApplicationPause: {inBackground}");
        if (!inBackground)
            return;
        if (!SaveLoadUtils.isDisabledSavePreviewQuest)
            SaveEverything();
        if (!IsJournalOrShopOpen && !GUIWindowsController.isDisabledMenuSettings)
            ConfigPanel.Singleton.CallSettings();
    }

    protected override void OnFocus(bool focused)
    {
        Log.Out(Log.Lvl.Q_Core, $"OnApplicationFocus: {focused}");
        if (focused)
            Purchaser.isBuyProcessing = false;
        else if (!Pause && !IsJournalOrShopOpen)
            ConfigPanel.Singleton.CallSettings();
    }

    protected override void OnQuit()
    {
        isApplicationQuitting = true;
        if (!SaveLoadUtils.isDisabledSavePreviewQuest)
            SaveNow();
    }
}
