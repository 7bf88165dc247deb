using Raylib_cs;

namespace Orvalis.Desktop.Rendering.Gpu;

[Flags]
enum Buffers
{
    Colour = 1,
    Depth = 2,
}

/// <summary>A picture on the graphics card that is drawn into and then read as a texture.</summary>
sealed class RenderTarget : IDisposable
{
    readonly uint framebuffer = Rlgl.LoadFramebuffer();
    Texture2D colour;

    public unsafe RenderTarget(int width, int height, Buffers buffers)
    {
        (Width, Height) = (width, height);
        Rlgl.ActiveTextureSlot(0);
        if (buffers.HasFlag(Buffers.Colour))
        {
            const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
            uint id = Rlgl.LoadTexture(null, width, height, format, 1);
            colour = new()
            {
                Id = id,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = format,
            };
            Raylib.SetTextureFilter(colour, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(colour, TextureWrap.Clamp);
            Attach(id, FramebufferAttachType.ColorChannel0);
        }
        if (buffers.HasFlag(Buffers.Depth))
        {
            DepthTexture = Rlgl.LoadTextureDepth(width, height, false);
            Attach(DepthTexture, FramebufferAttachType.Depth);
        }
    }

    public int Width { get; }
    public int Height { get; }
    public Vector2 Size => new(Width, Height);
    public uint ColourTexture => colour.Id;
    public uint DepthTexture { get; }

    public void Use()
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, Width, Height);
    }

    /// <summary>Draws to one of the square parts that lie side by side in it.</summary>
    public void UseSquare(int index) => Rlgl.Viewport(index * Height, 0, Height, Height);

    /// <summary>Makes the finished picture tile.</summary>
    public void Tile(bool withMipmaps)
    {
        Rlgl.ActiveTextureSlot(0);
        if (withMipmaps)
            Raylib.GenTextureMipmaps(ref colour);
        Raylib.SetTextureFilter(colour, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(colour, TextureWrap.Repeat);
    }

    // Unloading a framebuffer frees its depth, but not its colour.
    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(framebuffer);
        Rlgl.UnloadTexture(colour.Id);
    }

    void Attach(uint texture, FramebufferAttachType kind) =>
        Rlgl.FramebufferAttach(framebuffer, texture, kind, FramebufferAttachTextureType.Texture2D, 0);
}
