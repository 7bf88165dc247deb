namespace Orvalis.Game.Crew;

/// <summary>A deck of the crew screen, onto which a man from another deck is dragged to take up its work.</summary>
public sealed class DeckPanelMobile : Component, IDrop
{
    public required TeamManageShipMobile teamManageShipMobile;
    public CrewmanShipMobile.States teamState;

    public void OnDrop(PointerEvent pointer)
    {
        if (CrewmanDrag.CardOf(pointer) is { } card)
            OnDropped(card);
    }

    /// <summary>Same rank, same head count, no price; a wounded man cannot be set to work.</summary>
    public void OnDropped(CrewmanShipMobile card)
    {
        if (card.State == teamState)
            return;
        if (ConfigTeamMobile.RoleOf(card.State) is not { } from || ConfigTeamMobile.RoleOf(teamState) is not { } to)
            return;
        if (CrewRules.Move(from, to, card.Rank))
            teamManageShipMobile.RefreshTeam();
    }
}

/// <summary>The tavern button of the crew screen, onto which a man is dragged to be left in town.</summary>
public sealed class TavernDropTarget : Component, IDrop
{
    public required TeamManageShipMobile teamManageShipMobile;

    public void OnDrop(PointerEvent pointer)
    {
        if (CrewmanDrag.CardOf(pointer) is { } card)
            teamManageShipMobile.OnTavernDropped(card);
    }
}
