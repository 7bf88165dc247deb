using Orvalis.Content.Geography;
using static Orvalis.Game.WorldMap.NewGlobalMap;
using Passage = Orvalis.Content.Geography.Gates;

namespace Orvalis.Playtest.Scenarios;

static class VoyageScenario
{
    static NewGlobalMap Map => singletone;
    static FogOfWarSystem Fog => FogOfWarSystem.Instance;
    static SaveDataProfile Profile => SavesManager.Profile;
    static Ship Me => V_Core.MyShip;

    static readonly (int Column, int Row) Start = (66, 22);

    /// <summary>How near the ship must come to the end of a stretch of coast, in world units.</summary>
    const float Arrived = 3;

    /// <summary>A gate's circle takes the ship only once she is well inside it, so she is steered on until it does.</summary>
    const float InTheCircle = 1;

    [Scenario("voyage")]
    static async Task ARouteRoundAnIslandAlongACoastAndThroughTheGates(Player player)
    {
        await player.StartGame();
        await OpenChart(player);
        player.Shot("chart");
        float morale = NewControlling.singletone.CurrentMorale;
        await RoundAnIsland(player);
        await AlongTheCoast(player);
        await ThroughTheGatesAndBack(player);
        await SailIntoTheNextDay(player, back: Start, morale);
    }

    static async Task RoundAnIsland(Player player)
    {
        float seenBefore = Fog.CalculateOpennedPercentage();
        var target = BehindAnIsland();
        await player.Click(Player.OnScreen(CellCentre(target.Column, target.Row)));
        await player.Until(() => GainEnding && MyWay.Count > 0, "the route drawn", 10);
        var straight = CellCentre(target.Column, target.Row) - CellCentre(Start.Column, Start.Row);
        float sailed = MyWay.Prepend(CellCentre(Start.Column, Start.Row)).Zip(MyWay, Vector3.Distance).Sum();
        Assert.True(sailed > straight.Length() * 1.01f, $"{sailed} round the island, {straight.Length()} straight");
        Assert.All(MyWay, point => Assert.Equal(SeaCell, grid[(int)ToGridUnits(point).X, (int)ToGridUnits(point).Z]));
        player.Shot("route");

        float hours = Profile.map.time;
        await player.Until(() => SwimTo > lastPointWrite, "the end of the route", 120);
        Assert.Equal(CellCentre(target.Column, target.Row).X, Map.ShipPointVirtual.X, 0.001f);
        Assert.NotEqual(hours, Profile.map.time);
        await player.Seconds(1);
        float seen = Fog.CalculateOpennedPercentage();
        Assert.True(seen > seenBefore, $"{seen} % seen, {seenBefore} % before the voyage");
        player.Shot("arrived");
    }

