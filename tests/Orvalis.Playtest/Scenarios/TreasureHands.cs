using Orvalis.Content.Figures;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// The captain's hands on a treasure shore, as a player moves them: the mouse turns the view and strikes, W walks,
/// Tab holds a foe in view, the right button aims and fires. Walking keeps clear of traps and crosses the ravine on
/// a bridge that stands.
/// </summary>
sealed partial class Hands(Player player)
{
    /// <summary>Pixels of mouse movement per degree of turn, about.</summary>
    const float PixelsPerDegree = 1.4f;
    const float TrapBerth = 0.11f;

    /// <summary>A shell bursts a little over 0.13 about its mark; the captain keeps further off than that.</summary>
    const float ShellBerth = 0.16f;

    Vector2 pointer = player.At(0.5f, 0.5f);

    static Explore Landing => Explore.Singletone;
    static SceneObject Hero => Landing.Personague!;

    static float YawTo(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * Maths.RadiansToDegrees;

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>After a landing the cursor is held anew; the pointer starts from the middle again.</summary>
    public void Reset() => pointer = player.At(0.5f, 0.5f);

    /// <summary>
    /// Walks as the first captain and takes the first pistol, where the landing offers a choice of them, and holds the
    /// view again.
    /// </summary>
    public async Task TakeTheFirstCaptainAndPistol()
    {
        if (Landing.Hero.CaptainSwitch is { Active: true })
            await player.Press(Key.Digit1);
        await player.Until(
            () => Landing.Hero.PistolsPanel is not { Active: true } || Landing.Hero.PistolCards?.ChildCount > 0,
            "the pistol cards"
        );
        if (Landing.Hero.PistolsPanel is { Active: true })
            await player.Press(Key.Digit1);
        await player.Until(() => !Q_Core.Pause, "the choice made");
        Reset();
    }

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
        float lastY = float.NaN;
        for (int step = 0; step < 20; step++)
        {
            var off = OffTheSight(target.Position + Vector3.UnitY * raise);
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

    /// <summary>
    /// How many pixels a point lies off the sight in the middle of the view, as it would from where the camera stands
    /// with nothing in the way: aims are taken from there, and the camera comes in before a wall or a bank along the
    /// line of the sight, so the point is seen moved by as much as the camera has come in.
    /// </summary>
    Vector2 OffTheSight(Vector3 point)
    {
        var rig = Landing.Hero.CameraRig;
        var cameIn = rig.Reach < 1 ? rig.Owner.Position - rig.SeatPosition : Vector3.Zero;
        return Player.OnScreen(point + cameIn) - player.At(0.5f, 0.5f);
    }

    /// <summary>
    /// Walks to a point as a player who knows the ground does: on the treasure shore round walls and ruins, over a
    /// standing bridge, cutting through a bush only where that is the short way, and clear of armed traps, fires and
    /// falling shells; elsewhere straight on, stepping round what he runs into. Foes that come at him on the way are
    /// fought off first, unless <paramref name="fight"/> is false.
    /// </summary>
    public async Task GoTo(
        Vector3 target,
        float reach,
        Func<bool>? stopWhen = null,
        double seconds = 90,
        bool mustArrive = true,
        bool fight = true
    )
    {
        var began = Clock.Time;
        int still = 0;
        bool sidestep = Rng.Value > 0.5f;
        var walk = new Walk(target);
        while (Clock.Time - began < seconds && Explore.ExploreMode && (!OnShore || !Landing.PlayerDied))
        {
            var at = Hero.Position;
            if (Flat(at, target) < reach || stopWhen?.Invoke() == true)
                return;
            // Running out from under shells, and fighting off what comes at him, are no part of the walk's time.
            var fought = Clock.Time;
            if (OnShore && await DodgeShells())
            {
                began += Clock.Time - fought;
                walk.Lost();
                continue;
            }
            if (fight && OnShore && await FendOff())
            {
                began += Clock.Time - fought;
                walk.Lost();
                continue;
            }
            var next = walk.Next(at);
            if (walk.Map is { } map && Landing.Weapon && !Busy && map.BushAhead(at, Ahead(at, next, 0.045f)))
            {
                await CutThrough(next);
                continue;
            }
            var way = new Vector2(next.X - at.X, next.Z - at.Z);
            way = way.LengthSquared() > 0 ? Vector2.Normalize(way) : way;
            if (walk.Map == null)
                way += TrapsPush(at, target);
            float yaw = MathF.Atan2(way.X, way.Y) * Maths.RadiansToDegrees;
            await Face(yaw, within: 8);
            double stride = Math.Clamp(Flat(at, next) / 0.3, 0.05, 0.25);
            if (OnShore)
            {
                await Step(Key.W, stride);
                await Guard();
            }
            else
                await player.Hold(Key.W, stride);
            still = Flat(at, Hero.Position) < 0.004f ? still + 1 : 0;
            if (still > 2)
            {
                // Against something the map does not know, or pushed aside: back off, step round it, and think again.
                await player.Hold(Key.S, 0.2);
                await player.Hold(sidestep ? Key.A : Key.D, 0.3);
                sidestep = !sidestep;
                still = 0;
                walk.Lost();
            }
        }
        Assert.True(
            !mustArrive || stopWhen?.Invoke() == true || Flat(Hero.Position, target) < reach * 2,
            $"the captain reached {target} (at {Hero.Position})"
        );
    }

    static Vector3 Ahead(Vector3 at, Vector3 toward, float by)
    {
        var way = new Vector3(toward.X - at.X, 0, toward.Z - at.Z);
        return way.LengthSquared() > 0 ? at + Vector3.Normalize(way) * by : at;
    }

    /// <summary>Strikes at the bush in the way until it is down.</summary>
    async Task CutThrough(Vector3 next)
    {
        await Face(YawTo(Hero.Position, next), within: 6);
        await Strike();
        await player.Until(() => !Busy, "the stroke done", 5);
    }

    /// <summary>
    /// Foes upon the captain while he walks: he turns on them and fights until none is at hand. Says whether he
    /// fought.
    /// </summary>
    async Task<bool> FendOff()
    {
        if (!Foes().Any(foe => foe.NearestTargArg == Hero && Flat(foe.Owner.Position, Hero.Position) < 0.12f))
            return false;
        await CutDownEveryFoe(
            crabsOnly: false,
            until: () =>
                !Foes().Any(foe => foe.NearestTargArg == Hero && Flat(foe.Owner.Position, Hero.Position) < 0.2f)
        );
        return true;
    }

    /// <summary>
    /// Waits where he stands until the condition holds, fighting off the foes that come at him and running out from
    /// under shells the while, and fails if that takes longer than it should.
    /// </summary>
    public async Task StandBy(Func<bool> condition, string what, double seconds)
    {
        var began = Clock.Time;
        // A fight may carry him on through the gate and off the shore, which ends the wait too.
        while (!condition() && Explore.ExploreMode)
        {
            if (Clock.Time - began > seconds || Landing.PlayerDied)
                throw new Running.PlaytestFailure($"Waited {seconds} s in vain for: {what}");
            // The time spent fighting is not the wait's.
            var fought = Clock.Time;
            if (await DodgeShells() || await FendOff())
                began += Clock.Time - fought;
            else
                await player.Frames(3);
        }
    }

    /// <summary>A walk under way: its way over the map of the shore, found again when it is lost or old.</summary>
    sealed class Walk(Vector3 target)
    {
        List<Vector3>? way;
        int passed;
        double foundAt;

        public ShoreMap? Map { get; private set; }

        public void Lost() => way = null;

        /// <summary>The point to head for next: the farthest point of the way that is in plain sight and safe.</summary>
        public Vector3 Next(Vector3 at)
        {
            if (!OnShore)
                return target;
            var hazards = Hazards(target);
            if (way == null || Clock.Time - foundAt > 1.5 || Flat(way[Math.Min(passed, way.Count - 1)], at) > 0.08f)
            {
                Map = ShoreMap.Now();
                way = Map.Way(at, target, hazards);
                (passed, foundAt) = (0, Clock.Time);
                if (way == null)
                    return target;
            }
            while (passed < way.Count - 1 && Flat(way[passed], at) < 0.03f)
                passed++;
            int best = passed;
            for (int i = passed + 1; i < Math.Min(way.Count, passed + 40); i++)
                if (Map!.Clear(at, way[i], hazards))
                    best = i;
                else
                    break;
            return way[best];
        }
    }

    /// <summary>What hurts on the shore: traps still armed, saws running, fires burning, shells coming, the boat.</summary>
    static List<ShoreMap.Hazard> Hazards(Vector3 target)
    {
        var hazards = new List<ShoreMap.Hazard>();
        foreach (var trap in Stage.All<Trap>())
        {
            if (!trap.Enabled)
                continue;
            hazards.Add(new(trap.Owner.Position, TrapBerth * 0.7f));
            if (trap.Pila && trap._Pila is { ActiveInHierarchy: true } saw)
                hazards.Add(new(saw.Position, 0.05f));
        }
        foreach (var fire in Stage.All<FireTrail>())
            if (fire.Burned && !fire.Trail)
                hazards.Add(new(fire.Owner.Position, 0.045f));
        foreach (var shell in Stage.All<LandShoot>())
            hazards.Add(new(shell.Owner.Position, ShellBerth));
        if (Stage.Find("EscapeLand") is { Active: true } escape && Flat(escape.Position, target) > 0.1f)
            hazards.Add(new(escape.Position, 0.1f));
        return hazards;
    }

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

    /// <summary>Strikes at a foe, holding him in view with Tab first if nothing is held and he stands ahead.</summary>
    async Task StrikeAt(Skeleton foe)
    {
        if (
            Landing.lockedTarget == null
            && MathF.Abs(Maths.AngleBetween(Landing.Rot, YawTo(Hero.Position, foe.Owner.Position))) < 25
        )
            await player.Press(Key.Tab);
        await Strike();
    }

    static bool IsFoe(Skeleton? fighter, bool crabsOnly) =>
        fighter != null
        && !fighter.Allay
        && fighter.HP > 0
        && fighter.Owner.ActiveInHierarchy
        && (!crabsOnly || fighter.IsCrabe);

    internal static Key GuardKey => (Key)SavesManager.Instance.Settings.keys[FootInput.GuardBinding];

    static IEnumerable<Skeleton> Foes(bool crabsOnly = false) =>
        Explore.AllEnemOrAllay.Where(fighter => IsFoe(fighter, crabsOnly));

    static Skeleton? NearestFoe(bool crabsOnly) =>
        Foes(crabsOnly).OrderBy(fighter => Flat(fighter.Owner.Position, Hero.Position)).FirstOrDefault();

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
            if (IsHazard(to) || !OnShore && IsWalled(to))
                off += 1000;
            if (off < bestOff)
                (best, bestOff) = ((key, bearing), off);
        }
        return best;
    }

