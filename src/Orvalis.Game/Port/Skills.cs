namespace Orvalis.Game.Port;

/// <summary>The window of the captain's skills.</summary>
public sealed class Skills : Component
{
    /// <summary>The experience that one level costs, and the most levels that a captain can have.</summary>
    public const int SkillPrice = 50,
        currentMaxSkillSumm = 24;

    public HelpContentData? HelpData;

    public void RefreshSkillWindow() => NotBuilt.Yet();
}
