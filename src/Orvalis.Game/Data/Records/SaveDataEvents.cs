using System.ComponentModel;

namespace Orvalis.Game.Data;

/// <summary>How far every event has run.</summary>
public sealed class SaveDataEvents : SaveDataBase
{
    public List<SaveDataEvent> events = [];
}

public sealed class SaveDataEvent() : SaveDataBase
{
    public string id = "";
    public bool enabled;

    /// <summary>The current step, and the days until the event is switched off, and on.</summary>
    public int EXE,
        toBlock,
        toUnblock;
    public bool newQwest;

    [DefaultValue(true)]
    public bool showOnMap;
    public SaveDataCommand?[]? commands;

    public SaveDataEvent(
        string id,
        bool enabled,
        int EXE,
        int daysToBlock,
        int daysToUnblock,
        bool newQwestInJournal,
        bool showOnMap
    )
        : this()
    {
        (this.id, this.enabled, this.EXE, this.showOnMap) = (id, enabled, EXE, showOnMap);
        (toBlock, toUnblock, newQwest) = (daysToBlock, daysToUnblock, newQwestInJournal);
    }
}

/// <summary>One step's counter, journal date and flags.</summary>
public sealed class SaveDataCommand() : SaveDataBase
{
    /// <summary>What a step that keeps no such value has.</summary>
    public const int Unused = -1;

    [DefaultValue(Unused)]
    public int intP,
        journP;
    public List<bool>? boolP;

    public SaveDataCommand(int intParam, int journalParam, List<bool> boolParam)
        : this() => (intP, journP, boolP) = (intParam, journalParam, boolParam.Count > 0 ? [.. boolParam] : null);
}
