/*
 * Plays the sea scene through its controls and checks loot, ammunition, gun swing, enemy arrivals,
 * refused orders and the spyglass. Each test starts at sea in a freshly booted game, sets up state
 * through statics or the Events queue, then runs frames so that the game's own loop reacts. Input
 * goes through InputFeed, mostly by way of the Press helper. Enemies are queued by raising
 * Events.init_count and filling the arrays at that index, and they appear only once frames run.
 */
using Orvalis.Content.Theming;
using Orvalis.Engine.Input;

namespace Orvalis.Tests.Game.WorldMap;

public class SeaControlsTests
{
    static NewControlling Controls => NewControlling.singletone;
    static SaveDataProfile Profile => SavesManager.Profile;
    static Ship Me => V_Core.MyShip;

    [Fact]
    public Task LootPaysByDifficultyAndLessWhenGatheredAtOnce() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            (float Difficulty, int Type, float Distance, bool OfPlace, bool Gathered, int Paid)[] cases =
            [
                (0.6f, PickUp.Gold, 1, false, false, 52),
                (0.6f, PickUp.Gold, 9, false, true, 39),
                (1, PickUp.Money, 1, true, false, 3),
                (1, PickUp.Money, 9, false, false, 0),
                (1.5f, PickUp.Money, 9, true, true, 0),
            ];
            // Loot 1 away is paid without a call to PickUP, while loot 9 away needs one. The gold
            // shows the price of gathering at once: 39 is three quarters of 52.
            foreach (var (difficulty, type, distance, ofPlace, gathered, paid) in cases)
            {
                SavesManager.Instance.Settings.difficulty = difficulty;
                int before = Profile.piastresAmount;
                V_Core.MySelf.Put_PickUp(
                    Me.Owner.Position + distance * Vector3.UnitZ,
                    type,
                    3,
                    ofPlace,
                    ItParent: null
                );
                if (gathered)
                    Controls.PickUP();
                // 70 frames are a little over a second of game time, in which the loot can be
                // collected and paid.
                game.RunFrames(70);
                Assert.Equal(paid, Profile.piastresAmount - before);
                // Unpaid loot counts as lying around only when it is not of the place: the fourth
                // case reports it, the fifth pays nothing either but does not.
                Assert.Equal(paid == 0 && !ofPlace, NewControlling.AnyLootAround);
                // Loot that was not collected would otherwise be found by the next case. The extra
                // frame lets its removal take effect.
                PickUp.lst_go.ForEach(loot => loot.Destroy());
                game.RunFrames();
            }
        });

    [Fact]
    public Task TheLootButtonStaysAtSeaWhereTheLootIs() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var button = NEW_UI_aditional.singletne.UI_fight_pickup;
            // At 9 away the loot is not collected by itself, so it stays afloat for the whole
            // test.
            V_Core.MySelf.Put_PickUp(Me.Owner.Position + 9 * Vector3.UnitZ, PickUp.Gold, 3, false, ItParent: null);
            game.RunUntil(() => button.Active);
            // The chart's key gathers the loot now, so only the pickup button shows it.
            var chartKey = NEW_UI_aditional.singletne.UI_SwitchToMap.FindInTree<Button>()!.Label;
            game.RunFrames();
            Assert.Equal("", chartKey.Text);

            ConfigPanel.Singleton.Call_Exit();
            game.RunUntil(() => NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active);
            game.RunFrames(30);
            Assert.False(button.Active, "The chart shows no loot.");

            // There the map key goes back to sea, leaving the loot afloat, and the button is back.
            Press(game, Key.M, () => 0);
            game.RunUntil(() => !NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active);
            game.RunUntil(() => button.Active);
            // The same single piece must have outlasted the trip to the chart and back.
            Assert.Single(PickUp.lst_go);

            PickUp.lst_go.ForEach(loot => loot.Destroy());
            game.RunUntil(() => !button.Active);
            game.RunFrames();
            Assert.Equal("M", chartKey.Text);
        });

    [Fact]
    public Task ChangingShotCostsTheReloadOnlyAfterTheFirstBroadside() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // The reload timer counts up, and the guns are ready once it passes PlayerReloadTime.
            game.RunUntil(() => Me.AUTO_reload_left > Ship.PlayerReloadTime);
            // ToList makes the four presses happen once, here. Left lazy, each later look at kinds
            // would press Tab again. Three kinds in a ring bring the fourth press back to the
            // first.
            var kinds = Enumerable
                .Range(0, 4)
                .Select(_ => Press(game, Key.Tab, () => NewControlling.SelectedAmunition))
                .ToList();
            Assert.Equal(3, kinds.Distinct().Count());
            Assert.Same(kinds[0], kinds[3]);
            Assert.True(Me.AUTO_reload_left > Ship.PlayerReloadTime);

            (NewControlling.NoShootsYet, Me.debuf_C_reload, Profile.totemBuffs[1]) = (false, true, 5);
            Controls.SetAmunition(0, Auto: true);
            // Both sides start below zero, so they have to climb further than from an ordinary 0.
            Assert.Equal((-3, -3), (Me.AUTO_reload_left, Me.AUTO_reload_right));
        });

    [Fact]
    public Task KeysTypedIntoTheChatDoNothingElse() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            Q_Network.singletone.NewChatInput.Active = true;
            Assert.False(Press(game, Key.C, () => Q_camera.FreeCameraMode));
            Assert.False(Press(game, Key.B, () => Q_Core.Pause));
            // The interface stays up, so this key too is swallowed by the chat.
            Assert.True(Press(game, Key.BackQuote, () => NEW_UI_aditional.singletne.Owner.Active));
            Assert.Equal(0, Press(game, Key.W, () => Me.Ship_TargetSpeed));

            Q_Network.singletone.NewChatInput.Active = false;
            // The same key works once the chat is closed, which shows that the refusals above came
            // from the chat.
            Assert.True(Press(game, Key.C, () => Q_camera.FreeCameraMode));
        });

    [Fact]
    public Task TheSwingKeysTurnOneSideUpToItsLimit() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // The key is never released, so the swing has 900 frames, or 15 seconds, to reach its
            // limit.
            InputFeed.SetKey(Key.E, true);
            game.RunFrames(900);
            float[] swings = [NewControlling.ShootRotationL, NewControlling.ShootRotationR];
            // Sorting leaves open which side turns: one must be at the limit and the other still
            // at 0.
            Assert.Equal([0, ConfigPanel.__Rotate_limit], swings.Order());
            // Keeps the check above from passing on a limit of 0.
            Assert.InRange(swings.Max(), 1, 45);
        });

    [Fact]
    public Task QueuedShipsComeOneByOneAndFarOnesGo() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            foreach (float distance in (float[])[60, 18, 30])
            {
                // init_count is the index of the last queued entry, with -1 for an empty queue, so
                // it is raised before the arrays are written.
                int top = ++Events.init_count;
                Events.init_param[top] = ShipListLoader.SingletoneEnemy.ShipParams.WithId("pirates_1")!;
                (Events.init_frac[top], Events.init_coord[top]) = (
                    Ship.Hostile,
                    Me.Owner.Position.XZ + new Vector2(0, distance)
                );
            }
            game.RunUntil(() => NewControlling.EnemyInVISION != null);
            Assert.True(NewControlling.EnemyInAGR == null);

            game.RunUntil(() => Events.init_count == -1);
            game.RunFrames(70);
            // Three were queued and two remain, as the far one is taken away again.
            Assert.Equal(2, Stage.All<Ship>().Count(ship => ship.is_AI));
            Assert.Contains(NewControlling.EnemyInAGR, Controls.CamShipLink);
        });

    // Out of town the bar's keys open what its buttons open; the chart's key says why the chart is shut in a fight.
    [Fact]
    public Task AtSeaTheKeysDoWhatTheirCapsSayOrSayWhyNot() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // The same keys may act differently in town, so the test makes sure of its ground
            // first.
            Assert.False(Events.InTown);
            var hud = NEW_UI_aditional.singletne;
            Assert.True(Press(game, Key.Digit6, () => hud.UI_trum_storage_market.Active));
            // Closes the market again, so that the chart key is refused for the fight and not for
            // an open window.
            ConfigPanel.Singleton.Call_BACK_All();
            game.RunFrames(2);

            int top = ++Events.init_count;
            Events.init_param[top] = ShipListLoader.SingletoneEnemy.ShipParams.WithId("pirates_1")!;
            (Events.init_frac[top], Events.init_coord[top]) = (Ship.Hostile, Me.Owner.Position.XZ + new Vector2(0, 12));
            game.RunUntil(() => NewControlling.EnemyInAGR != null);
            game.RunFrames(2);
            // ShownNotices lists the slots whose HideNotify is above 0, so clearing the array
            // leaves only notices raised from here on.
            Array.Clear(Q_Notify.HideNotify);
            Assert.False(Press(game, Key.M, () => NewGlobalMap.MapShowed || NewGlobalMap.MapTargetShowed));
            Assert.Contains(Q_Localization.GetTextLang("notf_no_chart_in_fight"), ShownNotices.Texts());
        });

    [Fact]
    public Task AFireOrderThatFiresNothingSaysWhy() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            // Gives one fire order and returns the one notice it raised. Assert.Single fails if
            // the order stays silent or says more than one thing.
            string Refusal()
            {
                Array.Clear(Q_Notify.HideNotify);
                Controls.Manual_Shoot();
                return Assert.Single(ShownNotices.Texts());
            }

            Assert.Equal(Q_Localization.GetTextLang("notf_none_in_zone"), Refusal());

            int top = ++Events.init_count;
            Events.init_param[top] = ShipListLoader.SingletoneEnemy.ShipParams.WithId("pirates_1")!;
            (Events.init_frac[top], Events.init_coord[top]) = (
                Ship.Hostile,
                (Me.Owner.Position + 6 * Me.Owner.Right).XZ
            );
            // Waits for a target on either side, since the ship may have turned by the time the
            // enemy arrives.
            game.RunUntil(() => Me.Telegraph_RIGHT!.MyTargets[0] != null || Me.Telegraph_LEFT!.MyTargets[0] != null);
            // Puts both timers back to the start of a reload, so that the target in the zone is no
            // longer what is missing.
            Me.AUTO_reload_left = Me.AUTO_reload_right = 0;
            Assert.Equal(Q_Localization.GetTextLang("notf_guns_loading"), Refusal());

            // The timers were set to 0 and no frame has run since, yet the missing shot is what
            // gets told, so it comes before the reload.
            NewControlling.SelectedAmunition = null;
            Assert.Equal(Q_Localization.GetTextLang("notf_no_shot"), Refusal());
        });

    // One stage of the glass is a tenth of its scan value; every stage past the second tells one more thing, skipping
    // what the glass cannot see, and a ship of no known type is told by her own guns.
    [Fact]
    public Task TheSpyglassTellsOneThingMoreEachStage() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            int top = ++Events.init_count;
            Events.init_param[top] = ShipListLoader.SingletoneEnemy.ShipParams.WithId("pirates_1")!;
            (Events.init_frac[top], Events.init_coord[top]) = (Ship.Hostile, Me.Owner.Position.XZ + new Vector2(0, 30));
            game.RunUntil(() => Stage.All<Ship>().Any(ship => ship.is_AI));
            var foe = Stage.All<Ship>().First(ship => ship.is_AI);
            // A disabled foe does not act for itself, so it stays where each case puts it.
            foe.Enabled = false;
            Ship.RecalcShipList();
            NewControlling.SetZoom(true);
            game.RunFrames(5);
            var glass = Stage.All<Zoom_Info>().Single();

            static string L(string key) => Q_Localization.GetTextLang(key);
            (
                string Lens,
                float Progress,
                bool NoType,
                string[] Told,
                string[] Untold,
                bool Artefacts,
                bool Cargo
            )[] cases =
            [
                ("111111", 0.5f, false, [], [L("_CaseHP")], false, false),
                ("111111", 2.5f, false, ["\n\n" + L("_ParuHP"), L("_CaseHP")], [L("_Def_case")], false, false),
                ("111111", 3.5f, false, [L("_CaseHP"), L("_Def_pars")], [L("_CanonsShootCount")], false, false),
                ("111111", 5.5f, false, [L("_CanonsShootCount"), L("_Shoot_Precis")], [], true, false),
                ("111111", 6.5f, false, [], [], true, true),
                ("000001", 2.5f, false, [], [L("_CaseHP")], false, true),
                ("001100", 2.5f, true, [$"{L("_Shoot_Precis")} <b>{foe.ShootPrecission_z}%"], [], false, false),
            ];
            // Kept because the last case sets ParamsLink to null.
            var type = foe.ParamsLink;
            // The lens string has one flag per thing to tell. With 111111 at 6.5 the cargo comes
            // last, after everything else; with 000001 the five before it are skipped, so it is
            // told at 2.5 already.
            foreach (var (lens, progress, noType, told, untold, artefacts, cargo) in cases)
            {
                (ConfigPanel.__ScanSpeed, ConfigPanel.__ScanPARAMS) = (10, lens);
                var eye = Q_camera.CurCamera.Owner.Position;
                // Tries 360 spots around the camera, one per degree, and takes the one nearest the
                // middle of the view. The height works out as eye.Y + 20 * (-eye.Y / 20) = 0,
                // which is sea level. Spots behind the camera score 9, so they lose to those in
                // view.
                foe.Owner.Position = Enumerable
                    .Range(0, 360)
                    .Select(degrees =>
                        eye + 20 * new Vector3(Q_math.GRADsin(degrees), -eye.Y / 20, Q_math.GRADcos(degrees))
                    )
                    .MinBy(spot => Q_math.WorldToScreenPos(spot) is var seen && seen.Z > 0 ? MathF.Abs(seen.X) : 9);
                (foe.ZoomInfoRevelation, foe.ParamsLink, foe.Spoted_weak_areas) = (
                    progress,
                    noType ? null! : type,
                    false
                );
                game.RunFrames(3);
                // Some progress proves that the glass is on the foe, and at most 0.4 on top of a
                // half keeps it within the same stage.
                Assert.InRange(foe.ZoomInfoRevelation, progress + 0.01f, progress + 0.4f);
                string text = glass.InfoText.Text;
                Assert.All(told, line => Assert.Contains(line, text));
                Assert.All(untold, line => Assert.DoesNotContain(line, text));
                Assert.Equal((artefacts, cargo), (glass.InfoText_artef.Active, glass.InfoText_goods.Active));
                // The flag was cleared for this case, so it is true only if the glass has set it
                // again, as it does at 5.5 and 6.5.
                Assert.Equal(progress > 4, foe.Spoted_weak_areas);
            }
            foe.ParamsLink = type;
        });

    /// <summary>
    /// Holds the key for two frames and releases it for two, then reads the outcome, so the result
    /// is what remains after the key is up.
    /// </summary>
    static T Press<T>(WholeGame game, Key key, Func<T> outcome)
    {
        foreach (bool isDown in (bool[])[true, false])
        {
            InputFeed.SetKey(key, isDown);
            game.RunFrames(2);
        }
        return outcome();
    }
}
