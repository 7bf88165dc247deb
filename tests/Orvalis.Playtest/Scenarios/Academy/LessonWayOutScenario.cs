using static Orvalis.Playtest.Scenarios.Academy.Academy;

namespace Orvalis.Playtest.Scenarios.Academy;

/// <summary>
/// The ammunition lesson can neither be lost nor be a trap: a captain who sails away from the practice pirate finds
/// her back ahead of the bow and can still fire at her, and Escape brings up the menu, whose button leaves the lesson
/// with the captain's own game as it was.
/// </summary>
static class LessonWayOutScenario
{
    const string Welcome = "Academy_Welcome";

    // The earlier lessons are taken as passed and the board's own lesson is not shown again.
    static async Task AtTheAcademyWithEveryLessonOpen(Player player)
    {
        await player.StartGame();
        QWEST_window.cheatUnlockAcademyQuests = true;
        Event(Welcome).ENABLE = 0;
        await SailIn(player);
    }

    [Scenario("lesson-way-out")]
    static async Task SailedOffAndLeft(Player player)
    {
        await AtTheAcademyWithEveryLessonOpen(player);
        var gear = AcademyScenario.Gear();
        var men = AcademyScenario.Men();
        int money = Profile.piastresAmount;
        var lesson = AcademyScenario.Ammunition;
        await Take(player, lesson);

        await ReadPage(player, "t_quest_4_shrapnel", "pirate");
        await AcademyScenario.LoadShot(player, "AmmoS02", "shrapnel");
        await ReadPage(player, "t_quest_4_shoot_shrapnel", "shoot");
        var running = TutorialQuest4.Running!;
        var foe = running.enemyShip!;
        // Full sail away from her, for longer than she stays in the fight.
        await player.Press(Key.W, Key.W, Key.W);
        await player.Seconds(90);
        float apart = Vector2.Distance(V_Core.MyShip.Owner.Position.XZ, foe.Owner.Position.XZ);
        Assert.True(apart < 25, $"The pirate was left {apart:0} away.");
        player.Shot("pirate-back");
        await player.Press(Key.S, Key.S, Key.S);
        await player.Until(() => NEW_UI_aditional.singletne.UI_fight.Active, "the fight to be on again", 20);
        await AcademyScenario.Broadside(player, foe, "shrapnel-away");
        await ReadPage(player, "t_quest_4_knippeli", "chain-shot", seconds: 30);

        // The menu is the way out, by its key.
        await player.Press(Key.Escape);
        await player.UntilSees(Q_Localization.GetTextLang("leave_lesson"));
        player.Shot("menu");
        await player.Click(Q_Localization.GetTextLang("leave_lesson"));
        await player.Until(
            () => TutorialQuest4.Running == null && !Q_blackScreen.singletone.Owner.Active,
            "the lesson to be left",
            30
        );
        await player.Seconds(1);
        player.Shot("left");
        Assert.True(Settled(), "The lesson left something locked.");
        Assert.False(Event(lesson.Id).IsRunning, "The lesson's event still runs.");
        Assert.Null(Stage.FindScene(TutorialQuest4.AcademyScene));
        Assert.Equal(1, Q_Core.UserSlowMo);
        Assert.Equal((money, gear, men), (Profile.piastresAmount, AcademyScenario.Gear(), AcademyScenario.Men()));

        // Nothing of it stays: the lesson is on the board again and can be taken.
        Event(Welcome).ENABLE = 0;
        await Take(player, lesson);
        await ReadPage(player, "t_quest_4_shrapnel", "again");
    }

    /// <summary>
    /// The crew lesson by mouse alone: a click on the framed man sends him to the sails, and with the town screen's
    /// back button put away the menu button stands in its place and leaves the lesson, the captain's crew as it was.
    /// On the tavern's screen Escape brings up the same menu.
    /// </summary>
    [Scenario("crew-lesson-way-out")]
    static async Task CrewByMouseAndLeft(Player player)
    {
        await AtTheAcademyWithEveryLessonOpen(player);
        var men = AcademyScenario.Men();
        int money = Profile.piastresAmount;
        var lesson = AcademyScenario.Crew;
        await Take(player, lesson);
        await AcademyScenario.HireTheCrew(player);
        await AcademyScenario.BackAboard(player);
        await player.Until(() => AcademyScenario.CrewStep == TutorialQuest2.State.MoveToSail, "the ask for the sails");

        var running = Stage.Find<TutorialQuest2>()!;
        int sailors = running.GetTeamOnDeck(TutorialQuest2.DeckType.SAIL);
        var ship = ConfigTeamMobile.Instance.teamManageShip;
        await player.Click(ship.teamAboard[0].Owner.Child(0));
        await player.UntilSees(Q_Localization.GetTextLang("crew_send_to"));
        player.Shot("crew-send-to");
        var toSails = ship.cremanInfoWindow.moveButtons.First(move => move.Deck == CrewmanShipMobile.States.Paru);
        await player.Click(toSails.Button.Owner);
        await player.Until(
            () => running.GetTeamOnDeck(TutorialQuest2.DeckType.SAIL) == sailors + 1,
            "the man to go to the sails"
        );
        if (AcademyScenario.CrewStep != TutorialQuest2.State.MoveToSail)
            await ReadPage(player, TutorialQuest2.DeckNote, "crew-deck-note");

        // The menu button stands where the back button was put away.
        var menu = NEW_UI_aditional.singletne.PauseBt;
        await player.Until(() => menu.ActiveInHierarchy, "the menu button on the crew screen");
        player.Shot("crew-menu-button");
        await player.Click(menu.Children.First());
        await player.UntilSees(Q_Localization.GetTextLang("leave_lesson"));
        await player.Click(Q_Localization.GetTextLang("leave_lesson"));
        await player.Until(
            () => Stage.Find<TutorialQuest2>() == null && !Q_blackScreen.singletone.Owner.Active,
            "the crew lesson to be left",
            30
        );
        await player.Seconds(1);
        player.Shot("crew-left");
        Assert.True(Settled(), "The crew lesson left something locked.");
        Assert.False(Event(lesson.Id).IsRunning, "The crew lesson's event still runs.");
        Assert.Same(Profile, CrewRules.Profile);
        Assert.Equal((money, men), (Profile.piastresAmount, AcademyScenario.Men()));

        // Taken again, Escape on the tavern's screen brings up the menu with its way out.
        Event(Welcome).ENABLE = 0;
        await Take(player, lesson);
        await AcademyScenario.HireTheCrew(player, hires: 1);
        await player.Press(Key.Escape);
        await player.UntilSees(Q_Localization.GetTextLang("leave_lesson"));
        player.Shot("crew-escape-menu");
    }
}
