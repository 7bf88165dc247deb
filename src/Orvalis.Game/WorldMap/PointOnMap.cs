namespace Orvalis.Game.WorldMap;

/// <summary>The map icon of an event's step.</summary>
public sealed class PointOnMap : Component
{
    public static bool ClickedTown;

    /// <summary>Shown while the ship's marker can enter this point.</summary>
    public required SceneObject ClickHighlight;

    public NewEvent? MyEvent { get; set; }
    public int MyCMDindex = -1;
    public Vector2 mypos;

    public bool IsTown => NotBuilt.Yet<bool>();
}
