using Raylib_cs;

namespace Orvalis.Desktop.Rendering.Gpu;

enum Blending
{
    Opaque,
    Premultiplied,

    /// <summary>Keeps the greater of the old and the new value.</summary>
    Greater,
}

enum DepthUse
{
    None,
    Test,
    TestAndWrite,
}

/// <summary>The switches of the graphics card that the passes set.</summary>
static class GpuState
{
    const int GlOne = 1;
    const int GlMax = 0x8008;

    public static int DrawCalls { get; set; }

    /// <summary>Takes the card over from the library's own drawing.</summary>
    public static void Begin()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        DrawCalls = 0;
    }

    /// <summary>Leaves the card as the library's own drawing expects it.</summary>
    public static void End()
    {
        UseWindow(new(0, 0, Screen.Width, Screen.Height));
        Rlgl.DisableScissorTest();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Call before choosing a shader: a change of blending unbinds it.</summary>
    public static void Set(Blending blending, DepthUse depth)
    {
        Set(blending);
        Set(depth);
    }

    public static void Set(DepthUse depth)
    {
        if (depth == DepthUse.None)
            Rlgl.DisableDepthTest();
        else
            Rlgl.EnableDepthTest();
        if (depth == DepthUse.TestAndWrite)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();
    }

    /// <summary>Draws to a part of the window, in pixels from its bottom left corner.</summary>
    public static void UseWindow(Rect area)
    {
        var (x, y) = (Maths.RoundToInt(area.X), Maths.RoundToInt(area.Y));
        var (width, height) = (Maths.RoundToInt(area.Max.X) - x, Maths.RoundToInt(area.Max.Y) - y);
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(x, y, width, height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
    }

    /// <summary>Clears the depth, and the colour too if one is given.</summary>
    public static void Clear(Pixel? colour)
    {
        bool paints = colour is not null;
        var (r, g, b, a) = colour.GetValueOrDefault();
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(paints, paints, paints, paints);
        Rlgl.ClearColor(r, g, b, a);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    static void Set(Blending blending)
    {
        if (blending == Blending.Opaque)
        {
            Rlgl.DisableColorBlend();
            return;
        }
        Rlgl.EnableColorBlend();
        if (blending == Blending.Greater)
            Rlgl.SetBlendFactors(GlOne, GlOne, GlMax);
        Rlgl.SetBlendMode(blending == Blending.Greater ? BlendMode.Custom : BlendMode.AlphaPremultiply);
    }
}
