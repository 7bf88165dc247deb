using static Orvalis.Game.Data.Catalogues.ZUR_global;

namespace Orvalis.Game.Ships;

/// <summary>The men whom the player loses as a fight's damage mounts: gunners to the hull's, topmen to the sails'.</summary>
static class Casualties
{
    const int Ranks = 5;

    /// <summary>A man falls for this many times the hit points that he brings.</summary>
    const int Toughness = 8;
    const int SurvivalPerSkillLevel = 5;
    const float NoticeSeconds = 3;

    /// <summary>Takes at most one man of each kind and rank, the greenest first.</summary>
    public static void Take()
    {
        for (int rank = 1; rank <= Ranks; rank++)
        {
            var gunner = TowarListLoad.Crew(SlotType.Team_Canon, rank);
            if (Falls(gunner, gunner._CaseHP, ref ConfigPanel.DamageAccumC))
                Mourn(gunner, rank, veteran: rank == Ranks);
        }
        for (int rank = 1; rank <= Ranks; rank++)
        {
            var topman = TowarListLoad.Crew(SlotType.Team_Parus, rank);
            if (Falls(topman, topman._ParuHP, ref ConfigPanel.DamageAccumP))
                Mourn(topman, rank, veteran: rank >= Ranks - 1);
        }
    }

    static bool Falls(Tovar man, int hitPoints, ref int damage)
    {
        var profile = SavesManager.Profile;
        if (damage <= Toughness * hitPoints || profile.GetTowarCountUNIVERSAL(man._SysIndex) < 1)
            return false;
        profile.DecTowarUNIVERSAL(man._SysIndex, 1);
        damage -= Toughness * hitPoints;
        return true;
    }

    static void Mourn(Tovar man, int rank, bool veteran)
    {
        if (ConfigPanel.GetIconTovar(man) is { } icon)
            Q_Notify.AddChange(icon, NoticeSeconds, -1, $"\n{Q_Localization.GetTextLang(man._ID)}");
        if (Rng.Range(0, 100) > AdvCnfg.PercentKill - SurvivalPerSkillLevel * SavesManager.Skills.healChance)
            SavesManager.Profile.AddTovarUNIVERSAL(TowarListLoad.Crew(SlotType.Team_wunded, rank)._SysIndex, 1);
        NewControlling.singletone.ChangeMorale(valEasy: -1, valNorm: veteran ? -2 : -1, valHard: rank > 1 ? -2 : -1);
    }
}