    // On the open sea the land of the chart is built round the ship as she sails, and taken down again astern.
    static async Task AlongTheCoast(Player player)
    {
        var (west, east) = AStretchOfCoast(CellOf(Map.ShipPointVirtual));
        await ClickOnChart(player, CellCentre(west.Column, west.Row));
        await player.Until(() => IsUnderWay, "the voyage to the coast to begin", 5);
        await player.Until(() => !IsUnderWay, "the coast", 120);
        await player.PutToSea();

        var seenPieces = new HashSet<SceneObject>();
        var checkedCells = new List<(int Column, int Row)>();
        void CheckTheWindow()
        {
            var cell = CheckStreaming();
            checkedCells.Add(cell);
            foreach (var piece in prefGO)
                if (piece != null)
                    seenPieces.Add(piece);
        }
        CheckTheWindow();
        var firstPieces = seenPieces.ToList();
        Assert.NotEmpty(firstPieces);
        player.Shot("coast");

        await SetFullSail(player);
        await player.Click("Faster");
        var end = MapToWorld(CellCentre(east.Column, east.Row));
        var stable = CellOfShip();
        await SailTo(
            player,
            end,
            eachStep: () =>
            {
                // The world is streamed in the frame that the ship changes cell: look once she has stayed in it.
                var now = CellOfShip();
                if (now != stable)
                {
                    stable = now;
                    CheckTheWindow();
                }
            }
        );
        // A fight on the way has put time back to its pace already.
        if (player.CanClick("Slower"))
            await player.Click("Slower");
        player.Shot("along-the-coast");
        Assert.True(
            checkedCells.Distinct().Count() >= 3,
            $"The ship passed only {checkedCells.Distinct().Count()} cells."
        );
        Assert.Contains(firstPieces, piece => piece.IsDestroyed);
        Assert.Contains(seenPieces, piece => !firstPieces.Contains(piece) && !piece.IsDestroyed);

        await player.Press(KeyAction.Map.BoundKey);
        await player.Until(() => MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart");
        Assert.Equal(CellOfShip(), CellOf(Map.ShipPointVirtual));
    }

    static (int Column, int Row) CellOfShip() => CellOf(WorldToMap(Me.Owner.Position));

    static async Task SetFullSail(Player player)
    {
        while (Me.Ship_TargetSpeed < 1)
            await player.Press(KeyAction.SailsUp.BoundKey);
    }

    /// <summary>Steers by the helm keys until the ship is near the target, or the chart opens.</summary>
    static async Task SailTo(Player player, Vector3 target, Action? eachStep = null, float arrived = Arrived)
    {
        double giveUp = Clock.ExactTime + 300;
        while (!MapTargetShowed && Vector3.Distance(Me.Owner.Position with { Y = 0 }, target) > arrived)
        {
            Assert.True(Clock.ExactTime < giveUp, $"The ship did not come to {target}.");
            var away = Me.Owner.Position - target;
            float offBow = Maths.AngleBetween(
                Me.Ship_RotationCurr360,
                MathF.Atan2(away.X, away.Z) * Maths.RadiansToDegrees
            );
            await (
                offBow switch
                {
                    > 5 => player.Hold(KeyAction.TurnRight.BoundKey, 0.2),
                    < -5 => player.Hold(KeyAction.TurnLeft.BoundKey, 0.2),
                    _ => player.Seconds(0.2),
                }
            );
            await player.NextFrame();
            eachStep?.Invoke();
        }
    }

    /// <summary>
    /// Checks that what stands round the ship is the chart's: a coast piece on every dressed land cell of the window,
    /// a location on every sea cell that has one, nothing on the other cells and nothing beyond. Gives the ship's cell.
    /// </summary>
    static (int Column, int Row) CheckStreaming()
    {
        var centre = CellOfShip();
        for (int column = 0; column < GridColumns; column++)
        for (int row = 0; row < GridRows; row++)
        {
            var piece = prefGO[column, row];
            bool near = Math.Abs(column - centre.Column) <= 3 && Math.Abs(row - centre.Row) <= 3;
            if (!near)
            {
                Assert.True(piece == null, $"({column}, {row}) is still built, far from the ship at {centre}.");
                continue;
            }
            if (!IsInWindow((column, row), centre))
                continue;
            bool wanted = prefIndex[column, row] > 0 || HasLocation(column, row);
            Assert.True(
                wanted == (piece != null),
                $"({column}, {row}) near the ship at {centre}: built {piece != null}."
            );
            if (piece == null)
                continue;
            if (prefIndex[column, row] > 0)
            {
                // The land stands inside the cell that the chart draws as land.
                Assert.Equal(CoastCell, grid[column, row]);
                var land = ToGridUnits(WorldToMap(piece.Children.First(child => child.Name == "Land").Position));
                Assert.Equal((column, row), ((int)land.X, (int)land.Z));
            }
            else
            {
                Assert.Equal(SeaCell, grid[column, row]);
                Assert.Equal((column, row), CellOf(WorldToMap(piece.Position)));
            }
        }
        return centre;
    }

    /// <summary>Eight cells of open sea from west to east, along a coast that begins at its western end.</summary>
    static ((int Column, int Row) West, (int Column, int Row) East) AStretchOfCoast((int Column, int Row) near)
    {
        const int Length = 8;
        bool IsStretch(int column, int row) =>
            Enumerable.Range(0, Length).All(i => grid[column + i, row] == SeaCell)
            && Enumerable.Range(0, 3).Count(i => prefIndex[column + i, row + 1] > 0) >= 2
            && Enumerable.Range(0, Length).Count(i => prefIndex[column + i, row + 1] > 0) >= 5;
        var west = Enumerable
            .Range(3, GridColumns - Length - 6)
            .SelectMany(column => Enumerable.Range(3, GridRows - 6).Select(row => (Column: column, Row: row)))
            .Where(cell => IsStretch(cell.Column, cell.Row))
            .MinBy(cell => Math.Abs(cell.Column - near.Column) + Math.Abs(cell.Row - near.Row));
        return (west, (west.Column + Length - 1, west.Row));
    }

    // Each gate sails to another map, whose fog is its own; coming home finds this map's fog as it was.
    static async Task ThroughTheGatesAndBack(Player player)
    {
        float seen = Fog.CalculateOpennedPercentage();
        await SailThrough(player, Passage.ToEasternWaters, MapTypes.EasternWaters);
        float seenThere = Fog.CalculateOpennedPercentage();
        Assert.True(seenThere < seen / 2, $"{seenThere} % of a new map seen at once");
        player.Shot("eastern-waters");

        await SailThrough(player, Passage.HomeFromEasternWaters, MapTypes.CalmWaters);
        Assert.True(Fog.CalculateOpennedPercentage() >= seen - 0.5f, "The fog of the home waters was lost.");
        var gate = Passage.ToEasternWaters.Position;
        Assert.True(
            Vector2.Distance(gate, new(Map.ShipPointVirtual.X, Map.ShipPointVirtual.Z)) < 0.1f,
            "The ship did not come home by the gate she left by."
        );
        player.Shot("home-again");
    }

    /// <summary>Sails up to a gate on the chart, goes in, and steers into its circle at sea.</summary>
    static async Task SailThrough(Player player, Place gate, MapTypes to)
    {
        var passage = Events.NewEventsList.First(eve => eve.ID == gate.Id);
        var point = passage.SCR[0].visualComponent!.Get<PointOnMap>();
        // The voyage picks up a few cells off the gate, on the open sea.
        int side = gate.Column > GridColumns / 2 ? -5 : 5;
        Map.ShipPoint.Position = Map.ShipPointVirtual = CellCentre((int)gate.Column + side, (int)gate.Row);
        FallowShip = true;
        await player.Seconds(1);
        await ClickOnChart(player, new(point.mypos.X, 0, point.mypos.Y));
        await player.Until(() => point.ClickHighlight.ActiveInHierarchy, "the gate on the chart", 60);
        await player.Press(KeyAction.Fire.BoundKey);
        await player.Until(() => !IsUnderWay, "the ship to heave to", 5);
        await player.UntilSees("go in here");
        player.Shot($"{to}-gate-ahead");

        await player.Press(KeyAction.Map.BoundKey);
        await player.Until(() => !MapShowed && !Q_blackScreen.singletone.Owner.Active, "the open sea");
        var place = passage.SCR[0].microLocation;
        Assert.True(place != null, "The gate is not on the sea.");
        var circle = place!.Children.First(child => child.Name == "StarsTarget(Clone)");
        Assert.True(circle.ActiveInHierarchy, "The gate's circle is not shown.");
        await SetFullSail(player);
        await player.Click("Faster");
        await SailTo(player, circle.Position, arrived: InTheCircle);
        // A fight that lay in wait off the gate keeps it shut until it is won.
        if (!MapTargetShowed && NewControlling.EnemyInAGR is { } foe)
        {
            await SeaFightScenario.Fight(player, foe);
            await player.Until(() => NewControlling.EnemyInAGR == null, "the sea round the gate to clear", 60);
            await SailTo(player, circle.Position, arrived: InTheCircle);
        }
        await player.Until(
            () => MapShowed && CurrentMap == to && !Q_blackScreen.singletone.Owner.Active,
            $"the {to}",
            30
        );
        Assert.Equal(to, (MapTypes)Profile.respawnMap);
        Assert.Equal(0, passage.EXE);
    }

    // The crew's pay runs up with the days, which pass while the ship sails to and fro, and the crew's morale sinks
    // when a fight on offer is let go by.
    static async Task SailIntoTheNextDay(Player player, (int Column, int Row) back, float morale)
    {
        var (day, pay) = (Profile.map.day, Profile.teamPay);
        var there = CellOf(Map.ShipPointVirtual);
        bool offered = false;
        for (int voyages = 0; Profile.map.day == day || NewControlling.singletone.CurrentMorale >= morale; voyages++)
        {
            Assert.True(voyages < 12, "A day did not pass, or the morale stood still.");
            var to = voyages % 2 == 0 ? back : there;
            await ClickOnChart(player, CellCentre(to.Column, to.Row));
            await player.Until(() => IsUnderWay, "the voyage to begin", 5);
            await player.Until(
                () =>
                {
                    offered |= Events.FightBAR_cnt > 0;
                    return !IsUnderWay;
                },
                "the voyage to end",
                240
            );
        }
        Assert.True(Profile.teamPay > pay, $"The crew's pay stayed at {pay}.");
        Assert.True(offered, "No fight was offered on the way.");
        var controls = NewControlling.singletone;
        Assert.True(controls.CurrentMorale < morale, $"The morale stayed at {morale}.");
        Assert.Equal(controls.CurrentMorale, controls.Morale.Value);
        player.Shot("next-day");
    }

    // Play opens on the chart.
    static async Task OpenChart(Player player)
    {
        await player.Until(() => MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart", 10);
        // The ship starts on the open sea, wherever that is; the voyage begins off the coast north of the academy.
        Map.ShipPoint.Position = Map.ShipPointVirtual = CellCentre(Start.Column, Start.Row);
        FallowShip = true;
        await player.Seconds(2);
    }

    // A sea cell within sight of the start that a straight line would reach only across a good stretch of land.
    static (int Column, int Row) BehindAnIsland()
    {
        bool CrossesLand((int Column, int Row) to) =>
            Enumerable
                .Range(0, 100)
                .Select(i =>
                    Vector2.Lerp(
                        new(Start.Column + 0.5f, Start.Row + 0.5f),
                        new(to.Column + 0.5f, to.Row + 0.5f),
                        i / 99f
                    )
                )
                .Count(point => grid[(int)point.X, (int)point.Y] != SeaCell) > 25;
        return Enumerable
            .Range(-24, 49)
            .SelectMany(dx => Enumerable.Range(-12, 25).Select(dy => (Column: Start.Column + dx, Row: Start.Row + dy)))
            .Where(cell => IsOnGrid(cell.Column, cell.Row) && grid[cell.Column, cell.Row] == SeaCell)
            .Where(CrossesLand)
            .Where(cell => IsClearOfTheHud(Player.OnScreen(CellCentre(cell.Column, cell.Row))))
            .MaxBy(cell => Math.Abs(cell.Column - Start.Column) + Math.Abs(cell.Row - Start.Row));
    }

    static Task ClickOnChart(Player player, Vector3 onMap) => player.ClickOnChart(onMap, IsClearOfTheHud);

    static bool IsClearOfTheHud(Vector2 point) =>
        point.X > Screen.Width * 0.1f
        && point.X < Screen.Width * 0.9f
        && point.Y > Screen.Height * 0.1f
        && point.Y < Screen.Height * 0.78f;
}
