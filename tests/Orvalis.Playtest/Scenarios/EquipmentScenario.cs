namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// In a town: fit a better cannon and an upgrade by dragging them onto the lit slots, take the upgrade off by dragging
/// it away, compare two cannons, fit and take off a cannon by clicks alone, and fit faster sails, which the ship feels
/// once she is back at sea.
/// </summary>
static class EquipmentScenario
{
    static Ship Me => V_Core.MyShip;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static ConfigPanel Port => ConfigPanel.Singleton;
    static SaveDataProfile Profile => SavesManager.Profile;
    static UI_Equip Window => UI_Equip.singleton!;

    [Scenario("equipment")]
    static async Task DragGearOnAndOff(Player player)
    {
        await player.StartAtSea();
        var town = await InPort.Enter(player);
        await WithNoSpareGear(player);
        var catalogue = TowarListLoad.singletone;
        var better = catalogue.Tovars.WithId("Cannons04")!;
        var upgrade = catalogue.Tovars.WithId("Canon_prk_7")!;
        var sails = catalogue.Tovars.WithId("Sails04")!;
        foreach (var item in new[] { better, upgrade, sails })
            Assert.True(Profile.AddTovarUNIVERSAL(item._SysIndex, 1));
        int cannonCell = Profile.allSlotsEqIndx[SlotNumbers.Cannons[0]];
        var oldCannon = Profile.ItemInCell(cannonCell)!;
        Profile.allSlotsEqIndx[SlotNumbers.Cannons[0] + 1] = SaveDataProfile.None;
        Profile.allSlotsEqIndx[SlotNumbers.Cannons[0] + 2] = SaveDataProfile.None;
        ConfigPanel.CalculateShipParametrs(true, false);

        await player.Click(Port.ButtonOf(TownButton.Equipment));
        await player.Until(() => Hud.UI_conf_equip.Active && Window.Tiles.Any(), "the equipment and its gear");
        player.CheckLabels();
        player.Shot("equipment");

        await FitABetterCannonAndAnUpgrade(player, better, upgrade, oldCannon);
        await CompareTheCannons(player, better, oldCannon);
        await FitWithoutADrag(player, oldCannon);
        int speedAtSea = await FitFasterSails(player, sails);
        await InTheLongestWords(player, better);

        town.Position += new Vector3(0, 0, 80);
        await player.Until(() => !Events.InTown, "the ship to leave the town", 5);
        Assert.Equal(speedAtSea, ConfigPanel.__Speed);
    }

