using Orvalis.Engine.Input;

namespace Orvalis.Game.InputCamera;

/// <summary>
/// Gives the pad its shortcuts (journal, rum or speed-up, the list of rooms, the faction's flag) and keeps its place in
/// the interface: it knows which part of the screen the pad works on, and when that part changes, or the cross is
/// pressed with nothing chosen, it puts the pad on that part's first control. On the trade tabs it slides the panel
/// to the side that the pad has reached.
/// </summary>
public sealed class GamepadAddon : Component
{
    public const int NoList = 0,
        NetworkList = 1,
        JournalList = 2,
        MenuList = 3,
        EventWindowList = 4,
        DetailsList = 5,
        MessageList = 6,
        FightBarsList = 7,
        TownScreensList = 8,
        BoardingList = 9;

    // Entries of the settings' gamepad map.
    const int FactionEntry = 10,
        RumEntry = 11,
        JournalEntry = 12,
        NetworkEntry = 15;

    static readonly PadButton[] Cross =
    [
        PadButton.CrossUp,
        PadButton.CrossDown,
        PadButton.CrossLeft,
        PadButton.CrossRight,
    ];

    /// <summary>The part of the interface that the pad works on, as one of the lists above.</summary>
    public static int CurrLinkList { get; set; }

    /// <summary>The faction flag's button.</summary>
    public required Button FracBtnSlot;

    /// <summary>The frame that goes round the control that the pad or the arrow keys have chosen, while they are in use.</summary>
    public SceneObject? Gamepad_Cursor;

    /// <summary>How far the frame stands out round the chosen control.</summary>
    const float CursorMargin = 6;

    /// <summary>How far to the right of the remembered place the frame comes back on the main menu.</summary>
    const float ReturnShift = 10;

    /// <summary>The main menu's panel was hidden, and the frame is to come back where it stood.</summary>
    public bool LastCoordReturn;

    /// <summary>Where the frame stood on the main menu's panel.</summary>
    public Vector3 LastCoord;

    /// <summary>The root that the pad worked on last, and whether the pad has been used since the mouse moved.</summary>
    SceneObject? lastRoot;
    bool padInUse;

    /// <summary>Whether nothing covered the chosen control in the last frame.</summary>
    bool choiceWasInReach;

    /// <summary>The chosen control has gone from under the pad, which takes the first control of the screen next.</summary>
    bool choosingAnew;

    /// <summary>A screen has come up with nothing of it chosen, which takes up where the pad left it next.</summary>
    bool resumingAnew;

    /// <summary>The control that the pad had last on each screen.</summary>
    readonly Dictionary<SceneObject, Control> lastChoice = [];

    /// <summary>The window that the arrows are kept in, if any, and the test that keeps them there.</summary>
    SceneObject? scope;
    Func<Control, bool>? keepInScope;

    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;

    static bool JournalHidden => !Hud.UI_Journal.Active;

    /// <summary>The open town window that the pad works in, the innermost first; none when none is open.</summary>
    public static SceneObject? OpenTownWindow() => Array.Find(TownWindows(), window => window.ActiveInHierarchy);

    /// <summary>Which part of the screen the pad works on; the first that applies wins.</summary>
    public static int ChooseList()
    {
        if (BoardingPanel() != null)
            return BoardingList;
        if (Q_Message.singletone != null && Q_Message.singletone.MsgWin.ActiveInHierarchy)
            return MessageList;
        if (Q_Menu.UnderMainMenu)
            return MenuList;
        if (Hud.UI_slot_details.ActiveInHierarchy)
            return DetailsList;
        if (Hud.UI_evnt_revard.ActiveInHierarchy)
            return EventWindowList;
        if (Q_Network.singletone != null && Q_Network.singletone.MAIN_List.ActiveInHierarchy || ChatPhrasesShown)
            return NetworkList;
        if (Hud.UI_Journal.ActiveInHierarchy)
            return JournalList;
        if (OpenTownWindow() != null)
            return TownScreensList;
        return Events.FightBAR_cnt < 1 ? NoList : FightBarsList;
    }

    /// <summary>The window on top in the pause menu, or the main menu's panel, when one of them is shown.</summary>
    static SceneObject? MenuPanel()
    {
        if (GUIWindowsController.Instance is { Top: { } top } && top.windowBody.ActiveInHierarchy)
            return top.windowBody;
        var menu = Q_Menu.singletone.Menu;
        return menu.ActiveInHierarchy ? menu : null;
    }

