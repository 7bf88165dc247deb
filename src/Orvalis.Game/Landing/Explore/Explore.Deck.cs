namespace Orvalis.Game.Landing;

public sealed partial class Explore
{
    /// <summary>
    /// Where a character stands on the two grappled decks, with its feet on the planks. The boarded ship lies turned
    /// about beyond the boarding line, so her distances run the other way.
    /// </summary>
    public Vector3 CharacterMovementOnShip(SceneObject character, float offset)
    {
        var at = character.Position;
        var (own, boarded) = (V_Core.MyShip, V_Core.MyShip?.UnderAbordage);
        if (own == null || boarded == null || own.BoardingSizer == null)
            return at;
        return at with { Y = DeckHeightAt(own, boarded, at) + offset };
    }

    /// <summary>The height of the planks under a point of the two grappled decks.</summary>
    public static float DeckHeightAt(Ship own, Ship boarded, Vector3 at)
    {
        var ship = own;
        float line = own.BoardingSizer?.LocalPosition.X ?? 0;
        var (across, along) = (at.X - own.Owner.Position.X, at.Z - own.Owner.Position.Z);
        if (across < line && boarded.BoardingSizer != null)
        {
            ship = boarded;
            line = boarded.BoardingSizer.LocalPosition.X;
            (across, along) = (-(at.X - boarded.Owner.Position.X), -(at.Z - boarded.Owner.Position.Z));
        }
        return DeckProfile.Height(ship.CaseIndex, along, line - across);
    }
}
