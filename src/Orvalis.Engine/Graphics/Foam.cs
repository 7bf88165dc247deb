using System.Runtime.InteropServices;

namespace Orvalis.Engine.Graphics;

/// <summary>Something that churns the sea white while it is enabled.</summary>
public abstract class Foam : Component
{
    static readonly List<Foam> active = [];

    public static ReadOnlySpan<Foam> All => CollectionsMarshal.AsSpan(active);

    /// <summary>Full in the middle and fading to its rim.</summary>
    protected static Texture Patch { get; } =
        Texture.Paint(64, 64, (u, v) => Churn(1.7f - 1.7f * new Vector2(u * 2 - 1, v * 2 - 1).Length()));

    /// <summary>Adds quads at height 0 whose opacity says how white the water is.</summary>
    public abstract void AddQuads(QuadBatch batch);

    protected static Colour Churn(float amount) => Colour.White.WithAlpha(Math.Clamp(amount, 0, 1));

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);
}
