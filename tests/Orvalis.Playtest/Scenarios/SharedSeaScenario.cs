using Microsoft.AspNetCore.SignalR.Client;
using Microsoft.Extensions.DependencyInjection;
using Orvalis.Desktop.Services;
using Orvalis.Playtest.Running;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// Two captains share a sea on a relay: first one they name, then any one. Each sees the other's mark on the chart and
/// then her ship, sailing smoothly; the shots, artefacts, boardings, kills, weather, tornadoes, leviathan and gates of
/// one sea are those of the other, and so are the ships' hit points; a phrase is read in each captain's own language,
/// a coarse word is cleaned, and a captain who comes when the sea is full is told so.
/// </summary>
static class SharedSeaScenario
{
    const string Sea = "Windward";
    const string Host = "Anselm",
        Guest = "Brigida",
        Latecomer = "Corvin";

    // The guest puts to sea this far east on the chart, so that her floating origin differs from the host's: eight
    // world units, close enough that a foe beside either ship is in both captains' fight, however they drift.
    const float GuestApart = 0.025f;

    // A ship sails no faster than this in world units a second, so a copy that moves faster has jumped.
    const float FastestSailing = 3;

    // The other captain's view of a value follows its owner's within one pose.
    const double Settling = 2;

    static Q_Network Network => Q_Network.singletone;

    [Scenario("shared-sea", RealTime = true)]
    static async Task TwoCaptainsShareASea(Player player)
    {
        using var relay = await RelayProcess.Start();
        await player.StartGame();
        player.UseRelay(relay.Address);
        Q_profile.SENDPlayerName = Host;
        await player.JoinSea(Sea);
        await player.UntilInSea();
        var guest = player.LaunchPeer(GuestSails, relay, "guest");
        var late = player.LaunchPeer(LatecomerKnocks, relay, "late");

        // On the chart: her mark, under her flag and name.
        var mark = await player.WithPeer(guest, () => MarkOf(Guest), "her mark on the chart");
        Assert.True(mark.FlagImages.Length > 0 && Array.TrueForAll(mark.FlagImages, flag => flag.Enabled));
        if (Network.MAIN_List.Active)
            await player.Click("Close");
        player.Shot("her-mark");
        player.Tell("marked");
        await player.Hear("marked", guest);

        await player.PutToSea();
        var her = await player.WithPeer(guest, () => ShipOf(Guest), "her ship", seconds: 120);
        await player.Hold(Key.W, 0.5);
        player.Tell("under-sail");
        await player.Hear("under-sail", guest);
        await SailsSmoothly(player, her);
        player.Shot("her-ship");
        player.Tell("sailing");
        await player.Hear("sailing", guest);

        await ChatIsRead(player, guest);
        await BroadsidesAndKillsAreShared(player, guest, her);
        await BoardingsAreShared(player, guest);
        await ArtefactsAreShared(player, guest);
        await WeatherAndWondersAreShared(player, guest);
        await TheSeaIsFull(player, relay, late);

        // Any sea: once both have left the named one, the first to ask makes one, and the second finds it.
        await player.LeaveSea();
        player.Tell("left");
        await player.Hear("left", guest);
        await player.JoinAnySea();
        await player.UntilInSea();
        player.Tell("any");
        await player.WithPeer(guest, () => Q_Network.PlayerCount() == 2 ? "" : null, "her in any sea");
        await player.WithPeer(guest, () => FreshShipOf(Guest), "her ship in any sea");
        player.Shot("any-sea");
        // This game stands still while it waits for the other to end, so she must have seen this ship first.
        await player.Hear("seen", guest);
        player.Tell("done");
        await player.Finish(guest);
        relay.Stop();
    }

