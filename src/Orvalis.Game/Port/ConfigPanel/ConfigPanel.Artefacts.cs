namespace Orvalis.Game.Port;

// A position is one of the ship's artefact mounts: a main slot with its two upgrade slots.
public sealed partial class ConfigPanel
{
    const int PowerPerSkillLevel = 6;
    const int TopSkillLevel = 4,
        PowerAtTopSkillLevel = 25;

    /// <summary>The artefact at each position.</summary>
    public static readonly Tovar?[] __ArtefTovarLink = new Tovar?[Ship.ArtefactSlots];

    /// <summary>What upgrades and skill add at each position: power in percent, energy cost, cool-down in tenths of a second.</summary>
    public static readonly int[] Artef_perk_Power = new int[Ship.ArtefactSlots],
        Artef_perk_EnCost = new int[Ship.ArtefactSlots],
        Artef_perk_Culldown = new int[Ship.ArtefactSlots];

    /// <summary>Seconds until each position can be used again.</summary>
    public static readonly float[] ArtefactACTIVATION = new float[Ship.ArtefactSlots];

    /// <summary>One less than the number of artefacts in place.</summary>
    public static int ActiveArtefacts { get; private set; } = -1;

    public void RefreshArtefSlotsIcons() => NotBuilt.Yet();
}
