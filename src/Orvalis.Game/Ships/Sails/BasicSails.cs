namespace Orvalis.Game.Ships;

/// <summary>Sails that furl through their material.</summary>
public sealed class BasicSails : SailsController
{
    const float Travel = 0.85f;

    /// <summary>Even a furled sail shows this much canvas.</summary>
    const float LeastSetting = 0.1f;

    public required MeshRenderer ParusesModel;

    public override void SetSails(float value)
    {
        WindAllowed = true;
        ParusesModel.OwnMaterial.SailOffset = new(0, Travel * MathF.Max(value, LeastSetting) - Travel, 0, 0);
    }
}
