/*
 * Plays four lessons in one running game: sailing, then repair, spyglass and artefacts. A lesson
 * method brings the ship into the academy, takes its slot from the board, answers the windows it
 * expects, works the controls the frame points at, and then checks the pay and that no lock is
 * left behind. The methods after sailing first mark the earlier slots as passed, since the board
 * asks for that. Progress lives in the game's own singletons, the profile and the running lesson
 * object, so what one lesson leaves behind is what the next one starts from.
 */
namespace Orvalis.Playtest.Scenarios;

/// <summary>
/// The academy's lessons at sea and the repair lesson, each taken from the academy's board and played by mouse and
/// keys, following the lesson's frame from control to control.
/// </summary>
static class SeaLessonsScenario
{
    static ConfigPanel Port => ConfigPanel.Singleton;
    static QWEST_window Board => QWEST_window.singletone!;
    static M_Event_ResultWin Window => M_Event_ResultWin.singletone;
    static SaveDataProfile Profile => SavesManager.Profile;
    static HighlightInterface Highlight => NEW_UI_aditional.singletne.highlightInterface;

    static NewEvent Event(string id) => Events.NewEventsList.First(eve => eve.ID == id);

    [Scenario("sea-lessons")]
    static async Task TheAcademysLessonsAtSea(Player player)
    {
        await player.StartAtSea();
        Profile.teamPay = 0;
        // The newcomer has been welcomed and shown the board already.
        Event("Academy_Welcome").ENABLE = 0;
        await Sailing(player);
        await Repair(player);
        await Spyglass(player);
        await Artefacts(player);
    }

    /// <summary>The lessons before this one have paid, as the board asks before it opens a slot.</summary>
    static void PassedUpTo(int slot)
    {
        // The bound is exclusive: for slot 6 this clears the saved number on lessons 1 to 5 and
        // leaves 6 itself alone. An identifier with no event in the list is passed over.
        for (int earlier = 1; earlier < slot; earlier++)
            if (Events.NewEventsList.Find(eve => eve.ID == $"t_quest_{earlier}") is { } lesson)
                lesson.SCR.First(step => step.type == CommandTypes.CreateQuestPrefab)!.param_int_save = 0;
    }

    /// <summary>
    /// Follows the hull through the lesson: cut to 45 percent, mended by a perk from the board,
    /// then the reward.
    /// </summary>
    static async Task Repair(Player player)
    {
        PassedUpTo(6);
        await EnterTheAcademy(player);
        // Read before the lesson is taken, so that the later comparison measures only what was
        // paid from here on.
        int money = Profile.piastresAmount;
        await TakeLesson(player, 6);
        await Answer(player, "t_quest_6_shipdamage", "repair-damage");
        var ship = V_Core.MyShip;
        // The cast comes first, so this is whole-number arithmetic that rounds down: a hull of 250
        // gives 11250 / 100, which is 112.
        Assert.Equal((int)ship.Max_HP_case * 45 / 100, ship.case_HP);
        await Answer(player, "t_quest_6_repair", "repair-board");
        // The board may already be open once the window is answered, and then there is no button
        // to follow to it.
        if (!Board.MyWindow.Active)
            await ClickTheHighlight(player, "repair-board-button");
        await ClickTheHighlight(player, "repair-perk");
        Assert.True(ship.case_HP >= ship.Max_HP_case * 0.69f, $"The perk mended the hull to {ship.case_HP}.");
        await TakeTheReward(player, "repair-reward");
        Assert.Equal(money + 300, Profile.piastresAmount);
        Assert.True(TutorialQuest6.Running == null);
        AssertNothingHeld();
    }

