using System.Security.Cryptography;
using System.Text;

namespace Orvalis.Game.Services;

/// <summary>
/// Hands out the ship configurations of random other players, from an archive of them that is downloaded once. Ghost
/// fights ask it for a number of players and wait for <see cref="OnActionTaskComplete"/>, or for
/// <see cref="OnActionUserDataFail"/> when the archive cannot give them. Without a resource server the archive is the
/// one that ships with the game.
/// </summary>
public sealed partial class TWSClient : SingletonBehaviour<TWSClient>
{
    /// <summary>The archive's path on the resource server, and its name in the data folder.</summary>
    public const string ArchivePath = "/res/games/orvalis/seremudat.zip";
    public const string ArchiveFile = "seremudat.zip";

    /// <summary>The archive of captains that ships with the game, used while no resource server is set.</summary>
    public const string BuiltInArchive = "Ghosts/captains";

    public const string UserIdFailure = "getting userId Server error",
        UserDataFailure = "getting userData Server error";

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

    /// <summary>The archive is in the data folder, or the built-in one stands in for it.</summary>
    public bool isServerEmuInitialized;

    /// <summary>The one request in flight, and the step of the task.</summary>
    public TWSClientState clientState;
    public TaskState taskState;

    /// <summary>The players collected by the task: user id to ship configuration, in the order they were drawn.</summary>
    public readonly OrderedDictionary<string, string> usrDatDict = [];
    public int dictFinalSize;

    /// <summary>What the last request that succeeded handed over; a failed one leaves it empty.</summary>
    public string lastResponse = "";

    /// <summary>The archive is the built-in one, not a file.</summary>
    bool builtIn;

    public static event Action<string> OnActionUserIdOk = _ => { };
    public static event Action<string> OnActionUserIdFail = _ => { };
    public static event Action<string> OnActionUserDataOk = _ => { };

    /// <summary>A player's configuration could not be read, or the task could not be done; the task is over.</summary>
    public static event Action<string> OnActionUserDataFail = _ => { };

    /// <summary>A task has collected all its players.</summary>
    public static event Action OnActionTaskComplete = () => { };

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

    /// <summary>Draws one player from the archive; false while a request is in flight.</summary>
    public bool GetRandomUserId()
    {
        if (clientState != TWSClientState.None)
            return false;
        clientState = TWSClientState.UserID;
        lastResponse = "";
        StartRoutine(Draw());
        return true;
    }

    /// <summary>Reads one player's ship from the archive; false while a request is in flight.</summary>
    public bool GetUserData(string userId)
    {
        if (clientState != TWSClientState.None)
            return false;
        clientState = TWSClientState.UserData;
        lastResponse = "";
        StartRoutine(Read(userId));
        return true;
    }

    /// <summary>There is no live server of players to ask or to give a ship to.</summary>
    public bool GetRandomUsers(int userCount, bool isPlayer) => false;

    /// <inheritdoc cref="GetRandomUsers"/>
    public bool AddShip(string text, string userId) => false;

    /// <summary>A digest of a ship's configuration: the MD5 of the hex text of its SHA-256.</summary>
    public static string GetHash(string shipText)
    {
        string sha = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(shipText)));
        return Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(sha)));
    }

    protected override void SetUp()
    {
        base.SetUp();
        string host = Outside.Settings.ResourceHost;
        dbURL = host.Length > 0 ? WebCall.Address(host, ArchivePath) : "";
    }

    protected override void Start()
    {
        // From here on every category of the log is kept, for the support report.
        Log.SetupLoggerFullEnable(fLogEnable: true, fDbgEnable: true);
        Log.Out(Log.Lvl.TWSClient, "Start");
        StartRoutine(Initialise());
        OnActionUserIdOk += OnUserIdOk;
        OnActionUserIdFail += OnUserIdFail;
        OnActionUserDataOk += OnUserDataOk;
        OnActionUserDataFail += OnUserDataFail;
        OnActionTaskComplete += OnTaskComplete;
    }

    protected override void OnDestroy()
    {
        OnActionUserIdOk -= OnUserIdOk;
        OnActionUserIdFail -= OnUserIdFail;
        OnActionUserDataOk -= OnUserDataOk;
        OnActionUserDataFail -= OnUserDataFail;
        OnActionTaskComplete -= OnTaskComplete;
    }

    void OnUserIdOk(string response)
    {
        Log.Out(Log.Lvl.TWSClient, "OnUserIdOk(..):: response: " + response);
        (clientState, lastResponse) = (TWSClientState.None, response);
    }

    void OnUserDataOk(string response)
    {
        Log.Out(Log.Lvl.TWSClient, "OnUserDataOk(..):: response: " + response);
        (clientState, lastResponse) = (TWSClientState.None, response);
    }

    // A failed draw ends the task as a failed read does: the caller waits for one of the two ends.
    void OnUserIdFail(string response)
    {
        Log.Out(Log.Lvl.TWSClient, "OnUserIdFail(..):: response: " + response);
        (clientState, lastResponse) = (TWSClientState.None, "");
        if (taskState == TaskState.None)
            return;
        taskState = TaskState.None;
        OnActionUserDataFail(response);
    }

    void OnUserDataFail(string response)
    {
        Log.Out(Log.Lvl.TWSClient, "OnUserDataFail(..):: response: " + response);
        (clientState, lastResponse, taskState) = (TWSClientState.None, "", TaskState.None);
    }

    void OnTaskComplete() => Log.Out(Log.Lvl.TWSClient, "OnTaskComplete(..)!!!");

    /// <summary>Takes the task a step further: draws players, then reads their ships. One step a frame.</summary>
    protected override void Step()
    {
        if (!isServerEmuInitialized)
            return;
        switch (taskState)
        {
            case TaskState.GetRndUIDs_start:
                if (GetRandomUserId())
                    taskState = TaskState.GetRndUIDs_wait;
                break;
            case TaskState.GetRndUIDs_wait when clientState == TWSClientState.None:
                usrDatDict.TryAdd(lastResponse, "");
                taskState = usrDatDict.Count >= dictFinalSize ? TaskState.GetRndUIDs_end : TaskState.GetRndUIDs_start;
                break;
            case TaskState.GetRndUIDs_end:
                taskState = TaskState.FillVal_start;
                break;
            case TaskState.FillVal_start:
                if (FirstUnfilled() is not { } next)
                    taskState = TaskState.FillVal_end;
                else if (GetUserData(next))
                    taskState = TaskState.FillVal_wait;
                break;
            case TaskState.FillVal_wait when clientState == TWSClientState.None:
                if (FirstUnfilled() is { } key)
                    usrDatDict[key] = lastResponse;
                taskState = FirstUnfilled() is null ? TaskState.FillVal_end : TaskState.FillVal_start;
                break;
            case TaskState.FillVal_end:
                taskState = TaskState.None;
                OnActionTaskComplete();
                break;
        }
    }

    string? FirstUnfilled() => usrDatDict.FirstOrDefault(player => string.IsNullOrEmpty(player.Value)).Key;
}
