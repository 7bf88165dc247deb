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
    public const float ReferencePixelsPerUnit = 100;

    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    }
    public ImageMode Mode { get; set; }

    /// <summary>Fits the picture inside the rectangle rather than distorting it.</summary>
    public bool KeepsAspect { get; set; }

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

    Vector2 NaturalSize => Sprite is null ? Vector2.Zero : DrawingOf(Sprite).NaturalSize;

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

    static Vector2 Heading(float degrees) =>
        new(MathF.Sin(float.DegreesToRadians(degrees)), MathF.Cos(float.DegreesToRadians(degrees)));

    SpriteDrawing DrawingOf(Sprite sprite) => new(sprite, Colour, Tiles: Mode == ImageMode.Tiled);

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
        else
            DrawingOf(sprite).Draw(list, area);
    }
}
