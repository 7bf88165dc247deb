using Orvalis.Content.Iconography;
using Raylib_cs;

namespace Orvalis.Desktop.Windowing;

static class WindowIcon
{
    /// <summary>Paints the icon on another thread: the first icon takes a while, and the first frame should not wait.</summary>
    public static void ShowSoon() =>
        ThreadPool.QueueUserWorkItem(_ =>
        {
            var texture = Icons.Get("helm").Texture;
            var pixels = texture.Pixels;
            App.Post(() => Show(pixels, texture.Width, texture.Height));
        });

    static unsafe void Show(Pixel[] pixels, int width, int height)
    {
        fixed (Pixel* data = pixels)
            Raylib.SetWindowIcon(
                new Raylib_cs.Image
                {
                    Data = data,
                    Width = width,
                    Height = height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                }
            );
    }
}
