using System.Buffers;
using Raylib_cs;

namespace Orvalis.Desktop.Rendering.Gpu;

/// <summary>
/// Gathers the interface's small textures on one sheet. A list of items switches between frame, icon and letters
/// hundreds of times, and under software OpenGL the switches cost far more than the drawing.
/// </summary>
sealed class InterfaceAtlas : IDisposable
{
    const int Side = 2048;
    const int LargestSide = 640;
    const int LargestArea = 512 * 512;

    // The sheet has no mipmaps. It holds a reduced copy instead, once a texture is shown this much smaller than it is.
    const float MostMinification = 1.8f;

    // A screen that overfills the sheet on its own must not have it refilled every frame.
    const int LeastFramesBetweenClearings = 300;

    readonly RenderTarget sheet = new(Side, Side, Buffers.Colour);
    readonly Dictionary<(Texture Texture, int Reduction), Slot> slots = [];
    ShelfPacker packer = new(Side);
    bool isFull;
    int framesSinceClearing;

    /// <summary>Stands for the sheet wherever a texture is asked for.</summary>
    public Texture Token { get; } = new(1, 1);

    public uint Id => sheet.ColourTexture;

    public void BeginFrame()
    {
        if (++framesSinceClearing < LeastFramesBetweenClearings || !isFull)
            return;
        slots.Clear();
        (packer, isFull, framesSinceClearing) = (new(Side), false, 0);
    }

    /// <summary>Where a texture lies on the sheet, as fractions of it; null when it has to be drawn by itself.</summary>
    public Rect? Find(Texture texture, float texelsPerPixel)
    {
        int reduction = 1;
        while (texture.HasMipmaps && texelsPerPixel / reduction > MostMinification && reduction < LargestSide)
            reduction *= 2;
        if (!slots.TryGetValue((texture, reduction), out var slot))
        {
            if (!Suits(texture, reduction) || Reserve(texture, reduction) is not { } reserved)
                return null;
            slots[(texture, reduction)] = slot = reserved;
        }
        if (slot.Version != texture.Version)
            Fill(slot, texture, reduction);
        return slot.Uv;
    }

    public void Dispose() => sheet.Dispose();

    static bool Suits(Texture texture, int reduction) =>
        texture is { Repeats: false, Width: <= LargestSide, Height: <= LargestSide }
        && texture.Width * texture.Height <= LargestArea
        && texture.Width % reduction == 0
        && texture.Height % reduction == 0;

    /// <summary>The premultiplied mean of a square of pixels.</summary>
    static Pixel Mean(ReadOnlySpan<Pixel> fromTopLeft, int stride, int side)
    {
        var (r, g, b, a) = (0, 0, 0, 0);
        for (int y = 0; y < side; y++)
            foreach (var pixel in fromTopLeft.Slice(y * stride, side))
                (r, g, b, a) = (r + pixel.R * pixel.A, g + pixel.G * pixel.A, b + pixel.B * pixel.A, a + pixel.A);
        int count = side * side;
        return a == 0
            ? default
            : new((byte)(r / count / 255), (byte)(g / count / 255), (byte)(b / count / 255), (byte)(a / count));
    }

    Slot? Reserve(Texture texture, int reduction)
    {
        var (width, height) = (texture.Width / reduction + 2, texture.Height / reduction + 2);
        if (packer.Reserve(width, height) is var (left, top))
            return new Slot(left, top, width, height);
        isFull = true;
        return null;
    }

    unsafe void Fill(Slot slot, Texture texture, int reduction)
    {
        var source = texture.Pixels;
        var copy = ArrayPool<Pixel>.Shared.Rent(slot.Width * slot.Height);
        for (int y = 0; y < slot.Height; y++)
        for (int x = 0; x < slot.Width; x++)
        {
            int first = Math.Clamp(y - 1, 0, slot.Height - 3) * texture.Width + Math.Clamp(x - 1, 0, slot.Width - 3);
            copy[y * slot.Width + x] = Mean(source.AsSpan(first * reduction), texture.Width, reduction);
        }
        Rlgl.ActiveTextureSlot(0);
        fixed (Pixel* data = copy)
            Rlgl.UpdateTexture(
                Id,
                slot.Left,
                slot.Top,
                slot.Width,
                slot.Height,
                PixelFormat.UncompressedR8G8B8A8,
                data
            );
        ArrayPool<Pixel>.Shared.Return(copy);
        slot.Version = texture.Version;
    }

    /// <summary>Includes a frame of one pixel that repeats the picture's edge, so that neighbours never blend in.</summary>
    sealed record Slot(int Left, int Top, int Width, int Height)
    {
        public int? Version { get; set; }
        public Rect Uv => new(new Vector2(Left + 1, Top + 1) / Side, new Vector2(Width - 2, Height - 2) / Side);
    }
}
