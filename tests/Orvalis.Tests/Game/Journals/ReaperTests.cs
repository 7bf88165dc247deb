namespace Orvalis.Tests.Game.Journals;

/// <summary>The Reaper, who comes out of the fog in the Ghostly Seas for a ship whose hull is failing.</summary>
public sealed class ReaperTests
{
    static Ship Me => V_Core.MyShip;
    static Events Script => Events.Singletone;
    static M_Event_ResultWin Window => M_Event_ResultWin.singletone;

    static bool Offered(NewEvent eve) =>
        Enumerable
            .Range(0, Events.FightBarCount)
            .Any(bar => Script.FightBAR[bar].Active && Script.FightBar_event[bar] == eve);

    static void Pass(NewEvent eve) => Events.NEW_DisablingEnablingEventsPoint(eve, CanExecuteFight: true);

    [Fact]
    public Task AnOfferThatRunsOutLeavesAMendedShipAndItsWoundedAloneUntilTheHullFailsAgain() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            MapLoader.singletone.LOAD_MAP((int)MapTypes.GhostlySeas);
            game.OpenChart();
            var reaper = Events.NewEventsList.First(eve => eve.ID == "Grim_Reaper");
            int watch = reaper.SCR.FindIndex(step => step.type == CommandTypes.IfShipCaseHPisLower);
            (reaper.ENABLE, reaper.EXE) = (1, watch);
            SavesManager.Profile.AddTovarUNIVERSAL(CrewRules.Item(CrewRole.Wounded, 1)._SysIndex, 10);

            Me.case_HP = Me.Max_HP_case / 2;
            Pass(reaper);
            Assert.True(Window.MySelf.Active && Events.ShowText_Event == reaper, "She came unannounced.");
            Window.AcceptBtnAct();
            game.RunFrames();
            Pass(reaper);
            Assert.True(Offered(reaper), "Her fight is not offered.");
            Assert.Equal(8, CrewRules.Count(CrewRole.Wounded));
            game.RunSeconds(3);

            // Mended before her time runs out, the ship is not looked for again, and her toll is not taken again.
            Me.case_HP = Me.Max_HP_case;
            int bar = Array.IndexOf(Script.FightBar_event, reaper);
            Script.FightBAR_skipValue[bar] = 0.01f;
            NewGlobalMap.ProcessFights();
            Pass(reaper);
            game.RunUntil(() => !Script.FightBAR[bar].Active);
            for (int pass = 0; pass < 3; pass++)
                Pass(reaper);
            Assert.False(Offered(reaper), "She was offered again for a sound ship.");
            Assert.Equal(8, CrewRules.Count(CrewRole.Wounded));

            // Battered again, the ship finds her bar at once.
            Me.case_HP = Me.Max_HP_case / 2;
            Pass(reaper);
            Assert.True(Offered(reaper), "She did not come for a battered ship.");
            Assert.Equal(8, CrewRules.Count(CrewRole.Wounded));
        });
}
