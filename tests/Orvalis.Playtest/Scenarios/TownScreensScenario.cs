/*
 * Builds a town around the ship and walks through its screens twice, in English and in the
 * language whose town words measure longest, then checks a town's card on the chart.
 * EveryTownButtonAndBackAgain drives it: PlaceTown supplies the town, Width picks the language,
 * InTown goes through the windows, and OnTheChart runs once the town has been moved away. InTown
 * closes each window before opening the next, so every step relies on the one before having
 * cleared the screen.
 */
using Orvalis.Content.Geography;
using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// A captain in town: the title, the faction and the prices; every town button; back out by Escape, the back button
/// and the pad; then the card of a town on the chart. In English, and again in the language with the longest words.
/// </summary>
static class TownScreensScenario
{
    static Ship Me => V_Core.MyShip;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static ConfigPanel Port => ConfigPanel.Singleton;

    // The name of a town of the game's own, so that the title reads as it would there.
    static string TownName =>
        Events
            .NewEventsList.First(eve => eve.SCR is [{ type: CommandTypes.Town }, ..] && eve.ID != "Town_Screens")
            .NAME;

    /// <summary>
    /// Localization keys whose texts are added up to measure a language. They only steer the choice
    /// of the second language; the label checks do not read this list.
    /// </summary>
    static readonly string[] Keys =
    [
        "hud_ship",
        "hud_captain",
        "hud_quests",
        "hud_crew",
        "hud_equipment",
        "hud_hold",
        "conf_skill",
        "trading",
        "town_warehouse",
        "town_market",
        "town_trade_hint",
        "town_goods",
        "fracName5",
    ];

    [Scenario("town-screens")]
    static async Task EveryTownButtonAndBackAgain(Player player)
    {
        await player.StartAtSea();
        // The ship is moved before PlaceTown runs, because the town is placed relative to where
        // she lies.
        Me.Owner.Position += SeaFightScenario.OpenWater;
        // With wages owing, the crew may ask for pay on arrival, and that message would stand in
        // the way of the town's buttons.
        SavesManager.Profile.teamPay = 0;
        var town = PlaceTown();
        await player.Until(() => Events.InTown, "the ship to enter the town", 10);
        await player.Seconds(1);

        await InTown(player, "en");
        // Width switches the game's language for each candidate it measures, so after the search
        // the last one measured is still set. The winner has to be set again on the next line.
        var longest = Enum.GetValues<GameLanguage>().MaxBy(Width);
        Q_Localization.SetLang(longest);
        await player.Seconds(0.5);
        await InTown(player, longest.ToString().ToLowerInvariant());
        Q_Localization.SetLang(GameLanguage.English);

        // The town is moved off rather than the ship: its detector goes with it, and the ship is
        // left outside.
        town.Position += new Vector3(0, 0, 80);
        await player.Until(() => !Events.InTown, "the ship to leave the town", 5);
        Assert.False(Hud.UI_town.Active);
        Assert.Equal("", Hud.UI_top_title.Text);
        await OnTheChart(player);
    }

    // How wide the town's words run in a language. Chinese and Japanese characters are about twice as wide.
    static int Width(GameLanguage language)
    {
        // Measuring changes the current language as a side effect; the caller must set the one it
        // wants afterwards.
        Q_Localization.SetLang(language);
        int perCharacter = language is GameLanguage.Chinese or GameLanguage.Japanese ? 2 : 1;
        // The town's name is itself a localization key, so it is measured with the rest. For
        // example, 90 Chinese characters count as 180 and beat 150 Latin letters.
        return Keys.Append(TownName).Sum(key => Q_Localization.GetTextLang(key).Length) * perCharacter;
    }

