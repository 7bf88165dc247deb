using Orvalis.Content;
using Orvalis.Engine.Storage;
using Orvalis.Playtest.Running;

namespace Orvalis.Playtest.Playing;

/// <summary>
/// The scripted player. A scenario may read any state and arrange a starting point, but it acts only through this
/// class, which has a pointer, keys and a pad and nothing else. Content is registered, but no scene is loaded until
/// the scenario starts the game or builds a stage of its own.
/// </summary>
public sealed partial class Player : IDisposable
{
    const int ActionsRemembered = 8;

    readonly GameRun run;
    readonly Queue<string> actions = new();

    internal Player(GameRun run) => this.run = run;

    /// <summary>The seed, data folder and other options of this run.</summary>
    public Assignment Options => run.Assignment;

    public LogWatch Log => run.Log;
    public bool HasWindow => run.Window is not null;

    internal IEnumerable<string> LastActions => actions;

    /// <summary>Loads the first scene, as the real program does, and leaves the rest to the script.</summary>
    public async Task Boot()
    {
        Note("start the game");
        GameContent.Start();
        await NextFrame();
    }

    /// <summary>
    /// Goes through the real scenes into play, as a player who has accepted the terms, skips the logos and has been
    /// through the first battle.
    /// </summary>
    public async Task StartGame()
    {
        Preferences.SetBool(Q_logos.IsTermsOfUseAcceptedKey, true);
        await Boot();
        await Hold(Key.Space, () => Until(() => Stage.Find<Q_blackScreen>() is { Enabled: true }, "the logos to end"));
        await Until(() => SavesManager.isProfileLoaded, "the saved game");
        SavesManager.Profile.tutorialFinished = SavesManager.Profile.tutorialAsked = true;
        await UntilInPlay();
    }

    public Task UntilInPlay() =>
        Until(() => Q_Core.Main_Gameplay && !Q_blackScreen.singletone.Owner.Active, "play to start");

    public FramePump NextFrame() => run.Pump;

    public async Task Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
            await NextFrame();
    }

    /// <summary>Waits by the player's own watch, whatever the time scale of the game.</summary>
    public async Task Seconds(double seconds)
    {
        var end = Now + seconds - Options.FrameSeconds / 2;
        while (Now < end)
            await NextFrame();
    }

    /// <summary>Lets frames pass until the condition holds, and fails if that takes longer than it should.</summary>
    public async Task Until(
        Func<bool> condition,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "",
        double seconds = 30
    )
    {
        if (!await Within(seconds, condition))
            throw new PlaytestFailure($"Waited {seconds} s in vain for: {what}");
    }

    /// <summary>
    /// Keeps a picture of the window when the run was asked for pictures, and notes beside them the labels that are
    /// drawn badly in it.
    /// </summary>
    public void Shot(string name)
    {
        if (Options.ShotFolder is not { } folder || run.Window is null)
            return;
        var picture = $"{Options.Name.Replace('/', '-')}-{name}";
        run.Window.SaveScreenshot(Path.Combine(folder, $"{picture}.png"));
        if (LabelFlaws() is { Length: > 0 } flaws)
            File.AppendAllText(Path.Combine(folder, "label-flaws.txt"), $"{picture}:{flaws}\n");
    }

    /// <summary>Gives the window another size, as dragging its corner would.</summary>
    public async Task Resize(int width, int height)
    {
        Note($"resize to {width}x{height}");
        Screen.Request(width, height, fullScreen: false);
        await Until(() => Screen.Width == width && Screen.Height == height, $"a window of {width}x{height}");
        await Frames(2);
    }

    /// <summary>Opens the window on a virtual display, whose mouse and keyboard the scenario then works itself.</summary>
    public VirtualDisplay UseRealDevices()
    {
        run.OpenWindow(ownDisplay: true);
        run.Window!.HearsDevices = true;
        return run.Display ?? throw new PlaytestFailure("This scenario opens its own window: run it without --window.");
    }

    static double Now => Clock.Source.Seconds;

    /// <summary>Lets frames pass until the condition holds or the time is up, and tells which came first.</summary>
    public async Task<bool> Within(double seconds, Func<bool> condition)
    {
        var end = Now + seconds;
        while (!condition())
        {
            if (Now >= end)
                return false;
            await NextFrame();
        }
        return true;
    }

    void Note(string action)
    {
        actions.Enqueue($"{Now:F1}s {action}");
        if (actions.Count > ActionsRemembered)
            actions.Dequeue();
    }
}
