using Raylib_cs;

namespace Orvalis.Desktop.Rendering.Gpu;

/// <summary>
/// A picture that a shader paints once, such as the clouds all round the horizon, kept in the data folder's Cache so
/// that a later start need not paint it again. A changed shader or size paints afresh.
/// </summary>
sealed class BakedPicture(string shader, string source, RenderTarget target)
{
    const int BytesPerPixel = 4;

    readonly KeptPixels kept = new(
        Path.Combine(App.DataFolder, "Cache"),
        shader,
        $"{target.Width}x{target.Height}\n{source}",
        LengthOf(target)
    );

    /// <summary>Puts the kept picture into the target. False when there is no sound copy of it.</summary>
    public unsafe bool TryLoad()
    {
        if (kept.Read() is not { } pixels)
            return false;
        Rlgl.ActiveTextureSlot(0);
        fixed (byte* data = pixels)
            Rlgl.UpdateTexture(
                target.ColourTexture,
                0,
                0,
                target.Width,
                target.Height,
                PixelFormat.UncompressedR8G8B8A8,
                data
            );
        return true;
    }

    /// <summary>Keeps the target's picture for later starts.</summary>
    public unsafe void Save()
    {
        var pixels = Rlgl.ReadTexturePixels(
            target.ColourTexture,
            target.Width,
            target.Height,
            PixelFormat.UncompressedR8G8B8A8
        );
        try
        {
            kept.Write(new ReadOnlySpan<byte>(pixels, LengthOf(target)));
        }
        finally
        {
            Raylib.MemFree(pixels);
        }
    }

    static int LengthOf(RenderTarget target) => target.Width * target.Height * BytesPerPixel;
}
