/*
 * Ties a zone to a ship, which may be null; the visibility methods store nothing and defer to
 * NotBuilt.
 */
namespace Orvalis.Game.Ships;

/// <summary>A firing or attack zone.</summary>
public sealed class Telegraph : Component
{
    public Ship? myShip;

    public bool GetVisiblity() => NotBuilt.Yet<bool>();

    public void SetVisible(bool Vis) => NotBuilt.Yet();

    public void AllowShow(bool allow) => NotBuilt.Yet();
}
