/*
 * Fights a pirate twice: once with a captain who studies her, aims and must win, and once with one
 * who does nothing and must lose his ship. Both put to sea and call MeetPirate, which moves the
 * ship to open water and waits for the fight to begin. The aimed fight then goes through the
 * spyglass, the choice of shot, Fight and the loot, in that order, since each needs the state the
 * one before leaves. Books, read before and after, shows what the victory brought.
 */
using Orvalis.Content.Geography;

namespace Orvalis.Playtest.Scenarios;

static class SeaFightScenario
{
    /// <summary>A match for a new captain's ship.</summary>
    const string Equal = "pirates_5";
    /// <summary>
    /// In seconds, and the upper bound for a good fight. Fight itself gives up only after twice as
    /// long, so a slow one ends in a failed check and not in an endless loop.
    /// </summary>
    const double LongestFight = 180;

    /// <summary>From where a new game starts to where no land is in the way.</summary>
    public static readonly Vector3 OpenWater = new(0, 0, 40);

    static Ship Me => V_Core.MyShip;
    static NEW_UI_aditional Hud => NEW_UI_aditional.singletne;
    static SaveDataProfile Profile => SavesManager.Profile;

    [Scenario("sea-fight")]
    static async Task ACaptainWhoAimsWins(Player player)
    {
        await player.StartAtSea();
        Equip(SlotNumbers.Spyglass, ZUR_global.SlotType.Zoom);
        Equip(SlotNumbers.Artefacts[0], ZUR_global.SlotType.Artefact);
        // Fixed before the books are read, so the rise of 1 to 8 asked for at the end means a
        // morale of 71 to 78.
        NewControlling.singletone.CurrentMorale = 70;
        var before = Books();
        int track = Q_Sound_Music.singletone.PlayIt;

        var foe = await MeetPirate(player);
        Assert.NotEqual(track, Q_Sound_Music.singletone.PlayIt);
        // The chart is shut in a fight, and its key says so.
        await player.Press(Key.M);
        Assert.False(NewGlobalMap.MapTargetShowed, "The chart's key opened the chart in a fight");
        string shut = Q_Localization.GetTextLang("notf_no_chart_in_fight");
        // The message is found as the fifth child of the notice's slot, so this depends on the
        // order of the slot's children.
        Assert.Contains(Q_Notify.singletone.Notify, slot => slot.Owner.Child(4).Get<Label>().Text == shut);
        await StudyThroughSpyglass(player, foe);
        await ChangeShot(player);

        // The clock starts after the spyglass and the change of shot, so the limits of 60 and 180
        // seconds hold for the gunnery alone.
        double began = Clock.ExactTime;
        var unhurt = (Me.case_HP, Me.parus_HP, Me.team_HP);
        await Fight(player, foe);
        Assert.True(foe.DEFEATED && !Me.DEFEATED);
        Assert.InRange(Clock.ExactTime - began, 60, LongestFight);
        // A pirate that never got her broadside to bear has hit nobody; one that did is remembered for it.
        Assert.Same(unhurt == (Me.case_HP, Me.parus_HP, Me.team_HP) ? null : foe, Me.lastHitedBy);

        await player.Until(() => !Hud.UI_fight.Active, "the fight to end");
        await CollectLoot(player);
        var after = Books();
        Assert.Equal(before.Kills + 1, after.Kills);
        Assert.Equal(before.Experience + foe.ParamsLink.XP_and_POP, after.Experience);
        Assert.Equal(before.Reputation - AdvCnfg.frac_points, after.Reputation);
        Assert.InRange(after.Morale, before.Morale + 1, before.Morale + 8);
        await player.Seconds(10);
        // Ten seconds on, the books must be just the same: a victory may be counted only once.
        Assert.Equal(after, Books());
    }

    [Scenario("sea-fight-idle")]
    static async Task ACaptainWhoDoesNothingLoses(Player player)
    {
        await player.StartAtSea();
        await MeetPirate(player);
        await player.Until(() => Me.team_HP < Me.Max_HP_team, "the first losses", 120);

        // Hiding the HUD is no way to rest the crew.
        await player.Press(Key.BackQuote);
        // The second press shows the HUD again. Had the crew been restored on the way, their
        // number would be back at its maximum.
        await player.Press(Key.BackQuote);
        Assert.True(Me.team_HP < Me.Max_HP_team);
        // Being boarded counts as losing too, since a pirate may take the ship without first
        // defeating her.
        await player.Until(() => Me.DEFEATED || Me.UnderAbordage != null, "the ship to be lost", 600);
    }

