namespace Orvalis.Game.Services;

/// <summary>The adverts that pay in gold.</summary>
public sealed class FreeGoldAdsLogic : Component;
