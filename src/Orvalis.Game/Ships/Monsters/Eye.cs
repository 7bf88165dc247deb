namespace Orvalis.Game.Ships;

/// <summary>A monster's eye: it looks ahead, is drawn to the player's ship, and never keeps quite still.</summary>
public sealed class Eye : Component
{
    /// <summary>Seconds until the next glance.</summary>
    float randomizerLook;

    /// <summary>The glance that it makes for, and the one that it has.</summary>
    Vector3 randomFactorTarg,
        randomFactor;

    /// <summary>Where it looks at rest, in the space of the head.</summary>
    Vector3 Eye_Forward;

    protected override void Start() => Eye_Forward = Owner.LocalRotation * Vector3.UnitZ * 2.5f;

    protected override void Step()
    {
        randomizerLook -= Clock.Delta;
        if (randomizerLook < 0)
        {
            randomizerLook = Rng.Range(0.3f, 2);
            randomFactorTarg = new(Rng.Range(-0.3f, 0.3f), Rng.Range(-0.3f, 0.3f), Rng.Range(-0.15f, 0.7f));
        }
        Q_math.Flow(ref randomFactor, randomFactorTarg, 2, 3);
        if (V_Core.MyShip == null || Owner.Parent is not { } head)
            return;
        var ahead = Owner.Position + head.DirectionToWorld(Eye_Forward);
        Owner.LookAt(randomFactor + (V_Core.MyShip.Owner.Position + 3 * ahead) / 4);
    }
}
