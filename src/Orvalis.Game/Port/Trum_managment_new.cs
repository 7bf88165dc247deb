namespace Orvalis.Game.Port;

/// <summary>The tabs that open the hold, the warehouse and the market.</summary>
public sealed class Trum_managment_new : Component
{
    /// <summary>Shows the tabs of the services that are to be had here, and slides the panel to suit them.</summary>
    public void ShowTownsTabs() => NotBuilt.Yet();
}
