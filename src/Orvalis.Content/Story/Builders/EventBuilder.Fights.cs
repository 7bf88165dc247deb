using static Orvalis.Game.EventScript.CommandTypes;

namespace Orvalis.Content.Story;

/// <summary>Whom a ship of a scripted fleet fights for.</summary>
public enum Side
{
    Ally,
    Hostile,

    /// <summary>Hostile to the player and to the first side alike.</summary>
    Third,
}

public sealed record FleetShip(string Type, string Loot, Side Side, bool GivesRepair, bool GivesRecruits);

// Fights. Escape passes a fight as victory does; a branch directly after it tells the two apart.
public sealed partial class EventBuilder
{
    const int StandardStrength = 100;

    /// <summary>A fleet made to the player's measure. Without a place it is offered on a fight bar.</summary>
    /// <param name="strength">In percent of the standard fleet.</param>
    /// <param name="hoursOnOffer">After these the bar is withdrawn and the event steps back; 0 for never.</param>
    /// <param name="against">A second faction, with which the first is already at blows.</param>
    public EventBuilder Fight(
        Faction faction,
        int strength,
        int hoursOnOffer = 0,
        Faction against = Faction.None,
        Place? at = null,
        EventIcons icon = EventIcons.Ship
    ) => Await(FightStep(CommandTypes.Fight, faction, against, strength, hoursOnOffer, at, icon));

    /// <summary>A fleet of named ship types.</summary>
    public EventBuilder Fight(
        Faction faction,
        FleetShip[] fleet,
        int hoursOnOffer = 0,
        Faction against = Faction.None,
        Place? at = null,
        EventIcons icon = EventIcons.Ship
    )
    {
        var step = FightStep(CommandTypes.Fight, faction, against, StandardStrength, hoursOnOffer, at, icon);
        foreach (var ship in fleet)
        {
            step.param_int_extra1.Add((int)ship.Side);
            step.param_ship_ids.Add(ship.Type);
            step.param_loot_ids.Add(ship.Loot);
            step.param_reward_repair.Add(!ship.GivesRepair);
            step.param_reward_recruitment.Add(!ship.GivesRecruits);
        }
        return Await(step);
    }

    /// <summary>
    /// A fight that the story goes on from only once it is won, a ship sunk or taken. A captain who ran is told so,
    /// and the same fight waits for him again, as often as he runs. Meanwhile the story stays where it was, with its
    /// note in the journal; the further tries are events of their own under its name, which neither the journal nor
    /// the tally of quests and legends counts.
    /// </summary>
    /// <param name="fight">Writes the fight. It is written again for each further try.</param>
    public EventBuilder FightUntilWon(string fled, Func<EventBuilder, EventBuilder> fight)
    {
        string again = Id + TriedAgain[0],
            anew = Id + TriedAgain[1];
        fight(this).BranchOnTheFight(again);
        var sea = map;
        EventBuilder Retry(string id, string next) =>
            fight(Stories.Event(id, Title).On(sea).Tell(fled)).BranchOnTheFight(next);
        // An action between the branch and the waits: were a wait to fail right after the branch, the story would go
        // back to the branch at every pass and start the next try anew each time. No try runs yet, so it stops none.
        return Stop(anew).WhenOff(again).WhenOff(anew).With(Retry(again, anew), Retry(anew, again));
    }

    /// <summary>What the ids of the further tries at a story's fight add to the story's, one after the other.</summary>
    static readonly string[] TriedAgain = ["_again", "_anew"];

    /// <summary>The story that a further try at its fight belongs to; any other event is its own.</summary>
    public static string StoryOf(string eventId) =>
        TriedAgain.FirstOrDefault(tail => eventId.EndsWith(tail, StringComparison.Ordinal)) is { } tail
            ? eventId[..^tail.Length]
            : eventId;

    /// <summary>Directly after a fight: a ship sunk or taken goes on, a captain who ran starts the other event.</summary>
    EventBuilder BranchOnTheFight(string fled) =>
        Branch(Stories.Way("", Needs.Sunk(1)), Stories.Way("", Needs.Boarded(1)), Stories.Way(fled));

    /// <summary>A fight with a program of its own. Opening the chart breaks it off, and it starts anew.</summary>
    public EventBuilder FightInPhases(Place at, EventIcons icon, FightPhases phases, Faction faction = Faction.Pirates)
    {
        var step = FightStep(MultiPhaseSeaBattle, faction, Faction.None, StandardStrength, hoursOnOffer: 0, at, icon);
        step.waterMultiPhase = phases.Build();
        return Await(step);
    }

    /// <summary>Other players' ships roam the map until all are sunk, once the time since the last such win has passed.</summary>
    public EventBuilder HuntGhosts(int ships) =>
        If(GhostPlayerFightWaitHours)
            .Do(GhostPlayerFightInitPrefab)
            .Await(new() { type = GhostPlayerFight, param_int = [(int)map, ships] })
            .Do(GhostPlayerFightDeletePrefab);

    CMD FightStep(
        CommandTypes type,
        Faction faction,
        Faction against,
        int strength,
        int hoursOnOffer,
        Place? at,
        EventIcons icon
    )
    {
        On(at?.Map ?? map);
        var step = new CMD { type = type, param_int = [(int)map, hoursOnOffer, strength, (int)faction, (int)against] };
        if (at is not null)
        {
            step.param_int.Add((int)icon);
            step.param_flo = [at.Position.X, at.Position.Y];
        }
        return step;
    }
}
