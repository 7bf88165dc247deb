namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    /// <summary>A lesson forbids boarding.</summary>
    public static bool isDisabledAbordage;

    /// <summary>The ship that this one is grappled with.</summary>
    public Ship? UnderAbordage;
    public bool BoardedOnce;

    /// <summary>Winning this ship offers no repair, or no recruits.</summary>
    public bool isDisabledRepair,
        isDisabledRecruitment;

    /// <summary>The areas, one to a side, that an attacker must touch.</summary>
    public SceneObject? BoardingArea1,
        BoardingArea2;

    /// <summary>Stands half the beam to starboard.</summary>
    public SceneObject? BoardingSizer;

    /// <summary>Its children are where the crew stands.</summary>
    public SceneObject? CrewSpounPoints;
    public PolygonCollider? boardingCollider;
    public SceneObject[] LootChests = [];
}
