namespace Orvalis.Game.Landing;

/// <summary>The kinds of treasure level, the values of <see cref="Explore.Level_Type"/> on a treasure landing.</summary>
public enum ExploreLevelName
{
    /// <summary>No treasure level: a boarding fight or another kind of landing.</summary>
    None = -1,

    /// <summary>Cut down every foe, and the seal breaks.</summary>
    TheSealOfDeath = 0,

    /// <summary>Three keys in the chests of a pirate camp, with allies.</summary>
    ThePirateCamp = 1,

    /// <summary>Light the five last fires of the paths.</summary>
    TheFieryPaths = 2,

    /// <summary>Cross the trapped valley to the door.</summary>
    TheValleyOfDeath = 3,

    /// <summary>Kill the three giant crabs.</summary>
    SwordsAndPincers = 5,

    /// <summary>Three keys in the chests of an abandoned town.</summary>
    TheForsakenTown = 6,

    /// <summary>Hold a town with its people against five waves.</summary>
    TheBesiegedTown = 7,

    /// <summary>Bring down the fort with the ship's guns while it fires at the captain.</summary>
    TheSecretFort = 8,
}
