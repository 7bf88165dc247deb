namespace Orvalis.Game.Ships;

/// <summary>A floating mine.</summary>
public sealed class MineOnWaves : Component
{
    public SceneObject? MyMine;
    public bool Immortal;
    public float ItPower;
}
