/*
 * Plays the sea lessons in a whole running game and checks their rewards, their locks and the
 * state they leave behind. Start launches a lesson on its event, and the small helpers then act as
 * the player: Accept closes a window, PressSpeedUp and SailInto move the sailing lesson on, and
 * TakeTheReward finishes it. The helpers wait on conditions because lessons advance over frames,
 * so they must be called in the order in which the lesson asks for each action.
 * AssertNothingLocked is the common closing check on the static flags a lesson may set.
 */
using Orvalis.Engine.Storage;

namespace Orvalis.Tests.Game.Tutorials;

public sealed class SeaLessonTests
{
    static M_Event_ResultWin Window => M_Event_ResultWin.singletone;
    static SaveDataProfile Profile => SavesManager.Profile;
    static NewGlobalMap Map => NewGlobalMap.singletone;

    /// <summary>
    /// First throws if no event has this id, so a misspelt id fails here and not later in the
    /// lesson.
    /// </summary>
    static NewEvent Event(string id) => Events.NewEventsList.First(eve => eve.ID == id);

    /// <summary>Starts a lesson as its event's lesson step does, with the event waiting on the step after it.</summary>
    internal static T Start<T>(string id)
        where T : AbstractQuest
    {
        var eve = Event(id);
        eve.ENABLE = 1;
        // The step is found by type because its place differs between events. With the lesson at
        // index 2, for example, the event is sent to 3.
        int own = eve.SCR.FindIndex(step => step.type == CommandTypes.CreateQuestPrefab);
        eve.GoTo(own + 1);
        // The asset is looked up by the class name, so a lesson class and its asset have to be
        // renamed together.
        var lesson = RecourcesFactoriesManager
            .GetTutorialQuestsFactory()
            .GetAsset(typeof(T).Name, preload: true)!
            .Copy();
        lesson.Active = true;
        var rules = lesson.Get<T>();
        // The event is handed over before Launch, so the lesson already knows its step and reward
        // when it begins.
        rules.SetEvent(eve);
        rules.Launch();
        return rules;
    }

    /// <summary>
    /// Waits for the result window before clicking, because a click raised too early would not
    /// answer the window the lesson is about to show. The two frames afterwards let the lesson
    /// react.
    /// </summary>
    internal static void Accept(WholeGame game)
    {
        game.RunUntil(() => Window.MySelf.Active);
        Window.Accept.Clicked.Raise();
        game.RunFrames(2);
    }

    static void PressSpeedUp(WholeGame game)
    {
        game.RunUntil(() => NEW_UI_aditional.singletne.UI_fight_victory_speedUP.Active);
        NEW_UI_aditional.singletne.UI_fight_victory_speedUP.FindInTree<Button>()!.Clicked.Raise();
        game.RunFrames(2);
    }

    static void SailInto(WholeGame game, TutorialQuest1 lesson)
    {
        // The lesson creates its target area in its own time, so this waits for one to exist, then
        // puts the ship on it instead of sailing there.
        game.RunUntil(() => lesson.targetArea != null);
        V_Core.MyShip.Owner.Position = lesson.targetArea!.Position;
        game.RunFrames(2);
    }

    /// <summary>Plays the sailing lesson through on the chart, up to the chart's press of the speed-up button.</summary>
    static void SailUpToTheChart(WholeGame game, TutorialQuest1 lesson)
    {
        Accept(game);
        var ship = V_Core.MyShip;
        // Turns the ship half a circle from the wind's direction: a wind of 30 gives a course of
        // 210. The sum is not wrapped here, so a wind of 270 gives 450.
        ship.Ship_RotationCurr360 = ship.GetWindDirection() + 180;
        Accept(game);
        ship.Ship_TargetSpeed = 1;
        SailInto(game, lesson);
        Accept(game);
        PressSpeedUp(game);
        SailInto(game, lesson);
        Accept(game);
        Assert.True(NewGlobalMap.MapShowed);
    }

    /// <summary>
    /// The reward window is told from earlier ones by the lesson's state being None while a window
    /// is open. The second wait covers both the end of the lesson and the lifting of the black
    /// screen, so that later checks do not run in the middle of the change.
    /// </summary>
    static void TakeTheReward(WholeGame game)
    {
        // The window is tested first, so Running is not read until a window is open.
        game.RunUntil(() => Window.MySelf.Active && TutorialQuest1.Running!.state == TutorialQuest1.States.None);
        Window.Accept.Clicked.Raise();
        game.RunUntil(() => TutorialQuest1.Running == null && !Q_blackScreen.singletone.Owner.Active);
    }

