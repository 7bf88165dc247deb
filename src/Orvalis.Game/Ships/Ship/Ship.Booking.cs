namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    /// <summary>The faction of the undead: they never surrender, and nobody is thanked for sinking them.</summary>
    public const int ReturnedFaction = 1;

    /// <summary>The ship's defeat has been booked.</summary>
    public bool wasCountedInQuests;

    /// <summary>Books a beaten or boarded ship, once: the player's rewards, reputation, and the quests that count ships.</summary>
    public void CountItQuest(bool AddXp, bool AddFracRate, bool asBoarding)
    {
        if (wasCountedInQuests)
            return;
        wasCountedInQuests = true;

        bool byPlayer = lastHitedBy == V_Core.MyShip;
        if (byPlayer && AddXp)
            RewardKill();
        if (byPlayer && AddFracRate && IsEnemy)
            ChangeReputation();

        QuestTally.CountKill(Events.NewEventsList, InitedFromHere, ParamsLink);
        if (asBoarding)
            QuestTally.CountBoarding(Events.NewEventsList, InitedFromHere, ParamsLink);
    }

    void RewardKill()
    {
        SavesManager.Statictics.kills++;
        NewControlling.singletone.ChangeMorale(valEasy: 10, valNorm: 8, valHard: 6);
        if (ParamsLink.XP_and_POP <= 0)
            return;
        SavesManager.Profile.ChangeXpPoints(ParamsLink.XP_and_POP, showNotify: true);
        Q_Network.GainXP_call(ParamsLink.XP_and_POP);
    }

    void ChangeReputation()
    {
        var reputation = SavesManager.Fractions;
        int ownFaction = V_Core.MyShip.FracIndex;
        if (FracIndex - ownFaction is 0 or Hostile or HostileFort)
        {
            reputation.ChangeFrac2Player(ParamsLink.Fraction, -(AdvCnfg.frac_points + AdvCnfg.frac_points_allay));
            return;
        }
        reputation.ChangeFrac2Player(ParamsLink.Fraction, -AdvCnfg.frac_points);
        if (ParamsLink.Fraction != ReturnedFaction)
            reputation.ChangeFrac2Player(ownFaction, AdvCnfg.frac_points_allay);
    }
}
