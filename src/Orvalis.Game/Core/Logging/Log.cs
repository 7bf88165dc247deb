using System.Diagnostics;

namespace Orvalis.Game.Core;

/// <summary>The game's logger. Every category starts switched off; printed lines are kept for the support report.</summary>
public static partial class Log
{
    /// <summary>The names are printed, and are the words of the remote flag lists.</summary>
    public enum Lvl
    {
        std,
        ExceptionHandler,
        Logo,
        Q_Core,
        GamePlayEvent,
        ADs,
        AdMediation,
        VideoAds,
        Purchases,
        Analytics,
        UTCTime,
        CheckQuestsActivation,
        RemoteGameSettings,
        Notification,
        ShopDialogNew,
        Sales,
        OfferWall,
        StarterPack,
        RateMe,
        CloudMessaging,
        Reserved,
        FreeGoldAds,
        WaitLocker,
        TWSClient,
        enum_count,
    }

    public const string endl = "\r\n";

    const string EveryCategory = "FullLogEnable";
    const int RingSize = 101;

    // GetStackTraceString, OutToFile, Print and the output operation itself.
    const int OwnStackLines = 4;

    static readonly bool[] logEnable = new bool[(int)Lvl.enum_count];
    static readonly bool[] dbgEnable = new bool[(int)Lvl.enum_count];
    static readonly Queue<string> logStrings = new();

    public static void Out(string text) => Out(Lvl.std, text);

    public static void Out(Lvl lvl, string text) => Print(needLogged(lvl), lvl, 'I', text, isError: false);

    public static void OutError(string text) => OutError(Lvl.std, text);

    public static void OutError(Lvl lvl, string text) => Print(needLogged(lvl), lvl, 'E', text, isError: true);

    public static void OutDebug(string text) => OutDebug(Lvl.std, text);

    public static void OutDebug(Lvl lvl, string text) => Print(needDebugLogged(lvl), lvl, 'D', text, isError: false);

    public static void OutDebugError(string text) => OutDebugError(Lvl.std, text);

    public static void OutDebugError(Lvl lvl, string text) =>
        Print(needDebugLogged(lvl), lvl, 'W', text, isError: true);

    /// <summary>Whether info and error lines of the category are printed.</summary>
    public static bool needLogged(Lvl lvl) => lvl < Lvl.enum_count && logEnable[(int)lvl];

    /// <summary>Whether debug and warning lines of the category are printed.</summary>
    public static bool needDebugLogged(Lvl lvl) => dbgEnable[(int)lvl];

    /// <summary>Rebuilds the info and the debug flags from lists of category names separated by ';'.</summary>
    public static void SetupLogger(string log, string dbg)
    {
        setup(log, logEnable);
        setup(dbg, dbgEnable);
    }

    /// <summary>Switches whole tables on; one that is not asked for stays as it is.</summary>
    public static void SetupLoggerFullEnable(bool fLogEnable, bool fDbgEnable)
    {
        if (fLogEnable)
            Array.Fill(logEnable, true);
        if (fDbgEnable)
            Array.Fill(dbgEnable, true);
    }

    static void setup(string list, bool[] flags)
    {
        bool all = list.Contains(EveryCategory);
        var names = list.Split(';');
        for (int i = 0; i < flags.Length; i++)
            flags[i] = all || names.Contains(((Lvl)i).ToString());
    }

    static void Print(bool wanted, Lvl lvl, char letter, string text, bool isError)
    {
        if (!wanted)
            return;
        string line = $"[{lvl}]{letter} {text}";
        if (isError)
            EngineLog.Error(line);
        else
            EngineLog.Info(line);
        OutToFile(line, outStackTrace: isError);
    }

    /// <summary>Adds an entry to the ring in memory; no file is involved.</summary>
    static void OutToFile(string line, bool outStackTrace)
    {
        if (logStrings.Count == RingSize)
            logStrings.Dequeue();
        logStrings.Enqueue(line + endl + (outStackTrace ? GetStackTraceString(OwnStackLines) : ""));
    }

    public static string GetStackTraceString(int skippedLines) =>
        new StackTrace(skippedLines).ToString().ReplaceLineEndings(endl);
}
