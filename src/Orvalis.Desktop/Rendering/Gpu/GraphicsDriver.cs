using System.Runtime.InteropServices;
using Orvalis.Game.Platform;

namespace Orvalis.Desktop.Rendering.Gpu;

/// <summary>What the driver says about itself. The window library does not pass that on, so it is asked directly.</summary>
static unsafe class GraphicsDriver
{
    const int Vendor = 0x1F00;
    const int Renderer = 0x1F01;
    const int Version = 0x1F02;

    static string Library =>
        OperatingSystem.IsWindows() ? "opengl32"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";

    /// <summary>Needs the open window. OpenGL has no common way to tell its memory, so that stays 0.</summary>
    public static GraphicsFacts? Describe()
    {
        if (!NativeLibrary.TryLoad(Library, out nint library))
            return null;
        var ask = (delegate* unmanaged<int, nint>)NativeLibrary.GetExport(library, "glGetString");
        return new(Text(Renderer), "OpenGL", Text(Vendor), Text(Version), MemoryMegabytes: 0);

        string Text(int name) => Marshal.PtrToStringUTF8(ask(name)) ?? "";
    }
}
