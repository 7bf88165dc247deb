namespace Orvalis.Game.Core;

/// <summary>The one modal message box. A button first closes the box and then acts, so its action may open another.</summary>
public sealed partial class Q_Message : BaseWindow
{
    /// <summary>What a choice callback is told when the box is clicked away.</summary>
    const int NoChoice = -1;
    const float ButtonRowMargin = 70;

    public static Q_Message singletone { get; private set; } = null!;

    /// <summary>The visible panel; it is active while a message is up.</summary>
    public required SceneObject MsgWin;

    /// <summary>The three buttons; child 0 of each is its label.</summary>
    public required Button[] Btns;
    public required RowLayout btnsLayoutGroup;

    /// <summary>The whole screen, bound to <see cref="LockerMobileOnClick"/>.</summary>
    public required Button TouchArea;
    public required Template MsgPopupPrefab;

    Action?[] actions = [];

    /// <summary>While set, it takes the place of the actions.</summary>
    Action<int>? _callback;
    bool backButtonDisabledOnce;
    Control? selectedBeneath;

    bool HasButtons => Btns[1].Owner.Active && Btns[1].Enabled;

    /// <summary>The box now shown asks a question: it has answers to choose between.</summary>
    public bool IsQuestion => IsOpened() && HasButtons;

    /// <summary>
    /// The box now shown only tells something: its one answer does nothing but close it, so the back key closing it
    /// skips nothing.
    /// </summary>
    public bool IsPlainNotice =>
        IsOpened() && !HasButtons && _callback is null && actions.ElementAtOrDefault(0) is null;

    int closedInFrame = -1;

    /// <summary>
    /// Whether the pad's menu button, which is also the message box's Enter, belongs to the box in this frame: while a
    /// box without buttons is up, and in the frame that such a press closed one, so that it steps back no further.
    /// </summary>
    public bool AnswersMenuButton => IsOpened() && !HasButtons || closedInFrame == Clock.FrameCount;

    /// <summary>Lets a text rise from a place under <paramref name="parent"/> and fade.</summary>
    public static void ShowPopupMessage(string text, Colour textColor, SceneObject parent, Vector3 localPosition) =>
        singletone.MsgPopupPrefab.Copy(parent).Get<Q_UI_popup_text>().Show(text, textColor, parent, localPosition);

    public override void Open()
    {
        if (!IsOpened())
            selectedBeneath = Selection.Current;
        windowBody.Active = true;
        SelectFirstAnswer();
    }

    public override void Close()
    {
        backButtonDisabledOnce = false;
        closedInFrame = Clock.FrameCount;
        windowBody.Active = false;
        Selection.Select(selectedBeneath);
        GUIWindowsController.Instance.Pop();
        ClearContent();
    }

    /// <summary>The box stays in sight under a window that is pushed over it.</summary>
    public override void Hide() { }

    /// <summary>Keeps the back key from closing the box now shown.</summary>
    public void DisableBackButtonOnce() => backButtonDisabledOnce = true;

    public bool IsBackButtonDisabled() => backButtonDisabledOnce;

    /// <summary>
    /// Starts the keys and the pad on the last answer, the one that holds back, for a question whose first answer
    /// cannot be undone: starting over, forgetting the skills, leaving unsaved. Every other question starts on its first.
    /// </summary>
    public Q_Message HoldBackByDefault()
    {
        if (HasButtons && Array.FindLast(Btns, button => button.Owner.Active && button.IsOperable) is { } last)
            Selection.Select(last);
        return this;
    }

    public void Act_Btn_1() => Answer(0);

    public void Act_Btn_2() => Answer(1);

    public void Act_Btn_3() => Answer(2);

    /// <summary>A click beside the buttons, which answers a box that shows none.</summary>
    public void LockerMobileOnClick()
    {
        if (HasButtons)
            return;
        if (_callback is null)
            Btns[0].Clicked.Raise();
        else
            Answer(NoChoice);
    }

    protected override void SetUp()
    {
        singletone = this;
        btnsLayoutGroup.Padding = new Padding(sides: ButtonRowMargin, ends: 0);
    }

    void Answer(int button)
    {
        // Taken first, because whatever runs now may show the next box and set its own.
        var (callback, action) = (_callback, actions.ElementAtOrDefault(button));
        _callback = null;
        Close();
        if (callback is not null)
            callback(button);
        else
            action?.Invoke();
    }

    void SelectFirstAnswer() =>
        Selection.Select(HasButtons ? Array.Find(Btns, button => button.IsOperable) : TouchArea);
}
