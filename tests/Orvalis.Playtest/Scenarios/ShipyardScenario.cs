namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// In the shipyard: look at a hull in the water, buy it, sail her, sell the old one and change down to a smaller hull,
/// which leaves gear and crew ashore; repair; try looks on, buy one and fit it, and find it on the ship after a restart.
/// </summary>
static class ShipyardScenario
{
    static Ship Me => V_Core.MyShip;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static ConfigPanel Port => ConfigPanel.Singleton;
    static SaveDataProfile Profile => SavesManager.Profile;
    static ConfigCustomizeMobile Yard => ConfigCustomizeMobile.singleton!;
    static List<Tovar> Catalogue => TowarListLoad.singletone.Tovars;

    const string Bigger = "ShipBrigantine",
        Smaller = "ShipCutter";

    [Scenario("shipyard")]
    static async Task BuyChangeSellRepairAndDress(Player player)
    {
        await player.StartAtSea();
        var bigger = Catalogue.WithId(Bigger)!;
        var smaller = Catalogue.WithId(Smaller)!;
        var flag = Catalogue.First(item => item._Type == ZUR_global.SlotType.Flag && item._Price > 0);
        await InPort.Enter(player, [bigger, smaller, flag]);
        Profile.ChangePiastres(100000);
        var first = Port.GetMyShipTovar()!;

        await player.Click(Port.ButtonOf(TownButton.Ship));
        await player.Until(() => Hud.UI_conf_decor_mobile.Active && Yard.ScrollItems.Count > 0, "the shipyard");
        Assert.Equal(CustomizeItemMobile.States.Equipped, Yard.SelectedScrollItem!.State);
        player.CheckLabels();
        player.Shot("shipyard");

        await BuyAndSailABiggerHull(player, bigger, first);
        await ChangeDownToASmallerHull(player, bigger, smaller);
        await Repair(player, bigger, smaller);
        await TryOnBuyAndFit(player, flag);
        await InTheLongestWords(player, bigger);
        Q_Localization.SetLang(GameLanguage.English);
        await player.Press(Key.Escape);
        await player.Press(Key.Escape);
        await player.Until(
            () => !Hud.UI_conf_decor_mobile.Active && !Port.AnyBackButtonsActive,
            "the shipyard to close"
        );
        await player.Seconds(1.5);
        await player.Restart(FlagStillFlies, argument: flag._ID);
    }

    /// <summary>
    /// A hull for sale is shown in the water in place of the ship, bought and sailed; the old hull is then sold.
    /// </summary>
    static async Task BuyAndSailABiggerHull(Player player, Tovar bigger, Tovar first)
    {
        await player.Click(TileOf(bigger).Owner);
        await player.Until(() => Yard.previewShip != null && !Me.Owner.Active, "the hull to be shown");
        // The hull on show flies the player's flags, not the first flag of all.
        Assert.Equal((Me.FlagIndex, Me.FracIndex), (Yard.previewShip!.FlagIndex, Yard.previewShip.FracIndex));
        player.Shot("shipyard-preview");
        int money = Profile.piastresAmount;
        await player.Click("Buy or sell");
        await player.Until(() => Profile.GetTowarCountUNIVERSAL(bigger._SysIndex) == 1, "the hull to be bought");
        Assert.True(Profile.piastresAmount < money);
        Assert.Equal(CustomizeItemMobile.States.CanEquip, TileOf(bigger).State);

        // Sail her; the old hull can then be sold.
        await player.Click("Sail her");
        await player.Until(() => Port.GetMyShipTovar() == bigger, "the new hull");
        await player.Frames(3);
        money = Profile.piastresAmount;
        await player.Click(TileOf(first).Owner);
        await player.Click("Buy or sell");
        await player.Until(() => Profile.GetTowarCountUNIVERSAL(first._SysIndex) == 0, "the old hull to be sold");
        Assert.True(Profile.piastresAmount > money);
    }

    /// <summary>A smaller hull warns first, and leaves ashore what she has no room for.</summary>
    static async Task ChangeDownToASmallerHull(Player player, Tovar bigger, Tovar smaller)
    {
        Profile.AddTovarUNIVERSAL(CrewRules.Item(CrewRole.Boarding, 1)._SysIndex, bigger._TeamMAX - CrewRules.Total);
        ConfigPanel.CalculateShipParametrs(true, false);
        await player.Click(TileOf(smaller).Owner);
        await player.Click("Buy or sell");
        await player.Until(() => Profile.GetTowarCountUNIVERSAL(smaller._SysIndex) == 1, "the small hull to be bought");
        // The second sails, which the smaller hull has no place for.
        int secondSails = SlotNumbers.Sails[1];
        var spareSails = Catalogue.WithId("Sails01")!;
        Profile.AddTovarUNIVERSAL(spareSails._SysIndex, 1);
        Profile.allSlotsEqIndx[secondSails] = Profile.FindCell(spareSails._SysIndex);
        ConfigPanel.CalculateShipParametrs(true, false);
        Assert.Equal(spareSails, Profile.ItemInSlot(secondSails));
        await player.Click("Sail her");
        await player.Until(() => Q_Message.singletone.Owner.Active, "the warning");
        player.Shot("shipyard-smaller");
        await player.Click(Q_Localization.GetTextLang("change_ship"));
        await player.Until(() => Port.GetMyShipTovar() == smaller, "the small hull");
        Assert.Equal(smaller._TeamMAX, CrewRules.Total);
        Assert.Equal(SaveDataProfile.None, Profile.allSlotsEqIndx[secondSails]);
    }

