using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// A town and the pause menu by the keyboard alone: the arrows find the town's bar, Enter, the number pad's Enter and
/// Space press what they have chosen, Escape steps back; a cask is bought in the market, a name is signed in the
/// menu with letters that are also the ship's keys, and none of them reaches the ship; the town's bar has keys too.
/// On the chart Tab reaches its buttons.
/// </summary>
static class KeysScenario
{
    static readonly Key[] Arrows = [Key.Up, Key.Down, Key.Left, Key.Right];

    static ConfigPanel Port => ConfigPanel.Singleton;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static SaveDataProfile Profile => SavesManager.Profile;

    [Scenario("keys")]
    static async Task TownAndMenuByKeys(Player player)
    {
        await player.StartAtSea();
        V_Core.MyShip.Owner.Position += SeaFightScenario.OpenWater;
        Profile.teamPay = 0;
        var goods = TowarListLoad.singletone.Tovars.First(item =>
            item._Type == SlotType.NONE && item._Price > 0 && item._Price_TOW.Length == 0 && item._IconID >= 0
        );
        MarketScenario.PlaceTown("Key_Town", 660, [goods]);
        await player.Until(() => Events.InTown, "the town", 10);
        await player.Seconds(0.5);

        // Nothing is chosen until an arrow asks; then the frame stands round the choice.
        Assert.Null(Selection.Current);
        await player.Press(Key.Down);
        Assert.True(Selection.IsShown, "An arrow chose nothing in the town");
        await player.Frames(1);
        Assert.True(Stage.Objects().Any(item => item.Name == "Gamepad_Cursor" && item.ActiveInHierarchy));
        await KeysTo(player, Port.ButtonOf(TownButton.Hold));
        player.Shot("town-bar");
        await player.Press(Key.Enter);
        await player.Until(() => Hud.UI_trum_storage_market.Active, "the trade tabs");
        await player.Frames(2);
        Assert.True(Selection.IsShown && Selection.Current!.Owner.IsWithin(Hud.UI_trum_storage_market));
        await KeysTo(player, Trum_managment_new.singletone.Market.FindInTree<Button>()!.Owner);
        await player.Press(Key.Space);
        await player.Until(() => Hud.UI_Hold_Window.Active, "the market");
        await player.Frames(3);

        await MarketScenario.BuyOne(
            player,
            goods,
            KeysTo,
            () => player.Press(Key.KeypadEnter),
            () => player.Press(Key.Enter),
            "market"
        );

        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_Hold_Window.Active && Hud.UI_trum_storage_market.Active, "the tabs again");
        await player.Press(Key.Escape);
        await player.Until(() => !Port.AnyBackButtonsActive, "the tabs to close");

        // Each button of the town's bar shows its key, and the key opens its screen.
        foreach (var button in new[] { TownButton.Ship, TownButton.Captain, TownButton.Crew, TownButton.Hold })
            Assert.NotEqual("", Port.ButtonOf(button).FindInTree<KeyCaption>()!.Owner.Get<Label>().Text);
        await player.Press(Key.Digit6);
        await player.Until(() => Hud.UI_trum_storage_market.Active, "the trade tabs by their key");
        await player.Press(Key.Escape);
        await player.Until(() => !Port.AnyBackButtonsActive, "the tabs to close again");

