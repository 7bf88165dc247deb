using static Orvalis.Game.Data.Catalogues.ZUR_global;
using static Orvalis.Playtest.Scenarios.Academy.Academy;

namespace Orvalis.Playtest.Scenarios.Academy;

/// <summary>
/// The academy from a new captain's first visit: the board is shown, then every lesson is taken in the order that the
/// board opens them and played by the frame's lead. Each pays once into the captain's own purse and nothing of its
/// practice gear stays behind; a lesson taken again pays the small fee; the last one earns its achievement.
/// </summary>
static partial class AcademyScenario
{
    /// <summary>The lessons, in the order the board posts them.</summary>
    internal static IEnumerable<LessonPlay> InBoardOrder =>
        [Sailing, Crew, Market, Ammunition, Equipment, Repair, Spyglass, Artefacts, Trading, Skills];

    [Scenario("academy")]
    static async Task EveryLessonInTurn(Player player)
    {
        await player.StartGame();
        Assert.False(Q_Achieves.IsAchUnlocked(Achievement.Tutor));
        await SailIn(player);
        await TheBoardLesson(player);

        var gearBefore = Gear();
        foreach (var lesson in InBoardOrder)
        {
            // The first was taken from the board lesson.
            if (lesson != InBoardOrder.First())
                await Take(player, lesson);
            int best = TopRank();
            await lesson.Play(player);
            await TakeReward(player, lesson, replay: false);
            // The repair lesson has the player use the academy's own perk, which tops up the free shot for real.
            if (lesson == Repair)
                gearBefore = Gear();
            Assert.Equal(gearBefore, Gear());
            // The crew lesson's reward is one of the captain's own men promoted to the top rank.
            Assert.Equal(best + (lesson == Crew ? 1 : 0), TopRank());
        }

        // Taken again, a lesson pays only the fee.
        var again = Equipment;
        await Take(player, again);
        await again.Play(player);
        await TakeReward(player, again, replay: true);
        Assert.Equal(gearBefore, Gear());
    }

    /// <summary>The first visit shows the board, and the board's first quest.</summary>
    internal static async Task TheBoardLesson(Player player)
    {
        await ReadPage(player, "t_quest_1_rail_text", "welcome");
        await ClickHighlight(player, "the board's tab", "board-tab");
        await player.Until(() => QWEST_window.singletone!.MyWindow.ActiveInHierarchy, "the board");
        player.CheckLabels();
        await player.Until(() => IsPointing, "the first quest to be framed");
        var first = InBoardOrder.First();
        await ClickHighlight(player, "the first quest", "board-first-quest");
        await ReadPage(player, $"{first.Id}_offer", "first-offer");
        await player.Until(() => Stage.Find<TutorialQuest1_rail>() == null, "the board lesson to end");
        await player.Until(() => Event(first.Id).IsRunning, $"{first.Name} to start");
        ClerkOnlyBeforeHisCamera(first.Name);
    }

    /// <summary>What the real profile holds of every item but its crew, fitted or not.</summary>
    internal static string Gear() => Holding(item => !IsCrewman(item));

    /// <summary>The real profile's men of every rank and deck, the wounded among them.</summary>
    internal static string Men() => Holding(IsCrewman);

    static bool IsCrewman(Tovar item) =>
        item._Type is SlotType.Team_Parus or SlotType.Team_Abordage or SlotType.Team_Canon or SlotType.Team_wunded;

    static string Holding(Func<Tovar, bool> which) =>
        string.Join(
            ',',
            TowarListLoad
                .singletone.Tovars.Where(item => item._SysIndex >= 0 && which(item))
                .Select(item => $"{item._ID} {Profile.GetTowarCountUNIVERSAL(item._SysIndex)}")
        );
}