    /// <summary>
    /// Takes the lesson in two halves: hold the glass on the pirate until her weak places are
    /// spotted, then sink her by steering from her measured bearing.
    /// </summary>
    static async Task Spyglass(Player player)
    {
        PassedUpTo(7);
        await EnterTheAcademy(player);
        int money = Profile.piastresAmount;
        await TakeLesson(player, 7);
        await Answer(player, "t_quest_7_use_spy_glass", "spyglass-pirate");
        var lesson = TutorialQuest7.Running!;
        await ClickTheHighlight(player, "spyglass-view");
        await player.Click("Enemy 1");
        // Turn the glass onto her with the right button, a little at a time, learning which way a drag turns it.
        var foe = lesson.enemyShip!;
        // Pixels dragged for each pixel she lies off the centre. Its sign is only a first guess,
        // which the loop corrects.
        float gain = 0.5f;
        for (int turn = 0; turn < 30 && !foe.Spoted_weak_areas; turn++)
        {
            float before = Player.OnScreen(foe.Owner.Position).X - player.At(0.5f, 0.5f).X;
            // Within 20 pixels of the centre the glass is left still, and the turn is spent
            // waiting for the spotting to go on.
            if (MathF.Abs(before) > 20)
            {
                var centre = player.At(0.5f, 0.5f);
                // The drag is in proportion to the error but held to 200 pixels: 300 off gives a
                // drag of 150, while 600 off would give 300 and is cut to 200.
                await player.Drag(
                    centre,
                    centre + new Vector2(Math.Clamp(before * gain, -200, 200), 0),
                    MouseButton.Right
                );
                await player.Seconds(0.5);
                // Measured again after the view has had half a second to follow. If she went from
                // 100 pixels off to 150, the drag turned the glass the wrong way, so the sign
                // flips for the next turn.
                float after = Player.OnScreen(foe.Owner.Position).X - player.At(0.5f, 0.5f).X;
                if (MathF.Abs(after) > MathF.Abs(before))
                    gain = -gain;
            }
            await player.Seconds(1);
        }
        // The loop also ends when its 30 turns run out, so the spotting gets a last minute here
        // before the scenario fails.
        await player.Until(() => lesson.enemyShip!.Spoted_weak_areas, "the weak places to be spotted", seconds: 60);
        await Answer(player, "t_quest_7_destroy_enemy", "spyglass-spotted");
        // Bring her on the beam and fire whenever the guns bear.
        var enemy = lesson.enemyShip!;
        await player.Press(Key.W);
        // The count bounds the fight: 600 passes with half a second at the end of each allow at
        // least five minutes.
        for (int broadside = 0; broadside < 600 && !enemy.DEFEATED; broadside++)
        {
            var me = V_Core.MyShip;
            // The bearing is measured from +Z towards +X, so a foe due +X lies at 90 degrees. The
            // half turn added to the ship's rotation gives the way her bow points, which makes an
            // angle of zero mean dead ahead.
            var way = enemy.Owner.Position - me.Owner.Position;
            float bearing = MathF.Atan2(way.X, way.Z) * Maths.RadiansToDegrees;
            float off = Maths.AngleBetween(me.Ship_RotationCurr360 + 180, bearing);
            // Close her head on, then lay her on the beam within reach of the guns.
            bool far = new Vector2(way.X, way.Z).Length() > 7;
            // At 9 units and 30 degrees off, D turns the bow towards her; at 5 units and the same
            // angle, A turns it away until she is 70 degrees off. When neither turn is needed,
            // Space is pressed only while the aiming image is shown.
            if (far && MathF.Abs(off) > 10)
                await player.Hold(off > 0 ? Key.D : Key.A, 0.3);
            else if (!far && MathF.Abs(off) < 70)
                await player.Hold(off > 0 ? Key.A : Key.D, 0.4);
            else if (enemy.PrecisionImage!.Owner.ActiveInHierarchy)
                await player.Press(Key.Space);
            await player.Seconds(0.5);
        }
        // Tells a sunk pirate from a loop that merely ran out of passes.
        Assert.True(enemy.DEFEATED, "The pirate sank.");
        await TakeTheReward(player, "spyglass-reward");
        Assert.Equal(money + 400, Profile.piastresAmount);
        Assert.True(TutorialQuest7.Running == null);
        AssertNothingHeld();
    }

