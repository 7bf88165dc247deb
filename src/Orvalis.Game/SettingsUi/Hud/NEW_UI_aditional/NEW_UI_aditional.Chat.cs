namespace Orvalis.Game.SettingsUi;

public sealed partial class NEW_UI_aditional
{
    /// <summary>The chat button of a shared sea, and its list of ready phrases; each phrase's first child holds its key.</summary>
    public SceneObject? UI_chat_btn,
        UI_chat_list;
}
