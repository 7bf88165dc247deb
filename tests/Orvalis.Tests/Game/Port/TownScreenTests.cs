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

            Port.Call_TeamWindow();
            Assert.False(Hud.UI_conf_equip.Active);
            Assert.True(Hud.UI_conf_team_mobile.Active && Port.BackBtnMobile.Owner.Active);

            Port.Call_BACK();
            Assert.False(Hud.UI_conf_team_mobile.Active || Port.AnyBackButtonsActive);
            Assert.Null(Port.PopBackActionMobile());

            Port.CallEquipment();
            Port.CallEquipment();
            Assert.False(Hud.UI_conf_equip.Active || Port.AnyBackButtonsActive);
        });

    [Fact]
    public Task AWindowThatPushesNothingIsClosedByAnUnhandledBackStep() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Port.CallArtefact();
            Assert.True(Hud.UI_conf_artef.Active);
            Assert.False(Port.BackBtnMobile.Owner.Active);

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
            Assert.False(tabs.Storage.Active || tabs.Market.Active || tabs.NoStoreText.Active);
            Assert.Equal(295, Trum_managment_new.OffsetX);
            Port.Call_BACK();

            (Events.InTown, Events.InTown_serv_storage, Events.InTown_serv_market) = (true, true, false);
            Port.Call_Trum_Store_Storage();
            Assert.True(tabs.Storage.Active && tabs.NoStoreText.Active && !tabs.Market.Active);
            Assert.Equal(428, Trum_managment_new.TargOffsetX);

            Hud.onHoldPointUP(2);
            Assert.True(Hud.UI_Hold_Window.Active);
            Assert.Equal(2, UI_Hold.WindowType);
            Assert.False(tabs.Owner.Active);

            Port.Call_BACK();
            Assert.False(Hud.UI_Hold_Window.Active);
            Assert.True(Hud.UI_trum_storage_market.Active && tabs.Owner.Active);
            Port.Call_BACK();
            Assert.False(Hud.UI_trum_storage_market.Active || Port.AnyBackButtonsActive);
        });

    [Fact]
    public Task TheDescriptionPanelLiftsEachPartOnALayerOfItsOwnAndLetsThemDown() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            SceneObject[] parts = [Hud.UI_slot_predlog.AddChild("Name"), Hud.UI_slot_predlog.AddChild("Stats")];
            Port.describeObjects = parts;

            Port.SetSlotDescribeOnTop(true);
            Assert.Equal([2, 3], parts.Select(part => part.Get<Canvas>().SortOrder));
            Assert.All(parts, part => Assert.True(part.Get<Canvas>().OverridesSorting && !part.Active));

            Port.SetSlotDescribeOnTop(false);
            Assert.All(parts, part => Assert.True(part.Find<Canvas>() == null));
        });
}
