using Orvalis.Content.Catalogues;
using Orvalis.Content.Screens;

namespace Orvalis.Content.Scenes;

/// <summary>The hubs of areas that have no content of their own yet, each with just the objects that others reach for.</summary>
static class Hubs
{
    public static SceneObject WorldMap(InterfaceLayers layers) => ChartScreen.Build(layers);

    public static SceneObject EventScript(InterfaceLayers layers, HudFrame hud)
    {
        var bars = Enumerable.Range(0, Events.FightBarCount).Select(_ => Closed(layers.Hud, "Fight bar")).ToArray();
        return new SceneObject("Event script").With(
            new Events
            {
                Order = StartOrder.Records,
                NewTask_main_btn = hud.Hub.UI_journBtn.Child(0).AddChild(Badges.Unread()),
                NewTask_journ_btn = hud.Hub.UI_Journal.AddChild(Badges.Unread()),
                FightBAR = bars,
                FightBAR_skip1 = [.. bars.Select(bar => bar.AddChild("Time left").Add(new Image()))],
                skipAllay1 = Palette.Better,
            }
        );
    }

    public static SceneObject Landings(InterfaceLayers layers) =>
        new SceneObject("Landings").With(
            new Explore
            {
                Order = StartOrder.Hubs,
                ExitToShipFromFreeLanding = Closed(layers.Hud, "Back to the ship"),
                TotPowIcons = [.. Enumerable.Repeat(Icons.Get("items/idol"), SaveDataProfile.totemBuffsCount)],
            }
        );

    public static SceneObject Multiplayer(InterfaceLayers layers) =>
        new SceneObject("Multiplayer").With(
            new Q_Network
            {
                Order = StartOrder.Hubs,
                MAIN_List = Closed(layers.Windows, "Rooms"),
                NewChatInput = Closed(layers.Windows, "Chat input"),
            }
        );

    public static SceneObject Journal(HudFrame hud) =>
        new SceneObject("Journal").With(
            new Journal { Order = StartOrder.Hubs },
            EventWindow.Build(hud.Hub.UI_evnt_revard)
        );

    static SceneObject Closed(SceneObject layer, string name) => layer.AddChild(Layout.Area(name).Hidden());
}
