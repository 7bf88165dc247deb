namespace Orvalis.Game.WorldMap;

/// <summary>Where the chart's words and pictures fall on the screen, and whether the interface hides them there.</summary>
public static class ChartSight
{
    /// <summary>How many points across and down an area are looked at, at the least.</summary>
    const int Samples = 3;

    /// <summary>The most pixels between two points looked at, so that a button is not missed inside a long caption.</summary>
    const float Spacing = 16;

    /// <summary>The screen's pixels that a box of the chart covers; empty while no camera shows the chart.</summary>
    public static Rect OnScreen(Bounds box)
    {
        if (Q_camera.CurCamera is not { } rig || rig == null || rig.Owner.Find<Camera>() is not { } camera)
            return default;
        var (low, high) = (camera.WorldToScreen(box.Min).XY, camera.WorldToScreen(box.Max).XY);
        var (across, along) = (
            camera.WorldToScreen(new(box.Min.X, box.Min.Y, box.Max.Z)).XY,
            camera.WorldToScreen(new(box.Max.X, box.Max.Y, box.Min.Z)).XY
        );
        var min = Vector2.Min(Vector2.Min(low, high), Vector2.Min(across, along));
        var max = Vector2.Max(Vector2.Max(low, high), Vector2.Max(across, along));
        return Rect.FromCorners(min, max);
    }

    /// <summary>Whether an area of the screen is cut by its edge or lies partly under the interface, its words included.</summary>
    public static bool IsHidden(Rect area) => Looked(area, offScreenHides: true);

    /// <summary>Whether any of an area lies under the interface; the screen's edge does not count.</summary>
    public static bool IsCovered(Rect area) => Looked(area, offScreenHides: false);

    static bool Looked(Rect area, bool offScreenHides)
    {
        if (area.IsEmpty)
            return false;
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        area = new Rect(area.Min + Vector2.One, area.Size - 2 * Vector2.One);
        // What lies off the screen is under nothing: only the part on it is looked at, however far the rest runs.
        if (!offScreenHides)
            area = area.Intersection(screen);
        else if (!screen.Contains(area))
            return true;
        if (area.IsEmpty)
            return false;
        int columns = Math.Max(Samples, (int)MathF.Ceiling(area.Width / Spacing) + 1);
        int rows = Math.Max(Samples, (int)MathF.Ceiling(area.Height / Spacing) + 1);
        for (int column = 0; column < columns; column++)
        for (int row = 0; row < rows; row++)
        {
            var point = area.Min + area.Size * new Vector2(column / (columns - 1f), row / (rows - 1f));
            if (!screen.Contains(point))
            {
                if (offScreenHides)
                    return true;
            }
            else if (Pointer.SeenAt(point) != null)
                return true;
        }
        return false;
    }

    /// <summary>The box that holds every box given.</summary>
    public static Bounds Union(IEnumerable<Bounds> boxes) =>
        boxes.Aggregate((all, one) => new Bounds(Vector3.Min(all.Min, one.Min), Vector3.Max(all.Max, one.Max)));
}
