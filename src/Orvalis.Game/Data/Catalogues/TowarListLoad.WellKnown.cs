using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Data.Catalogues;

// The items that rules name directly. Reading one that the catalogue lacks is a content error.
public sealed partial class TowarListLoad
{
    const int Ranks = 5;

    // The kind words that the bindings name. An item is bound by the word that its kind row shows, never by a kind
    // that it has for want of one.
    const string Ordinary = "обычный",
        Experience = "Очки_опыта",
        Cannonballs = "ядра";

    static readonly Dictionary<(string Word, string Id), Tovar> ByWordAndId = [];
    static readonly Dictionary<(SlotType Kind, int Rank), Tovar> ByKindAndRank = [];

    /// <summary>Experience; the player has as much as there is of this aboard.</summary>
    public static Tovar XP_pointTowar => ByWordAndId[(Experience, ID_Xp_point)];

    /// <summary>Left in a town's warehouse to mark it as visited.</summary>
    public static Tovar I_was_Here => ByWordAndId[(Experience, "iwasHere")];
    public static Tovar Skill_pointTowar => ByWordAndId[(Ordinary, ID_skill_point)];
    public static Tovar Rum => ByWordAndId[(Ordinary, "Rum")];

    /// <summary>The trophy of which there are three to collect.</summary>
    public static Tovar Oscar => ByWordAndId[(Ordinary, "Oscar")];
    public static Tovar LeviatansClaw => ByWordAndId[(Ordinary, "leviatans_claw")];
    public static Tovar Free_ammo_pirates => ByWordAndId[(Cannonballs, "AmmoB01_free")];
    public static Tovar Free_ammo_dominion => ByWordAndId[(Cannonballs, "AmmoX01_free")];

    /// <summary>The chain shot that bow and stern guns fire at no cost.</summary>
    public static Tovar FreeAmmoKnippel => ByWordAndId[(Cannonballs, "AmmoK02")];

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

    // The pistols, and the four kinds of crew, whose first items in column order are ranks 1 to 5.
    static readonly SlotType[] Ranked =
    [
        SlotType.Guns,
        SlotType.Team_Canon,
        SlotType.Team_Parus,
        SlotType.Team_Abordage,
        SlotType.Team_wunded,
    ];

    /// <summary>Binds an item as its kind row is read: an id takes the last item, a rank the first ones.</summary>
    static void BindWellKnown(Tovar item, string word)
    {
        ByWordAndId[(word, item._ID)] = item;
        var kind = item._Type;
        if (kind == SlotType.NONE || !Ranked.Contains(kind) || ByKindAndRank.ContainsValue(item))
            return;
        for (int rank = 1; rank <= Ranks; rank++)
            if (ByKindAndRank.TryAdd((kind, rank), item))
                return;
    }
}
