namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// Gulls go up from a wreck as the ship comes close, a beacon glows in the dark while it is in sight, and the Order's
/// fire on a rock burns the Returned who lie by it.
/// </summary>
static class SeaMarksScenario
{
    static Ship Me => V_Core.MyShip;

    static SceneObject Lay(string piece, Vector3 ahead)
    {
        var template = Resources.Load<Template>($"{Location_Load.TemplateFolder}/{piece}")!;
        var copy = template.Copy(Me.Owner.PointToWorld(ahead), Quaternion.Identity);
        copy.Active = true;
        return copy;
    }

    static async Task LookAt(Player player, SceneObject piece)
    {
        var rig = Q_camera.CurCamera;
        rig.Rot_Z += rig.Owner.Forward.Flat.SignedAngleTo((piece.Position - Me.Owner.Position).Flat, Vector3.UnitY);
        (rig.Rot_X, rig.Zoom) = (14, 3);
        await player.Seconds(1);
    }

    [Scenario("sea-marks")]
    static async Task WreckAndReef(Player player)
    {
        await player.StartAtSea();
        Me.Owner.Position += SeaFightScenario.OpenWater;
        await player.Frames(2);

        var wreck = Lay("Wreck", new(0, 0, -12));
        var gulls = wreck.FindInTree<Q_Seagulls>(includeInactive: true)!.Owner;
        await player.Seconds(1);
        Assert.False(gulls.ActiveInHierarchy);
        wreck.Position = Me.Owner.PointToWorld(new(1.2f, 0, -3));
        await player.Until(() => gulls.ActiveInHierarchy, "the gulls to go up", 2);
        await player.Seconds(3);
        await LookAt(player, wreck);
        player.Shot("wreck");
        wreck.Destroy();

        await BeaconShinesWhileInSight(player);
        await SurfBurstsOverAReef(player);
        await HolyFireBurnsOnlyTheReturned(player);
    }

    /// <summary>A beacon laid off the bow glows over the water at night, and is put out once the camera is far off.</summary>
    static async Task BeaconShinesWhileInSight(Player player)
    {
        SavesManager.Profile.map.time = 22;
        var beacon = Lay("Beacon", new(0.4f, 0, -1.6f));
        var glow = beacon.FindInTree<LightHouse>()!.Owner;
        await LookAt(player, beacon);
        player.Shot("beacon");
        Assert.True(glow.Get<Renderer>().Enabled && glow.Child(0).Get<Renderer>().Enabled);
        // A beacon stands where it was lit; it is the ship, and the camera with her, that sail out of its sight.
        var home = Me.Owner.Position;
        Me.Owner.Position += new Vector3(120, 0, 0);
        await player.Until(
            () => !glow.Get<Renderer>().Enabled && !glow.Child(0).Get<Renderer>().Enabled,
            "the beacon to go out",
            5
        );
        Me.Owner.Position = home;
        await player.Frames(2);
        beacon.Destroy();
        SavesManager.Profile.map.time = 12;
    }

    /// <summary>The surf bursts white over a reef again and again.</summary>
    static async Task SurfBurstsOverAReef(Player player)
    {
        var reef = Lay("Reef", new(0.8f, 0, -3.5f));
        var surf = reef.FindInTree<ParticleSystemLoop>()!.Owner.Get<ParticleSystem>();
        await LookAt(player, reef);
        int bursts = 0;
        bool wasEmpty = true;
        for (int frame = 0; frame < 60 * 12 && bursts < 3; frame++)
        {
            await player.Frames(1);
            if (wasEmpty && surf.Count > 0)
                bursts++;
            wasEmpty = surf.Count == 0;
        }
        Assert.True(bursts >= 3, $"The surf burst {bursts} times in twelve seconds.");
        player.Shot("reef");
        reef.Destroy();
    }

    /// <summary>A Returned ship laid beside the Order's fire burns; a pirate on its other side does not.</summary>
    static async Task HolyFireBurnsOnlyTheReturned(Player player)
    {
        var fire = Lay("HolyFire", new(0, 0, -3.2f));
        var returned = player.SpawnShip("returned_8", Me.Owner.DirectionToWorld(new(1.6f, 0, -3.2f)).XZ);
        var pirate = player.SpawnShip("pirates_5", Me.Owner.DirectionToWorld(new(-1.6f, 0, -3.2f)).XZ);
        (int Returned, int Pirate) hulls = (returned.case_HP, pirate.case_HP);
        await LookAt(player, fire);
        await player.Seconds(2);
        player.Shot("holy-fire");
        Assert.True(returned.case_HP < hulls.Returned, "The Returned ship burns by the fire.");
        Assert.Equal(hulls.Pirate, pirate.case_HP);
    }
}
