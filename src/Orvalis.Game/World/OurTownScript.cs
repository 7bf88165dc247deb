using System.Text;

namespace Orvalis.Game.World;

/// <summary>
/// The player's own town, which grows through four levels. Its town step is rewritten to the saved level: which
/// location stands on the sea, which goods are sold, which services are offered and which icon is on the map.
/// </summary>
public sealed class OurTownScript : Component
{
    /// <summary>The own town's event.</summary>
    public const string EventId = "OurTown";

    /// <summary>The highest level; it has no upgrade.</summary>
    public const int TopLevel = 3;

    public const string QuestPrefix = "DLC_Town_Quest_";
    const string QuestMark = "DLC_Town_Quest";
    const int FirstTownIcon = (int)EventIcons.Town;
    const string MainCamera = "Q_Camera_Main";

    public static OurTownScript Singleton { get; private set; } = null!;

    /// <summary>The goods that one level adds, by item id.</summary>
    public sealed class ListOfGoods
    {
        public List<string> goodsList = [];
    }

    /// <summary>By level: the location file, and the goods it adds.</summary>
    public required List<string> townLocations;
    public required List<ListOfGoods> townGoodsNamesLists;

    /// <summary>By level: the own-town quests done in all that the upgrade from it needs, and its price.</summary>
    public required List<int> questsRequirdForNextLevel;
    public required List<int> piastrsForUpgrade;

    /// <summary>The panel of price and quests shown in the upgrade question.</summary>
    public required Template RequirmentsForUpgradeWindow;

    /// <summary>The goods of each level, found in the catalogue.</summary>
    public List<List<Tovar>> townGoodsLists = [];
    public NewEvent? eventTown;

    static SaveDataProfile Profile => SavesManager.Profile;
    static SaveDataOurTown Town => Profile.town;

    public int curTownLevel
    {
        get => Town.TownLevel;
        set => Town.TownLevel = value;
    }

    public bool moneyEnough => Profile.piastresAmount >= piastrsForUpgrade[curTownLevel];

    public void UpdateTownEve()
    {
        if (Events.NewEventsList.Find(static eve => eve.ID == EventId) is { } found)
            eventTown = found;
    }

    public void GetTovarsFromNames()
    {
        var catalogue = TowarListLoad.singletone.Tovars;
        foreach (var names in townGoodsNamesLists)
        {
            var goods = new List<Tovar>();
            foreach (string id in names.goodsList)
                if (catalogue.Find(item => item._ID == id) is { } item)
                    goods.Add(item);
            townGoodsLists.Add(goods);
        }
    }

    /// <summary>Rewrites the town step for the level reached.</summary>
    public void ValidateTown()
    {
        if (eventTown is not { SCR: [var step, ..] })
            return;
        step.param_strLOC = townLocations[curTownLevel];
        foreach (string service in (string[])["5", "6"])
            if (!step.param_str.Contains(service))
                step.param_str.Add(service);
        for (int level = 0; level <= curTownLevel && level < townGoodsLists.Count; level++)
            AddGoods(townGoodsLists[level]);
        while (step.param_int.Count < 3)
            step.param_int.Add(0);
        step.param_int[2] = curTownLevel + FirstTownIcon;
        if (step.visualComponent != null && step.visualComponent.Find<SpriteRenderer>() is { } picture)
            picture.Sprite = New_Event_Loader.Singleton.GetEventIcon((EventIcons)step.param_int[2]);
    }

    /// <summary>Brings the town step in line with a profile or a script that was just loaded or reset.</summary>
    public void Revalidate()
    {
        UpdateTownEve();
        ValidateTown();
    }

    public bool InOurTown() => eventTown != null && Events.InTown && Events.Town_Event?.ID == eventTown.ID;

    public bool CanUpgradeTown() =>
        curTownLevel < questsRequirdForNextLevel.Count
        && moneyEnough
        && Town.GetQuestsDone() >= questsRequirdForNextLevel[curTownLevel];

    /// <summary>The quests of the next upgrade, one to a line: done ones green, open ones red.</summary>
    public string GetComplitedQuests()
    {
        int first = curTownLevel > 0 ? questsRequirdForNextLevel[curTownLevel - 1] : 0;
        int last = questsRequirdForNextLevel[curTownLevel];
        var text = new StringBuilder();
        for (int quest = first; quest < last; quest++)
            text.Append(Town.QuestsDone[quest] ? "<color=#00ff00ff>" : "<color=#ff0000ff>")
                .Append(Q_Localization.GetTextLang(QuestPrefix + (quest + 1)))
                .Append("</color>\n");
        return text.ToString();
    }

