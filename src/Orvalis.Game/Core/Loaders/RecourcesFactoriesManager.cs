namespace Orvalis.Game.Core;

/// <summary>Holds the game scene's five resource factories.</summary>
public sealed class RecourcesFactoriesManager : SingletonBehaviour<RecourcesFactoriesManager>
{
    public required ResourcesFactory dlcResourceFactory,
        dlcIslandsFactory,
        enemiesFactory,
        holidayDecorationsFactory,
        tutorialFactory;

    /// <summary>The objects of the island landings.</summary>
    public static ResourcesFactory GetDLCResourcesFactory() => Instance.dlcResourceFactory;

    /// <summary>The islands of the island map.</summary>
    public static ResourcesFactory GetDLCIslandsFactory() => Instance.dlcIslandsFactory;

    /// <summary>The enemies met ashore.</summary>
    public static ResourcesFactory GetEnemiesFactory() => Instance.enemiesFactory;

    public static ResourcesFactory GetHolidaysDecorationsFactory() => Instance.holidayDecorationsFactory;

    /// <summary>The academy's lessons.</summary>
    public static ResourcesFactory GetTutorialQuestsFactory() => Instance.tutorialFactory;
}
