namespace Orvalis.Game.SettingsUi;

/// <summary>The entries of <see cref="SaveDataSettings.keys"/>. Every action has a first key and a second, "Alt", one.</summary>
public enum KeyAction
{
    SailsUp,
    SailsDown,
    TurnLeft,
    TurnRight,
    Fire,
    NextAmmunition,
    SwingGunsRight,
    SwingGunsLeft,
    Journal,
    Map,
    SailsUpAlt,
    SailsDownAlt,
    TurnLeftAlt,
    TurnRightAlt,
    FireAlt,
    NextAmmunitionAlt,
    SwingGunsRightAlt,
    SwingGunsLeftAlt,
    JournalAlt,
    MapAlt,
    Spyglass,
    SpyglassAlt,

    // The arrows look round on foot and at sea; on the chart they move the cursor.
    ArrowUp,
    ArrowUpAlt,
    ArrowDown,
    ArrowDownAlt,
    ArrowLeft,
    ArrowLeftAlt,
    ArrowRight,
    ArrowRightAlt,
    Artefact1,
    Artefact1Alt,
    Artefact2,
    Artefact2Alt,
    Artefact3,
    Artefact3Alt,
    Artefact4,
    Artefact4Alt,
    HideHud,
    HideHudAlt,
    SlowMotion,
    SlowMotionAlt,
    FreeCamera,
    FreeCameraAlt,

    /// <summary>Back aboard from an island, while the way back is offered.</summary>
    LeaveIsland,
    LeaveIslandAlt,

    // The buttons of the town's bar, while it is in view.
    TownShip,
    TownShipAlt,
    TownCaptain,
    TownCaptainAlt,
    TownQuests,
    TownQuestsAlt,
    TownCrew,
    TownCrewAlt,
    TownEquipment,
    TownEquipmentAlt,
    TownHold,
    TownHoldAlt,

    /// <summary>Brings the sea view back behind the ship, letting go of the enemy it was kept on.</summary>
    LookAstern,
    LookAsternAlt,

    // Buttons of the sea and the chart that no key of the ship's reaches, each showing its key on its rim.

    /// <summary>The rum party while the crew is low, else the clock's speed-up: the pad's button for the same.</summary>
    RumOrFaster,
    RumOrFasterAlt,
    Violin,
    ViolinAlt,
    SkipLesson,
    SkipLessonAlt,
    SharedSea,
    SharedSeaAlt,
    ChangeFlag,
    ChangeFlagAlt,
    Help,
    HelpAlt,
}
