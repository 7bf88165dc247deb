using static Orvalis.Game.EventScript.CommandTypes;

namespace Orvalis.Tests.Game.Journals;

// Which events the task and legend tabs list, and what they tell of them. Without a loaded language a key reads as itself.
public sealed class JournalListTests
{
    static CMD Step(CommandTypes type, string text = "", int date = -1) =>
        new()
        {
            type = type,
            param_str = [text],
            param_journ_save = date,
        };

    static NewEvent Quest(int exe, params CMD[] steps) =>
        new()
        {
            ID = "q",
            HAVE_QWEST = true,
            ENABLE = 1,
            EXE = exe,
            SCR = [.. steps],
        };

    static readonly CMD[] NotedThenUnlisted =
    [
        Step(ShowWindow, "offer"),
        Step(MakeNoteInJournal, "first"),
        Step(MakeNoteInJournal, "second"),
        Step(RemoveAnyNoteFromJournal),
        Step(IfVisitOneTown),
        Step(MakeNoteInJournal, "third"),
        Step(IfVisitOneTown),
    ];

    [Theory]
    [InlineData(0, true, 1, false)] // nothing has run yet
    [InlineData(2, true, 1, true)]
    [InlineData(3, true, 1, true)]
    [InlineData(4, true, 1, false)] // the last journal step so far took the note off
    [InlineData(5, true, 1, false)]
    [InlineData(6, true, 1, true)] // a later note lists it again
    [InlineData(6, false, 1, false)] // no quest
    [InlineData(6, true, 0, false)] // not running
    public void ATaskIsListedWhileItsLastJournalStepSoFarWroteANote(int exe, bool quest, int enabled, bool listed)
    {
        var task = Quest(exe, NotedThenUnlisted);
        (task.HAVE_QWEST, task.ENABLE) = (quest, enabled);
        Assert.Equal(listed, Journal.IsListedTask(task));
    }

    [Fact]
    public void TheDescriptionGreysEveryNoteButTheNewestAlsoThoseBeforeATakingOff()
    {
        Assert.Equal("first", Journal.Description(Quest(2, NotedThenUnlisted)));
        Assert.Equal(
            "<color=#909090FF>first\n\nsecond</color>\n --- \nthird\n\n",
            Journal.Description(Quest(6, NotedThenUnlisted))
        );
    }

    [Theory]
    [InlineData("Frac_3_1", 3)]
    [InlineData("DLCFrac_7_3", 7)]
    [InlineData("Frac_0_10", 0)]
    [InlineData("Frac_1_2", null)]
    [InlineData("Frac_9_1", null)]
    [InlineData("Frac_x", null)]
    [InlineData("Sea_Wreck", null)]
    public void ABoardQuestShowsTheFlagOfItsNation(string id, int? faction) =>
        Assert.Equal(faction, Journal.FactionOfQuest(id));

    static NewEvent Legend(int enabled, int exe, params int[] dates) =>
        new()
        {
            ID = "leg",
            IS_LEGEND = true,
            ENABLE = enabled,
            EXE = exe,
            SCR = [.. dates.Select((date, index) => Step(ShowWindow, $"page{index}", date)), Step(IfVisitOneTown)],
        };

    [Theory]
    [InlineData(1, 0, new[] { 0, 0 }, false)] // the first page is on screen, not accepted yet
    [InlineData(1, 1, new[] { 17531026, 0 }, true)]
    [InlineData(1, 1, new[] { -1, 0 }, false)] // a page that is no part of the story
    [InlineData(0, 2, new[] { -1, -1 }, true)] // finished, even with no story
    [InlineData(0, 1, new[] { 17531026, 0 }, false)] // stopped before its end
    public void ALegendIsListedOnceBegunOrFinished(int enabled, int exe, int[] dates, bool listed) =>
        Assert.Equal(listed, Journal.IsListedLegend(Legend(enabled, exe, dates)));

    [Fact]
    public void AStoryTellsItsDatedPagesNewestFirst()
    {
        var legend = Legend(1, 3, 17531026, 0, 17540100);
        // Other tests of this process may have loaded the texts, so the months are named as the texts stand.
        string january = Q_Localization.GetTextLang("month1"),
            october = Q_Localization.GetTextLang("month10");
        Assert.Equal($"30 {january} 1754:\npage2\n\n26 {october} 1753:\npage0\n\n", Journal.Story(legend));
    }

    [Fact]
    public void ANameLongerThanSixteenLettersIsCutShort()
    {
        Assert.Equal("Sixteen letters.", Journal.ShortName("Sixteen letters."));
        Assert.Equal("Seventeen letter...", Journal.ShortName("Seventeen letters"));
    }
}
