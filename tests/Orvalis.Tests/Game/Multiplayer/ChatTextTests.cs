namespace Orvalis.Tests.Game.Multiplayer;

public class ChatTextTests
{
    static readonly Dictionary<string, string> Texts = new() { ["chat_hello"] = "<b>Ahoy</b>!", ["bad"] = "dog" };

    static string Shown(string line) =>
        ChatText.Shown(line, key => Texts.GetValueOrDefault(key, key), text => text.Replace("dog", "***"));

    const string Anne = "<color=#00BFFFFF>[<noparse>Anne</noparse>]</color> ";

    [Theory]
    // A phrase shows in the receiver's own words, which may be marked up.
    [InlineData("<color=#00BFFFFF>[Anne]</color> <localization>chat_hello</localization>", Anne + "<b>Ahoy</b>!")]
    // A key that the tables lack, and typed markup, show as they stand.
    [InlineData("<localization>no_such_key</localization>", "<noparse>no_such_key</noparse>")]
    [InlineData("<localization><size=400>x</localization>", "<noparse><size=400>x</noparse>")]
    [InlineData(
        "<color=#00BFFFFF>[Anne]</color> <size=400>big</size>",
        Anne + "<noparse><size=400>big</size></noparse>"
    )]
    // A player cannot end the plain stretch early.
    [InlineData("</noparse><b>x", "<noparse></ noparse><b>x</noparse>")]
    // A name with markup of its own is a name like any other.
    [InlineData(
        "<color=#00BFFFFF>[<b>A</b>]</color> hi",
        "<color=#00BFFFFF>[<noparse><b>A</b></noparse>]</color> <noparse>hi</noparse>"
    )]
    // Line breaks become blanks, and every piece passes the filter.
    [InlineData("one\ntwo\r\nthree\u2028dog", "<noparse>one two  three ***</noparse>")]
    [InlineData("<localization>bad</localization>", "***")]
    public void ALineFromAnotherPlayerShowsAsTyped(string line, string shown) => Assert.Equal(shown, Shown(line));

    [Fact]
    public void NamesAndLinesAreCapped()
    {
        string shown = Shown($"<color=#00BFFFFF>[{new string('n', 500)}]</color> {new string('x', 5000)}");
        Assert.Contains($"[<noparse>{new string('n', ChatText.LongestName)}</noparse>]", shown);
        Assert.Contains($"<noparse>{new string('x', ChatText.LongestLine)}</noparse>", shown);
        Assert.DoesNotContain(new string('x', ChatText.LongestLine + 1), shown);
    }
}
