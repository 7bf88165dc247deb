using Orvalis.Content.Geography;
using Orvalis.Content.Screens;

namespace Orvalis.Content.Scenes;

/// <summary>What the shared sea shows besides its panel: the chat, the tournament, the other captains' marks and the tornadoes it steers.</summary>
public static class SharedSeaParts
{
    public static void Attach(InterfaceLayers layers, NEW_UI_aditional hud, Q_Network network, SceneObject perils)
    {
        ChatBox.Attach(layers, hud, network);
        if (network.FIRST_PANEL is { Parent: { } panelBody })
            TournamentRow.Attach(network, panelBody);
        network.OtherShipOnMap_Prefab = OtherCaptainMark.Template;
        var tornadoes = perils.AllInTree<Tornado>(includeInactive: true).ToArray();
        if (tornadoes is [var first, var second, ..])
            (network.torn1, network.torn2) = (first, second);
    }
}
