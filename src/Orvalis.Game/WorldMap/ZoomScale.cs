namespace Orvalis.Game.WorldMap;

/// <summary>Keeps a rectangle as wide as it is tall, so that the spyglass's view is round in any window.</summary>
public sealed class ZoomScale : Component
{
    protected override void LateStep() => Owner.Rect.Width = Owner.Rect.Height;
}
