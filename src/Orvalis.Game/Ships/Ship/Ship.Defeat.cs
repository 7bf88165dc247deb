namespace Orvalis.Game.Ships;

public sealed partial class Ship
{
    const float SinkingPerSecond = 0.02f;

    // How far a wreck sinks before it is gone, or before the player is taken to the map.
    const float SunkDepth = 0.85f;
    const float FireshipSunkDepth = 2.85f;
    const float PlayerSunkDepth = 0.3f;

    /// <summary>The fireship's hull, as a ship type counts hulls.</summary>
    const int FireshipHull = 8;

    /// <summary>Beaten: the hull is gone, or the crew was wiped out in a fight.</summary>
    public bool DEFEATED;

    /// <summary>How far the sinking has gone.</summary>
    public float sinkin;
    public Loot? LootLink;

    /// <summary>Which rows of the loot table will drop.</summary>
    public bool[] LootSolver = [];
    public bool AlreadyLooted;

    /// <summary>The player's ship was beaten, and is raised when the map opens.</summary>
    public bool WasDestroyed { get; set; }

    bool HasLostCrew => team_HP < 1 && Max_HP_team > 0;
    bool IsBeaten => case_HP < 1 || HasLostCrew && IsFightOn;
    static bool IsFightOn => NEW_UI_aditional.singletne.UI_fight.Active;

    /// <summary>Sinks a beaten ship, or drives a sound one by sail and rudder.</summary>
    public void CheckForDestroing_And_SWIM()
    {
        Speed = rigidBody == null ? 0 : rigidBody.Velocity.Length();
        if (DEFEATED)
            GoDown();
        else if (Q_Core.Main_Gameplay && IsBeaten)
            AcceptDefeat();
        else if (rigidBody != null)
            Sail(rigidBody);
    }

    /// <summary>Starts the ship on her way down, with or without a last explosion.</summary>
    public void SinkShip(bool EpicBoom)
    {
        sinkin += Clock.Delta * SinkingPerSecond;
        V_Core.MySelf.PutSinkin(Owner.Position);
        if (EpicBoom)
            V_Core.MySelf.PutEpicBoom(Owner.Position + new Vector3(0, 0.1f, 0));
        if (Owner.Find<Buoyancy>() is { } buoyancy)
            buoyancy.sink = true;
    }

    void AcceptDefeat()
    {
        DEFEATED = true;
        if (IsRemote && lastHitedBy == V_Core.MyShip)
            SavesManager.Profile.achievements.UpdateAchievement(Achievement.Multiplayer, 1);
        HideBoardingAreas();
        RefreshShipDamageView();

        if (is_Me)
        {
            ConcedeToEnemies();
            SinkShip(EpicBoom: !HasLostCrew);
            PlayerRespawn();
            return;
        }

        // A ship without a crew is captured, and stays afloat.
        if (!HasLostCrew)
            SinkShip(EpicBoom: true);
        CountItQuest(AddXp: true, AddFracRate: true, asBoarding: false);
        DropLoot();
    }

    static void ConcedeToEnemies()
    {
        foreach (var ship in ShipsArray)
            Show(ship.MyMarker, shown: false);
        if (!Array.Exists(ShipsArray, ship => ship.is_PlayerAI))
            return;
        SavesManager.Profile.analitics.battlesWithGhost++;
        Analytics.singletone.EventBattleWithGhost(Events.Singletone.GetCurrentGhostShipID(), "lose");
    }

    void GoDown()
    {
        if (case_HP < 1 || is_Me)
            sinkin += Clock.Delta * SinkingPerSecond;
        Discard(MyMarker);

        if (is_Me && sinkin > PlayerSunkDepth)
            NewGlobalMap.ShowMap(Show: true, LeaveWreck);
        else if (!is_Me && sinkin > (ParamsLink.CaseIndex == FireshipHull ? FireshipSunkDepth : SunkDepth))
            Owner.Destroy();
    }

    static void LeaveWreck()
    {
        NewGlobalMap.ClearOpenWorld();
        SaveEverything();
    }

    /// <summary>Settles now what will drop, so that the spyglass can tell.</summary>
    void RollLoot()
    {
        if (LootLink is { } loot)
            LootSolver =
            [
                .. loot.TowarChance.Select(chance => Rng.Range(0f, 100f) <= chance + ConfigPanel.__LootSearching),
            ];
    }

    /// <summary>Scatters the loot on the water round the ship, once.</summary>
    void DropLoot()
    {
        const float Scatter = 0.25f;
        if (AlreadyLooted || LootLink is not { } loot)
            return;

        AlreadyLooted = true;
        float reach = Scatter * LootSpread();
        for (int row = 0; row < LootSolver.Length; row++)
        {
            if (!LootSolver[row])
                continue;
            int count = Rng.Range(loot.TowarMin[row], loot.TowarMax[row]);
            if (loot.TowarChance[row] >= 100)
                count += Maths.RoundToInt(count / 100f * ConfigPanel.__LootSearching);
            var offset = new Vector3(Rng.Range(-reach, reach), 0, Rng.Range(-reach, reach));
            V_Core.MySelf.Put_PickUp(Owner.Position + offset, loot.TowarIndex[row], count, localPickup: false, null);
        }
    }

    int LootSpread() =>
        ParamsLink.CaseIndex switch
        {
            <= 1 => Rng.Range(1, 3),
            <= 3 => Rng.Range(2, 4),
            <= 5 => Rng.Range(3, 5),
            <= 8 => Rng.Range(4, 6),
            _ => 1,
        };
}
