namespace Orvalis.Game.World;

/// <summary>Keeps the fog as it was while another scene is loaded over the sea.</summary>
public sealed class RenderSettingsSaver : SingletonBehaviour<RenderSettingsSaver>
{
    (Colour? Colour, float Density, bool IsOn) fog;

    public void SaveSettings() => fog = (Sky.FogColour, Sky.FogDensity, Sky.HasFog);

    public void RestoreSettings() => (Sky.FogColour, Sky.FogDensity, Sky.HasFog) = fog;
}
