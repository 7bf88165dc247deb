using Orvalis.Engine.Input;

namespace Orvalis.Engine.Ui;

/// <summary>
/// The control that the keys and the pad operate. Nothing is selected until a screen selects something, so that the
/// same keys can steer the ship without wandering over the buttons.
/// </summary>
public static class Selection
{
    /// <summary>How much more a sideways offset counts against a neighbour than its distance ahead.</summary>
    const float SidewaysPenalty = 2.5f;

    static readonly (Vector2 Direction, Key Key, PadButton Cross, PadButton Stick)[] Arrows =
    [
        (Vector2.UnitY, Key.Up, PadButton.CrossUp, PadButton.LeftStickUp),
        (-Vector2.UnitY, Key.Down, PadButton.CrossDown, PadButton.LeftStickDown),
        (-Vector2.UnitX, Key.Left, PadButton.CrossLeft, PadButton.LeftStickLeft),
        (Vector2.UnitX, Key.Right, PadButton.CrossRight, PadButton.LeftStickRight),
    ];

    public static Control? Current { get; private set; }

    /// <summary>Whether the selection is highlighted: from a key or pad press until the mouse next moves.</summary>
    public static bool IsShown
    {
        get => ByKeys && Current != null;
        private set => ByKeys = value;
    }

    /// <summary>Whether the keys or the pad have worked the interface since the mouse last moved.</summary>
    public static bool ByKeys { get; private set; }

    /// <summary>A key worked the interface, as one that opens a window does: what comes up is the keys' to work.</summary>
    public static void KeysAtWork() => ByKeys = true;

    /// <summary>
    /// The controls that the arrows may move to; all when none. A window sets it to keep the choice inside, so that an
    /// arrow at its edge stays put rather than leave for something behind or beside it.
    /// </summary>
    public static Func<Control, bool>? Scope { get; set; }

    /// <summary>
    /// Where the keys and the pad begin when nothing is chosen: the control that an arrow, or a confirm press (when
    /// told so), should take up on the screen in front. None where those keys belong to play rather than to the
    /// interface. A control that cannot be chosen, such as a window that any press answers, is pressed at once.
    /// </summary>
    public static Func<bool, Control?>? Home { get; set; }

    /// <summary>
    /// While it answers true the keys and the pad belong to something that waits for one of them to bind, and the
    /// selection neither moves nor presses.
    /// </summary>
    public static Func<bool>? Withheld { get; set; }

    /// <summary>
    /// Keys that play reads at the moment, such as the guns' key at sea: a confirm press with one of them goes to
    /// play and presses no chosen control, and an arrow key among them moves no choice.
    /// </summary>
    public static Func<Key, bool>? KeptForPlay { get; set; }

    /// <summary>Selects a control, or nothing; shown at once, as an arrow would show it, when asked.</summary>
    public static void Select(Control? control, bool show = false)
    {
        var previous = Current;
        Current = control != null && control.IsRunning ? control : null;
        if (previous != null && previous != Current)
            previous.OnDeselected();
        if (show && Current != null)
            IsShown = true;
    }

    /// <summary>
    /// The nearest control in a direction that the player could operate. Only a control that lies wholly that way
    /// counts: from the end of a row, Right finds nothing rather than climb to the row above. One that shares the
    /// row (or, going up and down, the column) comes first: from a column's foot, Left must reach the column beside
    /// it, not the row below that sits a little to the left. Only where there is none does one further aside count.
    /// </summary>
    public static Control? Neighbour(Control from, Vector2 direction)
    {
        var source = Extent.Of(from, direction);
        (Control? Control, float Cost) inLine = (null, float.MaxValue),
            aside = (null, float.MaxValue);
        for (var i = 0; i < Control.Shown.Count; i++)
        {
            var candidate = Control.Shown[i];
            if (candidate == from)
                continue;
            var target = Extent.Of(candidate, direction);
            float gap = target.Near - source.Far;
            if (gap < -EdgeTolerance)
                continue;
            float apart = MathF.Max(target.Low - source.High, source.Low - target.High);
            bool sharesLine = apart < 0;
            float cost = sharesLine
                ? gap + AlignmentWeight * MathF.Abs(target.Middle - source.Middle)
                : gap + SidewaysPenalty * apart;
            if (
                cost < (sharesLine ? inLine : aside).Cost
                && candidate.Navigable
                && IsWithinReach(candidate)
                && (Scope?.Invoke(candidate) ?? true)
            )
            {
                if (sharesLine)
                    inLine = (candidate, cost);
                else
                    aside = (candidate, cost);
            }
        }
        return inLine.Control ?? aside.Control;
    }

