namespace Orvalis.Game.WorldMap;

public sealed partial class NewControlling
{
    const float LootInterval = 0.5f;
    const float PickUpDistanceSquared = 2.2f,
        LostLootDistanceSquared = 12000;
    const float ShareWhenGatheredAtOnce = 0.7f;
    const float LootNoticeSeconds = 5;

    /// <summary>Loot from a fight is afloat.</summary>
    public static bool AnyLootAround;

    /// <summary>Seconds to the next look for loot.</summary>
    float CheckPickUp;

    /// <summary>The next look gathers all the loot of the fight, at a loss.</summary>
    bool PickUpAllWithPercent;

    /// <summary>While the pickup button is up, the chart's key gathers the loot instead.</summary>
    public static bool MapKeyPicksUp => Hud.UI_fight_pickup.Active;

    /// <summary>The pickup button.</summary>
    public void PickUP() => (CheckPickUp, PickUpAllWithPercent, AnyLootAround) = (-1, true, false);

    static int MoneyBonus(int count) =>
        Settings.difficulty == 1 ? count / 4 : Settings.ByDifficulty(easy: count / 2, normal: 0, hard: 0);

    /// <summary>Whether it found room in the hold.</summary>
    static bool Stow(int item, int count)
    {
        if (!Profile.AddTovarUNIVERSAL(item, count, Upd_MainPanel: true))
            return false;
        var goods = TowarListLoad.singletone.Tovars[item];
        Q_Notify.AddNotify(
            ConfigPanel.GetIconTovar(goods)!,
            LootNoticeSeconds,
            ReplaceSame: false,
            $"+{count} ",
            goods.NeedRotateIcon
        );
        return true;
    }

    static void Pocket(int money, bool withBuff)
    {
        if (money <= 0)
            return;
        Profile.ChangePiastres(money, ShowNotify: true, UnderBuff: withBuff);
        Analytics.singletone.EventPiastrIn("ProcessPickup", money);
    }

    void LookForLoot()
    {
        if ((CheckPickUp -= Clock.Delta) >= 0)
            return;
        CheckPickUp = LootInterval;
        ProcessPickup();
    }

    void ProcessPickup()
    {
        AnyLootAround = false;
        bool hasGained = false;
        int gatheredMoney = 0;
        foreach (var afloat in PickUp.lst_go)
        {
            var loot = afloat.Get<PickUp>();
            float distance = Vector3.DistanceSquared(MyShip.Owner.Position, afloat.Position);
            if (distance > LostLootDistanceSquared)
                afloat.Destroy(seconds: 1);
            bool isGathered = PickUpAllWithPercent && loot.MeshesEnabled() && !loot.spawnedFromLocation;
            if (isGathered || distance < PickUpDistanceSquared)
                hasGained |= Collect(loot, ref gatheredMoney);
            else
                AnyLootAround |= !loot.spawnedFromLocation;
        }
        Pocket(gatheredMoney, withBuff: false);
        PickUpAllWithPercent = false;
        // Empty crates and goods with no room in the hold are no reason to save.
        if (!hasGained && gatheredMoney <= 0)
            return;
        ConfigPanel.CalculateShipParametrs(DeepRefresh: false, RedGreenMechanic: true);
        Q_Core.SaveEverything();
    }

    /// <summary>Takes one piece of loot out of the water; whether that put anything aboard at once.</summary>
    bool Collect(PickUp loot, ref int gatheredMoney)
    {
        loot.Owner.Destroy();
        int count = loot.Count + (loot.Type < 0 ? MoneyBonus(loot.Count) : 0);
        if (PickUpAllWithPercent)
            count = Maths.RoundToInt(count * ShareWhenGatheredAtOnce);
        if (count == 0)
            return false;
        if (loot.Type >= 0)
            return Stow(loot.Type, count);

        int money = loot.Type switch
        {
            PickUp.Money => count,
            PickUp.Gold => count * PickUp.MoneyPerGold,
            _ => 0,
        };
        if (PickUpAllWithPercent)
        {
            gatheredMoney += money;
            return false;
        }
        Pocket(money, withBuff: true);
        return money > 0;
    }
}
