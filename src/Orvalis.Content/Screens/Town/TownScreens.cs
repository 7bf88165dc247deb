/*
 * Assembles the town's interface on top of a HUD that is already built. Build makes the button
 * bar, the service buttons, the blessings and the windows, places them in the interface layers,
 * and ends by handing the controls to one ConfigPanel on the root object it returns. The click
 * handlers made here reach that panel through its static members when they are clicked, so they
 * can be wired before the panel exists.
 */
using Orvalis.Content.Scenes;

namespace Orvalis.Content.Screens;

/// <summary>The hub of the town screens, with what it adds to the HUD: town buttons, backdrop, back button and blessings.</summary>
public static class TownScreens
{
    /// <summary>
    /// Gives the length of both blessing arrays handed to ConfigPanel, and so the range of numbers,
    /// 0 to 5, that ClickBuf receives from the icons.
    /// </summary>
    const int BlessingIcons = 6;
    const float BlessingSize = 32;

    public static SceneObject Build(InterfaceLayers layers, HudFrame hud)
    {
        var root = new SceneObject("Town screens");
        var bar = new TownButtonBar(hud.Hub.UI_conf);
        var services = new TownServiceButtons(hud.Hub.UI_town);
        var blessings = Blessings(hud.Hub.ui_InfoBar_Mobile);
        var parameters = ShipParameterPanel.Build();
        var back = HudButtons.Back();
        var prices = PriceBadge(bar[TownButton.Hold]);
        BuildWindows(hud, root);
        GamepadCursor(layers, hud, root);
        bar[TownButton.QuestBoard].Owner.Add(new GreyNotInTown { myIcon = bar[TownButton.QuestBoard].Icon });
        hud.Backdrop.Holding(Backdrop());
        layers.Town.Holding(parameters);
        // Must follow the line that puts the panel in the Town layer, since a place among siblings
        // has a meaning only under a parent. It takes the index that UI_slot_predlog has at this
        // moment, so later changes to the order do not carry over.
        parameters.Owner.SiblingIndex = hud.Hub.UI_slot_predlog.SiblingIndex;
        layers.OverTown.Holding(back);
        // Gathers the slots that still have no parent into a hidden area. It has to come after
        // BuildWindows, because a window that lays out a slot gives it a parent, as the shipyard
        // does with the look slots; run earlier, this would gather those too.
        layers.Town.Holding(
            Layout.Area("Equipment slots", [.. hud.Slots.Where(slot => slot.Owner.Parent == null)]).Hidden()
        );
        // Wired returns a panel with its references set, and only then does With attach it to the
        // root.
        return root.With(Wired(layers, hud, root, bar, services, blessings, parameters, back, prices));
    }

    // The town's own panel and the windows that open from the town buttons.
    static void BuildWindows(HudFrame hud, SceneObject root)
    {
        hud.Hub.UI_town.Add(new TownPanel());
        // Keep this ahead of the window builders: ShipyardWindow.Build asks its window for
        // WindowParts at once and lays out its body in them.
        TownWindows.Frame(hud.Hub, hud.Slots);
        EquipmentWindow.Build(hud.Hub.UI_conf_equip, hud.Slots);
        ShipyardWindow.Build(hud.Hub.UI_conf_decor_mobile, hud.Slots);
        // The repair service becomes a child of the root, outside its window, and the returned
        // component is not needed here.
        RepairWindow.Build(hud.Hub.UI_RepairServ, root);
    }

    // The pad's choice wears a gold frame, over everything but the black screen.
    static void GamepadCursor(InterfaceLayers layers, HudFrame hud, SceneObject root)
    {
        // Starts hidden, and is untouchable so that a frame lying over the other layers does not
        // take clicks meant for the controls below it.
        var padCursor = Theme.Highlight().Named("Gamepad_Cursor").Untouchable().Hidden();
        layers.Notices.Holding(padCursor);
        root.AddChild("Gamepad")
            .Add(
                new GamepadAddon
                {
                    FracBtnSlot = hud.Hub.UI_fracBtnChange.Owner.Get<Button>(),
                    Gamepad_Cursor = padCursor.Owner,
                }
            );
    }

