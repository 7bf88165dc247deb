/*
 * Each frame KeptRound brings the stone back round the camera, and its distance to the nearest
 * location then decides whether it is drawn and can be hit. WasSet holds the last choice, so Show
 * runs only when that choice changes.
 */
namespace Orvalis.Game.World;

/// <summary>A stone that keeps to its square round the camera and stays out of the nearest location.</summary>
public sealed class TilerStones : Component
{
    const float GroundOffset = 0.0025f;

    public float LoopSize,
        LoopSize2X;

    /// <summary>The stone is shown.</summary>
    public bool WasSet = true;

    MeshRenderer? look;
    MeshCollider? body;

    protected override void SetUp() => (look, body) = (Owner.Find<MeshRenderer>(), Owner.Find<MeshCollider>());

    protected override void Step()
    {
        if (Q_camera.CurCamera is not { } camera || Explore.Singletone.ConnectedToTerrian == null)
            return;
        var eye = camera.Owner.Position;
        var at = Owner.Position;
        var (x, z) = Vegetation.KeptRound(eye, at, LoopSize, LoopSize2X);
        // The ground is looked up only after a jump; a stone that stayed put keeps its height.
        if (x != at.X || z != at.Z)
            Owner.Position = Vegetation.OnGround(new Vector3(x, at.Y, z), GroundOffset);

        // Both sides are squared distances, so 1.35 widens the cleared radius by about 16%. With
        // no nearest location the stone counts as clear.
        bool near =
            Vegetation.Nearest is { } location
            && Vector3.DistanceSquared(Owner.Position, location.Owner.Position) < location.NoFoliageRadiusLarge * 1.35f;
        if (near && WasSet)
        {
            WasSet = false;
            Show(false);
        }
        else if (!near && !WasSet)
        {
            WasSet = true;
            Show(true);
            Owner.Position = Vegetation.OnGround(Owner.Position, GroundOffset);
        }
    }

    void Show(bool shown)
    {
        if (look != null)
            look.Enabled = shown;
        if (body != null)
            body.Enabled = shown;
    }
}
