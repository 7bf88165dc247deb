namespace Orvalis.Engine.Graphics;

/// <summary>One puff, spark or drop. Position and velocity are in its system's space: the world's or the object's.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Colour Colour;
    public float Size;

    /// <summary>In degrees, and degrees a second.</summary>
    public float Rotation,
        Spin;

    /// <summary>In seconds: all that it was given, and what it has left.</summary>
    public float Lifetime,
        RemainingLifetime;

    /// <summary>Which of its system's sprites it shows.</summary>
    public int Variant;

    /// <summary>From 0 at birth to 1 at death.</summary>
    public readonly float Age => Math.Clamp(1 - RemainingLifetime / Lifetime, 0, 1);
}

/// <summary>A value that is drawn for each particle between two bounds. A number or a pair converts to one.</summary>
public readonly record struct Between(float Low, float High)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Low, float High) bounds) => new(bounds.Low, bounds.High);
}

/// <summary>Particles that are emitted all at once, so many seconds into each run of a system.</summary>
public readonly record struct Burst(int Count, float Time = 0);

/// <summary>Where particles start and which way they fly, in the object's own space.</summary>
public enum EmitterShape
{
    /// <summary>From a disc of the radius in the xy plane, along +z, give or take the cone's angle.</summary>
    Cone,

    /// <summary>From within the radius, outwards.</summary>
    Sphere,

    /// <summary>From a circle of the radius in the xy plane, outwards, and leaning towards +z by the cone's angle.</summary>
    Ring,

    /// <summary>From within the box, along +z, give or take the cone's angle.</summary>
    Box,
}

public enum ParticleFacing
{
    Camera,

    /// <summary>To the camera, with the picture's right pointing the way it flies: sparks, rain, muzzle flames.</summary>
    Velocity,

    /// <summary>To the camera, but standing on its position: spray.</summary>
    Upright,

    /// <summary>Lying level: ripples.</summary>
    Flat,
}
