namespace Orvalis.Game.Core;

/// <summary>
/// Hides a change of scenery: fades to black, runs an action and fades back. Its object is active exactly while a
/// transition is on screen.
/// </summary>
public sealed class Q_blackScreen : Component
{
    /// <summary>Each scene installs its own.</summary>
    public static Q_blackScreen singletone { get; set; } = null!;

    /// <summary>The action that waits for full black.</summary>
    public static Q_Core.Q_delegate? LoadingMomentDLGT;

    /// <summary>The screen is fading back.</summary>
    public static bool ShowingPeek = true;

    /// <summary>The screen is closing in or holding black.</summary>
    public static bool WasShown;

    /// <summary>The screen stays black until <see cref="HideBlackScreen"/>.</summary>
    public static bool isManualMode;

    public required Image MyRender;
    public required SceneObject LoadingText;

    /// <summary>Alpha per second of real time.</summary>
    public required float FadingSpeed_In,
        FadingSpeed_Out;

    /// <summary>Runs the action behind black and fades back at once.</summary>
    public static void CallBlackScreen(Q_Core.Q_delegate? LoadingMoment)
    {
        isManualMode = false;
        StartBlackScreenFade(LoadingMoment);
    }

    /// <summary>Runs the action behind black and stays black.</summary>
    public static void ShowBlackScreen(Q_Core.Q_delegate? onFinished)
    {
        isManualMode = true;
        StartBlackScreenFade(onFinished);
    }

    public static void HideBlackScreen() => isManualMode = false;

    /// <summary>While another transition is closing in or holding black, the action runs at once.</summary>
    public static void StartBlackScreenFade(Q_Core.Q_delegate? LoadingMoment)
    {
        if (WasShown)
        {
            LoadingMoment?.Invoke();
            return;
        }
        WasShown = true;
        HideHud();
        singletone.Owner.Active = true;
        ShowingPeek = false;
        LoadingMomentDLGT = LoadingMoment;
        singletone.LoadingText.Active = true;
    }

    protected override void Step()
    {
        if (ShowingPeek)
            FadeBack();
        else if (MyRender.Alpha != 1)
            FadeTo(1, FadingSpeed_In);
        else
            ActBehindBlack();
    }

    static void HideHud()
    {
        if (NEW_UI_aditional.singletne == null)
            return;
        var fightBars = Events.Singletone == null ? [] : Events.Singletone.FightBAR;
        foreach (var panel in NEW_UI_aditional.singletne.Owner.Children.Except(fightBars).ToList())
            panel.Active = false;
    }

    void ActBehindBlack()
    {
        var action = LoadingMomentDLGT;
        LoadingMomentDLGT = null;
        action?.Invoke();
        if (isManualMode)
            return;
        LoadingText.Active = false;
        ShowingPeek = true;
        WasShown = false;
    }

    void FadeBack()
    {
        FadeTo(0, FadingSpeed_Out);
        if (MyRender.Alpha > 0)
            return;
        ShowingPeek = false;
        Owner.Active = false;
    }

    void FadeTo(float target, float speed)
    {
        float alpha = MyRender.Alpha;
        Q_math.FadeTF(ref alpha, target, speed);
        MyRender.Alpha = alpha;
    }
}
