namespace Orvalis.Game.Ships;

/// <summary>A developer's readout of where the ship is, which can be dragged about the screen.</summary>
public sealed class ShipCoordinatesDisplay : Component, IDrag
{
    public required Label Readout;

    /// <summary>Opens a fifth of the way across the top of the screen, as wide as an eighth of it.</summary>
    protected override void OnEnable()
    {
        var canvas = Q_UI_Resizer.singletone.Canvas.Rect;
        Owner.Rect.AnchoredPosition = new(canvas.Width / 5.5f, 0);
        Owner.Rect.Size = Owner.Rect.Size with { X = MathF.Max(Owner.Rect.Size.X, canvas.Width * 0.125f) };
    }

    public void OnDrag(PointerEvent pointer) =>
        Owner.Rect.AnchoredPosition += pointer.Delta * Q_UI_Resizer.singletone.Canvas.Rect.Width / Screen.Width;

    protected override void Step()
    {
        if (NewGlobalMap.MapShowed)
        {
            var marker = NewGlobalMap.singletone.ShipPointVirtual;
            Readout.Text = $"X: {marker.X}\nY: {marker.Z}";
        }
        else if (V_Core.MyShip != null)
        {
            var place = V_Core.MyShip.Owner.Position + NewGlobalMap.OFFSET;
            Readout.Text = $"X: {place.X}\nZ: {place.Z}";
        }
    }
}
