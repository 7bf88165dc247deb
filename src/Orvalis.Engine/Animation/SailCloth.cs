namespace Orvalis.Engine.Animation;

/// <summary>
/// Makes the sails of the renderer on its object fill with a following wind and go slack in a head wind. The canvas is
/// bent where it is drawn, so all that is simulated is how full it is. Disabled, it holds its shape.
/// </summary>
public sealed class SailCloth : Animated
{
    const float FreshWind = 10;
    const float BellyInACalm = 0.75f;
    const float BellyPerFreshWind = 0.45f;

    // Canvas swings a little past its new shape before it settles.
    const float Stiffness = 14;
    const float Damping = 4;
    const float LongestStep = 0.05f;

    float belly = 1;
    float swelling;

    /// <summary>The steady wind in world space; 10 is a fresh one.</summary>
    public Vector3 Wind { get; set; }

    /// <summary>The most that gusts add to the wind or take from it, along each world axis.</summary>
    public Vector3 Gusts { get; set; } = new(2, 0, 2);

    /// <summary>The way the sails belly, along the object's own axes.</summary>
    public Vector3 Facing { get; init; } = -Vector3.UnitZ;

    private protected override void Animate(float seconds)
    {
        if (seconds <= 0 || Owner.Find<Renderer>() is not { } canvas)
            return;
        seconds = Math.Min(seconds, LongestStep);

        var facing = Owner.DirectionToWorld(Facing);
        float pressure = Vector3.Dot(Wind, facing) + Vector3.Dot(Gusts, Vector3.Abs(facing)) * Gust();
        float goal = BellyInACalm + BellyPerFreshWind * Math.Clamp(pressure / FreshWind, -1, 1);
        swelling += (Stiffness * (goal - belly) - Damping * swelling) * seconds;
        belly += swelling * seconds;
        canvas.OwnMaterial.Belly = belly;
    }

    // Gusts travel over the sea, so ships side by side do not breathe in step.
    float Gust()
    {
        float phase = Clock.Time + Owner.Position.X + Owner.Position.Z;
        return MathF.Sin(phase * 1.7f) * MathF.Sin(phase * 0.6f);
    }
}
