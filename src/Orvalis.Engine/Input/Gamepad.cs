namespace Orvalis.Engine.Input;

/// <summary>
/// A gamepad button by its place on the pad. The numbers are stored in the settings file. Each axis counts as two
/// more buttons, one for either direction.
/// </summary>
public enum PadButton
{
    North,
    East,
    South,
    West,
    LeftBumper,
    RightBumper,
    LeftTrigger,
    RightTrigger,
    Back,
    Start,
    LeftStick,
    RightStick,
    LeftStickRight = Gamepad.FirstPositiveAxisButton + PadAxis.LeftX,
    LeftStickDown = Gamepad.FirstPositiveAxisButton + PadAxis.LeftY,
    RightStickRight = Gamepad.FirstPositiveAxisButton + PadAxis.RightX,
    RightStickDown = Gamepad.FirstPositiveAxisButton + PadAxis.RightY,
    CrossRight = Gamepad.FirstPositiveAxisButton + PadAxis.CrossX,
    CrossUp = Gamepad.FirstPositiveAxisButton + PadAxis.CrossY,
    LeftStickLeft = Gamepad.FirstNegativeAxisButton + PadAxis.LeftX,
    LeftStickUp = Gamepad.FirstNegativeAxisButton + PadAxis.LeftY,
    RightStickLeft = Gamepad.FirstNegativeAxisButton + PadAxis.RightX,
    RightStickUp = Gamepad.FirstNegativeAxisButton + PadAxis.RightY,
    CrossLeft = Gamepad.FirstNegativeAxisButton + PadAxis.CrossX,
    CrossDown = Gamepad.FirstNegativeAxisButton + PadAxis.CrossY,
}

/// <summary>Right is positive. On the sticks down is positive, on the direction cross up.</summary>
public enum PadAxis
{
    LeftX = 0,
    LeftY = 1,
    RightX = 2,
    RightY = 4,
    CrossX = 5,
    CrossY = 6,
}

/// <summary>The gamepad in this frame.</summary>
public static class Gamepad
{
    public const int AxisCount = 14;
    public const int FirstPositiveAxisButton = 20;
    public const int FirstNegativeAxisButton = FirstPositiveAxisButton + AxisCount;
    public const int ButtonCount = FirstNegativeAxisButton + AxisCount;

    /// <summary>How far an axis must be pushed to count as a button.</summary>
    const float PushedFrom = 0.5f;

    internal static readonly ButtonStates Buttons = new(ButtonCount);
    static readonly float[] Axes = new float[AxisCount];

    /// <summary>From -1 to 1.</summary>
    public static float Axis(PadAxis axis) => Axes[(int)axis];

    public static bool IsHeld(PadButton button) => Buttons.IsHeld((int)button);

    public static bool WasPressed(PadButton button) => Buttons.WasPressed((int)button);

    public static bool WasReleased(PadButton button) => Buttons.WasReleased((int)button);

    internal static bool TrySetAxis(int axis, float value)
    {
        Axes[axis] = value;
        return Buttons.TrySet(FirstPositiveAxisButton + axis, value > PushedFrom)
            && Buttons.TrySet(FirstNegativeAxisButton + axis, value < -PushedFrom);
    }

    internal static void Reset()
    {
        Buttons.Reset();
        Array.Clear(Axes);
    }
}
