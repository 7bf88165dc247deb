/*
 * Checks how ships and attack zones pick their targets. The first test covers the player's search
 * for the nearest enemy, the others the zones that telegraph an attack: which ships they hold, how
 * distance is cut into Near, Middle and Far bands, and when their blows fall. Zones find ships and
 * strike as game time passes, so those tests run the clock between changing a zone and reading it.
 */
using Orvalis.Content.Ships;
using static Orvalis.Tests.Game.Ships.Combat.Arena;

namespace Orvalis.Tests.Game.Ships.Combat;

public class TargetTests
{
    [Fact]
    public Task TheSearchTakesTheNearestEnemyThatItIsAskedFor() =>
        WholeGame.Test(game =>
        {
            var arena = new Arena(game);
            // This ship is nearer than the other two, yet both searches must pass over her.
            arena.Place(2, 0, faction: 50);
            var (fleeing, sound) = (arena.Place(0, 4, faction: 51), arena.Place(-7, 0));
            fleeing.ESC_SURREND = true;

            Assert.Same(fleeing, Search(400, escaped: true));
            Assert.Same(sound, Search(400, escaped: false));
            float distance = Me.NearestEnemyShip_dst;
            // The limit is exclusive here: a ship at exactly this distance is not found, and the
            // stored distance stays as it was. FindFarShip, given the same distance, does return
            // her.
            Assert.Null(Search(distance, escaped: false));
            Assert.Equal(distance, Me.NearestEnemyShip_dst);
            Assert.Same(sound.Owner, Me.FindFarShip(distance));
            sound.DEFEATED = true;
            Assert.Null(Search(400, escaped: false));

            static Ship? Search(float within, bool escaped)
            {
                Me.FindNearesShip(AlsoSearchTowersAndForts: true, within, IgnoreOctopused: false, escaped);
                return Me.NearestEnemyShip;
            }
        });

    [Fact]
    public Task ZonesHoldTheFirstThreeShipsInsideWithTheirBands() =>
        WholeGame.Test(game =>
        {
            var arena = new Arena(game);
            arena.Place(-4, 0);
            arena.Place(4, 4);
            // Targets are held in the order of placing, not of distance: 8, 2 and 5 along a cone
            // of length 9 give Far, Near and Middle. The ship at 6.5 comes fourth and finds no
            // slot.
            Ship[] inside = [arena.Place(8, 0.5f), arena.Place(2, 0), arena.Place(5, -0.5f)];
            arena.Place(6.5f, 0);
            var (cone, strip) = (Lay(Zones.Cone(9, 20)), Lay(Zones.Strip("Strip", 0)));
            strip.SetParams_Line(9, 10);
            cone.myShip = strip.myShip = Me;

            game.RunSeconds(0.3);
            Assert.Equal(inside, cone.MyTargets);
            Assert.Equal([Telegraph.Far, Telegraph.Near, Telegraph.Middle], cone.MyTargZone);
            Assert.Null(strip.MyTargets[0]);

            // The strip held no targets until it was made visible. AllowShow(false) then stops
            // only the drawing, so it must still gather the same ships as the cone.
            strip.SetVisible(true);
            strip.AllowShow(false);
            game.RunSeconds(0.3);
            Assert.Equal(inside, strip.MyTargets);
            Assert.Equal(cone.MyTargZone, strip.MyTargZone);
            Assert.DoesNotContain(strip.Owner.AllInTree<Renderer>(), renderer => renderer.Enabled);
        });

    /// <summary>
    /// With a length of 90 the thirds end at 30 and 60, but the two shapes differ at the edges: 30
    /// is still Near for a cone and already Middle for a strip, while 60.02 is Far for a cone and
    /// still Middle for a strip.
    /// </summary>
    [Theory]
    [InlineData(29.9f, Telegraph.Near, Telegraph.Near)]
    [InlineData(30f, Telegraph.Near, Telegraph.Middle)]
    [InlineData(60.01f, Telegraph.Middle, Telegraph.Middle)]
    [InlineData(60.02f, Telegraph.Far, Telegraph.Middle)]
    [InlineData(60.04f, Telegraph.Far, Telegraph.Far)]
    public void AConeAndAStripCutTheirBandsApartNearTheThirds(float distance, int cone, int strip)
    {
        Assert.Equal(cone, Telegraph.ConeBand(distance, 90));
        Assert.Equal(strip, Telegraph.StripBand(distance, 90));
    }

    [Fact]
    public Task HidingTheHudNeitherStopsNorStartsAZonesBlows() =>
        WholeGame.Test(game =>
        {
            var arena = new Arena(game);
            var victim = arena.Place(4, 0);
            var zone = Lay(Zones.Circle(1));
            zone.Owner.Position = victim.Owner.Position;
            (zone.WithDamage, zone.DmdDestroyAfter, zone.DmgCase) = (true, false, 40);
            (zone.DmgStartAfterSec, zone.DmgEndAfterSec, zone.DmgFrecSec) = (0.5f, 1, 5);
            game.RunFrames();

            zone.AllowShow(false);
            zone.SetVisible(true);
            game.RunSeconds(2);
            zone.AllowShow(true);
            game.RunSeconds(2);

            // The period of 5 seconds is longer than the window from 0.5 to 1, so one blow of 40
            // is due. Hiding the zone must not lose it, and showing the zone again must not add a
            // second.
            Assert.Equal(victim.Max_HP_case - victim.GetDmgCaseWithDefence(40), victim.case_HP);
            Assert.False(zone.GetVisiblity);
        });
}
