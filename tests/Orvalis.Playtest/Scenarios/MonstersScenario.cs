/*
 * Pits the ship against each placeable beast, then a tornado, then the leviathan, and judges them
 * by hull points and by kill and attack counts. The parts share static game state and run in a
 * fixed order: the fights need tornado and weather switched off, and the later steps switch them
 * back on one at a time. Distance is set by shifting the chart's origin under a ship that stays
 * put. Beat and Photograph are also open to the rest of the assembly.
 */
using Orvalis.Content.Monsters;

namespace Orvalis.Playtest.Scenarios;

/// <summary>Every tower and monster does harm to a ship that lies still, and falls to her guns.</summary>
static class MonstersScenario
{
    static Ship Me => V_Core.MyShip;
    /// <summary>
    /// Looks at the hull alone, so lost sails or crew do not count as harm.
    /// </summary>
    static bool IsHarmed => Me.case_HP < Me.Max_HP_case;

    [Scenario("monsters")]
    static async Task EachDoesHarm(Player player)
    {
        await player.StartAtSea();
        SavesManager.Instance.Settings.cinematicCameraDuration = 0;
        // With these off, hull lost in a fight can be put down to the beast.
        Tornado.isDisabledTornado = WeatherController.isDisabledRainAndWind = true;
        foreach (var (_, name, _) in Bestiary.Placeable)
            await Fight(player, name);
        // Both totals depend on what Bestiary.Placeable lists, so a beast added there changes one
        // of them.
        Assert.Equal(2, SavesManager.Statictics.towersDestroyed);
        Assert.Equal(5, SavesManager.Statictics.monstersKilled);

        await SailIntoATornado(player);
        await StrayOffTheChart(player);
    }

    static async Task Fight(Player player, string name)
    {
        Refit();
        // The guns must stay silent here, because the beast's hull is checked to be still full
        // after it has done harm.
        SavesManager.Instance.Settings.autoshoot = false;
        var template = Resources.Load<Template>(Bestiary.PathOf(name))!;
        var beast = template.Copy(Abeam(name == "MagicTower" ? 3 : 5), Quaternion.Identity);
        var hull = beast.FindInTree<Ship>()!;
        hull.IsQwest = true;

        await player.Until(() => IsHarmed, $"{name} to do harm", 90);
        await UntilAtItsWorst(player, hull);
        Assert.Equal(hull.Max_HP_case, hull.case_HP);
        await Photograph(player, name, hull.Owner.Position, distance: hull.HasGuns ? 4 : 6);

        hull.case_HP = 1;
        await Beat(player, hull, name);
        await player.Seconds(2.5);
        await Photograph(player, $"{name}-beaten", hull.Owner.Position, distance: 4.5f);

        // The beaten beast stays in the scene for the five seconds after the refit, which shows
        // that it no longer does harm. A fire still burning could spoil that check.
        await player.Until(() => !Me.FireOnShip, "the fire to go out", 60);
        Refit();
        await player.Seconds(5);
        Assert.False(IsHarmed);
        beast.Destroy();
    }

    static Task UntilAtItsWorst(Player player, Ship hull) =>
        hull.Owner.Find<UNICORN_part>() is { } head
            ? player.Until(() => head.Rot is > 295 and < 310, "its head to show")
        : hull.Owner.Find<Octopus_kraken>() != null ? player.Seconds(18.5)
        : player.Seconds(1.5);

    static async Task SailIntoATornado(Player player)
    {
        var tornado = Stage.Find<Tornado>()!;
        Tornado.isDisabledTornado = false;
        // Position plus OFFSET is the tornado's place on the chart. At 15 it must show without
        // harming; at 4 it must harm within two seconds.
        MoveWorld(Abeam(15), tornado.Owner.Position + NewGlobalMap.OFFSET);
        await player.Seconds(4);
        Assert.True(tornado.showed && !IsHarmed);
        await Photograph(player, "tornado", tornado.Owner.Position + Vector3.UnitY * 3, distance: 20);

        MoveWorld(Abeam(4), tornado.Owner.Position + NewGlobalMap.OFFSET);
        await player.Until(() => IsHarmed, "the tornado to do harm", 2);
        Tornado.isDisabledTornado = true;
        await player.Seconds(0.1);
        Assert.False(tornado.showed);
    }

