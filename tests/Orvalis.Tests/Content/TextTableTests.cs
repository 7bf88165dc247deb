/*
 * Checks the game's text tables for missing, untranslated or damaged texts. Lines reads the rows
 * of the localisation files, Finished leaves out files on the waiting list, and a row's texts are
 * indexed by the number of the GameLanguage, with English at 0. The facts are queries that select
 * a message per fault and assert that none came out, so a failure lists its faults together.
 * MayStayEnglish and SameMarks hold the two judgements that need rules of their own.
 */
using System.Text.RegularExpressions;
using Orvalis.Content.Texts;

namespace Orvalis.Tests.Content;

public partial class TextTableTests
{
    /// <summary>
    /// These values double as column numbers in TextLine.Texts, so the enum's numbering must match
    /// the order of the columns.
    /// </summary>
    static readonly GameLanguage[] Languages = Enum.GetValues<GameLanguage>();

    // Files whose translations are still being written; each leaves this list when it is done.
    static readonly string[] AwaitingTranslation = [];

    // The game's own name stands as it is in every language, and so do the names that keyboards everywhere print on
    // their keys.
    static readonly string[] KeptEverywhere =
    [
        "Orvalis",
        "Enter",
        "Backspace",
        "BackSpace",
        "Delete",
        "Insert",
        "Home",
        "PgUp",
        "PgDn",
        "Ctrl",
        "R Ctrl",
        "Shift",
        "R Shift",
        "CapsLock",
        "Num Enter",
        "Space",
    ];

    // Words and names that German, French or Spanish write just as English does.
    static readonly string[] SharedWithEnglish =
    [
        "April",
        "August",
        "September",
        "November",
        "Artefact 1",
        "Artefact 2",
        "Artefact 3",
        "Artefact 4",
        "Artefacts",
        "Asia",
        "Bastion",
        "Brigantine",
        "Chat",
        "Dominion",
        "Dragon",
        "Gamepad",
        "Ginseng",
        "Grain",
        "Hostile",
        "Indigo",
        "Journal",
        "Kraken",
        "Maestro",
        "Menu",
        "Navigator",
        "Neutral",
        "Obsidian",
        "Page",
        "Pause",
        "Piastres",
        "Pirates",
        "Promotion",
        "Rum",
        "Sloop",
        "Trident",
        "Update",
        "Volume",
        "Ilse Brandt",
        "Marisol Vega",
        "Lieutenant Aldous Finch",
        "Sergeant Pell",
        // The towns and forts whose names those languages leave as they are on an English chart.
        "Mother's Haven",
        "Fairhope",
        "Kingsferry",
        "Port Amity",
        "Saltmarket",
        "Puerto Alba",
        "San Telmo",
        "Gallows Cay",
        "Lanternwick",
        "Saint Brannock",
        "Westwatch",
        "Cinnabar",
        "Emberhold",
        "Cutlass Reach",
        "Highcrown",
        "Vesperine",
        "Regentsport",
        "Whalebone",
        "Cinderfrost",
        "Brandy Hole",
        "Fort Resolute",
        "Fort Santa Inés",
        "Fort Vigilant",
        "Fort Corona",
        "Fort Farsight",
        "Ashgate",
        "Points",
    ];

    static IEnumerable<TextLine> Lines => Q_Localization.LocalizationFilenames.SelectMany(TextTables.LinesOf);

    /// <summary>
    /// A file on the waiting list is excused from being complete and from being translated, but
    /// TranslationsKeepEveryPlaceholderAndTag still reads it through Lines.
    /// </summary>
    static IEnumerable<TextLine> Finished => Lines.Where(line => !AwaitingTranslation.Contains(line.File));

    /// <summary>
    /// The count must match exactly, so a row with a column too many is incomplete too; its message
    /// then names no missing language.
    /// </summary>
    static bool Complete(TextLine line) => line.Texts.Length == Languages.Length && !line.Texts.Contains("");

    [Fact]
    public void EveryLineSpeaksEveryLanguage() =>
        Assert.Empty(
            from line in Finished
            where !Complete(line)
            select $"{line.File} {line.Key} lacks {string.Join(", ", Languages.Where(language => line.Texts.ElementAtOrDefault((int)language) is null or ""))}"
        );

    /// <summary>
    /// Keeps the waiting list honest: a file whose rows are complete must be taken off. A listed
    /// name that matches no row is reported as well, because All is true of an empty sequence.
    /// </summary>
    [Fact]
    public void AFileAwaitingTranslationLeavesTheListOnceItIsDone() =>
        Assert.Empty(
            from file in AwaitingTranslation
            where Lines.Where(line => line.File == file).All(Complete)
            select file
        );

    /// <summary>
    /// Taking complete rows alone makes the indexing sure to succeed; shorter rows are reported by
    /// EveryLineSpeaksEveryLanguage. Skip(1) passes over English itself.
    /// </summary>
    [Fact]
    public void NoTranslationIsLeftInEnglish() =>
        Assert.Empty(
            from line in Finished.Where(Complete)
            from language in Languages.Skip(1)
            let text = line.Texts[(int)language]
            where text == line.Texts[0] && !MayStayEnglish(text, language)
            select $"{line.File} {line.Key} in {language}: {text}"
        );

