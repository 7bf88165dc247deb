/*
 * Opens message boxes, sliding notices, the waiting overlay and the black screen in turn, and
 * photographs them through Look. AnsweringAndBeingTold awaits the stages one after another,
 * because they share singletons: each stage closes its boxes or waits for its notices to leave
 * before the next begins. Callbacks write to local counters and lists, which the asserts then
 * read. The languages come last, since earlier stages look for English words such as "press Enter"
 * and the loop doesn't restore the language.
 */
using Orvalis.Content.Theming;

namespace Orvalis.Playtest.Scenarios;

/// <summary>The message box in each of its forms, the notices and the curtains, over the running game.</summary>
static class DialogsScenario
{
    const string Tale =
        "A fisherman hails you from a leaking boat. He has seen a wreck on the reef to the north, her hold still "
        + "full of <color=#96281c>silver</color>, and will pilot you there for a fifth of it.#What is your answer?";

    [Scenario("dialogs")]
    static async Task AnsweringAndBeingTold(Player player)
    {
        await player.StartGame();
        await ReadNotices(player);
        await AnswerQuestions(player);
        await WatchSlidingNotices(player);
        await WaitBehindCurtains(player);
        await ReadInEveryLanguage(player);
    }

    /// <summary>
    /// Closes one notice by key, one by a click and one by the pad. The shared counter must rise by
    /// one each time, so a callback that ran twice or not at all would show.
    /// </summary>
    static async Task ReadNotices(Player player)
    {
        int read = 0;
        Q_Message.ShowMessage("no_gold", "ok", () => read++);
        await Look(player, "notice");
        Assert.True(player.Sees("press Enter") && !player.CanClick("OK"));
        await player.Press(Key.Enter);
        Assert.Equal((1, false), (read, Q_Message.singletone.IsOpened()));

        // Eight copies of the tale overfill the box, which gives Down something to scroll; the
        // scroll position falls as the text moves on.
        Q_Message.ShowMessage(Enumerable.Repeat(Tale, 8), "ok", () => read++);
        await Look(player, "long");
        await player.Hold(Key.Down, 0.5);
        await player.Until(() => Q_Message.singletone.scrollRect.VerticalPosition < 0.9f, "the text to scroll");
        await player.Click(player.At(0.5f, 0.5f));
        Assert.Equal((2, false), (read, Q_Message.singletone.IsOpened()));

        Q_Message.ShowMessage("no_gold", "ok", () => read++);
        await player.Frames(2);
        await player.Press(PadButton.South);
        Assert.Equal(3, read);
    }

    static async Task AnswerQuestions(Player player)
    {
        var answers = new List<string>();
        var price = Layout.CentredRow(Theme.Tile("barrel", "12").Owner, Theme.Money("1 250")).OnParchment();
        Q_Message.ShowMessage("Buy twelve barrels?", "yes", "no", null, () => answers.Add("no"), price);
        await Look(player, "question");
        // A click outside the box must not answer it. Right then moves to the second answer and
        // Enter takes it, which puts "no" first in the list.
        await player.Click(player.At(0.1f, 0.1f));
        await player.Press(Key.Right);
        await player.Press(Key.Enter);
        // The local is never reassigned, so it equals null only because the row handed to the box
        // was destroyed with it, and a destroyed object compares equal to null.
        Assert.True(price == null);

        // The second answer gets no callback, as BtnFunc3 is passed by name past it; such an
        // answer is shown but can't be clicked.
        Q_Message.ShowMessageChoice(
            Tale,
            "Take him aboard as our pilot",
            "Pay him 500 piastres for the chart",
            "Sail on",
            () => answers.Add("pilot"),
            BtnFunc3: () => answers.Add("sail on")
        );
        await Look(player, "choice");
        Assert.False(player.CanClick("Pay him 500 piastres for the chart"));
        await player.Click("Sail on");
        Assert.Equal(["no", "sail on"], answers);
    }

