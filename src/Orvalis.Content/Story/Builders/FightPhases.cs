using static Orvalis.Game.EventScript.WaterFightTasksType;

namespace Orvalis.Content.Story;

/// <summary>A way out of a branching phase: to a label, once all that it names has happened since the fight began.</summary>
/// <param name="Sunk">Ships beaten.</param>
/// <param name="Seconds">Time spent in branching phases.</param>
/// <param name="Fired">Whether the player must have fired, or must not.</param>
/// <param name="Starts">The event that the end of the fight then switches on.</param>
public sealed record PhaseExit(
    string To,
    int? Sunk = null,
    int? Seconds = null,
    bool? Fired = null,
    string Starts = ""
);

/// <summary>Writes the program of a fight in phases. Each phase leads to the next, and the last one to the end.</summary>
public sealed class FightPhases
{
    /// <summary>The label of the fight's end.</summary>
    public const string Finish = "finish";

    readonly List<WaterFightTasks> phases = [];
    readonly Dictionary<string, int> labels = [];

    /// <summary>Jumps can name labels that come later, so they are made last.</summary>
    readonly List<Action> jumps = [];

    /// <summary>Ships or monsters of one type.</summary>
    /// <param name="thirdSide">They also fight the other ships of the battle.</param>
    public FightPhases Spawn(string type, int count = 1, bool thirdSide = false) =>
        Add(
            new()
            {
                type = SpounEnemy,
                paramString = [type],
                paramInt = [count],
                paramBool = [thirdSide],
            }
        );

    /// <summary>A message that pauses the fight.</summary>
    public FightPhases Say(string text) => Add(new() { type = ShowMessage, paramString = [text] });

    public FightPhases Hold(float seconds) => Add(new() { type = WaitTime, paramFloat = [seconds] });

    public FightPhases UntilBeaten() => Add(new() { type = WaitForDestroingEnemies });

    /// <summary>Removes every ship but the player's.</summary>
    public FightPhases ClearTheSea() => Add(new() { type = ClearField });

    /// <summary>Waits until one of the exits opens, and takes the first that does.</summary>
    public FightPhases Branch(params PhaseExit[] exits) =>
        Add(new() { type = Branching, options = [.. exits.Select(Option)] });

    /// <summary>Names the next phase.</summary>
    public FightPhases Label(string name)
    {
        labels.Add(name, phases.Count);
        return this;
    }

    /// <summary>The phase just written leads to a label instead of the next one.</summary>
    public FightPhases GoTo(string label)
    {
        var from = phases[^1];
        jumps.Add(() => from.nextStep = labels[label]);
        return this;
    }

    internal WaterMultiPhase Build()
    {
        Label(Finish).Add(new() { type = End });
        jumps.ForEach(jump => jump());
        return new() { tasks = phases };
    }

    FightPhases Add(WaterFightTasks phase)
    {
        phases.Add(phase);
        phase.nextStep = phases.Count;
        return this;
    }

    WaterFightOption Option(PhaseExit exit)
    {
        var option = new WaterFightOption { nextQuest = exit.Starts };
        Require(WaterFightCondiotonType.ShipsDestroid, exit.Sunk);
        Require(WaterFightCondiotonType.ShotsMade, exit.Fired is { } fired ? Convert.ToInt32(fired) : null);
        Require(WaterFightCondiotonType.WaitForSec, exit.Seconds);
        jumps.Add(() => option.nextStep = labels[exit.To]);
        return option;

        void Require(WaterFightCondiotonType counter, int? value)
        {
            if (value is { } needed)
                option.conditions.Add(new() { conditionType = counter, value = needed });
        }
    }
}
