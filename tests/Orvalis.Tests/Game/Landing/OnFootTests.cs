/*
 * Plays the captain on foot and checks aiming, camera lock, footing, pause and cursor handling,
 * fights and their effects. `Ashore` brings a `WholeGame` to a landing by handing a disabled
 * `Bare` to `Explore.Land` behind the black screen, and nearly all the tests begin there. A test
 * then writes state straight into `Explore`, a fighter or a static field, runs a few frames so the
 * game's own updates respond, and reads the outcome. Fighters placed by a test are listed in
 * `Explore.AllEnemOrAllay` before those frames run.
 */
using Orvalis.Content.Figures;
using Orvalis.Engine.Input;

namespace Orvalis.Tests.Game.Landing;

public class OnFootTests
{
    /// <summary>A bare landing, put ashore as the script's requests are.</summary>
    sealed class Bare : AbstractExploreLogic
    {
        /// <summary>
        /// Null means the landing brings no ground object; a test that needs ground adds its own,
        /// as the island test does.
        /// </summary>
        public override SceneObject? GetMainLand() => null;

        public override IEnumerator<Wait> Prepare(TerrianIniter? currentIsland_)
        {
            // Runs on the enumerator's first step, before the one-frame wait, so the captain has
            // his place by the time preparation ends.
            Explore.Singletone.Personague!.Position = new Vector3(0.2f, 0.023f, 0.9f);
            yield return Wait.Frame;
        }

        public override void UpdateBackgroundMechanics() { }
    }

    /// <summary>
    /// Goes ashore and returns once the captain can be played. Pass `startAtSea: false` when the
    /// game is already at sea, either to land a second time or to keep state written after
    /// `StartAtSea`.
    /// </summary>
    internal static Explore Ashore(WholeGame game, bool startAtSea = true)
    {
        if (startAtSea)
            game.StartAtSea();
        var explore = Explore.Singletone;
        Q_blackScreen.ShowBlackScreen(() =>
            explore.Land(Stage.Add(new SceneObject("Bare").With(new Bare { Enabled = false })).Get<Bare>())
        );
        // Waits for both conditions, because the landing happens while the screen is dark:
        // `ExploreMode` alone could be on with the black screen still up.
        game.RunUntil(() => Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active);
        return explore;
    }

    [Fact]
    public Task WhileHeAimsTheCaptainHoldsOutHisPistolHand() =>
        WholeGame.Test(game =>
        {
            var hero = Ashore(game).Hero;
            var hand = hero.Pistol!.Parent!;
            // Lets the resting pose settle before it is measured.
            game.RunFrames(2);
            // Both offsets are taken from the model's position, so a shift of the whole figure
            // does not count as moving the hand.
            var atRest = hand.Position - hero.Model.Position;

            IK_hand.WeightIK = 1;
            game.RunFrames(1);
            var held = hand.Position - hero.Model.Position;

            Assert.NotNull(hero.Model.Find<IK_hand>());
            // The dot product keeps only the movement along the model's forward direction; a hand
            // that merely rose or swung sideways would score about zero and fail the tenth of a
            // metre.
            Assert.True(
                Vector3.Dot(held - atRest, hero.Model.Forward) > 0.1f * Figure.Metre,
                "The pistol hand is held out before him."
            );
        });

