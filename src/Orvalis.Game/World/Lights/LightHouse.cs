namespace Orvalis.Game.World;

/// <summary>Shows a lighthouse's glow and beam, its own renderer and its first child's, only within sight of the camera.</summary>
public sealed class LightHouse : Component
{
    const float Sight = 105;

    bool IAmVisible = true;

    /// <summary>Where the lighthouse stands, as it stood when it was first lit.</summary>
    Vector3 LightCoord;

    protected override void Start() => LightCoord = Owner.Position;

    protected override void Step()
    {
        var apart = Vector3.Abs(LightCoord - Q_camera.CurCamera.Owner.Position);
        bool visible = apart.X + apart.Z < Sight;
        if (visible != IAmVisible)
            Owner.Get<Renderer>().Enabled = Owner.Child(0).Get<Renderer>().Enabled = IAmVisible = visible;
    }
}
