namespace Orvalis.Game.Core;

/// <summary>The three scenes, in the order in which a start passes through them. The last is never left.</summary>
public static class SceneNumbers
{
    public const int Bootstrap = 0;
    public const int Logo = 1;
    public const int Game = 2;
}

/// <summary>All that the bootstrap scene holds.</summary>
public sealed class LoadLogoScene : Component
{
    protected override void Start() => Stage.Load(SceneNumbers.Logo);
}
