namespace Orvalis.Game.Landing;

/// <summary>The point at which a cannon shot lands among people on foot.</summary>
public sealed class LandShoot : Component
{
    /// <summary>Seconds since the point was marked.</summary>
    public float timer;

    /// <summary>The shot has been fired.</summary>
    public bool shoot;

    protected override void Step() => NotBuilt.Yet();
}
