namespace Orvalis.Engine.Timing;

/// <summary>How a movement spends its time.</summary>
public enum Ease
{
    Linear,

    /// <summary>Starts slowly.</summary>
    In,

    /// <summary>Ends slowly.</summary>
    Out,

    /// <summary>Starts and ends slowly.</summary>
    InOut,

    /// <summary>Goes a little too far and comes back.</summary>
    Overshoot,
}

public static class Easing
{
    // Makes the swing past the goal a tenth of the way.
    const float Swing = 1.70158f;

    /// <summary>How much of the way is done when the given share of the time has passed.</summary>
    public static float At(this Ease ease, float t) =>
        ease switch
        {
            Ease.In => t * t,
            Ease.Out => t * (2 - t),
            Ease.InOut => t * t * (3 - 2 * t),
            Ease.Overshoot => 1 + (t - 1) * (t - 1) * ((Swing + 1) * (t - 1) + Swing),
            _ => t,
        };
}
