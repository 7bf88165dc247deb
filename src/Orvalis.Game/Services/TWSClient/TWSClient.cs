namespace Orvalis.Game.Services;

/// <summary>
/// Hands out the ship configurations of random other players, from an archive of them that is downloaded once. Ghost
/// fights ask it for a number of players and wait for <see cref="OnActionTaskComplete"/>.
/// </summary>
public sealed class TWSClient : SingletonBehaviour<TWSClient>
{
    /// <summary>The archive's path on the resource server, and its name in the data folder.</summary>
    public const string ArchivePath = "/res/games/orvalis/seremudat.zip";
    public const string ArchiveFile = "seremudat.zip";

    public enum TWSClientState
    {
        None,
        UserID,
        UserData,
    }

    public enum TaskState
    {
        None,
        GetRndUIDs_start,
        GetRndUIDs_wait,
        GetRndUIDs_end,
        FillVal_start,
        FillVal_wait,
        FillVal_end,
    }

    /// <summary>Where the archive is downloaded from; empty while no resource server is set.</summary>
    public string dbURL = "";
    public string dbFile = ArchiveFile;
    public string dbPath = "";

    /// <summary>The archive is in the data folder.</summary>
    public bool isServerEmuInitialized;

    /// <summary>The one request in flight, and the step of the task.</summary>
    public TWSClientState clientState;
    public TaskState taskState;

    /// <summary>The players collected by the task: user id to ship configuration, in the order they were drawn.</summary>
    public readonly OrderedDictionary<string, string> usrDatDict = [];
    public int dictFinalSize;
    public string lastResponse = "";

    /// <summary>A task has collected all its players.</summary>
    public static event Action OnActionTaskComplete = () => { };

    /// <summary>A player's configuration could not be read from the archive.</summary>
    public static event Action<string> OnActionUserDataFail = _ => { };

    public bool IsServerEmuInitialized => isServerEmuInitialized;

    public TaskState GetTaskState() => taskState;

    /// <summary>Starts collecting <paramref name="count"/> different players; false, changing nothing, while a task runs.</summary>
    public bool GetRandomUserIds(int count)
    {
        if (taskState != TaskState.None)
            return false;
        usrDatDict.Clear();
        dictFinalSize = count;
        taskState = TaskState.GetRndUIDs_start;
        return true;
    }

    /// <summary>A copy of the players that the last task collected.</summary>
    public OrderedDictionary<string, string> GetUsrDataDict() => new(usrDatDict);

    protected override void SetUp()
    {
        base.SetUp();
        string host = Outside.Settings.ResourceHost;
        dbURL = host.Length > 0 ? WebCall.Address(host, ArchivePath) : "";
    }

    /// <summary>Finds or downloads the archive.</summary>
    protected override void Start() => NotBuilt.Yet();

    /// <summary>Takes the task a step further: draws players, then reads their ships.</summary>
    protected override void Step() => NotBuilt.Yet();
}
