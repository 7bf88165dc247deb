using static Orvalis.Playtest.Scenarios.Academy.Academy;

namespace Orvalis.Playtest.Scenarios.Academy;

// The lessons on the academy's practice water and the repair lesson, each played by following the frame.
static partial class AcademyScenario
{
    static readonly LessonPlay Sailing = new(1, "the sailing lesson", 200, SailTheRings);
    internal static readonly LessonPlay Ammunition = new(4, "the ammunition lesson", 300, CrippleAndBoard);
    static readonly LessonPlay Repair = new(6, "the repair lesson", 300, MendTheHull);
    static readonly LessonPlay Spyglass = new(7, "the spyglass lesson", 400, SpotAndSink);
    static readonly LessonPlay Artefacts = new(8, "the artefact lesson", 500, SinkByArtefact);

    static async Task SailTheRings(Player player)
    {
        await ReadPage(player, "t_quest_1_wind_marker_mobile", "1-wind");
        // Steer by whichever arrow the frame is on, until she runs before the wind.
        while (!Window.MySelf.Active)
        {
            await player.Until(() => IsPointing || Window.MySelf.Active, "an arrow to steer by");
            if (!Window.MySelf.Active)
            {
                // She may come before the wind while the hand goes to the arrow, and the page saying so takes the press.
                var arrow = await Highlighted(player, "an arrow of the helm");
                if (IsPointing)
                    SaysBesideTheFrame(TutorialQuest1.TurnTask);
                await player.HoldIfStill(arrow, () => IsPointing && !Window.MySelf.Active, 0.3);
            }
        }
        await ReadPage(player, "t_quest_1_set_sail", "1-steered");
        await Highlighted(player, "the sails");
        SaysBesideTheFrame(TutorialQuest1.SailTask);
        await ClickHighlight(player, "the sails", "1-set-sail");
        RingAhead("first");
        await ReadPage(player, "t_quest_1_sea_speedUP", "1-first-ring", seconds: 60);
        RingAhead("second");
        await Highlighted(player, "the speed-up button");
        SaysBesideTheFrame(TutorialQuest1.SpeedUpTask);
        await ClickHighlight(player, "the speed-up button", "1-speed-up");
        Assert.True(Q_Core.UserSlowMo > 1, "Time runs faster at sea.");
        await ReadPage(player, "t_quest_1_map_speedUP", "1-chart", seconds: 60);
        Assert.True(NewGlobalMap.MapShowed);
        await ClickHighlight(player, "the chart's speed-up button", "1-chart-speed-up");
    }

    // The ring to sail into lies dead ahead of the bow, on the course she runs before the wind.
    static void RingAhead(string which)
    {
        var ring = TutorialQuest1.Running?.targetArea;
        Assert.True(ring != null, $"There is no {which} ring.");
        var ship = V_Core.MyShip.Owner;
        var way = Vector2.Normalize(ring!.Position.XZ - ship.Position.XZ);
        var bow = Vector2.Normalize(-ship.Forward.XZ);
        Assert.True(Vector2.Dot(way, bow) > 0.99f, $"The {which} ring lies off the bow, along {way} for a bow {bow}.");
    }

