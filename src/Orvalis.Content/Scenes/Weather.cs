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
            SwitchingOvercast = 0.35f,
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
