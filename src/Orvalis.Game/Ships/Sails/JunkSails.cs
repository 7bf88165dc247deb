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
            if (value == 1)
            {
                (ParusJunk[i].LocalPosition, ParusJunk[i].LocalRotation) = (set.LocalPosition, set.LocalRotation);
            }
            else
            {
                ParusJunk[i].LocalPosition = set.LocalPosition * value + furled.LocalPosition * (1 - value);
                ParusJunk[i].LocalRotation = Quaternion.Lerp(
                    furled.LocalRotation,
                    set.LocalRotation,
                    Maths.Clamp01(value)
                );
            }
            // The panels fold as they come down, which the poses carry in their scale.
            ParusJunk[i].LocalScale = Vector3.Lerp(furled.LocalScale, set.LocalScale, value);
        }
    }
}
