namespace Orvalis.Playtest.Scenarios;

// Away from the treasure shore the foes are living men, quick to strike and to block, and the captain fights them as
// he always has: a step back from a blow coming, the guard against one falling, the pistol at the one coming on.
sealed partial class Hands
{
    /// <summary>A foe's blow that falls within so many seconds and would reach the captain where he stands.</summary>
    internal static List<Skeleton> BlowsFallingElsewhere(float within) =>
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
            var foe = NearestFoe(crabsOnly);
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
            var falling = BlowsFallingElsewhere(within: 0.55f);
            if (falling.Count == 0 && !Busy)
                falling = [.. BlowsFallingElsewhere(within: 0.7f).Where(fighter => !fighter.IsCrabe)];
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
                && BlowsFallingElsewhere(within: 0.38f).Count == 0
            )
                await StrikeAt(foe);
            await player.Frames(3);
        }
    }

    /// <summary>
    /// Holds a key for a while away from the treasure shore, letting go at once when a blow is about to fall, so that
    /// the next look round has him guard it.
    /// </summary>
    Task StepElsewhere(Key key, double seconds) =>
        player.Hold(key, () => player.Within(seconds, () => BlowsFallingElsewhere(within: 0.2f).Count > 0));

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
            float away = AwayWithRoom(YawTo(Middle(falling), Hero.Position), 0.1f, [0, 45, -45, 90, -90]);
            await StepElsewhere(KeyToward(away).Key, 0.3);
        }
        if (BlowsFallingElsewhere(within: 0.2f).Count == 0)
        {
            await player.Frames(2);
            return;
        }
        if (guard)
            await player.Hold(GuardKey, () => player.Within(1.5, () => BlowsFallingElsewhere(within: 0.4f).Count == 0));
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
        float away = AwayWithRoom(YawTo(Middle(crowd), Hero.Position), 0.3f, [0, 60, -60, 120, -120]);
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
}
