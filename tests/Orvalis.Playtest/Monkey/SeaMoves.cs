namespace Orvalis.Playtest.Monkey;

/// <summary>At sea the monkey sails, fights with the guns and the glass, and keeps time running fast.</summary>
static class SeaMoves
{
    static readonly KeyAction[] GunKeys =
    [
        KeyAction.Fire,
        KeyAction.NextAmmunition,
        KeyAction.SwingGunsLeft,
        KeyAction.SwingGunsRight,
        KeyAction.Spyglass,
    ];

    [MonkeyMove(10, Where = Whereabouts.Sea)]
    static async Task SailOn(Player player, Random random)
    {
        await player.Hold(KeyAction.SailsUp.BoundKey, random.NextDouble() * 0.5);
        var turn = random.Next(2) == 0 ? KeyAction.TurnLeft : KeyAction.TurnRight;
        await player.Hold(turn.BoundKey, random.NextDouble() * 3);
    }

    [MonkeyMove(8, Where = Whereabouts.Sea)]
    static Task WorkTheGuns(Player player, Random random) => player.Press(random.Pick(GunKeys).BoundKey);

    /// <summary>
    /// Time at sea and on the chart mostly runs fast, as a player in a hurry keeps it. The button is made with the
    /// sea's HUD, which a game started again from its save may not have shown yet.
    /// </summary>
    [MonkeyMove(12, Where = Whereabouts.Sea | Whereabouts.Chart)]
    static Task HurryTime(Player player, Random random) =>
        Q_Core.UserSlowMo <= 1
        && (ButtonSpeedUpDown?)ButtonSpeedUpDown.singletone is { } speed
        && Sight.Aim(speed.Owner) is { } button
            ? player.Click(button)
            : player.Frames(1);
}
