/*
 * Fills a fixed set of rows from the lines given to Show, then opens the window, or leaves it open
 * with its new content.
 */
namespace Orvalis.Game.Services;

public readonly record struct RecordLine(string Name, string Value, Sprite? Icon);

/// <summary>The screen of the game services: a list of what they have on record.</summary>
public sealed class RecordsWindow : BaseWindow
{
    public sealed record Row(SceneObject Body, Image Icon, Label Name, Label Value);

    public static RecordsWindow Instance { get; private set; } = null!;

    public required Label Title;

    /// <summary>Stands in for a list without lines.</summary>
    public required Label Remark;
    public required ScrollView List;
    public required Row[] Rows;

    public void Show(string titleKey, string emptyKey, IEnumerable<RecordLine> lines)
    {
        // Copied to a list first, because the sequence is read for its count and again for its
        // lines.
        var shown = lines.ToList();
        Q_Localization.ChangeLocaHolder(Title, titleKey);
        Q_Localization.ChangeLocaHolder(Remark, emptyKey);
        Remark.Owner.Active = shown.Count == 0;
        // With 10 rows and 3 lines, rows 0 to 2 are shown; with 12 lines, Zip stops at the tenth
        // and the last two are dropped.
        foreach (var (index, row) in Rows.Index())
            row.Body.Active = index < shown.Count;
        foreach (var (row, line) in Rows.Zip(shown))
        {
            (row.Name.Text, row.Value.Text) = (line.Name, line.Value);
            (row.Icon.Sprite, row.Icon.Enabled) = (line.Icon, line.Icon is not null);
        }
        List.Content.AnchoredPosition = Vector2.Zero;
        if (!IsOpened())
            OpenOnTop();
    }

    protected override void SetUp() => Instance = this;
}
