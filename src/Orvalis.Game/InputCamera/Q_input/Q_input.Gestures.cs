/*
 * Turns presses and drags into double clicks and swipes. RunDoubleTapTimers must come before
 * TestDoubleTap in a frame, since it clears the flag that the test sets. SaveSwipe feeds a short
 * history, which DetectLogSwipe compares with the support gesture; on a match the report goes to
 * the clipboard and the loader image shows green until the HideLoader routine restores it.
 */
using Orvalis.Engine.Input;

namespace Orvalis.Game.InputCamera;

public sealed partial class Q_input
{
    const float DoubleTapSeconds = 0.7f;
    const float DoubleTapReach = 0.05f;
    const float CatchSeconds = 0.2f;
    const float ShortestSwipe = 0.2f;

    /// <summary>A swipe is straight when it goes this many times further along one axis than along the other.</summary>
    const float Straightness = 3;
    const int SwipesKept = 8;
    const float SignalSeconds = 3;
    const float SignalSize = 3;

    /// <summary>This is the frame of a double click's second press; such a frame was a moment ago.</summary>
    public static bool DoubleClickTap,
        DoubleClick_catch;

    static Vector2 DblTapFirst;
    static float dbltaptimer;
    static float catchLeft;

    /// <summary>The swipes that put a support report on the clipboard.</summary>
    public string SupportGesture = "RBLBRBLULULURURU";

    readonly List<swipeType> swipeHistory = [];

    /// <summary>The way a swipe went: left, right, up or towards the bottom.</summary>
    public enum swipeType
    {
        none,
        L,
        R,
        U,
        B,
        LU,
        LB,
        RU,
        RB,
    }

    /// <summary>The last swipes with the left button, oldest first.</summary>
    public IReadOnlyList<swipeType> SwipeHistory => swipeHistory;

    /// <summary>
    /// Expects travel with right and up positive. (0.6, 0.1) gives R, as 0.6 / 3 exceeds 0.1; (0.6,
    /// 0.3) passes neither straightness test and gives RU. Exactly three to one still counts as
    /// diagonal.
    /// </summary>
    public static swipeType ClassifySwipe(Vector2 travel)
    {
        if (travel.Length() < ShortestSwipe)
            return swipeType.none;
        var (right, up) = (travel.X > 0, travel.Y > 0);
        if (MathF.Abs(travel.X / Straightness) > MathF.Abs(travel.Y))
            return right ? swipeType.R : swipeType.L;
        if (MathF.Abs(travel.Y / Straightness) > MathF.Abs(travel.X))
            return up ? swipeType.U : swipeType.B;
        if (right)
            return up ? swipeType.RU : swipeType.RB;
        return up ? swipeType.LU : swipeType.LB;
    }

    static void RunDoubleTapTimers()
    {
        DoubleClickTap = false;
        dbltaptimer = Maths.MoveTowards(dbltaptimer, 0, Q_Core.TF);
        catchLeft = Maths.MoveTowards(catchLeft, 0, Q_Core.TF);
        // Can only clear the flag, so the catch outlasts the one-frame DoubleClickTap until its
        // time runs out.
        DoubleClick_catch &= catchLeft > 0;
    }

    static void TestDoubleTap()
    {
        var apart = Vector2.Abs(DblTapFirst - coord[0]);
        // A press too late or too far away becomes the first of a new pair. A match zeroes the
        // timer, so a third quick press starts afresh.
        if (dbltaptimer > 0 && apart.X < DoubleTapReach && apart.Y < DoubleTapReach)
        {
            (dbltaptimer, catchLeft) = (0, CatchSeconds);
            DoubleClickTap = DoubleClick_catch = true;
        }
        else
            (dbltaptimer, DblTapFirst) = (DoubleTapSeconds, coord[0]);
    }

    static IEnumerator<Wait> HideLoader()
    {
        // Real time, so the signal also ends while the game is paused.
        yield return Wait.RealSeconds(SignalSeconds);
        StyleLoader(Colour.White, size: 1, shown: false);
    }

    static void StyleLoader(Colour tint, float size, bool shown)
    {
        var loader = Q_InterfacePresetup.singletone.Loader;
        loader.Get<Image>().Colour = tint;
        loader.LocalScale = new Vector3(size);
        loader.Active = shown;
    }

    void SaveSwipe()
    {
        // Negated because delta runs against the travel that ClassifySwipe expects. Drags that are
        // too short leave the history as it was.
        var swipe = ClassifySwipe(-delta[0]);
        if (swipe == swipeType.none)
            return;
        swipeHistory.Add(swipe);
        if (swipeHistory.Count > SwipesKept)
            swipeHistory.RemoveAt(0);
    }

    void DetectLogSwipe()
    {
        // Names join without separators, so the default's sixteen letters need eight diagonal
        // swipes, the most the history holds.
        if (string.Concat(swipeHistory) != SupportGesture)
            return;
        // Without this the same swipes would match again at the next call.
        swipeHistory.Clear();
        Clipboard.Text =
            $"Version: {App.Version} {BuildVersionHolder.GetBuildVersion()}\n"
            + Log.GetLogStrings(addSysInfo: true, useLast8k: true);
        StyleLoader(Colour.Green, SignalSize, shown: true);
        StartRoutine(HideLoader());
    }
}
