/*
 * Names the captain's skills and keeps the level of each in a field of its own. Level alone ties a
 * skill to its field: GetSkillLevel and the sum read through it, and ResetValues writes through
 * it. The sum and the reset walk the whole enum, so a new skill needs a case in Level too, or both
 * of them throw.
 */
namespace Orvalis.Game.Data;

public enum SkillTypes
{
    Carpenter,
    Engineer,
    FirstAid,
    Healing,
    Gunner,
    AdjustedFire,
    Mystic,
    Geomancer,
    Navigator,
    Sailor,
    Dodger,
    Shooter,
}

/// <summary>The levels of the captain's skills, in the order of <see cref="SkillTypes"/>.</summary>
public sealed class SaveDataSkills : SaveDataBase
{
    [MinValue(0)]
    public int repairValue,
        repairLimit,
        healChance,
        healAuto,
        shootDistance,
        shootPrecision,
        artefactEnergy,
        artefactPower,
        sailsManeurity,
        sailsSpeed,
        abordageDefence,
        abordageDamage;

    /// <summary>All levels together.</summary>
    public int Summ => Enum.GetValues<SkillTypes>().Sum(GetSkillLevel);

    public int GetSkillLevel(SkillTypes skill) => Level(skill);

    public void ResetValues()
    {
        foreach (var skill in Enum.GetValues<SkillTypes>())
            Level(skill) = 0;
    }

    /// <summary>
    /// Returns the field itself and not a copy, so a caller can change it in place:
    /// Level(SkillTypes.Healing) = 0 clears healAuto.
    /// </summary>
    public ref int Level(SkillTypes skill)
    {
        switch (skill)
        {
            case SkillTypes.Carpenter:
                return ref repairValue;
            case SkillTypes.Engineer:
                return ref repairLimit;
            case SkillTypes.FirstAid:
                return ref healChance;
            case SkillTypes.Healing:
                return ref healAuto;
            case SkillTypes.Gunner:
                return ref shootDistance;
            case SkillTypes.AdjustedFire:
                return ref shootPrecision;
            case SkillTypes.Mystic:
                return ref artefactEnergy;
            case SkillTypes.Geomancer:
                return ref artefactPower;
            case SkillTypes.Navigator:
                return ref sailsManeurity;
            case SkillTypes.Sailor:
                return ref sailsSpeed;
            case SkillTypes.Dodger:
                return ref abordageDefence;
            case SkillTypes.Shooter:
                return ref abordageDamage;
            default:
                // A ref return has to name a real variable, so an unknown skill has no level 0 to
                // fall back on.
                throw new ArgumentException($"Unknown skill: {skill}");
        }
    }
}