    [Fact]
    public Task ALandingLeavesTheWindowAsThePlayerHasIt() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var settings = Q_Settings.singletone;
            settings.currentResolutionNumber = 0;
            // Measured before the landing and compared ten frames after it ends, which also
            // catches a resize that comes late.
            var size = (Screen.Width, Screen.Height);
            var explore = Explore.Singletone;
            Q_blackScreen.ShowBlackScreen(() =>
                explore.Land(Stage.Add(new SceneObject("Bare").With(new Bare { Enabled = false })).Get<Bare>())
            );
            game.RunUntil(() => Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active);
            game.RunFrames(10);
            Assert.Equal(0, settings.currentResolutionNumber);
            Assert.Equal(size, (Screen.Width, Screen.Height));
            Assert.Equal(-1, explore.resolutionBackup);
        });

    [Fact]
    public Task AHeldFoeSetsThePitchAndTheLimitTakesOverWhenTheLockEnds() =>
        WholeGame.Test(game =>
        {
            var explore = Ashore(game);
            var camera = explore.Hero.CameraRig.Owner;
            // Each row gives the foe's height against the camera, its distance ahead, the pitch
            // range while held and the range after release. Negative pitch looks up: 0.05 up at
            // 0.2 ahead is about 14 degrees, so roughly -14. A foe 0.2 below at 0.05 ahead is
            // about 76 degrees down, inside 60 to 85, and must come back to exactly 35.
            foreach (
                var (up, ahead, whileHeld, after) in (ReadOnlySpan<(float, float, (float, float), (float, float))>)
                    [
                        // A foe above the camera tips it up, and the view stays up when the lock ends.
                        (0.05f, 0.2f, (-30, -1), (-30, -1)),
                        // A foe at the captain's feet draws the view further down than a drag may; the limit takes
                        // over once it is let go.
                        (-0.2f, 0.05f, (60, 85), (35, 35)),
                    ]
            )
            {
                // With Y dropped, `up` is the whole height difference between foe and camera. The
                // vector is not normalised again, so a tilted camera puts the foe slightly nearer
                // than `ahead`.
                var level = camera.Forward with { Y = 0 };
                var foe = Stage.Add(
                    new SceneObject("Foe") { Position = camera.Position + new Vector3(0, up, 0) + level * ahead }
                );
                // Clears any correction left by the previous row, which would otherwise shift this
                // row's pitch.
                explore.correctionOffsetY = 0;
                explore.lockedTarget = foe;
                game.RunFrames(2);
                Assert.InRange(Explore.RotCZ, whileHeld.Item1, whileHeld.Item2);

                explore.lockedTarget = null;
                // The limit is given 30 frames to bring the view back, against two for the lock to
                // take hold.
                game.RunFrames(30);
                Assert.InRange(Explore.RotCZ, after.Item1, after.Item2);
                // Measures the rig's own angle as a signed difference from zero, so that it can be
                // compared with -30; the extra 0.01 allows for rounding at the 35 limit.
                Assert.InRange(Maths.AngleBetween(0, explore.Hero.CameraRig.Rot_X), -30, 35.01f);
                foe.DestroyNow();
            }
        });

    [Fact]
    public Task TheSightAndThePistolsRingShowAHeldFoeAndLetGoWhenItFalls() =>
        WholeGame.Test(game =>
        {
            var explore = Ashore(game);
            var camera = explore.Hero.CameraRig.Owner;
            // Burst into bones and gone, or shot down and lying where it fell: either way the view is free again.
            foreach (bool gone in (ReadOnlySpan<bool>)[true, false])
            {
                // Places the foe level with the view and a quarter unit ahead; its height is then
                // taken from the ground by `SetZcoord`.
                var ahead = camera.Position + (camera.Forward with { Y = 0 }) * 0.25f;
                var foe = OnFoot
                    .Skeletons[0]
                    .Copy(ahead with { Y = Explore.SetZcoord(ahead) }, Quaternion.Identity)
                    .Get<Skeleton>();
                // `LockOnTarget` is not told whom to hold, so the foe has to be listed, and a
                // frame run, before the call.
                Explore.AllEnemOrAllay = [foe];
                game.RunFrames(1);
                explore.LockOnTarget();
                var ring = explore.Hero.PistolReady!.roundGreenImage;
                Assert.Equal(foe.Owner, explore.lockedTarget);
                Assert.True(ring.Enabled);
                Assert.Equal(explore.targetColorSelected, explore.targetImageUI!.Colour);

                // The lock key lets go of the foe held, and holds it again.
                explore.ToggleLock();
                Assert.True(explore.lockedTarget == null && !ring.Enabled, "the lock key lets go");
                explore.ToggleLock();
                Assert.Equal(foe.Owner, explore.lockedTarget);

                if (gone)
                    foe.Owner.DestroyNow();
                else
                    foe.DamageIt(500, IsShoot: true, SwordSound: false, null, Ouch: true);
                game.RunFrames(2);
                Assert.True(explore.lockedTarget == null, "the fallen foe is let go");
                Assert.False(ring.Enabled);
                Assert.Equal(explore.targetColorDefault, explore.targetImageUI.Colour);
                // A cleared target is not enough: a drag must turn the view again, so the yaw is
                // compared before and after `Turn`.
                float yaw = explore.Rot;
                explore.Turn(new Vector2(0.05f, 0));
                game.RunFrames(2);
                Assert.NotEqual(yaw, explore.Rot);
                game.RunFrames(60);
            }
        });

    [Fact]
    public Task OnAnIslandTheCaptainNeitherWadesIntoTheSeaNorStepsOffALedge() =>
        WholeGame.Test(game =>
        {
            var explore = Ashore(game);
            // The island's ground rises eastwards by 0.1 over a unit, from 0.049 under the water line at x = 0.
            float[,] heights =
            {
                { 15.85f, 15.85f },
                { 15.95f, 15.95f },
            };
            var ground = Stage.Add(
                new SceneObject("Island").With(new HeightfieldCollider { Field = new(Vector2.One, heights) })
            );
            (explore.FREE_EXPLORE, explore.ConnectedToTerrian) = (true, ground.Get<HeightfieldCollider>());
            var hero = explore.Personague!;
            // Rows are start x, attempted x, developer mode, and whether he is put back. Ground
            // height against the water is 0.1x - 0.049. From 0.5 (0.001 above) to 0.6 (0.011)
            // passes, while 0.8 (0.031) in one frame is refused unless `DEV_MODE` is on. From 0.2
            // (0.029 under) to 0.1 (0.039 under) leads deeper and is refused; 0.05 to 0.1 is also
            // under water but climbs, so he can walk out.
            foreach (
                var (from, to, developer, stays) in (ReadOnlySpan<(float, float, bool, bool)>)
                    [
                        (0.5f, 0.6f, false, false),
                        (0.5f, 0.8f, false, true),
                        (0.5f, 0.8f, true, false),
                        (0.2f, 0.1f, false, true),
                        (0.05f, 0.1f, false, false),
                    ]
            )
            {
                Q_Core.DEV_MODE = developer;
                // The frame judges a step by comparing this remembered place with the current one,
                // so writing both stages a single move without any input.
                Explore.WasPersCoord = new Vector3(from, 0, 0.5f);
                hero.Position = new Vector3(to, 0, 0.5f);
                game.RunFrames(1);
                Assert.Equal(stays ? from : to, hero.Position.X, 0.002f);
                // The remembered place must follow wherever he ended up, or the next frame would
                // judge its step from a stale start.
                Assert.Equal(hero.Position, Explore.WasPersCoord);
            }
            (Q_Core.DEV_MODE, explore.FREE_EXPLORE, explore.ConnectedToTerrian) = (false, false, null);
        });

    [Fact]
    public Task AMessageOverThePistolCardsAndTheCardsWaitForEachOther() =>
        WholeGame.Test(game =>
        {
            var explore = Ashore(game);
            var cards = explore.Hero.PistolsPanel!;
            // Closes the two in both orders, since either one could wrongly end the pause that the
            // other still needs.
            foreach (bool messageFirst in (bool[])[false, true])
            {
                // Opens the cards by hand, setting the pause along with the panel, before the
                // message comes up over them.
                Q_Core.Pause = cards.Active = true;
                Q_Message.ShowMessage("lq_cove_ashore", "ok", () => { });
                game.RunFrames(2);
                if (messageFirst)
                {
                    Q_Message.singletone.LockerMobileOnClick();
                    game.RunFrames(2);
                    // With one of the two still open, the game must stay paused and the pointer
                    // must stay free for it.
                    Assert.True(Q_Core.Pause && !FootInput.IsCursorHeld, "the cards still wait");
                    explore.SelectPistol(null);
                }
                else
                {
                    explore.SelectPistol(null);
                    game.RunFrames(2);
                    Assert.True(Q_Core.Pause && !FootInput.IsCursorHeld, "the message still waits");
                    Q_Message.singletone.LockerMobileOnClick();
                }
                game.RunFrames(2);
                // The pause ends and the view takes the cursor back once both are closed,
                // whichever went last.
                Assert.False(Q_Core.Pause);
                Assert.True(FootInput.IsCursorHeld);
            }
        });

    [Fact]
    public Task TheEnterThatAnswersAMessageDoesNotAlsoCallTheShipsGuns() =>
        WholeGame.Test(game =>
        {
            var explore = Ashore(game);
            // The second round is the control: with no message open, the same key press must fire
            // the guns, which proves that the first round's silence comes from the message.
            foreach (bool answering in (bool[])[true, false])
            {
                // Starts each round fully loaded. Firing drops the load to nothing, and the few
                // frames that follow cannot bring it back to 0.1, so a value below that means the
                // guns were fired.
                explore.CannonsLoaded = 1;
                if (answering)
                    Q_Message.ShowMessage("lq_cove_ashore", "ok", () => { });
                game.RunFrames(2);
                // Holds the key for two frames and releases it for two, so a shot set off late,
                // after the message has closed, is caught as well.
                InputFeed.SetKey(Key.Enter, true);
                game.RunFrames(2);
                InputFeed.SetKey(Key.Enter, false);
                game.RunFrames(2);
                // In the answering round this shows that Enter did reach the message and close it.
                Assert.False(Q_Message.singletone.IsOpened());
                // Fired guns start to load again from nothing.
                Assert.Equal(!answering, explore.CannonsLoaded < 0.1f);
            }
        });

    [Fact]
    public Task TheCursorWaitsForATownScreenThatAnAnswerOpensBeforeTheViewTakesItBack() =>
        WholeGame.Test(game =>
        {
            var explore = Ashore(game);
            var crew = NEW_UI_aditional.singletne.UI_conf_team;
            FootInput.HoldCursor();
            game.RunFrames(2);
            // The answer itself opens the crew screen, so the message closes just as another
            // screen needs the pointer; the view must not seize the cursor in between.
            Q_Message.ShowMessage("lq_cove_ashore", "ok", () => crew.Active = true);
            game.RunFrames(2);
            Assert.False(FootInput.IsCursorHeld);

            Q_Message.singletone.LockerMobileOnClick();
            game.RunFrames(2);
            Assert.False(FootInput.IsCursorHeld, "the crew screen has the pointer");
            // Nothing here asks for the cursor again: closing the screen is enough for the view to
            // take it back.
            crew.Active = false;
            game.RunFrames(2);
            Assert.True(FootInput.IsCursorHeld);
        });

    [Fact]
    public Task ABlowFallingAsItsTargetGoesHurtsNoOneElse() =>
        WholeGame.Test(game =>
        {
            var explore = Ashore(game);
            var hero = explore.Personague!;
            // Three ways for a blow to lose its mark: the ally's object is destroyed, the ally has
            // no health left, or the target is a bare object with no fighter on it.
            foreach (string target in (string[])["destroyed", "dead", "deck point"])
            {
                var at = hero.Position + new Vector3(0.3f, 0, 0);
                var striker = OnFoot.Skeletons[0].Copy(at, Quaternion.Identity).Get<Skeleton>();
                var ally = OnFoot.Crew[0].Copy(at + new Vector3(0.05f, 0, 0), Quaternion.Identity).Get<Skeleton>();
                Explore.AllEnemOrAllay = [striker, ally];
                game.RunFrames(2);
                // Read just before the blow is staged, so a drop seen afterwards can come from
                // nothing but the frames in which it falls.
                float health = explore.UI_HP.Value;

                striker.NearestTargArg =
                    target == "deck point" ? Stage.Add(new SceneObject("Deck point") { Position = at }) : ally.Owner;
                // Puts the swing a thousandth short of its strike moment, so the blow falls within
                // the frames run below, after the target has gone.
                striker.Attack = Skeleton.StrikeMoment - 0.001f;
                if (target == "destroyed")
                    ally.Owner.DestroyNow();
                if (target == "dead")
                    ally.HP = 0;
                game.RunFrames(3);
                Assert.Equal(health, explore.UI_HP.Value);
                // A striker that lost its ally may hold no target or turn to the captain, but must
                // not keep the lost one. The deck point still exists, so its case is left out.
                if (target != "deck point")
                    Assert.True(striker.NearestTargArg == null || striker.NearestTargArg == hero, target);
                striker.Owner.DestroyNow();
                if (ally != null)
                    ally.Owner.DestroyNow();
            }
        });

    [Fact]
    public Task AParryStrikesSparksAndACrabDiesWithACry() =>
        WholeGame.Test(game =>
        {
            var explore = Ashore(game);
            var at = explore.Personague!.Position + new Vector3(0.3f, 0, 0);
            var pirate = OnFoot.Foes[0].Copy(at, Quaternion.Identity).Get<Skeleton>();
            var crab = OnFoot.Crab.Copy(at + new Vector3(0, 0, 0.2f), Quaternion.Identity).Get<Skeleton>();
            Explore.AllEnemOrAllay = [pirate, crab];
            game.RunFrames(2);

            // Arms the captain, with the sword both flagged and shown, before his parry is set.
            explore.Weapon = explore.Hero.Sword.Active = true;
            // Starts both parries by writing the state directly; no blow has to be struck for the
            // sparks to show.
            explore.BlockAction = pirate.BlockAction = 1;
            crab.DamageIt(1000, IsShoot: false, SwordSound: false, FromWho: null, Ouch: true);
            game.RunFrames(1);
            var (his, hers) = (explore.Hero.BlockSparks!, explore.Hero.WOM_BlockSparks!);
            Assert.True(his.IsPlaying && !hers.IsPlaying, "the captain's parry");
            Assert.True(pirate.BlockSparks?.IsPlaying, "the pirate's parry");
            Assert.True(crab.CrabeDeathSound?.IsPlaying, "the crab's death");

            // The woman ashore strikes her own sparks, on her blade.
            his.Stop();
            explore.SwithPlayerToWoman();
            // Ends the captain's parry for a frame, so that the 1 set next is a fresh parry by the
            // woman. His sparks were stopped just before, so if they play again, this parry set
            // them off.
            explore.BlockAction = 0;
            game.RunFrames(1);
            explore.BlockAction = 1;
            game.RunFrames(1);
            Assert.True(hers.IsPlaying && !his.IsPlaying, "the woman's parry");
            // The sparks must sit on the first damage point of the blade now in use, within a
            // ten-thousandth of a unit.
            Assert.True(Vector3.Distance(explore.Hero.SwordDamageGroups[0].Position, hers.Owner.Position) < 1e-4f);
        });

    [Fact]
    public Task AHurtFightersPipsGoOutAndTheBlowRisesInFigures() =>
        WholeGame.Test(game =>
        {
            var explore = Ashore(game);
            var man = OnFoot
                .Foes[0]
                .Copy(explore.Personague!.Position + new Vector3(0.3f, 0, 0), Quaternion.Identity)
                .Get<Skeleton>();
            Explore.AllEnemOrAllay = [man];
            game.RunFrames(2);
            // Counts the active children under the highlight's first child and leaves one out.
            // Five active children therefore read as four pips, and after a blow of 60 two remain
            // active, which reads as one.
            int Lit() => man.HealthHighlight!.Child(0).Children.Count(pip => pip.Active) - 1;
            Assert.Equal(4, Lit());
            man.DamageIt(60, IsShoot: true, SwordSound: false, FromWho: null, Ouch: false);
            Assert.Equal(1, Lit());
            // Looks through all the damage numbers on the stage, since the blow creates its own
            // and hands back no reference to it.
            Assert.Contains("-60", Stage.All<DamageFadeText>().Select(number => number.MyText.Text));
        });

    [Fact]
    public Task AFoesShotStreaksToItsMarkAndStrikesSparksWhereItLands() =>
        WholeGame.Test(game =>
        {
            var explore = Ashore(game);
            var at = explore.Personague!.Position + new Vector3(0, 0, -0.3f);
            var man = OnFoot.Foes[0].Copy(at, Quaternion.Identity).Get<Skeleton>();
            // The wall stands to the man's side along x while the captain is along z, so the
            // shot's line does not pass through the captain.
            var wall = Stage.Add(new SceneObject("Wall") { Position = at + new Vector3(0.15f, 0, 0) });
            wall.Add(new BoxCollider { Size = new Vector3(0.02f, 0.3f, 0.3f) });
            Explore.AllEnemOrAllay = [man];
            game.RunFrames(2);
            // Counts objects whose name begins with the effect's root name. Others may already
            // match, so the checks compare against counts taken before the shot.
            int Copies(Template effect) => Stage.Objects().Count(thing => thing.Name.StartsWith(effect.Root.Name));
            var (trail, hit) = (explore.BulletTrail!, explore.BulletHit!);
            int trails = Copies(trail),
                hits = Copies(hit);

            (man.NearestTargArg, man.ShootAIM, man.Agranimation, man.Shoots) = (wall, 0.001f, -1, 2);
            // Faces him towards the wall before the frame runs. His aim has a thousandth left, so
            // it runs out in that single frame and the shot goes off.
            man.Owner.Rotation = Quaternion.Looking(wall.Position - man.Owner.Position);
            game.RunFrames(1);
            Assert.Equal(0, man.ShootAIM);
            Assert.Equal(trails + 1, Copies(trail));
            Assert.Equal(hits + 1, Copies(hit));
        });

    [Fact]
    public Task TheCaptainsFallWidensBothEyesOfA3DPicture() =>
        WholeGame.Test(game =>
        {
            var explore = Ashore(game);
            var rig = Q_camera.CurCamera!;
            // The switch must be on before `ResetStereo3D` and `Set3Dsettings` run, as they
            // prepare the two eye cameras checked below.
            Q_camera.Stereo3D = true;
            rig.ResetStereo3D();
            // Starts from a view of 32, well away from the 57 expected, so an eye that the fall
            // did not widen is noticed.
            rig.CameraComponent.FieldOfView = 32;
            rig.Set3Dsettings();
            explore.DamagePlayer(1000, IsShoot: true, Ouch: true);
            // No frame runs after the blow, so `DamagePlayer` itself must have widened both eyes
            // by the time it returns.
            foreach (var eye in (SceneObject?[])[rig.FirstEyeCamera, rig.SecondEyeCamera])
                Assert.Equal(57, eye!.Get<Camera>().FieldOfView);
            // The switch is static and would outlive this test, so it is turned off and the rig
            // reset to match.
            Q_camera.Stereo3D = false;
            rig.ResetStereo3D();
        });
}