    /// <summary>Asks whether to raise the town by a level, with its price and quests.</summary>
    public void UpgradeBtnAct()
    {
        var panel = RequirmentsForUpgradeWindow.Root.CopyOffStage();
        panel
            .Get<ShopRequirements>()
            .PersonalizeWindowForUpgradeTown(piastrsForUpgrade[curTownLevel], moneyEnough, GetComplitedQuests());
        if (CanUpgradeTown())
            Q_Message
                .ShowMessage(
                    "DLC_town_can_upgrade",
                    "agree_upgrade",
                    "disagree_upgrade",
                    AcceptBtnAct,
                    extraContent: panel
                )
                .HoldBackByDefault();
        else
            Q_Message.ShowMessage("DLC_town_can_upgrade", "OK", extraContent: panel);
    }

    public void OfferUpgrade() => UpgradeBtnAct();

    public void AcceptBtnAct()
    {
        UpdateTownEve();
        int price = piastrsForUpgrade[curTownLevel];
        Profile.ChangePiastres(-price);
        Analytics.singletone.EventPiastrOut("TownUpgrade", price);
        UpgradeTown();
        Q_blackScreen.CallBlackScreen(ReplaceLocation);
    }

    public void UpgradeTown()
    {
        curTownLevel++;
        if (curTownLevel > TopLevel - 1)
        {
            var screens = ConfigPanel.Singleton;
            screens.townUpgradeBtn.Active = screens.townUpgradeBtnBack.Active = false;
        }
        ValidateTown();
    }

    /// <summary>Puts the new level's location on the sea in place of the old, and enters it.</summary>
    public void ReplaceLocation()
    {
        if (eventTown is not { SCR: [var step, ..] } town)
            return;
        DropLocation(town);
        NewGlobalMap.ClearOpenWorld();
        NewGlobalMap.singletone.OpenWorld(false, false);
        if (Q_camera.CurCamera.Owner.Name != MainCamera)
            Q_camera.ChangeCamera(MainCamera);
        // Rebuilding the world may already have put a copy of the town there; only one may stand.
        DropLocation(town);
        var root = Location_Load.LOAD(
            step.param_strLOC ?? "",
            step.visualComponent != null ? step.visualComponent.Position : Vector3.Zero,
            step.param_flo.Count > 2 ? step.param_flo[2] : 0,
            SETPLAYERSPOUN: true,
            INIT_AS_QUEST: false
        );
        if (root == null)
            return;
        town.loadedLocation = root;
        var detector = root.Add(new TownDetector { timer = 100, eventLinkEXE = 0 });
        detector.eventLink = town;
        TownDetector.SysEnterTown(town, town.EXE);
    }

    static void DropLocation(NewEvent town)
    {
        if (town.loadedLocation != null)
            town.loadedLocation.DestroyNow();
        town.loadedLocation = null;
    }

    public void AddGoods(List<Tovar> goods)
    {
        if (eventTown is not { SCR: [var step, ..] })
            return;
        foreach (var item in goods)
            if (!step.param_tovar.Contains(item))
                step.param_tovar.Add(item);
    }

    /// <summary>Counts a finished quest towards the next level, if it is one of the town's.</summary>
    public void CheckQuest(string questID)
    {
        if (!questID.Contains(QuestMark, StringComparison.Ordinal))
            return;
        if (int.TryParse(questID.Replace(QuestPrefix, ""), out int number) && number is >= 1 and <= 10)
            Town.QuestsDone[number - 1] = true;
    }

    public void EnableTown(bool enable)
    {
        if (eventTown != null)
            eventTown.ENABLE = enable ? 1 : 0;
    }

    /// <summary>For developers: every upgrade free and open.</summary>
    public void DisableRequirementsForUpgrade()
    {
        for (int level = 0; level < piastrsForUpgrade.Count; level++)
            piastrsForUpgrade[level] = 1;
        for (int level = 0; level < questsRequirdForNextLevel.Count; level++)
            questsRequirdForNextLevel[level] = 0;
    }

    protected override void SetUp() => SavesManager.Subscribe(OnProfileLoaded);

    protected override void Start()
    {
        Singleton = this;
        UpdateTownEve();
        townGoodsLists = [];
        GetTovarsFromNames();
        ValidateTown();
    }

    protected override void Step()
    {
        if (!InOurTown() || !ConfigPanel.Singleton.townUpgradeBtn.Active)
            return;
        if (ConfigPanel.Singleton.townUpgradeBtn.Find<Button>() is not { } button)
            return;
        float b = CanUpgradeTown() ? 1 : 0.5f;
        var looks = button.Looks ?? ControlLooks.Default;
        button.Looks = looks with
        {
            Normal = looks.Normal with { Tint = new Colour(b, b, b, 1) },
            Hovered = looks.Hovered with { Tint = new Colour(b + 0.1f, b + 0.1f, b + 0.1f, 1) },
        };
    }

    protected override void OnDestroy() => SavesManager.Unsubscribe(OnProfileLoaded);

    void OnProfileLoaded(object? _)
    {
        if (Singleton == this)
            Revalidate();
    }
}
