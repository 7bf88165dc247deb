namespace Orvalis.Game.Data;

/// <summary>The player's whole progress. Money, items and experience change only through its operations.</summary>
public sealed partial class SaveDataProfile : SaveDataBase
{
    public const int itemArrayCount = 1200;
    public const int equippedIndexCount = SlotNumbers.Count;
    public const int shipsCount = 20;
    public const int totemBuffsCount = 20;
    public const int STARTING_PIASTRES = 700;
    public const string NoName = "-";

    const int TrophyCounters = 10;

    // More than any hull has; it is cut to the hull's maximum when the ship is fitted out.
    const int UndamagedHitPoints = 10000;

    // The stored fields stand together here, since their order is that of the file.
    public int version = DaveDataConstants.SAVEDATA_CURRENT_VERSION;
    public DateTime saveDate = Clock.UtcNow;
    public string playerName = NoName;
    public bool tutorialAsked;

    [MinValue(0)]
    public int piastresAmount = STARTING_PIASTRES;

    [MinValue(0)]
    public int depositAmount;

    [MinValue(0)]
    public int currentArtefactPower = 130;

    /// <summary>What the crew is owed.</summary>
    [MinValue(0)]
    public int teamPay;

    [Bounded(0, 100)]
    public float morale = 100;

    /// <summary>Where a beaten ship is raised, in map units.</summary>
    public float respawnPosX = 1.22f,
        respawnPosY = 0.31f;

    [Bounded(0, 360)]
    public float respawnRotation;

    [Bounded(0, 3)]
    public int respawnMap;
    public string lastVisitedTown = "Mothers_CAP";

    /// <summary>Only carried over from older saves.</summary>
    public int[] trophyCounter = new int[TrophyCounters];

    /// <summary>Per equipment slot: it has been bought.</summary>
    public bool[] buyedPerkSlots = CheckArray(null, equippedIndexCount, true);

    /// <summary>The hull and sail points of each hull, from hull 1.</summary>
    public int[] shipCaseHP = CheckArray(null, shipsCount, UndamagedHitPoints),
        shipSailsHP = CheckArray(null, shipsCount, UndamagedHitPoints);

    /// <summary>Per equipment slot: the inventory cell that is equipped there, or <see cref="None"/>.</summary>
    public int[] allSlotsEqIndx = StartingKit.Equipment();

    /// <summary>Game hours left of each totem's power.</summary>
    public int[] totemBuffs = new int[totemBuffsCount];

    /// <summary>Per inventory cell: the catalogue index, the count (0 for a free cell) and the place.</summary>
    public int[] itemProduct = StartingKit.Products(),
        itemCount = StartingKit.Counts(),
        itemWhere = new int[itemArrayCount];

    /// <summary>The cell of the selected ammunition, or <see cref="None"/>.</summary>
    public int selectedAmunition_index;
    public bool tutorialFinished;

    /// <summary>The finished legends have had their one recount.</summary>
    public bool isLegendsFixed;
    public SaveDataAchievements achievements = new();
    public SaveDataSkills skills = new();
    public SaveDataStatistics statistics = new();
    public SaveDataFractions fractions = new();
    public SaveDataMap map = new();
    public SaveDataPartInShopManager partInShopManager = new();
    public SaveDataOurTown town = new();
    public SaveDataPurchases purchases = new();
    public SaveDataAnalitics analitics = new();
    public SaveDataAdvertisements advertisements = new();
    public int numberOfDailyRewardsReceived;
    public DateTime nextDailyRewardTime,
        lastTimeGhostShipsGenerate,
        nextGhostShipsUpdateTime;

    /// <summary>
    /// The total play time as it was at this save. The settings keep it too, but theirs is a file that the player may
    /// edit or lose, and a loaded game never counts less than this.
    /// </summary>
    public TimeSpan timeInGame;

    public override void CheckValues()
    {
        base.CheckValues();
        CheckArrays();
        purchases ??= new();
        analitics ??= new();
        advertisements ??= new();
        TakeMoraleFromOlderSave();
    }

    void CheckArrays()
    {
        trophyCounter = CheckArray(trophyCounter, TrophyCounters, 0);
        shipCaseHP = CheckArray(shipCaseHP, shipsCount, UndamagedHitPoints);
        shipSailsHP = CheckArray(shipSailsHP, shipsCount, UndamagedHitPoints);
        allSlotsEqIndx = CheckArray(allSlotsEqIndx, equippedIndexCount, StartingKit.Equipment(), None);
        buyedPerkSlots = CheckArray(buyedPerkSlots, equippedIndexCount, true);
        itemProduct = CheckArray(itemProduct, itemArrayCount, StartingKit.Products(), 0);
        itemCount = CheckArray(itemCount, itemArrayCount, StartingKit.Counts(), 0);
        itemWhere = CheckArray(itemWhere, itemArrayCount, 0);
        totemBuffs = CheckArray(totemBuffs, totemBuffsCount, 0);
    }

    void TakeMoraleFromOlderSave()
    {
        ref int loss = ref achievements.achievementValues[SaveDataAchievements.OlderMoraleLoss];
        if (loss >= 1)
            (morale, loss) = (Math.Max(0, 100 - loss), 0);
    }
}
