namespace Orvalis.Game.Ships;

/// <summary>A meteor on its slanting fall into the sea. It is for show: the artefact deals the damage.</summary>
public sealed class MeteorProc : Component
{
    static readonly Vector3 Velocity = new(-3);

    public bool Fallen;

    protected override void Step()
    {
        Owner.Position += Velocity * Clock.Delta;
        if (Fallen || Owner.Position.Y > 0)
            return;

        Fallen = true;
        Owner.Get<ParticleSystem>().IsEmitting = false;
        if (Rng.Range(0, 100) > 80)
            V_Core.MySelf.PutEpicBoom(Owner.Position);
        V_Core.MySelf.PutEpicWaterSplash(Owner.Position, volume: 1.2f);
    }
}
