namespace Orvalis.Engine.Ui;

/// <summary>
/// Lets a scene bind handlers to the pointer events of an object. Events that nothing listens to pass on upwards, so a
/// list still scrolls under such an object.
/// </summary>
public sealed class PointerSignals
    : Component,
        IPointerDown,
        IPointerUp,
        IPointerClick,
        IDragStart,
        IDrag,
        IDragEnd,
        IDrop
{
    public Signal Down { get; } = new();
    public Signal Up { get; } = new();
    public Signal Clicked { get; } = new();
    public Signal DragStarted { get; } = new();
    public Signal<PointerEvent> Dragged { get; } = new();
    public Signal DragEnded { get; } = new();
    public Signal<PointerEvent> Dropped { get; } = new();

    void IPointerDown.OnPointerDown(PointerEvent pointer) => Down.Raise();

    void IPointerUp.OnPointerUp(PointerEvent pointer) => Up.Raise();

    void IPointerClick.OnPointerClick(PointerEvent pointer) => Clicked.Raise();

    void IDragStart.OnDragStart(PointerEvent pointer) => DragStarted.Raise();

    void IDrag.OnDrag(PointerEvent pointer) => Dragged.Raise(pointer);

    void IDragEnd.OnDragEnd(PointerEvent pointer) => DragEnded.Raise();

    void IDrop.OnDrop(PointerEvent pointer) => Dropped.Raise(pointer);

    internal bool Claims(Type handler)
    {
        if (handler == typeof(IPointerDown))
            return Down.HasHandlers || Up.HasHandlers;
        if (handler == typeof(IPointerClick))
            return Clicked.HasHandlers;
        if (handler == typeof(IDrag))
            return DragStarted.HasHandlers || Dragged.HasHandlers || DragEnded.HasHandlers;
        return handler == typeof(IDrop) && Dropped.HasHandlers;
    }
}
