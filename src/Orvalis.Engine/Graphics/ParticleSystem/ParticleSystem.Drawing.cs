namespace Orvalis.Engine.Graphics;

public sealed partial class ParticleSystem
{
    static readonly Sprite SoftDot = new(
        Texture.Paint(32, 32, (u, v) => Colour.White.WithAlpha(2 - 2 * new Vector2(u * 2 - 1, v * 2 - 1).Length()))
    );

    /// <summary>Each particle shows one of these, or a soft dot if there are none. Keep them in one texture.</summary>
    public Sprite[] Sprites { get; set; } = [];

    /// <summary>How often a particle runs through all the sprites in its life. At 0 it keeps the one it was born with.</summary>
    public float SpriteCycles { get; set; }

    public ParticleFacing Facing { get; set; }

    /// <summary>When facing its velocity, a particle is longer by the way it flies in this many seconds.</summary>
    public float Stretch { get; set; }

    /// <summary>Multiplies a particle's size, by its age from 0 to 1.</summary>
    public Curve? SizeOverLife { get; set; }

    /// <summary>Multiplies a particle's colour, by its age from 0 to 1.</summary>
    public ColourRamp? ColourOverLife { get; set; }

    public override bool IsEmpty => count == 0;

    public override Bounds Bounds
    {
        get
        {
            var pose = Pose;
            var extent = new Extent();
            foreach (ref var particle in Particles)
                extent.Include(
                    Vector3.Transform(particle.Position, pose),
                    SizeOf(particle) + Stretch * particle.Velocity.Length()
                );
            return extent.ToBounds();
        }
    }

    protected override Material DefaultMaterial => Material.Daylit;

    Matrix4x4 Pose => IsInWorldSpace ? Matrix4x4.Identity : Owner.LocalToWorld;

    public override void AddQuads(QuadBatch batch)
    {
        var pose = Pose;
        foreach (ref var particle in Particles)
        {
            var sprite = SpriteOf(particle);
            var centre = Vector3.Transform(particle.Position, pose);
            var velocity = Vector3.TransformNormal(particle.Velocity, pose);
            var (right, up) = Axes(particle, centre, velocity, batch);
            float halfHeight = SizeOf(particle) / 2;
            float halfWidth = halfHeight * sprite.Size.X / sprite.Size.Y;
            if (Facing == ParticleFacing.Velocity)
                halfWidth += Stretch * velocity.Length() / 2;
            else if (Facing == ParticleFacing.Upright)
                centre += up * halfHeight;
            var colour = particle.Colour * (ColourOverLife?.At(particle.Age) ?? Colour.White);
            batch.Add(sprite.Texture, sprite.Uv, centre, right * halfWidth, up * halfHeight, colour);
        }
    }

    float SizeOf(in Particle particle) => particle.Size * (SizeOverLife?.At(particle.Age) ?? 1);

    Sprite SpriteOf(in Particle particle)
    {
        if (Sprites.Length == 0)
            return SoftDot;
        int frame = SpriteCycles > 0 ? (int)(particle.Age * SpriteCycles * Sprites.Length) : particle.Variant;
        return Sprites[frame % Sprites.Length];
    }

    (Vector3 Right, Vector3 Up) Axes(in Particle particle, Vector3 centre, Vector3 velocity, QuadBatch batch)
    {
        if (Facing == ParticleFacing.Velocity && velocity != Vector3.Zero)
        {
            var along = velocity.Normalised;
            return (along, Vector3.Cross(centre - batch.Eye, along).Normalised);
        }
        var (right, up) = Facing switch
        {
            ParticleFacing.Flat => (Vector3.UnitX, Vector3.UnitZ),
            ParticleFacing.Upright => (batch.Right, Vector3.UnitY),
            _ => (batch.Right, batch.Up),
        };
        var (sine, cosine) = MathF.SinCos(float.DegreesToRadians(particle.Rotation));
        return (right * cosine - up * sine, up * cosine + right * sine);
    }
}
