namespace Orvalis.Playtest.Scenarios;

// On the treasure shore the dead come slow and strike slow; the captain strings them out, calls the guns on a
// crowd and rests at the camp fire.
sealed partial class Hands
{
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
            var foe = NearestFoe(crabsOnly);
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
                await StrikeAt(foe);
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
}
