using Orvalis.Desktop.Rendering.Gpu;

namespace Orvalis.Desktop.Rendering.Passes;

/// <summary>The depth of the water round the camera, taken from the scenery. It is redrawn only when out of date.</summary>
sealed class SeabedMap(GpuResources gpu, MeshPass meshes) : IDisposable
{
    const float WidthFromAloft = 72;
    const float WidthFromLowDown = 20;
    const float LowDown = 0.3f;
    const float HighestLand = 50;

    /// <summary>Scenery that keeps changing is redrawn no more often than once in this many frames of the game.</summary>
    const int FramesBetweenRedraws = 20;

    /// <summary>The steps, in world units, by which shallows are spread out from the shore. An even number of them.</summary>
    static readonly float[] ShelfStrides = [0.8f, 0.4f, 0.2f, 0.1f];

    RenderTarget? map;
    Vector3 centre;
    float width;
    int scenery;
    int drawnAt = int.MinValue;

    /// <summary>Whether there is any land in the map.</summary>
    public bool HasShore => scenery != 0;

    View View => View.Parallel(centre, Quaternion.FromEuler(90, 0, 0), width / 2, HighestLand);

    public void Update(Shot shot)
    {
        var eye = shot.View.Eye;

        // An eye that bobs about the limit must not switch to and fro.
        float limit = width == WidthFromLowDown ? LowDown * 1.5f : LowDown;
        float wantedWidth = eye.Y < limit ? WidthFromLowDown : WidthFromAloft;
        int size = Quality.Current.SeabedSize;
        bool isMisplaced = map?.Width != size || wantedWidth != width || Vector3.Distance(eye.Flat, centre) > width / 8;
        if (isMisplaced)
        {
            // Moving by whole texels leaves the surf where it was.
            float texel = wantedWidth / size;
            (centre, width) = (Vector3.Round(eye.Flat / texel) * texel, wantedWidth);
        }

        // The scenery is looked at in every picture, for a picture may come long after the last, as a photograph does,
        // and a shore taken away would otherwise leave its surf behind on open water. Frames of the game, not pictures,
        // hold back the redrawing: only scenery that changed a moment ago waits.
        int present = Fingerprint(shot.Solids);
        if (!isMisplaced && present == scenery)
            return;
        long sinceDrawn = (long)Clock.FrameCount - drawnAt;
        if (!isMisplaced && sinceDrawn is >= 0 and < FramesBetweenRedraws)
            return;
        (scenery, drawnAt) = (present, Clock.FrameCount);
        Draw(shot, size);
    }

    public void SetOn(ShaderProgram program)
    {
        program.SetTexture("seabed", map?.ColourTexture ?? 0);
        program.Set("seabedArea", new Vector3(centre.X, centre.Z, 1 / width));
    }

    public void Dispose() => map?.Dispose();

    /// <summary>
    /// A number that changes when scenery that reaches the water comes, goes, moves or changes its shape; 0 when there
    /// is none. Scenery that turns to its simpler form as the camera draws off has not changed.
    /// </summary>
    int Fingerprint(ReadOnlySpan<PlacedMesh> solids)
    {
        var frustum = View.Frustum;
        int fingerprint = 0;
        foreach (ref readonly var placed in solids)
            if (placed.Renderer.IsScenery && placed.Bounds.Min.Y < 0 && frustum.Touches(placed.Bounds))
            {
                var mesh = placed.Renderer.Mesh ?? placed.Mesh;
                fingerprint += HashCode.Combine(mesh, mesh.Version, placed.Bounds);
            }
        return fingerprint;
    }

    void Draw(Shot shot, int size)
    {
        if (map?.Width != size)
        {
            map?.Dispose();
            map = new(size, size, Buffers.Colour | Buffers.Depth);
        }
        map.Use();
        GpuState.Clear(Colour.White);
        if (!HasShore)
            return;
        GpuState.Set(Blending.Opaque, DepthUse.TestAndWrite);
        meshes.Draw(shot.Solids, View, MeshJob.Seabed);
        SpreadShallows(map, gpu.Target("shelf", map.Size, Buffers.Colour));
    }

    void SpreadShallows(RenderTarget from, RenderTarget to)
    {
        GpuState.Set(DepthUse.None);
        var program = gpu.Use("shelve");
        foreach (float stride in ShelfStrides)
        {
            to.Use();
            program.SetTexture("seabed", from.ColourTexture);
            program.Set("stride", new Vector2(stride / width, stride));
            gpu.CoverTarget();
            (from, to) = (to, from);
        }
    }
}
