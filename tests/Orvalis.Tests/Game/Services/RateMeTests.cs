/*
 * Checks when the rating dialog may ask the player, when a showing is refused, and how a rating is
 * recorded, thanked and paid. The tests run a whole game through WholeGame.Test and write the
 * purchase record and the play time of the static SavesManager.Profile directly, so that
 * RateMeDialog decides on values chosen here. The last test follows a rating from the stars
 * through the shared result window to the player's money.
 */
namespace Orvalis.Tests.Game.Services;

public sealed class RateMeTests
{
    static SaveDataPurchases Record => SavesManager.Profile.purchases;
    static RateMeDialog Dialog => RateMeDialog.Instance!;
    static M_Event_ResultWin Window => M_Event_ResultWin.singletone;

    /// <summary>
    /// Play time is written, not played, and does not count as session time: with 2000 set right
    /// after the start, a showing is still refused as too early.
    /// </summary>
    static float PlayTime
    {
        set => SavesManager.Profile.analitics.mainGameplayTime = value;
    }

    /// <summary>Into play, past the quiet first minutes of the session.</summary>
    static void PastTheQuietStart(WholeGame game)
    {
        game.StartPlaying();
        // At four frames a second the eight extra frames add two seconds, which also cover any
        // fraction of QuietStart that the cast to int drops.
        game.RunFrames((int)RateMeDialog.QuietStart * 4 + 8, framesPerSecond: 4);
    }

    /// <summary>
    /// With no show time recorded the play time must exceed 1200, while a recorded one is met by
    /// equality, as with 5000 against 5000. A rating of 3 may be asked for again after six days but
    /// not after four; a 4 or a 5 still rules it out after 400 days.
    /// </summary>
    [Fact]
    public Task TheDialogAsksOnlyWhenItsTimeHasCome() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var now = DateTime.Now;
            // Last rating, its age in days, the next show time and the play time.
            (int Result, int Days, float Next, float Play, bool Ready)[] cases =
            [
                (0, 0, 0, 1200, false),
                (0, 0, 0, 1201, true),
                (0, 0, 5000, 4999, false),
                (0, 0, 5000, 5000, true),
                (3, 4, 0, 9000, false),
                (3, 6, 0, 9000, true),
                (4, 400, 0, 9000, false),
                (5, 400, 0, 9000, false),
            ];
            foreach (var (result, days, next, play, ready) in cases)
            {
                (Record.rateMeResult, Record.rateMeDate, Record.rateMeTimeToShow) = (result, now.AddDays(-days), next);
                PlayTime = play;
                Assert.True(ready == RateMeDialog.isReadyToShow(), $"{(result, days, next, play)}");
            }
        });

    [Fact]
    public Task InTheFirstMinutesAShowingIsRefusedYetPutsTheNextOff() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            PlayTime = 2000;
            RateMeDialog.Show("battle");
            Assert.False(Dialog.IsOpen);
            // Even a refused showing moves the next one on by the repeat time, counted from the
            // current play time, but it is not counted as shown.
            Assert.Equal(2000 + RemoteGameSettings.rateMe_RepeatTime, Record.rateMeTimeToShow);
            Assert.Equal(0, Record.rateMeShowCount);
        });

    [Fact]
    public Task ADoubleClickedRatingIsThankedOnceAfterTheOpenScriptPageAndPaidOnce() =>
        WholeGame.Test(game =>
        {
            PastTheQuietStart(game);
            int pageAnswers = 0;
            M_Event_ResultWin.ShowTutorialTextWindowMobile(
                "GhostsShips_info3",
                [],
                [],
                "",
                "GhostShips",
                () => pageAnswers++,
                [],
                []
            );
            PlayTime = 2000;
            RateMeDialog.Show("reward");
            Assert.True(Dialog.IsOpen && Q_Core.Pause);

            // The later star wins: index 2 lights stars 0 to 2 and puts out the two above, so the
            // rating stored is 3.
            Dialog.starToggles[4].Submit();
            Dialog.starToggles[2].Submit();
            Assert.Equal([true, true, true, false, false], Dialog.starToggles.Select(star => star.IsOn));
            Dialog.OnRateMeClick();
            Dialog.OnRateMeClick();
            Dialog.OnCloseButtonClick();
            game.RunSeconds(1);

            Assert.False(Dialog.IsOpen);
            Assert.Equal(1, Record.rateMeBtnClickCount);
            Assert.Equal(Q_Localization.GetTextLang("GhostShips"), Window.EventTitle.Text);
            // Read before the page is answered, so the final sum shows a reward paid at any point
            // from here on, and shows it doubled if it came twice.
            int money = SavesManager.Profile.piastresAmount;
            Window.Accept.Clicked.Raise();
            Assert.Equal(1, pageAnswers);
            game.RunFrames(3);

            Assert.True(Window.MySelf.Active, "The thanks follow the page.");
            Assert.Equal(Q_Localization.GetTextLang("rateme_title"), Window.EventTitle.Text);
            Window.Accept.Clicked.Raise();
            // A second thanks in the queue would have a full second to open before the window is
            // checked.
            game.RunSeconds(1);
            Assert.False(Window.MySelf.Active, "The thanks came twice.");
            Assert.Equal(money + RemoteGameSettings.rateMe_Reward, SavesManager.Profile.piastresAmount);
            Assert.Equal((3, 1), (Record.rateMeResult, pageAnswers));
            Assert.False(RateMeDialog.isReadyToShow());
        });
}
