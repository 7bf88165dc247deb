namespace Orvalis.Playtest.Benches;

/// <summary>Opening the crew window, its tavern and the captain's skills, with every cell of the hold taken.</summary>
static class CrewBench
{
    const double FrameBudget = 16;

    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static ConfigPanel Port => ConfigPanel.Singleton;

    [Bench("crew-screens")]
    static async Task OpeningTheCrewScreens(Player player)
    {
        await player.StartAtSea();
        FillTheHold();
        (Events.InTown, Events.InTown_serv_tabern, Events.InTown_SAVEINDEX) = (true, true, 641);

        for (int round = 0; round < 2; round++)
        {
            var crew = await player.Measure(async () =>
            {
                InAFrame(Port.Call_TeamWindow);
                await player.Frames(3);
            });
            var tavern = await player.Measure(async () =>
            {
                InAFrame(ConfigTeamMobile.Instance.teamManageShip.TavernButtonClick);
                await player.Frames(3);
            });
            Port.Call_BACK_All();
            await player.Frames(2);
            var skills = await player.Measure(async () =>
            {
                InAFrame(Port.CallHeroXP);
                await player.Frames(3);
            });
            Port.Call_BACK_All();
            await player.Frames(2);
            // The first round builds what the screens are drawn with; the second is what a player waits for.
            if (round == 0)
                continue;
            player.Figure("crew-window-open-worst", crew.Worst, "ms", atMost: FrameBudget);
            player.Figure("tavern-open-worst", tavern.Worst, "ms", atMost: FrameBudget);
            player.Figure("skills-open-worst", skills.Worst, "ms", atMost: FrameBudget);
        }
        Assert.False(Hud.UI_conf_team_mobile.Active || Hud.UI_conf_skill.Active);
    }

    // The opening is the game's own work, done in a frame as a click would be, not the script's.
    static void InAFrame(Action open) => Tween.Call(0, open).InRealTime();

    // Each cell holds something of its own: a stone in a warehouse of its own.
    static void FillTheHold()
    {
        var profile = SavesManager.Profile;
        int ballast = TowarListLoad.singletone.Tovars[0]._SysIndex;
        for (int warehouse = 1000; profile.AddTovarUNIVERSAL(ballast, 1, warehouse); warehouse++) { }
    }
}
