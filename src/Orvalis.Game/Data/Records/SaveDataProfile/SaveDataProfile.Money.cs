namespace Orvalis.Game.Data;

public sealed partial class SaveDataProfile
{
    public const int LargestDeposit = 15000;

    const int WealthTotem = 3;
    const int WealthAchievementGold = 1_000_000;
    const float MoneyNoticeSeconds = 5;
    const float ExperienceNoticeSeconds = 3;

    public bool IsEnoughPiastres(int amount, bool showMessage = false)
    {
        if (piastresAmount >= amount)
            return true;
        if (showMessage)
            ConfigPanel.NotEnoughtPiastrsMessage();
        return false;
    }

    /// <summary>Adds or takes money, never going below 0. With <paramref name="UnderBuff"/> the wealth totem adds a quarter to a gain.</summary>
    public void ChangePiastres(int amount, bool ShowNotify = false, bool UnderBuff = false)
    {
        if (amount > 0)
        {
            if (UnderBuff && totemBuffs[WealthTotem] >= 1)
                amount += amount / 4;
            CountEarnings(amount);
        }
        piastresAmount = Math.Max(0, piastresAmount + amount);
        RefreshPiastresView();
        if (ShowNotify && amount != 0)
            Q_Notify.AddChange(Q_Notify.singletone.Piastr_Icon, MoneyNoticeSeconds, amount);
    }

    public void RefreshPiastresView() =>
        ConfigPanel.Singleton.PiastrOutputMobile.Text = piastresAmount.ToStringWithThousands();

    /// <summary>Pays the interest: 2 for every full hundred, and at least 2.</summary>
    public void CalculateDeposit()
    {
        if (depositAmount != 0)
            depositAmount = Math.Min(LargestDeposit, depositAmount + 2 * Math.Max(1, depositAmount / 100));
    }

    /// <summary>
    /// Experience is an item in the hold. A loss of more than there is takes nothing, but its notice still shows, as
    /// does that of a gain for which the hold had no room.
    /// </summary>
    public void ChangeXpPoints(int addOrDecrease, bool showNotify = false)
    {
        int experience = TowarListLoad.XP_pointTowar._SysIndex;
        if (addOrDecrease > 0)
            AddTovarUNIVERSAL(experience, addOrDecrease, Hold);
        else if (addOrDecrease < 0)
            DecTowarUNIVERSAL(experience, -addOrDecrease, Hold);
        if (addOrDecrease != 0 && showNotify)
            Q_Notify.AddChange(Q_Notify.singletone.XP_Icon, ExperienceNoticeSeconds, addOrDecrease, suffix: "");
        ConfigPanel.Singleton.RefreshXpPointsView();
    }

    void CountEarnings(int amount)
    {
        statistics.totalGold += amount;
        if (statistics.totalGold >= WealthAchievementGold)
            achievements.Unlock(Achievement.Piastres);
    }
}
