namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// The captain's hands on a treasure shore, as a player moves them: the mouse turns the view and strikes, W walks,
/// Tab holds a foe in view, the right button aims and fires. Walking keeps clear of traps and crosses the ravine on
/// a bridge that stands.
/// </summary>
sealed class Hands(Player player)
{
    /// <summary>Pixels of mouse movement per degree of turn, about.</summary>
    const float PixelsPerDegree = 1.4f;
    const float TrapBerth = 0.11f;

    Vector2 pointer = player.At(0.5f, 0.5f);

    static Explore Landing => Explore.Singletone;
    static SceneObject Hero => Landing.Personague!;

    static float YawTo(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * Maths.RadiansToDegrees;

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>After a landing the cursor is held anew; the pointer starts from the middle again.</summary>
    public void Reset() => pointer = player.At(0.5f, 0.5f);

    /// <summary>Turns the view with the mouse until it looks along <paramref name="yaw"/>.</summary>
    public async Task Face(float yaw, float within = 4)
    {
        // A window or a cut scene may have let the cursor go: a click on the shore holds it again.
        if (!FootInput.IsCursorHeld && !Q_Core.Pause)
            await player.Click(pointer);
        for (int step = 0; step < 12; step++)
        {
            float turn = Maths.AngleBetween(Landing.Rot, yaw);
            if (MathF.Abs(turn) <= within)
                return;
            pointer.X += Math.Clamp(turn, -40, 40) * PixelsPerDegree;
            await player.MoveTo(pointer);
            await player.Frames(3);
        }
    }

    /// <summary>Walks to a point by the terraces, the stairs and a standing bridge, giving traps a wide berth.</summary>
    public async Task GoTo(
        Vector3 target,
        float reach,
        Func<bool>? stopWhen = null,
        double seconds = 90,
        bool mustArrive = true
    )
    {
        var began = Clock.Time;
        int still = 0;
        bool sidestep = Rng.Value > 0.5f;
        while (Clock.Time - began < seconds && Explore.ExploreMode)
        {
            var at = Hero.Position;
            if (Flat(at, target) < reach || stopWhen?.Invoke() == true)
                return;
            var next = Waypoint(at, target);
            var way = new Vector2(next.X - at.X, next.Z - at.Z);
            way = way.LengthSquared() > 0 ? Vector2.Normalize(way) : way;
            way += TrapsPush(at, target);
            float yaw = MathF.Atan2(way.X, way.Y) * Maths.RadiansToDegrees;
            await Face(yaw, within: 8);
            double stride = Math.Clamp(Flat(at, next) / 0.3, 0.05, 0.25);
            await player.Hold(Key.W, stride);
            still = Flat(at, Hero.Position) < 0.004f ? still + 1 : 0;
            if (still > 2)
            {
                // Against a wall or a ruin: back off and step round it, one way and then the other.
                await player.Hold(Key.S, 0.3);
                await player.Hold(sidestep ? Key.A : Key.D, 0.6);
                await player.Hold(Key.W, 0.3);
                sidestep = !sidestep;
                still = 0;
            }
        }
        Assert.True(
            !mustArrive || stopWhen?.Invoke() == true || Flat(Hero.Position, target) < reach * 2,
            $"the captain reached {target} (at {Hero.Position})"
        );
    }

    /// <summary>The next point on the way: straight on, or over the ravine by the standing bridge that is least out of the way.</summary>
    static Vector3 Waypoint(Vector3 at, Vector3 target)
    {
        const float Middle = 3.2f,
            ThisSide = 2.93f,
            OtherSide = 3.5f;
        bool below = at.Z < Middle;
        if (below == target.Z < Middle || Landing.exploreLogic is not ExploreLandingTotems { additionalData: { } data })
            return target;
        float best = float.MaxValue,
            bridgeX = 0;
        for (int i = 0; i < data.Bridges.Length; i++)
        {
            float off = MathF.Abs(BridgeX[i] - at.X) + MathF.Abs(BridgeX[i] - target.X);
            if (data.Bridges[i].Active && off < best)
                (best, bridgeX) = (off, BridgeX[i]);
        }
        var (near, far) = below ? (ThisSide, OtherSide) : (OtherSide, ThisSide);
        bool lined = MathF.Abs(at.X - bridgeX) < 0.02f;
        bool atNear = below ? at.Z > near - 0.04f : at.Z < near + 0.04f;
        return new Vector3(bridgeX, 0, lined && atNear ? far : near);
    }

    static readonly float[] BridgeX = [-0.33f, -1.12f, 0.05f, -0.6f, 0.45f, -0.85f, 0.9f];

    /// <summary>Traps not yet sprung push the way aside; a spot on a trap's own plate is not worth the wound.</summary>
    static Vector2 TrapsPush(Vector3 at, Vector3 target)
    {
        var push = Vector2.Zero;
        foreach (var trap in Stage.All<Trap>())
        {
            if (!trap.Enabled)
                continue;
            var trapAt = trap.Owner.Position;
            if (MathF.Abs(trapAt.Y - at.Y) > 0.04f || Flat(trapAt, target) < 0.05f)
                continue;
            var away = new Vector2(at.X - trapAt.X, at.Z - trapAt.Z);
            float distance = away.Length();
            if (distance < TrapBerth && distance > 0)
                push += away / distance * (TrapBerth - distance) / TrapBerth * 2.5f;
        }
        return push;
    }

    /// <summary>Stands at a totem, coming back to it when jostled off, until its charge has come to the stage.</summary>
    public async Task Charge(SceneObject spot, Slider charge, float stage)
    {
        for (int tries = 0; tries < 30 && charge.Value < stage; tries++)
        {
            await GoTo(spot.Position, 0.025f, stopWhen: () => charge.Value >= stage);
            await player.Until(
                () => charge.Value >= stage || Flat(spot.Position, Hero.Position) > 0.05f,
                "the totem charged, or the captain pushed off it",
                30
            );
        }
        Assert.True(charge.Value >= stage, $"the totem charged to {stage}");
    }

    /// <summary>A blow with the left button, the pointer kept where it is.</summary>
    public Task Strike() => player.Click(pointer);

    static bool IsFoe(Skeleton? fighter, bool crabsOnly) =>
        fighter != null
        && !fighter.Allay
        && fighter.HP > 0
        && fighter.Owner.ActiveInHierarchy
        && (!crabsOnly || fighter.IsCrabe);

    static Key GuardKey => (Key)SavesManager.Instance.Settings.keys[FootInput.GuardBinding];

    /// <summary>A foe at hand is winding up a blow at the captain that falls within so many seconds.</summary>
    static bool BlowComing(float within = 10) =>
        Explore.AllEnemOrAllay.Any(fighter =>
            IsFoe(fighter, crabsOnly: false)
            && fighter.NearestTargArg == Hero
            && fighter.Attack > 0
            && (fighter.IsCrabe ? Skeleton.CrabStrikeMoment : Skeleton.StrikeMoment) is var moment
            && fighter.Attack < moment + 0.05f
            && moment - fighter.Attack < within
            && Flat(fighter.Owner.Position, Hero.Position) < 0.15f
        );

    /// <summary>A blow falls too soon for a stroke of the captain's to land first.</summary>
    static bool BlowImminent() => BlowComing(within: 0.3f);

    /// <summary>
    /// Seeks out the nearest foe, holds it in view with Tab and strikes until none is left standing. With
    /// <paramref name="guard"/> the captain raises his guard whenever a blow comes at him, as a player watching the
    /// wind-ups does.
    /// </summary>
    public async Task CutDownEveryFoe(bool crabsOnly, Func<bool>? until = null, bool guard = false)
    {
        for (int round = 0; round < 4000; round++)
        {
            if (until?.Invoke() == true || !Explore.ExploreMode)
                return;
            var foe = Explore
                .AllEnemOrAllay.Where(fighter => IsFoe(fighter, crabsOnly))
                .OrderBy(fighter => Flat(fighter.Owner.Position, Hero.Position))
                .FirstOrDefault();
            if (foe == null)
            {
                if (until == null)
                    return;
                await player.Seconds(0.5);
                continue;
            }
            float reach = foe.IsCrabe ? 0.1f : 0.075f;
            if (Flat(foe.Owner.Position, Hero.Position) > reach)
            {
                await GoTo(
                    foe.Owner.Position,
                    reach,
                    stopWhen: () => !IsFoe(foe, crabsOnly) || Flat(foe.Owner.Position, Hero.Position) < reach,
                    seconds: 3,
                    mustArrive: false
                );
                continue;
            }
            if (guard && BlowImminent())
            {
                await player.Hold(GuardKey, () => player.Within(3, () => !BlowComing()));
                continue;
            }
            await Face(YawTo(Hero.Position, foe.Owner.Position), within: 10);
            if (Landing.lockedTarget != foe.Owner)
                await player.Press(Key.Tab);
            await Strike();
            if (guard)
                await player.Within(0.5, BlowImminent);
            else
                await player.Seconds(0.5);
        }
    }

    /// <summary>Aims at a keg with the right button held, and lets fly.</summary>
    public async Task ShootAt(SceneObject keg)
    {
        for (int shot = 0; shot < 6 && keg.Active; shot++)
        {
            await player.Until(
                () => Landing.Weapon && !Landing.NeedReload,
                "the sword drawn and the pistol loaded",
                15
            );
            await Face(YawTo(Hero.Position, keg.Position), within: 2);
            if (Landing.lockedTarget != keg)
                await player.Press(Key.Tab);
            await player.Hold(pointer, 0.8, MouseButton.Right);
            await player.Seconds(0.5);
        }
        Assert.False(keg.Active, "the keg blown up");
    }
}
