/*
 * Builds a small sea directly from engine and content pieces, then photographs it or times its
 * frames. PutToSea comes first in each run and lays the island, the ships, the ocean and the
 * camera; Aim then places the camera before a shot. Light, weather and quality are set on shared
 * objects such as Sky, Screen and Ocean, so a setting holds for later shots until another line
 * changes it.
 */
using Orvalis.Content.Places;
using Orvalis.Content.Ships;

namespace Orvalis.Playtest.Scenarios;

/// <summary>Photographs every kind of thing that the renderer draws, in every light and at every quality.</summary>
static class SeascapeScenario
{
    const int Frigate = 6;
    /// <summary>
    /// In units a second; Cruises multiplies it by the time since the last step.
    /// </summary>
    const float CruisingSpeed = 0.7f;

    static readonly Vector3 IslandPlace = new(-5, 0, -16);

    [Scenario("seascape", Window = true)]
    static async Task FromDawnToDusk(Player player)
    {
        var (camera, ship) = PutToSea(ships: 2);
        // At cruising speed the ships cover about 6.3 units in this time, and the smoke, whose
        // puffs live three seconds, has filled out.
        await player.Seconds(9);
        Aim(camera, ship.Position, pitch: 12, yaw: 205, distance: 3.6f);
        // The top level is included and comes last, so the pictures after this loop are taken at
        // the highest quality.
        for (int level = 0; level <= Screen.HighestQuality; level++)
        {
            Screen.QualityLevel = level;
            player.Shot($"quality-{level}");
        }

        foreach (var (name, hour) in new[] { ("dawn", 6.2f), ("dusk", 20.8f), ("night", 1f) })
        {
            Sky.Hour = hour;
            // Read after the hour is set, because the view is turned from this hour's sun. A
            // direction along +X gives a yaw of 90 degrees, and taking off 18 aims the camera at
            // 72, so the sun's line stays off the middle of the picture.
            var sun = Sky.Atmosphere.SunDirection;
            Aim(
                camera,
                ship.Position,
                pitch: 6,
                yaw: float.RadiansToDegrees(MathF.Atan2(sun.X, sun.Z)) - 18,
                distance: 3.6f
            );
            player.Shot(name);
        }

        Sky.Hour = 15;
        Aim(camera, ship.Position, pitch: 49, yaw: 150, distance: 5.5f);
        player.Shot("from-above");
        // With no distance the eye stands at the target itself. Aim adds 0.45 of height, so -0.12
        // puts it 0.33 above the ship's origin.
        Aim(camera, ship.Position + new Vector3(0.06f, -0.12f, 0.55f), pitch: 2, yaw: 195, distance: 0);
        player.Shot("on-deck");
        Aim(camera, IslandPlace, pitch: 20, yaw: 170, distance: 10);
        player.Shot("island");

        Aim(camera, ship.Position, pitch: 8, yaw: 230, distance: 3.6f);
        Sky.FogDensity = 0.12f;
        player.Shot("fog");
        (Sky.FogDensity, Sky.Overcast, Ocean.Instance!.WavePower) = (0.05f, 1, 0.5f);
        player.Shot("storm");

        (Sky.FogDensity, Sky.Overcast, Sky.ShadowDistance) = (0.3f, 0, 1.5f);
        (Ocean.Instance.WavePower, Ocean.Instance.WaveScale) = (0.15f, 0.5f);
        // Four units out is the island's radius, so the eye stands at the shore, only 0.09 above
        // the island's origin once Aim has added its 0.45.
        Aim(camera, IslandPlace + new Vector3(0, -0.36f, 4), pitch: 8, yaw: 110, distance: 0);
        player.Shot("beach");
    }

