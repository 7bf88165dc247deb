namespace Orvalis.Engine.Graphics;

/// <summary>A picture. Its first row, and v = 0, are at the top.</summary>
public sealed class Texture
{
    readonly Lazy<Pixel[]> pixels;

    /// <summary>A picture that is generated when it is first drawn or read, so never in a run without a window.</summary>
    public Texture(int width, int height, Func<Pixel[]> generate)
    {
        (Width, Height) = (width, height);
        pixels = new(() => OfRightSize(generate()));
    }

    public Texture(int width, int height, Pixel[] pixels)
    {
        (Width, Height) = (width, height);
        this.pixels = new(OfRightSize(pixels));
    }

    /// <summary>A transparent picture to draw into.</summary>
    public Texture(int width, int height)
        : this(width, height, () => new Pixel[width * height]) { }

    public static Texture White { get; } = new(1, 1, [Colour.White]);

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }
    public Pixel[] Pixels => pixels.Value;

    /// <summary>False until the pixels of a generated picture are first read.</summary>
    public bool IsGenerated => pixels.IsValueCreated;

    /// <summary>Whether the picture tiles; otherwise its edge is stretched.</summary>
    public bool Repeats { get; set; }

    /// <summary>Keeps the picture from shimmering when drawn small. Turn it off for one that often changes.</summary>
    public bool HasMipmaps { get; set; } = true;

    /// <summary>Rises with every change, so that a copy on the graphics card knows when it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>A lazily generated picture whose colour at (u, v) is given by a function, called from many threads.</summary>
    public static Texture Paint(int width, int height, Func<float, float, Colour> colourAt, bool repeats = false)
    {
        return new(width, height, Generate) { Repeats = repeats };

        Pixel[] Generate()
        {
            var painted = new Pixel[width * height];
            Parallel.For(
                0,
                height,
                y =>
                {
                    for (int x = 0; x < width; x++)
                        painted[y * width + x] = colourAt((x + 0.5f) / width, (y + 0.5f) / height);
                }
            );
            return painted;
        }
    }

    /// <summary>Call after writing to <see cref="Pixels"/>.</summary>
    public void Changed() => Version++;

    Pixel[] OfRightSize(Pixel[] given) =>
        given.Length == Width * Height
            ? given
            : throw new ArgumentException($"A {Width}x{Height} texture was given {given.Length} pixels.");
}
