using System.Reflection;
using Orvalis.Playtest.Running;

namespace Orvalis.Playtest.Checks;

/// <summary>Runs every <see cref="ContentCheckAttribute"/> and lists all that they find.</summary>
static class ContentScenario
{
    [Scenario("content")]
    static async Task CheckingEverything(Player player)
    {
        var faults = Registry.Marked<ContentCheckAttribute>().SelectMany(check => FaultsOf(check.Method)).ToList();
        if (faults.Count > 0)
            throw new PlaytestFailure($"{faults.Count} faults in the content:\n{string.Join('\n', faults)}");
        await player.NextFrame();
    }

    /// <summary>The fault, if making something throws: for checks that build every asset of a kind.</summary>
    public static IEnumerable<string> Attempt(string what, Action make)
    {
        try
        {
            make();
            return [];
        }
        catch (Exception problem)
        {
            return [$"{what} cannot be made: {problem}"];
        }
    }

    static IEnumerable<string> FaultsOf(MethodInfo check) =>
        check.CreateDelegate<Func<IEnumerable<string>>>()().Select(fault => $"  {check.Name}: {fault}");
}
