namespace Orvalis.Game.WorldMap;

/// <summary>Builds a world map from its data.</summary>
public sealed class MapLoader : Component
{
    public static MapLoader singletone { get; private set; } = null!;

    public void LOAD_MAP(int MapNumber) => NotBuilt.Yet();

    protected override void SetUp() => singletone = this;
}
