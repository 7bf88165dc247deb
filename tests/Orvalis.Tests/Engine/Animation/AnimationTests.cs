/*
 * Checks animation from clips to joints on a small figure with two legs, a head and an arm. Figure
 * builds the joints, Animate puts them on the stage with an Animator and its layers, and Joint
 * finds one by name to read where it ended up. Frames run for a set time between a trigger and its
 * check, so the expected numbers follow from clip lengths and speeds. Clips can also be played
 * without layers, through ClipPlayer.
 */
namespace Orvalis.Tests.Engine.Animation;

public class AnimationTests : EngineTest
{
    static readonly Pose Stride = Pose.Rest.Turn("LegL", x: 30).Turn("LegR", x: -30);
    static readonly Clip Walk = Clip.Loop("Walk", 1, (0, Stride), (0.5f, Stride.Mirrored()));
    /// <summary>
    /// Lasts half a second, with its keys at fractions of that length: key 1 is the end, after
    /// which the pose is held.
    /// </summary>
    static readonly Clip Swing = Clip.Once("Swing", 0.5f, (0, Pose.Rest), (1, Pose.Rest.Turn("Shoulder", y: 90)));

    /// <summary>
    /// Idle, Walk and Attack are entered by triggers of their own names. Fallen has no trigger and
    /// is reached by Play or by the death value.
    /// </summary>
    static readonly AnimationLayer Body = new AnimationLayer()
        .Triggered("Idle", null)
        .Triggered("Walk", Walk, speedParameter: "Pace")
        .Triggered("Attack", Swing, then: "Idle")
        .State("Fallen", Swing)
        .When(values => values.GetBool("death"), to: "Fallen");

    [Fact]
    public void AStatePlayedByNameCountsFromZeroAtOnceAndOnPastOne()
    {
        var animator = Animate(Figure(), Body);
        RunSeconds(2);

        // The waiting trigger must be dropped by Play, or the next frame would leave Fallen for
        // Walk.
        animator.SetTrigger("Walk");
        animator.Play("Fallen");
        Assert.Equal(0, animator.NormalisedTime());
        RunSeconds(1);

        Assert.Equal("Fallen", animator.StateName());
        // One second of a half-second clip counts as 2, as the time runs on past the end.
        Assert.Equal(2, animator.NormalisedTime(), 1e-3f);
        // The arm reaches 0.02 along z at rest, and the finished quarter turn about y swings it
        // onto x.
        Assert.Equal(0.02f, Joint(animator.Owner, "Hand").Position.X, 1e-5f);
    }

    [Fact]
    public void TriggersEndsOfClipsAndParametersLeadFromStateToState()
    {
        var animator = Animate(Figure(), Body);
        animator.SetFloat("Pace", 2);

        animator.SetTrigger("Attack");
        // Of triggers set together the last known one wins, and an unknown name is ignored.
        animator.SetTrigger("Walk");
        animator.SetTrigger("unheard of");
        RunSeconds(0.5);
        animator.SetTrigger("Walk");
        RunSeconds(0.25);
        // 0.75 seconds at pace 2 make 1.5 rounds, so the second Walk trigger did not start the
        // walk again.
        Assert.Equal(1.5f, animator.NormalisedTime(), 1e-3f);

        animator.SetTrigger("Attack");
        // Swing lasts 0.5 seconds: at 0.45 it still plays, at 0.55 the state has gone on to Idle.
        // Pace belongs to Walk and does not shorten it.
        RunSeconds(0.45);
        Assert.Equal("Attack", animator.StateName());
        RunSeconds(0.1);
        Assert.Equal("Idle", animator.StateName());

        animator.SetBool("death", true);
        RunSeconds(1);
        // A full second has been counted, so the death value, though still true, does not restart
        // Fallen.
        Assert.Equal(2, animator.NormalisedTime(), 1e-3f);
    }

