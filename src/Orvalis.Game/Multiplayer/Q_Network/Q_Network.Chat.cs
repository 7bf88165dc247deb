using Orvalis.Engine.Input;

namespace Orvalis.Game.Multiplayer;

// The two-line chat box of a room. A phrase of the list travels as its text key and is read in each player's own
// language; typed text travels as typed, after the word filter. The box also shows the game's own network notices.
public sealed partial class Q_Network
{
    const float ChatShownSeconds = 5,
        OldChatShownSeconds = 7,
        ChatClosedSeconds = 3;
    const string PromptKey = "network_enter_message";

    /// <summary>The chat box: its background and its text of at most two lines.</summary>
    public SceneObject? NewChatBG;
    public Label? NewChatText;

    /// <summary>Seconds of ticks until the box hides; an open input holds it.</summary>
    public float ChatHideTimer;

    /// <summary>The Enter key went down while a message box or the event window was open, so its release is theirs.</summary>
    bool WindowQuestWhenStartEnter;

    /// <summary>How long a line waits for its speaker's name, and how many lines may wait at once.</summary>
    const float NameWaitSeconds = 2;
    const int MostWaitingLines = 8;

    /// <summary>Lines of players whose names are not known yet, each with the seconds it may still wait.</summary>
    readonly List<(int Sender, string Line, float Left)> unnamedLines = [];

    /// <summary>The box's lines, the older first.</summary>
    readonly string[] chatLines = ["", ""];

    InputField? ChatInput => NewChatInput.FindInTree<InputField>(includeInactive: true);

    static NEW_UI_aditional? Hud => NEW_UI_aditional.singletne;

    static string OwnNameTag =>
        ChatText.NameTag(ChatText.Plain(ChatText.OneLine(Q_profile.SENDPlayerName, ChatText.LongestName)));

    /// <summary>Prints a line here and, in a room, sends it to every other player.</summary>
    /// <param name="needLocalization">The message is a text key, which each player reads in their own language.</param>
    public void NewSay(string message, bool addLocalUserName, bool needLocalization)
    {
        string tag = ChatText.NameTag(Q_profile.SENDPlayerName);
        string local,
            wire;
        if (needLocalization)
        {
            string text = Capitalised(Q_Localization.GetTextLang(message));
            local = (addLocalUserName ? OwnNameTag : "") + text;
            wire = tag + ChatText.Phrase(message);
        }
        else
        {
            string filtered = Q_Localization.AntiBlackword(ChatText.OneLine(message, ChatText.LongestLine));
            local = OwnNameTag + ChatText.Plain(filtered);
            wire = tag + filtered;
        }
        NewChat(local);
        Send(RemoteCalls.ChatLine, wire);
    }

    /// <summary>
    /// Takes a line that another player sent. A player who has just joined speaks before describing a ship, so the
    /// line waits a little for the speaker's name, and shows with their number only if none comes.
    /// </summary>
    void HearLine(int sender, string line)
    {
        if (line.Contains(ChatText.Phrase(LeftKey), StringComparison.Ordinal))
            saidFarewell.Add(sender);
        if (senderNames.ContainsKey(sender) || unnamedLines.Count >= MostWaitingLines)
            ShowHeard(sender, line);
        else
            unnamedLines.Add((sender, line, NameWaitSeconds));
    }

    void ShowHeard(int sender, string line) =>
        NewChat(
            ChatText.Shown(
                SpeakerName(sender),
                line,
                key => Q_Localization.GetTextLang(key),
                Q_Localization.AntiBlackword
            )
        );

    /// <summary>Shows, in the order they came, the waiting lines that the test picks out.</summary>
    void ShowWaitingLines(Predicate<(int Sender, string Line, float Left)> due)
    {
        if (unnamedLines.Count == 0)
            return;
        var shown = unnamedLines.FindAll(due);
        unnamedLines.RemoveAll(due);
        foreach (var (sender, line, _) in shown)
            ShowHeard(sender, line);
    }

