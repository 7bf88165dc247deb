/*
 * Photographs battle effects beside the player's ship, then gun smoke and a fire aboard, and in a
 * second scenario the artefact models. Each effect in the table must remove itself before the next
 * is shown. The models need no running game: they stand before a camera on a stage with only an
 * ocean added.
 */
using Orvalis.Content.Effects;

namespace Orvalis.Playtest.Scenarios;

static class EffectsScenario
{
    [Scenario("effects")]
    static async Task EveryEffectShowsAndRemovesItself(Player player)
    {
        WeatherController.isDisabledRainAndWind = true;
        await player.StartGame();
        var me = V_Core.MyShip.Owner;
        (string Name, Template Effect, float Height, double Best)[] effects =
        [
            ("splash", BattleEffects.SmallSplash, 0, 0.35),
            ("great-splash", BattleEffects.BigSplash, 0.05f, 0.6),
            ("hit", BattleEffects.SmallHit, 0.15f, 0.2),
            ("explosion", BattleEffects.Boom, 0.15f, 0.25),
            ("great-explosion", BattleEffects.BigBoom, 0.1f, 0.4),
            ("collision", BattleEffects.Collision, 0.05f, 0.35),
            ("sinking", BattleEffects.Sinking, 0.03f, 3),
            ("shield-hit", ArtefactEffects.ShieldHit, 0.3f, 0.15),
        ];
        foreach (var (name, effect, height, best) in effects)
        {
            // The offset turns with the ship, but the height replaces the world Y, so it is
            // measured from world zero, not from the deck.
            var shown = effect.Copy(me.PointToWorld(new(0.8f, 0, 0.7f)) with { Y = height }, Quaternion.Identity);
            await player.Seconds(best);
            player.Shot(name);
            await player.Until(() => shown == null, $"the {name} to go");
        }

        foreach (var muzzle in V_Core.MyShip.MyShootPoints.Children.Take(V_Core.MyShip.MyShootPoints.ChildCount / 2))
        {
            V_Core.MyShip.PutMuzzleSmoke(muzzle.Position, me.Euler.Y + 90);
            await player.Seconds(0.08);
        }
        player.Shot("broadside");
        await player.Seconds(0.8);
        player.Shot("gun-smoke");

        // Multiplying first keeps whole numbers right: 100 points give 300 / 5 = 60, while 3 / 5
        // alone would be 0.
        V_Core.MyShip.DamageShip(
            V_Core.MyShip.case_HP * 3 / 5,
            0,
            0,
            DamageTypes.Fire,
            RefreshView: true,
            FromUs: false
        );
        await player.Seconds(2.5);
        player.Shot("fire");
    }

    [Scenario("artefact-models", Window = true)]
    static async Task TheModelsFromCloseBy(Player player)
    {
        const int PerRow = 8;
        Stage.Add(new SceneObject("Ocean").With(new Ocean()));
        var eye = new SceneObject("Camera") { Position = new(0, 0.75f, -0.8f), Euler = new(12, 0, 0) };
        Stage.Add(eye.With(new Camera { FieldOfView = 35 }));
        // Whole division picks the row: model 9 falls in column 1 of row 1, at x = -2.5 * 0.11 =
        // -0.275 and y = 0.62 - 0.15 = 0.47.
        foreach (var (i, model) in ArtefactModels.All.Index())
            model.Copy(new((i % PerRow - 3.5f) * 0.11f, 0.62f - i / PerRow * 0.15f, 0), Quaternion.FromEuler(0, 55, 0));
        await player.Frames(2);
        player.Shot("all");
    }
}
