/*
 * Tests the repair service in a running game: its price, what it mends, what it refuses and when
 * its window shows. The first two tests set the damage and purse directly, choose a percentage
 * through RepairVal and press the repair button. The third sets the town flags and watches the
 * window through the game's frames.
 */
namespace Orvalis.Tests.Game.Port;

public class RepairTests
{
    static SaveDataProfile Profile => SavesManager.Profile;

    [Fact]
    public Task APaidRepairMendsItsShareChargesAndLiftsTheDebuffs() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var ship = V_Core.MyShip;
            var service = Services_Repair.singletone!;
            SavesManager.Instance.Settings.difficulty = 1;
            var (hull, sails) = (ship.Max_HP_case, ship.Max_HP_parus);
            (ship.case_HP, ship.parus_HP) = (hull / 10, sails / 20);
            // The damage was written straight into the fields, so the debuffs must be worked out
            // again before they can be checked.
            ship.RefreshDebuffs();
            Assert.True(ship.debuf_C_reload && ship.debuf_P_slow && ship.debuf_P_freez);

            // Half of what each lacks, at 0.18 a point.
            service.RepairVal.Value = 50;
            int missing = hull - hull / 10 + sails - sails / 20;
            // With 1000 points missing, for example, half the repair would cost 0.18 * 1000 * 0.5
            // = 90.
            int price = (int)MathF.Round(0.18f * missing * 0.5f);
            Assert.Equal(price, Services_Repair.PriceFor(ship, 50));
            Profile.piastresAmount = 10_000;
            service.Repair_Act_Btn();
            // Hull and sails are rounded separately, each from its own missing points, while the
            // price is rounded once for both.
            int mendedSails = sails / 20 + (int)MathF.Round((sails - sails / 20) * 0.5f);
            Assert.Equal(hull / 10 + (int)MathF.Round((hull - hull / 10) * 0.5f), ship.case_HP);
            Assert.Equal(mendedSails, ship.parus_HP);
            Assert.Equal(10_000 - price, Profile.piastresAmount);
            // Sail strength is also stored for each hull, and CaseIndex counts from one.
            Assert.Equal(mendedSails, Profile.shipSailsHP[ship.CaseIndex - 1]);

            // A whole ship no longer lies open to boarding.
            var areas = new[] { ship.BoardingArea1, ship.BoardingArea2 }.OfType<SceneObject>().ToArray();
            // Without this, a ship with no boarding areas would pass the later check on an empty
            // list.
            Assert.NotEmpty(areas);
            foreach (var area in areas)
                area.Active = true;
            service.RepairVal.Value = 100;
            service.Repair_Act_Btn();
            Assert.False(ship.debuf_C_reload || ship.debuf_P_slow || ship.debuf_P_freez);
            Assert.All(areas, area => Assert.False(area.Active));
        });

    [Fact]
    public Task ATinyRepairCostsOneAndAnEmptyPurseIsRefused() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var ship = V_Core.MyShip;
            var service = Services_Repair.singletone!;
            SavesManager.Instance.Settings.difficulty = 1;
            // With the sails made whole, only 10 hull points are missing. Ten per cent mends one
            // point, whose 0.18 would round to nothing, so the price of 1 shows the lowest charge.
            ship.Max_HP_parus = ship.parus_HP;
            ship.case_HP = ship.Max_HP_case - 10;
            service.RepairVal.Value = 10;
            Assert.Equal(1, Services_Repair.PriceFor(ship, 10));

            Profile.piastresAmount = 0;
            // With an empty purse the button must leave the hull as it was. A single coin then
            // mends one point and is spent.
            service.Repair_Act_Btn();
            Assert.Equal(ship.Max_HP_case - 10, ship.case_HP);
            Profile.piastresAmount = 1;
            service.Repair_Act_Btn();
            Assert.Equal((ship.Max_HP_case - 9, 0), (ship.case_HP, Profile.piastresAmount));

            SavesManager.Instance.Settings.difficulty = 0;
            Assert.Equal(0.5f, Services_Repair.GetDifficulty());
        });

    /// <summary>
    /// Opening another town screen hides the repair window, and closing it must bring the window
    /// back without the ship being damaged anew.
    /// </summary>
    [Fact]
    public Task TheShipwrightComesUpForADamagedShipAndStandsAsideWhileATownScreenIsOpen() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var window = NEW_UI_aditional.singletne.UI_RepairServ;
            var port = ConfigPanel.Singleton;
            (Events.InTown, Events.InTown_SAVEINDEX, Events.InTown_serv_repair) = (true, 1, true);
            var ship = V_Core.MyShip;
            ship.case_HP = ship.Max_HP_case / 2;
            ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: false);
            game.RunFrames(2);
            Assert.True(window.Active);

            port.CallDecor();
            game.RunFrames(2);
            Assert.False(window.Active);

            port.Call_BACK_All();
            game.RunFrames(2);
            Assert.True(window.Active);
        });
}
