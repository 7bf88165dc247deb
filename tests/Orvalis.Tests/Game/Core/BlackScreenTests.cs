/*
 * Checks the black screen that fades in, runs an action behind full black and fades out again.
 * CallBlackScreen fades back by itself, while ShowBlackScreen holds until HideBlackScreen. Note
 * records how opaque the screen was when an action ran, so one string shows both that it ran and
 * when.
 */
using Orvalis.Content.Screens;
using Orvalis.Tests.Engine.Ui;

namespace Orvalis.Tests.Game.Core;

public sealed class BlackScreenTests : UiTest
{
    readonly Q_blackScreen screen = Curtains.BlackScreen();

    public BlackScreenTests()
    {
        // The screen is reached through static fields, which outlive a test, so each test points
        // them at its own screen and clears what the last one left.
        Canvas.Owner.AddChild(screen.Owner);
        (Q_blackScreen.singletone, Q_blackScreen.WasShown, Q_Core.TF) = (screen, false, 1 / 60f);
    }

    [Fact]
    public void TheActionRunsOnceBehindBlackEvenWhilePaused()
    {
        // A stopped clock stands for a paused game; the fade must go on regardless.
        Clock.Scale = 0;
        Q_blackScreen.CallBlackScreen(Note("load"));
        RunSeconds(1);

        Assert.Equal(["load at 1.0"], Heard);
        Assert.Equal((false, 0), (screen.Owner.Active, screen.MyRender.Alpha));
    }

    [Fact]
    public void AHeldScreenStaysBlackUntilItIsReleased()
    {
        Q_blackScreen.ShowBlackScreen(Note("load"));
        RunSeconds(3);
        Assert.Equal((true, 1), (screen.LoadingText.Active, screen.MyRender.Alpha));

        Q_blackScreen.HideBlackScreen();
        RunSeconds(1);
        Assert.False(screen.Owner.Active);
        Assert.Single(Heard);
    }

    [Fact]
    public void ASecondRequestRunsAtOnceAndDecidesWhetherToHold()
    {
        Q_blackScreen.ShowBlackScreen(Note("first"));
        // No frame has run yet, so the second action runs at an alpha of 0.0. The first still
        // waits for full black, and the later call's choice not to hold wins.
        Q_blackScreen.CallBlackScreen(Note("second"));
        RunSeconds(1);

        Assert.Equal(["second at 0.0", "first at 1.0"], Heard);
        Assert.False(screen.Owner.Active);
    }

    [Fact]
    public void ARequestWhileFadingBackTurnsTheFadeAround()
    {
        Q_blackScreen.CallBlackScreen(null);
        // By now the screen has been fully black and is fading out.
        RunSeconds(0.6);
        float turnedAt = screen.MyRender.Alpha;
        Q_blackScreen.CallBlackScreen(Note("again"));
        RunFrames();

        // The fade must continue upwards from where it was, by a small step, and not restart from
        // clear or jump to black.
        Assert.InRange(screen.MyRender.Alpha, turnedAt + 0.01f, turnedAt + 0.06f);
        RunSeconds(1);
        Assert.Equal(["again at 1.0"], Heard);
    }

    /// <summary>
    /// The alpha is read when the action runs, not when Note is called. Invariant formatting keeps
    /// the decimal point whatever the machine's culture.
    /// </summary>
    Q_Core.Q_delegate Note(string name) =>
        () => Heard.Add(FormattableString.Invariant($"{name} at {screen.MyRender.Alpha:0.0}"));
}
