namespace Orvalis.Game.Ships;

/// <summary>A preset for the <see cref="Buoyancy"/> fields of the same names.</summary>
public sealed record BuoyancyDescriptor(Rect size, float magnitude, float ypos, float CenterOfMassOffset);

/// <summary>Gives its object a way to float when it is set up.</summary>
public sealed class BuoyancyIniter : Component
{
    public BuoyancyDescriptor? desc;

    /// <summary>Merely sit on the surface, instead of floating by physics.</summary>
    public bool simple;

    protected override void SetUp()
    {
        // A copy of an object that is already afloat brings its own.
        if (simple)
        {
            Owner.GetOrAdd<Boyant>();
            return;
        }
        var buoyancy = Owner.GetOrAdd<Buoyancy>();
        if (desc is not null)
            buoyancy.LoadFromDescriptor(desc);
        Destroy();
    }
}
