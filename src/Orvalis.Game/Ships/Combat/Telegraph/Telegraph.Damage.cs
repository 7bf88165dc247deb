namespace Orvalis.Game.Ships;

public sealed partial class Telegraph
{
    /// <summary>While shown, the zone runs through a cycle in which it harms the ships that it holds.</summary>
    public bool WithDamage;

    /// <summary>Seconds into the cycle: now, at the first blow, and at its end.</summary>
    public float DmgTimer,
        DmgStartAfterSec,
        DmgEndAfterSec;

    /// <summary>Seconds between blows.</summary>
    public float DmgFrecSec;

    /// <summary>Runs just before a cycle's first blow.</summary>
    public Q_Core.Q_delegate? DmgStartAditionalFunc;

    /// <summary>What a blow does to hull, sails and crew.</summary>
    public int DmgCase,
        DmgPars,
        DmgTeam;

    /// <summary>The blows count as the player's.</summary>
    public bool DmgFromMe;

    /// <summary>The zone ends with its cycle. Otherwise it hides, ready to be shown again.</summary>
    public bool DmdDestroyAfter = true;

    float DmgFrecTimer;

    void RunDamageCycle()
    {
        bool hadBegun = DmgTimer > DmgStartAfterSec;
        DmgTimer += Clock.Delta;
        if (DmgTimer > DmgStartAfterSec)
        {
            if (!hadBegun)
                DmgStartAditionalFunc?.Invoke();
            DmgFrecTimer -= Clock.Delta;
            if (DmgFrecTimer < 0)
                Strike();
        }
        if (DmgTimer > DmgEndAfterSec)
            EndCycle();
    }

    void Strike()
    {
        DmgFrecTimer = DmgFrecSec;
        foreach (var ship in MyTargets)
            if (ship != null)
                ship.DamageShip(DmgCase, DmgPars, DmgTeam, DamageTypes.Plain, RefreshView: true, DmgFromMe);
        Array.Clear(MyTargZone);
    }

    void EndCycle()
    {
        if (DmdDestroyAfter)
        {
            Owner.Destroy();
            return;
        }
        SetVisible(false);
        DmgTimer = DmgFrecTimer = 0;
    }
}
