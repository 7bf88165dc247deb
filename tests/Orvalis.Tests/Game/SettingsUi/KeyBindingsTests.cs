/*
 * Checks that every keyboard key, and the two mouse buttons, has a readable name in each game
 * language. Both tests first register the text tables, then force a reload and set the language,
 * because KeyBindings.NameOf answers in whatever language Q_Localization holds at that moment.
 * That language is shared by the whole process, so Dispose sets it back to English for the tests
 * that follow.
 */
using Orvalis.Content.Texts;
using Orvalis.Engine.Input;
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.SettingsUi;

public sealed class KeyBindingsTests : EngineTest, IDisposable
{
    public void Dispose() => Q_Localization.SetLang(GameLanguage.English);

    // A key named by a word takes its name from the text tables, and one missing there would show its text key.
    [Fact]
    public void EveryKeyIsNamedInEveryLanguage()
    {
        TextTables.Register();
        Q_Localization.LoadLanguages(forceLoading: true);
        // Gaps are gathered instead of asserted one by one, so that a single failing run lists
        // each missing key with its language.
        var unnamed = new List<string>();
        foreach (var language in Enum.GetValues<GameLanguage>())
        {
            Q_Localization.SetLang(language);
            unnamed.AddRange(
                from key in Enum.GetValues<Key>()
                where key is not Key.None and < Key.FirstPadButton
                let name = KeyBindings.NameOf(key)
                where name.Length == 0 || name.StartsWith("keycap_", StringComparison.Ordinal)
                select $"{key} in {language}"
            );
            // Mouse buttons are looked up by text key, and a lookup that returns the key itself
            // counts as a missing text.
            unnamed.AddRange(
                from text in (string[])["keycap_MouseLeft", "keycap_MouseRight"]
                where Q_Localization.GetTextLang(text) == text
                select $"{text} in {language}"
            );
        }
        Assert.Empty(unnamed);
    }

    [Theory]
    [InlineData(GameLanguage.English, Key.Space, "Space")]
    [InlineData(GameLanguage.German, Key.Space, "Leertaste")]
    [InlineData(GameLanguage.German, Key.LeftControl, "Strg")]
    [InlineData(GameLanguage.Russian, Key.Space, "Пробел")]
    [InlineData(GameLanguage.Japanese, Key.F, "F")]
    [InlineData(GameLanguage.English, Key.BackQuote, "`")]
    public void AKeyIsNamedInThePlayersLanguage(GameLanguage language, Key key, string name)
    {
        TextTables.Register();
        Q_Localization.LoadLanguages(forceLoading: true);
        Q_Localization.SetLang(language);
        Assert.Equal(name, KeyBindings.NameOf(key));
    }
}