    /// <summary>
    /// With no spare gear there is nothing to compare, and the comparison's button rests; an empty upgrade slot that is
    /// clicked says what it is for.
    /// </summary>
    static async Task WithNoSpareGear(Player player)
    {
        await player.Click(Port.ButtonOf(TownButton.Equipment));
        await player.Until(() => Hud.UI_conf_equip.Active, "the equipment");
        await player.Frames(2);
        Assert.Empty(Window.Tiles);
        Assert.False(Window.CompareButton!.Interactable);
        Window.ComparePanelToggle();
        Assert.False(Window.comparePanel.Owner.ActiveInHierarchy);

        await player.Click(Port.AllSlots_New[SlotNumbers.Cannons[0] + 1].Owner);
        await player.Until(
            () => Hud.Foreground.AllInTree<PopupInfoViewMobile>().Any(bubble => bubble.Owner.ActiveInHierarchy),
            "the upgrade slot to say what it is for"
        );
        player.Shot("equipment-upgrade-slot-tip");
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_conf_equip.Active, "the equipment to close");
    }

    /// <summary>
    /// A better cannon fires more balls to a broadside, and an upgrade one more; dragged away, the upgrade comes off.
    /// </summary>
    static async Task FitABetterCannonAndAnUpgrade(Player player, Tovar better, Tovar upgrade, Tovar oldCannon)
    {
        // A better cannon, dragged by an ordinary mouse drag, fires more balls to a broadside.
        int volley = ConfigPanel.__CanonsShootCount;
        await player.Carry(await player.Locate(TileOf(better)), await player.Locate(Window.Cannon[0]));
        await player.Until(() => Profile.ItemInSlot(SlotNumbers.Cannons[0]) == better, "the cannon to be fitted");
        await player.Frames(3);
        Assert.Equal(volley - oldCannon._CanonsShootCount + better._CanonsShootCount, ConfigPanel.__CanonsShootCount);
        Assert.Contains(Window.Tiles, tile => tile.CurrentTovar == oldCannon);

        // An upgrade dropped on the main slot goes into its first upgrade slot, and dragged away comes off again.
        await player.Carry(await player.Locate(TileOf(upgrade)), await player.Locate(Window.Cannon[0]));
        int firstUpgrade = SlotNumbers.Cannons[0] + 1;
        await player.Until(() => Profile.ItemInSlot(firstUpgrade) == upgrade, "the upgrade to be fitted");
        await player.Frames(3);
        Assert.Equal(
            volley - oldCannon._CanonsShootCount + better._CanonsShootCount + 1,
            ConfigPanel.__CanonsShootCount
        );
        player.Shot("equipment-fitted");
        var upgradeSlot = Port.AllSlots_New[firstUpgrade].Owner;
        await player.Drag(await player.Locate(upgradeSlot), player.At(0.5f, 0.12f));
        await player.Until(() => Profile.ItemInSlot(firstUpgrade) == null, "the upgrade to come off");
        await player.Frames(3);
        Assert.Contains(Window.Tiles, tile => tile.CurrentTovar == upgrade);
        Assert.True(Profile.GetTowarCountUNIVERSAL(upgrade._SysIndex) == 1);
    }

    /// <summary>The cannon in the hold compared with the one fitted.</summary>
    static async Task CompareTheCannons(Player player, Tovar better, Tovar oldCannon)
    {
        await player.Click("Compare button");
        await player.Until(() => Window.comparePanel.Owner.ActiveInHierarchy, "the compare panel");
        await player.Click(TileOf(oldCannon));
        await player.Click(Window.Cannon[0]);
        await player.Frames(2);
        Assert.Equal(oldCannon, Window.comparePanel.item1Tovar);
        Assert.Equal(better, Window.comparePanel.item2Tovar);
        Assert.Contains(ComparePanel.colorGreen, Window.comparePanel.item2Params.Text);
        player.CheckLabels();
        player.Shot("equipment-compare");
        await player.Click("Compare button");
    }

    /// <summary>Gear fitted and taken off by clicks alone, as the pad does it.</summary>
    static async Task FitWithoutADrag(Player player, Tovar oldCannon)
    {
        // Without a drag, as by the pad: pick the tile, then choose the lit slot.
        await player.Click(TileOf(oldCannon));
        await player.Click(Window.Cannon[0]);
        await player.Until(() => Profile.ItemInSlot(SlotNumbers.Cannons[0]) == oldCannon, "the old cannon back");
        await player.Frames(3);

        // Chosen on its own, the fitted slot offers to take its cannon off; picked again, the cannon goes back.
        await player.Click(Window.Cannon[0]);
        await player.Until(() => Window.TakeOffButton!.Owner.ActiveInHierarchy, "the button that takes it off");
        player.CheckLabels();
        player.Shot("equipment-take-off");
        await player.Click("Take off");
        await player.Until(() => Profile.ItemInSlot(SlotNumbers.Cannons[0]) == null, "the cannon to come off");
        await player.Frames(3);
        Assert.Contains(Window.Tiles, tile => tile.CurrentTovar == oldCannon);
        await player.Click(TileOf(oldCannon));
        await player.Click(Window.Cannon[0]);
        await player.Until(() => Profile.ItemInSlot(SlotNumbers.Cannons[0]) == oldCannon, "the old cannon again");
        await player.Frames(3);

        // An upgrade picked goes into the small upgrade slot that is clicked, through the gear's lit slot.
        var upgrade = Window.Tiles.First(tile => tile.CurrentTovar!._PerkSlotCategory >= 1).CurrentTovar!;
        await player.Click(TileOf(upgrade));
        await player.Click(Port.AllSlots_New[SlotNumbers.Cannons[0] + 1].Owner);
        await player.Until(
            () => Profile.ItemInSlot(SlotNumbers.Cannons[0] + 1) == upgrade,
            "the upgrade in its slot by clicks"
        );
        await player.Frames(3);
    }

    /// <summary>Faster sails; the speed the ship should then make at sea.</summary>
    static async Task<int> FitFasterSails(Player player, Tovar sails)
    {
        int speed = ConfigPanel.__Speed;
        var sailSlot = Window.Parus[0];
        int oldSails = Profile.ItemInSlot(SlotNumbers.Sails[0])?._Speed ?? 0;
        await player.Carry(await player.Locate(TileOf(sails)), await player.Locate(sailSlot));
        await player.Until(() => Profile.ItemInSlot(SlotNumbers.Sails[0]) == sails, "the sails to be fitted");
        await player.Frames(3);
        Assert.Equal(speed - oldSails + sails._Speed, ConfigPanel.__Speed);
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_conf_equip.Active, "the equipment to close");
        return speed - oldSails + sails._Speed;
    }

    /// <summary>In the language of the longest words: the details of a tile and the comparison still fit.</summary>
    static async Task InTheLongestWords(Player player, Tovar better)
    {
        Q_Localization.SetLang(InPort.Longest("equip_hint", "equip_compare", "_ParusOpening", "_ShootZone_PrecisTime"));
        await player.Click(Port.ButtonOf(TownButton.Equipment));
        await player.Until(() => Hud.UI_conf_equip.Active && Window.Tiles.Any(), "the equipment again");
        await player.Click(TileOf(better));
        await player.Frames(2);
        player.CheckLabels();
        player.Shot("equipment-longest");
        await player.Click("Compare button");
        await player.Click(TileOf(better));
        await player.Click(Window.Cannon[0]);
        await player.Frames(2);
        player.CheckLabels();
        player.Shot("equipment-compare-longest");
        await player.Press(Key.Escape);
        await player.Until(() => !Hud.UI_conf_equip.Active, "the equipment to close");
        Q_Localization.SetLang(GameLanguage.English);
    }

    static SceneObject TileOf(Tovar item) => Window.Tiles.First(tile => tile.CurrentTovar == item).Owner;
}

