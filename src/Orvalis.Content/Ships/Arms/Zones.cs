/*
 * Builds the zones that show where guns reach, each a Telegraph over flat meshes that begin
 * hidden. Strip makes the long broadside zone with its arrows; Cone and Circle both go through
 * Rounded. The meshes are cut at unit size by Sheet, and the pictures are painted from functions
 * of u and v, where v runs from the ship outwards. Static fields are set from top to bottom, so
 * Danger and ReadyStrip must stay above the materials that read them.
 */
namespace Orvalis.Content.Ships;

/// <summary>The firing and attack zones, drawn on the water at unit size along +z.</summary>
public static class Zones
{
    const int Rows = 40;
    const float Veil = 0.2f;

    static readonly Colour Danger = Colour.Hex(0xff6a3c, 0.8f);

    /// <summary>A strip that is ready to fire.</summary>
    public static readonly Texture ReadyStrip = Texture.Paint(
        128,
        512,
        (u, v) => Ink(v, Veil * (0.7f + v), Edge(FromMiddle(u), 0.022f), Edge(v, 0.007f), 0.6f * BandLines(v))
    );

    /// <summary>The dashed outline that is left while the guns reload.</summary>
    public static readonly Texture ReloadingStrip = Texture.Paint(
        128,
        512,
        (u, v) => Ink(v, v * 24 % 1 > 0.5f ? 0.5f * Edge(FromMiddle(u), 0.018f) : 0)
    );

    /// <summary>
    /// One unit wide about the middle and one unit long, starting at the ship.
    /// </summary>
    static readonly Mesh StripMesh = Sheet(10, (u, v) => (new(u - 0.5f, v), new(u, v)));
    /// <summary>
    /// Here u runs round the circle and v out from its centre. The picture changes only with v, so
    /// its u is held at 0.5.
    /// </summary>
    static readonly Mesh Disc = Sheet(48, (u, v) => (v * Towards(360 * u), new(0.5f, v)));
    static readonly Mesh ThinFan = Fan(Telegraph.MidFrom + 1);
    static readonly Mesh MidFan = Fan(Telegraph.WideFrom + 1);
    /// <summary>
    /// The angle is counted from the middle to one side, so 90 makes a half circle.
    /// </summary>
    static readonly Mesh WideFan = Fan(90);

    static readonly Material StripPaint = new(Shading.OnWater) { Texture = ReadyStrip };
    static readonly Material ConePaint = Painted(Texture.Paint(512, 256, ConeInk));
    static readonly Material CirclePaint = Painted(
        Texture.Paint(4, 256, (_, v) => Ink(1, Veil * (0.6f + 1.4f * v * v * v), Edge(v, 0.035f)))
    );

    /// <summary>
    /// 512 pixels at 512 to the unit make the sprite one unit square, the size of the strip it lies
    /// on.
    /// </summary>
    static readonly Sprite Chevrons = new(Texture.Paint(512, 512, ChevronInk)) { PixelsPerUnit = 512 };

    /// <summary>One of the player's broadside zones: at a yaw of 90 to port, -90 to starboard.</summary>
    public static Telegraph Strip(string name, float yaw)
    {
        var zone = Root(name).With(Drawing(StripMesh, StripPaint));
        zone.LocalEuler = new(0, yaw, 0);
        var arrows = zone.AddChild("Arrows", new(0, 0, 0.5f));
        // Sprites stand upright, so this one is tipped to lie on the water.
        arrows.LocalEuler = new(90, 0, 0);
        arrows.Add(new SpriteRenderer { Sprite = Chevrons, Material = Material.OnWater });
        return zone.Add(
            new Telegraph
            {
                Linear = true,
                Radius = 1,
                WideGrad = 1,
            }
        );
    }

    public static Telegraph Cone(float range = 10, float halfOpening = 25) => Rounded(isCone: true, range, halfOpening);

    public static Telegraph Circle(float radius) => Rounded(isCone: false, radius, halfOpening: 0);

    /// <summary>
    /// Both kinds get the disc and all three fans; only the flag, the radius and the opening tell
    /// them apart.
    /// </summary>
    static Telegraph Rounded(bool isCone, float radius, float halfOpening)
    {
        var zone = Root("Zone");
        return zone.Add(
            new Telegraph
            {
                Cone = isCone,
                Radius = radius,
                WideGrad = halfOpening,
                Tel_Cone_RAD = CirclePaint,
                Circle = zone.AddChild("Circle").With(Drawing(Disc, CirclePaint)),
                Wide = zone.AddChild("Wide").With(Drawing(WideFan, ConePaint)),
                Mid = zone.AddChild("Mid").With(Drawing(MidFan, ConePaint)),
                Thin = zone.AddChild("Thin").With(Drawing(ThinFan, ConePaint)),
            }
        );
    }