    /// <summary>
    /// A stride that would run the captain into a wall that stands still: a fence of the shore, a deck's side or the
    /// arena's ring. The treasure shore's walls are on its map instead.
    /// </summary>
    static bool IsWalled(Vector3 to)
    {
        var way = (to - Hero.Position) with { Y = 0 };
        float stride = way.Length();
        return Room(YawTo(Hero.Position, to), stride + OnFoot.CapsuleRadius) <= stride;
    }

    /// <summary>How far the captain can go along a bearing before a wall that stands still, looking so far at most.</summary>
    static float Room(float yaw, float upTo)
    {
        var rad = yaw * Maths.DegreesToRadians;
        var ray = new Ray(Hero.Position + Vector3.UnitY * 0.03f, new Vector3(MathF.Sin(rad), 0, MathF.Cos(rad)));
        float room = upTo;
        foreach (var wall in Stage.All<Collider>())
            if (
                !wall.IsTrigger
                && wall.Body == null
                && wall.Owner.ActiveInHierarchy
                && PhysicsWorld.RayCast(wall, ray, out var hit, room + OnFoot.CapsuleRadius)
            )
                room = hit.Distance - OnFoot.CapsuleRadius;
        return room;
    }

    /// <summary>
    /// The bearing most nearly away from a threat with room enough to get clear; the treasure shore's own rules see to
    /// its walls. Failing that, the one with the most room.
    /// </summary>
    static float AwayWithRoom(float away, float needed, ReadOnlySpan<float> swerves)
    {
        if (OnShore)
            return away;
        (float Yaw, float Room) best = (away, -1);
        foreach (float swerve in swerves)
        {
            float room = Room(away + swerve, needed);
            if (room >= needed)
                return away + swerve;
            if (room > best.Room)
                best = (away + swerve, room);
        }
        return best.Yaw;
    }

