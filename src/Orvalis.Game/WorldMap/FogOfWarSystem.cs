namespace Orvalis.Game.WorldMap;

/// <summary>What the player has not yet seen of the map.</summary>
public sealed class FogOfWarSystem : SingletonBehaviour<FogOfWarSystem>
{
    public static bool initialized;

    /// <summary>The width of the fog picture.</summary>
    public int Resolution { get; private set; } = 256;

    public void SetResolution(int resolution) => NotBuilt.Yet();

    public void ExternalUpdate(Vector3 influencePosition) => NotBuilt.Yet();

    public float CalculateOpennedPercentage() => NotBuilt.Yet<float>();

    public byte[] GetPersistentData() => NotBuilt.Yet<byte[]>();

    public void LoadPersistentData(byte[] data) => NotBuilt.Yet();

    /// <summary>Takes the 32 by 16 grid of the older save files.</summary>
    public void LoadFromOldData(float[] data) => NotBuilt.Yet();
}
