using System.Diagnostics;
using System.Runtime;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Orvalis.Desktop.Services;

namespace Orvalis.Playtest.Benches;

/// <summary>
/// One relay carrying a thousand players in rooms of four, each sending what a game in a room sends: the pose of its
/// ship and two AI ships five times a second, their descriptions and a meeting call once a second, and the master's
/// two tornado headings once a second.
/// </summary>
/// <remarks>
/// The thousand players live in this process, so a delay is measured from the sender's stamp to the moment the
/// receiver's handler runs: it holds the relay's time and this process's own. The warm-up lets both processes compile
/// their hot paths and grow their thread pools before anything counts, and the players' own lag, how late this
/// process runs a timer that it asked for, is reported beside the delay, so that a slow machine shows as such.
/// </remarks>
static class RelayBench
{
    const int Players = 1000;
    const int RoomSize = 4;
    const int ShipsEach = 3;
    const double PoseSeconds = 0.2,
        DescriptionSeconds = 1;
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(15),
        Measured = TimeSpan.FromSeconds(30),
        LagProbe = TimeSpan.FromMilliseconds(5);

    /// <summary>Calls that one player hears in the measured window, at most: three others, with room to spare.</summary>
    static readonly int HeardAtMost = (int)(
        Measured.TotalSeconds * (RoomSize - 1) * (ShipsEach / PoseSeconds + (ShipsEach + 3) / DescriptionSeconds) * 1.5
    );

    [Bench("relay", RealTime = true)]
    public static async Task AThousandPlayers(Player player)
    {
        // Threads for the thousand players' sockets from the start, rather than grown one by one under load.
        ThreadPool.GetMinThreads(out int workers, out int ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 4 * Environment.ProcessorCount), ports);
        using var relay = await RelayProcess.Start();
        var peers = new Peer[Players];
        for (int i = 0; i < Players; i++)
            peers[i] = await Peer.Connect(relay.Address, i);
        for (int i = 0; i < Players; i += RoomSize)
        {
            await peers[i].Hub.SendAsync("CreateRoom", $"bench-{i / RoomSize}", false, RoomSize);
            await peers[i].Joined.Task;
            for (int j = i + 1; j < i + RoomSize; j++)
            {
                await peers[j].Hub.SendAsync("JoinRoom", $"bench-{i / RoomSize}");
                await peers[j].Joined.Task;
            }
        }

        using var stop = new CancellationTokenSource();
        var clock = Stopwatch.StartNew();
        var senders = peers.Select(peer => Task.Run(() => peer.Play(clock, stop.Token))).ToArray();
        await Task.Delay(WarmUp);
        // The garbage of connecting is gone before the window opens, and this process keeps its collections short in it.
        GC.Collect();
        var latency = GCSettings.LatencyMode;
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        var lag = Task.Run(() => Lag(stop.Token));
        double load = LoadAverage();
        var window = Stopwatch.StartNew();
        foreach (var peer in peers)
            peer.Measuring = true;
        await Task.Delay(Measured);
        foreach (var peer in peers)
            peer.Measuring = false;
        window.Stop();
        GCSettings.LatencyMode = latency;
        long peak = PeakBytes(relay);
        stop.Cancel();
        await Task.WhenAll(senders);
        var lags = (await lag).Order().ToArray();
        // The last calls on their way arrive, so that none is counted lost for being late.
        await Task.Delay(1000);

        var delays = peers.SelectMany(peer => peer.Delays).Order().ToArray();
        long sent = peers.Sum(peer => peer.Sent);
        long expected = peers.Sum(peer => peer.Sent * (RoomSize - 1));
        long received = peers.Sum(peer => peer.Received);
        long disorder = peers.Sum(peer => peer.OutOfOrder);
        foreach (var peer in peers)
            await peer.Hub.DisposeAsync();
        relay.Stop();

