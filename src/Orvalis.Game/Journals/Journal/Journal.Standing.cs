namespace Orvalis.Game.Journals;

// The standing tab ranks the nations by the player's name with each; the statistics tab counts a whole career.
public sealed partial class Journal
{
    /// <summary>The Returned, who never change their minds, have no row.</summary>
    const int Returned = 1;
    const string RankHighlight = "<color=#c90000>";

    /// <summary>The flags of the factions, by number; the task rows take them too.</summary>
    public required Sprite[] Status_Flags;

    /// <summary>Per row of the standing tab: the flag, the reputation, the rank's name and the bar.</summary>
    public required Image[] Status_RowFlags;
    public required Label[] Status_FactionNames,
        Status_StatePoints,
        Status_StateName;
    public required Slider[] Status_Progress;

    /// <summary>The colours of being at war, hostile, wary, friendly and allied.</summary>
    public required Colour Col_WARS,
        Col_ENEM,
        Col_NEUT,
        Col_FRND,
        Col_ALAY;

    /// <summary>The fifteen counters of the statistics tab.</summary>
    public required Label[] Statistic_Text;

    /// <summary>What the chosen playstyle rank means.</summary>
    public required Label Reputation_Desc;

    /// <summary>The share of the present map that the fog has given up, in percent.</summary>
    public static float AreaDiscovered =>
        FogOfWarSystem.Instance == null ? 0 : FogOfWarSystem.Instance.CalculateOpennedPercentage();

    public void Status_Refresh()
    {
        ShowOnly(Status, Btn_Frac);
        var fractions = SavesManager.Profile.fractions;
        foreach (var (row, faction) in StandingOrder(fractions.fractionToPlayer).Index())
        {
            int rating = fractions.fractionToPlayer[faction];
            Status_StatePoints[row].Text = rating >= 1 ? $"+{rating}" : rating.ToString();
            Status_Progress[row].Value = rating;
            Status_RowFlags[row].Sprite = Status_Flags[faction];
            Status_FactionNames[row].Text = Q_Localization.GetTextLang($"fracName{faction}");
            var band = ColourOf(rating);
            Status_StateName[row].Colour = (band + new Colour(0, 0, 0, 2)) * 0.334f;
            Status_Progress[row].Fill!.Owner.Get<Image>().Colour = band;
            Status_StateName[row].Text = Q_Localization.GetTextLang(RankKey(rating));
        }
    }

    /// <summary>The factions but the Returned, from the best standing down; of equal ones the higher number first.</summary>
    public static IEnumerable<int> StandingOrder(int[] ratings) =>
        Enumerable
            .Range(0, ratings.Length)
            .Where(faction => faction != Returned)
            .OrderByDescending(faction => ratings[faction])
            .ThenByDescending(faction => faction);

    /// <summary>The name of a standing, in eight steps of 250 from "at war" to "allied".</summary>
    public static string RankKey(int rating) =>
        rating switch
        {
            < -750 => "frac_rate1",
            < -500 => "frac_rate2",
            < -250 => "frac_rate3",
            < 0 => "frac_rate4",
            < 250 => "frac_rate5",
            < 500 => "frac_rate6",
            < 750 => "frac_rate7",
            _ => "frac_rate8",
        };

    /// <summary>The colour of a standing, in five bands, which do not follow the names' steps.</summary>
    public Colour ColourOf(int rating) =>
        rating switch
        {
            < -750 => Col_WARS,
            < -250 => Col_ENEM,
            < 0 => Col_NEUT,
            < 500 => Col_FRND,
            _ => Col_ALAY,
        };

    public void Statistic_Refresh()
    {
        ShowOnly(Statistic, Btn_Stat);
        var counts = SavesManager.Statictics;
        string[] values =
        [
            counts.distancePassed.ToString(),
            $"{Maths.RoundToInt(AreaDiscovered)}%",
            counts.questsDone.ToString(),
            counts.legendsDone.ToString(),
            counts.totalGold.ToString(),
            counts.totalTrade.ToString(),
            counts.canonballsShoot.ToString(),
            $"{counts.CalculateStatMiss()}%",
            counts.kills.ToString(),
            counts.lose.ToString(),
            counts.abordagesTotal.ToString(),
            counts.abordagesFailed.ToString(),
            counts.timesEscaped.ToString(),
            counts.towersDestroyed.ToString(),
            counts.monstersKilled.ToString(),
        ];
        foreach (var (label, value) in Statistic_Text.Zip(values))
            label.Text = value;
        ShowRanks();
    }

    /// <summary>Tells what a playstyle rank is, and what it gives once mastered.</summary>
    public void ShowDescribe(int num) =>
        Reputation_Desc.Text = (
            Q_Localization.GetTextLang($"Rep_{num}_title") + "\n" + Q_Localization.GetTextLang($"Rep_{num}")
        )
            .Replace("{", RankHighlight)
            .Replace("}", "</color>");
}
