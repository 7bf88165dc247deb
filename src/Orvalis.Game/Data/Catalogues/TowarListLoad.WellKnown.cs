using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Data.Catalogues;

// The items that rules name directly. Reading one that the catalogue lacks is a content error.
public sealed partial class TowarListLoad
{
    const int Ranks = 5;

    static readonly Dictionary<(SlotType Kind, string Id), Tovar> ByKindAndId = [];
    static readonly Dictionary<(SlotType Kind, int Rank), Tovar> ByKindAndRank = [];

    /// <summary>Experience; the player has as much as there is of this aboard.</summary>
    public static Tovar XP_pointTowar => ByKindAndId[(SlotType.XP_poin, ID_Xp_point)];

    /// <summary>Left in a town's warehouse to mark it as visited.</summary>
    public static Tovar I_was_Here => ByKindAndId[(SlotType.XP_poin, "iwasHere")];
    public static Tovar Skill_pointTowar => ByKindAndId[(SlotType.NONE, ID_skill_point)];
    public static Tovar Rum => ByKindAndId[(SlotType.NONE, "Rum")];

    /// <summary>The trophy of which there are three to collect.</summary>
    public static Tovar Oscar => ByKindAndId[(SlotType.NONE, "Oscar")];
    public static Tovar LeviatansClaw => ByKindAndId[(SlotType.NONE, "leviatans_claw")];
    public static Tovar Free_ammo_pirates => ByKindAndId[(SlotType.Canonballs, "AmmoB01_free")];
    public static Tovar Free_ammo_dominion => ByKindAndId[(SlotType.Canonballs, "AmmoX01_free")];

    /// <summary>The chain shot that bow and stern guns fire at no cost.</summary>
    public static Tovar FreeAmmoKnippel => ByKindAndId[(SlotType.Canonballs, "AmmoK02")];

    /// <summary>The default pistol.</summary>
    public static Tovar FirstGunInList => ByKindAndRank[(SlotType.Guns, 1)];

    // Crew by rank: C at the cannons, P on the sails, A for boarding, Wund wounded.
    public static Tovar TEAM_rank_C1 => Crew(SlotType.Team_Canon, 1);
    public static Tovar TEAM_rank_C2 => Crew(SlotType.Team_Canon, 2);
    public static Tovar TEAM_rank_C3 => Crew(SlotType.Team_Canon, 3);
    public static Tovar TEAM_rank_C4 => Crew(SlotType.Team_Canon, 4);
    public static Tovar TEAM_rank_C5 => Crew(SlotType.Team_Canon, 5);
    public static Tovar TEAM_rank_P1 => Crew(SlotType.Team_Parus, 1);
    public static Tovar TEAM_rank_P2 => Crew(SlotType.Team_Parus, 2);
    public static Tovar TEAM_rank_P3 => Crew(SlotType.Team_Parus, 3);
    public static Tovar TEAM_rank_P4 => Crew(SlotType.Team_Parus, 4);
    public static Tovar TEAM_rank_P5 => Crew(SlotType.Team_Parus, 5);
    public static Tovar TEAM_rank_A1 => Crew(SlotType.Team_Abordage, 1);
    public static Tovar TEAM_rank_A2 => Crew(SlotType.Team_Abordage, 2);
    public static Tovar TEAM_rank_A3 => Crew(SlotType.Team_Abordage, 3);
    public static Tovar TEAM_rank_A4 => Crew(SlotType.Team_Abordage, 4);
    public static Tovar TEAM_rank_A5 => Crew(SlotType.Team_Abordage, 5);
    public static Tovar TEAM_rank_Wund1 => Crew(SlotType.Team_wunded, 1);
    public static Tovar TEAM_rank_Wund2 => Crew(SlotType.Team_wunded, 2);
    public static Tovar TEAM_rank_Wund3 => Crew(SlotType.Team_wunded, 3);
    public static Tovar TEAM_rank_Wund4 => Crew(SlotType.Team_wunded, 4);
    public static Tovar TEAM_rank_Wund5 => Crew(SlotType.Team_wunded, 5);

    /// <summary>The crew item of one of the four crew kinds, for a rank from 1 to 5.</summary>
    public static Tovar Crew(SlotType kind, int rank) => ByKindAndRank[(kind, rank)];

    /// <summary>The crew item of a kind and rank, or none when the catalogue has none.</summary>
    public static Tovar? FindCrew(SlotType kind, int rank) => ByKindAndRank.GetValueOrDefault((kind, rank));

    static void BindWellKnown(List<Tovar> items)
    {
        foreach (var item in items)
            ByKindAndId[(item._Type, item._ID)] = item;
        foreach (var kind in items.GroupBy(item => item._Type))
        foreach (var (position, item) in kind.Take(Ranks).Index())
            ByKindAndRank[(kind.Key, position + 1)] = item;
    }
}
