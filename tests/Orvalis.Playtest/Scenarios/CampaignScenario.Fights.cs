using Orvalis.Playtest.Running;
using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Playtest.Scenarios;

static partial class CampaignScenario
{
    /// <summary>Sails by the chart to the point where a quest's fight waits, puts out and fights it.</summary>
    static async Task FightAtItsPoint(Player player, NewEvent quest, bool boardOne = false)
    {
        await OpenTheChart(player);
        await SailToTheFight(player, quest);
        await MainRoadScenario.PutOutToTheFight(player, quest);
        await Fight(player, quest, boardOne);
    }

    /// <summary>Fights the fleet of a quest's fight with the helm and the broadsides until none of it is left.</summary>
    static async Task Fight(Player player, NewEvent fight, bool boardOne = false)
    {
        if (boardOne)
            await BoardOne(player, fight);
        if (Foes(fight).Any())
        {
            await player.Until(() => Hud.UI_fight.Active, "the fight to begin", 90);
            player.Shot("fight");
            // A strong fleet, such as the junks of the Jade Deep, is worn down over several minutes.
            await SinkEveryFoe(player, () => !Foes(fight).Any(), "The fight", 420);
            player.Shot("won");
        }
        // The wrecks are cleared before the fight's page comes up.
        await player.Until(() => Window.MySelf.Active || Box.IsOpened(), "the page after the fight", 30);
        await ReadPages(player);
    }

    /// <summary>
    /// Boards the nearest ship of the fleet: her sails shot away with chain shot, her open side touched, her deck
    /// fought for beside the crew, and the prize money taken; then round shot again for the rest.
    /// </summary>
    static async Task BoardOne(Player player, NewEvent fight)
    {
        await player.Until(() => Hud.UI_fight.Active, "the fight to begin", 90);
        await ChooseShot(player, ChainShot);
        var foe = Foes(fight).MinBy(ship => Vector3.Distance(ship.Owner.Position, Me.Owner.Position))!;
        for (double end = Clock.ExactTime + 180; !BoardingScenario.IsOpen(foe); )
        {
            Assert.True(Clock.ExactTime < end, "Her sails were never shot away.");
            Assert.False(Me.DEFEATED || foe.DEFEATED, "The ship to board was lost.");
            var key = BoardingScenario.Helm(foe.Owner.Position, abeam: true);
            await (key is { } turn ? player.Hold(turn, 0.3) : player.Seconds(0.3));
            if (
                MathF.Max(Me.PrecissionTime_LEFT, Me.PrecissionTime_RIGHT)
                >= NewControlling.PrecissionShootTime * 0.95f
            )
                await player.Press(KeyAction.Fire.BoundKey);
        }
        await BoardingScenario.Touch(player, foe);
        await FightOnDeck(player);
        if (Foes(fight).Any())
            await ChooseShot(player, "AmmoB03", RoundShot, "AmmoB01_free");
    }

    /// <summary>Goes over the rail of a ship that is boarded, fights for her deck, takes the prize money and leaves.</summary>
    static async Task FightOnDeck(Player player)
    {
        await player.Until(() => Explore.AbordageMode && Explore.ExploreMode, "the captain on the decks", 10);
        // A captain with no pistol of his own is offered none and goes over the rail with his sword.
        if (await player.Within(8, () => Explore.Singletone.Hero.PistolsPanel!.ActiveInHierarchy))
            await BoardingScenario.TakePistol(player, 1, expected: null);
        await player.Until(() => !Q_blackScreen.singletone.Owner.Active, "the decks", 30);
        await BoardingScenario.FightItOut(player, firePistol: false);
        await player.Press(Key.Digit1);
        await BoardingScenario.LeaveByTheExit(player);
    }

    /// <summary>
    /// Sails to a fight that comes in waves, puts out there and sinks each wave as it comes, reading what is said
    /// between them, until the last word is said.
    /// </summary>
    static async Task FightInPhases(Player player, NewEvent quest)
    {
        await OpenTheChart(player);
        await SailToTheFight(player, quest);
        await player.Press(KeyAction.Map.BoundKey);
        await player.Until(() => !MapShowed && !Q_blackScreen.singletone.Owner.Active, "the open sea");
        var program = quest.CurrentStep!.waterMultiPhase!;
        await SinkEveryFoe(
            player,
            () =>
                program.tasks[program.stepNumber].type == WaterFightTasksType.End
                || quest.CurrentStep?.waterMultiPhase != program,
            "The fight in waves",
            1200,
            heaviest: true
        );
        player.Shot("the-bell-silent");
    }