    static SceneObject Root(string name) => new(name) { Tag = Telegraph.Tag };

    static Material Painted(Texture picture) => new(Shading.OnWater) { Texture = picture, Colour = Danger };

    static MeshRenderer Drawing(Mesh mesh, Material paint) =>
        new()
        {
            Mesh = mesh,
            Material = paint,
            Enabled = false,
            CastsShadows = false,
            IsReflected = false,
        };

    // Across the picture runs the angle from the fan's middle, so sliding the picture opens and closes both edges.
    static Mesh Fan(float halfOpening) =>
        Sheet(
            2 * Math.Max(6, (int)(halfOpening / 3)),
            (u, v) =>
            {
                // The column count above is even, so one line of corners falls exactly on angle 0,
                // where the picture is mirrored. With an odd count the middle columns would
                // straddle the fold and their picture would be wrong there. A half opening of 90
                // gives 60 columns of 3 degrees.
                float angle = (2 * u - 1) * halfOpening;
                return (v * Towards(angle), new(MathF.Abs(angle) / Telegraph.DegreesAcrossPicture, v));
            }
        );

    /// <summary>A level sheet, cut finely enough to follow the waves.</summary>
    static Mesh Sheet(int columns, Func<float, float, (Vector2 Place, Vector2 Uv)> shape) =>
        new(() =>
        {
            // The grid's own picture coordinates serve as the u and v handed to the shape, which
            // returns a new place and new coordinates for each corner.
            var grid = Mesh.Grid(columns, Rows).Geometry;
            return grid with { Vertices = [.. grid.Vertices.Select(corner => Lay(shape(corner.Uv.X, corner.Uv.Y)))] };

            static Vertex Lay((Vector2 Place, Vector2 Uv) at) =>
                new(at.Place.AtHeight(0), Vector3.UnitY, at.Uv, Colour.White);
        });

    /// <summary>
    /// Zero degrees points along +z and 90 along +x.
    /// </summary>
    static Vector2 Towards(float degrees) =>
        new(MathF.Sin(degrees * Maths.DegreesToRadians), MathF.Cos(degrees * Maths.DegreesToRadians));

    /// <summary>
    /// The edge line lies at u = 0.5 and all beyond it is clear, which leaves room to slide the
    /// picture along the fan without showing a second edge.
    /// </summary>
    static Colour ConeInk(float u, float v) =>
        u > 0.5f
            ? Ink(v, 0)
            : Ink(v, Veil * (0.3f + 0.6f * v), Edge(2 * u, 0.016f), Edge(v, 0.009f), 0.45f * BandLines(v));

    // An arrow in each band points the way that the guns fire.
    static Colour ChevronInk(float u, float v)
    {
        const float halfWidth = 0.25f;
        // Three arrows, one to each band. The last term bends the line into a point: its place in
        // the band is 0.6 on the middle line and 0.51 where FromMiddle is 0.2. The arms fade out
        // at a FromMiddle of 0.25.
        float along = (1 - v) * 3 % 1 - 0.6f + FromMiddle(u) * 0.45f;
        return Ink(1, 0.25f * Line(along, 0, 0.035f) * Line(FromMiddle(u), 0, halfWidth));
    }

    /// <summary>White, as strong as the strongest mark, and fading out under the ship's own side.</summary>
    static Colour Ink(float along, params ReadOnlySpan<float> marks)
    {
        float strongest = 0;
        foreach (float mark in marks)
            strongest = Math.Max(strongest, mark);
        // Taking the strongest mark, not the sum, keeps crossing lines from growing brighter. The
        // fade runs from nothing at 0.02 to full at 0.09, so 0.055 gives half; callers that pass 1
        // for along are past it.
        return Colour.White.WithAlpha(strongest * Maths.InverseLerp(0.02f, 0.09f, along));
    }

    static float FromMiddle(float u) => MathF.Abs(2 * u - 1);

    /// <summary>A soft line that ends at 1.</summary>
    static float Edge(float at, float width) => Line(at, 1 - width, width);

    /// <summary>
    /// Lines at one and two thirds split the range into three equal bands. They are too thin to
    /// overlap, so adding them is the same as choosing between them.
    /// </summary>
    static float BandLines(float along) => Line(along, 1 / 3f, 0.004f) + Line(along, 2 / 3f, 0.005f);

    /// <summary>
    /// Full strength within half the width of the middle, then falling evenly to nothing at the
    /// whole width. Edge at a width of 0.02 is thus full from 0.97 to 0.99 and gone at 0.96 and 1.
    /// </summary>
    static float Line(float at, float middle, float width) => Maths.Clamp01(2 - 2 * MathF.Abs(at - middle) / width);
}