    /// <summary>The boarding result panel or, failing that, the pistols panel ashore, when one of them is up.</summary>
    static SceneObject? BoardingPanel()
    {
        var controls = NewControlling.singletone;
        if (controls != null && controls.BoardingResult.ActiveInHierarchy)
            return controls.BoardingResult;
        var pistols = Explore.Singletone == null ? null : Explore.Singletone.Hero.PistolsPanel;
        return pistols != null && pistols.ActiveInHierarchy ? pistols : null;
    }

    protected override void SetUp()
    {
        keepInScope = control => scope != null && BelongsTo(control, scope);
        homeOfKeys = HomeOfKeys;
        keptAtSea = IsShipKeyAtSea;
    }

    protected override void OnEnable()
    {
        Selection.Home = homeOfKeys;
        Selection.KeptForPlay = keptAtSea;
    }

    // The parts of the screen that each list walks, as the scene has them.
    protected override void Start()
    {
        var input = Q_input.singletone;
        if (input == null || input.LinkMenu.Length > 0)
            return;
        input.LinkMenu = Q_Menu.singletone.SettingsMobile is { } pause
            ? [Q_Menu.singletone.Menu, pause.windowBody]
            : [Q_Menu.singletone.Menu];
        input.LinkNetwork = Q_Network.singletone is { } network
            ? [network.MAIN_List, .. (Hud.UI_chat_list is { } phrases ? [phrases] : Array.Empty<SceneObject>())]
            : [];
        input.LinkJournal = [Hud.UI_Journal];
        input.LinkTowDescribe = [Hud.UI_slot_details];
        input.LinkSysMegssage = Q_Message.singletone is { } message ? [message.MsgWin] : [];
        input.LinkQwestMessage = [Hud.UI_evnt_revard];
        input.LinkMapBattles = Events.Singletone is { } script ? script.FightBAR : [];
        input.LinkCentralPanel = [.. TownWindows(), .. TradeAndCrewViews()];
        input.LinkBoarding = NewControlling.singletone is { } controls ? [controls.BoardingResult] : [];
    }

    /// <summary>The town's windows that the pad works in, the innermost first.</summary>
    static SceneObject[] TownWindows() =>
        [
            Hud.UI_Hold_Window,
            Hud.UI_trum_storage_market,
            Hud.UI_conf_equip,
            Hud.UI_conf_artef,
            Hud.UI_conf_team_mobile,
            Hud.UI_conf_skill,
            Hud.UI_conf_decor_mobile,
            Hud.UI_faction_change_mobile,
            Hud.UI_conf_qwest,
        ];

    // Where in the town screens' list the sides of the trade tabs and the views of the crew screen stand; the pad's
    // requests to slide to a side or a view are read from these entries.
    static int StorageEntry => TownWindows().Length;

    static int MarketEntry => StorageEntry + 1;

    static int TavernEntry => StorageEntry + 2;

    static int DecksEntry => StorageEntry + 3;

    static SceneObject[] TradeAndCrewViews()
    {
        var tabs = Trum_managment_new.singletone;
        var crew = ConfigTeamMobile.Instance;
        if (tabs == null || crew == null)
            return [];
        return [tabs.Storage, tabs.Market, crew.teamManageTavern.Owner, crew.teamManageShip.Owner];
    }

    /// <summary>The list of the screen's parts that a value of <see cref="CurrLinkList"/> stands for.</summary>
    SceneObject[]? LinkOf(int list)
    {
        var input = Q_input.singletone;
        return list switch
        {
            NetworkList => input.LinkNetwork,
            JournalList => input.LinkJournal,
            MenuList => input.LinkMenu,
            EventWindowList => input.LinkQwestMessage,
            DetailsList => input.LinkTowDescribe,
            MessageList => input.LinkSysMegssage,
            FightBarsList => input.LinkMapBattles,
            TownScreensList => input.LinkCentralPanel,
            BoardingList => [.. input.LinkBoarding, .. PistolButtons()],
            _ => null,
        };
    }

    static IEnumerable<SceneObject> PistolButtons()
    {
        var pistols = Explore.Singletone == null ? null : Explore.Singletone.Hero.PistolsPanel;
        return pistols == null ? [] : pistols.AllInTree<Button>().Select(button => button.Owner);
    }

