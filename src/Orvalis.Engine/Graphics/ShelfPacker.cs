namespace Orvalis.Engine.Graphics;

/// <summary>Hands out rectangles of a square sheet, side by side on shelves of like height.</summary>
public sealed class ShelfPacker(int side)
{
    const float MostHeadroom = 1.5f;

    readonly List<(int Top, int Height, int End)> shelves = [];
    int freeTop;

    /// <summary>The top left corner of a free rectangle; null when there is no room for it.</summary>
    public (int Left, int Top)? Reserve(int width, int height)
    {
        for (int i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height < height || shelf.Height > height * MostHeadroom || shelf.End + width > side)
                continue;
            shelves[i] = shelf with { End = shelf.End + width };
            return (shelf.End, shelf.Top);
        }
        if (width > side || freeTop + height > side)
            return null;
        shelves.Add((freeTop, height, width));
        freeTop += height;
        return (0, freeTop - height);
    }
}
