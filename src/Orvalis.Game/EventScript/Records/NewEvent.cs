namespace Orvalis.Game.EventScript;

/// <summary>One event, quest or legend: a small program of steps, and how far it has run.</summary>
public sealed class NewEvent
{
    public required string ID;

    /// <summary>The text key of the title.</summary>
    public string NAME = "";

    /// <summary>1 while the event runs.</summary>
    public int ENABLE;
    public bool IS_LEGEND;

    /// <summary>The event counts as a quest when it ends.</summary>
    public bool HAVE_QWEST;

    /// <summary>A town's warehouse number; -1 for an event that is no town.</summary>
    public int SaveIndex = -1;

    /// <summary>The steps.</summary>
    public List<CMD> SCR = [];

    /// <summary>The answer to the waiting step: go on, or go back. The runner clears them.</summary>
    public bool Answer_FORVARD { get; set; }
    public bool Answer_BACK { get; set; }

    /// <summary>Game days until the event is switched off; 0 for never.</summary>
    public int DaysTo_Block { get; set; }

    /// <summary>Game days until the event is switched on again; 0 for never.</summary>
    public int DaysTo_Unblock { get; set; }

    /// <summary>It has a journal note that the player has not looked at.</summary>
    public bool NewQwestInJournal { get; set; }

    /// <summary>The index of the current step.</summary>
    public int EXE { get; set; }

    /// <summary>Follows <see cref="EXE"/> wherever the script itself changes that; the journal reads it.</summary>
    public int debug_EXE { get; set; }

    /// <summary>In developer mode, the step to jump to at the next pass; -1 for none.</summary>
    public int SET_EXE { get; set; } = -1;

    /// <summary>What is streamed in round the event's map point.</summary>
    public SceneObject? loadedLocation { get; set; }
    public bool ShowOnMap { get; set; } = true;

    public bool IsRunning => ENABLE == 1;

    /// <summary>None when the event stands beyond its steps.</summary>
    public CMD? CurrentStep => EXE >= 0 && EXE < SCR.Count ? SCR[EXE] : null;

    public void GoTo(int step) => EXE = debug_EXE = step;

    public void Advance()
    {
        EXE++;
        debug_EXE++;
    }

    /// <summary>Hides the map objects of all steps, or of those before one.</summary>
    public void HideMapObjects(int before = int.MaxValue)
    {
        for (int step = 0; step < Math.Min(before, SCR.Count); step++)
            SCR[step].ShowMapObject(false);
    }
}

/// <summary>All events, in the order in which the runner visits them.</summary>
public sealed class EventsScriptableObject
{
    public List<NewEvent> Events { get; set; } = [];
}
