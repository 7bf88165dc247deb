namespace Orvalis.Game.World;

/// <summary>Raises and lowers the ocean's waves, a little at a time.</summary>
public sealed class ComunityOceanWeather : Component
{
    /// <summary>The waves' power in each weather.</summary>
    public required IReadOnlyDictionary<WeatherState, float> windPower;

    /// <summary>The power changes by a step in so many seconds.</summary>
    public float changeRate = 0.1f,
        windScaleStep = 0.001f;

    /// <summary>The smallest wave scale asked for since the last frame.</summary>
    float? scale;

    /// <summary>Seconds since the power last took a step.</summary>
    float timer;

    public WeatherState targetState { get; private set; }
    public bool changing { get; private set; }

    public void SetWeather(WeatherState target)
    {
        changing |= target != targetState;
        targetState = target;
    }

    public void SetScaleParam(float param) => scale = MathF.Min(scale ?? param, param);

    protected override void Step()
    {
        if (Ocean.Instance is not { } ocean)
            return;
        (ocean.WaveScale, scale) = (scale ?? ocean.WaveScale, null);
        if (!changing)
            return;
        timer += Clock.Delta;
        if (timer < changeRate)
            return;
        timer = 0;
        float wanted = windPower[targetState];
        ocean.WavePower = Maths.MoveTowards(ocean.WavePower, wanted, windScaleStep);
        changing = ocean.WavePower != wanted;
    }
}
