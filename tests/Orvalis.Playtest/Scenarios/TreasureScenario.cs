using Orvalis.Content.Story;

namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// Treasure landings won by the captain's own hands: every kind of level, on draws of several seeds, each left
/// through the opened gate with its win told by the event window; and the totems, which give their blessing only
/// when they are woken together.
/// </summary>
static class TreasureScenario
{
    static Explore Landing => Explore.Singletone;
    static SceneObject Hero => Landing.Personague!;
    static ExploreLandingTotems Mission => (ExploreLandingTotems)Landing.exploreLogic!;

    /// <summary>Where the plateau's gate opens, and where the way out lies beyond it.</summary>
    static readonly Vector3 Door = new(-0.12f, 0.2668f, 4.05f),
        Beyond = new(-0.12f, 0.2668f, 4.283f),
        Court = new(-0.12f, 0.2668f, 3.85f);

    /// <summary>The valley, and the pirate camp, where the totems are woken one far ahead of the other.</summary>
    [Scenario("treasure")]
    static Task TheValleyAndTheCamp(Player player) => Play(player, [(3, 2, null), (1, 1, false)]);

    /// <summary>The forsaken town, and the seal.</summary>
    [Scenario("treasure-seal")]
    static Task TheTownAndTheSeal(Player player) => Play(player, [(6, 3, null), (0, 4, null)]);

    /// <summary>The crabs, and the fiery paths.</summary>
    [Scenario("treasure-crabs")]
    static Task TheCrabsAndTheFieryPaths(Player player) => Play(player, [(5, 5, null), (2, 6, null)]);

    /// <summary>
    /// The besieged town, and the secret fort, where both totems are woken together; two draws of each, for five
    /// waves held take their time.
    /// </summary>
    [Scenario("treasure-siege")]
    static Task TheSiegeAndTheFort(Player player) => Play(player, [(7, 7, null), (8, 8, true)], draws: 2);

    /// <summary>From the middle terrace the brook is seen running in the ravine, and its fall running faster.</summary>
    [Scenario("treasure-brook")]
    static async Task TheBrookRuns(Player player)
    {
        await player.StartAtSea();
        var hands = new Hands(player);
        await Land(player, hands, kind: 3, shore: 2);
        Explore.isLockedMyCaptainHP = true;
        await hands.GoTo(new Vector3(0.3f, 0.1278f, 2.9f), 0.05f, mustArrive: false, seconds: 40);
        var downstream = new SceneObject("Brook's bend") { Position = new(1.25f, 0.05f, 3.2f) };
        await hands.Sight(downstream, raise: 0);
        var (fall, bed) = (Stage.Find("Fall")!.Get<Renderer>(), Stage.Find("Bed")!.Get<Renderer>());
        var (fell, ran) = (fall.OwnMaterial.TextureOffset, bed.OwnMaterial.TextureOffset);
        await player.Seconds(0.5);
        player.Shot("brook");
        static float Moved(float from, float to) => ((to - from) % 1 + 1) % 1;
        float falling = Moved(fell.Y, fall.OwnMaterial.TextureOffset.Y);
        float running = Moved(ran.Y, bed.OwnMaterial.TextureOffset.Y);
        Assert.True(running > 0.02f && falling > 2 * running, $"the fall ran {falling}, the brook {running}");
    }

    /// <summary>
    /// Plays the kinds given, each at a shore of the first sea, one after another and each on so many draws of its
    /// shore, the totems woken together or apart on the first draw of the kinds that ask for it. A death ashore fails
    /// the run.
    /// </summary>
    static async Task Play(Player player, (int Kind, int Shore, bool? Totems)[] order, int draws = 3)
    {
        await player.StartAtSea();
        GiveAPistol();
        var hands = new Hands(player);
        int seed = player.Options.Seed;
        for (int draw = 0; draw < draws; draw++)
            foreach (var (kind, shore, totems) in order)
            {
                Rng.Seed((seed + draw * 7919) * 31 + kind);
                await Land(player, hands, kind, shore);
                await Win(player, hands, kind);
                // The totems when the shore is quiet: the fort's guns fall silent only once it is down.
                if (draw == 0 && totems is { } evenly)
                    await WakeTheTotems(player, hands, evenly);
                Assert.False(Landing.PlayerDied, "the captain came through alive");
                await LeaveThroughTheGate(player, hands, kind);
            }
    }

