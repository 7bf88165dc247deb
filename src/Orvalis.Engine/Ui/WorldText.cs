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

    public override Bounds Bounds
    {
        get
        {
            var size = new Vector3(Size, 0);
            var centre = new Vector3(new Vector2(0.5f) - Alignment.Point, 0) * size;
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

    // A little finer than the screen, because the glyphs do not lie on its pixels.
    static float RasterSize(float sizeOnScreen)
    {
        float steps = MathF.Ceiling(MathF.Log(Math.Clamp(sizeOnScreen, SmallestRaster, LargestRaster), RasterStep));
        return MathF.Round(MathF.Pow(RasterStep, steps + 1));
    }
}
