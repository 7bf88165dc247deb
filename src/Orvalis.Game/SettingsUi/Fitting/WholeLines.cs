namespace Orvalis.Game.SettingsUi;

/// <summary>
/// Trims a scrolled list of text lines, or of rows of one height, from below to a whole number of its lines or rows, so
/// that the last one in view is never shown cut in half; the scrollbar says that more follow. The room trimmed away is
/// left empty.
/// </summary>
public sealed class WholeLines : Component
{
    /// <summary>The viewport of the scroll, stretched in its holder.</summary>
    public required UiRect Viewport;

    /// <summary>A text of the list, whose line height all of its lines share.</summary>
    public Label? Lines;

    /// <summary>Else a row of the list, whose height all of its rows share, and the gap between two rows.</summary>
    public UiRect? Row;
    public float Gap;

    float trimmed;

    /// <summary>
    /// How much of a viewport of a height to leave empty at its foot, for lines or rows of a height with a gap between
    /// each two.
    /// </summary>
    public static float Trim(float height, float lineHeight, float gap = 0)
    {
        if (lineHeight <= 0 || height < lineHeight)
            return 0;
        float pitch = lineHeight + gap;
        return MathF.Max(0, height - (MathF.Floor((height + gap) / pitch + 0.01f) * pitch - gap));
    }

    protected override void LateStep()
    {
        float full = Viewport.Height + trimmed;
        float trim = Lines is { } lines ? Trim(full, lines.LineHeight) : Trim(full, Row?.Height ?? 0, Gap);
        if (MathF.Abs(trim - trimmed) < 0.5f)
            return;
        Viewport.OffsetMin = Viewport.OffsetMin with { Y = Viewport.OffsetMin.Y + trim - trimmed };
        trimmed = trim;
    }
}
