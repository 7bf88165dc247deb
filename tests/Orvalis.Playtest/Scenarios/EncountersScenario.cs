using Orvalis.Content.Geography;
using Orvalis.Content.Story;
using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// The fights and tasks that the sea offers: a chance meeting on the chart let go until it sails off, one settled, one
/// fought out, one fled from; then tasks told in towns: a question whose answer sends the story one way, and a wreck found in the
/// open sea, of which one thing is taken.
/// </summary>
static class EncountersScenario
{
    const string Meeting = "Random_CalmWaters_Pirates";

    static Events Script => Events.Singletone;
    static Ship Me => V_Core.MyShip;
    static NewGlobalMap Map => singletone;
    static SaveDataProfile Profile => SavesManager.Profile;

    /// <summary>The stretch of open water farthest from any port, and from the chart's edges; chosen once the chart is up.</summary>
    static (int Column, int Row) Start = (66, 22);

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
        await LeaveItByTheChart(player, meeting);
        await FleeIt(player, meeting);
        await ToTheChart(player);
        Assert.Equal(0, Events.FightBAR_cnt);

        await ChooseAWay(player);
        await FindTheWreck(player);
        await EscortTheConvoy(player);
    }

    // Every event that waits for hours is stopped, so that only the one in play comes up while time passes.
    static void KeepTheSeaQuiet()
    {
        foreach (var eve in Events.NewEventsList)
            if (eve.SCR.Exists(step => step.type == CommandTypes.WaitHours) && eve.ID != Meeting)
                eve.ENABLE = 0;
    }

    /// <summary>Play opens on the chart; the voyage begins off the coast north of the academy.</summary>
    static async Task OpenChart(Player player)
    {
        await ToTheChart(player);
        var ports = Ports();
        var farthest = CalmSpots
            .All.Where(spot => spot.Row is > 15 and < 55)
            .MaxBy(spot => ports.Min(port => Vector2.Distance(port, CellCentre((int)spot.Column, (int)spot.Row).XZ)))!;
        Start = ((int)farthest.Column, (int)farthest.Row);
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

    internal static async Task ToTheChart(Player player)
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
        var ports = Ports();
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

    static List<Vector2> Ports() =>
        [.. Stage.All<PointOnMap>().Where(point => point.Owner.ActiveInHierarchy).Select(point => point.mypos)];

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
        // The fight is told in a line, beside the gains and losses that it brought.
        await player.UntilSees(Q_Localization.GetTextLang("fight_settled").Split('{', '}')[4], 5);
        player.Shot("settled");
        await SailUntil(player, () => !meeting.Answer_FORVARD && meeting.EXE == 0, "the settled fight to pass");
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
        // The fleet comes up slower than the ship sails: the captain is told to close, and closing brings it within reach.
        await player.UntilSees(Q_Localization.GetTextLang("notf_steer_for_them"), 20);
        var first = foes[0];
        for (double end = Clock.ExactTime + 60; NewControlling.EnemyInAGR == null; )
        {
            Assert.True(Clock.ExactTime < end, "Steering for the fleet did not bring it within reach");
            await TurnHeadingTowards(player, Me.Owner.Position - first.Owner.Position);
        }
        Assert.Equal(2, Events.RequestEscape);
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

    static async Task FleeIt(Player player, NewEvent meeting)
    {
        int kills = SavesManager.Statictics.kills,
            escapes = SavesManager.Statictics.timesEscaped;
        int bar = await Offered(player, meeting);
        BackToOpenWater();
        await player.Press(BarKeys[bar].BoundKey);
        var foes = await Fleet(player, meeting);
        await SailAwayFrom(player, foes, () => SavesManager.Statictics.timesEscaped > escapes, "the escape");
        player.Shot("fled");
        await player.Until(() => Events.RequestEscape == 0 && meeting.EXE == 0, "the escape to pass the fight", 30);
        Assert.Equal(escapes + 1, SavesManager.Statictics.timesEscaped);
        Assert.Equal(kills, SavesManager.Statictics.kills);
    }

    /// <summary>Out of the fleet's reach the chart may be opened, which leaves the fight, and says so.</summary>
    static async Task LeaveItByTheChart(Player player, NewEvent meeting)
    {
        int escapes = SavesManager.Statictics.timesEscaped;
        int bar = await Offered(player, meeting);
        BackToOpenWater();
        await player.Press(BarKeys[bar].BoundKey);
        await Fleet(player, meeting);
        await ToTheChart(player);
        await player.UntilSees(Q_Localization.GetTextLang("notf_left_fight"), 5);
        player.Shot("left");
        // The fight is dropped, neither won nor fled: the meeting waits to be offered again.
        Assert.Equal((0, escapes), (Events.RequestEscape, SavesManager.Statictics.timesEscaped));
        Assert.Null(Events.FightBarEventCurrent);
    }

    /// <summary>Under all sail, keeps the stern to the hunters, by the helm keys, until the sea is theirs no more.</summary>
    static async Task SailAwayFrom(Player player, List<Ship> hunters, Func<bool> until, string what)
    {
        if (Me.Ship_TargetSpeed < 1)
            await player.Press(Key.W);
        for (double end = Clock.ExactTime + 180; !until(); )
        {
            Assert.True(Clock.ExactTime < end, $"Waited in vain for {what}.");
            var afloat = hunters.Where(ship => ship != null).ToList();
            if (afloat.Count == 0)
            {
                await player.Seconds(0.5);
                continue;
            }
            var behind = afloat.Aggregate(Vector3.Zero, (sum, ship) => sum + ship.Owner.Position) / afloat.Count;
            // The bow looks down the ship's heading reversed, so the heading that points at them leaves them astern.
            await TurnHeadingTowards(player, behind - Me.Owner.Position);
        }
    }

    static readonly KeyAction[] BarKeys = [KeyAction.Artefact1, KeyAction.Artefact2, KeyAction.Artefact3];

    static async Task<List<Ship>> Fleet(Player player, NewEvent eve)
    {
        await AtSea(player);
        await player.Until(() => Ship.ShipsArray.Any(ship => ship.InitedFromHere == eve), "the fleet", 10);
        return [.. Ship.ShipsArray.Where(ship => ship.InitedFromHere == eve && ship.IsEnemy)];
    }

    /// <summary>
    /// Brings the marker to a point of the chart and puts to sea there, which enters the point. The voyages between
    /// are the voyage's own; here the marker is set down beside the point.
    /// </summary>
    static async Task PutToSeaAt(Player player, PointOnMap point)
    {
        ClearMapTrack();
        Map.ShipPoint.Position = Map.ShipPointVirtual = new Vector3(point.mypos.X, 0, point.mypos.Y);
        await player.Until(() => point.ClickHighlight.ActiveInHierarchy, "the point at hand", 5);
        await player.Click("hud_to_sea");
    }

    /// <summary>Calls at a town from the chart.</summary>
    internal static async Task CallAt(Player player, Place town)
    {
        if (!MapShowed)
            await ToTheChart(player);
        SavesManager.Fractions.fractionToPlayer[(int)town.Faction] = 500;
        await PutToSeaAt(player, Stage.All<PointOnMap>().First(point => point.MyEvent?.ID == town.Id));
        await player.Until(() => Events.InTown && Events.Town_Event?.ID == town.Id, $"the call at {town.Id}", 90);
        await player.Seconds(2);
    }

    /// <summary>Waits for a page of the event window with this text, and closes it by its button or a click.</summary>
    /// <remarks>The next page of the story may take its place at once.</remarks>
    internal static async Task Read(Player player, string textKey, string shot)
    {
        string text = Q_Localization.GetTextLang(textKey)[..24];
        await player.UntilSees(text, 30);
        await player.Seconds(1.6);
        player.CheckLabels();
        player.Shot(shot);
        await player.Click(player.CanClick("Accept") ? await player.Locate("Accept") : player.At(0.5f, 0.3f));
        await player.Until(
            () => !M_Event_ResultWin.singletone.MySelf.Active || !player.Sees(text),
            "the page to close",
            5
        );
    }

    static async Task ChooseAWay(Player player)
    {
        int money = Profile.piastresAmount;
        await CallAt(player, Towns.Kingsferry);
        await player.Click("hud_message");
        await Read(player, "sq_smugglers_offer", "offer");
        string spare = Q_Localization.GetTextLang("sq_smugglers_spare");
        await player.UntilSees(spare, 10);
        player.Shot("question");
        await player.Click(spare);
        await Read(player, "sq_smugglers_spare_done", "spared");
        Assert.Equal(money + 150, Profile.piastresAmount);
        Assert.Equal(0, Event(SeaQuests.SmugglersHunted).ENABLE);
        Assert.Equal(0, Event(SeaQuests.Smugglers).ENABLE);
    }

    /// <summary>
    /// Leaves the town for the chart, and sails to the task's point and out to sea there. A fight's point shows once the
    /// ship has left the town's.
    /// </summary>
    internal static async Task SailToTask(Player player, NewEvent eve)
    {
        await ToTheChart(player);
        var point = eve.CurrentStep!.visualComponent!;
        await SailUntil(player, () => point.ActiveInHierarchy, "the task's point on the chart");
        await PutToSeaAt(player, point.Get<PointOnMap>());
        await player.Until(() => !MapShowed && !Q_blackScreen.singletone.Owner.Active, "the sea at the task", 90);
    }

    static async Task FindTheWreck(Player player)
    {
        var quest = Event(SeaQuests.Wreck);
        await CallAt(player, Towns.PortAmity);
        await player.Click("hud_message");
        await Read(player, "sq_wreck_offer", "wreck-offer");
        await SailToTask(player, quest);
        player.Shot("wreck-site");
        // The ship comes out on the point, and may already lie in the wreck's circle.
        SceneObject? circle = null;
        await player.Until(
            () =>
                M_Event_ResultWin.singletone.MySelf.Active
                || (circle = Stage.All<MicroEvent>().FirstOrDefault(task => task.MyCircle != null)?.MyCircle) != null,
            "the circle of the sea task",
            20
        );
        if (circle != null)
            await SteerTo(player, circle, () => M_Event_ResultWin.singletone.MySelf.Active, "the wreck's circle");

        await player.UntilSees(Q_Localization.GetTextLang("sq_wreck_found")[..24], 10);
        await player.Seconds(1.6);
        Assert.False(player.CanClick("Accept"));
        int hull = Prize.IndexOf("Hull02"),
            spyglass = Prize.IndexOf("Zoom02");
        var (hullsBefore, spyglassesBefore) = (
            Profile.GetTowarCountUNIVERSAL(hull),
            Profile.GetTowarCountUNIVERSAL(spyglass)
        );
        await player.Click("Reward 2");
        player.Shot("wreck-choice");
        await player.Click("Accept");
        await player.Until(() => Profile.GetTowarCountUNIVERSAL(hull) == hullsBefore + 1, "the plating aboard", 10);
        Assert.Equal(spyglassesBefore, Profile.GetTowarCountUNIVERSAL(spyglass));
    }

    /// <summary>
    /// The convoy is set upon in phases: a sloop comes on, and once she is beaten a larger ship; sinking both saves the
    /// barges and brings their masters' pay.
    /// </summary>
    static async Task EscortTheConvoy(Player player)
    {
        var quest = Event(SeaQuests.Convoy);
        await CallAt(player, Towns.MothersHaven);
        await player.Click("hud_message");
        await Read(player, "sq_convoy_offer", "convoy-offer");
        await SailToTask(player, quest);
        Assert.True(Script.mtsfStarted, "The fight begins as the ship comes out at its point.");

        (string Warning, string FoeType, string Shot)[] phases =
        [
            ("sq_convoy_ambush", "pirates_1", "convoy-sloop"),
            ("sq_convoy_second", "pirates_2", "convoy-second"),
        ];
        foreach (var (warning, foeType, shot) in phases)
        {
            await Heed(player, warning, shot + "-warning");
            Ship? foe = null;
            await player.Until(
                () =>
                    (foe = Ship.ShipsArray.FirstOrDefault(ship => ship?.InitedFromHere == quest && !ship.DEFEATED))
                    != null,
                $"the {foeType} of the phase",
                10
            );
            Assert.Equal(foeType, foe!.ParamsLink.ID);
            player.Shot(shot);
            foe.AI_surrender_value = foe.AI_surrender_value_team = 0;
            await SeaFightScenario.Fight(player, foe);
            Assert.True(foe.DEFEATED && !Me.DEFEATED);
        }

        int money = Profile.piastresAmount;
        await Read(player, "sq_convoy_done", "convoy-saved");
        // Loot alongside may come aboard meanwhile.
        Assert.True(Profile.piastresAmount >= money + 600, "The barges' masters pay.");
        await Read(player, "sq_convoy_over", "convoy-over");
        Assert.False(Script.mtsfStarted);
        Assert.Equal(0, quest.ENABLE);
    }

    /// <summary>A message of the fight, which holds the game until it is answered.</summary>
    static async Task Heed(Player player, string textKey, string shot)
    {
        await player.UntilSees(Q_Localization.GetTextLang(textKey)[..24], 30);
        Assert.True(Q_Core.Pause);
        player.CheckLabels();
        player.Shot(shot);
        await player.Click("Message window");
        await player.Until(() => !Q_Core.Pause, "the fight to go on", 5);
    }

    internal static async Task SteerTo(Player player, SceneObject to, Func<bool> until, string what)
    {
        await player.Press(Key.W);
        for (double end = Clock.ExactTime + 120; !until(); )
        {
            Assert.True(Clock.ExactTime < end, $"Waited in vain for {what}.");
            await TurnHeadingTowards(player, to.Position - Me.Owner.Position);
        }
    }

    // A third of a second of helm towards a direction, or none when the heading is within 8 degrees of it.
    static Task TurnHeadingTowards(Player player, Vector3 direction)
    {
        float off = Maths.AngleBetween(
            Me.Ship_RotationCurr360,
            MathF.Atan2(direction.X, direction.Z) * Maths.RadiansToDegrees
        );
        return off switch
        {
            > 8 => player.Hold(Key.D, 0.3),
            < -8 => player.Hold(Key.A, 0.3),
            _ => player.Seconds(0.3),
        };
    }
}