    /// <summary>
    /// Follows the prompts for the first use and the reload, then keeps using the artefact until
    /// the two further pirates are beaten.
    /// </summary>
    static async Task Artefacts(Player player)
    {
        PassedUpTo(8);
        await EnterTheAcademy(player);
        int money = Profile.piastresAmount;
        await TakeLesson(player, 8);
        await Answer(player, "t_quest_8_use_artefact", "artefact-pirate");
        var lesson = TutorialQuest8.Running!;
        await ClickTheHighlight(player, "artefact-use");
        await Answer(player, "t_quest_8_reload_artefact", "artefact-reload", seconds: 30);
        await Answer(player, "t_quest_8_destroy_ships", "artefact-two-more", seconds: 30);
        // Both ships must be beaten to end the loop early; otherwise it stops after 20 presses,
        // two seconds apart, and the assertion below fails.
        for (int use = 0; use < 20 && !(lesson.enemyShip2!.DEFEATED && lesson.enemyShip3!.DEFEATED); use++)
        {
            await player.Press(Key.Digit1);
            await player.Seconds(2);
        }
        Assert.True(lesson.enemyShip2!.DEFEATED && lesson.enemyShip3!.DEFEATED, "Both pirates sank.");
        await TakeTheReward(player, "artefact-reward");
        Assert.Equal(money + 500, Profile.piastresAmount);
        Assert.True(TutorialQuest8.Running == null);
        AssertNothingHeld();
    }

    /// <summary>
    /// Slot 1 has no earlier lessons, so nothing is marked as passed here.
    /// </summary>
    static async Task Sailing(Player player)
    {
        await EnterTheAcademy(player);
        int money = Profile.piastresAmount;
        await TakeLesson(player, 1);
        var lesson = TutorialQuest1.Running!;

        await Answer(player, "t_quest_1_wind_marker_mobile", "sailing-wind");
        // Steer by whichever arrow the frame is on, until she runs before the wind.
        while (!Window.MySelf.Active)
        {
            // The frame can be hidden between two arrows, so the wait takes either an arrow or the
            // closing window. The window is then checked again, because holding an arrow makes
            // sense only if the wait ended on one.
            await player.Until(() => IsPointing || Window.MySelf.Active, "an arrow to steer by");
            if (!Window.MySelf.Active)
                await player.Hold(await Highlighted(player), 0.3);
        }
        await Answer(player, "t_quest_1_set_sail", "sailing-steered");
        await ClickTheHighlight(player, "sailing-set-sail");
        await Answer(player, "t_quest_1_sea_speedUP", "sailing-first-ring", seconds: 60);
        await ClickTheHighlight(player, "sailing-speed-up");
        Assert.True(Q_Core.UserSlowMo > 1, "Time runs faster at sea.");
        await Answer(player, "t_quest_1_map_speedUP", "sailing-chart", seconds: 60);
        Assert.True(NewGlobalMap.MapShowed);
        await ClickTheHighlight(player, "sailing-chart-speed-up");
        await TakeTheReward(player, "sailing-reward");
        Assert.Equal(money + 200, Profile.piastresAmount);
        // The variable is never assigned again, so for a lesson that was running this can hold
        // only through the type's own equality, which counts an ended lesson as null.
        Assert.True(lesson == null);
        AssertNothingHeld();
    }

    /// <summary>Puts the ship at the academy's quay, as if she had sailed in.</summary>
    static async Task EnterTheAcademy(Player player)
    {
        // The sailing lesson ends its steps on the chart with time sped up, so the chart, the way
        // on the ship and the fast clock are each undone before the quay is laid.
        if (NewGlobalMap.MapShowed)
            await player.PutToSea();
        while (V_Core.MyShip.Ship_TargetSpeed > 0)
            await player.Press(Key.S);
        if (Q_Core.UserSlowMo > 1)
            await player.Click("Faster");
        var harbour = Stage.Add(
            new SceneObject("Academy quay") { Position = V_Core.MyShip.Owner.Position + new Vector3(2, 0, 2) }
        );
        // Coming near this detector sets off the academy's event, which the wait below sees as
        // being in town.
        harbour.Add(new TownDetector { eventLink = Event("Town_Academy"), eventLinkEXE = 0 });
        await player.Until(() => Events.InTown, "the ship to enter the academy", 10);
        await player.Seconds(1);
        // The quay is needed only for the entry. Left standing, it would stay in the sea where the
        // next lesson is played.
        harbour.Destroy();
    }

    /// <summary>
    /// Needs the ship to be in the academy already, and returns as soon as the offer is accepted,
    /// without waiting for the lesson's first window.
    /// </summary>
    static async Task TakeLesson(Player player, int slot)
    {
        await player.Click(Port.ButtonOf(TownButton.QuestBoard));
        await player.Until(() => Board.MyWindow.Active, "the academy's board");
        player.CheckLabels();
        await player.Click($"Take {slot}");
        await player.Until(() => Window.MySelf.Active, "the lesson's offer");
        await player.Click("Accept");
    }

