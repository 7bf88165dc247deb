namespace Orvalis.Game.Ships;

/// <summary>
/// The particles that show how much of a crew is left. A particle's remaining life picks its picture: one of 36 views
/// by the camera's heading, or none.
/// </summary>
public sealed class PFX_Officers : Component
{
    const int Views = 36;
    const int FirstViewLife = 5,
        LostLife = 2;

    /// <summary>How far each of seven groups has turned aside, in views.</summary>
    public static readonly int[] angle = new int[7];

    /// <summary>The view that is shown with the camera facing north.</summary>
    public int Rotation = 9;

    /// <summary>The share that is shown.</summary>
    public float PercentHP = 1;

    /// <summary>The remaining life given this frame to each group's shown particles.</summary>
    public readonly int[] angleOut = new int[7];

    /// <summary>A hull whose crew is modelled has no particles.</summary>
    ParticleSystem? MyPFX;

    protected override void Start() => MyPFX = Owner.Find<ParticleSystem>();

    protected override void LateStep()
    {
        if (MyPFX == null)
            return;
        int view = (int)(Auto_camera.singletone.MainCamera.Owner.Euler.Y / -10 + Views) + Rotation;
        for (int group = 0; group < angleOut.Length; group++)
        {
            int turned = (view + angle[group]) % Views;
            angleOut[group] = (turned < 0 ? turned + Views : turned) + FirstViewLife;
        }
        var particles = MyPFX.Particles;
        for (int i = 0; i < particles.Length; i++)
            particles[i].RemainingLifetime =
                i < PercentHP * particles.Length ? angleOut[i % angleOut.Length] : LostLife;
    }
}
