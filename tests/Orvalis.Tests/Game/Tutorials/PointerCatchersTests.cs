/*
 * Checks that PointerCatchers remembers the colliders it turned off itself and restores exactly
 * those. Four cases go through SwitchOff: a live collider, one already off, an object without a
 * collider, and null. Restore must then bring back the first and leave the second as it was.
 */
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.Tutorials;

public sealed class PointerCatchersTests : EngineTest
{
    [Fact]
    public void EveryColliderALessonSwitchedOffComesBackAndNoOtherIsTouched()
    {
        var list = new SceneObject("Tiles");
        SceneObject Tile(string name, bool on)
        {
            var tile = new SceneObject(name);
            tile.Add(new FlatCircle { Radius = 25, Enabled = on });
            tile.Parent = list;
            return tile;
        }
        var dragged = Tile("dragged", on: true);
        var alreadyOff = Tile("already off", on: false);
        var bare = new SceneObject("bare") { Parent = list };
        var catchers = new PointerCatchers();

        catchers.SwitchOff(dragged);
        catchers.SwitchOff(alreadyOff);
        catchers.SwitchOff(bare);
        catchers.SwitchOff(null);
        Assert.False(dragged.Find<FlatCollider>()!.Enabled);
        // Just the live collider is recorded; had the disabled one been recorded too, Restore
        // would wrongly enable it.
        Assert.Single(catchers.Off);

        catchers.Restore();
        Assert.True(dragged.Find<FlatCollider>()!.Enabled, "The tile answers the pointer again after the lesson.");
        Assert.False(
            alreadyOff.Find<FlatCollider>()!.Enabled,
            "A collider the lesson did not switch off stays as it was."
        );
        // The record is emptied, so a second Restore would have nothing left to enable.
        Assert.Empty(catchers.Off);
    }
}
