using Orvalis.Content.Geography;
using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Playtest.Scenarios;

/// <summary>The fights that the chart offers: a chance meeting let go until it sails off, one settled, one fought out.</summary>
static class EncountersScenario
{
    const string Meeting = "Random_CalmWaters_Pirates";

    static Events Script => Events.Singletone;
    static Ship Me => V_Core.MyShip;
    static NewGlobalMap Map => singletone;
    static SaveDataProfile Profile => SavesManager.Profile;

    /// <summary>Open water south of the academy, well away from any port.</summary>
    static readonly (int Column, int Row) Start = (60, 62);

    /// <summary>In map units: about eight cells, beyond the reach of a fort's guns and of a town's streamed place.</summary>
    const float PortClearance = 0.25f;

    static NewEvent Event(string id) => Events.NewEventsList.First(eve => eve.ID == id);

    [Scenario("encounters")]
    static async Task MeetingsOnTheChartAndTasksAtSea(Player player)
    {
        await player.StartGame();
        KeepTheSeaQuiet();
        await OpenChart(player);
        var meeting = Event(Meeting);

        await LetItGo(player, meeting);
        await SettleIt(player, meeting);
        await FightIt(player, meeting);
        await ToTheChart(player);
        Assert.Equal(0, Events.FightBAR_cnt);
    }

    // Every event that waits for hours is stopped, so that only the one in play comes up while time passes.
    static void KeepTheSeaQuiet()
    {
        foreach (var eve in Events.NewEventsList)
            if (eve.SCR.Exists(step => step.type == CommandTypes.WaitHours) && eve.ID != Meeting)
                eve.ENABLE = 0;
    }

    /// <summary>Until the sea is left for the chart at the start of play, the chart is opened as a voyage opens it.</summary>
    static async Task OpenChart(Player player)
    {
        MapFiles.Register();
        MapLoader.singletone.LOAD_MAP((int)MapTypes.CalmWaters);
        await ToTheChart(player);
        Map.ShipPoint.Position = Map.ShipPointVirtual = CellCentre(Start.Column, Start.Row);
        FallowShip = true;
        await player.Seconds(2);
    }

    // After a fight the key first gathers any loot alongside.
    // A route may pass a fort, whose guns would join the fight: the fleet is met where the chart showed it first.
    static void BackToOpenWater()
    {
        ClearMapTrack();
        Map.ShipPoint.Position = Map.ShipPointVirtual = CellCentre(Start.Column, Start.Row);
    }

