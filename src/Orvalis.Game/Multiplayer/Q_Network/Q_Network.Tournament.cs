namespace Orvalis.Game.Multiplayer;

// Tournament mode and its spectators.
public sealed partial class Q_Network
{
    /// <summary>The spectator button with its "on" mark.</summary>
    public SceneObject? ON_SpactatorBTN,
        ON_Spactator;

    /// <summary>The all-allies toggle and its "on" mark.</summary>
    public SceneObject? ON_alliesBTN,
        ON_allies;
}