    /// <summary>
    /// Stands at one totem and then the other. Woken a stage at a time, turn about, they give the shore's blessing;
    /// the left one woken full before the right has stirred breaks its link, and the blessing is refused.
    /// </summary>
    static async Task WakeTheTotems(Player player, Hands hands, bool evenly)
    {
        var buffs = SavesManager.Profile.totemBuffs;
        int power = Landing.AwaitTotEnergy;
        Array.Clear(buffs);
        var (left, right) = (Mission.tot_spoun1!, Mission.tot_spoun2!);
        float[] stages = evenly ? [8, 15, 22] : [22];
        foreach (float stage in stages)
        {
            await hands.Charge(left, Landing.TotemL!, stage);
            await hands.Charge(right, Landing.TotemR!, stage);
        }
        player.Shot(evenly ? "totems-woken-together" : "totems-woken-apart");
        Assert.Equal(evenly, Landing.TotLightBOTH!.Active);
        Assert.Equal(evenly ? Explore.TotemBuffHours : 0, buffs[power]);
        Assert.Equal(evenly ? 0 : 2, Mission.tot_destr_step_l);
        var told = Events.NewEventsList.Find(eve =>
            eve.ID == (evenly ? TreasureLandings.PowerGot : TreasureLandings.PowerLost)
        )!;
        Assert.Equal(1, told.ENABLE);
    }

    static void GiveAPistol()
    {
        var pistol = TowarListLoad.singletone.Tovars.Find(item => item._ID == "Guns01")!;
        SavesManager.Profile.AddTovarUNIVERSAL(pistol._SysIndex, 1, AUTOEQUIP: true);
    }

    /// <summary>Goes ashore as the script sends the captain there, on the kind given, and takes the first pistol offered.</summary>
    static async Task Land(Player player, Hands hands, int kind, int shore)
    {
        // The shore's event has brought the ship to its mark, and now waits on the landing.
        var landing = Events.NewEventsList.Find(eve => eve.ID == TreasureLandings.Id(shore))!;
        (landing.ENABLE, landing.EXE) = (
            1,
            landing.SCR.FindIndex(step => step.type == CommandTypes.TreasureLandGameplay)
        );
        ExploreLandingTotems.ForcedLevelType = kind;
        (Explore.ExploreAnsver, Explore.ExploreSignal) = (landing, true);
        await player.Until(
            () => Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active,
            "the captain ashore",
            20
        );
        Assert.Equal(kind, Explore.Level_Type);
        Assert.True(player.Sees(Q_Localization.GetTextLang("Land_Title_" + kind)), "the mission's title on its panel");
        await hands.TakeTheFirstCaptainAndPistol();
        player.Shot($"kind-{kind}-ashore");
    }

