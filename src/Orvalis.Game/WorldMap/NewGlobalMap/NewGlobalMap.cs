namespace Orvalis.Game.WorldMap;

/// <summary>The world-map screen. Its statics are the model of the world.</summary>
public sealed partial class NewGlobalMap : Component
{
    public static NewGlobalMap singletone { get; private set; } = null!;

    /// <summary>The map is the present mode, and the mode that was last asked for.</summary>
    public static bool MapShowed,
        MapTargetShowed;

    /// <summary>Locations bring their loot chests: not again until the ship has sailed on the map.</summary>
    public static bool AllowSpounLoot = true;

    /// <summary>The marker has moved since the sea was left.</summary>
    public static bool AnyMapMovement;

    /// <summary>The map camera follows the ship's marker.</summary>
    public static bool FallowShip;

    /// <summary>The ship's marker, and the mark on the chosen destination.</summary>
    public required SceneObject ShipPoint,
        MySelection;

    /// <summary>The marker's position in map units.</summary>
    public Vector3 ShipPointVirtual;

    /// <summary>The dots of a route, which at sea show the track sailed; the last one written, and the dot of a passed point.</summary>
    public SpriteRenderer[] WayPoints = [];
    public static int WriteFromOpenWorld;
    public Sprite? PassedPointWay;

    /// <summary>The game clock.</summary>
    public required Label Timer;
    public required Sprite[] FractionFlags;
    public required Sprite AcademyFlag;

    /// <summary>Each map's place names.</summary>
    public required SceneObject[] MapSignatures;

    public HelpContentData? HelpData;

    /// <summary>Three places for island objects, empty from the start.</summary>
    public SceneObject?[] seaIslands = [];

    /// <summary>A faction, -1 for none, and an alpha, below 0 for none yet: the chart starts with these.</summary>
    public int LastFraction = -1;
    public float wasAlpha = -0.123f;

    /// <summary>The help page out of town: the chart's while the chart is up, sailing's at sea.</summary>
    public static HelpContentData? OutOfTownHelp =>
        MapShowed && singletone != null && singletone.HelpData != null
            ? singletone.HelpData
            : ConfigPanel.Singleton.ShipControllingHelpData;

    public List<PointOnMap> PointsOnMap =>
        [.. Owner.Children.Select(child => child.Find<PointOnMap>()).OfType<PointOnMap>()];

    static readonly Colour TitleInk = Colour.Bytes(231, 222, 156),
        TitlePlate = Colour.Bytes(0, 17, 24, 230);

    /// <summary>Puts up the name of a world map that has just been reached; the plate then fades by itself.</summary>
    public void ShowMapTitle(int map)
    {
        var hud = NEW_UI_aditional.singletne;
        hud.Map_title_text.Text = Q_Localization.GetTextLang($"mapname_{map}");
        hud.Map_title.Active = true;
        hud.Map_title_text.Colour = TitleInk;
        hud.Map_title_bg.Colour = TitlePlate;
    }

    protected override void SetUp()
    {
        singletone = this;
        seaIslands = new SceneObject?[3];
        Q_Localization.LanguageChanged += OnLanguageChanged;
    }

    // The game starts at sea; the map is put away once everything on it has been set up.
    protected override void Start() => Owner.Active = MapShowed;

    protected override void OnDestroy() => Q_Localization.LanguageChanged -= OnLanguageChanged;
}