    static async Task WatchSlidingNotices(Player player)
    {
        var icons = Q_Notify.singletone;
        Q_Notify.AddChange(icons.Piastr_Icon, 3, 1250);
        Q_Notify.AddChange(icons.XP_Icon, 3, -3);
        Warn((icons.No_targ, "notf_toofar"), (icons.No_rain, "notf_rain"), (icons.Debuf_reload, "notf_reload"));
        Q_Notify.AddNotify(icons.Escape, 3, ReplaceSame: true, "notf_escape");
        Q_Message.ShowPopupMessage("117", Colour.Red, Q_UI_Resizer.singletone.Owner, new Vector3(0, 30, -75));
        await player.Seconds(1.2);
        await Look(player, "notices");
        await UntilNoticesLeave(player);

        Warn((icons.Overload, "notf_overload"), (icons.Fire, "-12"), (icons.Slower, "notf_slow"));
        Warn((icons.Freez, "notf_freez"), (icons.Poisoned, "-2"), (icons.Blinded, "sklad_no_place"));
        await player.Seconds(1);
        await Look(player, "afflictions");
        await UntilNoticesLeave(player);

        Q_Notify.AddNotify(icons.XP_Icon, 2, ReplaceSame: false, "notf_achieve", overrideSlot: 0, isAch: true);
        await player.Seconds(1.5);
        // An achievement comes down half the screen's height from where the row of notices hangs.
        var slot = icons.Notify[0].Owner;
        // Measured in canvas units, with one unit of tolerance: on a canvas 1080 high, the slot
        // must rest between -541 and -539.
        float halfScreen = Q_UI_Resizer.singletone.Canvas.Rect.Height / 2;
        Assert.InRange(slot.Rect.AnchoredPosition.Y, -halfScreen - 1, -halfScreen + 1);
        await UntilNoticesLeave(player);
    }

    static async Task WaitBehindCurtains(Player player)
    {
        // Nothing here hides the overlay; it has to go by itself when its time is up.
        WaitLocker.Instance.Show(2);
        await Look(player, "waiting");
        await player.Until(() => !player.Sees("One moment"), "the overlay to give up", 2.1);

        bool changed = false;
        // The callback marks full black, and the screen then stays until HideBlackScreen, so the
        // picture can be taken between the two.
        Q_blackScreen.ShowBlackScreen(() => changed = true);
        await player.Until(() => changed, "full black");
        await Look(player, "black");
        Q_blackScreen.HideBlackScreen();
        await player.Until(() => !Q_blackScreen.singletone.Owner.Active, "the black screen to lift");
    }

    static async Task ReadInEveryLanguage(Player player)
    {
        var icons = Q_Notify.singletone;
        foreach (var language in Enum.GetValues<GameLanguage>())
        {
            Q_Localization.SetLang(language);
            Warn((icons.Debuf_reload, "notf_reload"), (icons.Overload, "notf_overload"), (icons.No_rain, "notf_rain"));
            Warn((icons.Freez, "notf_freez"), (icons.Escape, "notf_escape"), (icons.No_targ, "notf_empty"));
            await player.Seconds(1);
            // The box is raised over the notices, so one picture per language shows both; Escape
            // closes it before the next language is set.
            Q_Message.ShowMessage("no_gold", "ok");
            await Look(player, language.ToString().ToLowerInvariant());
            await player.Press(Key.Escape);
        }
    }

    static void Warn(params (Sprite Icon, string Text)[] notices)
    {
        foreach (var (icon, text) in notices)
            Q_Notify.AddNotify(icon, 3, ReplaceSame: true, text, ColorRed: true);
    }

    /// <summary>
    /// A slot counts as free once its icon has no sprite, and all slots must be free together.
    /// </summary>
    static Task UntilNoticesLeave(Player player) =>
        player.Until(() => Q_Notify.singletone.NotifyIcon.All(icon => icon.Sprite is null), "the notices to leave", 5);

    static async Task Look(Player player, string name)
    {
        // A few frames let new elements be laid out and drawn. The picture comes before the label
        // check, so it exists even if that check fails.
        await player.Frames(3);
        player.Shot(name);
        player.CheckLabels();
    }
}
