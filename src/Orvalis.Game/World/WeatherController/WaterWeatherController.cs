namespace Orvalis.Game.World;

[Flags]
public enum WeatherState
{
    Sunny = 0,
    Rainy = 1,
    Windy = 2,
    RainyAndWindy = Rainy | Windy,
}

/// <summary>Hands the weather to the ocean, and calms the water near towns.</summary>
public sealed class WaterWeatherController : SingletonBehaviour<WaterWeatherController>
{
    public required ComunityOceanWeather weather;

    /// <summary>The waves' scale in a harbour, and on the open sea.</summary>
    public float scaleParamMin = 1,
        scaleParamMax = 5;

    /// <summary>Squared distances: the harbour's edge, and how much further the waves take to grow.</summary>
    public float nearTownDistance = 35,
        farTownDistance = 350;

    public WeatherState state
    {
        get => weather.targetState;
        set => weather.SetWeather(value);
    }

    public bool isChangingState => weather.changing;

    public void SetState(bool rain, bool wind) =>
        state = (rain ? WeatherState.Rainy : WeatherState.Sunny) | (wind ? WeatherState.Windy : WeatherState.Sunny);

    /// <summary>Asks for the waves that suit a squared distance from a town.</summary>
    public void SetScaleParam(float dist) =>
        weather.SetScaleParam(Maths.Lerp(scaleParamMin, scaleParamMax, (dist - nearTownDistance) / farTownDistance));
}
