/*
 * Builds still poses from joint turns, keys them into clips at times given as shares from 0 to 1,
 * and gathers the clips into the layers that OnFoot hands to its animators. Helpers such as Gait,
 * Blow, Hit and Death turn a few numbers into a clip; MakeHero and MakeFighter then give each clip
 * a state name and, where needed, a trigger and a state to follow it. Static initialisers run in
 * textual order, so a pose must stand above the clips and layers that use it. States name one
 * another by string, so renaming one means changing its references too.
 */
namespace Orvalis.Content.Figures;

/// <summary>
/// The clips of a <see cref="Figure"/> on foot, and the animation layers of the hero and of the fighters. Every
/// blow winds up, sweeps the blade through the space in front of the body, and follows through.
/// </summary>
public static class Moves
{
    /// <summary>
    /// AddSwordStates numbers its states from 0 up to one less than these counts, so a caller that
    /// picks a blow at random must stay below Attacks: the last one is "HQ_A (35)".
    /// </summary>
    public const int Attacks = 36,
        Blocks = 16,
        Hits = 12,
        Deaths = 5;

    /// <summary>The hero's blows last a second; the blade crosses the front between these shares of it.</summary>
    public const float HeroAttackSeconds = 1;
    /// <summary>
    /// Blow turns these into key times. For the hero the wind-up is reached at 0.3 * 0.75 = 0.225,
    /// held until 0.3, the blade is in front at 0.425, the follow-through is reached at 0.55 and
    /// held to 0.8, and the guard is back at 1.
    /// </summary>
    public const float SweepBegins = 0.3f,
        SweepEnds = 0.55f;

    /// <summary>A skeleton's blow lands 1.3 s in, a man's 0.5 s in, after their wind-ups.</summary>
    public const float SkeletonAttackSeconds = 1.6f,
        SkeletonStrike = 1.3f,
        ManAttackSeconds = 0.85f,
        ManStrike = 0.5f;

    static readonly Pose Stand = Pose.Rest.Turn("ArmL", z: -8).Turn("ArmR", z: 8).Turn("ForearmR", x: -10);

    /// <summary>Sword out, point forward, knees loose, the free hand back for balance.</summary>
    static readonly Pose OnGuard = Pose
        .Rest.Turn("Chest", x: 6, y: -12)
        .Turn("ArmR", x: -55, y: 10, z: 12)
        .Turn("ForearmR", x: -35)
        .Turn("HandR", x: 20)
        .Turn("ArmL", x: 20, z: -25)
        .Turn("ForearmL", x: -40)
        .Turn("ThighL", x: -18, z: -6)
        .Turn("ShinL", x: 14)
        .Turn("ThighR", x: 14, z: 6)
        .Turn("ShinR", x: 10);

    /// <summary>
    /// One half of a walking cycle, legs only; Gait mirrors it for the other half. The thighs turn
    /// opposite ways, and the right shin bends most. Stride(24, 30) turns the left thigh by -24 and
    /// the right by 19.2, the shins by 12 and 30, and the right foot by -9.
    /// </summary>
    static Pose Stride(float reach, float lift) =>
        Pose
            .Rest.Turn("ThighL", x: -reach)
            .Turn("ShinL", x: lift * 0.4f)
            .Turn("ThighR", x: reach * 0.8f)
            .Turn("ShinR", x: lift)
            .Turn("FootR", x: -lift * 0.3f);

    /// <summary>
    /// The left thigh opens by the full reach and the right by 0.3 of it, so Sidestep(16) gives -16
    /// and 4.8. Gait's mirrored half then swaps the wide and the narrow leg.
    /// </summary>
    static Pose Sidestep(float reach) =>
        Pose.Rest.Turn("ThighL", z: -reach).Turn("ThighR", z: reach * 0.3f).Turn("ShinL", x: 10).Turn("ShinR", x: 18);

