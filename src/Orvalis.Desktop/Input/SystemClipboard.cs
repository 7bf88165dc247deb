using Orvalis.Engine.Input;
using Raylib_cs;

namespace Orvalis.Desktop.Input;

sealed class SystemClipboard : IClipboard
{
    public string Text
    {
        // Null when the clipboard is empty or holds a picture.
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }
}
