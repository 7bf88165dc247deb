/*
 * Times the quest list that a tap opens on the global map: 1.6 seconds after it is shown its text
 * has full ink, at 2.0 it is fading, and at 2.3 both the list and its shadow are off.
 */
namespace Orvalis.Tests.Game.Journals;

public sealed class QuestListTests
{
    [Fact]
    public Task TheListUnderATapStaysAMomentFadesAndComesBackWholeWhenShownAgain() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            game.OpenChart();
            var map = NewGlobalMap.singletone;
            var list = map.QwestList!;
            var text = map.QwestListText!;
            float ink = text.Colour.A;

            // Switching off first gives the list a fresh activation even while it is still
            // showing, which is what restarts its time.
            void Show()
            {
                list.Active = false;
                list.Active = true;
            }

            Show();
            game.RunSeconds(1.6);
            Assert.Equal(ink, text.Colour.A);
            game.RunSeconds(0.4);
            Assert.True(list.Active && text.Colour.A < ink);

            // Shown again while it fades, it is whole again and waits as long as at first.
            Show();
            Assert.Equal(ink, text.Colour.A);
            game.RunSeconds(1.6);
            Assert.True(list.Active && text.Colour.A == ink);
            game.RunSeconds(0.7);
            Assert.False(list.Active || map.QwestListShadow!.Active);
        });
}
