using System.Globalization;
using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Crew;

/// <summary>
/// The crew aboard, deck by deck, with the sick bay below: upgrades, healing, officers, and men dragged between decks
/// or ashore into the tavern.
/// </summary>
public sealed class TeamManageShipMobile : Component
{
    const int DeckPlacesWithoutSpawnPoints = 8;
    const float ScrollSeconds = 0.5f,
        FlightSeconds = 0.5f,
        FlightOpacity = 0.8f,
        NoticeSeconds = 3.7f;

    /// <summary>Decks above and sick bay below, in a view that scrolls.</summary>
    public required ScrollView scrollingPanel;
    public required Image topShadowImage,
        bottomShadowImage;

    public required Button tavernButton,
        medbayButton,
        healAllButton;
    public required Label woundedText,
        medicineCountText,
        healAllCountText;

    /// <summary>One card to a rank, rank 1 first.</summary>
    public required CrewmanShipMobile[] teamParu,
        teamAboard,
        teamCanon,
        teamWounded;

    /// <summary>Sails, boarding, guns.</summary>
    public required DeckStatsMobile[] decksStats;

    public required UpgradeCrewmanWindowMobile upgradeWindow;
    public required TeamManageTavernMobile teamManageTavernMobile;
    public required CrewmanInfoWindowMobile cremanInfoWindow;
    public required UiRect medbayPanel;
    public HelpContentData? helpData;

    /// <summary>Shown while the sick bay is empty, and while nobody at all is aboard.</summary>
    public SceneObject? noWoundedNote,
        noCrewNote;

    /// <summary>Says what the crew's mark on the title is for: berths to fill, men to heal, a deck too short-handed.</summary>
    public Label? needsNote;

    /// <summary>Below this skill a deck is too short-handed to work well, and the crew screen says so.</summary>
    public const int ShortHandedBelow = 50;

    readonly List<CrewmanShipMobile> tempActiveHighlightTeam = [];
    int medicineCount;
    bool isScrolledDown;

    static ConfigTeamMobile Model => ConfigTeamMobile.Instance;
    static ConfigPanel Port => ConfigPanel.Singleton;
    static SaveDataProfile Profile => ConfigTeamMobile.Profile;
    static int MedicineIndex => CrewRules.Medicine._SysIndex;

    public IEnumerable<CrewmanShipMobile> AllCards => [.. teamParu, .. teamAboard, .. teamCanon, .. teamWounded];

    /// <summary>Where the boarders fight; without spawn points a ship has room for eight.</summary>
    public static int BoardingPlaces =>
        V_Core.MyShip != null && V_Core.MyShip.CrewSpounPoints is { } points
            ? points.ChildCount
            : DeckPlacesWithoutSpawnPoints;

    /// <summary>The crew deck's effectiveness as shown: 0 while the deck needs no experience at all.</summary>
    public static int ShownEfficiency(int required, float effectiveness) =>
        required < 1 ? 0 : Maths.RoundToInt(effectiveness * 100);

    /// <summary>
    /// What the crew lacks, a line to each want: empty berths, wounded men, and a deck whose skill is so low that it works
    /// badly. A deck that needs no skill is never short-handed.
    /// </summary>
    public static string Needs(
        int berthsFree,
        int wounded,
        int sails,
        int guns,
        bool sailsNeedHands,
        bool gunsNeedHands
    )
    {
        var lines = new List<string>();
        if (gunsNeedHands && guns < ShortHandedBelow)
            lines.Add(Formatted("crew_short_guns", guns + "%"));
        if (sailsNeedHands && sails < ShortHandedBelow)
            lines.Add(Formatted("crew_short_sails", sails + "%"));
        if (berthsFree > 0)
            lines.Add(Formatted("crew_need_berths", Whole(berthsFree)));
        if (wounded > 0)
            lines.Add(Formatted("crew_need_wounded", Whole(wounded)));
        return string.Join("\n", lines);
    }

    static string Formatted(string key, string value) =>
        string.Format(CultureInfo.InvariantCulture, Q_Localization.GetTextLang(key), value);

