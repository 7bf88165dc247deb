namespace Orvalis.Game.World;

public sealed partial class Location_Load
{
    /// <summary>Where the player's ship is put when she arrives at the location last loaded with a landing place.</summary>
    public static SceneObject? PlayerSpawn;

    /// <summary>Builds a location file at a place on the chart, turned by a yaw in degrees, and returns its root.</summary>
    /// <param name="SETPLAYERSPOUN">The location's landing place becomes <see cref="PlayerSpawn"/>.</param>
    /// <param name="INIT_AS_QUEST">The location belongs to a task of the script.</param>
    public static SceneObject? LOAD(
        string filename,
        Vector3 CoordOnMap,
        float LocRotation,
        bool SETPLAYERSPOUN,
        bool INIT_AS_QUEST
    ) => NotBuilt.Yet<SceneObject?>();
}