    static (int Kills, int Experience, int Reputation, float Morale) Books() =>
        (
            SavesManager.Statictics.kills,
            Profile.GetTowarCountUNIVERSAL(TowarListLoad.XP_pointTowar._SysIndex),
            SavesManager.Fractions.fractionToPlayer[(int)Faction.Pirates],
            NewControlling.singletone.CurrentMorale
        );

    internal static void Equip(int slot, ZUR_global.SlotType kind)
    {
        // The first item of the kind will do. If there is none, First throws and the scenario ends
        // here.
        int item = TowarListLoad.singletone.Tovars.First(item => item._Type == kind)._SysIndex;
        Profile.AddTovarUNIVERSAL(item, 1);
        // A slot holds the number of a cell in the hold, not of the item, so the item must be in
        // the hold before its cell can be found.
        Profile.allSlotsEqIndx[slot] = Profile.FindCell(item);
        ConfigPanel.CalculateShipParametrs(DeepRefresh: true, RedGreenMechanic: false);
        NewControlling.singletone.UpdatemainPanel();
    }

    static async Task<Ship> MeetPirate(Player player)
    {
        // The move is relative, so this expects the ship to be still where a new game puts her.
        Me.Owner.Position += OpenWater;
        var foe = player.SpawnShip(Equal, new(-12, 19), heading: -30, sail: 0.7f);
        // A pirate may lose heart and run; this one fights it out.
        foe.AI_surrender_value = foe.AI_surrender_value_team = 0;
        await player.Until(() => Hud.UI_fight.Active, "the fight to begin", 60);
        await player.Seconds(2);
        return foe;
    }

    static async Task StudyThroughSpyglass(Player player, Ship foe)
    {
        player.Shot("sighted");
        // Her hull's bar stays below the compass and the corner buttons, however high she stands in the picture.
        var corners = new Vector3[4];
        foe.PartOfMarker(Ship.MarkerPart.HullBar).Rect.GetWorldCorners(corners);
        // The height runs from 0 at the bottom of the picture to 1 at the top, so the upper 9
        // hundredths must stay free of the bar.
        Assert.InRange(Camera.Main!.WorldToViewport(corners[1]).Y, 0, 0.91f);
        await player.Click("hud_spyglass");
        for (int tries = 0; tries < 40 && !foe.Spoted_weak_areas; tries++)
        {
            // Zero is the middle of the picture. A foe at 0.2 gives a drag from 0.5 to 0.6, one at
            // 0.5 is held to 0.3 and gives 0.65, and within 0.04 the view is left alone while she
            // is studied.
            float offCentre = Math.Clamp(Q_math.WorldToScreenPos(foe.Owner.Position).X, -0.3f, 0.3f);
            if (MathF.Abs(offCentre) > 0.04f)
                await player.Drag(player.At(0.5f, 0.5f), player.At(0.5f + offCentre / 2, 0.5f));
            await player.Seconds(0.4);
        }
        Assert.True(foe.Spoted_weak_areas);
        await player.UntilSees("Hull strength");
        player.Shot("spyglass");
        await player.Click(player.At(0.5f, 0.5f));
        await player.Until(() => !NewControlling.zoom, "the spyglass to be lowered");
    }

    static async Task ChangeShot(Player player)
    {
        var round = NewControlling.SelectedAmunition;
        Assert.NotNull(round);
        await player.Press(Key.Tab);
        Assert.NotSame(round, NewControlling.SelectedAmunition);
        await player.Click("hud_ammunition");
        player.Shot("ammunition");
        await player.Click("Ammunition 1");
        // The first entry must bring back the round chosen at the outset, so this relies on that
        // round standing first in the list.
        Assert.Same(round, NewControlling.SelectedAmunition);
    }

