using Orvalis.Content.Places;
using Orvalis.Content.Ships;

namespace Orvalis.Content.Scenes;

/// <summary>A ship afloat off an island, and a camera that circles her.</summary>
public static class OpenSea
{
    const int Frigate = 6;

    public static IEnumerable<SceneObject> Build()
    {
        yield return new SceneObject("Ocean").With(new Ocean());

        var island = new Island(Seed: 3, Radius: 4.6f, Peak: 2).Build();
        island.Position = new(3.5f, 0, -12);
        yield return island;

        var model = ShipModels.Of(Frigate);
        var ship = new SceneObject("Ship", ShipDisplay.Build(model)).With(HullPhysics.For(model.Form));
        yield return ship;
        yield return new SceneObject("Camera").With(new Camera { FieldOfView = 42 }, new OrbitView { Target = ship });
    }
}
