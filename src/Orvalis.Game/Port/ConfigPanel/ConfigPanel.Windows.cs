using Orvalis.Engine.Input;

namespace Orvalis.Game.Port;

// What the town buttons open. The button of the window that is open closes it.
public sealed partial class ConfigPanel
{
    // How far the trade tabs stand aside, by what the town offers.
    const float WithMarket = 0,
        WithStoreOnly = 428,
        HoldOnly = 295;

    /// <summary>What the two message buttons do. The script sets them.</summary>
    public static Q_Core.Q_delegate? Twn_Btn_MAIL_delegate,
        Twn_Btn_MAIL_TownVisit_delegate;

    /// <summary>A message waits: for a visit to this town, and for visits to several.</summary>
    public required SceneObject Twn_Btn_MAIL,
        Twn_Btn_MAIL_TownVisit;

    /// <summary>Closes whatever is open and puts up the backdrop, ready for a window.</summary>
    public void EnterSubWindow()
    {
        Call_BACK_All();
        CloseOfferDialog();
        Hud.UI_conf_decor_mobile.Active = false;
        CloseSkills();
        HideWorkWindows();
        Hud.UI_conf_team.Active = false;

        BackBtnSelf.Owner.Get<Image>().Alpha = BackdropWhileOpen;
        Hud.UIConfVisibleExtra = false;
        BackBtn.Active = true;
        HideMailButtons();
        ShowRepairOrNot();
    }

    public void CallEquipment()
    {
        if (!PrepareFor(Hud.UI_conf_equip, TownButton.Equipment))
            return;
        CalculateShipParametrs(false, true);
        Hud.UI_conf_equip.Active = true;
        Hud.SetTopTitleOnMobile(Q_Localization.GetTextLang("conf_title_9"));
        CloseOnlyByBackButton();
    }

    public void CallArtefact()
    {
        if (!PrepareFor(Hud.UI_conf_artef, TownButton.Artefacts))
            return;
        CalculateShipParametrs(false, true);
        Hud.UI_conf_artef.Active = true;
    }

    /// <summary>The shipyard, which shows the ship herself and so has no backdrop.</summary>
    public void CallDecor()
    {
        var ship = V_Core.MyShip;
        if (Hud.UI_conf_decor_mobile.Active)
            ship.AlwaysShowFullSails = false;
        if (!PrepareFor(Hud.UI_conf_decor_mobile, TownButton.Ship))
            return;
        ship.AlwaysShowFullSails |= Events.InTown;
        Hud.UI_conf_decor_mobile.Active = true;
        BackBtn.Active = false;
        CloseOnlyByBackButton();
    }

    /// <summary>The captain's skills.</summary>
    public void CallHeroXP()
    {
        if (!PrepareFor(Hud.UI_conf_skill, TownButton.Captain))
            return;
        Hud.UI_conf_skill.Active = true;
        var skills = Hud.UI_conf_skill.Get<Skills>();
        skills.RefreshSkillWindow();
        FaceTheCaptain();
        Hud.SetTopTitleOnMobile(Q_Localization.GetTextLang("conf_skill"));
        ShowParametersBesideSkills();
        CurrentHelpDataMobile = skills.HelpData;
    }

    /// <summary>The crew screen, which pushes its own closing action.</summary>
    public void Call_TeamWindow()
    {
        Analytics.singletone.UseTransactionBuffer();
        if (!PrepareFor(Hud.UI_conf_team_mobile, TownButton.Crew))
            return;
        Hud.UI_conf_decor.Active = false;
        Hud.UI_conf_team_mobile.Active = true;
        CloseOfferDialog();
        SetBackBtnInteractableMobile(false);
    }

    /// <summary>The tabs of hold, warehouse and market.</summary>
    public void Call_Trum_Store_Storage()
    {
        Analytics.singletone.UseTransactionBuffer();
        if (!PrepareFor(Hud.UI_trum_storage_market, TownButton.Hold))
            return;
        CalculateShipParametrs(false, true);
        Hud.UI_conf_decor.Active = false;
        PlaceTradeTabs();
        Hud.UI_trum_storage_market.Active = true;
        CloseOfferDialog();
        CloseOnlyByBackButton();
    }