    static async Task GuestSails(Player player)
    {
        await player.StartGame();
        player.UseRelay(player.Options.Argument);
        Q_profile.SENDPlayerName = Guest;
        await player.JoinSea(Sea);
        await player.UntilInSea(60);
        await player.Until(() => MarkOf(Host) is not null, "his mark on the chart", seconds: 120);
        Assert.Contains(Host, MarkOf(Host)!.PlayerName!.Text);
        player.Tell("marked");
        await player.Hear("marked");

        await player.PutToSeaApart(GuestApart);
        Assert.NotEqual(NewGlobalMap.OFFSET, Vector3.Zero);
        await player.Until(() => ShipOf(Host) is not null, "his ship", seconds: 120);
        var his = ShipOf(Host)!;
        await player.Hold(Key.W, 0.5);
        player.Tell("under-sail");
        await player.Hear("under-sail");
        await SailsSmoothly(player, his);
        player.Tell("sailing");
        await player.Hear("sailing");

        await SpeakToTheHost(player);
        await SeeTheBroadsides(player, his);
        await SeeTheBoardings(player, his);
        await SeeTheArtefact(player, his);
        await SeeTheWeatherAndWonders(player);

        await player.Hear("left");
        await player.LeaveSea();
        player.Tell("left");
        await player.Hear("any");
        await player.JoinAnySea();
        await player.UntilInSea(60);
        await player.Until(() => Q_Network.PlayerCount() == 2, "him in any sea", seconds: 120);
        bool seen = await player.Within(120, () => FreshShipOf(Host) is not null);
        var stale = ShipOf(Host);
        Assert.True(
            seen,
            $"His ship is not in any sea: {(stale == null ? "none" : $"AI {stale.is_AI}, freshness {stale.SyncTime}, label {stale.MyMarkerLabel != null}, id {stale.UniqueID}")}, {Q_Network.TakenCalls} calls taken and {Q_Network.DroppedCalls} dropped, ships {string.Join("; ", Ship.ShipsArray.Where(ship => ship != null).Select(ship => $"{ship.MultiplayerName}/{ship.UniqueID}/{ship.is_AI}/{ship.SyncTime}/{Vector3.Distance(ship.Owner.Position, V_Core.MyShip.Owner.Position)}"))}."
        );
        player.Tell("seen");
        await player.Hear("done");
        player.Quit();
    }

    /// <summary>Follows a copy of another captain's ship for a few seconds: she must move, and never jump.</summary>
    static async Task SailsSmoothly(Player player, Ship ship)
    {
        // The copy gathers way as her captain's ship does, a little behind.
        await player.Seconds(3);
        var start = ship.Owner.Position;
        var last = start;
        float fastest = 0;
        for (var end = Clock.Source.Seconds + 6; Clock.Source.Seconds < end; )
        {
            await player.NextFrame();
            var now = ship.Owner.Position;
            if (Clock.Delta > 0)
                fastest = MathF.Max(fastest, Vector3.Distance(last, now) / Clock.Delta);
            last = now;
        }
        Console.WriteLine(
            $"The other ship moved {Vector3.Distance(start, last):0.00} at {fastest:0.00} a second at most."
        );
        Assert.True(Vector3.Distance(start, last) > 0.3f, "The other captain's ship does not move.");
        Assert.True(fastest < FastestSailing, $"The other captain's ship jumped, at {fastest} world units a second.");
    }

    // A ready phrase goes as its key and is read in the receiver's language; typed words go cleaned.
    static async Task ChatIsRead(Player player, ChildProcess guest)
    {
        Q_Localization.SetLang(GameLanguage.German);
        string hello = Q_Localization.GetTextLang("chat_hello");
        player.Tell("chat");
        await player.WithPeer(guest, () => Network.ChatBoxText.Contains(hello) ? "" : null, "her greeting");
        player.Shot("greeting");
        await player.WithPeer(
            guest,
            () => Network.ChatBoxText.Contains("flower happens") ? "" : null,
            "her cleaned words"
        );
        Assert.DoesNotContain("shit", Network.ChatBoxText);
        Q_Localization.SetLang(GameLanguage.English);
    }

