using System.Collections.Immutable;

namespace Orvalis.Engine.Animation;

/// <summary>
/// How a figure's joints, known by their object names, differ from the way it was built:
/// <c>Pose.Rest.Turn("ArmL", x: -40).Shift("Hips", y: -0.002f)</c>. Every call gives a new pose.
/// </summary>
public sealed class Pose
{
    readonly ImmutableDictionary<string, Change> changes;

    Pose(ImmutableDictionary<string, Change> changes) => this.changes = changes;

    public static Pose Rest { get; } = new(ImmutableDictionary<string, Change>.Empty);

    internal IEnumerable<string> Joints => changes.Keys;

    internal Change this[string joint] => changes.GetValueOrDefault(joint);

    /// <summary>Sets a joint's angles, in degrees about its own axes at rest.</summary>
    public Pose Turn(string joint, float x = 0, float y = 0, float z = 0) =>
        new(changes.SetItem(joint, this[joint] with { Angles = new Vector3(x, y, z) }));

    /// <summary>Sets how far a joint is from its place at rest, along its parent's axes.</summary>
    public Pose Shift(string joint, float x = 0, float y = 0, float z = 0) =>
        new(changes.SetItem(joint, this[joint] with { Shift = new Vector3(x, y, z) }));

    /// <summary>This pose with the joints that the other one names taken from there.</summary>
    public Pose With(Pose other) => new(changes.SetItems(other.changes));

    /// <summary>The pose seen in a mirror. Joints whose names end in L and R change places.</summary>
    public Pose Mirrored() => new(changes.ToImmutableDictionary(c => Twin(c.Key), c => c.Value.Mirrored()));

    static string Twin(string joint) =>
        joint[^1] switch
        {
            'L' => joint[..^1] + 'R',
            'R' => joint[..^1] + 'L',
            _ => joint,
        };

    internal readonly record struct Change(Vector3 Angles, Vector3 Shift)
    {
        public Change Mirrored() => new(Angles * new Vector3(1, -1, -1), Shift * new Vector3(-1, 1, 1));
    }
}
