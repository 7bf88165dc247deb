namespace Orvalis.Game.EventScript;

/// <summary>The fleet of other players' ships that one event sends out.</summary>
public sealed class GhostShipsEventController : Component
{
    public void ResetProgress() => NotBuilt.Yet();

    /// <summary>Spreads the fleet's markers over the map anew.</summary>
    public void RandomizePosition() => NotBuilt.Yet();
}