    internal static async Task Win(Player player, Hands hands, int kind)
    {
        switch (kind)
        {
            case 0:
                // A score of the dead stand about the seal: taken on where they stand, they close round him. He
                // draws them down to the fire a few at a time, as in the besieged town.
                await HoldTheStand(player, hands);
                break;
            case 5:
                // The dead that stand about the crabs would close round him with the crabs: he draws them down to
                // the fire a few at a time, as about the seal, until the last crab is down.
                await HoldTheStand(player, hands);
                break;
            case 1:
                await OpenChests(player, hands);
                break;
            case 6:
                // The town's dead are many and stand close by the chests: taken on there, they follow him in one
                // crowd and pin him against the fences. He draws them down to the fire a few at a time first.
                await HoldTheStand(player, hands, until: () => !Foes.Any());
                await OpenChests(player, hands);
                break;
            case 2:
                await LightTheFires(player, hands);
                break;
            case 3:
                break;
            case 7:
                await HoldTheStand(player, hands);
                Assert.Equal(6, Explore.LandQwestWaves);
                break;
            case 8:
                await BringDownTheFort(player, hands);
                break;
        }
        await player.Until(() => Landing.Winner, "the goal met", 30);
        // A fight at the door may have taken him into its ring already, which opens the gate at once.
        Assert.True(
            Mission.DoorOpenAreaInited != null || Stage.Find("MainGateFnd")!.Get<Gates>().Opened,
            "the door's ring laid, or the gate opened by it"
        );
        // The valley keeps its task on the panel: the way through it is the task.
        if (kind != 3)
            Assert.True(player.Sees(Q_Localization.GetTextLang("Land_Desc_End")), "the panel tells the way out");
    }

    /// <summary>To the door, which opens the gate; through it when it stands open, and out.</summary>
    internal static async Task LeaveThroughTheGate(Player player, Hands hands, int kind)
    {
        var gate = Stage.Find("MainGateFnd")!.Get<Gates>();
        // The gate's court is fenced but for its south side: in from there.
        if (Hero.Position.Z > Court.Z || MathF.Abs(Hero.Position.X - Court.X) > 0.45f)
            await hands.GoTo(Court, 0.05f, mustArrive: false, seconds: 30);
        await hands.GoTo(Door, 0.03f);
        await player.Until(() => gate.Opened, "the gate told to open", 5);
        player.Shot($"kind-{kind}-gate");
        // The gate takes its time: what comes at him while it slides open is fought off where he stands.
        await hands.StandBy(() => gate.Opening >= Gates.FullyOpen, "the gate open", 15);
        await hands.GoTo(Beyond, 0.03f, stopWhen: () => !Explore.ExploreMode);
        await player.Until(() => !Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active, "back at sea", 15);
        await player.UntilSees(Q_Localization.GetTextLang("Land_Win_" + kind), 15);
        player.Shot($"kind-{kind}-won");
        // The win, and after it the totems' word if they were woken: each window is clicked away.
        for (int window = 0; window < 4 && M_Event_ResultWin.singletone.MySelf.ActiveInHierarchy; window++)
        {
            await player.Click("Event window", which: 1);
            await player.Seconds(1.5);
        }
        Assert.False(M_Event_ResultWin.singletone.MySelf.ActiveInHierarchy, "the event windows closed");
    }

    static async Task OpenChests(Player player, Hands hands)
    {
        // Foes about keep the sword out, and a chest opens only with it put away: beside a chest it goes away of
        // itself, bushes or no.
        await hands.CutDownEveryFoe(crabsOnly: false);
        Assert.False(Landing.PlayerDied, "the captain came through the fight before the chests alive");
        foreach (var chest in Explore.AllChests.OrderBy(chest => chest.Owner.Position.Z))
        {
            if (Explore.LandQwestKeys >= 3)
                break;
            // One walked over on the way, with the sword put up, has opened already.
            if (chest.Take1)
                continue;
            // Not quite on its spot: a step back, and on to it again.
            for (int tries = 0; tries < 3 && !Explore.LockForChest; tries++)
            {
                await hands.GoTo(
                    chest.OpenArea!.Position,
                    0.008f,
                    stopWhen: () => Explore.LockForChest,
                    mustArrive: false,
                    seconds: 30
                );
                if (!await player.Within(2, () => Explore.LockForChest))
                    await player.Hold(Key.S, 0.2);
            }
            await player.Until(() => Explore.LockForChest, "the chest opening", 20);
            await player.Until(() => !Explore.LockForChest, "the chest open", 10);
        }
        Assert.Equal(3, Explore.LandQwestKeys);
    }