    /// <summary>
    /// Expects the ship in the town with no window open, and leaves it so. The language argument
    /// only names the screenshots; the texts come from the language already set.
    /// </summary>
    static async Task InTown(Player player, string language)
    {
        Assert.Equal(Q_Localization.GetTextLang(TownName), Hud.UI_top_title.Text);
        Assert.Equal(Q_Localization.GetTextLang("fracName5"), Hud.UI_fraction.Text);
        // The figure follows from the 125 that PlaceTown gives the town: 125 percent of the normal
        // price is shown as +25%.
        Assert.Equal("+25%", Port.OffersOutput.Text);
        player.CheckLabels();
        player.Shot($"town-{language}");

        // Escape closes the equipment window; in a town that is followed by a save.
        await player.Click(Port.ButtonOf(TownButton.Equipment));
        await player.Until(() => Hud.UI_conf_equip.Active && Port.BackBtnMobile.Owner.Active, "the equipment");
        player.Shot($"equipment-{language}");
        await player.Press(Key.Escape);
        // The next button is clicked only after both the window and the back button are gone,
        // since closing takes time to show.
        await player.Until(() => !Hud.UI_conf_equip.Active && !Port.BackBtn.Active, "the equipment to close");

        // The trade tabs are this town's; a tab's window closes first, then the tabs.
        await player.Click(Port.ButtonOf(TownButton.Hold));
        await player.Until(() => Hud.UI_trum_storage_market.Active, "the trade tabs");
        Assert.True(Trum_managment_new.singletone.Market.Active && Trum_managment_new.singletone.Storage.Active);
        player.CheckLabels();
        player.Shot($"trade-{language}");
        await player.Click("town_market");
        await player.Until(() => Hud.UI_Hold_Window.Active, "the market window");
        Assert.Equal(1, UI_Hold.WindowType);
        // The tabs' own object hides while the market window is up, though the trade screen stays
        // open beneath. One step back must therefore bring the tabs back, and a second one close
        // them.
        Assert.False(Trum_managment_new.singletone.Owner.Active);
        await player.Click("BACK_BUTTON_MOBILE");
        await player.Until(() => !Hud.UI_Hold_Window.Active, "the market window to close");
        Assert.True(Hud.UI_trum_storage_market.Active && Trum_managment_new.singletone.Owner.Active);
        await player.Press(PadButton.East);
        await player.Until(() => !Hud.UI_trum_storage_market.Active && !Port.AnyBackButtonsActive, "the tabs to close");

        // The pad's back button steps back too.
        await player.Click(Port.ButtonOf(TownButton.Crew));
        await player.Until(() => Hud.UI_conf_team_mobile.Active, "the crew");
        player.Shot($"crew-{language}");
        await player.Press(PadButton.East);
        await player.Until(() => !Hud.UI_conf_team_mobile.Active, "the crew to close");

        // The captain's skills put the ship's figures beside them, and take them back on the way out.
        await player.Click(Port.ButtonOf(TownButton.Captain));
        await player.Until(() => Hud.UI_conf_skill.Active, "the skills");
        Assert.True(Port.Info_ship_mobile.Owner.Active);
        player.CheckLabels();
        player.Shot($"skills-{language}");
        await player.Click("Close");
        await player.Until(
            () => !Hud.UI_conf_skill.Active && !Port.Info_ship_mobile.Owner.Active,
            "the skills to close"
        );

        // The shipyard shows the ship herself, without the dark backdrop.
        await player.Click(Port.ButtonOf(TownButton.Ship));
        await player.Until(() => Hud.UI_conf_decor_mobile.Active && !Port.BackBtn.Active, "the shipyard");
        player.Shot($"shipyard-{language}");
        await player.Click("Close");
        await player.Until(
            () => !Hud.UI_conf_decor_mobile.Active && !Port.AnyBackButtonsActive,
            "the shipyard to close"
        );

        // The quest board names itself at the top, and Escape takes the town's title back.
        await player.Click(Port.ButtonOf(TownButton.QuestBoard));
        await player.Until(() => Hud.UI_conf_qwest.Active, "the quest board");
        Assert.Equal(Q_Localization.GetTextLang("conf_title_10"), Hud.UI_top_title.Text);
        player.CheckLabels();
        player.Shot($"board-{language}");
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_conf_qwest.Active && !Port.AnyBackButtonsActive, "the board to close");
        // The board replaced the title with its own, so closing it must restore the town's name,
        // not merely hide the window.
        Assert.Equal(Q_Localization.GetTextLang(TownName), Hud.UI_top_title.Text);
    }

    static async Task OnTheChart(Player player)
    {
        await player.Press(Key.M);
        await player.Until(() => MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart", 10);

        // Finds an event whose current step is a town with a point visible on the chart. The
        // bounds on EXE come first because indexing SCR outside them would throw. The pattern
        // tests the reference alone, while the != after it also honours an operator the type may
        // define. Goods are required because the card is later checked for items.
        var town = Events.NewEventsList.First(eve =>
            eve.EXE >= 0
            && eve.EXE < eve.SCR.Count
            && eve.SCR[eve.EXE].type == CommandTypes.Town
            && eve.SCR[eve.EXE].visualComponent is { } point
            && point != null
            && point.ActiveInHierarchy
            && eve.SCR[0].param_tovar.Count > 0
        );
        var spot = town.SCR[town.EXE].visualComponent!.Position;
        // Both positions are set together, as when TownsScenario calls at a place. The small
        // offset keeps the ship's marker from lying right on the town's point.
        singletone.ShipPoint.Position = singletone.ShipPointVirtual = spot + new Vector3(0.2f, 0, 0.1f);
        FallowShip = true;
        // The view needs time to come to the ship: OnScreen is worked out once, before the hold
        // begins, and a view still moving would carry the town out from under the pointer.
        await player.Seconds(2);

        await player.Hold(OnScreen(spot), seconds: 1.2);
        await player.Until(() => Hud.townInfo.Active, "the town's card", 5);
        Assert.Equal(Q_Localization.GetTextLang(town.NAME), TownInfoItems.singletone.caption.Text);
        await player.Frames(3);
        Assert.NotEmpty(TownInfoItems.singletone.itemsParent.Children);
        player.CheckLabels();
        player.Shot("town-card");
        await player.Click(player.At(0.08f, 0.5f));
        await player.Until(() => !Hud.townInfo.Active, "the card to go away");
        // The click that dismisses the card must not also be taken as an order to sail somewhere
        // on the chart.
        Assert.False(GainEnding && MyWay.Count > 0);
    }

    /// <summary>
    /// Makes a town in two halves, an event that describes it and a scene object whose detector
    /// links to that event. Returns the scene object, which the caller moves to take the ship out
    /// of town.
    /// </summary>
    static SceneObject PlaceTown()
    {
        var catalogue = TowarListLoad.singletone.Tovars;
        // The "or" belongs to the type pattern, so both slot types must also have an icon. At most
        // eight goods are taken, in catalogue order.
        var goods = catalogue
            .Where(item => item._IconID >= 0 && item._Type is ZUR_global.SlotType.NONE or ZUR_global.SlotType.Canon)
            .Take(8);
        var town = new NewEvent
        {
            ID = "Town_Screens",
            NAME = TownName,
            ENABLE = 1,
            SaveIndex = 640,
            SCR =
            [
                new CMD
                {
                    // The values below are what InTown reads back: the 5 in param_int as the
                    // faction name fracName5, and 125 as the price figure.
                    type = CommandTypes.Town,
                    IF = true,
                    param_int = [0, 5, (int)EventIcons.Town],
                    param_str = ["1", "4", "5", "6"],
                    param_int_save = 125,
                    param_tovar = [.. goods],
                },
            ],
        };
        // Once listed, this event would itself match the search in TownName, which is why that
        // search leaves out its ID.
        Events.NewEventsList.Add(town);
        var root = Stage.Add(new SceneObject("Town_Screens") { Position = Me.Owner.Position + new Vector3(2, 0, 2) });
        root.Add(new TownDetector { eventLink = town, eventLinkEXE = 0 });
        return root;
    }

    /// <summary>
    /// Projects through the camera current at the time of the call, so the result holds only until
    /// the view moves.
    /// </summary>
    static Vector2 OnScreen(Vector3 onMap) => Q_camera.CurCamera.CameraComponent.WorldToScreen(onMap).XY;
}