    static async Task SpeakToTheHost(Player player)
    {
        await player.Hear("chat");
        await player.Click("Chat");
        await player.Click("chat_hello");
        await player.Seconds(0.5);
        await player.Press(Key.Enter);
        await player.Until(() => Network.NewChatInput.Active, "the chat line");
        await player.Type("shit happens");
        await player.Press(Key.Enter);
        Assert.Contains("flower happens", Network.ChatBoxText);
    }

    // A hulk lies between them. The host's gunners sink her; the guest sees every broadside, the same hit points,
    // and a share of the kill.
    static async Task BroadsidesAndKillsAreShared(Player player, ChildProcess guest, Ship her)
    {
        await player.Hold(Key.S, 1.5);
        Assert.Equal(0, V_Core.MyShip.Ship_TargetSpeed);
        await player.Seconds(3);
        // To port, where the gunners look.
        var me = V_Core.MyShip.Owner;
        var hulk = player.SpawnShip("pirates_6", me.DirectionToWorld(new Vector3(4, 0, 0)).XZ, heading: me.Euler.Y);
        await player.Frames(2);
        Ship.isDisabledEnemyFiring = true;
        (hulk.parus_HP, hulk.AI_surrender_value, hulk.AI_surrender_value_team) = (0, 0, 0);
        hulk.RefreshDebuffs();
        player.Tell("hulk", hulk.UniqueID.ToString());
        await player.Hear("hulk", guest);

        SavesManager.Instance.Settings.autoshoot = true;
        await player.Until(() => hulk.lastHitedBy == V_Core.MyShip, "a hit on the hulk", seconds: 60);
        SavesManager.Instance.Settings.autoshoot = false;
        await player.Seconds(Settling);
        player.Tell("fired", $"{hulk.case_HP} {hulk.parus_HP} {hulk.team_HP}");
        await player.Hear("fired", guest);

        // Her ship as she has it, and as this sea shows it.
        string hers = await player.Hear("her-hull", guest);
        Assert.Equal(hers, her.case_HP.ToString());

        int experience = Experience;
        hulk.case_HP = 1;
        SavesManager.Instance.Settings.autoshoot = true;
        await player.Until(() => hulk.DEFEATED, "the hulk to sink", seconds: 60);
        SavesManager.Instance.Settings.autoshoot = false;
        Assert.True(Experience > experience, "The kill gave no experience.");
        player.Tell("sunk", (Experience - experience).ToString());
        await player.Hear("shared", guest);
        player.Shot("hulk-sunk");
    }

    static async Task SeeTheBroadsides(Player player, Ship his)
    {
        await player.Hold(Key.S, 1.5);
        int id = int.Parse(await player.Hear("hulk"));
        await player.Until(() => Registered(id) is not null, "the hulk", seconds: 60);
        var hulk = Registered(id)!;
        player.Tell("hulk");
        await player.Until(() => his.telegrCulldownL > 0 || his.telegrCulldownR > 0, "his broadside", seconds: 60);
        // A share of a kill goes to a captain who is in the fight.
        await player.Until(() => NEW_UI_aditional.singletne.UI_fight.Active, "the fight with the hulk", seconds: 30);
        string owner = await player.Hear("fired");
        await player.Seconds(Settling);
        Assert.Equal(owner, $"{hulk.case_HP} {hulk.parus_HP} {hulk.team_HP}");
        player.Tell("fired");
        player.Tell("her-hull", V_Core.MyShip.case_HP.ToString());

        int experience = Experience;
        int kill = int.Parse(await player.Hear("sunk"));
        bool shared = await player.Within(20, () => Experience == experience + Q_Network.ExperienceShare(kill));
        Assert.True(
            shared,
            $"No share of his kill of {kill}: {Experience - experience} came, in a fight {NEW_UI_aditional.singletne.UI_fight.Active}, his ship here {his != null}, the hulk {Vector3.Distance(hulk.Owner.Position, V_Core.MyShip.Owner.Position)} away."
        );
        player.Tell("shared");
    }

