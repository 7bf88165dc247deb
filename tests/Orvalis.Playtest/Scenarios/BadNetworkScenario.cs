/*
 * Puts the game through a series of network troubles against relay processes started on this
 * machine, and checks after most of them that the ship still sails. The main scenario runs first
 * without a relay, then uses one relay for the departing master, the silent peer and the flood,
 * and a second one that is killed. Other captains are played by peers launched with a scenario
 * method of their own, which get the relay's address as their argument. Failed attempts are
 * counted from log lines, so a count is taken before the trouble starts and compared with a later
 * one.
 */
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Orvalis.Desktop.Services;

namespace Orvalis.Playtest.Scenarios;

/// <summary>The shared sea when the network is bad: no relay, a relay that dies, a master who leaves, hostile peers.</summary>
static class BadNetworkScenario
{
    /// <summary>
    /// Must match the text the game logs for a failed attempt, or Attempts would count nothing.
    /// </summary>
    const string Unreachable = "The relay could not be reached";
    /// <summary>
    /// Shared evenly among the clients: 100,000 calls over 10 clients make 10,000 each.
    /// </summary>
    const int HostileCalls = 100_000;
    const int HostileClients = 10;

    static IMultiplayer Service => Outside.Get<IMultiplayer>();
    static Q_Network Network => Q_Network.singletone;

    [Scenario("bad-network", RealTime = true)]
    static async Task OnABadNetwork(Player player)
    {
        await player.StartAtSea();
        await WithoutARelay(player);

        using (var relay = await RelayProcess.Start())
        {
            player.UseRelay(relay.Address);
            await WhenTheMasterLeaves(player, relay);
            await WhenAPeerFallsSilent(player, relay);
            await UnderAFloodOfHostileCalls(player, relay);
            // Read before the relay stops, because the first new attempt may fail before the room
            // is seen to end.
            int before = Attempts(player);
            relay.Stop();
            await player.Until(() => !Q_Network.InRoom, "the room to end with its relay", seconds: 10);
            // The player never left the sea, so the game tries the relay again a few times before it gives up.
            await GivingUp(player, before);
        }

        // The first relay has been stopped, so the last case needs a fresh one and its new
        // address.
        using (var relay = await RelayProcess.Start())
        {
            player.UseRelay(relay.Address);
            await WhenTheRelayDies(player, relay);
        }
    }

    static async Task WithoutARelay(Player player)
    {
        // The port was free a moment ago and no relay is started on it, so connecting has to fail.
        player.UseRelay($"http://127.0.0.1:{RelayProcess.FreePort()}");
        int before = Attempts(player);
        await player.JoinAnySea();
        await GivingUp(player, before);
        player.Shot("no-relay");
        await PlayGoesOn(player);
    }

    // A few attempts, a word in the chat, and then nothing more until the player asks again. The attempts are paced by
    // network ticks, at most one a frame, so a slow machine takes longer over them. The first may fail at once, so the
    // count starts before the request that makes it.
    static async Task GivingUp(Player player, int before)
    {
        // The attempt counter alone is not enough, since it can reach zero while the last attempt
        // is still under way. The service must also be idle and the first panel back on screen.
        await player.Until(
            () => Network.AttemptsLeft == 0 && !Service.IsConnecting && Network.FIRST_PANEL!.Active,
            "the attempts to run out",
            seconds: 240
        );
        // Five quiet seconds give a surplus attempt time to show up in the log, which the exact
        // count of three would then catch.
        await player.Seconds(5);
        Assert.Equal(3, Attempts(player) - before);
        Assert.False(Q_Network.InRoom || Service.IsConnected);
    }

    static async Task PlayGoesOn(Player player)
    {
        // The list may or may not be open here, depending on the case before, and while open it
        // would stand in the way of sailing.
        if (Network.MAIN_List.Active)
            await player.Click("Close");
        Assert.False(Network.MAIN_List.Active);
        var from = V_Core.MyShip.Owner.Position;
        // Holding the key for three seconds must move the ship by more than 0.1 units, which shows
        // that input and physics still work.
        await player.Hold(Key.W, 3);
        Assert.True(Vector3.Distance(from, V_Core.MyShip.Owner.Position) > 0.1f, "The ship does not sail.");
    }

    static async Task WhenTheMasterLeaves(Player player, RelayProcess relay)
    {
        await player.JoinSea("Lagoon");
        await player.UntilInSea();
        // This player has to be the master first, or her leaving would hand nothing over.
        Assert.True(Q_Network.IsMasterClient());
        var peer = player.LaunchPeer(TakingOverTheSea, relay);
        await player.Until(() => Q_Network.PlayerCount() == 2, "the peer to come", seconds: 240);
        player.Shot("two-in-the-lagoon");
        // Leaving is the event the peer waits for, and the peer is awaited only afterwards, as it
        // quits once it has become master.
        await player.LeaveSea();
        await player.Finish(peer);
    }

