/*
 * Opens the event window in a running game and checks what it shows, which gestures answer it and
 * what an answer leaves behind. The quest tests first put a quest into the static
 * Events.ShowText_Event through OfferingQuest, then open the window, then answer it by a tap on
 * the backdrop, the back key or a button. The lesson tests hand their rows and callback straight
 * to ShowTutorialTextWindowMobile and need no quest. The window is one shared object, so anything
 * that outlives an answer would show in the next opening, and several tests look for just that.
 */
namespace Orvalis.Tests.Game.Journals;

public sealed class EventWindowTests
{
    static M_Event_ResultWin Window => M_Event_ResultWin.singletone;

    /// <summary>A quest whose text offers two rewards, of which one is to be chosen (mode 2) or which are only announced (mode 1).</summary>
    static NewEvent OfferingQuest(int mode)
    {
        var quest = new NewEvent
        {
            ID = "offer",
            NAME = "offer",
            ENABLE = 1,
            SCR =
            [
                new CMD
                {
                    // Step 0 is the page itself and carries the mode as its first number; the two
                    // money steps after it are the rewards the window finds.
                    type = CommandTypes.ShowWindow,
                    param_str = ["offer_text"],
                    param_int = [mode],
                },
                new CMD
                {
                    type = CommandTypes.ChangeItemAmount,
                    DO = true,
                    param_int = [AbstractQuest.Money, 100],
                },
                new CMD
                {
                    type = CommandTypes.ChangeItemAmount,
                    DO = true,
                    param_int = [AbstractQuest.Money, 300],
                },
            ],
        };
        // The window takes its quest and step from these statics, not from arguments, so they must
        // be set before it is opened.
        Events.ShowText_Event = quest;
        Events.ShowText_EXE = 0;
        return quest;
    }

    static void Open() =>
        Window.SHOW_TEXT_WIN(0, false, "", "", moveForward: true, validateBtns: true, false, delaySeconds: 1.5f);

    [Fact]
    public Task ATrophyMustBeChosenBeforeTheWindowCanBeAnswered() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            game.Errors.Clear();
            OfferingQuest(mode: 2);
            // On another chart, so that only the refresh after an answer can set its badges.
            var dear = EventScript.MarkerTests.Town("dear_elsewhere", 705, 130, map: 99);
            Open();
            game.RunFrames();
            // Mode 2 raises RequireChoose, and -1 stands for no trophy chosen yet, which keeps
            // Accept dead.
            Assert.True(Window.MySelf.Active && M_Event_ResultWin.RequireChoose);
            Assert.Equal(-1, Window.SelectedTrophy);
            Assert.False(Window.Accept.Interactable);

            // A tap on the backdrop and the back key would both answer an ordinary page; here
            // neither may close it or pick a trophy by itself.
            Window.BgOnPointerClick();
            ConfigPanel.Singleton.Call_BACK();
            Assert.True(Window.MySelf.Active);
            Assert.Equal(-1, Window.SelectedTrophy);

            Window.rewards[1].OnClickReward();
            Assert.Equal(1, Window.SelectedTrophy);
            Assert.True(Window.rewards[1].chosenMark.Active && Window.Accept.IsOperable);
            // One mark at a time: choosing index 1 must leave index 0 unmarked.
            Assert.False(Window.rewards[0].chosenMark.Active);

