namespace Orvalis.Playtest.Playing;

public sealed partial class Player
{
    internal IEnumerable<string> DescribeScreen() => Stage.Scenes.Skip(1).Select(scene => $"scene {scene.Name}");
}
