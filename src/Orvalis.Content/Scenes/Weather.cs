using Orvalis.Content.Sounds;

namespace Orvalis.Content.Scenes;

/// <summary>The weather with its waves and sounds, the lamps for flashes, and the specks on the lens.</summary>
static class Weather
{
    const int LensWidth = 256;
    const int LensHeight = 72;

    /// <summary>World units from the ship to the compass stars, and across a star.</summary>
    const float StarRing = 1.5f,
        StarSize = 0.6f;
    static readonly Colour StarColour = Colour.Hex(0xfff3c4);

    /// <summary>Sunlight a little stronger than its colour alone, so that pale stone at noon reads warm and not grey.</summary>
    const float SunStrength = 1.3f;

    // Each hour's entry is the colour that the next hour begins with: the light of 19:12 is four fifths of the entry
    // for 18 and one fifth of that for 19. Dusk falls from 18 to 21, night lasts from 22 to 3, dawn comes at 5.
    // csharpier-ignore-start
    static readonly Colour[] HoursLight =
    [
        Colour.Hex(0x4c5e92), Colour.Hex(0x4c5e92), Colour.Hex(0x4c5e92), Colour.Hex(0x4c5e92), Colour.Hex(0xc3a296), Colour.Hex(0xffca9e),
        Colour.Hex(0xffd5ab), Colour.Hex(0xffe0b8), Colour.Hex(0xffe2bc), Colour.Hex(0xffe4c0), Colour.Hex(0xffe6c4), Colour.Hex(0xffe8c8),
        Colour.Hex(0xffe6c4), Colour.Hex(0xffe4c0), Colour.Hex(0xffe2bc), Colour.Hex(0xffe0b8), Colour.Hex(0xffdcb0), Colour.Hex(0xffd8a8),
        Colour.Hex(0xffbe85), Colour.Hex(0xffaf72), Colour.Hex(0xab887f), Colour.Hex(0x4c5e92), Colour.Hex(0x4c5e92), Colour.Hex(0x4c5e92),
    ];

    // The haze about the sun, and by night about the moon; sun, moon and haze always show whole.
    static readonly Colour[] HoursHaze =
    [
        Colour.Hex(0x6c84b0), Colour.Hex(0x6c84b0), Colour.Hex(0x6c84b0), Colour.Hex(0x6c84b0), Colour.Hex(0xcea985), Colour.Hex(0xffc279),
        Colour.Hex(0xffcf8a), Colour.Hex(0xffdc9c), Colour.Hex(0xffe1a7), Colour.Hex(0xffe6b2), Colour.Hex(0xffebbd), Colour.Hex(0xfff0c8),
        Colour.Hex(0xffebbd), Colour.Hex(0xffe6b2), Colour.Hex(0xffe1a7), Colour.Hex(0xffdc9c), Colour.Hex(0xffd48e), Colour.Hex(0xffcc80),
        Colour.Hex(0xffb559), Colour.Hex(0xffa845), Colour.Hex(0xba9674), Colour.Hex(0x6c84b0), Colour.Hex(0x6c84b0), Colour.Hex(0x6c84b0),
    ];

    static readonly Colour[] HoursFog =
    [
        Colour.Hex(0x24385e), Colour.Hex(0x24385e), Colour.Hex(0x24385e), Colour.Hex(0x24385e), Colour.Hex(0xa98b8d), Colour.Hex(0xe0bbb2),
        Colour.Hex(0xc8cacf), Colour.Hex(0xb0d8ec), Colour.Hex(0xb0d8ec), Colour.Hex(0xb0d8ec), Colour.Hex(0xb0d8ec), Colour.Hex(0xb0d8ec),
        Colour.Hex(0xb0d8ec), Colour.Hex(0xb0d8ec), Colour.Hex(0xb0d8ec), Colour.Hex(0xb0d8ec), Colour.Hex(0xc4d6da), Colour.Hex(0xd8d4c8),
        Colour.Hex(0xe2afa3), Colour.Hex(0xe79b8f), Colour.Hex(0x8d6a75), Colour.Hex(0x24385e), Colour.Hex(0x24385e), Colour.Hex(0x24385e),
    ];

    // What fills the shade, before the weather lifts it by 0.2 at noon and up to 0.4 at midnight.
    static readonly Colour[] HoursShadow =
    [
        new(0.030f, 0.116f, 0.458f), new(0.047f, 0.132f, 0.475f), new(0.064f, 0.149f, 0.491f), new(0.080f, 0.166f, 0.508f),
        new(0.411f, 0.477f, 0.819f), new(0.597f, 0.667f, 0.991f), new(0.639f, 0.735f, 1.021f), new(0.682f, 0.803f, 1.052f),
        new(0.698f, 0.820f, 1.069f), new(0.715f, 0.836f, 1.086f), new(0.732f, 0.853f, 1.102f), new(0.748f, 0.870f, 1.119f),
        new(0.732f, 0.853f, 1.102f), new(0.715f, 0.836f, 1.086f), new(0.698f, 0.820f, 1.069f), new(0.682f, 0.803f, 1.052f),
        new(0.661f, 0.783f, 1.079f), new(0.641f, 0.762f, 1.105f), new(0.461f, 0.540f, 0.903f), new(0.357f, 0.413f, 0.788f),
        new(0.200f, 0.267f, 0.628f), new(0.047f, 0.132f, 0.475f), new(0.030f, 0.116f, 0.458f), new(0.014f, 0.099f, 0.441f),
    ];
    // csharpier-ignore-end

