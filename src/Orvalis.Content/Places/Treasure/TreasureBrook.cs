using static System.MathF;
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Places.Treasure;

/// <summary>
/// The brook of the treasure shore: it tumbles down the hillside on the right into the ravine, runs along its floor
/// under the bridges, and sinks away among the stones at the far left. The water runs, the fall faster than the brook.
/// </summary>
static class TreasureBrook
{
    const float Middle = (TreasureGround.RavineFrom + TreasureGround.RavineTo) / 2;

    /// <summary>Where the fall comes over the hill, meets the ravine's floor, and where the brook is lost.</summary>
    const float Source = 2.05f,
        Foot = 1.3f,
        Lost = -1.5f;

    /// <summary>Texture lengths a second: the fall down the hill, and the brook along with a drift across.</summary>
    const float Falling = 0.7f;
    static readonly Vector2 Running = new(0.03f, 0.22f);

    /// <summary>Above the ground it lies on, so that the stones of the bed do not show through everywhere.</summary>
    const float Depth = 0.0025f;

    static readonly Colour Pool = Colour.Hex(0x2c7a88, 0.78f),
        Froth = Colour.Hex(0xf2fbff, 0.92f);

    // Froth in streaks, stretched along the water by the ribbons' repeats.
    static readonly Texture Ripples = Texture.Paint(
        64,
        128,
        (u, v) =>
        {
            float froth = Noise.Fractal(u * 4, v * 4, period: 4);
            return Colour.Lerp(Pool, Froth, Maths.SmoothStep(0.56f, 0.78f, froth));
        },
        repeats: true
    );
    static readonly Material Water = new(Shading.Daylit) { Texture = Ripples };

    static readonly Lazy<Mesh> Fall = new(() =>
        Ribbon(v => new Vector2(Mix(Foot, Source, v), Middle + 0.03f * v), width: v => Mix(0.09f, 0.05f, v), repeats: 5)
    );

    static readonly Lazy<Mesh> Bed = new(() =>
        Ribbon(
            v =>
            {
                float x = Mix(Lost, Foot, v);
                return new Vector2(x, Middle + 0.04f * Sin(x * 3));
            },
            width: v => 0.1f + 0.03f * Sin(v * 17),
            repeats: 18
        )
    );

    public static SceneObject Build()
    {
        var brook = new SceneObject("Brook");
        brook.AddChild(Part("Fall", Fall.Value)).Add(new FxTexTranslating { speedTexTrans = Falling });
        brook.AddChild(Part("Bed", Bed.Value)).Add(new Q_TexTranslating { Speed = Running });
        return brook;
    }

    static SceneObject Part(string name, Mesh mesh) =>
        new SceneObject(name).With(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = Water,
                CastsShadows = false,
            }
        );

    /// <summary>
    /// Water draped over the ground along a course, v running upstream so that the texture's rising offset carries the
    /// water down; it fades in and out at its two ends.
    /// </summary>
    static Mesh Ribbon(Func<float, Vector2> course, Func<float, float> width, float repeats)
    {
        var mesh = new MeshBuilder();
        mesh.Surface(
            4,
            90,
            (u, v) =>
            {
                var along = course(v);
                var ahead = course(Min(1, v + 0.01f)) - course(Max(0, v - 0.01f));
                var across = Vector2.Normalize(new Vector2(-ahead.Y, ahead.X)) * width(v) * (u - 0.5f);
                var at = along + across;
                return TreasureGround.On(at.X, at.Y) + Up * Depth;
            },
            new Skin(Colour.White, Repeats: new(1, repeats)),
            (_, v) => Colour.White.WithAlpha(Maths.SmoothStep(0, 0.06f, v) * (1 - Maths.SmoothStep(0.94f, 1, v)))
        );
        return mesh.ToMesh();
    }
}