    /// <summary>
    /// Each arm turns against the thigh of its own side: Stride gives the left thigh a negative x,
    /// and the left arm gets a positive one here. A negative value for arms would make arm and leg
    /// swing together.
    /// </summary>
    static Pose Swing(Pose legs, float arms) =>
        legs.Turn("ArmL", x: arms, z: -8)
            .Turn("ArmR", x: -arms, z: 8)
            .Turn("ForearmL", x: -15)
            .Turn("ForearmR", x: -15);

    /// <summary>
    /// Combines a legs-only pose with the guard, so that Stride and Sidestep serve armed and
    /// unarmed figures alike.
    /// </summary>
    static Pose Guarded(Pose legs) => OnGuard.With(legs);

    /// <summary>
    /// Only one step has to be written: its mirror image is keyed at half the loop. The seconds
    /// therefore cover two steps, so Walk takes half a second for each.
    /// </summary>
    static Clip Gait(string name, float seconds, Pose step) =>
        Clip.Loop(name, seconds, (0, step), (0.5f, step.Mirrored()));

    static readonly Clip Idle = Clip.Loop(
        "Idle",
        3.5f,
        (0, Stand),
        (0.5f, Stand.Turn("Chest", x: -2).Turn("Head", y: 8))
    );
    static readonly Clip EqIdle = Clip.Loop("EQidle", 2.5f, (0, OnGuard), (0.5f, OnGuard.Turn("Chest", x: 9)));
    static readonly Clip Walk = Gait("Walk", 1, Swing(Stride(24, 30), 18));
    static readonly Clip Run = Gait(
        "Run",
        0.62f,
        Swing(Stride(42, 70), 40).Turn("Chest", x: 12).Turn("ForearmL", x: -70)
    );
    static readonly Clip EqWalk = Gait("EQwalk", 1, Guarded(Stride(20, 26)));
    static readonly Clip EqRun = Gait("EQrun", 0.66f, Guarded(Stride(36, 60)).Turn("Chest", x: 12));
    static readonly Clip EqSide = Gait("EQside", 0.8f, Guarded(Sidestep(16)));
    /// <summary>
    /// One clip serves both directions: MakeHero binds it to RotCW and to RotCCW, and EqTurning
    /// likewise to the EQ pair.
    /// </summary>
    static readonly Clip Turning = Gait("Rot", 0.9f, Stand.With(Sidestep(8)));
    static readonly Clip EqTurning = Gait("EQRot", 0.9f, Guarded(Sidestep(8)));

    /// <summary>The guard held high, the blade across the body.</summary>
    static readonly Pose Parrying = OnGuard
        .Turn("ArmR", x: -120, y: -30, z: 20)
        .Turn("ForearmR", x: -50)
        .Turn("HandR", x: 70, y: 60);

    /// <summary>
    /// The guard held for as long as the block lasts, hence a loop. The single parries that answer
    /// a blow come from Parry and run once.
    /// </summary>
    static readonly Clip Guard = Clip.Loop("Block", 1.5f, (0, Parrying), (0.5f, Parrying.Turn("Chest", x: 4)));

    /// <summary>
    /// A blow: guard, wind-up with the weight back, the blade through the front, follow-through, and back to guard.
    /// </summary>
    static Clip Blow(string name, float seconds, Pose windUp, Pose through, Pose after, float sweep0, float sweep1) =>
        Clip.Once(
            name,
            seconds,
            (0, OnGuard),
            (sweep0 * 0.75f, windUp),
            (sweep0, windUp),
            ((sweep0 + sweep1) / 2, through),
            (sweep1, after),
            (Math.Min(1, sweep1 + 0.25f), after),
            (1, OnGuard)
        );

    /// <summary>Arm out forward and turned about the vertical: positive to the right.</summary>
    static Pose Arm(float raise, float across, float bend = -10, float chest = 0, float lean = 0) =>
        OnGuard
            .Turn("ArmR", x: -raise, y: across)
            .Turn("ForearmR", x: bend)
            .Turn("HandR", x: 10)
            .Turn("Chest", x: lean, y: chest)
            .Turn("ThighL", x: -30)
            .Turn("ShinL", x: 25);

