namespace Orvalis.Game.Ships;

/// <summary>The arrows round the player's ship that show the wind.</summary>
public sealed class WindDirection : Component
{
    /// <summary>How far from the ship's middle the arrows start.</summary>
    public float Offset { get; set; }

    /// <summary>How far an arrow drifts.</summary>
    public float MoveDistance { get; init; } = 1;
}
