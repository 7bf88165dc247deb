/*
 * Holds the string ids that link the game's achievements to the record of the game services. An
 * AchievementDescriptor carries one as its ServiceId; Q_Achieves sends it when reporting progress
 * and compares it with the keys of a loaded record. The link to an Achievement value is made by a
 * button's place in AchievesAsBtn, not by the order of the constants here.
 */
namespace Orvalis.Game.Services;

/// <summary>The ids under which the game services keep the leaderboard and the achievements. None contains another.</summary>
public static class GPGSIds
{
    public const string leaderboard_arena_score = "arena-score";

    /// <summary>
    /// Matching asks whether a button's id contains a record's key, which is why no id may be part
    /// of another: a key "feat-the" would match the-merchant, the-hunter and the-one alike.
    /// </summary>
    public const string achievement_maneuver_master = "feat-maneuver-master";
    public const string achievement_treasure_hunter = "feat-treasure-hunter";
    public const string achievement_best_actor = "feat-best-actor";
    public const string achievement_my_domains = "feat-my-domains";
    public const string achievement_the_merchant = "feat-the-merchant";
    public const string achievement_true_pirate = "feat-true-pirate";
    public const string achievement_sharp_as_a_razor = "feat-sharp-as-a-razor";
    public const string achievement_all_on_board = "feat-all-on-board";
    public const string achievement_sea_of_poison = "feat-sea-of-poison";
    public const string achievement_orvalis = "feat-orvalis";
    public const string achievement_the_hunter = "feat-the-hunter";
    public const string achievement_sea_wolf = "feat-sea-wolf";
    public const string achievement_train_hard_fight_easy = "feat-train-hard-fight-easy";
    public const string achievement_fearless = "feat-fearless";
    public const string achievement_the_one = "feat-the-one";
    public const string achievement_conqueror_of_the_lands = "feat-conqueror-of-the-lands";
    public const string achievement_emperors_friend = "feat-emperors-friend";
    public const string achievement_kind_doctor = "feat-kind-doctor";
    public const string achievement_animal_advocate = "feat-animal-advocate";
    public const string achievement_fraud = "feat-fraud";
    public const string achievement_righteous_one = "feat-righteous-one";
    public const string achievement_maestro = "feat-maestro";
    public const string achievement_cunning_bastard = "feat-cunning-bastard";
    public const string achievement_sun_wukongs_spirit = "feat-sun-wukongs-spirit";
}
