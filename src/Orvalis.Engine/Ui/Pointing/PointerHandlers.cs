namespace Orvalis.Engine.Ui;

// A component implements these to take pointer events. An event goes to the nearest object, from the graphic under
// the pointer upwards, that has a switched-on component for it. A release brings up, then click or drop, then drag end.

/// <summary>The pointer came onto the object or anything below it.</summary>
public interface IPointerEnter
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExit
{
    void OnPointerExit(PointerEvent pointer);
}

public interface IPointerDown
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Goes to the object that was pressed, also when the press turns into a drag of something else.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClick
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Only for an object that also takes <see cref="IDrag"/>.</summary>
public interface IDragStart
{
    void OnDragStart(PointerEvent pointer);
}

public interface IDrag
{
    void OnDrag(PointerEvent pointer);
}

public interface IDragEnd
{
    void OnDragEnd(PointerEvent pointer);
}

/// <summary>Something was dragged here and let go; it is <see cref="PointerEvent.Dragged"/>.</summary>
public interface IDrop
{
    void OnDrop(PointerEvent pointer);
}

public interface IScroll
{
    void OnScroll(PointerEvent pointer);
}

/// <summary>May hide its object, and all below it, from the pointer.</summary>
public interface IHitFilter
{
    bool AllowsHit(Vector2 screenPoint);
}
