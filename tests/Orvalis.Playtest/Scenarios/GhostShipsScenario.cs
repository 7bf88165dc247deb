using System.IO.Compression;
using System.Text;
using Orvalis.Content.Story;
using Orvalis.Playtest.Running;
using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// Other captains' ships as ghosts: none before the eleventh win, then a named fleet on the chart, one met and sunk for
/// its reward, still sunk after a restart; the rest sunk, and a new fleet once the interval has passed. Then the same
/// fleet from an archive that a server hands out.
/// </summary>
static class GhostShipsScenario
{
    const string Hunt = "GhostShips_Hunt";
    const int Fleet = 3;

    static readonly string[] ServedCaptains = ["Served Anne", "Served Bart", "Served Cole", "Served Dora"];

    static Events Script => Events.Singletone;
    static SaveDataProfile Profile => SavesManager.Profile;
    static NewGlobalMap Map => singletone;
    static NewEvent HuntEvent => Events.NewEventsList.First(eve => eve.ID == Hunt);

    static GhostShipsEventController? Ghosts =>
        Script.ghostControllers.Find(controller => controller != null && controller.Eve?.ID == Hunt);

    [Scenario("ghost-ships")]
    static async Task TheGamesOwnCaptains(Player player)
    {
        await player.StartGame();
        await WinBattles(player, 10);
        Assert.True(HuntEvent.ENABLE == 0 && Ghosts is null, "Ten wins do not call up the ghosts.");

        await WinBattles(player, 11);
        var names = await FleetOnTheChart(player, Fleet, GhostCaptains.Names);
        player.Shot("fleet");
        string sunk = await SinkOne(player);
        Assert.Contains(sunk, names);
        File.WriteAllBytes(ServedArchive(player), Archive(ServedCaptains));
        await player.Restart(AfterARestart, argument: sunk);

        await player.Finish(player.Launch(FromAServer, player.Folder("served")));
    }

    static async Task AfterARestart(Player player)
    {
        string sunk = player.Options.Argument;
        await player.StartGame();
        await ToTheChart(player);
        var rest = await FleetOnTheChart(player, Fleet - 1, GhostCaptains.Names);
        Assert.DoesNotContain(sunk, rest);

        while (Ghosts is { Ships.Count: > 0 })
            await SinkOne(player);
        await player.Until(() => Ghosts is null, "the hunt to end");
        var won = Profile.lastTimeGhostShipsGenerate;
        Assert.True(UTCTime.CurrentUTCTime() - won < TimeSpan.FromMinutes(5), "The last win is the time of the hunt.");

        // Within the interval the sea stays clear of ghosts.
        await ToTheSeaAndBack(player);
        await player.Seconds(3);
        Assert.Null(Ghosts);

        Profile.lastTimeGhostShipsGenerate = won - TimeSpan.FromHours(RemoteGameSettings.ghostShipsHoursInterval);
        await ToTheSeaAndBack(player);
        await FleetOnTheChart(player, Fleet, GhostCaptains.Names);
        player.Shot("fleet back");
    }

    /// <summary>A fresh installation whose archive comes from a server on this machine.</summary>
    static async Task FromAServer(Player player)
    {
        using var server = new LoopbackServer();
        server.Answer(TWSClient.ArchivePath, File.ReadAllBytes(ServedArchive(player)));
        Outside.Settings.ResourceHost = server.Host;
        // A fresh installation has no archive yet, and says so before it fetches one.
        player.Log.Expect("file not found...");
        await player.StartGame();
        await WinBattles(player, 11);
        await FleetOnTheChart(player, Fleet, ServedCaptains);
        Assert.True(File.Exists(SaveLoadUtils.GetPersistentFilePath(TWSClient.ArchiveFile)), "The archive is kept.");
        Assert.Single(server.Received);
        await SinkOne(player);
    }

    static string ServedArchive(Player player) => Path.Combine(player.Folder("server"), "captains.zip");

    /// <summary>Captains of other names on a ship of the game's own; made once the catalogues are read.</summary>
    static byte[] Archive(string[] captains)
    {
        var template = PlayerShipConfig.CreateFromJson(
            Encoding.UTF8.GetString(FirstEntry(Resources.Load<byte[]>(TWSClient.BuiltInArchive)!))
        )!;
        var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
            foreach (string captain in captains)
            {
                (template.playerID, template.playerName) = (captain.ToLowerInvariant().Replace(' ', '-'), captain);
                using var entry = archive.CreateEntry(template.playerID).Open();
                entry.Write(Encoding.UTF8.GetBytes(template.SaveToJsonString()));
            }
        return bytes.ToArray();
    }

    static byte[] FirstEntry(byte[] zip)
    {
        using var archive = new ZipArchive(new MemoryStream(zip));
        using var content = archive.Entries[0].Open();
        var copy = new MemoryStream();
        content.CopyTo(copy);
        return copy.ToArray();
    }

    /// <summary>Counts the wins as the battle counters do; the chart sees them, and the script's next pass acts on them.</summary>
    static async Task WinBattles(Player player, int wins)
    {
        Profile.analitics.battlesStarted = Profile.analitics.battlesLost + SavesManager.Statictics.timesEscaped + wins;
        await ToTheSeaAndBack(player);
        await ToTheSeaAndBack(player);
    }

    static async Task ToTheSeaAndBack(Player player)
    {
        await ToTheChart(player);
        await player.PutToSea();
        await ToTheChart(player);
    }

