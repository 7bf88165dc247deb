namespace Orvalis.Game.SettingsUi;

public sealed partial class NEW_UI_aditional
{
    const string JournalOpenedBefore = "FirstCallJournal";
    const string JournalGift = "Grim_Reaper";
    const float LongestTap = 0.2f;

    /// <summary>For how long a button of the hold window has been held.</summary>
    float ScrollTime;

    /// <summary>Hides the whole HUD, with the notices and the zones on the water, or brings it back.</summary>
    public static void ToggleUiDisplay()
    {
        bool shown = !singletne.Owner.Active;
        singletne.Owner.Active = singletne.Foreground.Active = shown;
        foreach (var slot in Q_Notify.singletone.Notify)
            slot.Owner.Active = shown;
        if (Explore.ExploreMode || Explore.AbordageMode)
            return;
        foreach (var zone in Stage.AllTagged("Telegraph"))
            if (zone.Find<Telegraph>() is { } telegraph)
                telegraph.AllowShow(shown);
    }

    /// <summary>Sets the title at the top; an empty text hides it.</summary>
    public void SetTopTitleOnMobile(string text) => UI_top_title.Text = text;

    public void Call_Journal()
    {
        var journal = Journal.singletone;
        Q_Menu.singletone.MM_ResumeOrPause(isPause: true);
        Port.EnterSubWindow();
        Port.PushBackActionMobile(journal.Close_Journal);
        Port.SetBackBtnInteractableMobile(false);
        Port.CurrentHelpDataMobile = journal.HelpData;

        SetTopTitleOnMobile("");
        UI_Journal.Active = true;
        Journal.Recalc_Reputation();
        journal.ShowTabButtons(!Explore.Singletone.FREE_EXPLORE);
        journal.RefreshOpenTabs();

        if (Preferences.TakeFirstTime(JournalOpenedBefore))
            Analytics.singletone.EventJournalFirstTap();
        FightBarPickupHiderUI.Hide();
        if (TowarListLoad.singletone.Tovars.WithId(JournalGift) is { } gift)
            SavesManager.Profile.AddTovarUNIVERSAL(gift._SysIndex, 1, SaveDataProfile.Hold);
    }

    public void OnGoldClicked()
    {
        if (SaveLoadUtils.isDisabledSave)
            return;
        Analytics.singletone.EventShopFrom(GetCurrentScreenName());
        Log.Out(Log.Lvl.GamePlayEvent, "Shop Button Clicked");
        ShopDialogNew.Activate();
    }

    /// <summary>The screen in front, as the analytics name it.</summary>
    public string GetCurrentScreenName() =>
        NewGlobalMap.singletone.IsRunning ? "GlobalMap"
        : UI_conf_decor_mobile.Active ? "ShipCustomization"
        : UI_conf_skill.Active ? "Skills"
        : UI_conf_qwest.Active ? "Quests"
        : UI_conf_artef.Active ? "Artefact"
        : UI_conf_equip.Active ? "Equip"
        : UI_conf_team_mobile.Active ? "Team"
        : UI_trum_storage_market.Active || UI_Hold_Window.Active ? "Market"
        : "Sea";

    /// <summary>Called in every frame in which a button of the hold window is held.</summary>
    public void onHoldPointDOWN() => ScrollTime += Clock.UnscaledDelta;

    /// <summary>Opens the hold window if the press was a tap, and not the start of a scroll.</summary>
    public void onHoldPointUP(int window)
    {
        if (ScrollTime < LongestTap)
        {
            UI_Hold.WindowType = window;
            UI_Hold_Window.Active = true;
        }
        ScrollTime = 0;
    }

    /// <summary>Has the camera follow the mouse.</summary>
    public static void RotaionCamera() => Q_camera.CurCamera.Rot_By_MouseMove = true;
}
