namespace Orvalis.Game.Ships;

/// <summary>A ship that is only scenery: her sails are furled and she cannot capsize.</summary>
public sealed class ShipDecorative : Component
{
    /// <summary>Her sails.</summary>
    public required Renderer Parus;

    protected override void Start()
    {
        Parus.OwnMaterial.SailOffset = new(0, Material.FurledOffset, 0, 0);
        if (Owner.Find<Buoyancy>() is { } buoyancy)
            buoyancy.correction_enabled = true;
    }
}
