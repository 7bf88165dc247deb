/*
 * Checks the sizes and contents of a picture's chain of ever smaller copies, which lie one after
 * another in a single array.
 */
using Orvalis.Desktop.Rendering;

namespace Orvalis.Tests.Desktop;

public class MipChainTests
{
    /// <summary>
    /// Halves round down but stay at least 1: 5 by 3 gives 2 by 1 and then 1 by 1, so 15 + 2 + 1
    /// pixels. From 600 the sides run 300, 150, 75, 37, 18, 9, 4, 2, 1, ten levels in all; -1
    /// leaves the length unchecked.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(4, 4, 3, 16 + 4 + 1)]
    [InlineData(5, 3, 3, 15 + 2 + 1)]
    [InlineData(600, 600, 10, -1)]
    public void EachLevelHalvesTheOneBeforeDownToOnePixel(int width, int height, int levels, int length)
    {
        var chain = new MipChain(width, height, withSmallerCopies: true);
        Assert.Equal(levels, chain.Levels);
        Assert.Equal((1, 1), chain.SizeAt(levels - 1));
        if (length > 0)
            Assert.Equal(length, chain.Length);
        Assert.Equal(1, new MipChain(width, height, withSmallerCopies: false).Levels);
    }

    [Fact]
    public void ASmallerCopyAveragesFourPixelsAndAnOddEdgeIsNotReadPast()
    {
        // Three by two: the second level is one pixel wide, from the first two columns only.
        Pixel white = new(255, 255, 255, 255),
            clear = new(0, 0, 0, 0),
            red = new(200, 0, 0, 200);
        var chain = new MipChain(3, 2, withSmallerCopies: true);
        var pixels = new Pixel[chain.Length];
        Pixel[] picture = [white, clear, red, clear, white, red];
        picture.CopyTo(pixels, 0);

        chain.Fill(pixels);

        Assert.Equal(2, chain.Levels);
        // Index 6 follows the six pixels of the first level. Two white and two clear pixels
        // average 510 / 4 = 127.5, rounded to 128; the red third column would have shown as
        // unequal channels.
        Assert.Equal(new Pixel(128, 128, 128, 128), pixels[6]);
    }
}
