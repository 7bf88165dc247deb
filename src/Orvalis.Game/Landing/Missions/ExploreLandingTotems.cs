namespace Orvalis.Game.Landing;

/// <summary>A treasure mission with its two totems.</summary>
public sealed class ExploreLandingTotems : AbstractExploreLogic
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
