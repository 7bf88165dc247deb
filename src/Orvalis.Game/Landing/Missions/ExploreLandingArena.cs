namespace Orvalis.Game.Landing;

/// <summary>The arena's waves of foes.</summary>
public sealed class ExploreLandingArena : AbstractExploreLogic
{
    public override SceneObject? GetMainLand() => NotBuilt.Yet<SceneObject?>();

    public override IEnumerator<Wait> Prepare(TerrianIniter? currentIsland_)
    {
        NotBuilt.Yet();
        yield break;
    }

    public override void UpdateBackgroundMechanics() => NotBuilt.Yet();

    protected override void Step() => NotBuilt.Yet();
}
