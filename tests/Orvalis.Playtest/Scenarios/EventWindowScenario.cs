/*
 * Drives the event window by the player's own clicks and presses, and asserts on the state it
 * leaves behind. The first scenario builds a quest in memory, hands it over through the shared
 * fields of Events and takes one of its trophies; it then opens a lesson's page, as the second
 * scenario does three times over. The window is a singleton, so each page has to be closed before
 * the next one opens. Look pictures each stage and checks its labels.
 */
namespace Orvalis.Playtest.Scenarios;

/// <summary>The event window: a quest's offer of two trophies, one to be chosen, and then a lesson's page.</summary>
static class EventWindowScenario
{
    [Scenario("event-window")]
    static async Task ChoosingATrophyAndReadingALesson(Player player)
    {
        await player.StartGame();
        var window = M_Event_ResultWin.singletone;
        var cannon = TowarListLoad.singletone.Tovars.First(item => item._Type == ZUR_global.SlotType.Canon);
        var quest = new NewEvent
        {
            ID = "t_quest_2",
            NAME = "t_quest_2",
            ENABLE = 1,
            SCR =
            [
                new CMD
                {
                    type = CommandTypes.ShowWindow,
                    WAIT = true,
                    param_str = ["cancel"],
                    param_int = [2],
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
                    param_int = [cannon._SysIndex, 2],
                },
            ],
        };
        (Events.ShowText_Event, Events.ShowText_EXE) = (quest, 0);
        // The call does not name the quest, so the shared event and step must be set before it.
        window.SHOW_TEXT_WIN(0, false, "", "", moveForward: true, validateBtns: true, false, 1.5f);
        await Look(player, "choose-trophy");
        // With a trophy still to be chosen, Accept must refuse the click.
        Assert.False(player.CanClick("Accept"));

        // Nothing is chosen yet, so neither the background nor Escape answers.
        await player.Click(player.At(0.05f, 0.5f));
        await player.Press(Key.Escape);
        Assert.True(window.MySelf.Active);

        await player.Click("Reward 2");
        await Look(player, "trophy-chosen");
        // Trophies count from zero, so "Reward 2" gives 1; below zero, none is chosen.
        Assert.Equal(1, window.SelectedTrophy);

        // The chosen trophy, tapped again, shows what it is above the window; Escape puts the details away.
        var port = NEW_UI_aditional.singletne;
        await player.Click("Reward 2");
        await Look(player, "trophy-details");
        // The cannon is the quest's second gain, after the money, so its name proves that the
        // details belong to the tapped tile.
        Assert.True(port.UI_slot_details.ActiveInHierarchy && player.Sees(Q_Localization.GetTextLang(cannon._ID)));
        await player.Press(Key.Escape);
        await player.Frames(2);
        Assert.False(port.UI_slot_details.ActiveInHierarchy);
        // Escape must close the details alone, and leave the window with its choice still open.
        Assert.True(window.MySelf.Active);
        await player.Click("Accept");
        await player.Frames(2);
        // RequireChoose is static and outlives the page, so it is checked along with the window.
        Assert.False(window.MySelf.Active || M_Event_ResultWin.RequireChoose);

        // Counting the calls catches an answer given twice as well as one never given.
        int answered = 0;
        M_Event_ResultWin.ShowTutorialTextWindowMobile(
            "you_gain",
            ["will_you_gain", "will_you_lost"],
            [null, null],
            "",
            "t_title",
            () => answered++,
            [],
            []
        );
        await player.Seconds(2);
        await Look(player, "lesson-page");
        Assert.True(player.Sees("Click anywhere"));
        await player.Click(player.At(0.5f, 0.5f));
        await player.Frames(2);
        Assert.Equal(1, answered);
        Assert.False(window.MySelf.Active);
    }

    // At sea, with the keys leading the interface, a lesson's reward page goes on by Space, Enter or the pad's
    // confirm: the press takes up no reward tile, and the guns, which the same keys fire, stay loaded.
    [Scenario("reward-page-by-keys")]
    static async Task RewardPageByKeys(Player player)
    {
        await player.StartAtSea();
        V_Core.MyShip.Owner.Position += SeaFightScenario.OpenWater;
        await player.Seconds(1);
        await player.Press(Key.Down);
        var window = M_Event_ResultWin.singletone;
        var ship = V_Core.MyShip;
        (string Key, Func<Task> Press)[] presses =
        [
            ("Space", () => player.Press(Key.Space)),
            ("Enter", () => player.Press(Key.Enter)),
            ("the pad's confirm", () => player.Press(PadButton.South)),
        ];
        // Each press gets a fresh page and its own counter, so one key's answer can't pass for
        // another's.
        foreach (var (key, press) in presses)
        {
            int answered = 0;
            M_Event_ResultWin.ShowTutorialTextWindowMobile(
                "you_gain",
                [],
                [],
                "",
                "t_title",
                () => answered++,
                [AbstractQuest.Money],
                [200]
            );
            await player.Seconds(2);
            // The last word names the picture: "the pad's confirm" gives "reward-page-confirm",
            // while "Space" stays whole.
            await Look(player, $"reward-page-{key.Split(' ')[^1]}");
            Assert.True(player.Sees("press Space"));
            // A selection elsewhere, or none, passes. The message is built even then, hence its
            // null check.
            Assert.False(
                Selection.Current != null && Selection.Current.Owner.IsWithin(window.MySelf),
                $"The keys chose {Selection.Current?.Owner.Name} on a page that any press answers"
            );
            (float port, float starboard) = (ship.AUTO_reload_left, ship.AUTO_reload_right);
            await press();
            await player.Frames(3);
            Assert.False(window.MySelf.Active, $"{key} did not answer the reward page");
            Assert.Equal(1, answered);
            // A shot would lower a side's loading, while reloading may raise it during the three
            // frames, so the values are not compared for equality.
            Assert.True(
                ship.AUTO_reload_left >= port && ship.AUTO_reload_right >= starboard,
                $"{key} fired the guns as it answered the page"
            );
            await player.Seconds(0.5);
        }
    }

    /// <summary>
    /// The picture is taken before the labels are checked, so a page that fails the check still
    /// leaves one.
    /// </summary>
    static async Task Look(Player player, string name)
    {
        await player.Frames(3);
        player.Shot(name);
        player.CheckLabels();
    }
}