    public void CallQuestBoard() => QWEST_window.CallWindow();

    // In a town the tabs are those of its services; at sea there is only the hold.
    static void PlaceTradeTabs()
    {
        var tabs = Trum_managment_new.singletone;
        bool inTown = Events.Singletone != null && Events.InTown;
        tabs.Storage.Active = inTown && Events.InTown_serv_storage;
        tabs.NoStoreText.Active = inTown;
        tabs.Market.Active = inTown && Events.InTown_serv_market;
        tabs.buttonAllToStorage.Active = tabs.buttonAllToShip.Active = tabs.Storage.Active;
        float offset =
            tabs.Market.Active ? WithMarket
            : tabs.Storage.Active ? WithStoreOnly
            : HoldOnly;
        Trum_managment_new.OffsetX = Trum_managment_new.TargOffsetX = offset;
    }

    public void CallFactionChange()
    {
        if (Hud.UI_faction_change_mobile.Active)
        {
            Call_BACK();
            return;
        }
        EnterSubWindow();
        Hud.UI_faction_change_mobile.Active = true;
        PushBackActionMobile(Call_BACK);
        Q_Menu.singletone.MM_ResumeOrPause(isPause: true);
    }

    public void Call_MAIL()
    {
        if (Twn_Btn_MAIL_delegate is { } message)
            Deliver(message);
        else
            EngineLog.Info("CallMail==null! fail!");
    }

    public void Call_MAIL_townVisit()
    {
        if (Twn_Btn_MAIL_TownVisit_delegate is { } message)
            Deliver(message);
    }

    /// <summary>Behind the skills stands the captain himself at the wheel of his ship.</summary>
    static void FaceTheCaptain()
    {
        if (Explore.Singletone.FREE_EXPLORE)
        {
            Q_input.Show_Cursor();
            Cursor.Lock = CursorLock.Free;
            return;
        }
        V_Core.MyShip.SetShipView(Ship.ViewType.CaptainSkills);
        Q_camera.ChangeCamera(Q_camera.TownShip);
    }

    /// <summary>False when the window was open, and has been closed instead.</summary>
    bool PrepareFor(SceneObject window, TownButton button)
    {
        SelectorCONFIG.Position = ButtonOf(button).Position;
        if (window.Active)
        {
            Call_BACK();
            return false;
        }
        EnterSubWindow();
        SelectorCONFIG.Active = true;
        return true;
    }

    void CloseOnlyByBackButton()
    {
        PushBackActionMobile(Call_BACK);
        SetBackBtnInteractableMobile(false);
    }

    void ShowParametersBesideSkills()
    {
        Info_ship_mobile.ChangeState(expand: true);
        Info_ship_mobile.Owner.Active = true;
        ShowOwnShipParameters();

        var panel = Info_ship_mobile.Owner.Rect;
        var usualPlace = panel.AnchoredPosition;
        panel.AnchoredPosition = usualPlace with { Y = 0 };
        PushBackActionMobile(() =>
        {
            panel.AnchoredPosition = usualPlace;
            Call_BACK();
        });
    }

    void Deliver(Q_Core.Q_delegate message)
    {
        EnterSubWindow();
        if (PirateAnimation.singletone != null)
        {
            PirateAnimation.singletone.Owner.Active = true;
            Q_camera.ChangeCamera(Q_camera.Town);
        }
        message();
        // A message may only move its quest on, to a new line in the journal or a mark on the chart, and open nothing
        // to read. The town is then given back at once, not left dimmed behind the backdrop until it is clicked.
        if (BackBtn.Active && !M_Event_ResultWin.singletone.MySelf.Active && !Q_Message.singletone.IsOpened())
            Call_BACK();
    }

    void HideMailButtons() => Hide(Twn_Btn_MAIL, Twn_Btn_MAIL_TownVisit);
}
