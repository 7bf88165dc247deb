namespace Orvalis.Content.Story;

/// <summary>
/// Writes one event, step by step. Each call appends steps with their parameters in place, the right kind flag and the
/// counter that the type needs. Saves keep progress by step position, so a released event may only grow at its end.
/// </summary>
public sealed partial class EventBuilder(NewEvent written)
{
    /// <summary>These move their event on by themselves, which must find a step to move to.</summary>
    static readonly CommandTypes[] NeverLast =
    [
        CommandTypes.ShowChoiceWindow,
        CommandTypes.ShowChoiceWinMessage,
        CommandTypes.ShowMultiOptionalWindow,
        CommandTypes.MultiPhaseSeaBattle,
    ];

    readonly List<EventBuilder> companions = [];
    MapTypes map;

    public string Id => written.ID;

    /// <summary>The key of the name that the journal and the event window give the event.</summary>
    public string Title => written.NAME;

    /// <summary>The position that the next step will have.</summary>
    public int NextStep => written.SCR.Count;

    public EventBuilder RunningFromTheStart()
    {
        written.ENABLE = 1;
        return this;
    }

    /// <summary>The map of the fights that have no place of their own. A step at a place also sets it.</summary>
    public EventBuilder On(MapTypes sea)
    {
        map = sea;
        return this;
    }

    /// <summary>Appends a step written by hand, kind flag and all.</summary>
    public EventBuilder Add(CMD step)
    {
        written.SCR.Add(step);
        return this;
    }

    /// <summary>Events that belong to this one, such as its branches. They follow it in the asset.</summary>
    public EventBuilder With(params IEnumerable<EventBuilder> others)
    {
        companions.AddRange(others);
        return this;
    }

    /// <summary>The event, followed by its companions.</summary>
    public IEnumerable<NewEvent> Build()
    {
        if (written.SCR is [.., var last] && NeverLast.Contains(last.type))
            Unlist();
        return [written, .. companions.SelectMany(companion => companion.Build())];
    }

    EventBuilder If(CMD step)
    {
        step.IF = true;
        return Add(step);
    }

    EventBuilder If(CommandTypes type, params int[] values) => If(new CMD { type = type, param_int = [.. values] });

    EventBuilder IfCounted(CommandTypes type, params int[] values) =>
        If(
            new CMD
            {
                type = type,
                param_int = [.. values],
                param_int_save = 0,
            }
        );

    EventBuilder Do(CMD step)
    {
        step.DO = true;
        return Add(step);
    }

    EventBuilder Do(CommandTypes type, params int[] values) => Do(new CMD { type = type, param_int = [.. values] });

    EventBuilder Await(CMD step)
    {
        step.WAIT = true;
        return Add(step);
    }
}
