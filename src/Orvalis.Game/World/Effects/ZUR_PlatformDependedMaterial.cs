namespace Orvalis.Game.World;

/// <summary>Gives its object the plainer material, and removes itself.</summary>
public sealed class ZUR_PlatformDependedMaterial : Component
{
    public required Material LQ_material;

    protected override void SetUp()
    {
        Owner.Get<Renderer>().Material = LQ_material;
        DestroyNow();
    }
}
