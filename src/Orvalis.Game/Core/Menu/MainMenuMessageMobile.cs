namespace Orvalis.Game.Core;

/// <summary>The main menu's ticker, which types out one hint after another.</summary>
public sealed class MainMenuMessageMobile : Component
{
    public const string ObjectName = nameof(MainMenuMessageMobile);
    public const int HintCount = 30;

    const float SecondsPerLetter = 0.02f;
    const float ReadingSeconds = 2;

    public required Label text;

    public static string HintKey(int number) => $"lhs{number}";

    /// <summary>Switches the direct children of an object, but leaves a ticker among them as it is.</summary>
    internal static void SwitchAllButTicker(SceneObject parent, bool active)
    {
        foreach (var child in parent.Children.Where(child => child.Name != ObjectName).ToArray())
            child.Active = active;
    }

    protected override void Start()
    {
        if (RemoteGameSettings.enableMainMenuMessages)
        {
            StartRoutine(MyUpdate(ShuffledHints()));
            return;
        }
        Owner.Destroy();
        Log.OutDebug("MainMenuMessageMobile OnStart exit...");
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        Log.OutDebug("MainMenuMessageMobile OnDisable...");
    }

    // The letters due since the hint began: slow frames, as while the game loads behind the menu, keep the pace of
    // the typing rather than stretch it.
    static int Typed(float began) => (int)((Clock.UnscaledTime - began) / SecondsPerLetter) + 1;

    static List<int> ShuffledHints()
    {
        var queue = new List<int>();
        while (queue.Count < HintCount)
        {
            int hint = Rng.Range(0, HintCount);
            if (!queue.Contains(hint))
                queue.Add(hint);
        }
        return queue;
    }

    IEnumerator<Wait> MyUpdate(List<int> queue)
    {
        yield return Wait.Frame;
        for (int position = 0; Q_Menu.singletone.Owner.Active; position = (position + 1) % queue.Count)
        {
            string hint = Q_Localization.GetTextLang(HintKey(queue[position]));
            float began = Clock.UnscaledTime;
            for (int letters = 1; ; letters = Math.Max(letters + 1, Typed(began)))
            {
                bool whole = letters >= hint.Length;
                text.Text = whole ? hint : hint[..letters];
                yield return Wait.RealSeconds(SecondsPerLetter);
                if (whole)
                    break;
            }
            yield return Wait.RealSeconds(ReadingSeconds);
        }
        Owner.Destroy();
        Log.OutDebug("MainMenuMessageMobile exit...");
    }
}