        player.Figure("relay-calls-in", sent / window.Elapsed.TotalSeconds, "per s");
        player.Figure("relay-delay-median", delays[delays.Length / 2], "ms");
        player.Figure("relay-delay-p99", delays[(int)(delays.Length * 0.99)], "ms", atMost: 20);
        player.Figure("relay-lost", expected - received, "calls", atMost: 0);
        player.Figure("relay-out-of-order", disorder, "calls", atMost: 0);
        player.Figure("relay-memory", peak / 1e6, "MB", atMost: 400);
        player.Figure("relay-bench-own-lag-p99", lags[(int)(lags.Length * 0.99)], "ms");
        player.Figure("relay-bench-machine-load", load / Environment.ProcessorCount, "per core");
    }

    /// <summary>The machine's load over the last minute, as the system counts it: busy and waiting threads.</summary>
    static double LoadAverage() =>
        double.Parse(
            File.ReadAllText("/proc/loadavg").Split(' ')[0],
            System.Globalization.CultureInfo.InvariantCulture
        );

    /// <summary>How late this process runs a timer, in milliseconds, sampled every few milliseconds until stopped.</summary>
    static async Task<List<double>> Lag(CancellationToken stop)
    {
        var lags = new List<double>();
        using var timer = new PeriodicTimer(LagProbe);
        var last = Stopwatch.GetTimestamp();
        try
        {
            while (await timer.WaitForNextTickAsync(stop))
            {
                var now = Stopwatch.GetTimestamp();
                lags.Add(
                    Math.Max(0, Stopwatch.GetElapsedTime(last, now).TotalMilliseconds - LagProbe.TotalMilliseconds)
                );
                last = now;
            }
        }
        catch (OperationCanceledException) { }
        return lags;
    }

    static long PeakBytes(RelayProcess relay)
    {
        string status = File.ReadAllText($"/proc/{relay.ProcessId}/status");
        string line = status.Split('\n').First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
    }

    sealed class Peer
    {
        public required HubConnection Hub { get; init; }
        public required int Index { get; init; }
        public TaskCompletionSource Joined { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public volatile bool Measuring;
        public long Sent,
            Received,
            OutOfOrder;

        // Kept in one array made beforehand, so that hearing a call makes no garbage of its own.
        readonly double[] delays = new double[HeardAtMost];
        int delayCount;

        public IEnumerable<double> Delays => delays.Take(Math.Min(delayCount, delays.Length));

        readonly Dictionary<int, int> lastFrom = [];
        int number,
            sequence;

        public static async Task<Peer> Connect(string address, int index)
        {
            var hub = new HubConnectionBuilder()
                .WithUrl($"{address}/relay?app=bench&version=bench")
                .AddMessagePackProtocol()
                .Build();
            var peer = new Peer { Hub = hub, Index = index };
            hub.On<int, string, int, int, int[]>(
                "Joined",
                (_, _, me, _, _) =>
                {
                    peer.number = me;
                    peer.Joined.TrySetResult();
                }
            );
            hub.On<int, int, string, byte[]>("Call", peer.Heard);
            await hub.StartAsync();
            return peer;
        }

        public async Task Play(Stopwatch clock, CancellationToken stop)
        {
            double nextPose = Random.Shared.NextDouble() * PoseSeconds,
                nextDescription = Random.Shared.NextDouble() * DescriptionSeconds;
            try
            {
                while (!stop.IsCancellationRequested)
                {
                    double now = clock.Elapsed.TotalSeconds;
                    if (now >= nextPose)
                    {
                        nextPose += PoseSeconds;
                        for (int ship = 0; ship < ShipsEach; ship++)
                            await Send("ShpHPcrd", Pose(ship));
                    }
                    if (now >= nextDescription)
                    {
                        nextDescription += DescriptionSeconds;
                        for (int ship = 0; ship < ShipsEach; ship++)
                            await Send("Shp", Description(ship));
                        await Send("DevMeterMeet", ["Captain" + Index]);
                        if (number == 1)
                        {
                            await Send("Torn1", [123.5f]);
                            await Send("Torn2", [321.5f]);
                        }
                    }
                    await Task.Delay(
                        TimeSpan.FromSeconds(Math.Max(0.001, Math.Min(nextPose, nextDescription) - now)),
                        stop
                    );
                }
            }
            catch (OperationCanceledException) { }
        }

        Task Send(string name, object[] arguments)
        {
            bool measured = Measuring;
            object[] stamped = [sequence++, measured, StartedAt.Elapsed.TotalMilliseconds, .. arguments];
            if (measured)
                Interlocked.Increment(ref Sent);
            return Hub.SendAsync("Call", name, CallArguments.Write(stamped));
        }

        void Heard(int room, int sender, string name, byte[] payload)
        {
            var arguments = CallArguments.Read(payload)!;
            int sequence = (int)arguments[0];
            lock (lastFrom)
            {
                if (lastFrom.TryGetValue(sender, out int last) && sequence != last + 1)
                    OutOfOrder++;
                lastFrom[sender] = sequence;
            }
            if (!(bool)arguments[1])
                return;
            Interlocked.Increment(ref Received);
            int slot = Interlocked.Increment(ref delayCount) - 1;
            if (slot < delays.Length)
                delays[slot] = StartedAt.Elapsed.TotalMilliseconds - (double)arguments[2];
        }

        static object[] Pose(int ship) =>
            [ship, false, 0, new Vector3(1200.5f, 0, -340.25f), 87.5f, false, 2, 640, 320, 80, 0.8f, 3, 0, 17, 0, true];

        static object[] Description(int ship) =>
            [
                ship,
                1000 + ship,
                new Vector3(1200.5f, 0, -340.25f),
                87.5f,
                false,
                2,
                0f,
                false,
                0f,
                false,
                3,
                1,
                2,
                4,
                1200,
                800,
                300,
                12,
                10,
                8,
                0,
                1,
                2,
                3,
                4,
                "Captain",
                true,
            ];
    }

    // Senders and receivers share one process, so one watch serves both ends.
    static readonly Stopwatch StartedAt = Stopwatch.StartNew();
}
