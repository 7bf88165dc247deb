namespace Orvalis.Game.Landing;

/// <summary>What an island camp is made of: its cages and chests, its two parts and its totem.</summary>
public sealed class CampData : Component
{
    public CageOpening[] AllCages = [];
    public ChestOpening[] AllChests = [];
    public SceneObject? bigPart,
        smallPart;
    public Totem? totem;

    /// <summary>Where the camp's fighters stand, each point naming the fighter made there.</summary>
    public PointsList? AllEnemies;
}