    /// <summary>Six ways to swing; the many attack variants share them.</summary>
    static readonly (Pose WindUp, Pose Through, Pose After)[] Swings =
    [
        // Right to left at shoulder height.
        (Arm(95, 80, chest: 35), Arm(90, 0, chest: -5, lean: 10), Arm(85, -70, chest: -40, lean: 12)),
        // Overhead, straight down.
        (Arm(175, 0, -50, lean: -10), Arm(95, 0, -5, lean: 14), Arm(35, 0, -5, lean: 22)),
        // Left to right, backhand.
        (Arm(80, -85, -60, chest: -40), Arm(88, 0, -5, chest: 5, lean: 10), Arm(90, 75, -5, chest: 35, lean: 8)),
        // High right down to low left.
        (Arm(150, 70, -30, chest: 30, lean: -6), Arm(95, 0, -5, lean: 12), Arm(40, -60, -10, chest: -30, lean: 20)),
        // A thrust: drawn back, then straight out.
        (Arm(60, 20, -100, chest: 25), Arm(92, 0, 0, chest: -10, lean: 18), Arm(90, -10, 0, chest: -15, lean: 20)),
        // Low left up to high right.
        (Arm(40, -60, -30, chest: -30, lean: 10), Arm(90, 0, -5, lean: 8), Arm(150, 60, -20, chest: 30, lean: -4)),
    ];

    /// <summary>
    /// The recoil shared by Hit, where the figure recovers from it, and Death, where it is the
    /// first key of the fall.
    /// </summary>
    static readonly Pose Reeling = Stand
        .Turn("Chest", x: -22, y: 10)
        .Turn("Head", x: -18)
        .Turn("ArmL", x: -30, z: -35)
        .Turn("ArmR", x: -20, z: 35)
        .Turn("ThighR", x: 22)
        .Turn("ShinR", x: 15);

    static Clip Hit(string name, float seconds, int variant)
    {
        // Even variants reel one way and odd ones the mirrored way. In a clip of 0.7 s the recoil
        // peaks at 0.175 s, so the figure reacts quickly and takes the rest of the time to
        // recover.
        var pose = variant % 2 == 0 ? Reeling : Reeling.Mirrored();
        return Clip.Once(name, seconds, (0, OnGuard), (0.25f, pose), (0.55f, pose.Turn("Chest", x: 8)), (1, OnGuard));
    }

    static Clip Parry(string name, float seconds, int variant)
    {
        // Even variants use the same guard as the held block, odd ones turn the arm and hand
        // another way. The guard is up after 0.15 of the clip, then gives under the blow at 0.35
        // before returning.
        var high = variant % 2 == 0 ? Parrying : Parrying.Turn("ArmR", y: 40).Turn("HandR", y: -100);
        var pushed = high.Turn("Chest", x: -12).Turn("ThighR", x: 20);
        return Clip.Once(name, seconds, (0, OnGuard), (0.15f, high), (0.35f, pushed), (1, OnGuard));
    }

    /// <summary>Falls on the back, or to one side, and lies still.</summary>
    static Clip Death(string name, int variant)
    {
        // Variants 0 to 4 give -1, 0, 1, -1, 0: one side, straight back, the other side, and round
        // again. Variants 0 and 3 fall the same way, but the arm angles below grow with the
        // variant, so the bodies still lie differently: the left arm is turned by -70 in one and
        // -85 in the other.
        float side = variant % 3 - 1;
        var fallen = Pose
            .Rest.Shift("Hips", y: -0.8f * Figure.Metre)
            .Turn("Hips", x: -84, z: side * 12)
            .Turn("ArmL", z: -70 - variant * 5)
            .Turn("ArmR", z: 60 + variant * 6)
            .Turn("ThighL", x: -20)
            .Turn("ShinL", x: 30)
            .Turn("Head", y: side * 30);
        // A halfway pose with the hips down 0.3 of a metre on the way to 0.8, so that the knees
        // give before the body tips over.
        var buckling = Reeling.Shift("Hips", y: -0.3f * Figure.Metre).Turn("ThighL", x: -40).Turn("ShinL", x: 60);
        // The last two keys are the same pose, so the body is at rest from 0.975 s to the end.
        return Clip.Once(name, 1.3f, (0, Reeling), (0.3f, buckling), (0.75f, fallen), (1, fallen));
    }

