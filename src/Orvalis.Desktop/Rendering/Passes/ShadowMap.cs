using Orvalis.Desktop.Rendering.Gpu;

namespace Orvalis.Desktop.Rendering.Passes;

/// <summary>The world as the key light sees it: finely round what the camera looks at, and coarsely further off.</summary>
sealed class ShadowMap(GpuResources gpu)
{
    /// <summary>How far outside a view a mountain may stand and still throw its shadow in.</summary>
    const float CasterReach = 20;

    /// <summary>The fine view grows in steps of this factor, so that its texels hold still while the camera zooms.</summary>
    const float SizeStep = 1.25f;

    const float SmallestCasterTexels = 3;

    /// <summary>How far beyond a camera's focus the fine view reaches, as a share of the distance to it.</summary>
    const float FocusedViewReach = 2.5f;

    readonly View[] views = new View[2];
    Vector3 texel;
    uint texture;
    float strength;

    public void Draw(Shot shot, Vector3 toLight, MeshPass meshes)
    {
        var quality = Quality.Current;
        if (quality.ShadowViews == 0)
        {
            (texture, strength) = (0, 0);
            return;
        }
        var target = gpu.Target(
            "shadows",
            new(quality.ShadowSize * quality.ShadowViews, quality.ShadowSize),
            Buffers.Depth
        );
        texture = target.DepthTexture;
        strength = Sky.ShadowDistance > 0 && !shot.Solids.IsEmpty ? 1 - Sky.Overcast * 0.6f : 0;
        Aim(shot, Quaternion.Looking(-toLight), quality.ShadowSize);
        if (strength == 0)
            return;

        target.Use();
        GpuState.Clear(colour: null);
        GpuState.Set(Blending.Opaque, DepthUse.TestAndWrite);
        for (int i = 0; i < quality.ShadowViews; i++)
        {
            target.UseSquare(i);
            meshes.Draw(shot.Solids, views[i], MeshJob.Shadows);
        }
    }

    public void SetOn(ShaderProgram program)
    {
        program.SetTexture("shadowMap", texture);
        program.Set("worldToShadow[0]", views[0].WorldToClip);
        program.Set("worldToShadow[1]", views[1].WorldToClip);
        program.Set("shadowTexel", texel);
        program.Set("shadowStrength", strength);
    }

    static float DistanceToFocus(Shot shot)
    {
        var camera = shot.Camera.Owner;
        if (shot.Ocean != null && shot.Ocean.Follows != null)
            return Vector3.Distance(camera.Position, shot.Ocean.Follows.Position);
        return camera.Position.Y / Math.Max(-camera.Forward.Y, 0.2f);
    }

    static View ViewOf(Vector3 centre, float radius, Quaternion light, int size, float seenAbove)
    {
        // Moving only by whole texels keeps the edges of shadows from crawling.
        float step = radius * 2 / size;
        var snapped = light * (Vector3.Round(Quaternion.Conjugate(light) * centre / step) * step);
        return View.Parallel(snapped, light, radius, radius + CasterReach) with
        {
            SmallestSize = step * SmallestCasterTexels,
            SeenAbove = seenAbove,
        };
    }

    void Aim(Shot shot, Quaternion light, int size)
    {
        var camera = shot.Camera.Owner;
        float reach = Math.Max(Sky.ShadowDistance, 0.1f);
        // A camera that frames something close by has the fine view spread over it and what stands behind it.
        float wanted = shot.Camera.FocusDistance is { } focus
            ? Math.Min(focus * FocusedViewReach, reach / 4)
            : Math.Max(Math.Min(DistanceToFocus(shot), reach / 4), MathF.Sqrt(reach) / 5);
        float fine = MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(wanted, SizeStep)));
        float wide = Math.Max(reach / 2, fine * 2);
        float seenAbove = shot.View.SeenAbove;
        views[0] = ViewOf(camera.Position + camera.Forward * fine * 0.9f, fine, light, size, seenAbove);
        views[1] = ViewOf(camera.Position + camera.Forward * wide * 0.8f, wide, light, size, seenAbove);
        texel = new Vector3(1, fine * 2, wide * 2) / size;
    }
}
