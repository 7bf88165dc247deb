namespace Orvalis.Engine.Input;

public interface IClipboard
{
    string Text { get; set; }
}

/// <summary>The system's clipboard while there is a window, and one of the game's own otherwise.</summary>
public static class Clipboard
{
    public static IClipboard Device { private get; set; } = new OwnClipboard();

    public static string Text
    {
        get => Device.Text;
        set => Device.Text = value;
    }

    internal static void Reset() => Device = new OwnClipboard();

    sealed class OwnClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
