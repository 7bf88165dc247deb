namespace Orvalis.Engine.Input;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The mouse in this frame. Positions are pixels from the bottom-left corner of the window.</summary>
public static class Mouse
{
    const float AxisPerPixel = 0.1f;
    const float AxisPerNotch = 0.1f;

    internal static readonly ButtonStates Buttons = new(Enum.GetValues<MouseButton>().Length);

    public static Vector2 Position { get; internal set; }

    /// <summary>Pixels moved since the last frame, also while the cursor is locked.</summary>
    public static Vector2 Delta { get; internal set; }

    /// <summary>Notches turned since the last frame; away from the player is positive.</summary>
    public static float Wheel { get; internal set; }

    /// <summary>The movement on the scale that cameras are tuned to.</summary>
    public static Vector2 MovementAxes => Delta * AxisPerPixel;

    /// <summary>The wheel on the scale that cameras are tuned to.</summary>
    public static float WheelAxis => Wheel * AxisPerNotch;

    public static bool IsHeld(MouseButton button) => Buttons.IsHeld((int)button);

    public static bool WasPressed(MouseButton button) => Buttons.WasPressed((int)button);

    public static bool WasReleased(MouseButton button) => Buttons.WasReleased((int)button);

    internal static void BeginFrame()
    {
        Buttons.BeginFrame();
        Delta = Vector2.Zero;
        Wheel = 0;
    }
}
