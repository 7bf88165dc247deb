namespace Orvalis.Game.Ships;

/// <summary>What an artefact does. The catalogue, saved ships and peers hold these as numbers.</summary>
public enum ArtefactKind
{
    None,
    Shield,
    Healing,
    FastReload,
    Octopus,
    Meteors,
    Lightning,
    Speed,
    Mortar,
    MultiBarrel,
    Flamethrower,
    Magnet,
    Mine,
    Propeller,
    IceStorm,
    Poison,
    Kraken,
}
