namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    public ParticleSystem? DecorativeMagicTowerFX1,
        DecorativeMagicTowerFX2,
        DecorativeMagicTowerFX3;

    /// <summary>The tower's model, and the mesh that it gets when beaten.</summary>
    public SceneObject? DestructibleHolder;
    public Mesh? Damaged_Tower;

    void UpdateTowerLogic() => NotBuilt.Yet();
}
