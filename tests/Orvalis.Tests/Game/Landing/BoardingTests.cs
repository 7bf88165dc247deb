/*
 * Checks fights on deck and ashore: who stands on a crew's places, what a boarding won or lost
 * leaves behind, the ship's guns, the pistol cards and the choice of captain. CrewPlacesTests and
 * a few facts of BoardingTests call Explore's calculations directly; the others drive a running
 * game. For a boarding, Board links two ships, starts the fight and passes the pistol choice,
 * after which a test fells fighters with DamageIt or DamagePlayer and reads the outcome from
 * Explore, the ships and the profile. Much of that state is static, so counts and money are noted
 * first and compared as differences.
 */
using Orvalis.Tests.Game.Ships;

namespace Orvalis.Tests.Game.Landing;

// The crews' looks are drawn from the game's one random source, which the engine tests seed and replay, so these
// wait their turn with them.
[Collection(nameof(Orvalis.Tests.Engine.EngineTest))]
public class CrewPlacesTests
{
    /// <summary>The rank each place of a crew list holds.</summary>
    static int RankOf(int place) =>
        place switch
        {
            0 => 0,
            1 => 1,
            Explore.CaptainTemplate => -1,
            _ => place / 2 + 1,
        };

    [Fact]
    public void CrewsStandByRankAndTheirHealthFollowsTheirShips()
    {
        // Two of rank 5, three of rank 3 and ten of rank 1 on eight places.
        var own = Explore.OwnCrewPlaces(8, [10, 0, 3, 0, 2]);
        // The counts run from rank 1 to rank 5 and the places are filled from rank 5 down, so only
        // three of the ten rank 1 men find a place.
        Assert.Equal([5, 5, 3, 3, 3, 1, 1, 1], own.Select(RankOf));
        // Two men for three places: the list keeps its length, and the place left over holds rank
        // 0.
        Assert.Equal([5, 5, 0], Explore.OwnCrewPlaces(3, [0, 0, 0, 0, 2]).Select(RankOf));

        // Twelve places: the remainder goes to the best, and the captain comes last; skeletons have none.
        var enemy = Explore.EnemyCrewPlaces(12, skeletons: false);
        // Twelve over five ranks is two each; the two left over make four of rank 5. The captain
        // is a thirteenth entry, beyond the places asked for.
        Assert.Equal([5, 5, 5, 5, 4, 4, 3, 3, 2, 2, 1, 1, -1], enemy.Select(RankOf));
        Assert.Equal(12, Explore.EnemyCrewPlaces(12, skeletons: true).Length);
        // Even with no places at all, a living crew still has its captain.
        Assert.Equal([-1], Explore.EnemyCrewPlaces(0, skeletons: false).Select(RankOf));

        // Health goes in bands that include their lower bound. From 80 to 79 in the first argument
        // the three figures fall from 120, 130, 135 to 100, 110, 125, and crossing from 25 to 24
        // lowers them again.
        Assert.Equal((120, 130, 135), Explore.CrewHealth(80, 100));
        Assert.Equal((100, 110, 125), Explore.CrewHealth(79, 100));
        Assert.Equal((45, 50, 95), Explore.CrewHealth(25, 100));
        Assert.Equal((30, 30, 85), Explore.CrewHealth(24, 100));
    }
}

public class BoardingTests
{
    static Ship Me => V_Core.MyShip;
    static SaveDataProfile Profile => SavesManager.Profile;

    [Fact]
    public void TheForcesBarIsEmptyWhenNoOneIsLeftOnEitherSide()
    {
        // With no one on either side a plain share would be zero divided by zero, which is not a
        // number in floats, so 0 is expected. Otherwise it is the first side over both: 50 / (50 +
        // 150) = 0.25.
        Assert.Equal(0, Explore.ForcesShare(0, 0));
        Assert.Equal(0.25f, Explore.ForcesShare(50, 150));
        Assert.Equal(1, Explore.ForcesShare(30, 0));
    }

