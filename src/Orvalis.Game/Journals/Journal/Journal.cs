namespace Orvalis.Game.Journals;

/// <summary>The captain's journal.</summary>
public sealed partial class Journal : Component
{
    public static Journal singletone { get; private set; } = null!;

    /// <summary>The five playstyle ratings; each unlocks its bonus at 100.</summary>
    public static int hawk,
        ram,
        snake,
        spider,
        rabbit;

    /// <summary>A rank at this share or more is mastered.</summary>
    const int RankCap = 100;

    public HelpContentData? HelpData;

    /// <summary>The five ranks as percentages, and their icons, which only a mastered rank makes live: hawk, ram, spider, rabbit, snake.</summary>
    public Label[] Reputation_Percent = [];
    public Button[] ReputationICONS = [];

    /// <summary>Works the playstyle ranks out of the statistics again, and shows them where the journal has room.</summary>
    public static void Recalc_Reputation()
    {
        (hawk, ram, spider, rabbit, snake) = Ranks(SavesManager.Statictics);
        if (singletone != null)
            singletone.ShowRanks();
    }

    /// <summary>Far shots, rams, shots at the rigging, escapes and poisoned shots, each against the shots or kills they are part of.</summary>
    public static (int Hawk, int Ram, int Spider, int Rabbit, int Snake) Ranks(SaveDataStatistics counts)
    {
        float shots = counts.canonballsShoot,
            kills = counts.kills;
        return (
            shots == 0 ? 0 : Rank(counts.HAWK_far_shoot * 4f / shots * 100),
            kills == 0 ? 0 : Rank(counts.RAM_hits * 3f / kills * 100),
            shots == 0 ? 0 : Rank(counts.SPIDER_knipp_canonb * 3f / shots * 100),
            kills == 0 ? 0 : Rank(counts.timesEscaped * 3f / kills * 0.5f * 100),
            shots == 0 ? 0 : Rank(counts.SNAKE_pois_canonb * 3f / shots * 100)
        );
    }

    static int Rank(float share) => Math.Min(RankCap, (int)MathF.Round(share));

    void ShowRanks()
    {
        int[] ranks = [hawk, ram, spider, rabbit, snake];
        foreach (var (label, rank) in Reputation_Percent.Zip(ranks))
            label.Text = $"{rank}%";
        foreach (var (icon, rank) in ReputationICONS.Zip(ranks))
            icon.Interactable = rank >= RankCap;
    }

    public void Close_Journal()
    {
        NotBuilt.Yet();
        NEW_UI_aditional.singletne.UI_Journal.Active = false;
        FightBarPickupHiderUI.Show();
        Q_Menu.singletone.MM_ResumeOrPause(isPause: false);
        ConfigPanel.Singleton.Call_BACK();
    }

    /// <summary>Shows or hides the tab buttons and their selector.</summary>
    public void ShowTabButtons(bool shown) => NotBuilt.Yet();

    /// <summary>Redraws each tab that is showing: tasks, legends, goods, status, statistics.</summary>
    public void RefreshOpenTabs() => NotBuilt.Yet();

    protected override void SetUp() => singletone = this;
}
