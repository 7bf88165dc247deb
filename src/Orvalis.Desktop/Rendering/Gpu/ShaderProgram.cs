/*
 * Compiles an embedded GLSL source into a program and sets its values by name. The constructor
 * joins the definitions, the common source and the named one, and compiles that text twice, with
 * VERTEX defined only for the vertex stage. Use has to come before Set and SetTexture, because
 * OpenGL writes uniforms to whichever program is current. Each program remembers the location of a
 * name, even a negative one for a name it lacks, and the texture slot it was given.
 */
using System.Text.RegularExpressions;
using Raylib_cs;

namespace Orvalis.Desktop.Rendering.Gpu;

/// <summary>One of the files in Shaders, compiled. Setting a value that the shader does not use does nothing.</summary>
sealed partial class ShaderProgram : IDisposable
{
    readonly Shader shader;
    readonly Dictionary<string, int> locations = [];
    readonly Dictionary<string, int> textureSlots = [];

    /// <param name="definitions">Preprocessor lines that come before the source.</param>
    public ShaderProgram(string name, string definitions)
    {
        string source = SourceOf(name, definitions);
        shader = Raylib.LoadShaderFromMemory("#version 330\n#define VERTEX\n" + source, "#version 330\n" + source);
        // On a failed compile raylib may hand back its default shader, so an id of zero is not the
        // only sign of failure.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The graphics driver could not compile the shader {name}.glsl.");
    }

    public ShaderProgram Use()
    {
        Rlgl.EnableShader(shader.Id);
        return this;
    }

    public void Set(string name, int value) => Set(name, ShaderUniformDataType.Int, [value]);

    public void Set(string name, float value) => Set(name, ShaderUniformDataType.Float, [value]);

    public void Set(string name, Vector2 value) => Set(name, ShaderUniformDataType.Vec2, [value]);

    public void Set(string name, Vector3 value) => Set(name, ShaderUniformDataType.Vec3, [value]);

    public void Set(string name, Vector4 value) => Set(name, ShaderUniformDataType.Vec4, [value]);

    public void Set(string name, ReadOnlySpan<Vector4> values) => Set(name, ShaderUniformDataType.Vec4, values);

    // The library reads matrices transposed, relative to System.Numerics.
    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(name), Matrix4x4.Transpose(value));

    public void SetTexture(string name, Texture texture)
    {
        // Checked before GpuTextures.Get, so that a texture the shader does not read is not
        // uploaded on its account.
        if (Locate(name) >= 0)
            SetTexture(name, GpuTextures.Get(texture).Id);
    }

    public void SetTexture(string name, uint texture)
    {
        if (Locate(name) < 0)
            return;
        // The first name gets slot 1, the second slot 2, and so on. A slot stays with its name, so
        // the sampler is told of it once and later calls only change the texture bound there.
        if (!textureSlots.TryGetValue(name, out int slot))
        {
            // Slot 0 is left to the library, which binds whatever it uploads there.
            textureSlots[name] = slot = textureSlots.Count + 1;
            Set(name, slot);
        }
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture);
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    /// <summary>All that the shader is compiled from, its includes written out, but for the version line.</summary>
    public static string SourceOf(string name, string definitions) => definitions + Read("common") + Read(name);

    [GeneratedRegex(@"^#include (\w+)", RegexOptions.Multiline)]
    private static partial Regex Include { get; }

    static string Read(string name)
    {
        using var reader = new StreamReader(
            typeof(ShaderProgram).Assembly.GetManifestResourceStream($"shaders/{name}.glsl")
                ?? throw new FileNotFoundException($"The shader {name}.glsl is not part of the program.")
        );
        // Included sources go through the same step, so they may include others, but a cycle among
        // them would recurse without end.
        return Include.Replace(reader.ReadToEnd(), line => Read(line.Groups[1].Value));
    }

    unsafe void Set<T>(string name, ShaderUniformDataType type, ReadOnlySpan<T> values)
        where T : unmanaged
    {
        // The length goes along as the element count: three Vector4 values fill elements 0 to 2 of
        // a shader's array and leave later ones as they were.
        int location = Locate(name);
        if (location < 0 || values.IsEmpty)
            return;
        fixed (T* data = values)
            Rlgl.SetUniform(location, data, (int)type, values.Length);
    }

    int Locate(string name)
    {
        if (!locations.TryGetValue(name, out int location))
            locations[name] = location = Raylib.GetShaderLocation(shader, name);
        return location;
    }
}
