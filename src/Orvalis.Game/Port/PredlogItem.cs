namespace Orvalis.Game.Port;

/// <summary>A tile of the list of items offered for a slot.</summary>
public sealed class PredlogItem : Component
{
    /// <summary>The tile chosen last.</summary>
    public static PredlogItem? CURRENT;

    /// <summary>The inventory cell, or the place in the town's sale list, that the tile stands for.</summary>
    public int MyIndex_Item = -1,
        MyIndex_Slot = -1;

    /// <summary>The item that the tile stands for.</summary>
    public Tovar? GetTovar() => NotBuilt.Yet<Tovar?>();
}
