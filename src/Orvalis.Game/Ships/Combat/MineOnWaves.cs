namespace Orvalis.Game.Ships;

/// <summary>A floating mine.</summary>
public sealed class MineOnWaves : Component
{
    const float CheckPeriod = 1.2f;
    const float SquaredReach = 0.45f;

    /// <summary>Seconds until it vanishes, unless it is <see cref="Immortal"/>.</summary>
    public float Lifetime = 60;

    public bool Immortal;

    /// <summary>A factor on the damage.</summary>
    public float ItPower = 1;

    /// <summary>The ship that laid it, for as long as that is safe from it.</summary>
    public SceneObject? MyMine;

    /// <summary>Seconds to the next look for a ship.</summary>
    float ExploionCheck = 0.8f;

    float HitMyselfAfter10seconds = 10;

    protected override void SetUp() => Step();

    protected override void Step()
    {
        HitMyselfAfter10seconds -= Clock.Delta;
        if (HitMyselfAfter10seconds < 0)
            MyMine = null;

        ExploionCheck -= Clock.Delta;
        if (ExploionCheck < 0)
            FeelForShips();

        if (Immortal)
            return;
        Lifetime -= Clock.Delta;
        if (Lifetime < 0)
            Owner.Destroy();
    }

    void FeelForShips()
    {
        ExploionCheck = CheckPeriod;
        foreach (var ship in Ship.ShipsArray)
        {
            if (ship == null || ship.Owner == MyMine || ship.Owner.Tag != "Ship" || !ship.Owner.ActiveInHierarchy)
                continue;
            if (Vector3.DistanceSquared(ship.Owner.Position, Owner.Position) < SquaredReach)
            {
                BlowUp(ship);
                return;
            }
        }
    }

    void BlowUp(Ship ship)
    {
        V_Core.MySelf.PutEpicWaterSplash(Owner.Position, volume: 1.2f);
        ship.DamageShip(Scaled(150), Scaled(20), Scaled(50), DamageTypes.Plain, RefreshView: true, FromUs: false);
        Q_camera.ShakeOnce(ship.is_Me ? 10 : 3);
        Owner.Destroy();

        int Scaled(int damage) => Maths.RoundToInt(damage * ItPower);
    }
}
