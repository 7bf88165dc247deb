namespace Orvalis.Playtest.Playing;

public sealed partial class Player
{
    /// <summary>Where a point of the chart or the sea stands on the screen, in pixels.</summary>
    public static Vector2 OnScreen(Vector3 point) => Q_camera.CurCamera.CameraComponent.WorldToScreen(point).XY;

    static bool IsBareChart(Vector2 point) =>
        new Rect(Vector2.Zero, Screen.Size).Contains(point) && Pointer.HitTest(point) is null;

    /// <summary>The middle of the screen, which the chart's HUD leaves free on every side.</summary>
    public static bool IsClearOfTheChartHud(Vector2 point) =>
        point.X > Screen.Width * 0.15f
        && point.X < Screen.Width * 0.85f
        && point.Y > Screen.Height * 0.2f
        && point.Y < Screen.Height * 0.75f;

    /// <summary>
    /// Clicks a point of the chart, first dragging the chart until the point lies inside <paramref name="clear"/>,
    /// the part of the screen that the HUD leaves free.
    /// </summary>
    public async Task ClickOnChart(Vector3 onMap, Func<Vector2, bool> clear) =>
        Assert.True(
            await TryClickOnChart(onMap, clear),
            $"{onMap} does not come into view: it stays at {OnScreen(onMap)}, under {Pointer.HitTest(OnScreen(onMap))?.Name ?? "nothing"}."
        );

    /// <summary>As <see cref="ClickOnChart"/>, but a point that will not come into view is left unclicked.</summary>
    public async Task<bool> TryClickOnChart(Vector3 onMap, Func<Vector2, bool> clear)
    {
        // Near its edge the chart goes no further; a point that stays put is clicked where it is, if it is bare.
        if (!await BringIntoView(onMap, clear) && !IsBareChart(OnScreen(onMap)))
            return false;
        await Click(OnScreen(onMap));
        return true;
    }

    /// <summary>Drags the chart until a point of it lies inside <paramref name="clear"/>; false if it stops short.</summary>
    public async Task<bool> BringIntoView(Vector3 onMap, Func<Vector2, bool> clear)
    {
        const int MostDrags = 8;
        var middle = At(0.5f, 0.45f);
        for (int drags = 0; !clear(OnScreen(onMap)); drags++)
        {
            if (drags == MostDrags || !NewGlobalMap.MapShowed)
                return false;
            var before = OnScreen(onMap);
            var towardsMiddle = Vector2.Clamp(middle - before, -At(0.3f, 0.3f), At(0.3f, 0.3f));
            await Drag(middle, middle + towardsMiddle);
            await Seconds(0.5);
            if (Vector2.Distance(before, OnScreen(onMap)) < 1)
                return clear(OnScreen(onMap));
        }
        return true;
    }
}
