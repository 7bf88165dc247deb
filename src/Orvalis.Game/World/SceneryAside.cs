namespace Orvalis.Game.World;

/// <summary>
/// Scenery that gives way for a while: roots of the loaded scenes, picked by name, are switched off and later
/// switched on again. Only what was on when it was set aside comes back.
/// </summary>
public sealed class SceneryAside
{
    readonly List<SceneObject> aside = [];

    /// <summary>Switches off every root of a loaded scene that is on and bears one of the names.</summary>
    public void SetAside(IReadOnlyCollection<string> names)
    {
        foreach (var scene in Stage.Scenes)
        foreach (var root in scene.Roots.Where(root => root.Active && names.Contains(root.Name)).ToList())
        {
            root.Active = false;
            aside.Add(root);
        }
    }

    /// <summary>Switches on again what was set aside and still exists.</summary>
    public void BringBack()
    {
        foreach (var root in aside.Where(root => root != null))
            root.Active = true;
        aside.Clear();
    }
}
