using Orvalis.Engine.Input;

namespace Orvalis.Engine.Ui;

/// <summary>
/// For a component beside a collider, flat or solid, that is to take the pointer. It is called even while it is
/// switched off: the collider is the switch.
/// </summary>
public interface IColliderPointer
{
    /// <summary>Every frame in which the pointer is on the collider.</summary>
    void OnHover() { }

    void OnLeave() { }

    void OnPress() { }

    /// <summary>Every further frame of a press, wherever the pointer has gone.</summary>
    void OnHold() { }

    /// <summary>A release on the collider that was pressed; it comes before <see cref="OnRelease"/>.</summary>
    void OnClick() { }

    void OnRelease() { }
}

/// <summary>Brings the pointer to things that have a collider, unless another part of the interface covers them.</summary>
public static class ColliderPointer
{
    static SceneObject? hovered;
    static SceneObject? pressed;

    /// <summary>The object whose collider would take the pointer at a pixel.</summary>
    public static SceneObject? HitTest(Vector2 screenPoint) => HitTest(screenPoint, Pointer.HitTest(screenPoint));

    internal static void Step(SceneObject? cover)
    {
        var target = Cursor.Lock == CursorLock.Locked ? null : HitTest(Mouse.Position, cover);
        if (Mouse.WasPressed(MouseButton.Left))
        {
            pressed = target;
            Send(pressed, static to => to.OnPress());
        }
        else if (Mouse.WasReleased(MouseButton.Left))
        {
            if (target == pressed)
                Send(pressed, static to => to.OnClick());
            Send(pressed, static to => to.OnRelease());
            pressed = null;
        }
        else
            Send(pressed, static to => to.OnHold());

        if (target != hovered)
            Send(hovered, static to => to.OnLeave());
        hovered = target;
        Send(hovered, static to => to.OnHover());
    }

    internal static void Reset() => hovered = pressed = null;

    static void Send(SceneObject? item, Action<IColliderPointer> call) =>
        Delivery.Send<IColliderPointer, Action<IColliderPointer>>(
            item,
            call,
            static (to, call) => call(to),
            evenIfOff: true
        );

    static SceneObject? HitTest(Vector2 screenPoint, SceneObject? cover)
    {
        if (cover != null)
            return Canvas.CameraOf(cover) is { } eye ? NearestFlat(eye, eye.ScreenToRay(screenPoint), cover) : null;
        Camera? front = null;
        SceneObject? found = null;
        foreach (var camera in Camera.All)
        {
            if (!camera.PixelArea.Contains(screenPoint) || front != null && IsBehind(camera, front))
                continue;
            var ray = camera.ScreenToRay(screenPoint);
            if ((NearestFlat(camera, ray, null) ?? NearestSolid(camera, ray)) is { } hit)
                (front, found) = (camera, hit);
        }
        return found;
    }

    static bool IsBehind(Camera camera, Camera other) =>
        camera.IsInterface == other.IsInterface ? camera.Depth < other.Depth : other.IsInterface;

    static SceneObject? NearestFlat(Camera camera, Ray ray, SceneObject? cover)
    {
        SceneObject? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var collider in FlatCollider.Shown)
        {
            var item = collider.Owner;
            if (!LocalPlane.TryHit(item, ray, out var local, out var distance) || !collider.Contains(local))
                continue;
            var isUncovered = cover == null || cover.IsWithin(item) || item.IsWithin(cover);
            if (distance <= nearestDistance && isUncovered && Shows(camera, item, ray) && TakesPointer(item))
                (nearest, nearestDistance) = (item, distance);
        }
        return nearest;
    }

    static SceneObject? NearestSolid(Camera camera, Ray ray)
    {
        SceneObject? nearest = null;
        var reach = camera.Far;
        foreach (var collider in PhysicsWorld.Colliders)
        {
            var item = collider.Owner;
            if (
                camera.Draws(item.Layer)
                && TakesPointer(item)
                && PhysicsWorld.RayCast(collider, ray, out var hit, reach)
            )
                (nearest, reach) = (item, hit.Distance);
        }
        return nearest;
    }

    static bool TakesPointer(SceneObject item) => Delivery.Takes<IColliderPointer>(item, evenIfOff: true);

    static bool Shows(Camera camera, SceneObject item, Ray ray)
    {
        if (Canvas.CameraOf(item) is not { } canvasCamera)
            return camera.Draws(item.Layer);
        for (var above = item.Parent; above != null; above = above.Parent)
            if (Widget.EnabledOn<Mask>(above) is { } mask && !mask.Shows(ray))
                return false;
        return canvasCamera == camera;
    }
}
