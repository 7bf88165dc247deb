namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    public bool FireOnShip;

    /// <summary>Seconds to the next tick of fire or poison.</summary>
    public float FireFreq = 1;

    /// <summary>Seconds until the fire goes out by itself.</summary>
    public float UnfireAuto;
    public float PoisonTimer,
        BlindTimer;

    /// <summary>A ship without one of these effects cannot suffer what it shows.</summary>
    public ParticleSystem? MyFirePFX,
        MySmokePFX,
        MyPoison,
        MyBlindness;
}
