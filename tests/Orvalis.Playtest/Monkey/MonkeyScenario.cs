using Orvalis.Playtest.Running;

namespace Orvalis.Playtest.Monkey;

/// <summary>Plays at random for <c>--minutes</c> of game time. The same <c>--seed</c> plays the same game again.</summary>
static class MonkeyScenario
{
    [Scenario("monkey")]
    static Task PlayingAtRandom(Player player) => Play(player, player.Options.Minutes * 60);

    static Task PlayingOn(Player player) => Play(player, int.Parse(player.Options.Argument));

    static async Task Play(Player player, int seconds)
    {
        // Its own dice, so that what the game draws does not change what the monkey does.
        var random = new Random(player.Options.Seed * 7919 + seconds);
        var moves = WeightedMoves();
        player.AllowQuit();
        await player.StartGame();
        while (App.ExitCode is null && Clock.RealTime < seconds)
            await moves[random.Next(moves.Length)](player, random);
        player.Shot("end");

        // Sooner or later it finds the way out, and then it starts the game again.
        var secondsLeft = seconds - (int)MathF.Ceiling(Clock.RealTime);
        if (App.ExitCode == 0 && secondsLeft > 0)
            await player.Restart(PlayingOn, argument: $"{secondsLeft}");
    }

    static Func<Player, Random, Task>[] WeightedMoves() =>
        [
            .. Registry
                .Marked<MonkeyMoveAttribute>()
                .SelectMany(move =>
                    Enumerable.Repeat(move.Method.CreateDelegate<Func<Player, Random, Task>>(), move.Mark.Weight)
                ),
        ];
}
