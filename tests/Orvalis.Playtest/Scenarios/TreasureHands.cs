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

    /// <summary>Mouse movement up the screen for a pixel of the view; its sign is found by the first try.</summary>
    float pitchGain = 0.2f;

    /// <summary>Brings a thing into the middle of the view with the mouse, turning and tipping it, as a player aims.</summary>
    public async Task<bool> Sight(SceneObject target, float raise = 0.03f)
    {
        await Face(YawTo(Hero.Position, target.Position), within: 20);
        var middle = player.At(0.5f, 0.5f);
        float lastY = float.NaN;
        for (int step = 0; step < 20; step++)
        {
            var seen = Player.OnScreen(target.Position + Vector3.UnitY * raise);
            var off = seen - middle;
            if (off.Length() < 6)
                return true;
            if (!float.IsNaN(lastY) && MathF.Abs(off.Y) > MathF.Abs(lastY) + 2)
                pitchGain = -pitchGain;
            lastY = off.Y;
            pointer.X += Math.Clamp(off.X * 0.08f, -40, 40);
            pointer.Y += Math.Clamp(off.Y * pitchGain, -40, 40);
            await player.MoveTo(pointer);
            await player.Frames(4);
        }
        return false;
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
        if (Landing.exploreLogic is not ExploreLandingTotems { additionalData: { } data })
            return target;
        // On a bridge: on along it to the end on the target's side, not off its edge.
        if (at.Z > ThisSide - 0.01f && at.Z < OtherSide + 0.01f)
            for (int i = 0; i < data.Bridges.Length; i++)
                if (data.Bridges[i].Active && MathF.Abs(BridgeX[i] - at.X) < 0.05f)
                    return new Vector3(BridgeX[i], 0, target.Z < Middle ? ThisSide - 0.05f : OtherSide + 0.05f);
        if (below == target.Z < Middle)
            return target;
        float best = float.MaxValue,
            bridgeX = 0;
        for (int i = 0; i < data.Bridges.Length; i++)
        {
            float off = MathF.Abs(BridgeX[i] - at.X) + MathF.Abs(BridgeX[i] - target.X);
            if (data.Bridges[i].Active && off < best)
                (best, bridgeX) = (off, BridgeX[i]);
        }
        // The approach runs along the ravine a little short of its edge, where the way sideways is clear.
        var (near, far) = below ? (ThisSide - 0.04f, OtherSide) : (OtherSide + 0.04f, ThisSide);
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

    /// <summary>
    /// Stands at a totem until its charge has come to the stage, coming back to it when jostled off, and first cutting
    /// down the dead that rise beside it.
    /// </summary>
    public async Task Charge(SceneObject spot, Slider charge, float stage)
    {
        for (int tries = 0; tries < 30 && charge.Value < stage && !Landing.PlayerDied; tries++)
        {
            if (await DodgeShells())
                continue;
            if (FoesWithin(0.3f).Count > 0)
                await CutDownEveryFoe(crabsOnly: false, until: () => FoesWithin(0.3f).Count == 0);
            await Recover();
            await GoTo(spot.Position, 0.025f, stopWhen: () => charge.Value >= stage);
            await player.Until(
                () =>
                    charge.Value >= stage
                    || Flat(spot.Position, Hero.Position) > 0.05f
                    || FoesWithin(0.15f).Count > 0
                    || ShellsNear.Count > 0,
                "the totem charged, or the captain pushed off it, or the dead risen",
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

    static IEnumerable<Skeleton> Foes(bool crabsOnly = false) =>
        Explore.AllEnemOrAllay.Where(fighter => IsFoe(fighter, crabsOnly));

    static List<Skeleton> FoesWithin(float reach) =>
        [.. Foes().Where(fighter => Flat(fighter.Owner.Position, Hero.Position) < reach)];

    /// <summary>The middle of some foes, on the ground.</summary>
    static Vector3 Middle(IReadOnlyCollection<Skeleton> foes) =>
        foes.Aggregate(Vector3.Zero, (sum, fighter) => sum + fighter.Owner.Position) / foes.Count;

    /// <summary>
    /// The key that walks the captain most nearly along a bearing without taking him onto a trap or into a fire, with
    /// the bearing it walks along.
    /// </summary>
    static (Key Key, float Yaw) KeyToward(float yaw, float stride = 0.08f)
    {
        var keys = (ReadOnlySpan<(Key, float)>)[(Key.W, 0), (Key.D, 90), (Key.S, 180), (Key.A, -90)];
        (Key, float) best = default;
        float bestOff = float.MaxValue;
        foreach (var (key, turn) in keys)
        {
            float bearing = Landing.SmoothRot + turn;
            float off = MathF.Abs(Maths.AngleBetween(bearing, yaw));
            var rad = bearing * Maths.DegreesToRadians;
            var to = Hero.Position + new Vector3(MathF.Sin(rad), 0, MathF.Cos(rad)) * stride;
            if (IsHazard(to))
                off += 1000;
            if (off < bestOff)
                (best, bestOff) = ((key, bearing), off);
        }
        return best;
    }

    /// <summary>A spot on a trap that is armed or running, or in a fire that burns.</summary>
    static bool IsHazard(Vector3 at) =>
        Stage
            .All<Trap>()
            .Any(trap =>
                trap.Enabled && MathF.Abs(trap.Owner.Position.Y - at.Y) < 0.04f && Flat(trap.Owner.Position, at) < 0.07f
            )
        || Stage.All<FireTrail>().Any(fire => fire.Burned && !fire.Trail && Flat(fire.Owner.Position, at) < 0.04f)
        || Stage.Find("EscapeLand") is { Active: true } escape && Flat(escape.Position, at) < 0.07f;

    static bool Busy => Explore.Attack > 0 || Landing.DamageAction > 0 || Landing.BlockAction > 0;

    /// <summary>A foe's blow that falls within so many seconds and would reach the captain where he stands.</summary>
    static List<Skeleton> BlowsFalling(float within) =>
        [
            .. Foes()
                .Where(fighter =>
                    fighter.NearestTargArg == Hero
                    && fighter.Attack > 0
                    && (fighter.IsCrabe ? Skeleton.CrabStrikeMoment : Skeleton.StrikeMoment) is var moment
                    && fighter.Attack < moment
                    && moment - fighter.Attack < within
                    && Flat(fighter.Owner.Position, Hero.Position)
                        < (fighter.IsCrabe ? Skeleton.CrabReach : Skeleton.Reach) + 0.015f
                ),
        ];

    /// <summary>
    /// Fights as a player does who has learnt the shore: takes on one foe at a time and backs away from a crowd, steps
    /// back out of reach of a blow that is about to fall, or guards when he cannot, calls the ship's guns down on foes
    /// that bunch together, shoots the one coming on, holds foes in view with Tab and strikes.
    /// </summary>
    public async Task CutDownEveryFoe(bool crabsOnly, Func<bool>? until = null, bool guard = true)
    {
        for (int round = 0; round < 20000; round++)
        {
            if (until?.Invoke() == true || !Explore.ExploreMode || Landing.PlayerDied)
                return;
            var foe = Foes(crabsOnly).OrderBy(fighter => Flat(fighter.Owner.Position, Hero.Position)).FirstOrDefault();
            if (foe == null)
            {
                if (until == null)
                    return;
                await player.Seconds(0.5);
                continue;
            }
            float reach = foe.IsCrabe ? 0.11f : 0.07f;
            float distance = Flat(foe.Owner.Position, Hero.Position);
            if (await Recover())
                continue;

            if (await DodgeShells())
                continue;
            // A stroke of the captain's lands within 0.55 s: none is begun that a blow would forestall. A skeleton's
            // blow is stepped back from early, while a stroke could still be begun.
            var falling = BlowsFalling(within: 0.55f);
            if (falling.Count == 0 && !Busy)
                falling = [.. BlowsFalling(within: 0.7f).Where(fighter => !fighter.IsCrabe)];
            if (falling.Count > 0)
            {
                await Evade(falling, guard);
                continue;
            }
            var crowd = FoesWithin(0.11f);
            if (crowd.Count(fighter => !fighter.IsCrabe) >= 3)
            {
                await FallBackFrom(crowd);
                continue;
            }
            // The guns and the pistol take a moment with the eyes off the fight: not with a foe at hand.
            bool clear = !Foes()
                .Any(fighter =>
                    Flat(fighter.Owner.Position, Hero.Position)
                    < (fighter.IsCrabe ? Skeleton.CrabReach : Skeleton.Reach) + 0.05f
                );
            if (clear && await CallTheGuns())
                continue;
            if (clear && distance < 0.35f && await Shoot(foe))
                continue;
            if (distance > 0.3f)
            {
                await GoTo(
                    foe.Owner.Position,
                    0.3f,
                    stopWhen: () => !IsFoe(foe, crabsOnly) || Flat(foe.Owner.Position, Hero.Position) < 0.3f,
                    seconds: 3,
                    mustArrive: false
                );
                continue;
            }
            if (distance > reach)
            {
                // Close in on foot, the sword out and the face to the foe.
                var (key, _) = KeyToward(YawTo(Hero.Position, foe.Owner.Position));
                await player.Hold(key, 0.08);
                continue;
            }
            if (Explore.Attack == 0 && Landing.DamageAction == 0 && Landing.BlockAction == 0)
            {
                if (
                    Landing.lockedTarget == null
                    && MathF.Abs(Maths.AngleBetween(Landing.Rot, YawTo(Hero.Position, foe.Owner.Position))) < 25
                )
                    await player.Press(Key.Tab);
                await Strike();
            }
            await player.Frames(3);
        }
    }

    /// <summary>
    /// Steps out of reach of the blows about to fall, or, in the middle of a stroke or backed against something,
    /// guards against the ones that fall now.
    /// </summary>
    async Task Evade(List<Skeleton> falling, bool guard)
    {
        bool busy = Busy;
        // A crab's claws reach further than a step back, and it scuttles after as fast: its blows are guarded.
        if (!busy && !falling.Any(fighter => fighter.IsCrabe))
        {
            var (key, _) = KeyToward(YawTo(Middle(falling), Hero.Position));
            await player.Hold(key, 0.3);
        }
        if (BlowsFalling(within: 0.2f).Count == 0)
        {
            await player.Frames(2);
            return;
        }
        if (guard)
            await player.Hold(GuardKey, () => player.Within(1.5, () => BlowsFalling(within: 0.4f).Count == 0));
        else
            await player.Frames(3);
    }

    /// <summary>
    /// Badly hurt with no foe at hand, the captain falls back to the nearest place of rest, the camp fire of a treasure
    /// shore or a lantern of an island, puts up his sword and rests there until he is whole again or a foe comes.
    /// Badly hurt in a fight he runs for it. Says whether he went.
    /// </summary>
    public async Task<bool> Recover()
    {
        float health = Landing.UI_HP.Value;
        var spot = Stage
            .All<HealHero>()
            .Select(heal => heal.Owner.Position)
            .OrderBy(at => Flat(at, Hero.Position))
            .Cast<Vector3?>()
            .FirstOrDefault();
        if (health >= 45 || spot is not { } place)
            return false;
        var rest = place + new Vector3(0.05f, 0, 0.02f);
        bool atRest = Flat(rest, Hero.Position) < 0.06f;
        // With foes about he fights on while he can, and runs for it when he cannot; at the fire he stands.
        if (FoesWithin(0.25f).Count > 0 && (health >= 25 || atRest))
            return false;
        await LetGo();
        await GoTo(
            rest,
            0.03f,
            stopWhen: () => Landing.UI_HP.Value >= 25 && FoesWithin(0.15f).Count > 0,
            seconds: 20,
            mustArrive: false
        );
        await player.Within(
            60,
            () => Landing.UI_HP.Value >= 95 || FoesWithin(0.35f).Count > 0 || Flat(rest, Hero.Position) > 0.06f
        );
        return true;
    }

    /// <summary>Holds the foe in view with Tab, letting go first of another one held.</summary>
    async Task HoldInView(Skeleton foe)
    {
        if (Landing.lockedTarget == foe.Owner)
            return;
        if (Landing.lockedTarget != null)
            await player.Press(Key.Tab);
        await Sight(foe.Owner, foe.IsCrabe ? 0.01f : 0.03f);
        await player.Press(Key.Tab);
    }

    /// <summary>Lets go of the foe held in view, so that the mouse turns the view again.</summary>
    async Task LetGo()
    {
        if (Landing.lockedTarget != null)
            await player.Press(Key.Tab);
    }

    /// <summary>The marks of shells about to fall close enough to hurt the captain.</summary>
    static List<Vector3> ShellsNear =>
        [
            .. Stage
                .All<LandShoot>()
                .Where(shell => Flat(shell.Owner.Position, Hero.Position) < 0.11f)
                .Select(shell => shell.Owner.Position),
        ];

    /// <summary>Steps out from under a shell whose mark lies near the captain, if one is coming; says whether one was.</summary>
    public async Task<bool> DodgeShells()
    {
        var marks = ShellsNear;
        if (marks.Count == 0)
            return false;
        var middle = marks.Aggregate(Vector3.Zero, (sum, mark) => sum + mark) / marks.Count;
        var (key, _) = KeyToward(YawTo(middle, Hero.Position));
        await player.Hold(key, 0.25);
        return true;
    }

    /// <summary>Runs clear of a crowd, round it if the way is blocked, the face kept to it.</summary>
    async Task FallBackFrom(List<Skeleton> crowd)
    {
        float away = YawTo(Middle(crowd), Hero.Position);
        foreach (float swerve in (float[])[0, 60, -60, 120, -120])
        {
            var (key, _) = KeyToward(away + swerve);
            var from = Hero.Position;
            await player.Hold(key, 0.5);
            if (Flat(from, Hero.Position) > 0.06f)
                break;
        }
    }

    /// <summary>
    /// Calls the ship's guns down on two or more foes bunched a little way ahead and backs off from where the shells
    /// will fall, or on a crab coming on, which scuttles into them while the captain stands his ground.
    /// </summary>
    async Task<bool> CallTheGuns()
    {
        if (Landing.CannonsLoaded < 1 || !Landing.canUseCannons)
            return false;
        var near = Foes().Where(fighter => Flat(fighter.Owner.Position, Hero.Position) is > 0.1f and < 0.35f).ToList();
        var crab = near.FirstOrDefault(fighter => fighter.IsCrabe);
        var bunch = near.Select(fighter =>
                near.Where(other => Flat(other.Owner.Position, fighter.Owner.Position) < 0.07f).ToList()
            )
            .OrderByDescending(group => group.Count)
            .FirstOrDefault();
        if (crab == null && bunch is not { Count: >= 2 })
            return false;
        await LetGo();
        await Face(YawTo(Hero.Position, crab?.Owner.Position ?? Middle(bunch!)), within: 6);
        await player.Press(Key.Space);
        if (crab != null)
            await player.Hold(GuardKey, 1.6);
        else
            await player.Hold(KeyToward(Landing.SmoothRot + 180).Key, 1.2);
        return true;
    }

    /// <summary>Shoots the foe that comes on, when the pistol is loaded and it stands in view.</summary>
    async Task<bool> Shoot(Skeleton foe)
    {
        if (!Landing.Weapon || Landing.NeedReload || Explore.PistolSelected == null || Landing.showRapire != 0)
            return false;
        await HoldInView(foe);
        if (Landing.lockedTarget != foe.Owner)
            return false;
        await player.Hold(pointer, 0.5, MouseButton.Right);
        return true;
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
            if (Landing.lockedTarget != keg)
            {
                await LetGo();
                await Sight(keg, 0.01f);
                await player.Press(Key.Tab);
            }
            await player.Hold(pointer, 0.8, MouseButton.Right);
            await player.Seconds(0.5);
        }
        Assert.False(keg.Active, "the keg blown up");
    }
}
