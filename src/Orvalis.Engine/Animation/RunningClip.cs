namespace Orvalis.Engine.Animation;

/// <summary>One clip running on one figure, faded in over whatever pose was there before it.</summary>
sealed class RunningClip
{
    JointOffset[] pose = [];
    JointOffset[] fadingFrom = [];
    int[] slots = [];
    float fadeSeconds;
    float secondsFaded;
    bool hasShownAPose;

    public Clip? Clip { get; private set; }

    /// <summary>How many times the clip has run through; it keeps counting past 1.</summary>
    public float Time { get; set; }

    public ReadOnlySpan<JointOffset> Pose => pose;

    public void Begin(Clip? clip, int[] slots, float time, float fade)
    {
        Clip = clip;
        this.slots = slots;
        Time = time;
        fadeSeconds = hasShownAPose ? fade : 0;
        secondsFaded = 0;
        pose.CopyTo(fadingFrom, 0);
    }

    public void Advance(float seconds, float speed)
    {
        secondsFaded += seconds;
        Time += seconds * speed / (Clip?.Seconds ?? 1);
    }

    /// <summary>Works out <see cref="Pose"/>. Joints that the clip leaves alone are taken from the pose beneath.</summary>
    public void Sample(int jointCount, ReadOnlySpan<JointOffset> beneath = default)
    {
        if (pose.Length < jointCount)
            Grow(jointCount);
        if (beneath.IsEmpty)
            Array.Fill(pose, JointOffset.None);
        else
            beneath.CopyTo(pose);

        Clip?.Sample(Time, slots, pose);
        hasShownAPose = true;
        if (secondsFaded >= fadeSeconds)
            return;
        float weight = Maths.SmoothStep(0, 1, secondsFaded / fadeSeconds);
        for (int slot = 0; slot < pose.Length; slot++)
            pose[slot] = JointOffset.Blend(fadingFrom[slot], pose[slot], weight);
    }

    void Grow(int jointCount)
    {
        fadingFrom = [.. fadingFrom, .. Enumerable.Repeat(JointOffset.None, jointCount - pose.Length)];
        pose = new JointOffset[jointCount];
    }
}
