/*
 * Turns the canvases of each camera into textured quads and draws them. For one camera after
 * another, Draw builds the quad list, paints textures that still lack pixels, fills and uploads
 * the batch, and draws it run by run. The list and the stream are shared between cameras, so one
 * has to be drawn to its end before the next is built. A picture that the atlas can place is read
 * from its sheet, others from their own texture.
 */
using Orvalis.Desktop.Rendering.Gpu;

namespace Orvalis.Desktop.Rendering;

/// <summary>Draws every canvas over the finished world, camera by camera. It needs an open window from first to last.</summary>
public sealed class InterfaceRenderer : IDisposable
{
    readonly DrawList list = new();
    readonly QuadStream stream = new();
    readonly InterfaceAtlas atlas = new();
    readonly ShaderProgram program = new("interface", definitions: "");
    readonly List<Camera> cameras = [];
    readonly HashSet<Texture> unpainted = [];

    /// <summary>How many the last frame took.</summary>
    public int DrawCalls { get; private set; }

    public void Draw()
    {
        GpuState.Begin();
        try
        {
            GpuState.Set(Blending.Premultiplied, DepthUse.None);
            atlas.BeginFrame();
            ListCameras();
            foreach (var camera in cameras)
                DrawCanvasesOf(camera);
        }
        finally
        {
            // Done in the finally block, so that a frame that throws still records its count and
            // closes the state.
            DrawCalls = GpuState.DrawCalls;
            GpuState.End();
        }
    }

    public void Dispose()
    {
        stream.Dispose();
        atlas.Dispose();
        program.Dispose();
    }

    /// <summary>
    /// Moves a corner from its own picture to its place on the sheet: with place.Min (0.5, 0) and
    /// place.Size (0.25, 0.25), Uv (1, 1) lands on (0.75, 0.25). The greyness travels in the red of
    /// the last colour.
    /// </summary>
    static Vertex VertexOf(in UiQuad quad, in UiVertex corner, Rect place) =>
        new(
            corner.Position,
            quad.Colour.Rgb,
            place.Min + corner.Uv * place.Size,
            new Colour(quad.Greyness, 0, 0, quad.Colour.A)
        );

    void ListCameras()
    {
        cameras.Clear();
        cameras.AddRange(Camera.All);
        // False sorts before true, so interface cameras come after the others whatever their
        // depth, and depth decides only within each group.
        cameras.Sort(static (a, b) => (a.IsInterface, a.Depth).CompareTo((b.IsInterface, b.Depth)));
    }

    void DrawCanvasesOf(Camera camera)
    {
        list.Build(camera);
        if (list.Quads.IsEmpty)
            return;
        PaintNewTextures();
        Upload(camera);
        GpuState.UseWindow(camera.PixelArea);
        program.Use().Set("worldToClip", camera.WorldToView * camera.Projection(camera.Near));
        foreach (var run in stream.Batch.Runs)
        {
            // Quads on the sheet were batched under atlas.Token, which is exchanged here for the
            // sheet's own id.
            program.SetTexture("picture", run.Texture == atlas.Token ? atlas.Id : GpuTextures.Get(run.Texture).Id);
            stream.Draw(run);
        }
    }

    // A screen that opens may bring dozens of icons; painting them side by side shortens the pause.
    void PaintNewTextures()
    {
        foreach (ref readonly var quad in list.Quads)
            if (quad.Texture is { IsGenerated: false } texture)
                unpainted.Add(texture);
        if (unpainted.Count == 0)
            return;
        // The set holds a texture once however many quads show it, so no two threads are given the
        // same one. ForEach returns only when all are painted, before the upload goes on to use
        // them.
        Parallel.ForEach(unpainted, static texture => _ = texture.Pixels);
        unpainted.Clear();
    }

    void Upload(Camera camera)
    {
        stream.Batch.Begin(camera);
        foreach (ref readonly var quad in list.Quads)
            Add(quad);
        stream.Upload();
    }

    void Add(in UiQuad quad)
    {
        var texture = quad.Texture ?? Texture.White;
        // Texels per screen pixel between corners A and C tell the atlas how much the picture
        // shrinks: 64 texels over 32 pixels give 2. The pixel size is measured at A alone.
        float texels = ((quad.C.Uv - quad.A.Uv) * new Vector2(texture.Width, texture.Height)).Length();
        float pixels = Vector3.Distance(quad.A.Position, quad.C.Position) / stream.Batch.PixelSizeAt(quad.A.Position);
        var onSheet = atlas.Find(texture, texels / pixels);
        var place = onSheet ?? QuadBatch.WholeTexture;
        stream.Batch.Add(
            onSheet is null ? texture : atlas.Token,
            VertexOf(quad, quad.B, place),
            VertexOf(quad, quad.C, place),
            VertexOf(quad, quad.A, place),
            VertexOf(quad, quad.D, place)
        );
    }
}
