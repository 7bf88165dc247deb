namespace Orvalis.Game.Ships;

/// <summary>Sends the leviathan after the ships that stray beyond the charted waters.</summary>
public sealed class ColossusAttack : SingletonBehaviour<ColossusAttack>
{
    const float ChartedEastWest = 760,
        ChartedNorthSouth = 381;

    /// <summary>One map has a safe passage far to the east, and one has no leviathan at all.</summary>
    const int MapWithPassage = 2,
        PeacefulMap = 3;
    const float PassageFrom = 870;

    const int StrikesBeyondTheEdge = 2;
    const float Postponement = 10;

    /// <summary>The creature aims at where a ship will be in this many seconds, give or take the scatter.</summary>
    const float Lead = 4,
        Scatter = 0.9f;

    const int MostSharedStrikes = 4;
    const float SharedStrikeReach = 50,
        PauseAfterSharedStrike = 15;

    /// <summary>The strikes still to come; 1 or more is a sea fight.</summary>
    public static int AttackCount;

    /// <summary>Seconds until the next strike.</summary>
    public static float collosus_attack_timer;

    /// <summary>The bounds of the pause between strikes.</summary>
    public required float Collosus_Seconds_min,
        Collosus_Seconds_max;

    /// <summary>The resource path of the creature's template.</summary>
    public required string prefabID;

    /// <summary>The creature; none during a landing.</summary>
    public Colossus? colosus;

    float Pause => Rng.Range(Collosus_Seconds_min, Collosus_Seconds_max);

    public static bool IsUncharted(Vector3 absolute) =>
        MathF.Abs(absolute.Z) > ChartedNorthSouth || MathF.Abs(absolute.X) > ChartedEastWest;

    /// <summary>Creates the creature, out of sight, unless it is here already: every return from ashore asks again.</summary>
    public void Preload()
    {
        if (colosus != null)
            return;
        var template = Resources.Load<Template>(prefabID) ?? throw new InvalidOperationException($"No {prefabID}.");
        colosus = template.Copy(Owner).Get<Colossus>();
        colosus.Owner.Active = false;
    }

    public void Unload()
    {
        if (colosus != null)
            colosus.Owner.DestroyNow();
        colosus = null;
    }

    /// <summary>Plays a strike that another player has announced, if it is near.</summary>
    public void ReceiveStrike(Vector3 absolute, int count)
    {
        var point = absolute - NewGlobalMap.OFFSET;
        bool isNear =
            V_Core.MyShip != null && Vector3.Distance(V_Core.MyShip.Owner.Position, point) < SharedStrikeReach;
        if (NewGlobalMap.MapShowed || !isNear)
            return;
        AttackCount = Math.Clamp(count, 1, MostSharedStrikes) - 1;
        collosus_attack_timer = PauseAfterSharedStrike;
        PutCollosus(point);
    }

    /// <summary>Starts a strike at a point of the world, or puts the next one off if the creature is busy.</summary>
    public void PutCollosus(Vector3 coord)
    {
        if (ReadyCreature() is { } creature)
            creature.Atack(attackMe: false, coord);
    }

    /// <summary>Strikes at a random ship. An unfit pick leaves the timer run out, so the next frame picks again.</summary>
    public void StartAtack()
    {
        if (ReadyCreature() is not { } creature || Ship.ShipsArray.Length == 0)
            return;
        var target = Rng.Pick(Ship.ShipsArray);
        if (target == null || target.IsTower || target.DEFEATED)
            return;

        var point = Prey.Intercept(target, Lead, Scatter);
        creature.Atack(target == V_Core.MyShip, point);
        Q_Network.CallCollosus(point + NewGlobalMap.OFFSET, AttackCount);
    }

    public void OnAttackFinish()
    {
        collosus_attack_timer = Pause;
        AttackCount--;
    }

    protected override void SetUp()
    {
        base.SetUp();
        Preload();
        Q_Network.SynchromizeIT_collosus = this;
        collosus_attack_timer = Pause;
    }

    protected override void Step()
    {
        if (colosus == null || V_Core.MyShip == null)
            return;
        if (NewGlobalMap.MapShowed)
        {
            if (AttackCount != 0 && colosus.attacking)
                colosus.Hide();
            AttackCount = 0;
            return;
        }

        CountStrikes(V_Core.MyShip.Owner.Position + NewGlobalMap.OFFSET);
        if (AttackCount < 1 || colosus.attacking)
            return;
        RaiseStorm();
        collosus_attack_timer -= Clock.Delta;
        if (collosus_attack_timer < 0)
            StartAtack();
    }

    // Back in charted waters the count is kept, so the strikes that are pending still come.
    static void CountStrikes(Vector3 absolute)
    {
        int map = SavesManager.Profile.map.currentMapNumber;
        bool isUncharted = IsUncharted(absolute);
        if (isUncharted && !Q_Network.TournamentSpectator)
            AttackCount = StrikesBeyondTheEdge;

        bool isSheltered = isUncharted ? map == MapWithPassage && absolute.X > PassageFrom : MicroEvent.ANY_MICRO_EVENT;
        if (isSheltered || Events.InTown || map == PeacefulMap)
            AttackCount = 0;
    }

    static void RaiseStorm()
    {
        const int Skies = 4;
        if (WeatherController.RAIN)
            return;
        WeatherController.RAIN = true;
        if (Q_camera.CurCamera.Owner.Children is [var first, ..] && first.Find<ParticleSystem>() is { } rain)
            rain.IsEmitting = true;
        WeatherController.TargetSkyBox = Rng.Range(0, Skies);
    }

    Colossus? ReadyCreature()
    {
        if (colosus != null && !colosus.attacking)
            return colosus;
        collosus_attack_timer = Pause + Postponement;
        return null;
    }
}
