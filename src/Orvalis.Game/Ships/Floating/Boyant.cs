namespace Orvalis.Game.Ships;

/// <summary>Keeps an object on the surface without physics.</summary>
public sealed class Boyant : Component
{
    /// <summary>Its height above the water.</summary>
    public float buoyancy;

    protected override void Step()
    {
        var ocean = Ocean.Instance;
        if (ocean == null)
            return;
        var position = Owner.Position;
        Owner.Position = position with { Y = ocean.Height(position.X, position.Z) + buoyancy };
    }
}