    // Without the pad's keeper the arrows walk freely, as on the screens of other scenes.
    protected override void OnDisable()
    {
        if (Selection.Scope == keepInScope)
            Selection.Scope = null;
        if (Selection.Home == homeOfKeys)
            Selection.Home = null;
        if (Selection.KeptForPlay == keptAtSea)
            Selection.KeptForPlay = null;
    }

    Func<bool, Control?>? homeOfKeys;
    Func<Key, bool>? keptAtSea;

    /// <summary>
    /// The ship's own keys, which at sea in play work the ship even while a button is chosen; the arrows among them
    /// turn the view there, so only Tab and the pad walk the controls in play.
    /// </summary>
    static readonly KeyAction[] ShipActions =
    [
        .. Enumerable
            .Range((int)KeyAction.SailsUp, KeyAction.ArrowRightAlt - KeyAction.SailsUp + 1)
            .Select(a => (KeyAction)a),
        .. Enumerable
            .Range((int)KeyAction.Artefact1, KeyAction.FreeCameraAlt - KeyAction.Artefact1 + 1)
            .Select(a => (KeyAction)a),
        KeyAction.LookAstern,
        KeyAction.LookAsternAlt,
    ];

    // At sea, with no window in front, a key bound to the ship fires, steers or sails: Enter, the guns' second key
    // by default, must not press the button that the arrows last chose.
    static bool IsShipKeyAtSea(Key key) =>
        IsAtPlay
        && !NewGlobalMap.MapShowed
        && SavesManager.Instance is { } saves
        && Array.Exists(ShipActions, action => (Key)saves.Settings.keys[(int)action] == key);

    /// <summary>No window or town of the sea has the keys: they work the ship.</summary>
    public static bool IsAtPlay => CurrLinkList is NoList or FightBarsList && !Events.InTown;

    /// <summary>The part of the screen that the keys and the pad worked on in the last frame.</summary>
    SceneObject? keysRoot;

    // With nothing chosen an arrow takes up the screen in front where it left off, or at its first control; so does
    // confirm, except on the town's own bar, where Enter and Space are still the ship's. A window that has nothing
    // to choose, and that any press answers, is answered.
    Control? HomeOfKeys(bool confirm)
    {
        bool atPlay = IsAtPlay;
        if (confirm && atPlay)
            return null;
        // On the chart the arrows move its target.
        bool atSea = atPlay && !NewGlobalMap.MapShowed && Q_Menu.singletone != null;
        var root = keysRoot ?? (atSea ? Q_Menu.singletone!.UserMainUI : null);
        if (root == null || !root.ActiveInHierarchy)
            return null;
        // Space reads on past a lesson page even while its way out is chosen: only Enter presses that.
        if (confirm && AnsweredByAnyPress(root) && M_Event_ResultWin.IsWayOutChosen)
            return null;
        return ChoiceIn(root) ?? AnsweredAnywhere(root);
    }

    /// <summary>
    /// Whether the screen is a page that any press answers: its reward tiles are only to be seen, and a confirm press
    /// goes on rather than take one of them up.
    /// </summary>
    static bool AnsweredByAnyPress(SceneObject? root) =>
        root != null
        && root == Hud.UI_evnt_revard
        && M_Event_ResultWin.singletone is { } window
        && window.MySelf.ActiveInHierarchy
        && window.AnsweredByAnyClick;

    // Where the pad takes up a screen: where it left off there, or at its first control; nowhere on a page that any
    // press answers.
    Control? ChoiceIn(SceneObject root) =>
        AnsweredByAnyPress(root) ? null : ChoiceToResume(root) ?? FirstControlIn(root);

    static Control? AnsweredAnywhere(SceneObject root) =>
        Control.Shown.FirstOrDefault(control =>
            control is Button { Navigable: false }
            && control.Owner.IsWithin(root)
            && control.IsOperable
            && Selection.IsWithinReach(control)
        );

