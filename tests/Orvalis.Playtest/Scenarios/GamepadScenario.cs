using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Playtest.Scenarios;

/// <summary>In a town by the pad alone: to the market, buy a cask, back out, and leave for the chart.</summary>
static class GamepadScenario
{
    static ConfigPanel Port => ConfigPanel.Singleton;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static SaveDataProfile Profile => SavesManager.Profile;

    [Scenario("gamepad")]
    static async Task BuyAndLeaveByPad(Player player)
    {
        await player.StartAtSea();
        V_Core.MyShip.Owner.Position += SeaFightScenario.OpenWater;
        Profile.teamPay = 0;
        var goods = TowarListLoad.singletone.Tovars.First(item =>
            item._Type == SlotType.NONE && item._Price > 0 && item._Price_TOW.Length == 0 && item._IconID >= 0
        );
        MarketScenario.PlaceTown("Pad_Town", 660, [goods]);
        await player.Until(() => Events.InTown, "the town", 10);
        await player.Seconds(0.5);

        await player.Press(PadButton.CrossUp);
        await PadTo(player, Port.ButtonOf(TownButton.Hold));
        await player.Press(PadButton.South);
        await player.Until(() => Hud.UI_trum_storage_market.Active, "the trade tabs");
        await player.Frames(2);
        await PadTo(player, Trum_managment_new.singletone.Market.FindInTree<Button>()!.Owner);
        player.Shot("pad-tabs");
        await player.Press(PadButton.South);
        await player.Until(() => Hud.UI_Hold_Window.Active, "the market");
        await player.Frames(3);

        var tile = UI_Hold
            .singletne.ItemList.Children.Skip(1)
            .First(tile => tile.Get<Hold_Item>().t_curr?._SysIndex == goods._SysIndex);
        await PadTo(player, tile);
        await player.Press(PadButton.South);
        await player.Frames(2);
        Assert.Equal(goods._SysIndex, PredlogItem.CURRENT?._SysIndex);
        int held = Profile.GetTowarCountUNIVERSAL(goods._SysIndex),
            money = Profile.piastresAmount;
        await PadTo(player, UI_Hold.singletne.SellOnePanel.FindInTree<Button>()!.Owner);
        player.Shot("pad-market");
        await player.Press(PadButton.South);
        await player.Frames(2);
        Assert.Equal(held + 1, Profile.GetTowarCountUNIVERSAL(goods._SysIndex));
        Assert.Equal(money - ConfigPanel.BuyingPrice(goods, 1), Profile.piastresAmount);

        await player.Press(PadButton.East);
        await player.Until(() => !Hud.UI_Hold_Window.Active, "the market to close");
        await player.Press(PadButton.East);
        await player.Until(() => !Port.AnyBackButtonsActive, "the tabs to close");
        await player.Press(PadButton.LeftTrigger);
        await player.Until(() => NewGlobalMap.MapShowed && !Events.InTown, "the chart", 10);
    }

    // Steps the pad's choice towards a control, by the cross, as a player looking at the screen would.
    static async Task PadTo(Player player, SceneObject target)
    {
        for (int step = 0; step < 30; step++)
        {
            if (Selection.Current is { } current && current.Owner == target)
                return;
            if (Selection.Current == null)
            {
                await player.Press(PadButton.CrossDown);
                continue;
            }
            var offset = (target.Rect.WorldCentre - Selection.Current.Rect.WorldCentre).XY;
            var press =
                MathF.Abs(offset.Y) > MathF.Abs(offset.X)
                    ? offset.Y > 0
                        ? PadButton.CrossUp
                        : PadButton.CrossDown
                    : offset.X > 0
                        ? PadButton.CrossRight
                        : PadButton.CrossLeft;
            await player.Press(press);
        }
        Assert.Fail($"The pad could not reach {target.Name}; it is on {Selection.Current?.Owner.Name}");
    }
}
