/*
 * Rebuilds event records by walking Events.NewEventsList and the fields side by side, so the
 * script's order and each step's parameters decide what is read next. ConvertOldEvents serves the
 * files and LoadQuestsCloud the cloud list; both add to Snapshot.
 */
namespace Orvalis.Game.Data;

/// <summary>The older events, which have no ids: they follow the script's order, and the script says what each step stored.</summary>
sealed class OlderEvents(OlderFields fields)
{
    const int Unused = -1;

    /// <summary>The events that have been read whole so far.</summary>
    public SaveDataEvents Snapshot { get; } = new();

    public SaveDataEvents ConvertOldEvents()
    {
        bool? hasMapFlags = null;
        foreach (var scripted in Events.NewEventsList)
        {
            int step = fields.GroupOrZero();
            if (!fields.Any)
            {
                EngineLog.Info("NO DATA FOR THIS QWEST YET!");
                break;
            }
            var saved = ReadState(scripted, step);
            // The first event settles for the whole file whether a map flag follows the state.
            hasMapFlags ??= bool.TryParse(fields.Next, out _);
            ReadRest(scripted, saved, hasMapFlags.Value);
        }
        return Snapshot;
    }

    public void LoadQuestsCloud()
    {
        // TakeWhile must stay lazy: it looks at the cursor again after each event has been read.
        foreach (var scripted in Events.NewEventsList.TakeWhile(_ => int.TryParse(fields.Next, out int _)))
        {
            EngineLog.Info(scripted.ID);
            ReadRest(scripted, ReadState(scripted, fields.Integer()), hasMapFlag: true);
        }
    }

    /// <summary>
    /// Arguments are read in the order written, so reordering them shifts every later value.
    /// </summary>
    SaveDataEvent ReadState(NewEvent scripted, int step) =>
        new(
            scripted.ID,
            enabled: fields.Group() == 1,
            step,
            daysToBlock: fields.Group(),
            daysToUnblock: fields.Group(),
            newQwestInJournal: fields.Flag(),
            scripted.ShowOnMap
        );

    void ReadRest(NewEvent scripted, SaveDataEvent saved, bool hasMapFlag)
    {
        if (hasMapFlag)
            saved.showOnMap = fields.Flag();
        saved.commands = [.. scripted.SCR.Select(ReadStep)];
        // Added last, so an event that breaks off is left out.
        Snapshot.events.Add(saved);
    }

    /// <summary>
    /// A parameter of -1 has no stored field and consumes none.
    /// </summary>
    SaveDataCommand ReadStep(CMD step) =>
        new(
            step.param_int_save == Unused ? Unused : fields.Group(),
            step.param_journ_save == Unused ? Unused : fields.Group(),
            step.param_bool.ConvertAll(_ => fields.Flag())
        );
}
