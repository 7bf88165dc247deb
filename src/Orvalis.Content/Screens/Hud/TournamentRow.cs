namespace Orvalis.Content.Screens;

/// <summary>
/// The tournament's controls at the foot of the shared sea's panel: the tournament button with its mark, the button
/// that tells what a tournament is, and the spectator button with its own mark, offered only in the tournament.
/// </summary>
public static class TournamentRow
{
    public static void Attach(Q_Network network, SceneObject panelBody)
    {
        var tournament = Theme.Button("network_tournament", icon: "crown").Named("network_tournament");
        var mark = Theme.Icon("check", 26).Named("Tournament on").Owner.Hidden();
        var info = Theme.IconButton("question").Named("Tournament info");
        var spectator = Theme.Button("network_spectator", icon: "eye").Named("network_spectator");
        var spectating = Theme.Icon("check", 26).Named("Spectating").Owner.Hidden();
        var spectatorRow = Layout.Row(spectator, spectating).Named("Spectator row").Hidden();
        panelBody.Holding(Theme.Divider(), Layout.Row(tournament, mark, info).Named("Tournament row"), spectatorRow);

        (network.Tournament_V, network.ON_SpactatorBTN, network.ON_Spactator) = (mark, spectatorRow, spectating);
        tournament.Clicked.Bind(network.ToggleTournament);
        info.Clicked.Bind(network.TournInfoMsg);
        spectator.Clicked.Bind(network.Toggle_Spectat);
    }
}
