/*
 * Checks which log categories are switched on and what the log report holds. Switched reads the
 * flags back as two joined lists, information first and debug second, for comparison with the
 * lists given to SetupLogger.
 */
namespace Orvalis.Tests.Game.Core;

// The logger's flags and lines belong to the whole process, so each fact has a process of its own.
public sealed class LogTests
{
    /// <summary>
    /// The last value, enum_count, only marks the end and is no category.
    /// </summary>
    static readonly Log.Lvl[] Categories = Enum.GetValues<Log.Lvl>()[..^1];
    static readonly string Every = string.Join(';', Categories);

    [Fact]
    public Task TheListsSwitchOnExactlyTheCategoriesTheyName() =>
        WholeGame.Test(_ =>
        {
            Assert.Equal(("", ""), Switched());

            // Names must match exactly: the empty entry, Q_Core with its leading space and
            // analytics switch nothing on. FullLogEnable switches on the whole debug list.
            Log.SetupLogger("std;;Logo; Q_Core;analytics", "std;FullLogEnable");
            Assert.Equal(("std;Logo", Every), Switched());

            // A new call replaces the earlier lists instead of adding to them.
            Log.SetupLogger("Logo", "no such category");
            Assert.Equal(("Logo", ""), Switched());

            // False does not clear the information flags; Logo stays on from the call before.
            Log.SetupLoggerFullEnable(fLogEnable: false, fDbgEnable: true);
            Assert.Equal(("Logo", Every), Switched());
            Assert.False(Log.needLogged(Log.Lvl.enum_count));
        });

    [Fact]
    public Task OnceTheGameSceneRunsEveryCategoryIsKept() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            Assert.Equal((Every, Every), Switched());
        });

    [Fact]
    public Task TheReportKeepsTheLatestLinesAndCanBeCutShort() =>
        WholeGame.Test(game =>
        {
            // No category is on yet, so these lines are not even stored.
            Log.Out("unheard");
            Log.OutDebug(Log.Lvl.UTCTime, "unheard");
            Assert.Equal("", Log.GetLogStrings(addSysInfo: false, useLast8k: false));

            Log.SetupLogger("std", "UTCTime");
            Log.OutDebug(Log.Lvl.UTCTime, "try get time from ntp");
            Log.OutError("a broken file");
            game.Errors.Clear();
            string report = Log.GetLogStrings(addSysInfo: false, useLast8k: false);
            Assert.StartsWith("[UTCTime]D try get time from ntp\r\n[std]E a broken file\r\n", report);
            // Neither message holds this method's name; it comes from the call stack kept with the
            // error.
            Assert.Contains(nameof(TheReportKeepsTheLatestLinesAndCanBeCutShort), report);

            for (int line = 1; line <= 150; line++)
                Log.Out($"line {line} {new string('.', 90)}");
            string lines = Log.GetLogStrings(addSysInfo: false, useLast8k: false);
            // Of the 150 lines, 50 to 150 remain, 101 in all and about 10,900 characters, enough
            // for the cut to 8000 below to take effect.
            Assert.StartsWith("[std]I line 50 ", lines);
            Assert.EndsWith($"line 150 {new string('.', 90)}\r\n", lines);
            Assert.Equal("~" + lines[^8000..], Log.GetLogStrings(addSysInfo: false, useLast8k: true));

            string full = Log.GetLogStrings(addSysInfo: true, useLast8k: false);
            Assert.Matches(
                "^[^\r]*\n---\ncountry: [^\r]*\ndevId: [^\r]*gfx\nname: [^\r]*\n---\n\\[std\\]I line 50 ",
                full
            );
        });

    static (string Info, string Debug) Switched() =>
        (string.Join(';', Categories.Where(Log.needLogged)), string.Join(';', Categories.Where(Log.needDebugLogged)));
}
