/*
 * Sails one ship through a single session, using keys, screen buttons, mouse drags, the wheel and
 * clicks on the sea, and compares the ship's state with what each input should cause. The steps
 * run in a fixed order and build on each other: the sails set first give the speed that steering
 * and the wind measurements need, and the camera is brought back outside before the sea is
 * clicked. Arrival at the clicked point furls the sails, after which time control and morale are
 * tried.
 */
namespace Orvalis.Playtest.Scenarios;

static class SailingScenario
{
    static Ship Me => V_Core.MyShip;
    static Q_camera Rig => Q_camera.CurCamera;

    [Scenario("sailing")]
    static async Task KeysButtonsAndClicksSailTheShip(Player player)
    {
        await player.StartAtSea();
        await player.Seconds(1.5);
        player.Shot("at-rest");
        player.CheckLabels();

        // OpenWater is added to her position, so it is an offset and not a place; doing this twice
        // would carry her twice as far.
        Me.Owner.Position += SeaFightScenario.OpenWater;
        await SetSail(player);
        await ReadTheHelm(player);
        await Steer(player);
        await FeelTheWind(player);
        await LookAround(player);
        await SailToAClick(player);
        await ThrowAParty(player);
    }

    static async Task SetSail(Player player)
    {
        // Each row starts from the setting the row before it left: up from 0 to 0.5 and 1, then
        // down again to 0. The table ends furled, so it is the click on the Sails button below
        // that must get her moving.
        foreach (var (key, setting) in ((Key, float)[])[(Key.W, 0.5f), (Key.W, 1), (Key.S, 0.5f), (Key.S, 0)])
        {
            await player.Press(key);
            Assert.Equal(setting, Me.Ship_TargetSpeed);
        }
        await player.Click("Sails");
        await player.Seconds(8);
        Assert.True(Me.Speed > 0.3f, $"She makes only {Me.Speed}.");
    }

    // The hover texts of the helm leave her speed in view.
    static async Task ReadTheHelm(Player player)
    {
        // Found before any tip is open; the same label then serves for both controls.
        var knots = Sight.Labels().First(label => Sight.Reads(label, "knots"));
        foreach (var (control, tip) in ((string, string)[])[("ROT_LEFT", "Turn to port"), ("Sails", "furl the sails")])
        {
            await player.MoveTo(await player.Locate(control));
            await player.UntilSees(tip, seconds: 2);
            var shown = Sight.Labels().First(label => Sight.ReadsPart(label, tip));
            // The tip's parent is compared, not its text alone, so that the box around the words
            // must leave the speed clear as well.
            Assert.False(
                Scenarios.Academy.Academy.Overlap(shown.Owner.Parent!, knots.Owner),
                $"The tip of {control} covers the speed."
            );
        }
        player.Shot("helm-tip");
        await player.MoveTo(player.At(0.5f, 0.5f));
    }

    static async Task Steer(Player player)
    {
        // Turns to starboard count as positive and to port as negative. The lower bound of 10
        // degrees proves that the helm answers, the upper one of 90 that a two-second hold does
        // not spin her round.
        Assert.InRange(await Turn(player, () => player.Hold(Key.D, 2)), 10, 90);
        Assert.InRange(await Turn(player, () => player.Hold(Key.A, 2)), -90, -10);
        var button = await player.Locate("ROT_RIGHT");
        Assert.InRange(await Turn(player, () => player.Hold(button, 2)), 10, 90);
        // The button must let go with the mouse; a flag left set would go on steering her.
        Assert.False(NewControlling.Pressed_Right);
        player.Shot("under-way");
    }

    /// <summary>The change of heading once she has steadied again.</summary>
    static async Task<float> Turn(Player player, Func<Task> helm)
    {
        float before = Me.Ship_RotationCurr360;
        await helm();
        // The swing that goes on after the helm is released belongs to the turn, so the heading is
        // read only after this pause.
        await player.Seconds(4);
        return Maths.AngleBetween(before, Me.Ship_RotationCurr360);
    }

    static async Task FeelTheWind(Player player)
    {
        // With the wind held still, the factor changes through her own turning alone, which makes
        // the two speeds comparable.
        Ship.isDisabledWindChanging = true;
        float running = await SpeedWhenWindGives(player, factor => factor > 1.05f);
        float beating = await SpeedWhenWindGives(player, factor => factor < 0.65f);
        // A ratio is asked for, not fixed speeds: with 2 against the wind, she must make more than
        // 2.6 before it.
        Assert.True(running > beating * 1.3f, $"{running} before the wind, {beating} against it.");
    }

