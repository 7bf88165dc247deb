namespace Orvalis.Game.Data;

public static class DaveDataConstants
{
    public const int SAVEDATA_CURRENT_VERSION = 2;

    /// <summary>Cloud saves are hashed from this profile version on.</summary>
    public const int SAVEDATA_VERSION_WITH_CHECK_HASH = 2;
}
