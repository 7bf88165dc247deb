namespace Orvalis.Game.World;

/// <summary>A palm of the island's skyline: it rises out of the ground at a middle distance and sinks away near and far.</summary>
public sealed class TilerPalms : Component
{
    const float GroundOffset = -0.242f;

    public float LoopSize,
        LoopSize2X;

    MeshRenderer? look;

    protected override void SetUp() => look = Owner.Find<MeshRenderer>();

    protected override void Step()
    {
        if (Q_camera.CurCamera is not { } camera || Explore.Singletone.ConnectedToTerrian == null)
            return;
        var eye = camera.Owner.Position;
        var at = Owner.Position;
        float r = Vector2.Distance(eye.XZ, at.XZ);
        var (x, z) = Vegetation.KeptRound(eye, at, LoopSize, LoopSize2X);

        Owner.Position = new Vector3(x, Place(new Vector3(x, at.Y, z), r, out bool shown), z);
        if (look != null && look.Enabled != shown)
            look.Enabled = shown;
        float a = Q_math.GetAngle2D(eye.X, eye.Z, x, z);
        Owner.Rotation = Quaternion.FromEuler(-87.37f, 90 + a * 57.29578f + 180, -23.84f);
    }

    /// <summary>The palm's height: a unit below the ground, raised by how far it stands in its ring.</summary>
    float Place(Vector3 point, float r, out bool shown)
    {
        float h = Vegetation.OnGround(point, GroundOffset).Y;
        shown = h is >= 0.012f and <= 1.45f;
        return h + Rise(r, LoopSize) - 1;
    }

    /// <summary>Nothing near the camera and far from it, fully risen between about a third and three quarters out.</summary>
    public static float Rise(float r, float loopSize)
    {
        float k = MathF.Sin(Q_math.PI * (-0.4f + 1.666f * r / loopSize));
        return Math.Clamp(2 * k, 0, 1);
    }
}
