using Orvalis.Content.Geography;
using static Orvalis.Game.WorldMap.NewGlobalMap;

namespace Orvalis.Playtest.Scenarios;

static partial class CampaignScenario
{
    /// <summary>Opens the chart from the sea or from a town.</summary>
    static async Task OpenTheChart(Player player)
    {
        await CloseTheRating(player);
        if (MapShowed && !Q_blackScreen.singletone.Owner.Active)
        {
            await ReadPagesUp(player);
            return;
        }
        if (Events.InTown)
        {
            while (Hud.UI_Hold_Window.Active || Hud.UI_conf_equip.Active || Hud.UI_conf_decor_mobile.Active)
            {
                await player.Press(Key.Escape);
                await player.Frames(3);
            }
            player.Shot("leaving-town");
            await player.Click("hud_map");
        }
        else
        {
            // A fleet that the sea's chance brought along while the ship was out is fought off before she sails on.
            if (Fighting().Any())
                await FightOff(player, "The fight with a chance fleet", "met-at-sea");
            await DrawOff(player);
            await GatherWhatFloats(player);
            await player.Click("hud_map");
        }
        await player.Until(() => MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart", 10);
        await player.Seconds(0.5);
        await ReadPagesUp(player);
    }

    /// <summary>Once the sea is quiet after a fight, gathers what floats from it.</summary>
    static async Task GatherWhatFloats(Player player)
    {
        // With a foe still about, one that was let go, there is no gathering.
        if (!await player.Within(60, () => !Hud.UI_fight.Active) || !player.CanClick("hud_pick_up"))
            return;
        await player.Click("hud_pick_up");
        await player.Seconds(2);
        await ReadPages(player);
    }

    /// <summary>Reads the pages already up, such as a new sea's first word, before a course is set.</summary>
    static async Task ReadPagesUp(Player player)
    {
        if (Window.MySelf.Active || Box.IsOpened())
            await ReadPages(player);
    }

    /// <summary>Sails by the chart to a town of this sea, whose harbour the ship enters at the route's end.</summary>
    static async Task CallAt(Player player, Place town, bool readPages = true)
    {
        if (Events.InTown && Events.Town_Event?.ID == town.Id)
            return;
        await OpenTheChart(player);
        await player.ClickOnChart(new(town.Position.X, 0, town.Position.Y), Player.IsClearOfTheChartHud);
        await Voyage(
            player,
            () => Events.InTown && Events.Town_Event?.ID == town.Id && !Q_blackScreen.singletone.Owner.Active,
            $"the harbour of {town.Id}",
            // A battered ship with her crew thinned and fleets about sails slowly, and a harbour may lie far off.
            480
        );
        await player.Seconds(1);
        if (readPages)
            await ReadPages(player);
        await Mend(player);
    }

    /// <summary>
    /// Has the shipwright mend all the damage, when the town has one and the purse allows. A purse short of the bill is
    /// made up first from the steel shot that the lockers can spare, as a captain with nothing else to sell does.
    /// </summary>
    static async Task Mend(Player player)
    {
        if (!await player.Within(1, () => Hud.UI_RepairServ.Active) || !player.CanClick("Repair"))
            return;
        if (SpareShotFor(Services_Repair.singletone!.RepairPrice - Profile.piastresAmount) is > 0 and var spare)
        {
            await Sell(player, SteelShot, spare);
            // The shipwright stands aside while the hold is open, and comes back once it has closed.
            if (!await player.Within(2, () => Hud.UI_RepairServ.Active) || !player.CanClick("Repair"))
                return;
        }
        // A price in red is more than the purse holds: the shipwright is sent away.
        if (Services_Repair.singletone!.RepairPrice > Profile.piastresAmount)
        {
            await player.Click("Close");
            await player.Until(() => !Hud.UI_RepairServ.Active, "the shipwright to go");
            return;
        }
        int hull = Me.case_HP;
        await player.Click("Repair");
        await player.Within(2, () => Me.case_HP > hull);
        await player.Within(2, () => !Hud.UI_RepairServ.Active);
    }

    /// <summary>
    /// How much steel shot to sell for the money short, if the town buys it and the lockers hold enough of it over
    /// what is kept for the next fight; none otherwise.
    /// </summary>
    static int SpareShotFor(int short_)
    {
        var steel = Item(SteelShot);
        int each = ConfigPanel.SellingPrice(steel);
        if (short_ <= 0 || each <= 0 || !Events.InTown_serv_market)
            return 0;
        int needed = (short_ + each - 1) / each;
        return needed <= Held(steel) - SteelShotKept ? needed : 0;
    }

    const int SteelShotKept = 50;

    /// <summary>Sails by the chart to a gate between the seas, puts out there and steers through it.</summary>
    static async Task SailThrough(Player player, Place gate)
    {
        var passage = EventOf(gate.Id);
        var point = passage.SCR[0].visualComponent!.Get<PointOnMap>();
        await OpenTheChart(player);
        // A page that comes up as the chart opens is read before the course is set.
        await player.Within(3, () => Window.MySelf.Active || Box.IsOpened());
        await ReadPages(player);
        player.Shot($"chart-for-{gate.Id}");
        // A gate lies at the chart's edge, which is not dragged into the middle: the ship sails to open water a few
        // cells short of it first, away from the nearer edge, and the gate is clicked from there.
        int column = (int)gate.Column,
            row = (int)gate.Row;
        var (shortColumn, shortRow) =
            Math.Min(column, GridColumns - 1 - column) < Math.Min(row, GridRows - 1 - row)
                ? (column + (column > GridColumns / 2 ? -5 : 5), row)
                : (column, row + (row > GridRows / 2 ? -5 : 5));
        var shortOf = CellCentre(shortColumn, shortRow);
        Vector3 Off(int cells) =>
            CellCentre(
                shortColumn + Math.Sign(shortColumn - column) * cells,
                shortRow + Math.Sign(shortRow - row) * cells
            );
        await SailTo(player, shortOf, "the ship short of the gate", 480);
        var onChart = new Vector3(point.mypos.X, 0, point.mypos.Y);
        // A fleet that came out on the way is met at the gate, for a ship that puts to sea while its bar is up sails
        // to its fight, and is fought there. The Reaper, whom no ship of his could sink, is let go: he stands off and
        // on until her time has run out, farther out, where the fleets' bars at the chart's foot leave the sea bare.
        // Should she come up while he closes the gate, he stands off again before he puts out.
        for (int tack = 0; ; )
        {
            for (; ReaperBarUp; tack++)
            {
                Assert.True(tack < 16, "The Reaper's bar never ran out before the gate.");
                player.Shot("letting-a-fleet-go");
                await SailTo(player, Off(tack % 2 == 0 ? 5 : 9), "a tack off the gate", 120);
            }
            // Any other fleet's bar, at the foot of the chart, may hide a gate that lies there: that fleet is met
            // first.
            if (!await player.TryClickOnChart(onChart, IsOpenSea))
            {
                Assert.True(FleetBarUp, $"The gate {gate.Id} never came into view.");
                await player.Press(KeyAction.Map.BoundKey);
                await player.Until(
                    () => !MapShowed && !Q_blackScreen.singletone.Owner.Active,
                    "the sea short of the gate"
                );
                if (Events.FightBarEventCurrent is { } fleet)
                {
                    await player.Until(() => Hostiles().Any(), $"the fleet of {fleet.ID}", 60);
                    await FightOff(player, $"The fight with {fleet.ID}", "met-short-of-the-gate");
                    await GatherWhatFloats(player);
                }
                await OpenTheChart(player);
                await player.ClickOnChart(onChart, IsOpenSea);
            }
            await Voyage(player, () => point.ClickHighlight.ActiveInHierarchy, $"the gate {gate.Id}", 240);
            if (!ReaperBarUp)
                break;
        }
        await player.Press(KeyAction.Map.BoundKey);
        await player.Until(() => !MapShowed && !Q_blackScreen.singletone.Owner.Active, "the sea at the gate");
        var circle = passage.SCR[0].microLocation!.Children.First(child => child.Name == "StarsTarget(Clone)");
        var to = gate.LeadsTo!.Value;
        await SteerInto(
            player,
            circle,
            () => MapShowed && CurrentMap == to && !Q_blackScreen.singletone.Owner.Active,
            $"the gate to the {to}"
        );
        await player.Seconds(1);
    }

    /// <summary>Sails by the chart to the point where a quest's fight or landing waits.</summary>
    static async Task SailToTheFight(Player player, NewEvent quest)
    {
        var point = quest.SCR[quest.EXE].visualComponent!.Get<PointOnMap>();
        await SailTo(player, new(point.mypos.X, 0, point.mypos.Y), $"the point of {quest.ID}", 300);
        await player.Until(() => point.ClickHighlight.ActiveInHierarchy, $"the ship at the point of {quest.ID}", 10);
    }

    /// <summary>
    /// Where a click on the chart sets a course: clear of the chart's HUD and with nothing under it, such as a fleet's
    /// bar, which would take the click for itself.
    /// </summary>
    static bool IsOpenSea(Vector2 point) =>
        Player.IsClearOfTheChartHud(point) && ColliderPointer.HitTest(point) is null;

    /// <summary>Sets a course on the chart and waits out the voyage, reading what is said on the way and at its end.</summary>
    static async Task SailTo(Player player, Vector3 onChart, string what, double seconds)
    {
        await player.ClickOnChart(onChart, IsOpenSea);
        await player.Until(() => IsUnderWay, $"the voyage for {what}", 5);
        await Voyage(player, () => !IsUnderWay, what, seconds);
        await ReadPages(player);
    }

    /// <summary>
    /// Waits out a voyage on the chart until the ship has arrived, reading what is said on the way: a page that comes
    /// up while she is under way stops her until it is read.
    /// </summary>
    static async Task Voyage(Player player, Func<bool> arrived, string what, double seconds)
    {
        for (double waited = 0; !arrived(); waited += 0.5)
        {
            Assert.True(waited < seconds, $"Waited {seconds} s in vain for: {what}");
            if (MapShowed && IsUnderWay)
                await ReadPagesUp(player);
            await player.Within(0.5, arrived);
        }
    }

    /// <summary>Whether the Reaper's bar is up on the chart: she hunts battered ships in the Ghostly Seas.</summary>
    static bool ReaperBarUp =>
        Enumerable
            .Range(0, Events.FightBarCount)
            .Any(bar => Events.Singletone.FightBAR[bar].Active && Events.Singletone.FightBar_event[bar]?.ID == Reaper);

    const string Reaper = "Grim_Reaper";

    /// <summary>Whether any fleet's bar is up on the chart.</summary>
    static bool FleetBarUp =>
        Enumerable.Range(0, Events.FightBarCount).Any(bar => Events.Singletone.FightBAR[bar].Active);
}
