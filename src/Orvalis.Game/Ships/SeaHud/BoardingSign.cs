/*
 * Decides afresh in each late step whether the sign shows: the player's ship must be undefeated,
 * no boarding, map, exploration or result panel may be in the way, and another ship must have an
 * open boarding area.
 */
namespace Orvalis.Game.Ships;

/// <summary>While an enemy lies open to boarding, tells the captain how to board her.</summary>
public sealed class BoardingSign : Component
{
    public required SceneObject Sign;

    protected override void LateStep()
    {
        var me = V_Core.MyShip;
        Sign.Active =
            me != null
            && !me.DEFEATED
            && me.UnderAbordage == null
            && !NewGlobalMap.MapShowed
            && !Explore.AbordageMode
            && !Explore.ExploreMode
            && !NewControlling.singletone.BoardingResult.Active
            && Array.Exists(Ship.ShipsArray, LiesOpen);
    }

    /// <summary>
    /// Empty slots are passed over; one area is enough, but it counts only while its parents are
    /// active too.
    /// </summary>
    static bool LiesOpen(Ship ship) =>
        ship != null
        && !ship.is_Me
        && (ship.BoardingArea1 is { ActiveInHierarchy: true } || ship.BoardingArea2 is { ActiveInHierarchy: true });
}
