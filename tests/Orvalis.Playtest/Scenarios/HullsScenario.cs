/*
 * Spawns ships one at a time before a separate studio camera and photographs them under sail,
 * battered, decorated and from the helm. The scenarios start from StartOnAFairDay, most through
 * SetUpStudio, which also hides the HUD and adds the camera. Launch then spawns and dresses a
 * ship, Portrait works out a view from her size, and Shoot places the camera and takes the
 * picture. Launch uses one fixed spot, so a ship has to be destroyed before the next is launched.
 */
using Orvalis.Content.Ships;

namespace Orvalis.Playtest.Scenarios;

/// <summary>Portraits of every hull as the game spawns it, for a person to judge.</summary>
static class HullsScenario
{
    /// <summary>
    /// Hull numbers here count from 1, as in Liveries; Launch subtracts 1 for the game's own index.
    /// </summary>
    const int Junk = 11;
    const int Reaper = 13;

    /// <summary>By hull, from 1.</summary>
    static readonly Livery[] Liveries =
    [
        new(),
        new(Paint: 0, Flag: 0, Arms: 1),
        new(Paint: 3, Flag: 2, Arms: 3),
        new(Paint: 9, Flag: 8, Arms: 9),
        new(Paint: 8, Flag: 7, Arms: 8),
        new(Paint: 2, Flag: 32),
        new(Paint: 6, Flag: 5, Arms: 6),
        new(Paint: 5, Flag: 19),
        new(Paint: 4, Flag: 3, Arms: 4),
        new(Paint: 7, Flag: 6, Arms: 7),
        new(Paint: 2, Flag: 27),
        new(Paint: 10, Flag: 28, Arms: 17),
        new(Paint: 1, Flag: 1, Arms: 10),
    ];

    /// <summary>
    /// Launch looks up Liveries by these numbers, so a new design needs its own entry there: with
    /// thirteen entries, a hull numbered 14 would run past the end.
    /// </summary>
    static IEnumerable<int> Hulls => ShipDesigns.All.Select(design => design.Number);

    [Scenario("hulls")]
    static async Task UnderSail(Player player)
    {
        var camera = await SetUpStudio(player);
        foreach (int hull in Hulls)
        {
            var ship = await Launch(player, hull, sail: 1);
            // Even and odd hulls are seen from opposite sides: -42 lies behind the beam on one,
            // 125 ahead of it on the other.
            await Portrait(player, camera, ship, $"{hull:00}", bearing: hull % 2 == 0 ? -42 : 125);
            ship.Owner.Destroy();
        }
    }

    [Scenario("hulls-battered")]
    static async Task FurledAndDamaged(Player player)
    {
        var camera = await SetUpStudio(player);
        // The sail is part of the shot's name, which keeps the Reaper's two pictures apart as 13-0
        // and 13-50.
        foreach (var (hull, sail) in ((int, float)[])[(2, 0), (6, 1), (Junk, 0), (12, 1), (Reaper, 0), (Reaper, 0.5f)])
        {
            var ship = await Launch(player, hull, sail);
            (ship.case_HP, ship.parus_HP, ship.team_HP) = (
                ship.Max_HP_case / 5,
                ship.Max_HP_parus / 5,
                ship.Max_HP_team / 5
            );
            // The view is refreshed only after hull, sails and crew have been cut to a fifth, so
            // that it is worked out from the new values.
            ship.RefreshShipDamageView();
            ship.BoardingArea1!.Active = true;
            await Portrait(player, camera, ship, $"{hull:00}-{sail * 100}", bearing: 295);
            ship.Owner.Destroy();
        }
    }

    [Scenario("hulls-decorated")]
    static async Task EveryDecoration(Player player)
    {
        var camera = await SetUpStudio(player);
        for (int choice = 0; choice < 6; choice++)
        {
            // The last choice is taken at night; the hour goes back to 11 after the loop for the
            // anchorage and the boat.
            if (choice == 5)
                SavesManager.Profile.map.time = 23;
            // Choices 0 to 5 go to hulls 2 to 7, and Launch puts the same choice in all five
            // decoration slots.
            var ship = await Launch(player, hull: choice + 2, sail: 1, decoration: choice);
            await Portrait(player, camera, ship, $"{choice}", bearing: -65);
            var bow = ship.Owner.PointToWorld(ShipModels.Of(ship.CaseIndex).Mounts.Figurehead);
            await Shoot(
                player,
                camera,
                $"{choice}-bow",
                from: bow + new Vector3(0.36f, 0.05f, -0.26f),
                at: bow + Vector3.UnitZ * 0.12f
            );
            ship.Owner.Destroy();
        }

        var anchorage = Stage.Find("Anchorage")!.Position;
        SavesManager.Profile.map.time = 11;
        await player.Seconds(3);
        await Shoot(
            player,
            camera,
            "anchorage",
            from: anchorage + new Vector3(-2.4f, 0.7f, 1),
            at: anchorage + Vector3.UnitY * 0.6f
        );
        var boat = Stage.Find("Boat")!.Position;
        await Shoot(player, camera, "boat", from: boat + new Vector3(-0.25f, 0.15f, 0.1f), at: boat);
    }

