namespace Orvalis.Game.Port;

/// <summary>The hub of the town screens. Its statics are the live parameters of the player's ship.</summary>
public sealed partial class ConfigPanel : Component
{
    const float ScriptPassDelay = 0.01f;

    public static ConfigPanel Singleton { get; private set; } = null!;

    /// <summary>The profile that the screens work on: the player's, or one that a lesson has prepared.</summary>
    public static SaveDataProfile Profile { get; private set; } = new();

    /// <summary>How far the list of offers has yet to slide sideways.</summary>
    public static float PushSide;

    public required EquipSlot_new[] AllSlots_New;

    /// <summary>The money panel and its label.</summary>
    public required SceneObject MoneyOutMobile;
    public required Label PiastrOutputMobile;

    /// <summary>The panel of the ship's parameters.</summary>
    public required InfoShipParamsMobile Info_ship_mobile;

    /// <summary>The ship button's icon, and how sound she is in percent.</summary>
    public required Image ConfigShipBtn_icon;
    public required Label ___info_SHIP_HP;
    public required SoundClip BuySound;

    /// <summary>The list of offers.</summary>
    public required UiRect ItemsPredlog_LIST;

    /// <summary>The colours of a better, a worse and an unchanged value.</summary>
    public required Colour Greeny_text,
        Reddy_text,
        Normal_text_mobile;

    /// <summary>Seconds until the script makes one pass over a town's events; negative once it has.</summary>
    public float InTownRefreshQwests = ScriptPassDelay;

    /// <summary>Hired crew join the boarders. Set by the crew lesson.</summary>
    public bool needHireToAbordDeck;

    public static void NotEnoughtPiastrsMessage() => Q_Message.ShowMessage("no_gold", "ok");

    /// <summary>Binds a prepared profile, or the player's again.</summary>
    public void SetSpecialProfile(SaveDataProfile? profile_)
    {
        Profile = profile_ ?? SavesManager.Profile;
        foreach (var (number, slot) in AllSlots_New.Index())
            slot.BuyedPerkSlot = Profile.buyedPerkSlots[number];
        RefreshXpPointsView();
    }

    public void SetActiveMoneyPanel(bool status) => MoneyOutMobile.Active = status;

    public void PlayBuySound() => Q_Sound_Music.PlayClipAt(BuySound, Vector3.Zero, 0.6f, 3, 25);

    protected override void SetUp()
    {
        SavesManager.Subscribe(OnProfileLoaded);
        Singleton = this;
        AvailableTeamProblems.RedMarkerMobile();
        Info_ship_mobile.Init();
    }

    protected override void Start()
    {
        EditConfigPanel();
        HideMailButtons();
        this.ActionAfterFrame(ShowOwnShipParameters);
    }

    protected override void Step()
    {
        ShowBackButton();
        if (Q_camera.CurCamera != null && Q_camera.CurCamera.Owner.Name == "Q_Camera_Chest")
            Q_input.Hide_Cursor();
        RunScriptOnceInTown();
        SlideOffers();
        RefreshBuffsNowAndThen();
        AnnounceWebShop();
        DemandUpdate();
    }

    protected override void OnDestroy() => SavesManager.Unsubscribe(OnProfileLoaded);

    void OnProfileLoaded(object? notice) => SetSpecialProfile(null);

    void ShowOwnShipParameters()
    {
        if (GetMyShipTovar() is { } ship)
            Info_ship_mobile.FillShipParameters(ship, showShipSlots: false, artefactsLimit: 0);
    }

    void RunScriptOnceInTown()
    {
        if (!Events.InTown || M_Event_ResultWin.singletone.MySelf.Active || AnyBackButtonsActive)
            return;
        if (InTownRefreshQwests < 0)
            return;
        InTownRefreshQwests -= Clock.Delta;
        if (InTownRefreshQwests < 0)
            Events.NEW_DisablingEnablingEventsPoint();
    }

    void SlideOffers()
    {
        if (PushSide == 0)
            return;
        float before = PushSide;
        Q_math.Flow(ref PushSide, 0, mul: 1, div: 2);
        Q_math.Flow(ref PushSide, 0, mul: 1, div: 2);
        ItemsPredlog_LIST.AnchoredPosition += new Vector2(before - PushSide, 0);
    }
}
