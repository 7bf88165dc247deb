namespace Orvalis.Engine.Graphics;

/// <summary>A round patch of white water under its object: where a ball has fallen, or round a monster.</summary>
public sealed class FoamPatch : Foam
{
    const float StartingShare = 0.4f;

    [NotCopied]
    float age;

    public float Radius { get; set; } = 0.35f;
    public float Strength { get; set; } = 0.85f;

    /// <summary>Seconds in which it spreads and dies away, each time it is enabled. At 0 it stays.</summary>
    public float Lifetime { get; set; } = 1.8f;

    public override void AddQuads(QuadBatch batch)
    {
        float life = Lifetime > 0 ? Math.Min(1, age / Lifetime) : 0;
        float radius = Lifetime > 0 ? Radius * float.Lerp(StartingShare, 1, MathF.Sqrt(life)) : Radius;
        var centre = Owner.Position.Flat;
        var churn = Churn(Strength * (1 - life * life));
        batch.Add(Patch, QuadBatch.WholeTexture, centre, Vector3.UnitX * radius, Vector3.UnitZ * radius, churn);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        age = 0;
    }

    protected override void LateStep() => age += Clock.Delta;
}
