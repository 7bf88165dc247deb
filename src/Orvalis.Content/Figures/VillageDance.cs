using static System.MathF;

namespace Orvalis.Content.Figures;

/// <summary>
/// A couple dancing a reel in a village: he turns round on his spot, stepping and bobbing, her hand in his raised
/// right; she goes round with him at arm's length, facing him, always on the spot before him.
/// </summary>
public static class VillageDance
{
    /// <summary>One turn of the pair.</summary>
    const float TurnSeconds = 6;

    /// <summary>Steps in a turn, and the hop of each.</summary>
    const int Steps = 12;
    const float Hop = 0.06f * Figure.Metre;

    /// <summary>From his hips to hers.</summary>
    const float Apart = 0.9f * Figure.Metre;

    static readonly Dress Partner = Dress.Sailor with
    {
        Coat = Colour.Hex(0xc8503a),
        Facing = Colour.Hex(0xf4e8d0),
        Breeches = Colour.Hex(0x6a3a4a),
        Hair = Colour.Hex(0x2a1a14),
        Headgear = Headgear.None,
    };

    // His right hand out and up to hers, his left fist on his hip.
    static readonly Pose Holding = Pose
        .Rest.Turn("ArmR", x: -62, z: 12)
        .Turn("ForearmR", x: -25)
        .Turn("ArmL", x: 14, y: 20, z: -40)
        .Turn("ForearmL", x: -25, z: 82)
        .Turn("Chest", x: -4);

    static readonly Clip His = Reel("Reel", Holding, stepsFrom: 0);

    // Facing him, she gives him her left hand; her steps fall between his.
    static readonly Clip Hers = Reel("Reel partner", Holding.Mirrored(), stepsFrom: 0.5f);

    /// <summary>The pair, on the ground where it is put: he dances on its origin, and she starts before him.</summary>
    public static SceneObject Couple()
    {
        var pair = new SceneObject("Dancers");
        var him = new Figure(Crews.Townsfolk[0]);
        pair.AddChild(him.Root).Add(new ClipPlayer { Clips = [His] });
        // Her place turns with his hips, and so goes round him.
        var herPlace = him.Hips.AddChild("Her place", new(0, 0, Apart));

        var her = new Figure(Partner);
        pair.AddChild(her.Root).LocalEuler = new(0, 180, 0);
        her.Root.LocalPosition = new(0, 0, Apart);
        her.Root.Add(new ClipPlayer { Clips = [Hers] });
        her.Hips.Add(new Dance { LinkedListToDanceCenter = herPlace, MyLady = her.Root });

        // Whoever walks into them is turned aside.
        return pair.With(
            new CapsuleCollider
            {
                Radius = Apart * 0.9f,
                Height = Figure.Height,
                Centre = Vector3.UnitY * (Figure.Height / 2),
            }
        );
    }

    /// <summary>A whole turn on the spot in small hopping steps, the arms held as given.</summary>
    static Clip Reel(string name, Pose arms, float stepsFrom) =>
        Clip.Computed(
            name,
            TurnSeconds,
            loops: true,
            t =>
            {
                float step = Sin((t * Steps + stepsFrom) * Tau);
                var (left, right) = (Max(0, step), Max(0, -step));
                return arms.Turn("Hips", y: 360 * t)
                    .Shift("Hips", y: Hop * Abs(step))
                    .Turn("ThighL", x: -34 * left, z: -4)
                    .Turn("ShinL", x: 52 * left)
                    .Turn("FootL", x: -12 * left)
                    .Turn("ThighR", x: -34 * right, z: 4)
                    .Turn("ShinR", x: 52 * right)
                    .Turn("FootR", x: -12 * right);
            }
        );
}
