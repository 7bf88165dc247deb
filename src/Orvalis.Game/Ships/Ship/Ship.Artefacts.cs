namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    public const int ArtefactSlots = 4;

    /// <summary>How many artefacts the hull can carry.</summary>
    public int ArtefactsLimit;

    /// <summary>The kind in each slot; 0 for none.</summary>
    public int[] ArtefactOnBoard = new int[ArtefactSlots];
    public Tovar?[] ArtefactTovar = new Tovar?[ArtefactSlots];

    /// <summary>The uses that an AI ship has left, and the seconds to its next one.</summary>
    public int ArtefUseCount;
    public float ArtefUseTimer;

    /// <summary>Seconds left of each running effect.</summary>
    public float Artef_Shld,
        Artef_Heal,
        Artef_Reload,
        Artef_Octo,
        Artef_OctoKraken,
        Artef_Meteor,
        Artef_Flash,
        Artef_speedUP,
        Artef_Flamethrow,
        Artef_magnetto,
        Artef_Rotor,
        Artef_Freez,
        Artef_Poison;

    /// <summary>The models on deck.</summary>
    public SceneObject?[] ArtefactGO = new SceneObject?[ArtefactSlots];

    /// <summary>Its children are where the models stand.</summary>
    public SceneObject? ArtefactPlacingGO;

    /// <summary>Brings the models on deck in line with <see cref="ArtefactOnBoard"/>.</summary>
    public void ResetMyArtefacts() => NotBuilt.Yet();

    public void RunArtefact(
        int SlotActivation,
        float power,
        Ship? OctoTrg,
        Ship? MeteorFlashMortarMnogostwTrg,
        Ship? FlameThrowTrg,
        bool AnyEnemyFar,
        bool SendNetwork
    ) => NotBuilt.Yet();

    void UpdateArtefacts() => NotBuilt.Yet();
}
