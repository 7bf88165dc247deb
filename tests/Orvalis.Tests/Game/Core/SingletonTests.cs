/*
 * Checks the two kinds of single-instance component on a running stage: one that makes its own
 * holder when it is first asked for, and one that knows only a component already placed in the
 * scene. Each test adds a competitor, runs frames so that removals take effect, and then looks at
 * what Instance returns.
 */
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.Core;

public sealed class SingletonTests : EngineTest
{
    [Fact]
    public void AKeptOneIsMadeOnceOnDemandAndALaterOneStandsDown()
    {
        var made = Keeper.Instance;
        Assert.Equal("KeeperSingleton", made.Owner.Name);
        Assert.Same(made, Keeper.Instance);

        var holder = Stage.Add(new SceneObject("Second"));
        var second = holder.Add(new Keeper());
        RunFrames();
        // The variable still refers to the removed component, so this needs ==, which treats a
        // destroyed one as null.
        Assert.True(second == null && holder != null);
        Assert.Same(made, Keeper.Instance);
    }

    [Fact]
    public void ASceneHasOneOfEachKindWhateverTheClassThatClaimsIt()
    {
        var first = Stage.Add(new SceneObject("First")).Add(new Harbour());
        var holder = Stage.Add(new SceneObject("Rival"));
        var rival = holder.Add(new RivalHarbour());
        RunFrames();

        Assert.Same(first, SingletonBehaviour<Harbour>.Instance);
        Assert.True(rival == null && holder != null);

        first.Owner.Destroy();
        RunFrames();
        Assert.True(SingletonBehaviour<Harbour>.Instance == null);
    }

    sealed class Keeper : Singleton<Keeper>;

    sealed class Harbour : SingletonBehaviour<Harbour>;

    // It claims the slot of another class, so it must give way to that one.
    sealed class RivalHarbour : SingletonBehaviour<Harbour>;
}
