using Orvalis.Engine.Input;

namespace Orvalis.Game.Landing;

/// <summary>The captain on foot: landings and boarding fights.</summary>
public sealed partial class Explore : Component
{
    /// <summary>Landing levels are drawn in units this much larger than the world's.</summary>
    public const float Scaler = 0.238f;

    /// <summary>How far from the camera shadows are drawn ashore and on a boarded deck.</summary>
    public const float AshoreShadowDistance = 1.5f;

    /// <summary>
    /// Ashore the sun casts shadows only while the player keeps "Shadows on land" on; at sea they are always drawn.
    /// </summary>
    public static void ApplyShadowsAshore() =>
        Sky.ShadowDistance = SavesManager.Instance.Settings.shadowsOnLand ? AshoreShadowDistance : 0;

    public static Explore Singletone { get; private set; } = null!;

    /// <summary>The captain is on foot; a boarding fight is on.</summary>
    public static bool ExploreMode,
        AbordageMode;

    /// <summary>A lesson keeps the captain on foot from losing health.</summary>
    public static bool isLockedMyCaptainHP;

    /// <summary>A lesson keeps the landing going when the captain reaches its way out.</summary>
    public bool lockExitArea;

    /// <summary>The script asks for a treasure landing, a quest landing or an arena; the landing takes it in its next frame.</summary>
    public static bool ExploreSignal,
        QuestExploreSignal,
        ArenaSignal;

    /// <summary>The events that each landing answers when it ends.</summary>
    public static NewEvent? ExploreAnsver,
        QuestExploreAnsver,
        ArenaAnsver;

    /// <summary>The captain is walking back to the ship from a location.</summary>
    public static bool PlayerExitFromLocation;

    /// <summary>A chest is being opened.</summary>
    public static bool LockForChest;

    /// <summary>The fight on foot is decided: a boarding won, or a landing's last foe down.</summary>
    public static bool BoardingFinished;

    /// <summary>How near a foe must come before a fighter takes it on.</summary>
    public static float AgrRadius = 0.42f;

    /// <summary>Every fighter of the landing, friend or foe. Destroyed ones may linger and are passed over.</summary>
    public static Skeleton[] AllEnemOrAllay = [];

    /// <summary>The next fighter made comes with the cloud and the sound of rising from the ground.</summary>
    public static bool SpounFX,
        SpounSFX;

    /// <summary>The captain roams an island freely.</summary>
    public bool FREE_EXPLORE;

    /// <summary>A boarding in which none of the crew has fallen yet.</summary>
    public bool NoDeaths = true;

    /// <summary>The mission under way, made when a landing starts and destroyed when it ends.</summary>
    public AbstractExploreLogic? exploreLogic;

    /// <summary>The island being walked in a free landing.</summary>
    public TerrianIniter? currentIsland;

    /// <summary>The ground of a free landing.</summary>
    public HeightfieldCollider? ConnectedToTerrian;

    /// <summary>The mission's own scene, loaded on top of the game's.</summary>
    public string? mainlandScene { get; set; }

    /// <summary>The mission was won.</summary>
    public bool Winner { get; set; }

    /// <summary>The exit area of the level, once it has been laid down.</summary>
    public SceneObject? ExitAreaInited;

    /// <summary>Seconds since the exit area appeared; blows are held back for the first moment.</summary>
    public float ExitTimer = 1;

    /// <summary>The mission lets the captain use the pistol, and call on the ship's guns.</summary>
    public bool canUsePistol = true,
        canUseCannons = true;

    /// <summary>The player's settings, renewed at every profile load.</summary>
    public SaveDataSettings settings = new();

    /// <summary>The objects that the hero, the camera and the land HUD are made of.</summary>
    public required HeroRig Hero { get; init; }

    /// <summary>The captain's figure.</summary>
    public SceneObject? Personague;

    /// <summary>The panel that offers the way back to the ship.</summary>
    public required SceneObject ExitToShipFromFreeLanding;

    /// <summary>The icon of each totem's blessing.</summary>
    public required Sprite[] TotPowIcons;

    /// <summary>The unit types of the arena, and the fighters of each land rank.</summary>
    public List<EnemySettings> ArenaEnemyList { get; set; } = [];
    public List<EnemiesRankPrefabs> EnemiesTypes { get; set; } = [];

