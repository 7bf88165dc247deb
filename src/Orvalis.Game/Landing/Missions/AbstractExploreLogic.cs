namespace Orvalis.Game.Landing;

/// <summary>
/// The rules of one kind of landing. It is made disabled, set up by <see cref="Prepare"/> behind the black screen,
/// and only then enabled, so that its step never runs on a half-built level.
/// </summary>
public abstract class AbstractExploreLogic : Component
{
    /// <summary>The root object of the mission's level.</summary>
    public abstract SceneObject? GetMainLand();

    /// <summary>Loads the mission's scene, places the hero and raises what the mission starts with.</summary>
    public abstract IEnumerator<Wait> Prepare(TerrianIniter? currentIsland_);

    /// <summary>Runs once a frame among the captain's background mechanics.</summary>
    public abstract void UpdateBackgroundMechanics();
}
