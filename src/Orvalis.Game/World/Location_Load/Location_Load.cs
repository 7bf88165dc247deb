namespace Orvalis.Game.World;

/// <summary>Builds towns, forts and islands from their location files.</summary>
public sealed partial class Location_Load : SingletonBehaviour<Location_Load>
{
    /// <summary>The ship type of the tower or monster that is about to be created, which takes it at its set-up.</summary>
    public static string ReconfigCreatures = "";
}
