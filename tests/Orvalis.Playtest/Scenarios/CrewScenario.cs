/*
 * Plays through the crew window in a town set up for the purpose, checking each action against the
 * counts in CrewRules and the player's profile. The scenario method calls one helper for each
 * action, and their order matters: hiring fills the ship, and promotion supplies the second-rank
 * boarder that healing then wounds. The helpers from HireUntilFull to Appoint expect the decks to
 * be showing and leave them showing, while Hoist needs the crew window closed. The second pass, in
 * another language, only opens windows, checks labels and takes pictures.
 */
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// A captain in a town with a tavern: hires hands until the ship is full, drags men between decks and into the tavern
/// and takes one back, promotes one, heals one, appoints an officer and hoists another faction's flag. By the mouse,
/// in English and again in the language with the longest words.
/// </summary>
static class CrewScenario
{
    /// <summary>
    /// The key of the town's own store of men: PlaceTown gives it to the town as SaveIndex, and
    /// LeaveAndTakeBack counts with it, so both must use the same number.
    /// </summary>
    const int TownWarehouse = 641;

    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static ConfigPanel Port => ConfigPanel.Singleton;
    static SaveDataProfile Profile => SavesManager.Profile;
    static ConfigTeamMobile Model => ConfigTeamMobile.Instance;
    static TeamManageShipMobile Ship => Model.teamManageShip;
    static TeamManageTavernMobile Tavern => Model.teamManageTavern;

    [Scenario("crew")]
    static async Task HireMoveLeavePromoteHealAppointAndHoist(Player player)
    {
        await player.StartAtSea();
        // Moves the ship before PlaceTown, because the town is set down relative to where she lies
        // at that moment.
        V_Core.MyShip.Owner.Position += SeaFightScenario.OpenWater;
        Profile.teamPay = 0;
        PlaceTown();
        await player.Until(() => Events.InTown, "the ship to enter the town", 10);
        await player.Seconds(1);

        // The name of the chart's button, up while the pointer rests on it, goes with the button as the window opens.
        string chart = Q_Localization.GetTextLang("hud_map");
        await player.MoveTo(await player.Locate("hud_map"));
        await player.UntilSees(chart);
        await OpenCrew(player);
        Assert.False(player.Sees(chart), "The chart button's name stays over the crew window");
        player.CheckLabels();
        player.Shot("decks");
        await HireUntilFull(player);
        await MoveBetweenDecks(player);
        await LeaveAndTakeBack(player);
        await Promote(player);
        await Heal(player);
        await Appoint(player);
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_conf_team_mobile.Active, "the crew window to close");
        await Hoist(player);

