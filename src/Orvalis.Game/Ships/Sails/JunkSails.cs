namespace Orvalis.Game.Ships;

/// <summary>Battened sails, whose panels slide between two poses.</summary>
public sealed class JunkSails : SailsController
{
    const float FluttersAbove = 0.96f;

    /// <summary>The panels, and the pose of each when set and when furled.</summary>
    public required SceneObject[] ParusJunk,
        ParusJunkStartPos,
        ParusJunkFinPos;

    public override void SetSails(float value)
    {
        WindAllowed = value > FluttersAbove;
        for (int i = 0; i < ParusJunk.Length; i++)
        {
            var (furled, set) = (ParusJunkFinPos[i], ParusJunkStartPos[i]);
            ParusJunk[i].LocalPosition = Vector3.Lerp(furled.LocalPosition, set.LocalPosition, value);
            ParusJunk[i].LocalRotation = Maths.Lerp(furled.LocalRotation, set.LocalRotation, value);
            ParusJunk[i].LocalScale = Vector3.Lerp(furled.LocalScale, set.LocalScale, value);
        }
    }
}
