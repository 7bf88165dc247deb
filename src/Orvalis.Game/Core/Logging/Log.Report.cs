namespace Orvalis.Game.Core;

public static partial class Log
{
    const int ShortReportLength = 8000;

    /// <summary>The support report: facts about the machine if wanted, then the latest lines.</summary>
    public static string GetLogStrings(bool addSysInfo, bool useLast8k)
    {
        string lines = string.Concat(logStrings);
        if (useLast8k && lines.Length > ShortReportLength)
            lines = "~" + lines[^ShortReportLength..];
        return addSysInfo ? SystemBlock() + lines : lines;
    }

    static string SystemBlock() => NotBuilt.Yet<string>();
}