    [Scenario("chart-inset", Window = true)]
    static async Task ASecondCameraWithSortedAndMaskedSprites(Player player)
    {
        const int chartLayer = 9;
        var (camera, ship) = PutToSea(ships: 1);
        // Layer 9 is kept for the chart: this camera draws every layer but that one, and the inset
        // camera draws that one alone.
        camera.Get<Camera>().LayerMask = ~(1 << chartLayer);
        Aim(camera, ship.Position, pitch: 12, yaw: 205, distance: 3.6f);
        // The roll has to follow Aim, which sets the whole rotation and would wipe it out.
        camera.LocalRotation *= Quaternion.FromEuler(new(0, 0, 20));

        // The fog has been cleared from the bottom left corner, and the mark is over the chart although it lies behind it.
        var cleared = Texture.Paint(32, 32, (u, v) => Colour.White.Shaded(2 - 2.5f * new Vector2(u, v).Length()));
        // The mask's shade factor is 2 in the corner, 1 at a distance of 0.4 and 0 at 0.8, which
        // makes a clear patch with a soft edge.
        var fog = new Material(Shading.Unlit) { Colour = Colour.Grey.WithAlpha(0.8f), Mask = cleared };
        var paper = new Sprite(Texture.Paint(100, 100, (_, v) => Colour.Lerp(Colour.White, Colour.Blue, v)));
        var chart = new SceneObject("Chart");
        chart.AddChild("Paper", new(0, 0, 1)).Add(new SpriteRenderer { Sprite = paper });
        chart
            .AddChild("Fog", new(0, 0, 1))
            .Add(
                new MeshRenderer
                {
                    Mesh = Mesh.Quad,
                    Material = fog,
                    SortOrder = 1,
                }
            );
        chart
            .AddChild("Mark", new(0.8f, 0.8f, 2))
            .Add(
                new SpriteRenderer
                {
                    Sprite = paper,
                    Colour = Colour.Red,
                    SortOrder = 2,
                }
            );
        // Done once the three children are in place, so that the whole tree moves to the chart's
        // layer together.
        chart.SetLayerOfTree(chartLayer);
        var inset = new Camera
        {
            IsOrthographic = true,
            OrthographicSize = 0.6f,
            Viewport = new(0.7f, 0.05f, 0.25f, 0.4f),
            Depth = 1,
            LayerMask = 1 << chartLayer,
            Backdrop = Backdrop.Colour,
        };
        // The camera sits on the chart's own object, and the children lie one and two units in
        // front of it.
        Stage.Add(chart.With(inset));

        Screen.AntiAliasing = 4;
        await player.NextFrame();
        player.Shot("rolled");
    }

    [Bench("seascape", Window = true)]
    static async Task TenShipsAtEveryQuality(Player player)
    {
        // Ten ships count the flagship, so nine burning ones follow her.
        var (camera, ship) = PutToSea(ships: 10);
        await player.Seconds(9);
        for (int level = 0; level <= Screen.HighestQuality; level++)
        {
            Screen.QualityLevel = level;
            // Aimed afresh at each level, as the ship sails on while the frames are measured.
            Aim(camera, ship.Position, pitch: 12, yaw: 205, distance: 3.6f);
            // These ten frames are thrown away, so that the cost of changing quality does not
            // weigh on the sixty that count.
            await player.Measure(10);
            var costs = await player.Measure(60);
            // Only the lowest quality has a limit, 33 ms or about 30 frames a second; the other
            // levels are just recorded.
            player.Figure($"ten-ships-quality-{level}", costs.Median, "ms", atMost: level == 0 ? 33 : null);
            player.Figure($"ten-ships-quality-{level}-draws", player.DrawCalls, "calls");
            player.Figure($"ten-ships-quality-{level}-garbage", costs.BytesPerFrame, "bytes");
        }
    }

    static (SceneObject Camera, SceneObject Flagship) PutToSea(int ships)
    {
        var island = new Orvalis.Content.Places.Island(Seed: 3, Radius: 4, Peak: 2.2f).Build();
        island.Position = IslandPlace;
        Stage.Add(island);

        var flagship = Sail(Frigate, Vector3.Zero);
        flagship.AddChild(FiringZone());
        // Hulls run through 4 to 8, and whole-number division sets the ships in staggered rows of
        // three. Ship 1 has hull 5 at x -4.1, z -2.2; ship 4 has hull 8 at x -2.2, z -4.3.
        for (int i = 1; i < ships; i++)
            Sail(hull: 4 + i % 5, new Vector3(-2.8f - i % 3 * 1.3f + i / 3 * 1.9f, 0, -1.5f - i * 0.7f))
                .AddChild(Fire());

        Stage.Add(new SceneObject("Ocean").With(new Ocean { Follows = flagship }));
        var camera = new SceneObject("Camera").With(
            new Camera
            {
                FieldOfView = 38,
                Near = 0.005f,
                Far = 200,
            }
        );
        return (Stage.Add(camera), flagship);
    }

