using System.Runtime.InteropServices;

namespace Orvalis.Engine.Graphics;

/// <summary>Consecutive vertices of a <see cref="QuadBatch"/> that can be drawn in one call.</summary>
public readonly record struct QuadRun(Material Material, Texture Texture, int First, int Count);

/// <summary>Collects the sprites, lines and particles that one camera sees, as triangles in world space.</summary>
public sealed class QuadBatch
{
    const int VerticesPerQuad = 6;

    readonly List<Vertex> vertices = [];
    readonly List<QuadRun> runs = [];
    bool runIsOpen;
    bool isOrthographic;

    public Vector3 Eye { get; private set; }
    public Vector3 Right { get; private set; }
    public Vector3 Up { get; private set; }

    /// <summary>The width of a pixel, one unit in front of the camera.</summary>
    public float PixelSize { get; private set; }

    /// <summary>The material of the quads that are added next.</summary>
    public Material Material { get; set; } = Material.Unlit;

    /// <summary>What the alpha of the quads that are added next is multiplied by.</summary>
    public float Opacity { get; set; } = 1;

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);
    public ReadOnlySpan<QuadRun> Runs => CollectionsMarshal.AsSpan(runs);

    /// <summary>The whole of a texture, as the <c>uv</c> of a quad.</summary>
    public static Rect WholeTexture => new(0, 0, 1, 1);

    public void Begin(Camera camera)
    {
        vertices.Clear();
        runs.Clear();
        EndRun();
        (Eye, Right, Up) = (camera.Owner.Position, camera.Owner.Right, camera.Owner.Up);
        (PixelSize, isOrthographic) = (camera.PixelSize, camera.IsOrthographic);
    }

    /// <summary>The width of a pixel at a point of the world.</summary>
    public float PixelSizeAt(Vector3 point) => isOrthographic ? PixelSize : PixelSize * Vector3.Distance(Eye, point);

    /// <summary>Keeps later quads apart from earlier ones, so that something else can be drawn between them.</summary>
    public void EndRun() => runIsOpen = false;

    /// <summary>Adds a picture that reaches from its centre by <paramref name="right"/> and <paramref name="up"/> each way.</summary>
    /// <param name="uv">The part of the texture to show; its y is the top edge.</param>
    public void Add(Texture texture, Rect uv, Vector3 centre, Vector3 right, Vector3 up, Colour colour)
    {
        Pixel tint = colour;
        Add(
            texture,
            new Vertex(centre - right + up, default, new(uv.X, uv.Y), tint),
            new Vertex(centre + right + up, default, new(uv.X + uv.Width, uv.Y), tint),
            new Vertex(centre - right - up, default, new(uv.X, uv.Y + uv.Height), tint),
            new Vertex(centre + right - up, default, new(uv.X + uv.Width, uv.Y + uv.Height), tint)
        );
    }

    /// <summary>Adds a quad whose first row is a-b and whose second is c-d.</summary>
    public void Add(Texture texture, in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        if (runIsOpen && runs[^1].Material == Material && runs[^1].Texture == texture)
            runs[^1] = runs[^1] with { Count = runs[^1].Count + VerticesPerQuad };
        else
            runs.Add(new(Material, texture, vertices.Count, VerticesPerQuad));
        runIsOpen = true;
        if (Opacity < 1)
        {
            ReadOnlySpan<Vertex> faded = [Faded(a), Faded(b), Faded(c), Faded(b), Faded(d), Faded(c)];
            vertices.AddRange(faded);
            return;
        }
        ReadOnlySpan<Vertex> triangles = [a, b, c, b, d, c];
        vertices.AddRange(triangles);
    }

    Vertex Faded(in Vertex vertex) =>
        vertex with
        {
            Colour = vertex.Colour with { A = (byte)(vertex.Colour.A * Math.Clamp(Opacity, 0, 1) + 0.5f) },
        };
}
