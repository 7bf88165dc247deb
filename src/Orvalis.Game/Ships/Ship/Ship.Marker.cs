namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    /// <summary>The bars and signs that float over every ship but the player's.</summary>
    public SceneObject? MyMarker;
    public Label? MyMarkerLabel;

    /// <summary>How much the spyglass has revealed.</summary>
    public float ZoomInfoRevelation;
}