    /// <summary>Waits for a lesson window with this text among its lines, and answers it with a click.</summary>
    static async Task Answer(Player player, string key, string shot, double seconds = 30)
    {
        string text = Q_Localization.GetTextLang(key).Replace('#', '\n');
        // Only the opening is matched, since a placeholder is filled in before the text is shown.
        // "Fire {0} guns" is looked for as "Fire ", and a line of 40 letters without a brace by
        // its first 12.
        string start = text[..Math.Min(12, text.IndexOf('{') is > 0 and var brace ? brace : text.Length)];
        await player.Until(() => Window.MySelf.Active && player.Sees(start), $"the lesson window {key}", seconds);
        await player.Seconds(1);
        player.CheckLabels();
        player.Shot(shot);
        await player.Click(player.At(0.5f, 0.3f));
        // The next window may follow at once.
        await player.Until(() => !Window.MySelf.Active || !player.Sees(start), $"the window {key} to close", 5);
    }

    /// <summary>
    /// Takes whichever window comes up, as it has no text to match, so the lesson's earlier windows
    /// must be answered first. It waits for the black screen to go both before the click and after
    /// it.
    /// </summary>
    static async Task TakeTheReward(Player player, string shot)
    {
        await player.Until(
            () => Window.MySelf.Active && !Q_blackScreen.singletone.Owner.Active,
            "the reward window",
            seconds: 30
        );
        await player.Seconds(1);
        player.CheckLabels();
        player.Shot(shot);
        await player.Click(player.At(0.5f, 0.3f));
        await player.Until(() => !Window.MySelf.Active && !Q_blackScreen.singletone.Owner.Active, "the lesson's end");
        await player.Seconds(1);
    }

    static bool IsPointing => Highlight.Owner.ActiveInHierarchy;

    /// <summary>Where on screen the control lies that the lesson's frame is on.</summary>
    static async Task<Vector2> Highlighted(Player player)
    {
        await player.Until(() => IsPointing, "the lesson to point at a control");
        // Gives the frame time to settle before its centre is read; a centre read too early could
        // fall on another control.
        await player.Frames(30);
        var frame = Highlight.ButtonHighlight.Rect.WorldCentre;
        var control = Sight.Clickables().FirstOrDefault(item => Covers(item, frame));
        Assert.True(control != null, "The frame lies on a control.");
        return await player.Locate(control!);
    }

    /// <summary>
    /// Noting the frame's target before the click lets the wait succeed in two ways: the frame goes
    /// away, or it moves straight on to the next control without being hidden.
    /// </summary>
    static async Task ClickTheHighlight(Player player, string shot)
    {
        var at = await Highlighted(player);
        var target = Highlight.new_position;
        player.Shot(shot);
        await player.Click(at);
        await player.Until(() => !IsPointing || Highlight.new_position != target, "the lesson to see the click");
    }

    static bool Covers(SceneObject item, Vector3 point)
    {
        // A clickable thing without a screen rectangle cannot be matched to the frame.
        if (item.Find<UiRect>() is not { } rect)
            return false;
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 serve as the least and greatest ends, edges included, and depth is
        // ignored. With corners at (0, 0) and (4, 2), the point (4, 1) is covered and (5, 1) is
        // not.
        return point.X >= corners[0].X && point.X <= corners[2].X && point.Y >= corners[0].Y && point.Y <= corners[2].Y;
    }

    /// <summary>
    /// Lessons can switch off saving, steering, sails, the back button, the journal and port
    /// buttons. One left off would hamper play after the lesson, so this runs once the reward is
    /// taken.
    /// </summary>
    static void AssertNothingHeld()
    {
        Assert.False(SaveLoadUtils.isDisabledSave || Analytics.isDisabledAnalytics);
        Assert.False(NewControlling.isDisabledShipRotation || NewControlling.isDisabledShipSails);
        Assert.False(GUIWindowsController.isDisabledBackButton || NewControlling.isDisabledJournalCall);
        Assert.All(Port.buttonsCONFIG, holder => Assert.True(holder.Find<Button>()!.Interactable));
        Assert.False(IsPointing);
        Assert.Equal("", Orvalis.Engine.Storage.Preferences.GetText(Q_Core.RunningLessonKey));
    }
}
