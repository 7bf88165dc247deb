namespace Orvalis.Game.EventScript;

public sealed partial class Events
{
    NewEvent? rewardingEvent;

    public void Refresh_small_icons(NewEvent? concret_check = null) => NotBuilt.Yet();

    void HideGhostShips(NewEvent eve) => NotBuilt.Yet();

    void ForgetRewards() => rewardingEvent = null;
}