    static async Task TakingOverTheSea(Player player)
    {
        await player.StartAtSea();
        player.UseRelay(player.Options.Argument);
        await player.JoinSea("Lagoon");
        await player.UntilInSea(60);
        // The peer must start as an ordinary member, so that becoming master later is a real
        // change.
        Assert.False(Q_Network.IsMasterClient());
        await player.Until(
            () => Q_Network.IsMasterClient() && Q_Network.PlayerCount() == 1,
            "the room to pass to this player",
            seconds: 120
        );
        player.Quit();
    }

    // A captain whose game hangs sends nothing more, though the connection stands: her ship sails on here as the
    // last word left her, then is given to this game's own helmsmen, and she takes it back when she speaks again.
    static async Task WhenAPeerFallsSilent(Player player, RelayProcess relay)
    {
        await player.JoinSea("Shoal");
        await player.UntilInSea();
        var peer = player.LaunchPeer(HangingInTheShoal, relay, "hanging");
        // The ship is found by the captain's name, which the peer sets before joining.
        await player.Until(() => RemoteShip() is not null, "the other captain's ship", seconds: 240);
        var ship = RemoteShip()!;
        await player.Seconds(2);
        // The peer stops running but its connection stays open, so the relay reports no departure
        // and the game has to notice the silence itself.
        peer.Freeze();
        try
        {
            await player.Seconds(8);
            // The variable is not assigned again after it was found, so this comparison serves to
            // tell whether the ship has since been destroyed.
            bool gone = ship == null;
            Assert.True(
                !gone && ship!.IsRemote,
                $"The ship was given up before ten seconds of silence: {(gone ? "gone" : $"AI {ship!.is_AI}, freshness {ship.SyncTime}")}."
            );
            // Eight seconds have passed and ten more are allowed, so the handover must come
            // between 8 and 18 seconds after the freeze.
            await player.Until(() => ship!.is_AI, "the silent captain's ship to sail on by herself", seconds: 10);
            // The ship must still be there and undefeated, as silence is meant to change her
            // helmsman and not to remove her.
            Assert.True(Q_Network.InRoom && ship! != null && !ship.DEFEATED);
            player.Shot("a-silent-captain");
        }
        finally
        {
            // In a finally block, so that a failed check does not leave the peer frozen.
            peer.Thaw();
        }
        await player.Until(() => ship!.IsRemote, "the captain to take her ship back", seconds: 60);
        // The file is the signal between the two games: the peer polls for it and then quits. It
        // is written after the ship was taken back, so the peer cannot leave before that is seen.
        File.WriteAllText(Path.Combine(player.Folder("shoal"), "over"), "");
        await player.Finish(peer);
        await player.LeaveSea();
        await PlayGoesOn(player);
    }

    static async Task HangingInTheShoal(Player player)
    {
        await player.StartAtSeaApart(0.04f);
        Q_profile.SENDPlayerName = Hanging;
        player.UseRelay(player.Options.Argument);
        await player.JoinSea("Shoal");
        await player.UntilInSea(60);
        // The peer waits until it sees a remote ship as well, so both sides have exchanged ships
        // before it settles down to wait for the file.
        await player.Until(
            () => Array.Exists(Ship.ShipsArray, ship => ship != null && ship.IsRemote),
            "the other captain's ship",
            seconds: 240
        );
        string over = Path.Combine(player.Folder("shoal"), "over");
        await player.Until(() => File.Exists(over), "the end of the silence", seconds: 300);
        player.Quit();
    }

    const string Hanging = "Halvard";

    /// <summary>
    /// Gives null while no such ship exists, which lets the caller poll it.
    /// </summary>
    static Ship? RemoteShip() =>
        Array.Find(Ship.ShipsArray, ship => ship != null && ship.IsRemote && ship.MultiplayerName == Hanging);

    static async Task UnderAFloodOfHostileCalls(Player player, RelayProcess relay)
    {
        await player.JoinSea("Reef");
        await player.UntilInSea();
        var profile = SavesManager.Profile;
        // Money and hull are noted before the flood, as the calls named in Names must change
        // neither.
        var before = (profile.piastresAmount, V_Core.MyShip.case_HP);
        // The flood runs on the thread pool, so that the game keeps running and receiving while it
        // lasts.
        var flood = Task.Run(() => Flood(relay.Address, "Reef"));
        await player.Until(() => flood.IsCompleted, "the flood to pass", seconds: 240);
        // A task that failed also counts as completed, so awaiting it here brings its exception to
        // light.
        await flood;
        await player.Seconds(2);

        var health = await relay.Health();
        Assert.True(health is { Status: "ok" }, "The relay does not answer after the flood.");
        // Some calls must have been dropped, which shows that the relay limits what it passes on
        // and that the flood was heavy enough to reach that limit.
        Assert.True(health!.Dropped > 0, "The relay let the whole flood through.");
        // The game and the service keep their own idea of being in the room, and both must still
        // hold.
        Assert.True(Q_Network.InRoom && Service.InRoom);
        Assert.Equal(before, (profile.piastresAmount, V_Core.MyShip.case_HP));
        await PlayGoesOn(player);
    }

