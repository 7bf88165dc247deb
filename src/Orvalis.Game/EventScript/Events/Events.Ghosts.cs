namespace Orvalis.Game.EventScript;

// Fights against copies of other players' ships.
public sealed partial class Events
{
    public readonly List<GhostShipsEventController> ghostControllers = [];

    void HideGhostShips(NewEvent eve) => NotBuilt.Yet();

    /// <summary>Moves the point of a fight against another player's ship.</summary>
    void ChangeFightPosition(NewEvent eve, int ex) => NotBuilt.Yet();

    /// <summary>Offers the fight against the ghost ship at the player's point, once the event's ships are out.</summary>
    void WaitForGhostFight(NewEvent eve, int ex, PassRights rights) => NotBuilt.Yet();

    /// <summary>Puts a copy of another player's ship on the sea round the player, and starts the fight with it.</summary>
    void LaunchShipCopy(NewEvent eve, PlayerShipConfig config) => NotBuilt.Yet();

    public string? GetCurrentGhostShipID() => NotBuilt.Yet<string?>();

    /// <summary>After a won ghost fight: its reward, and the fight's end.</summary>
    public static void ProcessGhostShips() => NotBuilt.Yet();

    void GhostPlayerFightInitPrefab(NewEvent eve) => NotBuilt.Yet();
}
