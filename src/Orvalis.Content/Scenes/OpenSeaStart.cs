using Orvalis.Content.Ships;

namespace Orvalis.Content.Scenes;

/// <summary>
/// Where play starts for as long as the game has neither a chart nor a ship that can be sailed: on the open sea, aboard
/// a hull that only floats. It goes when <see cref="V_Core"/> spawns the player's ship.
/// </summary>
static class OpenSeaStart
{
    public static IEnumerable<SceneObject> Build()
    {
        foreach (var part in OpenSea.Build())
        {
            if (part.Find<Buoyancy>() != null)
                V_Core.MyShip = part.Add(PlayersShip(part));
            yield return part;
        }
    }

    static Ship PlayersShip(SceneObject hull) =>
        new()
        {
            is_Me = true,
            CaseIndex = 1,
            MyNewVisualTransform = hull.Child(0),
            FirstPersonCampos = hull.AddChild("Helm", ShipModels.Of(OpenSea.Frigate).Mounts.Helm),
            LeftRightDamageCamera = HullCameras.AddTo(hull, ShipModels.Of(OpenSea.Frigate)),
            MyShootPoints = hull.AddChild("Muzzles"),
            MyShootTargets = hull.AddChild("Targets"),
        };
}
