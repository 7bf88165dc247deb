using Orvalis.Playtest.Running;

namespace Orvalis.Playtest.Monkey;

/// <summary>
/// Notices when the screen has stayed the same for a long while, and then tries every way out a player has: the
/// back, enter, chart and leave keys, the helm held, and each thing on screen that takes a click, clicked and held. If
/// none of them changes the screen, the game has come to a dead end. A game that stops passing frames altogether is stopped by the hang alarm.
/// </summary>
sealed class DeadEndWatch : IDisposable
{
    /// <summary>Seconds of the test clock on one screen before the monkey looks for the way out.</summary>
    const double Patience = 180;
    const int MostClicksTried = 40;
    const double HoldSeconds = 2;
    static readonly TimeSpan LongestFrame = TimeSpan.FromMinutes(3);

    readonly Timer alarm;
    string screen = "";
    double since;
    int lastFrame = -1;

    public DeadEndWatch() => alarm = new Timer(RingIfHung, null, LongestFrame, LongestFrame);

    /// <summary>The monkey's rounds this run: how often it had to look for the way out.</summary>
    public int Searches { get; private set; }

    /// <summary>What the player sees, as far as leaving it goes: where, and what there is to click.</summary>
    static string Screen() =>
        string.Join(
            " ",
            [
                Where.Name(Where.Now),
                Q_blackScreen.singletone.Owner.Active ? "black" : "",
                Q_Core.Pause ? "paused" : "",
                .. Sight.Clickables().Select(item => item.Name).Distinct().Order(StringComparer.Ordinal),
            ]
        );

    public async Task Look(Player player, Random random)
    {
        if (Screen() is var now && now != screen)
        {
            (screen, since) = (now, Clock.RealTime);
            return;
        }
        if (Clock.RealTime - since < Patience)
            return;
        Searches++;
        foreach (var wayOut in WaysOut(player, random))
        {
            await wayOut();
            await player.Seconds(1);
            if (Screen() != screen)
            {
                (screen, since) = (Screen(), Clock.RealTime);
                return;
            }
        }
        throw new PlaytestFailure(
            $"A dead end: for {Clock.RealTime - since:F0} s the screen has been the same, and no key or click changes it: {screen}"
        );
    }

    static IEnumerable<Func<Task>> WaysOut(Player player, Random random)
    {
        Key[] keys =
        [
            Key.Escape,
            Key.Enter,
            Key.Space,
            KeyAction.Map.BoundKey,
            KeyAction.LeaveIsland.BoundKey,
            KeyAction.Journal.BoundKey,
            KeyAction.HideHud.BoundKey,
            KeyAction.SlowMotion.BoundKey,
        ];
        foreach (var key in keys)
            yield return () => player.Press(key);
        yield return () => player.Press(PadButton.East);
        foreach (var helm in new[] { KeyAction.SailsUp, KeyAction.TurnLeft, KeyAction.TurnRight })
            yield return () => player.Hold(helm.BoundKey, HoldSeconds);
        var targets = Sight.Clickables().ToList();
        foreach (var target in targets.OrderBy(_ => random.Next()).Take(MostClicksTried))
        {
            yield return () => Sight.Aim(target) is { } point ? player.Click(point) : player.Frames(1);
            yield return () => Sight.Aim(target) is { } point ? player.Hold(point, HoldSeconds) : player.Frames(1);
        }
    }

    /// <summary>Runs on a thread of its own: when no frame has passed for minutes, the game is stuck inside one.</summary>
    void RingIfHung(object? state)
    {
        int frame = Clock.FrameCount;
        if (frame != lastFrame)
        {
            lastFrame = frame;
            return;
        }
        Console.WriteLine($"FAIL  the game hangs: no frame has passed for {LongestFrame.TotalMinutes} minutes.");
        Console.Out.Flush();
        Environment.Exit(GameRun.FailedExitCode);
    }

    public void Dispose() => alarm.Dispose();
}