    /// <summary>
    /// More than a plain hand-over, so call it once: AddAlert adds badges to the bar, two
    /// announcements join the Dialogs layer, and HelpPage is given the root for its pages.
    /// Team_managment_new must already be in the tree of UI_conf_team, or reading its prices
    /// throws, and UpgradeMarks must hold at least three marks.
    /// </summary>
    static ConfigPanel Wired(
        InterfaceLayers layers,
        HudFrame hud,
        SceneObject root,
        TownButtonBar bar,
        TownServiceButtons services,
        (Image Icon, Image TimeLeft)[] blessings,
        InfoShipParamsMobile parameters,
        Button back,
        Label prices
    ) =>
        new ConfigPanel
        {
            Order = StartOrder.Hubs,
            AllSlots_New = hud.Slots,
            Hire_Price_output = [.. hud.Hub.UI_conf_team.FindInTree<Team_managment_new>(true)!.price_hire],
            MoneyOutMobile = hud.Purse.Button.Owner,
            PiastrOutputMobile = hud.Purse.Money,
            XpPointsCount = hud.Purse.Experience,
            XpPointsParent = hud.Purse.ExperiencePlate,
            Info_ship_mobile = parameters,
            ItemsPredlog_LIST = hud.Details.Offers.Rect,
            ItemPredlogPrefab = ItemDetails.OfferTile,
            Selector = hud.Details.Selector,
            MainSlotAll = hud.Details.MainPlace,
            PerkSlotsAllToHideOrShow = hud.Details.UpgradePlaces,
            Selector_M = hud.Details.MainMark,
            Selector_P1 = hud.Details.UpgradeMarks[0],
            Selector_P2 = hud.Details.UpgradeMarks[1],
            Selector_P3 = hud.Details.UpgradeMarks[2],
            SlotDescribe = hud.Details.Describe,
            SlotPositionCalibration = hud.Details.SlotGroup,
            Close_In_describe = hud.Details.CloseInDescribe.Owner,
            Tov_Count = hud.Details.Count,
            Describe = hud.Details.Story,
            DescName = hud.Details.Name,
            DescribeParam_title = hud.Details.StatNames,
            DescribeParam_1 = hud.Details.StatValues,
            NullSprite_abord = Icons.Get("pistol"),
            NullSprite_zoom = Icons.Get("spyglass"),
            NullSprite_parus = Icons.Get("sail"),
            NullSprite_case = Icons.Get("hull"),
            NullSprite_artef = Icons.Get("bolt"),
            NullSprite_cannon = Icons.Get("cannon"),
            OpenedPerk = ThemeArt.Well,
            describeObjects = [hud.Hub.UI_slot_details_BG, hud.Hub.UI_slot_details],
            Greeny_text = Palette.Better,
            Reddy_text = Palette.Worse,
            Normal_text_mobile = Palette.Cream,
            NullSprite = ThemeArt.Blank,
            TotBufsBtns = [.. blessings.Select(blessing => blessing.Icon)],
            TotBufsTimers = [.. blessings.Select(blessing => blessing.TimeLeft)],

            buttonsCONFIG = [.. bar.Buttons.Select(button => button.Owner)],
            SelectorCONFIG = bar.Selector,
            ConfigShipBtn_icon = bar[TownButton.Ship].Icon,
            ___info_SHIP_HP = bar.Soundness,
            BuySound = Sounds.Sfx.Coins,
            AvailableShipAsSlot = bar.AddAlert(TownButton.Ship),
            AvailableSkillPoint = bar.AddAlert(TownButton.Captain),
            AvailableQwestsCounter = bar.AddAlert(TownButton.QuestBoard),
            AvailableTeamProblems = bar.AddAlert(TownButton.Crew),
            OffersOutput = prices,

            Twn_Btn_MAIL = services.Message,
            Twn_Btn_MAIL_TownVisit = services.Errand,
            buyShopPartButton = services.BuyShare,
            townServices = services.Column,
            townUpgradeBtn = services.Upgrade,
            townUpgradeBtnBack = services.UpgradePlace,

            XsollaEnabledWindow = layers.Dialogs.AddChild(Announcements.WebShop()),
            UpdatingWindow = layers.Dialogs.AddChild(Announcements.Update()),

            BackBtn = hud.Backdrop,
            BackBtnMobile = back,
            helpButtonMobile = hud.Help,
            TownButtonsHelpData = TownWindows.HelpPage(
                root,
                "TownHelp",
                ("town", "help_town_buttons"),
                ("map", "help_town_leave")
            ),
            ShipControllingHelpData = TownWindows.HelpPage(
                root,
                "SailingHelp",
                ("sail", "help_sailing"),
                ("cannon", "help_broadsides"),
                ("chain", "help_boarding"),
                ("anchor", "help_landing")
            ),
        };

