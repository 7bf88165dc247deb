namespace Orvalis.Game.Port;

public sealed partial class ConfigPanel
{
    /// <summary>The seven town buttons, in the order of <see cref="TownButton"/>.</summary>
    public required SceneObject[] buttonsCONFIG;

    /// <summary>Marks the town button that was pressed last.</summary>
    public required SceneObject SelectorCONFIG;

    /// <summary>The button that upgrades the player's own town, what holds it, and the button that buys a shop share.</summary>
    public required SceneObject townUpgradeBtn,
        townUpgradeBtnBack,
        buyShopPartButton;

    /// <summary>The column of the town's other offers, under the purse; it makes way while a town screen is open.</summary>
    public required SceneObject townServices;

    public required Button helpButtonMobile;

    /// <summary>The help pages of a town and of sailing.</summary>
    public required HelpContentData TownButtonsHelpData,
        ShipControllingHelpData;

    /// <summary>The page that the help button opens. Without one the button is hidden.</summary>
    public HelpContentData? CurrentHelpDataMobile
    {
        get;
        set
        {
            field = value;
            helpButtonMobile.Owner.Active = value != null;
        }
    }

    public SceneObject ButtonOf(TownButton button) => buttonsCONFIG[(int)button];

    public void SetActiveButtons(bool buttons, bool selector)
    {
        foreach (var button in buttonsCONFIG)
            button.Active = buttons;
        SelectorCONFIG.Active = selector;
    }

    public void HelpButtonMobileOnClick()
    {
        var page = CurrentHelpDataMobile;
        if (page == null)
            return;
        Q_Message.ShowHelpMessage(page);
        if (Preferences.TakeFirstTime(page.Owner.Name))
            Analytics.singletone.EventHelpFirstTap(page.Owner.Name);
    }

    /// <summary>Opens the pause menu.</summary>
    public void CallSettings()
    {
        Q_Menu.singletone.MM_CallMenu();
        CreditsWindow.cheatCounter = 0;
    }

    void EditConfigPanel()
    {
        HideOlderEquipmentScreen();
        MoneyOutMobile.Active = true;
    }
}
