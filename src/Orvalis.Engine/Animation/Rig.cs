namespace Orvalis.Engine.Animation;

/// <summary>The moving joints of one figure, with the places they had before anything moved them.</summary>
[Copied]
sealed class Rig
{
    /// <summary>The slot of a joint that a clip moves but this figure does not have.</summary>
    public const int Missing = -1;

    readonly List<Joint> joints = [];

    [NotCopied]
    readonly Dictionary<Clip, int[]> slotsByClip = [];

    public int Count => joints.Count;

    /// <summary>Takes in the joints that a clip moves, and tells which slot of a pose each one has.</summary>
    public int[] Bind(SceneObject figure, Clip clip)
    {
        if (!slotsByClip.TryGetValue(clip, out var slots))
            slotsByClip[clip] = slots = SlotsOf(figure, clip.Joints);
        return slots;
    }

    /// <summary>Takes in a joint, and gives its slot.</summary>
    public int Include(SceneObject part)
    {
        int slot = joints.FindIndex(joint => joint.Part == part);
        if (slot != Missing)
            return slot;
        joints.Add(new Joint(part));
        return joints.Count - 1;
    }

    /// <summary>Whether a slot's joint has one of the names, or hangs from a joint that has.</summary>
    public bool IsWithin(int slot, string[] branches)
    {
        for (var part = joints[slot].Part; part != null; part = part.Parent)
            if (branches.Contains(part.Name))
                return true;
        return false;
    }

    public void Apply(ReadOnlySpan<JointOffset> pose)
    {
        for (int slot = 0; slot < pose.Length; slot++)
            joints[slot].Apply(pose[slot]);
    }

    int[] SlotsOf(SceneObject figure, string[] names) => Array.ConvertAll(names, name => SlotOf(figure, name));

    int SlotOf(SceneObject figure, string name)
    {
        int slot = joints.FindIndex(joint => joint.Part.Name == name);
        if (slot != Missing)
            return slot;
        var part = figure.Tree().Skip(1).FirstOrDefault(part => part.Name == name);
        return part == null ? Missing : Include(part);
    }

    [Copied]
    sealed class Joint(SceneObject part)
    {
        readonly SceneObject? parent = part.Parent;
        readonly Quaternion restRotation = part.LocalRotation;
        readonly Vector3 restPosition = part.LocalPosition;
        Vector3 shift;

        public SceneObject Part { get; } = part;

        public void Apply(in JointOffset offset)
        {
            // A limb that has been knocked off goes its own way.
            if (Part == null || Part.Parent != parent)
                return;
            Part.LocalRotation = restRotation * offset.Turn;
            if (offset.Shift != shift)
                Part.LocalPosition = restPosition + (shift = offset.Shift);
        }
    }
}
