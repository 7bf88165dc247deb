namespace Orvalis.Tests.Game.Journals;

// The journal follows an own-town quest through the events that belong to it, and only those.
public sealed class OwnTownSideEventTests
{
    [Theory]
    [InlineData("DLC_Town_Quest_1_fight", "DLC_Town_Quest_1", true)]
    [InlineData("Sea_DLC_Town_Quest_1", "DLC_Town_Quest_1", true)]
    [InlineData("DLC_Town_Quest_10_fight", "DLC_Town_Quest_10", true)]
    [InlineData("DLC_Town_Quest_1", "DLC_Town_Quest_1", false)] // the quest itself
    [InlineData("DLC_Town_Quest_10", "DLC_Town_Quest_1", false)] // another quest whose number begins alike
    [InlineData("DLC_Town_Quest_10_cooldown", "DLC_Town_Quest_1", false)]
    [InlineData("DLC_Town_Quest_2_fight", "DLC_Town_Quest_1", false)]
    public void BelongsOnlyToItsOwnQuest(string candidate, string quest, bool belongs) =>
        Assert.Equal(belongs, Journal.IsSideEventOf(candidate, quest));
}