    /// <summary>How far a neighbour may reach back over the edge that it lies beyond, for rounding and borders.</summary>
    const float EdgeTolerance = 2;

    /// <summary>Among those in line, how much a middle out of line counts against its distance ahead.</summary>
    const float AlignmentWeight = 0.5f;

    /// <summary>
    /// Where a control lies for a move: its edges along the move, the nearer and the further, and its edges and middle
    /// across it, in world units.
    /// </summary>
    readonly record struct Extent(float Near, float Far, float Low, float High, float Middle)
    {
        public static Extent Of(Control control, Vector2 direction)
        {
            var (a, b) = (control.Rect.WorldPointAt(Vector2.Zero).XY, control.Rect.WorldPointAt(Vector2.One).XY);
            var across = new Vector2(-direction.Y, direction.X);
            float along1 = Vector2.Dot(a, direction),
                along2 = Vector2.Dot(b, direction),
                across1 = Vector2.Dot(a, across),
                across2 = Vector2.Dot(b, across);
            return new(
                MathF.Min(along1, along2),
                MathF.Max(along1, along2),
                MathF.Min(across1, across2),
                MathF.Max(across1, across2),
                (across1 + across2) / 2
            );
        }
    }

    /// <summary>A press takes along a selection that there is, but only a text field starts one.</summary>
    internal static void FollowPress(SceneObject? pressed)
    {
        var control = pressed == null ? null : Widget.EnabledOn<Control>(pressed);
        if (Current is { HasKeyboard: true } && Current != control)
            Select(null);
        else if (Current != null && control is { Navigable: true, IsOperable: true })
            Select(control);
    }

    internal static void Step()
    {
        if (Mouse.Delta != Vector2.Zero)
            IsShown = false;
        if (Withheld?.Invoke() == true)
            return;
        if (
            Keyboard.WasPressed(Key.Escape)
            || Gamepad.WasPressed(PadButton.East)
            || Gamepad.WasPressed(PadButton.Start)
        )
            ByKeys = true;
        if (IsStepPressed(out bool backwards))
        {
            StepThrough(backwards);
            return;
        }
        if (Current == null || !Current.IsRunning)
        {
            TakeUpHome();
            return;
        }
        if (Current.HasKeyboard)
            Current.ReadKeyboard();
        else if (IsConfirmPressed())
            Confirm(Current);
        else
            foreach (var (direction, key, cross, stick) in Arrows)
                if (Current != null && (IsArrowKeyPressed(key, repeat: true) || IsPressed(cross) || IsPressed(stick)))
                    Move(Current, direction);
    }

    internal static void Reset() =>
        (Current, ByKeys, Scope, Home, Withheld, KeptForPlay) = (null, false, null, null, null, null);

    // Nothing is chosen: an arrow chooses where the screen begins, and confirm does too where the screen takes it.
    static void TakeUpHome()
    {
        if (Home == null)
            return;
        bool confirm = IsConfirmPressed();
        bool arrow = Array.Exists(
            Arrows,
            arrow => IsArrowKeyPressed(arrow.Key, repeat: false) || IsPressed(arrow.Cross) || IsPressed(arrow.Stick)
        );
        if (!(confirm || arrow) || Home(confirm) is not { } home || !home.IsOperable)
            return;
        ByKeys = true;
        if (!home.Navigable)
        {
            if (confirm)
                Confirm(home);
            return;
        }
        ConsumeConfirm();
        Select(home, show: true);
        if (ListOf(home) is { } list)
            list.Reveal(home.Rect);
    }

    static bool IsPressed(PadButton button) => Gamepad.WasPressed(button);

    static bool IsArrowKeyPressed(Key key, bool repeat) =>
        (repeat ? Keyboard.WasPressedOrRepeated(key) : Keyboard.WasPressed(key)) && KeptForPlay?.Invoke(key) != true;

    /// <summary>Controls whose centres lie this close in height count as one row of the reading order.</summary>
    const float RowHeight = 8;