    [Fact]
    public void AHullWithoutADeckHeightLiesAtZeroAndSaysSo()
    {
        var errors = new List<string>();
        // The log's event is static and can bring entries from elsewhere, even from another
        // thread, hence the filter on this hull's text and the lock round the list.
        void Note(Severity severity, string text)
        {
            if (severity == Severity.Error && text.Contains("caseIndex 9"))
                lock (errors)
                    errors.Add(text);
        }
        EngineLog.Written += Note;
        try
        {
            Assert.Equal(0, Explore.GetShipHeight(9));
            Assert.Equal(0.0196f, Explore.GetShipHeight(8));
        }
        finally
        {
            // Taken off even when an assertion fails, or the static event would go on filling this
            // list during later tests.
            EngineLog.Written -= Note;
        }
        Assert.Single(errors);
    }

    /// <summary>Grapples a ship and puts the captain on the decks, past the captain's choice.</summary>
    static Ship Board(WholeGame game, Action<Ship>? prepare = null)
    {
        var enemy = game.Launch(faction: 0);
        // Runs before the boarding is set up, so that a flag such as is_PlayerAI is already in
        // place when the fight starts.
        prepare?.Invoke(enemy);
        (Me.UnderAbordage, enemy.UnderAbordage) = (enemy, Me);
        // The ships have to name each other in UnderAbordage before this call, since the boarding
        // is set up from that pair.
        Explore.Singletone.InitBoarding();
        game.RunFrames(3);
        // A pause at this point means that the pistol cards are open. Choosing null takes no
        // pistol and lets the following frames run the fight.
        if (Q_Core.Pause)
            Explore.Singletone.SelectPistol(null);
        game.RunFrames(2);
        return enemy;
    }

    [Fact]
    public Task BothCrewsComeOnDeckAndTheLastFoeDownWinsTheFightOnce() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var explore = Explore.Singletone;
            int won = Profile.statistics.abordagesTotal;
            var enemy = Board(game);
            Assert.True(Explore.ExploreMode && Explore.AbordageMode);
            Assert.Equal(-1, explore.resolutionBackup);
            // Settled into an array before the first blow; a lazy query would be read again while
            // the fighters fall.
            var foes = Explore.AllEnemOrAllay.Where(fighter => !fighter.Allay).ToArray();
            // One foe for each spawn point and one more, in keeping with the captain whom
            // EnemyCrewPlaces adds after the places.
            Assert.Equal(enemy.CrewSpounPoints!.ChildCount + 1, foes.Length);
            Assert.Contains(Explore.AllEnemOrAllay, fighter => fighter.Allay);
            Assert.InRange(explore.Hero.ForcesSlider!.Value, 0.01f, 0.99f);

            foreach (var foe in foes)
                foe.DamageIt(1000, IsShoot: true, SwordSound: false, null, Ouch: false);
            Assert.True(Explore.BoardingFinished);
            Assert.True(NewControlling.singletone.BoardingResult.Active);
            Assert.Same(enemy, NewControlling.singletone.WasUnderBoarding);
            Assert.Equal(won + 1, Profile.statistics.abordagesTotal);
            Assert.Equal(1, explore.Hero.ForcesSlider.Value);

            // Later blows only move the bar.
            Explore.RefreshForcesBar();
            Assert.Equal(won + 1, Profile.statistics.abordagesTotal);

