namespace Orvalis.Content.Ships;

/// <summary>Makes the materials that a <see cref="ShipModel"/>'s meshes are meant to wear.</summary>
public static class ShipMaterials
{
    /// <param name="paint">The band along the gun ports.</param>
    /// <param name="trim">The upper works and the stern.</param>
    public static Material Hull(Colour paint, Colour trim) => new() { PaintColour = paint, TrimColour = trim };

    /// <param name="stain">White leaves the planks as scrubbed pine.</param>
    public static Material Deck(Colour stain) => new() { Colour = stain };

    /// <param name="tear">From 0 for whole sails to 1 for rags.</param>
    public static Material Sails(float tear = 0) => new() { Tear = tear };
}
