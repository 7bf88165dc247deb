namespace Orvalis.Game.Services;

/// <summary>The button of one achievement.</summary>
public sealed class AchievementDescriptor : Component
{
    public required Image Badge { get; init; }

    /// <summary>One of <see cref="GPGSIds"/>.</summary>
    public required string ServiceId { get; init; }
}
