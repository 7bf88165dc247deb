/*
 * Checks how the port's windows open, replace one another and close, and how the panel picks
 * icons, shows blessings and times the town's script pass. The tests call ConfigPanel and the
 * window buttons directly and read the Active flags of the window objects. State set through the
 * static Events has to be in place before a window opens, since the tabs shown depend on it.
 * Frames are run only where a list has to slide or a timer has to be given its chance to count.
 */
namespace Orvalis.Tests.Game.Port;

public class TownScreenTests
{
    static ConfigPanel Port => ConfigPanel.Singleton;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;

    [Fact]
    public Task AnotherWindowClosesTheFirstAndItsOwnButtonClosesIt() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Port.CallEquipment();
            Assert.True(Hud.UI_conf_equip.Active && Port.BackBtn.Active && Port.BackBtnMobile.Owner.Active);

            // The team window is opened on top of equipment without a step back, so opening it has
            // to close the first window itself.
            Port.Call_TeamWindow();
            Assert.False(Hud.UI_conf_equip.Active);
            Assert.True(Hud.UI_conf_team_mobile.Active && Port.BackBtnMobile.Owner.Active);

            Port.Call_BACK();
            Assert.False(Hud.UI_conf_team_mobile.Active || Port.AnyBackButtonsActive);
            // Popping gives null, so the replaced equipment window has left no back action behind
            // that a later step would run.
            Assert.Null(Port.PopBackActionMobile());

