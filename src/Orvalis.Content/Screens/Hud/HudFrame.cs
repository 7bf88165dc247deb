/*
 * Builds the objects that the hub switches on and off, and hands them to it as one filled
 * NEW_UI_aditional. The property initialisers make the plate, purse, slots and item details first;
 * the constructor then hangs the root and the backdrop and calls Wire, which places those parts
 * and sets the hub's fields. Ruled, InFront and Window choose the layer, and all three go through
 * Hang, which also hides the part. Within a layer the order of hanging is the order of children,
 * so moving an assignment in Wire can change what is drawn over what.
 */
using Orvalis.Content.Scenes;

namespace Orvalis.Content.Screens;

/// <summary>
/// The plan of the HUD: a named place for every part that the hub shows and hides. Each area fills its own from its own
/// files, as in <c>hud.Hub.UI_Compass.Holding(..)</c>.
/// </summary>
public sealed class HudFrame
{
    /// <summary>
    /// Other parts measure from this too: the faction button and the shared sea's globe both start
    /// at Margin + 14 = 26 from the left, so they stay in line when it changes.
    /// </summary>
    public const float Margin = 12;

    /// <summary>Town screens keep below this, clear of the title, the purse and the back button.</summary>
    public const float HeaderHeight = 68;

    readonly InterfaceLayers layers;
    readonly SceneObject root = Layout.Area("HUD hub");

    public HudFrame(InterfaceLayers layers)
    {
        // Has to be set before Wire runs, because InFront and Window read the field and not the
        // parameter.
        this.layers = layers;
        layers.Hud.Holding(root);
        // Goes into the town layer before Wire hangs any window there, which is what keeps it
        // behind them.
        layers.Town.Holding(Backdrop);
        // The argument is worked out first, so the hub joins the root only after its fields are
        // set and its areas are already the root's children.
        Hub = root.Add(Wire());
    }

    public NEW_UI_aditional Hub { get; }
    public ShipPlate Plate { get; } = new();
    public Purse Purse { get; } = new();
    /// <summary>
    /// Wire takes the slot at SlotNumbers.Faction out of this array and turns it into the faction
    /// button on the HUD, so that slot already has a parent and a place.
    /// </summary>
    public EquipSlot_new[] Slots { get; } = EquipmentSlots.Build();
    /// <summary>
    /// Hidden twice over: the button starts hidden, and so does the corner that Wire puts it in.
    /// Showing the corner alone does not bring it up.
    /// </summary>
    public Button Help { get; } = HudButtons.Help();
    public ItemDetails Details { get; } = new();
    public ChartDate Calendar { get; } = new();

    /// <summary>The journal's own new-task badge, which its tasks tab carries.</summary>
    public SceneObject JournalTaskBadge { get; } = Badges.Unread();

    /// <summary>Lies behind every town screen.</summary>
    public SceneObject Backdrop { get; } = Layout.Area("Town backdrop").Hidden();

    /// <summary>
    /// Offsets count from the given corner, with x to the right and y upwards. The speed-up button
    /// at Alignment.Right with x = -12 therefore stands 12 in from the right edge, and the town
    /// buttons at Alignment.Bottom with y = 6 stand 6 above the bottom.
    /// </summary>
    static SceneObject Place(string name, Alignment corner, float x, float y, float width, float height) =>
        new SceneObject(name).Sized(width, height).At(corner, x, y);

