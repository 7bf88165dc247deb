using Orvalis.Engine.Input;

namespace Orvalis.Game.InputCamera;

/// <summary>The per-frame state of pointers, gestures and the gamepad.</summary>
public sealed partial class Q_input : Component
{
    const int Pointers = 2;

    /// <summary>Per pointer: went down this frame, is held, was released this frame.</summary>
    public static readonly bool[] Down = new bool[Pointers],
        Downed = new bool[Pointers],
        Up = new bool[Pointers];

    /// <summary>Per gamepad button: went down this frame.</summary>
    public static readonly bool[] Gamepad_Down = new bool[Gamepad.ButtonCount];

    /// <summary>Desktop mode, which is the only one there is.</summary>
    public static bool IsDex => true;

    /// <summary>The pointer's place on the screen, from 0 to 1.</summary>
    public static Vector2 MMcoordRAW;
    public static bool MouseMoveCam_ON;

    /// <summary>A pointer presses, or hovers over, the interface.</summary>
    public static bool OnGui,
        OverGui;

    public static void Hide_Cursor() => NotBuilt.Yet();

    public static void Show_Cursor() => NotBuilt.Yet();

    public static void SetCursorLockState() => NotBuilt.Yet();

    public static void UpdateGamepadTitles(int[] map) => NotBuilt.Yet();
}
