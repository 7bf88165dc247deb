/*
 * Plays through a few first-time moments and then reads the analytics file back to see that they
 * were recorded in order. Counting wrappers are put around the web client and the network before
 * the game starts, so that calls made during start-up are counted too. The steps run in the order
 * of the expected names, and the helpers for fights and gold each wait for the game to reach a
 * visible state before the next step begins. At the end both counters must still be zero.
 */
using Newtonsoft.Json.Linq;
using Orvalis.Desktop.Services;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// A stretch of play: the journal opened, a help page read, a first fight won, gold fished out of the water and a
/// second fight won. The game moments are written, in that order, to the analytics file, and nothing leaves the
/// machine.
/// </summary>
static class AnalyticsScenario
{
    const string PirateBrig = "pirates_5";
    const int GoldAfloat = 80;
    const int StoryFight = 1;

    static SaveDataProfile Profile => SavesManager.Profile;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;

    [Scenario("analytics")]
    static async Task MomentsOfPlayAreWrittenDown(Player player)
    {
        var web = new CountingWebClient(Outside.Get<IWebClient>());
        var network = new CountingNetwork(Outside.Get<INetwork>());
        Outside.Provide<IWebClient>(web);
        Outside.Provide<INetwork>(network);
        await player.StartAtSea();
        // The ship is moved to open water before anything is spawned beside her.
        V_Core.MyShip.Owner.Position += SeaFightScenario.OpenWater;

        await player.Click("hud_journal");
        await player.Until(() => Hud.UI_Journal.Active, "the journal");
        // The journal has to be closed and the pause lifted, or the next click would meet a paused
        // game.
        await player.Click("BACK_BUTTON_MOBILE");
        await player.Until(() => !Q_Core.Pause, "the game to go on");
        await player.Click("hud_help");
        await player.Seconds(1);
        await player.Press(Key.Enter);
        await player.Until(() => !Q_Core.Pause, "the game to go on");

        await WinAFight(player);
        await FishUpGold(player);
        await WinAFight(player);
        // This leaves a moment for the last event to reach the file before it is read.
        await player.Seconds(1);

        // The file is read once, and the checks below share that list.
        var moments = Moments();
        string[] expected =
        [
            "First_Open_Book",
            "Question_First_Tap",
            "First_Battle_Gets",
            "Gold_Earned",
            "First_Battle_Result",
        ];
        Assert.True(
            IsInOrder(moments.Select(moment => moment.Name), expected),
            string.Join(", ", moments.Select(m => m.Name))
        );
        // The order check looks at names alone, so these two checks pin down the detail as well:
        // the gold came from a pickup, and the fight was won.
        Assert.Contains(moments, moment => moment is { Name: "Gold_Earned", Detail: "ProcessPickup" });
        Assert.Contains(moments, moment => moment is { Name: "First_Battle_Result", Detail: "win" });
        Assert.Equal((0, 0), (web.Calls, network.Calls));
    }

    /// <summary>The events that the engine's service got, with the one parameter of each that tells it apart.</summary>
    static List<(string Name, string? Detail)> Moments() =>
        [
            .. File.ReadLines(Path.Combine(App.DataFolder, AnalyticsFile.FileName))
                .Select(JObject.Parse)
                .Where(line => (string?)line["service"] == nameof(AnalyticsService.Engine))
                .Select(line => ((string)line["name"]!, DetailOf(line["parameters"] as JObject))),
        ];

    /// <summary>
    /// The source is preferred and the result is the fallback. An event with neither, or without a
    /// parameters object, gives null.
    /// </summary>
    static string? DetailOf(JObject? parameters) => (string?)(parameters?["source"] ?? parameters?["result"]);

    /// <summary>
    /// Tests for a subsequence, so other events may lie in between. With A and B expected, the
    /// names A, X, B move next from 0 to 1 to 2 and pass, while B, A stop at 1 and fail.
    /// </summary>
    static bool IsInOrder(IEnumerable<string> written, string[] expected)
    {
        int next = 0;
        foreach (string name in written)
            if (next < expected.Length && name == expected[next])
                next++;
        return next == expected.Length;
    }

    static async Task WinAFight(Player player)
    {
        var me = V_Core.MyShip;
        // The brig appears four units to the side of the player's ship, on the same heading, which
        // puts her in line for a broadside.
        var hulk = player.SpawnShip(PirateBrig, me.Owner.DirectionToWorld(new(4, 0, 0)).XZ, heading: me.Owner.Euler.Y);
        await player.Frames(2);
        (hulk.parus_HP, hulk.case_HP, hulk.AI_surrender_value) = (0, 1, 0);
        // The sails and hull were just changed by hand, so what follows from them is worked out
        // afresh before the fight.
        hulk.RefreshDebuffs();
        Events.RequestEscape = StoryFight;
        await player.Until(() => Hud.UI_fight.Active, "the fight");
        for (int tries = 0; !hulk.DEFEATED; tries++)
        {
            // A try takes about half a second, so a fight that cannot be won fails after some
            // thirty seconds instead of hanging the run.
            Assert.True(tries < 60, "The broadsides went on missing.");
            await player.Press(Key.Space);
            await player.Seconds(0.5);
        }
        await player.Until(() => !Hud.UI_fight.Active, "the fight's end", 20);
        await player.Seconds(1);
    }

    static async Task FishUpGold(Player player)
    {
        var me = V_Core.MyShip.Owner;
        // The amount is noted before the pickup exists, so that any rise afterwards shows the gold
        // was taken aboard.
        int money = Profile.piastresAmount;
        V_Core.MySelf.Put_PickUp(
            me.PointToWorld(new(0, 0, -2)),
            PickUp.Money,
            GoldAfloat,
            localPickup: false,
            ItParent: null
        );
        // The gold lies two units ahead, as the bow points along -z. The first click sets the ship
        // moving towards it, and the second, once the money has risen, undoes it.
        await player.Click("Sails");
        await player.Until(() => Profile.piastresAmount > money, "the gold to come aboard", 60);
        await player.Click("Sails");
        await player.Seconds(1);
    }

    /// <summary>
    /// Counts a request before passing it on, so a call that then throws is still counted.
    /// </summary>
    sealed class CountingWebClient(IWebClient inner) : IWebClient
    {
        public int Calls;

        public WebCall Get(string address)
        {
            Calls++;
            return inner.Get(address);
        }

        public WebCall Post(string address, byte[] body, string? contentType)
        {
            Calls++;
            return inner.Post(address, body, contentType);
        }
    }

    sealed class CountingNetwork(INetwork inner) : INetwork
    {
        public int Calls;

        public bool IsReachable => inner.IsReachable;

        // A service without a host asks nothing of the network.
        public byte[] Exchange(string server, int usualPort, byte[] request, TimeSpan timeout)
        {
            // An empty server name adds nothing to the count, but the call is still passed on to
            // the inner network.
            Calls += server.Length > 0 ? 1 : 0;
            return inner.Exchange(server, usualPort, request, timeout);
        }

        public Task<bool> Ping(string host, TimeSpan timeout)
        {
            Calls += host.Length > 0 ? 1 : 0;
            return inner.Ping(host, timeout);
        }
    }
}
