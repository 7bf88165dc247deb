namespace Orvalis.Game.Ships;

/// <summary>Sails that furl through their material.</summary>
public sealed class BasicSails : SailsController
{
    const float Travel = 0.85f;

    /// <summary>Even a furled sail shows this much canvas.</summary>
    const float LeastSetting = 0.1f;

    public required MeshRenderer ParusesModel;

    /// <summary>The cloth that the sails were built with; the ship blows on it, the rig leaves it be.</summary>
    public SailCloth? ParusesModelCloth;

    public MeshRenderer ParusesRenderer => ParusesModel;

    public override void SetSails(float value)
    {
        WindAllowed = true;
        ParusesModel.OwnMaterial.SailOffset = new(0, Travel * MathF.Max(value, LeastSetting) - Travel, 0, 0);
    }
}
