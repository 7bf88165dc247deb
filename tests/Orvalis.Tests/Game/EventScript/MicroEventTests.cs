/*
 * Checks how a MicroEvent, a task placed in the open sea, reports to the script event it belongs
 * to and guides the player with compass stars. A test lists an event through TaskAtSea, ties a
 * MicroEvent to its step 0, lets game time run and reads the event's EXE and Answer_FORVARD or the
 * star values. ColossusAttack.AttackCount and MicroEvent.ANY_MICRO_EVENT are static, so they act
 * across the tasks in play.
 */
namespace Orvalis.Tests.Game.EventScript;

public sealed class MicroEventTests
{
    /// <summary>A running event whose current step is a task at a place in the open sea.</summary>
    static NewEvent TaskAtSea(string id)
    {
        var eve = new NewEvent
        {
            ID = id,
            ENABLE = 1,
            SCR =
            [
                new()
                {
                    // The step after this one only waits for an answer, so an answer given to the
                    // wrong step would show up there.
                    type = CommandTypes.IfVisitLocationInOpenWorld,
                    WAIT = true,
                    param_int = [0, 1],
                },
                new() { type = CommandTypes.WaitForNextScriptStep, WAIT = true },
            ],
        };
        Events.NewEventsList.Add(eve);
        return eve;
    }

    [Fact]
    public Task AKillTaskDoneDuringALeviathanAttackIsAnsweredOnceTheAttackIsOver() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var eve = TaskAtSea("wreckers");
            var (task, wrecker) = KillTask(game, eve);

            ColossusAttack.AttackCount = 1;
            // The ship is marked as beaten directly, with no battle fought.
            wrecker.DEFEATED = true;
            game.RunSeconds(1.5);
            // The kill is noticed during the attack, but the event stays unanswered at step 0.
            Assert.False(task.CHECK_KILL);
            Assert.Equal((0, false), (eve.EXE, eve.Answer_FORVARD));

            ColossusAttack.AttackCount = 0;
            game.RunSeconds(1.5);
            // Either state will do: the answer may still be pending, or the script may have used
            // it already and moved on to step 1.
            Assert.True(eve.EXE == 1 || eve.Answer_FORVARD, "The task is answered once the attack is over.");
            Assert.False(MicroEvent.ANY_MICRO_EVENT);
        });

    [Fact]
    public Task AKillTaskLeftBehindByItsEventLetsFightsBackWithoutAnsweringTheNextStep() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var eve = TaskAtSea("wreckers");
            var (task, wrecker) = KillTask(game, eve);
            // The event moves on while the task keeps MyCMDindex 0, so the two no longer match.
            eve.GoTo(1);
            game.RunSeconds(1.5);
            Assert.True(MicroEvent.ANY_MICRO_EVENT, "A kill task keeps script fights away while its ships swim.");

            wrecker.DEFEATED = true;
            game.RunSeconds(1.5);
            Assert.False(task.CHECK_KILL);
            Assert.False(MicroEvent.ANY_MICRO_EVENT);
            // Had the late kill been answered, the waiting step 1 would have taken it and
            // Answer_FORVARD or EXE would differ.
            Assert.Equal((1, false), (eve.EXE, eve.Answer_FORVARD));
        });

    /// <summary>A place whose task is to sink one ship, lying some way off the player's ship.</summary>
    static (MicroEvent Task, Ship Ship) KillTask(WholeGame game, NewEvent eve)
    {
        var place = new SceneObject("wreckers' place");
        var task = place.Add(new MicroEvent { MyEvent = eve, MyCMDindex = 0 });
        V_Core.MySelf.Owner.AddChild(place);
        var at = V_Core.MyShip.Owner.Position;
        var wrecker = V_Core.MySelf.InitShipAsPlayer(
            ShipListLoader.SingletoneEnemy.ShipParams[0],
            0,
            1,
            at.X + 35,
            at.Z,
            0,
            isMy: false,
            isAI: true,
            0,
            isqwest: true,
            isQwestChangeTeam: true,
            1,
            null
        );
        // The kill list is filled in only after this run, so what the task does on its first frame
        // cannot replace it.
        game.RunFrames();
        (task.ReqToKill, task.CHECK_KILL) = ([wrecker], true);
        return (task, wrecker);
    }

    // The bearing of the ship seen from the place, and the star on the ship's side that points back to it.
    [Theory]
    [InlineData(MathF.PI, 0)]
    [InlineData(-MathF.PI, 0)]
    [InlineData(0, 8)]
    [InlineData(MathF.PI / 2, 12)]
    [InlineData(-MathF.PI / 2, 4)]
    [InlineData(MathF.PI - 0.1f, 0)]
    [InlineData(-MathF.PI + 0.2f, 1)]
    public void TheCompassLightsTheStarThatPointsToThePlace(float bearingOfShip, int star) =>
        Assert.Equal(star, MicroEvent.StarTowards(bearingOfShip));

    [Fact]
    public Task TheStarsPointTheWayToTheCircleAndGoOutWhenItIsReached() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var eve = TaskAtSea("beacon");
            var at = V_Core.MyShip.Owner.Position;
            var place = new SceneObject("beacon's place");
            // Kept in a local so that the test can see later whether the task has removed it.
            var circle = place.AddChild("StarsTarget(Clone)");
            var task = place.Add(new MicroEvent { MyEvent = eve, MyCMDindex = 0 });
            V_Core.MySelf.Owner.AddChild(place);
            place.Position = at + new Vector3(10, 0, 0);
            game.RunSeconds(3);

            var stars = WeatherController.Singleton.starsTransform;
            Assert.True(task.CHECK_VISIT);
            // The place lies 10 to the east, so seen from it the ship bears -PI/2, which is star
            // 4, as a quarter turn spans four stars. That star is brightest and its two neighbours
            // glow faintly.
            Assert.Equal([0, 0, 0, 0.22f, 1.4f, 0.22f, 0, 0], task.StarsTargetAlpha.Take(8));
            // Star i is child i + 1, hence the added one and the range from 1 below.
            Assert.True(stars.Child(4 + 1).Active, "The star to the east is lit.");
            Assert.False(stars.Child(0 + 1).Active);
            Assert.Equal(V_Core.MyShip.Owner.Position.X, stars.Position.X, 3);

            // About 0.71 from the ship, which counts as reaching the circle.
            place.Position = V_Core.MyShip.Owner.Position + new Vector3(0.5f, 0, 0.5f);
            game.RunSeconds(1.5);
            Assert.False(task.CHECK_VISIT);
            // The local still holds its reference, so this relies on == treating a destroyed
            // object as null; a plain reference check would fail.
            Assert.True(circle == null, "The circle is gone once reached.");
            Assert.All(Enumerable.Range(1, MicroEvent.StarCount), i => Assert.False(stars.Child(i).Active));
            Assert.All(task.StarsAlpha, alpha => Assert.Equal(0, alpha));
        });
}
