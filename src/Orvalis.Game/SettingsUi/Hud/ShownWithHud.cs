namespace Orvalis.Game.SettingsUi;

/// <summary>
/// Keeps a part of the interface that lies outside the HUD's own object shown only while the HUD is, so that hiding the
/// interface hides it too. It sits on an object that stays active.
/// </summary>
public sealed class ShownWithHud : Component
{
    public required SceneObject Part;

    protected override void LateStep()
    {
        var hud = NEW_UI_aditional.singletne;
        if (hud != null)
            Part.Active = hud.Owner.Active;
    }
}
