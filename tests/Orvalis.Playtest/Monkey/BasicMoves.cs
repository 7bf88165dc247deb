/*
 * Sends random clicks, drags, keys, pad buttons and words to the player, or just lets time pass.
 * Choices are drawn from the Random passed in, so the order of the draws is part of what a seed
 * repeats. Pick also serves the moves ashore and on the chart.
 */
namespace Orvalis.Playtest.Monkey;

/// <summary>What anyone might do in front of any screen.</summary>
static class BasicMoves
{
    static readonly Key[] SteeringKeys = [Key.W, Key.S, Key.A, Key.D, Key.Up, Key.Down, Key.Left, Key.Right];
    static readonly Key[] CommonKeys =
    [
        Key.Escape,
        Key.Enter,
        Key.Space,
        Key.Tab,
        Key.Digit1,
        Key.Digit2,
        Key.E,
        Key.Q,
        Key.J,
        Key.M,
    ];
    static readonly string[] Words = ["Anne", "12", "-7", " ", "Чайка", "海燕", "<b>", "a/../b"];

    [MonkeyMove(8)]
    static Task ClickAnywhere(Player player, Random random) =>
        player.Click(Anywhere(player, random), random.Next(8) == 0 ? MouseButton.Right : MouseButton.Left);

    [MonkeyMove(8)]
    static Task DragAnywhere(Player player, Random random) =>
        player.Drag(Anywhere(player, random), Anywhere(player, random));

    /// <summary>
    /// The upper bound is exclusive, so the turn runs from -6 to 6 and may be 0.
    /// </summary>
    [MonkeyMove(4)]
    static Task TurnTheWheel(Player player, Random random) =>
        player.Scroll(Anywhere(player, random), random.Next(-6, 7));

    [MonkeyMove(8)]
    static Task Steer(Player player, Random random) => player.Hold(random.Pick(SteeringKeys), random.NextDouble() * 2);

    [MonkeyMove(8)]
    static Task PressACommonKey(Player player, Random random) => player.Press(random.Pick(CommonKeys));

    [MonkeyMove(2)]
    static Task PressAnyKey(Player player, Random random) => player.Press(random.Pick(Enum.GetValues<Key>()));

    [MonkeyMove(2)]
    static Task PressAPadButton(Player player, Random random) => player.Press(random.Pick(Enum.GetValues<PadButton>()));

    [MonkeyMove(1)]
    static Task TypeAWord(Player player, Random random) => player.Type(random.Pick(Words));

    [MonkeyMove(10)]
    static Task Watch(Player player, Random random) => player.Seconds(random.NextDouble() * 3);

    /// <summary>
    /// The list must not be empty, or the index fails. An entry listed more than once is drawn more
    /// often, as W is among the walking keys ashore.
    /// </summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>
    /// Both fractions run from 0 up to, but not including, 1.
    /// </summary>
    static Vector2 Anywhere(Player player, Random random) => player.At(random.NextSingle(), random.NextSingle());
}
