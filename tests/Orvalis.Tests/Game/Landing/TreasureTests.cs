/*
 * Plays the treasure landings: how a level's kind and bridges are drawn, what each kind is set up
 * with, and what charging totems, opening chests and meeting foes lead to. The landing tests start
 * at sea and call Ashore, which passes its choice through static fields and returns the mission
 * once the level is up. ExitBoarding ends that mission, so a test that lands again takes its
 * totems and links from the new one. ChargeTo builds on StandAt and StandAway to fill one totem's
 * slider.
 */
using Orvalis.Content.Story;

namespace Orvalis.Tests.Game.Landing;

public class TreasureTests
{
    /// <summary>Goes ashore for a shore's treasure as the script sends the captain there, on the kind of level given.</summary>
    static ExploreLandingTotems Ashore(WholeGame game, int kind, int shore = 1)
    {
        // The kind and the event are put in place before ExploreSignal is raised, because the
        // landing it sets off is built from them.
        ExploreLandingTotems.ForcedLevelType = kind;
        Explore.isLockedMyCaptainHP = true;
        Explore.ExploreAnsver = Events.NewEventsList.Find(eve => eve.ID == TreasureLandings.Id(shore));
        Explore.ExploreSignal = true;
        // Waits for the black screen to go as well, so some game time has passed on the level
        // before the caller sees it.
        game.RunUntil(() => Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active);
        return (ExploreLandingTotems)Explore.Singletone.exploreLogic!;
    }

    static void StandAt(SceneObject spot)
    {
        // Moves the scene object and the physics body together, so that the two agree when the
        // next frame runs.
        Explore.Singletone.Personague!.Position = spot.Position;
        Explore.Singletone.Hero.Body.Position = spot.Position;
    }

    static void StandAway()
    {
        Explore.Singletone.Personague!.Position = ExploreLandingTotems.HeroStart;
        Explore.Singletone.Hero.Body.Position = ExploreLandingTotems.HeroStart;
    }

    /// <summary>Stands at a totem until its charge reaches the given value.</summary>
    static void ChargeTo(WholeGame game, SceneObject spot, Slider charge, float value)
    {
        // Held on the spot as a player keeps to it, however the risen skeletons jostle him.
        game.RunUntil(() =>
        {
            StandAt(spot);
            // Charge grows frame by frame and may step past the value, so equality could be
            // missed.
            return charge.Value >= value;
        });
        // Walking off stops the charge near the value asked for; the two frames give the landing
        // time to act on it.
        StandAway();
        game.RunFrames(2);
    }

    [Fact]
    public void EachOfTheEightKindsComesAboutOneTimeInEightAndFourNever()
    {
        Rng.Seed(5);
        // Slots 0 to 9, so a draw outside that range throws instead of going uncounted.
        var counts = new int[10];
        for (int i = 0; i < 16000; i++)
            counts[ExploreLandingTotems.DrawLevelType()]++;
        Assert.Equal(0, counts[4]);
        Assert.Equal(0, counts[9]);
        // 16000 draws over eight kinds give 2000 apiece on average; the margin of 200 is nearly
        // five standard deviations (about 42), and the fixed seed makes the result repeatable.
        foreach (int kind in (int[])[0, 1, 2, 3, 5, 6, 7, 8])
            Assert.InRange(counts[kind], 1800, 2200);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(7)]
    public void TheBridgesAlwaysLeaveAWayUpToThePlateau(int kind)
    {
        Rng.Seed(kind + 1);
        bool sawSecondOfAPairAlone = false;
        for (int i = 0; i < 2000; i++)
        {
            var standing = TotemsMissionAdditionalData.ChooseBridges(kind);
            // Bridges 0 and 2 form one pair, 1 and 6 the other, and at least one of each pair has
            // to stand.
            Assert.True(standing[0] || standing[2]);
            Assert.True(standing[1] || standing[6]);
            if (kind is 2 or 7)
                Assert.True(standing[0] && standing[1], "the fiery paths and the siege keep the first of each pair");
            // When neither pair is complete, one of bridges 3, 4 and 5 must join them. With 0 and
            // 6 standing but 2 and 1 gone, for example, a draw without 3, 4 and 5 fails here.
            bool pairWhole = (standing[0] && standing[2]) || (standing[1] && standing[6]);
            if (!pairWhole)
                Assert.True(standing[3] || standing[4] || standing[5]);
            sawSecondOfAPairAlone |= !standing[0] && standing[2];
        }
        // Guards against a draw that never varies: for kind 0, bridge 2 must stand without 0 at
        // least once in 2000 draws. For kinds 2 and 7 that cannot happen, as 0 is kept.
        Assert.Equal(kind is not (2 or 7), sawSecondOfAPairAlone);
    }

