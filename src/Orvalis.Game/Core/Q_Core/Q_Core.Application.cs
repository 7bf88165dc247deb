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

    /// <summary>
    /// Leaves the game once it is saved. When the save cannot be written, the player is told that what was done since
    /// the last save would be lost, or, where no save of the game can be read any more, that the next start begins a
    /// new game, and may stay; "stay" is chosen, so that Enter keeps the game.
    /// </summary>
    public static void LeaveWhenSaved(Action leave)
    {
        // Before play, in a lesson and in a tournament nothing of the game is meant to reach the disk.
        bool nothingToSave =
            !IsLogoSceneFinished || savingForbidden || SaveLoadUtils.isDisabledSave || Q_Network.TournamentMode;
        if (nothingToSave || SaveNow())
        {
            leave();
            return;
        }
        string question = SaveFolders.HoldAGame() ? "save_quit_unsaved" : "save_quit_unsaved_lost";
        Q_Message.ShowMessage(question, "save_quit_leave", "save_quit_stay", leave).HoldBackByDefault();
        if (Q_Message.singletone.Btns.ElementAtOrDefault(1) is { IsOperable: true } stay)
            Selection.Select(stay);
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