    static void Aim(SceneObject camera, Vector3 target, float pitch, float yaw, float distance)
    {
        // The rotation must be set first, because the step back on the next line runs along the
        // camera's new forward direction.
        camera.Euler = new(pitch, yaw, 0);
        camera.Position = target with { Y = target.Y + 0.45f } - camera.Forward * distance;
    }

    static SceneObject Sail(int hull, Vector3 start)
    {
        // The model's waterline decides the height, whatever Y the start has, so that hulls of
        // different depth all float at sea level.
        var model = ShipModels.Of(hull);
        var ship = new SceneObject("Ship", ShipDisplay.Build(model))
        {
            LocalPosition = start with { Y = -model.Form.Waterline },
        };
        return Stage.Add(ship.With(new Cruises()));
    }

    static SceneObject FiringZone()
    {
        // The far end and both sides get a strong border of 0.9; inside, the tint grows from
        // nothing at the ship to about 0.15, being 0.075 half way out. The near end has no border.
        var frame = Texture.Paint(
            256,
            64,
            (u, v) => Colour.Hex(0xffd850, u > 0.99f || MathF.Abs(v - 0.5f) > 0.46f ? 0.9f : 0.15f * u)
        );
        // Tipped by 90 degrees to lie flat on the water. The pivot at the middle of the near end
        // makes it reach outwards from the ship.
        var zone = new SceneObject("Zone") { LocalEuler = new(90, 180, 0), LocalScale = new(1.5f) };
        return zone.With(
            new SpriteRenderer
            {
                Sprite = new(frame) { Pivot = new(0, 0.5f) },
                Material = Material.OnWater,
            }
        );
    }

    static SceneObject Fire()
    {
        var smoke = new ParticleSystem
        {
            Rate = 14,
            Lifetime = 3,
            Speed = (0.2f, 0.3f),
            ConeAngle = 14,
            Acceleration = new(0, 0, -0.3f),
            Size = 0.4f,
            SizeOverLife = Curve.Line(0.25f, 1),
            Colour = Colour.Hex(0x50444a, 0.6f),
            ColourOverLife = ColourRamp.Fade(0.05f, 0.3f),
        };
        // The glow's strength falls in a straight line from 1 at the centre to 0.5 at a quarter of
        // the width and 0 at the middle of each edge.
        var halo = new SpriteRenderer
        {
            Sprite = new(
                Texture.Paint(32, 32, (u, v) => Colour.Hex(0xff8020, 1 - 2 * new Vector2(u - 0.5f, v - 0.5f).Length()))
            ),
            Material = Material.Additive,
            FacesCamera = true,
        };
        var lanyard = new LineRenderer { Points = [Vector3.Zero, new(0.3f, 0, 0.2f), new(0.6f, 0, -0.2f)] };
        var fire = new SceneObject("Fire") { LocalPosition = new(0.1f, 0.25f, 0.3f), LocalEuler = new(-90, 0, 0) };
        return fire.With(smoke, halo, lanyard, new Light { Colour = Colour.Hex(0xffa050), Intensity = 2 });
    }

    sealed class Cruises : Component
    {
        /// <summary>
        /// The bow points against the owner's forward direction, hence the minus. Scaling by the
        /// time step keeps the speed the same at any frame rate: a step of 0.02 seconds moves the
        /// ship 0.014 units.
        /// </summary>
        protected override void Step() => Owner.Position -= Owner.Forward * CruisingSpeed * Clock.Delta;
    }
}
