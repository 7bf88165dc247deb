namespace Orvalis.Engine.Ui.Text;

/// <summary>Everything but the words themselves that decides where the letters of a text go.</summary>
readonly record struct TextFormat()
{
    public float Size { get; init; } = 17;
    public bool BestFit { get; init; }
    public float MinSize { get; init; } = 12;
    public TextStyle Style { get; init; }
    public Alignment Alignment { get; init; }
    public bool Wrap { get; init; } = true;
    public TextOverflow Overflow { get; init; }
    public bool RichText { get; init; } = true;
}
