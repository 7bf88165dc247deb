namespace Orvalis.Engine.Animation;

/// <summary>
/// One movement, shared by every figure that has joints of the same names. Times inside a clip run from 0 to 1:
/// <c>Clip.Loop("Walk", 0.9f, (0, stride), (0.5f, stride.Mirrored()))</c>.
/// </summary>
public sealed class Clip
{
    const int FramesPerSecond = 60;
    const int MostFrames = 180;

    readonly Lazy<Frames> frames;

    Clip(string name, float seconds, bool loops, Lazy<Frames> frames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        Name = name;
        Seconds = seconds;
        Loops = loops;
        this.frames = frames;
    }

    public string Name { get; }
    public float Seconds { get; }
    public bool Loops { get; }

    internal string[] Joints => frames.Value.Joints;

    /// <summary>Passes smoothly through its keys and holds the last one.</summary>
    public static Clip Once(string name, float seconds, params (float Time, Pose Pose)[] keys) =>
        new(name, seconds, loops: false, new(() => FromKeys(seconds, keys)));

    /// <summary>Passes smoothly through its keys and on into the first one again, so it needs no key at time 1.</summary>
    public static Clip Loop(string name, float seconds, params (float Time, Pose Pose)[] keys) =>
        new(name, seconds, loops: true, new(() => FromKeys(seconds, [.. Lap(keys, -1), .. keys, .. Lap(keys, 1)])));

    /// <summary>A clip given by a formula of the time, for what waves or spins.</summary>
    public static Clip Computed(string name, float seconds, bool loops, Func<float, Pose> poseAt) =>
        new(name, seconds, loops, new(() => FromFormula(seconds, poseAt)));

    /// <summary>The same movement under another name, and at another pace if wanted.</summary>
    public Clip As(string name, float? seconds = null) => new(name, seconds ?? Seconds, Loops, frames);

    /// <summary>Writes the joints at a time into their slots of a figure's pose.</summary>
    internal void Sample(float time, ReadOnlySpan<int> slots, Span<JointOffset> pose)
    {
        var table = frames.Value.Table;
        float place = (Loops ? time - MathF.Floor(time) : Math.Clamp(time, 0, 1)) * (table.Length - 1);
        int frame = Math.Min((int)place, table.Length - 2);
        var (before, after) = (table[frame], table[frame + 1]);
        for (int joint = 0; joint < slots.Length; joint++)
            if (slots[joint] != Rig.Missing)
                pose[slots[joint]] = JointOffset.Blend(before[joint], after[joint], place - frame);
    }

    static IEnumerable<(float Time, Pose Pose)> Lap((float Time, Pose Pose)[] keys, int lap) =>
        keys.Select(key => (Time: key.Time + lap, key.Pose)).Where(moved => keys.All(key => key.Time != moved.Time));

    static Frames FromKeys(float seconds, (float Time, Pose Pose)[] keys)
    {
        string[] joints = JointsOf(keys.Select(key => key.Pose));
        var angles = Array.ConvertAll(joints, joint => Path(keys, pose => pose[joint].Angles));
        var shifts = Array.ConvertAll(joints, joint => Path(keys, pose => pose[joint].Shift));
        return new Frames(joints, [.. FrameTimes(seconds).Select(FrameAt)]);

        JointOffset[] FrameAt(float time) =>
            [.. angles.Zip(shifts, (turn, shift) => Offset(new(turn(time), shift(time))))];
    }

    static Frames FromFormula(float seconds, Func<float, Pose> poseAt)
    {
        Pose[] poses = [.. FrameTimes(seconds).Select(poseAt)];
        string[] joints = JointsOf(poses);
        return new Frames(joints, Array.ConvertAll(poses, pose => Array.ConvertAll(joints, j => Offset(pose[j]))));
    }

    static Func<float, Vector3> Path((float Time, Pose Pose)[] keys, Func<Pose, Vector3> read)
    {
        var (x, y, z) = (Along(Axis3.X), Along(Axis3.Y), Along(Axis3.Z));
        return time => new Vector3(x.At(time), y.At(time), z.At(time));

        Curve Along(Axis3 axis) => new(Array.ConvertAll(keys, key => (key.Time, read(key.Pose)[(int)axis])));
    }

    static string[] JointsOf(IEnumerable<Pose> poses) =>
        [.. poses.SelectMany(pose => pose.Joints).Distinct().Order(StringComparer.Ordinal)];

    static IEnumerable<float> FrameTimes(float seconds)
    {
        int last = Math.Clamp((int)(seconds * FramesPerSecond), 2, MostFrames);
        return Enumerable.Range(0, last + 1).Select(frame => frame / (float)last);
    }

    static JointOffset Offset(Pose.Change change) => new(Quaternion.FromEuler(change.Angles), change.Shift);

    /// <summary>The clip worked out at even times: a row a frame, a column a joint.</summary>
    sealed record Frames(string[] Joints, JointOffset[][] Table);
}
