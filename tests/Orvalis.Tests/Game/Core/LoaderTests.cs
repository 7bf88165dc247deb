/*
 * Checks the queues that load templates and scenes over several frames and hand each result to a
 * callback. A test queues ids with Preload, runs frames so that the loading can advance, and
 * compares what Note gathered in handedOver.
 */
using Orvalis.Engine.Storage;
using Orvalis.Tests.Engine;

namespace Orvalis.Tests.Game.Core;

public class LoaderTests : EngineTest
{
    readonly List<string> handedOver = [];

    [Fact]
    public void QueuedTemplatesArriveOnceEachInOrderAndSwitchedOff()
    {
        var factory = Factory("A", "B", "C");
        factory.Preload("A", Note);
        factory.Preload("B", Note);
        factory.Preload("A", Note);
        // Preload only queues, so nothing is there before a frame has run.
        Assert.True(!factory.LoadingDone && factory.GetAsset("A") == null);

        RunFrames(4);
        // A is loaded by now and is not handed over again, while C is new and restarts a queue
        // that had run dry.
        factory.Preload("A", Note);
        factory.Preload("C", Note);
        RunFrames(2);
        Assert.Equal(["A", "B", "C"], handedOver);
        Assert.True(factory.LoadingDone);
        Assert.Equal("C(Clone)", factory.GetAsset("C")!.Name);

        factory.DestroyAll();
        Assert.True(factory.Owner.ChildCount == 0 && factory.GetAsset("B") == null);
    }

    [Fact]
    public void ATemplateFetchedWhileQueuedIsNotLoadedAgain()
    {
        var factory = Factory("A");
        factory.Preload("A", Note);
        // Fetching loads A at once; the queue entry must then hand over this same instance rather
        // than make a second child.
        var instance = factory.GetAsset("A", preload: true);
        RunFrames(2);
        Assert.Same(instance, Assert.Single(factory.Owner.Children));
        Assert.Equal(["A"], handedOver);
    }

    [Fact]
    public void TheSceneQueueGoesOnPastASceneWithTwoRootsAndLeavesOtherLoadsAlone()
    {
        Stage.Register("Cove", () => [new SceneObject("Cove")]);
        Stage.Register("Twins", () => [new SceneObject("One"), new SceneObject("Two")]);
        Stage.Register("Stranger", () => [new SceneObject("Stranger")]);
        var factory = Stage.Add(new SceneObject("Island")).Add(new ScenesFactory());

        Stage.Load("Stranger", additive: true);
        // A scene with two roots has no single object to hand over, so Twins is passed by and Cove
        // still arrives.
        factory.Preload("Twins", Note);
        factory.Preload("Cove", Note);
        factory.Preload("Cove", Note);
        RunFrames(8);
        Assert.Equal(["Cove"], handedOver);
        Assert.True(factory.LoadingDone && Stage.Find("Stranger") != null);
    }

    static ResourcesFactory Factory(params string[] ids)
    {
        foreach (string id in ids)
            Resources.Register($"Props/{id}", () => new Template(() => new SceneObject(id)));
        return Stage.Add(new SceneObject("Factory")).Add(new ResourcesFactory { folder = "Props" });
    }

    /// <summary>
    /// Runs at the moment of handing over, so it proves that the object is switched off before the
    /// receiver sees it.
    /// </summary>
    void Note(string id, SceneObject loaded)
    {
        Assert.False(loaded.Active);
        handedOver.Add(id);
    }
}
