using Orvalis.Content.Catalogues;
using Orvalis.Content.Geography;
using Orvalis.Content.Monsters;
using Orvalis.Content.Places;
using Orvalis.Content.Scenes;
using Orvalis.Content.Screens;
using Orvalis.Content.Ships;
using Orvalis.Content.Sounds;
using Orvalis.Content.Story;
using Orvalis.Content.Texts;
using Orvalis.Engine.Storage;

namespace Orvalis.Content;

/// <summary>The one door to all content: whoever runs the game registers it and then starts it.</summary>
public static class GameContent
{
    /// <summary>Tells the engine how to make every scene and resource. Nothing is built yet.</summary>
    public static void Register()
    {
        GameCatalogues.Register();
        TextTables.Register();
        ShipHub.Register();
        Bestiary.Register();
        TownPlaces.Register();
        StoryBook.Register();
        MapFiles.Register();
        Resources.Register(BuildVersionHolder.AssetName, () => BuildLabel);
        Resources.Register(
            Purchaser.purchaserPrefab,
            () => new Template(() => new SceneObject("Purchaser").With(new Purchaser()))
        );
        LessonTemplates.Register();
        SeaLessons.Register();
        Stage.Register("Bootstrap", BootstrapScene, SceneNumbers.Bootstrap);
        Stage.Register("Logos", LogoScene.Build, SceneNumbers.Logo);
        Stage.Register("Game", GameScene.Build, SceneNumbers.Game);
        LandingScenes.Register();
        Places.Isles.IsleMarkers.Register();
        Stage.Register(ExploreLandingTotems.LevelScene, Places.Treasure.TreasureShore.Scene);
    }

    public static void Start() => Stage.Load(SceneNumbers.Bootstrap);

    /// <summary>
    /// Makes on other threads, while the logos show, what the first frames in a window would otherwise stop for: the
    /// hulls, the charts and the islands of the menu and the open sea.
    /// </summary>
    public static void PrepareAhead()
    {
        _ = ShipModels.PrepareAll();
        _ = MapFiles.PrepareCharts();
        _ = Task.Run(MenuBackdrop.Isle.Prepare);
        _ = Task.Run(OpenSea.Isle.Prepare);
    }

    static IEnumerable<SceneObject> BootstrapScene()
    {
        var speaker = Stage.Keep(new SceneObject("Button clicks")).Add(new SoundSource());
        UiSystem.ClickSound = _ => speaker.PlayOnce(Sfx.Click);
        yield return new SceneObject("Bootstrap").With(new LoadLogoScene());
    }

    /// <summary>Tells one build of a version from the next: it changes whenever the content does.</summary>
    static string BuildLabel => $"({typeof(GameContent).Module.ModuleVersionId.ToString("N")[..8]})";
}
