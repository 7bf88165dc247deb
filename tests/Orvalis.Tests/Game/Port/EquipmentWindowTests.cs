/*
 * Tests the equipment window by feeding pointer and pad input to a running game, then reading the
 * window, its slots and the saved profile. Most tests bring the game into a town, put spare gear
 * into the profile, open the window and run frames so that it is built before anything is pressed.
 * A slot in the profile holds a cell number, through which the item is found, so the tests check
 * both what is drawn and what is stored. The last test calls the slot choice directly on scene
 * objects of its own. The helpers at the end lift a tile, build a box and move the pointer.
 */
using Orvalis.Content.Theming;
using Orvalis.Engine.Input;
using static Orvalis.Tests.Game.Port.TownScreenHands;

namespace Orvalis.Tests.Game.Port;

// Its one test on objects of its own keeps clear of the engine tests that share the process.
[Collection(nameof(Orvalis.Tests.Engine.EngineTest))]
public class EquipmentWindowTests
{
    static ConfigPanel Port => ConfigPanel.Singleton;
    static SaveDataProfile Profile => SavesManager.Profile;
    static UI_Equip Window => UI_Equip.singleton!;

    static Tovar Item(string id) => TowarListLoad.singletone.Tovars.WithId(id)!;

    /// <summary>
    /// Uses two plain boxes instead of gear, so that the delay, the copy and the drop event of Drag
    /// are checked without the window's own rules.
    /// </summary>
    [Fact]
    public Task AnElementIsCarriedOnlyOnceThePressHasBeenHeldAndIsDroppedWhereLetGo() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var layer = NEW_UI_aditional.singletne.Foreground;
            var element = Box("Carried", -200).Owner.Add(new Drag { makeCopy = true });
            var target = Box("Target", 200).Owner.Add(new AcceptDrop());
            // The boxes are put on the same foreground layer in which the copy is looked for
            // later.
            layer.Holding(element.Owner, target.Owner);
            var (started, ended) = (0, 0);
            Drag? dropped = null;
            element.onDragStartEvent.Add(() => started++);
            element.onDragEndEvent.Add(() => ended++);
            target.onDropEvent.Add(drag => dropped = drag);
            game.RunFrames();

            // A swift flick, let go before the delay, neither lifts the element nor lets it go.
            Press(game, element.Owner);
            MoveBy(game, new Vector2(40, 0));
            Move(game, target.Owner);
            Release(game);
            // Time runs on after the release, so that a lift still pending from the press would
            // show up in the counts.
            game.RunSeconds(0.5);
            Assert.Equal((0, 0), (started, ended));
            // Cleared so that the later check can be met only by the second, held press.
            dropped = null;

            Press(game, element.Owner);
            MoveBy(game, new Vector2(40, 0));
            // Moving alone does not lift the element; the delay must run out with the button still
            // down.
            Assert.False(element.IsDragging);
            game.RunSeconds(element.dragDelay);
            Assert.True(element.IsDragging);
            Assert.Equal(1, started);
            Assert.Contains(layer.Children, child => child.Name == Drag.CopyName);

            Move(game, target.Owner);
            Release(game);
            Assert.False(element.IsDragging);
            Assert.Equal((1, 1), (started, ended));
            Assert.Same(element, dropped);
            // A destroyed copy may still be among the children for a while, so only one that is
            // not destroyed counts as left behind.
            Assert.DoesNotContain(layer.Children, child => child.Name == Drag.CopyName && !child.IsDestroyed);

