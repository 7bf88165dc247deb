namespace Orvalis.Tests.Game.Multiplayer;

public class ChatTextTests
{
    static readonly Dictionary<string, string> Texts = new() { ["chat_hello"] = "<b>Ahoy</b>!", ["bad"] = "dog" };

    static string Shown(string line, string speaker = "Anne") =>
        ChatText.Shown(speaker, line, key => Texts.GetValueOrDefault(key, key), text => text.Replace("dog", "***"));

    const string Anne = "<color=#00BFFFFF>[<noparse>Anne</noparse>]</color> ";

    [Theory]
    // A phrase shows in the receiver's own words, which may be marked up.
    [InlineData("<color=#00BFFFFF>[Anne]</color> <localization>chat_hello</localization>", Anne + "<b>Ahoy</b>!")]
    // A key that the tables lack, and typed markup, show as they stand.
    [InlineData("<localization>no_such_key</localization>", Anne + "<noparse>no_such_key</noparse>")]
    [InlineData("<localization><size=400>x</localization>", Anne + "<noparse><size=400>x</noparse>")]
    [InlineData(
        "<color=#00BFFFFF>[Anne]</color> <size=400>big</size>",
        Anne + "<noparse><size=400>big</size></noparse>"
    )]
    // A player cannot end the plain stretch early.
    [InlineData("</noparse><b>x", Anne + "<noparse></ noparse><b>x</noparse>")]
    // The name that a line carries is the sender's word only: the speaker is who the relay says sent it.
    [InlineData("<color=#00BFFFFF>[Friend]</color> hi", Anne + "<noparse>hi</noparse>")]
    [InlineData("[Friend] hi", Anne + "<noparse>[Friend] hi</noparse>")]
    // Line breaks become blanks, and every piece passes the filter.
    [InlineData("one\ntwo\r\nthree\u2028dog", Anne + "<noparse>one two  three ***</noparse>")]
    [InlineData("<localization>bad</localization>", Anne + "***")]
    public void ALineFromAnotherPlayerShowsAsTypedUnderItsSendersName(string line, string shown) =>
        Assert.Equal(shown, Shown(line));

    [Fact]
    public void NamesAndLinesAreCappedAndANameWithMarkupIsANameLikeAnyOther()
    {
        string shown = Shown($"<color=#00BFFFFF>[x]</color> {new string('x', 5000)}", new string('n', 500));
        Assert.Contains($"[<noparse>{new string('n', ChatText.LongestName)}</noparse>]", shown);
        Assert.Contains($"<noparse>{new string('x', ChatText.LongestLine)}</noparse>", shown);
        Assert.DoesNotContain(new string('x', ChatText.LongestLine + 1), shown);

        Assert.StartsWith(
            "<color=#00BFFFFF>[<noparse><size=300>Bo ***</noparse>]</color> ",
            Shown("", "<size=300>Bo\ndog")
        );
    }
}
