namespace Orvalis.Content.Story;

/// <summary>What a town offers its visitors. The values are the codes of a town step.</summary>
public enum TownService
{
    Repair = 1,
    Equipment = 2,
    Warehouse = 4,
    Market = 5,

    /// <summary>Also makes the town the place where a beaten captain starts again.</summary>
    Tavern = 6,
}

/// <summary>The words that a story starts with. Story files import them with <c>using static</c>.</summary>
public static class Stories
{
    /// <summary>An event that the journal does not list. It is off until something starts it, unless it is told otherwise.</summary>
    /// <param name="title">The title's text key; the id by default.</param>
    public static EventBuilder Event(string id, string? title = null) => new(new() { ID = id, NAME = title ?? id });

    /// <summary>A task of the journal, listed from its first note on.</summary>
    public static EventBuilder Quest(string id, string? title = null) =>
        new(
            new()
            {
                ID = id,
                NAME = title ?? id,
                HAVE_QWEST = true,
            }
        );

    /// <summary>A legend: the journal keeps each of its texts with the date.</summary>
    public static EventBuilder Legend(string id, string? title = null) =>
        new(
            new()
            {
                ID = id,
                NAME = title ?? id,
                IS_LEGEND = true,
            }
        );

    /// <param name="warehouse">A number of the town's own, from 500 to 6000, under which saves keep what is stored there.</param>
    /// <param name="goods">The ids of the items on sale.</param>
    /// <param name="prices">What the town asks and pays, in percent of the catalogue's prices.</param>
    public static EventBuilder Town(
        Place at,
        int warehouse,
        string location,
        EventIcons icon,
        IEnumerable<TownService> services,
        IEnumerable<string> goods,
        int prices = Events.NormalPrices
    ) => new EventBuilder(
            new()
            {
                ID = at.Id,
                NAME = at.NameKey,
                SaveIndex = warehouse,
            }
        ).RunningFromTheStart().TownPoint(at, location, icon, services, goods, prices).Repeat();

    public static EventBuilder Fort(Place at, string location) =>
        Event(at.Id, at.NameKey).RunningFromTheStart().FortPoint(at, location).Repeat();

    /// <summary>A passage to another map.</summary>
    public static EventBuilder Gate(Place at, string location) =>
        Event(at.Id, at.NameKey)
            .RunningFromTheStart()
            .SailTo(at, location, EventIcons.Map)
            .LoadMap(at.LeadsTo!.Value)
            .Repeat();

    /// <summary>Piastres; a negative sum is paid.</summary>
    public static Prize Money(int amount) => Prize.Item(Tovar.PiastresIndex, amount);

    /// <summary>An item of the catalogue; a negative count is taken away.</summary>
    public static Prize Goods(string id, int count = 1) => Prize.Item(Prize.IndexOf(id), count);

    public static Prize Reputation(Faction faction, int change) =>
        new(CommandTypes.ChangeFactionReputation, [(int)faction, change]);

    public static Prize Morale(int change) => new(CommandTypes.ChangeMoral, [change]);

    public static Prize Progress(Achievement achievement, int amount = 1) =>
        new(CommandTypes.GetAchievement, [(int)achievement, amount]);

    /// <summary>Men who leave the ship; <see cref="Prize.Everyone"/> for all of a kind.</summary>
    public static Prize CrewLost(int healthy = 0, int wounded = 0) =>
        new(CommandTypes.RemoveSailsmans, [healthy, wounded]);

    /// <summary>A prize that the event window draws, by one of <see cref="Tovar"/>'s random codes. Only a reward can hold one.</summary>
    public static Prize Drawn(int code) => Prize.Item(code, 1);

    /// <summary>A button of a question.</summary>
    /// <param name="starts">The event that it switches on, if any.</param>
    public static Reply Answer(string caption, string starts = "", bool available = true) =>
        new(caption, starts, available);

    /// <summary>A way of a branch: it switches an event on, or none for "", if all its needs are met.</summary>
    public static OptionsForTask Way(string starts, params TaskCondition[] needs) =>
        new() { nextQuest = starts, conditions = [.. needs] };

    /// <summary>One of several texts, told if all its needs are met. An empty key tells nothing.</summary>
    /// <param name="goesOn">Whether the event then goes on, or back to the conditions before it.</param>
    public static Telling Version(string text, bool goesOn = true, params TaskCondition[] needs) =>
        new(text, goesOn, needs);

    /// <summary>A ship of a scripted fleet, with the id of its loot table.</summary>
    public static FleetShip Vessel(
        string type,
        string loot,
        Side side = Side.Hostile,
        bool givesRepair = true,
        bool givesRecruits = true
    ) => new(type, loot, side, givesRepair, givesRecruits);
}
