/*
 * Draws the achievements window: a badge per achievement, dimmed while locked, and a panel with
 * the chosen one's name, description and progress. Open refreshes the badges and selects the last
 * choice again. An index into AchievesAsBtn is at once the Achievement value and the number in the
 * text keys, so the buttons must stand in enum order.
 */
namespace Orvalis.Game.Services;

public sealed partial class Q_Achieves
{
    static readonly Colour LockedTint = Colour.White * 0.5f;

    /// <summary>A button for each <see cref="Achievement"/>.</summary>
    public required AchievementDescriptor[] AchievesAsBtn;

    /// <summary>The mark on the chosen button.</summary>
    public required Image Selector;
    public required SceneObject descriptionPanel;
    public required Image ChosenBadge;
    public required Label ChosenName,
        Describe,
        ChosenProgress;

    int chosen;

    public AchievementDescriptor? GetAchButton(Achievement a)
    {
        // The cast turns a negative value into a huge one, so a single comparison rejects both
        // ends of the range.
        if ((uint)a < AchievesAsBtn.Length)
            return AchievesAsBtn[(int)a];
        Log.OutError($"GetAchButton: Wrong achievement index: {a}, AchievesAsBtn.length={AchievesAsBtn.Length}");
        return null;
    }

    public override void Open()
    {
        base.Open();
        // The layout is rebuilt first, because SelectAchieve copies the button's position to the
        // Selector.
        windowBody.Rect.RebuildLayout();
        RefreshAchievementsImages();
        gpgsButton.UpdateState();
        SelectAchieve(chosen);
    }

    public void SelectAchieve(int index)
    {
        chosen = index;
        var ach = (Achievement)index;
        Selector.Enabled = true;
        Selector.Owner.Position = AchievesAsBtn[index].Owner.Position;
        descriptionPanel.Active = true;
        ChosenBadge.Sprite = AchievesAsBtn[index].Badge.Sprite;
        Q_Localization.ChangeLocaHolder(ChosenName, NameKey(index));
        Q_Localization.ChangeLocaHolder(Describe, $"ach_desc_{index}");
        // Boarding at 7 reads "7 / 10"; from 10 on, the earned text replaces it.
        ChosenProgress.Text = IsAchUnlocked(ach)
            ? Q_Localization.GetTextLang("ach_earned")
            : $"{GetAchValue(ach)} / {requirements[ach]}";
    }

    public void RefreshAchievementsImages()
    {
        for (int index = 0; index < AchievesAsBtn.Length; index++)
        {
            var badge = AchievesAsBtn[index].Badge;
            (badge.Colour, badge.Greyness) = IsAchUnlocked((Achievement)index)
                ? (Colour.White, 0f)
                : (LockedTint, 0.6f);
        }
    }

    static string NameKey(int index) => $"ach_name_{index}";
}
