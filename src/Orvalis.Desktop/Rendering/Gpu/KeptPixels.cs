using System.Security.Cryptography;
using System.Text;
using Orvalis.Engine.Storage;

namespace Orvalis.Desktop.Rendering.Gpu;

/// <summary>
/// The pixels of a picture that the game painted, kept in a file for later starts. The file's name holds a hash of
/// what the picture was painted from and its end a hash of the pixels, so that a copy painted from other sources, cut
/// short or damaged is never shown: the picture is painted again and the copy replaced.
/// </summary>
/// <param name="name">What the picture is, the start of the file's name.</param>
/// <param name="paintedFrom">Everything that the pixels follow from, such as a shader's source and the size.</param>
/// <param name="length">How many bytes the pixels take.</param>
public sealed class KeptPixels(string folder, string name, string paintedFrom, int length)
{
    const string Extension = ".rgba";

    public string Path => System.IO.Path.Combine(folder, $"{name}-{Hash(paintedFrom)}{Extension}");

    /// <summary>The kept pixels, or null when there is no sound copy of them.</summary>
    public byte[]? Read()
    {
        try
        {
            using var file = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            if (file.Length != length + SHA256.HashSizeInBytes)
                return null;
            var bytes = new byte[file.Length];
            file.ReadExactly(bytes);
            var pixels = bytes.AsSpan(0, length);
            return SHA256.HashData(pixels).AsSpan().SequenceEqual(bytes.AsSpan(length)) ? bytes[..length] : null;
        }
        catch (Exception missing) when (AtomicFile.IsRefusal(missing))
        {
            return null;
        }
    }

    /// <summary>Keeps the pixels, in place of any copy of the same picture painted from other sources.</summary>
    public void Write(ReadOnlySpan<byte> pixels)
    {
        if (pixels.Length != length)
            throw new ArgumentException($"The {name} has {length} bytes of pixels, not {pixels.Length}.");
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var stale in Directory.EnumerateFiles(folder, $"{name}-*{Extension}"))
                File.Delete(stale);
            var bytes = new byte[length + SHA256.HashSizeInBytes];
            pixels.CopyTo(bytes);
            SHA256.HashData(pixels, bytes.AsSpan(length));
            AtomicFile.WriteBytes(Path, bytes);
        }
        catch (Exception refusal) when (AtomicFile.IsRefusal(refusal))
        {
            // Without the copy the next start paints the picture again, which costs it only time.
            EngineLog.Warning($"The painted {name} could not be kept: {refusal.Message}");
        }
    }

    static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];
}
