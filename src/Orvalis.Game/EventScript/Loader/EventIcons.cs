namespace Orvalis.Game.EventScript;

/// <summary>The pictures of map points. A town's also sets the size of its shop.</summary>
public enum EventIcons
{
    None,
    Ship,
    Monster,
    Skull,
    Chest,
    Fort,
    Map,
    Land,
    Town,
    Town1,
    Town2,
    Town3,
    DlcTown1,
    DlcTown2,
    DlcTown3,
    Academy,
    GhostShip,
}

/// <summary>The children of a map point, in their order.</summary>
public enum PointPart
{
    Flag,
    StoredGoods,
    Fight,
    Legend,
    Quest,
    HighPrices,
    LowPrices,
    ClickHighlight,
    MapHighlight,
    CrewForHire,

    /// <summary>The place's name, under a town's picture.</summary>
    Name,
}

public static class PointParts
{
    public static SceneObject Part(this SceneObject point, PointPart part) => point.Child((int)part);
}
