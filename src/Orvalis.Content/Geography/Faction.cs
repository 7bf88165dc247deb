namespace Orvalis.Content.Geography;

/// <summary>Whose flag flies over a place or a ship, by the numbers that events and saves use.</summary>
public enum Faction
{
    Academy = -2,
    None,
    Pirates,
    Returned,
    Seekers,
    BlackFlame,
    Traders,
    Kingdom,
    Dominion,
    Order,
    Protectorate,
}
