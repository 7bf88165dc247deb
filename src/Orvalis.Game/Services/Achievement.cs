/*
 * Numbers the achievements from 0, and that number also picks the saved counter, button, name and
 * description, so reordering them would mismatch existing saves.
 */
namespace Orvalis.Game.Services;

/// <summary>The values index the saved counters.</summary>
public enum Achievement
{
    Manuevers,
    Legends,
    Oscars,
    Forts,
    Piastres,
    FractionRating,
    RamKills,
    Boarding,
    PoisonedAspid,
    TeamRecover,
    LeviathanDeaths,
    Multiplayer,
    Tutor,
    Tornados,
    MeetDev,
    DlcLanging,
    DlcChina,
    Doctor,
    CreatureProtector,
    Deceiver,
    Saint,
    Maestro,
    Tricky,
    Wukong,
}
