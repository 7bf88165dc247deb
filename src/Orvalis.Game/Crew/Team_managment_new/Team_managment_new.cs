namespace Orvalis.Game.Crew;

/// <summary>The crew panel, and the head count that the rest of the game reads.</summary>
public sealed partial class Team_managment_new : Component
{
    const int DeckPlacesWithoutSpawnPoints = 8;
    const int MoveCodes = 20,
        LeaveCodes = 3,
        FirstTakeBackCode = 24,
        LastTakeBackCode = 27;

    static readonly CrewRole[] Decks = [CrewRole.Sail, CrewRole.Boarding, CrewRole.Cannon];

    // Five codes each, one to a rank.
    static readonly (CrewRole From, CrewRole To)[] Moves =
    [
        (CrewRole.Boarding, CrewRole.Sail),
        (CrewRole.Sail, CrewRole.Boarding),
        (CrewRole.Cannon, CrewRole.Boarding),
        (CrewRole.Boarding, CrewRole.Cannon),
    ];

    public static Team_managment_new singletone { get; private set; } = null!;

    /// <summary>The whole crew and the wounded among them, as of the last count.</summary>
    public static int cnt_summ,
        cnt_wun;

    /// <summary>The boarders who fight on deck, and those who wait below.</summary>
    public static int strelok,
        reserve;

    public static void Recount()
    {
        var spawnPoints = V_Core.MyShip == null ? null : V_Core.MyShip.CrewSpounPoints;
        int boarders = CrewRules.Count(CrewRole.Boarding);
        strelok = Math.Min(boarders, spawnPoints == null ? DeckPlacesWithoutSpawnPoints : spawnPoints.ChildCount);
        reserve = boarders - strelok;
        cnt_wun = CrewRules.Count(CrewRole.Wounded);
        cnt_summ = CrewRules.Total;
    }

    public void Refresh()
    {
        Recount();
        Redraw();
    }

    /// <summary>The panel's crew buttons: 1 to 20 move a man, 21 to 23 leave one in town, 24 to 27 take one back.</summary>
    public void Click_MOVE_TEAM(int f)
    {
        if (f is >= 1 and <= MoveCodes)
            MoveBetweenDecks(Moves[(f - 1) / CrewRules.TopRank], rank: (f - 1) % CrewRules.TopRank + 1);
        else if (f is > MoveCodes and <= MoveCodes + LeaveCodes)
            LeaveLowestRank(Decks[f - MoveCodes - 1]);
        else if (
            f is >= FirstTakeBackCode and <= LastTakeBackCode
            && CrewRules.TakeBack(rank: f - FirstTakeBackCode + 2, CrewRole.Boarding, CrewRole.Cannon, CrewRole.Sail)
        )
            RefreshTabern();
        Refresh();
    }

    /// <summary>Upgrades a man: four indexes to each of the sail, boarding and cannon decks, from rank 1.</summary>
    public void GradeIt(int index)
    {
        var (deck, step) = Math.DivRem(index, CrewRules.TopRank - 1);
        if (index >= 0 && deck < Decks.Length && CrewRules.Upgrade(Decks[deck], rank: step + 1, experience: step + 1))
            Refresh();
    }

    /// <summary>Heals the wounded man of the highest rank.</summary>
    public void HealIt()
    {
        if (!CrewRules.Heal(CrewRules.Ranks.Where(rank => CrewRules.Count(CrewRole.Wounded, rank) > 0).TakeLast(1)))
            return;
        Refresh();
        ConfigPanel.Singleton.PlayBuySound();
    }

    public void RefreshTabern() => NotBuilt.Yet();

    protected override void SetUp() => singletone = this;

    void MoveBetweenDecks((CrewRole From, CrewRole To) move, int rank)
    {
        if (CrewRules.Move(move.From, move.To, rank))
            FlyIcons(move.From, move.To, rank);
    }

    void LeaveLowestRank(CrewRole role)
    {
        int rank = CrewRules.Ranks.FirstOrDefault(rank => CrewRules.Count(role, rank) > 0);
        if (rank > 0 && CrewRules.LeaveInTown(role, rank))
            RefreshTabern();
    }

    void Redraw() => NotBuilt.Yet();

    void FlyIcons(CrewRole from, CrewRole to, int rank) => NotBuilt.Yet();
}