    protected override void LateStep()
    {
        if (Hud == null || Q_Menu.singletone == null)
            return;
        if (!Q_Menu.UnderMainMenu && NewGlobalMap.MapShowed)
            MapShortcuts();
        else if (!Q_Menu.UnderMainMenu)
            SeaShortcuts();

        int previous = CurrLinkList;
        CurrLinkList = ChooseList();
        var input = Q_input.singletone;
        if (CurrLinkList != previous && input != null)
        {
            input.Link = LinkOf(CurrLinkList);
            // Back on the menus the choice begins afresh, at the menu's first control.
            if (CurrLinkList == MenuList)
            {
                input.ClearUnderCursor();
                Selection.Select(null);
            }
        }
        if (CurrLinkList == MenuList && previous == MenuList)
            KeepMenuPlace();
        LetGoOfTheChartsHud();
        FollowThePad();
        input?.FollowChoice(Selection.IsShown ? Selection.Current : null);
        if (previous == TownScreensList && CurrLinkList == TownScreensList && IsCursorShown)
            SlideToTheChoice();
        MoveCursor();
    }

    /// <summary>Tab or the pad's select button has taken the keys to the chart's buttons, which they work until let go.</summary>
    bool onTheChartsButtons;

    // On the chart the arrows move the course's target: a button of the HUD left chosen, as the menu's button is
    // after the menu closes, is let go, so that the next arrow moves the target rather than the choice. A button that
    // Tab or the pad's select button chose keeps the keys, the arrows walking the buttons, until the mouse moves or
    // Tab passes the last.
    void LetGoOfTheChartsHud()
    {
        if (Keyboard.WasPressedOrRepeated(Key.Tab) || Gamepad.WasPressed(PadButton.Back))
            onTheChartsButtons = Selection.IsShown;
        else if (!Selection.IsShown || !NewGlobalMap.MapShowed)
            onTheChartsButtons = false;
        if (
            NewGlobalMap.MapShowed
            && CurrLinkList == NoList
            && !onTheChartsButtons
            && Selection.Current is { } chosen
            && Q_Menu.singletone.UserMainUI is { } hud
            && chosen.Owner.IsWithin(hud)
        )
            Selection.Select(null);
    }

    bool IsCursorShown =>
        Gamepad_Cursor != null && Gamepad_Cursor.Active && Gamepad_Cursor.Get<Graphic>() is not { Enabled: false };

    // On the main menu the frame keeps its place while the menu's panel is hidden and shown again: it comes back a
    // little to the right of where it stood, on the control there.
    void KeepMenuPlace()
    {
        var panel = Q_Menu.singletone.Menu;
        if (!panel.ActiveInHierarchy)
        {
            LastCoordReturn = true;
            return;
        }
        if (LastCoordReturn)
        {
            Q_input.singletone?.ClearUnderCursor();
            if (ControlAt(LastCoord + new Vector3(ReturnShift, 0, 0), panel) is { } control)
                Selection.Select(control, show: Selection.ByKeys);
        }
        if (Gamepad_Cursor != null && Gamepad_Cursor.Active)
            LastCoord = Gamepad_Cursor.Position;
        LastCoordReturn = false;
    }

    static Control? ControlAt(Vector3 place, SceneObject root) =>
        Control
            .Shown.Where(control => control.Navigable && control.IsOperable && control.Owner.IsWithin(root))
            .MinBy(control => Vector3.DistanceSquared(control.Rect.WorldCentre, place));

    // The frame takes the chosen control's place and size on the screen, whatever scaling lies between them.
    void MoveCursor()
    {
        if (Gamepad_Cursor != null)
            SelectionFrame.Place(Gamepad_Cursor, CursorMargin);
    }

    static bool Pressed(int entry) => Q_input.Gamepad_Down[SavesManager.Instance.Settings.gamepadMap[entry]];

    void MapShortcuts()
    {
        if (Pressed(JournalEntry))
            ToggleJournal();
        if (Pressed(RumEntry) && JournalHidden)
            RumOrSpeedUp();
        if (Pressed(NetworkEntry) && JournalHidden)
            ToggleRooms();
        if (Pressed(FactionEntry) && JournalHidden)
            ChangeFlag();
    }

    void SeaShortcuts()
    {
        if (Pressed(FactionEntry) && JournalHidden)
            ChangeFlag();
        if (Pressed(RumEntry) && JournalHidden)
            RumOrSpeedUp();
        if (Pressed(JournalEntry))
            ToggleJournal();
    }

    static void ToggleJournal()
    {
        if (NewControlling.isDisabledJournalCall)
            return;
        if (Hud.UI_Journal.ActiveInHierarchy)
            Journal.singletone.Close_Journal();
        else if (Hud.UI_journBtn.Active)
            Hud.Call_Journal();
    }

