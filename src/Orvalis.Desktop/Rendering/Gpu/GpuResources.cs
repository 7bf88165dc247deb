namespace Orvalis.Desktop.Rendering.Gpu;

/// <summary>The optional parts of a shader. Each is a preprocessor symbol of the same name, in capitals.</summary>
[Flags]
enum ShaderSwitches
{
    None = 0,
    Cloth = 1,
    Textured = 2,
    Holes = 4,
    Mirrored = 8,
    Masked = 16,
}

/// <summary>Everything that the passes keep on the graphics card, made when it is first needed.</summary>
sealed class GpuResources : IDisposable
{
    public const int MostInstances = 32;
    public const int MostLamps = 8;

    const int MeshIdleFrames = 1800;
    const int TargetIdleFrames = 2;
    const int DetailSize = 512;

    /// <summary>The sine of the highest elevation that has cumulus.</summary>
    const float PanoramaTop = 0.4f;

    readonly Dictionary<(string Name, ShaderSwitches Switches, int Quality), ShaderProgram> programs = [];
    readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new(mesh), MeshIdleFrames);
    readonly GpuCache<(string Purpose, int Width, int Height, Buffers Buffers), RenderTarget> targets = new(
        key => new(key.Width, key.Height, key.Buffers),
        TargetIdleFrames
    );
    RenderTarget? detail;
    RenderTarget? clouds;

    /// <summary>The tiling noise that ripples, foam and grain are made of.</summary>
    public uint Detail => detail?.ColourTexture ?? 0;

    public uint Clouds => clouds?.ColourTexture ?? 0;

    /// <summary>Bakes the pictures that never change, unless that has been done.</summary>
    public void Prepare()
    {
        detail ??= Bake("detail", DetailSize, DetailSize, withMipmaps: true);
        clouds ??= Bake("clouds", 6144, 384, withMipmaps: false);
    }

    /// <summary>Makes a shader the current one.</summary>
    public ShaderProgram Use(string name, ShaderSwitches switches = ShaderSwitches.None)
    {
        var key = (name, switches, Screen.QualityLevel);
        if (!programs.TryGetValue(key, out var program))
            programs[key] = program = new(name, Definitions(switches));
        return program.Use();
    }

    public GpuMesh Get(Mesh mesh) => meshes.Get(mesh).Current();

    /// <summary>A target that holds its picture only until the next camera is drawn.</summary>
    public RenderTarget Target(string purpose, Vector2 size, Buffers buffers) =>
        targets.Get((purpose, Math.Max(1, Maths.RoundToInt(size.X)), Math.Max(1, Maths.RoundToInt(size.Y)), buffers));

    /// <summary>Runs the current shader, which includes screen.glsl, over the whole target.</summary>
    public void CoverTarget() => Get(Mesh.Quad).Draw();

    public void EndFrame()
    {
        meshes.EndFrame();
        targets.EndFrame();
        GpuTextures.EndFrame();
    }

    public void Dispose()
    {
        foreach (var program in programs.Values)
            program.Dispose();
        meshes.Dispose();
        targets.Dispose();
        detail?.Dispose();
        clouds?.Dispose();
        GpuTextures.FreeAll();
    }

    static string Definitions(ShaderSwitches switches) =>
        string.Concat(
            Enum.GetValues<ShaderSwitches>()
                .Where(each => (switches & each) != 0)
                .Select(each => $"#define {each.ToString().ToUpperInvariant()}\n")
        )
        + $"""
            #define QUALITY {Screen.QualityLevel}
            #define MOST_INSTANCES {MostInstances}
            #define MOST_LAMPS {MostLamps}
            #define WAVE_COUNT {Ocean.WaveCount}
            #define PANORAMA_TOP {PanoramaTop}

            """;

    /// <summary>Paints a picture with a shader, or takes it from an earlier start that painted it from the same source.</summary>
    RenderTarget Bake(string shader, int width, int height, bool withMipmaps)
    {
        var target = new RenderTarget(width, height, Buffers.Colour);
        var baked = new BakedPicture(shader, ShaderProgram.SourceOf(shader, Definitions(ShaderSwitches.None)), target);
        if (!baked.TryLoad())
        {
            target.Use();
            GpuState.Set(Blending.Opaque, DepthUse.None);
            Use(shader);
            CoverTarget();
            baked.Save();
        }
        target.Tile(withMipmaps);
        return target;
    }
}
