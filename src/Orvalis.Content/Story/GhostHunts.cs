namespace Orvalis.Content.Story;

/// <summary>
/// Other captains' ships, met as ghosts. The game starts the hunt once the player has won enough battles; the ships
/// come from the archive of other players' ships, or from the game's own captains while there is no server.
/// </summary>
static class GhostHunts
{
    const int Ships = 3;

    public static IEnumerable<EventBuilder> All() =>
        [Stories.Event("GhostShips_Hunt", "ghost_hunt").On(MapTypes.CalmWaters).HuntGhosts(Ships)];
}
