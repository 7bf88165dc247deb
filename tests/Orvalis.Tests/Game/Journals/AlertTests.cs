/*
 * Checks the colour, scale and flags of a journal badge as its two states are set in turn.
 */
namespace Orvalis.Tests.Game.Journals;

public sealed class AlertTests
{
    [Fact]
    public Task ABadgeIsGreenOrRedNeverBoth() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var badge = Orvalis.Content.Screens.Badges.Alert();

            badge.GreenState = true;
            Assert.Equal(badge.greenImageColor, badge.alertImage.Colour);
            badge.RedState = true;
            // The test never cleared GreenState, so the false comes from setting RedState, which
            // also takes over the colour.
            Assert.Equal((false, true), (badge.GreenState, badge.RedState));
            Assert.Equal(badge.redImageColor, badge.alertImage.Colour);
            Assert.Equal(new Vector3(1.4f, 1.4f, 0), badge.alertText.Owner.LocalScale);

            // Switching a state off only records it.
            badge.GreenState = false;
            Assert.Equal((false, true), (badge.GreenState, badge.RedState));
            Assert.Equal(badge.redImageColor, badge.alertImage.Colour);
        });
}
