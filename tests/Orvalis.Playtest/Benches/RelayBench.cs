using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Orvalis.Desktop.Services;
using Orvalis.Playtest.Running;

namespace Orvalis.Playtest.Benches;

/// <summary>
/// One relay carrying a thousand players in rooms of four, each sending what a game in a room sends: the pose of its
/// ship and two AI ships five times a second, their descriptions and a meeting call once a second, and the master's
/// two tornado headings once a second.
/// </summary>
/// <remarks>
/// The players live in a few processes of their own, apart from the relay and from this one, so that no single
/// client's collections or thread pool stand in the way of what is measured. Every call carries the moment it was
/// handed to the connection, on the machine's one monotonic clock, and its receiver takes the moment its handler runs:
/// the delay is the relay's and the sockets'. All crowds warm up together, then measure the same window. Each crowd's
/// own lag, how late it runs a timer that it asked for, is reported beside the delay, so that a slow machine shows as
/// such.
/// </remarks>
static class RelayBench
{
    const int Players = 1000;
    const int RoomSize = 4;

    // Each crowd holds whole rooms.
    const int Crowds = 5;
    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(15),
        Measured = TimeSpan.FromSeconds(30);

    [Bench("relay", RealTime = true)]
    public static async Task AThousandPlayers(Player player)
    {
        // Every player of the bench comes from this machine's one address.
        using var relay = await RelayProcess.Start(
            "--connectionsPerAddress",
            (2 * Players).ToString(CultureInfo.InvariantCulture)
        );
        string go = Path.Combine(Path.GetTempPath(), $"relay-bench-{Environment.ProcessId}-{Guid.NewGuid():n}");
        var crowds = new List<ChildProcess>();
        try
        {
            int each = Players / Crowds;
            for (int first = 0; first < Players; first += each)
                crowds.Add(
                    new ChildProcess(
                        "dotnet",
                        [
                            typeof(RelayBench).Assembly.Location,
                            RelayCrowd.Option,
                            relay.Address,
                            first.ToString(CultureInfo.InvariantCulture),
                            each.ToString(CultureInfo.InvariantCulture),
                            go,
                        ],
                        ("DOTNET_gcServer", "1")
                    )
                );
            for (var waited = Stopwatch.StartNew(); !crowds.TrueForAll(crowd => crowd.Output.Contains("ready")); )
            {
                if (crowds.Find(crowd => crowd.HasExited) is { } ended)
                    throw new PlaytestFailure($"A crowd of players ended early: {ended.Output} {ended.Errors}");
                if (waited.Elapsed > TimeSpan.FromMinutes(3))
                    throw new PlaytestFailure("The crowds of players did not all get into their rooms.");
                await Task.Delay(100);
            }

            long start = Stopwatch.GetTimestamp() + (long)(WarmUp.TotalSeconds * Stopwatch.Frequency);
            long end = start + (long)(Measured.TotalSeconds * Stopwatch.Frequency);
            File.WriteAllText(go + ".part", $"{start} {end}");
            File.Move(go + ".part", go);
            await Task.Delay(WarmUp + TimeSpan.FromSeconds(1));
            double load = LoadAverage();
            await Task.Delay(Measured - TimeSpan.FromSeconds(2));

            var results = new List<RelayCrowd.Result>();
            foreach (var crowd in crowds)
            {
                if (await crowd.Exit(TimeSpan.FromMinutes(1)) != 0)
                    throw new PlaytestFailure($"A crowd of players failed: {crowd.Output} {crowd.Errors}");
                results.Add(RelayCrowd.Result.Parse(crowd.Output));
            }
            long peak = PeakBytes(relay);
            relay.Stop();

            var delays = RelayCrowd.Result.Merge(results);
            long sent = results.Sum(result => result.Sent);
            long received = results.Sum(result => result.Received);
            player.Figure("relay-calls-in", sent / Measured.TotalSeconds, "per s");
            player.Figure("relay-delay-median", delays.Quantile(0.5), "ms");
            player.Figure("relay-delay-p99", delays.Quantile(0.99), "ms", atMost: 20);
            player.Figure("relay-lost", sent * (RoomSize - 1) - received, "calls", atMost: 0);
            player.Figure("relay-out-of-order", results.Sum(result => result.OutOfOrder), "calls", atMost: 0);
            player.Figure("relay-memory", peak / 1e6, "MB", atMost: 400);
            player.Figure("relay-bench-own-lag-p99", results.Max(result => result.LagP99), "ms");
            player.Figure("relay-bench-machine-load", load / Environment.ProcessorCount, "per core");
        }
        finally
        {
            foreach (var crowd in crowds)
                crowd.Dispose();
            File.Delete(go);
        }
    }

    /// <summary>The machine's load over the last minute, as the system counts it: busy and waiting threads.</summary>
    static double LoadAverage() =>
        double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);

    static long PeakBytes(RelayProcess relay)
    {
        string status = File.ReadAllText($"/proc/{relay.ProcessId}/status");
        string line = status.Split('\n').First(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture)
            * 1024;
    }
}

