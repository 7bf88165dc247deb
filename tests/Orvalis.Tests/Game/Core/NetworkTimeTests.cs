/*
 * Checks how the game learns the time from an NTP server and what it falls back on when no usable
 * answer comes. One fact talks to a real UDP socket on the loopback address; the others use
 * ScriptedNetwork, which counts requests and returns a prepared packet or times out. UTCTime keeps
 * its last answer in static state, so the constructor clears that before each test.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Orvalis.Desktop.Services;
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.Core;

public sealed class NetworkTimeTests : EngineTest
{
    /// <summary>
    /// The low three bits are the NTP mode, 4 for a server and 3 for a client; the bits above them
    /// give version 3 in both.
    /// </summary>
    const byte Server = 0x1C;
    const byte Client = 0x1B;
    /// <summary>
    /// An NTP time has the seconds since 1900 in its high 32 bits and the fraction in its low 32,
    /// where 1 &lt;&lt; 31 is half a second.
    /// </summary>
    const ulong NewYearAndAHalfSecond = 3_913_056_000UL << 32 | 1U << 31;

    readonly ScriptedNetwork network = new();

    public NetworkTimeTests()
    {
        Outside.Provide<INetwork>(network);
        Outside.Settings = new ServiceSettings();
        // Forgets whatever answer an earlier test had.
        UTCTime.NtpTime();
    }

    [Fact]
    public async Task AServersAnswerCorrectsTheClock()
    {
        // Port 0 lets the system choose a free port, which then reaches the game in the address
        // set as TimeServer.
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        Outside.Provide<INetwork>(new SystemNetwork());
        Outside.Settings.TimeServer = server.Client.LocalEndPoint!.ToString()!;
        // Receive blocks, and so does the query on the test's own thread, so the server needs a
        // thread to itself.
        var serving = Task.Factory.StartNew(
            () =>
            {
                IPEndPoint? asker = null;
                var request = server.Receive(ref asker);
                server.Send(Packet(48, Server, stratum: 2, NewYearAndAHalfSecond), asker);
                return request;
            },
            TestContext.Current.CancellationToken,
            TaskCreationOptions.LongRunning,
            TaskScheduler.Default
        );

        var newYear = new DateTime(2024, 1, 1, 0, 0, 0, 500, DateTimeKind.Utc);
        Assert.Equal(newYear, UTCTime.CurrentUTCTime());
        Time.Advance(10);
        // GetTime sends no second request, which this server would not answer; it carries the
        // first answer forward by the ten seconds passed.
        Assert.Equal(newYear.AddSeconds(10), UTCTime.GetTime());
        Assert.Equal(Packet(48, Client, stratum: 0, time: 0), await serving);
    }

    /// <summary>
    /// Each row breaks one rule: the length is not 48, the mode is not a server's, the stratum is 0
    /// or the time is 0.
    /// </summary>
    [Theory]
    [InlineData(47, Server, 2, NewYearAndAHalfSecond)]
    [InlineData(49, Server, 2, NewYearAndAHalfSecond)]
    [InlineData(0, Server, 2, NewYearAndAHalfSecond)]
    [InlineData(48, Client, 2, NewYearAndAHalfSecond)]
    [InlineData(48, Server, 0, NewYearAndAHalfSecond)]
    [InlineData(48, Server, 2, 0UL)]
    public void AnyOtherDatagramIsAFailedQuery(int length, byte header, byte stratum, ulong time)
    {
        Outside.Settings.TimeServer = "clock";
        network.Answer = Packet(length, header, stratum, time);
        var before = UTCTime.GetTime();

        Assert.Equal(Clock.UtcNow, UTCTime.CurrentUTCTime());
        Assert.False(UTCTime.timeFromNetwork);
        Assert.Equal(before, UTCTime.GetTime());
    }

    [Fact]
    public void WithoutHostsNothingIsSent()
    {
        bool? reached = null;
        Stage.Add(new SceneObject("Network")).Add(new InternetChecker()).Check(result => reached = result);

        Assert.False(reached);
        Assert.Equal(Clock.UtcNow, UTCTime.CurrentUTCTime());
        // Pings are counted too, so zero covers both the reachability check and the time query.
        Assert.Equal(0, network.Requests);
    }

    [Fact]
    public void ItAsksOnceARealMinuteUntilItIsAnswered()
    {
        Outside.Settings.TimeServer = "clock";
        // Game time stands still, so the minute between attempts can only be measured in real
        // time.
        Clock.Scale = 0;
        Stage.Add(new SceneObject("Time")).Add(new UTCTime());
        RunSeconds(59, framesPerSecond: 10);
        Assert.Equal(1, network.Requests);

        network.Answer = Packet(48, Server, stratum: 2, NewYearAndAHalfSecond);
        // The second request, after a minute, is answered; the rest of the three minutes must
        // bring no third.
        RunSeconds(180, framesPerSecond: 10);
        Assert.Equal((2, true), (network.Requests, UTCTime.timeFromNetwork));
    }

    static byte[] Packet(int length, byte header, byte stratum, ulong time)
    {
        // Built with at least 48 bytes, so that the time fits at bytes 40 to 47, and only then cut
        // to the wanted length.
        var packet = new byte[Math.Max(length, 48)];
        (packet[0], packet[1]) = (header, stratum);
        BinaryPrimitives.WriteUInt64BigEndian(packet.AsSpan(40), time);
        return packet[..length];
    }

    sealed class ScriptedNetwork : INetwork
    {
        public byte[]? Answer { get; set; }
        public int Requests { get; private set; }
        public bool IsReachable => true;

        public byte[] Exchange(string server, int usualPort, byte[] request, TimeSpan timeout)
        {
            Requests++;
            return Answer ?? throw new IOException("Timed out.");
        }

        public Task<bool> Ping(string host, TimeSpan timeout) => Task.FromResult(++Requests > 0);
    }
}
