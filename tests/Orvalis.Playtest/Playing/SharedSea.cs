using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Orvalis.Playtest.Running;
using Orvalis.Relay;

namespace Orvalis.Playtest.Playing;

/// <summary>A relay of our own, in a process of its own on a free loopback port, stopped as its host would stop it.</summary>
public sealed class RelayProcess : IDisposable
{
    static readonly HttpClient Web = new() { Timeout = TimeSpan.FromSeconds(5) };

    readonly ChildProcess process;

    RelayProcess(ChildProcess process, string address) => (this.process, Address) = (process, address);

    /// <summary>Where the game finds it, as a line of the service settings gives it.</summary>
    public string Address { get; }

    public bool HasExited => process.HasExited;
    public int ProcessId => process.Id;

    /// <param name="options">More of the relay's own options, such as <c>--connectionsPerAddress N</c>.</param>
    public static async Task<RelayProcess> Start(params string[] options)
    {
        int port = FreePort();
        string address = $"http://127.0.0.1:{port}";
        var process = new ChildProcess(
            "dotnet",
            [typeof(RelayServer).Assembly.Location, "--urls", address, .. options]
        );
        var relay = new RelayProcess(process, address);
        for (var waited = 0; waited < 200; waited++)
        {
            if (process.Output.Contains("Relay listening on"))
                return relay;
            if (process.HasExited)
                break;
            await Task.Delay(50);
        }
        relay.Dispose();
        throw new PlaytestFailure($"The relay did not start: {process.Output} {process.Errors}");
    }

    /// <summary>The relay's own account of itself, or null when it does not answer.</summary>
    public async Task<Health?> Health()
    {
        try
        {
            string text = await Web.GetStringAsync(Address + "/health");
            return JsonSerializer.Deserialize<Health>(text, JsonSerializerOptions.Web);
        }
        catch (Exception problem) when (problem is HttpRequestException or TaskCanceledException)
        {
            return null;
        }
    }

    /// <summary>Stops it cleanly, and fails unless it said so and ended well.</summary>
    public void Stop()
    {
        process.Terminate();
        if (!process.HasExited || !process.Output.Contains("Relay stopped"))
            throw new PlaytestFailure($"The relay did not stop cleanly: {process.Output} {process.Errors}");
    }

    /// <summary>Ends it at once, as a crash or a pulled cable would.</summary>
    public void Kill() => process.Kill();

    public void Dispose() => process.Dispose();

    /// <summary>A loopback port that nothing listens on.</summary>
    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}

public sealed partial class Player
{
    static Q_Network Network => Q_Network.singletone;

    /// <summary>Points this game at a relay, as a line of the player's service settings would.</summary>
    public void UseRelay(string address) => Outside.Settings.Relay = address;

    /// <summary>
    /// Starts a second game, on a data folder of its own, that plays <paramref name="stage"/> against the same relay;
    /// the stage finds the relay's address in <see cref="Assignment.Argument"/>.
    /// </summary>
    public ChildProcess LaunchPeer(Func<Player, Task> stage, RelayProcess relay, string name = "peer") =>
        Launch(stage, Folder(name), relay.Address);

    /// <summary>
    /// Goes into play and puts to sea from a chart point this far east of the saved one, in map units: the ship sets
    /// out that much apart from one that puts to sea from the saved point, and this game's floating origin differs.
    /// </summary>
    public async Task StartAtSeaApart(float mapUnits)
    {
        await StartGame();
        await PutToSeaApart(mapUnits);
    }

    /// <summary>Puts to sea from the chart as <see cref="StartAtSeaApart"/> does.</summary>
    public async Task PutToSeaApart(float mapUnits)
    {
        await Until(() => NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart");
        if (Network.MAIN_List.Active)
            await Click("Close");
        var map = NewGlobalMap.singletone;
        map.ShipPoint.Position = map.ShipPointVirtual = map.ShipPoint.Position + new Vector3(mapUnits, 0, 0);
        await PutToSea();
    }

    /// <summary>Leaves word for the other games of the scenario, with a value if there is one.</summary>
    public void Tell(string word, string value = "")
    {
        string path = Path.Combine(Folder(WordsFolder), $"{word}.{Path.GetFileName(Options.DataFolder)}");
        File.WriteAllText(path + ".part", value);
        File.Move(path + ".part", path, overwrite: true);
    }

    /// <summary>Waits for word from another game of the scenario, and fails at once if that game has ended.</summary>
    public async Task<string> Hear(string word, ChildProcess? from = null, double seconds = 240)
    {
        string? found = null;
        string folder = Folder(WordsFolder),
            mine = $"{word}.{Path.GetFileName(Options.DataFolder)}";
        await Until(
            () =>
            {
                found = Directory
                    .EnumerateFiles(folder, word + ".*")
                    .FirstOrDefault(path => Path.GetFileName(path) != mine && !path.EndsWith(".part"));
                return found is not null || from is { HasExited: true };
            },
            $"word \"{word}\"",
            seconds
        );
        if (found is null)
            throw new PlaytestFailure($"The other game ended before it said \"{word}\": {from!.Output} {from.Errors}");
        return File.ReadAllText(found);
    }

    /// <summary>Waits until something of another game shows here, and fails at once if that game has ended.</summary>
    public async Task<T> WithPeer<T>(ChildProcess peer, Func<T?> find, string what, double seconds = 240)
        where T : class
    {
        T? found = null;
        await Until(() => (found = find()) is not null || peer.HasExited, what, seconds);
        if (found is null)
            throw new PlaytestFailure($"The other game ended before {what} showed: {peer.Output} {peer.Errors}");
        return found;
    }

    const string WordsFolder = "words";

    /// <summary>Opens the shared sea's panel and joins any sea, by the globe and its first button.</summary>
    public async Task JoinAnySea()
    {
        await OpenSharedSea();
        await Click("Join random");
    }

    /// <summary>Opens the panel and joins, or makes, the sea of this name, typed over the prompt that the field offers.</summary>
    public async Task JoinSea(string name)
    {
        await OpenSharedSea();
        await Click("Join by name");
        await Type(name);
        Assert.Equal(name, Network.RoomName!.Text);
        await Click("Join or create");
    }

    /// <summary>Leaves the sea by the panel's button, and waits until the game is out of it.</summary>
    public async Task LeaveSea()
    {
        await OpenSharedSea();
        await Click("Leave");
        await Until(() => !Q_Network.InRoom, "the game to leave the sea");
    }

    public Task UntilInSea(double seconds = 30) =>
        Until(() => Q_Network.InRoom && Outside.Get<IMultiplayer>().InRoom, "the game to be in a sea", seconds);

    async Task OpenSharedSea()
    {
        if (!Network.MAIN_List.Active)
            await Click("network_title");
        await Until(() => Network.MAIN_List.Active, "the shared sea's panel");
    }
}
