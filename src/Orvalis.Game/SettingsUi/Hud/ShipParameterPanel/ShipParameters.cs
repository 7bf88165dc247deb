namespace Orvalis.Game.SettingsUi;

/// <summary>The rows of the ship parameter panel, from the top.</summary>
public enum ShipParameters
{
    Speed,
    Maneur,
    ParusOpening,
    TrumExtension,
    ReloadSpeed,
    Distance,
    CanonsShootCount,
    ShootZoneWide,
    Precision,
    ShootZonePrecisTime,
    AbordReload,
    AbordDamage,
    DefPars,
    DefTeam,
    DefCase,
    ParuHP,
    TeamHP,
    CaseHP,
    RepairPars,
    RepairCase,
    TeamMAX,
    ArtefMagicMax,
}
