namespace Orvalis.Game.Ships;

/// <summary>
/// Floats a rigid body: each point of a small grid under the hull is pushed towards the surface, from above as well
/// as from below, so the body needs no gravity.
/// </summary>
public sealed partial class Buoyancy : Component
{
    const int FewestSlices = 2;
    const float SteepestTilt = 45;
    const float PlacingOffset = 0.01f;

    /// <summary>Keeps pitch and roll within 45 degrees.</summary>
    public bool correction_enabled;

    /// <summary>When above 0, the renderer's place in the drawing order.</summary>
    public int renderQueue;

    /// <summary>Works in physics steps rather than once a frame.</summary>
    public bool useFixedUpdate = true;

    /// <summary>The height of the body's centre of mass on its own axis.</summary>
    public float CenterOfMassOffset = -1;

    /// <summary>What is skipped while no camera sees the body: lift and waves, the wind, the slide.</summary>
    public bool cvisible,
        wvisible,
        svisible;

    /// <summary>What must be seen for the body to count as seen. Without one it always does.</summary>
    public Renderer? _renderer;

    RigidBody rrigidbody = null!;
    Ocean? ocean;
    bool useGravity;
    bool visible;

    public void LoadFromDescriptor(BuoyancyDescriptor desc) =>
        (size, magnitude, ypos, CenterOfMassOffset) = (desc.size, desc.magnitude, desc.ypos, desc.CenterOfMassOffset);

    /// <summary>Puts the body on the surface.</summary>
    public void InitializeHeight()
    {
        if (ocean == null)
            return;
        var position = Owner.Position;
        Owner.Position = position with { Y = ocean.Height(position.X + PlacingOffset, position.Z + PlacingOffset) };
    }

    public void OnOceanQualityChanged(object? obj) => InitializeHeight();

    /// <summary>Brings pitch and roll back within 45 degrees.</summary>
    public void CorretionShipAngle()
    {
        var angles = Owner.LocalEuler;
        var (pitch, roll) = (Maths.AngleBetween(0, angles.X), Maths.AngleBetween(0, angles.Z));
        if (Math.Abs(pitch) > SteepestTilt || Math.Abs(roll) > SteepestTilt)
            Owner.LocalEuler = new Vector3(Limited(pitch), angles.Y, Limited(roll));

        static float Limited(float tilt) => Math.Clamp(tilt, -SteepestTilt, SteepestTilt);
    }

    protected override void Start()
    {
        InGameEventManager.Subsribe(InGameEvents.OnOceanQualityChanged, OnOceanQualityChanged);
        FindRenderer();
        rrigidbody = Owner.Get<RigidBody>();
        useGravity = rrigidbody.UsesGravity;
        rrigidbody.CentreOfMass = new Vector3(0, CenterOfMassOffset, 0);
        ocean = Ocean.Instance;
        PlacePoints();
        InitializeHeight();
    }

    protected override void OnDestroy() =>
        InGameEventManager.Unsubsribe(InGameEvents.OnOceanQualityChanged, OnOceanQualityChanged);

    protected override void PhysicsStep()
    {
        if (useFixedUpdate)
            Float();
    }

    protected override void Step()
    {
        if (!useFixedUpdate)
            Float();
    }

    void FindRenderer()
    {
        if (_renderer == null)
            _renderer = Owner.FindInTree<Renderer>();
        if (_renderer != null)
        {
            if (renderQueue > 0)
                _renderer.SortOrder = renderQueue;
            return;
        }

        foreach (bool needsRenderer in (ReadOnlySpan<bool>)[cvisible, wvisible, svisible])
            if (needsRenderer)
                EngineLog.Info("Renderer to check visibility not assigned.");
        cvisible = wvisible = svisible = false;
    }

    void Float()
    {
        if (ocean == null)
            return;
        visible = _renderer == null || _renderer.IsVisible;
        if (cvisible && useGravity)
            rrigidbody.UsesGravity = visible;
        if (!visible && cvisible && wvisible && svisible)
            return;

        PickPushedPoint();
        if (visible || !cvisible)
            Lift(ocean);
        tick = (tick + 1) % HistoryLength;

        Drift(ocean);
        if (xAngleAddsSliding && (visible || !svisible))
            Slide();
        if (correction_enabled)
            CorretionShipAngle();
    }
}
