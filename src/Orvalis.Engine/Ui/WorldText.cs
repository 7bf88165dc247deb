using Orvalis.Engine.Ui.Text;

namespace Orvalis.Engine.Ui;

/// <summary>Text in its object's xy plane, to be looked at along +z, and sorted with the sprites.</summary>
public sealed class WorldText : QuadRenderer, IFadeable
{
    // The text is set at this size and scaled to the world, so that size tags have a fixed meaning.
    const float NominalSize = 20;

    // Rasters come in steps of this ratio, so that a zooming camera does not flood the atlas.
    const float RasterStep = 1.25f;
    const float SmallestRaster = 12;
    const float LargestRaster = 96;

    [NotCopied]
    readonly TextLayout layout = new();

    [NotCopied]
    readonly TextQuads quads = new();

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    /// <summary>In the object's own units.</summary>
    public float FontSize { get; set; } = 0.1f;

    /// <summary>The point of the text that sits on the object's position. Lines are aligned to the same side.</summary>
    public Alignment Alignment { get; set; } = Alignment.Centre;
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>The colour of a soft outline; clear for none.</summary>
    public Colour Halo { get; set; }

    /// <summary>Turns the text to the camera, whatever the object's rotation.</summary>
    public bool FacesCamera { get; set; }

    /// <summary>
    /// A picture laid behind the text, sliced by its border, reaching <see cref="BackingMargin"/> beyond the letters on
    /// every side; it fades with the text, and counts as part of the text's bounds.
    /// </summary>
    public Sprite? Backing { get; set; }

    /// <summary>How far the backing reaches beyond the letters, in the object's own units.</summary>
    public float BackingMargin { get; set; }

    /// <summary>
    /// How far the text stands from its object, in the object's units along the text's own right and up: turned with
    /// the text, so that a name kept under a turning marker stays under it.
    /// </summary>
    public Vector2 Shift { get; set; }

    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour.WithAlpha(value);
    }

    /// <summary>The width and height of the text, in the object's own units.</summary>
    public Vector2 Size => new Vector2(Arranged.NaturalWidth, Arranged.HeightAt(0)) * Scale;

    public override bool IsEmpty => Text.Length == 0 || Colour.A <= 0;

    float Margin => Backing is null ? 0 : BackingMargin;

    public override Bounds Bounds
    {
        get
        {
            var size = new Vector3(Size + new Vector2(2 * Margin), 0);
            var centre = new Vector3((new Vector2(0.5f) - Alignment.Point) * Size, 0);
            if (FacesCamera)
                (centre, size) = (default, new(2 * (size.Length() + Shift.Length())));
            else
                centre += new Vector3(Shift, 0);
            return Bounds.Around(centre, size).Transformed(Owner.LocalToWorld);
        }
    }

    float Scale => FontSize / NominalSize;

    TextLayout Arranged
    {
        get
        {
            layout.Set(
                Text,
                new TextFormat
                {
                    Size = NominalSize,
                    Alignment = Alignment,
                    Wrap = false,
                }
            );
            layout.Arrange(Vector2.Zero);
            return layout;
        }
    }

    public override void AddQuads(QuadBatch batch)
    {
        var pose = Owner.LocalToWorld;
        var (x, y) = (pose.X.AsVector3() * Scale, pose.Y.AsVector3() * Scale);
        if (FacesCamera)
            (x, y) = (batch.Right * x.Length(), batch.Up * y.Length());
        var origin = pose.Translation + (x * Shift.X + y * Shift.Y) / Scale;
        if (Backing is { } backing && Text.Length > 0 && !FacesCamera)
            AddBacking(batch, backing, pose);
        float raster = RasterSize(NominalSize * y.Length() / batch.PixelSizeAt(pose.Translation));
        foreach (ref readonly var quad in quads.Of(Arranged, raster / NominalSize, withHalo: Halo.A > 0))
        {
            var (area, uv) = (quad.Area, quad.Uv);
            batch.Add(
                quad.Page,
                new Rect(uv.X, uv.Max.Y, uv.Width, -uv.Height),
                origin + x * area.Centre.X + y * area.Centre.Y,
                x * area.Width / 2,
                y * area.Height / 2,
                quad.ColourIn(Colour, Halo)
            );
        }
    }

    // Nine patches: the corners keep their size, the edges stretch along, the middle both ways.
    void AddBacking(QuadBatch batch, Sprite backing, Matrix4x4 pose)
    {
        var (across, up) = (pose.X.AsVector3(), pose.Y.AsVector3());
        var size = Size + new Vector2(2 * Margin);
        var low = (new Vector2(0.5f) - Alignment.Point) * Size + Shift - size / 2;
        var pixels = backing.Size;
        var near = new Vector2(backing.Border.X, backing.Border.Y);
        var far = new Vector2(backing.Border.Z, backing.Border.W);
        float scale = Math.Min(1 / backing.PixelsPerUnit, MinOver(size, near + far));
        ReadOnlySpan<Vector2> edges = [low, low + near * scale, low + size - far * scale, low + size];
        ReadOnlySpan<Vector2> cuts = [Vector2.Zero, near, pixels - far, pixels];
        var uv = backing.Uv;
        var colour = Colour.White.WithAlpha(Colour.A);
        for (int row = 0; row < 3; row++)
        for (int column = 0; column < 3; column++)
        {
            var (from, to) = (
                new Vector2(edges[column].X, edges[row].Y),
                new Vector2(edges[column + 1].X, edges[row + 1].Y)
            );
            var (pixelFrom, pixelTo) = (
                new Vector2(cuts[column].X, cuts[row].Y),
                new Vector2(cuts[column + 1].X, cuts[row + 1].Y)
            );
            if (
                to.X - from.X <= 0
                || to.Y - from.Y <= 0
                || pixelTo.X - pixelFrom.X <= 0
                || pixelTo.Y - pixelFrom.Y <= 0
            )
                continue;
            var patch = new Rect(
                uv.X + pixelFrom.X / pixels.X * uv.Width,
                uv.Y + (pixels.Y - pixelTo.Y) / pixels.Y * uv.Height,
                (pixelTo.X - pixelFrom.X) / pixels.X * uv.Width,
                (pixelTo.Y - pixelFrom.Y) / pixels.Y * uv.Height
            );
            var middle = (from + to) / 2;
            var half = (to - from) / 2;
            batch.Add(
                backing.Texture,
                patch,
                pose.Translation + across * middle.X + up * middle.Y,
                across * half.X,
                up * half.Y,
                colour
            );
        }

        static float MinOver(Vector2 room, Vector2 border) =>
            Math.Min(room.X / Math.Max(border.X, 1e-6f), room.Y / Math.Max(border.Y, 1e-6f));
    }

    // A little finer than the screen, because the glyphs do not lie on its pixels.
    static float RasterSize(float sizeOnScreen)
    {
        float steps = MathF.Ceiling(MathF.Log(Math.Clamp(sizeOnScreen, SmallestRaster, LargestRaster), RasterStep));
        return MathF.Round(MathF.Pow(RasterStep, steps + 1));
    }
}
