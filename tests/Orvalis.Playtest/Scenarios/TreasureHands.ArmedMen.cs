namespace Orvalis.Playtest.Scenarios;

sealed partial class Hands
{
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
            // Where no way back is open, off the ground he keeps to or pinned at its edge, he stands and fights.
            if (
                (atHand.Count >= 2 || atHand.Count == 1 && (near.Count >= 2 || unready))
                && FreeToRun
                && !Landing.AIM
                && await BackOffFrom(near, ground)
            )
                continue;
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
                await player.Hold(key, () => player.Within(0.08, () => BlowsFallingElsewhere(within: 0.25f).Count > 0));
                continue;
            }
            // A stroke takes a moment to come round: none is begun that a blow would cut short.
            if (!Busy && Landing.showRapire == 0 && BlowsFallingElsewhere(within: 0.4f).Count == 0)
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
    /// Whom to shoot, if anyone: a man taking aim within pistol range, or else the nearest coming on while none is at
    /// hand; never with another man's sword at hand. Men who run at his heels as one never fall a few strides behind:
    /// he fires at the first of them as soon as he has backed out of their reach.
    /// </summary>
    static Skeleton? MarkAmongMen(List<Skeleton> foes, List<Skeleton> atHand)
    {
        var aiming = foes.FirstOrDefault(man => TakingAim(man) && Flat(man.Owner.Position, Hero.Position) < 0.5f);
        if (
            aiming != null
            && FoesWithin(0.2f).All(man => man == aiming)
            && BlowsFallingElsewhere(within: 0.7f).Count == 0
        )
            return aiming;
        var nearest = foes[0];
        float distance = Flat(nearest.Owner.Position, Hero.Position);
        return atHand.Count == 0 && distance < 0.45f ? nearest : null;
    }

    /// <summary>Guards while a man's blow is about to fall on the captain; says whether he guarded.</summary>
    async Task<bool> GuardMen()
    {
        if (BlowsFallingElsewhere(within: 0.25f).Count == 0 || !Landing.Weapon)
            return false;
        await player.Hold(GuardKey, () => player.Within(1.5, () => BlowsFallingElsewhere(within: 0.35f).Count == 0));
        return true;
    }

    /// <summary>
    /// Backs off from the men at hand, the face kept to them, along the bearing that leaves him the most open ground to
    /// run on: straight away from them in the open, along the water or a hill's foot when one is behind him, and out
    /// along it rather than into the corner where two meet.
    /// </summary>
    /// <returns>Whether he found a way open to back off along.</returns>
    async Task<bool> BackOffFrom(List<Skeleton> atHand, Ground ground)
    {
        float away = YawTo(Middle(atHand), Hero.Position);
        var bearings = new List<(float Yaw, float Score)>();
        for (int swerve = -135; swerve <= 135; swerve += 15)
        {
            float room = OpenGround(away + swerve, ground, upTo: 0.4f);
            bearings.Add((away + swerve, room + 0.1f * MathF.Cos(swerve * Maths.DegreesToRadians)));
        }
        foreach (var (yaw, _) in bearings.OrderByDescending(bearing => bearing.Score))
        {
            var (key, walks) = KeyToward(yaw);
            if (MathF.Abs(Maths.AngleBetween(walks, yaw)) > 50 || OpenGround(walks, ground, upTo: 0.1f) < 0.06f)
                continue;
            var from = Hero.Position;
            await player.Hold(key, () => player.Within(0.35, () => BlowsFallingElsewhere(within: 0.22f).Count > 0));
            if (Flat(from, Hero.Position) > 0.04f || BlowsFallingElsewhere(within: 0.22f).Count > 0)
                return true;
        }
        return false;
    }

    /// <summary>
    /// How far the captain can run along a bearing on the ground he keeps to, clear of walls and of what hurts, looking
    /// so far at most.
    /// </summary>
    static float OpenGround(float yaw, Ground ground, float upTo)
    {
        var rad = yaw * Maths.DegreesToRadians;
        var way = new Vector3(MathF.Sin(rad), 0, MathF.Cos(rad));
        float room = Math.Min(upTo, Room(yaw, upTo));
        for (float run = 0.02f; run <= room; run += 0.02f)
        {
            var to = Hero.Position + way * run;
            if (!ground.Holds(to) || IsHazard(to))
                return run - 0.02f;
        }
        return room;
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
            () => player.Within(0.45, () => BlowsFallingElsewhere(within: 0.3f).Count > 0),
            MouseButton.Right
        );
        await player.Frames(2);
    }
}
