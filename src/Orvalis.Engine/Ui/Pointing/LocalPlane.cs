namespace Orvalis.Engine.Ui;

/// <summary>The flat x-y plane of an object, which rectangles and flat colliders lie in.</summary>
static class LocalPlane
{
    /// <summary>Where a ray meets the plane, in the object's own space. An object scaled to nothing is never met.</summary>
    public static bool TryHit(SceneObject item, Ray ray, out Vector2 local) => TryHit(item, ray, out local, out _);

    public static bool TryHit(SceneObject item, Ray ray, out Vector2 local, out float distance)
    {
        var toWorld = item.LocalToWorld;
        var right = toWorld.X.AsVector3();
        var up = toWorld.Y.AsVector3();
        var facing = Vector3.Cross(right, up);
        var toPlane = toWorld.Translation - ray.Origin;
        distance = Vector3.Dot(toPlane, facing) / Vector3.Dot(ray.Direction, facing);
        var offset = ray.Direction * distance - toPlane;
        local =
            new Vector2(
                Vector3.Dot(Vector3.Cross(offset, up), facing),
                Vector3.Dot(Vector3.Cross(right, offset), facing)
            ) / facing.LengthSquared();
        return float.IsFinite(local.X + local.Y) && distance >= 0;
    }
}
