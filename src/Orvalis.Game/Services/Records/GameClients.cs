namespace Orvalis.Game.Services.GameClients;

/// <summary>The game client of another platform's game services; not on this one, so it takes itself away.</summary>
public sealed class GameCenter : Component
{
    protected override void SetUp() => Destroy();
}

/// <summary>A game client that no platform has: nobody is signed in and nothing is unlocked.</summary>
public static class GenericGameClient
{
    public static bool IsUserSigned() => false;

    public static string Uname() => "";

    public static void UnlockAchievement(string idAch) { }

    public static bool IsAchievementUnlocked(string idAch) => false;

    public static bool IsInitialized() => false;
}