        await SignByKeys(player);
    }

    // Escape brings up the menu with its first button chosen; the arrows lead to the captain's name, where letters
    // that sail and steer the ship go into the name alone; Enter signs it, and the menu's Resume goes back to play.
    static async Task SignByKeys(Player player)
    {
        var ship = V_Core.MyShip;
        float sails = ship.Ship_TargetSpeed;
        await player.Press(Key.Escape);
        await player.Until(() => Q_Menu.UnderMainMenu && GUIWindowsController.Instance.Top != null, "the pause menu");
        await player.Frames(2);
        var menu = GUIWindowsController.Instance.Top!.windowBody;
        Assert.True(
            Selection.IsShown && Selection.Current!.Owner.IsWithin(menu),
            "The menu came up with nothing chosen"
        );
        player.Shot("menu");
        await KeysTo(player, Named("captain_name"));
        await player.Press(Key.Enter);
        var names = Q_Menu.singletone.NameWindow;
        await player.Until(() => names.IsOpened() && InputField.IsAnyEditing, "the name to be typed");

        await player.Press(Key.LeftControl, Key.A);
        foreach (var letter in "Wade")
        {
            var key = (Key)char.ToUpperInvariant(letter);
            InputFeed.SetKey(key, true);
            InputFeed.Type(new System.Text.Rune(letter));
            await player.Frames(2);
            InputFeed.SetKey(key, false);
            await player.Frames(2);
        }
        // A letter still down as the name is signed stays the name's until it comes up.
        InputFeed.SetKey(Key.W, true);
        await player.Frames(2);
        await player.Press(Key.Enter);
        Assert.False(names.IsOpened(), "Enter did not sign the name");
        Assert.Equal("Wade", Profile.playerName);
        InputFeed.SetKey(Key.W, false);
        await player.Frames(2);

        await KeysTo(player, Named("resume_game"));
        await player.Press(Key.Enter);
        await player.Until(() => !Q_Menu.UnderMainMenu, "play to go on");
        await player.Seconds(0.5);
        Assert.Equal(sails, ship.Ship_TargetSpeed);
        // Out of the field the same key sails again.
        await player.Press(Key.W);
        Assert.NotEqual(sails, ship.Ship_TargetSpeed);
    }

    // On the chart the arrows move the course's mark, so Tab takes the keys to the chart's buttons, in the order that
    // they are read, and Enter presses the one chosen; Tab past the last gives the arrows back to the mark.
    [Scenario("chart-keys")]
    static async Task TheChartsButtonsByKeys(Player player)
    {
        await player.StartGame();
        await player.Until(() => NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart");
        await player.Seconds(0.5);
        var faster = Named("Faster");
        var seen = new List<Control>();
        while (Selection.Current?.Owner != faster && seen.Count < 40)
        {
            await player.Press(Key.Tab);
            Assert.True(Selection.IsShown, $"Tab let go of the chart's buttons after {seen.Count} of them");
            seen.Add(Selection.Current!);
        }
        Assert.Equal(faster, Selection.Current?.Owner);
        Assert.Equal(seen.Count, seen.Distinct().Count());
        player.Shot("faster-by-tab");
        await player.Press(Key.Enter);
        await player.UntilSees("Slower");
        // Its own key, shown on its rim, presses it as well.
        await player.Press(Key.T);
        await player.UntilSees("Faster");

        for (int tab = 0; Selection.Current != null; tab++)
        {
            Assert.True(tab < 40, "Tab never let go of the chart's buttons");
            await player.Press(Key.Tab);
        }
        await player.Press(Key.Up);
        Assert.True(NewGlobalMap.singletone.MySelection.Find<Renderer>() is { Enabled: true }, "Up moved no mark");
    }

    static SceneObject Named(string name) => Sight.Called(name).First(item => Sight.Aim(item) != null);

    // Steps the choice towards a control with the arrows, as a player looking at the screen would.
    static async Task KeysTo(Player player, SceneObject target)
    {
        var been = new HashSet<Control>();
        for (int step = 0; step < 40; step++)
        {
            if (Selection.Current is { } current && current.Owner == target)
                return;
            if (Selection.Current == null)
            {
                await player.Press(Key.Down);
                continue;
            }
            var offset = (target.Rect.WorldCentre - Selection.Current.Rect.WorldCentre).XY;
            bool upOrDown = MathF.Abs(offset.Y) > MathF.Abs(offset.X);
            if (!been.Add(Selection.Current))
                upOrDown = !upOrDown;
            await player.Press(Arrows[upOrDown ? (offset.Y > 0 ? 0 : 1) : (offset.X > 0 ? 3 : 2)]);
        }
        Assert.Fail($"The arrows could not reach {target.Name}; they are on {Selection.Current?.Owner.Name}");
    }
}
