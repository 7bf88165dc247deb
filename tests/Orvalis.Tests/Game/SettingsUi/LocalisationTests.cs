/*
 * Checks how texts, player names, dates and fractions come out in the chosen language, and that
 * the choice survives the conversion of an older game's settings. Tests that need real texts
 * register the tables, reload them and only then set the language; the first test registers small
 * tables of its own instead. The language is global to Q_Localization, so Dispose returns it to
 * English after each test.
 */
using Orvalis.Content.Texts;
using Orvalis.Engine.Storage;
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.SettingsUi;

public sealed class LocalisationTests : EngineTest, IDisposable
{
    public void Dispose() => Q_Localization.SetLang(GameLanguage.English);

    [Fact]
    public void ASwitchTranslatesAuthoredKeysButLeavesWhatCodeHasWritten()
    {
        using var log = new OwnLogLines();
        // Each known table gets a source, empty for all but two. The rows hold the edge cases:
        // "Rum" and "RUM" collide once case is ignored, "short" has one text instead of seven, and
        // "a#b" stands both in an ordinary table and in the lesson table.
        foreach (string table in Q_Localization.LocalizationFilenames)
            Resources.Register(
                table,
                () =>
                    table switch
                    {
                        "localization_Sys" =>
                            "Rum\trum\tром\tRum\trhum\t酒\tron\t酒\nshort\tline\nRUM\t1\t2\t3\t4\t5\t6\t7\nmark\ta#b\t2\t3\t4\t5\t6\t7",
                        Q_Localization.LessonTable => "lesson\ta#b\t2\t3\t4\t5\t6\t7\t8th",
                        _ => "",
                    }
            );
        Q_Localization.LoadLanguages(forceLoading: true);
        // "rUm" must be found in spite of its case, "rum^" must come out in capitals, "1 200" is
        // no key, and the last "rum" is a real key that code overwrites before the switch.
        Label[] labels =
        [
            .. new[] { "rUm", "rum^", "1 200", "rum" }.Select(text =>
                new SceneObject(text).Add(new Label { Text = text })
            ),
        ];
        Q_Localization.Translate(
            Stage.Add(new SceneObject("screen", [.. labels.Select(label => label.Owner)]).Inactive())
        );
        (labels[2].Text, labels[3].Text) = ("950", "sold out");

        // The last two labels were rewritten after Translate, so the switch must not touch them,
        // although one of them began as a key. "ром" rather than "2" shows that the first of the
        // colliding rows is kept.
        Q_Localization.SetLang(GameLanguage.Russian);

        Assert.Equal(["ром", "РОМ", "950", "sold out"], labels.Select(label => label.Text));
        // The incomplete row gives no text, so the lookup hands back its argument with the capital
        // letter intact.
        Assert.Equal("Short", Q_Localization.GetTextLang("Short"));
        Q_Localization.SetLang(GameLanguage.English);
        // The same "a#b" keeps its mark in the ordinary table and becomes a line break in the
        // lesson table. The lesson row is also found by a key in capitals and in spite of its
        // surplus ninth column.
        Assert.Equal(("a#b", "a\nb"), (Q_Localization.GetTextLang("mark"), Q_Localization.GetTextLang("LESSON")));
        Assert.Contains(log.Errors, error => error.StartsWith("Dublicate localization text: rum"));
    }

    /// <summary>
    /// A name that needs no change comes back exactly as typed, capitals included. As soon as
    /// something is replaced, be it only an underscore by a blank, the whole name is returned in
    /// lower case.
    /// </summary>
    [Theory]
    [InlineData("Anne Bonny", "Anne Bonny")]
    [InlineData("Anne_Bonny", "anne bonny")]
    [InlineData("BigWanker", "bigflower")]
    [InlineData("Xуйло", "цветочекло")]
    [InlineData("Join t.me/abc", "join цветочек/abc")]
    [InlineData("Команда корабля", "Команда корабля")]
    [InlineData("Torpedo Canal", "Torpedo Canal")]
    public void NamesAreLowerCasedOnlyWhenTheyNeededCleaning(string name, string sent)
    {
        TextTables.Register();
        Assert.Equal(sent, Q_Localization.AntiBlackword(name));
    }

