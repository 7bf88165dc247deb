namespace Orvalis.Game.Ships;

/// <summary>A ship that is only scenery: her sails are furled and she cannot capsize.</summary>
public sealed class ShipDecorative : Component
{
    /// <summary>Her sails.</summary>
    public required Renderer Parus;

    /// <summary>Her canvas is slid down a little past where a working ship's furled sails stop.</summary>
    const float FurledDown = -0.85f;

    protected override void Start()
    {
        Parus.OwnMaterial.SailOffset = new(0, FurledDown, 0, 0);
        if (Owner.Find<Buoyancy>() is { } buoyancy)
            buoyancy.correction_enabled = true;
    }
}
