namespace Orvalis.Game.SettingsUi;

/// <summary>
/// Trims a scrolled list of text lines from below to a whole number of its lines, so that the last line in view is
/// never shown cut in half; the scrollbar says that more follow. The room trimmed away is left empty.
/// </summary>
public sealed class WholeLines : Component
{
    /// <summary>The viewport of the scroll, stretched in its holder.</summary>
    public required UiRect Viewport;

    /// <summary>A text of the list, whose line height all of its lines share.</summary>
    public required Label Lines;

    float trimmed;

    /// <summary>How much of a viewport of a height to leave empty at its foot, for lines of a height.</summary>
    public static float Trim(float height, float lineHeight) =>
        lineHeight <= 0 || height < lineHeight
            ? 0
            : MathF.Max(0, height - MathF.Floor(height / lineHeight + 0.01f) * lineHeight);

    protected override void LateStep()
    {
        float full = Viewport.Height + trimmed;
        float trim = Trim(full, Lines.LineHeight);
        if (MathF.Abs(trim - trimmed) < 0.5f)
            return;
        Viewport.OffsetMin = Viewport.OffsetMin with { Y = Viewport.OffsetMin.Y + trim - trimmed };
        trimmed = trim;
    }
}
