namespace Orvalis.Content.Scenes;

/// <summary>
/// The game scene's components are set up, and then started, in this order. All that is not named here is
/// <see cref="Ordinary"/>, and among those the order of the hierarchy holds.
/// </summary>
public static class StartOrder
{
    /// <summary>Ahead of everything that looks an item or a ship type up.</summary>
    public const int Catalogues = -1000;

    /// <summary>The save manager and the event script, whose records almost everyone reads.</summary>
    public const int Records = -900;

    /// <summary>The crash handler and the outside services.</summary>
    public const int Services = -800;

    /// <summary>Hubs that the ordinary components reach for in their own set-up or start.</summary>
    public const int Hubs = -100;

    /// <summary>The pointer is sampled, the ship is followed, and only then are the cameras placed.</summary>
    public const int Input = -60,
        CameraFollow = -50,
        CameraRigs = -40;

    public const int Ordinary = 0;

    /// <summary>The core hub loads the saves at its start, so all who hear of that have started by then.</summary>
    public const int Core = 100;

    /// <summary>The panels are switched off only when everything on them has been set up.</summary>
    public const int HidingPanels = 1000;
}
