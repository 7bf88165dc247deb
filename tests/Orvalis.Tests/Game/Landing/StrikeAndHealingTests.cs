/*
 * Checks two kinds of landing point in the running game: LandShoot marks, which fire, burst and
 * wear down the fort, and HealHero spots, which offer the way back to the ship. The strike test
 * places its marks one after another in one game, so Explore.LandFortHP carries over from mark to
 * mark.
 */
namespace Orvalis.Tests.Game.Landing;

public class StrikeAndHealingTests
{
    /// <summary>
    /// Fills in the strike before adding it to the stage, so its first frame already sees these
    /// values, and returns it for the caller to poll.
    /// </summary>
    static LandShoot Mark(Vector3 at, float timer = 0, bool shoot = false, bool fromFort = false)
    {
        var strike = new LandShoot
        {
            timer = timer,
            shoot = shoot,
            FromFort = fromFort,
        };
        var mark = new SceneObject("Strike point") { Position = at }.With(strike);
        Stage.Add(mark);
        return strike;
    }

    [Fact]
    public Task AShotFiresAfterAMomentAndBurstsOnTheFortOnlyOutsideAFreeLanding() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var beside = V_Core.MyShip.Owner.Position + new Vector3(1, 0.1f, 0);

            // Marked for a shot already on its way, the point only bursts, 0.3 s later.
            var boarded = Mark(beside, timer: 1.2f, shoot: true);
            game.RunSeconds(0.25);
            Assert.False(boarded.IsDestroyed);
            game.RunSeconds(0.1);
            Assert.True(boarded.IsDestroyed);

            var ordinary = Mark(beside);
            // The shot falls between 1.05 and 1.15 s after marking.
            game.RunSeconds(1.05);
            Assert.False(ordinary.shoot);
            game.RunSeconds(0.1);
            Assert.True(ordinary.shoot);

            Explore.LandFortHP = 50;
            var onTheFort = Mark(beside with { Y = 0.6f }, fromFort: true);
            // Long enough for a whole strike: the mark started at 1.2 above burst 0.3 s later,
            // which makes about 1.5 s.
            game.RunSeconds(1.6);
            Assert.True(onTheFort.IsDestroyed);
            Assert.InRange(Explore.LandFortHP, 47, 48);

            // The fort's health is not reset, so the same range proves no further loss: another 2
            // points would leave at most 46.
            Explore.Singletone.FREE_EXPLORE = true;
            var ashore = Mark(beside with { Y = 0.6f }, fromFort: true);
            game.RunSeconds(1.6);
            Assert.True(ashore.IsDestroyed);
            Assert.InRange(Explore.LandFortHP, 47, 48);
        });

    [Fact]
    public Task AHealingSpotAshoreOffersTheWayBackOnlyWithTheSwordPutUp() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var landing = Explore.Singletone;
            var spotAt = V_Core.MyShip.Owner.Position + new Vector3(2, 0, 0);
            Stage.Add(new SceneObject("Healing spot") { Position = spotAt }.With(new HealHero()));
            var hero = landing.Personague ??= Stage.Add(new SceneObject("Captain"));
            (landing.FREE_EXPLORE, landing.Weapon, hero.Position) = (true, true, spotAt + new Vector3(0.05f, 0, 0));
            // Hidden beforehand, so that the visible cursor checked below must come from the
            // spot's offer.
            Q_input.Hide_Cursor();

            game.RunFrames(2);
            Assert.False(landing.ExitToShipFromFreeLanding.Active);

            landing.Weapon = false;
            game.RunFrames(2);
            Assert.True(landing.ExitToShipFromFreeLanding.Active);
            Assert.False(Q_input.HideCursor);

            // The sword stays put up, so distance alone withdraws the offer: 0.05 is in reach, 0.2
            // is not.
            hero.Position = spotAt + new Vector3(0.2f, 0, 0);
            game.RunFrames(2);
            Assert.False(landing.ExitToShipFromFreeLanding.Active);
            Assert.True(Q_input.HideCursor);
        });
}
