/*
 * Plays the ammunition lesson from its first page to its reward, and once more broken off half
 * way. The shared path lends shot, has the player pick two kinds from the framed list, cripples
 * the pirate, wins the boarding and returns through the chart to the player's own game. Progress
 * is driven by raising button clicks, sending game events and setting static flags, with frames
 * run in between so the lesson can change state. What the player owned is read before the lesson
 * starts and compared at the end.
 */
namespace Orvalis.Tests.Game.Tutorials;

public sealed class AmmunitionLessonTests
{
    static M_Event_ResultWin Window => M_Event_ResultWin.singletone;
    static SaveDataProfile Profile => SavesManager.Profile;
    static NewControlling Controls => NewControlling.singletone;
    static HighlightInterface Frame => NEW_UI_aditional.singletne.highlightInterface;

    static int Held(string id) => Profile.GetTowarCountUNIVERSAL(TowarListLoad.singletone.GetTypeByID(id));

    /// <summary>
    /// A null control gives false instead of throwing, so this can be polled before the lesson has
    /// found its button. The frame counts as on the control only when it is shown and within 0.01
    /// units of the rectangle's centre.
    /// </summary>
    static bool Framed(SceneObject? control) =>
        control != null
        && Frame.Owner.Active
        && Vector3.Distance(Frame.ButtonHighlight.Position, control.Get<UiRect>().WorldCentre) < 0.01f;

    /// <summary>Opens the list of shot by its button and takes the framed entry, which must hold this shot.</summary>
    static void LoadFromTheList(WholeGame game, TutorialQuest4 lesson, string shot)
    {
        game.RunUntil(() => Framed(lesson.btnChooseAmmunition?.Owner));
        // The world stands still while a shot is being chosen; time runs again only after the page
        // that follows the choice is accepted, which the last line checks.
        Assert.Equal(0, Q_Core.UserSlowMo);
        lesson.btnChooseAmmunition!.Clicked.Raise();
        game.RunFrames(2);
        var entry = lesson.GetTransformOfCannonBall(shot)!;
        Assert.True(Framed(entry), $"The frame is not on the {shot} entry.");
        Assert.False(lesson.btnChooseAmmunition.Interactable);
        // Only the framed entry may answer a click, so the player cannot load another shot and
        // leave the lesson's path.
        foreach (var other in Controls.AmunList.Where(other => other.Active && other != entry))
            Assert.False(other.Get<Button>().Interactable);
        entry.Get<Button>().Clicked.Raise();
        game.RunFrames(2);
        Assert.Equal(shot, NewControlling.SelectedAmunition?._ID);
        SeaLessonTests.Accept(game);
        Assert.Equal(1, Q_Core.UserSlowMo);
    }

    [Fact]
    public Task TheAmmunitionLessonCripplesAndBoardsThePirateAndGivesTheOwnGameBack() =>
        WholeGame.Test(game => CrippleAndBoard(game, inARoom: false));

    [Fact]
    public Task InASharedSeaTheAmmunitionLessonPaysEvenWhenAnotherCaptainStandsOnItsPoint() =>
        WholeGame.Test(game => CrippleAndBoard(game, inARoom: true));

