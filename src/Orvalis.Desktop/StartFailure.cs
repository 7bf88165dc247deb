namespace Orvalis.Desktop;

/// <summary>Why the game cannot start here, in one line for the player.</summary>
public sealed class StartFailure(string reason) : Exception(reason)
{
    /// <summary>The exit code of a start that failed, also when the game's window told the player why.</summary>
    public const int ExitCode = 2;

    /// <summary>Prints the line and returns the exit code.</summary>
    public int Report()
    {
        Print(Message);
        return ExitCode;
    }

    public static void Print(string reason) => Console.Error.WriteLine($"Orvalis cannot start: {reason}");
}
