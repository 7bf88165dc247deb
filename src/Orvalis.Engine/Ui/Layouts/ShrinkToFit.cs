namespace Orvalis.Engine.Ui;

/// <summary>Scales its object down while it would not fit into its parent, as on a very wide and low screen.</summary>
public sealed class ShrinkToFit : Component
{
    public float Margin { get; init; }

    protected override void LateStep()
    {
        if (Owner.Rect.Parent is not { } parent)
            return;
        var room = parent.Size / (Owner.Rect.Size + new Vector2(2 * Margin));
        var scale = new Vector3(MathF.Min(1, MathF.Min(room.X, room.Y)));
        if (scale.X > 0 && Owner.LocalScale != scale)
            Owner.LocalScale = scale;
    }
}