    /// <summary>
    /// The hips drop as the legs fold; change the shift and the leg angles together, or the knees
    /// leave the ground. Chest and Bound both start from this pose.
    /// </summary>
    static readonly Pose Kneeling = Pose
        .Rest.Shift("Hips", y: -0.35f * Figure.Metre)
        .Turn("ThighL", x: -85)
        .Turn("ShinL", x: 85)
        .Turn("ThighR", x: 10)
        .Turn("ShinR", x: 95)
        .Turn("Chest", x: 20);

    /// <summary>
    /// Timed over 6.6 s: down on the knees by 0.66 s, arms forward by 1.65 s, raised by about 3 s,
    /// lowered slowly until 5.28 s, then up again. The clip shares its name with the "Chest" joint
    /// but has nothing to do with it.
    /// </summary>
    static readonly Clip Chest = Clip.Once(
        "Chest",
        6.6f,
        (0, Stand),
        (0.1f, Kneeling),
        (0.25f, Kneeling.Turn("ArmL", x: -70).Turn("ArmR", x: -70)),
        (0.45f, Kneeling.Turn("ArmL", x: -120).Turn("ArmR", x: -120)),
        (0.8f, Kneeling.Turn("ArmL", x: -60).Turn("ArmR", x: -60)),
        (1, Stand)
    );

    static readonly Pose Cheering = Stand.Turn("ArmR", x: -170, z: 10).Turn("ForearmR", x: -20).Turn("Head", x: -10);

    // The upper body: drawing and sheathing the sword, and the pistol raised.
    static readonly Pose ReachForHilt = Pose
        .Rest.Turn("ArmR", x: -25, y: -40, z: -30)
        .Turn("ForearmR", x: -100)
        .Turn("Chest", y: -15);
    /// <summary>
    /// The guard is reached at 0.7 and held, so the sword is out before the clip ends.
    /// </summary>
    static readonly Clip Draw = Clip.Once(
        "Equip",
        1,
        (0, Pose.Rest),
        (0.35f, ReachForHilt),
        (0.7f, OnGuard),
        (1, OnGuard)
    );
    static readonly Clip Sheathe = Clip.Once("Unequip", 1, (0, OnGuard), (0.5f, ReachForHilt), (1, Stand));
    /// <summary>
    /// The left arm is held almost level, because the captain's pistol is in the left hand; the
    /// right arm is left out of the pose.
    /// </summary>
    static readonly Pose Aiming = Pose
        .Rest.Turn("ArmL", x: -88, y: 8)
        .Turn("ForearmL", x: -4)
        .Turn("Head", y: -6)
        .Turn("Chest", y: 20);
    static readonly Clip Aim = Clip.Loop("AIM", 2, (0, Aiming), (0.5f, Aiming.Turn("ArmL", x: -2)));

    /// <summary>
    /// Suffixes of the hero's armed walk and run triggers, as in "EQwalkWA". They must match the
    /// names that the triggering code puts together.
    /// </summary>
    static readonly string[] Directions = ["W", "S", "A", "D", "WA", "WD", "SA", "SD"];

    /// <summary>The captain on foot: layer 0 the whole body, layer 1 the upper body for drawing and aiming.</summary>
    public static AnimationLayer[] Hero { get; } = MakeHero();

    /// <summary>Skeletons and armed men, friend or foe.</summary>
    public static AnimationLayer[] Fighter { get; } = MakeFighter();

    /// <summary>
    /// Stands below Hero and Fighter, whose initialisers have already run by now. Neither uses it;
    /// a layer of theirs that did would read it unset.
    /// </summary>
    static readonly Pose Bound = Kneeling
        .Turn("ArmL", x: 30, y: 30, z: 10)
        .Turn("ArmR", x: 30, y: -30, z: -10)
        .Turn("Head", x: 25);