    /// <summary>The one skeleton that auto-spawners raise.</summary>
    public Template? CrewPrefabSkel;

    /// <summary>The cloud that a risen fighter comes out of.</summary>
    public Template? SkelSpounPref;

    /// <summary>The mark on the ground where a cannon shot is about to land.</summary>
    public required Template HitFromShipTelegraph;

    /// <summary>The mission plates that hang at the top of the screen, from under which the notices slide in.</summary>
    public SceneObject?[] TopPlates = [];

    /// <summary>The land HUD is shown.</summary>
    public SceneObject UI_Land => Hero.Hud;

    protected override void SetUp()
    {
        Singletone = this;
        Personague = Hero.Root;
        targetImageUI = Hero.Target;
        foreach (var weapon in (ReadOnlySpan<SceneObject?>)[Hero.Sword, Hero.Pistol])
            if (weapon != null)
                weapon.Active = false;
        mainlandScene = null;
        Hero.CameraRig.Seat = new Vector3(0.01f, 0.051f, 0);
        SavesManager.Subscribe(OnProfileLoaded);
    }

    void OnProfileLoaded(object? profile) => settings = SavesManager.Instance.Settings;

    protected override void Step()
    {
        if (ExploreMode)
        {
            HotKeys();
            DeathWatch();
            Steer();
            PlaceNotices();
        }
        else
            TakeRequests();

        (UIBTN_SignalCanons, UIBTN_SignalW, UIBTN_SignalA, UIBTN_SignalS, UIBTN_SignalD) = (
            false,
            false,
            false,
            false,
            false
        );
        (UIBTN_SignalSLOW_walk, UIBTN_SignalAttakc) = (false, false);
        if (FREE_EXPLORE)
        {
            WatchFreeLandingExit();
            KeepToTheIsland();
        }
        else
            WatchExitArea();
    }

    /// <summary>
    /// No compass hangs at the top on foot: the notices slide in from the screen's edge, or from under a mission's
    /// plate where one hangs there.
    /// </summary>
    void PlaceNotices()
    {
        if (Q_Notify.singletone is not { } notices)
            return;
        if (Array.Exists(TopPlates, plate => plate is { ActiveInHierarchy: true }))
            notices.ShiftRow(Vector2.Zero);
        else
            notices.ShiftRowToEdge();
    }

    /// <summary>The keys that work on foot as at sea: the HUD shown or hidden, the pause, the free camera.</summary>
    void HotKeys()
    {
        var hud = NEW_UI_aditional.singletne;
        if (NewGlobalMap.MapShowed || hud.UI_trum_storage_market.Active || hud.UI_conf_team.Active)
            return;
        if (hud.UI_conf_skill.Active)
            return;
        if (KeyAction.HideHud.WasPressed())
        {
            NEW_UI_aditional.ToggleUiDisplay();
            UI_Land.Active = hud.Owner.Active;
        }
        if (KeyAction.SlowMotion.WasPressed())
            Q_Core.ToggleSlowMo();
        if (KeyAction.FreeCamera.WasPressed())
            Q_camera.ToggleFreeCamera();
    }

    /// <summary>Leaves an island by the offered way back, or once the captain reaches its exit place, or falls there.</summary>
    void WatchFreeLandingExit()
    {
        // While the way back is offered the chart's key (M, or L) puts to sea from the island as it does from the
        // chart, and so does the player's own key for going back aboard. Elsewhere on the island the chart's key shows
        // the island's map large and puts it back in its corner, as a click on the map does.
        if (ExitToShipFromFreeLanding.Active)
        {
            if (
                KeyAction.Map.WasPressed()
                || KeyAction.LeaveIsland.WasPressed()
                || Q_input.Gamepad_Down[settings.gamepadMap[FootInput.PadLeaveIsland]]
            )
                ExitLandDLC();
        }
        else if (KeyAction.Map.WasPressed() && MiniMapDLC is { Active: true })
            ZoomDlcMap();
        if (TerrianIniter.NearestExitLanding is not { } exit)
            return;
        ExitTimer += Clock.Delta;
        bool reached =
            exit.Children.Count > 2
            && Personague != null
            && Vector3.DistanceSquared(exit.Child(2).Position, Personague.Position) < ExitReach;
        if (reached || PlayerDied && BoardingFinished)
            ExitLandDLC();
    }
}