    /// <summary>Shoots the kegs at the foot of the fire paths; each blast lights its path, which burns up to the brazier.</summary>
    static async Task LightTheFires(Player player, Hands hands)
    {
        var kegs = Stage
            .All<MeshRenderer>()
            .Select(renderer => renderer.Owner)
            .Where(keg => keg.Name.StartsWith("BOCHK", StringComparison.Ordinal) && keg.Parent?.Name == "Level kind 2")
            .ToList();
        Assert.Equal(5, kegs.Count);
        // The dead of the paths first, or they come at the captain while he takes aim.
        await hands.CutDownEveryFoe(crabsOnly: false);
        foreach (var keg in kegs.OrderBy(keg => keg.Position.X))
        {
            await hands.Recover();
            // Out of the blast's reach, and past the edge where the sword comes out of itself on this level.
            await hands.GoTo(keg.Position + new Vector3(-0.08f, 0, -0.08f), 0.02f);
            await hands.ShootAt(keg);
        }
        await player.Until(
            () => Stage.All<FireTrail>().Count(trail => trail.Final && trail.Burned) == 5,
            "five braziers lit",
            60
        );
        player.Shot("fiery-paths-lit");
    }

    /// <summary>
    /// Where the captain makes his stand: by the camp fire, below the terraces where the dead stand and rise.
    /// </summary>
    static readonly Vector3 Stand = new(-0.1f, 0.03f, 1.2f);

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    static IEnumerable<Skeleton> Foes =>
        Explore.AllEnemOrAllay.Where(fighter =>
            fighter != null && !fighter.Allay && fighter.HP > 0 && fighter.Owner.ActiveInHierarchy
        );

    /// <summary>The dead that have seen the captain and come for him.</summary>
    static bool Coming(float within) => ComingCount(within) > 0;

    /// <summary>Where each wave of the besieged town rises, the first to the fifth, with how far it spreads.</summary>
    static readonly (Vector3 At, float Spread)[] Risings =
    [
        (new(-0.47f, 0.127f, 2.35f), 0.14f),
        (new(0.21f, 0.127f, 2.3f), 0.14f),
        (new(-0.8f, 0.266f, 3.67f), 0.2f),
        (new(0.622f, 0.266f, 3.63f), 0.2f),
        (new(-0.09f, 0.266f, 3.55f), 0.35f),
    ];

    /// <summary>
    /// In the besieged town, whether the few dead left are the last of their wave and the next would rise within
    /// sight of the captain where he stands.
    /// </summary>
    static bool NextWaveUponHim =>
        Explore.Level_Type == 7
        && Explore.LandQwestWaves is >= 1 and < 5
        && Foes.Count() <= 2
        && Risings[Explore.LandQwestWaves] is var (at, spread)
        && Flat(Hero.Position, at) < spread + Explore.AgrRadius + 0.1f;

    /// <summary>How far off the nearest of the dead that have seen the captain is.</summary>
    static float NearestComing =>
        Foes.Where(foe => foe.NearestTargArg == Hero)
            .Select(foe => Flat(foe.Owner.Position, Hero.Position))
            .DefaultIfEmpty(float.MaxValue)
            .Min();

    static int ComingCount(float within) =>
        Foes.Count(foe => foe.NearestTargArg == Hero && Flat(foe.Owner.Position, Hero.Position) < within);

