namespace Orvalis.Content.Figures;

/// <summary>Clips for a <see cref="Figure"/> that stays where it is. A negative x swings a hanging limb forward.</summary>
public static class Stances
{
    static readonly Pose LeftLegBraced = Pose.Rest.Turn("ThighL", y: -12, z: -7).Turn("FootL", z: 7);

    static readonly Pose Standing = LeftLegBraced
        .With(LeftLegBraced.Mirrored())
        .Turn("ArmL", x: 14, y: 20, z: -40)
        .Turn("ForearmL", x: -25, z: 82)
        .Turn("ArmR", z: 25)
        .Turn("ForearmR", x: -60);

    static readonly Pose Seated = Pose
        .Rest.Turn("ThighL", x: -85)
        .Turn("ThighR", x: -85)
        .Turn("ShinL", x: 40)
        .Turn("ShinR", x: 40);

    /// <summary>Feet apart, the left fist on the hip and the right hand free to hold something.</summary>
    public static Clip AtTheHelm { get; } =
        Clip.Loop("Idle", 4, (0, Standing), (0.5f, Standing.Turn("Chest", x: -2.5f)));

    /// <summary>Both fists on the hips, rocking a little from foot to foot.</summary>
    public static Clip HandsOnHips { get; } =
        Clip.Loop(
            "Idle",
            5,
            (0, Standing.With(Standing.Mirrored())),
            (0.5f, Standing.With(Standing.Mirrored()).Turn("Hips", z: 2).Turn("Head", y: 12))
        );

    /// <summary>Arms at rest, weight on one leg, looking about now and then.</summary>
    public static Clip Waiting { get; } =
        Clip.Loop(
            "Idle",
            6,
            (0, LeftLegBraced.Turn("ArmL", z: -6).Turn("ArmR", z: 6)),
            (0.4f, LeftLegBraced.Turn("ArmL", z: -6).Turn("ArmR", z: 8).Turn("Head", y: -15).Turn("Chest", x: -2)),
            (0.7f, LeftLegBraced.Turn("ArmL", z: -4).Turn("ArmR", z: 6).Turn("Head", y: 10))
        );

    /// <param name="pull">From 0, reaching forward, to 1, with the oars pulled through.</param>
    public static Pose Rowing(float pull) =>
        Seated
            .Turn("Chest", x: float.Lerp(28, -18, pull))
            .Turn("ArmL", x: float.Lerp(-95, 5, pull))
            .Turn("ArmR", x: float.Lerp(-95, 5, pull))
            .Turn("ForearmL", x: float.Lerp(-10, -85, pull))
            .Turn("ForearmR", x: float.Lerp(-10, -85, pull));
}
