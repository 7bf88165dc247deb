namespace Orvalis.Game.Crew;

/// <summary>
/// Drags a crewman's figure by an ordinary drag of the mouse or a finger: the press need only move a little way. A
/// copy of the figure follows the pointer over <see cref="layer"/>, and the drop target under it takes the drag.
/// </summary>
public sealed class CrewmanDrag : Component, IDragStart, IDrag, IDragEnd
{
    const float GhostOpacity = 0.8f;

    /// <summary>The whole of a drag in progress, and its end however it ends.</summary>
    public event Action<CrewmanDrag> DragStarted = static _ => { };
    public event Action DragEnded = static () => { };

    /// <summary>The card that is dragged.</summary>
    public required CrewmanShipMobile extraData;

    /// <summary>The cards of the same rank on the other decks, which show where the man may go.</summary>
    public CrewmanShipMobile[] highlightTargets = [];

    /// <summary>Over which the copy is drawn: the whole screen of the crew.</summary>
    public required SceneObject layer;

    SceneObject? ghost;

    public static CrewmanShipMobile? CardOf(PointerEvent pointer) =>
        pointer.Dragged?.Find<CrewmanDrag>() is { } drag ? drag.extraData : null;

    public void OnDragStart(PointerEvent pointer)
    {
        var figure = extraData.BodyImage;
        ghost = layer.AddChild(new SceneObject("Dragged crewman"));
        ghost.Add(
            new Image
            {
                Sprite = figure.Sprite,
                KeepsAspect = true,
                HitTestable = false,
                Alpha = GhostOpacity,
            }
        );
        ghost.Rect.SetAnchors(layer.Rect.Pivot, layer.Rect.Pivot);
        ghost.Rect.SizeDelta = figure.Rect.Size;
        Follow(pointer);
        DragStarted(this);
    }

    public void OnDrag(PointerEvent pointer) => Follow(pointer);

    public void OnDragEnd(PointerEvent pointer) => End();

    protected override void OnDisable() => End();

    void Follow(PointerEvent pointer)
    {
        if (ghost != null)
            ghost.Rect.AnchoredPosition = pointer.PositionIn(layer);
    }

    void End()
    {
        if (ghost == null)
            return;
        ghost.DestroyNow();
        ghost = null;
        DragEnded();
    }
}
