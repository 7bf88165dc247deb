using Orvalis.Engine.Input;

namespace Orvalis.Game.Core;

/// <summary>
/// Runs the logo scene: the logos, then three gates that may each hold the start (storage permission, expansion file,
/// terms of use), then the load of the game scene.
/// </summary>
public sealed partial class Q_logos : Component
{
    const float FirstLogoSeconds = 1;
    const float MessagingDelay = 2;

    public required SceneObject[] logos;

    /// <summary>How long each logo after the first stays.</summary>
    public required float Show_Logo_Time;

    /// <summary>The black cover over the logos.</summary>
    public required Q_blackScreen antibag;

    /// <summary>Seconds that the cover takes to turn black, and to clear.</summary>
    public required float FadingSpeed_In,
        FadingSpeed_Out;

    int currentLogo;
    bool allowSkip;

    static bool WantsSkip =>
        Keyboard.AnyHeld
        || Mouse.WasPressed(MouseButton.Left)
        || Gamepad.WasPressed(PadButton.South)
        || Gamepad.WasPressed(PadButton.Start);

    /// <summary>Quits in good order; what goes wrong on the way out is no crash.</summary>
    public static void ExitGame() =>
        Q_Core.LeaveWhenSaved(() =>
        {
            ExceptionsHandler.DisableCrashOnException();
            App.Quit();
        });

    protected override void SetUp()
    {
        ExceptionsHandler.Init();
        foreach (var logo in logos)
            logo.Active = logo == logos[0];
        antibag.MyRender.Alpha = 0;
    }

    protected override void Start()
    {
        ChooseLoadingAnimation();

        // Disabled, so that only the logo chain moves it.
        Q_blackScreen.singletone = antibag;
        antibag.Enabled = false;
        antibag.Owner.Active = true;
        BeginSplashScreens();
    }

    protected override void Step()
    {
        if (allowSkip && WantsSkip)
        {
            allowSkip = false;
            Tween.CancelAll();
            FadeToBlack(after: 0);
        }
        AnswerBackKey();
        ShowLoadProgress();
    }

    static void Note(string line) => Log.Out(Log.Lvl.Logo, line);

    void BeginSplashScreens()
    {
        Note("BeginSplashScreens()...");
        Note($"Application.systemLanguage: {App.SystemLanguage}");
        allowSkip = true;
        StartRoutine(StartMessaging());
        FadeToBlack(after: FirstLogoSeconds);
    }

    static IEnumerator<Wait> StartMessaging()
    {
        yield return Wait.RealSeconds(MessagingDelay);
        try
        {
            _ = FirebaseMessagingManager.Instance;
        }
        catch (Exception problem)
        {
            EngineLog.Warning($"The game goes on without cloud messages: {problem.Message}");
        }
    }

    void FadeToBlack(float after) => Tween.Alpha(antibag.MyRender, 1, FadingSpeed_In).After(after).Then(SwitchLogo);

    void SwitchLogo()
    {
        logos[currentLogo++].Active = false;
        allowSkip = currentLogo < logos.Length;
        if (!allowSkip)
        {
            RequestPermission();
            return;
        }
        logos[currentLogo].Active = true;
        Tween.Alpha(antibag.MyRender, 0, FadingSpeed_Out).Then(() => FadeToBlack(after: Show_Logo_Time));
    }
}
