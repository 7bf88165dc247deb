namespace Orvalis.Game.Crew;

/// <summary>The crew aboard, deck by deck, with the sick bay below.</summary>
public sealed class TeamManageShipMobile : Component
{
    /// <summary>Lays out the cards of every deck and of the sick bay afresh.</summary>
    public void RefreshTeam() => NotBuilt.Yet();

    // The screen closes by the back button like any town window.
    protected override void OnEnable()
    {
        ConfigPanel.Singleton.PushBackActionMobile(ConfigPanel.Singleton.Call_BACK);
        RefreshTeam();
    }
}