    static async Task StrayOffTheChart(Player player)
    {
        const int SurvivesOneStrike = 400;
        Me.case_HP = SurvivesOneStrike;
        // The rain asserted below needs the weather running again.
        WeatherController.isDisabledRainAndWind = false;
        var leviathan = ColossusAttack.Instance.colosus!;
        MoveWorld(Me.Owner.Position, new(770, 0, 0));
        // The storm comes up before the strike; the next hour's weather may clear it again while the creature rises.
        await player.Until(() => leviathan.attacking, "the leviathan to strike", 30);
        Assert.True(WeatherController.RAIN);
        await player.Until(() => leviathan.Rot < -4, "the leviathan to rise", 10);
        await Photograph(player, "leviathan", leviathan.Owner.PointToWorld(new(-2, 0.6f, 0)), distance: 9);

        MoveWorld(Me.Owner.Position, Vector3.Zero);
        await player.Until(() => !leviathan.attacking, "the sweep to end");
        // The hull must end between 1 and 300: a loss of at least 100, but not the ship.
        Assert.InRange(SurvivesOneStrike - Me.case_HP, 100, SurvivesOneStrike - 1);
        Assert.Equal(1, ColossusAttack.AttackCount);

        // The count asked for is int.MaxValue, yet AttackCount may only go from 1 to 3, so a huge
        // request must not be added as it stands.
        ColossusAttack.Instance.ReceiveStrike(NewGlobalMap.OFFSET + Abeam(10), count: int.MaxValue);
        Assert.True(leviathan.attacking && !leviathan.AttackMe);
        Assert.Equal(3, ColossusAttack.AttackCount);
    }

    static void Refit() => (Me.case_HP, Me.parus_HP, Me.team_HP) = (Me.Max_HP_case, Me.Max_HP_parus, Me.Max_HP_team);

    static Vector3 Abeam(float distance) => Me.Owner.PointToWorld(Vector3.UnitX * distance).Flat;

    /// <summary>Shifts the floating origin so that a point near the ship becomes a given place on the chart.</summary>
    static void MoveWorld(Vector3 near, Vector3 absolute) => NewGlobalMap.OFFSET = (absolute - near).Flat;

    /// <summary>Turns a side to the target by the helm and fires as soon as the guns are laid, keeping the ship whole.</summary>
    internal static async Task Beat(Player player, Ship target, string name)
    {
        const double Patience = 120;
        for (double end = Clock.ExactTime + Patience; !target.DEFEATED; )
        {
            Assert.True(Clock.ExactTime < end, $"{name} was not beaten in {Patience} s.");
            // Repeated on each pass, so damage never builds up for longer than one turn of the
            // loop.
            Refit();
            // Both branches let 0.2 s pass; without the wait on a null key the loop would spin
            // with the game standing still.
            await (HelmKey(target) is { } key ? player.Hold(key, 0.2) : player.Seconds(0.2));
            if (MathF.Max(Me.PrecissionTime_LEFT, Me.PrecissionTime_RIGHT) >= NewControlling.PrecissionShootTime)
                await player.Press(Key.Space);
        }
    }

    /// <summary>The key that brings the target abeam, on whichever side it is nearer to.</summary>
    static Key? HelmKey(Ship target)
    {
        // Points from the target to the ship. The reversed bearing serves as well, since turning
        // it by 180 degrees leaves abeam at 90 on one side or the other.
        var away = Me.Owner.Position - target.Owner.Position;
        float offBow = Maths.AngleBetween(
            Me.Ship_RotationCurr360,
            MathF.Atan2(away.X, away.Z) * Maths.RadiansToDegrees
        );
        // An offBow of 120 gives 30 and so D, 60 gives -30 and so A, -120 gives -30 and so A.
        // Within 8 degrees of abeam the helm is left alone.
        return (offBow - Maths.Sign(offBow) * 90) switch
        {
            > 8 => Key.D,
            < -8 => Key.A,
            _ => null,
        };
    }

    /// <summary>A picture from beside the player's ship.</summary>
    internal static async Task Photograph(Player player, string name, Vector3 subject, float distance)
    {
        var side = Quaternion.FromEuler(0, 48, 0) * (Me.Owner.Position - subject).Flat.Normalised;
        var rig = Orvalis.Content.Cameras.Rigs.Fixed("Portrait", fieldOfView: 38);
        rig.Owner.Position = subject.Flat + (side + Vector3.UnitY * 0.22f) * distance;
        // A subject below the water, say at Y -2, is framed at 0.65 rather than at its own depth.
        rig.Owner.LookAt(subject with { Y = Math.Max(subject.Y, 0) + 0.65f });
        Stage.Add(rig.Owner);
        await player.Frames(1);
        Q_camera.ChangeCamera(rig.CameraComponent);
        await player.Frames(2);
        player.Shot(name.ToLowerInvariant());
        // The sea camera takes over before the rig is destroyed, so the view never rests on a
        // destroyed camera.
        Q_camera.ChangeCamera(Q_camera.Sea);
        rig.Owner.Destroy();
    }
}
