namespace Orvalis.Game.Data;

public sealed partial class SavesManager
{
    /// <summary>Puts saved progress onto the script. Events and steps that only one of the two has are passed over.</summary>
    public void ApplyLoadedEvents(SaveDataEvents? snapshot)
    {
        var script = new Dictionary<string, NewEvent>(Events.NewEventsList.Count);
        foreach (var scripted in Events.NewEventsList)
            script.TryAdd(scripted.ID, scripted);

        foreach (var saved in snapshot?.events ?? [])
            if (saved?.id is not null && script.TryGetValue(saved.id, out var scripted))
                Apply(saved, scripted);
        RewriteOwnTown();
        // The marks of unread notes came with the save: the journal's badges show them at once, not at the next note.
        Events.Singletone.CheckNewJournalMessage();
    }

    /// <summary>Takes every event back to how it was authored.</summary>
    public void ResetEvents()
    {
        Events.Singletone.HideCurrentExeVisual();
        Events.Singletone.ResetEvents();
        RewriteOwnTown();
        Events.Singletone.CheckNewJournalMessage();
    }

    /// <summary>The own town's step follows the level in the profile, whatever was loaded or reset.</summary>
    static void RewriteOwnTown()
    {
        if (OurTownScript.Singleton != null)
            OurTownScript.Singleton.Revalidate();
    }

    static void Apply(SaveDataEvent saved, NewEvent scripted)
    {
        scripted.EXE = scripted.debug_EXE = saved.EXE;
        scripted.ENABLE = saved.enabled ? 1 : 0;
        scripted.NewQwestInJournal = saved.newQwest;
        scripted.DaysTo_Block = saved.toBlock;
        scripted.DaysTo_Unblock = saved.toUnblock;
        scripted.ShowOnMap = saved.showOnMap;

        var commands = saved.commands ?? [];
        for (int i = 0; i < Math.Min(commands.Length, scripted.SCR.Count); i++)
        {
            var step = scripted.SCR[i];
            if (i > scripted.EXE && step.visualComponent != null)
                step.visualComponent.Active = false;
            // A file that passed its hash may still hold an empty step, which keeps what it has.
            if (commands[i] is { } command)
                Apply(command, step);
        }
    }

    static void Apply(SaveDataCommand saved, CMD step)
    {
        step.param_int_save = saved.intP;
        step.param_journ_save = saved.journP;

        // A choice window's flags are authored, not progress.
        if (step.type == CommandTypes.ShowChoiceWindow || saved.boolP is null)
            return;
        for (int i = 0; i < Math.Min(saved.boolP.Count, step.param_bool.Count); i++)
            step.param_bool[i] = saved.boolP[i];
    }
}
