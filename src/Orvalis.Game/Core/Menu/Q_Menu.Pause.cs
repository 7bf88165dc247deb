namespace Orvalis.Game.Core;

public sealed partial class Q_Menu : Component
{
    public static Q_Menu singletone { get; private set; } = null!;

    /// <summary>The root of the in-game interface; it has a canvas group.</summary>
    public required SceneObject UserMainUI;

    public void MM_ResumeOrPause(bool isPause) => NotBuilt.Yet();

    protected override void SetUp() => singletone = this;
}
