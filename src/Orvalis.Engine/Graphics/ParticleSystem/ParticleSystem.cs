namespace Orvalis.Engine.Graphics;

/// <summary>Emits, moves and draws particles. The object's scale shapes the emitter, but not the particles.</summary>
public sealed partial class ParticleSystem : QuadRenderer
{
    [NotCopied]
    Particle[] particles = [];

    [NotCopied]
    int count;

    public int MaxParticles { get; set; } = 300;

    /// <summary>Whether particles are left behind when the object moves; otherwise they go with it.</summary>
    public bool IsInWorldSpace { get; set; } = true;

    /// <summary>In world space: gravity, or the lift and drift of smoke.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>The rate, per second, at which particles lose their speed.</summary>
    public float Drag { get; set; }

    public int Count => count;

    /// <summary>The living particles, oldest first. They may be changed in place.</summary>
    public Span<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Whether it still has particles, or is going to emit some.</summary>
    public bool IsAlive => count > 0 || IsPlaying;

    public void Clear() => count = 0;

    /// <summary>Runs it forward, as a frame of that length would.</summary>
    public void Advance(float seconds)
    {
        if (count > 0)
            Move(seconds);
        if (IsPlaying)
            RunEmitter(seconds);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Play(withChildren: false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop(withChildren: false);
        Clear();
    }

    protected override void LateStep() => Advance(Clock.Delta);

    void Move(float seconds)
    {
        var pull = IsInWorldSpace ? Acceleration : Owner.DirectionToLocal(Acceleration);
        float kept = MathF.Exp(-Drag * seconds);
        int living = 0;
        foreach (ref var particle in Particles)
        {
            particle.RemainingLifetime -= seconds;
            if (particle.RemainingLifetime <= 0)
                continue;
            particle.Velocity = particle.Velocity * kept + pull * seconds;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            particles[living++] = particle;
        }
        count = living;
    }
}
