/*
 * Checks that the journal leaves nothing behind when it closes, by whichever way. The port's panel
 * keeps a stack of back actions and two back controls, while the HUD shows the journal and the
 * details over it, so the tests open through Hud.Call_Journal, close through the panel or the
 * journal, and then look at both sides.
 */
namespace Orvalis.Tests.Game.Journals;

public sealed class JournalWindowTests
{
    static ConfigPanel Port => ConfigPanel.Singleton;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;

    [Fact]
    public Task ClosingEndsEvenWhenALessonHasMadeBothBackControlsDeaf() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Hud.Call_Journal();
            // A lesson in town locks both back controls; closing the town screens then leaves the backdrop up.
            Port.BackBtnMobile.Interactable = false;
            // Both must be up beforehand, or the checks after closing would prove nothing.
            Assert.True(Hud.UI_Journal.Active && Port.BackBtn.Active);

            Journal.singletone.Close_Journal();
            Assert.False(Hud.UI_Journal.Active || Port.BackBtn.Active || Port.HasBackActions);
            Port.BackBtnMobile.Interactable = true;
        });

    [Fact]
    public Task TheBackKeyClosesTheJournalAndLeavesNothingOpen() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Hud.Call_Journal();
            Assert.True(Journal.singletone.Task.Active);
            // Setting the toggle is enough to change tabs: the statistics come up and the tasks go
            // down.
            Journal.singletone.Btn_Stat.IsOn = true;
            Assert.True(Journal.singletone.Statistic.Active && !Journal.singletone.Task.Active);

            Port.Call_BACK();
            Assert.False(Hud.UI_Journal.Active || Port.AnyBackButtonsActive);

            // Tabs survive closing: it opens again where it was.
            Hud.Call_Journal();
            Assert.True(Journal.singletone.Statistic.Active);
            Port.Call_BACK();
        });

    [Fact]
    public Task DetailsClosedByTheirOwnCrossLeaveTheBackKeyToTheJournal() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Hud.Call_Journal();
            var journal = Journal.singletone;
            journal.Btn_Immu.IsOn = true;
            journal.Goods_category(0);
            journal.Goods_Show_Descr(0);
            Assert.True(Hud.UI_slot_details.Active);
            // Opening the details also stores the chosen good's type as the last list filter.
            Assert.Equal(Journal.selectedTovar!._Type, ConfigPanel.LAST_ListFilter);

            // The cross and the backdrop close the details directly, not through the back stack.
            Port.HideEquipmentDialog();
            Assert.True(Hud.UI_Journal.Active);

            Port.Call_BACK();
            // One press must be enough. If the details' entry stayed on the stack, this press
            // would be spent on a dialog already hidden and the journal would remain.
            Assert.False(Hud.UI_Journal.Active || Port.AnyBackButtonsActive || Port.HasBackActions);
        });
}
