namespace Orvalis.Game.EventScript;

/// <summary>A task at a place in the open sea.</summary>
public sealed class MicroEvent : Component
{
    /// <summary>One of them is active.</summary>
    public static bool ANY_MICRO_EVENT;

    /// <summary>The event, and the index of its step, that the place belongs to.</summary>
    public NewEvent? MyEvent;
    public int MyCMDindex;
}
