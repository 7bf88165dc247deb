using Orvalis.Content.Ships;

namespace Orvalis.Content.Scenes;

static class CoreHub
{
    public static Q_Core Build() =>
        new()
        {
            Order = StartOrder.Core,
            TelegraphNormal = Zones.ReadyStrip,
            TelegraphHide = Zones.ReloadingStrip,
        };
}
