using Orvalis.Engine.Physics;

namespace Orvalis.Game.InputCamera;

// A camera that follows a walker from behind comes in along its line to him where the ground climbs above that line,
// on a terrace's edge behind the captain or at the foot of a hill, so that it never looks out from under the ground.
// Coming in along the line keeps the middle of the view where it was, and with it every aim.
public sealed partial class Q_camera
{
    /// <summary>Points along the line to the seat at which the ground is looked at, before the crossing is narrowed.</summary>
    const int GroundSamples = 10;

    const int GroundNarrowings = 6;

    /// <summary>How high over the ground under it the camera keeps, more than its lens reaches below it; 0 leaves it free.</summary>
    public float GroundClearance;

    /// <summary>How much of the way from the pivot to the seat lies clear of the ground, with the clearance kept.</summary>
    float GroundShare()
    {
        var pivot = CamHolder.Position;
        var way = SeatPosition - pivot;
        bool IsClear(float share)
        {
            var at = pivot + way * share;
            return !GroundHeights.Under(at, out float ground) || at.Y >= ground + GroundClearance;
        }

        float clear = 0;
        for (int sample = 1; sample <= GroundSamples; sample++)
        {
            float share = (float)sample / GroundSamples;
            if (IsClear(share))
            {
                clear = share;
                continue;
            }
            for (int narrowing = 0; narrowing < GroundNarrowings; narrowing++)
            {
                float middle = (clear + share) / 2;
                if (IsClear(middle))
                    clear = middle;
                else
                    share = middle;
            }
            return clear;
        }
        return 1;
    }
}
