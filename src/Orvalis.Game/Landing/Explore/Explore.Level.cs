namespace Orvalis.Game.Landing;

public sealed partial class Explore
{
    /// <summary>The kind of the landing under way, which sets its rewards; -1 outside a landing.</summary>
    public static int Level_Type = -1;
}
