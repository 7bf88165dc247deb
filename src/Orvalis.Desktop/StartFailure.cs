namespace Orvalis.Desktop;

/// <summary>Why the game cannot start here, in one line for the player.</summary>
public sealed class StartFailure(string reason) : Exception(reason)
{
    const int ExitCode = 2;

    /// <summary>Prints the line and returns the exit code.</summary>
    public int Report()
    {
        Console.Error.WriteLine($"Orvalis cannot start: {Message}");
        return ExitCode;
    }
}
