using System.Buffers;
using Orvalis.Desktop.Rendering.Gpu;
using Raylib_cs;

namespace Orvalis.Desktop.Rendering;

/// <summary>The graphics card's copies of textures, with premultiplied alpha. Those that fall out of use are freed.</summary>
public static class GpuTextures
{
    const int IdleFramesAllowed = 1800;

    static readonly GpuCache<Texture, Copy> Copies = new(source => new(source), IdleFramesAllowed);

    /// <summary>Uploads the texture if it is new or has changed. Ask again every frame.</summary>
    public static Texture2D Get(Texture texture) => Copies.Get(texture).Current();

    internal static void EndFrame() => Copies.EndFrame();

    internal static void FreeAll() => Copies.Dispose();

    sealed class Copy(Texture source) : IDisposable
    {
        Texture2D texture;
        int? version;

        public Texture2D Current()
        {
            if (version == source.Version)
                return texture;
            var chain = new MipChain(source.Width, source.Height, source.HasMipmaps);
            var pixels = ArrayPool<Pixel>.Shared.Rent(chain.Length);
            Premultiply(source.Pixels, pixels);
            chain.Fill(pixels);
            Upload(pixels, chain.Levels);
            ArrayPool<Pixel>.Shared.Return(pixels);
            version = source.Version;
            return texture;
        }

        public void Dispose() => Raylib.UnloadTexture(texture);

        static void Premultiply(ReadOnlySpan<Pixel> straight, Span<Pixel> premultiplied)
        {
            for (int i = 0; i < straight.Length; i++)
            {
                var (r, g, b, a) = straight[i];
                premultiplied[i] = new((byte)(r * a / 255), (byte)(g * a / 255), (byte)(b * a / 255), a);
            }
        }

        unsafe void Upload(Pixel[] pixels, int levels)
        {
            // Uploading binds the texture, which must not unseat one that a shader is reading.
            Rlgl.ActiveTextureSlot(0);
            fixed (Pixel* data = pixels)
            {
                // Only the largest picture can be replaced in place, so a texture with smaller ones is made anew.
                if (version is null || levels > 1)
                {
                    if (version is not null)
                        Raylib.UnloadTexture(texture);
                    texture = Create(data, source.Width, source.Height, levels);
                }
                else
                    Raylib.UpdateTexture(texture, data);
            }
            var smooth = texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear;
            Raylib.SetTextureFilter(texture, smooth);
            Raylib.SetTextureWrap(texture, source.Repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
        }

        static unsafe Texture2D Create(Pixel* data, int width, int height, int levels) =>
            Raylib.LoadTextureFromImage(
                new Raylib_cs.Image
                {
                    Data = data,
                    Width = width,
                    Height = height,
                    Mipmaps = levels,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                }
            );
    }
}
