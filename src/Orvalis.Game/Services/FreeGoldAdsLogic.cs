namespace Orvalis.Game.Services;

/// <summary>The adverts that pay in gold. There is no advert service behind them, so it takes itself away at once.</summary>
public sealed class FreeGoldAdsLogic : Component
{
    protected override void Start() => Destroy();
}
