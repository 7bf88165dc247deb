using Orvalis.Engine.Input;

namespace Orvalis.Game.InputCamera;

// Slot 0 is the left mouse button and slot 1 the right. Places are in screen widths from the bottom left corner.
public sealed partial class Q_input
{
    const int Pointers = 2;
    const float DragThreshold = 0.02f;

    /// <summary>Per slot: went down this frame, is held since an earlier frame, was released this frame.</summary>
    public static readonly bool[] Down = new bool[Pointers],
        Downed = new bool[Pointers],
        Up = new bool[Pointers];

    /// <summary>Per slot: is being dragged; was released this frame without having been dragged.</summary>
    public static readonly bool[] Moving = new bool[Pointers],
        Click = new bool[Pointers];

    /// <summary>Per slot: where it is, where it went down, and where it last clicked.</summary>
    public static readonly Vector2[] coord = new Vector2[Pointers],
        start = new Vector2[Pointers],
        final = new Vector2[Pointers];

    /// <summary>Per slot: its start less its place, and how far it has moved in this frame.</summary>
    public static readonly Vector2[] delta = new Vector2[Pointers],
        Frame_delta = new Vector2[Pointers];

    /// <summary>Per slot: the point of the input plane that it last pressed on.</summary>
    public static readonly Vector3[] PlaneIntersect = new Vector3[Pointers];

    /// <summary>The mouse's place in shares of the screen: from -0.5 to 0.5 within one eye's picture, and from 0 to 1.</summary>
    public static Vector2 MMcoord,
        MMcoordRAW;

    /// <summary>How <see cref="MMcoord"/> has changed in this frame.</summary>
    public static Vector2 Mouse_Move_delta;

    /// <summary>Screen widths to a pixel.</summary>
    public static float DivMultiplayer;

    /// <summary>The last press began on the interface; the pointer is over the interface now.</summary>
    public static bool OnGui,
        OverGui;

    static readonly Vector2[] prevframe = new Vector2[Pointers];

    /// <summary>The input plane is level at this height or, when vertical, stands at this z.</summary>
    public float PlaneIntersectHeight;
    public bool VerticalPlane;

    public bool TouchDown_IN_controll_Object { get; private set; }

    Plane InputPlane => new(VerticalPlane ? Vector3.UnitZ : Vector3.UnitY, -PlaneIntersectHeight);

    /// <summary>Whether a slot's pointer is over the interface. Both slots are the one mouse.</summary>
    public static bool OverGuiByIndex(int index) => index < Pointers && Pointer.IsOverInterface;

    /// <summary>Makes this frame's press count as one on the interface.</summary>
    public void SetTouchDownHere() => TouchDown_IN_controll_Object = true;

    static void SampleMouse()
    {
        DivMultiplayer = 1f / Screen.Width;
        OverGui = Pointer.IsOverInterface;

        var before = MMcoord;
        MMcoordRAW = Mouse.Position / Screen.Size;
        MMcoord = MMcoordRAW - new Vector2(0.5f);
        if (Q_camera.Stereo3D)
            MMcoord.Y = 2 * MMcoord.Y + (MMcoord.Y > 0 ? -0.5f : 0.5f);
        Mouse_Move_delta = MMcoord - before;
    }

    void SampleButton(int slot)
    {
        var button = (MouseButton)slot;
        Click[slot] = false;
        Down[slot] = Mouse.WasPressed(button);
        Downed[slot] = Mouse.IsHeld(button) && !Down[slot];
        Up[slot] = Mouse.WasReleased(button);
        coord[slot] = Mouse.Position * DivMultiplayer;

        if (Down[slot])
            Press(slot);
        else if (Downed[slot])
            Hold(slot);
        else if (Up[slot])
            Release(slot);
        else
            (Moving[slot], Frame_delta[slot]) = (false, Vector2.Zero);
    }

    void Press(int slot)
    {
        OnGui = OverGui || TouchDown_IN_controll_Object;
        if (slot == 0)
            TestDoubleTap();
        start[slot] = prevframe[slot] = coord[slot];
        delta[slot] = Frame_delta[slot] = Vector2.Zero;
        Moving[slot] = false;
        HitPlane(slot);
    }

    void Hold(int slot)
    {
        delta[slot] = start[slot] - coord[slot];
        Frame_delta[slot] = coord[slot] - prevframe[slot];
        prevframe[slot] = coord[slot];
        HitPlane(slot);
        Moving[slot] |= MathF.Abs(delta[slot].X) > DragThreshold || MathF.Abs(delta[slot].Y) > DragThreshold;
    }

    void Release(int slot)
    {
        if (!Moving[slot])
            (Click[slot], final[slot]) = (true, coord[slot]);
        Moving[slot] = false;
        if (slot != 0)
            return;
        SaveSwipe();
        DetectLogSwipe();
    }

    void HitPlane(int slot)
    {
        if (Q_camera.CurCamera == null)
            return;
        var sight = Q_camera.CurCamera.CameraUnderPointer.ScreenToRay(Mouse.Position);
        if (sight.Hits(InputPlane, out float distance))
            PlaneIntersect[slot] = sight.At(distance);
    }
}