    /// <summary>
    /// Sails at whatever hostile ship is nearest and fires as the guns bear, reading what is said meanwhile, until the
    /// fight is done.
    /// </summary>
    /// <param name="letRun">Whether a foe who has struck and runs is let go, so that she sails at those still fighting.</param>
    static async Task SinkEveryFoe(
        Player player,
        Func<bool> done,
        string what,
        double seconds,
        bool heaviest = false,
        bool letRun = false
    )
    {
        await player.Press(Key.W);
        await player.Press(Key.W);
        // Kept by the player's own watch, which runs on while the sea is paused for a boarding.
        for (double end = Clock.Source.Seconds + seconds; ; )
        {
            Assert.True(Clock.Source.Seconds < end, $"{what} went on too long.");
            Assert.False(Me.DEFEATED, "The player's ship was beaten.");
            // A ship whose sails are gone and whose side the bow has touched is boarded: her deck is fought for.
            if (Me.UnderAbordage != null)
            {
                await FightOnDeck(player);
                await player.Press(Key.W);
                continue;
            }
            if (Box.IsOpened())
            {
                await player.Press(Key.Enter);
                await player.Frames(3);
                continue;
            }
            // A ship sunk may bring up the rating dialog in the middle of the fight, which holds the helm.
            if (RateMeDialog.Instance is { IsOpen: true })
            {
                await CloseTheRating(player);
                continue;
            }
            if (done())
                break;
            // An order given while a page holds the game is lost: sails short of full are set again.
            if (Me.Ship_TargetSpeed < 0.9f && !Q_Core.Pause)
                await player.Press(Key.W);
            // Chain shot, loaded for a boarding, and an empty locker are changed for round shot, which sinks; for a long
            // fight the heaviest ball aboard is loaded.
            string? wanted =
                heaviest ? BestRoundShot
                : NewControlling.SelectedAmunition?._ID is null or ChainShot ? "AmmoB03"
                : null;
            if (Hud.UI_fight.Active && wanted != null && NewControlling.SelectedAmunition?._ID != wanted)
                await ChooseShot(player, wanted, RoundShot, "AmmoB01_free");
            var foe = (letRun ? Fighting() : Hostiles()).MinBy(ship =>
                Vector3.Distance(ship.Owner.Position, Me.Owner.Position)
            );
            if (foe == null)
            {
                await player.Seconds(0.5);
                continue;
            }
            await (MainRoadScenario.HelmKey(foe) is { } key ? player.Hold(key, 0.3) : player.Seconds(0.3));
            if (
                MathF.Max(Me.PrecissionTime_LEFT, Me.PrecissionTime_RIGHT)
                >= NewControlling.PrecissionShootTime * 0.95f
            )
                await player.Press(KeyAction.Fire.BoundKey);
        }
    }

    /// <summary>
    /// Fights the hostile ships about her until none is left, and reads what is said once the fight is over. A foe
    /// that keeps out of reach, past the edge of the sea or faster than she is, is let go after a while, as a player
    /// gives up a chase; one who has struck and runs is let go at once, for a chase after her would only draw the ship
    /// far from her way while the fight stays open.
    /// </summary>
    /// <param name="leash">How far off a foe may draw before he is let go, if so.</param>
    /// <param name="roam">How far she may be drawn from where the fight began, chasing a foe who runs, if so.</param>
    static async Task FightOff(
        Player player,
        string what,
        string shot,
        float leash = float.MaxValue,
        float roam = float.MaxValue
    )
    {
        player.Shot(shot);
        double giveUp = Clock.Source.Seconds + ChaseSeconds;
        var began = Me.Owner.Position;
        await SinkEveryFoe(
            player,
            () =>
                !Fighting().Any(ship => Vector3.Distance(ship.Owner.Position, Me.Owner.Position) < leash)
                || Clock.Source.Seconds > giveUp
                || Vector3.Distance(Me.Owner.Position, began) > roam,
            what,
            ChaseSeconds + 60,
            letRun: true
        );
        await player.Within(30, () => Window.MySelf.Active || Box.IsOpened());
        await ReadPages(player);
    }

    const double ChaseSeconds = 180;

    /// <summary>
    /// A foe let go that still hangs about at the edge of reach, or one who runs, keeps the fight going and the chart
    /// shut: she stands away from him under full sail until he is out of reach and the fight is over. One who comes at
    /// her is fought, and she draws off afresh after that fight.
    /// </summary>
    static async Task DrawOff(Player player)
    {
        for (double end = Clock.ExactTime + 120; Hud.UI_fight.Active && Hostiles().Any(); )
        {
            Assert.True(Clock.ExactTime < end, "She never drew off from the foes about her.");
            Assert.False(Me.DEFEATED, "The player's ship was beaten.");
            var foe = Hostiles().MinBy(ship => Vector3.Distance(ship.Owner.Position, Me.Owner.Position))!;
            var away = Me.Owner.Position - foe.Owner.Position;
            if (!foe.ESC_SURREND && away.Length() < Close)
            {
                await FightOff(player, "The fight with a foe who came back", "met-again", leash: Close * 2);
                end = Clock.ExactTime + 120;
                continue;
            }
            if (Me.Ship_TargetSpeed < 0.9f && !Q_Core.Pause)
                await player.Press(Key.W);
            float off = (-Me.Owner.Forward).Flat.SignedAngleTo(away.Flat, Vector3.UnitY);
            await (MathF.Abs(off) <= 6 ? player.Seconds(0.3) : player.Hold(off > 0 ? Key.D : Key.A, 0.3));
        }
    }

    /// <summary>How near a foe comes, in the sea's units, before she turns to fight him on her way somewhere.</summary>
    const float Close = 10;

    static IEnumerable<Ship> Hostiles() =>
        Ship.ShipsArray.Where(ship => ship != Me && ship.IsEnemy && !ship.IsTower && !ship.DEFEATED);

    /// <summary>The hostile ships that have not struck and run.</summary>
    static IEnumerable<Ship> Fighting() => Hostiles().Where(ship => !ship.ESC_SURREND);

    const string ChainShot = "AmmoK02";

    static IEnumerable<Ship> Foes(NewEvent fight) =>
        Ship.ShipsArray.Where(ship => ship != Me && ship.IsEnemy && ship.InitedFromHere == fight && !ship.DEFEATED);

    /// <summary>Steps through the ammunition with its key until one of the wanted shots, the best first, is loaded.</summary>
    static async Task ChooseShot(Player player, params string[] ids)
    {
        foreach (string id in ids)
            for (int presses = 0; presses < 10; presses++)
            {
                if (NewControlling.SelectedAmunition?._ID == id)
                    return;
                await player.Press(Key.Tab);
            }
        throw new PlaytestFailure($"None of {string.Join(", ", ids)} is aboard.");
    }
}