    // Three pirates beaten alongside, each answered another way: sunk, sunk for her timber to mend this ship, and taken
    // as a prize. Her sea shows each end as this one has it, and she has her share of the kill.
    static async Task BoardingsAreShared(Player player, ChildProcess guest)
    {
        var profile = SavesManager.Profile;
        SeaFightScenario.Equip(SlotNumbers.Pistols, ZUR_global.SlotType.Guns);
        profile.AddTovarUNIVERSAL(TowarListLoad.Crew(ZUR_global.SlotType.Team_Abordage, 3)._SysIndex, 6);
        var me = V_Core.MyShip;

        // The kill is the captain's once the decks are won, whatever becomes of her.
        int experience = Experience;
        var sunk = await Boarded(player, guest, "board-sink");
        Assert.True(Experience > experience, "The boarding's kill gave no experience.");
        player.Tell("kill-aboard", (Experience - experience).ToString());
        await player.Press(Key.Digit1);
        await BoardingScenario.LeaveByTheExit(player);
        Assert.Equal(0, sunk.case_HP);
        player.Tell("sunk-aboard");
        await player.Hear("sunk-aboard", guest);

        me.case_HP = me.Max_HP_case / 2;
        await player.Seconds(Settling);
        await Boarded(player, guest, "board-mend");
        int hull = me.case_HP;
        await player.Press(Key.Digit2);
        Assert.True(me.case_HP > hull, "The beaten ship's timber mends nothing.");
        await BoardingScenario.LeaveByTheExit(player);
        player.Tell("mended", me.case_HP.ToString());
        await player.Hear("mended", guest);

        var prize = await Boarded(player, guest, "board-prize");
        await player.Click("Take her as a prize");
        await BoardingScenario.LeaveByTheExit(player);
        Assert.True(prize.team_HP == 0 && prize.case_HP > 0, "The prize is not afloat without a crew.");
        player.Tell("prize");
        await player.Hear("prize", guest);
        player.Shot("prize");
    }

    /// <summary>Wins the decks of a pirate alongside, once the other captain has her copy in sight.</summary>
    static Task<Ship> Boarded(Player player, ChildProcess guest, string word) =>
        BoardingScenario.QuickBoarding(
            player,
            number: 1,
            alongside: async beaten =>
            {
                // The broadsides that will lay her open are this ship's, as in a boarding fought from the first shot.
                beaten.lastHitedBy = V_Core.MyShip;
                player.Tell(word, beaten.UniqueID.ToString());
                await player.Hear(word, guest);
            }
        );

    static async Task SeeTheBoardings(Player player, Ship his)
    {
        int experience = Experience;
        var sunk = await CopyOf(player, "board-sink");
        int kill = int.Parse(await player.Hear("kill-aboard"));
        bool shared = await player.Within(20, () => Experience == experience + Q_Network.ExperienceShare(kill));
        Assert.True(shared, $"No share of his boarding's kill of {kill}: {Experience - experience} came.");
        await player.Hear("sunk-aboard");
        await player.Until(
            () => sunk.Owner.IsDestroyed || sunk is { DEFEATED: true, case_HP: 0 },
            "her sinking here",
            seconds: 20
        );
        player.Tell("sunk-aboard");

        await CopyOf(player, "board-mend");
        int hull = int.Parse(await player.Hear("mended"));
        await player.Until(() => his.case_HP == hull, $"his hull mended to {hull} here, not {his.case_HP}", 20);
        player.Tell("mended");

        var prize = await CopyOf(player, "board-prize");
        await player.Hear("prize");
        await player.Until(() => prize.team_HP == 0, "her crew gone here", 20);
        await player.Seconds(Settling);
        Assert.False(prize.Owner.IsDestroyed, "The prize is gone here.");
        Assert.True(prize.case_HP > 0 && prize.sinkin == 0, "The prize sinks here.");
        player.Tell("prize");
    }

