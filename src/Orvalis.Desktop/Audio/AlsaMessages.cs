using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvalis.Desktop.Audio;

/// <summary>On Linux, the search for a sound card prints a screenful of complaints when there is none.</summary>
static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore() { }
}