    /// <summary>
    /// The head lifts by 1 s, the captive is on his feet but bent at 2.25 s, and cheers with one
    /// arm and then the other before standing. It ends in Stand, though the Captive layer sends him
    /// on to "Run".
    /// </summary>
    static readonly Clip Escape = Clip.Once(
        "Escape",
        5,
        (0, Bound),
        (0.2f, Bound.Turn("Head", x: -20)),
        (0.45f, Stand.Turn("Chest", x: 25)),
        (0.65f, Cheering),
        (0.85f, Cheering.Mirrored()),
        (1, Stand)
    );

    /// <summary>Townsfolk, who stroll and stand.</summary>
    public static AnimationLayer[] Unarmed { get; } =
    [new AnimationLayer().State("Idle", Idle).On("Idle", "Idle").Triggered("Walk", Walk).Triggered("Run", Run)];

    /// <summary>Captives, who kneel bound until freed, then stand, rejoice and run.</summary>
    public static AnimationLayer[] Captive { get; } =
    [
        new AnimationLayer()
            .State("Bound", Clip.Loop("Bound", 3, (0, Bound), (0.5f, Bound.Turn("Chest", x: 6))))
            .Triggered("Escape", Escape, then: "Run")
            .Triggered("Run", Run)
            .Triggered("Idle", Idle),
    ];

    static AnimationLayer[] MakeHero()
    {
        // "Idle" also answers to a lower-case trigger. "Chest" is given no trigger here, so it has
        // to be entered by its state name, and it goes back to "Idle" by itself.
        var body = new AnimationLayer()
            .Triggered("Idle", Idle)
            .On("idle", "Idle")
            .Triggered("EQidle", EqIdle)
            .Triggered("Walk", Walk)
            .Triggered("Run", Run)
            .Triggered("RotCW", Turning)
            .Triggered("RotCCW", Turning)
            .Triggered("EQRotCW", EqTurning)
            .Triggered("EQRotCCW", EqTurning)
            .Triggered("Block", Guard)
            .Triggered("AIMwalk", EqWalk)
            .Triggered("AIMidle", EqIdle)
            .State("Chest", Chest, then: "Idle");
        for (int i = 0; i < Directions.Length; i++)
        {
            // Only pure left and right use the sidestep; the diagonals and backward share the
            // forward gait.
            bool sideways = Directions[i] is "A" or "D";
            body.Triggered("EQwalk" + Directions[i], sideways ? EqSide : EqWalk);
            // The sidestep clip again under a name of its own and at 0.55 s instead of 0.8 s,
            // which makes it a run without new poses.
            body.Triggered("EQrun" + Directions[i], sideways ? EqSide.As("EQsideRun", 0.55f) : EqRun);
        }
        // The name given as back must be a state of this layer; "EQidle" keeps the hero on guard
        // between blows.
        AddSwordStates(body, HeroAttackSeconds, SweepBegins, SweepEnds, parrySeconds: 1, back: "EQidle");

        // Starts at weight 0, so the arms follow the body layer until the weight is raised. "Free"
        // has no clip and is where drawing and sheathing end, while AIM names no following state
        // and keeps looping.
        var arms = new AnimationLayer { Mask = ["Chest"], Weight = 0 }
            .State("Free", null)
            .Triggered("Equip", Draw, then: "Free")
            .Triggered("Unequip", Sheathe, then: "Free")
            .Triggered("AIM", Aim);
        return [body, arms];
    }

    // The numbered blows, parries and hits that a fight picks among, each going back to the given state, and the deaths.
    static void AddSwordStates(
        AnimationLayer layer,
        float blowSeconds,
        float sweepBegins,
        float sweepEnds,
        float parrySeconds,
        string back
    )
    {
        for (int k = 0; k < Attacks; k++)
        {
            // The remainder spreads the 36 attacks over six swings, so each swing appears six
            // times: attack 14 uses entry 2, the backhand. Swings can grow or shrink without
            // touching the state names.
            var (windUp, through, after) = Swings[k % Swings.Length];
            layer.State(
                $"HQ_A ({k})",
                Blow($"HQ_A ({k})", blowSeconds, windUp, through, after, sweepBegins, sweepEnds),
                back
            );
        }
        for (int k = 0; k < Blocks; k++)
            layer.State($"Block ({k})", Parry($"Block ({k})", parrySeconds, k), back);
        for (int k = 0; k < Hits; k++)
            layer.State($"Hited ({k})", Hit($"Hited ({k})", 0.7f, k), back);
        // Unlike the loops above, no state to return to is given, so the dead do not get up again.
        for (int k = 0; k < Deaths; k++)
            layer.State("Death" + k, Death("Death" + k, k));
    }

