namespace Orvalis.Game.Landing;

public sealed partial class Explore
{
    /// <summary>The way back to the ship, laid on deck once a boarding is won.</summary>
    public Template ExitAreaPref => NotBuilt.Yet<Template>();
}
