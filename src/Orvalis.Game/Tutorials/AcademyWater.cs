namespace Orvalis.Game.Tutorials;

/// <summary>
/// The academy's practice water. While it is loaded, the scenery that the game keeps round the world's origin gives
/// way, so that nothing stands in the way of the lessons sailed there; it comes back when the water is unloaded.
/// </summary>
public sealed class AcademyWater : Component
{
    /// <summary>The names of the roots of other scenes that give way.</summary>
    public string[] clearedScenery = [];

    readonly List<SceneObject> cleared = [];

    protected override void OnEnable()
    {
        foreach (var scene in Stage.Scenes)
        foreach (var root in scene.Roots.Where(root => root.Active && clearedScenery.Contains(root.Name)).ToList())
        {
            root.Active = false;
            cleared.Add(root);
        }
    }

    protected override void OnDisable()
    {
        foreach (var root in cleared.Where(root => root != null))
            root.Active = true;
        cleared.Clear();
    }
}