    /// <summary>This sea's copy of a ship that the other captain has just boarded.</summary>
    static async Task<Ship> CopyOf(Player player, string word)
    {
        int id = int.Parse(await player.Hear(word));
        await player.Until(() => Registered(id) is not null, "the boarded ship", seconds: 60);
        // The other captain's fight is this captain's too, so a share of its kill comes here.
        await player.Until(() => NEW_UI_aditional.singletne.UI_fight.Active, "the fight at the boarding", seconds: 30);
        player.Tell(word);
        return Registered(id)!;
    }

    // A shield raised here shows round her copy of this ship.
    static async Task ArtefactsAreShared(Player player, ChildProcess guest)
    {
        var me = V_Core.MyShip;
        Assert.True(me.ArtefactsLimit > 0, "The ship has no place for an artefact.");
        var profile = SavesManager.Profile;
        var shield = TowarListLoad.singletone.Tovars.WithId($"Artef_{(int)ArtefactKind.Shield}")!;
        profile.AddTovarUNIVERSAL(shield._SysIndex, 1);
        profile.allSlotsEqIndx[SlotNumbers.Artefacts[0]] = profile.FindCell(shield._SysIndex);
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: false);
        profile.currentArtefactPower = 60;
        NewControlling.singletone.CheckArtefactEnabing();
        // Her copy learns from the next poses what this ship carries.
        await player.Seconds(Settling);
        await player.Press(KeyAction.Artefact1.BoundKey);
        await player.Until(() => me.Artef_Shld > 0, "the shield", seconds: 5);
        player.Tell("shield");
        await player.Hear("shield", guest);
    }

    static async Task SeeTheArtefact(Player player, Ship his)
    {
        await player.Hear("shield");
        await player.Until(() => his.Artef_Shld > 0, "his shield here", seconds: 10);
        player.Tell("shield");
    }

    // The host rolls the weather, steers the tornadoes, calls the leviathan and opens a gate; the guest's sea follows.
    static async Task WeatherAndWondersAreShared(Player player, ChildProcess guest)
    {
        var gate = GateAt(GatePlace);
        // A tornado in sight keeps the rain on, however the hour rolls.
        Tornado.isDisabledTornado = true;
        bool raining = WeatherController.RAIN;
        var calendar = SavesManager.Profile.map;
        await player.Until(
            () =>
            {
                // The last moment of an hour, so that the next frame of the clock rolls a new one.
                calendar.time = MathF.Floor(calendar.time) + 0.99999f;
                return WeatherController.RAIN != raining;
            },
            "the weather to turn",
            seconds: 60
        );
        Tornado.isDisabledTornado = false;
        player.Tell("rain", WeatherController.RAIN.ToString());
        await player.Hear("rain", guest);

        var tornado = Network.torn1!;
        player.Tell("tornado", tornado.globalRootation.ToString(System.Globalization.CultureInfo.InvariantCulture));
        await player.Hear("tornado", guest);

        await player.Hear("gate", guest);
        gate.Opened = true;
        await player.Hear("opened", guest);
        player.Shot("gate");

        ColossusAttack.AttackCount = 1;
        ColossusAttack.collosus_attack_timer = 0;
        await player.Until(
            () => ColossusAttack.Instance!.colosus is { attacking: true },
            "the leviathan to strike",
            seconds: 60
        );
        player.Tell("leviathan");
        await player.Hear("leviathan", guest);
        player.Shot("leviathan");
    }

    static async Task SeeTheWeatherAndWonders(Player player)
    {
        bool raining = bool.Parse(await player.Hear("rain"));
        await player.Until(() => WeatherController.RAIN == raining, "his weather", seconds: 20);
        player.Tell("rain");

        // His tornado's heading, sent by the master client every second, comes over; it turns slowly meanwhile.
        float heading = float.Parse(await player.Hear("tornado"), System.Globalization.CultureInfo.InvariantCulture);
        await player.Until(
            () => MathF.Abs(MathF.IEEERemainder(Network.torn1!.globalRootation - heading, MathF.Tau)) < 0.2f,
            "his tornado",
            seconds: 20
        );
        player.Tell("tornado");

        var gate = GateAt(GatePlace);
        player.Tell("gate");
        await player.Until(() => gate.Opened, "his gate to open here", seconds: 20);
        player.Tell("opened");

        await player.Hear("leviathan");
        await player.Until(
            () => ColossusAttack.Instance!.colosus is { attacking: true },
            "the leviathan here",
            seconds: 20
        );
        player.Tell("leviathan");
    }

    // A gate of the open sea, at the same place of the world on both seas: so at different positions in each game,
    // whose floating origins differ.
    static readonly Vector3 GatePlace = new(10, 0, 25);

    static Gates GateAt(Vector3 global)
    {
        var gate = new SceneObject("Shared gate") { Position = global - NewGlobalMap.OFFSET };
        gate.AddChild("Left leaf");
        gate.AddChild("Right leaf");
        var gates = gate.Add(new Gates());
        Stage.Add(gate);
        return gates;
    }

    // Two captains who never launch a game of their own fill the sea up to its limit, and one more is turned away.
    static async Task TheSeaIsFull(Player player, RelayProcess relay, ChildProcess late)
    {
        var fillers = new List<HubConnection>();
        try
        {
            while (Q_Network.PlayerCount() < Network.Room_Players_Max)
            {
                var filler = new HubConnectionBuilder()
                    .WithUrl(
                        $"{relay.Address}/relay?app={Outside.Settings.MultiplayerApplicationId}&version={Network.GameVersionByPlatform}"
                    )
                    .AddMessagePackProtocol()
                    .Build();
                await filler.StartAsync();
                await filler.SendAsync("JoinRoom", Sea);
                fillers.Add(filler);
                int count = Q_Network.PlayerCount();
                await player.Until(() => Q_Network.PlayerCount() > count, "a captain to fill the sea");
            }
            player.Tell("full");
            await player.Finish(late);
        }
        finally
        {
            foreach (var filler in fillers)
                await filler.DisposeAsync();
        }
    }

    static async Task LatecomerKnocks(Player player)
    {
        await player.StartAtSea();
        player.UseRelay(player.Options.Argument);
        Q_profile.SENDPlayerName = Latecomer;
        await player.Hear("full", seconds: 600);
        await player.JoinSea(Sea);
        string full = Q_Localization.GetTextLang("network_fail_join_game_full").Replace("<room_name>", "'" + Sea + "'");
        await player.Until(() => Network.ChatBoxText.Contains(full), "word that the sea is full", seconds: 60);
        Assert.False(Q_Network.InRoom);
        Assert.True(Network.PRIVATE!.Active, "The room's name is not offered again.");
        player.Shot("full");
        player.Quit();
    }

    static MapShip? MarkOf(string name)
    {
        foreach (var mark in Ship.MapShipsArray)
            if (mark != null && mark.Find<MapShip>() is { PlayerName: { } label } ship && label.Text.Contains(name))
                return ship;
        return null;
    }

    static Ship? ShipOf(string name) =>
        Array.Find(Ship.ShipsArray, ship => ship != null && !ship.is_Me && ship.MultiplayerName == name);

    static int Experience => SavesManager.Profile.GetTowarCountUNIVERSAL(TowarListLoad.XP_pointTowar._SysIndex);

    /// <summary>The other captain's ship as her last pose has just placed her, not a copy left from an earlier sea.</summary>
    static Ship? FreshShipOf(string name) => ShipOf(name) is { IsRemote: true, SyncTime: >= 0 } ship ? ship : null;

    static Ship? Registered(int id) => Array.Find(Ship.ShipsArray, ship => ship != null && ship.UniqueID == id);
}
