using System.Globalization;
using Orvalis.Content.Geography;
using Orvalis.Content.Story;
using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// The main road: from the sea to the chart, a voyage to a fight, the fight won and paid for, a town entered, and after
/// a restart everything where it was.
/// </summary>
static class MainRoadScenario
{
    const double LongestFight = 240;

    static Ship Me => V_Core.MyShip;
    static NewGlobalMap Map => singletone;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static SaveDataProfile Profile => SavesManager.Profile;
    static SaveDataStatistics Counts => SavesManager.Statictics;
    static NewEvent Cruise => Events.NewEventsList.Find(eve => eve.ID == FirstCruise.Id)!;

    [Scenario("main-road")]
    static async Task FromTheChartToAWonFightAndHome(Player player)
    {
        // The opening battle is the first lesson, which the new-game playtest plays through: begin as it leaves a new
        // captain, and put to sea off the academy.
        await player.StartAtSea();
        var before = (Counts.kills, Counts.canonballsShoot, Counts.distancePassed, Counts.questsDone);

        await OpenTheChart(player);
        await SailToTheFight(player);
        await PutOutToTheFight(player);
        // The wrecks are cleared from the sea once the fight's reward is up.
        int foes = Foes().Count();
        await FightItOut(player);
        await TakeTheReward(player);
        Assert.Equal(before.kills + foes, Counts.kills);
        Assert.True(Counts.canonballsShoot > before.canonballsShoot, "No shot was counted.");
        Assert.True(Counts.distancePassed > before.distancePassed, "No distance was counted.");
        Assert.Equal(before.questsDone + 1, Counts.questsDone);

        await OpenTheChart(player);
        await EnterTheAcademy(player);
        await player.Restart(FindingItAllAgain, argument: Record());
    }

