namespace Orvalis.Game.Port;

/// <summary>The entries of <see cref="ConfigPanel.buttonsCONFIG"/>.</summary>
public enum TownButton
{
    Ship,
    Captain,
    QuestBoard,
    Artefacts,
    Crew,
    Equipment,
    Hold,
}
