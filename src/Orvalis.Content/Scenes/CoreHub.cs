/*
 * Fills a Q_Core with the cheat panel's three objects and the two strips from Zones; GameScene
 * yields it last, under StartOrder.Core.
 */
using Orvalis.Content.Ships;

namespace Orvalis.Content.Scenes;

static class CoreHub
{
    public static Q_Core Build((SceneObject Main, SceneObject Arena, SceneObject Toggle) cheats) =>
        new()
        {
            Order = StartOrder.Core,
            TelegraphNormal = Zones.ReadyStrip,
            TelegraphHide = Zones.ReloadingStrip,
            mainCheats = cheats.Main,
            mainNewCheats = cheats.Arena,
            mainCheatsToggleButton = cheats.Toggle,
        };
}
