namespace Orvalis.Game.Port;

/// <summary>A tile of the equipment window's list of items.</summary>
public sealed class Equip_Item : Component
{
    /// <summary>The item on the tile; none while it is empty.</summary>
    public Tovar? CurrentTovar;
}