    static async Task<float> SpeedWhenWindGives(Player player, Func<float, bool> isWanted)
    {
        await player.Hold(
            Key.D,
            () => player.Until(() => isWanted(NewControlling.Player_Wind_Affect_keeper), "the wind", 60)
        );
        // The helm is free again by now; the pause lets her speed settle to the new wind before it
        // is read.
        await player.Seconds(8);
        return Me.Speed;
    }

    static async Task LookAround(Player player)
    {
        float yaw = Rig.Rot_Z;
        await player.Drag(player.At(0.4f, 0.6f), player.At(0.6f, 0.6f));
        await player.Seconds(1);
        // Either direction of turning will do, as long as the drag moves the view by more than 10
        // degrees.
        Assert.True(MathF.Abs(Maths.AngleBetween(yaw, Rig.Rot_Z)) > 10);

        await ScrollUntil(player, notches: 1, () => Auto_camera.FirstPerson);
        player.Shot("at-the-helm");
        await ScrollUntil(player, notches: -1, () => !Auto_camera.FirstPerson && Rig.Zoom > 3);
    }

    static async Task ScrollUntil(Player player, int notches, Func<bool> isThere)
    {
        // The view is tested before each notch, so nothing is scrolled if it is already right.
        // After 40 notches, about 12 seconds, the loop gives up and the assertion below fails.
        for (int turns = 0; turns < 40 && !isThere(); turns++)
        {
            await player.Scroll(player.At(0.5f, 0.6f), notches);
            await player.Seconds(0.3);
        }
        Assert.True(isThere());
        await player.Seconds(1);
    }

    static async Task SailToAClick(Player player)
    {
        SavesManager.Instance.Settings.clickToSwim = true;
        foreach (string control in (string[])["Sails", "Fire", "hud_ammunition", "hud_ammunition", "Compass strip"])
        {
            await player.Click(control);
            // Gives the click time to be handled, since a course set by mistake might not show at
            // once.
            await player.Frames(2);
            Assert.False(NewControlling.PointTarget, $"A click on {control} reached the sea.");
        }

        // In a harbour a click sails nowhere, and says so.
        Events.InTown = true;
        await player.Click(player.At(0.75f, 0.55f));
        await player.Frames(2);
        // Put back before the assertions, so the next click is made at sea. It uses the same point
        // on the screen, which leaves the harbour as the only difference.
        Events.InTown = false;
        Assert.False(NewControlling.PointTarget, "A click in a harbour set a course");
        string refused = Q_Localization.GetTextLang("notf_no_click_sail_in_harbour");
        // The text is reached by position, as the fifth child of the slot, so rearranging the
        // slot's children breaks this check.
        Assert.Contains(Q_Notify.singletone.Notify, slot => slot.Owner.Child(4).Get<Label>().Text == refused);

        await player.Click(player.At(0.75f, 0.55f));
        await player.Seconds(2);
        Assert.True(NewControlling.PointTarget);
        player.Shot("sailing-target");
        await player.Until(() => !NewControlling.PointTarget, "her to arrive", 120);
        // Reaching the target must also furl the sails, not merely clear the target.
        Assert.Equal(0, Me.Ship_TargetSpeed);
    }

    static async Task ThrowAParty(Player player)
    {
        await player.Click("Faster");
        // The button works as a switch: the first click doubles the speed and the second restores
        // it.
        Assert.Equal(2, Q_Core.UserSlowMo);
        await player.Click("Faster");
        Assert.Equal(1, Q_Core.UserSlowMo);
        var speedUpTexts = Sight.Called("Faster").Single().AllInTree<Label>().Select(label => label.Text);
        Assert.DoesNotContain(KeyAction.SlowMotion.KeyName, speedUpTexts);

        // The key that holds the world says so on the screen until it lets the world go again.
        await player.Press(KeyAction.SlowMotion.BoundKey);
        await player.UntilSees("Time is held", 2);
        Assert.Equal(0, Clock.Scale);
        player.Shot("time-held");
        await player.Press(KeyAction.SlowMotion.BoundKey);
        await player.Until(() => !player.Sees("Time is held") && Clock.Scale > 0, "the world to go on", 2);

        var controls = NewControlling.singletone;
        // The violin is put in the hold first, for the click on hud_violin further down.
        SavesManager.Profile.AddTovarUNIVERSAL(TowarListLoad.singletone.GetTypeByID("Artefact_violin"), 1);
        // Morale is pushed far down so that the rum and then the violin have room to raise it, to
        // exactly 50 and 100.
        controls.ChangeMorale(-200, -200, -200);
        await player.Frames(2);
        player.Shot("low-morale");
        await player.Click("hud_rum");
        await player.Click("Yes");
        Assert.Equal(50, controls.CurrentMorale);
        await player.Click("hud_violin");
        Assert.Equal(100, controls.CurrentMorale);
        await player.Click("hud_morale");
        await player.UntilSees("double pay");
    }
}
