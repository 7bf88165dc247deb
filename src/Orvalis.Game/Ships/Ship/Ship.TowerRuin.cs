/*
 * Settles a tower's fall in one pass when its hit points run out. CheckForDestroing_TOWER marks
 * the tower beaten, counts it for quests, then calls the methods for loot, rewards and ruin in
 * turn. The quest count and the ruin come whoever struck last, while loot, reputation and
 * experience need the last hit to be the player's. A tower of the player's own faction brings no
 * morale, reputation or experience.
 */
namespace Orvalis.Game.Ships;

// What the fall of a tower brings, and what is left of it.
public sealed partial class Ship
{
    const float RuinBurnSeconds = 20;

    /// <summary>What a magic tower gives off while it stands.</summary>
    public ParticleSystem? DecorativeMagicTowerFX1,
        DecorativeMagicTowerFX2,
        DecorativeMagicTowerFX3;

    /// <summary>The tower's model, and the mesh that it gets when beaten.</summary>
    public SceneObject? DestructibleHolder;

    public Mesh? Damaged_Tower;

    /// <summary>Books the tower's fall, once.</summary>
    void CheckForDestroing_TOWER()
    {
        if (case_HP > 0 || sinkin != 0)
            return;
        // Marks the fall as booked: the check above turns back at any value but zero, so the next
        // frame does not pay out again.
        sinkin = -0.05f;
        // FindNearesShip passes over the defeated, so the ruin is no longer chosen as a target.
        DEFEATED = true;
        if (MyMarker != null)
            MyMarker.Destroy();

        QuestTally.CountDestruction(Events.NewEventsList, InitedFromHere, ParamsLink);

        bool isPlayersKill = lastHitedBy != null && lastHitedBy.is_Me;
        if (isPlayersKill && LootLink is not null)
            PlunderTower(LootLink);
        if (FracIndex != V_Core.MyShip.FracIndex)
            RewardTower(isPlayersKill);
        LeaveRuin();
    }

    /// <summary>
    /// A row indexes LootSolver and the loot's own arrays alike, so those must be at least as long
    /// as LootSolver.
    /// </summary>
    void PlunderTower(Loot loot)
    {
        for (int row = 0; row < LootSolver.Length; row++)
        {
            if (!LootSolver[row])
                continue;
            int count = Rng.Range(loot.TowarMin[row], loot.TowarMax[row]);
            // The bonus is a percentage: a roll of 8 with __LootSearching at 25 gives 2 more, 10
            // in all. Dividing by 100f keeps the fraction that whole numbers would drop.
            count += Maths.RoundToInt(count / 100f * ConfigPanel.__LootSearching);
            TakeFromTower(loot.TowarIndex[row], count);
        }
    }

    static void TakeFromTower(int item, int count)
    {
        var profile = SavesManager.Profile;
        // Chests become money at once instead of cargo: gold at MoneyPerGold piastres apiece, the
        // other kind one for one.
        if (item is Loot.GoldChest or Loot.PiastresChest)
        {
            int sum = item == Loot.GoldChest ? PickUp.MoneyPerGold * count : count;
            profile.ChangePiastres(sum, ShowNotify: true);
            Analytics.singletone.EventPiastrIn("DestroyTower", sum);
            return;
        }

        var goods = TowarListLoad.singletone.Tovars[item];
        // The goods are added before the icon is looked at, so an item without one is still
        // gained, only without a notice.
        if (profile.AddTovarUNIVERSAL(item, count, Upd_MainPanel: true) && goods.spriteIcon is { } icon)
            Q_Notify.AddChange(icon, seconds: 5, count, turnIcon: goods.NeedRotateIcon);
    }

    void RewardTower(bool isPlayersKill)
    {
        // A tower without guns counts as a monster, and lifts the tally and morale whoever killed
        // it.
        if (!HasGuns)
        {
            SavesManager.Statictics.monstersKilled++;
            NewControlling.singletone.ChangeMorale(40, 36, 32);
        }
        else if (isPlayersKill)
        {
            SavesManager.Statictics.towersDestroyed++;
            NewControlling.singletone.ChangeMorale(7, 5, 3);
            if (FracIndex >= 0)
                BookTowerReputation();
        }

        if (isPlayersKill && ParamsLink.XP_and_POP > 0)
        {
            SavesManager.Profile.ChangeXpPoints(ParamsLink.XP_and_POP, showNotify: true);
            Q_Network.GainXP_call(ParamsLink.XP_and_POP);
        }
    }

    void BookTowerReputation()
    {
        var reputation = SavesManager.Fractions;
        int ours = V_Core.MyShip.FracIndex;
        // Here the player's own faction takes the offence, by both amounts together: with 10 and 4
        // it would drop by 14.
        if (FracIndex - ours is Hostile or HostileFort)
        {
            reputation.ChangeFrac2Player(ours, -AdvCnfg.frac_points - AdvCnfg.frac_points_allay);
            return;
        }
        reputation.ChangeFrac2Player(FracIndex, -AdvCnfg.frac_points);
        // The player's faction welcomes the blow, unless the tower was ReturnedFaction's.
        if (FracIndex != ReturnedFaction)
            reputation.ChangeFrac2Player(ours, AdvCnfg.frac_points_allay);
    }

    void LeaveRuin()
    {
        if (DestructibleHolder != null && Damaged_Tower is not null)
            DestructibleHolder.Get<MeshRenderer>().Mesh = Damaged_Tower;
        // Blast, flames, burn time and sound all hang on this effect; a tower without it only
        // changes its looks.
        if (MyFirePFX != null)
        {
            V_Core.MySelf.PutEpicBoom(MyFirePFX.Owner.Position);
            FireOnShip = IsFireOnShip = MyFirePFX.IsEmitting = true;
            UnfireAuto = RuinBurnSeconds;
            if (MyFireSound != null)
            {
                MyFireSound.Volume = 0.97f;
                MyFireSound.Play();
            }
        }

        RefreshShipDamageView();
        foreach (var magic in new[] { DecorativeMagicTowerFX1, DecorativeMagicTowerFX2, DecorativeMagicTowerFX3 })
            if (magic != null)
                magic.IsEmitting = false;
        Port.ShowZone(false);
    }
}