    [Fact]
    public void AnUpperLayerMovesOnlyItsJointsAndOnlyByItsWeight()
    {
        var aim = Clip.Loop("Aim", 1, (0, Pose.Rest.Turn("Elbow", y: 80).Turn("LegL", x: 80)));
        var arm = new AnimationLayer { Mask = ["Shoulder"], Weight = 0 }.State("Aim", aim);
        var animator = Animate(Figure(), new AnimationLayer().State("Walk", Walk), arm);

        animator.SetLayerWeight(1, 0.5f);
        RunSeconds(1);

        // Half of the 80 degrees. The mask names the shoulder alone, yet the elbow below it is
        // covered too; the leg is not, and keeps the walk's 30.
        Assert.Equal(40, Joint(animator.Owner, "Elbow").LocalEuler.Y, 0.1f);
        Assert.Equal(30, Joint(animator.Owner, "LegL").LocalEuler.X, 0.1f);
    }

    [Theory]
    [InlineData(0.01f, 0.01f)]
    [InlineData(5, 0.02f)]
    public void TheHandReachesAsFarAsItCanAndTheHeadTurnsByItsWeight(float distance, float reached)
    {
        var figure = Figure().With(new Reacher { Point = Vector3.UnitX * distance });
        Animate(figure, Body);

        RunFrames(10);

        Assert.Equal(0, Vector3.Distance(Vector3.UnitX * reached, Joint(figure, "Hand").Position), 1e-4f);
        // The point lies 90 degrees to the side, and half weight turns the head halfway.
        Assert.Equal(45, Joint(figure, "Head").Euler.Y, 0.1f);
    }

    [Fact]
    public void ACopyMadeInMidMovementKeepsTheRestPoseAndMovesItsOwnJoints()
    {
        var original = Stage.Add(Figure().With(new ClipPlayer { Clips = [Swing, Walk] }));
        RunSeconds(0.25);

        // Swing is halfway here, with the shoulder at about 45 degrees. A copy that took this for
        // its rest pose would not end at 90.
        var copy = original.Copy();
        original.Get<ClipPlayer>().CrossFade("Walk");
        RunSeconds(0.75);

        Assert.Equal(90, Joint(copy, "Shoulder").LocalEuler.Y, 0.1f);
        // Walk does not turn the shoulder, so after the cross-fade it must be back at rest.
        Assert.Equal(Quaternion.Identity, Joint(original, "Shoulder").LocalRotation);
        Assert.Equal((true, false), (original.Get<ClipPlayer>().IsPlaying, copy.Get<ClipPlayer>().IsPlaying));
    }

    [Theory]
    [InlineData(-10, 1.2f)]
    [InlineData(10, 0.3f)]
    public void ASailFillsBeforeTheWindAndSlackensAgainstIt(float wind, float belly)
    {
        // Without gusts the wind is steady, so the belly can settle in the five seconds below.
        var cloth = new SailCloth { Wind = Vector3.UnitZ * wind, Gusts = Vector3.Zero };
        var sail = Stage.Add(new SceneObject("Sail").With(new MeshRenderer(), cloth));

        RunSeconds(5);

        Assert.Equal(belly, sail.Get<Renderer>().Material.Belly, 0.01f);
    }

    static SceneObject Figure()
    {
        var figure = new SceneObject("Figure", new("LegL"), new("LegR"), new("Head"));
        // AddChild returns the new child, so the calls nest: the elbow hangs on the shoulder and
        // the hand on the elbow.
        figure.AddChild("Shoulder").AddChild("Elbow", Vector3.UnitZ * 0.01f).AddChild("Hand", Vector3.UnitZ * 0.01f);
        return figure;
    }

    static Animator Animate(SceneObject figure, params AnimationLayer[] layers) =>
        Stage
            .Add(figure)
            .Add(
                new Animator
                {
                    Layers = layers,
                    Hand = Joint(figure, "Hand"),
                    Head = Joint(figure, "Head"),
                }
            );

    /// <summary>
    /// Single throws if a name is missing or used twice, so the joints' names must stay unique
    /// within a figure.
    /// </summary>
    static SceneObject Joint(SceneObject figure, string name) => figure.Tree().Single(part => part.Name == name);

    /// <summary>
    /// Sits on the same object as the Animator, which calls AdjustPose without being told of it.
    /// </summary>
    sealed class Reacher : Component, IPoseAdjuster
    {
        public Vector3 Point { get; init; }

        public void AdjustPose(Animator animator)
        {
            animator.ReachFor(Point, weight: 1);
            animator.LookAt(Point, weight: 0.5f);
        }
    }
}
