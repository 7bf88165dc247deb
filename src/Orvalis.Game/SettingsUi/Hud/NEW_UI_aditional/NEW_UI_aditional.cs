namespace Orvalis.Game.SettingsUi;

/// <summary>The HUD hub.</summary>
public sealed partial class NEW_UI_aditional : Component
{
    public static NEW_UI_aditional singletne { get; private set; } = null!;

    public required SceneObject UI_Journal,
        UI_main_menu_grey,
        UI_evnt_revard,
        UI_trum_storage_market,
        UI_conf_team,
        UI_conf_decor_mobile,
        ui_InfoBar_Mobile;

    protected override void SetUp() => singletne = this;
}
