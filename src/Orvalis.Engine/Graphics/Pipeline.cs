namespace Orvalis.Engine.Graphics;

/// <summary>What the drawing of every camera offers beyond the picture itself.</summary>
public static class Pipeline
{
    /// <summary>Cameras that ask for it get the depth of their picture to draw the sea's edge with.</summary>
    public static bool ProvidesDepthTexture { get; set; }

    internal static void Reset() => ProvidesDepthTexture = false;
}
