namespace Orvalis.Game.Port;

/// <summary>A material row of a price: the material's icon and how many it takes.</summary>
public sealed class CraftComponentMobile : Component
{
    public required Image IconImage;
    public required Label AmountText;
}