            // A press let go and made again within the delay lifts the element once, though both waits run out while
            // it is held, and leaves no copy behind.
            Press(game, element.Owner);
            Release(game);
            Press(game, element.Owner);
            game.RunSeconds(2 * element.dragDelay);
            Release(game);
            game.RunFrames(2);
            // The counts stood at one each, so the two presses together may add only one start and
            // one end.
            Assert.Equal((2, 2), (started, ended));
            Assert.DoesNotContain(layer.Children, child => child.Name == Drag.CopyName && !child.IsDestroyed);
        });

    /// <summary>
    /// Pressing a tile can mean carrying it or scrolling the list, and the time held decides which.
    /// The first half holds still past the limit, the second moves before it.
    /// </summary>
    [Fact]
    public Task AGearTileIsLiftedOnlyOnceHeldAndASwipeBeforeThatScrollsTheList() =>
        WholeGame.Test(game =>
        {
            InTown(game);
            // More spare gear than the list has room for, so that it scrolls.
            foreach (var gear in TowarListLoad.singletone.Tovars.Where(item => item._Type == ZUR_global.SlotType.Canon))
                Profile.AddTovarUNIVERSAL(gear._SysIndex, 1);
            Port.CallEquipment();
            game.RunFrames(3);
            var list = Window.ItemsScrollRect;
            Assert.True(list.ScrollsHorizontally);
            var tile = Window.Tiles.First();
            Press(game, tile.Owner);
            game.RunSeconds(Equip_Item.HoldToDrag + 0.05);
            Assert.True(tile.IsDragging);
            Assert.True(Equip_Item.AnyItemDragging);
            // Scrolling is switched off while a tile is carried, or the list would slide along
            // with the pointer.
            Assert.False(list.ScrollsHorizontally);
            Release(game);
            // The flag is static, so if it stayed set after the release it would affect whatever
            // asks about dragging next.
            Assert.False(Equip_Item.AnyItemDragging);

            game.RunFrames();
            float before = list.Content.AnchoredPosition.X;
            tile = Window.Tiles.First();
            Press(game, tile.Owner);
            // The two moves together take the pointer 120 to the left before the hold time is up,
            // so the content's position must fall while the tile stays put.
            MoveBy(game, new Vector2(-60, 0));
            MoveBy(game, new Vector2(-60, 0));
            Assert.False(tile.IsDragging);
            Assert.True(list.Content.AnchoredPosition.X < before);
            Release(game);
        });

    /// <summary>
    /// The window closes in the middle of a drag, so the usual release over a slot or the list
    /// never reaches it. Closing must therefore end the drag itself, for tiles and for fitted items
    /// alike.
    /// </summary>
    [Fact]
    public Task ATileCarriedWhenTheWindowClosesIsBackInTheListNextTime() =>
        WholeGame.Test(game =>
        {
            Assert.True(LiftSpareSails(game).IsDragging);

            // Escape while the button is still held, and the button let go with the window shut.
            Port.Call_BACK_All();
            game.RunFrames();
            Release(game);
            Port.CallEquipment();
            game.RunFrames(2);

            Assert.False(Equip_Item.AnyItemDragging);
            // Looks for a carried tile left directly under the window instead of back in its list.
            Assert.DoesNotContain(
                Window.Owner.Children,
                child => child.Find<Equip_Item>() != null && !child.IsDestroyed
            );
            // Exactly one tile must show the sails: none would mean the item was lost from view,
            // two that the carried one was kept beside a new one.
            Assert.Single(Window.Tiles, tile => tile.CurrentTovar == Item("Sails04") && !tile.IsDragging);

            // So is the picture of a fitted item carried off its slot.
            var sailSlot = Window.Parus[0].Get<EquipSlot_new>();
            // The cell number is kept to show that an interrupted drag does not take the sails
            // off.
            int sails = Profile.allSlotsEqIndx[sailSlot.Auto_InedxNumber];
            Press(game, sailSlot.Owner);
            // Unlike a tile, a fitted item is lifted by the movement itself, with no hold time to
            // wait for.
            MoveBy(game, new Vector2(0, -40));
            Assert.NotNull(sailSlot.DragObject);
            Port.Call_BACK_All();
            game.RunFrames();
            Release(game);
            Port.CallEquipment();
            game.RunFrames(2);
            Assert.Null(sailSlot.DragObject);
            Assert.DoesNotContain(
                Window.SlotsPanel.Owner.Children,
                child => child.Name.StartsWith("Carried") && !child.IsDestroyed
            );
            Assert.Equal(sails, Profile.allSlotsEqIndx[sailSlot.Auto_InedxNumber]);
        });

    /// <summary>
    /// Tapping a tile and dragging a fitted item both mark the slots that suit them. The marks of
    /// the tap must give way to those of the drag, and the drop must go by the kind of item, not by
    /// the marks.
    /// </summary>
    [Fact]
    public Task AFittedCannonDraggedAfterASailWasTappedGoesOnlyToACannonSlot() =>
        WholeGame.Test(game =>
        {
            InTown(game);
            Profile.AddTovarUNIVERSAL(Item("Sails04")._SysIndex, 1);
            Port.CallEquipment();
            game.RunFrames(2);
            var cannonSlot = Window.Cannon[0];
            var sailSlot = Window.Parus[0];
            // These are cell numbers, not item numbers, which is why the gun is later found
            // through ItemInCell.
            var cannon = Profile.allSlotsEqIndx[SlotNumbers.Cannons[0]];
            var sails = Profile.allSlotsEqIndx[SlotNumbers.Sails[0]];

            // Tapping the tile marks the sail slot, recognised by the red part of its colour.
            Window.Tiles.First(tile => tile.CurrentTovar == Item("Sails04")).ClickAction();
            Assert.Equal(UI_Equip.MarkedRed, sailSlot.Get<Image>().Colour.R);

            Press(game, cannonSlot);
            MoveBy(game, new Vector2(30, -30));
            Assert.NotEqual(UI_Equip.MarkedRed, sailSlot.Get<Image>().Colour.R);
            Assert.Equal(UI_Equip.MarkedRed, cannonSlot.Get<Image>().Colour.R);

            // Even a slot of another kind that is lit takes no cannon: it is let go beside every cannon slot.
            sailSlot.Get<Image>().Colour = Window.colorCategorySelected;
            // Read before the drop, because the slot no longer points to the cell afterwards.
            var gun = Profile.ItemInCell(cannon)!;
            Move(game, sailSlot);
            Release(game);
            game.RunFrames(3);
            Assert.Equal(sails, Profile.allSlotsEqIndx[SlotNumbers.Sails[0]]);
            // Let go away from the cannon slots, the cannon is taken off. Its slot is empty and
            // one unit is spare again.
            Assert.Equal(SaveDataProfile.None, Profile.allSlotsEqIndx[SlotNumbers.Cannons[0]]);
            Assert.Equal(1, Profile.GetTowarCountUNIVERSAL(gun._SysIndex));
        });

    /// <summary>
    /// A slot keeps its own Equiped flag beside the number in the profile. Opening the window must
    /// bring the flag into line with the profile, or an upgrade would pass over a slot that is
    /// really free.
    /// </summary>
    [Fact]
    public Task OpeningShowsASlotEmptiedElsewhereAsEmptySoAnUpgradeFillsIt() =>
        WholeGame.Test(game =>
        {
            InTown(game);
            var upgrade = Item("Canon_prk_7");
            Profile.AddTovarUNIVERSAL(upgrade._SysIndex, 2);
            int cell = Profile.FindCell(upgrade._SysIndex);
            int main = SlotNumbers.Cannons[0];
            var (first, second) = (Port.AllSlots_New[main + 1], Port.AllSlots_New[main + 2]);
            // Both upgrade slots point to the same cell, which holds two units, so emptying one
            // must leave the other's number alone.
            Profile.allSlotsEqIndx[main + 1] = Profile.allSlotsEqIndx[main + 2] = cell;
            Port.CallEquipment();
            game.RunFrames();
            Assert.True(first.Equiped && second.Equiped);
            Port.Call_BACK();

            // A lesson's profile, a load or a change of hull empties it behind the window's back.
            Profile.allSlotsEqIndx[main + 1] = SaveDataProfile.None;
            Port.CallEquipment();
            game.RunFrames();
            Assert.False(first.Equiped);
            Assert.True(second.Equiped);
            // With the first slot seen as free again, it comes before the filled second one as the
            // place for the next upgrade.
            Assert.Same(first, Equip_Item.ReceivingSlot(Port.AllSlots_New[main], upgrade));

            // The emptied slot cannot be dragged onto the filled one to take its upgrade off.
            Press(game, first.Owner);
            MoveBy(game, new Vector2(0, -40));
            // No picture is created for an empty slot, so there is nothing to drop on its
            // neighbour.
            Assert.Null(first.DragObject);
            Release(game);
            Assert.Equal(cell, Profile.allSlotsEqIndx[main + 2]);
        });

    // With no spare gear the compare button rests, and says why under the pointer; with some it simply answers.
    [Fact]
    public Task ARestingCompareButtonSaysThereIsNothingToCompare() =>
        WholeGame.Test(game =>
        {
            InTown(game);
            // The explanation is switched on and off with the popup component on the button, and
            // must be the opposite of Interactable.
            bool Explains() => Window.CompareButton!.Owner.Find<PopupInfoMobile>()!.Enabled;
            Port.CallEquipment();
            game.RunFrames();
            Assert.False(Window.CompareButton!.Interactable);
            Assert.True(Explains());
            Port.Call_BACK();

            // One spare cannon is enough to turn both states round when the window opens again.
            Profile.AddTovarUNIVERSAL(Item("Cannons02")._SysIndex, 1);
            Port.CallEquipment();
            game.RunFrames();
            Assert.True(Window.CompareButton!.Interactable);
            Assert.False(Explains());
        });

    /// <summary>
    /// Goes through fitting and removing with confirmed buttons only: first the tile, then the
    /// slot. The pointer never carries anything, so the same exchange must work without a drag.
    /// </summary>
    [Fact]
    public Task GearIsFittedAndTakenOffByThePadAlone() =>
        WholeGame.Test(game =>
        {
            InTown(game);
            var sails = Item("Sails04");
            Profile.AddTovarUNIVERSAL(sails._SysIndex, 1);
            Port.CallEquipment();
            game.RunFrames(2);
            var slot = Port.AllSlots_New[SlotNumbers.Sails[0]];
            // Remembered to show that the sails replaced are not lost but return to the list as a
            // tile.
            var old = Profile.ItemInSlot(SlotNumbers.Sails[0]);

            Confirm(game, Window.Tiles.First(tile => tile.CurrentTovar == sails).Owner.Get<Button>());
            Confirm(game, slot.Button!);
            game.RunFrames(3);
            Assert.Equal(sails, Profile.ItemInSlot(SlotNumbers.Sails[0]));
            Assert.Contains(Window.Tiles, tile => tile.CurrentTovar == old);

            // Chosen on its own, the fitted slot shows its sails, with the button that takes them off.
            Confirm(game, slot.Button!);
            Assert.True(Window.ItemsDescribtion.ActiveInHierarchy);
            Assert.True(Window.TakeOffButton!.Owner.ActiveInHierarchy);
            Confirm(game, Window.TakeOffButton);
            game.RunFrames(2);
            Assert.Null(Profile.ItemInSlot(SlotNumbers.Sails[0]));
            // The single unit added at the start is spare again, so removing neither lost nor
            // doubled it.
            Assert.Equal(1, Profile.GetTowarCountUNIVERSAL(sails._SysIndex));
            Assert.Contains(Window.Tiles, tile => tile.CurrentTovar == sails);
            // The slot is now empty, so the button that would empty it must be gone.
            Assert.False(Window.TakeOffButton.Owner.ActiveInHierarchy);
        });

    [Fact]
    public Task EachGearSlotsMarkStandsOnItAndGoesWithIt() =>
        WholeGame.Test(game =>
        {
            InTown(game);
            Port.CallEquipment();
            game.RunFrames(2);
            (SceneObject Slot, SceneObject Mark)[] marks =
            [
                (Window.Abordage, Window.AbordageA),
                (Window.Parus1, Window.Parus1A),
                (Window.Parus3, Window.Parus3A),
                (Window.Cannon2, Window.Cannon2A),
                (Window.Case1, Window.Case1A),
            ];
            // At least one slot must be hidden on this ship, or the check that a mark hides with
            // its slot would prove nothing.
            Assert.Contains(marks, pair => !pair.Slot.Active);
            // Position and visibility are compared with the slot, but the scale with a fixed 0.35,
            // so one comparison covers all three.
            Assert.All(
                marks,
                pair =>
                    Assert.Equal(
                        (pair.Slot.Rect.AnchoredPosition, new Vector3(0.35f), pair.Slot.Active),
                        (pair.Mark.Rect.AnchoredPosition, pair.Mark.LocalScale, pair.Mark.Active)
                    )
            );
        });

    /// <summary>
    /// No game is started. The slots are built by hand, with 36 as the main one and 37 and 38 below
    /// it, and the test stands in for the window by setting Equiped after each choice.
    /// </summary>
    [Fact]
    public void UpgradesFillTheFirstSlotThenTheSecondThenReplaceThemInTurn()
    {
        var main = new SceneObject("Slot 36").Add(
            new EquipSlot_new { EquipType = ZUR_global.SlotType.Canon, Auto_InedxNumber = 36 }
        );
        var subs = new[] { 37, 38 }
            .Select(number => new EquipSlot_new { EquipType = ZUR_global.SlotType.Canon, Auto_InedxNumber = number })
            .ToArray();
        // Children that are not slots come first, so the choice may not rely on a slot being the
        // first child.
        main.Owner.AddChild(new SceneObject("Icon"));
        main.Owner.AddChild(new SceneObject("Lock"));
        foreach (var sub in subs)
            main.Owner.AddChild(new SceneObject($"Slot {sub.Auto_InedxNumber} sub").With(sub));
        var upgrade = new Tovar { _Type = ZUR_global.SlotType.Canon, _PerkSlotCategory = 1 };

        var order = new List<int>();
        // The first two drops fill 37 and then 38. From the third on both are already equipped, so
        // the flags alone cannot give the order: the third must take 37 again and the fourth 38.
        for (int drop = 0; drop < 4; drop++)
        {
            var slot = Equip_Item.ReceivingSlot(main, upgrade);
            slot.Equiped = true;
            order.Add(slot.Auto_InedxNumber);
        }
        Assert.Equal([37, 38, 37, 38], order);
        // An item without an upgrade category belongs in the main slot, even with upgrades fitted
        // below it.
        Assert.Same(main, Equip_Item.ReceivingSlot(main, new Tovar { _Type = ZUR_global.SlotType.Canon }));
    }

    // Opens the window in a town with spare sails in the hold, and lifts their tile with a held press.
    static Equip_Item LiftSpareSails(WholeGame game)
    {
        InTown(game);
        Profile.AddTovarUNIVERSAL(Item("Sails04")._SysIndex, 1);
        Port.CallEquipment();
        game.RunFrames(2);
        var tile = Window.Tiles.First(tile => tile.CurrentTovar == Item("Sails04"));
        Press(game, tile.Owner);
        // The pointer moves upwards or downwards, not along the list's scrolling direction, and
        // then rests. The extra 0.05 seconds carries the press past the hold limit.
        MoveBy(game, new Vector2(0, 40));
        game.RunSeconds(Equip_Item.HoldToDrag + 0.05);
        return tile;
    }

    /// <summary>
    /// Boxes are 80 in size and set off sideways from the centre, so two at -200 and 200 do not
    /// overlap and a drop can hit only one.
    /// </summary>
    static Image Box(string name, float x) =>
        new SceneObject(name)
            .Add(new Image { Colour = Colour.White })
            .Owner.Sized(80)
            .At(Alignment.Centre, x, 0)
            .Get<Image>();

    /// <summary>
    /// The offset counts from where the pointer is now, so repeated calls add up. Frames run
    /// afterwards so that the game sees each move by itself.
    /// </summary>
    static void MoveBy(WholeGame game, Vector2 offset)
    {
        InputFeed.MovePointer(Mouse.Position + offset);
        game.RunFrames();
    }

    static void Move(WholeGame game, SceneObject item)
    {
        InputFeed.MovePointer(OnScreen(item));
        game.RunFrames();
    }
}
