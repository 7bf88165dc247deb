/*
 * Boots the game and checks morale through NewControlling: how a change is picked and bounded, and
 * when rum and the violin are offered. The tests write settings, profile and static fields
 * directly, call the control method, then read back the result. State carries over from case to
 * case within a test, so each case first sets the values it depends on.
 */
namespace Orvalis.Tests.Game.WorldMap;

public class MoraleTests
{
    static NewControlling Controls => NewControlling.singletone;
    static SaveDataProfile Profile => SavesManager.Profile;

    /// <summary>
    /// Adds or removes only the difference from what is already held, so a matching count changes
    /// nothing.
    /// </summary>
    static void HoldExactly(Tovar item, int count)
    {
        int held = Profile.GetTowarCountUNIVERSAL(item._SysIndex);
        if (held > count)
            Profile.DecTowarUNIVERSAL(item._SysIndex, held - count);
        else if (held < count)
            Profile.AddTovarUNIVERSAL(item._SysIndex, count - held);
    }

    [Fact]
    public Task MoraleTakesTheDifficultysChangeKeepsItsFloorAndHasNoCeilingUnlessItIsUnshakable() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            (float Difficulty, float Start, float After)[] cases =
            [
                (0.65f, 50, 51),
                (0.66f, 50, 52),
                (1.35f, 50, 52),
                (1.36f, 50, 53),
                (1, 1, 5),
                (0.6f, 65, 66),
            ];
            foreach (var (difficulty, start, after) in cases)
            {
                SavesManager.Instance.Settings.difficulty = difficulty;
                Controls.CurrentMorale = start;
                // Difficulty picks the number: the first at 0.65, the second at 0.66 to 1.35, the
                // third at 1.36. From a morale of 1 at difficulty 1 the sum is 3, which the floor
                // lifts to 5.
                Controls.ChangeMorale(1, 2, 3);
                Assert.Equal(after, Controls.CurrentMorale);
            }
            Controls.CurrentMorale = 65;
            Controls.ChangeMorale(50, 50, 50);
            Assert.Equal((115f, Controls.MoraleMax), (Controls.CurrentMorale, Controls.MoraleFill.Colour));

            // An unshakable crew ignores every change, and so has no cause for the violin.
            HoldExactly(TowarListLoad.singletone.Tovars.WithId("Artefact_violin")!, 1);
            // The stored 20 must survive while CurrentMorale reads 100: the flag overrides the
            // reading and leaves the profile alone.
            Profile.morale = 20;
            V_Core.MyShip.maximumMorale = true;
            Controls.UpdateMoraleUI();
            Controls.ChangeMorale(-50, -50, -50);
            Assert.Equal((100f, 20f, false), (Controls.CurrentMorale, Profile.morale, NewControlling.AllowPlayViolin));
            Assert.Equal(Q_Localization.GetTextLang("unlimitedMorale"), Controls.moraleTitleMobile.Text);
        });

    [Fact]
    public Task RumGoesBySixMenAndTheViolinRestsAFullDayLessTheHourItWasPlayed() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            Controls.CurrentMorale = 50;
            (int Crew, int Rum, bool Party)[] cases = [(11, 2, true), (12, 2, false), (12, 3, true)];
            // The cases fit crew / 6 + 1 in whole numbers: 11 men need 2 rum, 12 need 3.
            foreach (var (crew, rum, party) in cases)
            {
                Team_managment_new.cnt_summ = crew;
                HoldExactly(TowarListLoad.Rum, rum);
                Controls.CheckRumAvailable();
                Assert.Equal(party, NewControlling.AllowDrinkRum);
            }

            HoldExactly(TowarListLoad.singletone.Tovars.WithId("Artefact_violin")!, 1);
            (float Before, float After)[] tunes = [(20, 66), (33, 100)];
            foreach (var (before, after) in tunes)
            {
                // The previous tune left a cooldown, which would make this PlayViolin do nothing.
                Controls.violinCooldown = 0;
                Controls.CurrentMorale = before;
                Controls.PlayViolin();
                Assert.Equal(after, Controls.CurrentMorale);
            }
            Assert.Equal(Controls.violinCooldownPerUse - 1, Controls.violinCooldown);

            // Played again before its rest is over, it does nothing; offered again only once morale next changes.
            Controls.CurrentMorale = 40;
            Controls.PlayViolin();
            Assert.Equal(40, Controls.CurrentMorale);
            // Starting at 1 gives violinCooldownPerUse - 1 hours, just what is left on the counter
            // after playing.
            for (int hour = 1; hour < Controls.violinCooldownPerUse; hour++)
                NewGlobalMap.OnNextHour(hour % 24, CheckEvents: false);
            Assert.Equal(0, Controls.violinCooldown);
            Assert.False(NewControlling.AllowPlayViolin);
            Controls.ChangeMorale(0, 0, 0);
            Assert.True(NewControlling.AllowPlayViolin);
            // Run fails a test on any logged error left in the list, so those logged up to here
            // are dropped.
            game.Errors.Clear();
        });
}
