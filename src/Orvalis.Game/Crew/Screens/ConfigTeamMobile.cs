using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Crew;

/// <summary>One officer that the player owns, and the slot he serves in.</summary>
public sealed class OfficerData(Tovar tovar, int tovIndex, int slotIndex)
{
    public Tovar Tovar = tovar;

    /// <summary>The inventory cell that holds him.</summary>
    public int TovIndex = tovIndex;

    /// <summary>The equipment slot that holds his cell; -1 while he is not assigned.</summary>
    public int SlotIndex = slotIndex;
}

/// <summary>What the two crew screens share: the counts aboard, the crew items by rank, prices and officers.</summary>
public sealed class ConfigTeamMobile : SingletonBehaviour<ConfigTeamMobile>
{
    public const int MaxRank = CrewRules.TopRank;
    const int Aboard = SaveDataProfile.Hold;

    public required TeamManageShipMobile teamManageShip;
    public required TeamManageTavernMobile teamManageTavern;

    /// <summary>An empty officer slot that an owned officer could fill, and one with nothing to offer.</summary>
    public required Sprite addSprite,
        noOfficerSprite;

    public static SaveDataProfile Profile => CrewRules.Profile;
    public Sprite AddSprite => addSprite;
    public Sprite NoOfficerSprite => noOfficerSprite;

    /// <summary>As of the last refresh.</summary>
    public int ParuCount { get; set; }
    public int AboardCount { get; set; }
    public int CanonCount { get; set; }
    public int WoundedCount { get; set; }
    public int TotalCount => ParuCount + AboardCount + CanonCount + WoundedCount;

    public static int XpPoints => Profile.GetTowarCountUNIVERSAL(TowarListLoad.XP_pointTowar._SysIndex, Aboard);

    public static Tovar[] ParuTovars => Table(CrewRole.Sail);
    public static Tovar[] AboardTovars => Table(CrewRole.Boarding);
    public static Tovar[] CanonTovars => Table(CrewRole.Cannon);
    public static Tovar[] WoundedTovars => Table(CrewRole.Wounded);
    public static int[] ParuIndexes => Indexes(CrewRole.Sail);
    public static int[] AboardIndexes => Indexes(CrewRole.Boarding);
    public static int[] CanonIndexes => Indexes(CrewRole.Cannon);
    public static int[] WoundedIndexes => Indexes(CrewRole.Wounded);

    /// <summary>By rank, 1 to 4. A landsman is shown as free; the others cost what a gunner of their rank does.</summary>
    public static int[] HirePrices => [0, .. Enumerable.Range(2, 3).Select(CrewRules.HirePrice)];

    /// <summary>The crew item that a card of a deck stands for; none for the sick bay, the tavern and the rest.</summary>
    public static Tovar? GetCrewmanTovar(CrewmanShipMobile card) => GetCrewmanTovar(card.Rank, card.State);

    public static Tovar? GetCrewmanTovar(int rank, CrewmanShipMobile.States state) =>
        RoleOf(state) is { } role ? CrewRules.Item(role, rank) : null;

    public static int GetCrewmanTovarIndex(CrewmanShipMobile card) => GetCrewmanTovarIndex(card.Rank, card.State);

    public static int GetCrewmanTovarIndex(int rank, CrewmanShipMobile.States state) =>
        GetCrewmanTovar(rank, state)?._SysIndex ?? -1;

    public static CrewRole? RoleOf(CrewmanShipMobile.States state) =>
        state switch
        {
            CrewmanShipMobile.States.Paru => CrewRole.Sail,
            CrewmanShipMobile.States.Aboard => CrewRole.Boarding,
            CrewmanShipMobile.States.Canon => CrewRole.Cannon,
            _ => null,
        };

    /// <summary>Recounts the crew aboard and puts the count in the title, the alert on the crew button, and the panel.</summary>
    public void Refresh()
    {
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: true);
        (ParuCount, AboardCount, CanonCount, WoundedCount) = (0, 0, 0, 0);
        foreach (int rank in CrewRules.Ranks)
        {
            ParuCount += CountAboard(CrewRole.Sail, rank);
            AboardCount += CountAboard(CrewRole.Boarding, rank);
            CanonCount += CountAboard(CrewRole.Cannon, rank);
            WoundedCount += CountAboard(CrewRole.Wounded, rank);
        }

