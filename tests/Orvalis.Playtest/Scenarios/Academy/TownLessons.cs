using static Orvalis.Playtest.Scenarios.Academy.Academy;

namespace Orvalis.Playtest.Scenarios.Academy;

// The lessons of the town screens, each played by following the frame.
static partial class AcademyScenario
{
    static readonly LessonPlay Market = new(3, "the market lesson", 300, BuyStoreAndSell);
    static readonly LessonPlay Equipment = new(5, "the equipment lesson", 200, FitTheGuns);
    static readonly LessonPlay Skills = new(10, "the skills lesson", 500, LearnASkill);

    /// <summary>A tile of the equipment window's spare gear.</summary>
    static SceneObject GearTile(string id) =>
        UI_Equip.singleton!.ItemList.Children.First(tile =>
            tile.ActiveInHierarchy && tile.Find<Equip_Item>()?.CurrentTovar?._ID == id
        );

    static async Task FitTheGuns(Player player)
    {
        await ClickHighlight(player, "the equipment tab", "5-tab");
        await player.Until(() => UI_Equip.singleton is { Owner.ActiveInHierarchy: true }, "the equipment window");
        var window = UI_Equip.singleton!;
        await DragToHighlight(player, GearTile("Cannons02"), "the cannon slot", "5-cannon");
        await player.Until(() => window.Slots[3].Get<EquipSlot_new>().Equiped, "the cannon to be fitted");
        await DragToHighlight(player, GearTile("Canon_prk_2"), "the cannon's upgrade slot", "5-upgrade");
        await ClickHighlight(player, "the back button", "5-back");
        // The tile that the cannon's drag let the pointer through answers it again.
        Assert.True(
            window.ItemList.Children.Count <= 2
                || window.ItemList.Child(2).Find<FlatCollider>() is not { Enabled: false }
        );
    }

    static async Task LearnASkill(Player player)
    {
        int levels = Profile.skills.Summ;
        int experience = Profile.GetTowarCountUNIVERSAL(TowarListLoad.XP_pointTowar._SysIndex);
        await ClickHighlight(player, "the captain's tab", "10-tab");
        await player.Until(() => NEW_UI_aditional.singletne.UI_conf_skill.ActiveInHierarchy, "the skills window");
        await ReadPage(player, TutorialQuest10.SkillNote, "10-note");
        await ClickHighlight(player, "a skill", "10-skill");
        await ClickHighlight(player, "the learn button", "10-learn");
        // The learn button pressed was a stand-in: the captain's own skills and experience are as they were.
        Assert.Equal(levels, Profile.skills.Summ);
        Assert.Equal(experience, Profile.GetTowarCountUNIVERSAL(TowarListLoad.XP_pointTowar._SysIndex));
        Assert.True(Q_Achieves.IsAchUnlocked(Achievement.Tutor), "The last lesson earns the academy's achievement.");
    }

    static async Task BuyStoreAndSell(Player player)
    {
        await ClickHighlight(player, "the hold's tab", "3-tab");
        await ClickHighlight(player, "the market's tab", "3-market");
        await ClickHighlight(player, "the cannonballs", "3-shot");
        await ClickHighlight(player, "ten at a time", "3-ten");
        int sandbox = ConfigPanel.Profile.piastresAmount;
        await ClickHighlight(player, "the buy button", "3-buy");
        Assert.True(ConfigPanel.Profile.piastresAmount < sandbox, "Nothing was bought.");
        Assert.NotSame(Profile, ConfigPanel.Profile);
        await ClickHighlight(player, "the back button", "3-back");
        await ReadPage(player, TutorialQuest3.StorageNote, "3-storage-note");
        await ClickHighlight(player, "the ship's tab", "3-hold");
        await ClickHighlight(player, "the cannonballs aboard", "3-shot-aboard");
        await ClickHighlight(player, "ten at a time", "3-ten-aboard");
        await ClickHighlight(player, "the warehouse button", "3-store");
        await ReadPage(player, TutorialQuest3.SellNote, "3-sell-note");
        await ClickHighlight(player, "the cannonballs again", "3-shot-again");
        await ClickHighlight(player, "one at a time", "3-one");
        await ClickHighlight(player, "the sell button", "3-sell");
        await ClickHighlight(player, "the back button", "3-leave");
    }
}
