namespace Orvalis.Game.World;

/// <summary>A near tree of the endless forest, as the detail scene lists it.</summary>
public readonly record struct TreeData(
    Vector3 position,
    Quaternion rotation,
    byte prefabID,
    float loopSize,
    byte ID,
    bool isLarge
);

/// <summary>Plants the near forest round the captain when he comes ashore; the trees then wrap round the camera.</summary>
public sealed class ForestIniter : Component
{
    const float GroundOffset = 0.0015f;

    public TreeData[] spawnData = [];
    public Template[] trees = [];

    public void Init(TerrianIniterDet initer, Vector3 zero)
    {
        var tiles = new Tiler[spawnData.Length];
        for (int i = 0; i < spawnData.Length; i++)
        {
            var data = spawnData[i];
            var at = Vegetation.OnGround(data.position + zero, GroundOffset);
            var tree = trees[data.prefabID].Copy(at, data.rotation, Owner);
            if (tree.Find<Tiler>() is not { } tile)
            {
                EngineLog.Error("fuck");
                continue;
            }
            tile.LoopSize = data.loopSize;
            tile.LoopSize2X = 2 * data.loopSize;
            tile.MyID = data.ID;
            tile.IsLargeFoliage = data.isLarge;
            tiles[i] = tile;
        }
        initer.PalmLandList = tiles;
    }
}
