namespace Orvalis.Game.World;

/// <summary>The glow of an artefact at work on a ship. It fades and goes unless the ship keeps raising its alpha.</summary>
public sealed class FxTexTrans : Component
{
    const float RestingOffset = -0.75f;
    const float Red = 0.7f;
    const float ReddeningRate = 0.3f;

    // Below zero, so that the easing gets there.
    const float FadedAlpha = -0.05f;

    /// <summary>The ship that it stays on.</summary>
    public SceneObject? attachto;

    /// <summary>The tint's alpha, and its green and blue.</summary>
    public float Alpha,
        GBcolors;
    public Vector2 Offsetter;

    Ship? attachtoShip;

    protected override void Start() => attachtoShip = attachto != null ? attachto.Find<Ship>() : null;

    protected override void Step()
    {
        if (attachto != null)
        {
            bool isOnTower = attachtoShip != null && attachtoShip.IsTower;
            Owner.Position = attachto.Position;
            Owner.Rotation = isOnTower ? Quaternion.FromEuler(90, attachto.Euler.Y, 0) : attachto.Rotation;
        }
        Q_math.Flow(ref Offsetter.Y, RestingOffset, 14, 15);
        var material = Owner.Get<Renderer>().OwnMaterial;
        material.TextureOffset = Offsetter;
        material.Colour = new Colour(Red, GBcolors, GBcolors, Alpha);

        Q_math.Fade(ref GBcolors, 0, ReddeningRate);
        Q_math.Flow(ref Alpha, FadedAlpha, 5, 6);
        if (Offsetter.Y < -1 || Alpha <= 0)
            Owner.DestroyNow();
    }
}
