/*
 * Plays the town's ship-looks window in a running game and checks what the ship wears after
 * opening, trying on, dragging, fitting and stepping back; one test pays for a repair instead. The
 * helpers of TownScreenHands enter the town and feed mouse and pad input, then run frames so that
 * the game takes it in. CallDecor opens the window on the hulls, CustomizeButtonOnClick goes on to
 * the looks, and Call_BACK returns to the hulls. Results are read from ConfigPanel's static
 * indexes, the save profile and the ship itself.
 */
using Orvalis.Engine.Input;
using static Orvalis.Tests.Game.Port.TownScreenHands;
using States = Orvalis.Game.Port.CustomizeItemMobile.States;

namespace Orvalis.Tests.Game.Port;

public class ShipyardTests
{
    /// <summary>
    /// These are properties, so each use reads the current singleton and holds no instance from
    /// before the game was started.
    /// </summary>
    static ConfigPanel Port => ConfigPanel.Singleton;
    static SaveDataProfile Profile => SavesManager.Profile;
    static ConfigCustomizeMobile Yard => ConfigCustomizeMobile.singleton!;

    [Fact]
    public Task OpeningKeepsTheShipsOwnLooksWhateverWasKeptBefore() =>
        WholeGame.Test(game =>
        {
            InTown(game);
            var (arms, flag, bow) = (ConfigPanel.HerbIndex, ConfigPanel.FlagIndex, ConfigPanel.Decor_Index_Nose);
            // Left over from another captain's game, or one loaded since.
            (ConfigCustomizeMobile.herbIndexOnship, ConfigCustomizeMobile.flagIndexOnship) = (arms + 3, flag + 2);
            // Each leftover differs from the look now worn, by 3, 2 and 1, so copying any of them
            // back on opening would show in the comparison below.
            ConfigCustomizeMobile.noseIndexOnship = bow + 1;

            Port.CallDecor();
            game.RunFrames();
            Assert.Equal(
                (arms, flag, bow),
                (ConfigPanel.HerbIndex, ConfigPanel.FlagIndex, ConfigPanel.Decor_Index_Nose)
            );
            // The ship keeps a flag index apart from the panel's static one, so both have to
            // agree.
            Assert.Equal(flag, V_Core.MyShip.FlagIndex);
        });

    [Fact]
    public Task AFlagTriedOnComesOffOnTheWayBackEvenWhenTheKeptFlagIsTheFirst() =>
        WholeGame.Test(game =>
        {
            InTown(game);
            // An index above 0 keeps the tried flag distinct from flag 0, which is kept below;
            // otherwise the last check would pass with nothing taken off.
            var tried = TowarListLoad.singletone.Tovars.First(item =>
                item._Type == ZUR_global.SlotType.Flag && item._Price > 0 && item._UnvrsalSysIndex > 0
            );
            Events.InTown_sale_list = [tried];
            Port.CallDecor();
            game.RunFrames();
            Yard.CustomizeButtonOnClick();
            game.RunFrames();

            // The ship wears flag 0 when the looks are entered.
            ShipLooks.Of(ZUR_global.SlotType.Flag)!.Wear(V_Core.MyShip, 0);
            // Here 0 is a real flag and not a sign for "nothing kept". A way back that skipped 0
            // would leave the tried flag flying.
            ConfigCustomizeMobile.flagIndexOnship = 0;
            var tile = Yard.ScrollItems.First(tile => tile.TovarData.Tovar == tried);
            // CanBuy shows that the flag is not yet the player's, so it may only be tried on.
            Assert.Equal(States.CanBuy, tile.State);
            Press(game, tile.Owner);
            // The button is still down here: the press alone tries the flag on, before any
            // release.
            Assert.Equal(tried._UnvrsalSysIndex, ConfigPanel.FlagIndex);
            Release(game);

            Port.Call_BACK();
            Assert.True(ConfigCustomizeMobile.IsShipsView);
            Assert.Equal(0, ConfigPanel.FlagIndex);
        });

