namespace Orvalis.Game.Landing;

/// <summary>
/// Raises one skeleton when the hero comes close. A roaming one keeps to a square round the camera, jumping to its
/// far side when the camera draws away, and may raise another after a jump.
/// </summary>
public sealed class SkelSpouner : Component
{
    /// <summary>Squared distance from the hero at which the skeleton rises.</summary>
    const float RiseWithin = 1.8f;

    /// <summary>No skeleton rises under water.</summary>
    const float WaterLine = 0.05f;

    public bool LoopPoint;
    public bool AlreadySpuned;
    public float LoopSize,
        LoopSize2X;

    protected override void Start()
    {
        LoopSize = Rng.Range(3f, 5f);
        LoopSize2X = 2 * LoopSize;
    }

    protected override void Step()
    {
        // An island's scene may stand loaded while the captain is still aboard, and a landing's is laid before he is
        // put ashore: the dead rise only round a captain on foot, and roam only over ground they can be put on.
        var explore = Explore.Singletone;
        if (!Explore.ExploreMode)
            return;
        if (LoopPoint && Q_camera.CurCamera != null && explore.ConnectedToTerrian != null)
            Roam(explore, Q_camera.CurCamera.Owner.Position);
        if (AlreadySpuned || explore.Personague == null)
            return;
        if (Vector3.DistanceSquared(Owner.Position, explore.Personague.Position) >= RiseWithin)
            return;
        AlreadySpuned = true;
        Explore.SpounSFX = Explore.SpounFX = false;
        if (NearTown() || Owner.Position.Y < WaterLine || explore.CrewPrefabSkel == null)
            return;
        var skeleton = explore.CrewPrefabSkel.Copy(Owner.Position, Quaternion.FromEuler(0, Rng.Range(0f, 360f), 0));
        skeleton.Get<Skeleton>().AutoSpouned = true;
        Explore.SpounFX = true;
        Explore.AllEnemOrAllay = [.. Stage.All<Skeleton>()];
    }

    void Roam(Explore explore, Vector3 camera)
    {
        var at = Owner.Position;
        var was = at;
        at.X = Wrap(at.X, camera.X);
        at.Z = Wrap(at.Z, camera.Z);
        if (at == was)
            return;
        Owner.Position = Explore.SetZcoordTerra(at, explore.ConnectedToTerrian, 0.0015f, CheckPirs: false);
        if (Rng.Value > 0.2f)
            AlreadySpuned = false;
    }

    float Wrap(float value, float centre) =>
        value > centre + LoopSize ? value - LoopSize2X
        : value < centre - LoopSize ? value + LoopSize2X
        : value;

    /// <summary>Squared distance from the nearest town within which nothing rises from the ground.</summary>
    const float TownGuardReach = 27;

    /// <summary>The island place nearest to the camera is a town within reach of this spawner.</summary>
    bool NearTown() =>
        TerrianIniterDet.Nearest is { Town: true } town
        && Vector3.DistanceSquared(town.Owner.Position, Owner.Position) < TownGuardReach;
}
