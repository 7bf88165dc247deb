namespace Orvalis.Content.Places.Locations;

/// <summary>A template of one mesh, made when it is first drawn.</summary>
static class Piece
{
    /// <param name="scenery">Land and what stands on it, which shallows the sea about it.</param>
    /// <param name="mirrored">Big enough for the sea to mirror it.</param>
    public static SceneObject Solid(
        string name,
        Action<MeshBuilder> build,
        bool scenery = false,
        bool mirrored = true
    ) =>
        new SceneObject(name).With(
            new MeshRenderer
            {
                Mesh = MeshBuilder.Make(build),
                IsScenery = scenery,
                IsReflected = mirrored,
            }
        );
}
