namespace Orvalis.Game.Multiplayer;

// The network panel: its four pages, the buttons that start and end a shared sea, the settings it flips and the
// region it picks.
public sealed partial class Q_Network
{
    /// <summary>The pages of the panel list: join, connecting, room name, and in a room.</summary>
    public SceneObject? FIRST_PANEL,
        LOADING,
        PRIVATE,
        ANYGAME;

    /// <summary>Shown while in a room.</summary>
    public SceneObject? StatusText;

    public Label? JoinedTo,
        players_name,
        RegionText;

    public InputField? RoomName;
    public Button? joinOrCreate;

    /// <summary>Says what the sea's name still needs, while join-or-create would refuse it.</summary>
    public SceneObject? RoomNameNeeded;

    /// <summary>The open-to-public toggle, offered to the room's creator only.</summary>
    public SceneObject? OpenPublicBtn;

    /// <summary>The "on" marks of the open-to-public and automatic joining toggles.</summary>
    public SceneObject? ON_openpublic,
        AutoFindON;

    public SceneObject? RegionList;

    const string RoomPromptKey = "network_enter_game_name";

    /// <summary>The region codes of the relay settings, in the order of the region buttons; the first is the best region.</summary>
    static readonly string[] ServiceRegions = ["", "eu", "us", "au", "asia", "jp"];
    string[] regionNames = [];

    void StartPanel()
    {
        MAIN_List.Active = false;
        ShowMainMenu();
        regionNames = [Q_Localization.GetTextLang("network_auto"), "EU", "US", "AU", "Asia", "JP"];
        SetRegion(Settings.networkRegion);
        SetShown(ON_openpublic, Settings.networkOpenGame);
        SetShown(ON_allies, Settings.networkAllAlly);
        SetShown(AutoFindON, Settings.networkAutofind);
        SetShown(ON_Spactator, false);
        SetShown(ON_SpactatorBTN, false);
        SetShown(RegionList, false);
        SetShown(StatusText, false);
        SetShown(OpenPublicBtn, false);
        OnChangeRoomName();
    }

    protected override void OnEnable() => Q_Localization.LanguageChanged += OnLanguageChanged;

    protected override void OnDisable() => Q_Localization.LanguageChanged -= OnLanguageChanged;

    void OnLanguageChanged()
    {
        if (RoomName != null)
            RoomName.Text = RoomName.Prompt = Q_Localization.GetTextLang(RoomPromptKey);
        if (regionNames.Length > 0)
            regionNames[0] = Q_Localization.GetTextLang("network_auto");
        SetRegion(Settings.networkRegion);
        UpdateJoinedToText();
    }

    /// <summary>The network button: opens or closes the panel list.</summary>
    public void Toggle_LIST_ref() => MAIN_List.Active = !MAIN_List.Active;

    public void BTN_JoinRandomGme()
    {
        ShowLoadingMenu(false);
        if (Service.InRoom)
            LeaveRoom();
        userCommand = UserCommands.JoinRandomGame;
        Log.Out(Log.Lvl.GamePlayEvent, "Join network random game click");
        ExecuteUserCommand();
    }

    public void JoinOrCreate()
    {
        if (!IsUsableRoomName(RoomName?.Text ?? ""))
            return;
        ShowLoadingMenu(false);
        userCommand = UserCommands.CreateGame;
        Log.Out(Log.Lvl.GamePlayEvent, "Join or create network game click");
        ExecuteUserCommand();
    }

    public void OnChangeRoomName()
    {
        string name = RoomName?.Text ?? "";
        // Too short a name greys the button; so does the prompt, which stands in the field as its text but names no
        // sea, so that the button never looks ready while a press would do nothing. The line beside it says why.
        if (joinOrCreate != null)
            joinOrCreate.Interactable = IsUsableRoomName(name);
        SetShown(RoomNameNeeded, !IsUsableRoomName(name));
    }

    static bool IsUsableRoomName(string name) => name.Length > 3 && name != Q_Localization.GetTextLang(RoomPromptKey);

