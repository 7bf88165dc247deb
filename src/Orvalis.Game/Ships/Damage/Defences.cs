namespace Orvalis.Game.Ships;

/// <summary>What is taken off every hit on a ship that is not the player's.</summary>
public readonly record struct Defences(int Hull, int Sails, int Crew)
{
    const int Greatest = 11;

    /// <summary>Hulls beyond this one count as no stronger.</summary>
    const int StrongestHull = 8;

    /// <summary>The ways in which a ship may share her strength out, so that no one kind of shot is always best.</summary>
    static readonly (float Hull, float Sails, float Crew)[] Patterns =
    [
        (0.4f, 0.1f, 0.3f),
        (0.3f, 0.3f, 0.1f),
        (0.6f, 0, 0.2f),
        (0, 0.7f, 0.1f),
        (0.2f, 0.2f, 0.2f),
    ];

    /// <summary>Monsters and magic towers grow harder with the player's hull.</summary>
    public static Defences OfTower(ShipParams type, bool hasGuns, int playersHull) =>
        new(
            type.Base_DefCase + (hasGuns ? 0 : Math.Min(playersHull - 1, StrongestHull) - 2),
            type.Base_DefParu,
            type.Base_DefTeam
        );

    /// <summary>Defences that keep pace with the player's ship. Against a very weak one they can be negative.</summary>
    public static Defences Matching(Ship player, ShipParams type)
    {
        int strength = Strength(player.case_HP - type.Base_MaxHP_Case, Math.Min(type.CaseIndex - 1, StrongestHull));
        var shares = Rng.Pick(Patterns);
        return new(
            Capped(shares.Hull * strength),
            Capped(shares.Sails * strength),
            Capped(strength * 0.5f * shares.Crew)
        );
    }

    static int Strength(int playersLead, int size)
    {
        int armour = ConfigPanel.__Def_pars + ConfigPanel.__Def_case;
        return SavesManager.Instance.Settings.difficulty switch
        {
            1 => playersLead / 450 + armour / 7 + 2 * size + 2,
            1.4f => playersLead / 320 + armour / 7 + 2 * size + 1,
            _ => playersLead / 600 + armour / 6 + size + size / 2 + 3,
        };
    }

    static int Capped(float defence) => Math.Min(Maths.RoundToInt(defence), Greatest);
}
