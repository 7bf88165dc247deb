using System.Runtime.InteropServices;

namespace Orvalis.Engine.Ui;

/// <summary>Everything that a camera shows of the interface, as clipped and coloured quads in drawing order.</summary>
public sealed class DrawList
{
    readonly List<UiQuad> quads = [];
    readonly ClipStack clips = new();
    readonly UiVertex[] corners = new UiVertex[ClipStack.MaxCorners];
    Camera? camera;
    Matrix4x4 toWorld;
    Colour tint;
    float greyness;

    public ReadOnlySpan<UiQuad> Quads => CollectionsMarshal.AsSpan(quads);

    /// <summary>How many screen pixels one unit of the graphic being drawn covers, for choosing a crisp glyph size.</summary>
    public float PixelsPerUnit =>
        camera == null ? 1 : Vector2.Distance(ToScreen(camera, Vector3.Zero), ToScreen(camera, Vector3.UnitY));

    /// <summary>The look that the control of the graphic being drawn gives it, if it has one.</summary>
    internal Sprite? SpriteOverride { get; private set; }

    /// <summary>Replaces the list with the canvases of a camera.</summary>
    public void Build(Camera viewer)
    {
        quads.Clear();
        camera = viewer;
        foreach (var layer in Canvas.Layers)
            if (layer.IsShownBy(viewer))
                AddTree(layer.Owner, CanvasGroup.EffectOn(layer.Owner.Parent), control: null);
    }

    /// <summary>Adds a rectangle of the graphic being drawn. <paramref name="uv"/> starts at its bottom left corner.</summary>
    public void Add(Texture? texture, Rect area, Rect uv, Colour colour)
    {
        if (area.Width <= 0 || area.Height <= 0 || colour.A <= 0)
            return;
        corners[0] = Corner(area, uv, Vector2.Zero);
        corners[1] = Corner(area, uv, Vector2.UnitY);
        corners[2] = Corner(area, uv, Vector2.One);
        corners[3] = Corner(area, uv, Vector2.UnitX);
        var count = clips.Clip(corners, 4);
        for (var i = 1; i < count - 1; i += 2)
        {
            var last = corners[Math.Min(i + 2, count - 1)];
            quads.Add(new UiQuad(corners[0], corners[i], corners[i + 1], last, colour * tint, texture, greyness));
        }
    }

    /// <summary>Adds a rectangle of plain colour.</summary>
    public void Add(Rect area, Colour colour) => Add(null, area, default, colour);

    /// <summary>The nearest point of the graphic being drawn that lies on a corner of a screen pixel.</summary>
    internal Vector2 SnapToPixel(Vector2 local)
    {
        if (camera == null || !camera.IsOrthographic)
            return local;
        var onScreen = ToScreen(camera, new Vector3(local, 0));
        return local + (Vector2.Round(onScreen) - onScreen) / PixelsPerUnit;
    }

    /// <summary>Until <see cref="EndCut"/>, keeps only what lies to the right of a line.</summary>
    internal void BeginCut(Vector2 through, Vector2 direction) => clips.Push(through, through + direction, toWorld);

    internal void EndCut() => clips.PopTo(clips.Count - 1);

    Vector2 ToScreen(Camera viewer, Vector3 local) => viewer.WorldToScreen(Vector3.Transform(local, toWorld)).XY;

    UiVertex Corner(Rect area, Rect uv, Vector2 fraction) =>
        new(Vector3.Transform(new Vector3(area.Min + area.Size * fraction, 0), toWorld), uv.Min + uv.Size * fraction);

    void AddTree(SceneObject item, GroupEffect above, Control? control)
    {
        var groups = above.Through(item);
        if (groups.Alpha <= 0)
            return;
        control = Control.On(item) ?? control;
        foreach (var component in item.ComponentSpan)
            if (component is Graphic { Enabled: true } graphic)
                AddGraphic(graphic, groups, control);

        var outerClips = clips.Count;
        if (Widget.EnabledOn<Mask>(item) is { } mask)
            mask.PushEdges(clips);
        for (var i = 0; i < item.ChildCount; i++)
            if (Canvas.SharesLayerWithParent(item.Child(i)))
                AddTree(item.Child(i), groups, control);
        clips.PopTo(outerClips);
    }

    void AddGraphic(Graphic graphic, GroupEffect groups, Control? control)
    {
        var look = control == null ? Look.Plain : control.LookOf(graphic, groups.Interactable);
        toWorld = graphic.Owner.LocalToWorld;
        tint = look.Tint.WithAlpha(look.Tint.A * groups.Alpha);
        greyness = MathF.Max(graphic.Greyness, look.Greyness);
        SpriteOverride = look.Sprite;
        graphic.Draw(this);
    }
}