    static async Task CrippleAndBoard(Player player)
    {
        await ReadPage(player, "t_quest_4_shrapnel", "4-pirate");
        var foe = TutorialQuest4.Running!.enemyShip!;
        await LoadShot(player, "AmmoS02", "shrapnel");
        await ReadPage(player, "t_quest_4_shoot_shrapnel", "4-shoot-shrapnel");
        int crew = foe.team_HP;
        await Broadside(player, foe, "4-shrapnel-away");
        await ReadPage(player, "t_quest_4_knippeli", "4-chain-shot", seconds: 30);
        Assert.True(foe.team_HP < crew, "The shrapnel thinned her crew.");
        await LoadShot(player, "AmmoK02", "chain-shot");
        await ReadPage(player, "t_quest_4_shoot_knippel", "4-shoot-chain-shot");
        await Broadside(player, foe, "4-chain-shot-away");
        await ReadPage(player, "t_quest_4_start_abordage", "4-board", seconds: 30);

        await BoardingScenario.Touch(player, foe);
        // The lesson's hold carries no spare pistol, so there may be none to choose.
        var hero = Explore.Singletone.Hero;
        await player.Until(() => !Q_blackScreen.singletone.Owner.Active, "the black screen to lift", 10);
        await player.Seconds(0.5);
        if (hero.PistolsPanel is { ActiveInHierarchy: true })
            await BoardingScenario.TakePistol(player, number: 1, expected: null);
        await BoardingScenario.FightItOut(player, firePistol: false);
        player.Shot("4-won");
        await ClickHighlight(player, "the prize", "4-prize");
        await ReadPage(player, "t_quest_4_leave_ship", "4-leave");
        // The mouse looks round on deck again. Amidships first, clear of the rails, then to the way back aboard.
        await player.Frames(2);
        Assert.True(FootInput.IsCursorHeld, "The mouse does not turn the captain after the lesson's page.");
        if (Explore.Singletone.ExitAreaInited is { } exit)
        {
            await OnFootScenario.WalkTo(player, V_Core.MyShip.Owner.Position);
            await OnFootScenario.WalkTo(player, exit.Position);
        }
        await player.Until(() => !Explore.AbordageMode, "the captain back aboard", 30);
    }

    /// <summary>Opens the list of shot by the framed button and takes the framed entry, with the world standing still.</summary>
    internal static async Task LoadShot(Player player, string id, string name)
    {
        await ClickHighlight(player, "the ammunition button", $"4-{name}-button");
        Assert.Equal(0, Q_Core.UserSlowMo);
        await ClickHighlight(player, $"the {name}", $"4-{name}");
        Assert.Equal(id, NewControlling.SelectedAmunition?._ID);
    }

    /// <summary>Turns her into a firing zone and fires once the aim has filled.</summary>
    internal static async Task Broadside(Player player, Ship foe, string shot)
    {
        var me = V_Core.MyShip;
        var lesson = TutorialQuest4.Running!;
        var waiting = lesson.state;
        for (double end = Clock.ExactTime + 90; Clock.ExactTime < end && lesson.state == waiting; )
        {
            if (BoardingScenario.Helm(foe.Owner.Position, abeam: true) is { } key)
                await player.Hold(key, 0.3);
            else if (
                MathF.Max(me.PrecissionTime_LEFT, me.PrecissionTime_RIGHT)
                >= NewControlling.PrecissionShootTime * 0.95f
            )
            {
                await player.Press(Key.Space);
                player.Shot(shot);
            }
            else
                await player.Seconds(0.3);
        }
        Assert.NotEqual(waiting, lesson.state);
    }

    static async Task MendTheHull(Player player)
    {
        await ReadPage(player, "t_quest_6_shipdamage", "6-damage");
        var ship = V_Core.MyShip;
        Assert.Equal((int)ship.Max_HP_case * 45 / 100, ship.case_HP);
        await ReadPage(player, "t_quest_6_repair", "6-board");
        if (!QWEST_window.singletone!.MyWindow.Active)
            await ClickHighlight(player, "the board's tab", "6-board-tab");
        // The ship is to be mended by the perk alone: the shipwright keeps his window shut over the board.
        Assert.False(NEW_UI_aditional.singletne.UI_RepairServ.ActiveInHierarchy, "The shipwright's window is open.");
        await ClickHighlight(player, "the repair perk", "6-perk");
        Assert.True(ship.case_HP >= ship.Max_HP_case * 0.69f, $"The perk mended the hull to {ship.case_HP}.");
    }

