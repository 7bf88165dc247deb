using System.Collections.Concurrent;

namespace Orvalis.Content.Figures;

/// <summary>
/// The one jointed person of the game. It stands on its origin facing +z, with its arms hanging and no joint turned.
/// Clips know the joints by name: Hips, Chest, Head, and with L or R: Arm, Forearm, Hand, Thigh, Shin, Foot.
/// </summary>
public sealed class Figure
{
    public const float Height = 0.06f;

    /// <summary>The body is drawn in metres; this is one of them in the world.</summary>
    public const float Metre = Height / 1.8f;

    internal const float ArmBone = 0.29f;
    internal const float LegBone = 0.41f;
    const float Ankle = 0.09f;

    static readonly ConcurrentDictionary<Dress, Outfit> Outfits = new();

    readonly Outfit outfit;

    public Figure(Dress dress)
    {
        outfit = Outfits.GetOrAdd(dress, static dress => new(dress));
        Hips = Joint(Root, "Hips", new(0, Ankle + 2 * LegBone, 0), outfit.Hips);
        Chest = Joint(Hips, "Chest", new(0, Outfit.Waist, 0), outfit.Chest);
        Head = Joint(Chest, "Head", new(0, 0.52f, 0.01f), outfit.Head);
        if (outfit.Hat is { } hat)
            Hat = Head.AddChild("Hat").With(Drawing(hat));
        (LeftHand, RightHand) = (AddLimbs("L", side: -1), AddLimbs("R", side: 1));
    }

    public SceneObject Root { get; } = new("Figure");
    public SceneObject Hips { get; }
    public SceneObject Chest { get; }
    public SceneObject Head { get; }
    public SceneObject? Hat { get; }
    public SceneObject LeftHand { get; }
    public SceneObject RightHand { get; }

    /// <summary>
    /// Puts a pivot whose z is upright between a joint and all that it carries, so that <see cref="PirateOnShip"/> can
    /// turn it on top of whatever a clip does.
    /// </summary>
    public static SceneObject Swivel(SceneObject joint)
    {
        SceneObject[] carried = [.. joint.Children];
        var swivel = joint.AddChild(new SceneObject("Lying") { LocalEuler = new(90, 0, 0) }).AddChild("Swivel");
        var upright = swivel.AddChild(new SceneObject("Upright") { LocalEuler = new(-90, 0, 0) });
        foreach (var part in carried)
            part.SetParent(upright, keepWorldPose: false);
        return swivel;
    }

    /// <summary>Puts the figure in another dress, joint by joint; a hat the new dress lacks is hidden.</summary>
    public void Redress(Dress dress)
    {
        var wear = Outfits.GetOrAdd(dress, static dress => new(dress));
        foreach (var joint in Hips.Tree())
        {
            string name = joint.Name.TrimEnd('L', 'R');
            Mesh? mesh = name switch
            {
                "Hips" => wear.Hips,
                "Chest" => wear.Chest,
                "Head" => wear.Head,
                "Thigh" => wear.Thigh,
                "Shin" => wear.Shin,
                "Foot" => wear.Foot,
                "Arm" => wear.Arm,
                "Forearm" => wear.Forearm,
                "Hand" => wear.Hand,
                _ => null,
            };
            if (mesh != null && joint.Children.FirstOrDefault(child => child.Name == "Shape") is { } shape)
                shape.Get<MeshRenderer>().Mesh = mesh;
        }
        if (Hat != null)
        {
            Hat.Active = wear.Hat != null;
            if (wear.Hat != null)
                Hat.Get<MeshRenderer>().Mesh = wear.Hat;
        }
    }

    static MeshRenderer Drawing(Mesh mesh) => new() { Mesh = mesh, IsReflected = false };

    static SceneObject Joint(SceneObject parent, string name, Vector3 metres, Mesh mesh)
    {
        var joint = parent.AddChild(name, metres * Metre);
        joint.AddChild("Shape").Add(Drawing(mesh));
        return joint;
    }

    /// <summary>Adds a leg and an arm, and returns the hand.</summary>
    SceneObject AddLimbs(string suffix, int side)
    {
        var thigh = Joint(Hips, "Thigh" + suffix, new(side * 0.095f, 0, 0), outfit.Thigh);
        var shin = Joint(thigh, "Shin" + suffix, new(0, -LegBone, 0), outfit.Shin);
        Joint(shin, "Foot" + suffix, new(0, -LegBone, 0), outfit.Foot);

        var arm = Joint(Chest, "Arm" + suffix, new(side * 0.23f, 0.4f, 0), outfit.Arm);
        var forearm = Joint(arm, "Forearm" + suffix, new(0, -ArmBone, 0), outfit.Forearm);
        return Joint(forearm, "Hand" + suffix, new(0, -ArmBone, 0), outfit.Hand);
    }
}
