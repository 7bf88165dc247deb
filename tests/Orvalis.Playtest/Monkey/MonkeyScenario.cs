using System.Globalization;
using Orvalis.Playtest.Running;

namespace Orvalis.Playtest.Monkey;

/// <summary>
/// Plays at random for <c>--minutes</c> of game time, from the place <c>--from</c> names, with moves that make sense
/// where the captain is. The same <c>--seed</c> plays the same game again. It fails on an exception, a dead end or a
/// hang, and on memory or objects that keep climbing.
/// </summary>
static class MonkeyScenario
{
    /// <summary>Paused time passes no game time, so the test clock sets a limit of its own.</summary>
    const double MostClockPerGameSecond = 3;

    [Scenario("monkey")]
    static async Task PlayingAtRandom(Player player)
    {
        await StartingPoints.Reach(player, player.Options.From);
        var seconds = player.Options.Minutes * 60;
        await Play(player, seconds, seconds * MostClockPerGameSecond);
    }

    /// <summary>The game started again from its save, after the monkey quit it.</summary>
    static async Task PlayingOn(Player player)
    {
        var left = player.Options.Argument.Split(' ').Select(part => double.Parse(part, CultureInfo.InvariantCulture));
        await player.StartGame();
        await Play(player, left.First(), left.Last());
    }

    static async Task Play(Player player, double gameSeconds, double clockSeconds)
    {
        // Its own dice, so that what the game draws does not change what the monkey does.
        var random = new Random(player.Options.Seed * 7919 + (int)gameSeconds);
        var moves = WeightedMoves();
        var levels = new LevelWatch();
        var (gameBegan, clockBegan) = (Clock.ExactTime, (double)Clock.RealTime);
        double Played() => Clock.ExactTime - gameBegan;
        double Waited() => Clock.RealTime - clockBegan;
        var spent = new Dictionary<string, double>();
        player.AllowQuit();
        using (var deadEnds = new DeadEndWatch())
        {
            while (App.ExitCode is null && Played() < gameSeconds && Waited() < clockSeconds)
            {
                var (here, moveBegan) = (Where.Now, Played());
                var choice = moves.Where(move => (move.Where & here) != 0).ToList();
                await choice[random.Next(choice.Count)].Play(player, random);
                var place = here.HasFlag(Whereabouts.Lesson) ? "lesson" : Where.Name(here);
                spent[place] = spent.GetValueOrDefault(place) + Played() - moveBegan;
                await SeldomQuit(player, random, here);
                levels.Look();
                if (App.ExitCode is null)
                    await deadEnds.Look(player, random);
            }
            player.Shot("end");
            player.Figure("monkey-game-minutes", Played() / 60, "min");
            player.Figure("monkey-clock-minutes", Waited() / 60, "min");
            player.Figure("monkey-searches-for-a-way-out", deadEnds.Searches, "");
            foreach (var (place, seconds) in spent.OrderBy(entry => entry.Key, StringComparer.Ordinal))
                player.Figure($"monkey-{place}-game-minutes", seconds / 60, "min");
            levels.Judge(player);
        }

        // Sooner or later it finds the way out, and then it starts the game again.
        var (gameLeft, clockLeft) = (gameSeconds - Played(), clockSeconds - Waited());
        if (App.ExitCode == 0 && gameLeft > 1 && clockLeft > 1)
            await player.Restart(
                PlayingOn,
                argument: FormattableString.Invariant($"{gameLeft:F0} {clockLeft:F0}"),
                playing: TimeSpan.FromSeconds(gameLeft)
            );
    }

    /// <summary>
    /// The monkey finds the way out of the game every few minutes; nine times in ten it thinks better of it, so that a
    /// game lives long enough for its memory to show a trend. In a town or ashore, which a game that starts again from
    /// its save seldom comes back to, it stays far longer.
    /// </summary>
    static async Task SeldomQuit(Player player, Random random, Whereabouts here)
    {
        var box = Q_Message.singletone;
        bool asked = box.IsOpened() && box.MessageText.Text == Q_Localization.GetTextLang("exit_game");
        int odds = (here & (Whereabouts.Town | Whereabouts.Ashore)) != 0 ? 50 : 10;
        if (asked && random.Next(odds) > 0 && Sight.Aim(box.Btns[1].Owner) is { } no)
            await player.Click(no);
    }

    static (Whereabouts Where, Func<Player, Random, Task> Play)[] WeightedMoves() =>
        [
            .. Registry
                .Marked<MonkeyMoveAttribute>()
                .SelectMany(move =>
                    Enumerable.Repeat(
                        (move.Mark.Where, move.Method.CreateDelegate<Func<Player, Random, Task>>()),
                        move.Mark.Weight
                    )
                ),
        ];
}