    /// <summary>
    /// Reads static flags and singletons, so it is meant for after the lesson has gone. The empty
    /// running-lesson key shows that no lesson is still recorded as under way.
    /// </summary>
    internal static void AssertNothingLocked()
    {
        Assert.False(SaveLoadUtils.isDisabledSave || Analytics.isDisabledAnalytics || Ship.isDisabledWindChanging);
        Assert.False(NewControlling.isDisabledShipRotation || NewControlling.isDisabledShipSails);
        Assert.False(NewControlling.isDisabledJournalCall || NewGlobalMap.isDisabledMapMovement);
        Assert.False(GUIWindowsController.isDisabledBackButton || NewControlling.isIgnoreDisableSpeedUpInRoom);
        Assert.All(ConfigPanel.Singleton.buttonsCONFIG, holder => Assert.True(holder.Find<Button>()!.Interactable));
        Assert.Equal("", Preferences.GetText(Q_Core.RunningLessonKey));
    }

    [Fact]
    public Task TheSailingLessonKeepsWhatWasEarnedBeforeItAndReturnsTheShipToTheRealWorld() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            game.OpenChart();
            // Money earned a moment ago, which no save has written yet.
            Profile.piastresAmount += 500;
            // Taken after the 500 is added, so the final sum of 200 more also proves that the
            // unsaved money survived the lesson.
            int before = Profile.piastresAmount;
            var lesson = Start<TutorialQuest1>("t_quest_1");
            game.RunUntil(() => lesson.state == TutorialQuest1.States.None && Window.MySelf.Active);

            // The chart marker lies over the academy's water, in map units, not at its world coordinates.
            Assert.True(Vector3.Distance(new(0.02f, 0, -0.48f), Map.ShipPoint.Position) < 1e-4f);
            Assert.True(Stage.FindScene(AbstractQuest.AcademyScene) != null);
            // Saving must be off while the ship is in the academy's scene; AssertNothingLocked
            // checks later that it is on again.
            Assert.True(SaveLoadUtils.isDisabledSave);

            SailUpToTheChart(game, lesson);
            PressSpeedUp(game);
            TakeTheReward(game);

