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
