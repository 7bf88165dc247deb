namespace Orvalis.Game.World;

/// <summary>A pool of three lamps for the flashes of guns, explosions and sparks.</summary>
public sealed class Q_light : Component
{
    const int LIGHT_COUNT = 3;

    /// <summary>The intensity that a flash loses in a second.</summary>
    const float FadeRate = 15;

    public static readonly Colour colorCanonFire = new(1, 0.64f, 0.34f),
        colorMeteorFire = new(0.9f, 0.4f, 0),
        colorMinesExplosion = new(0.8f, 0.1f, 0),
        colorGunFire = colorCanonFire,
        colorSparks = new(0.66f, 0.66f, 1),
        colorTornado = colorSparks,
        colorBarrelExplosion = Colour.Lerp(Colour.Red, Colour.Yellow, 0.5f);

    static readonly Light[] PointLight = new Light[LIGHT_COUNT];

    /// <summary>0 for a free lamp; otherwise 1 and the seconds that it has burnt.</summary>
    static readonly float[] LightAge = new float[LIGHT_COUNT];

    /// <summary>Flashes a free lamp or, with none free, the one lit last, so that the older flashes die out naturally.</summary>
    public static void PutLight(Vector3 _position, float _Radius, float _Intens, Colour _color)
    {
        int youngest = 0;
        for (int i = 1; i < LIGHT_COUNT; i++)
            if (LightAge[i] < LightAge[youngest])
                youngest = i;

        var lamp = PointLight[youngest];
        (lamp.Enabled, lamp.Range, lamp.Intensity, lamp.Colour) = (true, _Radius, _Intens, _color);
        lamp.Owner.Position = _position;
        LightAge[youngest] = 1;
    }

    protected override void SetUp()
    {
        for (int i = 0; i < LIGHT_COUNT; i++)
            (PointLight[i], LightAge[i]) = (Owner.AddChild("Flash").Add(new Light { Enabled = false }), 0);
    }

    protected override void Step()
    {
        for (int i = 0; i < LIGHT_COUNT; i++)
        {
            var lamp = PointLight[i];
            // A flash of no brightness stays lit, and dark, until another takes its lamp.
            if (LightAge[i] == 0 || lamp.Intensity == 0)
                continue;
            lamp.Intensity = Maths.MoveTowards(lamp.Intensity, 0, FadeRate * Clock.Delta);
            lamp.Enabled = lamp.Intensity != 0;
            LightAge[i] = lamp.Enabled ? LightAge[i] + Clock.Delta : 0;
        }
    }
}