            // The back key answers now that a trophy is chosen, and the choice is spent with the answer.
            ConfigPanel.Singleton.Call_BACK();
            Assert.False(Window.MySelf.Active);
            Assert.False(M_Event_ResultWin.RequireChoose || M_Event_ResultWin.WillReciveGlobal);
            // The selection rests at 0 once the window is answered; -1 is found just while a
            // choice is pending.
            Assert.Equal(0, Window.SelectedTrophy);
            Assert.Null(Events.ShowText_Event);
            Assert.True(EventScript.MarkerTests.Shows(dear, PointPart.HighPrices));
            game.Errors.Clear();
        });

    [Fact]
    public Task AnAnsweredWindowGivesTheHelmAndSailsBack() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // The ship is not there at once after the start, and the speed checks below would fail
            // on a null.
            game.RunUntil(() => V_Core.MyShip != null);
            OfferingQuest(mode: 1);
            Window.SHOW_TEXT_WIN(0, false, "", "", moveForward: true, validateBtns: true, false, 0);
            game.RunFrames();
            Assert.True(NEW_UI_aditional.singletne.UI_evnt_revard.Active);
            Window.BgOnPointerClick();
            game.RunFrames();
            // One negated "or" demands that both are gone, the window and the reward panel that
            // came up with it.
            Assert.False(Window.MySelf.Active || NEW_UI_aditional.singletne.UI_evnt_revard.Active);

            // The start's own notices are read first.
            for (int box = 0; box < 5 && Q_Message.singletone.IsOpened(); box++)
            {
                // The loop gives up after five boxes, so a notice that will not close cannot hang
                // the test.
                Q_Message.singletone.LockerMobileOnClick();
                game.RunFrames(2);
            }
            // From a speed of zero, a positive value afterwards can come from the key alone.
            V_Core.MyShip.Ship_TargetSpeed = 0;
            foreach (bool isDown in (bool[])[true, false])
            {
                // Down and up are fed in separate passes with two frames between, so that the game
                // sees a full press and not two changes in one frame.
                Orvalis.Engine.Input.InputFeed.SetKey(Orvalis.Engine.Input.Key.W, isDown);
                game.RunFrames(2);
            }
            Assert.True(V_Core.MyShip.Ship_TargetSpeed > 0, "The sails key is obeyed once the window is gone.");
            game.Errors.Clear();
        });

    [Fact]
    public Task DecliningForgetsWhatTheWindowOffered() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var quest = OfferingQuest(mode: 1);
            // As in a town at sea, where the window stands aside for the captain.
            Window.SHOW_TEXT_WIN(-164, true, "", "", moveForward: true, validateBtns: true, false, 0);
            // The first argument is the sideways offset of the frame, and it must arrive
            // unchanged.
            Assert.Equal(-164, Window.windowFrame.Rect.AnchoredPosition.X);
            // Mode 1 announces the rewards without a choice: WillReciveGlobal is raised, and the
            // heading tells what will be gained.
            Assert.True(M_Event_ResultWin.WillReciveGlobal);
            Assert.Equal(Q_Localization.GetTextLang("will_you_gain"), Window.TrophyToChoose.Text);

            Window.Decline.Clicked.Raise();

            Assert.False(M_Event_ResultWin.WillReciveGlobal || M_Event_ResultWin.RequireChoose);
            // ENABLE was 1 when the offer was made, so the zero shows that declining stops the
            // quest, and not merely that the window closed.
            Assert.Equal((0, 0), (quest.ENABLE, quest.EXE));
            Assert.False(Window.MySelf.Active);
            game.Errors.Clear();
        });

    [Fact]
    public Task ATownsOwnTextStandsAsideAndTheNextPageIsCentredAgain() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            (Events.InTown, Events.Town_Event) = (true, new NewEvent { ID = "no_town_here" });
            Window.SYS_RUN_WIN_as_townVisit("t_title", "t_mobile_1", -164);
            Assert.True(Window.MySelf.Active);
            Assert.Equal(-164, Window.windowFrame.Rect.AnchoredPosition.X);
            // With no captain in the town there is nobody to leave in view.
            Assert.True(Window.backdrop.Active);
            // It shows no button, so the hint must come to say how to go on.
            Assert.False(Window.Accept.Owner.Active || Window.Decline.Owner.Active);
            // The hint comes between one and two seconds after opening: still hidden at the first
            // check, shown at the second.
            game.RunSeconds(1);
            Assert.False(Window.closeWinText.Active);
            game.RunSeconds(1);
            Assert.True(Window.closeWinText.Active);

            // With both buttons hidden, a tap on the backdrop is what answers the page.
            Window.BgOnPointerClick();
            Assert.False(Window.MySelf.Active);
            Events.InTown = false;
            OfferingQuest(mode: 0);
            Open();
            // The offset of -164 belonged to the town's page and must not cling to the shared
            // frame when the next one asks for 0.
            Assert.Equal(0, Window.windowFrame.Rect.AnchoredPosition.X);
            game.Errors.Clear();
        });

    [Fact]
    public Task ALessonWindowShowsItsRowsAndIsAnsweredByATapAnywhere() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            int answered = 0;
            // Texts and pictures are parallel arrays with one entry for each row; a null picture
            // makes a row of text alone.
            M_Event_ResultWin.ShowTutorialTextWindowMobile(
                "t_mobile_1",
                ["t_mobile_1_1", "t_mobile_1_2"],
                [null, null],
                "",
                "t_mobile_0",
                () => answered++,
                [],
                []
            );
            game.RunFrames();
            Assert.True(Window.MySelf.Active);
            Assert.Equal(2, Window.tutorialTextFields.Count);
            Assert.False(Window.Accept.Owner.Active || Window.Decline.Owner.Active);
            game.RunSeconds(2);
            Assert.True(Window.closeWinText.Active);

            Window.BgOnPointerClick();
            game.RunFrames();

            // A single tap must run the callback once, not once for each row.
            Assert.Equal(1, answered);
            Assert.False(Window.MySelf.Active);
            // The rows are taken down with the window; left standing, they would be counted among
            // those of the next lesson.
            Assert.Empty(Window.tutorialTextFields);
        });

    [Fact]
    public Task ALessonPictureIsSizedByItsKind() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // Each entry gives a kind, the picture size it must lead to and the row height it must
            // ask for, where null means that no height is asked for. "market" shares its 120 by
            // 120 with the empty kind and differs by its row height of 250.
            foreach (
                var (kind, width, height, rowHeight) in ((string, float, float, float?)[])
                    [
                        ("teampos", 265, 300, null),
                        ("qmarker", 80, 80, null),
                        ("market", 120, 120, 250),
                        ("", 120, 120, null),
                    ]
            )
            {
                M_Event_ResultWin.ShowTutorialTextWindowMobile(
                    "t_mobile_1",
                    ["t_mobile_1_1", "t_mobile_1_2"],
                    [new Sprite(Texture.White), null],
                    kind,
                    "t_mobile_0",
                    () => { },
                    [],
                    []
                );
                game.RunFrames(2);
                // Row 0 was given the picture and row 1 a null, so one lesson shows both cases
                // side by side.
                var (pictured, plain) = (Window.tutorialTextFields[0], Window.tutorialTextFields[1]);
                Assert.Equal((width, height), (pictured.Child(0).Rect.Width, pictured.Child(0).Rect.Height));
                // A row without a LayoutElement yields null here too, so the null entries pass
                // whether the element is missing or has no height set.
                Assert.Equal(rowHeight, pictured.Find<LayoutElement>()?.PreferredHeight);
                // A row without its picture keeps the template's look, whatever the kind.
                Assert.False(plain.Child(0).Active);
                Assert.Null(plain.Find<LayoutElement>()?.PreferredHeight);
                // The lesson is closed before the next kind, so that indexes 0 and 1 point at that
                // kind's own rows.
                Window.BgOnPointerClick();
                game.RunFrames();
            }
        });

    [Fact]
    public Task ALessonWindowIsAsTallAsItsRowsUpToItsHeight() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // Opens a lesson with the given number of rows, reads the frame's height after two
            // frames and closes it again, so that the three measurements do not mix. Zero rows is
            // allowed and gives a window with its title and no row.
            float HeightWith(int rows)
            {
                M_Event_ResultWin.ShowTutorialTextWindowMobile(
                    "t_mobile_1",
                    [.. Enumerable.Repeat("t_mobile_1_1", rows)],
                    new Sprite?[rows],
                    "",
                    "t_mobile_0",
                    () => { },
                    [],
                    []
                );
                game.RunFrames(2);
                float height = Window.windowFrame.Rect.Height;
                Window.BgOnPointerClick();
                game.RunFrames();
                return height;
            }

            float note = HeightWith(0),
                page = HeightWith(2),
                book = HeightWith(30);
            Assert.True(note < page && page < book, $"{note}, {page}, {book}");
            // Thirty rows would need more room than the window may take, so its height stops at
            // 540.
            Assert.Equal(540, book);
        });

    [Fact]
    public Task AChoiceIsAnsweredOnlyByAButtonThatHasAnAction() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            OfferingQuest(mode: 0);
            var chosen = new List<string>();
            // The null is the second answer's action: "no" is shown but cannot be pressed. The
            // title passed here loses to the quest's own, as the check of EventTitle shows.
            Window.SHOW_TEXT_WIN_CHOICE("yes", "no", 0, false, "", "other title", true, () => chosen.Add("yes"), null);
            Assert.True(Window.Accept.Owner.Active && Window.Decline.Owner.Active);
            Assert.Equal(Q_Localization.GetTextLang("offer"), Window.EventTitle.Text);
            Assert.False(Window.Decline.Interactable);

            // A choice needs a definite answer, so the tap that closes a plain page does nothing
            // here.
            Window.BgOnPointerClick();
            Assert.True(Window.MySelf.Active);

            Window.Accept.Clicked.Raise();
            // The action runs once, and the window closes and lets go of its quest by itself.
            Assert.Equal(["yes"], chosen);
            Assert.False(Window.MySelf.Active);
            Assert.Null(Events.ShowText_Event);

            // The next offer's decline works, so it must not keep the grey of the choice's dead answer.
            OfferingQuest(mode: 0);
            Window.SHOW_TEXT_WIN(0, true, "", "", moveForward: true, validateBtns: true, false, 0);
            Assert.True(Window.Decline.IsOperable);
            Assert.Equal(M_Event_ResultWin.declineColorText, Window.declineText.Colour);
            Assert.Equal(M_Event_ResultWin.acceptColorTextEnabled, Window.acceptText.Colour);
            Window.Decline.Clicked.Raise();
            game.Errors.Clear();
        });
}
