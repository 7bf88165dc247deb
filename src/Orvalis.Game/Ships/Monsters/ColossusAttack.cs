namespace Orvalis.Game.Ships;

/// <summary>Sends the leviathan after a ship that strays too far.</summary>
public sealed class ColossusAttack : SingletonBehaviour<ColossusAttack>
{
    /// <summary>The strikes still to come; 0 while no attack is on.</summary>
    public static int AttackCount;
}