    static async Task ToTheChart(Player player)
    {
        for (int press = 0; press < 4 && !MapTargetShowed; press++)
        {
            await player.Press(Key.M);
            await player.Seconds(1);
        }
        await player.Until(() => MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart", 20);
    }

    static async Task AtSea(Player player) =>
        await player.Until(() => !MapShowed && !Q_blackScreen.singletone.Owner.Active, "the sea", 20);

    /// <summary>The event's hours are all but spent: the next hour brings its step on.</summary>
    static void DueInAnHour(NewEvent eve)
    {
        (eve.ENABLE, eve.EXE, eve.debug_EXE) = (1, 0, 0);
        eve.SCR[0].param_int_save = eve.SCR[0].param_int[0];
    }

    static bool IsSailing => MyWay.Count > 0 && SwimTo <= lastPointWrite;

    /// <summary>Sails the chart from one stretch of open water to another until something happens.</summary>
    /// <remarks>A route that stands still, as one planned by the click that closed a page, is planned anew.</remarks>
    static async Task SailUntil(Player player, Func<bool> happened, string what, double seconds = 60)
    {
        var (last, still) = (Map.ShipPointVirtual, 0);
        for (double end = Clock.ExactTime + seconds; !happened(); )
        {
            Assert.True(Clock.ExactTime < end, $"Waited in vain for {what}.");
            still = Map.ShipPointVirtual == last ? still + 1 : 0;
            last = Map.ShipPointVirtual;
            if ((!IsSailing || still > 3) && !M_Event_ResultWin.singletone.MySelf.Active)
            {
                await player.Click(OnScreen(OpenWaterAway()));
                still = 0;
            }
            await player.Seconds(0.5);
        }
    }

    // A sea cell well away from the ship, clear of the HUD and of every port: a fleet met there fights without a fort's guns.
    static Vector3 OpenWaterAway()
    {
        var here = ToGridUnits(Map.ShipPointVirtual);
        var ports = Stage
            .All<PointOnMap>()
            .Where(point => point.Owner.ActiveInHierarchy)
            .Select(point => point.mypos)
            .ToList();
        var cells =
            from dx in Enumerable.Range(-22, 45)
            from dy in Enumerable.Range(-11, 23)
            let cell = (Column: (int)here.X + dx, Row: (int)here.Z + dy)
            where IsOnGrid(cell.Column, cell.Row) && grid[cell.Column, cell.Row] == SeaCell
            where Math.Abs(dx) + Math.Abs(dy) > 10
            let point = CellCentre(cell.Column, cell.Row)
            where ports.TrueForAll(port => Vector2.Distance(port, point.XZ) > PortClearance)
            where IsClearOfTheHud(OnScreen(point))
            select point;
        return Rng.Pick(cells.ToList());
    }

    static bool IsClearOfTheHud(Vector2 point) =>
        point.X > Screen.Width * 0.15f
        && point.X < Screen.Width * 0.85f
        && point.Y > Screen.Height * 0.35f
        && point.Y < Screen.Height * 0.78f;

    static Vector2 OnScreen(Vector3 onMap) => Q_camera.CurCamera.CameraComponent.WorldToScreen(onMap).XY;

    static int BarOf(NewEvent eve) => Array.FindIndex(Script.FightBar_event, offered => offered == eve);

    static bool IsOffered(NewEvent eve) =>
        BarOf(eve) is var bar and >= 0 && Script.FightBAR[bar].Active && Script.FightBAR_appearCURR[bar] > 45;

    static async Task<int> Offered(Player player, NewEvent eve)
    {
        DueInAnHour(eve);
        await SailUntil(player, () => IsOffered(eve), "a fleet offered on the chart");
        await player.Seconds(0.5);
        return BarOf(eve);
    }

    static async Task LetItGo(Player player, NewEvent meeting)
    {
        int bar = await Offered(player, meeting);
        player.CheckLabels();
        player.Shot("offered");
        float morale = NewControlling.singletone.CurrentMorale;
        await SailUntil(player, () => !Script.FightBAR[bar].Active, "the offer to run out", 90);
        Assert.Equal(0, Events.FightBAR_cnt);
        Assert.Equal(0, meeting.EXE);
        Assert.True(NewControlling.singletone.CurrentMorale < morale, "Letting a pirate go costs the crew's spirits.");
    }

    static async Task SettleIt(Player player, NewEvent meeting)
    {
        int settled = Profile.analitics.battlesAutoCount;
        int bar = await Offered(player, meeting);
        await player.Click($"Auto {bar + 1}");
        Assert.Equal(settled + 1, Profile.analitics.battlesAutoCount);
        Assert.False(Script.FightBAR[bar].Active);
        await SailUntil(player, () => !meeting.Answer_FORVARD && meeting.EXE == 0, "the settled fight to pass");
        player.Shot("settled");
    }

    static async Task FightIt(Player player, NewEvent meeting)
    {
        int kills = SavesManager.Statictics.kills,
            escapes = SavesManager.Statictics.timesEscaped;
        int bar = await Offered(player, meeting);
        BackToOpenWater();
        // The bar's number is the key of its fight.
        await player.Press(BarKeys[bar].BoundKey);
        var foes = await Fleet(player, meeting);
        player.Shot("fleet");
        foreach (var foe in foes)
        {
            foe.AI_surrender_value = foe.AI_surrender_value_team = 0;
            await SeaFightScenario.Fight(player, foe);
            Assert.True(foe.DEFEATED && !Me.DEFEATED);
        }
        await player.Until(() => Events.RequestEscape == 0 && meeting.EXE == 0, "the victory to pass the fight", 30);
        await player.Until(() => !NEW_UI_aditional.singletne.UI_fight.Active, "the fight's controls to go", 30);
        Assert.Equal(kills + foes.Count, SavesManager.Statictics.kills);
        Assert.Equal(escapes, SavesManager.Statictics.timesEscaped);
    }

    static readonly KeyAction[] BarKeys = [KeyAction.Artefact1, KeyAction.Artefact2, KeyAction.Artefact3];

    static async Task<List<Ship>> Fleet(Player player, NewEvent eve)
    {
        await AtSea(player);
        await player.Until(() => Ship.ShipsArray.Any(ship => ship.InitedFromHere == eve), "the fleet", 10);
        return [.. Ship.ShipsArray.Where(ship => ship.InitedFromHere == eve && ship.IsEnemy)];
    }
}
