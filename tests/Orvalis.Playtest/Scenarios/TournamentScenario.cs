/*
 * Two captains share one relay here: WatchingATournament starts it, enters tournament mode and
 * launches SailingInTheTournament as its peer, which takes the relay's address from its launch
 * argument. They keep step through what each sees of the game: the spectator waits for a remote
 * ship bearing the Sailor name, and the sailor waits until two players are counted. The same
 * button, reached through OpenPanel, enters the tournament and leaves it.
 */
namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// A tournament on a relay: a captain enters it, watches another tournament captain sail without a ship of her own,
/// saves nothing meanwhile, and leaving finds the game as it was on entry.
/// </summary>
static class TournamentScenario
{
    const string Sailor = "Dorota";

    static Q_Network Network => Q_Network.singletone;

    [Scenario("tournament", RealTime = true)]
    static async Task WatchingATournament(Player player)
    {
        using var relay = await RelayProcess.Start();
        await player.StartAtSea();
        player.UseRelay(relay.Address);
        var profile = SavesManager.Profile;
        int money = profile.piastresAmount;
        string save = Path.Combine(SaveFolders.GetSaveFolder(), "profile.osf");
        var savedAt = File.GetLastWriteTimeUtc(save);

        await OpenPanel(player);
        await player.Click("network_tournament");
        await player.Until(() => Q_Network.TournamentMode && !Q_blackScreen.singletone.Owner.Active, "the tournament");
        // Entering must write the save by itself. The time is then read again, so that this write
        // becomes the baseline for the later check that the file stays untouched.
        Assert.True(File.GetLastWriteTimeUtc(save) > savedAt, "Entering did not save the game.");
        savedAt = File.GetLastWriteTimeUtc(save);
        await player.JoinAnySea();
        await player.UntilInSea();
        var sailor = player.LaunchPeer(SailingInTheTournament, relay, "sailor");

        await player.Click("network_spectator");
        Assert.True(Q_Network.TournamentSpectator && !V_Core.MyShip.Owner.Active);
        // The wait is long because the peer has to start its game, enter the tournament and join a
        // sea before its ship can show up here.
        await player.Until(
            () => Array.Exists(Ship.ShipsArray, ship => ship.IsRemote && ship.MultiplayerName == Sailor),
            "the sailor's ship",
            seconds: 240
        );
        player.Shot("spectator");

        // Whatever happens in the tournament, nothing of it reaches the disk.
        profile.ChangePiastres(5000);
        // The save is asked for outright, with the money just changed, so an unchanged file time
        // shows that saving is held back; the two seconds leave room for a late write.
        Q_Core.SaveEverything();
        await player.Seconds(2);
        Assert.Equal(savedAt, File.GetLastWriteTimeUtc(save));

        await player.Finish(sailor);
        await OpenPanel(player);
        await player.Click("network_tournament");
        await player.Until(
            () => !Q_Network.TournamentMode && Q_Core.Main_Gameplay && !Q_blackScreen.singletone.Owner.Active,
            "the game as it was",
            seconds: 60
        );
        // The profile is fetched afresh and compared with the sum from before entry, so the 5000
        // added in the tournament must be gone.
        Assert.Equal(money, SavesManager.Profile.piastresAmount);
        Assert.True(V_Core.MyShip.Owner.Active && !V_Core.MyShip.DEFEATED && !Q_Network.TournamentSpectator);
        player.Shot("after-the-tournament");
        relay.Stop();
    }

    static async Task SailingInTheTournament(Player player)
    {
        await player.StartAtSea();
        Q_profile.SENDPlayerName = Sailor;
        player.UseRelay(player.Options.Argument);
        await OpenPanel(player);
        await player.Click("network_tournament");
        await player.Until(() => Q_Network.TournamentMode && !Q_blackScreen.singletone.Owner.Active, "the tournament");
        await player.JoinAnySea();
        await player.UntilInSea(120);
        // Two players means the spectator is counted as well; only then does the sailor sail for
        // eight seconds and quit.
        await player.Until(() => Q_Network.PlayerCount() == 2, "the spectator", seconds: 120);
        await player.Hold(Key.W, 8);
        player.Quit();
    }

    static async Task OpenPanel(Player player)
    {
        // The title is clicked only while the list is hidden, so callers need not know whether the
        // panel is still open.
        if (!Network.MAIN_List.Active)
            await player.Click("network_title");
    }
}
