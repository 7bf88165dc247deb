using static Orvalis.Playtest.Scenarios.Academy.Academy;

namespace Orvalis.Playtest.Scenarios.Academy;

/// <summary>
/// Lessons broken off half-way: the player presses Escape and the journal key and clicks about, then quits the game in
/// one lesson and resets the progress in another. Nothing stays locked, nothing of the practice purse or gear reaches
/// the save, and each lesson can be taken again and finished.
/// </summary>
static class LessonInterruptedScenario
{
    const int StrayClicks = 12;

    [Scenario("lesson-interrupted")]
    static async Task BrokenOffAndTakenAgain(Player player)
    {
        await player.StartGame();
        await SailIn(player);
        // The board lesson shows the way to the first lesson, which is then broken off by quitting.
        await ReadPage(player, "t_quest_1_rail_text", "welcome");
        await ClickHighlight(player, "the board's tab");
        await ClickHighlight(player, "the first quest");
        var first = AcademyScenario.InBoardOrder.First();
        await ReadPage(player, $"{first.Id}_offer", "offer");
        await player.Until(() => Event(first.Id).IsRunning, $"{first.Name} to start");
        // The sailing lesson shows the compass on a page of its own before it frames the helm.
        await ReadPage(player, "t_quest_1_wind_marker_mobile", "compass");
        await ClickHighlight(player, "the lesson's first control");
        await Fumble(player, new Random(player.Options.Seed));
        Assert.NotNull(Stage.Find<AbstractQuest>());
        player.Shot("before-quitting");
        await player.Restart(AfterQuitting, argument: $"{Profile.piastresAmount}");
    }

    /// <summary>Escape, the journal key and clicks all over the screen, none of which may end or break the lesson.</summary>
    static async Task Fumble(Player player, Random random)
    {
        await player.Press(Key.Escape);
        await player.Press(KeyAction.Journal.BoundKey);
        await player.Frames(5);
        Assert.False(NEW_UI_aditional.singletne.UI_Journal.ActiveInHierarchy, "The journal opened over a lesson.");
        for (int click = 0; click < StrayClicks; click++)
        {
            var point = player.At(0.05f + 0.9f * random.NextSingle(), 0.05f + 0.9f * random.NextSingle());
            await player.Click(point);
            await player.Frames(2);
        }
        await player.Press(Key.Escape);
        await player.Frames(5);
    }

    static async Task AfterQuitting(Player player)
    {
        await player.StartGame();
        await player.Seconds(1);
        // The saved game knows nothing of the lesson: the purse is the captain's own and no lock came back with it.
        Assert.Equal(int.Parse(player.Options.Argument), Profile.piastresAmount);
        Assert.True(Settled(), "A lock of the lesson came back with the saved game.");
        var first = AcademyScenario.InBoardOrder.First();
        Assert.False(Event(first.Id).IsRunning);
        if (!Events.InTown)
            await SailIn(player);

        // The lesson is taken again and finished, and pays as for the first time.
        await Take(player, first);
        await first.Play(player);
        await TakeReward(player, first, replay: false);

        // The next lesson is taken and finished as usual, which opens the one after it.
        var next = AcademyScenario.InBoardOrder.Skip(1).First();
        await Take(player, next);
        await next.Play(player);
        await TakeReward(player, next, replay: false);

        // Another lesson, fumbled and then ended by a progress reset.
        var second = AcademyScenario.InBoardOrder.Skip(2).First();
        await Take(player, second);
        await ClickHighlight(player, "the lesson's first control");
        await Fumble(player, new Random(player.Options.Seed + 1));
        Assert.NotNull(Stage.Find<AbstractQuest>());
        // The lesson keeps the menus shut, so the reset is confirmed as the settings would confirm it.
        InGameEventManager.SendEvent(InGameEvents.OnResetProgress);
        await player.Frames(3);
        Assert.True(Settled(), "The reset left a lock of the lesson.");
        Assert.False(NewControlling.isDisabledShipSails || NewControlling.isDisabledShipRotation);
        player.Shot("after-reset");

        // The equipment lesson, reset while it waits for the cannon's drag: the gear tile whose pointer it switched
        // off answers the pointer again.
        await Take(player, AcademyScenario.Equipment);
        await ClickHighlight(player, "the equipment tab");
        await player.Until(
            () => TutorialQuest5.Running is { state: TutorialQuest5.State.WaitForCannonDrop },
            "the lesson to wait for the cannon"
        );
        var tile = UI_Equip.singleton!.ItemList.Child(2).Get<FlatCollider>();
        Assert.False(tile.Enabled, "The lesson lets the cannon's drag fall through the third gear tile.");
        await Fumble(player, new Random(player.Options.Seed + 2));
        InGameEventManager.SendEvent(InGameEvents.OnResetProgress);
        await player.Frames(3);
        Assert.True(tile.Enabled, "The third gear tile stays dead after the lesson.");
        Assert.True(Settled(), "The reset left a lock of the equipment lesson.");
    }
}
