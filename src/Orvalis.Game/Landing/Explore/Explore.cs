namespace Orvalis.Game.Landing;

/// <summary>The captain on foot: landings and boarding fights.</summary>
public sealed partial class Explore : Component
{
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

    /// <summary>The pitch of the camera on foot, in degrees.</summary>
    public static float RotCZ;

    /// <summary>The captain roams an island freely.</summary>
    public bool FREE_EXPLORE;

    /// <summary>The captain's figure.</summary>
    public SceneObject? Personague;

    /// <summary>The sword is drawn.</summary>
    public bool Weapon;

    /// <summary>The panel that offers the way back to the ship.</summary>
    public required SceneObject ExitToShipFromFreeLanding;

    /// <summary>The icon of each totem's blessing.</summary>
    public required Sprite[] TotPowIcons;

    /// <summary>The mark on the ground where a cannon shot is about to land.</summary>
    public Template HitFromShipTelegraph => NotBuilt.Yet<Template>();

    public static void DestroySeaContent() => NotBuilt.Yet();

    public void InitBoarding() => NotBuilt.Yet();

    public void ExitBoarding(bool ChangeCamera, bool Victory) => NotBuilt.Yet();

    public void ResetCharacter() => NotBuilt.Yet();

    protected override void SetUp() => Singletone = this;
}
