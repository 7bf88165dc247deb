using Orvalis.Content.Places;
using Orvalis.Content.Ships;

namespace Orvalis.Content.Screens;

/// <summary>What the main menu stands before: ships off an island, seen by a camera of their own, far from where play starts.</summary>
public sealed record MenuBackdrop(SceneObject Root, SceneObject Islands, SceneObject FarSeas, SceneObject HomeWaters)
{
    const int Brig = 5;
    const int Frigate = 6;
    const int Junk = 11;

    // Over every camera of the world, and under the interface.
    const float CameraDepth = 50;

    static readonly Vector3 Anchorage = new(300, 0, 300);

    public static Places.Island Isle { get; } = new(Seed: 7, Radius: 5, Peak: 2.6f);

    public static MenuBackdrop Build()
    {
        var island = Isle.Build();
        island.Position = new(10, 0, 19);
        var junk = Afloat(Junk, new(-1.6f, 0, 13), heading: 250);
        var brig = Afloat(Brig, new(-1.2f, 0, 9), heading: 110);

        var eye = new SceneObject("Menu camera") { Position = new(0, 0.34f, 0), Euler = new(-4, 0, 0) };
        eye.Add(new Camera { FieldOfView = 38, Depth = CameraDepth });

        var flagship = Afloat(Frigate, new(0.8f, 0, 3.35f), heading: 52);
        var root = new SceneObject(Q_Menu.BackdropName, flagship, island, junk, brig, eye) { Position = Anchorage };
        return new MenuBackdrop(root, island, junk, brig);
    }

    static SceneObject Afloat(int hull, Vector3 place, float heading)
    {
        var model = ShipModels.Of(hull);
        var ship = new SceneObject(model.Design.Name, ShipDisplay.Build(model))
        {
            Position = place,
            Euler = new(0, heading, 0),
        };
        return ship.With(HullPhysics.For(model.Form));
    }
}