/// <summary>
/// A process full of bench players: <c>--relay-crowd ADDRESS FIRST COUNT GOFILE</c>. They connect, meet in rooms of
/// four, say "ready", and play from the moment the go file names until the end it names; then the crowd prints what
/// it sent and heard on one line and ends.
/// </summary>
static class RelayCrowd
{
    public const string Option = "--relay-crowd";

    const int RoomSize = 4;
    const int ShipsEach = 3;
    const double PoseSeconds = 0.2,
        DescriptionSeconds = 1;
    static readonly TimeSpan LagProbe = TimeSpan.FromMilliseconds(5);

    public static async Task<int> Play(string[] args)
    {
        string address = args[1],
            go = args[4];
        int first = int.Parse(args[2], CultureInfo.InvariantCulture),
            count = int.Parse(args[3], CultureInfo.InvariantCulture);
        // Threads for the players' sockets from the start, rather than grown one by one under load.
        ThreadPool.GetMinThreads(out int workers, out int ports);
        ThreadPool.SetMinThreads(Math.Max(workers, 4 * Environment.ProcessorCount), ports);

        var delays = new Histogram();
        var peers = new Peer[count];
        for (int i = 0; i < count; i++)
            peers[i] = await Peer.Connect(address, first + i, delays);
        for (int i = 0; i < count; i += RoomSize)
        {
            string room = $"bench-{(first + i) / RoomSize}";
            await peers[i].Hub.SendAsync("CreateRoom", room, false, RoomSize);
            await peers[i].Joined.Task;
            for (int j = i + 1; j < i + RoomSize; j++)
            {
                await peers[j].Hub.SendAsync("JoinRoom", room);
                await peers[j].Joined.Task;
            }
        }
        Console.WriteLine("ready");

        while (!File.Exists(go))
            await Task.Delay(50);
        var window = File.ReadAllText(go).Split(' ').Select(long.Parse).ToArray();
        var (start, end) = (window[0], window[1]);
        using var stop = new CancellationTokenSource();
        var lag = Task.Run(() => Lag(start, end, stop.Token));
        await Task.WhenAll(peers.Select(peer => Task.Run(() => peer.Play(start, end))));
        // The last calls on their way arrive, so that none is counted lost for being late.
        await Task.Delay(1500);
        stop.Cancel();
        var lags = (await lag).Order().ToArray();
        foreach (var peer in peers)
            await peer.Hub.DisposeAsync();

        var result = new Result(
            peers.Sum(peer => peer.Sent),
            peers.Sum(peer => peer.Received),
            peers.Sum(peer => peer.OutOfOrder),
            lags.Length == 0 ? 0 : lags[(int)(lags.Length * 0.99)],
            delays
        );
        Console.WriteLine(result);
        return 0;
    }

    /// <summary>How late this process runs a timer inside the window, in milliseconds.</summary>
    static async Task<List<double>> Lag(long start, long end, CancellationToken stop)
    {
        var lags = new List<double>();
        using var timer = new PeriodicTimer(LagProbe);
        var last = Stopwatch.GetTimestamp();
        try
        {
            while (await timer.WaitForNextTickAsync(stop))
            {
                var now = Stopwatch.GetTimestamp();
                if (now >= start && now < end)
                    lags.Add(
                        Math.Max(0, Stopwatch.GetElapsedTime(last, now).TotalMilliseconds - LagProbe.TotalMilliseconds)
                    );
                last = now;
            }
        }
        catch (OperationCanceledException) { }
        return lags;
    }

    /// <summary>Delays in steps of a twentieth of a millisecond, so that crowds can be added together.</summary>
    public sealed class Histogram
    {
        const double Step = 0.05;
        const int Steps = 200_000;
        readonly long[] counts = new long[Steps];
        long count;

        public long Count
        {
            get => Interlocked.Read(ref count);
            private set => count = value;
        }

        /// <summary>Counts one delay; the players of a crowd count into one histogram at once.</summary>
        public void Add(double milliseconds)
        {
            Interlocked.Increment(ref counts[Math.Clamp((int)(milliseconds / Step), 0, Steps - 1)]);
            Interlocked.Increment(ref count);
        }

        public void Add(Histogram other)
        {
            for (int i = 0; i < Steps; i++)
                counts[i] += other.counts[i];
            Count += other.Count;
        }

        public double Quantile(double share)
        {
            long wanted = (long)(Count * share),
                seen = 0;
            for (int i = 0; i < Steps; i++)
                if ((seen += counts[i]) > wanted)
                    return (i + 0.5) * Step;
            return double.NaN;
        }

        public override string ToString() =>
            string.Join(
                ',',
                counts.Select((count, step) => (count, step)).Where(x => x.count > 0).Select(x => $"{x.step}:{x.count}")
            );

