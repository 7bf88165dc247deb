namespace Orvalis.Game.Landing;

public sealed partial class Explore
{
    /// <summary>The way back to the ship, laid on deck once a boarding is won.</summary>
    public Template ExitAreaPref => NotBuilt.Yet<Template>();

    /// <summary>The exit area of the level, once it has been laid down.</summary>
    public SceneObject? ExitAreaInited;

    /// <summary>Seconds since the exit area appeared; blows are held back for the first moment.</summary>
    public float ExitTimer = 1;
}
