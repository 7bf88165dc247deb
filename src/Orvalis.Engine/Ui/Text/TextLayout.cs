namespace Orvalis.Engine.Ui.Text;

/// <summary>A glyph with its pen position on the baseline, measured from the top left of the box with y up.</summary>
readonly record struct PlacedGlyph(Glyph Glyph, Vector2 Pen, float Size, Colour? Tint);

/// <summary>Sets a text in a box. Nothing is worked out before it is asked for, nor twice.</summary>
sealed partial class TextLayout
{
    // Shares of the font size. The baseline puts a line of mixed case in the optical middle of its height.
    const float LinePitch = 1.2f;
    const float Baseline = 0.885f;
    const float Ascent = 0.72f,
        Descent = 0.22f;

    // The air above the first and below the last line, which a box need not have room for.
    const float Leading = 0.25f;
    const float Tolerance = 0.01f;

    readonly Paragraph paragraph = new();
    readonly List<Line> lines = [];
    readonly List<Line> trialLines = [];
    readonly List<PlacedGlyph> placed = [];
    string text = "";
    TextFormat format;
    HanForms forms;
    bool isRead;
    float? naturalWidth;
    (float Width, float Height)? measured;
    Vector2? box;

    /// <summary>Goes up whenever the glyphs have moved.</summary>
    public int Version { get; private set; }
    public List<PlacedGlyph> Glyphs => placed;

    /// <summary>The font size in use, which best fit may have reduced.</summary>
    public float Size { get; private set; }
    public int LineCount => lines.Count;
    public bool Overflows { get; private set; }
    public bool SplitsWords { get; private set; }

    /// <summary>The width of the longest line when nothing is wrapped.</summary>
    public float NaturalWidth => naturalWidth ??= MathF.Ceiling(Measure(float.PositiveInfinity).X);

    /// <summary>
    /// What the placed letters cover, from the top left of the box with y upward: from each baseline a little below
    /// it to the height of a capital. Empty when nothing is placed.
    /// </summary>
    public Rect InkBox
    {
        get
        {
            if (placed.Count == 0)
                return default;
            Vector2 low = new(float.MaxValue),
                high = new(float.MinValue);
            foreach (ref readonly var letter in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(placed))
            {
                low = Vector2.Min(low, letter.Pen - new Vector2(0, Descent * letter.Size));
                high = Vector2.Max(
                    high,
                    letter.Pen + new Vector2(letter.Glyph.Advance * letter.Size, Ascent * letter.Size)
                );
            }
            return Rect.FromCorners(low, high);
        }
    }

    public bool HasMissingGlyphs
    {
        get
        {
            Read();
            foreach (ref readonly var letter in paragraph.Letters)
                if (letter.Glyph.IsMissing && !letter.IsBlank)
                    return true;
            return false;
        }
    }

    public void Set(string newText, in TextFormat newFormat)
    {
        if (newText == text && newFormat == format && forms == Fonts.HanForms)
            return;
        (text, format, forms) = (newText, newFormat, Fonts.HanForms);
        (isRead, naturalWidth, measured, box) = (false, null, null, null);
    }

    public float HeightAt(float width)
    {
        if (measured?.Width != width)
            measured = (width, MathF.Ceiling(Measure(width).Y));
        return measured.Value.Height;
    }

    public void Arrange(Vector2 newBox)
    {
        if (box == newBox)
            return;
        box = newBox;
        Read();
        Size = format.Size;
        while (format.BestFit && Size > format.MinSize && !BreakAndFit(newBox))
            Size = Math.Max(format.MinSize, Size - 1);
        BreakAndFit(newBox);
        Place(newBox);
        Version++;
    }

    void Read()
    {
        if (!isRead)
            paragraph.Read(text, format);
        isRead = true;
    }

    Vector2 Measure(float width)
    {
        Read();
        paragraph.Break(WrapWidth(width, format.Size), trialLines);
        return Extent(trialLines, trialLines.Count) * format.Size;
    }

    // A box without width has not been laid out yet; wrapping to it would give a letter to each line.
    float WrapWidth(float width, float size) => format.Wrap && width > 0 ? width / size : float.PositiveInfinity;

    bool BreakAndFit(Vector2 room)
    {
        SplitsWords = !paragraph.Break(WrapWidth(room.X, Size), lines);
        bool tooWide = Extent(lines, lines.Count).X * Size > room.X + Tolerance * Size;
        Overflows = paragraph.Letters.Length > 0 && (tooWide || !HasRoomFor(lines.Count, room.Y));
        return !Overflows && !SplitsWords;
    }

    bool HasRoomFor(int lineCount, float height) => (Extent(lines, lineCount).Y - Leading) * Size <= height + Tolerance;

    Vector2 Extent(List<Line> of, int count)
    {
        var extent = Vector2.Zero;
        for (int i = 0; i < count; i++)
        {
            extent.X = Math.Max(extent.X, of[i].Width);
            extent.Y += of[i].Scale * LinePitch;
        }
        return extent;
    }

    void Place(Vector2 room)
    {
        placed.Clear();
        bool cuts = format.Overflow != TextOverflow.Spill;
        bool linesAreLost = false;
        for (; cuts && lines.Count > 1 && !HasRoomFor(lines.Count, room.Y); linesAreLost = true)
            lines.RemoveAt(lines.Count - 1);

        float top = TopOfBlock(room);
        for (int i = 0; i < lines.Count; i++)
        {
            bool isCut = cuts && lines[i].Width > room.X / Size + Tolerance || linesAreLost && i == lines.Count - 1;
            var ellipsis = isCut && format.Overflow == TextOverflow.Ellipsis ? Fonts.Find('…', format.Style) : null;
            float reserved = ellipsis?.Advance ?? 0;
            if (isCut)
                lines[i] = paragraph.Shorten(lines[i], room.X / Size - reserved);

            var pen = new Vector2(LeftOf(lines[i].Width + reserved, room), top - lines[i].Scale * Baseline * Size);
            pen = PlaceLetters(lines[i], pen);
            if (ellipsis != null)
                placed.Add(new PlacedGlyph(ellipsis, pen, Size, null));
            top -= PitchOf(lines[i]);
        }
    }

    Vector2 PlaceLetters(Line line, Vector2 pen)
    {
        foreach (ref readonly var letter in paragraph.Letters[line.Start..line.End])
        {
            if (!letter.IsBlank)
                placed.Add(new PlacedGlyph(letter.Glyph, pen, Size * letter.Scale, letter.Tint));
            pen.X += letter.Advance * Size;
        }
        return pen;
    }

    float PitchOf(Line line) => line.Scale * LinePitch * Size;

    float TopOfBlock(Vector2 room) =>
        (Extent(lines, lines.Count).Y * Size - room.Y) * format.Alignment.Lead(Axis.Vertical);

    float LeftOf(float lineWidth, Vector2 room) => (room.X - lineWidth * Size) * format.Alignment.Lead(Axis.Horizontal);
}
