namespace Orvalis.Game.World;

/// <summary>Gates of a place in the open sea, which open once its task is done.</summary>
public sealed class Gates : Component
{
    public bool Opened;
}
