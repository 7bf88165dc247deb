namespace Orvalis.Game.Data.Catalogues;

/// <summary>A catalogue item together with the inventory cell that holds it.</summary>
public sealed class TovarData(Tovar? tovar = null, int tovarIndex = -1)
{
    public Tovar? Tovar { get; set; } = tovar;

    /// <summary>The inventory cell; -1 for none.</summary>
    public int TovarIndex { get; set; } = tovarIndex;
}
