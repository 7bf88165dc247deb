using HarfBuzzSharp;
using SkiaSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Orvalis.Engine.Ui.Text;

/// <summary>One installed font. Its measures are shares of the font size, so they hold at every resolution.</summary>
sealed class Face(SKTypeface typeface)
{
    const int MeasuringSize = 1000;

    // Garamond is small for its size; next to it, other faces have to be set smaller.
    const float ScaleOfOtherFaces = 0.86f;

    // Bold is drawn by thickening the regular letters: the bold Garamond lacks most accents and all of Cyrillic.
    const float BoldWidening = 0.025f;

    // Garamond's own space is so narrow that words with a halo run together.
    const float NarrowestSpace = 0.24f;

    // Old-style figures make 1 look like I, and figures of unequal width make a counter jitter.
    // Ligatures would break the rule of one glyph for each character.
    static readonly Feature[] Features =
    [
        Feature.Parse("lnum"),
        Feature.Parse("tnum"),
        Feature.Parse("-liga"),
        Feature.Parse("-calt"),
    ];

    readonly SKFont font = new(typeface, MeasuringSize)
    {
        LinearMetrics = true,
        Subpixel = true,
        Hinting = SKFontHinting.None,
    };
    readonly Dictionary<(int, int), float> kerning = [];
    readonly Lazy<Font> shaper = new(() => OpenShaper(typeface));

    public SKTypeface Typeface => typeface;
    public float Scale { get; } = typeface.FamilyName.Contains("Garamond") ? 1 : ScaleOfOtherFaces;

    public bool Has(int codePoint) => font.ContainsGlyph(codePoint);

    public Glyph GlyphOf(int codePoint, TextStyle style)
    {
        ushort id = codePoint is >= '0' and <= '9' ? Shape(codePoint).FirstGlyph : font.GetGlyph(codePoint);
        float advance = font.MeasureText([id]) / MeasuringSize * Scale;
        if (codePoint is ' ' or '\u00A0')
            advance = Math.Max(advance, NarrowestSpace);
        return new Glyph(this, codePoint, id, advance + (style.HasFlag(TextStyle.Bold) ? BoldWidening : 0), style);
    }

    public float Kerning(int left, int right)
    {
        if (left >= LineBreaking.FirstWide || right >= LineBreaking.FirstWide)
            return 0;
        lock (kerning)
        {
            if (!kerning.TryGetValue((left, right), out float shift))
                kerning[(left, right)] = shift = Shape(left, right).Width - Shape(left).Width - Shape(right).Width;
            return shift;
        }
    }

    (ushort FirstGlyph, float Width) Shape(params ReadOnlySpan<int> codePoints)
    {
        using var buffer = new Buffer();
        buffer.AddCodepoints(codePoints);
        buffer.GuessSegmentProperties();
        shaper.Value.Shape(buffer, Features);
        float width = buffer.GlyphPositions.Sum(position => position.XAdvance) * Scale / MeasuringSize;
        return ((ushort)buffer.GlyphInfos[0].Codepoint, width);
    }

    static Font OpenShaper(SKTypeface typeface)
    {
        using var stream = typeface.OpenStream(out int indexInCollection);
        var file = SKData.Create(stream);
        using var blob = new Blob(file.Data, (int)file.Size, MemoryMode.ReadOnly, file.Dispose);
        using var face = new HarfBuzzSharp.Face(blob, indexInCollection);
        var shaper = new Font(face);
        shaper.SetScale(MeasuringSize, MeasuringSize);
        return shaper;
    }
}
