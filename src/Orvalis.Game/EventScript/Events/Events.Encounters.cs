namespace Orvalis.Game.EventScript;

// The fight that the script has started, and how far it has come.
public sealed partial class Events
{
    /// <summary>Below this much play, in seconds, fleets met from the map sail weakened.</summary>
    public const float mobileDecreaseParamsTime = 1800;

    /// <summary>The event whose fight is running.</summary>
    public static NewEvent? FightBarEventCurrent;

    /// <summary>0 while no fight is watched; 1 once one is asked for and no enemy is near yet; 2 once engaged.</summary>
    public static int RequestEscape;

    public NewEvent? InitEventThis
    {
        get => initEventThis;
        set => initEventThis = value;
    }

    /// <summary>
    /// Opening the chart or loading again clears the sea, and with it the fight that was being fought: ships still
    /// waiting to come would appear at the next sea visit, and the end of a later skirmish would answer this fight.
    /// </summary>
    public static void DropEncounter()
    {
        init_count = -1;
        RequestEscape = 0;
        EnemyLeftBehind = false;
        FightBarEventCurrent = null;
    }
}
