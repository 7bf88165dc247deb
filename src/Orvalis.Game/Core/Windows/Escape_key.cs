namespace Orvalis.Game.Core;

/// <summary>Marks the button that Escape stands for. The key itself is read by <see cref="GUIWindowsController"/>.</summary>
public sealed class Escape_key : Component
{
    /// <summary>While any of these is active, the key is not for this button.</summary>
    public List<SceneObject> CheckItOver = [];
}
