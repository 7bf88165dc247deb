namespace Orvalis.Tests.Game.EventScript;

public sealed class MicroEventTests
{
    [Fact]
    public Task AKillTaskDoneDuringALeviathanAttackIsAnsweredOnceTheAttackIsOver() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var eve = new NewEvent
            {
                ID = "wreckers",
                ENABLE = 1,
                SCR =
                [
                    new()
                    {
                        type = CommandTypes.IfVisitLocationInOpenWorld,
                        WAIT = true,
                        param_int = [0, 1],
                    },
                    new() { type = CommandTypes.WaitForNextScriptStep, WAIT = true },
                ],
            };
            Events.NewEventsList.Add(eve);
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
            game.RunFrames();
            (task.ReqToKill, task.CHECK_KILL) = ([wrecker], true);

            ColossusAttack.AttackCount = 1;
            wrecker.DEFEATED = true;
            game.RunSeconds(1.5);
            Assert.False(task.CHECK_KILL);
            Assert.Equal((0, false), (eve.EXE, eve.Answer_FORVARD));

            ColossusAttack.AttackCount = 0;
            game.RunSeconds(1.5);
            Assert.True(eve.EXE == 1 || eve.Answer_FORVARD, "The task is answered once the attack is over.");
            Assert.False(MicroEvent.ANY_MICRO_EVENT);
        });
}
