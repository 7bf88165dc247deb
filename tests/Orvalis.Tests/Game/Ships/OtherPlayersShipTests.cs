/*
 * Checks ships that stand for other players: the id worked out from a ship's place, ghosts spawned
 * from a downloaded PlayerShipConfig, steering by network messages, and the achievement for
 * sinking one. A ship counts as remotely steered while is_AI is false. SyncTime tells how fresh
 * her last message is, and when messages stop she goes back to the AI.
 */
namespace Orvalis.Tests.Game.Ships;

public class OtherPlayersShipTests
{
    /// <summary>
    /// The rows differ only in the sign of x, which must be enough to give another id.
    /// </summary>
    [Theory]
    [InlineData(12.5f, -3.25f, 90, 7675)]
    [InlineData(-12.5f, -3.25f, 90, 10145)]
    public void PeersDeriveAShipsIdFromHerPlace(float x, float z, float yaw, int id) =>
        Assert.Equal(id, Ship.IdentityAt(x, z, yaw));

    [Fact]
    public Task GhostsKeepTheirOwnTypeAndSurviveBadDownloads() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // Read before the ghosts are made, so that one writing her hull into the player's ship
            // type would be noticed.
            int sharedHull = V_Core.MyShip.ParamsLink.Base_MaxHP_Case;
            Assert.Null(Ghost(new() { shipTovarIndex = 13 }));
            var first = Ghost(
                new()
                {
                    shipTovarIndex = 3,
                    Max_HP_case = 1001,
                    playerName = "Anne",
                }
            )!;
            // These values are far out of range and the name is missing. The ship must still
            // spawn, with the shot count cut to 200, colour and herb set to 0, and "-" as her
            // label.
            var second = Ghost(
                new()
                {
                    shipTovarIndex = 12,
                    Max_HP_case = 40,
                    Base_Shoot_count = int.MaxValue,
                    caseColorIndex = 999,
                    herbIndex = 999,
                    artefactSlots = [.. Enumerable.Repeat(new PlayerShipSlot { _UnvrsalSysIndex = 1 }, 9)],
                }
            )!;
            game.RunFrames(3);

            // Ghosts start with half their reported hull, rounded down: 1001 gives 500 and 40
            // gives 20.
            Assert.Equal((500, 20), (first.case_HP, second.case_HP));
            Assert.Equal(("Anne", "-"), (first.MyMarkerLabel!.Text, second.MyMarkerLabel!.Text));
            Assert.Equal(sharedHull, V_Core.MyShip.ParamsLink.Base_MaxHP_Case);
            Assert.Equal((200, 0, 0), (second.ParamsLink.Base_Shoot_count, second.CaseColor, second.HerbIndex));
        });

    [Fact]
    public Task ARemoteShipFollowsMessagesUntilTheyStop() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var ship = game.Launch(faction: 0);
            var reported = ship.Owner.Position + new Vector3(2, 0, 0);
            (ship.is_AI, ship.SyncTime) = (false, Ship.FreshSync);
            (ship.PrevMustBeHere, ship.MustBeHere, ship.MustBeRotation) = (ship.Owner.Position, reported, 90);
            game.RunSeconds(2);
            Assert.InRange(Vector2.Distance(ship.Owner.Position.XZ, reported.XZ), 0, 0.05f);
            Assert.InRange(ship.Owner.Euler.Y, 88, 92);

            // Eleven seconds have now passed without a message, so the AI has taken over and the
            // old reported place must no longer pull the ship back.
            game.RunSeconds(9);
            Assert.True(ship.is_AI);
            ship.Owner.Position = reported + new Vector3(5, 0, 0);
            game.RunFrames(5);
            Assert.True(Vector2.Distance(ship.Owner.Position.XZ, reported.XZ) > 4);
        });

    [Fact]
    public Task SinkingAnotherPlayerCountsOnce() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var ship = game.Launch(faction: 0);
            var achieved = SavesManager.Profile.achievements.achievementValues;
            // Marks her as another player's ship; the first hit then shows that damage alone earns
            // nothing.
            ship.is_AI = false;
            ship.Hit(hull: 10);
            game.RunFrames(5);
            Assert.Equal(0, achieved[(int)Achievement.Multiplayer]);
            ship.Hit(hull: 1000);
            game.RunFrames(5);
            Assert.Equal(1, achieved[(int)Achievement.Multiplayer]);
        });

    /// <summary>
    /// Placing by index keeps ghosts of different types apart.
    /// </summary>
    static Ship? Ghost(PlayerShipConfig config) =>
        V_Core.MySelf.SpawnPlayerShipFromConfig(
            config,
            eve: null,
            2 * config.shipTovarIndex,
            30,
            isQuest: false,
            angle: 0
        );
}