        var hud = NEW_UI_aditional.singletne;
        string title = Q_Localization.GetTextLang("team").Replace(':', ' ');
        hud.SetTopTitleOnMobile($"{title}{TotalCount}/{ConfigPanel.__TeamMAX}");
        bool alert = WoundedCount > 0 || TotalCount < ConfigPanel.__TeamMAX;
        ConfigPanel.Singleton.AvailableTeamProblems.Owner.Active = alert;
        hud.UI_top_alert.Owner.Active = alert;
        hud.UI_top_alert.RedMarkerMobile();
        Team_managment_new.singletone?.Refresh();
    }

    /// <summary>The officers of a kind aboard, in cell order, each with the slot that holds him.</summary>
    public List<OfficerData> GetOfficersData(SlotType kind)
    {
        var profile = Profile;
        var catalogue = TowarListLoad.singletone.Tovars;
        var officers = new List<OfficerData>();
        for (int cell = 0; cell < profile.itemProduct.Length; cell++)
        {
            int item = profile.itemProduct[cell];
            if (
                item < 0
                || item >= catalogue.Count
                || profile.itemCount[cell] <= 0
                || profile.itemWhere[cell] != Aboard
            )
                continue;
            if (catalogue[item]._Type != kind)
                continue;
            int slot = Array.IndexOf(profile.allSlotsEqIndx, cell, 0, SlotNumbers.Count);
            officers.Add(new OfficerData(catalogue[item], cell, slot));
        }
        return officers;
    }

    /// <summary>A loaded game brings its own crew: any lesson's binding is over.</summary>
    public void OnProfileLoaded(object? notice) => CrewRules.Bind(null);

    /// <summary>Binds the crew screens to a prepared profile, or with none to the player's again.</summary>
    public void SetSpecialProfile(SaveDataProfile? profile) => CrewRules.Bind(profile);

    /// <summary>Closes the pop-up window on top, which pushed its own closing when it opened.</summary>
    public void ClosePopupWindow() => ConfigPanel.Singleton.PopBackActionMobile()?.Invoke();

    protected override void SetUp()
    {
        base.SetUp();
        SavesManager.Subscribe(OnProfileLoaded);
    }

    protected override void OnDestroy()
    {
        SavesManager.Unsubscribe(OnProfileLoaded);
        base.OnDestroy();
    }

    protected override void OnEnable()
    {
        Refresh();
        teamManageTavern.Owner.Active = false;
        teamManageShip.Owner.Active = true;
        ConfigPanel.Singleton.XpPointsParent.Active = true;
        ConfigPanel.Singleton.RefreshXpPointsView();
    }

    // The pad, reaching a control of the tavern or of the decks, asks for that view.
    protected override void Step()
    {
        if (Team_managment_new.SetTabern && teamManageShip.Owner.ActiveInHierarchy)
            teamManageShip.TavernButtonClick();
        if (Team_managment_new.SetShipOnly && teamManageTavern.Owner.ActiveInHierarchy)
            ConfigPanel.Singleton.PopBackActionMobile()?.Invoke();
        (Team_managment_new.SetTabern, Team_managment_new.SetShipOnly) = (false, false);
    }

    protected override void OnDisable()
    {
        if (ConfigPanel.Singleton is { } port)
            port.XpPointsParent.Active = false;
        if (NEW_UI_aditional.singletne is { } hud)
            hud.UI_top_alert.Owner.Active = false;
    }

    static int CountAboard(CrewRole role, int rank) =>
        Profile.GetTowarCountUNIVERSAL(CrewRules.Item(role, rank)._SysIndex, Aboard);

    static Tovar[] Table(CrewRole role) => [.. CrewRules.Ranks.Select(rank => CrewRules.Item(role, rank))];

    static int[] Indexes(CrewRole role) => [.. Table(role).Select(item => item._SysIndex)];
}
