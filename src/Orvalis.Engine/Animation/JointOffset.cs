namespace Orvalis.Engine.Animation;

/// <summary>How far one joint is from rest, in the form that is cheap to blend.</summary>
readonly record struct JointOffset(Quaternion Turn, Vector3 Shift)
{
    public static JointOffset None => new(Quaternion.Identity, Vector3.Zero);

    public static JointOffset Blend(in JointOffset from, in JointOffset to, float weight) =>
        new(Quaternion.Lerp(from.Turn, to.Turn, weight), Vector3.Lerp(from.Shift, to.Shift, weight));
}
