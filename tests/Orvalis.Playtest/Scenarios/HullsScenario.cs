using Orvalis.Content.Ships;

namespace Orvalis.Playtest.Scenarios;

/// <summary>A portrait of every hull, for a person to judge.</summary>
static class HullsScenario
{
    [Scenario("hulls")]
    static Task UnderSail(Player player) =>
        Photograph(
            player,
            model => ShipDisplay.Build(model),
            (model, camera) => Frame(model, camera, bearing: model.Design.Number % 2 == 0 ? -42 : 125)
        );

    [Scenario("hulls-battered")]
    static Task FurledAndDamaged(Player player) =>
        Photograph(player, Battered, (model, camera) => Frame(model, camera, bearing: 295));

    [Scenario("hulls-helm")]
    static Task FromTheHelm(Player player) =>
        Photograph(
            player,
            OnBoard,
            (model, camera) =>
            {
                camera.Position = model.Mounts.Helm - Vector3.UnitY * model.Form.Waterline;
                camera.Euler = new(2, 180, 0);
            }
        );

    static async Task Photograph(Player player, Func<ShipModel, SceneObject> build, Action<ShipModel, SceneObject> aim)
    {
        Stage.Add(new SceneObject("Ocean").With(new Ocean()));
        var camera = Stage.Add(new SceneObject("Camera").With(new Camera { FieldOfView = 42, Near = 0.005f }));
        foreach (var design in ShipDesigns.All)
        {
            var model = ShipModels.Of(design.Number);
            var ship = Stage.Add(build(model));
            ship.Position = new(0, -model.Form.Waterline, 0);
            aim(model, camera);
            await player.Frames(2);
            player.Shot($"{design.Number:00}");
            ship.DestroyNow();
        }
    }

    /// <param name="bearing">Degrees from dead astern, round the port side.</param>
    static void Frame(ShipModel model, SceneObject camera, float bearing)
    {
        float height = model.Mounts.Flags[0].Hoist.Y - model.Form.Waterline;
        camera.Euler = new(12, 180 + bearing, 0);
        camera.Position = Vector3.UnitY * height * 0.45f - camera.Forward * height * 1.7f;
    }

    static SceneObject Battered(ShipModel model)
    {
        var ship = ShipDisplay.Build(model, furled: true);
        foreach (var damage in model.HullDamage.Concat(model.DeckDamage))
            ship.AddChild(ShipDisplay.Piece("Damage", damage, Material.Lit));
        return ship;
    }

    static SceneObject OnBoard(ShipModel model)
    {
        var ship = ShipDisplay.Build(model);
        ship.Child(0).Get<MeshRenderer>().Mesh = model.CloseBody;
        ship.AddChild(ShipDisplay.Piece("Fittings", model.MastFittings, Material.Lit));
        ship.AddChild(ShipDisplay.Piece("Wheel", ShipModels.Wheel, Material.Lit, model.Mounts.Wheel));
        foreach (var gun in model.Mounts.WorkingGuns)
            ship.AddChild(ShipDisplay.Piece("Gun", ShipModels.Gun, Material.Lit, gun));
        return ship;
    }
}