    /// <summary>
    /// Fights the dead of the shore as one who knows where they stand and where the waves of the besieged town rise:
    /// he makes his stand by the fire, away from them, goes up only to draw them down after him, fights them at the
    /// fire as they come, and rests there before he draws the next. He holds it until the shore is won, or sooner if
    /// <paramref name="until"/> says so.
    /// </summary>
    static async Task HoldTheStand(Player player, Hands hands, Func<bool>? until = null)
    {
        while (!Landing.Winner && until?.Invoke() != true && !Landing.PlayerDied && Explore.ExploreMode)
        {
            await player.Frames(1);
            bool atStand = Flat(Hero.Position, Stand) <= 0.15f;
            // Up on the terraces and their stairs a crowd of the dead would hem him in where he cannot back away:
            // there he takes on one or two, and breaks off for the fire when more come up.
            // Nor does he cut down the last of a wave where the next one will rise about him. In the forsaken town,
            // where the dead are many, a fight begun at the fire that has drawn him up the terraces is broken off in
            // the same way.
            if (Coming(within: 0.35f) && (atStand || ComingCount(within: 0.45f) <= 2 && !NextWaveUponHim))
            {
                await hands.CutDownEveryFoe(
                    crabsOnly: false,
                    until: () =>
                        Landing.Winner
                        || !Coming(within: 0.45f)
                        || (!atStand || Explore.Level_Type == 6 && Flat(Hero.Position, Stand) > 0.7f)
                            && (ComingCount(within: 0.45f) > 2 || NextWaveUponHim)
                );
                continue;
            }
            if (!atStand)
            {
                // Back to the stand: those who catch him up on the way are fought off where they do.
                await hands.GoTo(Stand, 0.08f, mustArrive: false, seconds: 40);
                continue;
            }
            if (Foes.Any(foe => foe.NearestTargArg == Hero))
            {
                // They are on their way down: he waits for them at the fire. Those held up on the way, by a wall
                // or a bush, he goes to meet.
                float before = NearestComing;
                await player.Within(4, () => Coming(within: 0.35f) || Landing.Winner);
                if (!Coming(within: 0.35f) && NearestComing > before - 0.05f)
                    await MeetTheHeldUp(hands);
                continue;
            }
            // Whole again before he draws the next of them.
            if (await hands.Recover(topUpBelow: 90))
                continue;
            if (Foes.Any())
                await DrawTheDead(hands);
            else
                await player.Seconds(0.5);
        }
    }

    /// <summary>Walks up toward the nearest of the dead until one near him has seen him, and turns back then.</summary>
    static Task DrawTheDead(Hands hands) => WalkToward(hands, Foes, stop: () => Coming(within: 0.5f));

    /// <summary>Walks toward the nearest of the dead that have seen him until it is close.</summary>
    static Task MeetTheHeldUp(Hands hands) =>
        WalkToward(hands, Foes.Where(foe => foe.NearestTargArg == Hero), stop: () => Coming(within: 0.3f));

    static async Task WalkToward(Hands hands, IEnumerable<Skeleton> foes, Func<bool> stop)
    {
        var nearest = foes.OrderBy(foe => Flat(foe.Owner.Position, Hero.Position)).FirstOrDefault();
        if (nearest == null)
            return;
        await hands.GoTo(
            nearest.Owner.Position,
            0.2f,
            stopWhen: () => stop() || nearest.HP <= 0,
            mustArrive: false,
            seconds: 40
        );
    }

    /// <summary>Open ground in the middle of the terrace, clear of walls, where the fort's shells are outrun.</summary>
    static readonly Vector3 Open = new(-0.1f, 0.1278f, 2.45f);

    /// <summary>
    /// Calls the ship's guns on the fort until it falls, keeping to open ground and running out from under the
    /// fort's own shells the while.
    /// </summary>
    static async Task BringDownTheFort(Player player, Hands hands)
    {
        for (
            int round = 0;
            round < 4000 && Explore.LandFortHP > 0 && !Landing.PlayerDied && Explore.ExploreMode;
            round++
        )
        {
            if (await hands.DodgeShells())
                continue;
            if (Landing.CannonsLoaded >= 1)
                await player.Press(Key.Space);
            if (Vector2.Distance(new(Hero.Position.X, Hero.Position.Z), new(Open.X, Open.Z)) > 0.3f)
                await hands.GoTo(Open, 0.1f, stopWhen: () => hands.ShellsComing, seconds: 3, mustArrive: false);
            await player.Frames(3);
        }
        player.Shot("fort-fallen");
    }
}