    public void ShowJoinMenu()
    {
        ShowPrivateGameMenu();
        if (RoomName == null)
            return;
        // The prompt is the field's text, and typing must replace it, wherever the first click falls.
        RoomName.Prompt = Q_Localization.GetTextLang(RoomPromptKey);
        if (RoomName.Text.Length == 0)
            RoomName.Text = RoomName.Prompt;
        // All of it selected, so that the first key typed replaces the prompt or the last name.
        RoomName.BeginEditing();
    }

    public void LeaveRoom()
    {
        userCommand = UserCommands.None;
        isConnectionRequired = false;
        isConnectedToService = false;
        idleDisconnectTimer = 0;
        NewSay(LeftKey, addLocalUserName: false, needLocalization: true);
        Log.OutDebug(Log.Lvl.GamePlayEvent, "Invoke Disconnect!");
        if (Service.InRoom)
        {
            SetChatButtonActivityMobile(false);
            Service.LeaveRoom();
        }
    }

    public void Toggle_AutoFind()
    {
        Settings.networkAutofind = !Settings.networkAutofind;
        SetShown(AutoFindON, Settings.networkAutofind);
        if (Settings.networkAutofind)
            BTN_JoinRandomGme();
    }

    public void Toggle_openToPublic()
    {
        Settings.networkOpenGame = !Settings.networkOpenGame;
        SetShown(ON_openpublic, Settings.networkOpenGame);
        if (Service.InRoom)
            Service.SetRoomVisible(Settings.networkOpenGame);
    }

    public void Toggle_allay()
    {
        Settings.networkAllAlly = !Settings.networkAllAlly;
        SetShown(ON_allies, Settings.networkAllAlly);
        if (!Settings.networkAllAlly)
            NewSay(Q_Localization.GetTextLang("allay_info"), addLocalUserName: true, needLocalization: false);
    }

    public void ToggleRegionList()
    {
        if (RegionList != null)
            RegionList.Active = !RegionList.Active;
    }

    public void ChangeRegion(int ID)
    {
        SetShown(RegionList, false);
        SetRegion(ID);
        Service.Disconnect();
        SetChatButtonActivityMobile(false);
    }

    void SetRegion(int id)
    {
        if (id is >= 0 and < 6 && RegionText != null && regionNames.Length == 6)
            RegionText.Text = regionNames[id];
        Settings.networkRegion = id;
    }

    void ResetUI(bool doOpenUp)
    {
        if (doOpenUp)
            MAIN_List.Active = true;
        SetShown(FIRST_PANEL, false);
        SetShown(LOADING, false);
        SetShown(ANYGAME, false);
        SetShown(PRIVATE, false);
    }

    public void ShowMainMenu() => ShowPage(FIRST_PANEL, false, "ShowMainMenu");

    void ShowLoadingMenu(bool doOpenUp) => ShowPage(LOADING, doOpenUp, "ShowLoadingMenu");

    void ShowPrivateGameMenu() => ShowPage(PRIVATE, false, "ShowPrivateGameMenu");

    void ShowInGameMenu() => ShowPage(ANYGAME, false, "ShowInGameMenu");

    void ShowPage(SceneObject? page, bool doOpenUp, string line)
    {
        ResetUI(doOpenUp);
        SetShown(page, true);
        Log.OutDebug(Log.Lvl.GamePlayEvent, line);
    }

    void UpdateJoinedToText()
    {
        if (JoinedTo == null)
            return;
        string joined = Q_Localization.GetTextLang("JoinedTo:") + " ";
        if (userCommand != UserCommands.CreateGame)
            JoinedTo.Text = joined + Q_Localization.GetTextLang("Random");
        else if (Service.InRoom)
            JoinedTo.Text = joined + Service.RoomName;
    }

    /// <summary>Lists the names of the room's players on the panel; a name of fewer than 3 letters is kept but not shown.</summary>
    void RefreshPlayerList()
    {
        if (players_name != null)
            players_name.Text = string.Concat(
                PlayersNameList.Where(name => name is { Length: >= 3 }).Select(name => name + "\n")
            );
    }

    static void SetShown(SceneObject? item, bool shown)
    {
        if (item != null)
            item.Active = shown;
    }
}
