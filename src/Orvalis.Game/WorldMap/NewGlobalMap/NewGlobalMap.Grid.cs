namespace Orvalis.Game.WorldMap;

// The chart's grid of cells.
public sealed partial class NewGlobalMap
{
    const int GridColumns = 140;
    const int GridRows = 70;

    /// <summary>By column and row: the cell is open water, where the sea runs high.</summary>
    public static readonly bool[,] waterIndex = new bool[GridColumns, GridRows];

    public static int WrldToGridX(float x) => Math.Clamp(Maths.RoundToInt((x + 2.21f) / 0.0318f), 0, GridColumns - 1);

    public static int WrldToGridY(float y) => Math.Clamp(Maths.RoundToInt((y + 1.07f) / 0.031f), 0, GridRows - 1);
}
