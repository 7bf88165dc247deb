using System.Runtime.InteropServices;

namespace Orvalis.Engine.Graphics;

public enum LightKind
{
    /// <summary>Shines all round, as far as its range.</summary>
    Point,

    /// <summary>Shines everywhere along its object's +z, in place of the sun or moon of <see cref="Sky.Hour"/>.</summary>
    Sun,
}

public sealed class Light : Component
{
    static readonly List<Light> active = [];

    /// <summary>Every enabled light on an active object.</summary>
    public static ReadOnlySpan<Light> All => CollectionsMarshal.AsSpan(active);

    public static Light? Sun => active.Find(light => light.Kind == LightKind.Sun);

    public LightKind Kind { get; set; }
    public Colour Colour { get; set; } = Colour.White;
    public float Intensity { get; set; } = 1;
    public float Range { get; set; } = 1;

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);
}
