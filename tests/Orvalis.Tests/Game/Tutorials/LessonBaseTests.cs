/*
 * Tests what AbstractQuest gives to lessons: releasing locks at the end, finding HUD buttons,
 * listing rewards and paying them. LockingLesson is the smallest lesson that sets the locks, and
 * Lesson is a template from which tests take a fresh copy. A lesson normally gets its event
 * through SetEvent, is started with Launch and finishes through EndQuest, but the tests call just
 * the steps they need. The locks end up in static flags and singletons, so the assertions look
 * there and not at the lesson.
 */
namespace Orvalis.Tests.Game.Tutorials;

public sealed class LessonBaseTests
{
    /// <summary>
    /// The search includes inactive objects, so the button is found even while the HUD hides it.
    /// </summary>
    static Button JournalButton => NEW_UI_aditional.singletne.UI_journBtn.FindInTree<Button>(includeInactive: true)!;

    static readonly Template Lesson = new(() => new SceneObject("lesson").With(new LockingLesson()));

    /// <summary>A lesson that locks the sea controls and hides the HUD, and ends on a progress reset.</summary>
    sealed class LockingLesson : AbstractQuest
    {
        /// <summary>
        /// The assigned names are members inherited from AbstractQuest, and the first test shows
        /// their effect on other classes, for example isHudHidden on hideFight. A lock added here
        /// needs a matching release assertion in that test.
        /// </summary>
        public override void Launch()
        {
            Listen(InGameEvents.OnResetProgress, OnResetProgress);
            isDisabledShipRotation = isDisabledShipSails = isDisabledShooting = isDisabledSave = true;
            isDisabledEvents = isHudHidden = needHireToAbordDeck = artefactLessonRunning = true;
            SetInteractibleButton(JournalButton.Owner, false);
        }

        public override void OnResetProgress(object? notice) => EndQuest();
    }

    /// <summary>
    /// Launch takes the locks, and the checks right after it prove that they were really taken;
    /// without them the later assertions could pass on flags that were never set. The reset event
    /// then reaches OnResetProgress through Listen, and EndQuest has to undo everything.
    /// </summary>
    [Fact]
    public Task AProgressResetReleasesEverythingTheLessonLocked() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var journal = JournalButton;
            var lesson = Lesson.Copy();
            lesson.Active = true;
            lesson.Get<LockingLesson>().Launch();
            Assert.True(NewControlling.isDisabledShipRotation && NEW_UI_aditional.singletne.hideFight);
            Assert.False(journal.Interactable);

            InGameEventManager.SendEvent(InGameEvents.OnResetProgress);
            game.RunFrames();

            // The variable is never reassigned, so equality with null here means that the scene
            // object has been destroyed.
            Assert.True(lesson == null);
            Assert.False(NewControlling.isDisabledShipRotation || NewControlling.isDisabledShipSails);
            Assert.False(NewControlling.isDisabledShooting || SaveLoadUtils.isDisabledSave || Events.isDisabledEvents);
            Assert.False(NEW_UI_aditional.singletne.hideFight || NEW_UI_aditional.singletne.hideJournal);
            Assert.False(ConfigPanel.Singleton.needHireToAbordDeck || TutorialQuest8.isTutor8);
            Assert.True(journal.Interactable);
            Assert.Equal("", Preferences.GetText(Q_Core.RunningLessonKey));