    /// <summary>Lays out every deck and the sick bay afresh from the profile.</summary>
    public void RefreshTeam()
    {
        Model.Refresh();
        int experience = ConfigTeamMobile.XpPoints;
        medicineCount = Profile.GetTowarCountUNIVERSAL(MedicineIndex);
        foreach (int rank in CrewRules.Ranks)
        {
            SetCrewmanShip(teamParu[rank - 1], rank, CrewRules.Count(CrewRole.Sail, rank), experience);
            SetCrewmanShip(teamAboard[rank - 1], rank, CrewRules.Count(CrewRole.Boarding, rank), experience);
            SetCrewmanShip(teamCanon[rank - 1], rank, CrewRules.Count(CrewRole.Cannon, rank), experience);
            SetCrewmanShip(teamWounded[rank - 1], rank, CrewRules.Count(CrewRole.Wounded, rank), experience);
        }
        if (noWoundedNote != null)
            noWoundedNote.Active = Model.WoundedCount == 0;
        if (noCrewNote != null)
            noCrewNote.Active = Model.TotalCount == 0;
        medbayButton.Owner.Active = !IsMedbayVisibleByScreen() && Model.WoundedCount > 0;
        woundedText.Text = Model.WoundedCount.ToString(CultureInfo.InvariantCulture);
        string seconds = " " + Q_Localization.GetTextLang("sec");

        var sails = decksStats[0];
        sails.SetEfficiency(ShownEfficiency(ConfigPanel.__ReqEffect_pars, ConfigPanel.Efective_Parus));
        sails.SetExtraStat(0, Whole(ConfigPanel.__Speed));
        sails.SetExtraStat(1, Whole(ConfigPanel.__ParusOpening));
        sails.SetExtraStatVisible(2, false);
        sails.SetOfficers(SlotType.Officer_Parus);

        var boarding = decksStats[1];
        boarding.SetEfficiencyVisible(false);
        int places = BoardingPlaces,
            boarders = CrewRules.Count(CrewRole.Boarding);
        boarding.SetExtraStat(0, $"{Math.Min(boarders, places)}/{places}");
        boarding.SetExtraStat(1, Whole(Math.Max(0, boarders - places)));
        boarding.SetOfficers(SlotType.Officer_Abordage);

        var guns = decksStats[2];
        guns.SetEfficiency(ShownEfficiency(ConfigPanel.__ReqEffect_case, ConfigPanel.Efective_Case));
        guns.SetExtraStat(0, Q_Localization.Decimal(ConfigPanel.__ShootZone_PrecisTime * 0.1f, "0.0") + seconds);
        guns.SetExtraStat(1, Whole(ConfigPanel.__ReloadSpeed) + seconds);
        guns.SetExtraStatVisible(2, false);
        guns.SetOfficers(SlotType.Officer_Canon);

        if (needsNote != null)
        {
            needsNote.Text = Needs(
                ConfigPanel.__TeamMAX - Model.TotalCount,
                Model.WoundedCount,
                ShownEfficiency(ConfigPanel.__ReqEffect_pars, ConfigPanel.Efective_Parus),
                ShownEfficiency(ConfigPanel.__ReqEffect_case, ConfigPanel.Efective_Case),
                ConfigPanel.__ReqEffect_pars >= 1,
                ConfigPanel.__ReqEffect_case >= 1
            );
            needsNote.Owner.Active = needsNote.Text.Length > 0;
        }

        medicineCountText.Text = Whole(medicineCount);
        healAllButton.Owner.Active = medicineCount >= Model.WoundedCount && Model.WoundedCount > 0;
        healAllCountText.Text = Whole(Model.WoundedCount);
    }

    public void SetCrewmanShip(CrewmanShipMobile card, int rank, int count, int experience)
    {
        if (count < 1)
        {
            card.Owner.Active = false;
            return;
        }
        card.Count = count;
        if (card.IsDeckCard)
        {
            card.ShowRank = true;
            card.CanUpgrade = rank != CrewRules.TopRank && experience >= card.XpPointsForUpgrade;
        }
        else if (card.State == CrewmanShipMobile.States.Wounded)
            card.CanHeal = medicineCount > 0;
        card.Owner.Active = true;
    }

    /// <summary>Whether the bottom of the sick bay is within the view.</summary>
    public bool IsMedbayVisibleByScreen()
    {
        LayoutPass.Flush();
        var viewport = scrollingPanel.Viewport;
        float bottom = viewport.Owner.PointToLocal(medbayPanel.WorldPointAt(Vector2.Zero)).Y;
        return bottom >= viewport.Area.Min.Y - 0.5f;
    }

