/*
 * Holds at most one event reference until it is cleared.
 */
namespace Orvalis.Game.EventScript;

public sealed partial class Events
{
    NewEvent? rewardingEvent;

    /// <summary>
    /// Drops only the reference; the event itself stays unchanged.
    /// </summary>
    void ForgetRewards() => rewardingEvent = null;
}
