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

/// <summary>One reward's icon in the calendar: its picture, border and number, greyed out together when taken.</summary>
public sealed class RewardItem : Component
{
    const string Greyscale = "_GrayscaleAmount";

    public required Image borderImage,
        itemImage;
    public required Label itemCount;
    public required LayoutElement layoutElement;
    public required Material grayScaleMaterial;
    public Tovar? tovarToShow;
    public int tovarCount;

    /// <summary>The material that the icon's parts share; each shows its greyness.</summary>
    public Material? shownMaterial;

    public void SetReward(Sprite? image, float sizeOnScreen, bool isMoney, int count, bool grayScale, Tovar? tovar)
    {
        var material = grayScaleMaterial.Copy();
        material.SetFloat(Greyscale, grayScale ? 1 : 0);
        itemImage.Sprite = image;
        itemCount.Text = count > 1 ? count.ToString() : "";
        tovarCount = count;
        (layoutElement.PreferredWidth, layoutElement.PreferredHeight) = (sizeOnScreen, sizeOnScreen);
        shownMaterial = material;
        foreach (var part in (Graphic[])[itemCount, itemImage, borderImage])
            part.Greyness = material.Greyness;
        tovarToShow = tovar;
    }

    /// <summary>Opens the reward's description over the equipment view, with the reward's count.</summary>
    public void ShowRewardInformation()
    {
        if (tovarToShow is { } item)
            ConfigPanel.Singleton.ShowDescriptionOf(
                item,
                count: tovarCount,
                showMainSlot: true,
                showFindOnMap: false,
                onTop: true
            );
    }
}

/// <summary>One day's tile of the calendar; laid out in the scene.</summary>
public sealed class DailyReward : Component
{
    public SceneObject? rewardContainer,
        claimButtonObject,
        highlight,
        leftBackground,
        lefProgressLine,
        rightBackground,
        rightProgressLine,
        completedCircle,
        currentCircle,
        notCompletedCircle;
    public Label? dayNumberText,
        buttonText;
    public Template? rewardItemPrefab;
    public Colour currentDayTextColor = Colour.White;
    public float epicIconSize,
        normalIconSize;
}

/// <summary>The calendar's window; laid out in the scene.</summary>
public sealed class RewardWindow : Component
{
    public Template? dailyRewardPrefab;
    public SceneObject? dailyRewardContainer,
        viewport;
    public ScrollView? scrollRect;
    public CanvasGroup? canvasGroup;
    public Label? title;
}

/// <summary>Would show the calendar and grant its days. The game grants no daily reward, so it takes itself away.</summary>
public sealed class DailyRewardController : SingletonBehaviour<DailyRewardController>
{
    public Template? rewardWindowPrefab;
    public FullRewardList? rewardList;
    public SceneObject? container,
        alertSign;

    protected override void SetUp() => Destroy();
}
