/*
 * Builds the scene objects for the chart, the event script, landings, the shared sea and the
 * journal. GameScene calls each method once and yields the object it returns, after reading
 * components such as Explore or Q_Network from some of them. The event script and the shared sea
 * hang their visible parts in the layers passed in and return a separate object that holds the
 * components.
 */
using Orvalis.Content.Cameras;
using Orvalis.Content.Catalogues;
using Orvalis.Content.Screens;

namespace Orvalis.Content.Scenes;

/// <summary>The hubs of areas that have no content of their own yet, each with just the objects that others reach for.</summary>
static class Hubs
{
    public static SceneObject WorldMap(InterfaceLayers layers, HudFrame hud) => ChartScreen.Build(layers, hud);

    public static SceneObject EventScript(InterfaceLayers layers, HudFrame hud)
    {
        // The shade goes into the HUD layer before the stand, which keeps it behind the bars.
        var shade = FightBars.Shade();
        layers.Hud.Holding(shade.Owner);
        // ToArray builds each bar once; left lazy, every Select below would build new bars, and
        // the fields would point at different ones. Index i means the same bar in all the FightBAR
        // arrays.
        var bars = Enumerable.Range(0, Events.FightBarCount).Select(FightBars.Build).ToArray();
        var stand = FightBars.Stand();
        layers.Hud.Holding(stand);
        foreach (var bar in bars)
            stand.Holding(bar.Root);
        return new SceneObject("Event script").With(
            new Events
            {
                Order = StartOrder.Records,
                NewTask_main_btn = hud.Hub.UI_journBtn.Child(0).AddChild(Badges.Unread()),
                NewTask_journ_btn = hud.JournalTaskBadge,
                FightBAR = [.. bars.Select(bar => bar.Root)],
                FightBAR_rect = [.. bars.Select(bar => bar.Rect)],
                FightBAR_skip1 = [.. bars.Select(bar => bar.Strips[0])],
                FightBAR_skip2 = [.. bars.Select(bar => bar.Strips[1])],
                FightBAR_skip3 = [.. bars.Select(bar => bar.Strips[2])],
                FightBAR_f1 = [.. bars.Select(bar => bar.Flag1)],
                FightBAR_f2 = [.. bars.Select(bar => bar.Flag2)],
                FightBAR_title = [.. bars.Select(bar => bar.Title)],
                FightBAR_icon = [.. bars.Select(bar => bar.Fight)],
                FightBAR_iconPicture = [.. bars.Select(bar => bar.FightPicture)],
                FightBAR_auto = [.. bars.Select(bar => bar.Auto)],
                FightBAR_shadow = shade,
                skipEnem1 = FightBars.Enemy[0],
                skipEnem2 = FightBars.Enemy[1],
                skipEnem3 = FightBars.Enemy[2],
                skipAllay1 = FightBars.Ally[0],
                skipAllay2 = FightBars.Ally[1],
                skipAllay3 = FightBars.Ally[2],
                EventsIcons = FightBars.Pictures(),
            },
            new FightBarKeys()
        );
    }

    public static SceneObject Landings(InterfaceLayers layers, GameCameras cameras) => Ashore.Build(layers, cameras);

    public static SceneObject Multiplayer(InterfaceLayers layers)
    {
        // The panel comes first because the network takes its list, and Wire comes last because it
        // needs the finished network.
        var panel = new SharedSeaPanel(layers);
        var network = new Q_Network
        {
            Order = StartOrder.Hubs,
            MAIN_List = panel.List,
            NewChatInput = Closed(layers.Windows, "Chat input"),
        };
        panel.Wire(network);
        return new SceneObject("Multiplayer").With(network);
    }

    /// <summary>
    /// The journal gets the same task badge that EventScript hands to Events, so both act on one
    /// object.
    /// </summary>
    public static SceneObject Journal(HudFrame hud) =>
        new SceneObject("Journal").With(
            JournalScreen.Build(hud.Hub, hud.JournalTaskBadge),
            EventWindow.Build(hud.Hub.UI_evnt_revard),
            QuestBoardScreen.Build(hud.Hub)
        );

    /// <summary>
    /// Adds an empty, hidden area to the layer and returns it.
    /// </summary>
    static SceneObject Closed(SceneObject layer, string name) => layer.AddChild(Layout.Area(name).Hidden());
}