            // A profile loaded before the answer takes the question away with the fight.
            explore.ExitBoarding(ChangeCamera: false, Victory: true);
            Assert.False(NewControlling.singletone.BoardingResult.Active);
        });

    [Fact]
    public Task AnotherPlayersShipIsSunkOnceWithoutAQuestionOrAnythingLeftToGoBackTo() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var explore = Explore.Singletone;
            // The mark changes the victory: the last blow pays the money and brings her hull to 0
            // at once, and the question about the result does not open.
            var enemy = Board(game, ship => ship.is_PlayerAI = true);
            int money = Profile.piastresAmount;
            // The captain stands where the way back is laid; held shut, it can be watched for a second one.
            explore.lockExitArea = true;
            foreach (var foe in Explore.AllEnemOrAllay.Where(fighter => !fighter.Allay).ToArray())
                foe.DamageIt(1000, IsShoot: true, SwordSound: false, null, Ouch: false);

            // Read before any frame has run, so the payment belongs to the last blow and does not
            // wait for the captain to leave.
            Assert.InRange(Profile.piastresAmount - money, 100, 299);
            Assert.Equal(0, enemy.case_HP);
            Assert.False(NewControlling.singletone.BoardingResult.Active);
            Assert.False(ConfigPanel.Singleton.HasBackActions);
            var exit = explore.ExitAreaInited;
            Assert.NotNull(exit);
            // Ten frames leave time for a second exit to be laid. The same object and a single
            // particle system named for it show that the first is still the only one.
            game.RunFrames(10);
            Assert.False(NewControlling.singletone.BoardingResult.Active);
            Assert.Same(exit, explore.ExitAreaInited);
            Assert.Single(
                Stage.All<ParticleSystem>(),
                system => system.Owner.Name.StartsWith("Exit area", StringComparison.Ordinal)
            );
            Assert.InRange(Profile.piastresAmount - money, 100, 299);
            explore.lockExitArea = false;
        });

    [Fact]
    public Task WithNoOneLeftStandingOnOurSideTheBoardingIsLostAndTheCrewCountedOnce() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var explore = Explore.Singletone;
            int lost = Profile.statistics.abordagesFailed;
            Board(game);
            foreach (var friend in Explore.AllEnemOrAllay.Where(fighter => fighter.Allay).ToArray())
                friend.DamageIt(1000, IsShoot: true, SwordSound: false, null, Ouch: false);
            // With all his crew down the captain still holds the deck; only his own fall, from the
            // blow that follows, ends the boarding.
            Assert.True(Explore.ExploreMode);
            explore.DamagePlayer(200, IsShoot: true, Ouch: true);

            Assert.False(Explore.ExploreMode || Explore.AbordageMode);
            Assert.Equal(0, Me.team_HP);
            Assert.Equal(lost + 1, Profile.statistics.abordagesFailed);
            Assert.Null(Me.UnderAbordage);
            Assert.True(Me.Telegraph_LEFT!.Owner.Active && Me.Telegraph_RIGHT!.Owner.Active, "the guns are back");
            // The fighters are looked for a frame after the defeat, not in the same moment.
            game.RunFrames(1);
            Assert.Empty(Stage.All<Skeleton>());
        });

    [Fact]
    public Task TheShipsGunsFireFivePointsAshoreReloadInTwentySecondsAndNeverOnADeckOrAfterTheLanding() =>
        WholeGame.Test(game =>
        {
            var explore = OnFootTests.Ashore(game);
            explore.canUseCannons = true;
            explore.CannonsLoaded = 1;
            // A mark may come and go within the 200 frames, so the marks are gathered in a set,
            // where each counts once however many frames it is seen.
            var marked = new HashSet<LandShoot>();
            explore.UIBTN_SignalCanons = true;
            for (int frame = 0; frame < 200; frame++)
            {
                marked.UnionWith(Stage.All<LandShoot>());
                game.RunFrames(1);
            }
            Assert.Equal(5, marked.Count);
            // The count of points still to fall is down to 0 when the fifth mark has been laid.
            Assert.Equal(0, explore.setSeveralCnt);
            // At 60 frames a second the loop took about 3.3 seconds. With 15 more the guns stand
            // at 18.3 of their 20 seconds, and with the last 2 at 20.3, so they are loaded.
            game.RunSeconds(15);
            Assert.True(explore.CannonsLoaded < 1);
            game.RunSeconds(2);
            Assert.Equal(1, explore.CannonsLoaded);

            // Points still to fall when the captain leaves never fall in the next fight.
            explore.UIBTN_SignalCanons = true;
            // Two frames are enough to begin the volley but not to end it, which leaves points for
            // ExitBoarding to clear.
            game.RunFrames(2);
            Assert.True(explore.setSeveralCnt > 0);
            explore.ExitBoarding(ChangeCamera: true, Victory: true);
            Assert.Equal(0, explore.setSeveralCnt);
            game.RunSeconds(1);
            Board(game);
            // The same signal that laid five marks ashore lays none on a deck.
            explore.UIBTN_SignalCanons = true;
            game.RunFrames(2);
            Assert.Empty(Stage.All<LandShoot>());
        });

    [Fact]
    public Task PistolCardsAreLaidOnlyForPistolsInTheHoldWhileOneIsFitted() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var explore = Explore.Singletone;
            var catalogue = TowarListLoad.singletone.Tovars;
            foreach (string id in (string[])["Guns04", "Guns02"])
                Profile.AddTovarUNIVERSAL(catalogue.First(item => item._ID == id)._SysIndex, 1);
            var cards = explore.Hero.PistolCards!;

            // In the hold but not fitted: the choice closes at once, without a pistol.
            explore.ShowCaptainSelectScreen();
            Assert.False(Q_Core.Pause);
            Assert.Null(Explore.PistolSelected);
            Assert.False(explore.Hero.PistolsPanel!.Active);

            // The slot holds the cell in which the pistol lies, looked up by FindCell, and not the
            // item's own index.
            Profile.allSlotsEqIndx[SlotNumbers.Pistols] = Profile.FindCell(
                catalogue.First(item => item._ID == "Guns04")._SysIndex
            );
            explore.ShowCaptainSelectScreen();
            Assert.True(Q_Core.Pause && explore.Hero.PistolsPanel.Active);
            // The cards lie as Guns02, Guns04 although the pistols were added the other way round,
            // so the second card is the Guns04 clicked below.
            var laid = cards.Children.Select(card => card.Get<PistolSelect>().pistol!.id).ToArray();
            Assert.Equal(["Guns02", "Guns04"], laid);

            cards.Children[1].Get<PistolSelect>().IconOnClick();
            Assert.Equal("Guns04", Explore.PistolSelected?.id);
            Assert.False(Q_Core.Pause || explore.Hero.PistolsPanel.Active);

            // The load goes from landing to landing: a pistol emptied on one shore comes to the next still reloading.
            (explore.Reload, explore.NeedReload) = (0, true);
            explore.SelectPistol(Explore.PistolSelected);
            Assert.True(explore.NeedReload && explore.Reload == 0, "the emptied pistol is still reloading");

            // A mission that forbids the pistol never shows the cards.
            explore.canUsePistol = false;
            explore.ShowCaptainSelectScreen();
            Assert.Null(Explore.PistolSelected);
            Assert.False(Q_Core.Pause);
        });

    [Fact]
    public Task WithTheLooksInTheHoldThePlayerChoosesTheCaptainFirstAndTheChoiceStays() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var explore = Explore.Singletone;
            var hero = explore.Hero;
            // Having this item in the hold is what makes the screen ask for the captain.
            Profile.AddTovarUNIVERSAL(Explore.AppearanceItem, 1);

            explore.ShowCaptainSelectScreen();
            Assert.True(Q_Core.Pause && hero.CaptainSwitch!.Active);
            explore.SwithPlayerToWoman();
            Assert.True(explore.WOMAN_PERS);
            // The choice points the hero's shared Animator at the chosen body and leaves only that
            // body's model active.
            Assert.Same(hero.PersWoman!.Animator, hero.Animator);
            Assert.True(hero.PersWoman.Model.Active && !hero.PersMen!.Model.Active);
            Assert.False(Q_Core.Pause || hero.CaptainSwitch.Active);

            // Without the looks the last choice stands; a new game brings the man back.
            Profile.DecTowarUNIVERSAL(Explore.AppearanceItem, 1, SaveDataProfile.Hold);
            // With the item gone the screen does not ask, and the woman chosen before keeps the
            // hero's Animator until ResetCharacter.
            explore.ShowCaptainSelectScreen();
            Assert.False(hero.CaptainSwitch.Active);
            Assert.Same(hero.PersWoman.Animator, hero.Animator);
            explore.ResetCharacter();
            Assert.False(explore.WOMAN_PERS);
            Assert.Same(hero.PersMen.Animator, hero.Animator);
            Assert.True(hero.PersMen.Model.Active && !hero.PersWoman.Model.Active);
        });

    [Fact]
    public Task AnUndeadCrewDressesBothCaptainsAsTheDeadWhicheverGoesAshore() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var explore = Explore.Singletone;
            var hero = explore.Hero;
            // Both captains are dressed in one call, whichever is showing, so a later change of
            // captain needs no second one. The materials are compared by reference: each mesh must
            // hold the very set kept by the hero.
            V_Core.MyShip!.isZombieCrew = true;
            explore.SwitchCaptainAppereance();
            Assert.Same(hero.zombieManCaptainMat, hero.manCaptainMesh!.materials);
            Assert.Same(hero.zombieWomanCaptainMat, hero.womanCaptainMesh!.materials);

            V_Core.MyShip.isZombieCrew = false;
            explore.SwitchCaptainAppereance();
            Assert.Same(hero.manCaptainMat, hero.manCaptainMesh.materials);
            Assert.Same(hero.womanCaptainMat, hero.womanCaptainMesh.materials);
        });
}
