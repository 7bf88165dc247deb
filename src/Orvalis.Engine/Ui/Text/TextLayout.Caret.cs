namespace Orvalis.Engine.Ui.Text;

// Positions are measured from the top left of the arranged box; indexes are those of the source text.
sealed partial class TextLayout
{
    public float LineHeight => LinePitch * Size;

    /// <summary>The foot of a caret that stands before the character at <paramref name="index"/>.</summary>
    public Vector2 CaretPosition(int index)
    {
        var room = box.GetValueOrDefault();
        var letters = paragraph.Letters;
        float top = TopOfBlock(room);
        int row = 0;
        for (; row < lines.Count - 1 && IndexOfLetter(lines[row + 1].Start) <= index; row++)
            top -= PitchOf(lines[row]);

        var line = lines[row];
        float x = LeftOf(line.Width, room);
        for (int i = line.Start; i < line.End && letters[i].Index < index; i++)
            x += letters[i].Advance * Size;
        return new Vector2(x, top - line.Scale * LineHeight);
    }

    /// <summary>The caret place nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var room = box.GetValueOrDefault();
        var letters = paragraph.Letters;
        float top = TopOfBlock(room);
        int row = 0;
        while (row < lines.Count - 1 && point.Y < (top -= PitchOf(lines[row])))
            row++;

        var line = lines[row];
        float x = LeftOf(line.Width, room);
        int i = line.Start;
        for (; i < line.End && point.X > x + letters[i].Advance * Size / 2; i++)
            x += letters[i].Advance * Size;
        return IndexOfLetter(i);
    }

    int IndexOfLetter(int i) => i < paragraph.Letters.Length ? paragraph.Letters[i].Index : text.Length;
}
