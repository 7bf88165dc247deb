namespace Orvalis.Engine.Ui.Text;

/// <summary>One character as one font draws it. There is one instance for each, so they compare by reference.</summary>
/// <param name="advance">How far the pen moves, as a share of the font size.</param>
sealed class Glyph(Face? face, int codePoint, ushort id, float advance, TextStyle style)
{
    /// <summary>Stands for every character on a system without fonts.</summary>
    public static readonly Glyph None = new(null, 0, 0, 0, TextStyle.Regular);

    public Face? Face => face;
    public int CodePoint => codePoint;
    public ushort Id => id;
    public float Advance => advance;
    public TextStyle Style => style;
    public bool IsMissing => id == 0;

    /// <summary>The correction to the advance when <paramref name="next"/> follows.</summary>
    public float KerningBefore(Glyph next) =>
        face != null && face == next.Face ? face.Kerning(codePoint, next.CodePoint) : 0;
}
