namespace Orvalis.Game.World;

/// <summary>Plays its particle system again and again, after pauses of random length.</summary>
public sealed class ParticleSystemLoop : Component
{
    public float intervalMin = 2,
        intervalMax = 5;

    float timer;

    protected override void Start()
    {
        Enabled = Owner.Find<ParticleSystem>() != null;
        timer = Rng.Cosmetic.Range(intervalMin, intervalMax);
    }

    protected override void Step()
    {
        timer -= Clock.Delta;
        if (timer >= 0)
            return;
        timer += Rng.Cosmetic.Range(intervalMin, intervalMax);
        Owner.Get<ParticleSystem>().Play();
    }
}

/// <summary>After a wait, destroys its object as soon as that has no particles left.</summary>
public sealed class AutoDestroyPFX : Component
{
    public float waitSecond = 0.5f;

    protected override void Step()
    {
        waitSecond -= Clock.Delta;
        if (waitSecond < 0 && Owner.Find<ParticleSystem>() is not { Count: > 0 })
            Owner.Destroy();
    }
}

/// <summary>Destroys its object after so many seconds.</summary>
public sealed class DestroyTimed : Component
{
    public float time = 5;

    protected override void Start() => Owner.Destroy(time);
}

/// <summary>Switches its first child on when the player's ship comes near.</summary>
public sealed class PlayFromDst : Component
{
    const float SquaredReach = 26;

    protected override void Step()
    {
        if (Q_math.FindDistance3D_opt(Owner.Position, V_Core.MyShip.Owner.Position) >= SquaredReach)
            return;
        Owner.Child(0).Active = true;
        Destroy();
    }
}
