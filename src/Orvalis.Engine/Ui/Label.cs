using Orvalis.Engine.Ui.Text;

namespace Orvalis.Engine.Ui;

/// <summary>Text on a canvas. It lets the pointer through unless it is made hit-testable.</summary>
public sealed class Label : Graphic
{
    [NotCopied]
    readonly TextLayout layout = new();

    [NotCopied]
    readonly TextQuads quads = new();

    TextFormat format = new();

    public Label() => HitTestable = false;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => Change(ref field, value ?? "");
    } = "";

    /// <summary>With <see cref="BestFit"/>, the largest size.</summary>
    public float FontSize
    {
        get => format.Size;
        set => Change(ref format, format with { Size = value });
    }

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits the rectangle.</summary>
    public bool BestFit
    {
        get => format.BestFit;
        set => Change(ref format, format with { BestFit = value });
    }
    public float MinFontSize
    {
        get => format.MinSize;
        set => format = format with { MinSize = value };
    }
    public TextStyle Style
    {
        get => format.Style;
        set => Change(ref format, format with { Style = value });
    }
    public Alignment Alignment
    {
        get => format.Alignment;
        set => format = format with { Alignment = value };
    }
    public bool Wrap
    {
        get => format.Wrap;
        set => Change(ref format, format with { Wrap = value });
    }
    public TextOverflow Overflow
    {
        get => format.Overflow;
        set => Change(ref format, format with { Overflow = value });
    }

    /// <summary>Whether the tags b, i, color and size are obeyed. Switch it off for what a player has typed.</summary>
    public bool RichText
    {
        get => format.RichText;
        set => Change(ref format, format with { RichText = value });
    }

    /// <summary>
    /// Colours that the text's colour tags ask for, each drawn as another: a ground of its own can keep a tag that the
    /// words carry readable.
    /// </summary>
    public IReadOnlyDictionary<Colour, Colour>? TagColours { get; set; }

    /// <summary>The colour of a soft outline that keeps the text readable on any ground; clear for none.</summary>
    public Colour Halo { get; set; }

    /// <summary>
    /// Halos of their own for words in the colours that the text's colour tags ask for, so that a tag too dark or too
    /// light for the ground keeps its colour and still reads; other words keep <see cref="Halo"/>.
    /// </summary>
    public IReadOnlyDictionary<Colour, Colour>? TagHalos { get; set; }

    /// <summary>Room kept free of text inside the rectangle.</summary>
    public Padding Inset
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>A sliced picture that fills the rectangle behind the text, for as long as there is any.</summary>
    public Sprite? Backing { get; set; }

    public override float PreferredWidth => Current.NaturalWidth + Inset.Horizontal;
    public override float PreferredHeight => Current.HeightAt(TextArea.Width) + Inset.Vertical;

    /// <summary>The size in use, which best fit may have reduced.</summary>
    public float ShownFontSize => Arranged.Size;
    public float LineHeight => Arranged.LineHeight;
    public int LineCount => Arranged.LineCount;

    /// <summary>Whether the text is too large for its rectangle, so that some of it spills out or is cut off.</summary>
    public bool IsClipped => Arranged.Overflows;

    /// <summary>Whether a word is too long for a line and is split in the middle.</summary>
    public bool SplitsWords => Arranged.SplitsWords;

    /// <summary>Whether the text has a character that no installed font can draw.</summary>
    public bool HasMissingGlyphs => Current.HasMissingGlyphs;

    /// <summary>Where the letters are drawn, in the label's own space; empty when nothing is drawn.</summary>
    public Rect InkArea =>
        Arranged.InkBox is { IsEmpty: false } box ? box with { X = box.X + TopLeft.X, Y = box.Y + TopLeft.Y } : default;

    /// <summary>Text that has no way to give room up asks a layout for all it needs.</summary>
    internal override float MinWidth => Wrap || BestFit || Overflow != TextOverflow.Spill ? 0 : PreferredWidth;

    Rect TextArea =>
        new(
            Rect.Area.Min + new Vector2(Inset.Left, Inset.Bottom),
            Rect.Size - new Vector2(Inset.Horizontal, Inset.Vertical)
        );

    Vector2 TopLeft => new(TextArea.X, TextArea.Max.Y);

    TextLayout Current
    {
        get
        {
            layout.Set(Text, format);
            return layout;
        }
    }

    TextLayout Arranged
    {
        get
        {
            Current.Arrange(TextArea.Size);
            return layout;
        }
    }

    /// <summary>The foot of a caret before the character at <paramref name="index"/>, in the label's own space.</summary>
    public Vector2 CaretPosition(int index) => TopLeft + Arranged.CaretPosition(index);

    /// <summary>The caret index nearest to a point of the label's own space.</summary>
    public int IndexAt(Vector2 local) => Arranged.IndexAt(local - TopLeft);

    protected internal override void Draw(DrawList list)
    {
        if (Text.Length == 0 || Colour.A <= 0)
            return;
        if (Backing != null)
            new SpriteDrawing(Backing, Colour.White.WithAlpha(Colour.A)).Draw(list, Rect.Area);
        var origin = list.SnapToPixel(TopLeft);
        foreach (
            ref readonly var quad in quads.Of(Arranged, list.PixelsPerUnit, withHalo: Halo.A > 0 || TagHalos != null)
        )
        {
            var colour = quad.ColourIn(Colour, Halo, TagColours, TagHalos);
            if (quad.IsHalo && colour.A <= 0)
                continue;
            list.Add(quad.Page, new Rect(origin + quad.Area.Min, quad.Area.Size), quad.Uv, colour);
        }
    }
}