    [Fact]
    public Task AnOrdinaryMouseDragLiftsAHeldLookAtOnce() =>
        WholeGame.Test(game =>
        {
            InTown(game);
            Port.CallDecor();
            game.RunFrames();
            Yard.CustomizeButtonOnClick();
            game.RunFrames(2);
            var tile = Yard.ScrollItems.First(tile => tile.CanDragging);
            bool lifted = false;
            // Or-ing keeps a lift on record even if a later event reports that dragging has ended.
            CustomizeItemMobile.OnDragStateChanged += (_, dragging) => lifted |= dragging;

            Press(game, tile.Owner);
            // Press left the button down, so this 40-unit move is a drag, and a single frame has
            // to be enough to start it.
            InputFeed.MovePointer(Mouse.Position + new Vector2(40, 0));
            game.RunFrames();
            Assert.True(tile.IsDragging);
            Assert.True(lifted);
            Release(game);
            Assert.False(tile.IsDragging);
            Assert.Contains(tile, Yard.ScrollItems);
            // A dropped tile must be back under the scroll panel as the same object, not left
            // wherever the drag had put it.
            Assert.Same(Yard.scrollItemsPanel, tile.Owner.Parent);
        });

    [Fact]
    public Task ALookOfOnesOwnIsTriedOnAndFittedByThePadAlone() =>
        WholeGame.Test(game =>
        {
            InTown(game);
            // Leaving out the flag already worn makes the later equality prove a change.
            var flag = TowarListLoad.singletone.Tovars.First(item =>
                item._Type == ZUR_global.SlotType.Flag
                && item._Price > 0
                && item._UnvrsalSysIndex != ConfigPanel.FlagIndex
            );
            Profile.AddTovarUNIVERSAL(flag._SysIndex, 1);
            Port.CallDecor();
            game.RunFrames();
            Yard.CustomizeButtonOnClick();
            game.RunFrames(2);
            var tile = Yard.ScrollItems.First(tile => tile.TovarData.Tovar == flag);
            var slot = Yard.customizeEquipSlots.First(slot => slot.EquipSlot.EquipType == ZUR_global.SlotType.Flag);
            // The ring that shows where the chosen look goes stands on its slot from the first choice on.
            var ring = Stage
                .Objects()
                .First(item => item.Name.StartsWith("Slot of the look") && item.ActiveInHierarchy);
            Assert.Equal(slot.Owner.Rect.WorldCentre, ring.Rect.WorldCentre);

            // Choosing the tile puts the flag up at once, as a press of the mouse would.
            Confirm(game, tile.Toggle);
            Assert.Same(tile, Yard.SelectedScrollItem);
            Assert.Equal(flag._UnvrsalSysIndex, ConfigPanel.FlagIndex);
            // Trying on and fitting are separate steps: the flag is shown already, while the
            // profile's slot still holds another item.
            Assert.NotEqual(flag, Profile.ItemInSlot(SlotNumbers.Flag));

            // Its ringed slot then takes it, and it stays on the way back to the hulls.
            Confirm(game, slot.Owner.Get<Button>());
            Assert.Equal(flag, Profile.ItemInSlot(SlotNumbers.Flag));
            Assert.Equal(States.Equipped, tile.State);
            Port.Call_BACK();
            Assert.True(ConfigCustomizeMobile.IsShipsView);
            // The step back that takes off a flag merely tried on must leave this one, because it
            // is now in the slot.
            Assert.Equal(flag._UnvrsalSysIndex, ConfigPanel.FlagIndex);
        });

    [Fact]
    public Task APaidRepairLeavesTheShipNeitherSlowedNorFrozen() =>
        WholeGame.Test(game =>
        {
            InTown(game);
            var ship = V_Core.MyShip;
            (ship.case_HP, ship.parus_HP) = (1, 1);
            ship.RefreshDebuffs();
            // All three debuffs are confirmed first, so that their absence below can only come
            // from the repair.
            Assert.True(ship.debuf_C_reload && ship.debuf_P_slow && ship.debuf_P_freez);
            int price = Services_Repair.PriceFor(ship, 100);
            int money = Profile.piastresAmount;
            // Exactly the price is added, so a correct charge brings the balance back: 500 with a
            // price of 80 goes to 580 and returns to 500.
            Profile.ChangePiastres(price);

            Services_Repair.singletone!.Repair_Act_Btn();
            Assert.Equal((ship.Max_HP_case, ship.Max_HP_parus), (ship.case_HP, ship.parus_HP));
            Assert.False(ship.debuf_C_reload || ship.debuf_P_slow || ship.debuf_P_freez);
            Assert.Equal(money, Profile.piastresAmount);
            // Hull numbers start at 1 and the saved array at 0, so hull 1 is stored in element 0.
            Assert.Equal(ship.case_HP, Profile.shipCaseHP[ship.CaseIndex - 1]);
        });
}