            // The dead lesson no longer hears a reset.
            InGameEventManager.SendEvent(InGameEvents.OnResetProgress);
        });

    [Fact]
    public Task EveryControlALessonReachesIsFoundInTheHud() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var lesson = Lesson.Copy().Get<LockingLesson>();
            // Each case pairs a button the lesson finds with the object it must sit on. Where that
            // object is null, the loop checks just that a button was found.
            var controls = NewControlling.singletone;
            (string name, Button? found, SceneObject? on)[] cases =
            [
                ("ship", lesson.btnShip_As_Slot, ConfigPanel.Singleton.buttonsCONFIG[0]),
                ("hold", lesson.btnTrum, ConfigPanel.Singleton.buttonsCONFIG[6]),
                ("back", lesson.btnBackMobile, ConfigPanel.Singleton.BackBtnMobile.Owner),
                ("journal", lesson.btnJournal, null),
                ("map", lesson.btnSwitchToMap, null),
                ("sea", lesson.btnSwitchToWorld, null),
                ("pause", lesson.btnPause, null),
                ("sails", lesson.btnSails, controls.SpeedToggle_Icon.Owner.Parent),
                ("fire", lesson.btnShoot, controls.CANON_SHOOT_BUTTON_ICON.Owner.Parent),
                ("ammunition", lesson.btnChooseAmmunition, controls.SelectedAmunIcon.Owner.Parent),
                ("spyglass", lesson.btnZoom, controls.BTTN_ZOOM),
                ("artefact", lesson.btnArtefact0, controls.Artefact_ICON[0].Owner),
            ];
            foreach (var (name, found, on) in cases)
            {
                Assert.True(found != null, name);
                if (on != null)
                    Assert.Same(on, found!.Owner);
            }
            Assert.Same(Q_Network.singletone.MAIN_button, lesson.btnNetwork!.Owner);
            Assert.Same(Q_Network.singletone.MAIN_button_region, lesson.btnNetworkRegion!.Owner);

            // Setting this to true must have no effect: it still reads false afterwards.
            lesson.isLockedIntestitialAdsInTutorial = true;
            Assert.False(lesson.isLockedIntestitialAdsInTutorial);
        });

    /// <summary>
    /// A param_int_save of -1 means the reward is still unpaid, and 0 that it was taken. Unpaid,
    /// param_int [5, 3] lists type 5 with count 3, unless param_bool hides it; types passed in by
    /// the caller replace the step's own and come without counts. Once taken, the answer is 10 of
    /// Money whatever else is set.
    /// </summary>
    [Fact]
    public void TheWindowListsTheStepsRewardOnceAndALittleMoneyOnAReplay()
    {
        var lesson = new LockingLesson();
        (int saved, bool unlisted, int[]? asked, int[] types, int[] counts)[] cases =
        [
            (-1, false, null, [5], [3]),
            (-1, true, null, [], []),
            (-1, false, [7], [7], []),
            (0, false, [7], [AbstractQuest.Money], [10]),
            (0, true, null, [AbstractQuest.Money], [10]),
        ];
        foreach (var (saved, unlisted, asked, types, counts) in cases)
        {
            var step = new CMD
            {
                type = CommandTypes.CreateQuestPrefab,
                param_int = [5, 3],
                param_bool = [unlisted],
                param_int_save = saved,
            };
            // A plain command stands before the lesson step, so SetEvent has to find the step by
            // its type and not by taking the first.
            lesson.SetEvent(new NewEvent { ID = "t_quest_2", SCR = [new CMD(), step] });
            Assert.Same(step, lesson.questCMD);
            var (listed, amounts) = lesson.RewardsToList(asked, null);
            Assert.Equal(types, listed);
            Assert.Equal(counts, amounts);
        }
    }

    /// <summary>
    /// The same event is played twice. The first pass pays the step's 250 and sets param_int_save
    /// to 0; the second finds that mark and pays 10.
    /// </summary>
    [Fact]
    public Task AcceptingPaysOnceThenMarksTheRewardAndEndsTheLesson() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var profile = SavesManager.Profile;
            var step = new CMD { type = CommandTypes.CreateQuestPrefab, param_int = [AbstractQuest.Money, 250] };
            var quest = new NewEvent
            {
                ID = "t_quest_2",
                ENABLE = 1,
                SCR = [step, new CMD()],
            };
            // The event is moved past its lesson step, so the EXE of 0 expected below shows that
            // ending the lesson rewinds it.
            quest.GoTo(1);
            int before = profile.piastresAmount;

            foreach (int paid in new[] { 250, 10 })
            {
                var lesson = Lesson.Copy();
                lesson.Active = true;
                var rules = lesson.Get<LockingLesson>();
                rules.SetEvent(quest);
                rules.GiveRewardAndEndQuest(null);
                game.RunFrames();

                Assert.Equal(before + paid, profile.piastresAmount);
                // The starting sum moves up after each pass, so each payment is measured alone and
                // not as a running total.
                before = profile.piastresAmount;
                Assert.Equal((0, 0, 0), (step.param_int_save, quest.ENABLE, quest.EXE));
                Assert.True(lesson == null);
            }
        });
}
