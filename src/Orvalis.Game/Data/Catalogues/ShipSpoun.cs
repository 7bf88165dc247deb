namespace Orvalis.Game.Data.Catalogues;

/// <summary>Marks the place in a location where a ship is to appear.</summary>
public sealed class ShipSpoun : Component
{
    /// <summary>The id of the ship type.</summary>
    public string ShipID = "";

    /// <summary>The ship is an ally.</summary>
    public bool Allay;
    public bool AlreadySpouned;
}
