namespace Orvalis.Game.Crew;

/// <summary>A deck of the crew screen, onto which a man from another deck is dragged to take up its work.</summary>
public sealed class DeckPanelMobile : Component
{
    public required TeamManageShipMobile teamManageShipMobile;
    public CrewmanShipMobile.States teamState;

    /// <summary>Same rank, same head count, no price; a wounded man cannot be set to work.</summary>
    public void OnDropped(Drag drag)
    {
        if (TeamManageShipMobile.CardOf(drag) is { } card)
            teamManageShipMobile.MoveCrewman(card, teamState);
    }
}