    [Theory]
    [InlineData(GameLanguage.English, "26 October 1753")]
    [InlineData(GameLanguage.German, "26. Oktober 1753")]
    [InlineData(GameLanguage.Japanese, "1753年10月26日")]
    public void DatesAreWrittenAsEachLanguageWritesThem(GameLanguage language, string date)
    {
        TextTables.Register();
        Q_Localization.LoadLanguages(forceLoading: true);
        Q_Localization.SetLang(language);

        Assert.Equal(date, new SaveDataMap().GetDate());
        // The number is read by its digits as year, month and day: 1753, 10, 26. It must give the
        // same text as the starting date of a new map.
        Assert.Equal(date, Journal.DateOf(17531026));
    }

    // An item's aiming time in tenths of a second and a load in hundredths of a weight.
    [Theory]
    [InlineData(GameLanguage.English, "+0.4 s", "0.25")]
    [InlineData(GameLanguage.German, "+0,4 s", "0,25")]
    [InlineData(GameLanguage.Russian, "+0,4 s", "0,25")]
    [InlineData(GameLanguage.Japanese, "+0.4 s", "0.25")]
    public void FractionsAreWrittenWithTheLanguagesDecimalMark(GameLanguage language, string aiming, string load)
    {
        TextTables.Register();
        Q_Localization.LoadLanguages(forceLoading: true);
        Q_Localization.SetLang(language);
        string titles = "",
            values = "";

        // The method appends to both strings, so they start empty and values then holds one line:
        // 4 becomes "+0.4 s" and a line break.
        ConfigPanel.paramDual(ref titles, ref values, 4, "_ShootZone_PrecisTime", "s", true, true, false);

        Assert.Equal(aiming + "\n", values);
        Assert.Equal(load, UI_Hold.WeightText(new Tovar { _Mass = 25 }, 1));
    }

    // A converted older game installs its profile before its settings.
    [Fact]
    public Task TheLanguageIsKeptInTheSettingsThatAreSavedAfterAnOlderGameWasConverted() =>
        WholeGame.Test(game =>
        {
            // csharpier-ignore
            string[] olderSettings =
            [
                "Old Salt", "2", "0,25", "50", "False", "0.5", "0.3", "0.4", "False", "True", "True", "1.4",
                .. Enumerable.Repeat("False", 5), "2", "-200", "True", "True", "False",
                .. Enumerable.Repeat("113", 40), "False", "0.01", "0.35", "2", "False", "False", "True", "0",
            ];
            // The old file must exist before play starts, because the conversion happens during
            // the start.
            File.WriteAllLines(SaveLoadUtils.GetPersistentFilePath("nw_settings.save"), olderSettings);
            game.StartPlaying();
            Assert.Equal(GameLanguage.German, Q_Localization.Language);

            // The change must reach both the settings that will be saved and the language in use;
            // checking one alone would miss the two drifting apart.
            Q_Settings.singletone.SetLanguage((int)GameLanguage.English);

            Assert.Equal(GameLanguage.English, SavesManager.Instance.Settings.language);
            Assert.Equal(GameLanguage.English, Q_Localization.Language);
        });

    /// <summary>
    /// Only the first "#" is a line break; those that follow "=" begin a colour value and stay. The
    /// color_mobile tag comes out as a plain color tag.
    /// </summary>
    [Fact]
    public void LineBreakMarksLeaveColoursAlone() =>
        Assert.Equal(
            "a\n<color=#f00>b</color><color=#0f0>",
            TextFormatting.FormatGameText("a#<color=#f00>b</color><color_mobile=#0f0>")
        );
}
