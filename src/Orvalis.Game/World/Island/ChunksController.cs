namespace Orvalis.Game.World;

/// <summary>
/// Tells which square of the world the ship, or the captain ashore, is in, and says so whenever it changes. Squares
/// are counted by cutting toward zero, so the square at the origin is twice as wide as the others.
/// </summary>
public sealed class ChunksController : Component
{
    /// <summary>Follows the player's ship, else the captain on foot.</summary>
    public bool followShip = true;

    /// <summary>The side of a square in world units.</summary>
    public int chunkSize = 1;

    public Vector2 playerChunkPosition;
    public SceneObject? player;
    public Vector3 position;
    public Vector2 flooredPosition;
    public bool active = true;
    public bool inited;

    /// <summary>Raised with the new square once a physics step, at most.</summary>
    public event Action<Vector2>? onPlayerPositionChanged;

    public static Vector2 ChunkOf(Vector3 point, int chunkSize) =>
        new(MathF.Truncate(point.X / chunkSize), MathF.Truncate(point.Z / chunkSize));

    SceneObject? Tracked => followShip ? V_Core.MyShip?.Owner : Explore.Singletone?.Personague;

    public void Init()
    {
        if (inited || Tracked is not { } tracked)
            return;
        player = tracked;
        playerChunkPosition = flooredPosition = ChunkOf(tracked.Position, chunkSize);
        inited = true;
    }

    public Vector2 GetPlayerChunkedPosition() =>
        (player ?? Tracked) is { } tracked ? ChunkOf(tracked.Position, chunkSize) : playerChunkPosition;

    protected override void Start() => Init();

    protected override void PhysicsStep()
    {
        if (!active)
            return;
        if (player == null || player.IsDestroyed)
        {
            inited = false;
            Init();
            if (!inited)
                return;
        }
        var p = player!.Position;
        position = p / chunkSize;
        flooredPosition = ChunkOf(p, chunkSize);
        if (Vector2.DistanceSquared(flooredPosition, playerChunkPosition) < 1e-10f)
            return;
        playerChunkPosition = flooredPosition;
        onPlayerPositionChanged?.Invoke(flooredPosition);
    }
}
