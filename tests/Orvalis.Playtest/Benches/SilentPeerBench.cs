using System.Diagnostics;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Orvalis.Desktop.Services;

namespace Orvalis.Playtest.Benches;

/// <summary>
/// Two players of a busy room measure the round trip of a light call between them, first alone and then with a third
/// connection in the room that never reads. The silent one must cost only itself: the relay lets it go once it is
/// far enough behind, and the round trip of the two stays what it was.
/// </summary>
static class SilentPeerBench
{
    const string Room = "doldrums";
    const string Query = "app=bench&version=bench";
    static readonly TimeSpan Alone = TimeSpan.FromSeconds(10),
        WithTheSilentOne = TimeSpan.FromSeconds(25),
        PingEvery = TimeSpan.FromMilliseconds(20);

    [Bench("relay-silent-peer", RealTime = true)]
    public static async Task ASilentPeer(Player player)
    {
        using var relay = await RelayProcess.Start();
        await using var first = await Connect(relay.Address);
        await using var second = await Connect(relay.Address);
        await first.Hub.SendAsync("CreateRoom", Room, false, 4);
        await first.Joined.Task;
        await second.Hub.SendAsync("JoinRoom", Room);
        await second.Joined.Task;
        // The second answers every light call of the first with the same stamp.
        second.Hub.On<int, int, string, byte[]>(
            "Call",
            (_, _, name, payload) =>
            {
                if (name == "Torn1")
                    _ = second.Hub.SendAsync("Call", "Torn2", payload);
            }
        );

        var alone = await Play(first, second, Alone);
        await using var silent = await SilentPeer.Join(relay.Address, Query, Room, CancellationToken.None);
        var crowded = await Play(first, second, WithTheSilentOne);
        var health = await relay.Health();
        relay.Stop();

        player.Figure("relay-round-trip-p99", Quantile(alone, 0.99), "ms", atMost: 20);
        player.Figure("relay-round-trip-median", Quantile(alone, 0.5), "ms");
        player.Figure("relay-round-trip-silent-peer-p99", Quantile(crowded, 0.99), "ms", atMost: 20);
        player.Figure("relay-round-trip-silent-peer-median", Quantile(crowded, 0.5), "ms");
        player.Figure("relay-round-trip-silent-peer-worst", crowded.Max(), "ms");
        player.Figure("relay-round-trips-lost", first.Lost, "calls", atMost: 0);
        player.Figure("relay-silent-peers-let-go", health?.Behind ?? -1, "connections", atLeast: 1);
    }

    /// <summary>
    /// Both players send heavy calls, as a room of busy seas does, inside the rate; the first sends a light one every
    /// twentieth of a second and takes its round trip.
    /// </summary>
    static async Task<List<double>> Play(Client first, Client second, TimeSpan length)
    {
        var heavy = CallArguments.Write([new string('s', 1000), new string('s', 1000), new string('s', 1000)]);
        first.RoundTrips.Clear();
        int sent = 0;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < length)
        {
            await first.Hub.SendAsync("Call", "Shp", heavy);
            await first.Hub.SendAsync("Call", "Shp", heavy);
            await second.Hub.SendAsync("Call", "Shp", heavy);
            await second.Hub.SendAsync("Call", "Shp", heavy);
            await first.Hub.SendAsync("Call", "Torn1", CallArguments.Write([(double)Stopwatch.GetTimestamp()]));
            sent++;
            await Task.Delay(PingEvery);
        }
        await Task.Delay(TimeSpan.FromSeconds(2));
        lock (first.RoundTrips)
        {
            first.Lost += sent - first.RoundTrips.Count;
            return [.. first.RoundTrips];
        }
    }

    static double Quantile(List<double> values, double share)
    {
        if (values.Count == 0)
            return double.NaN;
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * share))];
    }

    static async Task<Client> Connect(string address)
    {
        var hub = new HubConnectionBuilder().WithUrl($"{address}/relay?{Query}").AddMessagePackProtocol().Build();
        var client = new Client(hub);
        hub.On<int, string, int, int, int[]>("Joined", (_, _, _, _, _) => client.Joined.TrySetResult());
        hub.On<int, int, string, byte[]>(
            "Call",
            (_, _, name, payload) =>
            {
                if (name != "Torn2" || CallArguments.Read(payload) is not [double stamp])
                    return;
                lock (client.RoundTrips)
                    client.RoundTrips.Add(Stopwatch.GetElapsedTime((long)stamp).TotalMilliseconds);
            }
        );
        await hub.StartAsync();
        return client;
    }

    sealed class Client(HubConnection hub) : IAsyncDisposable
    {
        public HubConnection Hub { get; } = hub;
        public TaskCompletionSource Joined { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public List<double> RoundTrips { get; } = [];
        public long Lost;

        public ValueTask DisposeAsync() => Hub.DisposeAsync();
    }
}
