using Orvalis.Engine.Input;

namespace Orvalis.Game.Core;

/// <summary>The stack of open windows. It pauses the game from the first push to the last pop, and owns the back key.</summary>
public sealed class GUIWindowsController : Component
{
    /// <summary>The back key closes nothing; the exit question is still asked. Set by the lessons.</summary>
    public static bool isDisabledBackButton;

    /// <summary>Going to the background does not open the pause menu. Set by the lessons.</summary>
    public static bool isDisabledMenuSettings;

    static GUIWindowsController? instance;

    readonly Stack<BaseWindow> windows = [];

    public static GUIWindowsController Instance =>
        instance != null ? instance : instance = Stage.Find<GUIWindowsController>()!;

    /// <summary>The back key found no window and no town screen to step back from.</summary>
    public Signal onBackKeyPressed { get; } = new();

    public int Count => windows.Count;

    /// <summary>The window on top of the stack, or none.</summary>
    public BaseWindow? Top => windows.TryPeek(out var top) ? top : null;

    // With no window and no town screen open the pad's back button belongs to the ship. Its menu button is Escape's
    // twin, but over a message box that waits for a click it answers the box, as Enter does, and nothing more.
    bool IsBackPressed =>
        !UiSystem.UsedBackKey
        && (
            Keyboard.WasPressed(Key.Escape)
            || Gamepad.WasPressed(PadButton.Start) && Q_Message.singletone is not { AnswersMenuButton: true }
            || Gamepad.WasPressed(PadButton.East) && (windows.Count > 0 || InTownScreen)
        );

    static bool LessonMayBeLeft => AbstractQuest.CanLeave && !M_Event_ResultWin.singletone.MySelf.Active;

    static bool InTownScreen => ConfigPanel.Singleton != null && ConfigPanel.Singleton.AnyBackButtonsActive;

    bool ShowsOnlySettings =>
        windows.Count == 1 && Settings_mobile.singletone != null && Settings_mobile.singletone.IsOpened();

    // A lesson keeps the key from closing its pages and screens, but a question on top, such as whether to leave
    // the game, closes on it as on its "no": that leaves the lesson where it was, and the key must not open a
    // question that it cannot take back. So does a notice whose answer only closes it, such as what became of the
    // saves. A message that its caller has barred from the key stays.
    bool IsBackBlocked
    {
        get
        {
            var message = Q_Message.singletone;
            if (message.IsOpened() && message.IsBackButtonDisabled())
                return true;
            return isDisabledBackButton && !((message.IsQuestion || message.IsPlainNotice) && Top == message);
        }
    }

    /// <summary>Puts a window on the stack; opening it is up to the caller.</summary>
    public void Push(BaseWindow window, bool hidePrevious = true)
    {
        if (windows.Count == 0)
            HoldGame(held: true);
        else if (hidePrevious)
            windows.Peek().Hide();
        windows.Push(window);
    }

    /// <summary>Takes the top entry off and opens the one beneath, or lets the game go on.</summary>
    public void Pop()
    {
        if (!windows.TryPop(out _))
            return;
        if (windows.TryPeek(out var beneath))
            beneath.Open();
        else
            HoldGame(held: false);
    }

    /// <summary>One step back: out of the top window, else out of a town screen, else the scene's own answer.</summary>
    public void CloseAndPop()
    {
        if (windows.TryPeek(out var top))
        {
            top.Close();
            return;
        }
        ConfigPanel.Singleton.Call_BACK(out bool handled);
        if (!handled)
            onBackKeyPressed.Raise();
    }

    /// <summary>Asks whether to leave, with "no" chosen: Escape and then Enter, as to close a menu, keep the game.</summary>
    public static void AskToExit()
    {
        Q_Message.ShowMessage("exit_game", "yes", "no", ExitApp);
        if (Q_Message.singletone.Btns.ElementAtOrDefault(1) is { IsOperable: true } stay)
            Selection.Select(stay);
    }

    public static void ExitApp() => Q_Core.LeaveWhenSaved(() => App.Quit());

    protected override void Start() => instance = this;

    /// <summary>The back key went down while the screen was black, and waits for what comes up.</summary>
    bool backWhileBlack;

    protected override void Step()
    {
        // Behind the black the screen is changing, and what the key would close cannot be seen. The press waits for
        // the screen that comes up, and there brings up the menu: it must not close a page that no one has read.
        bool pressed = IsBackPressed;
        if (Q_blackScreen.WasShown)
        {
            backWhileBlack |= pressed;
            return;
        }
        if (backWhileBlack)
        {
            backWhileBlack = false;
            if (windows.Count == 0)
            {
                onBackKeyPressed.Raise();
                return;
            }
            pressed = true;
        }
        if (!pressed)
            return;
        if (ShowsOnlySettings)
            AskToExit();
        else if (!IsBackBlocked)
            CloseAndPop();
        // A lesson keeps the key from closing its pages, but with nothing open the key still brings up the menu, on a
        // town screen too while a lesson holds it there and shows no page: the menu is the way out of the lesson.
        else if (isDisabledBackButton && windows.Count == 0 && (!InTownScreen || LessonMayBeLeft))
            onBackKeyPressed.Raise();
    }

    static void HoldGame(bool held)
    {
        Q_Menu.singletone.MM_ResumeOrPause(held);
        Q_Menu.singletone.UserMainUI.Get<CanvasGroup>().Interactable = !held;
    }
}
