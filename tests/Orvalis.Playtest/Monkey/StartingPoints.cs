using Orvalis.Content.Geography;
using Orvalis.Playtest.Running;
using Orvalis.Playtest.Scenarios;
using Orvalis.Playtest.Scenarios.Academy;

namespace Orvalis.Playtest.Monkey;

/// <summary>Where the monkey starts to play, reached as the other playtests reach it.</summary>
static class StartingPoints
{
    public const string Names = "chart, sea, town, foot, lesson";

    static Ship Me => V_Core.MyShip;

    public static Task Reach(Player player, string from) =>
        from switch
        {
            "chart" => player.StartGame(),
            "sea" => AtSea(player),
            "town" => InTown(player),
            "foot" => OnFoot(player),
            "lesson" => InALesson(player),
            _ => throw new PlaytestFailure($"The monkey starts from one of: {Names}; not from \"{from}\"."),
        };

    /// <summary>In open water, with a pirate coming up to fight.</summary>
    static async Task AtSea(Player player)
    {
        await player.StartAtSea();
        Me.Owner.Position += SeaFightScenario.OpenWater;
        player.SpawnShip("pirates_5", new(-12, 19), heading: -30, sail: 0.7f);
        await player.Frames(2);
    }

    /// <summary>Sailed by the chart into the harbour of Saltmarket.</summary>
    static async Task InTown(Player player)
    {
        await player.StartGame();
        await player.Until(() => NewGlobalMap.MapShowed && !Q_blackScreen.singletone.Owner.Active, "the chart");
        var town = Towns.Saltmarket;
        await player.ClickOnChart(new(town.Position.X, 0, town.Position.Y), Player.IsClearOfTheChartHud);
        await player.Until(
            () => Events.InTown && Events.Town_Event?.ID == town.Id && !Q_blackScreen.singletone.Owner.Active,
            $"the harbour of {town.Id}",
            240
        );
    }

    /// <summary>
    /// By the seed: roaming the Lost Isle of the New World, ashore among skeletons, or on the deck of a boarded pirate.
    /// </summary>
    static async Task OnFoot(Player player)
    {
        await player.StartAtSea();
        switch (player.Options.Seed % 3)
        {
            case 0:
                await OnTheLostIsle(player);
                return;
            case 1:
                await AmongSkeletons(player);
                return;
            default:
                await AboardAPirate(player);
                return;
        }
    }

    /// <summary>Walked up from the boat, where the way back is offered, to the edge of the beach camp.</summary>
    static async Task OnTheLostIsle(Player player)
    {
        var hands = new Hands(player);
        await IslandScenario.ToTheNewWorld(player);
        await IslandScenario.SailIn(player);
        await IslandScenario.Ashore(player, hands);
        var camp = IslandScenario.Place(0);
        await hands.GoTo(
            camp.Owner.Position,
            0.3f,
            stopWhen: () => camp.loadedLocation is { Owner.Active: true },
            seconds: 60,
            mustArrive: false,
            fight: false
        );
    }

    static async Task AmongSkeletons(Player player)
    {
        Me.Owner.Position += SeaFightScenario.OpenWater;
        var start = OnFootScenario.HeroStart;
        await OnFootScenario.GoAshore(
            player,
            exit: start + new Vector3(-0.3f, 0, -0.3f),
            start + new Vector3(0.2f, 0, 0.2f),
            start + new Vector3(0.3f, 0, 0.1f)
        );
    }

    static async Task AboardAPirate(Player player)
    {
        Me.Owner.Position += SeaFightScenario.OpenWater;
        await player.GrappleACrippledPirate();
        await player.Until(() => Explore.AbordageMode && Explore.ExploreMode, "the captain on the decks", 10);
    }

    /// <summary>At the academy, with the board's lesson read and the first lesson under way.</summary>
    static async Task InALesson(Player player)
    {
        await player.StartGame();
        await Academy.SailIn(player);
        await AcademyScenario.TheBoardLesson(player);
    }
}
