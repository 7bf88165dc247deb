namespace Orvalis.Game.SettingsUi;

/// <summary>
/// Grows a bubble of texts out of its control when the pointer rests on it or holds it down. The release of a press
/// that was held for so long is not a click.
/// </summary>
public sealed class PopupInfoMobile : Component, IPointerDown, IPointerUp, IPointerEnter, IPointerExit
{
    public enum PopupPositions
    {
        Top,
        Bottom,
        Left,
        Right,
    }

    const float Delay = 0.5f;
    const float AnimationTime = 0.25f;
    const float Gap = 10;

    /// <summary>The side of the control on which the bubble settles.</summary>
    public PopupPositions position;

    /// <summary>A long press stays a click. For a control that a slow hand must not miss.</summary>
    public bool OnlyOnHover;

    [NotCopied]
    PopupInfoViewMobile? view;

    [NotCopied]
    Tween? pending;

    /// <summary>The bubble that shrinks back into the control after the pointer has left.</summary>
    [NotCopied]
    SceneObject? leaving;

    /// <summary>The control, while it is kept from taking the release for a click.</summary>
    [NotCopied]
    Control? suspended;
    bool isDown;

    /// <summary>The bubble was asked for by a press, and is not only the pointer resting there.</summary>
    [NotCopied]
    bool asked;

    /// <summary>The keys of the bubble's lines.</summary>
    public string[] TextLocalizationKeys { get; set; } = [];

    /// <summary>Writes the bubble's text afresh each time it grows, for a control whose figures change; it stands in the place of the keys.</summary>
    public Func<string>? TextSource { get; set; }

    public void OnPointerEnter(PointerEvent pointer) => AfterDelay(ShowPopup);

