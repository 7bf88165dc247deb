namespace Orvalis.Game.World;

/// <summary>A flag that shows one of the atlases' designs.</summary>
public sealed class Q_Flag : Component
{
    public void SetFlag(int index) => NotBuilt.Yet();
}