    internal static async Task Fight(Player player, Ship foe)
    {
        await player.Press(Key.W);
        await player.Press(Key.W);
        int volleys = 0;
        for (double end = Clock.ExactTime + 2 * LongestFight; Clock.ExactTime < end && !foe.DEFEATED && !Me.DEFEATED; )
        {
            // Either way 0.3 seconds go by, so the helm is reconsidered at that pace and the loop
            // gets nearer to its end.
            await (HelmKey(foe) is { } key ? player.Hold(key, 0.3) : player.Seconds(0.3));
            // One side aimed to 95 percent is enough to fire. Until then the ship is only steered.
            if (MathF.Max(Me.PrecissionTime_LEFT, Me.PrecissionTime_RIGHT) < NewControlling.PrecissionShootTime * 0.95f)
                continue;
            // The count goes up here for every volley. The first is fired with Enter, the later
            // ones with Space, and the second is the one pictured.
            bool isPictured = ++volleys == 2;
            if (isPictured)
                player.Shot("aimed");
            if (volleys == 1)
                await FireByEnterOverAChosenButton(player);
            else
                await player.Press(Key.Space);
            await player.Seconds(0.6);
            if (isPictured)
                player.Shot("broadside");
        }
    }

    // Enter is the guns' second key: the pad's cross may have chosen a button of the interface, and Enter still
    // fires. The arrow keys turn the view at sea and choose nothing.
    static async Task FireByEnterOverAChosenButton(Player player)
    {
        var before = Selection.Current;
        await player.Press(Key.Down);
        Assert.True(Selection.Current == before, "An arrow key moved the choice at sea");
        await player.Press(PadButton.CrossDown);
        Assert.True(Selection.IsShown, "The pad's cross chose nothing at sea");
        var chosen = Selection.Current;
        await player.Press(Key.Enter);
        await player.Frames(2);
        // A reload time below the full one on either side shows that a broadside has gone off.
        Assert.True(
            MathF.Min(Me.AUTO_reload_left, Me.AUTO_reload_right) < Ship.PlayerReloadTime,
            "Enter did not fire over a chosen button"
        );
        // Had Enter pressed the chosen button, a panel with a way back would be expected to stand
        // open.
        Assert.False(
            ConfigPanel.Singleton.AnyBackButtonsActive,
            $"Enter pressed {chosen?.Owner.Name} instead of firing"
        );
    }

    /// <summary>Closes until the enemy is within reach of the guns, then keeps it abeam.</summary>
    static Key? HelmKey(Ship foe)
    {
        // This points from the foe to the player's ship. As a ship's bow is towards -z, the angle
        // between it and her heading is 0 when the foe lies dead ahead.
        var away = Me.Owner.Position - foe.Owner.Position;
        float offBow = Maths.AngleBetween(
            Me.Ship_RotationCurr360,
            MathF.Atan2(away.X, away.Z) * Maths.RadiansToDegrees
        );
        float reach = Me.Telegraph_LEFT!.Radius;
        // Out of reach the error is the angle off the bow. Within reach it is measured from 90
        // degrees on the foe's side: at 70 it is -20 and A is held, at 100 it is 10 and D is held.
        // Up to 6 either way is left alone.
        float error = away.Length() > reach ? offBow : offBow - Maths.Sign(offBow) * 90;
        return error switch
        {
            > 6 => Key.D,
            < -6 => Key.A,
            _ => null,
        };
    }

    static async Task CollectLoot(Player player)
    {
        await player.Until(() => PickUp.lst_go.Count > 0, "loot to float up", 60);
        int money = Profile.piastresAmount;
        // Dropped at the ship's own place, this chest must come aboard without a click. The goods
        // put out afterwards are for the button.
        V_Core.MySelf.Put_PickUp(Me.Owner.Position, PickUp.Gold, 4, localPickup: false, ItParent: null);
        await player.Until(() => Profile.piastresAmount > money, "the chest alongside to be taken aboard");
        foreach (var (item, offset) in ((int, float)[])[(PickUp.Money, -1), (TowarListLoad.Rum._SysIndex, 1)])
            V_Core.MySelf.Put_PickUp(
                Me.Owner.PointToWorld(new(offset, 0, -3.5f)),
                item,
                5,
                localPickup: false,
                ItParent: null
            );
        Hud.UI_fight_pickup.Active = true;
        await player.Seconds(1.5);
        player.CheckLabels();
        player.Shot("loot");
        await player.Click("Gather the loot");
        await player.Frames(3);
        // The button must clear the water of everything, the pirate's own loot included.
        Assert.Empty(PickUp.lst_go);
    }
}