    /// <summary>
    /// Of the keys that walk the captain a stride along some bearing, the one with open ground before it that scores
    /// best, with its bearing; on the treasure shore the map of it says where the ground is open.
    /// </summary>
    static (Key Key, float Yaw) OpenKey(Func<Vector3, float> score, float stride = 0.08f, float room = 0)
    {
        var map = Landing.exploreLogic is ExploreLandingTotems ? ShoreMap.Now() : null;
        var from = Hero.Position;
        (Key, float) best = default;
        float bestScore = float.MinValue;
        for (int twelfth = 0; twelfth < 12; twelfth++)
        {
            var (key, yaw) = KeyToward(twelfth * 30f);
            var rad = yaw * Maths.DegreesToRadians;
            var to = from + new Vector3(MathF.Sin(rad), 0, MathF.Cos(rad)) * stride;
            float value = score(to) - (map != null && !map.Clear(from, to, []) ? 1000 : 0) - (IsHazard(to) ? 500 : 0);
            // A way that ends in a wall a few strides on is a corner to be pinned in.
            var beyond = from + new Vector3(MathF.Sin(rad), 0, MathF.Cos(rad)) * room;
            if (map != null && room > stride && !map.Clear(from, beyond, []))
                value -= 0.08f;
            if (value > bestScore)
                (best, bestScore) = ((key, yaw), value);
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
        || Stage.Find("EscapeLand") is { Active: true } escape && Flat(escape.Position, at) < BoatBerth;

    /// <summary>
    /// How far off the boat the captain keeps. It takes him off only with his sword sheathed, so that with it drawn he
    /// need only keep clear of its spot, lest the sword be put up there as the last man falls; sheathed, he gives it a
    /// wide berth.
    /// </summary>
    static float BoatBerth => Landing.Weapon ? 0.065f : 0.12f;

    /// <summary>The treasure shore, whose dead are fought by its own rules: they come slow and strike slow.</summary>
    static bool OnShore => Landing.exploreLogic is ExploreLandingTotems;

    internal static bool Busy => Explore.Attack > 0 || Landing.DamageAction > 0 || Landing.BlockAction > 0;

    static float ReachOf(Skeleton fighter) => fighter.IsCrabe ? Skeleton.CrabReach : Skeleton.Reach;

    /// <summary>Seconds until a foe's blow falls, if it is winding one up at the captain.</summary>
    static float? BlowIn(Skeleton fighter)
    {
        if (fighter.NearestTargArg != Hero || fighter.Attack <= 0)
            return null;
        float moment = fighter.IsCrabe ? Skeleton.CrabStrikeMoment : Skeleton.StrikeMoment;
        return fighter.Attack < moment ? moment - fighter.Attack : null;
    }

    /// <summary>The foes whose blows fall within so many seconds and would reach the captain where he stands.</summary>
    static List<Skeleton> BlowsFalling(float within, float margin = 0.015f) =>
        [
            .. Foes()
                .Where(fighter =>
                    BlowIn(fighter) is { } left
                    && left < within
                    && Flat(fighter.Owner.Position, Hero.Position) < ReachOf(fighter) + margin
                ),
        ];

    /// <summary>A blow about to fall on the captain, too soon for anything but the guard.</summary>
    static bool Struck => BlowsFalling(within: 0.22f).Count > 0;

    /// <summary>Holds a key for a while, letting go at once when a blow is about to fall.</summary>
    Task Step(Key key, double seconds) => player.Hold(key, () => player.Within(seconds, () => Struck));

    /// <summary>
    /// Guards while blows fall on the captain, from the front and behind alike, and lets the guard go once none is
    /// about to fall. Says whether he guarded.
    /// </summary>
    async Task<bool> Guard()
    {
        if (!Struck || !Landing.Weapon || Landing.AIM)
            return false;
        await player.Hold(
            GuardKey,
            () => player.Within(1.5, () => BlowsFalling(within: 0.35f, margin: 0.03f).Count == 0)
        );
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
