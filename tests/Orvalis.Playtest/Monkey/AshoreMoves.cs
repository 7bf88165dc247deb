using static Orvalis.Game.SettingsUi.KeyAction;

namespace Orvalis.Playtest.Monkey;

/// <summary>On foot the monkey walks, looks round, cuts, fires, locks on and answers the choices that come up.</summary>
static class AshoreMoves
{
    static readonly Key[] Feet = [Key.W, Key.W, Key.W, Key.A, Key.S, Key.D];
    static readonly KeyAction[] Looks = [ArrowLeft, ArrowRight, ArrowUp, ArrowDown];

    [MonkeyMove(12, Where = Whereabouts.Ashore)]
    static async Task Walk(Player player, Random random)
    {
        var foot = random.Pick(Feet);
        if (random.Next(3) == 0)
            await player.Hold(foot, () => player.Hold(random.Pick(Looks).BoundKey, random.NextDouble() * 2));
        else
            await player.Hold(foot, random.NextDouble() * 3);
    }

    [MonkeyMove(10, Where = Whereabouts.Ashore)]
    static async Task Fight(Player player, Random random)
    {
        switch (random.Next(4))
        {
            case 0:
                await player.Press(FootInput.StrikeKey.BoundKey);
                break;
            case 1:
                await player.Press(FootInput.LockKey.BoundKey);
                break;
            case 2:
                await player.Hold(FootInput.AimKey.BoundKey, random.NextDouble() * 1.5);
                break;
            default:
                await player.Click(player.At(0.3f + 0.4f * random.NextSingle(), 0.3f + 0.4f * random.NextSingle()));
                break;
        }
    }

    /// <summary>The captain to go ashore with, the pistol, and the other numbered choices.</summary>
    [MonkeyMove(3, Where = Whereabouts.Ashore)]
    static Task Choose(Player player, Random random) => player.Press(Key.Digit1 + random.Next(3));
}
