/*
 * Merges the pads in the first four slots into one set of buttons and axes, and passes only
 * changes on to InputFeed. Read runs once for each poll, after Raylib has taken in its events; it
 * asks for the merged state of each control and compares it with what was last reported, kept in
 * two arrays.
 */
using Orvalis.Engine.Input;
using Raylib_cs;

namespace Orvalis.Desktop.Input;

/// <summary>Reads every connected pad as one, so that it does not matter which of them the player picks up.</summary>
sealed class GamepadReader
{
    const int MostPads = 4;
    /// <summary>
    /// A tilt must exceed this to count. It is not rescaled, so a stick leaves 0 with a jump to
    /// just over 0.2.
    /// </summary>
    const float DeadZone = 0.2f;

    /// <summary>
    /// The directional cross is missing here because Read reports it as two axes.
    /// </summary>
    static readonly (GamepadButton Device, PadButton Ours)[] Buttons =
    [
        (GamepadButton.RightFaceUp, PadButton.North),
        (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.RightFaceDown, PadButton.South),
        (GamepadButton.RightFaceLeft, PadButton.West),
        (GamepadButton.LeftTrigger1, PadButton.LeftBumper),
        (GamepadButton.RightTrigger1, PadButton.RightBumper),
        (GamepadButton.LeftTrigger2, PadButton.LeftTrigger),
        (GamepadButton.RightTrigger2, PadButton.RightTrigger),
        (GamepadButton.MiddleLeft, PadButton.Back),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.LeftThumb, PadButton.LeftStick),
        (GamepadButton.RightThumb, PadButton.RightStick),
    ];

    /// <summary>
    /// Indexed by the enums' values and starting at rest, so an untouched control reports nothing.
    /// </summary>
    readonly bool[] held = new bool[Gamepad.ButtonCount];
    readonly float[] axes = new float[Gamepad.AxisCount];

    public void Read()
    {
        foreach (var (device, ours) in Buttons)
            Report(ours, IsDown(device));
        Report(PadAxis.LeftX, Stick(GamepadAxis.LeftX));
        Report(PadAxis.LeftY, Stick(GamepadAxis.LeftY));
        Report(PadAxis.RightX, Stick(GamepadAxis.RightX));
        Report(PadAxis.RightY, Stick(GamepadAxis.RightY));
        Report(PadAxis.CrossX, Cross(GamepadButton.LeftFaceRight, GamepadButton.LeftFaceLeft));
        Report(PadAxis.CrossY, Cross(GamepadButton.LeftFaceUp, GamepadButton.LeftFaceDown));
    }

    /// <summary>
    /// A button held on two pads counts as released only when both let go.
    /// </summary>
    static bool IsDown(GamepadButton button)
    {
        for (var pad = 0; pad < MostPads; pad++)
            if (Raylib.IsGamepadButtonDown(pad, button))
                return true;
        return false;
    }

    /// <summary>
    /// The lowest slot whose stick is tilted wins; tilts are not added up.
    /// </summary>
    static float Stick(GamepadAxis axis)
    {
        for (var pad = 0; pad < MostPads; pad++)
            if (Raylib.GetGamepadAxisMovement(pad, axis) is var tilt and (> DeadZone or < -DeadZone))
                return tilt;
        return 0;
    }

    /// <summary>
    /// Right and up give 1, left and down -1; opposite directions together, even on different pads,
    /// give 0.
    /// </summary>
    static float Cross(GamepadButton positive, GamepadButton negative) =>
        (IsDown(positive) ? 1 : 0) - (IsDown(negative) ? 1 : 0);

    void Report(PadButton button, bool down)
    {
        // The assignment stores the new state and passes it on in one step.
        if (held[(int)button] != down)
            InputFeed.SetPadButton(button, held[(int)button] = down);
    }

    void Report(PadAxis axis, float value)
    {
        if (axes[(int)axis] != value)
            InputFeed.SetPadAxis(axis, axes[(int)axis] = value);
    }
}
