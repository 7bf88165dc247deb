/*
 * Checks which parts of the HUD show in which state of the game, and what its bars, overlays and
 * notices do over time. Most tests start a whole game, write static state such as
 * ColossusAttack.AttackCount or Q_Core.Pause, run frames so that the HUD can react, and then read
 * the Active flags of its parts. Tests that go through a table of cases share one running game, so
 * what a case leaves behind matters to the next; Calm clears it for the table of visibility rules.
 */
using Orvalis.Content.Theming;

namespace Orvalis.Tests.Game.SettingsUi;

public sealed class HudTests
{
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static ConfigPanel Port => ConfigPanel.Singleton;

    /// <summary>
    /// Opening the equipment takes the fight controls and the pause button away. One attacker must
    /// then close that screen without any key pressed, bring the fight controls back, and remove
    /// the map, journal and lower bar buttons.
    /// </summary>
    [Fact]
    public Task AThreatClosesTheTownScreensAndStartsTheFight() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            Port.CallEquipment();
            game.RunFrames();
            Assert.False(Hud.UI_fight_controll.Active || Hud.UI_conf.Active || Hud.PauseBt.Active);

            ColossusAttack.AttackCount = 1;
            game.RunFrames(2);

            Assert.False(Hud.UI_conf_equip.Active || Port.AnyBackButtonsActive);
            Assert.True(Hud.UI_fight.Active && Hud.UI_fight_controll.Active && Port.BackBtnSelf.Interactable);
            Assert.False(Hud.UI_SwitchToMap.Active || Hud.UI_journBtn.Active || Hud.UI_base_down.Active);
        });

    /// <summary>
    /// Bar 1 starts hidden and must stay so after Show, which proves that the earlier state is
    /// restored and not simply everything switched on.
    /// </summary>
    [Fact]
    public Task AWindowOverAWindowPutsBackEveryFightBarAndNoneThatWasHidden() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            game.RunFrames(2);
            var bars = Events.Singletone.FightBAR;
            foreach (var (bar, number) in bars.Select((bar, number) => (bar, number)))
                bar.Active = number != 1;
            Hud.UI_fight_pickup.Active = true;

            FightBarPickupHiderUI.Hide();
            // A bar lights up while the first window is open. The second Hide must put it out too,
            // yet not record the state anew, or the other bars would be remembered as hidden. A
            // single Show then undoes both calls.
            bars[2].Active = true;
            FightBarPickupHiderUI.Hide();
            Assert.False(Hud.UI_fight_pickup.Active || bars.Any(bar => bar.Active));

            FightBarPickupHiderUI.Show();
            Assert.True(Hud.UI_fight_pickup.Active);
            Assert.Equal([.. bars.Select((_, number) => number != 1)], bars.Select(bar => bar.Active));
        });

    [Fact]
    public Task TheJournalDoesNotOpenBeneathTheMenu() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            game.RunFrames(2);
            // Without this the check under the menu could pass merely because the button was
            // hidden from the start.
            Assert.True(Hud.UI_journBtn.Active);

            Q_Menu.singletone.MM_CallMenu();
            game.RunFrames(2);
            Assert.False(
                Hud.UI_journBtn.Active,
                "The journal would open beneath the menu, out of the back key's reach."
            );

            GUIWindowsController.Instance.CloseAndPop();
            game.RunFrames(2);
            Assert.True(Hud.UI_journBtn.Active);
        });

    /// <summary>
    /// Frames of the info bar bring hit points into range: 120 of 100 becomes 100 and -5 becomes 0.
    /// The cut value also reaches the profile, where CaseIndex 3 is stored at index 2, one lower.
    /// </summary>
    [Fact]
    public Task TheInfoBarCutsHitPointsDownToTheirMaximum() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var ship = V_Core.MyShip;
            (ship.CaseIndex, ship.Max_HP_case, ship.case_HP, ship.team_HP) = (3, 100, 120, -5);

            game.RunFrames(3);

            Assert.Equal((100, 100, 0), (ship.case_HP, SavesManager.Profile.shipCaseHP[2], ship.team_HP));
        });

    /// <summary>
    /// A unit in seconds moves to the change when there is one, giving "12" and "-2 s", and returns
    /// to the value when the change is zero. A percent sign stays on both, as in "12%" and "+5%".
    /// </summary>
    [Fact]
    public Task AParameterShowsItsUnitOnce() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var panel = Port.Info_ship_mobile;
            var row = panel.parametersPanel.Child((int)ShipParameters.Speed).Get<InfoShipParameter>();
            (string Unit, int Delta, string Value, string Change, Colour Colour)[] cases =
            [
                (" s", -2, "12", "-2 s", Port.Greeny_text),
                (" s", 0, "12 s", "", Port.Greeny_text),
                ("%", 5, "12%", "+5%", Port.Reddy_text),
            ];
            foreach (var (unit, delta, value, change, colour) in cases)
            {
                panel.SetParameterValue(ShipParameters.Speed, "", 12, unit, 1);
                // With positiveDeltaBetter false a fall takes the good colour and a rise the bad
                // one; no change counts as good. The delta is set after the value because it
                // decides whether the value keeps its unit.
                panel.SetParameterDelta(ShipParameters.Speed, delta, positiveDeltaBetter: false, unit, 1);
                Assert.Equal((value, change, colour), (row.ValueText.Text, row.DeltaText.Text, row.DeltaText.Colour));
            }
            // NoEarlierValue marks a first reading, which has nothing to be compared with and so
            // keeps the normal colour.
            panel.SetParameterChange(
                ShipParameters.Speed,
                InfoShipParamsMobile.NoEarlierValue,
                20,
                newValueBetter: true
            );
            Assert.Equal(Port.Normal_text_mobile, row.ValueText.Colour);
            // The earlier value comes first, so this is a fall from 25 to 20. It turns out in the
            // bad colour although newValueBetter is true, so the flag does not settle the colour
            // without the numbers.
            panel.SetParameterChange(ShipParameters.Speed, 25, 20, newValueBetter: true);
            Assert.Equal(Port.Reddy_text, row.ValueText.Colour);
        });

    /// <summary>
    /// A share counts its hours down, pays when they run out, and starts again from payOffHours.
    /// With two hours left the first HourPass pays nothing and the second pays once.
    /// </summary>
    [Fact]
    public Task AShopSharePaysEachPeriodAndFollowsReputation() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var (profile, shares) = (SavesManager.Profile, PartInShopManager.Singleton);
            var share = new SaveDataPartInShopManager.Shop
            {
                fraction = 4,
                levelOfCity = 1,
                hoursTillPayment = 2,
            };
            profile.partInShopManager.ShopsList.Add(share);
            // The standing is exactly the minimum, which is still enough for the full payment.
            profile.fractions.fractionToPlayer[4] = shares.minFractionLevel[1];
            int before = profile.piastresAmount;

            shares.CheckForPaymentDecrease();
            shares.HourPass();
            Assert.Equal(before, profile.piastresAmount);
            shares.HourPass();

            // Levels count from one and payments from zero, so a share of level 1 is paid from
            // index 0.
            Assert.Equal(before + shares.shopStarPayment[0], profile.piastresAmount);
            Assert.Equal(shares.payOffHours, share.hoursTillPayment);
        });

    [Fact]
    public Task ADescriptionListsOnlyTheStatsThatAnItemHas() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var (name, titles, values) = (Theme.Line(), Theme.Body(), Theme.Body());
            // GenerateDescription_NEW takes the item from this static field and not as an
            // argument, so it must be set before the call.
            ConfigPanel.desc_CURRENT = new Tovar
            {
                _Type = ZUR_global.SlotType.Artefact,
                _ArtefEnergyCost = 30,
                _ArtefCulldown = 20,
                _Mass = 250,
            };

            ConfigPanel.GenerateDescription_NEW(name, titles, values);

            // Titles and values are separate texts whose lines must pair up, so both skip the
            // stats that are not set. A cooldown of 20 reads as 2.0 s and a mass of 250 as 2.5.
            // The other generator writes one text, with the value before the title and no plus
            // sign.
            Assert.Equal(("Energy cost\nRecovery\nWeight\n", "30 \n+2.0 s\n2.5 \n"), (titles.Text, values.Text));
            Assert.Contains("\n2.0 s   Recovery\n", ConfigPanel.GenerateDescription(ConfigPanel.desc_CURRENT));
        });

    /// <summary>
    /// Each case changes some state, lets the HUD react, and names parts that must show and parts
    /// that must not; parts in neither list are not checked. The pairs show which state wins: an
    /// open map keeps the fight controls away despite an attacker, and a fight hides the rum button
    /// that a low morale would bring up. Morale of 66 is just enough to do without rum, 65.99 is
    /// not.
    /// </summary>
    [Fact]
    public Task EachRuleFollowsTheStateThatItReads() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var controls = NewControlling.singletone;
            var speedUp = Hud.UI_fight_victory_speedUP;
            (string Case, Action Arrange, SceneObject[] Shown, SceneObject[] Hidden)[] cases =
            [
                (
                    "the map under threat",
                    () =>
                        (NewGlobalMap.MapShowed, NewGlobalMap.MapTargetShowed, ColossusAttack.AttackCount) = (
                            true,
                            true,
                            1
                        ),
                    [Hud.UI_map, Hud.UI_journBtn],
                    [Hud.UI_fight, Hud.UI_fight_controll, Hud.UI_SwitchToMap]
                ),
                (
                    "a switch to the map under way",
                    () => NewGlobalMap.MapTargetShowed = true,
                    [],
                    [Hud.UI_journBtn, Hud.UI_map, Hud.UI_SwitchToMap, Hud.UI_conf, Hud.UI_fracBtnChange.Owner]
                ),
                (
                    "a crew just cheerful enough",
                    () => SavesManager.Profile.morale = 66,
                    [],
                    [controls.moraleDrinkMobile]
                ),
                ("a crew that wants rum", () => SavesManager.Profile.morale = 65.99f, [controls.moraleDrinkMobile], []),
                (
                    "a crew that wants rum in a fight",
                    () => (SavesManager.Profile.morale, ColossusAttack.AttackCount) = (65.99f, 1),
                    [Hud.UI_fight],
                    [controls.moraleDrinkMobile, Hud.UI_artefact_btns]
                ),
                (
                    "a spectator of a tournament",
                    () => (Q_Network.TournamentSpectator, ColossusAttack.AttackCount) = (true, 1),
                    [Hud.UI_base_down, Hud.UI_Compass],
                    [Hud.UI_fight, Hud.UI_fight_controll, Hud.UI_conf, controls.BTTN_ZOOM, Hud.ui_InfoBar_Mobile]
                ),
                (
                    "the repair service over a town screen",
                    () =>
                    {
                        Port.CallEquipment();
                        Hud.UI_RepairServ.Active = true;
                    },
                    [Hud.ui_InfoBar_Mobile, Hud.UI_fracBtnChange.Owner],
                    [Hud.UI_fight_controll, Hud.UI_Compass]
                ),
                (
                    "a lesson that hides the HUD in a fight",
                    () =>
                    {
                        TutorialQuest0.HideAllUI(status: true);
                        ColossusAttack.AttackCount = 1;
                    },
                    [Hud.UI_Compass],
                    [Hud.UI_fight, Hud.UI_fight_controll, Hud.ui_InfoBar_Mobile, Hud.UI_fracBtnChange.Owner]
                ),
                (
                    "a lesson pointing at the speed-up button in a fight",
                    () =>
                    {
                        ColossusAttack.AttackCount = 1;
                        // The HUD is led by where the highlight stands, so moving it onto the
                        // button is all that it takes to imitate the lesson.
                        Hud.highlightInterface.Owner.Position = speedUp.Position;
                    },
                    [speedUp],
                    []
                ),
                (
                    "the artefact lesson pointing at it",
                    () => (Hud.highlightInterface.Owner.Position, TutorialQuest8.isTutor8) = (speedUp.Position, true),
                    [],
                    [speedUp]
                ),
            ];
            foreach (var (name, arrange, shown, hidden) in cases)
            {
                arrange();
                // The rules are worked out as frames run; reading the flags right after arrange
                // would show the previous state.
                game.RunFrames();
                Assert.True(shown.All(part => part.Active), $"With {name} all of these show: {Names(shown)}");
                Assert.True(hidden.All(part => !part.Active), $"With {name} none of these show: {Names(hidden)}");
                // The state is static and shared by the cases, so without this an attacker from
                // one case would put the next into a fight.
                Calm(game);
            }
        });

    /// <summary>
    /// Setting AlertAF above zero starts the alert, and it falls back to 0 at the end. The alert
    /// lasts more than 0.5 and at most 3.5 seconds of game time; 0.1 is therefore not the time
    /// left.
    /// </summary>
    [Fact]
    public Task TheAutomaticFightAlertBlinksForAFewSecondsOfGameTime() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var bar = InfoBarMobile.Instance;
            bar.AlertAF = 0.1f;
            game.RunSeconds(0.5);
            Assert.True(bar.AlertAutoFight.Owner.Active);
            Assert.Equal(0, Events.FightBAR_shadowAlpha);

            Q_Core.Pause = true;
            // Three paused seconds must not use up any of the alert, though the same span ends it
            // once the game goes on.
            game.RunSeconds(3);
            Assert.True(bar.AlertAutoFight.Owner.Active);
            Q_Core.Pause = false;
            game.RunSeconds(3);
            Assert.Equal(0, bar.AlertAF);
            Assert.False(bar.AlertAutoFight.Owner.Active);
        });

    /// <summary>
    /// The overlay silences the game and later brings back the volume it found, here 0.5. Its time
    /// limit runs on while the game is paused: with a limit of 5 it still stands after 4.9 seconds
    /// and is gone after 5.1.
    /// </summary>
    [Fact]
    public Task TheWaitOverlayCountsRealTimeAndRestoresTheSoundItStopped() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            var (locker, settings) = (WaitLocker.Instance, Q_Settings.singletone);
            settings.SetGlobalVolumeGame(0.5f);
            locker.ShowBlack();
            // The second call finds the volume already at 0 and must not take that as the volume
            // to restore.
            locker.ShowBlack();
            Assert.Equal(0, settings.GetGlobalVolumeGame());

            Q_Core.Pause = true;
            locker.Show(5);
            game.RunSeconds(4.9);
            Assert.True(locker.background.Owner.Active);
            game.RunSeconds(0.2);
            Assert.False(locker.background.Owner.Active);
            Assert.Equal(0.5f, settings.GetGlobalVolumeGame());

            // Hiding an overlay that has already closed must leave the volume alone.
            locker.Hide();
            Assert.Equal(0.5f, settings.GetGlobalVolumeGame());
        });

    /// <summary>
    /// The length of a press is told by how many frames report the pointer down: 6 still make a
    /// tap, 13 are too long. The release decides at once, with no further frame.
    /// </summary>
    [Fact]
    public Task OnlyATapOnAHoldButtonOpensTheHoldWindow() =>
        WholeGame.Test(game =>
        {
            game.StartPlaying();
            foreach (var (frames, opens) in new[] { (6, true), (13, false) })
            {
                for (int frame = 0; frame < frames; frame++)
                {
                    Hud.onHoldPointDOWN();
                    game.RunFrames();
                }
                Hud.onHoldPointUP(window: 2);
                Assert.Equal(opens, Hud.UI_Hold_Window.Active);
                // Closed by hand, so that the longer press is not judged by the window that the
                // tap opened.
                Hud.UI_Hold_Window.Active = false;
            }
        });

    /// <summary>
    /// A burst of notices, in open water and then in a town's waters, where the town's name and faction hang under the
    /// compass, comes to rest clear of the compass, the titles, the ship's plate and the purse. Over a town screen those
    /// that the header holds stand there, clear of the window, and on the chart they keep clear of its plates and of a
    /// message box that opens over them.
    /// </summary>
    [Fact]
    public Task NoticesComeToRestClearOfTheHudAboveThem() =>
        WholeGame.Test(game =>
        {
            game.StartAtSea();
            var notices = Q_Notify.singletone;
            // The part measured is the one that carries the Compass component, somewhere inside
            // UI_Compass, and not the whole of UI_Compass.
            var compass = Hud.UI_Compass.FindInTree<Compass>()!.Owner;
            var atSea = new[] { compass, Hud.ui_InfoBar_Mobile, Hud.UI_base_down };
            var title = Hud.UI_top_title.Owner.Parent!;
            var equipment = Hud.UI_conf_equip.FindChild("Body")!;
            var calendar = Hud.UI_map.FindChild("Chart calendar")!;
            // The places run in this order and build on each other. The town stays set while the
            // equipment opens over it, the chart case first closes the equipment, and the message
            // box opens over the chart left by the case before it.
            var places = new (string Where, Action Arrange, SceneObject[] Hud)[]
            {
                ("at sea", () => { }, atSea),
                (
                    "in town",
                    () =>
                        (Events.Town_Event, Events.InTown, Events.InTownFortFraction, Events.InTown_SAVEINDEX) = (
                            Town(),
                            true,
                            4,
                            Town().SaveIndex
                        ),
                    [.. atSea, title, Hud.UI_fraction.Owner]
                ),
                ("over the equipment", Port.CallEquipment, [equipment, title, Hud.UI_base_down]),
                (
                    "on the chart",
                    () =>
                    {
                        // The equipment of the case before must be closed, and frames run, before
                        // the chart is opened.
                        Port.Call_BACK_All();
                        game.RunFrames(2);
                        game.OpenChart();
                        NewGlobalMap.singletone.ShowMapTitle(0);
                    },
                    [calendar, Hud.Map_title_bg.Owner, Hud.ui_InfoBar_Mobile, Hud.UI_base_down]
                ),
                (
                    "under a message box on the chart",
                    () =>
                    {
                        // The box stops the game, so the notices come in before it opens.
                        for (int notice = 0; notice < notices.Notify.Length; notice++)
                            Q_Notify.AddChange(notices.XP_Icon, 6, notice + 1);
                        // Gives these notices time to come to rest while game time still passes.
                        game.RunSeconds(2);
                        // A question of some lines, whose box reaches up to the second row.
                        Q_Message.ShowMessage(Enumerable.Repeat("no_gold", 6), "ok");
                    },
                    [Q_Message.singletone.mobSizeFitter.Owner, calendar]
                ),
            };
            foreach (var (where, arrange, hud) in places)
            {
                arrange();
                game.RunFrames(2);
                // One notice for each slot, with amounts counting up from 1, so that the rows are
                // as full as they can get.
                for (int notice = 0; notice < notices.Notify.Length; notice++)
                    Q_Notify.AddChange(notices.Piastr_Icon, 3, notice + 1);
                game.RunSeconds(2);

                // A hidden part could pass the overlap check without meaning anything, so its
                // presence is checked first.
                Assert.All(hud, part => Assert.True(part.ActiveInHierarchy, $"{part.Name} shows {where}"));
                // The parent of a slot marks where its notice rests, and the slot itself is the
                // moving plate. A plate that does not touch its place is not on show and is left
                // out.
                var shown = notices
                    .Notify.Select(slot => (slot.Owner.Name, Place: Area(slot.Owner.Parent!), Plate: Area(slot.Owner)))
                    .Where(slot => slot.Plate.Overlaps(slot.Place))
                    .ToList();
                // With few or no notices on show the comparison below would prove nothing.
                Assert.True(shown.Count >= 3, $"only {shown.Count} notices show {where}");
                foreach (var slot in shown)
                foreach (var part in hud)
                    Assert.False(slot.Place.Overlaps(Area(part)), $"{slot.Name} lies over {part.Name} {where}");
                // Keeps four seconds between this burst and the arranging of the next place.
                game.RunSeconds(4);
            }
        });

    /// <summary>
    /// Looked up by id because the event list holds the live towns; First throws if the id is not
    /// among them.
    /// </summary>
    static NewEvent Town() =>
        Events.NewEventsList.First(eve => eve.ID == Orvalis.Content.Geography.Towns.MothersHaven.Id);

    /// <summary>
    /// World coordinates make parts under different parents comparable. Two opposite corners are
    /// enough as long as the part is not rotated.
    /// </summary>
    static Rect Area(SceneObject item) =>
        Rect.FromCorners(item.Rect.WorldPointAt(Vector2.Zero).XY, item.Rect.WorldPointAt(Vector2.One).XY);

    static string Names(SceneObject[] parts) => string.Join(", ", parts.Select(part => part.Name));

    /// <summary>
    /// Undoes what the cases of EachRuleFollowsTheStateThatItReads change, whichever of them ran. A
    /// new case that touches other state needs its reset here too. Morale goes to 100, well above
    /// the 66 at which the rum button goes, and the two frames at the end let the HUD settle.
    /// </summary>
    static void Calm(WholeGame game)
    {
        (NewGlobalMap.MapShowed, NewGlobalMap.MapTargetShowed, ColossusAttack.AttackCount) = (false, false, 0);
        (Q_Network.TournamentSpectator, TutorialQuest8.isTutor8) = (false, false);
        SavesManager.Profile.morale = 100;
        TutorialQuest0.HideAllUI(status: false);
        Hud.highlightInterface.Owner.Position = Vector3.Zero;
        Hud.UI_RepairServ.Active = false;
        Port.Call_BACK_All();
        game.RunFrames(2);
    }
}
