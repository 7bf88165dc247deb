namespace Orvalis.Game.EventScript;

public sealed partial class Events
{
    NewEvent? rewardingEvent;

    void HideGhostShips(NewEvent eve) => NotBuilt.Yet();

    void ForgetRewards() => rewardingEvent = null;
}