            // The second call works as a toggle and closes what the first one opened, back buttons
            // included.
            Port.CallEquipment();
            Port.CallEquipment();
            Assert.False(Hud.UI_conf_equip.Active || Port.AnyBackButtonsActive);
        });

    [Fact]
    public Task TheOfferListTurnsAPageEachWayAndItsDetailsButtonOpensTheDetails() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // Buttons are found by object name, so renaming one in the layout makes this lookup
            // fail.
            Button Named(string name) => Hud.UI_slot_predlog.FindChild(name)!.Get<Button>();
            var list = Port.ItemsPredlog_LIST;
            float start = list.AnchoredPosition.X;

            Named("Offers forward").Clicked.Raise();
            // The list slides to its new place, so its position is read only after two seconds of
            // play.
            game.RunSeconds(2);
            // A page is five offers wide: with a spacing of 100, a list starting at 0 would end at
            // -500. The last argument compares to one decimal place.
            Assert.Equal(start - 5 * ConfigPanel.OfferSpacing, list.AnchoredPosition.X, 1);
            Named("Offers back").Clicked.Raise();
            game.RunSeconds(2);
            Assert.Equal(start, list.AnchoredPosition.X, 1);

            Named("Offer details").Clicked.Raise();
            Assert.True(Hud.UI_slot_details.Active && Hud.UI_slot_details_BG.Active);
        });

    [Fact]
    public Task AWindowThatPushesNothingIsClosedByAnUnhandledBackStep() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Port.CallArtefact();
            Assert.True(Hud.UI_conf_artef.Active);
            // The mobile back button stays hidden because this window registers no back action of
            // its own.
            Assert.False(Port.BackBtnMobile.Owner.Active);

            // The flag comes back false because no registered action took the step, yet the window
            // must close all the same. A caller cannot read false as "nothing was open".
            Port.Call_BACK(out bool handled);
            Assert.False(handled);
            Assert.False(Hud.UI_conf_artef.Active || Port.BackBtn.Active);
        });

    [Fact]
    public Task TheTradeTabsAreTheTownsAndATabsWindowClosesBeforeThem() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var tabs = Trum_managment_new.singletone;
            Port.Call_Trum_Store_Storage();
            // Outside a town neither tab shows, and neither does the notice about a missing store;
            // the offset is then 295.
            Assert.False(tabs.Storage.Active || tabs.Market.Active || tabs.NoStoreText.Active);
            Assert.Equal(295, Trum_managment_new.OffsetX);
            Port.Call_BACK();

            (Events.InTown, Events.InTown_serv_storage, Events.InTown_serv_market) = (true, true, false);
            Port.Call_Trum_Store_Storage();
            // With storage but no market, the one tab and the notice appear together, and the
            // expected offset becomes 428.
            Assert.True(tabs.Storage.Active && tabs.NoStoreText.Active && !tabs.Market.Active);
            Assert.Equal(428, Trum_managment_new.TargOffsetX);

            Hud.onHoldPointUP(2);
            Assert.True(Hud.UI_Hold_Window.Active);
            Assert.Equal(2, UI_Hold.WindowType);
            // Opening a tab's window hides the tabs, while the trade window that holds them stays
            // open beneath.
            Assert.False(tabs.Owner.Active);

            // Steps back undo the openings in reverse: the first closes the hold window and brings
            // the tabs back, the second closes the trade window.
            Port.Call_BACK();
            Assert.False(Hud.UI_Hold_Window.Active);
            Assert.True(Hud.UI_trum_storage_market.Active && tabs.Owner.Active);
            Port.Call_BACK();
            Assert.False(Hud.UI_trum_storage_market.Active || Port.AnyBackButtonsActive);
        });

    // Hold, market and warehouse each open in their own boards, and never keep the last place's look.
    [Fact]
    public Task TheTradeWindowWearsTheBoardsOfThePlaceItOpensAs() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            (Events.InTown, Events.InTown_serv_storage, Events.InTown_serv_market) = (true, true, true);
            Port.Call_Trum_Store_Storage();
            Hud.onHoldPointUP(UI_Hold.HoldWindow);
            Port.Call_BACK();
            var hold = UI_Hold.singletne;
            // Each row lists its boards as upper, items, lower, the same order in which the loop
            // reads them from the window.
            var looks = new Dictionary<int, Sprite?[]>
            {
                [UI_Hold.HoldWindow] = [hold.HoldUpPanel, hold.HoldItemsPanel, hold.HoldDownPanel],
                [UI_Hold.MarketWindow] = [hold.MarketUpPanel, hold.MarketItemsPanel, hold.MarketDownPanel],
                [UI_Hold.StorageWindow] = [hold.StorageUpPanel, hold.StorageItemsPanel, hold.StorageDownPanel],
            };
            // Nulls and repeats are dropped before counting, so 9 means three places with three
            // boards each and none shared. A shared board would let a stale look pass unnoticed.
            Assert.Equal(9, looks.Values.SelectMany(sprites => sprites).OfType<Sprite>().Distinct().Count());

            // The hold was opened last, so this order changes the place at every step: hold to
            // market, back to hold, then to storage.
            foreach (int place in new[] { UI_Hold.MarketWindow, UI_Hold.HoldWindow, UI_Hold.StorageWindow })
            {
                Hud.onHoldPointUP(place);
                Assert.Equal(looks[place], [hold.UpPanel!.Sprite, hold.ItemsPanel!.Sprite, hold.DownPanel!.Sprite]);
                Port.Call_BACK();
            }
        });

    [Fact]
    public Task TheDescriptionPanelLiftsEachPartOnALayerOfItsOwnAndLetsThemDown() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            SceneObject[] parts = [Hud.UI_slot_predlog.AddChild("Name"), Hud.UI_slot_predlog.AddChild("Stats")];
            Port.describeObjects = parts;

            Port.SetSlotDescribeOnTop(true);
            // Sort orders follow the position in the array, starting at 2, so no two parts share a
            // layer.
            Assert.Equal([2, 3], parts.Select(part => part.Get<Canvas>().SortOrder));
            Assert.All(parts, part => Assert.True(part.Get<Canvas>().OverridesSorting && !part.Active));

            Port.SetSlotDescribeOnTop(false);
            // The canvas must be gone altogether, not just switched off: Find returns null when
            // there is no such component.
            Assert.All(parts, part => Assert.True(part.Find<Canvas>() == null));
        });

    [Fact]
    public Task AnIconComesFromTheFirstSourceAnItemHasAndOnlyAFlagIsTurned() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            // Every call makes a new object over the same texture, so comparing references tells
            // which source the icon came from.
            Sprite Picture() => new(Texture.White);
            var (own, lent, numbered) = (Picture(), Picture(), Picture());
            Port.TowarsListSprite = [numbered];
            var flag = new Tovar { _Type = ZUR_global.SlotType.Flag, spriteIcon = own };

            // The item's type is looked at before its number: icon 0 exists in the list, yet
            // experience points get the notice icon.
            Assert.Same(
                Q_Notify.singletone.XP_Icon,
                ConfigPanel.GetIconTovar(new Tovar { _Type = ZUR_global.SlotType.XP_poin, _IconID = 0 })
            );
            // An item lent as icon source comes before the item's own sprite, though both are set
            // here.
            Assert.Same(
                lent,
                ConfigPanel.GetIconTovar(
                    new Tovar
                    {
                        GetIconHere = new Tovar { spriteIcon = lent },
                        spriteIcon = own,
                    }
                )
            );
            // Only with neither a lent nor an own sprite does the number count, as an index into
            // TowarsListSprite.
            Assert.Same(numbered, ConfigPanel.GetIconTovar(new Tovar { _IconID = 0 }));

            var image = Stage.Add(new SceneObject("Icon")).Add(new Image());
            var turned = Quaternion.FromEuler(new Vector3(0, 0, -90));
            ConfigPanel.SetIconTovar(flag, image, SetRot: false);
            Assert.Equal(Quaternion.Identity, image.Owner.Rotation);
            ConfigPanel.SetIconTovar(flag, image, SetRot: true);
            // A quaternion and its negative are the same rotation, so the absolute dot product is
            // compared; a value near 1 means equal.
            Assert.True(MathF.Abs(Quaternion.Dot(turned, image.Owner.Rotation)) > 0.9999f);
            // An item with no picture of its own keeps the last one, upright.
            ConfigPanel.SetIconTovar(new Tovar { _IconID = -1 }, image, SetRot: true);
            Assert.True(image.Owner.Active && image.Sprite == own && image.Owner.Rotation == Quaternion.Identity);
            // No item at all differs from an item without a picture: the image is hidden and given
            // the empty sprite.
            ConfigPanel.SetIconTovar(null, image, SetRot: true);
            Assert.True(!image.Owner.Active && image.Sprite == Port.NullSprite);
        });

    [Fact]
    public Task SixOfTheRunningBlessingsAreShownInTheirOrderAndEachExplainsItself() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var hoursLeft = SavesManager.Profile.totemBuffs;
            Array.Clear(hoursLeft);
            // Seven blessings run, one more than there is room to show, so the seventh must be
            // left out.
            foreach (int buff in (int[])[1, 2, 4, 7, 8, 11, 15])
                hoursLeft[buff] = 70;

            Port.RefreshBufs();
            Assert.Equal(6, Port.TotBufsBtns.Count(icon => icon.Owner.Active));
            // The 70 hours set above have to fill each timer by half, so a full timer stands for
            // 140.
            Assert.All(Port.TotBufsTimers.Take(6), timer => Assert.Equal(0.5f, timer.FillAmount, 3));

            // The argument is a place among the icons shown, not a blessing's number: places 0, 1
            // and 2 hold blessings 1, 2 and 4, hence the text Buf_4.
            ConfigPanel.ClickBuf(2);
            Assert.Equal(Q_Localization.GetTextLang("Buf_4"), Q_Message.singletone.MessageText.Text);
        });

    [Fact]
    public Task TheTownsScriptPassWaitsUntilNoEventWindowOrTownScreenIsOpen() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            Events.InTown = true;
            var eventWindow = M_Event_ResultWin.singletone.MySelf;
            eventWindow.Active = true;
            Port.InTownRefreshQwests = 0.01f;
            game.RunFrames(3);
            // The exact starting value is expected, so the timer must not have counted at all, not
            // merely have stayed above zero.
            Assert.Equal(0.01f, Port.InTownRefreshQwests);

            eventWindow.Active = false;
            // The event window is closed by now, so the artefact window alone has to hold the
            // timer back.
            Port.CallArtefact();
            game.RunFrames(3);
            Assert.Equal(0.01f, Port.InTownRefreshQwests);

            Port.Call_BACK();
            game.RunFrames(2);
            // With both windows gone, two frames are enough to take the 0.01 below zero.
            Assert.True(Port.InTownRefreshQwests < 0);
        });
}