/// <summary>A town beside the ship, which she enters at once.</summary>
static class InPort
{
    /// <summary>The language whose words for these keys run longest; Chinese and Japanese count twice.</summary>
    public static GameLanguage Longest(params string[] keys)
    {
        int Width(GameLanguage language)
        {
            Q_Localization.SetLang(language);
            int perCharacter = language is GameLanguage.Chinese or GameLanguage.Japanese ? 2 : 1;
            return keys.Sum(key => Q_Localization.GetTextLang(key).Length) * perCharacter;
        }
        var longest = Enum.GetValues<GameLanguage>().MaxBy(Width);
        Q_Localization.SetLang(GameLanguage.English);
        return longest;
    }

    public static async Task<SceneObject> Enter(Player player, Tovar[]? sale = null)
    {
        var me = V_Core.MyShip;
        me.Owner.Position += SeaFightScenario.OpenWater;
        SavesManager.Profile.teamPay = 0;
        var town = new NewEvent
        {
            ID = "Port_Town",
            NAME = Events.NewEventsList.First(eve => eve.SCR is [{ type: CommandTypes.Town }, ..]).NAME,
            ENABLE = 1,
            SaveIndex = 650,
            SCR =
            [
                new CMD
                {
                    type = CommandTypes.Town,
                    IF = true,
                    param_int = [0, 5, (int)EventIcons.Town],
                    param_str = ["1", "2", "4", "5", "6"],
                    param_int_save = 100,
                    param_tovar = [.. sale ?? []],
                },
            ],
        };
        Events.NewEventsList.Add(town);
        var root = Stage.Add(new SceneObject("Port_Town") { Position = me.Owner.Position + new Vector3(2, 0, 2) });
        root.Add(new TownDetector { eventLink = town, eventLinkEXE = 0 });
        await player.Until(() => Events.InTown, "the ship to enter the town", 10);
        await player.Seconds(1);
        return root;
    }
}
