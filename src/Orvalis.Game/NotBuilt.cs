using System.Runtime.CompilerServices;

namespace Orvalis.Game;

/// <summary>The body of an operation that is declared but not written yet. It says so once and lets play go on.</summary>
public static class NotBuilt
{
    static readonly HashSet<(string File, string Operation)> Reached = [];

    public static void Yet([CallerFilePath] string file = "", [CallerMemberName] string operation = "")
    {
        if (Reached.Add((file, operation)))
            EngineLog.Warning($"Not built yet: {operation} in {Path.GetFileName(file)}");
    }

    public static T Yet<T>([CallerFilePath] string file = "", [CallerMemberName] string operation = "")
    {
        Yet(file, operation);
        return default!;
    }
}