    /// <summary>
    /// Shared by the solo and the room test. The flag matters only on the way back from the
    /// boarding, where another captain's marker is put on the player's point.
    /// </summary>
    static void CrippleAndBoard(WholeGame game, bool inARoom)
    {
        game.StartAtSea();
        // Money earned a moment ago, which no save has written yet.
        Profile.piastresAmount += 500;
        // Read after the 500 is added, so the final check covers both the unsaved money and the
        // reward: 1000 before gives 1500 here and must end at 1800.
        int money = Profile.piastresAmount;
        // The player's own stock, taken before the lesson replaces it with 250 of each shot; both
        // counts must return at the end.
        int roundShot = Held("AmmoB02"),
            chainShot = Held("AmmoK02");
        var lesson = SeaLessonTests.Start<TutorialQuest4>("t_quest_4");
        game.RunUntil(() => lesson.state == TutorialQuest4.States.None && Window.MySelf.Active);

        Assert.True(Vector3.Distance(new(0.02f, 0, -0.48f), NewGlobalMap.singletone.ShipPoint.Position) < 1e-4f);
        Assert.True(SaveLoadUtils.isDisabledSave && Ship.isLockedMyShipHP && Explore.isLockedMyCaptainHP);
        var foe = lesson.enemyShip!;
        // Distance is measured on the water plane, X and Z, and must be 6 within a tenth.
        Assert.InRange(new Vector2(foe.Owner.Position.X, foe.Owner.Position.Z).Length(), 5.9f, 6.1f);
        Assert.Equal(Maths.RoundToInt(0.2f * foe.Max_HP_parus), foe.parus_HP);
        Assert.Equal(Maths.RoundToInt(0.2f * foe.Max_HP_team), foe.team_HP);
        Assert.All(["AmmoB02", "AmmoS02", "AmmoK02"], shot => Assert.Equal(250, Held(shot)));
        SeaLessonTests.Accept(game);

        // A broadside fired before the lesson asks for it does not count.
        InGameEventManager.SendEvent(InGameEvents.OnPlayerShoot);
        // The event was sent before any shot was chosen, so the lesson must not have noted it.
        Assert.False(lesson.isPlayerShot);
        LoadFromTheList(game, lesson, "AmmoS02");
        InGameEventManager.SendEvent(InGameEvents.OnPlayerShoot);
        game.RunSeconds(3.5);
        SeaLessonTests.Accept(game);

        LoadFromTheList(game, lesson, "AmmoK02");
        // The foe's sails cannot lose strength until the player fires the chosen shot. That shot
        // then takes them from 20% to 5% of their maximum: with a maximum of 1000, from 200 to 50.
        Assert.True(Ship.isLockedEnemyShipParusHP);
        InGameEventManager.SendEvent(InGameEvents.OnPlayerShoot);
        game.RunFrames(2);
        Assert.False(Ship.isLockedEnemyShipParusHP);
        Assert.Equal(Maths.RoundToInt(0.05f * foe.Max_HP_parus), foe.parus_HP);
        Assert.True(foe.debuf_P_freez, "Her rags are not low enough to board her.");
        Assert.True(Explore.Singletone.lockExitArea);
        game.RunSeconds(3.5);
        SeaLessonTests.Accept(game);

        // The boarding is won, and its result waits for an answer.
        Explore.AbordageMode = Explore.BoardingFinished = true;
        Controls.BoardingResult.Active = true;
        game.RunSeconds(2.5);
        Assert.Equal(TutorialQuest4.States.WaitForPlayerSelectReward, lesson.state);
        Assert.True(Framed(Controls.TrophyShipIcon!.Owner.Child(0)));
        Assert.True(Controls.BRcannotRepair.Active && Controls.BRcannotDobor.Active);
        Controls.BoardingResult.Active = false;
        SeaLessonTests.Accept(game);
        game.RunFrames(2);
        Assert.False(Explore.Singletone.lockExitArea);

        // Another captain's marker stands on ours as we leave the chart, which drops the chart's action.
        SceneObject? other = null;
        if (inARoom)
        {
            other = Stage.Add(new SceneObject("Other captain") { Tag = "MapShip" });
            other.Add(new MapShip { OwnerOnMap = false, OSM_MustBeHere = NewGlobalMap.singletone.ShipPoint.Position });
            // The list of chart ships is rebuilt after the marker is added, and again after it is
            // destroyed, so that it matches what is on the stage.
            Ship.RecalcMapShipList();
            Q_Network.InRoom = true;
        }
        // Back aboard: the chart, the player's own game and the way out to sea.
        Explore.AbordageMode = false;
        // The room stays on until the lesson waits for the town, so the whole step off the chart
        // runs with the other marker in place.
        game.RunUntil(() => lesson.state == TutorialQuest4.States.WaitForTown);
        Q_Network.InRoom = false;
        if (other != null)
        {
            other.Destroy();
            Ship.RecalcMapShipList();
        }
        game.RunUntil(() => Window.MySelf.Active && lesson.state == TutorialQuest4.States.None);
        Window.Accept.Clicked.Raise();
        game.RunUntil(() => TutorialQuest4.Running == null && !Q_blackScreen.singletone.Owner.Active);

        Assert.Equal(money + 300, Profile.piastresAmount);
        Assert.Equal(roundShot, Held("AmmoB02"));
        Assert.Equal(chainShot, Held("AmmoK02"));
        // These locks are static and would outlast the lesson, so each must have been released by
        // its end.
        Assert.False(Ship.isLockedMyShipHP || Ship.isLockedEnemyShipCaseHP || Explore.isLockedMyCaptainHP);
        Assert.False(NewControlling.isDisabledAmmmunitionSwitch || NewControlling.isDisabledCannonRotation);
        SeaLessonTests.AssertNothingLocked();
    }

    /// <summary>
    /// Breaks the lesson off at its most awkward moment, with time stopped and controls locked. The
    /// reset must restore the speed, unlock the controls, make the ammunition button answer again
    /// and remove the academy scene.
    /// </summary>
    [Fact]
    public Task ALessonBrokenOffWhileShotIsChosenLetsTheWorldMoveAgain() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var lesson = SeaLessonTests.Start<TutorialQuest4>("t_quest_4");
            SeaLessonTests.Accept(game);
            game.RunUntil(() => lesson.state == TutorialQuest4.States.ChooseShrapnel);
            Assert.Equal(0, Q_Core.UserSlowMo);

            InGameEventManager.SendEvent(InGameEvents.OnResetProgress);
            game.RunFrames(2);
            Assert.Null(TutorialQuest4.Running);
            Assert.Equal(1, Q_Core.UserSlowMo);
            Assert.False(NewControlling.isDisabledSpyGlass || NewControlling.isDisabledShipSails);
            Assert.True(lesson.btnChooseAmmunition!.Interactable);
            Assert.True(Stage.FindScene(AbstractQuest.AcademyScene) == null);
        });
}