    /// <summary>
    /// An object initialiser runs its assignments from top to bottom, and each Ruled call adds one
    /// child to the root. Counting from 0, the spyglass, map, town, fight and sea controls take 0
    /// to 4, and the ship's plate gets 5. A new Ruled line above the plate would shift it.
    /// </summary>
    NEW_UI_aditional Wire()
    {
        // The alert badge is later added beneath child 0 of this title's place, so that child has
        // to exist and stay first.
        var title = TopTitle.Title();
        var faction = TopTitle.Faction();
        // Kept in a local because it is used twice: it sits inside the map area, and the hub also
        // gets it as UI_SwitchToWorld. It does not pass through Hang, so it is not hidden here by
        // itself.
        var toSea = HudButtons.ToSea();
        // Only the corner around it is hidden; the button itself stays on and appears with its
        // corner.
        var menu = HudButtons.Menu();
        var seaName = TopTitle.MapName();
        // Left switched on, so that it takes itself away as the interface comes up.
        var monitor = EventMonitorWindow.Build();
        // Held directly and not through InFront, which would switch it off.
        layers.OverTown.Holding(monitor);
        return new NEW_UI_aditional
        {
            Order = StartOrder.Hubs,
            Foreground = layers.OverTown,

            // From back to front. A landing hides the hub's child 5, which has to be the ship's plate.
            UI_Zoom = Ruled(Layout.Area("Spyglass view")),
            UI_map = Ruled(Layout.Area("Map HUD", toSea, seaName.Place.Hidden(), ChartHint.Build(), Calendar.Build())),
            UI_town = Ruled(Layout.Area("Town HUD")),
            UI_fight = Ruled(Layout.Area("Fight HUD")),
            UI_fight_controll = Ruled(Layout.Area("Sea controls")),
            ui_InfoBar_Mobile = Ruled(Plate.Root),
            UI_fracBtnChange = Ruled(HudButtons.Faction(Slots[SlotNumbers.Faction])),
            UI_Compass = Ruled(Layout.Area("Compass")),
            UI_artefact_btns = Ruled(Layout.Area("Artefacts")),
            UI_fight_pickup = Ruled(Layout.Area("Pick up")),
            UI_fight_victory_speedUP = Ruled(
                Place("Speed up", Alignment.Right, -Margin, 0, HudButtons.Size, HudButtons.Size)
            ),
            UI_conf = Ruled(Place("Town buttons", Alignment.Bottom, 0, 6, 432, 76)),
            UI_journBtn = Ruled(HudButtons.Journal()),
            UI_SwitchToMap = Ruled(HudButtons.ToMap()),
            UI_SwitchToWorld = toSea,
            UI_morale = Ruled(Layout.Area("Morale")),
            UI_fight_CanonsRotation = Ruled(Layout.Area("Gun swing")),
            UI_DailyReward_Button = Ruled(Layout.Area("Daily reward")),
            UI_main_menu_grey = Ruled(Layout.Area("Menu shade")),

            UI_conf_equip = Window("Equipment screen"),
            UI_conf_qwest = Window("Quest board"),
            UI_conf_artef = Window("Artefact screen"),
            UI_conf_decor = Window("Older shipyard"),
            UI_conf_decor_mobile = Window("Shipyard"),
            UI_RepairServ = Window("Repair service"),
            UI_conf_team = Window("Older crew panel"),
            UI_conf_team_mobile = Window("Crew screen"),
            UI_conf_skill = Window("Skills screen"),
            UI_faction_change_mobile = Window("Faction screen"),
            UI_trum_storage_market = Window("Trade tabs"),
            UI_Hold_Window = Window("Hold window"),
            UI_slot_predlog = Hang(layers.Town, Details.OfferDialog),
            UI_slot_details_BG = Hang(layers.Town, Details.Backdrop),
            UI_slot_details = Hang(layers.Town, Details.Panel),
            UI_slot_Functions_FF_show_on_map_mobile = Details.TouchFindOnMap,
            UI_slot_Functions_FF_show_on_map = Details.FindOnMap,
            FF_PANEL = Details.Actions,
            FF_Unequip = Details.Unequip.Owner.Parent!,
            FF_Equip = Details.Equip.Owner.Parent!,
            FF_ThrowAway = Details.ThrowAway.Owner.Parent!,
            FF_BuySimple = Details.Buy.Owner.Parent!,
            FF_Sell = Details.Sell.Owner.Parent!,
            FF_ToStorage = Details.ToStorage.Owner.Parent!,
            FF_ToShip = Details.ToShip.Owner.Parent!,
            FF_Progressbar = Details.Counter,
            FF_NoReconfig = Details.NoRefit.Owner,
            FF_ProgressbarSlider = Details.Slider,
            FF_ProgressbarText = Details.Amount,
            FF_BuySimple_price_all = Details.BuyTotal,
            FF_BuySimple_price = Details.BuySum,
            FF_Sell_price_all = Details.SellTotal,
            FF_Sell_price = Details.SellSum,
            FF_BuySimple_tovar = Details.MaterialRows,
            FF_BuySimple_tovar_icon = Details.MaterialIcons,
            FF_BuySimple_tovar_text = Details.MaterialTexts,
            UI_Journal = Window("Journal window"),
            // Hides itself once it is set up.
            townInfo = layers.Town.AddChild(TownCard.Build()),
            UI_evnt_revard = Window("Event window"),

            UI_top_title_parent = InFront(title.Place).Rect,
            UI_top_title = title.Text,
            UI_top_alert = title.Place.Child(0).AddChild(Badges.Alert().Owner).Get<Alert>(),
            UI_fraction_parent = InFront(faction.Place).Rect,
            UI_fraction = faction.Text,
            Map_title = seaName.Place,
            Map_title_bg = seaName.Plate,
            Map_title_text = seaName.Text,
            UI_base_down = InFront(Purse.Root),
            UI_PiastrMobileButton = Purse.Button,
            UI_PiastrMobileEffect = Purse.Shine,
            taskWindow = InFront(LessonGuides.TaskPanel(layers.Canvas.Owner.Rect)).Get<TaskWindow>(),
            taskExplanationWindow = InFront(LessonGuides.ExplanationPopup()),
            skipTutBtn = InFront(LessonGuides.SkipButton()),
            UI_base_MENU_HELP = InFront(Layout.Area("Menu corner", menu)),
            PauseBt = menu,
            UI_ContaierDailyRewardAndHelpButton = InFront(Layout.Area("Help corner", Help)),
            highlightInterface = InFront(LessonGuides.Highlight()).Get<HighlightInterface>(),
            PopupInfoViewMobilePrefab = InfoBubble.Template,
            ghostShipsControllerPrefab = Story.MapMarks.GhostFleet,
            cheatsEventMonitor = monitor,
        };
    }

    /// <summary>
    /// For parts of the HUD proper, which become children of the root and so count towards its
    /// child order.
    /// </summary>
    T Ruled<T>(T part)
        where T : Entity => Hang(root, part);

    /// <summary>
    /// For parts that must show over the town windows, such as the title, the purse and the lesson
    /// guides.
    /// </summary>
    T InFront<T>(T part)
        where T : Entity => Hang(layers.OverTown, part);

    /// <summary>
    /// Makes an empty area for a town screen; its contents are added later through the hub's field.
    /// </summary>
    SceneObject Window(string name) => Hang(layers.Town, Layout.Area(name));

    /// <summary>
    /// Returns the part in its own type, so that a caller can go on to take its Rect or a
    /// component, or store it as a Button.
    /// </summary>
    static T Hang<T>(SceneObject layer, T part)
        where T : Entity
    {
        layer.Holding(part);
        // Parts start hidden, and it is for the hub to show them.
        return part.Hidden();
    }
}
