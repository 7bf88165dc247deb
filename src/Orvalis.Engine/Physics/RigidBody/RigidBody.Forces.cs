namespace Orvalis.Engine.Physics;

/// <summary>What the size of a push means.</summary>
public enum Push
{
    /// <summary>Acts for the length of one physics step.</summary>
    Force,

    /// <summary>Acts for the length of one physics step, whatever the mass.</summary>
    Acceleration,

    /// <summary>A single blow.</summary>
    Impulse,

    /// <summary>A single blow, whatever the mass.</summary>
    VelocityChange,
}

// Pushes add up until the next physics step, however many frames that takes.
public sealed partial class RigidBody
{
    [NotCopied]
    Vector3 velocityChange;

    [NotCopied]
    Vector3 spinChange;

    [NotCopied]
    Vector3 angularImpulse;

    public void AddForce(Vector3 force, Push push = Push.Force)
    {
        if (Takes(force))
            velocityChange += force * Duration(push) / (IgnoresMass(push) ? 1 : Mass);
    }

    /// <summary>Pushes along the body's own axes.</summary>
    public void AddLocalForce(Vector3 force, Push push = Push.Force) =>
        AddForce(Vector3.Transform(force, Owner.Rotation), push);

    /// <summary>Pushes at a world point, which also turns the body.</summary>
    public void AddForceAt(Vector3 force, Vector3 point, Push push = Push.Force)
    {
        AddForce(force, push);
        var impulse = force * Duration(push) * (IgnoresMass(push) ? Mass : 1);
        AddTorque(Vector3.Cross(point - WorldCentreOfMass, impulse), Push.Impulse);
    }

    public void AddTorque(Vector3 torque, Push push = Push.Force)
    {
        if (!Takes(torque))
            return;
        if (IgnoresMass(push))
            spinChange += torque * Duration(push);
        else
            angularImpulse += torque * Duration(push);
    }

    /// <summary>Turns about the body's own axes.</summary>
    public void AddLocalTorque(Vector3 torque, Push push = Push.Force) =>
        AddTorque(Vector3.Transform(torque, Owner.Rotation), push);

    /// <summary>Pushes away from a blast, less the further off, and not at all beyond its radius.</summary>
    /// <param name="lift">How far below its centre the blast seems to come from, which throws things upwards.</param>
    public void AddBlast(float force, Vector3 centre, float radius, float lift = 0, Push push = Push.Force)
    {
        var away = WorldCentreOfMass - centre;
        if (away.Length() < radius)
            AddForce((away + Vector3.UnitY * lift).Normalised * force * (1 - away.Length() / radius), push);
    }

    static float Duration(Push push) => push is Push.Force or Push.Acceleration ? Clock.PhysicsInterval : 1;

    static bool IgnoresMass(Push push) => push is Push.Acceleration or Push.VelocityChange;

    bool Takes(Vector3 push) => solved is not null && !IsKinematic && IsSound(push);

    void ApplyPushes()
    {
        var aboutOwnAxes = Vector3.Transform(angularImpulse, Quaternion.Conjugate(rotation)) / (inertiaPerMass * Mass);
        Velocity += velocityChange;
        AngularVelocity += spinChange + Vector3.Transform(aboutOwnAxes, rotation);
        ForgetPushes();
    }

    void ForgetPushes() => velocityChange = spinChange = angularImpulse = Vector3.Zero;
}