            Assert.False(NewGlobalMap.MapShowed);
            Assert.Equal(before + 200, Profile.piastresAmount);
            Assert.Equal(0, Event("t_quest_1").ENABLE);
            Assert.True(Stage.FindScene(AbstractQuest.AcademyScene) == null);
            AssertNothingLocked();
            var onChart = Map.ShipPoint.Position;
            // The ship comes back near a point, not exactly on it, so each coordinate has a
            // margin: 0.1 either side of 0 and of -0.5.
            Assert.InRange(onChart.X, -0.1f, 0.1f);
            Assert.InRange(onChart.Z, -0.6f, -0.4f);
        });

    /// <summary>
    /// Leaving the chart normally goes through the map's action. With another marker on the same
    /// spot that action is dropped, and the lesson must still reach its end and pay the 200.
    /// </summary>
    [Fact]
    public Task InASharedSeaTheSailingLessonPaysEvenWhenAnotherCaptainStandsOnItsPoint() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            game.OpenChart();
            int before = Profile.piastresAmount;
            var lesson = Start<TutorialQuest1>("t_quest_1");
            SailUpToTheChart(game, lesson);

            // Another captain's marker stands on ours as we leave the chart, which drops the map's action.
            var other = Stage.Add(new SceneObject("Other captain") { Tag = "MapShip" });
            other.Add(new MapShip { OwnerOnMap = false, OSM_MustBeHere = Map.ShipPoint.Position });
            // The list of map ships is rebuilt by hand, once after the marker is added and again
            // after it is destroyed, so that it matches the stage both times.
            Ship.RecalcMapShipList();
            // The shared room is switched on just around the press, so the rest of the lesson runs
            // as in single play.
            Q_Network.InRoom = true;
            PressSpeedUp(game);
            Q_Network.InRoom = false;
            other.Destroy();
            Ship.RecalcMapShipList();

            TakeTheReward(game);
            Assert.Equal(before + 200, Profile.piastresAmount);
            AssertNothingLocked();
        });

    [Fact]
    public Task TheRepairLessonLeavesLessThanHalfTheHullTruncated() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var ship = V_Core.MyShip;
            // A maximum of 999 makes truncation visible: 45 hundredths of it is 449.55, which
            // truncates to 449 but would round to 450.
            ship.Max_HP_case = 999;
            var lesson = Start<TutorialQuest6>("t_quest_6");
            Accept(game);
            game.RunUntil(() => lesson.state == TutorialQuest6.States.None && Window.MySelf.Active);
            Assert.Equal(449, ship.case_HP);

            // A perk used before the lesson asks for it is not counted.
            InGameEventManager.SendEvent(InGameEvents.OnFracPiratePerkClicked);
            Assert.False(lesson.isPerkUsed);

            // In a town that mends, the shipwright's window stays shut while the lesson runs, and opens once it ends.
            var shipwright = NEW_UI_aditional.singletne.UI_RepairServ;
            Events.InTown = Events.InTown_serv_repair = true;
            game.RunFrames(3);
            Assert.False(shipwright.Active);
            // The reset ends the lesson without playing it through; the town flags stay set, so
            // the window's opening can be put down to the lesson's end.
            InGameEventManager.SendEvent(InGameEvents.OnResetProgress);
            game.RunFrames(3);
            Assert.True(shipwright.Active);
        });

    [Fact]
    public Task TheSpyglassLessonHoldsHelmAndGunsUntilHerWeakPlacesAreSpottedAndNeverLetsTheGunsRunDry() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var lesson = Start<TutorialQuest7>("t_quest_7");
            Accept(game);
            Assert.Equal(TutorialQuest7.States.WaitForShipExploration, lesson.state);
            var foe = lesson.enemyShip!;
            Assert.Null(foe.LootLink);
            // These three buttons are checked twice, first blocked and later released, so both
            // sides of the lock are covered.
            Button[] guns = [lesson.btnChooseAmmunition!, lesson.btnSails!, lesson.btnShoot!];
            Assert.True(NewControlling.isDisabledShipRotation && NewControlling.isDisabledShipSails);
            Assert.All(guns, button => Assert.False(button.Interactable));

            // Spotted while the glass is up: the glass comes down by itself and the ship is the player's again.
            NewControlling.SetZoom(true);
            // Sets the result of spotting directly, without aiming the glass. The lesson notices
            // it on a later frame, which is why the next step waits for its window.
            foe.Spoted_weak_areas = true;
            game.RunUntil(() => Window.MySelf.Active);
            Assert.False(NewControlling.zoom);
            Assert.False(NewControlling.isDisabledShipRotation || NewControlling.isDisabledShipSails);
            Assert.All(guns, button => Assert.True(button.Interactable));
            Accept(game);

            // Every round fired: the hold is topped up with fifty.
            int roundShot = TowarListLoad.singletone.GetTypeByID("AmmoB02");
            // Removes exactly the number of rounds held, leaving zero, so the 50 found two frames
            // later is the lesson's refill and not a remainder.
            Profile.DecTowarUNIVERSAL(roundShot, Profile.GetTowarCountUNIVERSAL(roundShot), SaveDataProfile.Hold);
            game.RunFrames(2);
            Assert.Equal(50, Profile.GetTowarCountUNIVERSAL(roundShot));

            foe.DEFEATED = true;
            game.RunUntil(() => Window.MySelf.Active && lesson.state == TutorialQuest7.States.None);
            Window.Accept.Clicked.Raise();
            game.RunUntil(() => TutorialQuest7.Running == null && !Q_blackScreen.singletone.Owner.Active);
            AssertNothingLocked();
        });

    [Fact]
    public Task TheArtefactLessonWaitsForTheBoardsWindowWithNothingLocked() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            game.OpenChart();
            M_Event_ResultWin.ShowTutorialTextWindowMobile(
                "t_quest_8_offer",
                [],
                [],
                "",
                "t_quest_8",
                () => { },
                [],
                []
            );
            var lesson = Start<TutorialQuest8>("t_quest_8");
            // Thirty frames pass with the offer window still open, to show that the lesson is
            // really waiting and not just slow to start.
            game.RunFrames(30);
            Assert.Equal(TutorialQuest8.States.WaitForCloseInfoWindows, lesson.state);
            Assert.False(SaveLoadUtils.isDisabledSave || Ship.isDisabledEnemyFiring || TutorialQuest8.isTutor8);

            Window.Accept.Clicked.Raise();
            game.RunUntil(() => lesson.state == TutorialQuest8.States.None && Window.MySelf.Active);
            Assert.True(SaveLoadUtils.isDisabledSave && NewControlling.isDisabledShooting && TutorialQuest8.isTutor8);
            Assert.True(Vector3.Distance(AbstractQuest.AcademySeaMarker, Map.ShipPoint.Position) < 1e-4f);
            Assert.True(lesson.enemyShip1 != null);
            // The artefact's hull damage is set to the enemy's current hull points, so one use is
            // enough to take them all.
            Assert.Equal(lesson.enemyShip1!.case_HP, V_Core.MyShip.ArtefactTovar[0]!._damage_case);
        });
}
