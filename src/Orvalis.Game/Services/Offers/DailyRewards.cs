namespace Orvalis.Game.Services;

/// <summary>One reward of a day of the calendar: an item of the catalogue and how many.</summary>
public sealed class Reward
{
    public string itemID = "empty";
    public int count = 1;
    public bool isEpic;

    /// <summary>At least one.</summary>
    public int Count
    {
        get => count;
        set => count = Math.Max(1, value);
    }
}

public sealed class OneDayRewards
{
    public List<Reward> rewardList = [new()];
}

/// <summary>
/// The daily-reward calendar, day by day. It is prepared as data only: nothing in the game shows a calendar or
/// grants its rewards.
/// </summary>
public sealed class FullRewardList
{
    public List<OneDayRewards> oneDayRewards = [new()];

    public int GetDaysCount() => oneDayRewards.Count;

    /// <summary>Whether a reward of the day is a ship; ids that are not in the catalogue are passed over.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The day is not in the calendar.</exception>
    public bool IsNextRewardHasShip(int index) =>
        oneDayRewards[index]
            .rewardList.Exists(reward =>
                TowarListLoad.singletone.Tovars.WithId(reward.itemID) is { _Type: ZUR_global.SlotType.SHIP }
            );
}
