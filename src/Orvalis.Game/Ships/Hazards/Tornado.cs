namespace Orvalis.Game.Ships;

/// <summary>A waterspout that circles the middle of the world, and batters ships while the player is near.</summary>
public sealed class Tornado : Component
{
    /// <summary>The first children draw the funnel; the rest may carry particles.</summary>
    const int FunnelParts = 2;

    /// <summary>Squared distances: within which the player sees it, its gale tears sails, and its core breaks hulls.</summary>
    const float Sight = 3500,
        Gale = 50,
        Core = 30;
    const float SecondsBetweenBlows = 0.4f;
    const float RadiansPerSecond = 0.002f;

    /// <summary>Lessons keep the tornadoes away.</summary>
    public static bool isDisabledTornado;

    /// <summary>It is seen, heard and felt.</summary>
    public bool showed;
    public required SoundSource Mysound;

    /// <summary>Its angle on its circle, in radians.</summary>
    public float globalRootation;

    /// <summary>The radius of its circle.</summary>
    public required float globalDistance;
    public bool Backward;

    /// <summary>Seconds until the next flash, and since the last blow.</summary>
    float timer = 0.5f,
        fracDmg;

    public void SetEnabled(bool isEnabled)
    {
        showed = isEnabled;
        if (isEnabled)
            Mysound.Play();
        else
            Mysound.Stop();

        for (int part = 0; part < Owner.ChildCount; part++)
            if (part < FunnelParts)
                Owner.Child(part).Get<Renderer>().Enabled = isEnabled;
            else if (Owner.Child(part).Find<ParticleSystem>() is { } particles)
                Run(particles, isEnabled);
    }

    protected override void Start()
    {
        globalRootation = Rng.Range(0, Q_math.PI2);
        SetEnabled(false);
        Travel();
    }

    protected override void PhysicsStep()
    {
        if (!NewGlobalMap.MapShowed)
        {
            if (showed)
                Rage();
            ShowWhenNear();
        }
        Travel();
    }

    static void Run(ParticleSystem particles, bool isRunning)
    {
        particles.IsEmitting = isRunning;
        if (isRunning)
            particles.Play();
        else
            particles.Stop();
    }

    void Rage()
    {
        timer -= Clock.Delta;
        if (timer <= 0)
        {
            var offset = new Vector3(Rng.Range(-3, 3), Rng.Range(2, 7), Rng.Range(-3, 3));
            Q_light.PutLight(Owner.Position + offset, 20, Rng.Range(2f, 8f), Q_light.colorTornado);
            timer = Rng.Range(0.1f, 1);
        }

        fracDmg += Clock.Delta;
        if (fracDmg <= SecondsBetweenBlows)
            return;
        fracDmg = 0;
        foreach (var ship in Ship.ShipsArray)
            if (ship != null)
                Batter(ship);
    }

    void Batter(Ship ship)
    {
        float distance = SquaredDistanceTo(ship);
        if (distance < Gale)
            Hit(ship, hull: 3, sails: 20, crew: 7, refreshView: Rng.Range(0, 100) > 90);
        if (distance < Core)
            Hit(ship, hull: 30, sails: 5, crew: 15, refreshView: false);
    }

    // A captain who is on foot cannot steer clear, so then only canvas suffers.
    static void Hit(Ship ship, int hull, int sails, int crew, bool refreshView)
    {
        if (Explore.AbordageMode || Explore.ExploreMode)
            hull = crew = 0;
        ship.DamageShip(hull, sails, crew, DamageTypes.Plain, refreshView, FromUs: false);
    }

    void ShowWhenNear()
    {
        if (V_Core.MyShip == null)
            return;
        bool isDue = !isDisabledTornado && SquaredDistanceTo(V_Core.MyShip) < Sight;
        if (isDue != showed)
            SetEnabled(isDue);
    }

    void Travel()
    {
        float step = RadiansPerSecond * Clock.PhysicsInterval;
        globalRootation = Maths.Wrap(globalRootation + (Backward ? -step : step), Q_math.PI2);
        var (sine, cosine) = MathF.SinCos(globalRootation);
        Owner.Position = new Vector3(sine, 0, cosine) * globalDistance - NewGlobalMap.OFFSET;
    }

    float SquaredDistanceTo(Ship ship) => Vector3.DistanceSquared(ship.Owner.Position, Owner.Position);
}
