using Orvalis.Content.Places;
using Orvalis.Content.Ships;

namespace Orvalis.Content.Scenes;

/// <summary>The sea off an island.</summary>
public static class OpenSea
{
    const int Schooner = 3;
    const int Frigate = 6;

    public static Places.Island Isle { get; } = new(Seed: 3, Radius: 4.6f, Peak: 2);

    /// <summary>The names of the island and the anchorage that stand off the origin, for waters that want it clear.</summary>
    public const string IslandRoot = "Island",
        AnchorageRoot = "Anchorage";

    public static string[] Scenery => [IslandRoot, AnchorageRoot];

    /// <summary>The water by day; the weather whitens it from six in the evening to midnight, so that it never goes black.</summary>
    static readonly Colour SeaByDay = new(0.88f, 0.93f, 0.96f);

    /// <summary>The sea's levels of detail, one for each water quality from low up.</summary>
    public static OceanPreset[] OceanPresets { get; } =
    [new("Low", 56, 48), new("Middle", 96, 112), new("High", 160, 192), new("Very high", 160, 192)];

    /// <summary>The scene with a ship and a still camera of its own, for showing it outside the game.</summary>
    public static IEnumerable<SceneObject> Viewed()
    {
        var model = ShipModels.Of(Frigate);
        var ship = new SceneObject("Ship", ShipDisplay.Build(model)).With(HullPhysics.For(model.Form));
        var eye = new SceneObject("Camera") { Position = new(-2.3f, 1.1f, 1.9f), Euler = new(9, 130, 0) };
        return [.. Build(), ship, eye.With(new Camera { FieldOfView = 42 })];
    }

    public static IEnumerable<SceneObject> Build()
    {
        yield return new SceneObject("Ocean").With(new Ocean { Presets = OceanPresets, SurfaceColour = SeaByDay });

        var island = Isle.Build();
        island.Position = new(3.5f, 0, -12);
        yield return island;
        yield return Anchorage(new(-3, 0, -13));
    }

    static SceneObject Anchorage(Vector3 place)
    {
        var schooner = ShipDisplay.AtAnchor(ShipModels.Of(Schooner), new(Paint: 5, Flag: 4));
        var boat = Boats.Rowed(radius: 0.85f);
        return new SceneObject(AnchorageRoot, schooner, boat, Gulls.Flock(Vector3.UnitY * 1.2f)) { Position = place };
    }
}
