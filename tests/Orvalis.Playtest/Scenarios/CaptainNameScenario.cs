/*
 * Signs a captain's name in its window, then restarts the game and checks that both the profile
 * and Q_profile.SENDPlayerName still hold it.
 */
namespace Orvalis.Playtest.Scenarios;

static class CaptainNameScenario
{
    const string Name = "Anne Bonny";

    [Scenario("captain-name")]
    static async Task SigningTheShipsPapers(Player player)
    {
        await player.StartGame();
        await player.Press(Key.Escape);
        await player.Click("Captain’s name");
        await player.UntilSees("From three to twenty letters");

        await player.Press(Key.LeftControl, Key.A);
        // Ctrl+A has selected the old name, so "An" replaces it, and two letters fall below the
        // minimum of three.
        await player.Type(Name[..2]);
        Assert.False(player.CanClick("Sign"));
        await player.Type(Name[2..]);
        player.CheckLabels();
        player.Shot("typed");
        await player.Press(Key.Enter);
        Assert.False(Q_Menu.singletone.NameWindow.IsOpened());
        await player.Restart(TheNameOutlastsTheNextSignIn);
    }

    static async Task TheNameOutlastsTheNextSignIn(Player player)
    {
        await player.StartGame();
        Assert.Equal((Name, Name), (SavesManager.Profile.playerName, Q_profile.SENDPlayerName));
    }
}