    [Scenario("hulls-helm")]
    static async Task OnBoard(Player player)
    {
        await StartOnAFairDay(player);
        var ship = V_Core.MyShip;
        // The arrows come in waves, one every four seconds.
        await player.Until(
            () => ship.windDirection!.Owner.AllInTree<SpriteRenderer>().Any(arrow => arrow.Alpha > 0.3f),
            "the wind's arrows",
            seconds: 4
        );
        player.Shot("wind");

        await player.Scroll(player.At(0.5f, 0.6f), notches: 8);
        foreach (int bearing in (int[])[180, 145])
        {
            // The ship's own heading is added, so the view keeps its angle to her however she
            // lies: at heading 30, bearing 180 gives 210.
            Q_camera.CurCamera.Rot_Z = ship.Ship_RotationCurr360 + bearing;
            await player.Seconds(1.5);
            player.Shot($"helm-{bearing}");
        }
        Assert.Equal(["N", "S", "W", "E"], ship.Compass.Select(letter => letter.Text));
        // North must stand at the greater Z of the two, which catches a compass whose letters are
        // right but laid out backwards.
        Assert.True(ship.Compass[0].Owner.Position.Z > ship.Compass[1].Owner.Position.Z);

        await player.Scroll(player.At(0.5f, 0.6f), notches: -2);
        ship.SetShipView(Ship.ViewType.CaptainSkills);
        Q_camera.ChangeCamera(Q_camera.TownShip);
        await player.Seconds(2);
        var animator = ship.PirateOnShip!.FindInTree<Animator>()!;
        // The captain's hand has to meet the grip within 0.003 units, measured after two seconds
        // in the town camera's view.
        Assert.InRange(
            Vector3.Distance(animator.Hand!.Position, animator.Owner.Get<HandHold>().Grip.Position),
            0,
            0.003f
        );
        player.Shot("captain");

        // Every hull as her captain sees her from the wheel, looking dead ahead: the sea has to show past the rigging.
        await player.Press(KeyAction.HideHud.BoundKey);
        var camera = Stage.Add(StudioCamera());
        foreach (int hull in Hulls)
        {
            var other = await Launch(player, hull, sail: 1);
            other.SetShipView(Ship.ViewType.FirstPerson);
            // The eye sits at the model's helm mount, and the target is one unit along the hull's
            // negative Z, which is ahead for these models.
            var helm = ShipModels.Of(other.CaseIndex).Mounts.Helm;
            var eye = other.Owner.PointToWorld(helm);
            await Shoot(
                player,
                camera,
                $"helm-{hull:00}",
                from: eye,
                at: other.Owner.PointToWorld(helm - Vector3.UnitZ)
            );
            other.Owner.Destroy();
        }
    }

    static async Task StartOnAFairDay(Player player)
    {
        await player.StartAtSea();
        // Blocks until the models are prepared, so that no later launch or picture has to wait for
        // them.
        ShipModels.PrepareAll().Wait();
        WeatherController.isDisabledRainAndWind = true;
        SavesManager.Profile.map.time = 10;
        await player.Seconds(20);
    }

    static async Task<SceneObject> SetUpStudio(Player player)
    {
        await StartOnAFairDay(player);
        await player.Press(KeyAction.HideHud.BoundKey);
        return Stage.Add(StudioCamera());
    }

    /// <summary>
    /// The near plane is very close because the bow and helm shots put the camera right beside the
    /// ship's parts, which would otherwise be cut away.
    /// </summary>
    static SceneObject StudioCamera() =>
        new SceneObject("Portrait camera").With(
            new Camera
            {
                FieldOfView = 42,
                Near = 0.01f,
                Depth = 5,
            }
        );

    /// <summary>Another player's ship, since nobody steers such a one and she may wear anything.</summary>
    static async Task<Ship> Launch(Player player, int hull, float sail, int decoration = -1)
    {
        var livery = Liveries[hull - 1];
        V_Core.MySelf.InitShipAsPlayer(
            hull - 1,
            _UniqueID: hull,
            livery.Flag,
            Frac: 0,
            SpounX: -12,
            SpounY: 10,
            Angle: 0,
            isMy: false,
            isAI: false,
            sail,
            isqwest: false,
            Loot_Index: null
        );
        // The spawn call's ship is picked up from this shared field, so it must be read before
        // anything else is spawned.
        var ship = V_Core.LastSpounedShip!;
        ship.SetCaseColor(livery.Paint);
        ship.SetHerb(livery.Arms);
        ship.SetDecor(decoration, decoration, decoration, decoration, decoration);
        await player.Frames(2);
        // Current and target speed are set alike, so she doesn't have to gather way. She may move
        // during the wait, so callers take her position afterwards.
        ship.Ship_CurrentSpeed = ship.Ship_TargetSpeed = sail;
        await player.Seconds(5);
        return ship;
    }

    /// <param name="bearing">Degrees from dead astern, round the port side.</param>
    static Task Portrait(Player player, SceneObject camera, Ship ship, string name, float bearing)
    {
        var model = ShipModels.Of(ship.CaseIndex);
        // Only the part above the waterline counts, so a deep hull doesn't push the camera back.
        float height = model.Body.Bounds.Max.Y - model.Form.Waterline;
        var middle = ship.Owner.Position.Flat + Vector3.UnitY * height * 0.45f;
        // The bow points along negative Z, so the added 180 makes bearing 0 look along her heading
        // from astern.
        var gaze = Quaternion.FromEuler(9, ship.Owner.Euler.Y + 180 + bearing, 0) * Vector3.UnitZ;
        // The distance grows with height, so small and large hulls fill the picture alike: a
        // height of 2 puts the camera 3.6 away, aimed 0.9 above the ship's flattened position.
        return Shoot(player, camera, name, from: middle - gaze * height * 1.8f, at: middle);
    }

    static async Task Shoot(Player player, SceneObject camera, string name, Vector3 from, Vector3 at)
    {
        camera.Position = from;
        camera.LookAt(at);
        // Frames must pass between moving the camera and the shot, or the picture could still show
        // the previous view.
        await player.Frames(2);
        player.Shot(name);
    }
}
