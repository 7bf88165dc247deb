namespace Orvalis.Game.Ships;

/// <summary>The figure that offers a town's quests.</summary>
public sealed class PirateAnimation : Component
{
    public static PirateAnimation singletone { get; private set; } = null!;

    protected override void SetUp() => singletone = this;
}