    void ShowWaitingLinesOf(int sender) => ShowWaitingLines(waiting => waiting.Sender == sender);

    void AgeWaitingLines()
    {
        for (int i = 0; i < unnamedLines.Count; i++)
            unnamedLines[i] = unnamedLines[i] with { Left = unnamedLines[i].Left - NetworkTick };
        ShowWaitingLines(waiting => waiting.Left <= 0);
    }

    const string LeftKey = "network_player_left_game";

    /// <summary>The players who have said that they leave, so that their going is not told twice.</summary>
    readonly HashSet<int> saidFarewell = [];

    /// <summary>
    /// A player whose game stopped says nothing as it goes: the others are told all the same, in the words of one who
    /// leaves, so that the mark that fades from the chart is not a mystery.
    /// </summary>
    void TellOfGoing(int player)
    {
        if (!saidFarewell.Remove(player))
            NewChat(SpeakerTag(SpeakerName(player)) + Q_Localization.GetTextLang(LeftKey));
    }

    static string Capitalised(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>Puts a line of the game's own into the box, under the one before it.</summary>
    public void NewChat(string message)
    {
        ChatHideTimer = ChatShownSeconds;
        AddChatLine(message);
    }

    /// <summary>
    /// Takes an older form of chat line: a text, and the number of a phrase of this player's list. The speaker is the
    /// one the relay names, whatever the text says.
    /// </summary>
    public void Chat(int sender, string sayString, int say)
    {
        var list = Hud?.UI_chat_list;
        if (list == null || say < 0 || say >= list.ChildCount || PhraseLabel(list.Child(say)) is not { } phrase)
            return;
        ChatHideTimer = OldChatShownSeconds;
        string text = ChatText.OneLine(ChatText.WithoutNameTag(sayString), ChatText.LongestLine);
        AddChatLine(SpeakerTag(SpeakerName(sender)) + ChatText.Plain(Q_Localization.AntiBlackword(text)) + phrase.Text);
    }

    static string SpeakerTag(string name) =>
        ChatText.NameTag(ChatText.Plain(Q_Localization.AntiBlackword(ChatText.OneLine(name, ChatText.LongestName))));

    void AddChatLine(string line)
    {
        (chatLines[0], chatLines[1]) = (chatLines[1], line.ReplaceLineEndings(" "));
        if (NewChatText != null)
        {
            NewChatText.Text = chatLines[0] + "\n" + chatLines[1];
            NewChatText.Owner.Active = true;
        }
        if (NewChatBG != null)
            NewChatBG.Active = true;
    }

    /// <summary>The box's text as shown, for tests and the log.</summary>
    public string ChatBoxText => chatLines[0] + "\n" + chatLines[1];

    static Label? PhraseLabel(SceneObject phrase) => phrase.ChildCount > 0 ? phrase.Child(0).Find<Label>() : null;

    /// <summary>A phrase button of the list: says the phrase to the room.</summary>
    public void Say(int what)
    {
        var list = Hud?.UI_chat_list;
        if (list == null)
            return;
        list.Active = false;
        if (what < 0 || what >= list.ChildCount || list.Child(what).ChildCount == 0)
            return;
        if (list.Child(what).Child(0).Find<Q_locaHolder>() is not { LocaLink.Length: > 0 } phrase)
            return;
        ChatHideTimer = ChatShownSeconds;
        NewSay(phrase.LocaLink, addLocalUserName: true, needLocalization: true);
    }

    /// <summary>The chat button: shows or hides the list of phrases.</summary>
    public void ToggleChatList()
    {
        if (Hud?.UI_chat_list is { } list)
            list.Active = !list.Active;
    }

    /// <summary>
    /// Shows or hides the chat button, where it belongs on the chart or at sea; hiding it closes the list, and so does
    /// the change between chart and sea, whose list would stand over the ship.
    /// </summary>
    public static void SetChatButtonActivityMobile(bool active)
    {
        if (Hud is not { UI_chat_btn: { } button, UI_chat_list: { } list })
            return;
        button.Active = active;
        bool onChart = NewGlobalMap.MapShowed;
        Vector2 listPlace = onChart ? new(-165, 85) : new(-300, 165);
        if (!active || list.Rect.AnchoredPosition != listPlace)
            list.Active = false;
        button.Rect.AnchoredPosition = onChart ? new(-100, 15) : new(-10, 15);
        list.Rect.AnchoredPosition = listPlace;
    }

    /// <summary>Hides the box and its input.</summary>
    public void DisableChats()
    {
        if (NewChatBG != null)
            NewChatBG.Active = false;
        if (NewChatText != null)
            NewChatText.Owner.Active = false;
        NewChatInput.Active = false;
    }

    static bool IsEnterDown => Keyboard.WasPressed(Key.Enter) || Keyboard.WasPressed(Key.KeypadEnter);
    static bool IsEnterUp => Keyboard.WasReleased(Key.Enter) || Keyboard.WasReleased(Key.KeypadEnter);

    /// <summary>A button or a window took the Enter that went down, so its release is theirs too.</summary>
    static bool IsEnterTaken => Keyboard.WasTaken(Key.Enter) || Keyboard.WasTaken(Key.KeypadEnter);

    bool IsWindowOpen =>
        (Q_Message.singletone != null && Q_Message.singletone.MsgWin.Active)
        || (M_Event_ResultWin.singletone != null && M_Event_ResultWin.singletone.MySelf.ActiveInHierarchy)
        || MAIN_List.Active
        || Hud?.UI_chat_list is { ActiveInHierarchy: true };

    /// <summary>The Enter key of each frame: in a room it opens the input, and sends what was typed.</summary>
    void ChatKeys()
    {
        if (IsEnterDown || IsEnterTaken)
            WindowQuestWhenStartEnter = IsWindowOpen || IsEnterTaken;
        // The back key that takes the keys from the input closes it too, and goes no further.
        if (UiSystem.UsedBackKey && NewChatInput.Active && ChatInput is { IsEditing: false })
        {
            NewChatInput.Active = false;
            ChatHideTimer = ChatClosedSeconds;
        }
        if (!InRoom || !IsEnterUp || WindowQuestWhenStartEnter)
            return;
        // Only a raised spyglass is lowered: lowering it puts the sea's camera up, on the chart too.
        if (NewControlling.zoom)
            NewControlling.SetZoom(false);
        if (NewChatInput.Active)
        {
            string typed = ChatInput?.Text ?? "";
            if (typed.Trim().Length > 0 && typed != Q_Localization.GetTextLang(PromptKey))
                NewSay(typed, addLocalUserName: true, needLocalization: false);
            NewChatInput.Active = false;
            return;
        }
        OpenChatInput();
    }

    void OpenChatInput()
    {
        if (NewChatBG != null)
            NewChatBG.Active = true;
        if (NewChatText != null)
            NewChatText.Owner.Active = true;
        NewChatInput.Active = true;
        ChatHideTimer = ChatShownSeconds;
        if (ChatInput is { } input)
        {
            input.Text = input.Prompt = Q_Localization.GetTextLang(PromptKey);
            Selection.Select(input);
            input.BeginEditing();
        }
    }

    /// <summary>The chat's part of a network tick: the box hides when its time is up, unless the input is open.</summary>
    void ChatTick()
    {
        AgeWaitingLines();
        if (ChatHideTimer > 0 && !NewChatInput.Active)
        {
            ChatHideTimer -= NetworkTick;
            if (ChatHideTimer <= 0)
                DisableChats();
        }
        if (ChatHideTimer <= 0 && NewChatText != null && NewChatText.Owner.Active)
            DisableChats();
    }

    /// <summary>Outside a room the Enter key only closes an input that is still open.</summary>
    void ChatTickOutsideRoom()
    {
        if (IsEnterUp && !WindowQuestWhenStartEnter && NewChatInput.Active)
        {
            NewChatInput.Active = false;
            ChatHideTimer = ChatClosedSeconds;
        }
    }
}
