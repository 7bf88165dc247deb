using Orvalis.Tests.Game.Ships;

namespace Orvalis.Tests.Game.Landing;

public class DeckProfileTests
{
    const float FarFromTheLine = 0.2f;

    [Theory]
    // A two-decker's bow: up the ramp, along the forecastle, up again to the head.
    [InlineData(7, 0.45f, 0.2293f)]
    [InlineData(7, 0.597f, 0.313f)]
    [InlineData(7, 0.65f, 0.313f)]
    [InlineData(7, 0.728f, 0.313f)]
    [InlineData(7, 0.797f, 0.366f)]
    [InlineData(7, 0.85f, 0.366f)]
    // A galleon's bow ramp tops out at its end and drops beyond.
    [InlineData(10, 0.8243f, 0.4433f)]
    [InlineData(10, 0.83f, 0.3511f)]
    // Where two stretches meet, the earlier one holds.
    [InlineData(10, 0.5862f, 0.4294f)]
    [InlineData(12, -0.5066f, 0.2869f)]
    [InlineData(12, -0.6f, 0.3024f)]
    // A hull without a profile of its own is the main deck all along.
    [InlineData(9, 0.9f, 0.2293f)]
    [InlineData(42, -0.9f, 0.2293f)]
    // The reaper's raised decks end at steps down to her low deck.
    [InlineData(13, -0.51f, 0.3218f)]
    [InlineData(13, -0.52f, 0.222f)]
    [InlineData(13, 0.62f, 0.3353f)]
    [InlineData(13, 0.63f, 0.222f)]
    public void FeetFollowEachHullsDeck(int hull, float along, float height) =>
        Assert.Equal(height, DeckProfile.Height(hull, along, FarFromTheLine), 0.0001f);

    [Theory]
    [InlineData(2, 0, 0.2608f)]
    [InlineData(2, 0.035f, 0.24505f)]
    [InlineData(2, -0.07f, 0.2293f)]
    // The junk's waist is low enough to have the ramp, her raised decks are not.
    [InlineData(11, 0, 0.2732f)]
    [InlineData(4, 0, 0.294f)]
    public void TheDeckRisesToTheRailNearTheBoardingLine(int hull, float fromLine, float height)
    {
        float along =
            hull == 11 ? 0.1f
            : hull == 4 ? 0.5f
            : 0;
        Assert.Equal(height, DeckProfile.Height(hull, along, fromLine), 0.0001f);
    }

    [Theory]
    [InlineData(0.05f, -0.1f, 0.2434f)]
    [InlineData(0.02f, -0.1f, 0.25771f)]
    [InlineData(0.02f, -0.219266f, 0.23985f)]
    [InlineData(0.09f, -0.1f, 0.222f)]
    [InlineData(0.02f, -0.035f, 0.222f)]
    public void TheReapersPlankLiesAlongTheBoardingLine(float fromLine, float along, float height) =>
        Assert.Equal(height, DeckProfile.Height(13, along, fromLine), 0.0001f);

    [Fact]
    public Task ACharacterBeyondTheBoardingLineWalksTheBoardedShip() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var (me, boarded) = (V_Core.MyShip, game.Launch(faction: 0));
            var someone = new SceneObject("Boarder") { Position = me.Owner.Position + new Vector3(0, 5, 0.9f) };
            Assert.Equal(someone.Position, Explore.Singletone.CharacterMovementOnShip(someone, 0));

            me.UnderAbordage = boarded;
            (me.Owner.Rotation, boarded.Owner.Euler) = (Quaternion.Identity, new(0, 180, 0));
            float line = me.BoardingSizer!.LocalPosition.X;
            boarded.Owner.Position =
                me.Owner.Position + Vector3.UnitX * (line + boarded.BoardingSizer!.LocalPosition.X);
            (me.CaseIndex, boarded.CaseIndex) = (9, 13);

            someone.Position = me.Owner.Position + new Vector3(line, 5, 0.9f);
            Assert.Equal(0.2608f + 0.01f, Explore.Singletone.CharacterMovementOnShip(someone, 0.01f).Y, 0.0001f);
            someone.Position -= Vector3.UnitX * 0.001f;
            Assert.Equal(0.222f, Explore.Singletone.CharacterMovementOnShip(someone, 0).Y, 0.0001f);

            // Her bow lies toward our stern.
            someone.Position = boarded.Owner.Position + new Vector3(-0.02f, 0, -0.5f);
            Assert.Equal(0.3262f, Explore.Singletone.CharacterMovementOnShip(someone, 0).Y, 0.0001f);
        });
}
