/*
 * Turns the arguments into Options by recursion, or throws a StartFailure that Main reports.
 */
namespace Orvalis.Desktop;

/// <summary>The command line.</summary>
public sealed record Options(string DataFolder, bool WantsHelp = false)
{
    public const string Usage = "Usage: run [--data DIR]";

    static string UsualDataFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Orvalis"
        );

    /// <summary>
    /// The folder is laid over the result of the rest, so the first of several wins: --data a
    /// --data b gives a. Help ends the parsing, and what follows it is not checked.
    /// </summary>
    public static Options Parse(ReadOnlySpan<string> arguments) =>
        arguments switch
        {
            [] => new Options(UsualDataFolder),
            ["--help" or "-h", ..] => new Options(UsualDataFolder, WantsHelp: true),
            ["--data", { Length: > 0 } folder, .. var rest] => Parse(rest) with { DataFolder = folder },
            ["--data", ..] => throw new StartFailure($"--data needs a folder. {Usage}"),
            [var unknown, ..] => throw new StartFailure($"unknown option \"{unknown}\". {Usage}"),
        };
}
