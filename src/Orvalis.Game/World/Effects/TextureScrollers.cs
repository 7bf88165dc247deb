/*
 * Both components zero their texture's offset in SetUp and then shift it each step by speed times
 * elapsed time, through the static helpers of the first.
 */
namespace Orvalis.Game.World;

/// <summary>Scrolls its renderer's texture, by so much of it a second.</summary>
public sealed class Q_TexTranslating : Component
{
    public Vector2 Speed;

    protected override void SetUp() => StartFromNoOffset(Owner);

    protected override void Step() => Scroll(Owner, Speed);

    internal static void StartFromNoOffset(SceneObject surface) =>
        surface.Get<Renderer>().OwnMaterial.TextureOffset = Vector2.Zero;

    internal static void Scroll(SceneObject surface, Vector2 speed)
    {
        var material = surface.Get<Renderer>().OwnMaterial;
        var offset = material.TextureOffset + speed * Clock.Delta;
        // The remainder keeps the offset from growing without end and losing precision. It keeps
        // its sign: 1.05 becomes 0.05, and -1.05 becomes -0.05.
        material.TextureOffset = new Vector2(offset.X % 1, offset.Y % 1);
    }
}

/// <summary>Scrolls its renderer's texture along its v.</summary>
public sealed class FxTexTranslating : Component
{
    public float speedTexTrans = 0.2f;

    protected override void SetUp() => Q_TexTranslating.StartFromNoOffset(Owner);

    protected override void Step() => Q_TexTranslating.Scroll(Owner, new Vector2(0, speedTexTrans));
}
