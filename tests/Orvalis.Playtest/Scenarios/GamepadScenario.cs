using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// In a town by the pad alone: the menu button brings up the pause menu and steps back; every town screen opens from
/// the town's bar, and the cross reaches each of its controls; a man goes to another deck, into the tavern and back
/// aboard; then to the market, buy a cask, back out, and leave for the chart.
/// </summary>
static class GamepadScenario
{
    static readonly PadButton[] Cross =
    [
        PadButton.CrossUp,
        PadButton.CrossDown,
        PadButton.CrossLeft,
        PadButton.CrossRight,
    ];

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

        await PauseMenuByPad(player);
        await EveryScreenByPad(player);
        await CrewByPad(player);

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

        await MarketScenario.BuyOne(
            player,
            goods,
            PadTo,
            () => player.Press(PadButton.South),
            () => player.Press(PadButton.South),
            "pad-market"
        );

        // The menu button steps back one level, as Escape does.
        await player.Press(PadButton.Start);
        await player.Until(() => !Hud.UI_Hold_Window.Active, "the market to close");
        Assert.True(Hud.UI_trum_storage_market.Active, "The menu button stepped back more than one level");
        Assert.False(Q_Menu.UnderMainMenu, "The menu button opened the pause menu over a town screen");
        await player.Press(PadButton.East);
        await player.Until(() => !Port.AnyBackButtonsActive, "the tabs to close");
        await player.Press(PadButton.LeftTrigger);
        await player.Until(() => NewGlobalMap.MapShowed && !Events.InTown, "the chart", 10);
    }

    // Each screen of the town's bar, and the windows of the trade tabs, opened and walked by the pad; then what a choice
    // on a screen brings up, and the journal's pages.
    static async Task EveryScreenByPad(Player player)
    {
        (TownButton Screen, string[] Choices)[] bar =
        [
            (TownButton.Hold, []),
            (TownButton.Equipment, []),
            (TownButton.Ship, ["Shipyard tile(Clone)", "Looks button"]),
            (TownButton.Crew, ["Portrait", "Tavern"]),
            (TownButton.Captain, ["Skill 1"]),
            (TownButton.QuestBoard, ["Take 1"]),
        ];
        foreach (var (button, choices) in bar)
        {
            await OpenByPad(player, Port.ButtonOf(button));
            await EveryControlReached(player, button.ToString());
            if (button == TownButton.Hold)
                foreach (var tab in new[] { "town_market", "hud_hold", "town_warehouse" })
                {
                    await OpenByPad(player, Sight.Called(tab).First(item => Sight.Aim(item) != null));
                    await player.Frames(3);
                    await EveryControlReached(player, tab);
                    if (tab == "town_market")
                    {
                        var compare = UI_Hold.singletne.comparePanel;
                        await OpenByPad(player, UI_Hold.singletne.compareButton.Owner);
                        await player.Until(() => !compare.clickProgress, "the comparison to slide in");
                        await EveryControlReached(player, "town_market comparison");
                    }
                    await BackOut(player, () => !Hud.UI_Hold_Window.Active);
                }
            await BackOut(player, () => !Port.AnyBackButtonsActive);
            foreach (var choice in choices)
            {
                await OpenByPad(player, Port.ButtonOf(button));
                await OpenByPad(player, ControlNamed(choice));
                // A task taken from the board is offered in the event window, over the town's screens.
                var events = M_Event_ResultWin.singletone.MySelf;
                await EveryControlReached(player, $"{button} after {choice}", events.ActiveInHierarchy ? events : null);
                await BackOut(player, () => !Port.AnyBackButtonsActive && !events.ActiveInHierarchy);
            }
        }

        await player.Press(SaveDataSettings.PadButtonOf(12));
        await player.Until(() => Hud.UI_Journal.ActiveInHierarchy, "the journal");
        await player.Frames(3);
        foreach (
            var page in new[]
            {
                "journal_tasks",
                "journal_legends",
                "journal_goods",
                "journal_standing",
                "journal_statistics",
            }
        )
        {
            await OpenByPad(player, ControlNamed(page, Hud.UI_Journal));
            await EveryControlReached(player, page, Hud.UI_Journal);
        }
        await BackOut(player, () => !Hud.UI_Journal.ActiveInHierarchy);
    }

    // The pad's menu button brings up the pause menu; the pad finds its way round it, and back to play by its first
    // button.
    static async Task PauseMenuByPad(Player player)
    {
        await player.Press(PadButton.Start);
        await player.Until(() => Q_Menu.UnderMainMenu && GUIWindowsController.Instance.Top != null, "the pause menu");
        await player.Frames(2);
        var menu = GUIWindowsController.Instance.Top!.windowBody;
        await player.Press(PadButton.CrossDown);
        Assert.True(Selection.Current is { } chosen && chosen.Owner.IsWithin(menu), "The pad has no place in the menu");
        await player.Frames(1);
        Assert.True(
            Selection.IsShown && Stage.Objects().Any(item => item.Name == "Gamepad_Cursor" && item.ActiveInHierarchy)
        );
        await EveryControlReached(player, "pause menu", menu);
        // On the menu, as Escape there, the menu button asks whether to leave; pressed again it takes the question
        // back and leaves the menu up.
        await player.Press(PadButton.Start);
        await player.Until(() => Q_Message.singletone.IsOpened(), "the question whether to leave");
        await player.Frames(2);
        await player.Press(PadButton.Start);
        await player.Until(() => !Q_Message.singletone.IsOpened(), "the question to go");
        await player.Frames(2);
        Assert.True(Q_Menu.UnderMainMenu && menu.ActiveInHierarchy, "The menu button stepped back past the menu");
        await OpenByPad(
            player,
            Sight.Called(Q_Localization.GetTextLang("resume_game")).First(item => Sight.Aim(item) != null)
        );
        await player.Until(() => !Q_Menu.UnderMainMenu, "play to go on");
    }

    // What a drag does on the crew screen, by the pad: a topman goes to the guns, a gunner is left at the tavern, and
    // he is taken back aboard from there; the head count never changes.
    static async Task CrewByPad(Player player)
    {
        var model = ConfigTeamMobile.Instance;
        var ship = model.teamManageShip;
        var info = ship.cremanInfoWindow;
        const int Rank = 2,
            Town = 660;
        int topmen = CrewRules.Count(CrewRole.Sail, Rank),
            gunners = CrewRules.Count(CrewRole.Cannon, Rank),
            boarders = CrewRules.Count(CrewRole.Boarding, Rank),
            total = model.TotalCount;
        Assert.True(topmen > 0, "No topman of the second rank to move");

        await OpenByPad(player, Port.ButtonOf(TownButton.Crew));
        await OpenByPad(player, ship.teamParu[Rank - 1].bodyButton.Owner);
        await player.Until(() => info.Owner.ActiveInHierarchy, "the topman's particulars");
        await player.Frames(2);
        Assert.True(Selection.Current?.Owner.IsWithin(info.Owner) == true, "The pad stayed behind the particulars");
        player.Shot("pad-crew-send");
        await OpenByPad(player, ControlNamed("To Canon", info.Owner));
        await player.Until(() => !info.Owner.ActiveInHierarchy, "the particulars to close");
        Assert.Equal(topmen - 1, CrewRules.Count(CrewRole.Sail, Rank));
        Assert.Equal(gunners + 1, CrewRules.Count(CrewRole.Cannon, Rank));

        await OpenByPad(player, ship.teamCanon[Rank - 1].bodyButton.Owner);
        await player.Until(() => info.Owner.ActiveInHierarchy, "the gunner's particulars");
        await OpenByPad(player, ControlNamed("To the tavern", info.Owner));
        await player.Until(() => !info.Owner.ActiveInHierarchy, "the particulars to close");
        Assert.Equal(gunners, CrewRules.Count(CrewRole.Cannon, Rank));
        Assert.Equal(1, CrewRules.Count(CrewRole.Cannon, Rank, Town));

        await OpenByPad(player, ship.tavernButton.Owner);
        var waiting = model.teamManageTavern.teamInTavern.First(card => card.Rank == Rank);
        await player.Until(() => waiting.Owner.ActiveInHierarchy, "him in the tavern");
        Assert.True(
            Selection.Current?.Owner.IsWithin(model.teamManageTavern.Owner) == true,
            "The pad lost its place when the tavern took the decks' place"
        );
        await OpenByPad(player, waiting.actionButton.Owner);
        Assert.Equal(0, CrewRules.Count(CrewRole.Cannon, Rank, Town));
        Assert.Equal(boarders + 1, CrewRules.Count(CrewRole.Boarding, Rank));
        model.Refresh();
        Assert.Equal(total, model.TotalCount);
        await BackOut(player, () => !Port.AnyBackButtonsActive);
    }

    static SceneObject ControlNamed(string name, SceneObject? root = null)
    {
        root ??= GamepadAddon.OpenTownWindow()!;
        return Control
            .Shown.First(control =>
                control.Owner.Name == name && control.Owner.IsWithin(root) && Sight.Aim(control.Owner) != null
            )
            .Owner;
    }

    static async Task OpenByPad(Player player, SceneObject button)
    {
        if (Selection.Current == null)
            await player.Press(PadButton.CrossUp);
        await PadTo(player, button);
        await player.Press(PadButton.South);
        await player.Frames(3);
    }

    static async Task BackOut(Player player, Func<bool> done)
    {
        for (int presses = 0; presses < 5 && !done(); presses++)
            await player.Press(PadButton.East);
        await player.Until(done, "the pad's back button to close the screen");
    }

    // Walks the cross from the screen's first control in every direction, from every control so reached, and fails
    // on a control of the screen, its help and back buttons included, that a player could click but the pad never
    // reaches.
    static async Task EveryControlReached(Player player, string screen, SceneObject? root = null)
    {
        root ??= GamepadAddon.OpenTownWindow() ?? throw new InvalidOperationException($"No town window for {screen}");
        player.Shot($"pad-{screen.Replace(' ', '-').ToLowerInvariant()}");
        var first =
            Selection.Current is { } chosen && chosen.Owner.IsWithin(root) ? chosen : GamepadAddon.FirstControlIn(root);
        Assert.NotNull(first);
        var reached = new HashSet<Control> { first };
        var queue = new Queue<Control>([first]);
        while (queue.TryDequeue(out var from))
            foreach (var press in Cross)
            {
                if (!from.IsOperable)
                    break;
                // Put the pad back where the walk stands, as a player who had come that way would have it.
                Selection.Select(from);
                await player.Press(press);
                if (Selection.Current is { } to && GamepadAddon.BelongsTo(to, root) && reached.Add(to))
                    queue.Enqueue(to);
            }
        var missed = Control
            .Shown.Where(control => control.Navigable && control.IsOperable && GamepadAddon.BelongsTo(control, root))
            .Where(control => Sight.Aim(control.Owner) != null && !reached.Contains(control))
            .Select(control => control.Owner.Path)
            .ToList();
        player.Figure($"{screen} controls the pad reaches", reached.Count, "");
        Assert.True(missed.Count == 0, $"On {screen} the pad cannot reach {string.Join(", ", missed)}");
        // The mouse lies where the playtest left it; on the pad's screen it names nothing.
        Assert.False(
            Sight.Labels().Any(label => label.Owner.FindInParents<PopupInfoViewMobile>() != null),
            $"A control's name stands over {screen} while the pad is in use"
        );
        Selection.Select(first);
    }

    // Steps the pad's choice towards a control, by the cross, as a player looking at the screen would.
    static async Task PadTo(Player player, SceneObject target)
    {
        var been = new HashSet<Control>();
        for (int step = 0; step < 40; step++)
        {
            if (Selection.Current is { } current && current.Owner == target)
                return;
            if (Selection.Current == null)
            {
                await player.Press(PadButton.CrossDown);
                continue;
            }
            var offset = (target.Rect.WorldCentre - Selection.Current.Rect.WorldCentre).XY;
            bool upOrDown = MathF.Abs(offset.Y) > MathF.Abs(offset.X);
            // Back on a control already passed, the straight way leads round in a circle: go the other way round.
            if (!been.Add(Selection.Current))
                upOrDown = !upOrDown;
            var press = upOrDown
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
