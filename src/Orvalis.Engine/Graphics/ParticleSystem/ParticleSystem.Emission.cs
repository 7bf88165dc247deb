namespace Orvalis.Engine.Graphics;

public sealed partial class ParticleSystem
{
    [NotCopied]
    bool isPlaying;

    [NotCopied]
    float playTime;

    [NotCopied]
    float owed;

    [NotCopied]
    Vector3? lastOrigin;

    /// <summary>Switches the rate and the bursts on and off. The system runs on, and its particles live out their time.</summary>
    public bool IsEmitting { get; set; } = true;

    public bool PlaysOnEnable { get; set; } = true;
    public bool Loops { get; set; } = true;

    /// <summary>The length of one run in seconds.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public Burst[] Bursts { get; set; } = [];
    public EmitterShape Shape { get; set; }
    public float Radius { get; set; }

    /// <summary>In degrees.</summary>
    public float ConeAngle { get; set; }

    public Vector3 BoxSize { get; set; } = Vector3.One;
    public Between Lifetime { get; set; } = 1;
    public Between Speed { get; set; }

    /// <summary>The height of the picture, in world units.</summary>
    public Between Size { get; set; } = 0.1f;

    /// <summary>In degrees.</summary>
    public Between Rotation { get; set; }

    /// <summary>In degrees a second.</summary>
    public Between Spin { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    /// <summary>If set, each particle takes a colour between <see cref="Colour"/> and this.</summary>
    public Colour? OtherColour { get; set; }

    public bool IsPlaying => isPlaying;

    /// <summary>Starts a run from its beginning. Particles that are already out live on.</summary>
    public void Play(bool withChildren = true)
    {
        (isPlaying, playTime, owed, lastOrigin) = (true, 0, 0, null);
        if (withChildren)
            ForDescendants(Owner, system => system.Play(withChildren: false));
    }

    /// <summary>Ends the run. Particles that are already out live on.</summary>
    public void Stop(bool withChildren = true)
    {
        isPlaying = false;
        if (withChildren)
            ForDescendants(Owner, system => system.Stop(withChildren: false));
    }

    /// <summary>Emits particles now, whether or not the system is playing or emitting.</summary>
    public void Emit(int amount) => Emit(amount, travelled: default);

    static void ForDescendants(SceneObject parent, Action<ParticleSystem> act)
    {
        foreach (var child in parent.Children)
        {
            if (child.Find<ParticleSystem>() is { } system)
                act(system);
            ForDescendants(child, act);
        }
    }

    // How an effect looks never changes how a seeded game goes.
    static RandomSource Dice => Rng.Cosmetic;

    static float Draw(Between range) => Dice.Range(range.Low, range.High);

    void RunEmitter(float seconds)
    {
        float until = playTime + seconds;
        if (IsEmitting)
        {
            EmitBursts(playTime, until);
            EmitSteadily(Loops ? seconds : Math.Min(seconds, Duration - playTime));
        }
        else
            lastOrigin = null;

        playTime = until;
        if (playTime < Duration)
            return;
        isPlaying = Loops;
        playTime %= Duration;
        if (Loops && IsEmitting)
            EmitBursts(0, playTime);
    }

    void EmitBursts(float from, float until)
    {
        foreach (var burst in Bursts)
            if (burst.Time >= from && burst.Time < until)
                Emit(burst.Count);
    }

    void EmitSteadily(float seconds)
    {
        owed += Rate * seconds;
        int due = (int)owed;
        owed -= due;
        var origin = Owner.Position;
        Emit(due, origin - (lastOrigin ?? origin));
        lastOrigin = origin;
    }

    // A fast emitter strews its particles along the way that it has come, so a trail has no gaps.
    void Emit(int amount, Vector3 travelled)
    {
        amount = Math.Min(amount, MaxParticles - count);
        if (amount <= 0)
            return;
        if (count + amount > particles.Length)
            Array.Resize(ref particles, Math.Min(MaxParticles, (count + amount) * 2));

        var pose = Owner.LocalToWorld;
        var turn = Owner.Rotation;
        for (int i = 0; i < amount; i++)
        {
            var particle = NewParticle();
            if (IsInWorldSpace)
            {
                particle.Position = Vector3.Transform(particle.Position, pose) - travelled * i / amount;
                particle.Velocity = Vector3.Transform(particle.Velocity, turn);
            }
            particles[count++] = particle;
        }
    }

    Particle NewParticle()
    {
        var (position, direction) = PointOfShape();
        float lifetime = Draw(Lifetime);
        return new()
        {
            Position = position,
            Velocity = direction * Draw(Speed),
            Colour = Colour.Lerp(Colour, OtherColour ?? Colour, Dice.Value),
            Size = Draw(Size),
            Rotation = Draw(Rotation),
            Spin = Draw(Spin),
            Lifetime = lifetime,
            RemainingLifetime = lifetime,
            Variant = Dice.Range(0, Sprites.Length),
        };
    }

    (Vector3 Position, Vector3 Direction) PointOfShape()
    {
        var (sine, cosine) = MathF.SinCos(Dice.Value * MathF.Tau);
        var outwards = new Vector3(cosine, sine, 0);
        float reach = MathF.Sqrt(Dice.Value);
        float cone = float.DegreesToRadians(ConeAngle);
        switch (Shape)
        {
            case EmitterShape.Sphere:
                var direction = Leaning(MathF.Acos(Draw((-1, 1))));
                return (direction * Radius * reach, direction);
            case EmitterShape.Ring:
                return (outwards * Radius, Leaning(MathF.PI / 2 - cone));
            case EmitterShape.Box:
                Between half = (-0.5f, 0.5f);
                return (BoxSize * new Vector3(Draw(half), Draw(half), Draw(half)), Leaning(cone * reach));
            default:
                return (outwards * Radius * reach, Leaning(cone * reach));
        }

        Vector3 Leaning(float angle) => Vector3.UnitZ * MathF.Cos(angle) + outwards * MathF.Sin(angle);
    }
}
