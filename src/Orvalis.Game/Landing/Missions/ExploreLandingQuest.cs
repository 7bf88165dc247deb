namespace Orvalis.Game.Landing;

/// <summary>A landing run by the steps of a quest event.</summary>
public sealed class ExploreLandingQuest : AbstractExploreLogic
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
