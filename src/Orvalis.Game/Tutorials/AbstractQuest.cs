namespace Orvalis.Game.Tutorials;

/// <summary>The base of the academy's lessons.</summary>
public abstract class AbstractQuest : Component
{
    public virtual void Launch() => NotBuilt.Yet();
}
