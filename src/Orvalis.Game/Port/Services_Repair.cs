namespace Orvalis.Game.Port;

/// <summary>A town's repair service.</summary>
public sealed class Services_Repair : Component
{
    /// <summary>Works the price out anew.</summary>
    public static void ProgerssbarChanging() => NotBuilt.Yet();
}
