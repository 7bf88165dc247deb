namespace Orvalis.Game.SettingsUi;

/// <summary>The pictures on the buttons that turn the camera to an enemy.</summary>
/// <param name="shipIcons">By the ship's rank.</param>
public sealed record AutoFocusIcons(Sprite[] shipIcons, Sprite monsterIcon, Sprite fortIcon);