    /// <summary>
    /// Turns the backdrop into a back button without looks of its own, which pad navigation passes
    /// over. The singleton is looked up at the click, not while building, when no panel has been
    /// made here yet.
    /// </summary>
    static Button Backdrop() =>
        Theme
            .Backdrop()
            .Owner.Add(new Button { Looks = null, Navigable = false })
            .Doing(() => ConfigPanel.Singleton.Call_BACK());

    // How the town's prices stand, on the corner of the trade button. The glow behind takes the badge's colour. The
    // button's tip says what the figure means while the badge shows.
    static Label PriceBadge(Button trade)
    {
        trade.Owner.Add(new PopupInfoMobile { position = PopupInfoMobile.PopupPositions.Top, OnlyOnHover = true });
        var glow = Theme.Highlight().Named("Price badge");
        // The glow is what gets hidden, and the label is its child. Whoever receives the label
        // must therefore switch on its parent to show the badge; setting the text alone leaves it
        // out of sight.
        glow.Owner.Sized(66, 30).At(Alignment.TopRight, 22, 22).Hidden();
        var percent = Theme.Badge().InSize(Theme.BodySize - 3).Named("Prices").At(Alignment.Centre);
        trade.Holding(glow.Owner.Holding(percent));
        return percent;
    }

    static (Image Icon, Image TimeLeft)[] Blessings(SceneObject plate)
    {
        // ToArray matters here: a bare Select would run Blessing again at each pass, so the icons
        // on the plate would not be the ones handed to ConfigPanel.
        var blessings = Enumerable.Range(0, BlessingIcons).Select(Blessing).ToArray();
        // The downward offset is -32 - 10 = -42, the height of an icon and a gap of 10, so it
        // follows BlessingSize.
        plate.Holding(
            Layout
                .Row([.. blessings.Select(blessing => blessing.Icon)])
                .Spaced(6)
                .Named("Blessings")
                .At(Alignment.BottomLeft, 30, -BlessingSize - 10)
        );
        return blessings;
    }

    /// <summary>
    /// Makes one hidden icon with its time bar inside it, so the bar shows and hides with the icon.
    /// The number counts from 0 and is kept by the click handler, while the object's name carries
    /// it unchanged.
    /// </summary>
    static (Image Icon, Image TimeLeft) Blessing(int number)
    {
        var timeLeft = Theme.FillBar(Palette.Energy).Docked(Alignment.Bottom, 5);
        var icon = Theme.Icon("star", BlessingSize).Named($"Blessing {number}").Holding(timeLeft).Hidden();
        // The icon is a picture that has to serve as a button, so it must take part in hit tests
        // for the click to reach ClickBuf.
        icon.HitTestable = true;
        icon.Owner.AsButton().Doing(() => ConfigPanel.ClickBuf(number));
        return (icon, timeLeft);
    }
}
