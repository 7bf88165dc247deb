/*
 * Drives the skill window in a running game and checks when a skill may be learned, what it costs
 * and what a reset gives back; a separate theory checks how a skill's text is cut up. The game
 * tests run inside WholeGame.Test and begin with Open, which starts play, sets the experience and
 * shows the window. They then call the window's own methods and compare its buttons with the
 * profile behind it.
 */
namespace Orvalis.Tests.Game.Crew;

public class SkillWindowTests
{
    static SaveDataProfile Profile => SavesManager.Profile;
    static Skills Window => NEW_UI_aditional.singletne.UI_conf_skill.Get<Skills>();
    static int Experience => Profile.GetTowarCountUNIVERSAL(Skills.SkillCurrencyIndex);

    static void Open(WholeGame game, int experience)
    {
        game.StartPlaying();
        // ChangeXpPoints adds to the count, so passing the difference ends on the wanted number
        // whatever the game started with. Play must have started first, as the profile belongs to
        // the running game.
        Profile.ChangeXpPoints(experience - Experience);
        ConfigPanel.Singleton.CallHeroXP();
        game.RunFrames(2);
    }

    [Fact]
    public Task LearningLocksThePartnerAndCostsFiftyPoints() =>
        WholeGame.Test(game =>
        {
            Open(game, experience: 120);
            Window.SelectSkill((int)SkillTypes.Carpenter);
            Assert.True(Window.LearnBtn.Owner.Active);
            Window.Learn();
            Assert.Equal(70, Experience);
            Assert.Equal(1, Profile.skills.repairValue);
            Assert.True(Window.ButtonsLOCK[(int)SkillTypes.Engineer].Active);
            // With one level learned the lit mark is the last of the four, not the first.
            Assert.Equal([false, false, false, true], Window.LearnedMarks[0].Select(mark => mark.Active));

            Window.SelectSkill((int)SkillTypes.Engineer);
            Assert.False(Window.LearnBtn.Owner.Active);

            // Too few points hide the button: 49 are not enough, 50 are.
            Window.SelectSkill((int)SkillTypes.Sailor);
            Profile.ChangeXpPoints(49 - Experience);
            Window.RefreshSkillWindow();
            Assert.False(Window.LearnBtn.Owner.Active);
            Profile.ChangeXpPoints(1);
            Window.RefreshSkillWindow();
            Assert.True(Window.LearnBtn.Owner.Active);
        });

    [Fact]
    public Task AfterAResetTheChosenSkillCanBeLearnedAtOnce() =>
        WholeGame.Test(game =>
        {
            Open(game, experience: 0);
            Profile.skills.repairValue = 3;
            Window.SelectSkill((int)SkillTypes.Engineer);
            Window.RefreshSkillWindow();
            Assert.True(Window.ResetBtn.Owner.Active);
            Assert.False(Window.LearnBtn.Owner.Active);

            Window.ResetSkillsConfirm();
            // Three levels are given up but 50 points come back, the price of a single level. That
            // is just enough for the Learn button to light, without another refresh here.
            Assert.Equal(50, Experience);
            Assert.Equal(0, Profile.skills.Summ);
            Assert.True(Window.LearnBtn.Owner.Active);
            Assert.False(Window.ResetBtn.Owner.Active);

            // Bound to a captain whose partner skill has levels, the same skill is shut.
            var other = new SaveDataProfile();
            other.skills.repairValue = 1;
            other.ChangeXpPoints(200);
            Window.SetSpecialProfile(other);
            Window.RefreshSkillWindow();
            Assert.False(Window.LearnBtn.Owner.Active);
            Window.SetSpecialProfile(null);
        });

    [Theory]
    [InlineData("One#two##a##b##c##d", "One\ntwo", 4)]
    [InlineData("Only##a##b", null, 0)]
    [InlineData("No levels", null, 0)]
    public void ASkillTextSplitsIntoItsDescriptionAndFourLevels(string text, string? description, int levels)
    {
        // Double marks separate the parts and a single one becomes a line break. The first row has
        // a description and four levels; the second has only two levels, so the result is null
        // rather than a shorter list.
        var split = Skills.SplitSkillText(text);
        Assert.Equal(description, split?.Description);
        Assert.Equal(levels, split?.Levels.Length ?? 0);
    }
}
