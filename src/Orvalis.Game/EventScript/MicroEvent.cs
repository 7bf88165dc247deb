namespace Orvalis.Game.EventScript;

/// <summary>A task at a place in the open sea.</summary>
public sealed class MicroEvent : Component
{
    /// <summary>One of them is active.</summary>
    public static bool ANY_MICRO_EVENT;
}
