/*
 * Builds the kinds of tween on the private constructor. Delayed calls pass no begin function, so
 * their time only runs out and then the completion action is called. Changes of a value go through
 * Number or Vector to Of, which joins a getter, a setter and a mixing function. The Begin made
 * there is invoked by Advance once, at the first step after any delay, and the action it returns
 * at each step from then on.
 */
namespace Orvalis.Engine.Timing;

public sealed partial class Tween
{
    /// <summary>A delayed call that belongs to no object.</summary>
    public static Tween Call(float delay, Action action) => new Tween(null, delay, null).Then(action);

    /// <summary>A delayed call that is cancelled and destroyed with its object.</summary>
    public static Tween Call(SceneObject subject, float delay, Action action) =>
        new Tween(subject, delay, null).Then(action);

    /// <summary>
    /// The getter gives a constant, so the tween starts from the given value and not from the
    /// current one.
    /// </summary>
    public static Tween Value(SceneObject subject, float from, float to, float seconds, Action<float> set) =>
        Number(subject, () => from, set, to, seconds);

    public static Tween Alpha<T>(T part, float to, float seconds)
        where T : Component, IFadeable =>
        Number(part.Owner, () => part.Alpha, alpha => part.Alpha = alpha, to, seconds);

    public static Tween Move(SceneObject subject, Vector3 to, float seconds) =>
        Vector(subject, () => subject.Position, position => subject.Position = position, to, seconds);

    /// <summary>Moves along one world axis, leaving the other two free.</summary>
    public static Tween Move(SceneObject subject, Axis3 axis, float to, float seconds) =>
        Number(
            subject,
            () => subject.Position[(int)axis],
            value => subject.Position = subject.Position.WithElement((int)axis, value),
            to,
            seconds
        );

    /// <summary>Moves along one of the parent's axes, leaving the other two free.</summary>
    public static Tween MoveLocal(SceneObject subject, Axis3 axis, float to, float seconds) =>
        Number(
            subject,
            () => subject.LocalPosition[(int)axis],
            value => subject.LocalPosition = subject.LocalPosition.WithElement((int)axis, value),
            to,
            seconds
        );

    public static Tween Scale(SceneObject subject, Vector3 to, float seconds) =>
        Vector(subject, () => subject.LocalScale, scale => subject.LocalScale = scale, to, seconds);

    /// <summary>
    /// float.Lerp does not clamp, so a curve above 1 carries the value past its goal: from 0 to 10,
    /// a progress of 1.1 sets 11.
    /// </summary>
    static Tween Number(SceneObject subject, Func<float> get, Action<float> set, float to, float seconds) =>
        Of(subject, get, set, to, seconds, float.Lerp);

    static Tween Vector(SceneObject subject, Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        Of(subject, get, set, to, seconds, Vector3.Lerp);

    static Tween Of<T>(SceneObject subject, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> mix)
    {
        return new Tween(subject, seconds, Begin);

        Action<float> Begin()
        {
            // Read here and not when the tween is made, so that a delayed tween starts from
            // wherever its subject is by then.
            var from = get();
            return progress => set(mix(from, to, progress));
        }
    }
}
