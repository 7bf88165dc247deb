namespace Orvalis.Engine.Scenes;

/// <summary>Marks a plain class whose instances belong to one component, so that each copy gets its own.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopiedAttribute : Attribute;

/// <summary>Marks run-time state: in a copy the field keeps its initial value.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