    /// <summary>
    /// Half-translated rows are checked as well: columns that are absent or empty are passed over,
    /// and the rest must carry the marks of the English text.
    /// </summary>
    [Fact]
    public void TranslationsKeepEveryPlaceholderAndTag() =>
        Assert.Empty(
            from line in Lines
            from language in Languages.Skip(1).Where(language => (int)language < line.Texts.Length)
            let text = line.Texts[(int)language]
            where text.Length > 0 && !SameMarks(line.Texts[0], text)
            select $"{line.File} {line.Key} in {language}: {string.Join(' ', MarksIn(text))}"
        );

    /// <summary>
    /// Order is free, as "{1}: {0}" shows, but number counts: "##" is two marks and "#" is one. A
    /// colour tag is compared whole, so #f00 and #0f0 differ, while {ramming} and {Rammen} agree
    /// because their braces alone are marks.
    /// </summary>
    [Theory]
    [InlineData("Sink {0} ships", "Потопите {0} кораблей", true)]
    [InlineData("Sink {0} ships of {1}", "{1}: {0}", true)]
    [InlineData("Sink {0} ships", "Потопите {1} кораблей", false)]
    [InlineData("By {ramming} them", "Через {Rammen}", true)]
    [InlineData("By {ramming} them", "Durch Rammen", false)]
    [InlineData("It takes $ rum.", "Il faut du rhum.", false)]
    [InlineData("Swap XXX for YYY?", "XXX gegen YYY?", true)]
    [InlineData("Two lines#<color=#f00>red</color>", "二行#<color=#f00>红</color>", true)]
    [InlineData("Two lines#<color=#f00>red</color>", "二行<color=#0f0>红</color>", false)]
    [InlineData("Level one##Level two", "Уровень один#Уровень два", false)]
    public void MarksAreComparedAsTheGameFillsThemIn(string english, string translation, bool same) =>
        Assert.Equal(same, SameMarks(english, translation));

    /// <summary>
    /// The &amp;&amp; binds tighter than the ||, so the shared words excuse German, French and
    /// Spanish alone: "Kraken" may stand in German but is reported in other languages. Texts of up
    /// to three characters, or without a letter, pass in every language.
    /// </summary>
    static bool MayStayEnglish(string text, GameLanguage language) =>
        text.Length <= 3
        || !text.Any(char.IsLetter)
        || KeptEverywhere.Contains(text)
        || language is GameLanguage.German or GameLanguage.French or GameLanguage.Spanish
            && SharedWithEnglish.Contains(text);

    /// <summary>
    /// Sorting both sides compares the marks as a bag: the same marks, each as many times, wherever
    /// they stand in the sentence.
    /// </summary>
    static bool SameMarks(string english, string translation) =>
        MarksIn(english)
            .Order(StringComparer.Ordinal)
            .SequenceEqual(MarksIn(translation).Order(StringComparer.Ordinal));

    // What the game fills in or reads as markup: numbered slots, the money and count marks, colour tags, line breaks
    // and the braces around a highlighted word (whose word is translated).
    static IEnumerable<string> MarksIn(string text) => Mark().Matches(text).Select(match => match.Value);

    /// <summary>
    /// Numbered slots come before single braces, so {0} is one mark that includes its number, while
    /// {ramming} yields "{" and "}". A # straight after = belongs to a tag's value and is not taken
    /// for a line break.
    /// </summary>
    [GeneratedRegex(@"\{\d+\}|[{}]|\$|XXX|YYY|777|</?color(?:_mobile)?(?:=[^>]*)?>|(?<!=)#")]
    private static partial Regex Mark();
}

public partial class TextTableTests
{
    /// <summary>
    /// The lesson's texts must quote the button's label letter for letter, so changing
    /// speed_up_mobile in one language means changing three quest texts with it.
    /// </summary>
    [Fact]
    public void TheSailingLessonCallsTheSpeedUpButtonByTheWordOnIt()
    {
        // A key may occur on more than one line; grouping keeps the first, where building the
        // dictionary directly would throw.
        var texts = Lines.GroupBy(line => line.Key).ToDictionary(lines => lines.Key, lines => lines.First().Texts);
        string[] asks = ["t_quest_1_sea_speedUP", "t_quest_1_map_speedUP", "t_quest_1_speedUP_task"];
        // A missing key or a short row fails here by exception rather than by message. An empty
        // label would be found in any text, so this relies on the completeness check above.
        Assert.Empty(
            from key in asks
            from language in Languages
            let label = texts["speed_up_mobile"][(int)language]
            where !texts[key][(int)language].Contains(label, StringComparison.Ordinal)
            select $"{key} in {language} does not say \"{label}\""
        );
    }
}
