using Orvalis.Playtest.Running;

namespace Orvalis.Playtest.Playing;

public sealed partial class Player
{
    /// <summary>A miss fails the bench, but only after its other figures have been printed.</summary>
    internal bool MissedTarget { get; private set; }

    /// <summary>How many the world took when it was last drawn.</summary>
    public int DrawCalls => run.Window?.DrawCalls ?? 0;

    /// <summary>Prints the line <c>name value unit target</c>.</summary>
    public void Figure(string name, double value, string unit, double? atMost = null, double? atLeast = null)
    {
        var met = !double.IsNaN(value) && !(value > atMost) && !(value < atLeast);
        var target =
            atMost is not null ? $"<={atMost}"
            : atLeast is not null ? $">={atLeast}"
            : "-";
        Console.WriteLine($"{name} {value:0.###} {unit} {target}{(met ? "" : " MISSED")}");
        MissedTarget |= !met;
    }

    public Task<FrameCosts> Measure(int frames) => Measure(() => Frames(frames));

    /// <summary>The cost of the frames that pass during some play, drawing included, the script's own work not.</summary>
    public async Task<FrameCosts> Measure(Func<Task> play)
    {
        var costs = run.Costs = new FrameCosts();
        await play();
        run.Costs = null;
        return costs;
    }
}
