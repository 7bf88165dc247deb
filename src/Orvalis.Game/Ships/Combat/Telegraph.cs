namespace Orvalis.Game.Ships;

/// <summary>A firing or attack zone.</summary>
public sealed class Telegraph : Component
{
    public void AllowShow(bool allow) => NotBuilt.Yet();
}
