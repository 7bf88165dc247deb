namespace Orvalis.Game.Data;

/// <summary>The player's share in a town shop.</summary>
public sealed class PartInShopManager : Component
{
    public static PartInShopManager Singleton { get; private set; } = null!;

    public void CheckForPaymentDecrease() => NotBuilt.Yet();

    protected override void Start() => Singleton = this;
}
