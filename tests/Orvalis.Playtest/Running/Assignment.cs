using Newtonsoft.Json;

namespace Orvalis.Playtest.Running;

/// <summary>Everything that one game process needs to know in order to play its script.</summary>
public sealed record Assignment
{
    internal const string Option = "--assignment";

    public required string Name { get; init; }
    public required string Method { get; init; }
    public required string DataFolder { get; init; }

    /// <summary>Shared by all processes of one scenario, and removed after it.</summary>
    public required string ScratchFolder { get; init; }
    public string? ShotFolder { get; init; }
    public bool Window { get; init; }
    public bool RealTime { get; init; }

    /// <summary>Seconds by which the test clock moves on each frame.</summary>
    public double FrameSeconds { get; init; } = GameRun.FrameSeconds;
    public int Width { get; init; }
    public int Height { get; init; }
    public int Seed { get; init; }
    public int Minutes { get; init; }

    /// <summary>The system's language in two letters, as a first start finds it; empty for the machine's own.</summary>
    public string Language { get; init; } = "";

    /// <summary>Where the monkey starts to play.</summary>
    public string From { get; init; } = "chart";

    /// <summary>The campaign plays to the story's end rather than stopping before its last chapter.</summary>
    public bool Whole { get; init; }

    /// <summary>The campaign captain loses all he has early on and must win his way back.</summary>
    public bool Broke { get; init; }

    /// <summary>The campaign captain tries buying and selling back in the towns once the story is told.</summary>
    public bool Markets { get; init; }

    /// <summary>Whatever the process that launched this one wants to tell it.</summary>
    public string Argument { get; init; } = "";

    /// <summary>The test clock's date at the start, so that a restarted game does not find itself in the past.</summary>
    public DateTimeOffset StartsAt { get; init; } = new ManualTime().Now;

    internal static Assignment Decode(string text) => JsonConvert.DeserializeObject<Assignment>(text)!;

    internal string Encode() => JsonConvert.SerializeObject(this);
}
