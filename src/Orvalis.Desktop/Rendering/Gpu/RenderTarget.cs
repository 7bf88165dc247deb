using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvalis.Desktop.Rendering.Gpu;

[Flags]
enum Buffers
{
    Colour = 1,
    Depth = 2,
}

/// <summary>A picture on the graphics card that is drawn into and then read as a texture.</summary>
sealed partial class RenderTarget : IDisposable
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

    /// <summary>Copies the depth of this picture into another of the same size, and goes on drawing into this one.</summary>
    public void CopyDepthTo(RenderTarget copy)
    {
        const uint ReadFramebuffer = 0x8CA8;
        const uint DrawFramebuffer = 0x8CA9;
        const int DepthBit = 0x100;
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, copy.framebuffer);
        BlitFramebuffer(0, 0, Width, Height, 0, 0, copy.Width, copy.Height, DepthBit);
        Use();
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

    // The binding knows this call only in an older form without arguments.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(
        int fromX,
        int fromY,
        int fromWidth,
        int fromHeight,
        int toX,
        int toY,
        int toWidth,
        int toHeight,
        int buffers
    );

    void Attach(uint texture, FramebufferAttachType kind) =>
        Rlgl.FramebufferAttach(framebuffer, texture, kind, FramebufferAttachTextureType.Texture2D, 0);
}