    // Hostile clients that join the room and send every kind of nonsense, as fast as the relay takes it.
    static async Task Flood(string address, string room)
    {
        var clients = new List<HubConnection>();
        try
        {
            for (int i = 0; i < HostileClients; i++)
            {
                var client = new HubConnectionBuilder()
                    .WithUrl($"{address}/relay?app={Outside.Settings.MultiplayerApplicationId}&version={Version}")
                    .AddMessagePackProtocol()
                    .Build();
                await client.StartAsync();
                await client.SendAsync("JoinRoom", room);
                clients.Add(client);
            }
            // The clients send side by side, each awaiting its own sends in turn. The seeds are
            // the client numbers 0 to 9, so each client's data is the same from run to run, though
            // their interleaving is not.
            await Task.WhenAll(
                clients.Select((client, i) => Send(client, new Random(i), HostileCalls / HostileClients))
            );
        }
        finally
        {
            // Clients that joined are closed even when a later one fails to start.
            foreach (var client in clients)
                await client.DisposeAsync();
        }
    }

    static async Task Send(HubConnection client, Random random, int count)
    {
        for (int i = 0; i < count; i++)
            await Next(client, random, i);
    }

    /// <summary>
    /// The remainder of i picks the kind of call, so the four take turns: 4 gives random bytes
    /// under a known name, 5 well-formed but odd arguments, 6 a name of 1 to 79 right-to-left
    /// override characters, and 7 a repeated join or a method called NoSuchThing.
    /// </summary>
    static Task Next(HubConnection client, Random random, int i) =>
        (i % 4) switch
        {
            0 => client.SendAsync("Call", Names[random.Next(Names.Length)], Junk(random)),
            1 => client.SendAsync("Call", Names[random.Next(Names.Length)], CallArguments.Write(Odd(random))),
            2 => client.SendAsync("Call", new string('\u202e', random.Next(1, 80)), Junk(random)),
            _ => client.SendAsync(random.Next(2) == 0 ? "JoinRoom" : "NoSuchThing", "Reef"),
        };

    /// <summary>
    /// The names are paired with bad contents, so that messages get past a check of the name alone
    /// and their contents are put to the test.
    /// </summary>
    static readonly string[] Names =
    [
        "Shp",
        "ShpHPcrd",
        "ShootL",
        "ShootR",
        "Artef_USE",
        "ShpHPfromClient",
        "giveXP",
        "Collosus",
        "Rain",
        "OpenDoor",
        "Torn1",
        "Torn2",
        "DevMeterMeet",
        "NewChat",
        "Chat",
    ];

    /// <summary>
    /// Gives 0 to 199 bytes, so an empty message is among the cases.
    /// </summary>
    static byte[] Junk(Random random)
    {
        var bytes = new byte[random.Next(0, 200)];
        random.NextBytes(bytes);
        return bytes;
    }

    // Well-formed bytes of the wrong shape or with hostile values.
    static object[] Odd(Random random) =>
        [
            .. Enumerable
                .Range(0, random.Next(0, 30))
                .Select(_ =>
                    random.Next(7) switch
                    {
                        0 => (object)float.NaN,
                        1 => float.PositiveInfinity,
                        2 => random.Next(2) == 0 ? int.MinValue : int.MaxValue,
                        3 => -random.Next(1_000_000),
                        4 => new Vector3(float.NaN, float.MaxValue, float.NegativeInfinity),
                        5 => "<color=red>" + new string('\n', 40) + "</localization>",
                        _ => random.Next(2) == 0,
                    }
                ),
        ];

    static async Task WhenTheRelayDies(Player player, RelayProcess relay)
    {
        await player.JoinAnySea();
        await player.UntilInSea();
        player.Shot("in-a-sea");
        int before = Attempts(player);
        // Killed rather than stopped as in the earlier case, and the game gets 20 seconds instead
        // of 10 to notice.
        relay.Kill();
        await player.Until(() => !Q_Network.InRoom, "the game to see the relay gone", seconds: 20);
        await GivingUp(player, before);
        await PlayGoesOn(player);
    }

    static string Version => Network.GameVersionByPlatform;

    /// <summary>
    /// Counts over the whole log so far, so a caller has to subtract an earlier count to get the
    /// attempts of one case.
    /// </summary>
    static int Attempts(Player player) => player.Log.Lines.Count(line => line.Contains(Unreachable));
}
