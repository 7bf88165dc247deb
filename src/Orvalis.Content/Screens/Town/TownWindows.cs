namespace Orvalis.Content.Screens;

/// <summary>
/// The frames of the town windows: a titled frame below the header with a close button, each in its own place on the
/// screen. The trade window holds its tabs; the others are filled by the screens that they belong to.
/// </summary>
static class TownWindows
{
    const float TabWidth = 200,
        TabHeight = 64,
        MoveAllWidth = 300,
        MoveAllHeight = 48;

    static ConfigPanel Port => ConfigPanel.Singleton;

    public static void Frame(NEW_UI_aditional hub, EquipSlot_new[] slots)
    {
        // The equipment and the skills name themselves in the title at the top.
        Framed(hub.UI_conf_equip, null, EquipmentWindow.Width, EquipmentWindow.Height, Alignment.Centre);
        Framed(hub.UI_conf_artef, "hud_artefacts", 760, 470, Alignment.Centre);
        var crew = Framed(hub.UI_conf_team_mobile, "hud_crew", CrewScreens.Width, CrewScreens.Height, Alignment.Centre);
        CrewScreens.Build(crew, hub.UI_conf_team, slots);
        // The ship's figures stand on the right of the skills.
        SkillsScreen.Build(Framed(hub.UI_conf_skill, null, SkillsScreen.Width, SkillsScreen.Height, Alignment.Left));
        FactionScreen.Build(Framed(hub.UI_faction_change_mobile, "hud_faction", 620, 360, Alignment.Centre), slots);
        // The ship herself is the shipyard's picture, so its frame keeps to the side.
        Framed(hub.UI_conf_decor_mobile, "hud_ship", 380, 470, Alignment.Right);
        var hold = Framed(hub.UI_Hold_Window, "trading", HoldWindow.Width, HoldWindow.Height, Alignment.Centre);
        HoldWindow.Fill(hold);
        TradeTabs(hub);
    }

    /// <summary>A screen's help: its rows of an icon and a text, on an object named after it, which keeps its name as a preference key.</summary>
    internal static HelpContentData HelpPage(
        SceneObject holder,
        string name,
        params (string Icon, string Key)[] rows
    ) =>
        holder
            .AddChild(name)
            .Add(
                new HelpContentData
                {
                    dataRows =
                    [
                        .. rows.Select(row => new HelpContentData.HelpContentDataRow(row.Key, Icons.Get(row.Icon))),
                    ],
                }
            );

    internal static WindowParts Framed(SceneObject window, string? titleKey, float width, float height, Alignment side)
    {
        var title = Theme.Title(titleKey ?? "").Named("Title").Tall(36);
        title.Inset = new Padding(sides: 46, ends: 0);
        var close = Theme.CloseButton().At(Alignment.TopRight, -22, -12).Doing(() => Port.CloseWindowOrAskWhy());
        var body = Theme.Frame(title, close).Named("Body").Sized(width, height);
        float inset = side switch
        {
            Alignment.Right => -HudFrame.Margin,
            Alignment.Left => HudFrame.Margin,
            _ => 0,
        };
        body.At(side, inset, -HudFrame.HeaderHeight / 2);
        window.Holding(body);
        return window.Add(
            new WindowParts
            {
                Backdrop = window,
                Body = body,
                Title = title,
                Close = close,
            }
        );
    }

    static void TradeTabs(NEW_UI_aditional hub)
    {
        var hold = Tab("hud_hold", "hold", window: 0);
        var storage = Tab("town_warehouse", "chest", window: 2);
        var market = Tab("town_market", "scales", window: 1);
        // Now and then the market's tab glows, to say that the town trades.
        var glow = Theme.Highlight().Named("Market glow");
        glow.Owner.Add(new CategoryHlight { aligntdTo = market.Owner });
        market.Holding(glow);
        var note = Theme.Aside("town_trade_hint").Aligned(Alignment.Centre).Named("No store");
        var row = Layout.CentredRow(hold, storage, market).Named("Tabs").Tall(TabHeight);
        var toStorage = MoveAll("all_to_warehouse", "chest", () => Port.DropAllToStorage());
        var toShip = MoveAll("all_to_ship", "hold", () => Port.DropAllToTrum());
        var moves = Layout.CentredRow(toStorage, toShip).Named("Move all").Tall(MoveAllHeight);
        // Centred in the room below the title.
        var panel = Layout
            .Column(row, note, moves)
            .Named("Trade tabs")
            .Wide(3 * TabWidth + 40)
            .At(Alignment.Centre, 0, -18);
        panel.Add(
            new Trum_managment_new
            {
                Storage = storage.Owner,
                NoStoreText = note.Owner,
                Market = market.Owner,
                buttonAllToStorage = toStorage.Owner,
                buttonAllToShip = toShip.Owner,
                HelpData = HelpPage(
                    panel,
                    "TradeHelp",
                    ("hold", "help_trade_hold"),
                    ("chest", "help_trade_storage"),
                    ("scales", "help_trade_market")
                ),
            }
        );
        var window = Framed(hub.UI_trum_storage_market, "trading", 760, 280, Alignment.Centre);
        window.Body.Holding(panel);
    }

    static Button MoveAll(string key, string icon, Action move) =>
        Theme.Button(key, icon).Sized(MoveAllWidth, MoveAllHeight).Named(key).Doing(move);

    static Button Tab(string key, string icon, int window) =>
        Theme
            .Button(key, icon)
            .Sized(TabWidth, TabHeight)
            .Named(key)
            .Doing(() => NEW_UI_aditional.singletne.onHoldPointUP(window));
}
