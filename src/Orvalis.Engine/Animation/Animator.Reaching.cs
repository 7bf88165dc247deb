namespace Orvalis.Engine.Animation;

/// <summary>A component beside an <see cref="Animator"/> that bends the figure after the clips have posed it.</summary>
public interface IPoseAdjuster
{
    /// <summary>The moment to call <see cref="Animator.ReachFor"/> and <see cref="Animator.LookAt"/>.</summary>
    void AdjustPose(Animator animator);
}

public sealed partial class Animator
{
    const float Negligible = 1e-6f;

    [NotCopied]
    IPoseAdjuster[] adjusters = [];

    Vector3? gazeInHead;

    /// <summary>The hand that reaches. Its parent is the elbow, and the elbow's parent the shoulder.</summary>
    public SceneObject? Hand { get; init; }

    /// <summary>The joint that looks. At rest it is taken to look along the figure's forward axis.</summary>
    public SceneObject? Head { get; init; }

    /// <summary>Brings the hand the given share of the way to a world point, or as near as the arm allows.</summary>
    public void ReachFor(Vector3 point, float weight)
    {
        if (weight <= 0 || Hand == null || Hand.Parent is not { Parent: { } shoulder } elbow)
            return;
        var goal = Vector3.Lerp(Hand.Position, point, Math.Min(weight, 1));
        var elbowGoal = ElbowFor(shoulder.Position, elbow.Position, Hand.Position, goal);
        Swing(shoulder, elbow.Position - shoulder.Position, elbowGoal - shoulder.Position, 1);
        Swing(elbow, Hand.Position - elbow.Position, goal - elbow.Position, 1);
    }

    /// <summary>Turns the head the given share of the way towards a world point.</summary>
    public void LookAt(Vector3 point, float weight)
    {
        if (weight > 0 && Head != null && gazeInHead is { } gaze)
            Swing(Head, Vector3.Transform(gaze, Head.Rotation), point - Head.Position, Math.Min(weight, 1));
    }

    // These joints are put back every frame even if no clip moves them, or the bending would add up.
    void BindReachingJoints()
    {
        adjusters = [.. Owner.Components.OfType<IPoseAdjuster>()];
        if (Hand != null && Hand.Parent is { Parent: { } shoulder } elbow)
        {
            rig.Include(shoulder);
            rig.Include(elbow);
        }
        if (Head != null)
        {
            rig.Include(Head);
            gazeInHead ??= Vector3.Transform(Owner.Forward, Quaternion.Inverse(Head.Rotation));
        }
    }

    /// <summary>Where both bones meet when the hand is at the goal, keeping to the side that the arm is bent to.</summary>
    Vector3 ElbowFor(Vector3 shoulder, Vector3 elbow, Vector3 hand, Vector3 goal)
    {
        float upper = Vector3.Distance(shoulder, elbow);
        float lower = Vector3.Distance(elbow, hand);
        float span = Math.Max(Vector3.Distance(shoulder, goal), Negligible);
        var along = (goal - shoulder) / span;

        var side = Across(elbow - shoulder, along);
        if (side.Length() < Negligible)
            side = Across(-Owner.Up - Owner.Forward, along);

        float ahead = Math.Clamp((upper * upper - lower * lower + span * span) / (2 * span), -upper, upper);
        float aside = MathF.Sqrt(upper * upper - ahead * ahead);
        return shoulder + along * ahead + side * (aside / Math.Max(side.Length(), Negligible));

        static Vector3 Across(Vector3 vector, Vector3 axis) => vector - axis * Vector3.Dot(vector, axis);
    }

    static void Swing(SceneObject joint, Vector3 from, Vector3 to, float weight) =>
        joint.Rotation = Quaternion.Slerp(Quaternion.Identity, Quaternion.Between(from, to), weight) * joint.Rotation;
}