    static async Task ToTheChart(Player player)
    {
        for (int press = 0; press < 4 && !MapShowed; press++)
        {
            await player.Press(Key.M);
            await player.Seconds(1);
        }
        await player.Until(() => MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart", 20);
    }

    static bool IsSailing => MyWay.Count > 0 && SwimTo <= lastPointWrite;

    /// <summary>Sails the chart to stretches of open water nearby until something happens; the hours pass meanwhile.</summary>
    static async Task SailUntil(Player player, Func<bool> happened, string what)
    {
        for (double end = Clock.ExactTime + 90; !happened(); )
        {
            Assert.True(Clock.ExactTime < end, $"Waited in vain for {what}.");
            // Water by the chart's edge may not come out from under the HUD; another stretch is chosen next time.
            if (!IsSailing && !M_Event_ResultWin.singletone.MySelf.Active)
                await player.TryClickOnChart(OpenWaterNearby(), IsClearOfTheHud);
            await player.Seconds(0.5);
        }
    }

    static Vector3 OpenWaterNearby()
    {
        var here = ToGridUnits(Map.ShipPointVirtual);
        var cells =
            from dx in Enumerable.Range(-12, 25)
            from dy in Enumerable.Range(-8, 17)
            let cell = (Column: (int)here.X + dx, Row: (int)here.Z + dy)
            where Math.Abs(dx) + Math.Abs(dy) > 5 && IsOnGrid(cell.Column, cell.Row)
            where grid[cell.Column, cell.Row] == SeaCell
            select CellCentre(cell.Column, cell.Row);
        return Rng.Pick(cells.ToList());
    }

    static bool IsClearOfTheHud(Vector2 point) =>
        point.X > Screen.Width * 0.15f
        && point.X < Screen.Width * 0.85f
        && point.Y > Screen.Height * 0.35f
        && point.Y < Screen.Height * 0.78f;

    /// <summary>Waits for the fleet's named markers on the chart, and gives their names.</summary>
    static async Task<List<string>> FleetOnTheChart(Player player, int ships, string[] captains)
    {
        await player.Until(() => Ghosts is { } ghosts && ghosts.Ships.Count == ships, $"{ships} ghosts", 60);
        await SailUntil(player, () => Ghosts!.Ships.TrueForAll(marker => marker.ActiveInHierarchy), "the ghosts shown");
        var names = Ghosts!.Ships.Select(marker => marker.Get<MapShipGhost>().Name).ToList();
        Assert.Equal(ships, names.Distinct().Count());
        Assert.All(names, name => Assert.Contains(name, captains));
        await player.Seconds(1);
        player.CheckLabels();
        return names;
    }

    /// <summary>Sails onto the first ghost's marker, fights her at sea, and takes what she leaves.</summary>
    static async Task<string> SinkOne(Player player)
    {
        await ToTheChart(player);
        // The ghost farthest from every port: put to sea beside a town, the ship would call there.
        var ports = Stage
            .All<PointOnMap>()
            .Where(point => point.Owner.ActiveInHierarchy && point.Owner.Find<MapShipGhost>() is null)
            .Select(point => point.mypos)
            .ToList();
        var marker = Ghosts!.Ships.MaxBy(ghost => ports.Min(port => Vector2.Distance(port, ghost.Position.XZ)))!;
        string name = marker.Get<MapShipGhost>().Name;
        ClearMapTrack();
        Map.ShipPoint.Position = Map.ShipPointVirtual = BesideOnly(marker);
        await player.PutToSea();
        await Read(player, "GhostsShips_info3");
        await player.Until(() => FoeOf(HuntEvent) is not null, "the ghost at sea", 20);
        var foe = FoeOf(HuntEvent)!;
        Assert.Equal(name, foe.MultiplayerName);
        player.Shot("ghost");
        // A captain of eleven wins would have a better ship than the one the game starts with.
        foe.case_HP = Math.Min(foe.case_HP, 40);
        await SeaFightScenario.Fight(player, foe);
        Assert.True(foe.DEFEATED && !V_Core.MyShip.DEFEATED, "The ghost was not sunk.");

        int money = Profile.piastresAmount;
        await Read(player, "GhostsShips_info2");
        await player.Until(() => Profile.piastresAmount > money, "the ghost's reward", 10);
        Assert.DoesNotContain(name, Ghosts?.Ships.Select(ship => ship.Get<MapShipGhost>().Name) ?? []);
        return name;
    }

    /// <summary>
    /// Where the ship's marker stands by the ghost and by no other point: a ghost may lie over a fort, and the helm
    /// would go into the fort instead.
    /// </summary>
    static Vector3 BesideOnly(SceneObject marker)
    {
        var ghost = marker.Position.XZ;
        var others = Stage
            .All<PointOnMap>(includeInactive: true)
            .Where(point => point.Owner != marker)
            .Select(point => point.mypos)
            .ToList();
        var at = ghost;
        if (others.Count > 0 && others.MinBy(point => Vector2.Distance(point, ghost)) is var nearest)
            if (Vector2.Distance(nearest, ghost) is > 0 and < 2 * PointOnMap.Reach)
                at = ghost + Vector2.Normalize(ghost - nearest) * 0.8f * PointOnMap.Reach;
        return new(at.X, 0, at.Y);
    }

    static Ship? FoeOf(NewEvent eve) =>
        Ship.ShipsArray.FirstOrDefault(ship =>
            ship != null && ship.is_PlayerAI && !ship.DEFEATED && ship.InitedFromHere == eve
        );

    static async Task Read(Player player, string textKey)
    {
        string text = Q_Localization.GetTextLang(textKey)[..24];
        await player.UntilSees(text, 30);
        await player.Seconds(1);
        player.CheckLabels();
        await player.Click(player.CanClick("Accept") ? await player.Locate("Accept") : player.At(0.5f, 0.3f));
        await player.Until(() => !player.Sees(text), "the page to close", 5);
    }
}
