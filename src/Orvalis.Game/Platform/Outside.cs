namespace Orvalis.Game.Platform;

/// <summary>
/// The game's one door to the world outside the engine. Each kind of service is an interface in this folder; whoever
/// runs the game provides a form of each before the first scene, and a test may put its own in its place.
/// </summary>
public static class Outside
{
    public static ServiceSettings Settings { get; set; } = new();

    public static void Provide<TService>(TService service)
        where TService : class => Provided<TService>.Service = service;

    public static TService Get<TService>()
        where TService : class =>
        Provided<TService>.Service ?? throw new InvalidOperationException($"No {typeof(TService).Name} was provided.");

    static class Provided<TService>
    {
        public static TService? Service;
    }
}
