namespace Orvalis.Game.Data;

/// <summary>The state of the rate-me dialog and of the starter-pack offer. It survives a progress reset.</summary>
public sealed class SaveDataPurchases : SaveDataBase
{
    public float rateMeTimeToShow;

    /// <summary>0 until the player has rated.</summary>
    public int rateMeResult;
    public DateTime rateMeDate;
    public int rateMeShowCount,
        rateMeStarClickCount,
        rateMeBtnClickCount;

    /// <summary>When the offer ends, in seconds of local time.</summary>
    public double starterPackTimeStamp;
}
