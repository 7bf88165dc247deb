/*
 * Checks the byte form in which a call's arguments travel: Write packs an object array and Read
 * unpacks it. Bytes that do not parse must give null rather than an exception, while a value that
 * cannot travel must already throw in Write.
 */
using Orvalis.Desktop.Services;

namespace Orvalis.Tests.Game.Multiplayer;

public sealed class CallArgumentsTests
{
    [Fact]
    public void EveryKindOfArgumentComesBackAsItWent()
    {
        object[] sent = [false, true, short.MinValue, -1, float.NaN, double.Epsilon, "", "Ñandú", Vector3.One * -0f];
        Assert.Equal(sent, CallArguments.Read(CallArguments.Write(sent)));
        Assert.Equal([], CallArguments.Read(CallArguments.Write([])));
    }

    /// <summary>
    /// The first byte counts the values, and each value is a tag byte with its payload. So [1, 3,
    /// 1, 0] announces one integer and gives two of its four bytes, and [1, 6, 10, 0, 65] announces
    /// a text of ten bytes and gives one.
    /// </summary>
    public static TheoryData<string, byte[]> Malformed =>
        new()
        {
            { "nothing", [] },
            { "fewer values than counted", [2, 3, 1, 0, 0, 0] },
            { "a cut-off integer", [1, 3, 1, 0] },
            { "an unknown tag", [1, 99, 0] },
            { "a flag that is neither", [1, 1, 2] },
            { "bytes after the last value", [1, 1, 1, 0] },
            { "a text longer than its bytes", [1, 6, 10, 0, 65] },
            { "a text that is not UTF-8", [1, 6, 2, 0, 0xC3, 0x28] },
            { "too many arguments", [200] },
        };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void MalformedBytesGiveNoArguments(string what, byte[] bytes) =>
        Assert.True(CallArguments.Read(bytes) is null, what);

    [Fact]
    public void AnArgumentOfAnotherTypeIsRefusedAtTheSender()
    {
        Assert.Throws<ArgumentException>(() => CallArguments.Write([new[] { 1, 2 }]));
        Assert.Throws<ArgumentException>(() => CallArguments.Write([null!]));
        Assert.Throws<ArgumentException>(() => CallArguments.Write([new string('x', CallArguments.LongestText + 1)]));
    }
}
