using Orvalis.Content.Geography;
using Orvalis.Content.Scenes;
using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Playtest.Scenarios;

static partial class CampaignScenario
{
    /// <summary>
    /// Lands at the ruins above Saints' Passage, walks up to the guards' fire, fights them with the sword and the
    /// pistol, and rows back to the ship with the Seeker.
    /// </summary>
    /// <remarks>
    /// Four armed men, each with a shot in his pistol, may cut down even a careful captain. He comes to aboard his
    /// ship, the Seeker still in their hands, and lands again as any player would.
    /// </remarks>
    static async Task FreeTheSeeker(Player player, NewEvent chapter)
    {
        for (int landing = 1; ; landing++)
        {
            await OpenTheChart(player);
            await RowAshore(player, chapter, Towns.SaintBrannock);
            if (await FreeTheSeekerAshore(player))
                return;
            Assert.True(landing < 3, "The guards cut the captain down at every landing.");
            Console.WriteLine($"campaign: the guards cut the captain down at landing {landing}; he lands again");
            await player.Until(
                () => !Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active,
                "the captain back aboard",
                30
            );
            await ReadPages(player);
            // He puts in at the harbour nearby to see to his ship before he makes for the anchorage again.
            await CallAt(player, Towns.SaintBrannock);
        }
    }

    /// <summary>
    /// Ashore at the ruins: the guards fought at their fire, and the Seeker brought back to the boat. Says whether the
    /// captain came through the fight.
    /// </summary>
    internal static async Task<bool> FreeTheSeekerAshore(Player player)
    {
        await TakeThePistol(player);
        var hands = new Hands(player);
        await Heed(player, "main_7_ashore", "ruins");
        await hands.GoTo(LandingScenes.RuinsFire, 0.12f, stopWhen: () => player.Sees(Said("main_7_guards")));
        await Heed(player, "main_7_guards", "guards");
        // He keeps the fight on the terrace of the ruins, off whose edges the guards would only come round by the
        // ramps.
        await hands.OutfightMen(new Hands.Ground(West: -0.55f, East: 0.35f, South: 2.05f, North: 2.92f));
        if (Explore.Singletone.PlayerDied)
            return false;
        await Heed(player, "main_7_freed", "freed");
        await hands.GoTo(LandingScenes.Boat, 0.03f, stopWhen: () => !Explore.ExploreMode);
        await player.Until(
            () => !Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active,
            "the ship after the ruins",
            30
        );
        await ReadPages(player);
        return true;
    }

    /// <summary>Lands on the treasure shore the quest marks, wins it whatever kind it is, and leaves by its gate.</summary>
    static async Task DigUpTheChart(Player player, NewEvent chapter)
    {
        await OpenTheChart(player);
        await RowAshore(player, chapter, Towns.Westwatch);
        if (Explore.Singletone.Hero.CaptainSwitch is { Active: true })
            await player.Press(Key.Digit1);
        await TakeThePistol(player);
        var hands = new Hands(player);
        int kind = Explore.Level_Type;
        player.Shot($"treasure-shore-{kind}");
        await TreasureScenario.Win(player, hands, kind);
        Assert.False(Explore.Singletone.PlayerDied, "The captain fell on the treasure shore.");
        await TreasureScenario.LeaveThroughTheGate(player, hands, kind);
        await ReadPages(player);
    }

    /// <summary>
    /// Sails by the chart to the quest's anchorage, puts out there and steers into its circle, where the boat puts off.
    /// A fleet that waits off the anchorage comes out to meet her as she puts out: it is fought off first, and a hull
    /// it leaves below half is mended at the harbour nearby before the anchorage is made for again.
    /// </summary>
    static async Task RowAshore(Player player, NewEvent quest, Place harbour)
    {
        SceneObject? circle = null;
        for (int approach = 1; ; approach++)
        {
            Assert.True(approach <= 3, "Fleets kept the ship from the anchorage.");
            if (approach > 1)
                await OpenTheChart(player);
            await SailToTheFight(player, quest);
            await player.Press(KeyAction.Map.BoundKey);
            await player.Until(() => !MapShowed && !Q_blackScreen.singletone.Owner.Active, "the open sea");
            if (Events.FightBarEventCurrent is { } fleet && fleet != quest)
            {
                await player.Until(() => Hostiles().Any(), $"the fleet of {fleet.ID}", 60);
                await FightOff(player, $"The fight with {fleet.ID}", "met-off-the-anchorage");
                await GatherWhatFloats(player);
                if (Me.case_HP * 2 < Me.Max_HP_case)
                {
                    await CallAt(player, harbour);
                    continue;
                }
            }
            // After a fight the anchorage may lie out of sight: she puts out at its point again. Another quest's
            // shore may lie close by, its circle loaded but not drawn: she steers for the circle of her own quest.
            if (
                await player.Within(
                    20,
                    () =>
                        Explore.ExploreMode
                        || (
                            circle = Stage
                                .All<MicroEvent>()
                                .FirstOrDefault(task => task.MyEvent == quest && task.MyCircle != null)
                                ?.MyCircle
                        ) != null
                )
            )
                break;
        }
        if (circle != null)
            await SteerInto(player, circle, () => Explore.ExploreMode, "the anchorage");
        await player.Until(
            () => Explore.ExploreMode && !Q_blackScreen.singletone.Owner.Active,
            "the captain ashore",
            30
        );
    }

