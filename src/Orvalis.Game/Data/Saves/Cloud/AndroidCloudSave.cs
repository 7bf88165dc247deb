namespace Orvalis.Game.Data;

/// <summary>Mirrors the whole game into one cloud saved game.</summary>
public static class AndroidCloudSave
{
    /// <summary>The cloud load has finished, whether or not it brought anything.</summary>
    public static bool IsDataLoaded { get; private set; }

    public static void LoadFromCloud()
    {
        NotBuilt.Yet();
        Q_Menu.singletone.MM_Play();
    }
}
