namespace Orvalis.Game.WorldMap;

/// <summary>Keeps its object where another is, at the end of every frame, turned as it was.</summary>
public sealed class Position_fallow : Component
{
    public SceneObject? align_to;

    protected override void LateStep()
    {
        if (align_to != null)
            Owner.Position = align_to.Position;
    }
}