    /// <summary>Sets the sails and steers for a circle on the sea until what it brings about comes.</summary>
    static async Task SteerInto(Player player, SceneObject circle, Func<bool> until, string what)
    {
        player.Shot("circle-ahead");
        // A circle that lies inside the ship's turn is never reached by turning on: once she has come round a whole
        // turn without closing it, she stands on straight for a while to open the distance, and turns again.
        double turningSince = Clock.ExactTime;
        int fights = 0;
        for (double end = Clock.ExactTime + 150; !until(); )
        {
            Assert.True(
                Clock.ExactTime < end,
                $"The ship never reached {what} (at {Me.Owner.Position}, it at {circle.Position})."
            );
            // A circle is not drawn while a foe is near. One that comes at her on the way is fought until it is sunk
            // or has drawn off, and one who runs is not chased far from her way; one that keeps its distance, or has
            // struck, is not chased, and falls behind as she holds her course. She is given the time to come back
            // from the fight.
            if (fights < 4 && Fighting().Any(ship => Vector3.Distance(ship.Owner.Position, Me.Owner.Position) < Close))
            {
                fights++;
                await FightOff(player, "The fight on the way", "met-on-the-way", leash: Close * 2, roam: Close * 4);
                end = Clock.ExactTime + 150 + 3 * Vector3.Distance(Me.Owner.Position, circle.Position);
                turningSince = Clock.ExactTime;
                continue;
            }
            if (Me.Ship_TargetSpeed < 0.9f)
                await player.Press(Key.W);
            float off = (-Me.Owner.Forward).Flat.SignedAngleTo(
                (circle.Position - Me.Owner.Position).Flat,
                Vector3.UnitY
            );
            if (MathF.Abs(off) <= 6)
            {
                turningSince = Clock.ExactTime;
                await player.Seconds(0.3);
            }
            else if (Clock.ExactTime - turningSince > 30)
            {
                await player.Seconds(8);
                turningSince = Clock.ExactTime;
            }
            else
                await player.Hold(off > 0 ? Key.D : Key.A, 0.3);
        }
    }

    /// <summary>Waits for a message ashore and clicks it away; then the mouse looks round again.</summary>
    static async Task Heed(Player player, string key, string shot)
    {
        string text = Said(key);
        await player.UntilSees(text, 30);
        player.Shot(shot);
        Assert.False(FootInput.IsCursorHeld, $"The message {key} left the cursor held.");
        await player.Click("Message window");
        await player.Until(() => !player.Sees(text), $"the message {key} to close", 2);
        Assert.True(FootInput.IsCursorHeld, $"The cursor was not held again after the message {key}.");
    }

    static string Said(string key) => Q_Localization.GetTextLang(key)[..20];

    /// <summary>Takes the first pistol the landing offers, once its cards are laid.</summary>
    internal static async Task TakeThePistol(Player player)
    {
        var hero = Explore.Singletone.Hero;
        await player.Until(
            () => hero.PistolsPanel is not { Active: true } || hero.PistolCards?.ChildCount > 0,
            "the pistol cards"
        );
        if (hero.PistolsPanel is { Active: true })
            await player.Press(Key.Digit1);
        // A message that came up over the cards keeps the game waiting until it is answered.
        await player.Until(
            () => hero.PistolsPanel is not { Active: true } && (!Q_Core.Pause || Box.IsOpened()),
            "the pistol chosen"
        );
    }
}
