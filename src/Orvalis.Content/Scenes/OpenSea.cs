namespace Orvalis.Content.Scenes;

/// <summary>A ship afloat on the ocean, and a camera that circles her.</summary>
public static class OpenSea
{
    public static IEnumerable<SceneObject> Build()
    {
        yield return new SceneObject("Ocean").With(new Ocean());
        var ship = new SceneObject("Ship");
        yield return ship;
        yield return new SceneObject("Camera").With(new Camera { FieldOfView = 42 }, new OrbitView { Target = ship });
    }
}