    public void CrewmanOnActionButtonClicked(CrewmanShipMobile card)
    {
        if (card.IsDeckCard && card.CanUpgrade)
        {
            var next = DeckOf(card.State)[card.Rank];
            upgradeWindow.Show(card, next, upgraded => AfterUpgrade(card, next, upgraded));
            return;
        }
        if (card.State != CrewmanShipMobile.States.Wounded || !card.CanHeal)
            return;
        if (HealCrewman(card))
            NoticeMedicine(1);
        RefreshTeam();
        Port.PlayBuySound();
        CheckAutoBackFromMedbay();
    }

    public void CrewmanOnBodyButtonClicked(CrewmanShipMobile card) => cremanInfoWindow.Show(card);

    /// <summary>Heals one man of the card's rank, at one medicine; false when none could be healed.</summary>
    public bool HealCrewman(CrewmanShipMobile card) => CrewRules.HealOne(card.Rank);

    public void HealAllButtonClick()
    {
        int wounded = Model.WoundedCount;
        if (wounded < 1 || Profile.GetTowarCountUNIVERSAL(MedicineIndex) < wounded)
            return;
        int healed = 0;
        foreach (int rank in CrewRules.Ranks)
            for (int left = CrewRules.Count(CrewRole.Wounded, rank); left > 0; left--)
                if (HealCrewman(teamWounded[rank - 1]))
                    healed++;
        if (healed > 0)
            NoticeMedicine(healed);
        RefreshTeam();
        Port.PlayBuySound();
        CheckAutoBackFromMedbay();
    }

    public void MedbayButtonClick()
    {
        Scroll(down: true);
        Port.PushBackActionMobile(() => Scroll(down: false));
    }

    public void Scroll(bool down)
    {
        isScrolledDown = down;
        if (down)
            topShadowImage.Owner.Active = bottomShadowImage.Owner.Active = true;
        float from = down ? 0 : 1;
        SetShadows(from);
        Tween
            .Value(Owner, from, 1 - from, ScrollSeconds, SetShadows)
            .InRealTime()
            .Then(() =>
            {
                if (!down)
                    topShadowImage.Owner.Active = bottomShadowImage.Owner.Active = false;
                medbayButton.Owner.Active = !IsMedbayVisibleByScreen() && Model.WoundedCount > 0;
            });
        float start = scrollingPanel.VerticalPosition;
        Tween
            .Value(
                scrollingPanel.Owner,
                start,
                down ? 0 : 1,
                ScrollSeconds,
                place => scrollingPanel.VerticalPosition = place
            )
            .InRealTime();
    }

    /// <summary>Once the last wounded man is healed, the view goes back up by itself.</summary>
    public void CheckAutoBackFromMedbay()
    {
        if (isScrolledDown && Model.WoundedCount == 0)
            Port.PopBackActionMobile()?.Invoke();
    }

    public void TavernButtonClick()
    {
        // Down at the sick bay, the screen's own back step lies under the one that scrolls back up.
        if (isScrolledDown)
            Port.PopBackActionMobile();
        Port.PopBackActionMobile();
        Owner.Active = false;
        teamManageTavernMobile.Owner.Active = true;
    }

    /// <summary>A man dragged onto the tavern stays in this town; a landsman is sent home. Only in a town that has one.</summary>
    public void OnTavernDropped(Drag drag)
    {
        if (CardOf(drag) is { } card)
            LeaveAtTavern(card);
    }

    /// <summary>
    /// Sends one man of a card's rank to work on another deck: same rank, same head count, no price. A wounded man
    /// cannot be set to work, and a man already on that deck stays.
    /// </summary>
    public bool MoveCrewman(CrewmanShipMobile card, CrewmanShipMobile.States deck)
    {
        if (card.State == deck)
            return false;
        if (ConfigTeamMobile.RoleOf(card.State) is not { } from || ConfigTeamMobile.RoleOf(deck) is not { } to)
            return false;
        if (!CrewRules.Move(from, to, card.Rank))
            return false;
        RefreshTeam();
        return true;
    }

    /// <summary>Leaves one man of a card's rank in this town's tavern, or sends a landsman home; only at a tavern.</summary>
    public bool LeaveAtTavern(CrewmanShipMobile card)
    {
        if (!CrewRules.AtTavern || ConfigTeamMobile.RoleOf(card.State) is not { } role)
            return false;
        bool done = card.Rank >= 2 ? CrewRules.LeaveInTown(role, card.Rank) : CrewRules.Dismiss(role, card.Rank);
        if (done)
            RefreshTeam();
        return done;
    }

