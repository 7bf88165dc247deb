/*
 * Builds one mesh standing on its object's origin: tapered body, ball head and hat, with a lantern
 * added to the same mesh at night.
 */
using static Orvalis.Content.Modelling.Shaping;

namespace Orvalis.Content.Places.Locations;

/// <summary>A townsperson as a ship's crew sees one from the water: coat, hat and, after dark, a lantern.</summary>
public static class Townsfolk
{
    /// <summary>
    /// Sizes and offsets are shares of this, so changing it scales the whole figure.
    /// </summary>
    const float Tall = 0.06f;

    public static SceneObject Build(bool night) =>
        new SceneObject(night ? "TownspersonNight" : "Townsperson").With(
            new MeshRenderer
            {
                Mesh = MeshBuilder.Make(mesh =>
                {
                    mesh.Tube(default, Up * Tall * 0.62f, Tall * 0.16f, Tall * 0.12f, Colour.Hex(0x3a4a6a));
                    mesh.Ball(Up * Tall * 0.78f, new(Tall * 0.1f), Colour.Hex(0xd8a888));
                    // The brim starts at 0.86, below the head's top at 0.78 + 0.1 = 0.88, so the
                    // two overlap.
                    mesh.Tube(Up * Tall * 0.86f, Up * Tall * 0.98f, Tall * 0.16f, Tall * 0.08f, Colour.Hex(0x2c221e));
                    if (night)
                        mesh.Lantern(
                            new(Tall * 0.2f, Tall * 0.3f, 0),
                            Tall * 0.2f,
                            Colour.Hex(0xffbe5c),
                            Colour.Hex(0x2c221e)
                        );
                }),
            }
        );
}