    static void RumOrSpeedUp()
    {
        var controls = NewControlling.singletone;
        if (controls.moraleDrinkMobile.ActiveInHierarchy)
            controls.DringRum();
        else if (Hud.UI_fight_victory_speedUP.Active)
        {
            Q_Core.SetSlowMo(2);
            Hud.UI_fight_victory_speedUP.Active = false;
        }
    }

    // Closing the rooms' list closes the region list over it too, so that it does not stand open on its own.
    static void ToggleRooms()
    {
        var network = Q_Network.singletone;
        if (network == null)
            return;
        network.Toggle_LIST_ref();
        if (!network.MAIN_List.ActiveInHierarchy && network.RegionList != null)
            network.RegionList.Active = false;
    }

    void ChangeFlag()
    {
        if (FracBtnSlot.Owner.ActiveInHierarchy && FracBtnSlot.IsOperable)
            FracBtnSlot.Submit();
    }

    // The pad's choice follows what is in front: a new window, or a cross pressed with nothing chosen, puts it on
    // the first control there. The mouse takes it back by moving.
    void FollowThePad()
    {
        var root = RootOfList();
        // A window keeps the pad inside; the town's own bar only catches a pad that has nothing chosen, and the menus,
        // whose lists open beside them, only place it.
        bool confining = CurrLinkList is not (NoList or MenuList or FightBarsList);
        scope = confining ? root : null;
        Selection.Scope = scope == null ? null : keepInScope;

        keysRoot = root;
        bool crossPressed = Array.Exists(Cross, Gamepad.WasPressed);
        if (crossPressed || Gamepad.WasPressed(PadButton.South))
            padInUse = true;
        if (Mouse.Delta != Vector2.Zero)
            padInUse = false;
        // The keyboard's arrows and Enter lead as the pad does.
        padInUse |= Selection.ByKeys;
        if (!padInUse)
        {
            (choiceWasInReach, choosingAnew, resumingAnew) = (false, false, false);
            return;
        }

        var current = Selection.Current;
        bool lost = current == null || !current.IsOperable || (root != null && confining && !BelongsTo(current, root));
        // A window that opens inside the screen over the chosen control takes the pad in, and a control that goes
        // from under it, as a screen gives way to another in the same window, hands it to the first one there.
        // Only a control of that screen counts: the chat's line that closes beside the chart's fight bars hands them
        // nothing, or the next Enter would sail out to the fight.
        bool inReach = current != null && Selection.IsWithinReach(current);
        bool gone = choiceWasInReach && !inReach && root != null && root == lastRoot;
        choiceWasInReach = inReach && root != null && current!.Owner.IsWithin(root);
        if (root != lastRoot || crossPressed)
            (choosingAnew, resumingAnew) = (false, false);
        // What has just come up is laid out by the next frame, and only then is it known which control comes first.
        if (gone)
            choosingAnew = true;
        else if ((choosingAnew || resumingAnew) && root != null)
        {
            bool anew = choosingAnew;
            (choosingAnew, resumingAnew) = (false, false);
            if (anew)
                Selection.Select(AnsweredByAnyPress(root) ? null : FirstControlIn(root), show: true);
            else if (lost)
                Selection.Select(ChoiceIn(root), show: true);
        }
        else if (root != null && lost && root != lastRoot)
            resumingAnew = true;
        else if (root != null && lost && crossPressed)
            Selection.Select(ChoiceIn(root), show: true);
        // A tile left chosen on such a page would take Space and Enter for itself, and the page would never go on.
        if (AnsweredByAnyPress(root) && Selection.Current is { } tile && tile.Owner.IsWithin(root!))
            Selection.Select(null);
        if (root != null && Selection.Current is { } chosen && chosen.Owner.IsWithin(root))
            lastChoice[root] = chosen;
        lastRoot = root;
    }

    // Back on a screen that the pad left, it takes up the control that it had there, while that can still be used.
    Control? ChoiceToResume(SceneObject root) =>
        lastChoice.TryGetValue(root, out var control) && control.IsOperable && control.Owner.IsWithin(root)
            ? control
            : null;

