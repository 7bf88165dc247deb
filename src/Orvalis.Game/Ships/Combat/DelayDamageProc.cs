namespace Orvalis.Game.Ships;

/// <summary>A shell that is on its way, unseen, and strikes when its time is up.</summary>
public sealed class DelayDamageProc : Component
{
    public Ship? OwnerShip,
        TargetShip;

    /// <summary>What it does to hull, sails and crew.</summary>
    public int DAMAGE_case,
        DAMAGE_parus,
        DAMAGE_team;

    /// <summary>Seconds to the strike.</summary>
    public float Timer = 2;

    /// <summary>It bursts with the greater of the two explosions.</summary>
    public bool MiddleHit;

    protected override void Step()
    {
        Timer -= Clock.Delta;
        if (TargetShip != null && Timer > 0)
            return;
        if (TargetShip != null)
            Strike(TargetShip);
        Owner.Destroy();
    }

    void Strike(Ship ship)
    {
        bool isPlayers = OwnerShip != null && OwnerShip.is_Me;
        ship.DamageShip(
            DAMAGE_case,
            DAMAGE_parus,
            DAMAGE_team,
            DamageTypes.Plain,
            RefreshView: true,
            FromUs: isPlayers
        );
        ship.lastHitedBy = OwnerShip;

        var point = Rng.Pick(ship.MyShootTargets.Children).Position;
        if (MiddleHit)
            V_Core.MySelf.PutMiddleBoom(point);
        else
            V_Core.MySelf.PutSmallHit(point);
    }
}
