namespace Orvalis.Playtest.Scenarios;

/// <summary>The captain learns a skill, finds its partner locked, and forgets them all for the fee.</summary>
static class SkillsScenario
{
    static Skills Window => NEW_UI_aditional.singletne.UI_conf_skill.Get<Skills>();
    static SaveDataProfile Profile => SavesManager.Profile;
    static int Experience => Profile.GetTowarCountUNIVERSAL(Skills.SkillCurrencyIndex);

    [Scenario("skills")]
    static async Task LearnLockAndReset(Player player)
    {
        await player.StartAtSea();
        Profile.ChangeXpPoints(200);
        int speed = ConfigPanel.__Speed;
        await player.Click(ConfigPanel.Singleton.ButtonOf(TownButton.Captain));
        await player.Until(() => NEW_UI_aditional.singletne.UI_conf_skill.Active, "the skills");
        Assert.True(Window.NothingChosen!.Active);
        // The captain stands at his wheel behind the skills, in the gap between them and the ship's parameters.
        var captain = V_Core.MyShip.PirateOnShip!;
        Assert.Equal(Q_camera.TownShip, Q_camera.CurCamera.Owner.Name);
        Assert.True(captain.ActiveInHierarchy);
        Assert.InRange(Player.OnScreen(captain.Position).X, Screen.Width * 0.5f, Screen.Width * 0.75f);
        player.CheckLabels();
        player.Shot("none-chosen");

        // Two levels of the sailor: the ship is faster, and the navigator beside him is shut.
        await player.Click(Window.ButtonsPos[(int)SkillTypes.Sailor].Owner);
        await player.Until(() => Window.LearnBtn.Owner.ActiveInHierarchy, "the learn button");
        await player.Click("Learn");
        await player.Until(() => Profile.skills.sailsSpeed == 1, "a level of the sailor");
        await player.Click("Learn");
        await player.Until(() => Profile.skills.sailsSpeed == 2, "a second level");
        Assert.Equal(100, Experience);
        Assert.Equal(speed + 2, ConfigPanel.__Speed);
        Assert.True(Window.ButtonsLOCK[(int)SkillTypes.Navigator].Active);
        player.CheckLabels();
        player.Shot("sailor");

        await player.Click(Window.ButtonsPos[(int)SkillTypes.Navigator].Owner);
        await player.Frames(3);
        Assert.False(Window.LearnBtn.Owner.Active);

        // A third level elsewhere, and the reset gives all back but the fee.
        await player.Click(Window.ButtonsPos[(int)SkillTypes.Gunner].Owner);
        await player.Click("Learn");
        await player.Until(() => Profile.skills.shootDistance == 1, "a level of the gunner");
        await player.Click("Reset skills");
        await player.Until(() => Q_Message.singletone.IsOpened(), "the question");
        await player.Click("Yes");
        await player.Until(() => Profile.skills.Summ == 0, "the skills to be forgotten");
        Assert.Equal(50 + 150 - 100, Experience);
        Assert.Equal(speed, ConfigPanel.__Speed);
        Assert.False(Window.ButtonsLOCK[(int)SkillTypes.Navigator].Active);

        // The navigator, still chosen, may be learned at once.
        await player.Click(Window.ButtonsPos[(int)SkillTypes.Navigator].Owner);
        await player.Until(() => Window.LearnBtn.Owner.ActiveInHierarchy, "the navigator to be open");
        await player.Press(Key.Escape);
        await player.Until(() => !NEW_UI_aditional.singletne.UI_conf_skill.Active, "the skills to close");
        // He leaves the wheel to the helmsman, and the ship is seen from the sea again.
        Assert.False(captain.Active);
        Assert.True(V_Core.MyShip.CaseLOD!.Active);
        Assert.Equal(Q_camera.Sea, Q_camera.CurCamera.Owner.Name);

        // In the language whose skill texts run longest, every line still fits.
        var longest = Enum.GetValues<GameLanguage>()
            .MaxBy(language =>
            {
                Q_Localization.SetLang(language);
                return Enumerable
                    .Range(0, Skills.SkillCount)
                    .Max(skill => Q_Localization.GetTextLang($"skill_{skill}").Length);
            });
        Q_Localization.SetLang(longest);
        await player.Click(ConfigPanel.Singleton.ButtonOf(TownButton.Captain));
        await player.Until(() => NEW_UI_aditional.singletne.UI_conf_skill.Active, "the skills");
        await player.Click(Window.ButtonsPos[(int)SkillTypes.Geomancer].Owner);
        await player.Frames(3);
        player.CheckLabels();
        player.Shot($"geomancer-{longest.ToString().ToLowerInvariant()}");
        Q_Localization.SetLang(GameLanguage.English);
        await player.Press(Key.Escape);
        await player.Until(() => !NEW_UI_aditional.singletne.UI_conf_skill.Active, "the skills to close");
    }
}
