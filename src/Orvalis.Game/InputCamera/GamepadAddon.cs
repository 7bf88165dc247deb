namespace Orvalis.Game.InputCamera;

/// <summary>Walks the interface with a gamepad.</summary>
public sealed partial class GamepadAddon : Component
{
    /// <summary>The list of links that is being walked.</summary>
    public static int CurrLinkList { get; set; } = -1;
}
