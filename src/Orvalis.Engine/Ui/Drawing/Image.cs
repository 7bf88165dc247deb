namespace Orvalis.Engine.Ui;

public enum ImageMode
{
    /// <summary>Stretched over the rectangle; the border of a sprite that has one keeps its size.</summary>
    Stretched,

    /// <summary>As stretched, but the middle and the edges repeat.</summary>
    Tiled,

    /// <summary>Only <see cref="Image.FillAmount"/> of the picture shows.</summary>
    Filled,
}

public enum FillDirection
{
    Rightwards,
    Leftwards,
    Upwards,
    Downwards,
    Clockwise,
    Anticlockwise,
}

/// <summary>A picture on a canvas; without a sprite, a rectangle of plain colour.</summary>
public sealed class Image : Graphic
{
    /// <summary>A sprite with this many pixels to the unit is shown one pixel to one canvas unit.</summary>
    const float ReferencePixelsPerUnit = 100;
    const int MostTilesAcross = 64;

    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    }
    public ImageMode Mode { get; set; }

    /// <summary>Fits the picture inside the rectangle rather than distorting it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>Enlarges the border and the tiles.</summary>
    public float DetailScale { get; set; } = 1;

    public FillDirection FillDirection { get; set; }
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    } = 1;

    /// <summary>Where a round fill starts, in degrees clockwise from the top.</summary>
    public float FillStartAngle { get; set; }

    public override float PreferredWidth => NaturalSize.X;
    public override float PreferredHeight => NaturalSize.Y;

    /// <summary>The size of the sprite; of a sliced one, the size of its border.</summary>
    Vector2 NaturalSize =>
        Sprite switch
        {
            null => Vector2.Zero,
            { Border: var border } when border != Vector4.Zero => (Near(border) + Far(border)) * UnitsPerPixel(Sprite),
            _ => Sprite.Size * UnitsPerPixel(Sprite),
        };

    protected internal override void Draw(DrawList list)
    {
        var sprite = list.SpriteOverride ?? Sprite;
        var area = KeepsAspect && sprite is not null ? FittedArea(sprite) : Rect.Area;
        if (Mode != ImageMode.Filled || FillAmount >= 1)
            DrawWhole(list, sprite, area);
        else if (FillDirection is FillDirection.Clockwise or FillDirection.Anticlockwise)
            DrawRoundFill(list, sprite, area);
        else
            DrawStraightFill(list, sprite, area);
    }

    static Vector2 Near(Vector4 border) => new(border.X, border.Y);

    static Vector2 Far(Vector4 border) => new(border.Z, border.W);

    static Vector2 Heading(float degrees) =>
        new(MathF.Sin(float.DegreesToRadians(degrees)), MathF.Cos(float.DegreesToRadians(degrees)));

    float UnitsPerPixel(Sprite sprite) => ReferencePixelsPerUnit / sprite.PixelsPerUnit * DetailScale;

    Rect FittedArea(Sprite sprite)
    {
        var size = sprite.Size * MathF.Min(Rect.Width / sprite.Size.X, Rect.Height / sprite.Size.Y);
        return new Rect(Rect.Area.Centre - size / 2, size);
    }

    void DrawStraightFill(DrawList list, Sprite? sprite, Rect area)
    {
        var growth = FillDirection switch
        {
            FillDirection.Rightwards => Vector2.UnitX,
            FillDirection.Leftwards => -Vector2.UnitX,
            FillDirection.Upwards => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        list.BeginCut(area.Centre + growth * area.Size * (FillAmount - 0.5f), new Vector2(growth.Y, -growth.X));
        DrawWhole(list, sprite, area);
        list.EndCut();
    }

    // Two cuts leave a wedge of at most a half turn, so more than that takes two wedges.
    void DrawRoundFill(DrawList list, Sprite? sprite, Rect area)
    {
        var sweep = FillAmount * 360;
        var start = FillDirection == FillDirection.Clockwise ? FillStartAngle : FillStartAngle - sweep;
        for (float done = 0; done < sweep; done += 180)
        {
            list.BeginCut(area.Centre, Heading(start + done) * area.Size);
            list.BeginCut(area.Centre, -Heading(start + MathF.Min(done + 180, sweep)) * area.Size);
            DrawWhole(list, sprite, area);
            list.EndCut();
            list.EndCut();
        }
    }

    void DrawWhole(DrawList list, Sprite? sprite, Rect area)
    {
        if (sprite is null)
            list.Add(area, Colour);
        else if (sprite.Border == Vector4.Zero)
            DrawPatch(list, sprite, area, new Rect(Vector2.Zero, sprite.Size));
        else
            DrawSlices(list, sprite, area);
    }

    void DrawSlices(DrawList list, Sprite sprite, Rect area)
    {
        var (near, far) = (Near(sprite.Border), Far(sprite.Border));
        var fit = area.Size / Vector2.Max(near + far, new Vector2(1e-6f));
        var scale = Vector2.Min(new Vector2(UnitsPerPixel(sprite)), fit);
        ReadOnlySpan<Vector2> edges = [area.Min, area.Min + near * scale, area.Max - far * scale, area.Max];
        ReadOnlySpan<Vector2> pixels = [Vector2.Zero, near, sprite.Size - far, sprite.Size];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
            DrawPatch(list, sprite, Slice(edges, column, row), Slice(pixels, column, row));
    }

    static Rect Slice(ReadOnlySpan<Vector2> edges, int column, int row) =>
        new(edges[column].X, edges[row].Y, edges[column + 1].X - edges[column].X, edges[row + 1].Y - edges[row].Y);

    /// <summary>Covers an area with a part of the sprite, given in pixels from its bottom left corner.</summary>
    void DrawPatch(DrawList list, Sprite sprite, Rect area, Rect pixels)
    {
        const float Sliver = 1e-4f;
        var tile =
            Mode == ImageMode.Tiled
                ? Vector2.Max(pixels.Size * UnitsPerPixel(sprite), area.Size / MostTilesAcross)
                : area.Size;
        for (float y = 0; y < area.Height - Sliver * tile.Y && tile.Y > 0; y += tile.Y)
        for (float x = 0; x < area.Width - Sliver * tile.X && tile.X > 0; x += tile.X)
        {
            var size = Vector2.Min(tile, area.Size - new Vector2(x, y));
            var shown = new Rect(pixels.Min, pixels.Size * size / tile);
            list.Add(sprite.Texture, new Rect(area.Min + new Vector2(x, y), size), UvOf(sprite, shown), Colour);
        }
    }

    static Rect UvOf(Sprite sprite, Rect pixels)
    {
        var uv = sprite.Uv;
        var perPixel = new Vector2(uv.Width, -uv.Height) / sprite.Size;
        return new Rect(new Vector2(uv.X, uv.Y + uv.Height) + pixels.Min * perPixel, pixels.Size * perPixel);
    }
}