        // Measuring a text means switching to its language, so after MaxBy the game is left in the
        // last language tried, and the longest has to be set again below.
        var longest = Enum.GetValues<GameLanguage>()
            .MaxBy(language =>
            {
                Q_Localization.SetLang(language);
                return Q_Localization.GetTextLang("crew_drag_hint").Length;
            });
        Q_Localization.SetLang(longest);
        await OpenCrew(player);
        player.CheckLabels();
        player.Shot($"decks-{longest.ToString().ToLowerInvariant()}");
        await player.Click(Ship.teamCanon[0].bodyButton.Owner);
        await player.Until(() => Ship.cremanInfoWindow.Owner.ActiveInHierarchy, "a gunner's particulars");
        player.CheckLabels();
        player.Shot($"particulars-{longest.ToString().ToLowerInvariant()}");
        await player.Press(Key.Escape);
        await player.Until(() => !Ship.cremanInfoWindow.Owner.ActiveInHierarchy, "the particulars to close");
        await player.Click(Ship.tavernButton.Owner);
        await player.Until(() => Tavern.Owner.ActiveInHierarchy, "the tavern");
        player.CheckLabels();
        player.Shot($"tavern-{longest.ToString().ToLowerInvariant()}");
        // English is restored while the tavern is still open. The first Escape then goes back to
        // the decks and the second closes the crew window.
        Q_Localization.SetLang(GameLanguage.English);
        await player.Press(Key.Escape);
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_conf_team_mobile.Active, "the crew window to close");
    }

    /// <summary>
    /// Opens the crew window from the town's panel and waits for the decks as well as the window,
    /// since the callers go on at once to use what stands on the decks.
    /// </summary>
    static async Task OpenCrew(Player player)
    {
        await player.Click(Port.ButtonOf(TownButton.Crew));
        await player.Until(() => Hud.UI_conf_team_mobile.Active && Ship.Owner.ActiveInHierarchy, "the crew");
    }

    /// <summary>
    /// Hires landsmen one at a time up to ConfigPanel.__TeamMAX, then tries one more to see him
    /// refused. Later helpers rely on the full ship: Heal expects the same total at its end.
    /// </summary>
    static async Task HireUntilFull(Player player)
    {
        await player.Click(Ship.tavernButton.Owner);
        await player.Until(() => Tavern.Owner.ActiveInHierarchy, "the tavern");
        // Follows from the goods in PlaceTown: TP_2 and TP_3 are sold, so entries 1 and 2 are on
        // offer and entry 3 is not.
        Assert.True(
            Tavern.teamHirable[1].Owner.Active
                && Tavern.teamHirable[2].Owner.Active
                && !Tavern.teamHirable[3].Owner.Active,
            "the tavern hires out the ranks whose topmen the town sells"
        );
        // The window is the tavern's, with help of its own, and the decks' again once back.
        Assert.Equal(Q_Localization.GetTextLang(TeamManageTavernMobile.TitleKey), Tavern.windowTitle!.Text);
        Assert.True(ConfigPanel.Singleton.helpButtonMobile.Owner.ActiveInHierarchy);
        player.CheckLabels();
        player.Shot("tavern");
        var landsman = Tavern.teamHirable[0];
        // Each click waits for the count to rise by exactly one before the next, so before is
        // never stale and the loop cannot click past the limit.
        while (Model.TotalCount < ConfigPanel.__TeamMAX)
        {
            int before = Model.TotalCount;
            await player.Click(landsman.actionButton.Owner);
            await player.Until(() => Model.TotalCount == before + 1, "one more hand");
        }
        // The ship is full now, so this click must bring up a message and change neither the head
        // count nor the money.
        int money = Profile.piastresAmount;
        await player.Click(landsman.actionButton.Owner);
        await player.Until(() => Q_Message.singletone.IsOpened(), "the crew to be full");
        Assert.Equal(ConfigPanel.__TeamMAX, Model.TotalCount);
        Assert.Equal(money, Profile.piastresAmount);
        await player.Click(player.At(0.5f, 0.5f));
        await player.Until(() => !Q_Message.singletone.IsOpened(), "the message to close");

        // Back to the decks by the Escape key.
        await player.Press(Key.Escape);
        await player.Until(() => Ship.Owner.ActiveInHierarchy && !Tavern.Owner.ActiveInHierarchy, "the decks");
        Assert.Equal(Q_Localization.GetTextLang(TeamManageTavernMobile.CrewTitleKey), Tavern.windowTitle.Text);
    }

    /// <summary>
    /// Drags a second-rank topman to the guns. The lists are indexed one below the rank, so
    /// teamParu[1] holds the men that Count(CrewRole.Sail, 2) counts.
    /// </summary>
    static async Task MoveBetweenDecks(Player player)
    {
        int topmen = CrewRules.Count(CrewRole.Sail, 2),
            gunners = CrewRules.Count(CrewRole.Cannon, 2);
        var guns = Ship.decksStats[2].Owner.Parent!;
        // Halfway there the man is carried over the screen and his likeness keeps his place.
        var from = await player.Locate(Ship.teamParu[1].bodyButton.Owner);
        var to = await player.Locate(guns);
        await player.MoveTo(from);
        // The button is held down by hand here, where LeaveAndTakeBack uses Carry, so that the
        // drag can stop halfway for a picture.
        InputFeed.SetButton(MouseButton.Left, true);
        await player.MoveTo(Vector2.Lerp(from, to, 0.5f));
        await player.Frames(2);
        player.Shot("dragging");
        await player.MoveTo(to);
        InputFeed.SetButton(MouseButton.Left, false);
        await player.Until(() => CrewRules.Count(CrewRole.Cannon, 2) == gunners + 1, "a topman to join the guns");
        // One more gunner alone could be a copy; one topman fewer shows that the man moved and
        // kept his rank.
        Assert.Equal(topmen - 1, CrewRules.Count(CrewRole.Sail, 2));
    }

    /// <summary>
    /// Leaves a third-rank gunner ashore by dropping him on the tavern button, then takes him back
    /// from the tavern. He returns as a boarder of the same rank, so the guns stay one man short
    /// and the boarders gain one.
    /// </summary>
    static async Task LeaveAndTakeBack(Player player)
    {
        int aboard = CrewRules.Count(CrewRole.Cannon, 3);
        await player.Carry(
            await player.Locate(Ship.teamCanon[2].bodyButton.Owner),
            await player.Locate(Ship.tavernButton.Owner)
        );
        await player.Until(() => CrewRules.Count(CrewRole.Cannon, 3, TownWarehouse) == 1, "a gunner to stay ashore");
        Assert.Equal(aboard - 1, CrewRules.Count(CrewRole.Cannon, 3));

        await player.Click(Ship.tavernButton.Owner);
        await player.Until(() => Tavern.teamInTavern[1].Owner.ActiveInHierarchy, "him in the tavern");
        int boarders = CrewRules.Count(CrewRole.Boarding, 3);
        await player.Click(Tavern.teamInTavern[1].actionButton.Owner);
        await player.Until(
            () => CrewRules.Count(CrewRole.Boarding, 3) == boarders + 1,
            "him to come back as a boarder"
        );
        Assert.False(Tavern.teamInTavern[1].Owner.Active);
        await player.Click("To the ship");
        await player.Until(() => Ship.Owner.ActiveInHierarchy, "the decks");
    }

    /// <summary>
    /// Promotes the first boarder on the list to the second rank for two points of experience. Heal
    /// comes after this and needs a boarder of that rank to dismiss.
    /// </summary>
    static async Task Promote(Player player)
    {
        // The points go in before experience is read, so the check below measures the promotion
        // alone: a reading of 10 must become 8. RefreshTeam brings the open window up to date with
        // the change made directly in the profile.
        Profile.ChangeXpPoints(10);
        Ship.RefreshTeam();
        int experience = ConfigTeamMobile.XpPoints,
            seconds = CrewRules.Count(CrewRole.Boarding, 2);
        var first = Ship.teamAboard[0];
        await player.Click(first.actionButton.Owner);
        await player.Until(() => Ship.upgradeWindow.Owner.ActiveInHierarchy, "the promotion");
        player.CheckLabels();
        player.Shot("promotion");
        await player.Click("Promote");
        await player.Until(() => CrewRules.Count(CrewRole.Boarding, 2) == seconds + 1, "a boarder to be promoted");
        Assert.Equal(experience - 2, ConfigTeamMobile.XpPoints);
        Assert.False(Ship.upgradeWindow.Owner.Active);
    }

    /// <summary>
    /// Swaps a second-rank boarder for a wounded man of the same rank, then heals him in the sick
    /// bay for one unit of medicine. As one man leaves and one returns, the crew must end at the
    /// full number that HireUntilFull reached.
    /// </summary>
    static async Task Heal(Player player)
    {
        // One of the boarders comes back from a skirmish wounded.
        Assert.True(CrewRules.Dismiss(CrewRole.Boarding, 2));
        Profile.AddTovarUNIVERSAL(CrewRules.Item(CrewRole.Wounded, 2)._SysIndex, 1);
        Ship.RefreshTeam();
        int medicine = Profile.GetTowarCountUNIVERSAL(CrewRules.Medicine._SysIndex);
        await player.Click(Ship.medbayButton.Owner);
        await player.Until(() => Ship.teamWounded[1].ActionButton.Owner.ActiveInHierarchy, "the sick bay");
        await player.Seconds(0.6);
        player.Shot("sick-bay");
        await player.Click(Ship.teamWounded[1].actionButton.Owner);
        await player.Until(() => CrewRules.Count(CrewRole.Wounded) == 0, "the wounded man to be healed");
        Assert.Equal(ConfigPanel.__TeamMAX, Model.TotalCount);
        Assert.Equal(medicine - 1, Profile.GetTowarCountUNIVERSAL(CrewRules.Medicine._SysIndex));
        await player.Seconds(0.6);
    }

    /// <summary>
    /// Puts an officer straight into the profile and assigns him to the first officer slot of deck
    /// entry 2. Success is read from the profile's slot, and only then from the icon on the button.
    /// </summary>
    static async Task Appoint(Player player)
    {
        var officer = TowarListLoad.singletone.Tovars.First(item => item._ID == "Off_C_1");
        Profile.AddTovarUNIVERSAL(officer._SysIndex, 1);
        Ship.RefreshTeam();
        var slot = Ship.decksStats[2].officerSlots[0];
        // Scrolls the slot into view first, because the click needs a button that is on the
        // screen.
        Ship.scrollingPanel.Reveal(slot.button.Owner.Rect);
        await player.Click(slot.button.Owner);
        var window = Ship.decksStats[2].officersWindow;
        await player.Until(() => window.Owner.ActiveInHierarchy, "the officers");
        player.CheckLabels();
        player.Shot("officers");
        await player.Click("Assign");
        await player.Until(
            () => Profile.ItemInSlot(slot.equipSlot.Auto_InedxNumber) == officer,
            "the officer to serve"
        );
        // This Escape closes the officers' window only; the scenario method presses it again to
        // close the crew window.
        await player.Press(Key.Escape);
        await player.Until(() => !window.Owner.ActiveInHierarchy, "the officers to close");
        Assert.Same(officer.spriteIcon, slot.icon.Sprite);
    }

    static async Task Hoist(Player player)
    {
        // The faction must differ from the one flown now, or the wait for the new flag would pass
        // without the click having done anything. FracIndex is compared with _UnvrsalSysIndex,
        // while goods are added by _SysIndex.
        var second = TowarListLoad.singletone.Tovars.First(item =>
            item._Type == SlotType.Fraction && item._UnvrsalSysIndex != ConfigPanel.FracIndex
        );
        Profile.AddTovarUNIVERSAL(second._SysIndex, 1);
        await player.Click(Hud.UI_fracBtnChange.Owner);
        await player.Until(() => Hud.UI_faction_change_mobile.Active, "the flags");
        var window = Hud.UI_faction_change_mobile.Get<FactionChangeMobile>();
        var tile = window.Tiles.First(each => each.TovarData.Tovar == second);
        player.CheckLabels();
        player.Shot("flags");
        await player.Click(tile.Owner);
        await player.Until(() => ConfigPanel.FracIndex == second._UnvrsalSysIndex, "the new flag");
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_faction_change_mobile.Active, "the flags to close");
    }

    /// <summary>
    /// Builds a town beside the ship, two units off along both X and Z, near enough for her to
    /// enter without sailing. The caller waits for Events.InTown, so the ship must already be at
    /// her final place.
    /// </summary>
    static void PlaceTown()
    {
        // This list decides what the crew window can offer: HireUntilFull checks the ranks that
        // come from TP_2 and TP_3.
        var sold = TowarListLoad.singletone.Tovars.Where(item => item._ID is "TP_2" or "TP_3" or "Medicine").ToList();
        // The name is borrowed from the first event whose script opens with a Town command, so the
        // list must hold at least one such event before this one is added.
        var town = new NewEvent
        {
            ID = "Crew_Town",
            NAME = Events.NewEventsList.First(eve => eve.SCR is [{ type: CommandTypes.Town }, ..]).NAME,
            ENABLE = 1,
            SaveIndex = TownWarehouse,
            SCR =
            [
                new CMD
                {
                    type = CommandTypes.Town,
                    IF = true,
                    param_int = [0, 5, (int)EventIcons.Town],
                    param_str = ["1", "4", "5", "6"],
                    param_int_save = 125,
                    param_tovar = sold,
                },
            ],
        };
        Events.NewEventsList.Add(town);
        var root = Stage.Add(
            new SceneObject("Crew_Town") { Position = V_Core.MyShip.Owner.Position + new Vector3(2, 0, 2) }
        );
        root.Add(new TownDetector { eventLink = town, eventLinkEXE = 0 });
    }
}