    /// <summary>The card whose figure a drag carries.</summary>
    public static CrewmanShipMobile? CardOf(Drag drag) => drag.ExtraData?.Find<CrewmanShipMobile>();

    /// <summary>The empty ranks of the other decks come up as places where the man may go.</summary>
    public void CrewmanDragOnDragStart(Drag drag)
    {
        tempActiveHighlightTeam.Clear();
        foreach (var figure in drag.HighlightTargets)
        {
            if (figure.Owner.FindInParents<CrewmanShipMobile>() is not { } card || card.Owner.Active)
                continue;
            card.Owner.Active = true;
            card.HideControls();
            tempActiveHighlightTeam.Add(card);
        }
    }

    public void CrewmanDragOnDragEnd()
    {
        foreach (var card in tempActiveHighlightTeam)
            card.Owner.Active = false;
        tempActiveHighlightTeam.Clear();
    }

    public CrewmanShipMobile[] DeckOf(CrewmanShipMobile.States state) =>
        state switch
        {
            CrewmanShipMobile.States.Paru => teamParu,
            CrewmanShipMobile.States.Aboard => teamAboard,
            CrewmanShipMobile.States.Canon => teamCanon,
            _ => teamWounded,
        };

    protected override void SetUp()
    {
        foreach (var card in AllCards)
            if (card.bodyButton.Owner.Find<Drag>() is { } drag)
            {
                drag.onDragStartEvent.Add(() => CrewmanDragOnDragStart(drag));
                drag.onDragEndEvent.Add(CrewmanDragOnDragEnd);
            }
    }

    protected override void OnEnable()
    {
        // The decks are shown from the top, so healing the last wounded man has no scrolling back to do.
        (scrollingPanel.VerticalPosition, isScrolledDown) = (1, false);
        topShadowImage.Owner.Active = bottomShadowImage.Owner.Active = false;
        tavernButton.Owner.Active = Events.Singletone != null && Events.InTown_serv_tabern && Events.InTown;
        RefreshTeam();
        CrewmanShipMobile.ActionButtonClicked += CrewmanOnActionButtonClicked;
        CrewmanShipMobile.BodyButtonClicked += CrewmanOnBodyButtonClicked;
        Port.PushBackActionMobile(Port.Call_BACK);
        Port.CurrentHelpDataMobile = helpData;
    }

    protected override void OnDisable()
    {
        CrewmanShipMobile.ActionButtonClicked -= CrewmanOnActionButtonClicked;
        CrewmanShipMobile.BodyButtonClicked -= CrewmanOnBodyButtonClicked;
        CrewmanDragOnDragEnd();
        if (ConfigPanel.Singleton is { } port)
            port.CurrentHelpDataMobile = null;
    }

    static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void NoticeMedicine(int spent) =>
        Q_Notify.AddNotify(
            ConfigPanel.GetIconTovar(CrewRules.Medicine)!,
            NoticeSeconds,
            ReplaceSame: false,
            "-" + Whole(spent),
            ColorRed: true
        );

    void SetShadows(float opacity) => topShadowImage.Alpha = bottomShadowImage.Alpha = opacity;

    // The upgraded man's figure flies across to the next rank before the deck is laid out again. A player who has left
    // the crew meanwhile sees it laid out when it is next shown: done now, it would put the crew's title and alert
    // over whatever screen is open.
    void AfterUpgrade(CrewmanShipMobile card, CrewmanShipMobile next, bool upgraded)
    {
        if (!upgraded)
            return;
        var figure = card.BodyImage;
        var flyer = Owner.AddChild(new SceneObject("Promoted crewman"));
        flyer.Add(
            new Image
            {
                Sprite = figure.Sprite,
                KeepsAspect = true,
                HitTestable = false,
                Alpha = FlightOpacity,
            }
        );
        flyer.Rect.SizeDelta = figure.Rect.Size;
        flyer.Position = figure.Owner.Position;
        Tween
            .Move(flyer, Axis3.X, next.Owner.Position.X, FlightSeconds)
            .InRealTime()
            .Then(() =>
            {
                flyer.DestroyNow();
                if (Owner.ActiveInHierarchy)
                    RefreshTeam();
            });
    }
}
