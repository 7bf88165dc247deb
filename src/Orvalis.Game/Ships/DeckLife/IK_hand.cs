namespace Orvalis.Game.Ships;

/// <summary>Holds out the pistol hand of the captain on foot, and turns his head, while he aims.</summary>
public sealed class IK_hand : Component, IPoseAdjuster
{
    const float Reach = 0.476f;
    const float Sideways = 0.15f;
    const float DropPerDegree = 0.035f;
    const float LevelPitch = 5;
    const float GazeOffset = 0.02f;
    const float GazeShare = 0.55f;

    /// <summary>How far he is into the aiming pose, from 0 to 1.</summary>
    public static float WeightIK;

    /// <summary>What he looks at.</summary>
    public required SceneObject targ;

    public void AdjustPose(Animator animator)
    {
        var aim = Owner.Forward + Owner.Right.Flat * Sideways;
        aim.Y -= DropPerDegree * (Explore.RotCZ - LevelPitch);
        animator.ReachFor(Owner.Position + aim * Reach, WeightIK);
        animator.LookAt(targ.Position + Owner.Right * GazeOffset, GazeShare * WeightIK);
    }
}

/// <summary>Keeps a figure's hand on something, however the body sways.</summary>
public sealed class HandHold : Component, IPoseAdjuster
{
    public required SceneObject Grip { get; init; }

    public void AdjustPose(Animator animator) => animator.ReachFor(Grip.Position, weight: 1);
}