    static AnimationLayer[] MakeFighter()
    {
        // The sweep is set around the moment the blow lands: (1.3 - 0.2) / 1.6 = 0.6875 to (1.3 +
        // 0.15) / 1.6 = 0.906. The blade is in front at their middle, 1.275 s, just before the
        // strike at 1.3 s. Blow caps the end of the follow-through at 1, which matters here
        // because 0.906 + 0.25 would pass the end of the clip.
        var skeletonBlow = Blow(
            "Attack1",
            SkeletonAttackSeconds,
            Arm(170, 30, -60, chest: 20, lean: -12),
            Arm(95, 0, -5, lean: 16),
            Arm(30, -30, -10, chest: -20, lean: 24),
            (SkeletonStrike - 0.2f) / SkeletonAttackSeconds,
            (SkeletonStrike + 0.15f) / SkeletonAttackSeconds
        );
        // Ends on guard because the "Stand" state that follows begins there.
        var roar = Clip.Once(
            "Agr",
            1,
            (0, Stand),
            (0.3f, Cheering.Turn("Chest", x: -15)),
            (0.7f, Cheering),
            (1, OnGuard)
        );
        // The state "Stand" plays the armed EqIdle, not the relaxed pose called Stand, which
        // belongs to "Idle". "BlockHit" is reachable by its trigger only from "Block", and "Dead"
        // is entered when the value "death" is true rather than by a trigger.
        var layer = new AnimationLayer()
            .State("Idle", Idle)
            .On("Idle", "Idle")
            .Triggered("Stand", EqIdle)
            .State("Sword_stand", EqIdle)
            .Triggered("Walk", EqWalk)
            .Triggered("Run", EqRun)
            .Triggered("UnarmWalk", Walk)
            .Triggered("Agr", roar, then: "Stand")
            .Triggered("Attack1", skeletonBlow, then: "Stand")
            .Triggered("Block", Parry("Block", 0.9f, 0), then: "Stand")
            .State("BlockHit", Parry("BlockHit", 0.5f, 1), then: "Stand")
            .On("BlockHit", "BlockHit", from: "Block")
            .Triggered("GetDamage", Hit("GetDamage", 0.7f, 0), then: "Stand")
            .Triggered("AIM", Aim.As("Aiming"))
            .State("Dead", Death("Dead", 0))
            .When(values => values.GetBool("death"), to: "Dead");
        // Variants 0 and 2 reel alike and 1 is mirrored; each returns to the guard.
        for (int n = 0; n < 3; n++)
            layer.Triggered("GetDamage" + n, Hit("GetDamage" + n, 0.7f, n), then: "Stand");
        // The same reckoning for a man: 0.38 / 0.85 = 0.447 to 0.6 / 0.85 = 0.706, with the blade
        // in front at 0.49 s, just before ManStrike. Changing ManStrike moves the sweep along with
        // it.
        AddSwordStates(
            layer,
            ManAttackSeconds,
            (ManStrike - 0.12f) / ManAttackSeconds,
            (ManStrike + 0.1f) / ManAttackSeconds,
            parrySeconds: 0.9f,
            back: "Stand"
        );
        // Numbered from 1, unlike the states above. The clip ends in Stand, so it goes on to
        // "Idle" rather than to the guard.
        for (int n = 1; n <= 3; n++)
            layer.State(
                "HQ_Win" + n,
                Clip.Once("HQ_Win" + n, 1.5f, (0, OnGuard), (0.3f, Cheering), (0.8f, Cheering), (1, Stand)),
                "Idle"
            );
        return [layer];
    }
}
