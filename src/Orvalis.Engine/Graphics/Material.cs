namespace Orvalis.Engine.Graphics;

public enum Shading
{
    /// <summary>A solid under the sun, sky and lamps, with the <see cref="Finish"/> of its vertices.</summary>
    Lit,

    /// <summary>
    /// Ribbons of no width that are widened on screen. A vertex's normal runs along the rope, and its UV holds the side
    /// (-1 or 1) and the radius.
    /// </summary>
    Rope,

    /// <summary>See-through, in its own colours.</summary>
    Unlit,

    /// <summary>See-through, and as bright as the day is: smoke, spray, rain, birds.</summary>
    Daylit,

    /// <summary>Adds its light to what is behind it: flames and halos.</summary>
    Additive,

    /// <summary>Unlit, and draped over the waves: firing zones and rings.</summary>
    OnWater,
}

/// <summary>How a surface looks. Materials are shared; see <see cref="Renderer.OwnMaterial"/>.</summary>
public sealed partial class Material(Shading shading = Shading.Lit)
{
    /// <summary>The <see cref="SailOffset"/> y of a sail that is fully taken in.</summary>
    public const float FurledOffset = -0.765f;

    /// <summary>The <see cref="Cutoff"/> at which nothing has dissolved yet.</summary>
    public const float WholeCutoff = 0.5f;

    public static Material Lit { get; } = new(Shading.Lit);
    public static Material Rope { get; } = new(Shading.Rope);
    public static Material Unlit { get; } = new(Shading.Unlit);
    public static Material Daylit { get; } = new(Shading.Daylit);
    public static Material Additive { get; } = new(Shading.Additive);
    public static Material OnWater { get; } = new(Shading.OnWater);

    public Shading Shading { get; } = shading;

    /// <summary>Multiplies everything. A lit surface ignores its alpha.</summary>
    public Colour Colour { get; set; } = Colour.White;

    public Colour PaintColour { get; set; } = Colour.White;
    public Colour TrimColour { get; set; } = Colour.White;

    /// <summary>A lit surface has holes where this is mostly transparent. Sprites bring their own.</summary>
    public Texture? Texture { get; set; }

    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Laid over cloth, at each vertex's <see cref="ClothVertex.EmblemUv"/>.</summary>
    public Texture? Emblem { get; set; }

    /// <summary>Hides a see-through surface where it is bright. Its first row lies along the surface's bottom edge.</summary>
    public Texture? Mask { get; set; }

    /// <summary>Its y runs from <see cref="FurledOffset"/> to 0, where the sail is set.</summary>
    public Vector4 SailOffset { get; set; }

    public bool AllowsWind { get; set; } = true;

    /// <summary>How hard cloth flutters; 1 is a fresh wind.</summary>
    public float WindForce { get; set; } = 1;

    /// <summary>How full cloth bellies; 1 is as modelled.</summary>
    public float Belly { get; set; } = 1;

    /// <summary>How ragged cloth is, from 0 to 1.</summary>
    public float Tear { get; set; }

    /// <summary>Dissolves a lit surface as it rises from <see cref="WholeCutoff"/> to 1.</summary>
    public float Cutoff { get; set; } = WholeCutoff;

    /// <summary>Drains the colour, from 0 to 1.</summary>
    public float Greyness { get; set; }

    public Material Copy() => (Material)MemberwiseClone();
}
