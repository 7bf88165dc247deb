/*
 * Checks the random name generator, which learns from sample names which letter may follow which
 * and builds new names from that. Fixed seeds make the runs repeatable.
 */
using Orvalis.Game.Multiplayer;

namespace Orvalis.Tests.Game.Multiplayer;

public sealed class NickNameGeneratorTests
{
    [Fact]
    public void TheDefaultListHasTwoHundredAndTwentyCapitalisedNames()
    {
        Assert.Equal(220, NickNameGenerator.NameSamples.Length);
        Assert.All(NickNameGenerator.NameSamples, name => Assert.Matches(@"^\p{Lu}\p{Ll}{1,10}$", name));
        // One name stands in the list twice, so 220 entries give 219 different names.
        Assert.Equal(219, NickNameGenerator.NameSamples.Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }

    [Fact]
    public void NamesAreNewCapitalisedAndLongEnoughUntilReset()
    {
        var generator = new NickNameGenerator(NickNameGenerator.NameSamples, 1, 4, seed: 3);
        var names = Enumerable.Range(0, 300).Select(_ => generator.GetNextName()).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, name => Assert.Matches(@"^\p{Lu}[\p{Ll}]{3,}$", name));

        // "Abab" grows only to its own length, so it gives two names, and after a reset one of them again.
        var small = new NickNameGenerator(["Abab"], 1, 2, seed: 1);
        var both = new[] { small.GetNextName(), small.GetNextName() };
        // With order 1, A leads only to B and B only to A, so a name starting on either letter is
        // Abab or Baba. Sorting makes the check independent of which came first.
        Assert.Equal(["Abab", "Baba"], both.Order());
        small.Reset();
        Assert.Contains(small.GetNextName(), both);
    }

    [Fact]
    public void ShortSamplesAndLettersOnlyAtTheEndHaveNoChain()
    {
        // "Q" is too short for order 1; "z" only ends a sample.
        var generator = new NickNameGenerator(["Q", "Xyz, Xyyz"], 1, 2, seed: 5);
        Assert.Equal('?', generator.GetLetter("Q"));
        Assert.Equal('?', generator.GetLetter("Z"));
        // The comma splits the second sample into Xyz and Xyyz. Y is followed there by Z or by
        // another Y, while X is followed by Y alone.
        Assert.Contains(generator.GetLetter("Y"), "YZ");
        Assert.Equal('Y', generator.GetLetter("X"));
    }
}
