namespace Orvalis.Game.World;

/// <summary>Greys an icon whenever the player is not in a town.</summary>
public sealed class GreyNotInTown : Component
{
    static readonly Colour Greyed = (Colour.White + Colour.Black * 2) * 0.333f;

    public required Image myIcon;

    Colour startColor;

    protected override void Start() => startColor = myIcon.Colour;

    protected override void PhysicsStep() => myIcon.Colour = Events.InTown ? startColor : Greyed;
}
