namespace Orvalis.Game.Services;

// The objects that carried outside services in the scene. None of those services is on this platform: the holders
// that would start one take themselves away, and the rest only mark their place.

/// <summary>The advert mediation's holder.</summary>
public sealed class MaxSdkHolder : Component
{
    protected override void SetUp() => Destroy();
}

/// <summary>A partner's services' holder.</summary>
public sealed class PartnerHolder : Component
{
    protected override void SetUp() => Destroy();
}

/// <summary>Another publisher's services' holder.</summary>
public sealed class PublisherHolder : Component
{
    protected override void SetUp() => Destroy();
}

/// <summary>The video adverts' holder.</summary>
public sealed class VideoAdsHolder : Component;

/// <summary>A desktop store's client.</summary>
public sealed class GogGalaxyManager : Component;

/// <summary>The system's own review prompt, which this platform does not have.</summary>
public static class NativeReviewRequest
{
    public static void RequestReview() { }
}
