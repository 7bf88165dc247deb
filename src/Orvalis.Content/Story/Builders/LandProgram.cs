using static Orvalis.Game.Landing.LandTaskTypes;

namespace Orvalis.Content.Story;

/// <summary>An answer of a choice ashore: its caption, the label it leads to and the event it switches on, if any.</summary>
public sealed record LandAnswer(string Caption, string To, string Starts = "");

/// <summary>A way of a branch ashore: the label it leads to once all its needs are met.</summary>
public sealed record LandWay(string To, string Starts = "", params TaskCondition[] Needs);

/// <summary>
/// Writes the program of a landing. Each step leads to the next one written, unless it is sent to a label; the
/// program ends on its last step, where the captain is free to walk back to the boat.
/// </summary>
public sealed class LandProgram
{
    /// <summary>The label of the program's end.</summary>
    public const string Finish = "finish";

    readonly List<LandTaskCondition> steps = [];
    readonly Dictionary<string, int> labels = [];

    /// <summary>Jumps may name labels that come later, so they are made last.</summary>
    readonly List<Action> jumps = [];

    /// <summary>A message that the captain must close.</summary>
    public LandProgram Say(string text) => Add(new() { type = ShowMessage, valueName = text });

    /// <summary>Goes on once the captain stands within the circle.</summary>
    public LandProgram WalkTo(Vector3 at, float radius) =>
        Add(new() { type = VisitPoint, floatParams = [radius, at.X, at.Z] });

    /// <summary>One fighter of the landing's list, with its blows' strength in percent and its hit points.</summary>
    public LandProgram Raise(int fighter, Vector3 at, int strength = 100, int health = 100) =>
        Add(
            new()
            {
                type = SpecialSpoun,
                intParams = [fighter, strength, health],
                floatParams = [at.X, at.Y, at.Z],
            }
        );

    /// <summary>A row of fighters of the landing's list, a little apart along z.</summary>
    public LandProgram RaiseRow(int fighter, int count, Vector3 at) =>
        Add(
            new()
            {
                type = SpounEnemy,
                valueCount = count,
                intParams = [fighter],
                floatParams = [at.X, at.Y, at.Z],
            }
        );

    /// <summary>The foes take the captain on from now on.</summary>
    public LandProgram Rouse() => Add(new() { type = AgroEnemies });

    /// <summary>Waits until no foe is left standing near the captain.</summary>
    public LandProgram UntilBeaten() => Add(new() { type = DefeatEnemies });

    /// <summary>Every foe left falls.</summary>
    public LandProgram StrikeDown() => Add(new() { type = KillEnemies });

    public LandProgram Give(Prize prize) => Add(new() { type = AddItem, intParams = [prize.Code, prize.Count] });

    public LandProgram Heal() => Add(new() { type = HealPlayer });

    public LandProgram Hold(float seconds) => Add(new() { type = WaitTime, floatParams = [seconds] });

    /// <summary>Fills the arena's next wave, and after the fight counts the wave on.</summary>
    public LandProgram Wave() => Add(new() { type = ArenaWave });

    public LandProgram NextWave() => Add(new() { type = EndWave });

    /// <summary>A question of two or three answers.</summary>
    public LandProgram Choose(string text, LandAnswer first, LandAnswer second, LandAnswer? third = null)
    {
        LandAnswer?[] answers = [first, second, third];
        var step = new LandTaskCondition
        {
            type = ShowMultiChoiceWindow,
            stringParams =
            [
                text,
                .. answers.SelectMany(answer => new[] { answer?.Starts ?? "", answer?.Caption ?? "" }),
            ],
            boolParams = [.. answers.Select(answer => answer is not null)],
        };
        foreach (var answer in answers.OfType<LandAnswer>())
        {
            int button = step.intParams.Count;
            step.intParams.Add(0);
            jumps.Add(() => step.intParams[button] = labels[answer.To]);
        }
        return Add(step);
    }

    /// <summary>Takes the first way whose needs are all met, and waits while there is none.</summary>
    public LandProgram Branch(params LandWay[] ways)
    {
        var step = new LandTaskCondition { type = BranchingToDifOptions };
        foreach (var way in ways)
        {
            var option = new OptionsForTask { nextQuest = way.Starts, conditions = [.. way.Needs] };
            step.options.Add(option);
            jumps.Add(() => option.nextStepInLandQuest = labels[way.To]);
        }
        return Add(step);
    }

    /// <summary>Names the next step.</summary>
    public LandProgram Label(string name)
    {
        labels.Add(name, steps.Count);
        return this;
    }

    /// <summary>The step just written leads to a label instead of the next one.</summary>
    public LandProgram GoTo(string label)
    {
        var from = steps[^1];
        jumps.Add(() => from.nextTask = labels[label]);
        return this;
    }

    /// <param name="follows">The event that the program's end switches on, if any.</param>
    internal TasksForLandQuests Build(string follows = "")
    {
        Label(Finish).Add(new() { type = End });
        steps[^1].nextTask = steps.Count - 1;
        jumps.ForEach(jump => jump());
        return new() { conditions = steps, nextQuest = follows };
    }

    LandProgram Add(LandTaskCondition step)
    {
        steps.Add(step);
        step.nextTask = steps.Count;
        return this;
    }
}