    static async Task SpotAndSink(Player player)
    {
        await ReadPage(player, "t_quest_7_use_spy_glass", "7-pirate");
        var lesson = TutorialQuest7.Running!;
        await ClickHighlight(player, "the spyglass", "7-glass");
        await player.Until(() => NewControlling.zoom, "the glass to be raised");
        // A click on the open view lowers the glass, once it is steady, and the lesson points at the spyglass again.
        await player.Seconds(0.5);
        await player.Click(player.At(0.5f, 0.85f));
        await player.Until(() => !NewControlling.zoom, "the glass to be lowered");
        await ClickHighlight(player, "the spyglass again");
        await player.Until(() => NewControlling.zoom, "the glass to be raised again");
        // Her target button, clicked through the glass, swings the glass onto her and leaves it up.
        var foe = lesson.enemyShip!;
        int button = Array.IndexOf(NewControlling.singletone.CamShipLink, foe);
        Assert.True(button >= 0, "The pirate has no target button.");
        await player.Click(NewControlling.singletone.CamAlign[button]);
        await player.Seconds(1);
        player.Shot("7-in-the-glass");
        Assert.True(NewControlling.zoom, "A click on the target button lowered the glass.");
        // Turn the glass onto her with the right button, a little at a time, learning which way a drag turns it.
        float gain = 0.5f;
        for (int turn = 0; turn < 30 && !foe.Spoted_weak_areas; turn++)
        {
            float before = Player.OnScreen(foe.Owner.Position).X - player.At(0.5f, 0.5f).X;
            if (MathF.Abs(before) > 20)
            {
                var centre = player.At(0.5f, 0.5f);
                await player.Drag(
                    centre,
                    centre + new Vector2(Math.Clamp(before * gain, -200, 200), 0),
                    MouseButton.Right
                );
                await player.Seconds(0.5);
                float after = Player.OnScreen(foe.Owner.Position).X - player.At(0.5f, 0.5f).X;
                if (MathF.Abs(after) > MathF.Abs(before))
                    gain = -gain;
            }
            await player.Seconds(1);
        }
        await player.Until(() => foe.Spoted_weak_areas, "the weak places to be spotted", seconds: 60);
        await ReadPage(player, "t_quest_7_destroy_enemy", "7-spotted");
        // Close her head on, then lay her on the beam within reach of the guns and fire whenever they bear.
        await player.Press(Key.W);
        for (int broadside = 0; broadside < 600 && !foe.DEFEATED; broadside++)
        {
            var me = V_Core.MyShip;
            var way = foe.Owner.Position - me.Owner.Position;
            float bearing = MathF.Atan2(way.X, way.Z) * Maths.RadiansToDegrees;
            float off = Maths.AngleBetween(me.Ship_RotationCurr360 + 180, bearing);
            bool far = new Vector2(way.X, way.Z).Length() > 7;
            if (far && MathF.Abs(off) > 10)
                await player.Hold(off > 0 ? Key.D : Key.A, 0.3);
            else if (!far && MathF.Abs(off) < 70)
                await player.Hold(off > 0 ? Key.A : Key.D, 0.4);
            else if (foe.PrecisionImage!.Owner.ActiveInHierarchy)
                await player.Press(Key.Space);
            await player.Seconds(0.5);
        }
        Assert.True(foe.DEFEATED, "The pirate sank.");
    }

    static async Task SinkByArtefact(Player player)
    {
        await ReadPage(player, "t_quest_8_use_artefact", "8-pirate");
        var lesson = TutorialQuest8.Running!;
        await ClickHighlight(player, "the artefact", "8-artefact");
        await ReadPage(player, "t_quest_8_reload_artefact", "8-reload", seconds: 30);
        await ReadPage(player, "t_quest_8_destroy_ships", "8-two-more", seconds: 30);
        for (int use = 0; use < 20 && !(lesson.enemyShip2!.DEFEATED && lesson.enemyShip3!.DEFEATED); use++)
        {
            await player.Press(Key.Digit1);
            await player.Seconds(2);
        }
        Assert.True(lesson.enemyShip2!.DEFEATED && lesson.enemyShip3!.DEFEATED, "Both pirates sank.");
    }
}
