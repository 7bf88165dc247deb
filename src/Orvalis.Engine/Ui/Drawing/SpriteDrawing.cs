namespace Orvalis.Engine.Ui;

/// <summary>Covers an area with a sprite, in nine slices if the sprite has a border.</summary>
/// <param name="Tiles">Whether the middle and the edges repeat rather than stretch.</param>
readonly record struct SpriteDrawing(Sprite Sprite, Colour Colour, bool Tiles = false)
{
    const int MostTilesAcross = 64;

    /// <summary>The size of the sprite; of a sliced one, the size of its border.</summary>
    public Vector2 NaturalSize => ((IsSliced ? Near + Far : Sprite.Size) - 2 * Overhang) * UnitsPerPixel;

    bool IsSliced => Sprite.Border != Vector4.Zero;
    Vector2 Near => new(Sprite.Border.X, Sprite.Border.Y);
    Vector2 Far => new(Sprite.Border.Z, Sprite.Border.W);
    Vector2 Overhang => new(Sprite.Overhang);
    float UnitsPerPixel => Image.ReferencePixelsPerUnit / Sprite.PixelsPerUnit;

    public void Draw(DrawList list, Rect area)
    {
        if (IsSliced)
            DrawSlices(list, area);
        else
            DrawPatch(
                list,
                WithOverhang(area, area.Size / (Sprite.Size - 2 * Overhang)),
                new Rect(Vector2.Zero, Sprite.Size)
            );
    }

    static Rect Slice(ReadOnlySpan<Vector2> edges, int column, int row) =>
        new(edges[column].X, edges[row].Y, edges[column + 1].X - edges[column].X, edges[row + 1].Y - edges[row].Y);

    Rect WithOverhang(Rect area, Vector2 scale) => new(area.Min - Overhang * scale, area.Size + 2 * Overhang * scale);

    void DrawSlices(DrawList list, Rect inner)
    {
        var fit = inner.Size / Vector2.Max(Near + Far - 2 * Overhang, new Vector2(1e-6f));
        var scale = Vector2.Min(new Vector2(UnitsPerPixel), fit);
        var area = WithOverhang(inner, scale);
        ReadOnlySpan<Vector2> edges = [area.Min, area.Min + Near * scale, area.Max - Far * scale, area.Max];
        ReadOnlySpan<Vector2> pixels = [Vector2.Zero, Near, Sprite.Size - Far, Sprite.Size];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
            DrawPatch(list, Slice(edges, column, row), Slice(pixels, column, row));
    }

    /// <summary>Covers an area with a part of the sprite, given in pixels from its bottom left corner.</summary>
    void DrawPatch(DrawList list, Rect area, Rect pixels)
    {
        const float Sliver = 1e-4f;
        var tile = Tiles ? Vector2.Max(pixels.Size * UnitsPerPixel, area.Size / MostTilesAcross) : area.Size;
        for (float y = 0; y < area.Height - Sliver * tile.Y && tile.Y > 0; y += tile.Y)
        for (float x = 0; x < area.Width - Sliver * tile.X && tile.X > 0; x += tile.X)
        {
            var size = Vector2.Min(tile, area.Size - new Vector2(x, y));
            var shown = new Rect(pixels.Min, pixels.Size * size / tile);
            list.Add(Sprite.Texture, new Rect(area.Min + new Vector2(x, y), size), UvOf(shown), Colour);
        }
    }

    Rect UvOf(Rect pixels)
    {
        var uv = Sprite.Uv;
        var perPixel = new Vector2(uv.Width, -uv.Height) / Sprite.Size;
        return new Rect(new Vector2(uv.X, uv.Y + uv.Height) + pixels.Min * perPixel, pixels.Size * perPixel);
    }
}