    /// <summary>A hull half shot away is made whole at the yard.</summary>
    static async Task Repair(Player player, Tovar bigger, Tovar smaller)
    {
        await player.Frames(3);
        Me.case_HP = Me.Max_HP_case / 2;
        Me.RefreshDebuffs();
        await player.Click(TileOf(bigger).Owner);
        await player.Click(TileOf(smaller).Owner);
        await player.Until(() => Yard.repairPanel.ActiveInHierarchy, "the repair");
        await player.Click("Repair");
        await player.Until(() => Me.case_HP == Me.Max_HP_case, "the hull to be whole");
        Assert.False(Me.debuf_C_reload || Me.debuf_P_slow || Me.debuf_P_freez);
    }

    /// <summary>A flag tried on comes off again by going back; bought, it is fitted by a drag to its slot.</summary>
    static async Task TryOnBuyAndFit(Player player, Tovar flag)
    {
        await player.Click("Looks button");
        await player.Until(() => !ConfigCustomizeMobile.IsShipsView, "the looks");
        int worn = ConfigPanel.FlagIndex;
        await player.Click(TileOf(flag).Owner);
        Assert.Equal(flag._UnvrsalSysIndex, ConfigPanel.FlagIndex);
        player.CheckLabels();
        player.Shot("shipyard-looks");
        await player.Press(Key.Escape);
        await player.Until(() => ConfigCustomizeMobile.IsShipsView, "the hulls again");
        Assert.Equal(worn, ConfigPanel.FlagIndex);

        await player.Click("Looks button");
        await player.Until(() => !ConfigCustomizeMobile.IsShipsView, "the looks");
        await player.Click(TileOf(flag).Owner);
        await player.Click("Buy or sell");
        await player.Until(() => Profile.GetTowarCountUNIVERSAL(flag._SysIndex) == 1, "the flag to be bought");
        await player.Frames(2);
        var flagSlot = Yard.customizeEquipSlots.First(slot => slot.EquipSlot.EquipType == ZUR_global.SlotType.Flag);
        await player.Drag(await player.Locate(TileOf(flag).Owner), await player.Locate(flagSlot.Owner));
        await player.Until(() => Profile.ItemInSlot(SlotNumbers.Flag) == flag, "the flag to be fitted");
        Assert.Equal(flag._UnvrsalSysIndex, ConfigPanel.FlagIndex);
        await player.Press(Key.Escape);
        await player.Until(() => ConfigCustomizeMobile.IsShipsView, "the hulls again");
    }

    /// <summary>In the language of the longest words, both views still fit.</summary>
    static async Task InTheLongestWords(Player player, Tovar bigger)
    {
        Q_Localization.SetLang(InPort.Longest("shipyard_try_hint", "choose_ship", "customize", "not_available_port"));
        await player.Frames(2);
        await player.Click(TileOf(bigger).Owner);
        await player.Frames(2);
        player.CheckLabels();
        player.Shot("shipyard-longest");
        await player.Click("Looks button");
        await player.Until(() => !ConfigCustomizeMobile.IsShipsView, "the looks");
        player.CheckLabels();
        player.Shot("shipyard-looks-longest");
    }

    static async Task FlagStillFlies(Player player)
    {
        await player.StartGame();
        await player.Until(() => V_Core.MyShip != null && Port != null, "the ship", 30);
        await player.Frames(3);
        var flag = Catalogue.WithId(player.Options.Argument)!;
        Assert.Equal(flag, Profile.ItemInSlot(SlotNumbers.Flag));
        Assert.Equal(flag._UnvrsalSysIndex, ConfigPanel.FlagIndex);
        Assert.Equal(Smaller, Port.GetMyShipTovar()!._ID);
    }

    static CustomizeItemMobile TileOf(Tovar item) =>
        Yard.ScrollItems.FirstOrDefault(tile =>
            tile.TovarData.Tovar == item && tile.State != CustomizeItemMobile.States.Locked
        )
        ?? throw new InvalidOperationException(
            $"No tile of {item._ID} among "
                + string.Join(", ", Yard.ScrollItems.Select(tile => $"{tile.TovarData.Tovar?._ID} {tile.State}"))
        );
}