    // Across, down and radius, in heights of the picture.
    static readonly Vector3[] Specks =
    [
        new(0.35f, 0.35f, 0.2f),
        new(0.62f, 0.6f, 0.11f),
        new(1.1f, 0.2f, 0.08f),
        new(2.3f, 0.25f, 0.1f),
        new(2.85f, 0.62f, 0.15f),
        new(3.15f, 0.34f, 0.25f),
    ];

    public static SceneObject Build(InterfaceLayers layers)
    {
        var root = new SceneObject("Weather");
        var sounds = new WeatherSounds
        {
            Sea = root.Add(Loop(Sfx.SeaLoop)),
            Wind = root.Add(Loop(Sfx.WindLoop)),
            Rain = root.Add(Loop(Sfx.RainLoop)),
            Calls = root.Add(new SoundSource()),
            Thunder = Sfx.Thunder,
            Gulls = Sfx.Gulls,
        };
        var sky = new WeatherController
        {
            Order = StartOrder.Hubs,
            Skies = [0, 0.06f, 0.14f, 0.25f],
            mainLight = root.AddChild("Sun light")
                .Add(
                    new Light
                    {
                        Kind = LightKind.Sun,
                        Colour = HoursLight[15],
                        Intensity = SunStrength,
                    }
                ),
            HoursColor_Light = HoursLight,
            HoursColor_HAZE = HoursHaze,
            HoursColor_Fog = HoursFog,
            HoursColor_Shadow = HoursShadow,
            starsTransform = root.AddChild(CompassStars()),
        };
        sky.LightningStruck.Bind(sounds.RollThunder);

        var waves = new ComunityOceanWeather
        {
            windPower = new Dictionary<WeatherState, float>
            {
                [WeatherState.Sunny] = 0.15f,
                [WeatherState.Rainy] = 0.25f,
                [WeatherState.Windy] = 0.35f,
                [WeatherState.RainyAndWindy] = 0.5f,
            },
        };
        layers.WorldLabels.AddChild(LensDirt());
        root.AddChild("Q_light").Add(new Q_light { Order = StartOrder.Hubs });
        return root.With(sky, sounds, waves, new WaterWeatherController { weather = waves }, new RenderSettingsSaver());
    }

    /// <summary>Sixteen stars on the water round the ship, each with a material of its own so that each fades alone.</summary>
    static SceneObject CompassStars()
    {
        var compass = new SceneObject("Compass stars");
        compass.AddChild("Centre");
        var star = new Sprite(Texture.Paint(64, 64, StarInk)) { PixelsPerUnit = 64 / StarSize };
        for (int i = 0; i < MicroEvent.StarCount; i++)
        {
            float bearing = i * 360f / MicroEvent.StarCount * MathF.PI / 180;
            var point = compass.AddChild(
                $"Star {i}",
                new Vector3(MathF.Sin(bearing), 0, MathF.Cos(bearing)) * StarRing
            );
            point.LocalEuler = new(90, i * 360f / MicroEvent.StarCount, 0);
            point.Add(
                new SpriteRenderer
                {
                    Sprite = star,
                    Material = new Material(Shading.OnWater) { Colour = StarColour },
                }
            );
            point.Active = false;
        }
        return compass;
    }

    // A four-pointed star with a soft glow round it.
    static Colour StarInk(float u, float v)
    {
        var at = new Vector2(MathF.Abs(u - 0.5f), MathF.Abs(v - 0.5f)) * 2;
        float star = Maths.Clamp01((1 - MathF.Sqrt(at.X) - MathF.Sqrt(at.Y)) * 8);
        float glow = 0.35f * Maths.Clamp01(1 - at.Length());
        return Colour.White.WithAlpha(MathF.Max(star, glow));
    }

    static SoundSource Loop(SoundClip clip) =>
        new()
        {
            Clip = clip,
            Loop = true,
            Volume = 0,
        };

    // It covers only the upper half of the screen, where the sun is.
    static SceneObject LensDirt()
    {
        var image = new Image
        {
            Sprite = new Sprite(Texture.Paint(LensWidth, LensHeight, Speckle)),
            HitTestable = false,
        };
        var lens = Layout.Area("Lens dirt").With(image, new BokehDirt { MyRenderer = image }).Stretched();
        lens.Rect.AnchorMin = new Vector2(0, 0.5f);
        return lens;
    }

    static Colour Speckle(float u, float v)
    {
        var point = new Vector2(u * LensWidth / LensHeight, v);
        float cover = Specks.Sum(speck => Maths.SmoothStep(speck.Z, speck.Z * 0.75f, (point - speck.XY).Length()));
        return Colour.Hex(0xfff0d0, Maths.Clamp01(cover));
    }
}
