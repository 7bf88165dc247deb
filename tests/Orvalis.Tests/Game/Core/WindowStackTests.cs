/*
 * Drives the window stack, the message box and the back key in a started game, and checks who
 * holds the pause and who gets each key press. InPlay starts play before each body, OpenWindow
 * pushes a bare window, and Press feeds one keystroke and runs frames. The stack, the box and the
 * pause flag are reached through statics, so the tests read the same state that the game changes.
 */
using System.Runtime.CompilerServices;
using Orvalis.Engine.Input;

namespace Orvalis.Tests.Game.Core;

public sealed class WindowStackTests
{
    static GUIWindowsController Stack => GUIWindowsController.Instance;
    static Q_Message Box => Q_Message.singletone;
    static bool IsHudLive => Q_Menu.singletone.UserMainUI.Get<CanvasGroup>().Interactable;

    [Fact]
    public Task TheGameIsHeldFromTheFirstPushToTheLastPop() =>
        InPlay(game =>
        {
            var (lower, upper) = (OpenWindow(), OpenWindow());
            Q_Message.ShowMessage("Over both");
            // A window pushed over another hides it, but the message box leaves the window beneath
            // it open.
            Assert.Equal((false, true), (lower.IsOpened(), upper.IsOpened()));
            Assert.Equal((true, false), (Q_Core.Pause, IsHudLive));

            // The first Escape closes the box and the second the upper window, which brings the
            // lower one back. One window is left, so the pause stays.
            Press(game, Key.Escape);
            Press(game, Key.Escape);
            Assert.Equal((true, false, true), (lower.IsOpened(), upper.IsOpened(), Q_Core.Pause));

            Press(game, Key.Escape);
            Assert.Equal((false, true), (Q_Core.Pause, IsHudLive));

            // The stack is empty by now, and a further Pop must not lift a pause that was set by
            // other means.
            Q_Core.Pause = true;
            Stack.Pop();
            Assert.True(Q_Core.Pause);
        });

    [Fact]
    public Task TheBackKeyCanBeBlockedButAlwaysAsksAboutLeaving() =>
        InPlay(game =>
        {
            // The block belongs to this one box: it withstands Escape, and answering the box
            // clears the flag.
            Q_Message.ShowMessage("Choose", "yes", "no").DisableBackButtonOnce();
            Press(game, Key.Escape);
            Assert.True(Box.IsOpened());
            Box.Act_Btn_2();
            Assert.False(Box.IsBackButtonDisabled());

            // The menu is the one window counted below. A box over it makes two, so a count of 1
            // means that the box has closed and 2 that it has stayed.
            Q_Menu.singletone.MM_CallMenu();
            GUIWindowsController.isDisabledBackButton = true;
            Press(game, Key.Escape);
            Assert.Equal(Q_Localization.GetTextLang("exit_game"), Box.MessageText.Text);
            // A lesson holds the key, yet the question closes on it as on its "no", and so does a notice whose one
            // answer would only close it; a notice whose answer moves the lesson on stays.
            Press(game, Key.Escape);
            Assert.Equal((1, null), (Stack.Count, App.ExitCode));
            Q_Message.ShowMessage("Told", "ok");
            Press(game, Key.Escape);
            Assert.Equal(1, Stack.Count);
            Q_Message.ShowMessage("Go on", "ok", () => { });
            Press(game, Key.Escape);
            Assert.Equal(2, Stack.Count);

            GUIWindowsController.isDisabledBackButton = false;
            Press(game, Key.Escape);
            Assert.Equal((1, null), (Stack.Count, App.ExitCode));
        });

    [Fact]
    public Task EachAnswerReachesOnlyTheBoxThatAskedForIt() =>
        InPlay(game =>
        {
            var heard = new List<string>();
            // Escape must drop this callback without running it; otherwise "dismissed" would turn
            // up in the list checked at the end.
            Q_Message.ShowMessage("Dismissed", "yes", "no", _ => heard.Add("dismissed"));
            Press(game, Key.Escape);
            Q_Message.ShowMessage("First", "ok", () => Q_Message.ShowMessage("Second", "ok", AskTwice));
            game.RunFrames();
            Press(game, Key.Enter);
            Assert.Equal("Second", Box.MessageText.Text);

            // Enter answers "Second" and opens "Reset?". The first button there opens "Sure?",
            // whose second button reports 1, so "sure 1" is the single entry.
            Press(game, Key.Enter);
            Box.Act_Btn_1();
            Box.Act_Btn_2();
            Assert.Equal(["sure 1"], heard);
            Assert.False(Q_Core.Pause);

            void AskTwice() =>
                Q_Message.ShowMessage(
                    "Reset?",
                    "yes",
                    "no",
                    _ => Q_Message.ShowMessage("Sure?", "yes", "no", answer => heard.Add($"sure {answer}"))
                );
        });

    [Fact]
    public Task ABoxShownOverAnotherTakesItsPlaceWholly() =>
        InPlay(game =>
        {
            var picture = new SceneObject("Picture");
            Q_Message.ShowMessage("With a picture", picture);
            Q_Message.ShowMessage("Without");
            game.RunFrames();

            Assert.True(picture == null);
            // Each message keeps a place of its own on the stack, hence 2, although the picture of
            // the covered one is already destroyed.
            Assert.Equal(2, Stack.Count);
        });

    [Fact]
    public Task TheEnterThatAnswersABoxIsNotAlsoSeenByTheGunsOrTheChart() =>
        InPlay(game =>
        {
            // The round without a box shows that Enter does reach the game when nothing takes it.
            foreach (bool asked in (bool[])[true, false])
            {
                if (asked)
                    Q_Message.ShowMessage("Answered by Enter", "ok", () => { });
                game.RunFrames(2);
                InputFeed.SetKey(Key.Enter, true);
                game.RunFrames(1);
                Assert.False(Q_Message.singletone.IsOpened());
                // What reads the keys after the box, in this frame, sees the press only when no box took it.
                Assert.Equal(!asked, Keyboard.WasPressed(Key.Enter));
                // The box takes only the press; the key itself is still down and must read so.
                Assert.True(Keyboard.IsHeld(Key.Enter));
                InputFeed.SetKey(Key.Enter, false);
                game.RunFrames(1);
            }
        });

    /// <summary>
    /// The caller's name is filled in here and handed on, so that a run carries the name of its
    /// test and not of this helper.
    /// </summary>
    static Task InPlay(Action<WholeGame> body, [CallerMemberName] string fact = "") =>
        WholeGame.Test(
            game =>
            {
                game.StartPlaying();
                body(game);
            },
            fact
        );

    static BaseWindow OpenWindow()
    {
        var holder = Stage.Add(new SceneObject("Window"));
        var window = holder.Add(
            new BaseWindow { backScreenShield = holder.AddChild("Backdrop"), windowBody = holder.AddChild("Body") }
        );
        Stack.Push(window);
        window.Open();
        return window;
    }

    static void Press(WholeGame game, Key key)
    {
        // Down and up are fed together; the frames after them let the game handle the press and
        // whatever it opens or closes.
        InputFeed.SetKey(key, true);
        InputFeed.SetKey(key, false);
        game.RunFrames(2);
    }
}
