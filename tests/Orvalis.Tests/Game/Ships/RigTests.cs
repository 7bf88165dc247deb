/*
 * Checks how sails are set, furled and drawn on two special hulls, and how the wind arrows
 * restart. Preview spawns the ship from her catalogue item, and the tests then give orders through
 * sailsController. Sails on the Rank13Ship rig take TransitionTime to move, so that test checks
 * them at chosen moments, while the junk's panels are measured straight after the order.
 */
using Orvalis.Content.Ships;

namespace Orvalis.Tests.Game.Ships;

public class RigTests
{
    const int JunkHull = 10;
    const int ReaperHull = 12;

    [Fact]
    public Task TheReaperKeepsHerBattleSailsAndReversesFromWhereSheIs() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var ship = Preview(game, ReaperHull);
            var rig = ship.Owner.FindInTree<Rank13Ship>()!;
            var light = rig.allSails.Except(rig.BattleSails).First();
            var ropes = rig.Owner.AllInTree<LineRenderer>();
            Assert.All(rig.allSails, sail => Assert.Equal(SailStatus.Furled, sail.Status));
            // Two ropes are drawn for each battle sail and none for the light ones.
            Assert.Equal(rig.BattleSails.Length * 2, ropes.Count);
            var furledRopeEnd = ropes[0].Points[0];

            Order(0.5f, seconds: light.TransitionTime + 0.1f);
            Assert.All(rig.BattleSails, sail => Assert.Equal(SailStatus.Set, sail.Status));
            Assert.Equal(SailStatus.Furled, light.Status);
            Assert.True(ropes[0].Points[0].Y < furledRopeEnd.Y - 0.05f, "The sheet follows the sail down.");

            // Half the transition leaves the light sail half set, so furling it from there needs
            // only the other half. It is still Furling 0.2 seconds before that time is up and
            // Furled 0.2 seconds after it. A furl that began from fully set would take longer and
            // fail.
            Order(1, seconds: light.TransitionTime / 2);
            Order(0.5f, seconds: light.TransitionTime / 2 - 0.2f);
            Assert.Equal(SailStatus.Furling, light.Status);
            // A new order that also leaves the light sails furled must not restart the furling
            // under way.
            Order(0.7f, seconds: 0.4f);
            Assert.Equal(SailStatus.Furled, light.Status);

            ship.SetSailsTextureAndMaterial(Heraldry.Arms(3), ship.ParusesDamage[^1]);
            game.RunFrames(1);
            var canvas = light.SailFullMobile.Get<MeshRenderer>().Material;
            Assert.Equal((ship.ParusesDamage[^1].Tear, Heraldry.Arms(3)), (canvas.Tear, canvas.Emblem));

            // SetSails gets the same 0.3 every time, so the difference between orders comes from
            // Ship_TargetSpeed.
            void Order(float speed, float seconds)
            {
                ship.Ship_TargetSpeed = speed;
                ship.sailsController!.SetSails(0.3f);
                game.RunSeconds(seconds);
            }
        });

    [Fact]
    public Task AJunksSailsComeRightDownAndFlutterOnlyWhenSet() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var ship = Preview(game, JunkHull);
            foreach (var (setting, flutters, lowest, highest) in new[] { (0, false, 0, 0.4f), (0.97f, true, 0.8f, 2f) })
            {
                ship.sailsController!.SetSails(setting);
                // Takes the highest panel, so a single one left standing fails the lowered case.
                float top = ship.ParusJunk.Max(panel => panel.Child(0).Get<MeshRenderer>().Bounds.Max.Y);
                Assert.InRange(top - ship.Owner.Position.Y, lowest, highest);
                Assert.Equal(flutters, ship.sailsController.WindAllowed);
            }
        });

    [Fact]
    public Task WindArrowsThatAreSwitchedOffAndOnStartAfresh() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            game.RunSeconds(1);
            var arrows = V_Core.MyShip.windDirection!;
            // Arrows are already flying after the first second. Switching off and on must clear
            // them, or the count below would exceed spawnCount.
            arrows.Enabled = false;
            arrows.Enabled = true;
            // Stops just short of moveTime, when the new arrows are still on their first run: all
            // have left 0 and none has passed MoveDistance.
            game.RunSeconds(arrows.moveTime - 0.2f);

            Assert.Equal(arrows.spawnCount, arrows.windsParent.ChildCount);
            Assert.All(
                arrows.windsParent.Children,
                arrow => Assert.InRange(arrow.LocalPosition.Z, 0.01f, arrows.MoveDistance)
            );
        });

    static Ship Preview(WholeGame game, int hull)
    {
        var item = TowarListLoad.singletone.Tovars.First(item =>
            item._Type == ZUR_global.SlotType.SHIP && item._UnvrsalSysIndex == hull
        );
        var ship = V_Core.MySelf.InitShipAsPreview(item, new(20, 0, 20), Quaternion.Identity);
        // Gives the ship and her rig a few frames to start before a test reads them.
        game.RunFrames(3);
        return ship;
    }
}
