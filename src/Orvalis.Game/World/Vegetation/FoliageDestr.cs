namespace Orvalis.Game.World;

/// <summary>A bush that the captain's sword cuts down: one blow fells it.</summary>
public sealed class FoliageDestr : Component
{
    public float HP;

    /// <summary>Seconds of the flash after a blow; a blow lands only once it is back at 0.</summary>
    public float DamageItFromPlayer;

    /// <summary>The leaves thrown up by a blow.</summary>
    public Q_FX? HitIt,
        HitIt2;

    const float LeavesFor = 0.12f,
        BitsFor = 0.07f;

    protected override void Start()
    {
        HP = 9;
        Owner.LocalScale = Vector3.One * Rng.Range(0.2f, 0.27f);
        Owner.LocalRotation = Quaternion.FromEuler(0, Rng.Range(0f, 360f), 0);
    }

    protected override void Step()
    {
        if (DamageItFromPlayer == 0.5f)
        {
            if (HitIt != null)
                HitIt.PlayFX(LeavesFor);
            if (HitIt2 != null)
                HitIt2.PlayFX(BitsFor);
        }
        if (HP <= 0)
        {
            foreach (var effect in (ReadOnlySpan<Q_FX?>)[HitIt, HitIt2])
                if (effect != null)
                {
                    effect.Owner.SetParent(null, keepWorldPose: true);
                    effect.Owner.Destroy(2);
                }
            Owner.Destroy();
            return;
        }
        DamageItFromPlayer = MathF.Max(0, DamageItFromPlayer - Clock.Delta);
    }
}

/// <summary>Marks a plant of the level's dressing, so that the dressing can clear it off a chest's spot.</summary>
public sealed class Foliage : Component
{
    /// <summary>How much the wind bends the plant.</summary>
    public float WindPower0to1 = 0.2f;

    // The mark lasts only to the end of the frame the plant was made in, long enough for the dressing to clear it
    // off the chests' spots.
    protected override void SetUp() => Destroy();
}
