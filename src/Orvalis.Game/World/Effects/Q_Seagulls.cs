namespace Orvalis.Game.World;

/// <summary>Makes the first ten particles of its system circle like gulls, in the plane of its x and y.</summary>
public class Q_Seagulls : Component
{
    const int MostBirds = 10;
    const float TurnRate = 45;
    const float Airspeed = 0.3f;

    /// <summary>Each bird's heading in degrees.</summary>
    readonly float[] Rot = new float[MostBirds];
    bool hasHeadings;

    protected override void Step()
    {
        var birds = Owner.Get<ParticleSystem>().Particles;
        for (int i = 0; i < Math.Min(birds.Length, MostBirds); i++)
        {
            int sense = i % 3 == 0 ? -1 : 1;
            if (hasHeadings)
                Fly(ref birds[i], Rot[i] = Maths.Wrap(Rot[i] + sense * TurnRate * Clock.Delta, 360));
            else
                Rot[i] = BearingOf(birds[i].Position) + sense * Rng.Range(80f, 100f);
        }
        hasHeadings |= !birds.IsEmpty;
    }

    protected virtual void Fly(ref Particle bird, float heading) =>
        bird.Velocity = new Vector3(Course(heading), 0.1f * Q_math.GRADsin(heading));

    protected static Vector2 Course(float heading) =>
        new Vector2(Q_math.GRADsin(heading), Q_math.GRADcos(heading)) * Airspeed;

    static float BearingOf(Vector3 place) => Q_math.GetAngle2D(place.X, place.Y, 0, 0) * Maths.RadiansToDegrees;
}

/// <summary>Gulls that are seen from above, and so turn the way they fly.</summary>
public sealed class Q_Seagulls2 : Q_Seagulls
{
    protected override void Fly(ref Particle bird, float heading)
    {
        bird.Velocity = new Vector3(Course(heading), 0.07f * Q_math.GRADcos(heading));
        bird.Rotation = -90 - heading;
    }
}
