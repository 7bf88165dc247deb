namespace Orvalis.Game.Ships;

/// <summary>Keeps a distant picture upright and turned to the camera.</summary>
public sealed class FarBBrd : Component
{
    protected override void Step() => Owner.Euler = new Vector3(0, Q_camera.CurCamera.Owner.Euler.Y, 0);
}

/// <summary>Keeps a sign on a ship turned to the camera.</summary>
public sealed class HP_billboard : Component
{
    /// <summary>It stands upright instead of lying on the water.</summary>
    public bool Vert;

    protected override void Step()
    {
        if (Q_camera.CurCamera != null)
            Owner.Euler = new Vector3(Vert ? 0 : 90, Q_camera.CurCamera.Owner.Euler.Y, 0);
    }
}
