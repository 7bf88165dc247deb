/*
 * Tests the crew panel against the player's profile: which rows and buttons it offers, hiring,
 * moves between decks, the drag box, and the slide between ship and tavern. Most of the tests fix
 * the number of boarders with OnlyBoarders, act on the panel, and compare its controls and counts
 * with the stock. The crew model can be pointed at a second profile for a lesson, so the test that
 * does this must set it back.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Tests.Game.Crew;

public class CrewPanelTests
{
    static SaveDataProfile Profile => SavesManager.Profile;
    static Team_managment_new Panel => Team_managment_new.singletone;

    /// <summary>
    /// Takes away each rank of boarder by its present count, then adds men of rank 1 only. Topmen
    /// and gunners stay as they were, so totals still include them.
    /// </summary>
    static void OnlyBoarders(int landsmen)
    {
        foreach (int rank in CrewRules.Ranks)
            Profile.DecTowarUNIVERSAL(
                CrewRules.Item(CrewRole.Boarding, rank)._SysIndex,
                CrewRules.Count(CrewRole.Boarding, rank)
            );
        Profile.AddTovarUNIVERSAL(CrewRules.Item(CrewRole.Boarding, 1)._SysIndex, landsmen);
    }

    [Fact]
    public Task ThePanelOffersWhatTheCrewAndThePointsAllowAndLeavesNobodyAtSea() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            OnlyBoarders(landsmen: 7);
            // The call takes a difference, so this leaves exactly 2 points whatever the start
            // gave; from 9, for example, it takes away 7.
            Profile.ChangeXpPoints(2 - ConfigTeamMobile.XpPoints);
            (Events.InTown, Events.InTown_serv_tabern, Events.InTown_SAVEINDEX) = (false, false, -1);
            Panel.Refresh();

            Assert.Equal(
                (true, "7", false),
                (Panel.team_abor[0].Owner.Active, Panel.count_abor[0].Text, Panel.team_abor[1].Owner.Active)
            );
            // Boarding grades are buttons 4 to 7; moves of boarders are 0 to 4 to the sails and 15 to 19 to the guns.
            Assert.Equal((true, false), (Panel.GradeButtons[4].Owner.Active, Panel.GradeButtons[5].Owner.Active));
            // The seven men are all of rank 1, so the first button of each group is offered and
            // the next one is not.
            Assert.Equal(
                [true, false, true, false],
                new[] { 0, 1, 15, 16 }.Select(button => Panel.MoveBtns[button].Owner.Active)
            );
            Assert.All(Panel.MoveBtns[20..], button => Assert.False(button.Owner.Active));

            // Without a tavern, the code that leaves a boarder ashore finds nowhere to leave him.
            Panel.Click_MOVE_TEAM(22);
            Assert.Equal(7, CrewRules.Count(CrewRole.Boarding, 1));
            // The save index was set to -1 above, so a man put ashore at sea would be stored under
            // that place and be gone from the crew.
            Assert.Equal(0, CrewRules.Count(CrewRole.Boarding, 1, where: -1));
        });

    [Fact]
    public Task TheLandsmanOfferHiresAndAnOfficerShowsHisDecksBlock() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            OnlyBoarders(landsmen: 1);
            Panel.Refresh();
            int crew = Team_managment_new.cnt_summ;
            // Raising the event runs the handlers bound to the button, so the wiring is checked
            // along with the hire.
            Panel.hire_salag!.Get<Button>().Clicked.Raise();
            Assert.Equal(crew + 1, Team_managment_new.cnt_summ);

            Panel.Refresh_Block_officerst_visiblity();
            Assert.False(Panel.Offic_block_canon!.Active);
            var gunner = TowarListLoad.singletone.Tovars.First(item => item._Type == SlotType.Officer_Canon);
            // Owning the gunner is enough to show the gun block; he is not put into a slot. The
            // sail block must stay hidden, as he is no sail officer.
            Profile.AddTovarUNIVERSAL(gunner._SysIndex, 1);
            Panel.Refresh_Block_officerst_visiblity();
            Assert.Equal((true, false), (Panel.Offic_block_canon.Active, Panel.Offic_block_parus!.Active));
        });

    [Fact]
    public Task WhileALessonShowsItsOwnCrewThePanelStillCountsThePlayers() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            OnlyBoarders(landsmen: 7);
            // Read before the lesson's profile is set, because CrewRules counts in whichever
            // profile the model holds at the time.
            int players = CrewRules.Total;
            ConfigPanel.Singleton.Call_TeamWindow();
            game.RunFrames(2);
            var model = ConfigTeamMobile.Instance;
            var academy = TutorialQuest2.CreateFakeProfile();
            model.SetSpecialProfile(academy);
            try
            {
                model.Refresh();
                Assert.NotEqual(players, model.TotalCount);
                Assert.Equal((players, 7), (Team_managment_new.cnt_summ, Panel.cnt_abr));

                // The panel's own moves are made among the player's men, not the academy's.
                var (sails, academyLandsmen) = (Panel.cnt_prs, academy.GetTowarCountUNIVERSAL(Landsman));
                Panel.Click_MOVE_TEAM(1);
                // The move turns one of the 7 landsmen into a topman, so 6 are left in the
                // player's profile and the panel's sail count grows by one.
                Assert.Equal((6, sails + 1), (Profile.GetTowarCountUNIVERSAL(Landsman), Panel.cnt_prs));
                Assert.Equal(academyLandsmen, academy.GetTowarCountUNIVERSAL(Landsman));
                Assert.Same(academy, CrewRules.Profile);
            }
            finally
            {
                // Done even when an assertion fails, so that the lesson's crew does not stay in
                // the shared model.
                model.SetSpecialProfile(null);
            }
        });

    static int Landsman => CrewRules.Item(CrewRole.Boarding, 1)._SysIndex;

    [Fact]
    public Task TheDragBoxCountsTheMenAndThePanelSlidesWhereItIsAsked() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var (topman, gunner) = (CrewRules.Item(CrewRole.Sail, 2), CrewRules.Item(CrewRole.Cannon, 2));
            Panel.ShowDragPricer(0.5f, 3, topman, TovSprite: null, limitDrag: 10);
            // The label shows the 3 that was passed in while the slider stands at 1.125, so the
            // two are separate figures. The drag limit becomes the slider's maximum.
            Assert.Equal((10f, 1.125f, "3"), (Panel.Drag_Slider.Max, Panel.Drag_Slider.Value, Panel.Drag_Count.Text));
            // The picture is that of what the drag began with.
            Panel.ShowDragPricer(1, 4, gunner, TovSprite: null, limitDrag: 10);
            Assert.Same(ConfigPanel.GetIconTovar(topman), Panel.Drag_TovIcon.Sprite);
            Panel.HideDraggingPricer();
            Assert.False(Panel.DraggerPricer.Active);

            NEW_UI_aditional.singletne.UI_conf_team.Active = true;
            // Setting the flag only starts the slide. Two seconds are run so that the panel has
            // arrived before its position is compared, to one decimal place.
            Team_managment_new.SetShipOnly = true;
            game.RunSeconds(2);
            Assert.True(Team_managment_new.InShip());
            Assert.Equal(Team_managment_new.ShipOnlyView, Panel.Owner.Rect.AnchoredPosition.X, 1);
            Team_managment_new.SetTabern = true;
            game.RunSeconds(2);
            Assert.True(Team_managment_new.InTabern());
            Assert.Equal(Team_managment_new.TavernView, Panel.Owner.Rect.AnchoredPosition.X, 1);
        });
}
