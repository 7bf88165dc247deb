namespace Orvalis.Game.Data.Saves;

/// <summary>The player's settings.</summary>
public sealed class SaveDataSettings
{
    public float musicVolume = 1;
}
