using Orvalis.Engine.Input;

namespace Orvalis.Engine.Ui;

/// <summary>Turns the mouse into events for the interface.</summary>
public static partial class Pointer
{
    const int DefaultDragThreshold = 10;

    static readonly List<SceneObject> hovered = [];
    static PointerEvent state = new();
    static SceneObject? clickCandidate;
    static Control? refusedCandidate;

    /// <summary>How many pixels a press must travel to become a drag.</summary>
    public static int DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>Whether a graphic that takes the pointer lay under it in this frame.</summary>
    public static bool IsOverInterface { get; private set; }

    /// <summary>The object that took the press which is being held.</summary>
    public static SceneObject? Pressed => state.Pressed;

    /// <summary>Whether the pointer is on this object or on something below it.</summary>
    public static bool IsOver(SceneObject item) => hovered.Contains(item);

    internal static void Step()
    {
        state.Position = Mouse.Position;
        state.Delta = Mouse.Delta;
        state.Wheel = Mouse.Wheel;
        var target = Cursor.Lock == CursorLock.Locked ? null : HitTest(Mouse.Position);
        state.Target = target;
        IsOverInterface = target != null;

        Hover(target);
        if (Mouse.WasPressed(MouseButton.Left))
            Press(target);
        else if (state.Delta != Vector2.Zero && state.Dragged != null)
            Drag(state.Dragged);
        if (Mouse.WasReleased(MouseButton.Left))
            Release(target);
        if (state.Wheel != 0)
            Send<IScroll>(Delivery.Find<IScroll>(target), static (to, e) => to.OnScroll(e));
        ColliderPointer.Step(target);
    }

    internal static void Reset()
    {
        hovered.Clear();
        state = new PointerEvent();
        clickCandidate = null;
        refusedCandidate = null;
        IsOverInterface = false;
        DragThreshold = DefaultDragThreshold;
    }

    static void Send<THandler>(SceneObject? item, Action<THandler, PointerEvent> call) =>
        Delivery.Send(item, state, call);

    static void Hover(SceneObject? target)
    {
        for (var i = hovered.Count - 1; i >= 0; i--)
        {
            var item = hovered[i];
            if (target != null && item != null && target.IsWithin(item))
                continue;
            hovered.RemoveAt(i);
            Send<IPointerExit>(item, static (to, e) => to.OnPointerExit(e));
        }
        for (var item = target; item != null; item = item.Parent)
        {
            if (hovered.Contains(item))
                continue;
            hovered.Add(item);
            Send<IPointerEnter>(item, static (to, e) => to.OnPointerEnter(e));
        }
    }

    static void Press(SceneObject? target)
    {
        clickCandidate = Delivery.Find<IPointerClick>(target);
        refusedCandidate = SwitchedOffAt(target);
        // A switched-off control over what would take the click keeps the click from it.
        if (refusedCandidate != null && clickCandidate != null && refusedCandidate.Owner.IsWithin(clickCandidate))
            clickCandidate = null;
        state.PressPosition = state.Position;
        state.Pressed = Delivery.Find<IPointerDown>(target) ?? clickCandidate;
        state.Dragged = Delivery.Find<IDrag>(target);
        state.IsDragging = false;
        Selection.FollowPress(state.Pressed);
        Send<IPointerDown>(state.Pressed, static (to, e) => to.OnPointerDown(e));
    }

    static void Drag(SceneObject dragged)
    {
        if (!state.IsDragging && !TryStartDrag(dragged))
            return;
        Send<IDrag>(dragged, static (to, e) => to.OnDrag(e));
    }

    static bool TryStartDrag(SceneObject dragged)
    {
        // A slider's handle follows from the first pixel; anything else must not mistake a shaky click for a drag.
        var threshold = Widget.EnabledOn<Control>(dragged) is IDrag ? 0 : DragThreshold;
        if (Vector2.Distance(state.Position, state.PressPosition) < threshold)
            return false;
        state.IsDragging = true;
        Send<IDragStart>(dragged, static (to, e) => to.OnDragStart(e));
        if (state.Pressed != dragged)
        {
            LetGo();
            clickCandidate = null;
        }
        return true;
    }

    static void Release(SceneObject? target)
    {
        LetGo();
        if (clickCandidate != null && Delivery.Find<IPointerClick>(target) == clickCandidate)
            Send<IPointerClick>(clickCandidate, static (to, e) => to.OnPointerClick(e));
        else if (refusedCandidate != null && !state.IsDragging && SwitchedOffAt(target) == refusedCandidate)
            refusedCandidate.Press();
        else if (state.IsDragging && state.Dragged != null)
            Send<IDrop>(Delivery.Find<IDrop>(target), static (to, e) => to.OnDrop(e));
        if (state.IsDragging)
            Send<IDragEnd>(state.Dragged, static (to, e) => to.OnDragEnd(e));
        clickCandidate = null;
        refusedCandidate = null;
        state.Dragged = null;
        state.IsDragging = false;
    }

    /// <summary>
    /// The control under the pointer, when the nearest one there is switched off: it takes nothing, but a click on it
    /// is still the player's, and whoever switched it off may say why.
    /// </summary>
    static Control? SwitchedOffAt(SceneObject? target)
    {
        for (var item = target; item != null; item = item.Parent)
            if (Control.On(item) is { } control)
                return control.Enabled ? null : control;
        return null;
    }

    static void LetGo()
    {
        Send<IPointerUp>(state.Pressed, static (to, e) => to.OnPointerUp(e));
        state.Pressed = null;
    }
}
