/*
 * Turns the command line into a record that Runner reads to choose scripts and to fill each
 * child's assignment. Parse takes one option or name off the front, calls itself for the rest and
 * lays its own value over that result; the recursion ends in a record of defaults. Bad input
 * surfaces as a StartFailure, whose report gives the program its exit code.
 */
using Orvalis.Desktop;

namespace Orvalis.Playtest.Running;

/// <summary>The command line of <c>./playtest</c>.</summary>
sealed record Request
{
    /// <summary>
    /// Printed by Runner's list but not read by Parse, so a new option needs both a line here and
    /// an arm there.
    /// </summary>
    public const string Usage = """
        Usage: playtest NAME... [options]
          --all          every scenario
          --window       in the real window, on a virtual display if there is no other
          --size WxH     of the window; 1280x720 unless given
          --shots DIR    keep the pictures there; implies --window
          --seed N       of all random draws; 1 unless given
          --data DIR     play on this data folder instead of an empty one
          --minutes N    of game time for the monkey
          --language XX  that the system speaks, such as de, ru or ja; en unless given
          --from PLACE   where the monkey starts: chart (the game's own start), sea, town, foot or lesson
          --whole        plays the campaign to the story's end; without it, it stops before the last chapter
          --broke        the campaign captain is ruined early on and works his way back before he sails on
          --markets      the campaign captain buys and sells back in one town after another, to see that it never pays
        """;

    /// <summary>
    /// If this is empty and All is false, Runner only prints its list, whatever other options were
    /// given.
    /// </summary>
    public string[] Names { get; private init; } = [];
    public bool All { get; private init; }
    public bool Window { get; private init; }
    public int Width { get; private init; } = 1280;
    public int Height { get; private init; } = 720;
    public string? ShotFolder { get; private init; }
    public int Seed { get; private init; } = 1;
    public string? DataFolder { get; private init; }
    public int Minutes { get; private init; } = 1;
    public string Language { get; private init; } = "";
    public string From { get; private init; } = "chart";
    public bool Whole { get; private init; }
    public bool Broke { get; private init; }
    public bool Markets { get; private init; }

    /// <summary>
    /// The leftmost of repeated options wins because it is applied last: "--seed 1 --seed 2" gives
    /// 1. A final option that lacks its value misses its own arm and falls to the one that throws,
    /// which must stay above the arm for names. Help is recognised only when nothing follows it.
    /// </summary>
    public static Request Parse(ReadOnlySpan<string> arguments) =>
        arguments switch
        {
            [] or ["--help" or "-h"] => new Request(),
            ["--all", .. var rest] => Parse(rest) with { All = true },
            ["--window", .. var rest] => Parse(rest) with { Window = true },
            ["--size", var size, .. var rest] => Parse(rest).WithSize(size),
            ["--shots", var folder, .. var rest] => Parse(rest) with { ShotFolder = Path.GetFullPath(folder) },
            ["--seed", var seed, .. var rest] => Parse(rest) with { Seed = Number(seed) },
            ["--data", var folder, .. var rest] => Parse(rest) with { DataFolder = Path.GetFullPath(folder) },
            ["--minutes", var minutes, .. var rest] => Parse(rest) with { Minutes = Number(minutes) },
            ["--language", var language, .. var rest] => Parse(rest).WithLanguage(language),
            ["--from", var place, .. var rest] => Parse(rest) with { From = place },
            ["--whole", .. var rest] => Parse(rest) with { Whole = true },
            ["--broke", .. var rest] => Parse(rest) with { Broke = true },
            ["--markets", .. var rest] => Parse(rest) with { Markets = true },
            [['-', ..] option, ..] => throw new StartFailure($"option \"{option}\" is unknown or lacks its value."),
            [var name, .. var rest] => Parse(rest).WithName(name),
        };

    /// <summary>
    /// Zero passes; a negative number such as -5 or one beyond the range of int throws.
    /// </summary>
    static int Number(string text) =>
        int.TryParse(text, out var number) && number >= 0
            ? number
            : throw new StartFailure($"\"{text}\" is not a whole number.");

    /// <summary>
    /// Exactly two lowercase ASCII letters pass, so "DE" and "deu" throw.
    /// </summary>
    Request WithLanguage(string language) =>
        language is [>= 'a' and <= 'z', >= 'a' and <= 'z']
            ? this with
            {
                Language = language,
            }
            : throw new StartFailure($"\"{language}\" is not a language's two letters, such as de.");

    Request WithName(string name) => this with { Names = [name, .. Names] };

    /// <summary>
    /// "1280x720" splits into 1280 and 720. "1280" yields a single part and throws here, while
    /// "1280x" yields an empty second part that Number refuses.
    /// </summary>
    Request WithSize(string size) =>
        size.Split('x') is [var width, var height]
            ? this with
            {
                Width = Number(width),
                Height = Number(height),
            }
            : throw new StartFailure($"\"{size}\" is not a size such as 1280x720.");
}
