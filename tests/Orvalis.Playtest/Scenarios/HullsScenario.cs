using Orvalis.Content.Ships;

namespace Orvalis.Playtest.Scenarios;

/// <summary>A portrait of every hull, for a person to judge.</summary>
static class HullsScenario
{
    static readonly Livery[] Liveries =
    [
        new(),
        new(Paint: 0, Flag: 0, Arms: 1),
        new(Paint: 3, Flag: 2, Arms: 3),
        new(Paint: 9, Flag: 8, Arms: 9),
        new(Paint: 8, Flag: 7, Arms: 8),
        new(Paint: 2, Flag: 32),
        new(Paint: 6, Flag: 5, Arms: 6),
        new(Paint: 5, Flag: 19),
        new(Paint: 4, Flag: 3, Arms: 4),
        new(Paint: 7, Flag: 6, Arms: 7),
        new(Paint: 2, Flag: 27),
        new(Paint: 10, Flag: 28, Arms: 17),
        new(Paint: 1, Flag: 1, Arms: 10),
    ];

    [Scenario("hulls")]
    static Task UnderSail(Player player) =>
        Photograph(
            player,
            model => ShipDisplay.Build(model, Liveries[model.Design.Number - 1]),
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
        ShipModels.PrepareAll().Wait();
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
        float height = MathF.Max(model.Body.Bounds.Max.Y, model.Sails.Bounds.Max.Y) - model.Form.Waterline;
        camera.Euler = new(9, 180 + bearing, 0);
        camera.Position = Vector3.UnitY * height * 0.45f - camera.Forward * height * 1.7f;
    }

    static SceneObject Battered(ShipModel model)
    {
        var ship = ShipDisplay.Build(model, furled: model.Design.Number % 3 != 0);
        ship.FindChild("Sails")!.Get<MeshRenderer>().Material.Tear = ShipMaterials.Sails[^1].Tear;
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
