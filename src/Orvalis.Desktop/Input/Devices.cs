using Raylib_cs;

namespace Orvalis.Desktop.Input;

/// <summary>Passes what the real mouse, keyboard and gamepad do on to the engine.</summary>
sealed class Devices
{
    readonly KeyboardReader keyboard = new();
    readonly MouseReader mouse = new();
    readonly GamepadReader gamepad = new();

    public void Poll()
    {
        mouse.ApplyCursor();
        mouse.BeforePoll();
        Raylib.PollInputEvents();
        keyboard.Read();
        mouse.Read();
        gamepad.Read();
    }
}
