/*
 * Hosts the relay as a web application, with the SignalR hub at /relay and a health report at
 * /health. Build configures it and returns it unstarted; Main adds the console messages and runs
 * it until shutdown. The hub and the health report share the same singletons, so the report shows
 * the live rooms, counts and clock.
 */
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace Orvalis.Relay;

/// <summary>The shared sea's relay: <c>Orvalis.Relay [--urls ADDRESS] [--connectionsPerAddress N]</c>, on this machine only unless told otherwise.</summary>
public static class RelayServer
{
    public const string DefaultAddress = "http://127.0.0.1:5290";
    public const string Path = "/relay";

    public static async Task<int> Main(string[] args)
    {
        await using var relay = Build(args);
        // Registered before the run but called after the start, when the addresses are known.
        relay.Lifetime.ApplicationStarted.Register(() =>
            Console.WriteLine($"Relay listening on {string.Join(", ", Addresses(relay))}")
        );
        relay.Lifetime.ApplicationStopped.Register(() => Console.WriteLine("Relay stopped"));
        await relay.RunAsync();
        return 0;
    }

    public static WebApplication Build(string[] args)
    {
        var builder = WebApplication.CreateSlimBuilder(args);
        // The default applies only when no address is configured, so --urls wins.
        if (string.IsNullOrEmpty(builder.Configuration["urls"]))
            builder.WebHost.UseUrls(DefaultAddress);
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        var settings = new RelaySettings(
            builder.Configuration.GetValue("connectionsPerAddress", Limits.ConnectionsPerAddress)
        );
        // With 0, AddressCounts.Take would refuse the first connection from every address.
        if (settings.ConnectionsPerAddress < 1)
            throw new ArgumentException("--connectionsPerAddress must be 1 or more.");
        // SignalR makes a new hub for each call, so whatever must outlast a call lives in these
        // singletons. The clock is passed as a finished object, so it counts from here and not
        // from its first use.
        builder
            .Services.AddSingleton<Rooms>()
            .AddSingleton(new ServerClock())
            .AddSingleton<RelayCounts>()
            .AddSingleton(settings)
            .AddSingleton<AddressCounts>();
        builder
            .Services.AddSignalR(options =>
            {
                // This is 16384 bytes against 4096 for a call's payload, so a moderately oversized
                // call still reaches the hub, which drops it without closing the connection.
                options.MaximumReceiveMessageSize = Limits.MessageBytes;
                options.EnableDetailedErrors = false;
            })
            .AddMessagePackProtocol();
        var relay = builder.Build();
        relay.MapHub<RelayHub>(Path);
        // Each figure is read on its own, so under load they may stand for slightly different
        // moments.
        relay.MapGet(
            "/health",
            (Rooms rooms, RelayCounts counts, ServerClock clock) =>
                Results.Json(
                    new Health(
                        "ok",
                        counts.Connections,
                        rooms.Count,
                        counts.Calls,
                        counts.Dropped,
                        counts.Behind,
                        clock.Seconds
                    ),
                    HealthJson.Default.Health
                )
        );
        return relay;
    }

    /// <summary>The addresses the relay listens on, once started; a port of 0 has become a real one.</summary>
    public static IEnumerable<string> Addresses(WebApplication relay) =>
        relay.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses ?? [];
}

/// <summary>The relay as the health check tells it; <c>Behind</c> counts connections closed for reading too slowly.</summary>
public sealed record Health(
    string Status,
    long Connections,
    int Rooms,
    long Calls,
    long Dropped,
    long Behind,
    double Time
);

[System.Text.Json.Serialization.JsonSerializable(typeof(Health))]
[System.Text.Json.Serialization.JsonSourceGenerationOptions(
    PropertyNamingPolicy = System.Text.Json.Serialization.JsonKnownNamingPolicy.CamelCase
)]
partial class HealthJson : System.Text.Json.Serialization.JsonSerializerContext;
