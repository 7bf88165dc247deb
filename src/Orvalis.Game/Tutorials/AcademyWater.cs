namespace Orvalis.Game.Tutorials;

/// <summary>
/// The academy's practice water. While it is loaded, the scenery that the game keeps round the world's origin gives
/// way, so that nothing stands in the way of the lessons sailed there; it comes back when the water is unloaded.
/// </summary>
public sealed class AcademyWater : Component
{
    /// <summary>The names of the roots of other scenes that give way.</summary>
    public string[] clearedScenery = [];

    readonly SceneryAside cleared = new();

    protected override void OnEnable() => cleared.SetAside(clearedScenery);

    protected override void OnDisable() => cleared.BringBack();
}
