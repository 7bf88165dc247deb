using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Orvalis.Engine.Scenes;

/// <summary>
/// An object or a component. Once destroyed it compares <c>== null</c> while its fields stay readable, so test
/// references to it with <c>==</c> and <c>!=</c>, never with <c>?.</c>, <c>??</c> or <c>is null</c>.
/// </summary>
public abstract class Entity
{
    [field: NotCopied]
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this later in the frame; until then it goes on working.</summary>
    public void Destroy() => Destruction.Schedule(this);

    /// <summary>Destroys this after that much scaled time.</summary>
    public void Destroy(float seconds) => Destruction.Schedule(this, seconds);

    public abstract void DestroyNow();

    public static bool operator ==(Entity? a, Entity? b) =>
        ReferenceEquals(a, b) || (a is null ? b!.IsDestroyed : b is null && a.IsDestroyed);

    public static bool operator !=(Entity? a, Entity? b) => !(a == b);

    public sealed override bool Equals([NotNullWhen(true)] object? other) => ReferenceEquals(this, other);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}
