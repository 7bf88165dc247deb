namespace Orvalis.Game.EventScript;

/// <summary>The fleet of other players' ships that one event sends out.</summary>
public sealed class GhostShipsEventController : Component
{
    /// <summary>The event whose fleet this is.</summary>
    public NewEvent? eve;

    public NewEvent? Eve
    {
        get => eve;
        set => eve = value;
    }

    public void ResetProgress() => NotBuilt.Yet();

    /// <summary>Spreads the fleet's markers over the map anew.</summary>
    public void RandomizePosition() => NotBuilt.Yet();

    /// <summary>Whether one of the fleet's markers lies within reach of a point of the chart.</summary>
    public bool TestPosition(Vector3 position) => NotBuilt.Yet<bool>();
}
