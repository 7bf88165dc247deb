namespace Orvalis.Game.Core;

/// <summary>Adds location scenes to the stage one at a time, and hands over the root of each, switched off.</summary>
public sealed class ScenesFactory : Component
{
    readonly Queue<LoadingQueueElement> loadingQueue = new();

    public bool LoadingDone => loadingQueue.Count == 0;

    /// <summary>Queues a scene unless it is queued. One that was loaded earlier is loaded again.</summary>
    public void Preload(string sceneID, Action<string, SceneObject>? callback = null)
    {
        if (LoadingQueueContainsResource(sceneID))
            return;
        loadingQueue.Enqueue(new(sceneID, callback));
        if (loadingQueue.Count == 1)
            StartLoadingQueue();
    }

    public void UnloadScene(Scene s) => Stage.Unload(s);

    public bool LoadingQueueContainsResource(string resource) => loadingQueue.Any(queued => queued.id == resource);

    void StartLoadingQueue() =>
        Stage.Load(loadingQueue.Peek().id, additive: true, gradual: true).Completed += OnSceneLoaded;

    void OnSceneLoaded(SceneLoad load)
    {
        // The island that asked for it has gone, and nobody else would ever unload it.
        if (IsDestroyed)
        {
            Stage.Unload(load.Scene);
            return;
        }

        HandOver(load.Scene, loadingQueue.Peek());
        loadingQueue.Dequeue();
        if (LoadingDone)
            EngineLog.Info("Assets loading finished");
        else
            StartLoadingQueue();
    }

    static void HandOver(Scene scene, LoadingQueueElement request)
    {
        if (scene.Roots is not [var root])
        {
            EngineLog.Error("Location scene need to have EXACTLY one root");
            return;
        }
        root.Active = false;
        EngineLog.Info($"Asset {request.id}was successfully loaded");
        request.callback?.Invoke(scene.Name, root);
    }
}