    public void OnPointerExit(PointerEvent pointer)
    {
        if (!isDown)
            HidePopup();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        // A press of a button that a lesson holds back answers at once with why, rather than with nothing.
        if (HeldBack)
        {
            ShowNow();
            return;
        }
        if (OnlyOnHover)
        {
            HidePopup();
            return;
        }
        isDown = true;
        AfterDelay(OnHeld);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!isDown)
            return;
        isDown = false;
        HidePopup();
        this.ActionAfterFrame(ResumeControl);
    }

    public void HidePopup() => HidePopup(atOnce: false);

    /// <summary>
    /// Grows the bubble at once, as the answer to a press of a control that has nothing else to do, by mouse or by
    /// keys alike. It stays until the pointer leaves, the keys move on, or the control goes.
    /// </summary>
    public void ShowNow()
    {
        pending?.Cancel();
        asked = true;
        ShowPopup();
    }

    /// <summary>Shrinks the bubble back into its control, or takes it away at once.</summary>
    public void HidePopup(bool atOnce)
    {
        pending?.Cancel();
        asked = false;
        if (view == null)
            return;
        var bubble = view.Owner;
        view = null;
        Tween.Cancel(bubble);
        if (atOnce)
        {
            bubble.Destroy();
            return;
        }
        leaving = bubble;
        Animate(bubble, scale: 0, Owner.GetWorldRect().Centre)
            .Then(() =>
            {
                if (leaving == bubble)
                    leaving = null;
                bubble.Destroy();
            });
    }

    // A bubble that is still shrinking goes at once as well.
    void TakeAwayLeaving()
    {
        if (leaving == null)
            return;
        Tween.Cancel(leaving);
        leaving.Destroy();
        leaving = null;
    }

    // A control that goes out of sight, as its screen gives way to a window, takes its bubble with it, so that the
    // name of something no longer there does not linger over the window.
    protected override void OnDisable()
    {
        isDown = false;
        HidePopup(atOnce: true);
        TakeAwayLeaving();
        ResumeControl();
    }

    static Tween Animate(SceneObject bubble, float scale, Vector2 place)
    {
        Tween.Scale(bubble, new Vector3(scale), AnimationTime).InRealTime();
        return Tween.Move(bubble, new Vector3(place, 0), AnimationTime).InRealTime();
    }

    static float KeptWithin(float centre, float reach, float low, float high) =>
        centre - reach < low ? low + reach + Gap
        : centre + reach > high ? high - reach - Gap
        : centre;

    void AfterDelay(Action action)
    {
        pending?.Cancel();
        pending = Tween.Call(Owner, Delay, action).InRealTime();
    }

    void OnHeld()
    {
        if (Owner.Find<Control>() is { Enabled: true } control)
            (suspended, control.Enabled) = (control, false);
        ShowPopup();
    }

    void ResumeControl()
    {
        if (suspended != null)
            suspended.Enabled = true;
        suspended = null;
    }

    // While the keys or the pad steer the interface, a pointer that merely rests on a control names nothing.
    protected override void Step()
    {
        bool keysMovedOn = !asked || Selection.Current?.Owner != Owner;
        if (view != null && !isDown && Selection.IsShown && keysMovedOn)
            HidePopup(atOnce: true);
    }

    void ShowPopup() => StartRoutine(Showing());

    bool HeldBack => Owner.Find<Control>() is { Interactable: false } control && AbstractQuest.HoldsBack(control);

    /// <summary>The bubble is made unseen, laid out in the frame that follows, and then grows out of the control.</summary>
    IEnumerator<Wait> Showing()
    {
        if (
            view != null
            || TextLocalizationKeys.Length == 0 && TextSource == null
            || Selection.IsShown && !isDown && !asked
        )
            yield break;
        var hud = NEW_UI_aditional.singletne;
        // Beside a notch the hub stands in from the screen's edge.
        float margin = Q_Core.IsIphoneX ? hud.Owner.Rect.OffsetMin.X : 0;
        var bubble = hud.PopupInfoViewMobilePrefab.Copy(hud.Foreground);
        var shown = view = bubble.Get<PopupInfoViewMobile>();
        view.Text =
            (
                TextSource?.Invoke()
                ?? string.Join('\n', TextLocalizationKeys.Select(key => Q_Localization.GetTextLang(key)))
            ) + (HeldBack ? "\n" + Q_Localization.GetTextLang("lesson_holds_button") : "");
        view.Visible = false;
        yield return Wait.Frame;
        if (view != shown)
            yield break;

        var control = Owner.GetWorldRect();
        var half = view.VisibleArea.Owner.GetWorldRect().Size / 2;
        view.Visible = true;
        bubble.LocalScale = Vector3.Zero;
        bubble.Position = new Vector3(control.Centre, 0);
        Animate(bubble, scale: 1, PlaceBeside(control, half, margin, hud.Foreground.GetWorldRect()));
    }

    Vector2 PlaceBeside(Rect control, Vector2 half, float margin, Rect screen)
    {
        var place = PlaceOn(position, control, half, margin, screen);
        // The way out of a lesson stays in sight: a name that would lie over it goes to the control's left instead.
        if (position is not PopupPositions.Left && Covers(place, half, SkipButton()))
            place = PlaceOn(PopupPositions.Left, control, half, margin, screen);
        return place;
    }

    static Rect? SkipButton() =>
        NEW_UI_aditional.singletne.skipTutBtn is { } skip && skip.Owner.ActiveInHierarchy
            ? skip.Owner.GetWorldRect()
            : null;

    static bool Covers(Vector2 place, Vector2 half, Rect? other) =>
        other is { } shown && Rect.FromCorners(place - half, place + half).Overlaps(shown);

    static Vector2 PlaceOn(PopupPositions position, Rect control, Vector2 half, float margin, Rect screen)
    {
        float x = KeptWithin(control.Centre.X, half.X + margin, screen.Min.X, screen.Max.X);
        float y = KeptWithin(control.Centre.Y, half.Y, screen.Min.Y, screen.Max.Y);
        return position switch
        {
            PopupPositions.Top => new Vector2(x, control.Max.Y + half.Y + Gap),
            PopupPositions.Bottom => new Vector2(x, control.Min.Y - half.Y - Gap),
            PopupPositions.Left => new Vector2(control.Min.X - half.X - Gap, y),
            _ => new Vector2(control.Max.X + half.X + Gap, y),
        };
    }
}