    [Fact]
    public Task EachKindIsSetUpWithItsOwnFoesTrapsAndBuildings() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            foreach (int kind in (int[])[0, 1, 2, 3, 5, 6, 7, 8])
            {
                var mission = Ashore(game, kind, shore: 4);
                var fighters = Stage.All<Skeleton>();
                // Allies and crabs are Skeleton components too, so both are taken out to count the
                // plain foes.
                int skeletons = fighters.Count(fighter => !fighter.Allay && !fighter.IsCrabe);
                switch (kind)
                {
                    case 1 or 8:
                        Assert.Equal(0, skeletons);
                        Assert.Contains(fighters, fighter => fighter.Allay);
                        break;
                    // Ashore may return before or after that first check, so the expected count
                    // follows the wave counter: 7 at wave 1, otherwise 0.
                    case 7:
                        // None at the start; the first wave rises at the first check, half a second in.
                        Assert.Equal(Explore.LandQwestWaves == 1 ? 7 : 0, skeletons);
                        Assert.Equal(11, fighters.Count(fighter => fighter.Allay));
                        Assert.Contains(fighters, fighter => fighter.Allay);
                        break;
                    case 5:
                        Assert.Equal(3, fighters.Count(fighter => fighter.IsCrabe));
                        break;
                    default:
                        Assert.True(skeletons > 0, $"kind {kind} starts with foes");
                        break;
                }
                if (kind is 6 or 7)
                    Assert.Empty(Stage.All<Trap>());
                if (kind == 3)
                    Assert.Equal(30, Stage.All<Trap>().Count(trap => trap.Pila));
                // These kinds leave slots 2, 3 and 5 of new_azt empty.
                if (kind is 2 or 6 or 7)
                    Assert.All((int[])[2, 3, 5], slot => Assert.Null(mission.new_azt[slot]));
                // The blessing goes with the shore, not the kind: shore 4 gives 0 for all eight
                // kinds here, while shore 2 gives 4 in the totem test.
                Assert.True(
                    Explore.Singletone.AwaitTotEnergy == 0,
                    $"kind {kind}: the fourth shore's blessing, not {Explore.Singletone.AwaitTotEnergy}"
                );
                Assert.True(Explore.Singletone.Totems!.Active);
                Assert.Equal(kind == 2 ? 5 : 0, Stage.All<FireTrail>().Count(trail => trail.Final));
                // The level has to be gone before the next kind lands, or its fighters and traps
                // would be counted along with the new ones.
                Explore.Singletone.ExitBoarding(ChangeCamera: true, Victory: false);
                game.RunFrames(3);
                Assert.Null(Stage.FindScene(ExploreLandingTotems.LevelScene));
            }
        });

    [Fact]
    public Task TotemsChargedInTurnGiveTheirBlessingAndOneChargedFarAheadBreaksItsLink() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var explore = Explore.Singletone;
            // The profile's own array, emptied in place between landings, so this reference stays
            // good throughout the test.
            var buffs = SavesManager.Profile.totemBuffs;
            var got = Events.NewEventsList.Find(eve => eve.ID == TreasureLandings.PowerGot)!;
            var lost = Events.NewEventsList.Find(eve => eve.ID == TreasureLandings.PowerLost)!;

            // In turn, never one stage ahead: nothing crumbles and the shore's own blessing is given.
            var mission = Ashore(game, kind: 3, shore: 2);
            int power = explore.AwaitTotEnergy;
            Assert.Equal(4, power);
            Array.Clear(buffs);
            var (left, right) = (mission.tot_spoun1!, mission.tot_spoun2!);
            // The left totem leads by one stage at most: it reaches 15 with the right at 8, and 22
            // with the right at 15. The right one comes last, so its final charge completes the
            // pair.
            foreach (float stage in (float[])[8, 15, 22])
            {
                ChargeTo(game, left, explore.TotemL!, stage);
                ChargeTo(game, right, explore.TotemR!, stage);
            }
            Assert.Equal((0, 0), (mission.tot_destr_step_l, mission.tot_destr_step_r));
            Assert.Equal(Explore.TotemBuffHours, buffs[power]);
            Assert.True(explore.TotLightBOTH!.Active);
            Assert.Equal((1, 0), (got.ENABLE, lost.ENABLE));
            Assert.False(left.Active);
            explore.ExitBoarding(ChangeCamera: true, Victory: false);
            game.RunFrames(3);

            // The left one charged full while the right is below its first stage: the link falls twice, and the
            // blessing is refused once the right one is full too.
            mission = Ashore(game, kind: 3, shore: 2);
            // Wipes the blessing won on the first landing, which would otherwise hide a refusal:
            // the same shore means the same power index.
            Array.Clear(buffs);
            (left, right) = (mission.tot_spoun1!, mission.tot_spoun2!);
            var link = mission.additionalData!.TotLinkL!;
            ChargeTo(game, left, explore.TotemL!, 15);
            Assert.Equal(1, mission.tot_destr_step_l);
            // A fallen stone is known by its parent: the first step frees pieces 0 to 19 from the
            // link, and the second frees the rest.
            Assert.All(link.Childs[..20], piece => Assert.NotEqual(link.Owner, piece!.Parent));
            Assert.All(link.Childs[20..], piece => Assert.Equal(link.Owner, piece!.Parent));
            ChargeTo(game, left, explore.TotemL!, 22);
            Assert.Equal(2, mission.tot_destr_step_l);
            // Stones that fell at the first step may be gone altogether by now, hence the
            // allowance for null.
            Assert.All(link.Childs, piece => Assert.True(piece == null || piece.Parent != link.Owner));
            ChargeTo(game, right, explore.TotemR!, 22);
            // Two steps of damage cost the blessing; the last landing below shows that one step
            // does not.
            Assert.Equal(0, buffs[power]);
            Assert.False(explore.TotLightBOTH!.Active);
            Assert.Equal((0, 1), (got.ENABLE, lost.ENABLE));

            // Standing away stops the charge where it is; it never falls.
            Assert.Equal(22, explore.TotemR!.Value);
            explore.ExitBoarding(ChangeCamera: true, Victory: false);
            game.RunFrames(3);
            mission = Ashore(game, kind: 3, shore: 2);
            // At 3 the slider is far from its top, so a charge that went on growing would show as
            // clearly as one that fell.
            ChargeTo(game, mission.tot_spoun1!, explore.TotemL!, 3);
            float charge = explore.TotemL!.Value;
            game.RunSeconds(2);
            Assert.Equal(charge, explore.TotemL!.Value);

            // Left to 15 with the right at 10: whole at its second stage, but the right still short of 14 at the
            // left's third, so the first stones fall then and the blessing still comes.
            ChargeTo(game, mission.tot_spoun2!, explore.TotemR!, 10);
            ChargeTo(game, mission.tot_spoun1!, explore.TotemL!, 15);
            Assert.Equal(0, mission.tot_destr_step_l);
            ChargeTo(game, mission.tot_spoun1!, explore.TotemL!, 22);
            Assert.Equal(1, mission.tot_destr_step_l);
            Array.Clear(buffs);
            // Counted with the left totem already full, so the six extra skeletons belong to the
            // right one's way from 10 to 22.
            int risen = Stage.All<Skeleton>().Count;
            ChargeTo(game, mission.tot_spoun2!, explore.TotemR!, 22);
            Assert.Equal(Explore.TotemBuffHours, buffs[explore.AwaitTotEnergy]);
            Assert.Equal(risen + 6, Stage.All<Skeleton>().Count);
        });

    [Fact]
    public Task ABlessingGivenBeforeAnyLandingChoseOneIsStillOneOfTheTotemsOwn() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var explore = Explore.Singletone;
            var buffs = SavesManager.Profile.totemBuffs;
            for (int i = 0; i < 60; i++)
            {
                Array.Clear(buffs);
                // Stands for no power chosen yet. It is reset every round, so that EnaTotPow has
                // to pick again instead of finding the last round's choice.
                explore.AwaitTotEnergy = -1;
                explore.EnaTotPow(Get: true);
                Assert.InRange(explore.AwaitTotEnergy, 0, Explore.TotemPowers - 1);
                Assert.Equal(Explore.TotemBuffHours, buffs[explore.AwaitTotEnergy]);
            }
        });

    [Fact]
    public Task TheFirstThreeChestsOfThePirateCampGiveKeysAndAnEmptiedOneNeverPays() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var mission = Ashore(game, kind: 1);
            var explore = Explore.Singletone;
            var chests = Explore.AllChests;
            // Three chests are opened and a fourth serves as the emptied one.
            Assert.True(chests.Length >= 4);

            Assert.All(chests, chest => Assert.True(chest.OpenArea!.Active));

            // Tried before any key is won, so a key count of 0 shows that standing there for a
            // second earned nothing.
            chests[3].SetActive(false);
            StandAt(chests[3].OpenArea!);
            game.RunSeconds(1);
            Assert.False(Explore.LockForChest);
            Assert.Equal(0, Explore.LandQwestKeys);

            foreach (var chest in chests[..3])
            {
                // Taken afresh for every chest, so each of the three has to pay by itself.
                int money = SavesManager.Profile.piastresAmount;
                // The first is opened with the picture drawn for a 3D screen: the chest's camera draws its eyes in.
                Q_camera.Stereo3D = chest == chests[0];
                try
                {
                    StandAt(chest.OpenArea!);
                    // The lock marks the opening: waiting for it to rise and then to fall spans
                    // the whole scene, and the takings are checked after that.
                    game.RunUntil(() => Explore.LockForChest);
                    if (Q_camera.Stereo3D)
                    {
                        var eye = Q_camera.CurCamera.FirstEyeCamera!;
                        Assert.Equal(-Q_camera.Stereo3D_eyeDst * 0.2f, eye.LocalPosition.X, 0.000001f);
                    }
                }
                finally
                {
                    // The switch is static, so it is turned off even when a wait or check above
                    // fails; otherwise later tests would run in stereo.
                    Q_camera.Stereo3D = false;
                }
                game.RunUntil(() => !Explore.LockForChest);
                Assert.True(chest.Take1 && chest.Take2);
                Assert.True(SavesManager.Profile.piastresAmount > money);
            }
            Assert.Equal(3, Explore.LandQwestKeys);
            game.RunSeconds(1);
            Assert.True(explore.Winner);
            Assert.NotNull(mission.DoorOpenAreaInited);
        });

    [Fact]
    public Task AChestInReachKeepsTheSwordAwayFromABushButNotFromAFoe() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            Ashore(game, kind: 1);
            var explore = Explore.Singletone;
            var chest = Explore.AllChests[0];
            // One bush serves every scan; it is carried along with the captain.
            var bush = Explore.AllFoliageDestr[0];
            // Near enough to the chest's spot to keep the sword away, not on it, where the chest would open.
            var nearChest = chest.OpenArea!.Position + new Vector3(0.1f, 0, 0);
            void Stand(Vector3 at)
            {
                explore.Personague!.Position = at;
                explore.Hero.Body.Position = at;
            }
            // Holds the captain at the point and the bush 0.05 from him for 80 frames, long enough
            // for EnemyNear to be worked out anew. The bush is thus a constant, and the answer
            // turns on the chest or foe around him.
            bool ReadyAfterAScan(Vector3 at)
            {
                for (int frame = 0; frame < 80; frame++)
                {
                    Stand(at);
                    bush.Owner.Position = at + new Vector3(0, 0, 0.05f);
                    game.RunFrames();
                }
                return explore.EnemyNear;
            }

            Assert.False(ReadyAfterAScan(nearChest), "a chest in reach keeps the sword away from the bush beside it");
            // Moves 0.3 further along Z, about 0.32 from the chest's spot, which is out of its
            // reach.
            Assert.True(ReadyAfterAScan(nearChest + new Vector3(0, 0, 0.3f)), "the bush alone brings it out");

            var foe = explore
                .CrewPrefabSkel!.Copy(nearChest + new Vector3(0.2f, 0, 0), Q_math.ZeroAngle)
                .Get<Skeleton>();
            // A copy made by hand is not in this list, so it is added for the scan to find it.
            Explore.AllEnemOrAllay = [.. Explore.AllEnemOrAllay, foe];
            Assert.True(ReadyAfterAScan(nearChest), "a foe near brings it out beside the chest too");
            // Removed before the last scan, as a foe still near would bring the sword out whatever
            // the chest did.
            foe.Owner.Destroy();
            chest.SetActive(false);
            Assert.True(ReadyAfterAScan(nearChest), "an emptied chest keeps nothing away");
        });
}
