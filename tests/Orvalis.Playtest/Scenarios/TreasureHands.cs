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

    /// <summary>A shell bursts a little over 0.13 about its mark; the captain keeps further off than that.</summary>
    const float ShellBerth = 0.16f;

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
        || Stage.Find("EscapeLand") is { Active: true } escape && Flat(escape.Position, at) < 0.12f;

    /// <summary>The treasure shore, whose dead are fought by its own rules: they come slow and strike slow.</summary>
    static bool OnShore => Landing.exploreLogic is ExploreLandingTotems;

    static bool Busy => Explore.Attack > 0 || Landing.DamageAction > 0 || Landing.BlockAction > 0;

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
    /// Holds a key for a while away from the treasure shore, letting go at once when a blow is about to fall, so that
    /// the next look round has him guard it.
    /// </summary>
    Task StepElsewhere(Key key, double seconds) =>
        player.Hold(key, () => player.Within(seconds, () => OldBlowsFalling(within: 0.2f).Count > 0));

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

    /// <summary>
    /// Fights as a player does who has learnt the shore. He guards when a blow is about to fall and steps back out of
    /// reach of a lone blow he sees coming in time; he takes on the foes one at a time, backing off so that a crowd
    /// strings out after him, for he runs faster than the dead; he calls the ship's guns down on foes that bunch
    /// together, shoots the one coming on while none is at hand, holds the nearest in view with Tab and strikes; badly
    /// hurt, he runs for the camp fire, and rests there once nothing follows.
    /// </summary>
    public async Task CutDownEveryFoe(bool crabsOnly, Func<bool>? until = null, bool guard = true)
    {
        if (!OnShore)
        {
            await FightElsewhere(crabsOnly, until, guard);
            return;
        }
        for (int round = 0; round < 20000; round++)
        {
            if (until?.Invoke() == true || !Explore.ExploreMode || Landing.PlayerDied)
                return;
            // A shell hurts far more than a blow: he runs out from under one before he guards.
            if (await DodgeShells())
                continue;
            if (guard && await Guard())
                continue;
            var foe = Foes(crabsOnly).OrderBy(fighter => Flat(fighter.Owner.Position, Hero.Position)).FirstOrDefault();
            if (foe == null)
            {
                if (until == null)
                    return;
                await player.Seconds(0.5);
                continue;
            }
            float distance = Flat(foe.Owner.Position, Hero.Position);
            if (await Recover())
                continue;
            if (await SidestepBlow())
                continue;
            // Two of the dead at hand: he backs off into the open, and they string out after him. On the crabs' shore
            // and the fiery paths he does not wait for his guard to settle: he backs off from a press as soon as his
            // feet are free.
            var crowd = FoesWithin(0.12f);
            if (
                CrabsAbout
                    ? FreeToRun && HemmedAmongCrabs(crowd)
                    : !Busy && crowd.Count(fighter => !fighter.IsCrabe) >= 2
            )
                if (await FallBackFrom(CrabsAbout ? FoesWithin(0.15f) : crowd))
                    continue;
            if (crowd.Count >= 2 && await CallTheGunsOnCrowd(crowd))
                continue;
            // The guns and the pistol take a moment with the eyes off the fight: not with a foe at hand.
            bool clear = !Foes().Any(fighter => Flat(fighter.Owner.Position, Hero.Position) < ReachOf(fighter) + 0.06f);
            if (clear && await CallTheGuns())
                continue;
            if (clear && distance is > 0.12f and < 0.35f && await Shoot(foe))
                continue;
            // He does not walk into a crowd of the dead: he waits a while where he stands for them to come on, and they
            // string out on the way.
            if (distance > 0.3f && await WaitForCrowd(foe))
                continue;
            if (distance > 0.3f)
            {
                await GoTo(
                    foe.Owner.Position,
                    0.3f,
                    stopWhen: () => !IsFoe(foe, crabsOnly) || Flat(foe.Owner.Position, Hero.Position) < 0.3f || Struck,
                    seconds: 3,
                    mustArrive: false,
                    fight: false
                );
                continue;
            }
            float reach = foe.IsCrabe ? 0.11f : 0.065f;
            if (distance > reach)
            {
                // A bush between them holds the foe off as surely as it holds him: he cuts his way through to it.
                var at = Hero.Position;
                if (Landing.Weapon && !Busy && ShoreMap.Now().BushAhead(at, Ahead(at, foe.Owner.Position, 0.045f)))
                {
                    await CutThrough(foe.Owner.Position);
                    continue;
                }
                // Close in on foot, the sword out and the face to the foe.
                var (key, _) = KeyToward(YawTo(Hero.Position, foe.Owner.Position));
                await Step(key, 0.08);
                continue;
            }
            // A stroke takes a moment to come round: none is begun that a blow would cut short.
            if (!Busy && Landing.showRapire == 0 && (!OnShore || BlowsFalling(within: 0.38f, margin: 0.03f).Count == 0))
            {
                if (
                    Landing.lockedTarget == null
                    && MathF.Abs(Maths.AngleBetween(Landing.Rot, YawTo(Hero.Position, foe.Owner.Position))) < 25
                )
                    await player.Press(Key.Tab);
                await Strike();
            }
            await player.Frames(2);
        }
    }

    /// <summary>The crabs' shore and the fiery paths, where the dead stand about in the open and close in together.</summary>
    static bool CrabsAbout => Explore.Level_Type is 5 or 2;

    /// <summary>
    /// On those shores, whether the foes at hand are too many to stand and fight: two of the dead within a
    /// stride, or three of any kind a little farther. A crab's claws reach past the sword, so one of them always has a
    /// blow on the way, no stroke can be begun and the guard only wears him down.
    /// </summary>
    static bool HemmedAmongCrabs(List<Skeleton> crowd) =>
        crowd.Count(fighter => !fighter.IsCrabe) >= 2 || FoesWithin(0.15f).Count >= 3;

    /// <summary>
    /// Whether the captain's feet are his own: not in a stroke nor reeling from a blow. A blow caught on the guard
    /// does not hold him.
    /// </summary>
    static bool FreeToRun => Explore.Attack == 0 && Landing.DamageAction == 0;

    /// <summary>Seconds the captain waits for a crowd to come on before he goes to it.</summary>
    const double CrowdPatience = 5;

    /// <summary>Since when the captain has been waiting for a crowd to come on; none while he is not.</summary>
    double? crowdAwaited;

    /// <summary>
    /// Waits half a second for the crowd about a far foe to come on, for a few seconds in all; says whether he waited.
    /// </summary>
    async Task<bool> WaitForCrowd(Skeleton foe)
    {
        int crowd = Foes().Count(other => Flat(other.Owner.Position, foe.Owner.Position) < 0.15f);
        if (crowd < 3)
        {
            crowdAwaited = null;
            return false;
        }
        crowdAwaited ??= Clock.Time;
        if (Clock.Time - crowdAwaited > CrowdPatience)
            return false;
        await player.Seconds(0.5);
        return true;
    }

    /// <summary>When a step back last failed to take the captain anywhere, against a wall or into a corner.</summary>
    double cornered = double.MinValue;

    /// <summary>
    /// Steps back out of reach of a lone skeleton's blow that is coming, while there is time for it; a crab's claws
    /// reach too far, a man's blow comes too quick, and with more than one at hand the guard is surer. Says whether
    /// he stepped.
    /// </summary>
    async Task<bool> SidestepBlow()
    {
        if (Busy || Clock.Time - cornered < 3)
            return false;
        var coming = BlowsFalling(within: 0.75f, margin: 0.02f);
        if (coming.Count != 1 || coming[0].IsCrabe || coming[0].HumanMode || FoesWithin(0.12f).Count > 1)
            return false;
        if (BlowIn(coming[0]) < 0.35f)
            return false;
        var from = Hero.Position;
        var (key, _) = KeyToward(YawTo(coming[0].Owner.Position, Hero.Position));
        await Step(key, 0.3);
        if (Flat(from, Hero.Position) < 0.04f)
            cornered = Clock.Time;
        return true;
    }

    /// <summary>
    /// Badly hurt, or somewhat hurt with no foe about, the captain runs for the nearest place of rest, the camp fire of a
    /// treasure shore or a lantern of an island, fighting off what catches him up, puts up his sword and rests there
    /// until he is whole again or a foe comes. Says whether he went.
    /// </summary>
    public async Task<bool> Recover(float topUpBelow = 70)
    {
        float health = Landing.UI_HP.Value;
        var spot = Stage
            .All<HealHero>()
            .Select(heal => heal.Owner.Position)
            .OrderBy(at => Flat(at, Hero.Position))
            .Cast<Vector3?>()
            .FirstOrDefault();
        // In a lull he tops up before the next fight rather than go into it half spent.
        bool lull = OnShore && health < topUpBelow && FoesWithin(0.5f).Count == 0;
        if (health >= 45 && !lull || spot is not { } place)
            return false;
        var rest = place + new Vector3(0.05f, 0, 0.02f);
        bool atRest = Flat(rest, Hero.Position) < 0.06f;
        // At the fire, with foes upon him, he stands and fights; away from it he runs for it while he can.
        if (atRest && FoesWithin(0.3f).Count > 0)
            return false;
        if (FoesWithin(OnShore ? 0.06f : 0.25f).Count > 0 && health >= 25)
            return false;
        // One on his back he cannot outrun: he turns and fights.
        if (!atRest && FoesWithin(0.05f).Count > 0)
            return false;
        await LetGo();
        await GoTo(
            rest,
            0.03f,
            stopWhen: () => Struck || Flat(rest, Hero.Position) > 0.06f && FoesWithin(0.05f).Count > 0,
            seconds: 20,
            mustArrive: false,
            fight: false
        );
        if (Flat(rest, Hero.Position) > 0.06f)
            return true;
        await player.Within(
            60,
            () => Landing.UI_HP.Value >= 95 || FoesWithin(0.3f).Count > 0 || Flat(rest, Hero.Position) > 0.06f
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

    public bool ShellsComing => ShellsNear.Count > 0;

    /// <summary>
    /// The marks of shells about to fall close enough to hurt the captain, and of spike traps near him that someone
    /// has just set off: their knives come up a moment later, and a step is enough to be clear of them.
    /// </summary>
    static List<Vector3> ShellsNear =>
        [
            .. Stage
                .All<LandShoot>()
                .Where(shell => Flat(shell.Owner.Position, Hero.Position) < ShellBerth)
                .Select(shell => shell.Owner.Position),
            .. Stage
                .All<Trap>()
                .Where(trap =>
                    trap.Enabled
                    && trap.Actvated
                    && !trap.Pila
                    && MathF.Abs(trap.Owner.Position.Y - Hero.Position.Y) < 0.04f
                    && Flat(trap.Owner.Position, Hero.Position) < SpringBerth
                )
                .Select(trap => trap.Owner.Position),
        ];

    /// <summary>Spikes reach a little over 0.05 about their trap; the captain keeps further off once they are sprung.</summary>
    const float SpringBerth = 0.075f;

    /// <summary>
    /// Runs out from under the shells whose marks lie near the captain, each time the way that takes him farthest
    /// from all of them; says whether any was coming.
    /// </summary>
    public async Task<bool> DodgeShells()
    {
        bool dodged = false;
        for (int tries = 0; tries < 10; tries++)
        {
            var marks = ShellsNear;
            if (marks.Count == 0)
                return dodged;
            dodged = true;
            var (key, _) = OpenKey(to => marks.Min(mark => Flat(mark, to)));
            await Step(key, 0.2);
            await Guard();
        }
        return dodged;
    }

    /// <summary>
    /// Runs clear of a crowd into open ground, the face kept to it, so that the foes come on one after another. Says
    /// whether he got away.
    /// </summary>
    async Task<bool> FallBackFrom(List<Skeleton> crowd)
    {
        var middle = Middle(crowd);
        var from = Hero.Position;
        var (key, _) = OpenKey(to => Flat(to, middle), stride: 0.1f, room: 0.3f);
        await Step(key, 0.4);
        return Flat(from, Hero.Position) > 0.04f;
    }

    /// <summary>
    /// With a crowd upon him that he cannot back away from, the captain turns to the thick of it under his guard and
    /// calls the ship's guns: the shells fall a stride beyond him, among those who press on behind the first. Says
    /// whether he called them.
    /// </summary>
    async Task<bool> CallTheGunsOnCrowd(List<Skeleton> crowd)
    {
        if (Landing.CannonsLoaded < 1 || !Landing.canUseCannons)
            return false;
        float yaw = YawTo(Hero.Position, Middle(crowd));
        await LetGo();
        await player.Hold(GuardKey, () => Face(yaw, within: 10));
        await player.Press(Key.Space);
        return true;
    }

    /// <summary>
    /// Calls the ship's guns down on two or more foes bunched a little way ahead, or on a crab coming on, and backs off
    /// from where the shells will fall.
    /// </summary>
    async Task<bool> CallTheGuns()
    {
        if (GunsTarget(crabsFrom: 0.2f) is not var (_, mark))
            return false;
        await CallTheGunsOn(mark);
        // The shells fall where he looked, and spread: he runs out from under them, and what follows him runs in.
        await player.Within(1, () => ShellsNear.Count > 0 || Struck);
        await DodgeShells();
        return true;
    }

    /// <summary>
    /// Where the ship's guns are worth calling, when they are loaded: on a crab coming on from farther than
    /// <paramref name="crabsFrom"/>, or else on the middle of two or more foes bunched a little way ahead; the mark is
    /// taken where they stand when the captain turns to it.
    /// </summary>
    (Skeleton? Crab, Func<Vector3> Mark)? GunsTarget(float crabsFrom)
    {
        if (Landing.CannonsLoaded < 1 || !Landing.canUseCannons)
            return null;
        var near = Foes().Where(fighter => Flat(fighter.Owner.Position, Hero.Position) is > 0.1f and < 0.35f).ToList();
        var crab = near.FirstOrDefault(fighter =>
            fighter.IsCrabe && Flat(fighter.Owner.Position, Hero.Position) > crabsFrom
        );
        if (crab != null)
            return (crab, () => crab.Owner.Position);
        var bunch = near.Select(fighter =>
                near.Where(other => Flat(other.Owner.Position, fighter.Owner.Position) < 0.07f).ToList()
            )
            .OrderByDescending(group => group.Count)
            .FirstOrDefault();
        return bunch is { Count: >= 2 } ? (null, () => Middle(bunch)) : null;
    }

    /// <summary>Lets go of the foe held in view, faces the mark and calls the ship's guns down on it.</summary>
    async Task CallTheGunsOn(Func<Vector3> mark)
    {
        await LetGo();
        await Face(YawTo(Hero.Position, mark()), within: 6);
        await player.Press(Key.Space);
    }

    /// <summary>Shoots the foe that comes on, when the pistol is loaded, it stands in view and no blow is coming.</summary>
    async Task<bool> Shoot(Skeleton foe)
    {
        if (!Landing.Weapon || Landing.NeedReload || Explore.PistolSelected == null || Landing.showRapire != 0 || Busy)
            return false;
        await HoldInView(foe);
        if (Landing.lockedTarget != foe.Owner || BlowsFalling(within: 0.8f, margin: 0.05f).Count > 0)
            return false;
        await player.Hold(
            pointer,
            () => player.Within(0.5, () => BlowsFalling(within: 0.4f).Count > 0),
            MouseButton.Right
        );
        return true;
    }

    // Away from the treasure shore the foes are living men, quick to strike and to block, and the captain fights
    // them as he always has: a step back from a blow coming, the guard against one falling, the pistol at the one
    // coming on.

    /// <summary>A foe's blow that falls within so many seconds and would reach the captain where he stands.</summary>
    static List<Skeleton> OldBlowsFalling(float within) =>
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
    async Task FightElsewhere(bool crabsOnly, Func<bool>? until = null, bool guard = true)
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
            if (await RecoverElsewhere())
                continue;

            if (await DodgeElsewhere())
                continue;
            // A stroke of the captain's lands within 0.55 s: none is begun that a blow would forestall. A skeleton's
            // blow is stepped back from early, while a stroke could still be begun.
            var falling = OldBlowsFalling(within: 0.55f);
            if (falling.Count == 0 && !Busy)
                falling = [.. OldBlowsFalling(within: 0.7f).Where(fighter => !fighter.IsCrabe)];
            if (falling.Count > 0)
            {
                await EvadeElsewhere(falling, guard);
                continue;
            }
            var crowd = FoesWithin(0.11f);
            if (crowd.Count(fighter => !fighter.IsCrabe) >= 3 && !FallingBackInVain)
            {
                await FallBackElsewhere(crowd);
                continue;
            }
            // The guns and the pistol take a moment with the eyes off the fight: not with a foe at hand.
            bool clear = !Foes()
                .Any(fighter =>
                    Flat(fighter.Owner.Position, Hero.Position)
                    < (fighter.IsCrabe ? Skeleton.CrabReach : Skeleton.Reach) + 0.05f
                );
            if (clear && await CallTheGunsElsewhere())
                continue;
            if (clear && distance < 0.35f && await ShootElsewhere(foe))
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
                await StepElsewhere(key, 0.08);
                continue;
            }
            // A stroke takes a moment to come round: none is begun that a blow about to fall would cut short.
            if (
                Explore.Attack == 0
                && Landing.DamageAction == 0
                && Landing.BlockAction == 0
                && OldBlowsFalling(within: 0.38f).Count == 0
            )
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
    /// Fights a band of armed men, who are quick with the sword and each carry a loaded pistol, as a player does who
    /// has learnt that he runs faster than they: he guards against a blow about to fall, backs off from two at hand so
    /// that they come on one after another, shoots first the one taking aim at him and then the one coming on, and
    /// crosses swords with one at a time.
    /// </summary>
    /// <param name="ground">The level ground he keeps to when he backs off.</param>
    public async Task OutfightMen(Ground ground, double seconds = 240)
    {
        for (var began = Clock.Time; ; )
        {
            if (!Explore.ExploreMode || Landing.PlayerDied)
                return;
            var foes = Foes().OrderBy(fighter => Flat(fighter.Owner.Position, Hero.Position)).ToList();
            if (foes.Count == 0)
                return;
            Assert.True(
                Clock.Time - began < seconds,
                $"the fight with the armed men came to an end (at {Hero.Position}: "
                    + string.Join(
                        ", ",
                        foes.Select(man =>
                            $"{man.Owner.Name} {man.HP:F0} hp at {man.Owner.Position} state {man.ImStandWalkRun} target {man.NearestTargArg?.Name}"
                        )
                    )
                    + ")"
            );
            var nearest = foes[0];
            float distance = Flat(nearest.Owner.Position, Hero.Position);
            if (await GuardMen())
                continue;
            // He crosses swords with a man only when no other is coming on: with two about he backs off whenever one
            // is upon him, and as the men walk once they are upon him and he runs, they fall behind and string out.
            // Until his sword is out he cannot guard: he keeps out of reach of any man.
            var atHand = FoesWithin(0.12f);
            var near = FoesWithin(0.22f);
            bool unready = !Landing.Weapon || Landing.showRapire != 0;
            if ((atHand.Count >= 2 || atHand.Count == 1 && (near.Count >= 2 || unready)) && FreeToRun && !Landing.AIM)
            {
                await BackOffFrom(near, ground);
                continue;
            }
            if (PistolReady && MarkAmongMen(foes, atHand) is { } mark)
            {
                await ShootMan(mark);
                continue;
            }
            if (distance > 0.3f)
            {
                await GoTo(
                    nearest.Owner.Position,
                    0.3f,
                    stopWhen: () => !IsFoe(nearest, false) || Flat(nearest.Owner.Position, Hero.Position) < 0.3f,
                    seconds: 3,
                    mustArrive: false,
                    fight: false
                );
                continue;
            }
            if (distance > 0.065f)
            {
                var (key, _) = KeyToward(YawTo(Hero.Position, nearest.Owner.Position));
                await player.Hold(key, () => player.Within(0.08, () => OldBlowsFalling(within: 0.25f).Count > 0));
                continue;
            }
            // A stroke takes a moment to come round: none is begun that a blow would cut short.
            if (!Busy && Landing.showRapire == 0 && OldBlowsFalling(within: 0.4f).Count == 0)
            {
                if (Landing.lockedTarget != nearest.Owner)
                    await HoldInView(nearest);
                await Strike();
            }
            await player.Frames(2);
        }
    }

    /// <summary>A stretch of level ground, by its edges on x and z.</summary>
    public readonly record struct Ground(float West, float East, float South, float North)
    {
        public bool Holds(Vector3 at) => at.X >= West && at.X <= East && at.Z >= South && at.Z <= North;
    }

    /// <summary>The pistol drawn, loaded and not just fired.</summary>
    static bool PistolReady =>
        Landing.Weapon
        && !Landing.NeedReload
        && Explore.PistolSelected != null
        && Landing.showRapire == 0
        && Explore.MicroReload <= 0
        && !Busy;

    /// <summary>A man who stands taking aim at the captain: he fires within two seconds unless he is hurt first.</summary>
    static bool TakingAim(Skeleton man) => man.ShootAIM > 0 && man.NearestTargArg == Hero;

    /// <summary>
    /// Whom to shoot, if anyone: a man taking aim within pistol range, or else the nearest coming on and still a few
    /// strides off; never with another man's sword at hand.
    /// </summary>
    static Skeleton? MarkAmongMen(List<Skeleton> foes, List<Skeleton> atHand)
    {
        var aiming = foes.FirstOrDefault(man => TakingAim(man) && Flat(man.Owner.Position, Hero.Position) < 0.5f);
        if (aiming != null && FoesWithin(0.2f).All(man => man == aiming) && OldBlowsFalling(within: 0.7f).Count == 0)
            return aiming;
        var nearest = foes[0];
        float distance = Flat(nearest.Owner.Position, Hero.Position);
        return atHand.Count == 0 && distance is > 0.14f and < 0.45f ? nearest : null;
    }

    /// <summary>Guards while a man's blow is about to fall on the captain; says whether he guarded.</summary>
    async Task<bool> GuardMen()
    {
        if (OldBlowsFalling(within: 0.25f).Count == 0 || !Landing.Weapon)
            return false;
        await player.Hold(GuardKey, () => player.Within(1.5, () => OldBlowsFalling(within: 0.35f).Count == 0));
        return true;
    }

    /// <summary>Backs off from the men at hand, the face kept to them, round them when the way is blocked.</summary>
    async Task BackOffFrom(List<Skeleton> atHand, Ground ground)
    {
        float away = YawTo(Middle(atHand), Hero.Position);
        foreach (float swerve in (float[])[0, 45, -45, 90, -90, 135, -135])
        {
            var (key, yaw) = KeyToward(away + swerve);
            var rad = yaw * Maths.DegreesToRadians;
            var from = Hero.Position;
            if (!ground.Holds(from + new Vector3(MathF.Sin(rad), 0, MathF.Cos(rad)) * 0.1f))
                continue;
            await player.Hold(key, () => player.Within(0.35, () => OldBlowsFalling(within: 0.22f).Count > 0));
            if (Flat(from, Hero.Position) > 0.04f || OldBlowsFalling(within: 0.22f).Count > 0)
                return;
        }
    }

    /// <summary>Holds a man in view and fires at him, letting go of the trigger early for a blow about to fall.</summary>
    async Task ShootMan(Skeleton man)
    {
        // Turned to him, the lock takes him at once if he stands in the middle of the view; else he is sighted.
        if (Landing.lockedTarget != man.Owner)
        {
            await LetGo();
            await Face(YawTo(Hero.Position, man.Owner.Position), within: 5);
            await player.Press(Key.Tab);
        }
        if (Landing.lockedTarget != man.Owner)
            await HoldInView(man);
        if (Landing.lockedTarget != man.Owner)
            return;
        await player.Hold(
            pointer,
            () => player.Within(0.45, () => OldBlowsFalling(within: 0.3f).Count > 0),
            MouseButton.Right
        );
        await player.Frames(2);
    }

    /// <summary>
    /// Steps out of reach of the blows about to fall, or, in the middle of a stroke or backed against something,
    /// guards against the ones that fall now.
    /// </summary>
    async Task EvadeElsewhere(List<Skeleton> falling, bool guard)
    {
        bool busy = Busy;
        // A crab's claws reach further than a step back, and it scuttles after as fast: its blows are guarded. So are
        // the blows of a crowd at hand, whose others step in after him while he steps back from one.
        if (!busy && !falling.Any(fighter => fighter.IsCrabe) && FoesWithin(0.12f).Count <= 1)
        {
            var (key, _) = KeyToward(YawTo(Middle(falling), Hero.Position));
            await StepElsewhere(key, 0.3);
        }
        if (OldBlowsFalling(within: 0.2f).Count == 0)
        {
            await player.Frames(2);
            return;
        }
        if (guard)
            await player.Hold(GuardKey, () => player.Within(1.5, () => OldBlowsFalling(within: 0.4f).Count == 0));
        else
            await player.Frames(3);
    }

    /// <summary>
    /// Badly hurt with no foe at hand, the captain falls back to the nearest place of rest, the camp fire of a treasure
    /// shore or a lantern of an island, puts up his sword and rests there until he is whole again or a foe comes.
    /// Badly hurt in a fight he runs for it. Says whether he went.
    /// </summary>
    async Task<bool> RecoverElsewhere()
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

    /// <summary>When the captain last fell back from a crowd, for as many times running as it kept together.</summary>
    readonly Queue<double> fallBacks = new();

    /// <summary>When he gave up falling back from a crowd that keeps together, and stood to fight it.</summary>
    double stoodSince = double.MinValue;

    /// <summary>How whole he was when he stood to fight a crowd.</summary>
    float healthAtStand;

    /// <summary>
    /// A crowd that has kept together on his heels through three falls back in a few seconds will not string out:
    /// he stands and fights it under his guard for a while, or until the stand costs him dear, before he tries again.
    /// </summary>
    bool FallingBackInVain
    {
        get
        {
            double now = Clock.Time;
            while (fallBacks.Count > 0 && now - fallBacks.Peek() > 6)
                fallBacks.Dequeue();
            if (fallBacks.Count >= 3)
            {
                fallBacks.Clear();
                (stoodSince, healthAtStand) = (now, Landing.UI_HP.Value);
            }
            // A stand that costs him dear is given up at once.
            return now - stoodSince < 5 && Landing.UI_HP.Value > healthAtStand - 12;
        }
    }

    /// <summary>Runs clear of a crowd, round it if the way is blocked, the face kept to it.</summary>
    async Task FallBackElsewhere(List<Skeleton> crowd)
    {
        fallBacks.Enqueue(Clock.Time);
        float away = YawTo(Middle(crowd), Hero.Position);
        foreach (float swerve in (float[])[0, 60, -60, 120, -120])
        {
            var (key, _) = KeyToward(away + swerve);
            var from = Hero.Position;
            await StepElsewhere(key, 0.5);
            if (Flat(from, Hero.Position) > 0.06f)
                break;
        }
    }

    /// <summary>
    /// Calls the ship's guns down on two or more foes bunched a little way ahead and backs off from where the shells
    /// will fall, or on a crab coming on, which scuttles into them while the captain stands his ground.
    /// </summary>
    async Task<bool> CallTheGunsElsewhere()
    {
        if (GunsTarget(crabsFrom: 0.1f) is not var (crab, mark))
            return false;
        await CallTheGunsOn(mark);
        if (crab != null)
            await player.Hold(GuardKey, 1.6);
        else
            await player.Hold(KeyToward(Landing.SmoothRot + 180).Key, 1.2);
        return true;
    }

    /// <summary>Shoots the foe that comes on, when the pistol is loaded and it stands in view.</summary>
    async Task<bool> ShootElsewhere(Skeleton foe)
    {
        if (!Landing.Weapon || Landing.NeedReload || Explore.PistolSelected == null || Landing.showRapire != 0)
            return false;
        await HoldInView(foe);
        if (Landing.lockedTarget != foe.Owner)
            return false;
        await player.Hold(pointer, 0.5, MouseButton.Right);
        return true;
    }

    /// <summary>Steps out from under a shell whose mark lies near the captain, if one is coming; says whether one was.</summary>
    async Task<bool> DodgeElsewhere()
    {
        var marks = ShellsNear;
        if (marks.Count == 0)
            return false;
        var middle = marks.Aggregate(Vector3.Zero, (sum, mark) => sum + mark) / marks.Count;
        var (key, _) = KeyToward(YawTo(middle, Hero.Position));
        await player.Hold(key, 0.25);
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