    /// <summary>
    /// Whether a control is part of the screen that the pad works in: inside its window, one of the help and back
    /// buttons that the town screens show at the top of the screen, in a message box open over it, or, beside a
    /// lesson page that any press answers, the lesson's way out.
    /// </summary>
    public static bool BelongsTo(Control control, SceneObject root)
    {
        if (control.Owner.IsWithin(root))
            return true;
        if (AnsweredByAnyPress(root) && Hud.skipTutBtn is { } skip && control == skip)
            return true;
        var port = ConfigPanel.Singleton;
        if (port != null && (control == port.helpButtonMobile || control == port.BackBtnMobile))
            return true;
        var message = Q_Message.singletone;
        return message != null && message.MsgWin.ActiveInHierarchy && control.Owner.IsWithin(message.MsgWin);
    }

    // The chat's list of phrases, open over the chart or the sea; the shared sea's window, when both are up, wins.
    static bool ChatPhrasesShown =>
        Hud.UI_chat_list is { ActiveInHierarchy: true }
        && !(Q_Network.singletone != null && Q_Network.singletone.MAIN_List.ActiveInHierarchy);

    static SceneObject? RootOfList() =>
        CurrLinkList switch
        {
            BoardingList => BoardingPanel(),
            MenuList => MenuPanel(),
            DetailsList => Hud.UI_slot_details,
            EventWindowList => Hud.UI_evnt_revard,
            NetworkList => ChatPhrasesShown ? Hud.UI_chat_list : Q_Network.singletone?.MAIN_List,
            TownScreensList => OpenTownWindow(),
            FightBarsList => Array.Find(Q_input.singletone.LinkMapBattles, bar => bar.ActiveInHierarchy),
            NoList when Events.InTown && !ConfigPanel.Singleton.AnyBackButtonsActive => Hud.UI_conf,
            _ => null,
        };

    /// <summary>The buttons that close a window, which the pad starts on only when the window has nothing else.</summary>
    public static readonly HashSet<Control> Closers = [];

    /// <summary>
    /// The answers of a question that go ahead with what it asks, which the keys and the pad start on. A question whose
    /// going ahead cannot be undone starts on the answer that holds back instead, and marks none here.
    /// </summary>
    public static readonly HashSet<Control> GoAheads = [];

    /// <summary>
    /// The control nearest the top left of a part of the screen that the pad can operate, so that a confirm press
    /// there does something in the window rather than close it.
    /// </summary>
    public static Control? FirstControlIn(SceneObject root)
    {
        Control? best = null;
        foreach (var control in Control.Shown)
        {
            if (!control.Navigable || !control.IsOperable || !control.Owner.IsWithin(root))
                continue;
            if (best == null || IsAheadOf(control, best))
                best = control;
        }
        return best;
    }

    // What the pointer can reach comes first, so that a window over the screen wins over what it covers; then what
    // does something besides closing.
    static bool IsAheadOf(Control control, Control other)
    {
        bool reached = Selection.IsWithinReach(control);
        if (reached != Selection.IsWithinReach(other))
            return reached;
        if (GoAheads.Contains(control) != GoAheads.Contains(other))
            return GoAheads.Contains(control);
        return Closers.Contains(control) != Closers.Contains(other)
            ? Closers.Contains(other)
            : IsAheadOf(control.Rect.WorldCentre, other.Rect.WorldCentre);
    }

    // Higher first, then further left; a few units count as the same line.
    static bool IsAheadOf(Vector3 a, Vector3 b) => MathF.Abs(a.Y - b.Y) > 4 ? a.Y > b.Y : a.X < b.X;

    // The button under the frame asks the trade tabs to slide to its side, and the crew screen to show its view.
    static void SlideToTheChoice()
    {
        var input = Q_input.singletone;
        if (input?.UnderCursorBtn is not { } button || input.LinkCentralPanel.Length <= DecksEntry)
            return;
        bool Under(int entry) => button.Owner.IsWithin(input.LinkCentralPanel[entry]);
        if (Hud.UI_trum_storage_market.ActiveInHierarchy)
        {
            if (Under(StorageEntry))
                Trum_managment_new.SetTrumAndStorage = true;
            else if (Under(MarketEntry))
                Trum_managment_new.SetTrumAndMarket = true;
        }
        if (Hud.UI_conf_team.ActiveInHierarchy)
        {
            if (Under(TavernEntry))
                Team_managment_new.SetTabern = true;
            else if (Under(DecksEntry))
                Team_managment_new.SetShipOnly = true;
        }
    }
}
