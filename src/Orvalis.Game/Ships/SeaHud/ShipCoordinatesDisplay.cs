namespace Orvalis.Game.Ships;

/// <summary>A developer's readout of where the ship is, which can be dragged about the screen.</summary>
public sealed class ShipCoordinatesDisplay : Component, IDrag
{
    public required Label Readout;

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