    // Tab, and the pad's select button, go from control to control in the order that the screen is read in; with
    // Shift, back. A text field keeps its Tab, and so does play that reads the key.
    static bool IsStepPressed(out bool backwards)
    {
        backwards = Keyboard.IsHeld(Key.LeftShift) || Keyboard.IsHeld(Key.RightShift);
        if (Current is { HasKeyboard: true, IsRunning: true })
            return false;
        return Keyboard.WasPressedOrRepeated(Key.Tab) && KeptForPlay?.Invoke(Key.Tab) != true
            || IsPressed(PadButton.Back);
    }

    /// <summary>
    /// The next control, or the one before, in the order that the screen is read in: row by row from the top, each
    /// from the left. Past either end a window begins again at the other; where the keys also belong to play, such as
    /// on a chart, the choice is let go there, and the keys go back to play.
    /// </summary>
    static void StepThrough(bool backwards)
    {
        var order = Control
            .Shown.Where(control => control.Navigable && IsWithinReach(control) && (Scope?.Invoke(control) ?? true))
            .OrderBy(control => -MathF.Round(control.Rect.WorldCentre.Y / RowHeight))
            .ThenBy(control => control.Rect.WorldCentre.X)
            .ToList();
        if (order.Count == 0)
            return;
        ByKeys = true;
        int at = Current == null ? -1 : order.IndexOf(Current);
        int next = at < 0 ? (backwards ? order.Count - 1 : 0) : at + (backwards ? -1 : 1);
        if (next < 0 || next >= order.Count)
        {
            if (Scope == null && Home?.Invoke(false) == null)
            {
                Select(null);
                return;
            }
            next = (next + order.Count) % order.Count;
        }
        Select(order[next], show: true);
        if (ListOf(order[next]) is { } list)
            list.Reveal(order[next].Rect);
    }

    // Space is also the guns' key, so it presses only on a screen that takes confirm from the keys.
    static bool IsConfirmPressed() =>
        IsConfirmKeyPressed(Key.Enter)
        || IsConfirmKeyPressed(Key.KeypadEnter)
        || IsPressed(PadButton.South)
        || IsConfirmKeyPressed(Key.Space) && Home?.Invoke(true) != null;

    static bool IsConfirmKeyPressed(Key key) => Keyboard.WasPressed(key) && KeptForPlay?.Invoke(key) != true;

    static void ConsumeConfirm()
    {
        Keyboard.ConsumePress(Key.Enter);
        Keyboard.ConsumePress(Key.KeypadEnter);
        Keyboard.ConsumePress(Key.Space);
        Gamepad.Buttons.ConsumePress((int)PadButton.South);
    }

    static void Confirm(Control control)
    {
        IsShown = true;
        if (!IsWithinReach(control))
            return;
        // The press is the control's: the game's own keys, read later in the frame, must not act on it as well.
        ConsumeConfirm();
        control.Submit();
    }

    static void Move(Control from, Vector2 direction)
    {
        IsShown = true;
        if (IsWithinReach(from) && from.Nudge(direction) || Neighbour(from, direction) is not { } next)
            return;
        // Into a list of choices the keys come at the entry chosen there, not at whichever lies nearest the way in.
        if (ListOf(next) is { } into && ListOf(from) != into && ChosenIn(into) is { } chosen)
            next = chosen;
        Select(next);
        if (ListOf(next) is { } list)
            list.Reveal(next.Rect);
    }

    static Toggle? ChosenIn(ScrollView list)
    {
        for (var i = 0; i < Control.Shown.Count; i++)
            if (
                Control.Shown[i] is Toggle { IsOn: true, Group: not null, Navigable: true } toggle
                && toggle.Owner.IsWithin(list.Content.Owner)
                && IsWithinReach(toggle)
                && (Scope?.Invoke(toggle) ?? true)
            )
                return toggle;
        return null;
    }

    /// <summary>
    /// Whether a press of confirm would reach a control: it can be used, and nothing covers it. A row that is scrolled
    /// out of sight counts while its list can be reached.
    /// </summary>
    public static bool IsWithinReach(Control control) =>
        control.IsOperable
        && (Pointer.Reaches(control.Owner) || ListOf(control) is { } list && Pointer.Reaches(list.Owner));

    static ScrollView? ListOf(Control control) =>
        control.Owner.FindInParents<ScrollView>() is { } list && control.Owner.IsWithin(list.Content.Owner)
            ? list
            : null;
}
