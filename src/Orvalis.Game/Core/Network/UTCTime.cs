using System.Buffers.Binary;

namespace Orvalis.Game.Core;

/// <summary>The time of a time server (SNTP). The component asks once a minute until it has had an answer.</summary>
public sealed class UTCTime : Component
{
    /// <summary>Real seconds between tries.</summary>
    const float refreshTime = 60;

    const int Port = 123;
    const int PacketLength = 48;
    const byte VersionThreeClient = 0x1B;
    const int ModeMask = 0b111;
    const int ServerMode = 4;
    const int StratumAt = 1;
    const int TransmitTimeAt = 40;

    static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(1);

    /// <summary>Server time less this machine's, as last measured.</summary>
    static double deltaMillis;

    float refreshDelay;

    /// <summary>The latest query was answered.</summary>
    public static bool timeFromNetwork { get; private set; }

    /// <summary>This machine's clock, corrected by the last answer. It asks nobody.</summary>
    public static DateTime GetTime() => Clock.UtcNow.AddMilliseconds(deltaMillis);

    /// <summary>Asks the server, which can hold the frame up for a second; without an answer, this machine's clock.</summary>
    public static DateTime CurrentUTCTime()
    {
        double millis = NtpTime();
        var time = Epoch.AddMilliseconds(millis);
        if (timeFromNetwork)
            deltaMillis = millis - LocalTime();
        Trace(
            (timeFromNetwork ? $"fromNetwork: {time}" : $"currentTime: {GetTime()}") + $"  localTime: {Clock.UtcNow}"
        );
        return time;
    }

    /// <summary>Milliseconds since 1900 by this machine's clock.</summary>
    public static double LocalTime() => (Clock.UtcNow - Epoch).TotalMilliseconds;

    /// <summary>Milliseconds since 1900 by the server's clock, or by this machine's when the query fails.</summary>
    public static double NtpTime()
    {
        try
        {
            double millis = TransmitTimeOf(Ask(Outside.Settings.TimeServer));
            timeFromNetwork = true;
            return millis;
        }
        catch (IOException problem)
        {
            Trace($"Could not get NTP time\n{problem.Message}");
            timeFromNetwork = false;
            return LocalTime();
        }
    }

    protected override void Step()
    {
        if (timeFromNetwork)
            return;
        refreshDelay -= Clock.UnscaledDelta;
        if (refreshDelay >= 0)
            return;
        refreshDelay = refreshTime;
        Trace("try get time from ntp");
        CurrentUTCTime();
    }

    static byte[] Ask(string server)
    {
        if (server.Length == 0)
            throw new IOException("No time server is set.");
        var request = new byte[PacketLength];
        request[0] = VersionThreeClient;
        return Outside.Get<INetwork>().Exchange(server, Port, request, AnswerTimeout);
    }

    static ulong TransmitTimeOf(byte[] answer)
    {
        // Stratum 0 is a server's way of refusing.
        if (answer.Length != PacketLength || (answer[0] & ModeMask) != ServerMode || answer[StratumAt] == 0)
            throw new IOException("The answer is not a server's time.");
        ulong stamp = BinaryPrimitives.ReadUInt64BigEndian(answer.AsSpan(TransmitTimeAt));
        if (stamp == 0)
            throw new IOException("The server does not know the time.");
        ulong seconds = stamp >> 32;
        ulong fraction = stamp & uint.MaxValue;
        return seconds * 1000 + (fraction * 1000 >> 32);
    }

    static void Trace(string line) => Log.OutDebug(Log.Lvl.UTCTime, line);
}
