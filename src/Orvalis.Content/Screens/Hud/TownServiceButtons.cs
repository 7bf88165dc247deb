/*
 * Creates the four offer buttons of a town and stacks them in a column at the top right of the
 * town's HUD. Each starts hidden and is exposed as a scene object, so other code decides which
 * offers are shown. A click looks up its singleton at that moment, so those need not exist while
 * the column is built.
 */
namespace Orvalis.Content.Screens;

/// <summary>What a town may offer besides its screens. The buttons stack up under the purse as they are shown.</summary>
sealed class TownServiceButtons
{
    public TownServiceButtons(SceneObject townHud)
    {
        // The upgrade button and its place are both hidden, so both must be shown before the
        // button appears.
        UpgradePlace = Layout.Column(Upgrade).Hidden();
        Column = Layout.Column(Message, Errand, BuyShare, UpgradePlace).Named("Town services").Wide(220);
        townHud.Holding(Column.At(Alignment.TopRight, -HudFrame.Margin - HudButtons.Pitch, -HudFrame.HeaderHeight - 8));
    }

    public SceneObject Column { get; }

    public SceneObject Message { get; } =
        Offer(Theme.PrimaryButton("hud_message", "quill"), () => ConfigPanel.Singleton.Call_MAIL());
    public SceneObject Errand { get; } =
        Offer(Theme.Button("hud_errand", "scroll"), () => ConfigPanel.Singleton.Call_MAIL_townVisit());
    public SceneObject BuyShare { get; } =
        Offer(Theme.Button("hud_buy_share", "scales"), () => PartInShopManager.Singleton.OnPurchaseClick());
    public SceneObject Upgrade { get; } =
        Offer(Theme.Button("hud_upgrade_town", "town"), () => OurTownScript.Singleton.OfferUpgrade());
    public SceneObject UpgradePlace { get; }

    static SceneObject Offer(Button button, Action action) => button.Doing(action).Hidden().Owner;
}