        public static Histogram Parse(string text)
        {
            var histogram = new Histogram();
            foreach (var pair in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = pair.Split(':');
                long count = long.Parse(parts[1], CultureInfo.InvariantCulture);
                histogram.counts[int.Parse(parts[0], CultureInfo.InvariantCulture)] += count;
                histogram.Count += count;
            }
            return histogram;
        }
    }

    public sealed record Result(long Sent, long Received, long OutOfOrder, double LagP99, Histogram Delays)
    {
        const string Mark = "result ";

        public override string ToString() =>
            FormattableString.Invariant($"{Mark}{Sent} {Received} {OutOfOrder} {LagP99} {Delays}");

        public static Result Parse(string output)
        {
            string line =
                output.Split('\n').FirstOrDefault(line => line.StartsWith(Mark, StringComparison.Ordinal))
                ?? throw new PlaytestFailure($"A crowd of players said nothing of what it heard: {output}");
            var parts = line[Mark.Length..].Trim().Split(' ');
            return new Result(
                long.Parse(parts[0], CultureInfo.InvariantCulture),
                long.Parse(parts[1], CultureInfo.InvariantCulture),
                long.Parse(parts[2], CultureInfo.InvariantCulture),
                double.Parse(parts[3], CultureInfo.InvariantCulture),
                Histogram.Parse(parts.Length > 4 ? parts[4] : "")
            );
        }

        public static Histogram Merge(IEnumerable<Result> results)
        {
            var all = new Histogram();
            foreach (var result in results)
                all.Add(result.Delays);
            return all;
        }
    }

    sealed class Peer
    {
        // Where the stamps lie in the arguments' bytes: a count, then each value behind its type tag.
        const int SequenceAt = 2,
            MeasuredAt = 7,
            StampAt = 9;

        public required HubConnection Hub { get; init; }
        public required int Index { get; init; }
        public required Histogram Delays { get; init; }
        public TaskCompletionSource Joined { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public long Sent,
            Received,
            OutOfOrder;

        readonly Dictionary<int, int> lastFrom = [];
        int number,
            sequence;

        public static async Task<Peer> Connect(string address, int index, Histogram delays)
        {
            var hub = new HubConnectionBuilder()
                .WithUrl($"{address}/relay?app=bench&version=bench")
                .AddMessagePackProtocol()
                .Build();
            var peer = new Peer
            {
                Hub = hub,
                Index = index,
                Delays = delays,
            };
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

        /// <summary>Sends at the game's rate until the window ends, marking the calls sent inside it.</summary>
        public async Task Play(long start, long end)
        {
            double now = Seconds(Stopwatch.GetTimestamp(), start);
            double nextPose = now + Random.Shared.NextDouble() * PoseSeconds,
                nextDescription = now + Random.Shared.NextDouble() * DescriptionSeconds;
            for (long tick; (tick = Stopwatch.GetTimestamp()) < end; )
            {
                now = Seconds(tick, start);
                if (now >= nextPose)
                {
                    nextPose += PoseSeconds;
                    for (int ship = 0; ship < ShipsEach; ship++)
                        await Send("ShpHPcrd", Pose(ship), start, end);
                }
                if (now >= nextDescription)
                {
                    nextDescription += DescriptionSeconds;
                    for (int ship = 0; ship < ShipsEach; ship++)
                        await Send("Shp", Description(ship), start, end);
                    await Send("DevMeterMeet", ["Captain" + Index], start, end);
                    if (number == 1)
                    {
                        await Send("Torn1", [123.5f], start, end);
                        await Send("Torn2", [321.5f], start, end);
                    }
                }
                await Task.Delay(TimeSpan.FromSeconds(Math.Max(0.001, Math.Min(nextPose, nextDescription) - now)));
            }
        }

        static double Seconds(long tick, long start) => (tick - start) / (double)Stopwatch.Frequency;

        Task Send(string name, object[] arguments, long start, long end)
        {
            long stamp = Stopwatch.GetTimestamp();
            bool measured = stamp >= start && stamp < end;
            byte[] payload = CallArguments.Write([sequence++, measured, (double)stamp, .. arguments]);
            if (measured)
                Interlocked.Increment(ref Sent);
            return Hub.SendAsync("Call", name, payload);
        }

        // Reads only the stamps, so that hearing a call costs this process next to nothing.
        void Heard(int room, int sender, string name, byte[] payload)
        {
            long now = Stopwatch.GetTimestamp();
            int heard = BinaryPrimitives.ReadInt32LittleEndian(payload.AsSpan(SequenceAt));
            bool measured = payload[MeasuredAt] == 1;
            double stamp = BinaryPrimitives.ReadDoubleLittleEndian(payload.AsSpan(StampAt));
            lock (lastFrom)
            {
                if (lastFrom.TryGetValue(sender, out int last) && heard != last + 1)
                    OutOfOrder++;
                lastFrom[sender] = heard;
                if (!measured)
                    return;
                Received++;
                Delays.Add((now - stamp) * 1000 / Stopwatch.Frequency);
            }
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
}
