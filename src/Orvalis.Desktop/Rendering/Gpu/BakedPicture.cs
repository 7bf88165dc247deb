using System.Security.Cryptography;
using System.Text;
using Orvalis.Engine.Storage;
using Raylib_cs;

namespace Orvalis.Desktop.Rendering.Gpu;

/// <summary>
/// A picture that a shader paints once, such as the clouds all round the horizon, kept in the data folder so that a
/// later start need not paint it again. The file's name holds a hash of the shader's source and of the size, so a
/// changed shader paints afresh and leaves no stale copy behind.
/// </summary>
sealed class BakedPicture(string shader, string source, RenderTarget target)
{
    const string FolderName = "Cache";
    const int BytesPerPixel = 4;

    int Length => target.Width * target.Height * BytesPerPixel;

    static string Folder => Path.Combine(App.DataFolder, FolderName);

    string FileName => $"{shader}-{Hash}.rgba";

    string Hash
    {
        get
        {
            var named = Encoding.UTF8.GetBytes($"{target.Width}x{target.Height}\n{source}");
            return Convert.ToHexStringLower(SHA256.HashData(named))[..16];
        }
    }

    /// <summary>Puts the kept picture into the target. False when there is none, or none of the right size.</summary>
    public unsafe bool TryLoad()
    {
        byte[] pixels;
        try
        {
            pixels = File.ReadAllBytes(Path.Combine(Folder, FileName));
        }
        catch (Exception missing) when (AtomicFile.IsRefusal(missing))
        {
            return false;
        }
        if (pixels.Length != Length)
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

    /// <summary>Keeps the target's picture for later starts, in place of any kept from another source.</summary>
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
            Directory.CreateDirectory(Folder);
            foreach (var stale in Directory.EnumerateFiles(Folder, $"{shader}-*.rgba"))
                File.Delete(stale);
            AtomicFile.WriteBytes(Path.Combine(Folder, FileName), new ReadOnlySpan<byte>(pixels, Length));
        }
        catch (Exception refusal) when (AtomicFile.IsRefusal(refusal))
        {
            // Without the copy the next start paints the picture again, which costs it only time.
            EngineLog.Warning($"The painted {shader} could not be kept: {refusal.Message}");
        }
        finally
        {
            Raylib.MemFree(pixels);
        }
    }
}
