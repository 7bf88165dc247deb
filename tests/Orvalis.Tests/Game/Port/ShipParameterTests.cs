/*
 * Tests how ConfigPanel.CalculateShipParametrs fits the crew to the hull in a town. Both tests
 * write a cell number into the ship's slot, recalculate and compare the crew aboard with the
 * hull's limit.
 */
namespace Orvalis.Tests.Game.Port;

public class ShipParameterTests
{
    static SaveDataProfile Profile => SavesManager.Profile;
    static Ship Me => V_Core.MyShip;

    [Fact]
    public Task ASmallerShipBoughtInTownCountsOnlyWhatStaysAboard() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            (Events.InTown, Events.InTown_SAVEINDEX) = (true, 1);
            ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: false);
            var cutter = TowarListLoad.singletone.Tovars.WithId("ShipCutter")!;
            // Ten more than the cutter can carry. With room for 20, 30 would be added, and at
            // least 10 must end up ashore.
            Profile.AddTovarUNIVERSAL(CrewRules.Item(CrewRole.Boarding, 1)._SysIndex, cutter._TeamMAX + 10);
            Profile.AddTovarUNIVERSAL(cutter._SysIndex, 1);

            Profile.allSlotsEqIndx[SlotNumbers.Ship] = Profile.FindCell(cutter._SysIndex);
            ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: true);
            Assert.Equal(cutter._TeamMAX, CrewRules.Total);
            Assert.Equal(CrewRules.Total, Team_managment_new.cnt_summ);
            Assert.True(CrewRules.Count(CrewRole.Boarding, 1, where: 1) >= 10);

            // A second calculation on the same ship must change nothing, or bonuses and limits
            // would build up with each refresh.
            var computed = Outcome();
            ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: true);
            Assert.Equal(computed, Outcome());
        });

    [Fact]
    public Task AHullPutBackInTownAgainSendsAshoreTheCrewItHasNoRoomFor() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            (Events.InTown, Events.InTown_SAVEINDEX) = (true, 1);
            ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: false);
            var hull = ConfigPanel.Singleton.GetMyShipTovar()!;
            int cell = Profile.allSlotsEqIndx[SlotNumbers.Ship];

            // The extra crew is added while no hull is fitted, so the limit can only be applied
            // once the hull returns.
            Profile.allSlotsEqIndx[SlotNumbers.Ship] = SaveDataProfile.None;
            ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: false);
            Profile.AddTovarUNIVERSAL(CrewRules.Item(CrewRole.Boarding, 1)._SysIndex, hull._TeamMAX + 5);
            Profile.allSlotsEqIndx[SlotNumbers.Ship] = cell;
            ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: false);

            Assert.Equal(hull, ConfigPanel.Singleton.GetMyShipTovar());
            Assert.Equal(hull._TeamMAX, CrewRules.Total);
        });

    /// <summary>
    /// Gathers the results in one tuple, which compares by value, so one check covers them
    /// together.
    /// </summary>
    static (int, int, int, int, int, float, float) Outcome() =>
        (
            Me.Max_HP_case,
            Me.Max_HP_parus,
            Me.Max_HP_team,
            ConfigPanel.__CanonsShootCount,
            ConfigPanel.__TeamMAX,
            ConfigPanel.Efective_Case,
            ConfigPanel.Efective_Parus
        );
}
