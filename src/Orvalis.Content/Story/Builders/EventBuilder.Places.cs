using static Orvalis.Game.EventScript.CommandTypes;

namespace Orvalis.Content.Story;

// Steps that send the player somewhere.
public sealed partial class EventBuilder
{
    const int CheapTown = 0;
    const int DearTown = 1;

    /// <summary>The player calls at a town and presses its message button, handing over what is carried.</summary>
    public EventBuilder Visit(Place town, Prize? carrying = null)
    {
        if (carrying is not null)
            WhenCarrying(carrying);
        On(town.Map)
            .If(
                new CMD
                {
                    type = IfVisitOneTown,
                    param_event_ids = [town.Id],
                    param_int_save = 0,
                }
            );
        return carrying is null ? this : Give(-carrying);
    }

    /// <summary>The player calls at a number of the towns. Each but the last called at tells its text.</summary>
    public EventBuilder VisitSome(int needed, params (Place Town, string Text)[] calls) =>
        If(
            new CMD
            {
                type = IfVisitSomeTowns,
                param_int = [needed],
                param_event_ids = [.. calls.Select(call => call.Town.Id)],
                param_str = [.. calls.Select(call => call.Text)],
                param_bool = [.. calls.Select(_ => false)],
                param_int_save = 0,
            }
        );

    /// <param name="marked">Whether the chart marks the towns.</param>
    public EventBuilder VisitAny(IEnumerable<Place> towns, bool marked = true) =>
        If(
            new CMD
            {
                type = IfVisitAnyTown,
                param_event_ids = [.. towns.Select(town => town.Id)],
                param_bool = [!marked],
                param_int_save = 0,
            }
        );

    public EventBuilder WhenInTownOf(Faction faction) => IfCounted(IfVisitAnyFractionTown, (int)faction);

    public EventBuilder WhenInCheapTown() => If(IfVisitTownWithOffer, CheapTown);

    public EventBuilder WhenInDearTown() => If(IfVisitTownWithOffer, DearTown);

    /// <summary>The ship stays within a circle for a number of passes, which on the chart are hours.</summary>
    /// <param name="radius">In map units.</param>
    public EventBuilder Search(
        Place around,
        float radius,
        int passes = 0,
        EventIcons icon = EventIcons.None,
        bool drawn = true
    ) => Search([(around, radius)], passes, icon, drawn);

    /// <summary>The same for several circles of one map, any of which will do.</summary>
    public EventBuilder Search(
        (Place Around, float Radius)[] circles,
        int passes = 0,
        EventIcons icon = EventIcons.None,
        bool drawn = true
    ) => Area(new() { type = IfVisitArea, param_int_save = 0 }, circles, passes, icon, drawn);

    /// <summary>The ship is outside a circle, or on another map.</summary>
    public EventBuilder WhenAwayFrom(Place around, float radius, bool drawn = true) =>
        Area(new() { type = IfLeaveArea }, [(around, radius)], passes: 0, EventIcons.None, drawn);

    /// <summary>An open-sea task: the player sails to a location, sinks its ships and reaches its circle.</summary>
    public EventBuilder SailTo(Place at, string location, EventIcons icon, Faction flag = Faction.None) =>
        On(at.Map)
            .Await(
                new()
                {
                    type = IfVisitLocationInOpenWorld,
                    param_int = [(int)at.Map, (int)flag, (int)icon],
                    param_flo = [at.WorldPosition.X, at.WorldPosition.Y, at.Heading],
                    param_str = [location],
                }
            );

    /// <summary>A camp of a walkable island; <paramref name="marker"/> is the event whose point shows the island.</summary>
    public EventBuilder VisitCamp(int location, string marker) =>
        Await(
            new()
            {
                type = IfVisitLandLocation,
                param_int = [location],
                param_event_ids = [marker],
            }
        );

    /// <summary>A landing steps back when it is met on the chart, so an open-sea task must come just before it.</summary>
    public EventBuilder LandForTreasure() => Await(new() { type = TreasureLandGameplay });

    /// <inheritdoc cref="LandForTreasure"/>
    /// <param name="follows">The event that the end of the program switches on, if any.</param>
    public EventBuilder LandForQuest(
        string scene,
        LandProgram program,
        string follows = "",
        bool cannons = false,
        bool pistol = true
    ) =>
        Await(
            new()
            {
                type = GoQuestLanding,
                param_strLOC = scene,
                param_bool = [cannons, pistol],
                landTasks = program.Build(follows),
            }
        );

    /// <inheritdoc cref="LandForTreasure"/>
    public EventBuilder LandInArena(LandProgram program, bool cannons = false) =>
        Await(
            new()
            {
                type = GoLandingArena,
                param_strLOC = ExploreLandingArena.SceneName,
                param_bool = [cannons],
                landTasks = program.Build(),
            }
        );

    internal EventBuilder TownPoint(
        Place at,
        string location,
        EventIcons icon,
        IEnumerable<TownService> services,
        IEnumerable<string> goods,
        int prices
    ) =>
        Await(
            new()
            {
                type = Town,
                param_int = [(int)at.Map, (int)at.Faction, (int)icon],
                param_flo = [at.Position.X, at.Position.Y, at.Heading],
                param_strLOC = location,
                param_str = [.. services.Select(service => $"{(int)service}")],
                param_tovar_ids = [.. goods],
                param_int_save = prices,
            }
        );

    internal EventBuilder FortPoint(Place at, string location) =>
        Await(
            new()
            {
                type = Fort,
                param_int = [(int)at.Map, (int)at.Faction],
                param_flo = [at.Position.X, at.Position.Y, at.Heading],
                param_strLOC = location,
            }
        );

    EventBuilder Area(CMD step, (Place Around, float Radius)[] circles, int passes, EventIcons icon, bool drawn)
    {
        On(circles[0].Around.Map);
        step.param_int = [(int)map, passes, (int)icon];
        step.param_bool = [drawn, drawn && icon != EventIcons.None];
        step.param_vec3 = [.. circles.Select(circle => new Vector3(circle.Around.Position, circle.Radius))];
        return If(step);
    }
}
