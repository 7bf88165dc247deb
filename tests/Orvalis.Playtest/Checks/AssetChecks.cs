using Orvalis.Engine.Storage;

namespace Orvalis.Playtest.Checks;

/// <summary>Assets are made on first use, which in play may be hours in. Here all of them are made at once.</summary>
static class AssetChecks
{
    [ContentCheck]
    static IEnumerable<string> EveryResourceCanBeMade() =>
        Resources.All().SelectMany(entry => ContentScenario.Attempt(entry.Path, () => Finish(entry.Asset.Value)));

    [ContentCheck]
    static IEnumerable<string> EverySceneCanBeBuilt() =>
        Stage.Registered.SelectMany(scene => ContentScenario.Attempt(scene.Name, () => _ = scene.Build().ToList()));

    /// <summary>Some assets put their real work off further still.</summary>
    static void Finish(object asset) =>
        _ = asset switch
        {
            Template template => template.Root.CopyOffStage(),
            Sprite sprite => sprite.Texture.Pixels,
            Texture texture => texture.Pixels,
            _ => asset,
        };
}
