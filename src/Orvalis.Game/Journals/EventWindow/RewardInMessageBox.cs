namespace Orvalis.Game.Journals;

/// <summary>One reward of the event window: its icon and signed amount. A tap chooses it, or shows the item.</summary>
public sealed class RewardInMessageBox : Component
{
    public const int NoReward = int.MinValue;

    public required Button button;
    public required Image icon;
    public required Label countText;

    /// <summary>Marks the reward that the player has chosen.</summary>
    public required SceneObject chosenMark;

    public static readonly Colour activeColor = new(0.95f, 0.95f, 0.95f, 0.95f);
    public static readonly Colour defaultColor = new(1, 0.815f, 0.537f, 1);

    int index = NoReward,
        count;

    public int TovarIndex => index;
    public int TovarCount => count;

    public static bool IsMoney(int entry) => entry is AbstractQuest.Money or M_Event_ResultWin.LandingMoney;

    public void SetupButton(int tovarIndex, int tovarCount, bool hilightGreen)
    {
        (index, count) = (tovarIndex, tovarCount);
        icon.Sprite = IsMoney(index)
            ? Q_Notify.singletone.Piastr_Icon
            : ConfigPanel.GetIconTovar(TowarListLoad.singletone.Tovars.ElementAtOrDefault(index));
        countText.Text = M_Event_ResultWin.GetAmmountChangeString(count);
        countText.Colour = hilightGreen ? new Colour(0, 1, 0, 1) : defaultColor;
        chosenMark.Active = false;
        Owner.Active = true;
    }

    public void DisableReward() => Owner.Active = false;

    public void SetStatusToActive() => icon.Colour = activeColor;

    /// <summary>Shows whether this is the chosen reward.</summary>
    public void Mark(bool chosen) => chosenMark.Active = chosen;

    public void OnClickReward() => M_Event_ResultWin.singletone.OnRewardTapped(this);

    /// <summary>
    /// Opens the item's details with its amount, above this window; money has none. The item goes in as the slot
    /// group's, since that is the one the details panel describes.
    /// </summary>
    public void ShowAdditionalTovarInformation()
    {
        if (index < 0 || TowarListLoad.singletone.Tovars.ElementAtOrDefault(index) is not { } item)
            return;
        ConfigPanel.Singleton.ShowDescriptionOf(item, count, showMainSlot: true, showFindOnMap: false, onTop: true);
    }
}
