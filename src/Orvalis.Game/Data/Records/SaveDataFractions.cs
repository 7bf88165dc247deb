namespace Orvalis.Game.Data;

/// <summary>The player's reputation with the factions.</summary>
public sealed class SaveDataFractions : SaveDataBase
{
    public const int FactionCount = 9;
    public const int BestRating = 1000;

    const int Pirates = 0;
    const int Returned = 1;
    const float NoticeSeconds = 4;

    static readonly int[] StartRatings = [-17, 23, 10, -19, 42, 44, 19, 11, 22];

    public readonly int count = FactionCount;

    /// <summary>The rating of each faction, -1000 to 1000. A new record has none until its first check gives the start ratings.</summary>
    public int[] fractionToPlayer = null!;

    /// <summary>Takes a hostile ship's or fort's index for its faction. The Returned never change their minds.</summary>
    public void ChangeFrac2Player(int Fraction, int ChangeIt)
    {
        int faction = Fraction - Math.Clamp(Fraction / 100, 0, 3) * 100;
        if (faction is >= 0 and < FactionCount and not Returned)
            ChangeRating(faction, ChangeIt);
        PartInShopManager.Singleton.CheckForPaymentDecrease();
    }

    public override void CheckValues()
    {
        base.CheckValues();
        fractionToPlayer = CheckArray(fractionToPlayer, FactionCount, StartRatings, 0);
    }

    void ChangeRating(int faction, int change)
    {
        int before = fractionToPlayer[faction];
        int after = fractionToPlayer[faction] = Math.Clamp(before + change, -BestRating, BestRating);
        if (faction == Pirates && after == BestRating)
            SavesManager.Profile.achievements.Unlock(Achievement.FractionRating);
        // Beside a flag a bare number would read as ships or men: the notice says whose standing it is.
        string whose =
            $" {Q_Localization.GetTextLang("journal_standing")}\n{Q_Localization.GetTextLang($"fracName{faction}")}";
        if (after != before)
            Q_Notify.AddChange(
                NewGlobalMap.singletone.FractionFlags[faction],
                NoticeSeconds,
                change,
                whose,
                turnIcon: true
            );
    }
}
