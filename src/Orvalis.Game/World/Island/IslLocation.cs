namespace Orvalis.Game.World;

/// <summary>A camp or a town of an island, whose content is streamed in as its own scene while the captain is near.</summary>
public sealed class IslLocation : Component
{
    /// <summary>The name of the content's scene.</summary>
    public string locationID = "";

    /// <summary>The location is a town, entered through the script event of that id.</summary>
    public bool Town;
    public string TownEventLink = "";

    /// <summary>The location has been seen and is marked on the island's map.</summary>
    public bool RevealedOnMap;

    /// <summary>The captain has stood in the location.</summary>
    public bool VisitedMark;

    /// <summary>How many of the content's chests, cages and fighters are done with, in the content's own order.</summary>
    public int OpenedChestsHere,
        OpenedCagesHere,
        KilledEnemiesHere;

    /// <summary>The content is loaded.</summary>
    public bool IsLoaded() => NotBuilt.Yet<bool>();

    /// <summary>Forgets the loaded content, keeping its living fighters for when it comes back.</summary>
    public bool Unload(bool onlyOfDisabled) => NotBuilt.Yet<bool>();

    /// <summary>The scene of the loaded content.</summary>
    public Scene GetLocationScene() => NotBuilt.Yet<Scene>();

    /// <summary>Leaves the location's town when it is one.</summary>
    public void TryToExitTown()
    {
        if (!Town)
            return;
        Q_Sound_Music.playTrack(-1);
        Events.InTown = false;
        var panel = ConfigPanel.Singleton;
        if (panel.AnyBackButtonsActive)
            panel.Call_BACK();
        (Events.Town_Event, Events.Town_EXE) = (null, -1);
        Events.InTown_serv_repair = Events.InTown_serv_reconfig = Events.InTown_serv_storage = false;
        Events.InTown_serv_market = Events.InTown_serv_tabern = false;
        (Events.InTown_serv_OFFER, Events.InTown_SAVEINDEX) = (1, -1);
        panel.CurrentHelpDataMobile = panel.ShipControllingHelpData;
        Q_Core.GLOBAL_SAVE(true, true, true, true);
    }
}
