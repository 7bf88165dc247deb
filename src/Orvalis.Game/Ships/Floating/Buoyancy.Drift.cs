namespace Orvalis.Game.Ships;

public sealed partial class Buoyancy
{
    const float SpeedBeyondDrift = 50;
    const int LongestTack = 10;

    const float LeastSlope = 5;
    const float SlidePerDegree = 0.1f;
    const float FastestSlide = 20;
    const float SlideDecay = 0.05f;

    /// <summary>Whether waves push the body sideways, and how hard.</summary>
    public bool ChoppynessAffectsPosition;
    public float ChoppynessFactor = 0.2f;

    /// <summary>Whether the wind pushes the body, and how hard.</summary>
    public bool WindAffectsPosition;
    public float WindFactor = 0.1f;

    /// <summary>Whether a pitched body slides downhill, and how fast.</summary>
    public bool xAngleAddsSliding;
    public float slideFactor = 0.1f;

    // Now and then a push lands on this point instead of the middle, which makes the body yaw. The count says when.
    Vector3 cpos;
    int tack;

    float accel;
    int prevAngleX;

    // The wind uses this point too, so it has to keep up with the body even when waves do not push.
    void PickPushedPoint() => cpos = Owner.PointToWorld(blobs[Rng.Range(0, blobs.Length - 1)]);

    void Drift(Ocean sea)
    {
        tack++;
        if (tack == Rng.Range(2, 9))
            tack = 0;
        else if (tack >= LongestTack)
            tack = 1;

        float strength = 1 - rrigidbody.Velocity.Length() / SpeedBeyondDrift;
        if (strength <= 0)
            return;
        if (ChoppynessAffectsPosition && (visible || !cvisible))
        {
            var sampled = Owner.PointToWorld(blobs[^1]);
            float surge = sea.Surge(sampled.X, sampled.Z) * ChoppynessFactor * Rng.Range(0.5f, 1.3f);
            rrigidbody.AddForceAt(Vector3.UnitX * surge * strength, tack == 0 ? cpos : Owner.Position);
        }
        if (WindAffectsPosition && (visible || !wvisible))
            rrigidbody.AddForceAt(sea.Wind.AtHeight(0) * WindFactor * strength, tack == 1 ? cpos : Owner.Position);
    }

    void Slide()
    {
        float angle = Owner.LocalEuler.X;
        float pitch = Maths.AngleBetween(0, angle);
        if ((int)angle != prevAngleX && Math.Abs(pitch) is > LeastSlope and < 90)
            accel = Math.Clamp(accel + pitch * SlidePerDegree * slideFactor, -FastestSlide, FastestSlide);
        prevAngleX = (int)angle;

        if ((int)accel != 0)
            rrigidbody.AddLocalForce(Vector3.UnitZ * accel, Push.Acceleration);
        accel = Maths.MoveTowards(accel, 0, SlideDecay);
    }
}
