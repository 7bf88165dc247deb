using Orvalis.Content.Catalogues;
using Orvalis.Content.Monsters;
using Orvalis.Content.Places;
using Orvalis.Content.Screens;
using Orvalis.Content.Ships;
using Orvalis.Content.Sounds;
using Orvalis.Content.Story;

namespace Orvalis.Content.Scenes;

/// <summary>
/// The scene that holds the main menu and the whole game, area by area. An area hangs its screens into the
/// <see cref="InterfaceLayers"/> and yields what else it has; each yield is a frame of the progress bar. Who is set up
/// before whom does not depend on this list but on <see cref="StartOrder"/>.
/// </summary>
public static class GameScene
{
    public static IEnumerable<SceneObject> Build()
    {
        var layers = new InterfaceLayers();
        var hud = new HudFrame(layers);
        yield return layers.Canvas.Owner;

        // Data and services.
        yield return GameCatalogues.Loaders();
        yield return Manager(new SavesManager { Order = StartOrder.Records });
        yield return Manager(ShopShares.Manager());
        yield return Manager(new ScriptsStarter { Order = StartOrder.Services });
        yield return Manager(new UTCTime());
        // The services client shares the checker's object, so that loading takes no frame more.
        yield return Manager(new InternetChecker()).With(new TWSClient());
        yield return ResourceFactories.Build();
        yield return Music.Player();

        // The world.
        var cameras = new GameCameras();
        yield return cameras.Root;
        var weather = Weather.Build(layers);
        yield return weather;
        var cheats = CheatPanel.Build(layers, weather.Get<WeatherController>());
        foreach (var part in OpenSea.Build())
            yield return part;
        ShipHub.PrepareHulls();
        yield return ShipHub.Build();
        var perils = Bestiary.Perils();
        yield return perils;
        yield return SeaHud.Build(layers, hud);
        var chart = Hubs.WorldMap(layers, hud);
        CoastPieces.Fit(chart.Get<NewGlobalMap>());
        yield return chart;
        yield return Hubs.EventScript(layers, hud);
        yield return MapMarks.Loader();
        var landings = Hubs.Landings(layers, cameras);
        // What the captain hears of the sea on foot is the weather's sea, turned down by the landing.
        landings.Get<Explore>().SeaAmbient = weather.Get<WeatherSounds>().Sea;
        yield return landings;
        foreach (var part in TownPlaces.Build())
            yield return part;
        var sharedSea = Hubs.Multiplayer(layers);
        SharedSeaParts.Attach(layers, hud.Hub, sharedSea.Get<Q_Network>(), perils);
        yield return sharedSea;

        // The screens.
        yield return Hubs.Journal(hud);
        yield return TownScreens.Build(layers, hud);
        yield return WindowStack();
        yield return layers.Dialogs.Holding(MessageBox.Build(), RateMeScreen.Build(), Curtains.WaitOverlay());
        yield return layers.Notices.Holding(Notices.Build(StartOrder.Hubs));
        var pauseMenu = SettingsScreens.Build(layers, cameras);

        // What starts it all.
        var backdrop = MenuBackdrop.Build();
        yield return backdrop.Root;
        var mainMenu = MainMenu.Build(layers, backdrop, pauseMenu);
        layers.OpenOn(mainMenu, Curtains.BlackScreen());
        yield return Manager(CoreHub.Build(cheats));
    }

    static SceneObject WindowStack()
    {
        var stack = new GUIWindowsController { Order = StartOrder.Hubs };
        stack.onBackKeyPressed.Bind(() => ConfigPanel.Singleton.CallSettings());
        return Manager(stack);
    }

    static SceneObject Manager(Component manager) => new SceneObject(manager.GetType().Name).With(manager);
}
