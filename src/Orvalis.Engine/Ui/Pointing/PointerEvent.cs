namespace Orvalis.Engine.Ui;

/// <summary>What the pointer is doing. One instance is reused, so copy out what is to be kept.</summary>
public sealed class PointerEvent
{
    /// <summary>In pixels from the bottom left of the screen.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Pixels moved in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Notches that the wheel turned in this frame; away from the player is positive.</summary>
    public float Wheel { get; internal set; }

    /// <summary>The object of the topmost graphic under the pointer.</summary>
    public SceneObject? Target { get; internal set; }

    /// <summary>The object that took the press which is being held.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>The object that is dragged, or will be once the pointer has moved far enough.</summary>
    public SceneObject? Dragged { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The pointer's place in the own space of an interface object.</summary>
    public Vector2 PositionIn(SceneObject item) =>
        Canvas.CameraOf(item) is { } camera && LocalPlane.TryHit(item, camera.ScreenToRay(Position), out var local)
            ? local
            : Vector2.Zero;
}
