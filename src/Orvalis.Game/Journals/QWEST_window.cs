namespace Orvalis.Game.Journals;

/// <summary>The town's quest board.</summary>
public sealed class QWEST_window : Component
{
    public static QWEST_window? singletone { get; set; }

    /// <summary>Opens the board, or opens it again after a quest was given back.</summary>
    public static void CallWindow() => NotBuilt.Yet();
}
