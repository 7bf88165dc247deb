namespace Orvalis.Game.Data.Saves;

/// <summary>Holds the current save records.</summary>
public sealed partial class SavesManager : SingletonBehaviour<SavesManager>
{
    public SaveDataSettings settings = new();
}