    // 1. The map button closes the sea and opens the chart, with no other ship left.
    internal static async Task OpenTheChart(Player player)
    {
        await player.Until(() => !Hud.UI_fight.Active, "the sea to be quiet", 60);
        await player.Click("hud_map");
        await player.Until(() => MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart");
        Assert.All(Ship.ShipsArray, ship => Assert.True(ship == Me || ship.IsTower));
        Assert.True(Me.Owner.Get<RigidBody>().IsKinematic);
        await player.Seconds(1);
        player.Shot("chart");
    }

    // 2. A click by the fight's point plans a route there, which the marker sails as the clock runs.
    internal static async Task SailToTheFight(Player player)
    {
        Assert.True(PointOf(Cruise).Owner.ActiveInHierarchy, "The fight's point is not on the chart.");
        float hours = Profile.map.time + Profile.map.day * 24;
        await SailToTheFight(player, Cruise);
        Assert.True(Profile.map.time + Profile.map.day * 24 > hours, "The clock stood still.");
    }

    static PointOnMap PointOf(NewEvent fight) => fight.SCR[fight.EXE].visualComponent!.Get<PointOnMap>();

    /// <summary>
    /// Sails to where a fight waits. Its point is drawn once the ship is clear of the town she lies in, so the click
    /// goes where the journal says it is.
    /// </summary>
    internal static async Task SailToTheFight(Player player, NewEvent fight, double seconds = 120)
    {
        var point = PointOf(fight);
        await ClickOnChart(player, new(point.mypos.X, 0, point.mypos.Y));
        await player.Until(() => IsUnderWay, "the voyage to begin", 5);
        await player.UntilSees("heave to");
        player.Shot("under-way");
        await player.Until(() => point.ClickHighlight.ActiveInHierarchy, "the marker to reach the fight", seconds);
        await player.UntilSees("go in here");
        player.Shot("at-the-fight");
    }

    // 3 and 4. The go-to-sea key enters the point: at sea the fight's fleet is on its way.
    internal static Task PutOutToTheFight(Player player) => PutOutToTheFight(player, Cruise);

    internal static async Task PutOutToTheFight(Player player, NewEvent fight)
    {
        await player.Press(KeyAction.Map.BoundKey);
        await player.Until(() => !MapShowed && !Q_blackScreen.singletone.Owner.Active, "the open sea");
        Assert.True(
            Events.FightBarEventCurrent == fight,
            $"At sea the fight on hand is {Events.FightBarEventCurrent?.ID ?? "none"}'s, not {fight.ID}'s."
        );
        Assert.InRange(Events.RequestEscape, 1, 2);
    }

    // 5 to 8. The fleet comes within reach, and is fought by helm and broadsides until none is left afloat.
    static Task FightItOut(Player player) => FightItOut(player, Cruise, giveQuarter: false);

    /// <summary>
    /// Fights a quest's fleet until none of it is left afloat. Unless quarter is given, its ships fight on to the last
    /// rather than strike.
    /// </summary>
    internal static async Task FightItOut(Player player, NewEvent fight, bool giveQuarter)
    {
        await player.Until(() => Hud.UI_fight.Active, "the fight to begin", 90);
        if (!giveQuarter)
            foreach (var foe in Foes(fight))
                foe.AI_surrender_value = foe.AI_surrender_value_team = 0;
        player.Shot("fight");
        await player.Press(Key.W);
        await player.Press(Key.W);
        for (double end = Clock.ExactTime + LongestFight; Foes(fight).Any(foe => !foe.DEFEATED); )
        {
            Assert.True(Clock.ExactTime < end, "The fight went on too long.");
            Assert.False(Me.DEFEATED, "The player's ship was beaten.");
            var foe = Foes(fight)
                .Where(foe => !foe.DEFEATED)
                .MinBy(foe => Vector3.Distance(foe.Owner.Position, Me.Owner.Position))!;
            await (HelmKey(foe) is { } key ? player.Hold(key, 0.3) : player.Seconds(0.3));
            if (
                MathF.Max(Me.PrecissionTime_LEFT, Me.PrecissionTime_RIGHT)
                >= NewControlling.PrecissionShootTime * 0.95f
            )
                await player.Press(KeyAction.Fire.BoundKey);
        }
        player.Shot("won");
        await player.Until(() => !Hud.UI_fight.Active, "the fight HUD to go", 60);
        await player.Until(() => Events.FightBarEventCurrent == null, "the fight to be over", 10);
        Assert.Equal(0, Events.RequestEscape);
    }

    static IEnumerable<Ship> Foes() => Foes(Cruise);

    static IEnumerable<Ship> Foes(NewEvent fight) =>
        Ship.ShipsArray.Where(ship => ship != Me && ship.IsEnemy && ship.InitedFromHere == fight);

    /// <summary>Closes until the enemy is within reach of the guns, then keeps it abeam.</summary>
    internal static Key? HelmKey(Ship foe)
    {
        var away = Me.Owner.Position - foe.Owner.Position;
        float offBow = Maths.AngleBetween(
            Me.Ship_RotationCurr360,
            MathF.Atan2(away.X, away.Z) * Maths.RadiansToDegrees
        );
        float error = away.Length() > Me.Telegraph_LEFT!.Radius ? offBow : offBow - Maths.Sign(offBow) * 90;
        return error switch
        {
            > 6 => KeyAction.TurnRight.BoundKey,
            < -6 => KeyAction.TurnLeft.BoundKey,
            _ => null,
        };
    }

    // 9 and 10. The event window pays for the fight; a tap anywhere takes it, finishes the quest and saves.
    static async Task TakeTheReward(Player player)
    {
        await player.UntilSees(Q_Localization.GetTextLang("first_cruise_done")[..30], 30);
        int money = Profile.piastresAmount;
        player.CheckLabels();
        player.Shot("reward");
        await player.Click("Event window", which: 1);
        await player.Until(() => Profile.piastresAmount >= money + 400, "the fee", 5);
        Assert.True(Cruise.ENABLE != 1 || Cruise.EXE >= Cruise.SCR.Count - 1, "The quest went on after its reward.");
    }

    // A route that ends beside a town goes in by itself.
    static async Task EnterTheAcademy(Player player)
    {
        var academy = Towns.Academy.Position;
        await ClickOnChart(player, new(academy.X, 0, academy.Y));
        await player.Until(() => Events.InTown && !Q_blackScreen.singletone.Owner.Active, "the academy's harbour", 120);
        await player.Seconds(1);
        // Coming in from the chart, the ship's camera looks past her at the town, not out to sea; the welcome's page
        // may meanwhile have given the view to the captain on the quay.
        var town = Events.Town_Event!.loadedLocation!;
        var eye = Auto_camera.singletone.MainCamera.CameraComponent.Owner;
        float facing = Vector3.Dot(
            Vector3.Normalize(eye.Forward.Flat),
            Vector3.Normalize((town.Position - eye.Position).Flat)
        );
        Assert.True(facing > 0.8f, $"The camera looks away from the academy ({facing}).");
        player.Shot("in-town");
    }

    static Task ClickOnChart(Player player, Vector3 onMap) => player.ClickOnChart(onMap, Player.IsClearOfTheChartHud);

    /// <summary>Where the ship is, how much of the chart is seen, the date, the money and the quest's step.</summary>
    static string Record() =>
        string.Join(
            ';',
            (
                (float[])
                    [
                        Map.ShipPointVirtual.X,
                        Map.ShipPointVirtual.Z,
                        FogOfWarSystem.Instance.CalculateOpennedPercentage(),
                        Profile.map.time,
                    ]
            )
                .Select(value => value.ToString("R", CultureInfo.InvariantCulture))
                .Concat([Profile.map.GetDate(), $"{Profile.piastresAmount}", $"{Cruise.ENABLE}/{Cruise.EXE}"])
        );

    static async Task FindingItAllAgain(Player player)
    {
        await player.StartGame();
        await player.Until(() => MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart");
        await player.Seconds(1);
        var saved = player.Options.Argument.Split(';');
        float Saved(int field) => float.Parse(saved[field], CultureInfo.InvariantCulture);
        Assert.Equal(Saved(0), Map.ShipPointVirtual.X, 0.002f);
        Assert.Equal(Saved(1), Map.ShipPointVirtual.Z, 0.002f);
        Assert.Equal(Saved(2), FogOfWarSystem.Instance.CalculateOpennedPercentage(), 0.5f);
        Assert.Equal(Saved(3), Profile.map.time, 0.1f);
        Assert.Equal(saved[4], Profile.map.GetDate());
        Assert.Equal(saved[5], $"{Profile.piastresAmount}");
        Assert.Equal(saved[6], $"{Cruise.ENABLE}/{Cruise.EXE}");
        player.Shot("restarted");
    }
}
